using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>Sky, fog, ambient light and the one directional light of a world.</summary>
public static class SkyBuilder
{
    /// <summary>
    /// A clear sunny day with a light haze. With <paramref name="hazeBelowHorizon"/> the sky below the horizon
    /// takes the haze colour, so that ground beyond the camera's far clip reads as haze when seen from high up.
    /// </summary>
    public static SceneAtmosphere Daylight(SceneObject root, bool hazeBelowHorizon = false)
    {
        var atmosphere = root.Add<SceneAtmosphere>(sky =>
        {
            sky.SkyTop = Rgba.FromHex("#2C63AD");
            sky.SkyHorizon = Rgba.FromHex("#C9DCEB");
            sky.SkyBottom = Rgba.FromHex("#7E8A72");
            sky.FogColor = Rgba.FromHex("#C2D6E6");
            sky.FogStart = 60f;
            sky.FogEnd = 420f;
            if (hazeBelowHorizon) sky.SkyBottom = sky.FogColor;
        });

        var sun = root.Child("Sun");
        sun.Transform.Rotation = MathX.Euler(42f, 35f, 0f);
        sun.Add<Light>(light =>
        {
            light.Color = Rgba.FromHex("#FFF0D8");
            light.Intensity = 1.05f;
        });
        return atmosphere;
    }

    /// <summary>A clear night: deep blue sky, dark haze, a pale moon low ahead of the start area.</summary>
    public static SceneAtmosphere Night(SceneObject root)
    {
        var atmosphere = root.Add<SceneAtmosphere>(sky =>
        {
            sky.SkyTop = Rgba.FromHex("#03081A");
            sky.SkyHorizon = Rgba.FromHex("#1C2A4C");
            sky.SkyBottom = Rgba.FromHex("#121A2E");
            sky.AmbientSky = new Rgba(0.12f, 0.14f, 0.24f);
            sky.AmbientGround = new Rgba(0.05f, 0.05f, 0.07f);
            sky.FogColor = Rgba.FromHex("#121A2E");
            sky.FogStart = 50f;
            sky.FogEnd = 380f;
        });

        // Shining back towards the start area, so the moon's disc hangs in the sky ahead.
        var moon = root.Child("Moon");
        moon.Transform.Rotation = MathX.Euler(16f, 200f, 0f);
        moon.Add<Light>(light =>
        {
            light.Color = Rgba.FromHex("#A9BEE8");
            light.Intensity = 0.38f;
        });
        return atmosphere;
    }

    /// <summary>Indoors: warm even ambient, no fog, daylight falling in through the window.</summary>
    public static SceneAtmosphere Indoors(SceneObject root)
    {
        var atmosphere = root.Add<SceneAtmosphere>(sky =>
        {
            sky.SkyTop = Rgba.FromHex("#D9D4CA");
            sky.SkyHorizon = Rgba.FromHex("#D9D4CA");
            sky.SkyBottom = Rgba.FromHex("#8C7F70");
            sky.AmbientSky = new Rgba(0.46f, 0.44f, 0.42f);
            sky.AmbientGround = new Rgba(0.24f, 0.22f, 0.2f);
            sky.FogEnabled = false;
        });

        var daylight = root.Child("Window Light");
        daylight.Transform.Rotation = MathX.Euler(38f, 160f, 0f);
        daylight.Add<Light>(light =>
        {
            light.Color = Rgba.FromHex("#FFF4E2");
            light.Intensity = 0.55f;
        });
        return atmosphere;
    }
}
