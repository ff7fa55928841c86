using System.Runtime.CompilerServices;

namespace Quorvane.Desktop;

/// <summary>Which meshes bound a convex shape with their fronts outwards, such as a bubble: no face of one stands in front of another's.</summary>
static class ConvexMeshes
{
    /// <summary>Larger meshes are taken as not convex: the test pairs every face with every corner.</summary>
    const long MostPairs = 1L << 23;

    /// <summary>How far a corner may stand in front of a face's plane, as a share of the mesh's size, against rounding.</summary>
    const float Tolerance = 1e-5f;

    static readonly ConditionalWeakTable<Mesh, Verdict> Known = [];

    public static bool Is(Mesh mesh)
    {
        if (Known.TryGetValue(mesh, out var verdict) && verdict.Version == mesh.Version)
            return verdict.Convex;
        Known.AddOrUpdate(mesh, verdict = new Verdict(mesh.Version, Test(mesh)));
        return verdict.Convex;
    }

    static bool Test(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        if ((long)indices.Length / 3 * positions.Length > MostPairs)
            return false;
        var reach = Tolerance * mesh.Bounds.Size.Length();
        for (var at = 0; at + 2 < indices.Length; at += 3)
        {
            var corner = positions[indices[at]];
            var normal = Vector3.Cross(positions[indices[at + 1]] - corner, positions[indices[at + 2]] - corner);
            var length = normal.Length();
            // A face with no area covers no pixel.
            if (!(length > 0))
                continue;
            normal /= length;
            foreach (var position in positions)
                if (Vector3.Dot(normal, position - corner) > reach)
                    return false;
        }
        return true;
    }

    sealed record Verdict(int Version, bool Convex);
}
