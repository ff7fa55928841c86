using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>
/// Lets a long time pass for an account in slices, each a change of its own under the world's lock, with the lock let
/// go between them: a day or a week away then holds nobody up for longer than one slice. Each slice stops of itself
/// at its budget, or before a stretch of costly work, such as a fight's, which is then done between slices, outside
/// the lock. The slices are kept in memory and written with the last of them, or with any save before it.
/// </summary>
internal static class CatchUpSlices
{
    /// <summary>A span that a command catches up by itself, within its own change.</summary>
    public const long Short = 5 * Spans.Minute;

    /// <summary>
    /// How much of another account's time, of those already on their way, a slice passes within itself: two accounts
    /// that reach each other, such as a rival and the base he raids, go on side by side, this much at a time.
    /// </summary>
    public const long InStep = 6 * Spans.Hour;

    /// <summary>
    /// What is left to the command once its account has been caught up in slices; as little as this a command passes
    /// within its own change, not in one of its own first.
    /// </summary>
    public const long Rest = 1000;

    const long ShortestSpan = 10 * Spans.Minute;
    const long LongestSpan = Spans.Day;

    /// <summary>
    /// What a slice should cost of the sandbox's own work: one stop of an account's time may pass hours at once, so a
    /// slice passes at most a span, which grows while slices cost less and shrinks when one costs much more.
    /// </summary>
    static readonly TimeSpan Aim = TimeSpan.FromMilliseconds(50);

    static readonly TimeSpan LongestLetIn = TimeSpan.FromMilliseconds(20);

    /// <summary>The instant up to which the saved account's time has passed.</summary>
    public static long ReachedBy(Account saved) => Math.Max(saved.CaughtUpTo, saved.CreatedAt);

    /// <summary>
    /// Catches the account up until a command can do the rest; waits while others want the lock. A catch-up of the
    /// account that is already under way is joined, not run beside it: two would pass the same time by turns, each
    /// slice of one finding the other's work ahead not yet done.
    /// </summary>
    public static Task Run(World world, Guid accountId, Func<bool> othersWait)
    {
        TaskCompletionSource done;
        lock (world.Gate)
        {
            if (world.CatchingUp.TryGetValue(accountId, out var running))
                return running;
            done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            world.CatchingUp[accountId] = done.Task;
        }
        return RunAlone(world, accountId, othersWait, done);
    }

    /// <summary>The catch-up in slices of the account that is under way, if any; asked under the world's lock.</summary>
    public static Task? UnderWay(World world, Guid accountId) => world.CatchingUp.GetValueOrDefault(accountId);

    static async Task RunAlone(World world, Guid accountId, Func<bool> othersWait, TaskCompletionSource done)
    {
        HashSet<Guid> chain = [accountId];
        var kept = new Kept();
        Dictionary<Guid, long> spans = [];
        try
        {
            await Run(world, accountId, othersWait, chain, spans, upTo: null, kept).ConfigureAwait(false);
            // The others that its time reached passed theirs up to a slice's instant: the rest too, lest the command
            // meet them long away and stop again.
            foreach (var other in chain.Where(other => other != accountId).ToList())
                await Run(world, other, othersWait, chain, spans, upTo: null, kept).ConfigureAwait(false);
        }
        finally
        {
            lock (world.Gate)
            {
                var hold = LockHolds.Begin();
                try
                {
                    if (kept.Failed)
                        kept.PutBack(world);
                    else
                        Write(world);
                }
                finally
                {
                    world.CatchingUp.Remove(accountId);
                    done.SetResult();
                }
                world.Holds.End(hold);
            }
        }
    }

    /// <summary>
    /// What one catch-up's slices have kept: each account's saved form before the first slice that changed it and
    /// after the last, so that a catch-up that fails puts back all it did, and tells nobody of it.
    /// </summary>
    sealed class Kept
    {
        readonly Dictionary<Guid, (Account? Before, Account? After)> _forms = [];

        public bool Failed { get; set; }

        /// <summary>Notes the saved forms of the accounts that a slice opened, before it is committed.</summary>
        public void Before(World world, List<Guid> opened)
        {
            foreach (var id in opened)
                _forms.TryAdd(id, (world.Accounts.ById(id), null));
        }

