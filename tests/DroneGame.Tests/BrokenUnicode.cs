namespace DroneGame.Tests;

/// <summary>
/// String contents no reader can turn into text: unpaired UTF-16 surrogates, as JSON escapes and as raw
/// characters of a string built in memory. Cases go by name, so no test name or attribute carries the
/// broken character itself.
/// </summary>
public static class BrokenUnicode
{
    private static readonly Dictionary<string, string> Cases = new(StringComparer.Ordinal)
    {
        ["escaped high"] = "\\ud800",
        ["escaped low"] = "\\udc00",
        ["escaped high at the end"] = "Ada\\udbff",
        ["escaped high then a letter"] = "\\ud800\\u0041",
        ["escaped pair reversed"] = "\\udc00\\ud800",
        ["raw low after an escaped high"] = "\\ud800\udc00",
        ["raw high"] = "\ud800",
        ["raw low"] = "x\udfff",
    };

    /// <summary>The text of a case, as it stands between the quotes of a JSON string.</summary>
    public static string Text(string name) => Cases[name];

    /// <summary>Every case; raw ones only reach readers that take text from memory.</summary>
    public static TheoryData<string> All => new(Cases.Keys);

    /// <summary>The cases a file or a network reply can hold: raw unpaired surrogates cannot survive UTF-8.</summary>
    public static TheoryData<string> Escaped => new(Cases.Keys.Where(k => k.StartsWith("escaped", StringComparison.Ordinal)));
}
