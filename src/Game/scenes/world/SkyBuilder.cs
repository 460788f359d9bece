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
        var atmosphere = root.Add<SceneAtmosphere>();
        atmosphere.SkyTop = Rgba.FromHex("#2C63AD");
        atmosphere.SkyHorizon = Rgba.FromHex("#C9DCEB");
        atmosphere.SkyBottom = Rgba.FromHex("#7E8A72");
        atmosphere.FogColor = Rgba.FromHex("#C2D6E6");
        atmosphere.FogStart = 60f;
        atmosphere.FogEnd = 420f;
        if (hazeBelowHorizon) atmosphere.SkyBottom = atmosphere.FogColor;

        var sun = root.Child("Sun");
        sun.Transform.Rotation = MathX.Euler(42f, 35f, 0f);
        var light = sun.Add<Light>();
        light.Color = Rgba.FromHex("#FFF0D8");
        light.Intensity = 1.05f;
        return atmosphere;
    }

    /// <summary>A clear night: deep blue sky, dark haze, a pale moon low ahead of the start area.</summary>
    public static SceneAtmosphere Night(SceneObject root)
    {
        var atmosphere = root.Add<SceneAtmosphere>();
        atmosphere.SkyTop = Rgba.FromHex("#03081A");
        atmosphere.SkyHorizon = Rgba.FromHex("#1C2A4C");
        atmosphere.SkyBottom = Rgba.FromHex("#121A2E");
        atmosphere.AmbientSky = new Rgba(0.12f, 0.14f, 0.24f);
        atmosphere.AmbientGround = new Rgba(0.05f, 0.05f, 0.07f);
        atmosphere.FogColor = Rgba.FromHex("#121A2E");
        atmosphere.FogStart = 50f;
        atmosphere.FogEnd = 380f;

        // Shining back towards the start area, so the moon's disc hangs in the sky ahead.
        var moon = root.Child("Moon");
        moon.Transform.Rotation = MathX.Euler(16f, 200f, 0f);
        var light = moon.Add<Light>();
        light.Color = Rgba.FromHex("#A9BEE8");
        light.Intensity = 0.38f;
        return atmosphere;
    }

    /// <summary>Indoors: warm even ambient, no fog, daylight falling in through the window.</summary>
    public static SceneAtmosphere Indoors(SceneObject root)
    {
        var atmosphere = root.Add<SceneAtmosphere>();
        atmosphere.SkyTop = Rgba.FromHex("#D9D4CA");
        atmosphere.SkyHorizon = Rgba.FromHex("#D9D4CA");
        atmosphere.SkyBottom = Rgba.FromHex("#8C7F70");
        atmosphere.AmbientSky = new Rgba(0.46f, 0.44f, 0.42f);
        atmosphere.AmbientGround = new Rgba(0.24f, 0.22f, 0.2f);
        atmosphere.FogEnabled = false;

        var daylight = root.Child("Window Light");
        daylight.Transform.Rotation = MathX.Euler(38f, 160f, 0f);
        var light = daylight.Add<Light>();
        light.Color = Rgba.FromHex("#FFF4E2");
        light.Intensity = 0.55f;
        return atmosphere;
    }
}
