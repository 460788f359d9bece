using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    private static readonly UiColor OverlayShade = new(0.04f, 0.06f, 0.09f, 0.92f);
    private static readonly UiColor BarBack = new(0.18f, 0.2f, 0.24f, 1f);
    private static readonly UiColor BarFill = new(0.2f, 0.75f, 0.95f, 1f);
    private static readonly UiColor ButtonFace = new(0.95f, 0.62f, 0.1f, 1f);

    /// <summary>The catalogue requester, the loader with its overlay and prompt, and the inactive data-manager object.</summary>
    static partial void AddLaunchData(World world, Scene scene)
    {
        var requester = new SceneObject(world, "APIManager") { Tag = APIManager.ObjectTag };
        requester.Add<APIManager>();
        scene.Add(requester);

        // The store and the hand-over; the loader activates it once the drones have arrived.
        var managerMain = new SceneObject(world, "ManagerMain") { Tag = manager.ObjectTag };
        managerMain.Add<manager>();
        managerMain.Add<NewSavedGamesManager>();
        managerMain.SetActive(false);
        scene.Add(managerMain);

        var loaderObject = new SceneObject(world, "ResourceManager");
        ResourceManager loader = loaderObject.Add<ResourceManager>();
        loader.DataManager = managerMain;
        AddLoaderOverlay(world, loaderObject, loader);
        AddNoInternetPrompt(world, loaderObject);
        scene.Add(loaderObject);
    }

    private static void AddLoaderOverlay(World world, SceneObject parent, ResourceManager loader)
    {
        SceneObject canvas = Canvas(world, "LoaderCanvas", parent, sortOrder: 50);
        UiKit.Image(UiKit.Child(canvas, "Shade"), OverlayShade).Rect.Stretch();

        UiKit.Label(canvas, "Title", "LOADING DRONES", 44f, new Vector2(0.5f, 0.5f), new Vector2(900, 70), new Vector2(0, 110));

        UiImage barBack = UiKit.Image(UiKit.Child(canvas, "LoadingBar"), BarBack);
        barBack.Rect.Place(Anchor.Centre, size: (900, 34));
        UiSlider slider = barBack.Owner.Add<UiSlider>();
        slider.Interactable = false;
        UiImage fill = UiKit.Image(UiKit.Child(barBack.Owner, "Fill"), BarFill);
        fill.Rect.Stretch();
        slider.FillRect = fill.Rect;
        slider.Value = 0f;
        loader.loadingSlider = slider;

        loader.loadingText = UiKit.Label(canvas, "Percent", "[0%]", 36f, new Vector2(0.5f, 0.5f), new Vector2(400, 60), new Vector2(0, -70));
        loader.LoaderCanvas = canvas;
        canvas.SetActive(false);
    }

    private static void AddNoInternetPrompt(World world, SceneObject parent)
    {
        var viewObject = new SceneObject(world, "Resource_View");
        viewObject.SetParent(parent, keepWorldPose: false);
        Resource_View view = viewObject.Add<Resource_View>();

        SceneObject prompt = Canvas(world, "NoInternetPrompt", viewObject, sortOrder: 60);
        UiKit.Image(UiKit.Child(prompt, "Shade"), OverlayShade).Rect.Stretch();
        UiKit.Label(prompt, "Title", "NO INTERNET CONNECTION", 52f, new Vector2(0.5f, 0.5f), new Vector2(1200, 80), new Vector2(0, 140));
        UiKit.Label(prompt, "Message", "The drones could not be loaded. Check the connection and try again.", 30f,
            new Vector2(0.5f, 0.5f), new Vector2(1200, 90), new Vector2(0, 40));

        UiImage face = UiKit.Image(UiKit.Child(prompt, "RetryButton"), ButtonFace);
        face.Rect.Place(Anchor.Centre, size: (360, 96), offset: (0, -110));
        UiButton retry = face.Owner.Add<UiButton>();
        retry.OnClick.Add(BoundAction.Call(view, nameof(Resource_View.Retry)));
        UiKit.Label(face.Owner, "Label", "RETRY", 40f, new Vector2(0.5f, 0.5f), new Vector2(360, 96), Vector2.Zero).AcceptsPointer = false;

        view.NoInternetPrompt = prompt;
        prompt.SetActive(false);
    }

    private static SceneObject Canvas(World world, string name, SceneObject parent, int sortOrder)
    {
        SceneObject canvas = UiKit.Canvas(world, name, sortOrder);
        canvas.SetParent(parent, keepWorldPose: false);
        return canvas;
    }
}
