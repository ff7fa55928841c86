namespace Quorvane.Content;

/// <summary>Gathers painted triangles into one mesh, sharing the vertices that are alike.</summary>
public sealed class MeshBuilder
{
    const float DarkestAtGround = 0.55f;

    readonly Dictionary<(Vector3 Position, Vector3 Normal), int> _known = [];
    readonly List<(Vector3 Position, Vector3 Normal, Paint Paint)> _vertices = [];
    readonly List<int> _indices = [];
    readonly List<(int First, int Count)> _faces = [];

    /// <summary>The index of a vertex, which is added unless an equal one is known.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Paint paint)
    {
        if (_known.TryGetValue((position, normal), out var index) && _vertices[index].Paint == paint)
            return index;
        _vertices.Add((position, normal, paint));
        return _known[(position, normal)] = _vertices.Count - 1;
    }

    /// <summary>Adds a convex face as a fan of triangles.</summary>
    public void AddFace(ReadOnlySpan<int> vertices)
    {
        if (vertices.Length >= 3)
            _faces.Add((_indices.Count, (vertices.Length - 2) * 3));
        for (var index = 2; index < vertices.Length; index++)
            _indices.AddRange(vertices[0], vertices[index - 1], vertices[index]);
    }

    /// <param name="groundShade">The height up to which surfaces darken towards Y = 0, as they do near the ground.</param>
    public Mesh ToMesh(float groundShade = 0) =>
        new()
        {
            Positions = [.. _vertices.Select(vertex => vertex.Position)],
            Normals = [.. _vertices.Select(vertex => vertex.Normal)],
            Colors = [.. _vertices.Select(vertex => Shade(vertex.Paint, vertex.Position.Y, groundShade))],
            Finishes = [.. _vertices.Select(vertex => new Vector2(vertex.Paint.Emission, vertex.Paint.Gloss))],
            Indices = HighestFirst(),
        };

    /// <summary>
    /// The faces from the highest down. Models are seen from above, so their upper parts come first and hide the lower
    /// ones before those are shaded, and a software renderer shades fewer hidden pixels.
    /// </summary>
    int[] HighestFirst()
    {
        var indices = new int[_indices.Count];
        var at = 0;
        foreach (var (first, count) in _faces.OrderByDescending(HeightOf))
        {
            _indices.CopyTo(first, indices, at, count);
            at += count;
        }
        return indices;
    }

    float HeightOf((int First, int Count) face)
    {
        var sum = 0f;
        for (var index = face.First; index < face.First + face.Count; index++)
            sum += _vertices[_indices[index]].Position.Y;
        return sum / face.Count;
    }

    static Color Shade(Paint paint, float height, float groundShade) =>
        groundShade > 0
            ? paint.Shaded(Maths.Blend(DarkestAtGround, 1, MathF.Max(height / groundShade, paint.Emission))).Color
            : paint.Color;
}
