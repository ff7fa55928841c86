using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>
/// Lets a long time pass for an account in slices, each a change of its own under the world's lock, with the lock let
/// go between them: a day or a week away then holds nobody up for longer than one slice. A slice that cost too much
/// makes the next one shorter, and a cheap one makes it longer.
/// </summary>
internal static class CatchUpSlices
{
    /// <summary>A span that a command catches up by itself, within its own change.</summary>
    public const long Short = 5 * Spans.Minute;

    const long ShortestSpan = 10 * Spans.Minute;
    const long LongestSpan = Spans.Day;
    static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(80);

    /// <summary>The instant up to which the saved account's time has passed.</summary>
    public static long ReachedBy(Account saved) => Math.Max(saved.CaughtUpTo, saved.CreatedAt);

    /// <summary>Catches the account up until a command can do the rest; waits while others want the lock.</summary>
    public static Task Run(World world, Guid accountId, Func<bool> othersWait) =>
        Run(world, accountId, othersWait, [accountId], upTo: null);

    /// <summary>
    /// A slice that reaches another account long away, such as a rival whose raid ends, lets that one's time pass in
    /// slices first, up to the slice's instant; the accounts of the chain already on their way pass their rest inside
    /// the slice.
    /// </summary>
    static async Task Run(World world, Guid accountId, Func<bool> othersWait, HashSet<Guid> chain, long? upTo)
    {
        long span = ShortestSpan;
        while (!world.IsStopped)
        {
            TimeSpan took;
            Guid? reached = null;
            long until;
            lock (world.Gate)
            {
                if (world.Accounts.ById(accountId) is not { } saved)
                    return;
                long now = upTo ?? world.Now;
                long from = ReachedBy(saved);
                if (now - from <= Short)
                    return;
                long start = Stopwatch.GetTimestamp();
                until = Math.Min(now, from + span);
                try
                {
                    var slice = new Transaction(world, client: null, until)
                    {
                        CaughtUpInSlices = chain,
                        WantsSlices = true,
                    };
                    slice.Open(accountId);
                    slice.Commit();
                    slice.DeliverPushes();
                }
                catch (CatchUpFirst stale)
                {
                    reached = stale.AccountId;
                }
                catch (Exception error)
                {
                    // The command then passes the rest of the time itself, and answers the same fault.
                    world.Log($"Catching up {accountId} in slices failed: {error}");
                    return;
                }
                took = Stopwatch.GetElapsedTime(start);
            }
            if (reached is { } other)
            {
                chain.Add(other);
                await Run(world, other, othersWait, chain, until).ConfigureAwait(false);
                continue;
            }
            // A slice costs its opening and saving besides the time it passes, so it is never cut below a few minutes.
            span =
                took > 2 * Budget ? Math.Max(ShortestSpan, (long)(span * (Budget / took)))
                : took < Budget ? Math.Min(LongestSpan, span * 2)
                : span;
            if (othersWait())
                await Task.Delay(1).ConfigureAwait(false);
            else
                await Task.Yield();
        }
    }
}
