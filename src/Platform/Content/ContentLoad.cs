/*
 * Downloads the assets a request asks for, then turns them into objects in a second phase.
 * RunAsync works in waves: the picked assets first, then whatever their templates refer to, until
 * a wave brings nothing new. It fills _fetched, which is only read once BuildAndFinish has been
 * posted, so the bytes cross threads without a lock. From there Asset is the one way to a built
 * value: it calls Make, which hands Asset on to TemplateBuilder, so nested references go through
 * the same cache and cycle check.
 */
using System.Text;
using System.Text.Json;
using DroneGame.Engine;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Json;
using DroneGame.Platform.Web;

namespace DroneGame.Platform.Content;

/// <summary>
/// One content request's work. In the background: fetch the folder's catalogue, pick the assets, fetch their
/// files and those their templates refer to. Then on the main thread: build records, templates, sounds and
/// images (each asset once per request, so references share it) and finish the request. Any failure fails
/// the whole request.
/// </summary>
internal sealed class ContentLoad<T> where T : class
{
    private readonly World _world;
    private readonly WebRequestClient _web;
    private readonly ContentTypeRegistry _registry;
    private readonly Uri? _folder;
    private readonly string? _label;
    private readonly string? _key;
    private readonly ContentRequest<T> _request;
    /// <summary>
    /// By asset key. The json part is set for templates only; other kinds are decoded from bytes
    /// when they are built.
    /// </summary>
    private readonly Dictionary<string, (ContentEntry entry, byte[] bytes, JsonElement? json)> _fetched = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object?> _built = new();
    /// <summary>
    /// Keys whose Make call is still running, that is, the current chain of references.
    /// </summary>
    private readonly HashSet<string> _building = new(StringComparer.Ordinal);
    /// <summary>
    /// Files needed as far as is known, the catalogue included. It grows with each wave, so the
    /// reported fraction can drop: 1 of 1 after the catalogue, then 1 of 4 once three assets are
    /// picked.
    /// </summary>
    private int _known;
    private int _done;

    public ContentLoad(World world, WebRequestClient web, ContentTypeRegistry registry, Uri? folder, string? label, string? key, ContentRequest<T> request)
    {
        _world = world;
        _web = web;
        _registry = registry;
        _folder = folder;
        _label = label;
        _key = key;
        _request = request;
    }

    public void Start()
    {
        // Begin runs before the task is queued, so the work is already counted when Start returns.
        // End comes after RunAsync has posted its outcome, and the finally keeps the pair balanced
        // if it throws.
        _web.Work.Begin();
        _ = Task.Run(async () =>
        {
            try { await RunAsync().ConfigureAwait(false); }
            finally { _web.Work.End(); }
        });
    }

    /// <summary>
    /// Start discards this task, so nobody would see an exception from it; failures are posted as a
    /// failed Finish instead.
    /// </summary>
    private async Task RunAsync()
    {
        List<ContentEntry> picked;
        try
        {
            if (_folder == null)
                throw new ContentException("no usable content path is set");
            _known = 1;
            byte[] index = await FetchAsync(ContentPaths.CatalogueFile).ConfigureAwait(false);
            Dictionary<string, ContentEntry> catalogue = ReadCatalogue(index, out List<ContentEntry> ordered);
            picked = Pick(ordered);

            // This ends even when templates refer to each other in a circle, because an asset
            // enters a wave at most once. The circle itself is reported later, by Asset.
            var wave = new List<ContentEntry>(picked);
            while (wave.Count > 0)
            {
                _known += wave.Count;
                Report();
                var downloads = new List<Task<byte[]>>();
                foreach (ContentEntry e in wave)
                    downloads.Add(FetchAsync(e.file!));
                // The results keep the order of the tasks, so files[i] belongs to wave[i].
                byte[][] files = await Task.WhenAll(downloads).ConfigureAwait(false);

                var next = new List<ContentEntry>();
                for (int i = 0; i < wave.Count; i++)
                {
                    ContentEntry e = wave[i];
                    JsonElement? json = e.kind is ContentKinds.Template ? ParseJson(e, files[i]) : null;
                    _fetched[e.key!] = (e, files[i], json);
                    if (json is not { } template)
                        continue;
                    var refs = new HashSet<string>(StringComparer.Ordinal);
                    TemplateBuilder.CollectAssetKeys(template, refs);
                    foreach (string r in refs)
                    {
                        if (!catalogue.TryGetValue(r, out ContentEntry? dep))
                            throw new ContentException($"template {e.key} refers to asset \"{r}\", which the catalogue does not hold");
                        // _fetched holds the current wave only up to entry i, so wave is searched
                        // as well. next is searched because two templates may name the same new
                        // asset, which must be downloaded once.
                        if (!_fetched.ContainsKey(r) && !wave.Contains(dep) && !next.Contains(dep))
                            next.Add(dep);
                    }
                }
                wave = next;
            }
        }
        catch (ContentException e)
        {
            _world.PostToMainThread(() => _request.Finish(null, e.Message));
            return;
        }
        catch (Exception e)
        {
            _world.PostToMainThread(() => _request.Finish(null, "content load failed: " + e.Message));
            return;
        }
        // Only the picked assets are handed over; the ones they refer to wait in _fetched and are
        // built when a template asks for them.
        _world.PostToMainThread(() => BuildAndFinish(picked));
    }

