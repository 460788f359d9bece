/*
 * Exercises RemoteContent from end to end: a local server offers a catalogue and its assets,
 * WebRequestClient fetches them, and they become records, sounds, images and SceneObject
 * templates. The constructor publishes one complete and valid content set; failure tests then
 * break one part of it before they load. Completion is delivered on the thread that runs the
 * frames, so Load starts a request, attaches a handler and pumps the EngineHarness until the
 * request is done. The theories at the end check ContentAddress by itself, without any request.
 */
using System.Buffers.Binary;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Platform.Content;
using DroneGame.Platform.Web;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

/// <summary>
/// xUnit builds a new instance for each test case, so content replaced or failures switched on by
/// one case cannot reach the next.
/// </summary>
public sealed class RemoteContentTests : IDisposable
{
    /// <summary>
    /// Calm is 0 and Angry is 1, so the values 99, -1 and "7" used in BadContent lie outside the
    /// enum.
    /// </summary>
    public enum Mode { Calm, Angry }

    /// <summary>
    /// The JSON spells these members exactly as the fields are spelled here, so a rename has to be
    /// made in both places.
    /// </summary>
    public sealed class Powers
    {
        public int Order_No;
        public float Speed;
        public string? droneName;
        public Mode mode;
    }

    public sealed class Prices
    {
        public int TimeRush;
        public int Dronehunt;
        public int InitialFreeCoins;
    }

    public sealed class Rotor : Component
    {
        public float speed;
        /// <summary>
        /// Turns true only when OnCreate runs, which lets a test tell an untouched template from an
        /// object that has come alive.
        /// </summary>
        public bool created;
        protected internal override void OnCreate() => created = true;
    }

    /// <summary>
    /// Gathers the kinds of value a template can fill: asset references, references to objects
    /// inside the template, vectors, a list, an enum and a settable property. The field's type
    /// decides how the JSON is read, so changing a type here changes what the tests cover.
    /// </summary>
    public sealed class Drone : Component
    {
        public Powers? GetPlayerPowers;
        public ContentAudio? clip;
        public ContentImage? icon;
        public Transform? rotorTransform;
        public Rotor? rotor;
        public Vector3 offset;
        public Quaternion tilt;
        public List<float> gains = new();
        public Mode mode;
        /// <summary>
        /// A property rather than a field, to show that one declared on the component can be filled
        /// too. The inherited Owner and Enabled are refused under "fields"; the enabled state has
        /// its own "enabled" member beside them.
        /// </summary>
        public string Label { get; set; } = "";
    }

    private readonly ContentServerFixture _content = new();
    private readonly EngineHarness _h = new();
    private readonly WebRequestClient _web = new();
    private readonly RemoteContent _remote;

    public RemoteContentTests()
    {
        // Templates name components by these strings, not by their class names. A name missing
        // from the registry fails the load, as the "System.IO.File" row of BadContent shows.
        var registry = new ContentTypeRegistry().RegisterComponent<Drone>("playerBehaviour").RegisterComponent<Rotor>("FanRotation");
        _remote = new RemoteContent(_h.World, _web, registry);
        // Has to be set before a load, because the load path is built from this property; with
        // null in it a request fails with "no usable content path".
        _remote.SetProperty(RemoteContent.ServerUrlProperty, _content.Server.AnnouncedPath);

        // The order of entries matters: Hawk stands before Falcon, and the label test expects the
        // results in that order. Only these two carry the PlayerDrone label; the other assets are
        // reached through references or by key.
        _content.AddFile("catalogue.json", """
            {"assets":[
              {"key":"PriceManager","kind":"record","file":"records/prices.json"},
              {"key":"Hawk","kind":"template","file":"drones/hawk.json","labels":["PlayerDrone"]},
              {"key":"Falcon","kind":"template","file":"drones/falcon.json","labels":["PlayerDrone","Showroom"]},
              {"key":"SharedPowers","kind":"record","file":"records/powers.json"},
              {"key":"RotorHum","kind":"audio","file":"sounds/rotor.wav"},
              {"key":"Icon","kind":"image","file":"images/icon.png"}
            ]}
            """);
        // "unknown" has no field in Prices, and the load still succeeds: extra members of a record
        // are tolerated, while an unknown member of a template is an error.
        _content.AddFile("records/prices.json", "{\"TimeRush\":100,\"Dronehunt\":150,\"InitialFreeCoins\":500,\"unknown\":1}");
        _content.AddFile("records/powers.json", "{\"Order_No\":2,\"Speed\":5.5,\"droneName\":\"Shared\"}");
        // Hawk points to the same SharedPowers as Falcon, so one label load meets that asset twice
        // and has to hand both drones the same object.
        _content.AddFile("drones/hawk.json", """
            {"name":"Hawk","tag":"Player","components":[{"type":"playerBehaviour","fields":{"GetPlayerPowers":{"$asset":"SharedPowers"}}}]}
            """);
        // "$asset" names a catalogue key, while "$object" is a path of child names below the
        // template's root. Body/Rotor is inactive and its component disabled, so the references
        // must resolve without the object being active.
        _content.AddFile("drones/falcon.json", """
            {"name":"Falcon","tag":"Player","layer":3,"position":[1,2,3],"rotation":[0,90,0],"scale":[2,2,2],
             "components":[{"type":"playerBehaviour","fields":{
                "GetPlayerPowers":{"$asset":"SharedPowers"},"clip":{"$asset":"RotorHum"},"icon":{"$asset":"Icon"},
                "rotorTransform":{"$object":"Body/Rotor"},"rotor":{"$object":"Body/Rotor"},
                "offset":[0.5,0,-1],"tilt":[0,0,0,1],"gains":[1,0.25],"mode":"Angry","Label":"fast"}}],
             "children":[{"name":"Body","children":[{"name":"Rotor","active":false,
                "components":[{"type":"FanRotation","enabled":false,"fields":{"speed":720}}]}]}]}
            """);
        // Covers silence, half scale and both extremes. Dividing by 32768 gives 0, 0.5, -1 and
        // 32767/32768, so the positive end stays just below 1.
        _content.AddFile("sounds/rotor.wav", Wav(8000, [0, 16384, -32768, 32767]));
        _content.AddFile("images/icon.png", Png(4, 2));
    }

