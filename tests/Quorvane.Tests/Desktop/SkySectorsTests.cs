/*
 * Checks that SkySectors sorts a sky's triangles so that a view can be drawn from a few runs of
 * indices without losing anything visible. StarField makes the sky, InView works out independently
 * whether a point is in view, and the first test compares that with the runs found for many random
 * looks. The second test covers the sorted mesh itself and its reuse for an unchanged sky. Random
 * seeds are fixed, so a failure repeats.
 */
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class SkySectorsTests
{
    const int Stars = 3000;

    /// <summary>Small triangles scattered round the viewer, as the stars are.</summary>
    static Mesh StarField()
    {
        var random = new Random(3);
        var positions = new List<Vector3>();
        for (var star = 0; star < Stars; star++)
        {
            var direction = Vector3.Normalize(
                new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
            );
            // The tilted reference direction only has to differ from the star's own, as the cross
            // product of parallel vectors is zero and can't be normalized.
            var side = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY + new Vector3(0.1f, 0, 0.2f)));
            var up = Vector3.Cross(side, direction);
            positions.AddRange([direction, direction + side * 0.01f, direction + up * 0.01f]);
        }
        // No corners are shared, so star n owns corners 3n to 3n + 2, and dividing any index by 3
        // gives its star. Both tests rely on this.
        return new Mesh { Positions = [.. positions], Indices = [.. Enumerable.Range(0, Stars * 3)] };
    }

    /// <summary>
    /// Tests a point against a view pyramid with its tip at the origin. The half height grows with
    /// depth, and aspect is width over height; without the depth check, points behind would need
    /// separate care.
    /// </summary>
    static bool InView(Vector3 point, Vector3 forward, Vector3 up, float viewAngle, float aspect)
    {
        var right = Vector3.Cross(up, forward);
        var depth = Vector3.Dot(point, forward);
        var halfHeight = MathF.Tan(float.DegreesToRadians(viewAngle) / 2) * depth;
        return depth > 0
            && MathF.Abs(Vector3.Dot(point, up)) <= halfHeight
            && MathF.Abs(Vector3.Dot(point, right)) <= halfHeight * aspect;
    }

    [Theory]
    [InlineData(60, 1.6f)]
    [InlineData(30, 16 / 9f)]
    [InlineData(90, 0.5f)]
    public void Every_triangle_in_view_is_drawn_and_most_behind_the_viewer_are_not(float viewAngle, float aspect)
    {
        var sky = StarField();
        var sectors = SkySectors.Of(sky);
        var random = new Random(5);
        var runs = new List<(int First, int Indices)>();
        for (var look = 0; look < 40; look++)
        {
            var forward = Vector3.Normalize(
                new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)
            );
            // The part of +Y at right angles to the look, which is the up of a camera that doesn't
            // roll.
            var up = Vector3.Normalize(Vector3.Cross(forward, Vector3.Cross(Vector3.UnitY, forward)));
            runs.Clear();
            sectors.FindRuns(forward, viewAngle, aspect, runs);

            var drawn = new bool[Stars];
            // Runs point into the sorted mesh's indices, not the sky's, but the corners keep their
            // numbers, so the division still finds the star.
            foreach (var (first, indices) in runs)
                for (var index = first; index < first + indices; index += 3)
                    drawn[sectors.Mesh.Indices[index] / 3] = true;
            for (var star = 0; star < Stars; star++)
            {
                var seen = sky
                    .Positions.AsSpan(star * 3, 3)
                    .ToArray()
                    .Any(p => InView(p, forward, up, viewAngle, aspect));
                // Only a missing star is an error; stars drawn outside the view are allowed, up to
                // the limit of 2250 in 3000 below.
                Assert.False(seen && !drawn[star], $"star {star} is in view of {forward} but not drawn");
            }
            Assert.True(drawn.Count(isDrawn => isDrawn) < Stars * 0.75, $"looking at {forward} draws nearly all");
        }
    }

    [Fact]
    public void The_sorted_mesh_holds_the_same_triangles_and_follows_a_changed_mesh()
    {
        var sky = StarField();
        var sectors = SkySectors.Of(sky);
        // Ordered star numbers equal to 0 to 2999 prove that no triangle was lost or doubled.
        Assert.Equal(
            Enumerable.Range(0, Stars),
            sectors.Mesh.Indices.Chunk(3).Select(triangle => triangle[0] / 3).Order()
        );
        Assert.Same(sectors, SkySectors.Of(sky));

        // Assigning new positions must make the next call sort again instead of handing back the
        // earlier result.
        sky.Positions = [.. sky.Positions.Select(point => -point)];
        Assert.NotSame(sectors, SkySectors.Of(sky));
        Assert.Equal(sky.Positions, SkySectors.Of(sky).Mesh.Positions);
    }
}