    /// <summary>
    /// Downloads of one wave may finish on different threads, hence the interlocked _done. _known
    /// changes only between waves, when no download is running.
    /// </summary>
    private void Report() => _request.ReportProgress(_known == 0 ? 0 : Volatile.Read(ref _done) / (float)_known);

    private async Task<byte[]> FetchAsync(string file)
    {
        Uri url = ContentAddress.FileUrl(_folder!, file) ?? throw new ContentException($"content file \"{file}\" is not a plain relative path");
        WebRequestHandle h = _web.Get(url.ToString());
        await h.Completion.ConfigureAwait(false);
        if (!h.Succeeded)
            throw new ContentException($"content file {file}: {(h.ResponseCode == 0 ? h.Error : "HTTP " + h.ResponseCode)}");
        Interlocked.Increment(ref _done);
        Report();
        return h.Bytes;
    }

    /// <summary>
    /// Checks each entry before any asset is downloaded, so later code can rely on key, file and
    /// kind; one bad entry fails the request even if it was not asked for. The dictionary serves
    /// references, while the list keeps the file's order for Pick and thus for the results.
    /// </summary>
    private static Dictionary<string, ContentEntry> ReadCatalogue(byte[] bytes, out List<ContentEntry> ordered)
    {
        ContentCatalogue? catalogue;
        try
        {
            catalogue = JsonRecords.Read<ContentCatalogue>(WebRequestClient.Decode(bytes));
        }
        catch (JsonReadException e)
        {
            throw new ContentException("the content catalogue is not readable: " + e.Message, e);
        }
        if (catalogue?.assets == null)
            throw new ContentException("the content catalogue is empty");
        var byKey = new Dictionary<string, ContentEntry>(StringComparer.Ordinal);
        ordered = new List<ContentEntry>();
        foreach (ContentEntry e in catalogue.assets)
        {
            if (e == null || string.IsNullOrEmpty(e.key) || string.IsNullOrEmpty(e.file) || !ContentKinds.IsKnown(e.kind))
                throw new ContentException($"the content catalogue has an entry without key, file or known kind ({e?.key ?? "?"})");
            if (!byKey.TryAdd(e.key, e))
                throw new ContentException($"the content catalogue holds the key \"{e.key}\" twice");
            e.labels ??= new List<string>();
            ordered.Add(e);
        }
        return byKey;
    }

    /// <summary>
    /// A label may match several assets, a key at most one since keys are unique. Refusing an empty
    /// pick is what lets BuildAndFinish take results[0].
    /// </summary>
    private List<ContentEntry> Pick(List<ContentEntry> ordered)
    {
        var picked = new List<ContentEntry>();
        foreach (ContentEntry e in ordered)
            if (_label != null ? e.labels.Contains(_label) : e.key == _key)
                picked.Add(e);
        if (picked.Count == 0)
            throw new ContentException(_label != null ? $"no asset has the label \"{_label}\"" : $"no asset has the key \"{_key}\"");
        return picked;
    }