    public void Dispose()
    {
        // The client goes first, so the server is not taken away from under a client that is still
        // in use.
        _web.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Builds a mono, 16-bit PCM wave: a 44-byte header followed by two little-endian bytes per
    /// sample. An empty sample array gives a valid header with a data length of zero.
    /// </summary>
    internal static byte[] Wav(int rate, short[] samples)
    {
        var b = new byte[44 + samples.Length * 2];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own tag and size field, 8 bytes together: four samples make
        // 52 bytes, and 44 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), b.Length - 8);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        // A PCM format chunk has 16 bytes of content; the two 1s that follow mean PCM and one
        // channel.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes per second: one channel of 2-byte samples, so a rate of 8000 stores 16000. It has
        // to agree with the block size of 2 and the 16 bits written next.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        // Counted in bytes, not samples: four samples store 8.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), samples[i]);
        return b;
    }

    /// <summary>
    /// Builds only the start of a PNG: 8 bytes of signature, then the IHDR chunk with 4 for length,
    /// 4 for type, 13 of content and 4 for the checksum, 33 in all. There is no pixel data and the
    /// checksum stays zero, so it serves readers of the width and height, not a full decoder.
    /// </summary>
    internal static byte[] Png(int width, int height)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        // PNG stores its integers big-endian, unlike the wave header above.
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        // Bit depth 8 and, in the next byte, colour type 6, which is RGBA. The remaining IHDR
        // bytes stay 0, the standard values for compression, filter and no interlacing.
        b[24] = 8;
        b[25] = 6;
        return b;
    }

    /// <summary>
    /// Starts a request, records its completion in the caller's list and runs frames until it is
    /// done. It does not assert success, so tests of failures use it as well; a request that never
    /// ends fails through the time limit in Pump.Until.
    /// </summary>
    private ContentRequest<T> Load<T>(Func<ContentRequest<T>> start, List<(ContentStatus status, int thread)> calls) where T : class
    {
        // The list may already hold calls from earlier loads, so the check compares with this
        // count rather than with zero.
        int before = calls.Count;
        ContentRequest<T> request = start();
        request.Completed += r => calls.Add((r.Status, Environment.CurrentManagedThreadId));
        Assert.Equal(before, calls.Count); // never inside the load call
        Pump.Until(_h, () => request.IsDone);
        return request;
    }

