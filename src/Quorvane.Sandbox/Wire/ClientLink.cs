using System.Buffers;
using System.IO.Compression;
using System.IO.Pipelines;
using System.Threading.Channels;

namespace Quorvane.Sandbox;

/// <summary>One client's link after the TLS handshake: a zlib stream of JSON lines each way, and who is logged in on it.</summary>
internal sealed class ClientLink(Stream stream, string balancer)
{
    public const int MaxLineBytes = 1024 * 1024;

    const int MaxUnsentLines = 4096;

    readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(MaxUnsentLines);
    readonly CancellationTokenSource _closing = new();

    public string Balancer { get; } = balancer;

    public LoginTicket? Ticket { get; set; }

    /// <summary>Whether the client has its state and is listening for pushes.</summary>
    public bool IsPlaying { get; set; }

    public void Send(JsonObject record) => SendLine(JsonSerializer.SerializeToUtf8Bytes(record, Json.Wire));

    /// <summary>Queues the line; a client that has stopped reading is cut off rather than waited for.</summary>
    public void SendLine(byte[] line)
    {
        if (!_outgoing.Writer.TryWrite([.. line, .. "\r\n"u8]))
            Close();
    }

    /// <summary>Ends the link on another thread, so it is safe under the world's lock.</summary>
    public void Close() => _ = _closing.CancelAsync();

    /// <summary>Serves the link until either side ends it; a broken or oversized line ends it with an exception.</summary>
    public async Task Run(Action<Request> handle, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping, _closing.Token);
        Task[] halves = [ReadLines(handle, ending.Token), WriteLines(ending.Token)];
        var first = await Task.WhenAny(halves);
        await ending.CancelAsync();
        await Task.WhenAll(halves).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await first;
    }

    async Task ReadLines(Action<Request> handle, CancellationToken ending)
    {
        var reader = PipeReader.Create(new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true));
        try
        {
            ReadResult read;
            do
            {
                read = await reader.ReadAsync(ending);
                reader.AdvanceTo(HandleWholeLines(read.Buffer, handle), read.Buffer.End);
            } while (!read.IsCompleted);
        }
        finally
        {
            await reader.CompleteAsync();
        }
    }

    static SequencePosition HandleWholeLines(ReadOnlySequence<byte> buffer, Action<Request> handle)
    {
        var lines = new SequenceReader<byte>(buffer);
        while (lines.TryReadTo(out ReadOnlySpan<byte> line, "\r\n"u8))
        {
            CheckLength(line.Length);
            if (!line.IsEmpty)
                handle(Request.Parse(line));
        }
        CheckLength(lines.Remaining);
        return lines.Position;
    }

    static void CheckLength(long length)
    {
        if (length > MaxLineBytes)
            throw new InvalidDataException($"A line is longer than {MaxLineBytes} bytes.");
    }

    async Task WriteLines(CancellationToken ending)
    {
        // Deflating into memory keeps the stream's closing block, which the protocol never sends, off the wire.
        using var packed = new MemoryStream();
        using var zlib = new ZLibStream(packed, CompressionLevel.Optimal);
        await foreach (byte[] line in _outgoing.Reader.ReadAllAsync(ending))
        {
            zlib.Write(line);
            zlib.Flush();
            await stream.WriteAsync(packed.GetBuffer().AsMemory(0, (int)packed.Length), ending);
            packed.SetLength(0);
        }
    }
}
