/*
 * Accepts clients on a loopback port that the system picks and joins each to a server on the
 * target port, copying bytes both ways. One planned break is shared by all links: the copying
 * loops count it down under the lock, and the read that reaches it takes it, so it strikes once
 * until Plan sets another.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Quorvane.Tests;

/// <summary>A TCP relay on loopback that breaks a link after a chosen number of bytes.</summary>
sealed class Relay : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Lock _gate = new();
    Break? _planned;

    public Relay(int target)
    {
        _listener.Start();
        _ = Task.Run(() => Accept(target));
    }

    /// <summary>After so many bytes in one direction the link stands still for a while, and is then cut or goes on.</summary>
    public sealed record Break(bool Upward, int After, TimeSpan Stall, bool Cuts);

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Breaks { get; private set; }

    public void Plan(Break? next)
    {
        lock (_gate)
            _planned = next;
    }

    public void Dispose() => _listener.Dispose();

    async Task Accept(int target)
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync(), target);
    }

    async Task Serve(TcpClient accepted, int target)
    {
        using var client = accepted;
        using var server = new TcpClient("127.0.0.1", target);
        client.NoDelay = server.NoDelay = true;
        // Whichever direction ends first, by a cut or by the peer closing, ends the method, and
        // the disposal of both sockets then stops the other.
        await Task.WhenAny(
            Carry(client.GetStream(), server.GetStream(), upward: true),
            Carry(server.GetStream(), client.GetStream(), upward: false)
        );
    }

    async Task Carry(Stream from, Stream to, bool upward)
    {
        var buffer = new byte[4096];
        while (await from.ReadAsync(buffer) is > 0 and var count)
        {
            var due = TakeDue(upward, count);
            var before = due?.After ?? count;
            await to.WriteAsync(buffer.AsMemory(..before));
            if (due is null)
                continue;
            await Task.Delay(due.Stall);
            if (due.Cuts)
                return;
            await to.WriteAsync(buffer.AsMemory(before..count));
        }
    }

    Break? TakeDue(bool upward, int count)
    {
        lock (_gate)
        {
            if (_planned is not { } planned || planned.Upward != upward)
                return null;
            // With After at 5000, a read of 4096 leaves 904; the next read of 4096 takes the
            // break, and 904 of its bytes pass before the stall. A read that exactly uses up the
            // count leaves zero, so the break waits for the next byte.
            _planned = planned.After < count ? null : planned with { After = planned.After - count };
            if (_planned is not null)
                return null;
            Breaks++;
            return planned;
        }
    }
}
