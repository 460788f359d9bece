/*
 * Checks the desktop wiring from end to end, and the rules for content endpoints and folders. The
 * main test starts a whole platform over two temporary folders, and a call posted to the host
 * comes back as a component callback, which posts the catalogue request to the in-process server.
 * The path in the reply then lets a record be loaded by key. The remaining tests call the static
 * endpoint and folder helpers directly.
 */
using DroneGame.Engine;
using DroneGame.Platform;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Device;
using DroneGame.Platform.Host;
using DroneGame.Platform.Json;
using DroneGame.Platform.Web;
using DroneGame.Tests.Engine;

namespace DroneGame.Tests.Platform;

public sealed class DesktopPlatformTests
{
    /// <summary>
    /// Passed in the platform options so that a test run cannot launch another process.
    /// </summary>
    private sealed class NoRestart : IAppRestart
    {
        public void Restart() { }
    }

    public sealed class Prices
    {
        public int TimeRush;
    }

    /// <summary>Plays the catalogue requester: takes the host's body, posts it, points remote content at the reply.</summary>
    public sealed class Requester : Component
    {
        public DesktopPlatform? Platform;
        public WebRequestHandle? Request;

        /// <summary>
        /// Platform has to be set before the host calls back, since the null-forgiving operator
        /// hides a missing one from the compiler only.
        /// </summary>
        public void GetAPIData(string json) => Request = Platform!.Web.PostText(Platform.Endpoints.CatalogueUrl, json);
    }

    /// <summary>
    /// Mirrors the nesting of the server's reply, where the content path sits at date.folderpath.
    /// The names are lower case because the JSON reader matches them case-sensitively.
    /// </summary>
    public class Reply
    {
        public Link? date;
    }

    public class Link
    {
        public string? folderpath;
    }

    [Fact]
    public void The_desktop_wiring_runs_the_catalogue_flow_against_the_in_process_content_server()
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        File.WriteAllText(content.File("catalogue.json"), "{\"assets\":[{\"key\":\"PriceManager\",\"kind\":\"record\",\"file\":\"prices.json\"}]}");
        File.WriteAllText(content.File("prices.json"), "{\"TimeRush\":250}");

        // The platform is declared after both folders, so the using declarations dispose it before
        // the folders it works in.
        var h = new EngineHarness();
        using DesktopPlatform platform = DesktopPlatform.Start(h.World, ["--data-dir", data.Path],
            new DesktopPlatformOptions { ContentFolder = content.Path, Restart = new NoRestart() });
        Assert.Equal(data.Path, platform.DataFolder.Path);
        Assert.StartsWith("http://127.0.0.1:", platform.Endpoints.CatalogueUrl);

        // The host addresses its callback to an object of this name, so another name would leave
        // Request null and the wait below unmet.
        var requester = h.Spawn("APIManager").Add<Requester>();
        requester.Platform = platform;
        platform.Host.Post("RequestAPIData");
        // The pattern covers two waits in one: Request is null until the callback has run, and
        // IsDone stays false until the reply is in.
        Pump.Until(h, () => requester.Request is { IsDone: true });
        Assert.Equal(DesktopHostBody, Assert.Single(platform.ContentServer!.CatalogueRequests));

        string path = JsonRecords.Read<Reply>(requester.Request!.Text)!.date!.folderpath!;
        // The key is resolved through the catalogue below this path: PriceManager leads to
        // prices.json, whose TimeRush is 250.
        platform.Content.SetProperty("DYNAMIC_SERVER_URL", path);
        var prices = platform.Content.LoadByKey<Prices>("PriceManager");
        Pump.Until(h, () => prices.IsDone);
        Assert.Equal(250, prices.Result!.TimeRush);
    }

    private const string DesktopHostBody = DesktopHostSettings.DefaultCatalogueRequest;

    [Theory]
    [InlineData("content.example.com", "https://content.example.com/engine/gameapis/fetchdrone", "content.example.com/engine/assetsnew/corvalin/server")]
    [InlineData("content.example.com:8443", "https://content.example.com:8443/engine/gameapis/fetchdrone", "content.example.com:8443/engine/assetsnew/corvalin/server")]
    public void A_maker_host_gives_an_https_endpoint_and_a_fallback_path_without_a_scheme(string host, string url, string fallback)
    {
        // Equality here compares the two strings inside the endpoints, not references. A port is
        // kept in both: content.example.com:8443 appears in the https URL and in the fallback
        // path, which has no scheme.
        Assert.Equal(new ContentEndpoints(url, fallback), ContentEndpoints.ForMakerHost(host));
        Assert.Equal(host, ContentEndpoints.MakerHostFromArguments(["--maker-host", host]));
        Assert.Null(ContentEndpoints.MakerHostFromArguments(["--data-dir", "x"]));
    }

    /// <summary>
    /// The cases add one thing each to a bare host, namely a scheme, a path or user information,
    /// and the last has no host at all.
    /// </summary>
    [Theory]
    [InlineData("http://content.example.com")]
    [InlineData("content.example.com/path")]
    [InlineData("user@content.example.com")]
    [InlineData("")]
    public void A_maker_host_that_is_not_a_plain_host_is_refused(string host)
    {
        Assert.Throws<ArgumentException>(() => ContentEndpoints.ForMakerHost(host));
    }

    [Fact]
    public void The_repository_content_folder_is_found_from_the_build_output()
    {
        // The search takes no argument, so this passes only when the tests run from a place from
        // which the repository's content folder can be found.
        string? folder = ContentFolderLocator.Find();
        Assert.NotNull(folder);
        Assert.True(File.Exists(Path.Combine(folder!, "catalogue.json")));
    }
}
