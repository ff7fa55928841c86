/*
 * Each session has one list of calls, and RunDue walks it to run those whose time has come. Cancel
 * only marks entries as over and RunDue removes them after its walk, so an action may add or
 * cancel calls while it runs.
 */
namespace Quorvane.Engine;

/// <summary>The calls that behaviours asked to have made later, once or again and again.</summary>
static class DelayedCalls
{
    static readonly SessionLocal<List<Call>> CallsHeld = new(() => []);
    static List<Call> Calls => CallsHeld.Value;

    public static void Add(Behaviour host, Action action, float delay, float? interval) =>
        Calls.Add(new Call(host, action, interval) { Due = Clock.PreciseTime + delay });

    public static bool IsPending(Behaviour host, Action? action) => Calls.Exists(call => call.Matches(host, action));

    public static void Cancel(Behaviour host, Action? action)
    {
        foreach (var call in Calls)
            call.IsOver |= call.Matches(host, action);
    }

    public static void RunDue()
    {
        // The count is taken first, so a call added by an action waits for the next pass, even
        // with no delay.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            var call = Calls[i];
            if (call.IsOver || call.Host.IsDestroyed || call.Due > Clock.PreciseTime)
                continue;

            call.IsOver = call.Interval is null;
            // Missed repeats are not made up one by one: due at 1 with interval 0.5, a call run at
            // 3.2 is next due at 3.2, not 1.5.
            call.Due = Math.Max(call.Due + (call.Interval ?? 0), Clock.PreciseTime);
            DebugLog.Guard(call.Action);
        }
        Calls.RemoveAll(static call => call.IsOver || call.Host.IsDestroyed);
    }

    sealed record Call(Behaviour Host, Action Action, float? Interval)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(Behaviour host, Action? action) =>
            !IsOver && Host == host && (action is null || Action == action);
    }
}
