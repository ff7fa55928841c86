namespace Quorvane.Desktop;

/// <summary>
/// A mesh's corners laid out again for the software renderer, which shades the corners of a draw a run of indices at
/// a time: each run of <see cref="Length"/> indices gets its own copies of the corners it uses, numbered in the order
/// it first uses them, so that every run's corners lie together and each is shaded once in it.
/// </summary>
/// <remarks>
/// The faces and their order stay as they were, and each copy of a corner holds the same values as the corner, so the
/// picture is the same; corners that runs share are stored once for each run that uses them.
/// </remarks>
static class VertexChunks
{
    /// <summary>The software renderer's run: the most indices it shades together, cut to whole triangles.</summary>
    public const int Length = 1023;

    static readonly Dictionary<int, int> NumberOf = [];

    /// <summary>
    /// For each new corner the one it copies, and the indices into the new corners; none for a small mesh, or for one
    /// whose indices go past its corners.
    /// </summary>
    public static (int[]? Order, int[] Indices) Of(int[] indices, int corners)
    {
        if (indices.Length <= Length || indices.AsSpan().IndexOfAnyExceptInRange(0, corners - 1) >= 0)
            return (null, indices);
        var order = new List<int>(indices.Length / 2);
        var renumbered = new int[indices.Length];
        for (var start = 0; start < indices.Length; start += Length)
        {
            NumberOf.Clear();
            for (var at = start; at < Math.Min(start + Length, indices.Length); at++)
            {
                if (!NumberOf.TryGetValue(indices[at], out var number))
                {
                    NumberOf.Add(indices[at], number = order.Count);
                    order.Add(indices[at]);
                }
                renumbered[at] = number;
            }
        }
        return ([.. order], renumbered);
    }
}
