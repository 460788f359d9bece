namespace DroneGame.Game.Hud;

/// <summary>The clock's MM:SS text: a part below 10 gets a leading "0"; minutes grow past two digits.</summary>
public static class ClockText
{
    // Ticks come once a second; the parts are cached so a tick builds only the joined text.
    private static readonly string[] Parts = BuildParts();

    /// <summary>A part of the clock: "0" followed by the number when it is below 10, else the number.</summary>
    public static string Part(int value) => value is >= 0 and < 100 ? Parts[value] : value < 10 ? "0" + value : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Format(int minutes, int seconds) => Part(minutes) + ":" + Part(seconds);

    private static string[] BuildParts()
    {
        var parts = new string[100];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = (i < 10 ? "0" : "") + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return parts;
    }
}
