/*
 * Holds the trail against a plain reference that does the same work in the simplest way. Each
 * frame the trail's object moves, the rig steps, and Follow brings the reference's points up to
 * date from the trail's new position and the clock. Corners then turns both into quads through one
 * camera, and they must match exactly in number, order and place.
 */
namespace Quorvane.Tests;

public class TrailTests
{
    [Fact]
    public void ATrailDrawsTheSamePointsAsOneKeptByInsertingAtTheFront()
    {
        using var rig = new EngineRig();
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 50);
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitY);
        var trail = new SceneObject().Add<Trail>(line => (line.Lifetime, line.Spacing) = (0.7f, 0.25f));
        var reference = new SceneObject().Add<LineStrip>();
        var times = new List<float>();

        // Speeds up, stops and comes back, so that the trail grows, shrinks to its head and grows again many times.
        for (var frame = 0; frame < 900; frame++)
        {
            // In each round of 300 frames the speed climbs from 0 to 5.95 over 120 frames and is 0
            // for the other 180.
            var speed = frame % 300 < 120 ? frame % 300 / 20f : 0;
            trail.Transform.Position += new Vector3(speed / 60, MathF.Sin(frame / 15f) * speed / 90, 0);
            rig.Frames(1);
            Follow(reference.Points, times, trail.Transform.Position, trail.Lifetime, trail.Spacing);
            Assert.Equal(Corners(reference, camera), Corners(trail, camera));
        }
    }

    static void Follow(List<Vector3> points, List<float> times, Vector3 here, float lifetime, float spacing)
    {
        // The head rides on the object, and a new one is inserted only when the old head has got a
        // full spacing from the point behind it, which then leaves the old head fixed. With fewer
        // than two points there is no gap to measure, so one is always added.
        if (points.Count < 2 || Vector3.Distance(points[0], points[1]) >= spacing)
        {
            points.Insert(0, here);
            times.Insert(0, Clock.Time);
        }
        (points[0], times[0]) = (here, Clock.Time);
        // The oldest points are at the back, so removal stops at the first one young enough. The
        // head stays whatever its age.
        while (points.Count > 1 && Clock.Time - times[^1] > lifetime)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
    }

    static Vector3[] Corners(RibbonRenderer line, Camera camera)
    {
        var quads = new QuadList();
        line.AddQuads(camera, quads);
        return [.. quads.Vertices.ToArray().Select(vertex => vertex.Position)];
    }
}