        /// <summary>Notes the forms that the slice left, once it is committed.</summary>
        public void After(World world, List<Guid> opened)
        {
            foreach (var id in opened)
                _forms[id] = (_forms[id].Before, world.Accounts.ById(id));
        }

        /// <summary>
        /// Puts back, in one write, each account as it was before the catch-up, unless a command has changed it since
        /// the catch-up's last slice; an account that a slice made is forgotten.
        /// </summary>
        public void PutBack(World world)
        {
            var standing = _forms
                .Where(form => form.Value.After is { } after && ReferenceEquals(world.Accounts.ById(form.Key), after))
                .ToList();
            if (standing.Count == 0)
                return;
            try
            {
                world.Accounts.Remove(
                    [.. standing.Where(form => form.Value.Before is null).Select(form => form.Key)],
                    [.. standing.Select(form => form.Value.Before).OfType<Account>().Select(before => before.Copy())]
                );
            }
            catch (Exception error)
            {
                world.Log($"A failed catch-up couldn't be put back: {error.Message}");
            }
        }
    }

    /// <summary>
    /// A slice that reaches another account long away, such as a rival whose raid ends, lets that one's time pass in
    /// slices first, up to the slice's instant; the accounts of the chain already on their way pass their rest inside
    /// the slice. An account's slices go on at the span that its slices before them reached: a rival that raids the
    /// account again and again is caught up each time as fast as the last, not from the shortest span anew.
    /// </summary>
    static async Task Run(
        World world,
        Guid accountId,
        Func<bool> othersWait,
        HashSet<Guid> chain,
        Dictionary<Guid, long> spans,
        long? upTo,
        Kept kept
    )
    {
        var pace = new Pace { Span = spans.GetValueOrDefault(accountId, ShortestSpan) };
        while (!world.IsStopped && !kept.Failed)
        {
            Outcome? outcome;
            lock (world.Gate)
            {
                var hold = LockHolds.Begin();
                outcome = Slice(world, accountId, othersWait, chain, upTo, pace, kept);
                world.Holds.End(hold);
            }
            spans[accountId] = pace.Span;
            if (outcome is null)
                return;
            if (outcome.Reached is { } other)
            {
                chain.Add(other);
                await Run(world, other, othersWait, chain, spans, outcome.Until, kept).ConfigureAwait(false);
                continue;
            }
            // Holds nobody: the work ahead is done on copies, outside the lock, and began while the slice was kept.
            await LetOthersIn(othersWait).ConfigureAwait(false);
            if (outcome.Ahead is { } ahead)
                await ahead.ConfigureAwait(false);
        }
    }

    /// <summary>How long the next slice is, and where it must end to come to work that was done ahead of it.</summary>
    sealed class Pace
    {
        public long Span { get; set; } = ShortestSpan;
        public long? AheadTo { get; set; }

        /// <summary>Whether the work ahead ends at a stop of the account's own, which any later end of a slice passes.</summary>
        public bool AheadAtStop { get; set; }

        /// <summary>
        /// The accounts of the chain that slices have been found to reach, which each slice then waits for: it ends
        /// where they may pass the rest within it.
        /// </summary>
        public HashSet<Guid> Companions { get; } = [];

        /// <summary>A slice that cost much makes the next shorter, and one that passed its span cheaply the next longer.</summary>
        public void Learn(TimeSpan took, bool whole) =>
            Span =
                took > 2 * Aim ? Math.Max(ShortestSpan, (long)(Span * (Aim / took)))
                : whole && took < Aim ? Math.Min(LongestSpan, Span * 2)
                : Span;
    }

    /// <summary>What a slice came to: the instant it was for, another account to catch up first, or work left ahead.</summary>
    sealed record Outcome(long Until, Guid? Reached, Task? Ahead);

