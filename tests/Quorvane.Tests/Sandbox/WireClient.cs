using System.Diagnostics;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A bare client of the sandbox's wire that shares no code with the game's.</summary>
public sealed class WireClient : IDisposable
{
    static readonly TimeSpan Look = TimeSpan.FromMilliseconds(20);

    readonly SandboxServer _server;
    readonly SandboxWire _wire;
    readonly ZLibStream _out;
    readonly StreamReader _in;
    readonly TimeSpan _silence;
    readonly int _port;
    long _writtenLines;
    Task<string?>? _reading;

    /// <summary>A link to one of the sandbox's balancers, the first by default, from a loopback address of its choosing.</summary>
    /// <param name="receiveTimeout">
    /// How long, in milliseconds, the sandbox may stay silent before the link gives up: while it is at work on a line or
    /// still has one of this link's to read, it is slow, not silent, however long a busy machine makes it.
    /// </param>
    public WireClient(
        SandboxServer server,
        string balancer = "127.0.0.1",
        string? from = null,
        int receiveTimeout = 30_000
    )
    {
        _server = server;
        _silence = TimeSpan.FromMilliseconds(receiveTimeout);
        _wire = new SandboxWire(server, balancer, from);
        _port = _wire.Port;
        _out = _wire.Out;
        _in = _wire.In;
    }

    /// <summary>The link's own port on loopback, by which the sandbox tells its progress.</summary>
    public int Port => _port;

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
        _writtenLines += bytes.Count("\r\n"u8);
    }

    /// <summary>
    /// The next line, or null once the server has closed the link; an <see cref="IOException"/> when the sandbox
    /// stayed silent for longer than the link's patience. A read given up that way goes on under the next call.
    /// </summary>
    public string? ReadLine()
    {
        _reading ??= _in.ReadLineAsync();
        for (var silent = Stopwatch.StartNew(); Task.WaitAny([_reading], Look) < 0; )
        {
            if (IsSandboxAtWork())
                silent.Restart();
            else if (silent.Elapsed > _silence)
                throw new IOException(
                    $"The sandbox sent nothing for {_silence.TotalSeconds} s while at rest.",
                    new SocketException((int)SocketError.TimedOut)
                );
        }
        var reading = _reading;
        _reading = null;
        try
        {
            return reading.GetAwaiter().GetResult();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Whether the sandbox is handling a line, has some of this link's yet to read, or has lines to write.</summary>
    bool IsSandboxAtWork() =>
        _server.IsHandling
        || _server.ProgressOfLinkFrom(_port) is { } link && (link.HandledLines < _writtenLines || link.IsWriting);

    public void Dispose() => _wire.Dispose();

    /// <summary>Resets the link, as a network that drops it does, rather than closing it.</summary>
    public void Drop()
    {
        _wire.Socket.Client.LingerState = new LingerOption(true, 0);
        _wire.Socket.Close();
    }
}
