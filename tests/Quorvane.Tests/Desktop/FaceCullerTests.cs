using Quorvane.Desktop;

namespace Quorvane.Tests;

public class FaceCullerTests
{
    // The eye at the origin looks along +Z, as an unturned camera does.
    static readonly Matrix4x4 Projection = Projections.Perspective(60, 1.6f, 0.5f, 100);
    static readonly Vector2 HalfSize = new(640, 400);

    /// <summary>A cube of side 2 round its centre, each face wound clockwise from outside, as meshes are.</summary>
    static (Vector3[] Positions, int[] Indices) Cube()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var axis = 0; axis < 3; axis++)
        for (var side = -1; side <= 1; side += 2)
        {
            var outward = Axis(axis) * side;
            var (u, v) = (Axis((axis + 1) % 3), Axis((axis + 2) % 3));
            var first = positions.Count;
            positions.AddRange([outward - u - v, outward + u - v, outward + u + v, outward - u + v]);
            // Front faces wind so that the cross product of their first two edges points out of the front.
            var clockwise =
                Vector3.Dot(
                    Vector3.Cross(positions[first + 1] - positions[first], positions[first + 2] - positions[first]),
                    outward
                ) > 0;
            int[] quad = clockwise ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            indices.AddRange(quad.Select(corner => first + corner));
        }
        return ([.. positions], [.. indices]);
    }

    static Vector3 Axis(int axis) =>
        axis == 0 ? Vector3.UnitX
        : axis == 1 ? Vector3.UnitY
        : Vector3.UnitZ;

    /// <summary>The indices the card would hold: other numbers, so that a test sees which were handed on.</summary>
    static int[] Drawn(int[] indices) => [.. indices.Select(index => index + 100)];

    static int[] Keep(Vector3[] positions, int[] indices, Matrix4x4 toClip, Winding dropped)
    {
        var culler = new FaceCuller();
        culler.Keep(positions, indices, Drawn(indices), new FaceSight(toClip, HalfSize, dropped));
        return culler.Kept.ToArray();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Seen_from_outside_the_faces_towards_the_eye_stay_in_their_order(bool mirrored, bool intoTexture)
    {
        var (positions, indices) = Cube();
        var placement = Matrix4x4.CreateScale(mirrored ? -1 : 1, 1, 1) * Matrix4x4.CreateTranslation(3, 2, 8);
        var flip = Matrix4x4.CreateScale(1, intoTexture ? -1 : 1, 1);
        var expected = indices
            .Chunk(3)
            .Where(face =>
            {
                var (a, b, c) = (Place(face[0]), Place(face[1]), Place(face[2]));
                var front = Vector3.Cross(b - a, c - a) * (mirrored ? -1 : 1);
                return Vector3.Dot(front, -a) > 0;
            })
            .SelectMany(face => face.Select(index => index + 100))
            .ToArray();

        var culler = new FaceCuller();
        var sight = new FaceSight(
            placement * Projection * flip,
            HalfSize,
            FaceSight.Back(true, mirrored != intoTexture)
        );
        culler.Keep(positions, indices, Drawn(indices), sight, run: 6);

        Assert.Equal(3 * 2 * 3, expected.Length);
        Assert.Equal(expected, culler.Kept.ToArray());
        // Each side of the cube is a run of its own here: one range for each side in view.
        Assert.Equal([0, 24, 48], culler.RunStarts.ToArray().Select(start => (int)start));
        Assert.Equal([6u, 6u, 6u], culler.RunLengths.ToArray());

        Vector3 Place(int index) => Vector3.Transform(positions[index], placement);
    }

    [Fact]
    public void Faces_over_copies_of_corners_are_tested_where_the_corners_they_copy_lie()
    {
        var (positions, indices) = Cube();
        // A copy of each corner of each face, with the faces from the last, as a mesh laid out again may hold them.
        int[] copied = [.. indices.Chunk(3).Reverse().SelectMany(face => face)];
        int[] overCopies = [.. Enumerable.Range(0, copied.Length)];
        var toClip = Matrix4x4.CreateTranslation(3, 2, 8) * Projection;
        var expected = Keep(positions, copied, toClip, Winding.CounterClockwise);

        var culler = new FaceCuller();
        var sight = new FaceSight(toClip, HalfSize, Winding.CounterClockwise);
        culler.Keep(positions, overCopies, Drawn(overCopies), sight, copied);

        Assert.Equal(3 * 2 * 3, expected.Length);
        Assert.Equal(expected, culler.Kept.ToArray().Select(copy => copied[copy - 100] + 100));
    }

    [Fact]
    public void From_inside_only_faces_with_a_corner_behind_the_eye_stay_unless_both_sides_are_drawn()
    {
        var (positions, indices) = Cube();
        var nearer = indices.Chunk(3).Where(face => face.Any(index => positions[index].Z < 0)).SelectMany(face => face);

        var culled = Keep(positions, indices, Projection, Winding.CounterClockwise);
        var twoSided = Keep(positions, indices, Projection, Winding.None);

        Assert.Equal(10 * 3, nearer.Count());
        Assert.Equal(Drawn([.. nearer]), culled);
        Assert.Equal(Drawn(indices), twoSided);
    }

    [Fact]
    public void A_face_across_the_eye_plane_or_edge_on_stays_whichever_way_it_turns()
    {
        Vector3[] positions =
        [
            new(-1, -1, -2),
            new(0, 1, 4),
            new(1, -1, 4),
            // In a plane through the eye, so that it shows no area.
            new(0, 2.5f, 5),
            new(1, 2.5f, 5),
            new(0, 3, 6),
        ];
        int[] forwards = [0, 1, 2, 3, 4, 5];
        int[] backwards = [0, 2, 1, 3, 5, 4];

        foreach (var indices in new[] { forwards, backwards })
        foreach (var dropped in new[] { Winding.Clockwise, Winding.CounterClockwise })
            Assert.Equal(Drawn(indices), Keep(positions, indices, Projection, dropped));
    }

    [Theory]
    [InlineData(40, 0, 10, 1)]
    [InlineData(0, -30, 10, 1)]
    [InlineData(0, 0, 150, 1)]
    [InlineData(0, 0, 0.25f, 0.1f)]
    public void A_mesh_wholly_beyond_one_side_of_the_view_goes_even_when_both_sides_are_drawn(
        float x,
        float y,
        float z,
        float size
    )
    {
        var (positions, indices) = Cube();
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, z);
        var inView = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x / 8, y / 8, 8);

        Assert.Empty(Keep(positions, indices, placement * Projection, Winding.None));
        Assert.Equal(Drawn(indices), Keep(positions, indices, inView * Projection, Winding.None));
    }

    /// <summary>
    /// A two-sided cube under a hidden box that reaches across the view from top to bottom: a face goes only where
    /// all its corners lie within the box and ahead of the eye.
    /// </summary>
    [Theory]
    [InlineData(8, -0.5f, 0.5f, "all")]
    [InlineData(8, -1, 0, "left side")]
    [InlineData(0.5f, -1, 1, "none")]
    public void Faces_wholly_under_what_the_interface_hides_go_and_those_that_show_a_little_stay(
        float z,
        float left,
        float right,
        string gone
    )
    {
        var (positions, indices) = Cube();
        var sight = new FaceSight(
            Matrix4x4.CreateTranslation(0, 0, z) * Projection,
            HalfSize,
            Winding.None,
            new HiddenSight(new Vector2(left, -1), new Vector2(right, 1))
        );
        var expected = indices
            .Chunk(3)
            .Where(face =>
                gone switch
                {
                    "all" => false,
                    "left side" => !face.All(index => positions[index].X < 0),
                    _ => true,
                }
            )
            .SelectMany(face => face);

        var culler = new FaceCuller();
        culler.Keep(positions, indices, Drawn(indices), sight);

        Assert.Equal(Drawn([.. expected]), culler.Kept.ToArray());
    }
}
