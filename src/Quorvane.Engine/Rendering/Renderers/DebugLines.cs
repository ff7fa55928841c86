using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>
/// Thin lines in the world that developers draw for one frame or for some seconds, to see where things are. Any live
/// instance draws every line; none draws nothing, so a build without developer aids shows none.
/// </summary>
public sealed class DebugLines : QuadRenderer
{
    /// <summary>Lines drawn for a shorter time than this last only the frame they were drawn in.</summary>
    public const float OneFrame = 0.1f;

    /// <summary>Width of a line as a share of its distance from the camera, about a pixel on a usual screen.</summary>
    const float WidthPerDistance = 0.0015f;

    readonly record struct Segment(Vector3 From, Vector3 To, Color Color, int Frame, float Until);

    static readonly SessionLocal<List<Segment>> SegmentsHeld = new(() => []);
    static List<Segment> Segments => SegmentsHeld.Value;
    static readonly SessionLocal<List<Vector3>> EndsHeld = new(() => []);
    static List<Vector3> Ends => EndsHeld.Value;

    /// <summary>The lines to draw now.</summary>
    public static int Count => Segments.Count;

    public override Bounds Bounds
    {
        get
        {
            Ends.Clear();
            foreach (var segment in Segments)
            {
                Ends.Add(segment.From);
                Ends.Add(segment.To);
            }
            return Bounds.Around(CollectionsMarshal.AsSpan(Ends));
        }
    }

    /// <summary>Draws a line for the frame when the duration is under a tenth of a second, else for that many seconds.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float duration = 0) =>
        Segments.Add(new Segment(from, to, color, Clock.Frame, duration < OneFrame ? -1 : Clock.Time + duration));

    public static void Clear() => Segments.Clear();

    /// <summary>Forgets the lines whose time is over: those of one frame once a later frame has begun.</summary>
    public static void DropExpired() =>
        Segments.RemoveAll(segment => segment.Until < 0 ? segment.Frame < Clock.Frame : segment.Until < Clock.Time);

    public override void AddQuads(Camera camera, QuadList quads)
    {
        var eye = camera.Transform.Position;
        foreach (var segment in Segments)
        {
            var heading = segment.To - segment.From;
            var middle = (segment.From + segment.To) / 2;
            var sight = camera.IsOrthographic ? camera.Transform.Forward : middle - eye;
            var distance = camera.IsOrthographic ? camera.HalfHeight : sight.Length();
            var side = Vector3.Cross(sight, heading).Normalized * (distance * WidthPerDistance);
            quads.Add(
                new QuadVertex(segment.From + side, Vector2.Zero, segment.Color),
                new QuadVertex(segment.From - side, new Vector2(0, 1), segment.Color),
                new QuadVertex(segment.To - side, Vector2.One, segment.Color),
                new QuadVertex(segment.To + side, new Vector2(1, 0), segment.Color)
            );
        }
    }

    protected override void FrameTick() => DropExpired();
}
