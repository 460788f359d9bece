/*
 * Sends HTTP requests on background tasks and reports each one through a WebRequestHandle that the
 * caller receives at once. PostText, Post and Get all lead to Send, which checks the address,
 * builds the message and counts it in Work; RunAsync then sends it, ReadBodyAsync collects the
 * body and Decode turns it into text. A refused address or a broken transfer ends up as a
 * WebResult on the handle, not as an exception. All requests share one cancellation source that is
 * never reset, so a request made after CancelAll ends as a connection error too.
 */
using System.Net.Http.Headers;
using System.Text;

namespace DroneGame.Platform.Web;

/// <summary>The web-request client: requests run in the background with no time-out and are cancelled when the app quits.</summary>
public sealed class WebRequestClient : IDisposable
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _quit = new();

    public WebRequestClient(HttpMessageHandler? handler = null, BackgroundWork? work = null)
    {
        // A caller that passes its own counter can have these requests counted together with its
        // other work.
        Work = work ?? new BackgroundWork();
        // The client takes ownership of a handler passed in: Dispose disposes it as well, so it
        // must not be shared with anything that outlives this client.
        _http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        // A request waits for as long as the server takes; only quitting the app ends it early.
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    /// <summary>Counts the requests in flight (and content loads built on them).</summary>
    public BackgroundWork Work { get; }

    /// <summary>POSTs the text's UTF-8 bytes unchanged, with the given content type.</summary>
    public WebRequestHandle PostText(string url, string body, string contentType = "application/json") =>
        Post(url, Utf8NoBom.GetBytes(body ?? ""), new Dictionary<string, string> { ["Content-Type"] = contentType });

    /// <summary>POSTs raw bytes with the given request headers ("Content-Type" goes on the body).</summary>
    public WebRequestHandle Post(string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Post, url, body, headers);

    /// <summary>GETs a resource.</summary>
    public WebRequestHandle Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Get, url, null, headers);

    /// <summary>Ends every request in flight (they finish as connection errors); call when the app quits.</summary>
    public void CancelAll() => _quit.Cancel();

    public void Dispose()
    {
        // Cancelling comes first so that running requests see the token and end. Their tasks are
        // not awaited here, so a handle may still turn done shortly after Dispose returns.
        _quit.Cancel();
        _http.Dispose();
        _quit.Dispose();
    }

    private WebRequestHandle Send(HttpMethod method, string url, byte[]? body, IReadOnlyDictionary<string, string>? headers)
    {
        var handle = new WebRequestHandle(method.Method, url ?? "");
        // Relative addresses and other schemes, such as file or ftp, stop here. The handle comes
        // back already done with code 0, and Work is never touched.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            handle.Finish(WebResult.ConnectionError, 0, [], "", "not an http or https address: " + url);
            return handle;
        }
        var request = new HttpRequestMessage(method, uri);
        if (body != null)
            request.Content = new ByteArrayContent(body);
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
                {
                    // Content-Type is a header of the body, so a request without one, such as a
                    // GET, gets an empty body to carry it.
                    request.Content ??= new ByteArrayContent([]);
                    request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                }
                else
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
            }
        }
        // Begin runs before the task is started, so the request is already counted when Send
        // returns. The finally gives exactly one End for it, after the handle has finished.
        Work.Begin();
        _ = Task.Run(async () =>
        {
            try { await RunAsync(request, handle).ConfigureAwait(false); }
            finally { Work.End(); }
        });
        return handle;
    }

    private async Task RunAsync(HttpRequestMessage request, WebRequestHandle handle)
    {
        using (request)
        {
            HttpResponseMessage response;
            try
            {
                // Returning at the headers leaves the body to ReadBodyAsync. That makes progress
                // visible and lets a failure after this point count as DataError, with no response
                // at all being ConnectionError.
                response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _quit.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or ObjectDisposedException
                                          or InvalidOperationException or IOException)
            {
                handle.Finish(WebResult.ConnectionError, 0, [], "", e.Message);
                return;
            }

            using (response)
            {
                int code = (int)response.StatusCode;
                byte[] bytes;
                try
                {
                    // A response that declares no length gives null here, and the handle's
                    // progress then stays at 0 until it is done.
                    handle.ReportSize(response.Content.Headers.ContentLength);
                    bytes = await ReadBodyAsync(response.Content, handle).ConfigureAwait(false);
                }
                catch (Exception e) when (e is HttpRequestException or OperationCanceledException or ObjectDisposedException or IOException)
                {
                    // Quitting while the body is being read also lands here: the status code is
                    // kept, but the bytes received so far are dropped.
                    handle.Finish(WebResult.DataError, code, [], "", e.Message);
                    return;
                }
                string text = Decode(bytes);
                // The body is read for error statuses too, so a 404 gives ProtocolError with code
                // 404, the server's text and an error such as "HTTP 404 Not Found".
                if (response.IsSuccessStatusCode)
                    handle.Finish(WebResult.Success, code, bytes, text, null);
                else
                    handle.Finish(WebResult.ProtocolError, code, bytes, text, $"HTTP {code} {response.ReasonPhrase}");
            }
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, WebRequestHandle handle)
    {
        await using Stream stream = await content.ReadAsStreamAsync(_quit.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        // A read of 0 bytes means the end of the stream. A 40,000-byte body needs at least three
        // reads of up to 16,384 bytes, and each reports the running total, because ReportReceived
        // overwrites the previous figure.
        while ((read = await stream.ReadAsync(chunk, _quit.Token).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            handle.ReportReceived(buffer.Length);
        }
        return buffer.ToArray();
    }

    /// <summary>UTF-8 text of a body, without a leading byte-order mark.</summary>
    internal static string Decode(byte[] bytes)
    {
        // GetString would keep a byte-order mark as an invisible first character, which would
        // upset a parser. Only the text loses the mark; the handle's Bytes still hold it.
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