    [Fact]
    public void A_label_load_delivers_every_template_in_catalogue_order_with_progress_and_completion_on_the_main_thread()
    {
        var calls = new List<(ContentStatus, int)>();
        ContentRequest<IReadOnlyList<SceneObject>> request = _remote.LoadAllWithLabel<SceneObject>("PlayerDrone");
        // No frame has run yet, so progress must still be short of 1, the value kept for a
        // finished request.
        Assert.InRange(request.Progress, 0f, 0.99f);
        request.Completed += r => calls.Add((r.Status, Environment.CurrentManagedThreadId));
        Assert.Empty(calls);
        Pump.Until(_h, () => request.IsDone);

        Assert.Null(request.Error);
        // One comparison covers three rules: the handler ran exactly once, it saw success, and it
        // ran on the thread that pumps the frames.
        Assert.Equal([(ContentStatus.Succeeded, Environment.CurrentManagedThreadId)], calls);
        Assert.Equal(1f, request.Progress);
        // The downloads may end in any order; the result has to follow the catalogue.
        Assert.Equal(["Hawk", "Falcon"], request.Result!.Select(o => o.Name));

        SceneObject falcon = request.Result![1];
        Assert.Equal("Player", falcon.Tag);
        Assert.Equal(3, falcon.Layer);
        Assert.Equal(new Vector3(1, 2, 3), falcon.Transform.LocalPosition);
        // Compared to three decimals, because an angle that passes through a quaternion need not
        // come back as exactly 90.
        Assert.Equal(90f, falcon.Transform.LocalEulerAngles.Y, 3);
        Assert.False(falcon.IsLive); // a template, not a live object

        Drone drone = falcon.Get<Drone>()!;
        Assert.Same(request.Result![0].Get<Drone>()!.GetPlayerPowers, drone.GetPlayerPowers); // one shared record
        Assert.Equal((2, 5.5f, "Shared"), (drone.GetPlayerPowers!.Order_No, drone.GetPlayerPowers.Speed, drone.GetPlayerPowers.droneName));
        Assert.Equal((8000, 4), (drone.clip!.SampleRate, drone.clip.Samples.Length));
        Assert.Equal([0f, 0.5f, -1f, 32767 / 32768f], drone.clip.Samples);
        Assert.Equal((4, 2), (drone.icon!.Width, drone.icon.Height));
        SceneObject rotorObject = falcon.FindChild("Body")!.FindChild("Rotor")!;
        // Both fields hold the same "$object" path, "Body/Rotor". The type of the field decides
        // whether it receives the object's Transform or its Rotor component.
        Assert.Same(rotorObject.Transform, drone.rotorTransform);
        Assert.Same(rotorObject.Get<Rotor>(), drone.rotor);
        Assert.Equal((720f, false, false), (drone.rotor!.speed, drone.rotor.Enabled, rotorObject.ActiveSelf));
        Assert.Equal(new Vector3(0.5f, 0, -1), drone.offset);
        Assert.Equal(Quaternion.Identity, drone.tilt);
        Assert.Equal([1f, 0.25f], drone.gains);
        Assert.Equal((Mode.Angry, "fast"), (drone.mode, drone.Label));

        // No hook ran on the template; a copy comes alive and shares the record.
        Assert.False(drone.rotor.created);
        SceneObject copy = _h.World.SpawnCopy(falcon);
        Assert.Same(drone.GetPlayerPowers, copy.Get<Drone>()!.GetPlayerPowers);
        // A reference into the template's own tree must not be carried over as it is, or changes
        // made through the copy would reach the template. Shared records, checked just above, are
        // the opposite case.
        Assert.NotSame(drone.rotor, copy.Get<Drone>()!.rotor);
    }

    [Fact]
    public void A_key_load_reads_a_data_record_and_every_request_delivers_afresh()
    {
        var calls = new List<(ContentStatus, int)>();
        ContentRequest<Prices> first = Load(() => _remote.LoadByKey<Prices>("PriceManager"), calls);
        Assert.Equal(ContentStatus.Succeeded, first.Status);
        Assert.Equal((100, 150, 500), (first.Result!.TimeRush, first.Result.Dronehunt, first.Result.InitialFreeCoins));

        ContentRequest<Prices> second = Load(() => _remote.LoadByKey<Prices>("PriceManager"), calls);
        // Two loads of one key give separate objects, so changing the first result cannot show up
        // in the second.
        Assert.NotSame(first.Result, second.Result);

        ContentRequest<ContentAudio> sound = Load(() => _remote.LoadByKey<ContentAudio>("RotorHum"), calls);
        Assert.Equal(4, sound.Result!.Samples.Length);
    }

    [Theory]
    [InlineData("drones/falcon.json")]   // a labelled template
    [InlineData("records/powers.json")]  // an asset one template needs
    [InlineData("sounds/rotor.wav")]
    public void A_label_load_fails_as_a_whole_when_one_asset_is_missing(string missing)
    {
        // The catalogue still lists the asset; only its download answers 404. The sound and
        // Falcon's own file are not needed by Hawk, yet Hawk is not delivered alone: the result is
        // null.
        _content.Server.Failures.MakeMissing(missing);
        var calls = new List<(ContentStatus, int)>();
        ContentRequest<IReadOnlyList<SceneObject>> request = Load(() => _remote.LoadAllWithLabel<SceneObject>("PlayerDrone"), calls);
        Assert.Equal(ContentStatus.Failed, request.Status);
        Assert.Null(request.Result);
        Assert.Contains("404", request.Error);
        Assert.Single(calls);
        // Progress reaches 1 on failure too, so it says that a request has ended, not that it went
        // well.
        Assert.Equal(1f, request.Progress);
    }

