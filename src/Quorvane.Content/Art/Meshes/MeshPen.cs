using System.Runtime.InteropServices;

namespace Quorvane.Content;

/// <summary>
/// A place, direction and paint with which to add shapes to a mesh. Moving or repainting a pen gives a new pen and
/// leaves the old one as it was. Shapes stand on the pen, Y up, and most return a pen on their top, so that they stack:
/// <c>pen.At(2, 0, 0).Cylinder(1, 2).In(Paints.Glass).Dome(1)</c>.
/// </summary>
public sealed record MeshPen(MeshBuilder Builder, Matrix4x4 Placement, Paint Paint)
{
    /// <summary>Faces that meet at less than this many degrees are shaded as one curved surface.</summary>
    public const float Crease = 40;

    /// <summary>The mesh of whatever the function draws: one draw call, whatever its paints.</summary>
    /// <param name="groundShade">For what stands on the ground: the height up to which it darkens towards Y = 0.</param>
    public static Mesh Draw(Action<MeshPen> draw, float groundShade = 0)
    {
        var builder = new MeshBuilder();
        draw(new MeshPen(builder, Matrix4x4.Identity, Paints.Hull));
        return builder.ToMesh(groundShade);
    }

    public MeshPen In(Paint paint) => this with { Paint = paint };

    public MeshPen At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshPen At(Vector3 offset) => Moved(Matrix4x4.CreateTranslation(offset));

    public MeshPen Up(float height) => At(0, height, 0);

    /// <summary>By Euler degrees; (90, 0, 0) lays shapes along +Z and (0, 0, -90) along +X.</summary>
    public MeshPen Turned(float x, float y, float z) =>
        Moved(Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(x, y, z)));

    /// <summary>Turned so that shapes grow in a direction.</summary>
    public MeshPen Pointing(Vector3 direction) =>
        Moved(Matrix4x4.CreateFromQuaternion(Quaternion.Between(Vector3.UnitY, direction)));

    public MeshPen Scaled(float factor) => Scaled(factor, factor, factor);

    public MeshPen Scaled(float x, float y, float z) => Moved(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Draws evenly round a circle, each time with +Z pointing outwards.</summary>
    public MeshPen Around(int count, float radius, Action<MeshPen> draw)
    {
        for (var index = 0; index < count; index++)
            draw(Turned(0, 360f * index / count, 0).At(0, 0, radius));
        return this;
    }

    /// <summary>Draws in a row centred on the pen.</summary>
    public MeshPen Row(int count, Vector3 step, Action<MeshPen> draw)
    {
        for (var index = 0; index < count; index++)
            draw(At(step * (index - (count - 1) / 2f)));
        return this;
    }

    /// <summary>Draws as given, and again mirrored from right to left.</summary>
    public MeshPen Mirrored(Action<MeshPen> draw)
    {
        draw(this);
        draw(Scaled(-1, 1, 1));
        return this;
    }

    /// <summary>Adds one flat convex face whose corners run clockwise seen from its front.</summary>
    public MeshPen Face(params Vector3[] corners) => Faces([corners]);

    /// <summary>Adds convex faces as one surface; <paramref name="paintAt"/> may paint each corner by its local position.</summary>
    public MeshPen Faces(IEnumerable<Vector3[]> faces, float crease = Crease, Func<Vector3, Paint>? paintAt = null)
    {
        var mirrored = Placement.GetDeterminant() < 0;
        List<(Vector3[] Corners, Vector3 Normal)> placed = [];
        Dictionary<Vector3, List<Vector3>> normalsAt = [];
        foreach (var face in faces)
        {
            var corners = WithoutRepeats(face, mirrored);
            var normal = NormalOf(corners);
            if (normal == Vector3.Zero)
                continue;
            placed.Add((corners, normal));
            foreach (var corner in crease > 0 ? corners : [])
                (CollectionsMarshal.GetValueRefOrAddDefault(normalsAt, corner, out _) ??= []).Add(normal);
        }
        var alike = float.CosPi(crease / 180);
        foreach (var (corners, normal) in placed)
        {
            var vertices = new int[corners.Length];
            for (var index = 0; index < corners.Length; index++)
            {
                var corner = corners[index];
                vertices[index] = Builder.AddVertex(
                    Vector3.Transform(corner, Placement),
                    crease > 0 ? Smoothed(normal, normalsAt[corner], alike) : normal,
                    paintAt?.Invoke(corner) ?? Paint
                );
            }
            Builder.AddFace(vertices);
        }
        return this;
    }

    /// <summary>Adds a copy of a finished mesh in its own paints; the pen may be turned and evenly scaled.</summary>
    public MeshPen Stamp(Mesh mesh)
    {
        var vertices = new int[mesh.Positions.Length];
        for (var index = 0; index < vertices.Length; index++)
        {
            vertices[index] = Builder.AddVertex(
                Vector3.Transform(mesh.Positions[index], Placement),
                Vector3.TransformNormal(mesh.Normals[index], Placement).Normalized,
                new Paint(mesh.Colors[index], mesh.Finishes[index].Y, mesh.Finishes[index].X)
            );
        }
        var corners = mesh.Indices;
        for (var at = 0; at < corners.Length; at += 3)
            Builder.AddFace([vertices[corners[at]], vertices[corners[at + 1]], vertices[corners[at + 2]]]);
        return this;
    }

    MeshPen Moved(Matrix4x4 change) => this with { Placement = change * Placement };

    Vector3 NormalOf(Vector3[] corners)
    {
        var area = Vector3.Zero;
        for (var index = 2; index < corners.Length; index++)
            area += Vector3.Cross(Edge(corners[0], corners[index - 1]), Edge(corners[0], corners[index]));
        return area.LengthSquared() > 1e-20f ? Vector3.Normalize(area) : Vector3.Zero;

        Vector3 Edge(Vector3 from, Vector3 to) => Vector3.TransformNormal(to - from, Placement);
    }

    static Vector3 Smoothed(Vector3 normal, List<Vector3> neighbours, float alike)
    {
        var sum = Vector3.Zero;
        foreach (var other in neighbours)
        {
            if (other == normal || Vector3.Dot(other, normal) >= alike)
                sum += other;
        }
        return sum.Normalized;
    }

    static Vector3[] WithoutRepeats(Vector3[] face, bool reversed)
    {
        List<Vector3> corners = new(face.Length);
        foreach (var corner in face)
        {
            if (!corners.Contains(corner))
                corners.Add(corner);
        }
        if (reversed)
            corners.Reverse();
        return [.. corners];
    }
}
