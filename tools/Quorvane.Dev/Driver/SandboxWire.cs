using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>
/// A bare link to a sandbox's game port, opened as a client opens it: TLS that trusts the sandbox's own certificate
/// alone, and a zlib stream of lines each way. It shares no code with the game's link.
/// </summary>
public sealed class SandboxWire : IDisposable
{
    /// <summary>Connects to one of the sandbox's balancers, the first by default, from a loopback address of its choosing.</summary>
    public SandboxWire(SandboxServer server, string balancer = "127.0.0.1", string? from = null)
    {
        Socket = new TcpClient(new IPEndPoint(from is null ? IPAddress.Any : IPAddress.Parse(from), 0))
        {
            NoDelay = true,
        };
        Socket.Connect(balancer, server.GamePort);
        var tls = new SslStream(
            Socket.GetStream(),
            false,
            (_, presented, _, _) => server.Certificate.Equals(presented)
        );
        tls.AuthenticateAsClient("127.0.0.1");
        Out = new ZLibStream(tls, CompressionLevel.Fastest);
        In = new StreamReader(new ZLibStream(tls, CompressionMode.Decompress));
    }

    public TcpClient Socket { get; }

    /// <summary>The link's own port on loopback, by which the sandbox tells its progress.</summary>
    public int Port => ((IPEndPoint)Socket.Client.LocalEndPoint!).Port;

    public ZLibStream Out { get; }

    public StreamReader In { get; }

    public void Dispose() => Socket.Dispose();
}
