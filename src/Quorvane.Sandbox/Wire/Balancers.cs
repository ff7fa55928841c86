/*
 * Accepts game clients over TLS on several addresses and runs each connection as a ClientLink
 * joined to the shared dispatcher. The constructor binds the listeners and starts an Accept loop
 * for each; Accept starts a Serve task per connection, and Serve calls ServeLink for the handshake
 * and the link's life. The certificate context, send budgets and stop signal are shared by all
 * links. Disposal cancels that signal and waits for the loops, which in turn wait for their links.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quorvane.Sandbox;

/// <summary>The front servers: one TLS listener for each loopback address, all on one port and sharing one world.</summary>
internal sealed class Balancers : IAsyncDisposable
{
    const int TriesForFreePort = 10;

    static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Every handshake awaits this one task, so a failure to make the certificate surfaces in each
    /// link and not in the constructor.
    /// </summary>
    readonly Task<SslServerAuthenticationOptions> _tls;
    readonly Dispatcher _dispatcher;
    readonly Faults _faults;
    readonly Action<string> _log;
    /// <summary>
    /// One set for all listeners, so links of the same account count against one budget whichever
    /// address they came in on.
    /// </summary>
    readonly SendBudgets _budgets = new();
    readonly CancellationTokenSource _stopping = new();
    readonly Task _running;

    public Balancers(
        List<IPAddress> addresses,
        int port,
        Func<X509Certificate2> certificate,
        Dispatcher dispatcher,
        Faults faults,
        Action<string> log
    )
    {
        // Making the context reads the system's certificate store, which takes long, so it is made aside, and the first
        // handshake waits for it.
        _tls = Task.Run(() =>
            new SslServerAuthenticationOptions
            {
                ServerCertificateContext = SslStreamCertificateContext.Create(certificate(), null, offline: true),
            }
        );
        _dispatcher = dispatcher;
        _faults = faults;
        _log = log;

        // Only port 0, where the system picks, is worth retrying, since each try may get another
        // number; a fixed port gets a single try.
        var listeners = Listen(addresses, port, port == 0 ? TriesForFreePort : 1);
        Addresses = addresses.ConvertAll(address => address.ToString());
        // Reads the number actually bound, which differs from the argument when that was 0. The
        // list of addresses must not be empty.
        Port = EndOf(listeners[0]).Port;
        _running = Task.WhenAll(listeners.Select(listener => Task.Run(() => Accept(listener))));
    }

    public IReadOnlyList<string> Addresses { get; }

    public int Port { get; }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes first: the loops awaited next end only on this signal.
        await _stopping.CancelAsync().ConfigureAwait(false);
        await _running.ConfigureAwait(false);
    }

    static IPEndPoint EndOf(TcpListener listener) => (IPEndPoint)listener.LocalEndpoint;

    /// <summary>A port that is free on the first address may be taken on another, hence the tries.</summary>
    static List<TcpListener> Listen(List<IPAddress> addresses, int port, int tries)
    {
        List<TcpListener> listeners = [];
        try
        {
            foreach (var address in addresses)
            {
                // The first listener takes the requested port and the rest copy the one it got.
                // Each is added before it starts, so that one which fails to start is disposed
                // with the others.
                listeners.Add(new TcpListener(address, listeners.Count == 0 ? port : EndOf(listeners[0]).Port));
                listeners[^1].Start();
            }
            return listeners;
        }
        catch (SocketException error)
        {
            // Frees the ports already taken before the next try or the throw.
            listeners.ForEach(listener => listener.Dispose());
            // Counts down to 1, so ten tries mean ten attempts in all, and the last failure is the
            // one reported.
            return tries > 1
                ? Listen(addresses, port, tries - 1)
                : throw new IOException($"The game port {port} can't be used: {error.Message}.", error);
        }
    }

    async Task Accept(TcpListener listener)
    {
        string balancer = EndOf(listener).Address.ToString();
        List<Task> links = [];
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptTcpClientAsync(_stopping.Token);
                // Drops finished links, so the list doesn't grow with every connection ever made.
                links.RemoveAll(link => link.IsCompleted);
                // Runs aside, so a slow handshake doesn't hold up the next client.
                links.Add(Task.Run(() => Serve(socket, balancer)));
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException)
            {
                // Either we are stopping, or a client gave up while it was being accepted.
            }
        }
        // Closed before the wait below, so no new connection comes in while the remaining links
        // end.
        listener.Dispose();
        await Task.WhenAll(links);
    }

    async Task Serve(TcpClient socket, string balancer)
    {
        try
        {
            // Sends small writes at once instead of gathering them into larger packets.
            socket.NoDelay = true;
            await using var stream = new SslStream(socket.GetStream());
            var remote = socket.Client.RemoteEndPoint as IPEndPoint;
            await ServeLink(stream, balancer, remote?.Address.ToString() ?? "", remote?.Port ?? 0);
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // The client went away, or was sent away.
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or InvalidDataException
                        or AuthenticationException
                        or CryptographicException
                        or InvalidOperationException
            )
        {
            // Bad data, a failed handshake or a misused state ends only this link and leaves a
            // line in the log; the ordinary endings above leave none.
            _log($"A link to {balancer} was closed: {error.Message}");
        }
        finally
        {
            socket.Dispose();
        }
    }

    async Task ServeLink(SslStream stream, string balancer, string address, int port)
    {
        // A refused client gets no handshake; its connection just closes.
        if (_faults.Refuses(balancer))
            return;

        // It joins before the handshake ends, so that a link which the client sees as open can always be dropped.
        var client = new ClientLink(stream, balancer, _dispatcher.Limits, _faults, _budgets)
        {
            Address = address,
            Port = port,
        };
        _dispatcher.Join(client);
        try
        {
            // Ends on stopping or after the timeout, whichever is first. The clock also runs while
            // the certificate is awaited, and running out of time is a cancellation, which Serve
            // swallows without logging.
            using var handshake = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
            handshake.CancelAfter(HandshakeTimeout);
            await stream.AuthenticateAsServerAsync(await _tls, handshake.Token);
            // Takes the stop signal alone, so the handshake's time limit can't cut off a running
            // link.
            await client.Run(request => _dispatcher.Handle(client, request), _stopping.Token);
        }
        finally
        {
            // Pairs with Join however the link ends, a failed handshake included.
            _dispatcher.Leave(client);
        }
    }
}
