namespace Quorvane.Sandbox;

/// <summary>
/// Wakes each player's fights at the next instant at which something happens in them, on the sandbox's own clock.
/// A fight that is held in memory is stepped there and its events sent at once; now and then, and whenever it ends,
/// the account is opened instead, which steps it, saves it and settles its end. One timer serves an account.
/// </summary>
internal sealed class FightClock(Func<World, Guid, bool> stepHeld)
{
    readonly Lock _gate = new();
    readonly Dictionary<Guid, ITimer> _timers = [];

    /// <summary>The accounts whose fights are woken once their catch-up in slices is over.</summary>
    readonly HashSet<Guid> _wakingAfter = [];

    /// <summary>Sets the account's wake-up, replacing an earlier one; null puts it to sleep.</summary>
    public void Arm(World world, Guid account, long? at)
    {
        lock (_gate)
        {
            if (!_timers.TryGetValue(account, out var timer))
            {
                if (at is null)
                    return;
                _timers[account] = timer = world.Time.CreateTimer(
                    _ => Wake(world, account),
                    null,
                    Timeout.InfiniteTimeSpan,
                    Timeout.InfiniteTimeSpan
                );
            }
            var due = at is { } instant
                ? TimeSpan.FromMilliseconds(Math.Max(0, instant - world.Now))
                : Timeout.InfiniteTimeSpan;
            timer.Change(due, Timeout.InfiniteTimeSpan);
        }
    }

    void Wake(World world, Guid account)
    {
        if (world.IsStopped)
            return;
        try
        {
            Task? running;
            lock (world.Gate)
            {
                running = CatchUpSlices.UnderWay(world, account);
                if (running is null && stepHeld(world, account))
                    return;
            }
            if (running is not null)
            {
                WakeAfter(world, account, running);
                return;
            }
            // A fight woken by a catch-up in the past finds its account long away: its time passes in slices.
            CatchUpSlices.Run(world, account, () => world.CommandsWait).GetAwaiter().GetResult();
            world.Change(change => change.Open(account));
        }
        catch (Exception error)
        {
            world.Log($"A fight of {account} failed to step: {error}");
        }
    }

    /// <summary>
    /// Wakes the account's fights once the catch-up under way is over, once however often its slices arm the clock:
    /// they arm it at instants of the account's past, and each waking would else start a catch-up of its own beside
    /// that one, holding a thread until it is over.
    /// </summary>
    void WakeAfter(World world, Guid account, Task running)
    {
        lock (_gate)
        {
            if (!_wakingAfter.Add(account))
                return;
        }
        running.ContinueWith(
            _ =>
            {
                lock (_gate)
                    _wakingAfter.Remove(account);
                Wake(world, account);
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default
        );
    }
}
