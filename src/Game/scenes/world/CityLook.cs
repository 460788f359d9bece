using DroneGame.Engine.Rendering;

namespace DroneGame.Game.Scenes.Worlds;

/// <summary>How the builder dresses a city: facade scale, roof beacons and, at night, lit windows.</summary>
public sealed class CityLook
{
    /// <summary>Window columns (and rows) in one facade picture.</summary>
    public int WindowsPerTile { get; init; } = 4;

    /// <summary>Metres of wall one facade picture covers.</summary>
    public float MetresPerTile { get; init; } = 4f;

    /// <summary>
    /// True: windows keep their shape on every wall (one picture every <see cref="MetresPerTile"/> across and up).
    /// False: the picture repeats width/MetresPerTile times up the wall and height/MetresPerTile times across,
    /// which gives the airfield town its tall, narrow windows.
    /// </summary>
    public bool EvenWindows { get; init; }

    /// <summary>Buildings taller than this carry a mast with a blinking red beacon.</summary>
    public float BeaconHeight { get; init; } = 30f;

    /// <summary>Share of windows lit at night; 0 for a daytime city (no window-light map).</summary>
    public float LitWindowShare { get; init; }

    /// <summary>Glow colours of lit windows; each building takes one.</summary>
    public Rgba[] WindowGlows { get; init; } = [new(1f, 0.78f, 0.45f), new(0.8f, 0.9f, 1f), new(1f, 0.9f, 0.7f)];

    /// <summary>The airfield town by day.</summary>
    public static CityLook Day() => new();
}
