using System.Globalization;

namespace DroneGame.Game.Hud;

/// <summary>
/// The HUD's number texts, made once: HUD values are small whole numbers, so a shown value costs a lookup
/// and no new string. Values outside the cache are formatted as they come.
/// </summary>
public static class HudNumbers
{
    private const int Cached = 1000;
    private static readonly string[] Plain = Build("");
    private static readonly string[] Percent = Build("%");
    private static readonly string[] Metres = Build("m");
    private static readonly string[] MetresPerSecond = Build("m/s");

    public static string Of(int value) => Pick(Plain, value, "");

    /// <summary>"38%".</summary>
    public static string OfPercent(int value) => Pick(Percent, value, "%");

    /// <summary>"120m".</summary>
    public static string OfMetres(int value) => Pick(Metres, value, "m");

    /// <summary>"12m/s".</summary>
    public static string OfMetresPerSecond(int value) => Pick(MetresPerSecond, value, "m/s");

    private static string Pick(string[] cache, int value, string suffix) =>
        value is >= 0 and < Cached ? cache[value] : value.ToString(CultureInfo.InvariantCulture) + suffix;

    private static string[] Build(string suffix)
    {
        var texts = new string[Cached];
        for (int i = 0; i < Cached; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + suffix;
        return texts;
    }
}
