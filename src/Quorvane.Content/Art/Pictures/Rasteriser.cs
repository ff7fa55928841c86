/*
 * Renders a mesh with a depth buffer at twice the wanted side, then averages the samples down for
 * smooth edges. Draw turns positions and normals into the camera's view, lights each vertex, fits
 * the points to the square, fills the triangles one after another and resolves the samples. Only
 * the work on vertices runs on several cores; filling stays on one, as all triangles share the
 * depth and colour arrays. In view space the camera looks along +Z, so a smaller Z is nearer.
 */
namespace Quorvane.Content;

/// <summary>Draws a mesh into a square picture on the processor, so that icons need neither a scene nor a window.</summary>
public sealed class Rasteriser
{
    /// <summary>
    /// Samples along each side of a pixel: a picture 64 wide is filled at 128 and has four samples
    /// per pixel.
    /// </summary>
    const int Samples = 2;
    const float Margin = 0.01f;
    const int Band = 2048;

    /// <summary>
    /// The light directions are in view space, like the normals given to Lit, so the light stays
    /// put on the picture whatever the view angles.
    /// </summary>
    static readonly Vector3 ToKey = new Vector3(-0.55f, 0.7f, -0.5f).Normalized;
    static readonly Vector3 ToRim = new Vector3(0.85f, 0.25f, 0.3f).Normalized;
    static readonly Vector3 Halfway = (ToKey - Vector3.UnitZ).Normalized;
    static readonly Vector3 KeyLight = new(0.95f, 0.86f, 0.72f);
    static readonly Vector3 RimLight = new(0.2f, 0.36f, 0.56f);
    static readonly Vector3 Ambient = new(0.44f, 0.48f, 0.58f);

    readonly int _side;
    readonly float[] _depths;
    readonly Vector4[] _colors;

    Rasteriser(int side)
    {
        (_side, _depths, _colors) = (side, new float[side * side], new Vector4[side * side]);
        // The farthest depth lets the first triangle on a sample win. Colours start at zero, and a
        // W of zero marks a sample that nothing covered.
        Array.Fill(_depths, float.MaxValue);
    }

    /// <summary>The mesh, lit as in the scene, filling a clear square with smooth edges.</summary>
    /// <param name="view">The Euler angles of the camera.</param>
    public static Texture Draw(Mesh mesh, Vector3 view, int side)
    {
        var canvas = new Rasteriser(side * Samples);
        var toView = Quaternion.Inverse(Quaternion.FromEuler(view.X, view.Y, view.Z));
        var (turned, shades) = (new Vector3[mesh.Positions.Length], new Vector4[mesh.Normals.Length]);
        InBands(
            Math.Max(turned.Length, shades.Length),
            (from, to) =>
            {
                // Both loops cut off at their own array's length, because the last band may run
                // past the end.
                for (var at = from; at < Math.Min(to, turned.Length); at++)
                    turned[at] = toView * mesh.Positions[at];
                for (var at = from; at < Math.Min(to, shades.Length); at++)
                    shades[at] = Lit(mesh.Colors[at], mesh.Finishes[at], toView * mesh.Normals[at]);
            }
        );
        var points = canvas.Fitted(turned);
        for (var at = 0; at < mesh.Indices.Length; at += 3)
        {
            var (a, b, c) = (mesh.Indices[at], mesh.Indices[at + 1], mesh.Indices[at + 2]);
            canvas.Fill((points[a], shades[a]), (points[b], shades[b]), (points[c], shades[c]));
        }
        return canvas.Resolve();
    }

    /// <summary>
    /// Works through the vertices in bands on several cores, as a model of tens of thousands of them would otherwise
    /// hold up the frame that first shows its icon. Each vertex is worked out alone, so the picture stays the same.
    /// </summary>
    static void InBands(int count, Action<int, int> work)
    {
        if (count <= Band)
            work(0, count);
        else
            Parallel.For(0, (count + Band - 1) / Band, band => work(band * Band, (band + 1) * Band));
    }

    /// <summary>
    /// The X of the finish blends from the lit colour at 0 to a glow of 1.1 times the plain colour
    /// at 1; its Y sets the strength of the highlight. Alpha is 1 because Resolve counts coverage
    /// by it.
    /// </summary>
    static Vector4 Lit(Color color, Vector2 finish, Vector3 normal)
    {
        var albedo = color.ToVector().AsVector3();
        var light = Ambient + KeyLight * Facing(ToKey) + RimLight * Facing(ToRim);
        var lit = albedo * light + KeyLight * (MathF.Pow(Facing(Halfway), 32) * finish.Y * 0.4f);
        return new Vector4(Vector3.Min(Vector3.Lerp(lit, albedo * 1.1f, finish.X), Vector3.One), 1);

        float Facing(Vector3 towards) => MathF.Max(Vector3.Dot(normal, towards), 0);
    }

    // Twice the signed area; positive for corners that run clockwise on the picture.
    static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// One scale for both axes keeps the proportions, Y is flipped because rows run downwards, and
    /// Z is only shifted, so depth order holds. At least one point is needed, as Aggregate throws
    /// on none.
    /// </summary>
    Vector3[] Fitted(Vector3[] points)
    {
        var (least, most) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var scale = _side * (1 - 2 * Margin) / MathF.Max(most.X - least.X, most.Y - least.Y);
        var (middle, toPicture) = ((least + most) / 2, new Vector3(scale, -scale, 1));
        return [.. points.Select(point => (point - middle) * toPicture + new Vector3(_side / 2f, _side / 2f, 0))];
    }

    void Fill((Vector3 At, Vector4 Color) a, (Vector3 At, Vector4 Color) b, (Vector3 At, Vector4 Color) c)
    {
        var area = Area(a.At, b.At, c.At);
        // Drops triangles that face away, and those without area, by which the weights below would
        // be divided.
        if (area <= 0)
            return;
        var least = Vector3.Min(a.At, Vector3.Min(b.At, c.At));
        var most = Vector3.Max(a.At, Vector3.Max(b.At, c.At));
        for (var y = (int)least.Y; y <= (int)most.Y; y++)
        {
            for (var x = (int)least.X; x <= (int)most.X; x++)
            {
                var sample = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Each weight is the area opposite its corner, and they add up to the whole. For
                // (0,0), (4,0), (0,4) and the sample (0.5,0.5) they are 12, 2 and 2 of 16.
                var (u, v, w) = (Area(b.At, c.At, sample), Area(c.At, a.At, sample), Area(a.At, b.At, sample));
                if (u < 0 || v < 0 || w < 0)
                    continue;
                var (at, depth) = (y * _side + x, (u * a.At.Z + v * b.At.Z + w * c.At.Z) / area);
                // On equal depth the earlier triangle stays, so an edge shared by two is settled
                // by their order in the mesh.
                if (depth < _depths[at])
                    (_depths[at], _colors[at]) = (depth, (u * a.Color + v * b.Color + w * c.Color) / area);
            }
        }
    }

    Texture Resolve()
    {
        var picture = new Texture(_side / Samples, _side / Samples);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var sum = Vector4.Zero;
                for (var sample = 0; sample < Samples * Samples; sample++)
                    sum += _colors[(y * Samples + sample / Samples) * _side + x * Samples + sample % Samples];
                // Dividing by W averages the covered samples only, so empty ones don't darken the
                // edge. With three of four covered, the colour is the mean of three and alpha is
                // 0.75.
                if (sum.W > 0)
                    picture.SetPixel(x, y, Color.FromVector(sum / sum.W).WithAlpha(sum.W / (Samples * Samples)));
            }
        }
        return picture;
    }
}
