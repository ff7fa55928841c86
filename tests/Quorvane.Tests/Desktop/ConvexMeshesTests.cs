/*
 * Tests ConvexMeshes.Is on drawn shapes and on variants spoiled in one way each, then on a mesh
 * altered after its first answer.
 */
using Quorvane.Content;
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class ConvexMeshesTests
{
    static Mesh Ball() => MeshPen.Draw(pen => pen.Ball(1, 32));

    static Mesh InsideOut()
    {
        var ball = Ball();
        // Reversing each index triple flips the winding, so the faces look inwards while the
        // positions stay the same.
        return new Mesh
        {
            Positions = ball.Positions,
            Indices = [.. ball.Indices.Chunk(3).SelectMany(face => face.Reverse())],
        };
    }

    /// <summary>Two bubbles side by side: seen along the line through them, the near one's front stands over the far one's.</summary>
    static Mesh TwoBalls() => MeshPen.Draw(pen => pen.Ball(1, 16).At(3, 0, 0).Ball(1, 16));

    static Mesh Dented()
    {
        var ball = Ball();
        // Works on a copy, then pulls one vertex halfway to the origin, which dents the surface.
        var positions = ball.Positions.ToArray();
        positions[positions.Length / 2] *= 0.5f;
        return new Mesh { Positions = positions, Indices = ball.Indices };
    }

    public static TheoryData<string, bool> Shapes =>
        new()
        {
            { "ball", true },
            { "quad", true },
            { "inside out", false },
            { "two balls", false },
            { "dented", false },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_a_shape_with_one_front_face_over_every_point_is_convex(string shape, bool convex)
    {
        // The last arm takes "dented" and also any misspelt name, so a new shape needs its own
        // arm.
        var mesh = shape switch
        {
            "ball" => Ball(),
            "quad" => Mesh.Quad,
            "inside out" => InsideOut(),
            "two balls" => TwoBalls(),
            _ => Dented(),
        };

        Assert.Equal(convex, ConvexMeshes.Is(mesh));
    }

    [Fact]
    public void A_mesh_changed_in_place_is_tested_again()
    {
        var mesh = Ball();
        Assert.True(ConvexMeshes.Is(mesh));

        // Writes into the mesh's own array; MarkChanged follows so that the second answer reflects
        // the dent.
        mesh.Positions[mesh.Positions.Length / 2] *= 0.5f;
        mesh.MarkChanged();

        Assert.False(ConvexMeshes.Is(mesh));
    }
}
