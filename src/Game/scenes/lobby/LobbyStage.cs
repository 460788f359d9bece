using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Lobby;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The lobby's 3D view behind the pages: a hangar floor in the dark with a lit round stand, and above it the
/// showcase drone turning slowly, lit warm from the front and cool from behind. The camera looks along −z, so a
/// circle showroom further down the deck shows its front drone facing the camera.
/// </summary>
internal static class LobbyStage
{
    /// <summary>Where the showcase drone hovers: a little right of the middle, clear of the main page's panels.</summary>
    public static readonly Vector3 ShowcasePoint = new(-0.55f, 1.35f, 0f);

    public static lobbyDroneGenerator Build(Scene scene)
    {
        var root = scene.Root("LobbyStage");
        root.Add<SceneAtmosphere>(sky =>
        {
            sky.SkyTop = Rgba.FromHex("#070A1C");
            sky.SkyHorizon = Rgba.FromHex("#2A1E5C");
            sky.SkyBottom = Rgba.FromHex("#0B0E22");
            sky.AmbientSky = new Rgba(0.32f, 0.3f, 0.5f);
            sky.AmbientGround = new Rgba(0.1f, 0.08f, 0.16f);
            sky.FogColor = Rgba.FromHex("#1A1640");
            sky.FogStart = 9f;
            sky.FogEnd = 30f;
        });

        var camera = root.Child("Main Camera");
        camera.Transform.Position = new Vector3(0f, 3.1f, 6.4f);
        camera.Transform.LookAt(new Vector3(-0.15f, 0.95f, 0f));
        camera.Add<Camera>(view =>
        {
            view.IsMain = true;
            view.FieldOfView = 44f;
            view.NearClip = 0.1f;
            view.FarClip = 60f;
        });
        camera.Add<SoundListener>();

        Lights(root);
        Floor(root);
        Stand(root);

        var showcase = root.Child("DroneShowcase");
        showcase.Transform.Position = ShowcasePoint;
        showcase.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
        showcase.Transform.LocalScale = new Vector3(1.45f);
        showcase.Add<Turntable>(turn => turn.degreesPerSecond = 18f);
        // The stand holds the drone's colliders as one body, as a play scene's start point does, so the drone's
        // crash trigger never touches its own hull; kinematic, so only the turntable moves it.
        showcase.Add<RigidBody>(body =>
        {
            body.IsKinematic = true;
            body.AffectedByGravity = false;
        });
        return showcase.Add<lobbyDroneGenerator>();
    }

    private static void Lights(SceneObject root)
    {
        var key = root.Child("Key Light");
        key.Transform.Rotation = MathX.Euler(38f, 208f, 0f);
        key.Add<Light>(light =>
        {
            light.Color = Rgba.FromHex("#FFE6CC");
            light.Intensity = 1.15f;
        });
        PointLight(root, "Rim Light", new Vector3(2.4f, 2.6f, -2.6f), Rgba.FromHex("#3FC8FF"), 1.6f, 9f);
        PointLight(root, "Side Light", new Vector3(-3.6f, 1.4f, 1.2f), Rgba.FromHex("#FF4FA8"), 1.1f, 7f);
    }

    private static void PointLight(SceneObject root, string name, Vector3 at, Rgba color, float intensity, float range)
    {
        var obj = root.Child(name);
        obj.Transform.Position = at;
        obj.Add<Light>(light =>
        {
            light.Kind = LightKind.Point;
            light.Color = color;
            light.Intensity = intensity;
            light.Range = range;
        });
    }

    private static void Floor(SceneObject root)
    {
        var floor = root.Child("Floor");
        Render(floor, FlatSquare(40f, 40f, "Hangar Floor"), new Material(Rgba.White, texture: FloorTiles()) { Name = "Hangar Floor" });

        // Two rows of glowing strips running away from the stand, as on a landing deck.
        var strip = new Material(Rgba.FromHex("#0B1430"), Rgba.FromHex("#2FB4FF")) { Name = "Deck Strip" };
        for (int i = 0; i < 8; i++)
        {
            foreach (float x in new[] { 3.2f, -4.3f })
            {
                var light = root.Child("Deck Strip");
                light.Transform.Position = new Vector3(x, 0.02f, -2.5f - i * 2.6f);
                light.Transform.LocalScale = new Vector3(0.12f, 0.02f, 1.2f);
                Render(light, Mesh.Primitive(PrimitiveShape.Box), strip);
            }
        }
    }

    /// <summary>The round stand under the drone: a dark drum with a glowing rim and a lit top.</summary>
    private static void Stand(SceneObject root)
    {
        var drum = root.Child("Stand");
        drum.Transform.Position = new Vector3(ShowcasePoint.X, 0.12f, ShowcasePoint.Z);
        drum.Transform.LocalScale = new Vector3(3.4f, 0.24f, 3.4f);
        Render(drum, Mesh.Primitive(PrimitiveShape.Cylinder), new Material(Rgba.FromHex("#1B1F38")) { Name = "Stand" });

        var rim = root.Child("Stand Rim");
        rim.Transform.Position = new Vector3(ShowcasePoint.X, 0.2f, ShowcasePoint.Z);
        rim.Transform.LocalScale = new Vector3(3.56f, 0.06f, 3.56f);
        Render(rim, Mesh.Primitive(PrimitiveShape.Cylinder), new Material(Rgba.FromHex("#0D3550"), Rgba.FromHex("#27C6FF")) { Name = "Stand Rim" });

        var top = root.Child("Stand Top");
        top.Transform.Position = new Vector3(ShowcasePoint.X, 0.25f, ShowcasePoint.Z);
        top.Transform.LocalScale = new Vector3(3.1f, 0.02f, 3.1f);
        Render(top, Mesh.Primitive(PrimitiveShape.Cylinder), new Material(Rgba.FromHex("#252A48"), Rgba.FromHex("#0E1230")) { Name = "Stand Top" });

        // Lamps set into the top around its edge.
        var lamp = new Material(Rgba.FromHex("#40204A"), Rgba.FromHex("#FF5FC8")) { Name = "Stand Lamp" };
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            var light = root.Child("Stand Lamp");
            light.Transform.Position = new Vector3(ShowcasePoint.X + 1.3f * MathF.Cos(a), 0.265f, ShowcasePoint.Z + 1.3f * MathF.Sin(a));
            light.Transform.Rotation = MathX.Euler(0f, -a * 180f / MathF.PI, 0f);
            light.Transform.LocalScale = new Vector3(0.08f, 0.02f, 0.22f);
            Render(light, Mesh.Primitive(PrimitiveShape.Box), lamp);
        }
    }

    /// <summary>Dark deck plates with faint blue seams; the drone page's stage is laid with them too.</summary>
    internal static Texture FloorTiles()
    {
        const int size = 64;
        var texture = new Texture(size, size, "Hangar Floor");
        var plate = Rgba.FromHex("#14172B");
        var seam = Rgba.FromHex("#26335E");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, x < 2 || y < 2 ? seam : plate);
        texture.Apply();
        return texture;
    }
}
