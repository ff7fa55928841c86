using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A line that starts at its object and follows where it has lately been.</summary>
public sealed class Trail : RibbonRenderer
{
    readonly List<Vector3> _points = [];
    readonly List<float> _times = [];

    /// <summary>The seconds for which a place stays on the trail.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>The distance moved between two points of the trail.</summary>
    public float Spacing { get; set; } = 0.1f;

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    protected override ReadOnlySpan<Vector3> WorldPoints() => CollectionsMarshal.AsSpan(_points);

    protected override void DisableHook()
    {
        base.DisableHook();
        Clear();
    }

    protected override void LateFrameTick()
    {
        var here = Transform.Position;
        if (_points.Count < 2 || Vector3.Distance(_points[0], _points[1]) >= Spacing)
        {
            _points.Insert(0, here);
            _times.Insert(0, Clock.Time);
        }
        (_points[0], _times[0]) = (here, Clock.Time);
        while (_points.Count > 1 && Clock.Time - _times[^1] > Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _times.RemoveAt(_times.Count - 1);
        }
    }
}
