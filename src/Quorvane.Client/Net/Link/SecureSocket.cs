using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Channels;

namespace Quorvane.Client.Net;

/// <summary>A TCP socket under TLS that is opened and read in the background, so that no frame waits for the network.</summary>
internal sealed class SecureSocket : IDisposable
{
    const int SendTimeoutMilliseconds = 1000;
    const int ChunkSize = 16 * 1024;
    const int MaxWaitingChunks = 256;

    static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(10);

    readonly TcpClient _connection = new() { NoDelay = true, SendTimeout = SendTimeoutMilliseconds };
    readonly Channel<byte[]> _received = Channel.CreateBounded<byte[]>(MaxWaitingChunks);
    readonly CancellationTokenSource _closing = new();
    SslStream _sslStream = null!;
    long _writes;
    long _readBytes;
    long _takenBytes;

    SecureSocket() { }

    public bool IsOpen => !_closing.IsCancellationRequested && _connection.Connected;

    /// <summary>Completes once the peer has closed the link and every chunk has been taken; faults when a read failed.</summary>
    public Task Reading => _received.Reader.Completion;

    public static async Task<SecureSocket> Open(string host, int port)
    {
        var socket = new SecureSocket();
        try
        {
            await socket.Handshake(host, port);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        _ = socket.ReadUntilClosed();
        return socket;
    }

    /// <summary>The port that this end of the link has on the machine.</summary>
    public int LocalPort { get; private set; }

    /// <summary>
    /// The writes made, one line each, the packed bytes read from the link and waiting to be taken or taken, and those
    /// taken so far.
    /// </summary>
    public (long Written, long ReadBytes, long TakenBytes) Progress =>
        (Interlocked.Read(ref _writes), Interlocked.Read(ref _readBytes), Interlocked.Read(ref _takenBytes));

    public byte[]? TakeChunk()
    {
        if (!_received.Reader.TryRead(out byte[]? chunk))
            return null;
        Interlocked.Add(ref _takenBytes, chunk.Length);
        return chunk;
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        _sslStream.Write(bytes);
        _sslStream.Flush();
        Interlocked.Increment(ref _writes);
    }

    public void Dispose()
    {
        _closing.Cancel();
        _sslStream?.Dispose();
        _connection.Dispose();
    }

    async Task Handshake(string host, int port)
    {
        await _connection.ConnectAsync(host, port);
        LocalPort = (_connection.Client.LocalEndPoint as IPEndPoint)?.Port ?? 0;
        _sslStream = new SslStream(_connection.GetStream(), false, TrustedRoots.Validate);
        using var timeout = new CancellationTokenSource(HandshakeTimeout);
        await _sslStream.AuthenticateAsClientAsync(
            new SslClientAuthenticationOptions { TargetHost = host },
            timeout.Token
        );
    }

    async Task ReadUntilClosed()
    {
        var buffer = new byte[ChunkSize];
        try
        {
            while (await _sslStream.ReadAsync(buffer, _closing.Token) is > 0 and int count)
            {
                await _received.Writer.WriteAsync(buffer[..count], _closing.Token);
                Interlocked.Add(ref _readBytes, count);
            }
            _received.Writer.Complete();
        }
        catch (Exception error)
        {
            // A close from our own side is no failure of the peer.
            if (!_closing.IsCancellationRequested)
                _received.Writer.Complete(error);
        }
    }
}
