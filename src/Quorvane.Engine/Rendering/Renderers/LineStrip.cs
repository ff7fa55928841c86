using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A line of some width through given points.</summary>
public sealed class LineStrip : RibbonRenderer
{
    static readonly SessionLocal<List<Vector3>> PlacedHeld = new(() => []);
    static List<Vector3> Placed => PlacedHeld.Value;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the object's own space rather than the world's.</summary>
    public bool IsLocal { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        if (!IsLocal)
            return CollectionsMarshal.AsSpan(Points);
        var toWorld = Transform.LocalToWorld;
        Placed.Clear();
        foreach (var point in Points)
            Placed.Add(Vector3.Transform(point, toWorld));
        return CollectionsMarshal.AsSpan(Placed);
    }
}
