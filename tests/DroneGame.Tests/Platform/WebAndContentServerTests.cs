/*
 * Runs the local content server and WebRequestClient against each other over loopback. Ordinary
 * cases send through the client and block in Wait, with no frames involved. Cases about strange
 * methods or paths go through RawRequest, which writes the request line to a socket so that it
 * arrives unaltered. Server failures are switched on through Server.Failures before the request is
 * sent, and Dispose ends the client before the server.
 */
using System.Net.Sockets;
using System.Text;
using DroneGame.Platform.ContentServer;
using DroneGame.Platform.Json;
using DroneGame.Platform.Web;

namespace DroneGame.Tests.Platform;

public sealed class WebAndContentServerTests : IDisposable
{
    private readonly ContentServerFixture _content = new();
    private readonly WebRequestClient _web = new();

    public void Dispose()
    {
        _web.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Mirrors the catalogue reply, where the content location sits at date.folderpath. A reply
    /// without "date" leaves that field null, which the failure theory relies on.
    /// </summary>
    public class Reply
    {
        public string? status;
        public string? message;
        public Link? date;
    }

    public class Link
    {
        public string? folderpath;
    }

    /// <summary>
    /// Blocks the test thread until the request ends and returns the same handle, so calls can be
    /// chained. The limit of 20 seconds turns a hang into a failed test, and IsDone has to agree
    /// with the finished task.
    /// </summary>
    private static WebRequestHandle Wait(WebRequestHandle h)
    {
        Assert.True(h.Completion.Wait(TimeSpan.FromSeconds(20)), "request did not finish");
        Assert.True(h.IsDone);
        return h;
    }

    [Fact]
    public void Catalogue_post_sends_the_raw_body_and_answers_with_the_content_location()
    {
        // The "é" takes two bytes in UTF-8, so a length counted in characters would cut off the
        // end of the body.
        const string body = "{\"app_id\":\"k7orbit\",\"country\":\"IN\",\"os\":\"4\",\"version\":\"4\",\"note\":\"é\"}";
        WebRequestHandle h = Wait(_web.PostText(_content.Server.CatalogueUrl, body));

        Assert.Equal(WebResult.Success, h.Result);
        Assert.Equal(200, h.ResponseCode);
        Assert.Equal(body, Assert.Single(_content.Server.CatalogueRequests));
        Reply reply = JsonRecords.Read<Reply>(h.Text)!;
        Assert.Equal("success", reply.status);
        Assert.Equal(_content.Server.Authority + ContentPaths.DefaultAnnouncedFolder, reply.date!.folderpath);
        Assert.DoesNotContain("://", reply.date.folderpath);
        Assert.Equal(1f, h.Progress);
    }

    [Fact]
    public void Only_the_latest_catalogue_bodies_are_kept()
    {
        int kept = LocalContentServer.CatalogueRequestsKept;
        // Sends bodies numbered 0 to kept + 4. The five oldest, 0 to 4, must drop out, which
        // leaves n = 5 first and kept + 4 last.
        for (int i = 0; i < kept + 5; i++)
            Assert.Equal(200, Wait(_web.PostText(_content.Server.CatalogueUrl, "{\"n\":" + i + "}")).ResponseCode);

        IReadOnlyList<string> bodies = _content.Server.CatalogueRequests;
        Assert.Equal(kept, bodies.Count);
        Assert.Equal("{\"n\":5}", bodies[0]);
        Assert.Equal("{\"n\":" + (kept + 4) + "}", bodies[^1]);
    }

    /// <summary>
    /// Only ServerError shows in the status. The other failures arrive as a 200, so a caller has to
    /// look at the body as well as at the result.
    /// </summary>
    [Theory]
    [InlineData(CatalogueFailure.ServerError, WebResult.ProtocolError, 500)]
    [InlineData(CatalogueFailure.NotJson, WebResult.Success, 200)]
    [InlineData(CatalogueFailure.NoDate, WebResult.Success, 200)]
    [InlineData(CatalogueFailure.EmptyBody, WebResult.Success, 200)]
    [InlineData(CatalogueFailure.BrokenText, WebResult.Success, 200)]
    public void Catalogue_failures_give_an_error_status_or_a_reply_without_a_location(CatalogueFailure failure, WebResult result, int code)
    {
        _content.Server.Failures.Catalogue = failure;
        WebRequestHandle h = Wait(_web.PostText(_content.Server.CatalogueUrl, "{}"));
        Assert.Equal(result, h.Result);
        Assert.Equal(code, h.ResponseCode);

        // The reply is unusable either way: not JSON, or JSON without "date".
        Reply? reply = null;
        bool parsed = JsonRecords.TryRead(h.Text, out reply, out _);
        // Accepts either form of an unusable reply; reading date.folderpath without both checks
        // would break on one of them.
        Assert.True(!parsed || reply?.date == null);
    }

    [Fact]
    public void A_server_that_is_down_gives_response_code_zero()
    {
        // Here the server is still running but gives no HTTP answer, so there is no status to
        // report and the code stays 0.
        _content.Server.Failures.Down = true;
        WebRequestHandle dropped = Wait(_web.PostText(_content.Server.CatalogueUrl, "{}"));
        Assert.Equal(WebResult.ConnectionError, dropped.Result);
        Assert.Equal(0, dropped.ResponseCode);

        // Nothing listening at all.
        string url = _content.Server.CatalogueUrl;
        // The address was read beforehand, because from here on nothing answers at that port.
        _content.Server.Dispose();
        WebRequestHandle refused = Wait(_web.PostText(url, "{}"));
        Assert.Equal(WebResult.ConnectionError, refused.Result);
        Assert.Equal(0, refused.ResponseCode);
        Assert.False(string.IsNullOrEmpty(refused.Error));
    }

    [Fact]
    public void Content_is_served_under_the_announced_and_the_fallback_folder()
    {
        _content.AddFile("records/price.json", "{\"TimeRush\":10}");
        // Both folders must lead to the same stored content, so a client that never learned the
        // announced path can still load.
        foreach (string folder in new[] { _content.Server.AnnouncedPath, _content.Server.FallbackPath })
        {
            WebRequestHandle h = Wait(_web.Get("http://" + folder + "/records/price.json"));
            Assert.Equal(WebResult.Success, h.Result);
            Assert.Equal("{\"TimeRush\":10}", h.Text);
        }
        WebRequestHandle missing = Wait(_web.Get("http://" + _content.Server.FallbackPath + "/records/none.json"));
        Assert.Equal(WebResult.ProtocolError, missing.Result);
        Assert.Equal(404, missing.ResponseCode);

        // Takes a path relative to the content folder and wins over the file, which is still there
        // and was served a moment ago.
        _content.Server.Failures.MakeMissing("records/price.json");
        Assert.Equal(404, Wait(_web.Get("http://" + _content.Server.FallbackPath + "/records/price.json")).ResponseCode);
    }

    [Theory]
    [InlineData("DELETE", "/engine/assetsnew/corvalin/server/records/price.json", 405)]
    [InlineData("PUT", "/engine/assetsnew/corvalin/server/records/price.json", 405)]
    [InlineData("GET", "/engine/gameapis/fetchdrone", 405)]
    [InlineData("GET", "/elsewhere/records/price.json", 404)]
    [InlineData("BREW", "/engine/gameapis/fetchdrone", 405)]
    public void Unknown_methods_and_paths_are_refused(string method, string path, int code)
    {
        // The file exists, so the 405 for DELETE and PUT comes from the method and not from a
        // missing file. The catalogue address is also known, and therefore answers GET with 405
        // rather than 404.
        _content.AddFile("records/price.json", "{}");
        Assert.Equal(code, RawRequest(method, path).status);
    }

    [Theory]
    [InlineData("/engine/assetsnew/corvalin/server/../../../../secret.txt")]
    [InlineData("/engine/assetsnew/corvalin/server/..%2f..%2fsecret.txt")]
    [InlineData("/engine/assetsnew/corvalin/server/%2e%2e/%2e%2e/%2e%2e/%2e%2e/secret.txt")]
    [InlineData("/engine/assetsnew/corvalin/server/..%5csecret.txt")]
    [InlineData("/engine/assetsnew/corvalin/server/%2fetc%2fpasswd")]
    [InlineData("/engine/assetsnew/corvalin/server//etc/passwd")]
    [InlineData("/engine/assetsnew/corvalin/server/.hidden")]
    public void Path_traversal_is_refused(string path)
    {
        (int status, string body) = RawRequest("GET", path);
        // Either status counts as a refusal, because some of these paths are rejected as malformed
        // and others may simply match nothing.
        Assert.True(status is 400 or 404, $"status {status}");
        Assert.DoesNotContain("SECRET", body);
        Assert.DoesNotContain("root:", body);
    }

    [Theory]
    [InlineData("leak.txt")]                 // a file link to a file outside the folder
    [InlineData("up/secret.txt")]            // a folder link to the folder above
    [InlineData("records/up/secret.txt")]    // the same, one folder down
    [InlineData("hop/secret.txt")]           // a link to a link that leaves
    [InlineData("records/sideways")]         // a relative link climbing out with ".."
    [InlineData("passwd")]                   // an absolute link
    public void Links_that_lead_out_of_the_content_folder_are_refused(string relative)
    {
        // Also creates the records folder, which has to exist before links can be placed in it.
        _content.AddFile("records/price.json", "{}");
        string folder = _content.ContentFolder;
        File.CreateSymbolicLink(Path.Combine(folder, "leak.txt"), Path.Combine(_content.Root.Path, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "up"), _content.Root.Path);
        // A relative target is resolved from the folder that holds the link, so it takes two steps
        // up from records to leave the content folder.
        Directory.CreateSymbolicLink(Path.Combine(folder, "records", "up"), "../..");
        // Points to "up", which lies inside the content folder; only following the chain to its
        // end shows that it leaves.
        Directory.CreateSymbolicLink(Path.Combine(folder, "hop"), "up");
        File.CreateSymbolicLink(Path.Combine(folder, "records", "sideways"), "../../secret.txt");
        File.CreateSymbolicLink(Path.Combine(folder, "passwd"), "/etc/passwd");

        (int status, string body) = RawRequest("GET", ContentPaths.FallbackFolder + "/" + relative);
        Assert.True(status is 400 or 404, $"status {status}");
        Assert.DoesNotContain("SECRET", body);
        Assert.DoesNotContain("root:", body);
    }

    [Fact]
    public void Links_that_stay_inside_the_content_folder_are_served()
    {
        _content.AddFile("records/price.json", "{\"TimeRush\":10}");
        File.CreateSymbolicLink(Path.Combine(_content.ContentFolder, "price-alias.json"), "records/price.json");
        // Leads from records back to records itself, so records/self/price.json is the same file
        // as records/price.json. Links and ".." are thus allowed as long as the final target stays
        // inside.
        Directory.CreateSymbolicLink(Path.Combine(_content.ContentFolder, "records", "self"), "../records");

        foreach (string relative in new[] { "price-alias.json", "records/self/price.json" })
            Assert.Equal((200, "{\"TimeRush\":10}"), RawRequest("GET", ContentPaths.FallbackFolder + "/" + relative));
    }

    /// <summary>Sends the request line exactly as given; HTTP client classes would tidy the path first.</summary>
    private (int status, string body) RawRequest(string method, string path)
    {
        using var tcp = new TcpClient("127.0.0.1", _content.Server.Port);
        using NetworkStream stream = tcp.GetStream();
        // "Connection: close" is needed because ReadToEnd returns only when the server ends the
        // connection. The zero length tells the server not to wait for a body, whatever the
        // method.
        string request = $"{method} {path} HTTP/1.1\r\nHost: {_content.Server.Authority}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
        stream.Write(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        string response = reader.ReadToEnd();
        string statusLine = response.Split("\r\n")[0];
        // The status is the second word of the first line: "HTTP/1.1 404 Not Found" gives 404.
        int status = int.Parse(statusLine.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        int split = response.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        // The body starts after the blank line, 4 characters past the match; without one it is "".
        // Chunk markers would not be decoded, so exact comparisons need a body sent in one piece.
        return (status, split < 0 ? "" : response[(split + 4)..]);
    }

    [Fact]
    public void Requests_in_flight_end_as_connection_errors_when_the_app_quits()
    {
        // A client of its own, since CancelAll is the thing under test.
        var web = new WebRequestClient();
        // A listener that accepts and never answers: the request would wait for ever.
        var silent = new TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, so the real number can be read only after
        // Start.
        silent.Start();
        try
        {
            int port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
            WebRequestHandle h = web.PostText($"http://127.0.0.1:{port}/engine/gameapis/fetchdrone", "{}");
            using TcpClient accepted = silent.AcceptTcpClient();
            // Leaves time for a request that ends too early to show itself before IsDone is
            // checked.
            Thread.Sleep(100);
            Assert.False(h.IsDone);
            web.CancelAll();
            // A cancelled request must still complete its handle, otherwise code waiting on it
            // would hang; Wait puts a limit on that here.
            Wait(h);
            Assert.Equal(WebResult.ConnectionError, h.Result);
            Assert.Equal(0, h.ResponseCode);
        }
        finally
        {
            // Runs even when an assertion fails, so neither the listener nor the extra client
            // outlives the test.
            silent.Stop();
            web.Dispose();
        }
    }

    [Fact]
    public void An_address_that_is_not_http_fails_without_a_request()
    {
        WebRequestHandle h = _web.Get("file:///etc/passwd");
        // Checked without Wait: the handle is already done when Get returns. The outcome looks
        // like a lost connection, so callers need no separate case for a bad address.
        Assert.True(h.IsDone);
        Assert.Equal(WebResult.ConnectionError, h.Result);
        Assert.Equal(0, h.ResponseCode);
    }
}
