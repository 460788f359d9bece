using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Hud;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The radar: the object tagged "PlayerRADAR" on the player object, a rig that follows it with a top-down camera
/// drawing only the radar layer into a picture, red radar marks on every enemy, and the round radar view in the
/// HUD's top right (`RADARvisualizer`) with the player's arrow at its centre.
/// </summary>
/// <remarks>
/// The rig turns with the player's heading, so the player always points up and enemies show where they are
/// relative to the nose. The main and scope cameras leave the radar layer out.
/// </remarks>
internal static class RadarObjects
{
    public const string LayerName = "Radar";
    public const string PlayerRadarName = "PlayerRADAR";
    public const string MarkName = "RadarMark";
    private const int PictureSize = 256;

    /// <summary>How much of the world the radar shows, and how big its marks are, in one world.</summary>
    private sealed record RadarScale(float ViewHeight, float CameraHeight, float MarkSize);

    private static readonly RadarScale City = new(ViewHeight: 120f, CameraHeight: 150f, MarkSize: 6f);
    private static readonly RadarScale Room = new(ViewHeight: 9f, CameraHeight: 12f, MarkSize: 1.2f);

    /// <summary>The radar layer's number (defined on first use).</summary>
    public static int Layer => LayerNames.Define(LayerName);

    public static void Build(Scene scene, SceneObject startPoint, SceneObject canvas, UIcontroller controller, objectPooler pooler)
    {
        RadarScale scale = scene.Name == SceneNames.ARScene ? Room : City;
        int layer = Layer;

        SceneObject target = startPoint.Child(PlayerRadarName);
        target.Tag = radarFollowScript.TargetTag;

        var picture = new CameraPicture(PictureSize, PictureSize, "Radar Picture");
        SceneObject rig = scene.Root("RadarRig");
        rig.Transform.Position = startPoint.Transform.Position;
        rig.Add<radarFollowScript>();
        SceneObject eye = rig.Child("RadarCamera");
        eye.Transform.LocalPosition = new Vector3(0f, scale.CameraHeight, 0f);
        eye.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f); // straight down, the rig's forward at the top
        eye.Add<Camera>(radar =>
        {
            radar.Projection = ProjectionMode.Orthographic;
            radar.OrthographicHeight = scale.ViewHeight;
            radar.NearClip = 0.1f;
            radar.FarClip = scale.CameraHeight * 2f;
            radar.Clear = CameraClear.SolidColor;
            radar.BackgroundColor = new Rgba(0.02f, 0.13f, 0.09f);
            radar.CullingMask = LayerNames.MaskOf(LayerName);
            radar.Picture = picture;
        });

        foreach (pools pool in pooler.poollist)
            if (pool.prefab != null && pool.prefab.Tag == Aimassistance.EnemyTag)
                Mark(pool.prefab, layer, scale.MarkSize);

        SceneObject view = canvas.Child(nameof(UIcontroller.RADARvisualizer)).Place(anchor: Anchor.TopRight, size: (280, 280), offset: (-60, -214));
        view.Child("RadarPicture").Stretch().Add<UiImage>(image =>
        {
            image.Picture = picture;
            image.Shape = UiImageShape.Ellipse;
            image.AcceptsPointer = false;
        });
        view.Child("RadarFrame").Stretch().Icon(HudSprites.RadarFrame);
        view.Child("RadarPlayer").Place(anchor: Anchor.Centre, size: (36, 36)).Icon(HudSprites.RadarArrow);
        controller.RADARvisualizer = view;
    }

    /// <summary>Leaves the radar layer out of a camera's view.</summary>
    public static void Hide(Camera camera) => camera.CullingMask &= ~(1 << Layer);

    /// <summary>A flat glowing red disc on the radar layer, centred on the enemy.</summary>
    private static void Mark(SceneObject enemy, int layer, float size)
    {
        SceneObject mark = enemy.Child(MarkName);
        mark.Layer = layer;
        mark.Transform.LocalScale = new Vector3(size, 0.05f, size);
        mark.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = Mesh.Cylinder;
            renderer.Material = new Material(Rgba.FromHex("#FF3B30"), Rgba.FromHex("#FF3B30"));
        });
    }
}
