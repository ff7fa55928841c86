/*
 * Wraps an enumerator so that a behaviour can run it while it stays cancellable. Create builds the
 * wrapper and registers it in the session's list, and the caller then starts its enumerator, which
 * is Driving. When the inner routine yields a RoutineReturn, Driving hands out Awaiting instead,
 * which checks the result frame by frame until it is finished or cancelled. Cancelling a routine
 * only sets a flag, which Driving reads at its next step.
 */
using System.Collections;

namespace Quorvane.Client.Login;

/// <summary>A routine that can wait for a <see cref="RoutineReturn"/> and be cancelled alone, by layer, or with all others.</summary>
public class RadicalRoutine
{
    /// <summary>
    /// Driving is an iterator, so none of it runs until the first MoveNext. Handlers can therefore
    /// still be added to Cancelled and Finished after construction.
    /// </summary>
    RadicalRoutine(IEnumerator? inner, int layer) => (enumerator, this.layer) = (Driving(inner), layer);

    public event Action? Cancelled;

    /// <summary>Raised at the end, with whether the routine was cancelled.</summary>
    public event Action<bool>? Finished;

    static readonly SessionLocal<List<RadicalRoutine>> RoutinesHeld = new(() => []);
    public static List<RadicalRoutine> Routines => RoutinesHeld.Value;
    static readonly SessionLocal<List<RoutineReturn>> RoutineReturnsHeld = new(() => []);
    public static List<RoutineReturn> RoutineReturns => RoutineReturnsHeld.Value;

    /// <summary>What to start on a behaviour.</summary>
    public IEnumerator enumerator { get; }

    public int layer { get; }
    public bool cancel { get; private set; }

    public static IEnumerator Run(IEnumerator? inner) => Create(inner).enumerator;

    public static RadicalRoutine Create(IEnumerator? inner, int layer = 0)
    {
        var routine = new RadicalRoutine(inner, layer);
        AddRoutine(routine);
        return routine;
    }

    public static void AddRoutine(RadicalRoutine routine)
    {
        if (Routines.Contains(routine))
            return;

        Routines.Add(routine);
        routine.Finished += _ => RemoveRoutine(routine);
    }

    public static void RemoveRoutine(RadicalRoutine routine) => Routines.Remove(routine);

    public static void AddRoutineReturn(RoutineReturn result)
    {
        if (RoutineReturns.Contains(result))
            return;

        RoutineReturns.Add(result);
        result.OnFinished += () => RemoveRoutineReturn(result);
    }

    public static void RemoveRoutineReturn(RoutineReturn result) => RoutineReturns.Remove(result);

    public static void CancelLayer(int layer) => CancelWhere(other => other == layer);

    public static void CancelAll() => CancelWhere(_ => true);

    public void Cancel() => cancel = true;

    static void CancelWhere(Func<int, bool> matchesLayer)
    {
        // FindAll returns new lists, so removing entries while looping does not disturb the loops.
        var results = RoutineReturns.FindAll(result => matchesLayer(result.Layer));
        foreach (var routine in Routines.FindAll(routine => matchesLayer(routine.layer)))
        {
            routine.Cancel();
            RemoveRoutine(routine);
        }
        foreach (var result in results)
        {
            result.Cancel();
            RemoveRoutineReturn(result);
        }
    }

    IEnumerator Driving(IEnumerator? inner)
    {
        // The flag is tested before MoveNext, so a cancelled inner routine gets no further step. A
        // null inner routine finishes at once.
        while (!cancel && inner is not null && inner.MoveNext())
            yield return inner.Current is RoutineReturn result ? Awaiting(result) : inner.Current;

        if (cancel)
            Cancelled?.Invoke();
        Finished?.Invoke(cancel);
    }

    IEnumerator Awaiting(RoutineReturn result)
    {
        AddRoutineReturn(result);
        while (!result.IsCanceled && !result.IsFinished)
            yield return Wait.EndOfFrame;
        // A cancelled result cancels the whole routine that waited for it. Finish can follow even
        // after Cancel, since it raises its event only once.
        cancel |= result.IsCanceled;
        result.Finish();
        RemoveRoutineReturn(result);
    }
}
