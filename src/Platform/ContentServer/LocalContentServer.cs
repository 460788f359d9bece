using System.Net;
using System.Text;
using DroneGame.Platform.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace DroneGame.Platform.ContentServer;

/// <summary>
/// The stand-in of the maker's host: real HTTP on 127.0.0.1 with an ephemeral port. POST on the catalogue
/// endpoint answers with the content location; GET serves the content folder under the announced folder and
/// under the built-in fallback folder. Anything else is 404 (unknown path) or 405 (wrong method).
/// </summary>
public sealed class LocalContentServer : IAsyncDisposable, IDisposable
{
    private const int MaxRequestBody = 64 * 1024;

    /// <summary>How many of the latest catalogue request bodies the server keeps for tests; older ones are dropped.</summary>
    public const int CatalogueRequestsKept = 32;

    private readonly WebApplication _app;
    private readonly string _contentRoot;
    private readonly string _announcedFolder;
    private readonly Queue<string> _catalogueBodies = new(); // guarded by itself

    private LocalContentServer(WebApplication app, string contentRoot, string announcedFolder)
    {
        _app = app;
        _contentRoot = contentRoot;
        _announcedFolder = announcedFolder;
    }

    /// <summary>Failure switches for tests.</summary>
    public ContentServerFailures Failures { get; } = new();

    /// <summary>
    /// Receives one line per request, on the server's threads: "server: METHOD PATH STATUS" once answered ("dropped"
    /// while the server is down), the catalogue request with its content type and body as well.
    /// </summary>
    public Action<string>? RequestLog { get; set; }

    /// <summary>The port the server listens on.</summary>
    public int Port { get; private set; }

    /// <summary>"127.0.0.1:port": the host part of content paths, which carry no scheme.</summary>
    public string Authority => "127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"http://127.0.0.1:port".</summary>
    public string BaseUrl => "http://" + Authority;

    /// <summary>The full address of the catalogue endpoint.</summary>
    public string CatalogueUrl => BaseUrl + ContentPaths.CatalogueEndpoint;

    /// <summary>The content path the catalogue reply names (no scheme).</summary>
    public string AnnouncedPath => Authority + _announcedFolder;

    /// <summary>The built-in fallback content path on this server (no scheme).</summary>
    public string FallbackPath => Authority + ContentPaths.FallbackFolder;

    /// <summary>The latest bodies the catalogue endpoint received (at most <see cref="CatalogueRequestsKept"/>), oldest first.</summary>
    public IReadOnlyList<string> CatalogueRequests
    {
        get
        {
            lock (_catalogueBodies)
                return _catalogueBodies.ToArray();
        }
    }