    internal static JsonElement ParseJson(ContentEntry e, byte[] bytes)
    {
        string text = WebRequestClient.Decode(bytes);
        // Checked ahead of the parser so that this case, too, ends in a ContentException naming
        // the asset and the position.
        int broken = JsonUnicode.FindUnpairedSurrogate(text);
        if (broken >= 0)
            throw new ContentException($"{e.kind} {e.key}: not valid JSON: it holds an unpaired surrogate at character {broken}");
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 64 });
            // The document is disposed on return and its elements with it; the clone stays
            // readable for the build phase.
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            throw new ContentException($"{e.kind} {e.key}: not valid JSON: {ex.Message}", ex);
        }
    }

    // ---- main thread ----

    private void BuildAndFinish(List<ContentEntry> picked)
    {
        try
        {
            // A label request delivers a list, so with T as List<ContentImage> each asset is read
            // as a ContentImage. A key request reads its one asset as T itself.
            Type element = _label != null ? typeof(T).GetGenericArguments()[0] : typeof(T);
            var results = new List<object?>();
            foreach (ContentEntry e in picked)
                results.Add(Asset(e.key!, element, e.key!));
            if (_label == null)
            {
                _request.Finish((T?)results[0], null);
                return;
            }
            var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            foreach (object? r in results)
                list.Add(r);
            _request.Finish((T)list, null);
        }
        catch (Exception e)
        {
            // Whatever goes wrong while building, the request ends, and ends failed.
            _request.Finish(null, e is ContentException or JsonReadException ? e.Message : $"{e.GetType().Name}: {e.Message}");
        }
    }

    private object? Asset(string key, Type target, string where)
    {
        if (!_fetched.TryGetValue(key, out var asset))
            throw new ContentException($"{where}: asset \"{key}\" was not loaded");
        // Templates, sounds and images exist once per request; records once per type they are read as.
        Type cacheType = asset.entry.kind == ContentKinds.Record ? target : typeof(object);
        // A record wanted as two different types is read twice, once for each; wanted twice as the
        // same type, it is one shared object.
        if (!_built.TryGetValue((key, cacheType), out object? value))
        {
            if (!_building.Add(key))
                throw new ContentException($"{where}: asset \"{key}\" refers back to itself");
            try
            {
                value = Make(asset.entry, asset.bytes, asset.json, target);
            }
            finally
            {
                // Only an asset met again inside its own construction is a cycle. Once built, it
                // may be referred to any number of times.
                _building.Remove(key);
            }
            _built[(key, cacheType)] = value;
        }
        if (value == null)
            return null;
        // The cache keeps the unconverted value, so a registered converter runs for each
        // reference: two fields naming one sound share the ContentAudio but not necessarily the
        // converted clip.
        if (_registry.TryConvert(value, target, out object? converted))
            return converted;
        throw new ContentException($"{where}: asset \"{key}\" ({asset.entry.kind}) cannot be used as a {target.Name}");
    }

    /// <summary>
    /// ReadCatalogue has let only known kinds through, so the last arm gets images, and RunAsync
    /// has parsed json for each template.
    /// </summary>
    private object? Make(ContentEntry e, byte[] bytes, JsonElement? json, Type target) => e.kind switch
    {
        ContentKinds.Template => new TemplateBuilder(_world, _registry, Asset).Build(e.key!, json!.Value),
        ContentKinds.Record => ReadRecord(e, bytes, target),
        ContentKinds.Audio => ContentAudio.FromWav(e.key!, bytes),
        _ => ContentImage.FromPng(e.key!, bytes),
    };

    private static object ReadRecord(ContentEntry e, byte[] bytes, Type target)
    {
        // The target comes from the request or from a template's field, so it can be a type such
        // as string or an interface. Only a concrete class with a public parameterless constructor
        // is accepted.
        if (target.IsValueType || target.IsAbstract || target.IsInterface || target.GetConstructor(Type.EmptyTypes) == null)
            throw new ContentException($"record {e.key}: cannot be read as a {target.Name}");
        return JsonRecords.Read(WebRequestClient.Decode(bytes), target)
            ?? throw new ContentException($"record {e.key}: the file holds no record");
    }
}