    /// <summary>
    /// Each row gives the file to replace, its new text and a fragment the error must contain. The
    /// rest of the content stays valid, so the error comes from that one change. Near misses are
    /// included: two numbers for a Vector3, an Icon where a sound is wanted, and the mode "7",
    /// which a plain enum parse would accept as a number. An empty catalogue is also a failure,
    /// because a label that matches nothing does not give an empty list.
    /// </summary>
    public static TheoryData<string, string, string> BadContent => new()
    {
        { "drones/falcon.json", "{\"components\":[{\"type\":\"System.IO.File\"}]}", "not a registered component type" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"Owner\":null}}]}", "no public field" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"Enabled\":false}}]}", "no public field" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"offset\":[1,2]}}]}", "takes 3 numbers" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"GetPlayerPowers\":{\"$asset\":\"Nowhere\"}}}]}", "does not hold" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"rotor\":{\"$object\":\"No/Such\"}}}]}", "no object" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"clip\":{\"$asset\":\"Icon\"}}}]}", "cannot be used as" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"gains\":\"loud\"}}]}", "expected List" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"mode\":99}}]}", "not a defined Mode" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"mode\":-1}}]}", "not a defined Mode" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"mode\":\"7\"}}]}", "not a defined Mode" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"GetPlayerPowers\":{\"Order_No\":1,\"mode\":5}}}]}", "not a defined Mode" },
        { "records/powers.json", "{\"Order_No\":1,\"mode\":99}", "not a defined Mode" },
        { "drones/falcon.json", "{\"name\":\"x\",\"script\":\"rm -rf /\"}", "unknown member" },
        { "drones/falcon.json", "{\"name\":", "not valid JSON" },
        { "records/powers.json", "{\"Order_No\":\"two\"}", "expected Int32" },
        { "sounds/rotor.wav", "not a wave file", "not a WAVE file" },
        { "catalogue.json", "<html>oops</html>", "catalogue is not readable" },
        { "catalogue.json", "{\"assets\":[{\"key\":\"\\ud800\",\"kind\":\"record\",\"file\":\"a.json\"}]}", "unpaired surrogate" },
        { "drones/falcon.json", "{\"name\":\"Falcon\\udc00\"}", "unpaired surrogate" },
        { "drones/falcon.json", "{\"components\":[{\"type\":\"playerBehaviour\",\"fields\":{\"Label\":\"\\ud800\"}}]}", "unpaired surrogate" },
        { "records/powers.json", "{\"droneName\":\"\\ud800\"}", "unpaired surrogate" },
        { "catalogue.json", "{\"assets\":[{\"key\":\"Falcon\",\"kind\":\"template\",\"file\":\"../../secret.txt\",\"labels\":[\"PlayerDrone\"]}]}", "not a plain relative path" },
        { "catalogue.json", "{\"assets\":[{\"key\":\"Falcon\",\"kind\":\"template\",\"file\":\"re:cords/falcon.json\",\"labels\":[\"PlayerDrone\"]}]}", "not a plain relative path" },
        { "catalogue.json", "{\"assets\":[{\"key\":\"Falcon\",\"kind\":\"template\",\"file\":\"https:/other/x\",\"labels\":[\"PlayerDrone\"]}]}", "not a plain relative path" },
        { "catalogue.json", "{\"assets\":[{\"key\":\"Falcon\",\"kind\":\"script\",\"file\":\"a.js\",\"labels\":[\"PlayerDrone\"]}]}", "known kind" },
        { "catalogue.json", "{\"assets\":[]}", "no asset has the label" },
    };

    [Theory]
    [MemberData(nameof(BadContent))]
    public void Bad_content_fails_the_request_with_a_clear_error(string file, string text, string error)
    {
        // Replaces the text the constructor published under this name, so it has to come before
        // the load.
        _content.AddFile(file, text);
        var calls = new List<(ContentStatus, int)>();
        ContentRequest<IReadOnlyList<SceneObject>> request = Load(() => _remote.LoadAllWithLabel<SceneObject>("PlayerDrone"), calls);
        Assert.Equal(ContentStatus.Failed, request.Status);
        // Passing the error as the message makes a failing row print the text that was actually
        // reported.
        Assert.True(request.Error!.Contains(error, StringComparison.Ordinal), request.Error);
    }

