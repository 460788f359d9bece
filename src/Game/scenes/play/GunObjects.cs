using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Animation;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Combat;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;
using static DroneGame.Game.Scenes.Play.TemplateParts;

namespace DroneGame.Game.Scenes.Play;

/// <summary>
/// The player's weapons in a play scene: the gun ("GunfireController") with its weapon record, its flash (a
/// star of light at the drone's gun point, under the player object so it flies with the drone), the fire and
/// missile buttons, the reload animation (a spinning ring round the fire button while a reload runs) and the
/// frame round the missile camera's view.
/// </summary>
internal static class GunObjects
{
    public const string GunName = "GunfireController", FlashName = "GunFlash", ReloadName = "ReloadAnimation";

    /// <summary>The weapon: ten shots a second, 30 to a magazine over a reserve of 240, four missiles three seconds apart.</summary>
    public static AmmoPowers WeaponRecord(float scale) => new()
    {
        autoFire = true,
        shotDelay = 0.1f,
        bulletSpeed = 90f * scale,
        magCapacity = 30,
        totalBulletCapacity = 240,
        bulletPerShot = 1,
        MissileCapacity = 4,
        ReleadTime = 1.5f,
        DamageAbility = 20f,
        shootRange = 120f * scale,
        MissleCoolDownTime = 3f,
        MissileDamagePower = 100f,
    };

    public static GunfireController Build(Scene scene, PlaySceneObjects play)
    {
        SceneObject flash = Flash(play.StartPoint);
        SceneObject fireButton = WeaponButtonsObjects.Build(play.HudCanvas, play.Controller);
        AnimatedImagePlayer reload = ReloadAnimation(fireButton);
        MissileViewFrame(play.HudCanvas);
        return scene.Root(GunName).Add<GunfireController>(gun =>
        {
            gun.GetPowers = WeaponRecord(play.Area.Scale);
            gun.m_Drone = play.StartPoint.Transform;
            gun.muzzlePrefab = flash;
            gun.muzzlePosition = flash;
            gun.ReloadingAnim = reload;
        });
    }

    /// <summary>A hidden flash under the player object (in the drone's own size): crossed glowing blades and a burst of sparks each time it shows.</summary>
    private static SceneObject Flash(SceneObject player)
    {
        SceneObject flash = player.Child(FlashName);
        var light = Glowing(new Rgba(1f, 0.85f, 0.45f, 1f), 1.4f);
        Part(flash, "Core", Mesh.Sphere, light, Vector3.Zero, new Vector3(0.22f, 0.22f, 0.3f));
        Part(flash, "Blade", Mesh.Box, light, new Vector3(0f, 0f, 0.22f), new Vector3(0.5f, 0.05f, 0.42f), new Vector3(0f, 0f, 45f));
        Part(flash, "Blade", Mesh.Box, light, new Vector3(0f, 0f, 0.22f), new Vector3(0.5f, 0.05f, 0.42f), new Vector3(0f, 0f, -45f));
        flash.Add<ParticleBurst>(sparks =>
        {
            sparks.Count = 12;
            sparks.Lifetime = 0.18f;
            sparks.Direction = Vector3.UnitZ;
            sparks.SpreadDegrees = 35f;
            sparks.SpeedMin = 4f * player.Transform.LocalScale.X;
            sparks.SpeedMax = 9f * player.Transform.LocalScale.X;
            sparks.StartSize = 0.25f * player.Transform.LocalScale.X;
            sparks.EndSize = 0.05f * player.Transform.LocalScale.X;
            sparks.StartColor = new Rgba(1f, 0.95f, 0.7f, 1f);
            sparks.EndColor = new Rgba(1f, 0.5f, 0.1f, 0f);
            sparks.FollowObject = true;
            sparks.EndAction = BurstEnd.Nothing;
        });
        flash.SetActive(false);
        return flash;
    }

    /// <summary>A bright frame with its caption round the corner of the screen where the missile's camera shows its flight.</summary>
    private static void MissileViewFrame(SceneObject hudCanvas)
    {
        ViewportRect v = ProjectileTemplates.MissileView;
        SceneObject frame = hudCanvas.Child("MissileView").Span(Anchor.At(v.X, v.Y), Anchor.At(v.X + v.Width, v.Y + v.Height), inset: -6f);
        frame.Add<CameraViewFrame>(f => f.viewport = v);
        var edge = new UiColor(1f, 0.55f, 0.15f, 1f);
        Edge(frame, "Top", Anchor.At(0f, 1f), Anchor.At(1f, 1f), edge);
        Edge(frame, "Bottom", Anchor.At(0f, 0f), Anchor.At(1f, 0f), edge);
        Edge(frame, "Left", Anchor.At(0f, 0f), Anchor.At(0f, 1f), edge);
        Edge(frame, "Right", Anchor.At(1f, 0f), Anchor.At(1f, 1f), edge);
        SceneObject caption = frame.Child("Caption").Place(anchor: Anchor.BottomLeft, size: (230, 40), offset: (6, 6));
        caption.Image(new UiColor(0.04f, 0.07f, 0.12f, 0.8f), ServiceSprites.RoundedFace).AcceptsPointer = false;
        caption.Child("Text").Stretch().Label("MISSILE CAM", 26).Color = edge;
    }

    private static void Edge(SceneObject frame, string name, Anchor from, Anchor to, UiColor color) =>
        frame.Child(name).Span(from, to, inset: -3f).Image(color).AcceptsPointer = false;

    /// <summary>A ring that spins round the fire button while a reload runs, and is not drawn otherwise.</summary>
    private static AnimatedImagePlayer ReloadAnimation(SceneObject fireButton)
    {
        SceneObject ring = fireButton.Child(ReloadName).Place(anchor: Anchor.Centre, size: (270, 270));
        UiImage image = ring.Image(new UiColor(1f, 0.85f, 0.3f, 1f));
        image.AcceptsPointer = false;
        image.Enabled = false;
        AnimatedImagePlayer player = ring.Add<AnimatedImagePlayer>(p => p.Animation = AnimatedImageMaker.Spinner("Reloading", size: 128, frameCount: 24, framesPerSecond: 30f));
        ring.Add<AnimatedImageView>(v =>
        {
            v.player = player;
            v.image = image;
        });
        return player;
    }
}
