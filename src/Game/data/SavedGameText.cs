using DroneGame.Platform.Json;

namespace DroneGame.Game.Data;

/// <summary>The saved game's two JSON forms and its reading rules.</summary>
public static class SavedGameText
{
    /// <summary>The regular form: absent strings as null. Every local write and store commit uses it.</summary>
    public static string Write(droneJson record) => JsonRecords.Write(record, JsonForm.Regular);

    /// <summary>The fresh-save form: absent strings as "". Used once for a newly built save.</summary>
    public static string WriteFresh(droneJson record) => JsonRecords.Write(record, JsonForm.FreshSave);

    /// <summary>
    /// Reads a saved game. True with the record (null for a blank text) when the text is usable;
    /// false with the reason when it is not JSON or does not fit the record.
    /// </summary>
    public static bool TryRead(string? text, out droneJson? record, out string? error) =>
        JsonRecords.TryRead(text, out record, out error);
}
