using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A bare client of the sandbox's wire that shares no code with the game's.</summary>
public sealed class WireClient : IDisposable
{
    readonly TcpClient _socket;
    readonly ZLibStream _out;
    readonly StreamReader _in;

    /// <summary>A link to one of the sandbox's balancers, the first by default, from a loopback address of its choosing.</summary>
    /// <param name="receiveTimeout">How long, in milliseconds, an answer may take before the link gives up.</param>
    public WireClient(
        SandboxServer server,
        string balancer = "127.0.0.1",
        string? from = null,
        int receiveTimeout = 30_000
    )
    {
        _socket = new TcpClient(new IPEndPoint(from is null ? IPAddress.Any : IPAddress.Parse(from), 0))
        {
            ReceiveTimeout = receiveTimeout,
            NoDelay = true,
        };
        _socket.Connect(balancer, server.GamePort);

        var tls = new SslStream(
            _socket.GetStream(),
            false,
            (_, presented, _, _) => server.Certificate.Equals(presented)
        );
        tls.AuthenticateAsClient("127.0.0.1");
        _out = new ZLibStream(tls, CompressionLevel.Fastest);
        _in = new StreamReader(new ZLibStream(tls, CompressionMode.Decompress));
    }

    /// <summary>The records that arrived while an answer was awaited.</summary>
    public List<JsonObject> Pushes { get; } = [];

    public JsonObject Ask(Cmd code, object? body = null)
    {
        string id = Guid.NewGuid().ToString();
        var request = Json.Record(body);
        request["cmd"] = (int)code;
        request["messageId"] = id;
        WriteLine(request.ToJsonString());

        while (true)
        {
            var record = JsonNode.Parse(ReadLine() ?? throw new IOException("The link was closed."))!.AsObject();
            if ((string?)record["messageId"] == id)
                return record;
            Pushes.Add(record);
        }
    }

    /// <summary>A push already received or the next that arrives of its own, without advancing the clock.</summary>
    public JsonObject Await(Func<JsonObject, bool> wanted)
    {
        if (Pushes.FirstOrDefault(wanted) is { } early)
        {
            Pushes.Remove(early);
            return early;
        }
        while (true)
        {
            var record = JsonNode.Parse(ReadLine() ?? throw new IOException("The link was closed."))!.AsObject();
            if (wanted(record))
                return record;
            Pushes.Add(record);
        }
    }

    /// <summary>The error key of the answer, or null for a success.</summary>
    public string? ErrorOf(Cmd code, object? body = null) => (string?)Ask(code, body)["error"];

    /// <summary>Logs in and returns the server-ready answer.</summary>
    public JsonObject Enter(string login, string password)
    {
        Assert.Null(ErrorOf(Cmd.Login, new { name = login, password }));
        return Ask(Cmd.ServerReady);
    }

    public void WriteLine(string line) => Write(Encoding.UTF8.GetBytes(line + "\r\n"));

    /// <summary>Sends the bytes as they are, in one flush.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        _out.Write(bytes);
        _out.Flush();
    }

    /// <summary>The next line, or null once the server has closed the link.</summary>
    public string? ReadLine()
    {
        try
        {
            return _in.ReadLine();
        }
        catch (IOException error)
            when (error.InnerException is not SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return null;
        }
    }

    public void Dispose() => _socket.Dispose();

    /// <summary>Resets the link, as a network that drops it does, rather than closing it.</summary>
    public void Drop()
    {
        _socket.Client.LingerState = new LingerOption(true, 0);
        _socket.Close();
    }
}
