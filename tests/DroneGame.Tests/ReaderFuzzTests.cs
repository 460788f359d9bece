/*
 * Feeds damaged copies of valid text to the JSON record reader, the input action parser, the
 * template builder, the cloud save store and the two content path resolvers. Each test builds its
 * seeds, has a Mutator with its own fixed number derive variants, and passes them with a callback
 * to Mutator.AssertOnlyOwnErrors. The types listed after the callback are the errors a reader may
 * raise; where none is listed, any exception that gets out of the callback fails the test. Objects
 * built before that call are shared by all variants in the test.
 */
using System.Text;
using DroneGame.Engine.Input;
using DroneGame.Game.Data;
using DroneGame.Platform.Cloud;
using DroneGame.Platform.Content;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Files;
using DroneGame.Platform.Json;
using DroneGame.Tests.Engine;
using DroneGame.Tests.Engine.Input;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests;

/// <summary>
/// Short fuzz runs of every reader of outside text, on mutants of valid inputs with a fixed seed: each reader
/// either reads or raises its own error, nothing else escapes.
/// </summary>
public sealed class ReaderFuzzTests
{
    /// <summary>
    /// The cloud test passes 500 instead, as each of its texts costs a file write and a frame.
    /// </summary>
    private const int Runs = 3000;

    [Fact]
    public void The_record_reader_raises_only_its_own_error()
    {
        // The first seed packs in escapes, a surrogate pair, nulls, an exponent, negative numbers
        // and nested arrays, so that mutations land in many branches of the reader.
        string[] seeds =
        [
            "{\"Coins\":500,\"PlayedTime\":0.0,\"TimeStamp\":null,\"PlayerName\":\"Guest\\u00e9 \\ud83d\\ude00\","
                + "\"GameHighScore\":{\"timeRush\":1,\"droneHunter\":2,\"EndlessSurvival\":3},\"ARHighScore\":null,"
                + "\"droneDetails\":[{\"speed_acc\":5.0,\"fireRange\":0.25,\"Damage\":1E+20,\"Health\":-2.0,\"price\":0,"
                + "\"IsPurchased\":true,\"path\":\"\",\"DroneName\":\"A\\\"\\\\\\n\"}],\"extra\":{\"a\":[1,{\"b\":null}]}}",
            "{\"shape\":2,\"small\":\"On\",\"sides\":3}",
        ];
        Mutator.AssertOnlyOwnErrors(new Mutator(1301).Mutants(seeds, Runs), text =>
        {
            // Both target types see the same text, but one that the first read rejects leaves the
            // callback there and does not reach the second.
            JsonRecords.Read<droneJson>(text);
            JsonRecords.Read<JsonRecordsTests.Part>(text);
        }, typeof(JsonReadException));
    }

    [Fact]
    public void The_input_action_parser_raises_only_its_own_error()
    {
        var system = new InputSystem();
        // Dispose runs only for texts that parse, and releases each collection before the next is
        // made against the same InputSystem.
        Mutator.AssertOnlyOwnErrors(new Mutator(1302).Mutants([FlightDefinitions.DroneMovement], Runs),
            text => InputActionCollection.FromJson(text, system).Dispose(), typeof(InputDefinitionException));
    }

