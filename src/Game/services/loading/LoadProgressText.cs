using System.Globalization;

namespace DroneGame.Game.Services;

/// <summary>The loading overlay's percentage text, "[46%]"; the texts for whole percentages are made once.</summary>
public static class LoadProgressText
{
    public const string Format = "[{0:F0}%]";

    private static readonly string[] Whole = BuildWhole();

    /// <summary>The text for a progress of 0 to 1, rounded to a whole percent.</summary>
    public static string ForProgress(float progress) => ForPercent(progress * 100f);

    public static string ForPercent(float percent)
    {
        if (float.IsNaN(percent))
            percent = 0;
        double rounded = Math.Round(percent, MidpointRounding.AwayFromZero);
        if (rounded >= 0 && rounded <= 100)
            return Whole[(int)rounded];
        return string.Format(CultureInfo.InvariantCulture, Format, percent);
    }

    private static string[] BuildWhole()
    {
        var texts = new string[101];
        for (int n = 0; n <= 100; n++)
            texts[n] = string.Format(CultureInfo.InvariantCulture, Format, n);
        return texts;
    }
}