    /// <summary>One slice under the world's lock; null once the account is caught up or can't be.</summary>
    static Outcome? Slice(
        World world,
        Guid accountId,
        Func<bool> othersWait,
        HashSet<Guid> chain,
        long? upTo,
        Pace pace,
        Kept kept
    )
    {
        var start = LockHolds.Begin();
        if (world.Accounts.ById(accountId) is not { } saved)
            return null;
        long from = ReachedBy(saved);
        long target = upTo ?? world.Now;
        if (target - from <= Rest)
            return null;
        // After work done ahead, the slice ends where the one that left it did, so as to come to that work, unless
        // another catch-up of the account has passed it since; work that ends at a stop of the account's own is come
        // to by a slice of its usual span, too.
        long until =
            pace.AheadTo is not { } aheadTo || aheadTo <= from ? Math.Min(target, from + pace.Span)
            : pace.AheadAtStop ? Math.Min(target, Math.Max(aheadTo, from + pace.Span))
            : aheadTo;
        foreach (var companion in pace.Companions)
        {
            long endBy = (world.Accounts.ById(companion) is { } other ? ReachedBy(other) : from) + InStep;
            if (endBy > from + Rest)
                until = Math.Min(until, endBy);
        }
        pace.AheadTo = null;
        try
        {
            var slice = new Transaction(world, client: null, until)
            {
                CaughtUpInSlices = chain,
                WantsSlices = true,
                Slice = new SliceBudget(accountId, from, othersWait),
            };
            long reached = slice.Open(accountId).Account.CaughtUpTo;
            // The work ahead reads nothing that the slice's keeping changes, so it goes on beside it.
            var ahead = slice.WorkAhead is { } work ? Task.Run(work) : null;
            List<Guid> opened = [.. slice.Opened.Select(account => account.Id)];
            kept.Before(world, opened);
            // Another account of the chain that has come to the instant of the slice that waits for it is kept so
            // too: the catch-up goes on, and its end writes all of them at once, where a write each time it came to one
            // wrote every account of the chain again.
            if (reached < target || upTo is not null)
                slice.CommitUnwritten(stands: () => !kept.Failed);
            else
            {
                // Written with the slices before it, whose pushes go out first.
                slice.Commit();
                slice.DeliverPushes();
            }
            kept.After(world, opened);
            pace.Learn(LockHolds.Since(start).Own, whole: reached >= until);
            if (slice.WorkAhead is not null)
                (pace.AheadTo, pace.AheadAtStop) = (slice.WorkAheadStop ?? until, slice.WorkAheadStop is not null);
            return new Outcome(until, null, ahead);
        }
        catch (CatchUpFirst stale) when (!chain.Contains(stale.AccountId))
        {
            return new Outcome(until, stale.AccountId, null);
        }
        catch (CatchUpFirst stale)
        {
            return InStepWith(world, stale.AccountId, from, pace);
        }
        catch (Exception error)
        {
            // What the slices did is put back, and the command then passes the time itself and answers the same fault.
            world.Log($"Catching up {accountId} in slices failed: {error}");
            kept.Failed = true;
            return null;
        }
    }

    /// <summary>
    /// A slice that reached an account of the chain far behind it goes again, and so does every later slice, ending
    /// where that one may pass the rest within it; or, when that one is behind the slice's start too, lets its time
    /// pass in slices up to there first.
    /// </summary>
    static Outcome InStepWith(World world, Guid other, long from, Pace pace)
    {
        long reached = world.Accounts.ById(other) is { } saved ? ReachedBy(saved) : from;
        if (reached + InStep <= from + Rest)
            return new Outcome(from, other, null);
        pace.Companions.Add(other);
        return new Outcome(reached + InStep, null, null);
    }

    /// <summary>Writes the slices that are still kept in memory; their pushes go out once they are.</summary>
    static void Write(World world)
    {
        if (world.IsStopped)
            return;
        try
        {
            if (world.Accounts.HasUnwritten)
                world.Accounts.SaveIfChanged([]);
        }
        catch (Exception error)
        {
            // Kept in memory, the slices are written with the next save that succeeds, and then told.
            world.Log($"The slices of a catch-up weren't written: {error.Message}");
        }
    }

    /// <summary>
    /// Waits until the commands that wait for the lock have had it, a short while at most: a waiting thread that a
    /// loaded machine wakes late would else find the next slice holding the lock again.
    /// </summary>
    static async Task LetOthersIn(Func<bool> othersWait)
    {
        if (!othersWait())
        {
            await Task.Yield();
            return;
        }
        long start = Stopwatch.GetTimestamp();
        while (othersWait() && Stopwatch.GetElapsedTime(start) < LongestLetIn)
            await Task.Delay(1).ConfigureAwait(false);
    }
}
