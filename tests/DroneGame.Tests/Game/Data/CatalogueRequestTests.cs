/*
 * Runs the catalogue round trip: the requester asks the host for a request body, posts the answer
 * to a local content server and announces a path through APIManager.SetBaseURL, either the one
 * from the reply or a fallback. The constructor puts the host, web client and endpoints into the
 * world's services before a requester is spawned, and collects the announcements in a list.
 * Replies come over a real connection, so tests pump frames until a condition holds instead of
 * counting frames. SetBaseURL is static, so Dispose clears it.
 */
using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Host;
using DroneGame.Platform.Web;
using DroneGame.Tests.Engine;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

/// <summary>The catalogue request against a real local content server, answered by the desktop host.</summary>
public sealed class CatalogueRequestTests : IDisposable
{
    private readonly ContentServerFixture _content = new();
    private readonly EngineHarness _h = new();
    private readonly WebRequestClient _web = new();
    private readonly DesktopHost _host;
    /// <summary>
    /// Keeps the announcements in order. Its count is also the sign that a request has ended, well
    /// or badly, and the tests wait on it.
    /// </summary>
    private readonly List<string?> _announced = new();

    public CatalogueRequestTests()
    {
        _host = DesktopHost.ForWorld(_h.World);
        _h.World.Services.Set<IHostActivity>(_host);
        _h.World.Services.Set(_web);
        _h.World.Services.Set(ContentEndpoints.ForLocalServer(_content.Server));
        // Assigned and not added, so this test's list is the only receiver.
        APIManager.SetBaseURL = url => _announced.Add(url);
    }

    public void Dispose()
    {
        APIManager.SetBaseURL = null;
        _host.Dispose();
        _web.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Spawns a requester, which asks the host by itself once frames run; services and failures
    /// must be set up before that.
    /// </summary>
    private APIManager AddRequester()
    {
        var obj = new SceneObject(_h.World, "APIManager") { Tag = APIManager.ObjectTag };
        var requester = obj.Add<APIManager>();
        _h.World.Spawn(obj);
        return requester;
    }

    [Fact]
    public void The_host_body_is_posted_unchanged_and_the_reply_path_is_announced_exactly()
    {
        AddRequester();
        Pump.Until(_h, () => _announced.Count == 1);

        // Single also proves that the body was sent only once.
        Assert.Equal(DesktopHostSettings.DefaultCatalogueRequest, Assert.Single(_content.Server.CatalogueRequests));
        Assert.Equal(_content.Server.AnnouncedPath, _announced[0]);
        EngineLog log = _h.World.Log;
        Assert.True(log.Contains("Tovrin Android RequestAPIData function"));
        Assert.True(log.Contains("Tovrin Got Json from Android " + DesktopHostSettings.DefaultCatalogueRequest));
        Assert.True(log.Contains("Tovrin API Final Request" + DesktopHostSettings.DefaultCatalogueRequest));
        // Only the start of the reply is compared, as the rest does not matter here.
        Assert.True(log.Contains("Tovrin api response {\"status\":\"success\""));
        Assert.False(log.Contains("Tovrin Error"));
    }

    /// <summary>
    /// The error line carries the HTTP status, not the reason. The first four replies arrive with
    /// status 200 and fail only because their content cannot be used, so 200 in an error line means
    /// a bad body.
    /// </summary>
    [Theory]
    [InlineData(CatalogueFailure.NoDate, "Tovrin Error200")]
    [InlineData(CatalogueFailure.NotJson, "Tovrin Error200")]
    [InlineData(CatalogueFailure.EmptyBody, "Tovrin Error200")]
    [InlineData(CatalogueFailure.BrokenText, "Tovrin Error200")]
    [InlineData(CatalogueFailure.ServerError, "Tovrin Error500")]
    public void An_unusable_reply_or_an_error_status_announces_the_fallback_path(CatalogueFailure failure, string errorLine)
    {
        // Set before the requester exists, so that its first request already meets the failure.
        _content.Server.Failures.Catalogue = failure;
        AddRequester();
        Pump.Until(_h, () => _announced.Count == 1);

        Assert.Equal(_content.Server.FallbackPath, _announced[0]);
        Assert.True(_h.World.Log.Contains(errorLine));
    }

    [Fact]
    public void A_server_that_is_down_gives_error_zero_and_the_fallback_path()
    {
        _content.Server.Failures.Down = true;
        AddRequester();
        Pump.Until(_h, () => _announced.Count == 1);

        Assert.Equal(_content.Server.FallbackPath, _announced[0]);
        // No reply means no HTTP status, and zero stands in its place.
        Assert.True(_h.World.Log.Contains("Tovrin Error0"));
    }

    [Fact]
    public void Each_host_answer_sends_one_more_request_and_announces_once_more()
    {
        APIManager requester = AddRequester();
        Pump.Until(_h, () => _announced.Count == 1);

        // Calls the method the host's answer arrives through. The first round has been awaited, so
        // the order of requests and announcements is certain.
        requester.GetAPIData("{\"app_id\":\"second\"}");
        Pump.Until(_h, () => _announced.Count == 2);

        Assert.Equal(2, _content.Server.CatalogueRequests.Count);
        Assert.Equal("{\"app_id\":\"second\"}", _content.Server.CatalogueRequests[1]);
        Assert.Equal(_content.Server.AnnouncedPath, _announced[1]);
    }

    [Fact]
    public void Nothing_is_requested_until_the_host_answers()
    {
        _host.Settings.AnswerCatalogueRequest = false;
        AddRequester();
        // Waits until the host has received the call, then runs 30 more frames to give an unwanted
        // request time to show itself.
        Pump.Until(_h, () => _host.HandledCalls.Count == 1);
        _h.Frames(30);

        Assert.Equal("RequestAPIData", _host.HandledCalls[0].Method);
        Assert.Empty(_content.Server.CatalogueRequests);
        Assert.Empty(_announced);
    }

    [Fact]
    public void A_second_requester_in_a_later_scene_removes_itself_without_asking_the_host_again()
    {
        AddRequester();
        Pump.Until(_h, () => _announced.Count == 1);

        // The first requester is still in the world. The returned reference outlives its object,
        // so the test can ask whether it is still present.
        APIManager second = AddRequester();
        _h.Frames(3);

        Assert.False(second.IsPresent());
        Assert.Single(_host.HandledCalls, c => c.Method == "RequestAPIData");
        Assert.Single(_announced);
    }

    [Fact]
    public void A_host_that_cannot_be_reached_is_logged_and_nothing_is_requested()
    {
        // Takes the place of the host registered in the constructor, before the requester looks it
        // up.
        _h.World.Services.Set<IHostActivity>(new UnavailableHost());
        AddRequester();
        // A fixed number of frames, since no announcement is expected that the test could wait
        // for.
        _h.Frames(5);

        Assert.True(_h.World.Log.Contains("Tovrin no host activity is available for RequestAPIData"));
        Assert.Empty(_content.Server.CatalogueRequests);
    }

    [Fact]
    public void The_sample_request_is_compact_json_in_member_order()
    {
        // Keeps the host from answering, so no request runs beside the one generated here.
        _host.Settings.AnswerCatalogueRequest = false;
        string text = AddRequester().GenerateDummyrequest();
        // Compared as whole text, because parsing it would hide a change in member order or added
        // spaces.
        Assert.Equal("{\"app_id\":\"k7orbit\",\"country\":\"IN\",\"os\":\"4\",\"version\":\"4\"}", text);
        Assert.True(_h.World.Log.Contains("Tovrin API request" + text));
    }
}
