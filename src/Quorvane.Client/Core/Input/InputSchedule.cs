/*
 * Keeps presses and releases by the frame in which they fall due, and derives from them which
 * controls are held. Advance must run for each frame number in rising order, before the queries
 * for that frame, because it moves only events due in exactly that frame into or out of _held.
 */
namespace Quorvane.Client.Core;

/// <summary>Simulated presses and releases of keys or of buttons, each due in one input frame.</summary>
internal sealed class InputSchedule<T>
    where T : struct
{
    readonly List<(T Control, long LoopInd)> _downs = [];
    readonly List<(T Control, long LoopInd)> _ups = [];

    // A list, since a control that is pressed twice must be released twice.
    readonly List<T> _held = [];

    public bool AnyHeld => _held.Count > 0;

    public bool IsHeld(T control) => _held.Contains(control);

    public bool GoesDown(T control, long frame) => _downs.Contains((control, frame));

    public bool GoesUp(T control, long frame) => _ups.Contains((control, frame));

    public T? FirstDown(long frame)
    {
        foreach (var (control, due) in _downs)
            if (due == frame)
                return control;
        return null;
    }

    public void AddDown(T control, long frame) => _downs.Add((control, frame));

    public void AddUp(T control, long frame) => _ups.Add((control, frame));

    public void Clear()
    {
        _downs.Clear();
        _ups.Clear();
        _held.Clear();
    }

    public void Advance(long frame)
    {
        DropPast(_downs, frame);
        DropPast(_ups, frame);
        // Presses go before releases, so a control with both due in one frame does not stay held.
        foreach (var (control, due) in _downs)
            if (due == frame)
                _held.Add(control);
        foreach (var (control, due) in _ups)
            if (due == frame)
                _held.Remove(control);
    }

    static void DropPast(List<(T Control, long LoopInd)> events, long frame)
    {
        // Runs backwards, so that a removal does not shift entries still to be checked.
        for (var i = events.Count - 1; i >= 0; i--)
            if (events[i].LoopInd < frame)
                events.RemoveAt(i);
    }
}