    [Fact]
    public void The_template_reader_raises_only_its_own_error()
    {
        var h = new EngineHarness();
        var registry = new ContentTypeRegistry()
            .RegisterComponent<RemoteContentTests.Drone>("playerBehaviour").RegisterComponent<RemoteContentTests.Rotor>("FanRotation");
        var entry = new ContentEntry { key = "Falcon", kind = ContentKinds.Template, file = "drones/falcon.json" };
        // Stands in for asset lookup: a mutated key such as "Power" raises ContentException, which
        // counts as a proper refusal.
        object? Asset(string key, Type target, string where) =>
            key == "Powers" ? new RemoteContentTests.Powers() : throw new ContentException($"{where}: no asset {key}");
        string[] seeds =
        [
            """
            {"name":"Falcon","tag":"Player","layer":3,"active":true,"position":[1,2,3],"rotation":[0,90,0],"scale":[2,2,2],
             "components":[{"type":"playerBehaviour","enabled":true,"fields":{
                "GetPlayerPowers":{"$asset":"Powers"},"rotorTransform":{"$object":"Body/Rotor"},"rotor":{"$object":"Body/Rotor"},
                "offset":[0.5,0,-1],"tilt":[0,0,0,1],"gains":[1,0.25],"mode":"Angry","Label":"fast"}}],
             "children":[{"name":"Body","children":[{"name":"Rotor","active":false,
                "components":[{"type":"FanRotation","enabled":false,"fields":{"speed":720}}]}]}]}
            """,
        ];
        Mutator.AssertOnlyOwnErrors(new Mutator(1303).Mutants(seeds, Runs), text =>
        {
            // Parsing and building are one step here, so malformed JSON and well-formed JSON with
            // a wrong shape must both end in ContentException.
            var json = ContentLoad<object>.ParseJson(entry, Encoding.UTF8.GetBytes(text));
            new TemplateBuilder(h.World, registry, Asset).Build("Falcon", json);
        }, typeof(ContentException));
    }

    [Fact]
    public void The_cloud_open_reports_every_stored_text_through_its_callback()
    {
        using var dir = new TempFolder();
        var h = new EngineHarness();
        var cloud = new FileCloudSaves(new DataFolder(dir.Path),
            new CloudSettings { Account = new CloudAccount("p", "Ace"), AuthenticatedAtStart = true }, h.World.PostToMainThread);
        // The path has to match the account id "p" and the save name given to Open, because the
        // text is written straight to disk, not through the store.
        string file = Path.Combine(dir.Path, "cloud", "p", "rotorVault.save");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string[] seeds = ["{\"version\":3,\"playedMs\":60000,\"description\":\"Saved game at x\",\"savedTicks\":638000000000000000,\"data\":\"eyJDb2lucyI6MX0=\"}"];
        var statuses = new HashSet<CloudStatus>();

        Mutator.AssertOnlyOwnErrors(new Mutator(1304).Mutants(seeds, 500), text =>
        {
            File.WriteAllText(file, text, new UTF8Encoding(false));
            cloud.Open("rotorVault", CloudDataSource.CacheOrNetwork, ConflictResolution.LongestPlayedTime, (s, _) => statuses.Add(s));
            // Callbacks go through PostToMainThread, so a frame has to run for the status to
            // arrive before the next text replaces the file.
            h.Frame();
        });
        // Requires both outcomes to have occurred, which proves the mutants were neither all
        // readable nor all broken; further statuses are allowed.
        Assert.Superset(new HashSet<CloudStatus> { CloudStatus.Success, CloudStatus.InternalError }, statuses);
    }

    [Fact]
    public void Catalogue_file_paths_and_content_server_paths_never_leave_their_folder()
    {
        Uri folder = ContentAddress.FolderUrl("cdn.example.com/engine/c")!;
        string root = Path.Combine(Path.GetTempPath(), "content-root");
        string[] seeds = ["records/PriceManager.json", "drones/Falcon.json", "sounds/Rotor Hum.wav"];
        Mutator.AssertOnlyOwnErrors(new Mutator(1305).Mutants(seeds, Runs), text =>
        {
            // Null is a refusal and passes; only a returned address or path is checked against its
            // folder.
            Uri? url = ContentAddress.FileUrl(folder, text);
            if (url != null && !url.AbsoluteUri.StartsWith(folder.AbsoluteUri, StringComparison.Ordinal))
                throw new InvalidOperationException("outside the folder: " + url);
            string? file = ContentFilePath.Resolve(root, text);
            // The added separator stops a sibling such as "content-root2" from passing as a path
            // inside "content-root".
            if (file != null && !file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new InvalidOperationException("outside the folder: " + file);
        });
    }
}
