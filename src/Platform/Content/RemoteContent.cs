using DroneGame.Engine;
using DroneGame.Platform.Web;

namespace DroneGame.Platform.Content;

/// <summary>
/// The remote-content system. Its load path is a text with {NAME} placeholders filled from runtime properties;
/// by default it is just the property "DYNAMIC_SERVER_URL", a content path with no scheme. A content folder
/// holds catalogue.json, the index of its assets (templates, records, sounds, images) with their keys and labels.
/// <para>Every load delivers afresh. A label load delivers in catalogue order and fails as a whole when any
/// asset fails. Completion handlers run on the main thread, never inside the load call.</para>
/// </summary>
public sealed class RemoteContent
{
    /// <summary>The property the default load path is built from.</summary>
    public const string ServerUrlProperty = "DYNAMIC_SERVER_URL";

    private readonly World _world;
    private readonly WebRequestClient _web;
    private readonly Dictionary<string, string?> _properties = new(StringComparer.Ordinal);

    public RemoteContent(World world, WebRequestClient web, ContentTypeRegistry registry)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _web = web ?? throw new ArgumentNullException(nameof(web));
        Registry = registry ?? throw new ArgumentNullException(nameof(registry));
    }

    /// <summary>The component types and converters content may use; the game fills it.</summary>
    public ContentTypeRegistry Registry { get; }

    /// <summary>The remote load path, with {NAME} placeholders for runtime properties.</summary>
    public string RemoteLoadPath { get; set; } = "{" + ServerUrlProperty + "}";

    /// <summary>Sets a runtime property (null clears it); later loads use the new value.</summary>
    public void SetProperty(string name, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_properties)
            _properties[name] = value;
    }

    public string? GetProperty(string name)
    {
        lock (_properties)
            return _properties.GetValueOrDefault(name);
    }

    /// <summary>The text with every {NAME} replaced by that property's value (an unset property gives "").</summary>
    public string Evaluate(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new System.Text.StringBuilder(text.Length + 32);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (open < 0 || close < 0)
            {
                result.Append(text, i, text.Length - i);
                break;
            }
            result.Append(text, i, open - i);
            result.Append(GetProperty(text.Substring(open + 1, close - open - 1)) ?? "");
            i = close + 1;
        }
        return result.ToString();
    }

    /// <summary>The load path as it evaluates now.</summary>
    public string EvaluatedLoadPath => Evaluate(RemoteLoadPath);

    /// <summary>Loads every asset with the label, as T (SceneObject for templates), in catalogue order.</summary>
    public ContentRequest<IReadOnlyList<T>> LoadAllWithLabel<T>(string label) where T : class
    {
        ArgumentNullException.ThrowIfNull(label);
        var request = new ContentRequest<IReadOnlyList<T>>(_world, "label " + label);
        new ContentLoad<IReadOnlyList<T>>(_world, _web, Registry, ContentAddress.FolderUrl(EvaluatedLoadPath), label, null, request).Start();
        return request;
    }

    /// <summary>Loads the asset with the key as T (a record type, SceneObject, ContentAudio, ContentImage, or a registered conversion).</summary>
    public ContentRequest<T> LoadByKey<T>(string key) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var request = new ContentRequest<T>(_world, "key " + key);
        new ContentLoad<T>(_world, _web, Registry, ContentAddress.FolderUrl(EvaluatedLoadPath), null, key, request).Start();
        return request;
    }
}
