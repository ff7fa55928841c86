namespace Quorvane.Engine;

/// <summary>A line that starts at its object and follows where it has lately been.</summary>
public sealed class Trail : RibbonRenderer
{
    // The newest point sits at the lowest used index and the oldest at the end, so that a new point and an old one
    // leaving are each a step of a bound, and the points stay one span from the newest to the oldest.
    Vector3[] _points = [];
    float[] _times = [];
    int _first;
    int _end;

    /// <summary>The seconds for which a place stays on the trail.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>The distance moved between two points of the trail.</summary>
    public float Spacing { get; set; } = 0.1f;

    int Count => _end - _first;

    public void Clear() => _first = _end = _points.Length;

    protected override ReadOnlySpan<Vector3> WorldPoints() => _points.AsSpan(_first, Count);

    protected override void DisableHook()
    {
        base.DisableHook();
        Clear();
    }

    protected override void LateFrameTick()
    {
        var here = Transform.Position;
        var now = Clock.Time;
        if (Count < 2 || Vector3.Distance(_points[_first], _points[_first + 1]) >= Spacing)
            MakeRoomAtFront();
        (_points[_first], _times[_first]) = (here, now);
        while (Count > 1 && now - _times[_end - 1] > Lifetime)
            _end--;
    }

    void MakeRoomAtFront()
    {
        if (_first == 0)
        {
            // Moves the points to the back, and takes a larger array only when they fill half of this one.
            var count = Count;
            var size = count * 2 >= _points.Length ? Math.Max(16, _points.Length * 2) : _points.Length;
            var (points, times) = size == _points.Length ? (_points, _times) : (new Vector3[size], new float[size]);
            var start = size - count;
            _points.AsSpan(_first, count).CopyTo(points.AsSpan(start));
            _times.AsSpan(_first, count).CopyTo(times.AsSpan(start));
            (_points, _times, _first, _end) = (points, times, start, size);
        }
        _first--;
    }
}
