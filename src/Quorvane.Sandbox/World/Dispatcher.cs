using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>Takes each command through the fault switches, the passing of time, its handler and the save to its one answer.</summary>
internal sealed class Dispatcher(World world, Faults faults)
{
    const int RememberedCommands = 2000;
    const long RememberedBytes = 8 * 1024 * 1024;

    readonly Queue<(ReceivedCommand Command, long Bytes)> _received = [];

    /// <summary>
    /// Lets the commands at the lock in the order they came to it: a loaded machine wakes the thread of a command that
    /// waited late, and the links that asked again meanwhile would else take the lock before it, again and again.
    /// </summary>
    readonly SemaphoreSlim _turns = new(1, 1);
    readonly LoginGuard _logins = new(world.Limits);
    readonly AnswerMemory _answers = new();
    long _receivedBytes;

    public LinkLimits Limits => world.Limits;

    public IReadOnlyList<ReceivedCommand> Received
    {
        get
        {
            lock (world.Gate)
                return [.. _received.Select(entry => entry.Command)];
        }
    }

    public void Join(ClientLink client) => world.Join(client);

    public void Leave(ClientLink client)
    {
        lock (world.Gate)
        {
            world.Leave(client);
            if (
                client.EndedByClient
                && client.Ticket is { } ticket
                && world.Clients.All(other => other.Ticket != ticket)
            )
                ticket.Closed(world.Now);
        }
    }

    /// <summary>
    /// The slow parts of a login run outside the world's lock, and a link that has held the lock while other links
    /// waited for it waits as long again before its next command, so that theirs find the lock first: a few links
    /// that ask for costly answers back to back would else take it in turns among themselves.
    /// A command that meets an account whose time has long not passed lets it pass in slices first, and runs again.
    /// </summary>
    public async ValueTask Handle(ClientLink client, Request request)
    {
        // A record with a member that can't even be named is refused whole, whatever its command would have read.
        if (!request.IsWhole)
        {
            lock (world.Gate)
                client.Send(Envelope.Failure(request, world.Now, Refusal.InvalidParameter));
            return;
        }
        var login = await _logins.Prepare(world, client, request);
        if (login?.Refused is { } refused)
        {
            lock (world.Gate)
                client.Send(Envelope.Failure(request, world.Now, refused));
            return;
        }
        var attempt = new Attempt();
        string? error;
        TimeSpan held;
        bool othersWaited;
        while (true)
        {
            long ownSoFar = world.Holds.OwnSoFar;
            world.Awaiting();
            await _turns.WaitAsync();
            lock (world.Gate)
            {
                world.Entered();
                _turns.Release();
                if (client.Ticket?.AccountId is { } waiting)
                    world.Holds.Waited(waiting, ownSoFar);
                long start = Stopwatch.GetTimestamp();
                var hold = LockHolds.Begin();
                client.CheckedPassword = login?.Password;
                try
                {
                    error = HandleLocked(client, request, attempt);
                }
                finally
                {
                    client.CheckedPassword = null;
                    othersWaited = world.CommandsWait;
                    held = Stopwatch.GetElapsedTime(start);
                    world.Holds.End(hold);
                }
            }
            if (attempt.Stale is not { } stale)
                break;
            attempt.Stale = null;
            attempt.Sliced.Add(stale);
            await CatchUpSlices.Run(world, stale, () => world.CommandsWait);
        }
        if (login is not null)
            _logins.Record(client, login, error);
        if (othersWaited)
            await Task.Delay(held);
    }

    /// <summary>One command's way through the dispatcher, which may go round again after a catch-up in slices.</summary>
    sealed class Attempt
    {
        public bool Started { get; set; }
        public Faults.Mishap? Mishap { get; set; }

        /// <summary>The account that must be caught up in slices before the command runs again.</summary>
        public Guid? Stale { get; set; }

        /// <summary>The accounts already caught up in slices, which the command then catches up itself.</summary>
        public HashSet<Guid> Sliced { get; } = [];
    }

    /// <summary>Returns the error that was answered, if any.</summary>
    string? HandleLocked(ClientLink client, Request request, Attempt attempt)
    {
        if (!attempt.Started)
        {
            attempt.Started = true;
            Remember(client, request);
            attempt.Mishap = faults.Take(request.Code);
            if (attempt.Mishap?.Error is { } error)
            {
                client.Send(Envelope.Failure(request, world.Now, error));
                return error;
            }
        }
        var mishap = attempt.Mishap;
        return mishap is null || mishap.IsApplied ? Apply(client, request, answers: mishap is null, attempt) : null;
    }

