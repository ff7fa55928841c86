using System.Buffers;
using System.Diagnostics;
using System.IO.Compression;
using System.IO.Pipelines;
using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Quorvane.Sandbox;

/// <summary>One client's link after the TLS handshake: a zlib stream of JSON lines each way, and who is logged in on it.</summary>
internal sealed class ClientLink(
    Stream stream,
    string balancer,
    LinkLimits limits,
    Faults? faults = null,
    SendBudgets? budgets = null
)
{
    public const int MaxLineBytes = 1024 * 1024;

    readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly CancellationTokenSource _closing = new();
    readonly CancellationTokenSource _idle = new();
    readonly Lock _budgetGate = new();
    readonly SemaphoreSlim _written = new(0);
    long _unsentBytes;
    StrongBox<long> _accountUnsent = new();
    LoginTicket? _ticket;
    double _lineAllowance = limits.LineBurst;
    long _allowanceStamp = Stopwatch.GetTimestamp();
    long _readLines;
    long _handledLines;
    long _unwrittenLines;
    long _writtenBytes;

    public string Balancer { get; } = balancer;

    /// <summary>Where the client connects from; on loopback every client shares one.</summary>
    public string Address { get; init; } = "";

    /// <summary>The client's own port, which tells its link from the others on loopback.</summary>
    public int Port { get; init; }

    /// <summary>Whether a line that the client sent is being handled, its answer still to come.</summary>
    public bool IsHandling => Interlocked.Read(ref _readLines) != Interlocked.Read(ref _handledLines);

    /// <summary>
    /// How far the link has got: the lines read from the client and handled, and the packed bytes written to it with
    /// whether more are queued. Beside the client's own counts it tells whether anything is still on its way.
    /// </summary>
    public LinkProgress Progress =>
        new(
            Interlocked.Read(ref _handledLines),
            Interlocked.Read(ref _writtenBytes),
            Interlocked.Read(ref _unwrittenLines) > 0
        );

    /// <summary>Who is logged in; the link's unsent bytes count from then on against that account's budget.</summary>
    public LoginTicket? Ticket
    {
        get => _ticket;
        set
        {
            _ticket = value;
            if (budgets is null || value is null)
                return;
            lock (_budgetGate)
            {
                var shared = budgets.Of(value.AccountId);
                if (shared == _accountUnsent)
                    return;
                long mine = Interlocked.Read(ref _unsentBytes);
                Interlocked.Add(ref _accountUnsent.Value, -mine);
                Interlocked.Add(ref shared.Value, mine);
                _accountUnsent = shared;
            }
        }
    }

    /// <summary>Whether the client has its state and is listening for pushes.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>The guests this link has made; a link that makes many is a machine filling the world with them.</summary>
    public int GuestsCreated { get; set; }

    /// <summary>Failed logins in a row on this link.</summary>
    public int LoginFailures { get; set; }

    /// <summary>The password of the login being handled, checked before the world's lock was taken.</summary>
    public CheckedPassword? CheckedPassword { get; set; }

    public bool IsClosed => _closing.IsCancellationRequested;

    /// <summary>Whether the client ended the link itself, which it does when the player logs out.</summary>
    public bool EndedByClient { get; private set; }

    public void Send(JsonObject record) => SendLine(JsonSerializer.SerializeToUtf8Bytes(record, Json.Wire));

    /// <summary>Queues the line; a client that has stopped reading is cut off rather than waited for.</summary>
    public void SendLine(byte[] line)
    {
        faults?.Saw(line);
        byte[] framed = [.. line, .. "\r\n"u8];
        if (IsClosed)
            return;
        Interlocked.Increment(ref _unwrittenLines);
        if (Charge(framed.Length) > limits.UnsentBytes || !_outgoing.Writer.TryWrite(framed))
        {
            Close();
            Charge(-framed.Length);
            Interlocked.Decrement(ref _unwrittenLines);
        }
    }

    /// <summary>Counts bytes queued or sent on this link and on its account; returns the account's total.</summary>
    long Charge(long bytes)
    {
        lock (_budgetGate)
        {
            Interlocked.Add(ref _unsentBytes, bytes);
            return Interlocked.Add(ref _accountUnsent.Value, bytes);
        }
    }

    /// <summary>Ends the link on another thread, so it is safe under the world's lock.</summary>
    public void Close()
    {
        _outgoing.Writer.TryComplete();
        _ = _closing.CancelAsync();
    }

    /// <summary>Serves the link until either side ends it; a broken or oversized line ends it with an exception.</summary>
    public async Task Run(Func<Request, ValueTask> handle, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping, _closing.Token, _idle.Token);
        _idle.CancelAfter(limits.IdleTimeout);
        Task[] halves = [ReadLines(handle, ending.Token), WriteLines(ending.Token)];
        var first = await Task.WhenAny(halves);
        await ending.CancelAsync();
        await Task.WhenAll(halves).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        _outgoing.Writer.TryComplete();
        while (_outgoing.Reader.TryRead(out var unsent))
        {
            Charge(-unsent.Length);
            Interlocked.Decrement(ref _unwrittenLines);
        }
        await first;
    }

    async Task ReadLines(Func<Request, ValueTask> handle, CancellationToken ending)
    {
        var reader = PipeReader.Create(new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true));
        try
        {
            ReadResult read;
            do
            {
                read = await reader.ReadAsync(ending);
                var buffer = read.Buffer;
                while (NextLine(ref buffer) is { } line)
                {
                    _idle.CancelAfter(limits.IdleTimeout);
                    SpendLineAllowance();
                    Interlocked.Increment(ref _readLines);
                    await WaitWhileUnread(ending);
                    if (line.Length > 0)
                        await handle(Parse(line));
                    Interlocked.Increment(ref _handledLines);
                }
                CheckLength(buffer.Length);
                reader.AdvanceTo(buffer.Start, read.Buffer.End);
            } while (!read.IsCompleted);
            EndedByClient = true;
        }
        finally
        {
            await reader.CompleteAsync();
        }
    }

    /// <summary>
    /// Holds the next line while what is queued for the client is past its bound, until the client reads; the idle
    /// timeout ends a link that never does.
    /// </summary>
    async ValueTask WaitWhileUnread(CancellationToken ending)
    {
        while (Interlocked.Read(ref _unsentBytes) > limits.UnreadBytes)
            await _written.WaitAsync(ending);
    }

    static Request Parse(ReadOnlySequence<byte> line) =>
        line.IsSingleSegment ? Request.Parse(line.FirstSpan) : Request.Parse(line.ToArray());

    static ReadOnlySequence<byte>? NextLine(ref ReadOnlySequence<byte> buffer)
    {
        var lines = new SequenceReader<byte>(buffer);
        if (!lines.TryReadTo(out ReadOnlySequence<byte> line, "\r\n"u8))
            return null;
        CheckLength(line.Length);
        buffer = buffer.Slice(lines.Position);
        return line;
    }

    static void CheckLength(long length)
    {
        if (length > MaxLineBytes)
            throw new InvalidDataException($"A line is longer than {MaxLineBytes} bytes.");
    }

    /// <summary>
    /// Every line costs, empty ones too: a flood of them is cheap to send packed and dear to unpack. The allowance
    /// refills at a rate far above what a game sends, so only a machine runs it dry.
    /// </summary>
    void SpendLineAllowance()
    {
        long now = Stopwatch.GetTimestamp();
        double refill = Stopwatch.GetElapsedTime(_allowanceStamp, now).TotalSeconds * limits.LinesPerSecond;
        _allowanceStamp = now;
        _lineAllowance = Math.Min(limits.LineBurst, _lineAllowance + refill) - 1;
        if (_lineAllowance < 0)
            throw new InvalidDataException($"More than {limits.LineBurst} lines came at once.");
    }

    async Task WriteLines(CancellationToken ending)
    {
        // Deflating into memory keeps the stream's closing block, which the protocol never sends, off the wire.
        using var packed = new MemoryStream();
        using var zlib = new ZLibStream(packed, CompressionLevel.Optimal);
        await foreach (byte[] line in _outgoing.Reader.ReadAllAsync(ending))
        {
            Charge(-line.Length);
            if (_written.CurrentCount == 0)
                _written.Release();
            zlib.Write(line);
            zlib.Flush();
            await stream.WriteAsync(packed.GetBuffer().AsMemory(0, (int)packed.Length), ending);
            Interlocked.Add(ref _writtenBytes, packed.Length);
            Interlocked.Decrement(ref _unwrittenLines);
            packed.SetLength(0);
        }
    }
}