    /// <summary>Starts a server for the content folder; the announced folder is the path its catalogue reply names.</summary>
    public static async Task<LocalContentServer> StartAsync(string contentFolder, string announcedFolder = ContentPaths.DefaultAnnouncedFolder)
    {
        if (!Directory.Exists(contentFolder))
            throw new DirectoryNotFoundException("content folder not found: " + contentFolder);
        if (!announcedFolder.StartsWith('/') || announcedFolder.EndsWith('/'))
            throw new ArgumentException("the announced folder starts with '/' and does not end with one", nameof(announcedFolder));

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        // The game owns Ctrl+C and SIGTERM: the web host's console lifetime would swallow them and keep the game running.
        builder.Services.AddSingleton<IHostLifetime, GameOwnedLifetime>();
        builder.WebHost.UseKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, 0);
            k.Limits.MaxRequestBodySize = MaxRequestBody;
            k.AddServerHeader = false;
        });
        WebApplication app = builder.Build();
        var server = new LocalContentServer(app, Path.GetFullPath(contentFolder), announcedFolder);
        app.Run(server.HandleAsync);
        await app.StartAsync().ConfigureAwait(false);

        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Port = new Uri(address).Port;
        return server;
    }

    /// <summary>Starts a server and waits for it (for callers without async code).</summary>
    public static LocalContentServer Start(string contentFolder, string announcedFolder = ContentPaths.DefaultAnnouncedFolder) =>
        StartAsync(contentFolder, announcedFolder).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    private async Task HandleAsync(HttpContext context)
    {
        string? catalogueBody = null;
        bool dropped = Failures.Down;
        if (dropped)
            context.Abort();
        else
            catalogueBody = await AnswerAsync(context).ConfigureAwait(false);
        if (RequestLog is not { } log)
            return;
        string line = "server: " + context.Request.Method + " " + (context.Request.Path.Value ?? "/") + " "
            + (dropped ? "dropped" : context.Response.StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (catalogueBody != null)
            line += " " + (context.Request.ContentType ?? "(no content type)") + " " + catalogueBody;
        log(line);
    }

    /// <summary>Answers one request; returns the body of a catalogue request it read.</summary>
    private async Task<string?> AnswerAsync(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        string method = context.Request.Method;

        if (path == ContentPaths.CatalogueEndpoint)
        {
            if (!HttpMethods.IsPost(method))
            {
                await RefuseMethodAsync(context, "POST").ConfigureAwait(false);
                return null;
            }
            return await AnswerCatalogueAsync(context).ConfigureAwait(false);
        }

        string? relative = RelativeContentPath(path);
        if (relative == null)
        {
            await WriteTextAsync(context, StatusCodes.Status404NotFound, "not found").ConfigureAwait(false);
            return null;
        }
        if (!HttpMethods.IsGet(method) && !HttpMethods.IsHead(method))
        {
            await RefuseMethodAsync(context, "GET, HEAD").ConfigureAwait(false);
            return null;
        }
        string? file = ContentFilePath.Resolve(_contentRoot, relative);
        if (file == null)
        {
            await WriteTextAsync(context, StatusCodes.Status400BadRequest, "bad path").ConfigureAwait(false);
            return null;
        }
        if (Failures.MissingAssets.ContainsKey(relative) || !File.Exists(file))
        {
            await WriteTextAsync(context, StatusCodes.Status404NotFound, "not found").ConfigureAwait(false);
            return null;
        }
        byte[] bytes = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = ContentFilePath.MediaType(file);
        context.Response.ContentLength = bytes.Length;
        if (!HttpMethods.IsHead(method))
            await context.Response.Body.WriteAsync(bytes).ConfigureAwait(false);
        return null;
    }

    private string? RelativeContentPath(string path)
    {
        foreach (string folder in new[] { _announcedFolder, ContentPaths.FallbackFolder })
            if (path.Length > folder.Length + 1 && path.StartsWith(folder + "/", StringComparison.Ordinal))
                return path[(folder.Length + 1)..];
        return null;
    }

    private async Task<string?> AnswerCatalogueAsync(HttpContext context)
    {
        string body;
        try
        {
            using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
            body = await reader.ReadToEndAsync().ConfigureAwait(false);
        }
        catch (BadHttpRequestException)
        {
            await WriteTextAsync(context, StatusCodes.Status413PayloadTooLarge, "request too large").ConfigureAwait(false);
            return "(too large)";
        }
        lock (_catalogueBodies)
        {
            _catalogueBodies.Enqueue(body);
            if (_catalogueBodies.Count > CatalogueRequestsKept)
                _catalogueBodies.Dequeue();
        }

        switch (Failures.Catalogue)
        {
            case CatalogueFailure.ServerError:
                await WriteTextAsync(context, StatusCodes.Status500InternalServerError, "internal server error").ConfigureAwait(false);
                return body;
            case CatalogueFailure.NotFound:
                await WriteTextAsync(context, StatusCodes.Status404NotFound, "not found").ConfigureAwait(false);
                return body;
            case CatalogueFailure.NotJson:
                context.Response.ContentType = "text/html; charset=utf-8";
                await WriteTextAsync(context, StatusCodes.Status200OK,
                    "<!DOCTYPE html><html><body><h1>Service unavailable</h1></body></html>").ConfigureAwait(false);
                return body;
            case CatalogueFailure.EmptyBody:
                context.Response.StatusCode = StatusCodes.Status200OK;
                context.Response.ContentLength = 0;
                return body;
            case CatalogueFailure.BrokenText:
                context.Response.ContentType = "application/json";
                await WriteTextAsync(context, StatusCodes.Status200OK,
                    "{\"status\":\"success\",\"message\":\"content location\",\"date\":{\"folderpath\":\"" + AnnouncedPath + "\\ud800\"}}")
                    .ConfigureAwait(false);
                return body;
        }
        var reply = new CatalogueReply
        {
            status = "success",
            message = "content location",
            date = Failures.Catalogue == CatalogueFailure.NoDate ? null : new CatalogueReply.FolderLink { folderpath = AnnouncedPath },
        };
        string json = Failures.Catalogue == CatalogueFailure.NoDate
            ? "{\"status\":\"success\",\"message\":\"no content\"}"
            : JsonRecords.Write(reply);
        context.Response.ContentType = "application/json";
        await WriteTextAsync(context, StatusCodes.Status200OK, json).ConfigureAwait(false);
        return body;
    }

    /// <summary>A host lifetime that leaves the process's signals alone.</summary>
    private sealed class GameOwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    private static Task RefuseMethodAsync(HttpContext context, string allowed)
    {
        context.Response.Headers.Allow = allowed;
        return WriteTextAsync(context, StatusCodes.Status405MethodNotAllowed, "method not allowed");
    }

    private static async Task WriteTextAsync(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType ??= "text/plain; charset=utf-8";
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes).ConfigureAwait(false);
    }
}
