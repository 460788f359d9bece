namespace DroneGame.Platform.Json;

/// <summary>The record serialiser: compact JSON by public field, in declaration order.</summary>
/// <remarks>
/// Strings: absent is <c>null</c> (regular form) or <c>""</c> (fresh-save form). Floats and doubles: the
/// shortest text that reads back to the same value, ".0" added to whole values, invariant culture; NaN and
/// the infinities as the quoted names "NaN", "Infinity", "-Infinity". Absent nested records and lists: <c>null</c>.
/// Reading: blank text or the value null gives no record; unknown members are skipped; missing members keep
/// the new record's defaults; anything else that does not fit raises <see cref="JsonReadException"/>.
/// </remarks>
public static class JsonRecords
{
    /// <summary>Writes a record in the given form.</summary>
    public static string Write(object record, JsonForm form = JsonForm.Regular)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonRecordWriter.Write(record, form);
    }

    /// <summary>Reads a record; null when the text holds no record; throws <see cref="JsonReadException"/> on bad input.</summary>
    public static T? Read<T>(string? text) where T : class, new() => (T?)JsonRecordReader.Read(text, typeof(T));

    /// <summary>Reads a record of a type known only at run time.</summary>
    public static object? Read(string? text, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!RecordMembers.IsRecord(type))
            throw new ArgumentException($"{type} is not a record type.", nameof(type));
        return JsonRecordReader.Read(text, type);
    }

    /// <summary>Reads a record without throwing: false with the reason when the text is bad.</summary>
    public static bool TryRead<T>(string? text, out T? record, out string? error) where T : class, new()
    {
        try
        {
            record = Read<T>(text);
            error = null;
            return true;
        }
        catch (JsonReadException e)
        {
            record = null;
            error = e.Message;
            return false;
        }
    }
}
