using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DroneGame.Engine.Preferences;

/// <summary>
/// The player's key/value preferences (float, int and string values), kept in one file in a folder the program chooses.
/// Every change is written to disk at once: to a temporary file first, then moved over the old one,
/// so an abrupt end leaves either the old or the new file, never half of one.
/// </summary>
/// <remarks>
/// A key holds one value of one kind; writing another kind replaces it. Reading a missing key, or a key
/// of another kind, gives the fallback ("" and 0 unless given). A file that cannot be read is kept aside
/// (renamed to "preferences.corrupt.json", numbered when taken) and the store starts empty, with a warning.
/// The file is JSON with invariant number formatting. Main thread only.
/// </remarks>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.json";
    private const int FormatVersion = 1;

    private enum Kind { Float, Int, String }

    private readonly record struct Entry(Kind Kind, float Float, int Int, string? Text);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;
    /// <summary>The file was there but could not be read: move it aside before the first write replaces it.</summary>
    private bool _keepUnreadFile;

    /// <summary>Opens (or starts) the store in the folder; the folder is created at the first write.</summary>
    public PreferenceStore(string folder, EngineLog? log = null, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName.Contains(Path.DirectorySeparatorChar))
            throw new ArgumentException("the file name must be a plain name", nameof(fileName));
        Folder = folder;
        FilePath = Path.Combine(folder, fileName);
        _log = log;
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Number of keys held.</summary>
    public int Count => _entries.Count;

    public bool Contains(string key) => _entries.ContainsKey(key ?? throw new ArgumentNullException(nameof(key)));

    public float ReadFloat(string key, float fallback = 0f) =>
        _entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var e) && e.Kind == Kind.Float ? e.Float : fallback;

    public int ReadInt(string key, int fallback = 0) =>
        _entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var e) && e.Kind == Kind.Int ? e.Int : fallback;

    public string ReadString(string key, string fallback = "") =>
        _entries.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out var e) && e.Kind == Kind.String ? e.Text! : fallback;

    public void WriteFloat(string key, float value) => Put(key, new Entry(Kind.Float, value, 0, null));

    public void WriteInt(string key, int value) => Put(key, new Entry(Kind.Int, 0, value, null));

    public void WriteString(string key, string value) =>
        Put(key, new Entry(Kind.String, 0, 0, value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>Removes a key (and writes the file); a missing key changes nothing.</summary>
    public void Remove(string key)
    {
        if (_entries.Remove(key ?? throw new ArgumentNullException(nameof(key)))) Save();
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Equals(entry) && File.Exists(FilePath)) return;
        _entries[key] = entry;
        Save();
    }

    // ---- file ----

    private void Save()
    {
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            if (_keepUnreadFile && File.Exists(FilePath))
            {
                SetAside("unreadable at start");
                if (File.Exists(FilePath)) throw new IOException("the unread preference file is still in the way");
            }
            _keepUnreadFile = false;
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays readable for this run; the player is told it may not last.
            Log(LogLevel.Error, $"preferences could not be saved to {FilePath}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("values");
            foreach (var (key, e) in _entries)
            {
                json.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Float when float.IsFinite(e.Float): json.WriteNumber("float", e.Float); break;
                    case Kind.Float: json.WriteString("float", e.Float.ToString(CultureInfo.InvariantCulture)); break;
                    case Kind.Int: json.WriteNumber("int", e.Int); break;
                    default: json.WriteString("string", e.Text); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            _entries.Clear();
            SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable for now (locked, no permission): start empty but leave the file alone.
            _entries.Clear();
            _keepUnreadFile = true;
            Log(LogLevel.Warning, $"preference file {FilePath} could not be read ({e.Message}); starting with no preferences");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
        if (!root.TryGetProperty("version", out var version) || version.GetInt32() != FormatVersion)
            throw new FormatException("unknown format version");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new FormatException("no values");
        foreach (var item in values.EnumerateObject())
        {
            if (item.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"bad entry '{item.Name}'");
            using var fields = item.Value.EnumerateObject();
            if (!fields.MoveNext()) throw new FormatException($"empty entry '{item.Name}'");
            var field = fields.Current;
            Entry entry = field.Name switch
            {
                "float" => new Entry(Kind.Float, ReadFloatValue(field.Value), 0, null),
                "int" => new Entry(Kind.Int, 0, field.Value.GetInt32(), null),
                "string" => new Entry(Kind.String, 0, 0, field.Value.GetString() ?? throw new FormatException("null text")),
                _ => throw new FormatException($"unknown kind '{field.Name}' of '{item.Name}'"),
            };
            if (fields.MoveNext()) throw new FormatException($"entry '{item.Name}' has more than one value");
            _entries[item.Name] = entry;
        }
    }

    private static float ReadFloatValue(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.GetSingle();
        // Non-finite values are written as text.
        return float.Parse(value.GetString() ?? throw new FormatException("null number"), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private void SetAside(string reason)
    {
        string kept = AsideName();
        try
        {
            File.Move(FilePath, kept);
            Log(LogLevel.Warning, $"preference file {FilePath} is corrupt ({reason}); kept as {kept}; starting with no preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log(LogLevel.Warning, $"preference file {FilePath} is corrupt ({reason}) and could not be set aside ({e.Message}); starting with no preferences");
        }
    }

    private string AsideName()
    {
        string stem = Path.Combine(Folder, Path.GetFileNameWithoutExtension(FilePath) + ".corrupt");
        string ext = Path.GetExtension(FilePath);
        string name = stem + ext;
        for (int n = 1; File.Exists(name); n++) name = $"{stem}-{n}{ext}";
        return name;
    }

    private void Log(LogLevel level, string text)
    {
        if (_log is not null) _log.Write(level, text);
        else if (level != LogLevel.Info) Console.Error.WriteLine(text);
    }
}