    [Fact]
    public void No_path_or_a_server_that_is_down_fails_and_a_late_handler_still_runs_on_a_later_frame()
    {
        // With no path there is nothing to ask, yet the failure still arrives through Completed
        // during a later frame and not from the load call itself.
        _remote.SetProperty(RemoteContent.ServerUrlProperty, null);
        var calls = new List<(ContentStatus, int)>();
        ContentRequest<Prices> noPath = Load(() => _remote.LoadByKey<Prices>("PriceManager"), calls);
        Assert.Equal(ContentStatus.Failed, noPath.Status);
        Assert.Contains("no usable content path", noPath.Error);

        _remote.SetProperty(RemoteContent.ServerUrlProperty, _content.Server.AnnouncedPath);
        _content.Server.Failures.Down = true;
        ContentRequest<Prices> down = Load(() => _remote.LoadByKey<Prices>("PriceManager"), calls);
        Assert.Equal(ContentStatus.Failed, down.Status);

        bool late = false;
        // The request has already finished. A handler added now must not run inside the +=, but a
        // single frame is enough to deliver it, so callers see the same order whether they
        // subscribe early or late.
        down.Completed += _ => late = true;
        Assert.False(late);
        _h.Frame();
        Assert.True(late);
    }

    [Fact]
    public void The_load_path_evaluates_runtime_properties()
    {
        _remote.SetProperty(RemoteContent.ServerUrlProperty, "cdn.example.com/engine/assetsnew/corvalin/server");
        Assert.Equal("cdn.example.com/engine/assetsnew/corvalin/server", _remote.EvaluatedLoadPath);
        // Names in braces are replaced by runtime properties, and a name with no value becomes
        // empty text: "{unset}" vanishes and the path ends in "/v2".
        _remote.RemoteLoadPath = "{DYNAMIC_SERVER_URL}/v2{unset}";
        Assert.Equal("cdn.example.com/engine/assetsnew/corvalin/server/v2", _remote.EvaluatedLoadPath);
    }

    [Theory]
    [InlineData("127.0.0.1:5123/engine/assetsnew/corvalin/server", "http://127.0.0.1:5123/engine/assetsnew/corvalin/server/")]
    [InlineData("localhost:80/c", "http://localhost/c/")]
    [InlineData("cdn.example.com/engine/assetsnew/corvalin/server", "https://cdn.example.com/engine/assetsnew/corvalin/server/")]
    [InlineData("https://cdn.example.com/c/", "https://cdn.example.com/c/")]
    [InlineData("http://cdn.example.com/c", null)]       // plain HTTP only to this machine
    [InlineData("user:pw@cdn.example.com/c", null)]
    [InlineData("cdn.example.com/c?x=1", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Content_paths_become_https_addresses_except_on_loopback(string? path, string? expected)
    {
        // FolderUrl answers null for a path it will not use, and ?. carries that null into the
        // comparison. Accepted addresses end in a slash, so that a relative file name resolves
        // below the last folder instead of replacing it. Port 80 disappears from the localhost row
        // because Uri drops the default port of the scheme.
        Assert.Equal(expected, ContentAddress.FolderUrl(path)?.ToString());
    }

    [Theory]
    [InlineData("records/a.json", "https://cdn.example.com/c/records/a.json")]
    [InlineData("sounds/Rotor Hum.wav", "https://cdn.example.com/c/sounds/Rotor%20Hum.wav")]
    [InlineData("https:/other/x", null)]       // a scheme with one slash: another host
    [InlineData("http:x", null)]
    [InlineData("C:/x", null)]                 // a drive letter reads as a scheme
    [InlineData("re:cords/a.json", null)]
    [InlineData("records/a:b.json", null)]
    [InlineData("//other/x", null)]
    [InlineData("https://other/x", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("../x", null)]
    [InlineData("records/../../x", null)]
    [InlineData("a\\b", null)]
    [InlineData("a?b", null)]
    [InlineData("a#b", null)]
    [InlineData("%2e%2e/x", null)]
    [InlineData("", null)]
    public void Catalogue_file_paths_stay_inside_the_content_folder(string file, string? expected)
    {
        Uri folder = ContentAddress.FolderUrl("cdn.example.com/c")!;
        // AbsoluteUri keeps the escaped form, so the space in "Rotor Hum.wav" is compared as %20;
        // ToString would show it as a space again. Refused names give null, including ones that
        // Uri itself would resolve to another host or to a folder further up.
        Assert.Equal(expected, ContentAddress.FileUrl(folder, file)?.AbsoluteUri);
    }
}
