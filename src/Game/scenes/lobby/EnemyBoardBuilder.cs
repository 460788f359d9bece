using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Play;
using DroneGame.Game.Scenes.Services;
using static DroneGame.Game.Scenes.LobbyPages.LobbyLook;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The board of the enemy drones, opened from the main page's ENEMIES button: the four types one at a time,
/// turning on a lit stand in a view of their own, stepped with two arrows, each named with a line on how it
/// fights. The stand and its camera stand far below the lobby and live only while the board is open.
/// </summary>
internal static class EnemyBoardBuilder
{
    /// <summary>The stand's place, far below the lobby's deck and the drone page's stage.</summary>
    public static readonly Vector3 Origin = new(0f, -1500f, 0f);

    private const int ViewWidth = 760, ViewHeight = 440;

    private static readonly (string Tag, string Title, string About)[] Types =
    [
        ("Enemy1", "SCOUT", "Small and quick. Breaks after a few hits."),
        ("Enemy2", "BRUTE", "Big and slow. Takes a lot of fire to bring down."),
        ("Enemy3", "SNIPER", "Hangs back and hits hard from far away."),
        ("Enemy4", "GUNSHIP", "Six rotors, broad and steady. Tough in between."),
    ];

    public static DroneSelection Build(Scene scene, LobbyParts parts)
    {
        SceneObject board = scene.Root("EnemyBoardCanvas").AsCanvas(sortOrder: 40).Child("EnemyBoard").Stretch();
        SceneObject panel = LobbyParts.PromptPanel(board, (1240, 780), "ENEMY DRONES", DangerRed);

        var open = IconButton(parts.MainPage, "EnemiesButton", Anchor.BottomLeft, 112, (40 + 4 * 172, 118), LobbyIcons.Drone, BackViolet, "ENEMIES");
        open.OnClick.AddSetActive(board, true);
        var close = IconButton(panel, "EnemyBoardCloseButton", Anchor.TopRight, 92, (-26, -26), LobbyIcons.Close, DangerRed);
        close.OnClick.AddSetActive(board, false);

        var picture = new CameraPicture(ViewWidth, ViewHeight, "Enemy View");
        SceneObject view = panel.Child("EnemyView").Place(anchor: Anchor.Centre, size: (ViewWidth, ViewHeight), offset: (0, 40));
        view.Add<UiImage>(image =>
        {
            image.Picture = picture;
            image.AcceptsPointer = false;
        });

        SceneObject[] drones = Stage(board, picture);
        DroneSelection viewer = board.Add<DroneSelection>(v => v.drones = drones);
        viewer.prev = Arrow(panel, viewer, "EnemyPrev", -ViewWidth / 2 - 100, DronePageSprites.PreviousOn, DronePageSprites.PreviousOff, nameof(DroneSelection.previous));
        viewer.next = Arrow(panel, viewer, "EnemyNext", ViewWidth / 2 + 100, DronePageSprites.NextOn, DronePageSprites.NextOff, nameof(DroneSelection.Next));
        // As the viewer sets them at its first frame, so the board's first picture already shows them so.
        viewer.prev.Interactable = false;

        board.Add<ViewerCaption>(caption =>
        {
            caption.viewer = viewer;
            caption.title = panel.Child("EnemyName").Place(anchor: Anchor.Bottom, size: (900, 64), offset: (0, 100)).Text(Types[0].Title, 48, Gold);
            caption.about = panel.Child("EnemyAbout").Place(anchor: Anchor.Bottom, size: (1000, 48), offset: (0, 48)).Text(Types[0].About, 30, Dim);
            caption.titles = Types.Select(t => t.Title).ToArray();
            caption.abouts = Types.Select(t => t.About).ToArray();
        });
        return viewer;
    }

    private static UiButton Arrow(SceneObject panel, DroneSelection viewer, string name, float x, Sprite on, Sprite off, string method)
    {
        SceneObject arrow = panel.Child(name).Place(anchor: Anchor.Centre, size: (130, 130), offset: (x, 40));
        arrow.Image(UiColor.White, on);
        UiButton button = arrow.Add<UiButton>(b =>
        {
            b.Transition = UiTransition.SpriteSwap;
            b.DisabledSprite = off;
        });
        button.OnClick.AddCall(viewer, method);
        return button;
    }

    /// <summary>The deck and the stand with the four types over it, its lights, and the camera that draws the board's view.</summary>
    private static SceneObject[] Stage(SceneObject board, CameraPicture picture)
    {
        SceneObject stage = board.Child("EnemyStage");
        stage.Transform.Position = Origin;

        SceneObject eye = stage.Child("EnemyCamera");
        eye.Transform.Position = Origin + new Vector3(0f, 1.9f, 5.2f);
        eye.Transform.LookAt(Origin + new Vector3(0f, 0.75f, 0f));
        eye.Add<Camera>(camera =>
        {
            camera.FieldOfView = 34f;
            camera.NearClip = 0.1f;
            camera.FarClip = 25f;
            camera.Clear = CameraClear.SolidColor;
            camera.BackgroundColor = Rgba.FromHex("#0B0E22");
            camera.Picture = picture;
        });

        DroneStageBuilder.PointLight(stage, "Key Lamp", new Vector3(1.8f, 3.2f, 3.2f), Rgba.FromHex("#FFE6CC"), 1.6f);
        DroneStageBuilder.PointLight(stage, "Rim Lamp", new Vector3(-2.6f, 2.2f, -1.8f), Rgba.FromHex("#3FC8FF"), 1.4f);
        DroneStageBuilder.PointLight(stage, "Warning Lamp", new Vector3(2.6f, 0.8f, -1.2f), Rgba.FromHex("#FF4F5A"), 1.1f);

        SceneObject floor = stage.Child("Floor");
        Render(floor, FlatSquare(12f, 12f, "Hangar Floor"), new Material(Rgba.White, texture: LobbyStage.FloorTiles()) { Name = "Hangar Floor" });
        Piece(stage, "Stand", new Vector3(0f, 0.1f, 0f), new Vector3(2.8f, 0.2f, 2.8f), new Material(Rgba.FromHex("#1B1F38")) { Name = "Stand" });
        Piece(stage, "Stand Rim", new Vector3(0f, 0.17f, 0f), new Vector3(2.94f, 0.05f, 2.94f),
            new Material(Rgba.FromHex("#501018"), Rgba.FromHex("#FF3B4A")) { Name = "Warning Rim" });

        var drones = new SceneObject[Types.Length];
        for (int i = 0; i < Types.Length; i++)
        {
            SceneObject drone = stage.Child(Types[i].Title);
            drone.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
            EnemyTemplates.Showpiece(drone, Types[i].Tag);
            drone.SetActive(i == 0); // as the viewer's start leaves them, so its first picture shows one
            drones[i] = drone;
        }
        return drones;
    }

    private static void Piece(SceneObject stage, string name, Vector3 local, Vector3 size, Material material)
    {
        SceneObject piece = stage.Child(name);
        piece.Transform.LocalPosition = local;
        piece.Transform.LocalScale = size;
        Render(piece, Mesh.Cylinder, material);
    }
}
