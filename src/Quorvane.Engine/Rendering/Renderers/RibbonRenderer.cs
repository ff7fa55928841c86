/*
 * Turns the points that WorldPoints supplies into one quad for each gap between neighbours.
 * AddQuads asks EdgesAt for a left and a right corner at each point and carries the last pair on,
 * so adjoining quads share an edge and leave no crack. Width, colour and texture X go by a point's
 * index, not by its distance along the line.
 */
namespace Quorvane.Engine;

/// <summary>Draws a band that faces the camera along a run of points, with the texture's X running from start to end.</summary>
public abstract class RibbonRenderer : QuadRenderer
{
    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds => Bounds.Around(WorldPoints(), MathF.Max(StartWidth, EndWidth) / 2);

    public void SetWidth(float width) => StartWidth = EndWidth = width;

    public override void AddQuads(Camera camera, QuadList quads)
    {
        var points = WorldPoints();
        // Also keeps EdgesAt from dividing by zero, as a single point would make it.
        if (points.Length < 2)
            return;
        var (lastLeft, lastRight) = EdgesAt(points, 0, camera);
        for (var index = 1; index < points.Length; index++)
        {
            var (left, right) = EdgesAt(points, index, camera);
            quads.Add(lastRight, lastLeft, left, right);
            (lastLeft, lastRight) = (left, right);
        }
    }

    protected abstract ReadOnlySpan<Vector3> WorldPoints();

    (QuadVertex Left, QuadVertex Right) EdgesAt(ReadOnlySpan<Vector3> points, int index, Camera camera)
    {
        var along = (float)index / (points.Length - 1);
        var point = points[index];
        // Spans both neighbours, clamped at the ends: of three points, the middle one takes
        // points[2] - points[0], so its edge suits both segments that meet there.
        var heading = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var sight = camera.IsOrthographic ? camera.Transform.Forward : point - camera.Transform.Position;
        var side = Vector3.Cross(sight, heading).Normalized * (float.Lerp(StartWidth, EndWidth, along) / 2);
        var color = Color.Blend(StartColor, EndColor, along);
        return (
            new QuadVertex(point + side, new Vector2(along, 0), color),
            new QuadVertex(point - side, new Vector2(along, 1), color)
        );
    }
}
