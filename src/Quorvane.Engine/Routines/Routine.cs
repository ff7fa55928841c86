/*
 * A routine is a stack of enumerators with the innermost on top, stepped until one yields
 * something to wait for. RoutineScheduler calls Advance once at the start and then whenever
 * IsDueAt accepts the current resume point. Stop, an exception or an empty stack sets IsDone,
 * after which it is not resumed.
 */
using System.Collections;

namespace Quorvane.Engine;

/// <summary>Code that runs over several frames on a behaviour. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : IPending
{
    readonly Stack<IEnumerator> _calls = [];
    IPending? _pending;
    Wait? _wait;
    double _due;
    int _yieldedInFrame;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        Host = host;
        _calls.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Behaviour Host { get; }

    double Now => _wait is { IsRealTime: true } ? Clock.Elapsed.TotalSeconds : Clock.PreciseTime;

    public void Stop() => IsDone = true;

    internal bool IsDueAt(ResumePoint point)
    {
        if (IsDone || point != (_wait?.Point ?? ResumePoint.Frame))
            return false;
        // A pending item alone decides when it is there; otherwise both a later frame and the due
        // time are needed.
        return point != ResumePoint.Frame || (_pending?.IsDone ?? (Clock.Frame > _yieldedInFrame && Now >= _due));
    }

    /// <summary>Runs to the next wait. An exception is logged and ends the routine.</summary>
    internal void Advance()
    {
        try
        {
            while (!IsDone && !RunToYield())
                IsDone |= _calls.Count == 0;
        }
        catch (Exception exception)
        {
            IsDone = true;
            DebugLog.Exception(exception);
        }
    }

    bool RunToYield()
    {
        var steps = _calls.Peek();
        if (!steps.MoveNext())
        {
            _calls.Pop();
            return false;
        }

        var yielded = steps.Current;
        if (yielded is IEnumerator nested)
        {
            _calls.Push(nested);
            return false;
        }

        (_pending, _wait, _yieldedInFrame) = (yielded as IPending, yielded as Wait, Clock.Frame);
        // Now picks its clock from _wait, so _wait must be set first. From 2 with a duration of
        // 0.5 this gives 2.499999, so a clock just short of 2.5 through rounding still counts.
        _due = Now + (_wait?.Duration ?? 0) - 1e-6;
        return yielded is not Routine { IsDone: true };
    }
}
