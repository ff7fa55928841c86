namespace Quorvane.Content;

/// <summary>Gathers painted triangles into one mesh, sharing the vertices that are alike.</summary>
public sealed class MeshBuilder
{
    const float DarkestAtGround = 0.55f;

    readonly OrderedDictionary<(Vector3 Position, Vector3 Normal, Paint Paint), int> _vertices = [];
    readonly List<int> _indices = [];

    /// <summary>Adds the next corner; every three make a triangle.</summary>
    public void AddCorner(Vector3 position, Vector3 normal, Paint paint)
    {
        _vertices.TryAdd((position, normal, paint), 0, out var index);
        _indices.Add(index);
    }

    /// <param name="groundShade">The height up to which surfaces darken towards Y = 0, as they do near the ground.</param>
    public Mesh ToMesh(float groundShade = 0) =>
        new()
        {
            Positions = [.. _vertices.Keys.Select(vertex => vertex.Position)],
            Normals = [.. _vertices.Keys.Select(vertex => vertex.Normal)],
            Colors = [.. _vertices.Keys.Select(vertex => Shade(vertex.Paint, vertex.Position.Y, groundShade))],
            Finishes = [.. _vertices.Keys.Select(vertex => new Vector2(vertex.Paint.Emission, vertex.Paint.Gloss))],
            Indices = [.. _indices],
        };

    static Color Shade(Paint paint, float height, float groundShade) =>
        groundShade > 0
            ? paint.Shaded(Maths.Blend(DarkestAtGround, 1, MathF.Max(height / groundShade, paint.Emission))).Color
            : paint.Color;
}
