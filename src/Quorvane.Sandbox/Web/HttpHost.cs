/*
 * Runs a bare Kestrel server on one loopback port and hands each request to a single delegate. The
 * constructor only configures; StartAsync binds the port, and Port is to be read after that.
 * Kestrel calls the IHttpApplication methods for each request: one wraps its features in a
 * context, the next runs the delegate.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quorvane.Sandbox;

/// <summary>Kestrel on loopback, without the generic host, which would slow the start and take over the game's signals.</summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IAsyncDisposable
{
    readonly RequestDelegate _answer;
    readonly KestrelServer _server;
    ListenOptions? _listener;

    public HttpHost(int port, RequestDelegate answer)
    {
        _answer = answer;
        var options = new KestrelServerOptions { AddServerHeader = false };
        // The listener is kept because Kestrel writes the bound endpoint back to it, which is how
        // Port learns the real number when 0 was asked for.
        options.Listen(IPAddress.Loopback, port, listener => _listener = listener);
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()),
            NullLoggerFactory.Instance
        );
        _server = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
    }

    public int Port => _listener!.IPEndPoint!.Port;

    public Task StartAsync() => _server.StartAsync(this, CancellationToken.None);

    /// <summary>
    /// The token is already cancelled, so open connections are aborted instead of being waited for.
    /// </summary>
    public async ValueTask DisposeAsync() =>
        await _server.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        // Registered before the delegate runs but called just before the headers go out, when
        // status and type are settled.
        context.Response.OnStarting(() => NameErrorType(context.Response));
        return _answer(context);
    }

    /// <summary>An error answer that says nothing of its type is plain text, its reason or nothing at all.</summary>
    static Task NameErrorType(HttpResponse response)
    {
        // A 404 without a type is named plain text; a 200, or an error with its own type, is left
        // alone.
        if (response.StatusCode >= StatusCodes.Status400BadRequest && response.ContentType is null)
            response.ContentType = PlainText;
        return Task.CompletedTask;
    }

    public const string PlainText = "text/plain; charset=utf-8";

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception) { }
}
