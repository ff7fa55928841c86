using System.Runtime.CompilerServices;

namespace Quorvane.Desktop;

/// <summary>
/// A mesh round the viewer, such as the stars, with its triangles sorted by the part of the sky they lie in, so that
/// only the parts a camera can see are drawn: most of a sky's vertices lie behind or beside the view.
/// </summary>
/// <remarks>
/// The sky's surfaces only add light and write no depth, so the order they are drawn in doesn't change the picture.
/// </remarks>
sealed class SkySectors
{
    /// <summary>How many parts each side of a cube face round the viewer is cut into.</summary>
    const int Across = 2;
    const int Count = 6 * Across * Across;

    /// <summary>Leaves a part in when its edge is this close to the view's, against rounding.</summary>
    const float Margin = 0.02f;

    static readonly ConditionalWeakTable<Mesh, SkySectors> Sorted = [];

    readonly int _version;
    readonly int[] _first = new int[Count];
    readonly int[] _indices = new int[Count];
    readonly Vector3[] _axis = new Vector3[Count];
    readonly float[] _reach = new float[Count];
    readonly List<(int First, int Indices)> _runs = [];

    SkySectors(Mesh sky)
    {
        _version = sky.Version;
        var triangles = sky.Indices.Length / 3;
        var sectorOf = new int[triangles];
        for (var triangle = 0; triangle < triangles; triangle++)
        {
            var middle = Vector3.Zero;
            for (var corner = 0; corner < 3; corner++)
                middle += sky.Positions[sky.Indices[triangle * 3 + corner]];
            sectorOf[triangle] = SectorOf(middle);
            if (middle != Vector3.Zero)
                _axis[sectorOf[triangle]] += Vector3.Normalize(middle);
        }
        var order = InOrderOfSectors(sectorOf);
        var indices = new int[order.Length * 3];
        for (var slot = 0; slot < order.Length; slot++)
            sky.Indices.AsSpan(order[slot] * 3, 3).CopyTo(indices.AsSpan(slot * 3));
        Mesh = new Mesh
        {
            Positions = sky.Positions,
            Normals = sky.Normals,
            Uvs = sky.Uvs,
            Colors = sky.Colors,
            Finishes = sky.Finishes,
            Indices = indices,
        };
        for (var sector = 0; sector < Count; sector++)
            _axis[sector] = _axis[sector] == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(_axis[sector]);
        var at = 0;
        foreach (var triangle in order)
        {
            var sector = sectorOf[triangle];
            if (_indices[sector] == 0)
                _first[sector] = at;
            _indices[sector] += 3;
            at += 3;
            for (var corner = 0; corner < 3; corner++)
            {
                var direction = Vector3.Normalize(sky.Positions[sky.Indices[triangle * 3 + corner]]);
                var angle = MathF.Acos(Math.Clamp(Vector3.Dot(direction, _axis[sector]), -1, 1));
                _reach[sector] = MathF.Max(_reach[sector], angle);
            }
        }
    }

    /// <summary>The same triangles, part after part.</summary>
    public Mesh Mesh { get; }

    /// <remarks>Any thread may ask; a sky sorted on two at once keeps the parts that were kept first.</remarks>
    public static SkySectors Of(Mesh sky)
    {
        if (Sorted.TryGetValue(sky, out var sectors) && sectors._version == sky.Version)
            return sectors;
        var sorted = new SkySectors(sky);
        lock (Sorted)
        {
            if (Sorted.TryGetValue(sky, out sectors) && sectors._version == sorted._version)
                return sectors;
            Sorted.AddOrUpdate(sky, sorted);
        }
        return sorted;
    }

    /// <summary>
    /// Sorts a sky that nothing draws yet on the calling thread and, for the software renderer, lays its parts out as
    /// their first draw will, which keeps the faces in order as they blend.
    /// </summary>
    public static void SortAhead(Mesh sky, bool layOut)
    {
        var sorted = Of(sky).Mesh;
        if (layOut)
            VertexChunks.LayOutAhead(sorted, mayGather: false);
    }

    /// <summary>Draws the parts that a camera looking that way can see.</summary>
    /// <param name="viewAngle">The camera's view angle from top to bottom, in degrees.</param>
    public void Draw(Gpu gpu, Vector3 forward, float viewAngle, float aspect)
    {
        _runs.Clear();
        FindRuns(forward, viewAngle, aspect, _runs);
        foreach (var (first, indices) in _runs)
            gpu.Draw(Mesh, first, indices);
    }

    /// <summary>The runs of indices in view, where parts that follow each other make one run.</summary>
    public void FindRuns(Vector3 forward, float viewAngle, float aspect, List<(int First, int Indices)> runs)
    {
        var halfHeight = MathF.Tan(float.DegreesToRadians(viewAngle) / 2);
        var viewReach = MathF.Atan(halfHeight * MathF.Sqrt(1 + aspect * aspect)) + Margin;
        for (var sector = 0; sector < Count; sector++)
        {
            var apart = MathF.Acos(Math.Clamp(Vector3.Dot(forward, _axis[sector]), -1, 1));
            if (_indices[sector] == 0 || apart > _reach[sector] + viewReach)
                continue;
            if (runs.Count > 0 && runs[^1].First + runs[^1].Indices == _first[sector])
                runs[^1] = (runs[^1].First, runs[^1].Indices + _indices[sector]);
            else
                runs.Add((_first[sector], _indices[sector]));
        }
    }

    /// <summary>The triangles sector by sector, each sector's in the mesh's order.</summary>
    static int[] InOrderOfSectors(int[] sectorOf)
    {
        var next = new int[Count];
        foreach (var sector in sectorOf)
            next[sector]++;
        for (int sector = 0, first = 0; sector < Count; sector++)
            (next[sector], first) = (first, first + next[sector]);
        var order = new int[sectorOf.Length];
        for (var triangle = 0; triangle < sectorOf.Length; triangle++)
            order[next[sectorOf[triangle]]++] = triangle;
        return order;
    }

    /// <summary>The cube face that a direction points through, and the cell of that face.</summary>
    static int SectorOf(Vector3 direction)
    {
        var size = Vector3.Abs(direction);
        var (face, main, u, v) =
            size.X >= size.Y && size.X >= size.Z ? (direction.X > 0 ? 0 : 1, size.X, direction.Y, direction.Z)
            : size.Y >= size.Z ? (direction.Y > 0 ? 2 : 3, size.Y, direction.X, direction.Z)
            : (direction.Z > 0 ? 4 : 5, size.Z, direction.X, direction.Y);
        return face * Across * Across + Cell(u / main) * Across + Cell(v / main);

        static int Cell(float along) => Math.Clamp((int)((along + 1) / 2 * Across), 0, Across - 1);
    }
}
