using System.Globalization;

namespace DroneGame.Platform.Json;

/// <summary>Number texts of the record forms: shortest round-trip text, ".0" added to whole values.</summary>
public static class JsonNumberText
{
    /// <summary>Text of a single-precision value (0.1f gives "0.1", 5 gives "5.0").</summary>
    public static string Float(float value) =>
        float.IsFinite(value) ? WithPoint(value.ToString("R", CultureInfo.InvariantCulture)) : NonFinite(value);

    /// <summary>Text of a double-precision value (234 gives "234.0").</summary>
    public static string Double(double value) =>
        double.IsFinite(value) ? WithPoint(value.ToString("R", CultureInfo.InvariantCulture)) : NonFinite(value);

    private static string WithPoint(string text) =>
        text.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? text + ".0" : text;

    // JSON has no token for these; they are written as quoted names so the text stays valid JSON
    // and the reader turns them back into the same value.
    private static string NonFinite(double value) =>
        double.IsNaN(value) ? "\"NaN\"" : value > 0 ? "\"Infinity\"" : "\"-Infinity\"";
}