    /// <summary>
    /// Applies the command and answers it, unless a fault has lost the answer. A player's command that was already
    /// answered under its message id gets that answer again and is not applied a second time.
    /// </summary>
    string? Apply(ClientLink client, Request request, bool answers, Attempt attempt)
    {
        long now = world.Now;
        var player = world.Features.AccessOf(request.Code) is Access.Player or Access.Staff or Access.GameMaster
            ? client.Ticket?.AccountId
            : null;
        if (player is not null && _answers.Find(player.Value, request.MessageId, now) is { } repeated)
        {
            if (answers)
                client.SendLine(repeated);
            return null;
        }

        JsonObject envelope;
        Transaction? change = null;
        string? refused = null;
        try
        {
            client.Ticket?.Touch(now);
            world.Logins.Keep(now);
            change = new Transaction(world, client, now, keepsCatchUps: true) { CaughtUpInSlices = attempt.Sliced };
            if (player is not null)
                CatchUp(client, request, change, player.Value);
            var body = world.Features.Handle(change, request);
            if (player is not null)
                AddNextUpdate(change.Open(player.Value), body);
            change.Commit();
            envelope = Envelope.Success(request, now, body);
        }
        catch (Refusal refusal) when (refusal.KeepsChange && change is not null)
        {
            change.Commit();
            refused = refusal.ErrorKey;
            envelope = Envelope.Failure(request, now, refusal.ErrorKey, refusal.Details);
        }
        catch (Refusal refusal)
        {
            KeepCatchUps();
            (change, refused) = (null, refusal.ErrorKey);
            envelope = Envelope.Failure(request, now, refusal.ErrorKey, refusal.Details);
        }
        catch (CatchUpFirst stale)
        {
            attempt.Stale = stale.AccountId;
            return null;
        }
        catch (Exception error)
        {
            KeepCatchUps();
            world.Log($"{request.Code} failed: {error}");
            if (answers)
                client.Send(Envelope.Failure(request, now, "INTERNAL_SERVER_ERROR"));
            return "INTERNAL_SERVER_ERROR";
        }

        byte[] line = JsonSerializer.SerializeToUtf8Bytes(envelope, Json.Wire);
        if (player is not null)
            _answers.Keep(player.Value, request.MessageId, line, now);
        change?.DeliverPushesAhead();
        if (answers)
            client.SendLine(line);
        change?.DeliverPushes();
        return refused;
    }

    /// <summary>
    /// Writes what time did to the accounts that a dropped command opened, which the command's own commit would have
    /// written with it.
    /// </summary>
    void KeepCatchUps()
    {
        try
        {
            if (world.Accounts.HasUnwritten)
                world.Accounts.SaveIfChanged([]);
        }
        catch (Exception error)
        {
            // Kept in memory, it is written with the next save that succeeds.
            world.Log($"What time did to the accounts of a dropped command wasn't written: {error.Message}");
        }
    }

    /// <summary>
    /// What time has done is a change of its own, which stands even when the command is then refused: the command's
    /// change keeps the catch-ups of the accounts it opens.
    /// </summary>
    static void CatchUp(ClientLink client, Request request, Transaction change, Guid player)
    {
        // A client that asks for its whole state is not yet listening, and will find the news in the answer.
        if (request.Code == Cmd.ServerReady && !request.Bool("quick", false))
            client.IsPlaying = false;
        change.Open(player);
    }

    void AddNextUpdate(Turn turn, JsonObject body)
    {
        if (NextUpdate.Soonest(world.Features, turn) is not { } next)
            return;
        body["nextUpdateTime"] = next.Time;
        body["nextUpdateTimeControllerName"] = next.Controller;
    }

    /// <summary>Keeps the latest commands for tests, bounded in number and in bytes.</summary>
    void Remember(ClientLink client, Request request)
    {
        var body = request.ToRecord();
        body.Remove("password");
        body.Remove("newPassword");
        long bytes = request.Size;
        _received.Enqueue((new ReceivedCommand(request.Code, client.Balancer, body), bytes));
        _receivedBytes += bytes;
        while (_received.Count > RememberedCommands || (_receivedBytes > RememberedBytes && _received.Count > 1))
            _receivedBytes -= _received.Dequeue().Bytes;
    }
}
