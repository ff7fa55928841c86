using System.Runtime.CompilerServices;

namespace Quorvane.Desktop;

/// <summary>
/// Finds on the processor the faces of a mesh that can give no pixel in a draw: those wholly beyond one side of the
/// view, those turned away where the card drops them, and those that the interface hides wholly. The software renderer shades every corner and sets up every
/// face it is handed before it drops these, so a large mesh costs less handed over without them.
/// </summary>
/// <remarks>
/// The faces kept stay in their order, so each is drawn exactly as before, and each run that the card shades together
/// is handed over as a range of its own, so that it shades no more corners than its run holds. A face goes only when the arithmetic is
/// clearly sure, as this side's rounding differs from the card's: a corner counts as beyond a side only past a
/// thousandth of the view's half size (a ten-thousandth of the depth range, where depth is crowded towards the far
/// plane); a corner at or behind the eye plane, or too near it for its place on the screen
/// to be sure, is beyond no side; a face is taken as turned away only when all its corners lie well inside the depth
/// range (the card would clip it otherwise) and twice its area, in pixels, is more than an eighth of a pixel times
/// the length of its outline the wrong way round, far more than the card's snapping to a 256th of a pixel can turn.
/// </remarks>
sealed class FaceCuller
{
    const float Side = 1.001f;
    const float DepthSide = 1.0001f;
    const float SureDepth = 0.9999f;
    const float MostOffScreen = 1000;
    const float MostForFacing = 64;

    // Against the sum of the two edges from the first corner, which is at least half the whole outline.
    const float Margin = 0.25f;

    const int Right = 1,
        Left = 2,
        Top = 4,
        Bottom = 8,
        Far = 16,
        Near = 32,
        Beyond = Right | Left | Top | Bottom | Far | Near,
        UnsureFacing = 64,
        Hidden = 128;

    Corner[] _corners = [];
    int[] _kept = [];
    nint[] _runStarts = [];
    uint[] _runLengths = [];

    /// <summary>The indices of the faces that the last <see cref="Keep"/> kept.</summary>
    public ReadOnlySpan<int> Kept => _kept.AsSpan(0, KeptCount);

    public int KeptCount { get; private set; }

    /// <summary>
    /// Where in <see cref="Kept"/>, in bytes, the faces of each run of the given length start, for each run that kept
    /// any; the software renderer shades the corners of a run together.
    /// </summary>
    public ReadOnlySpan<nint> RunStarts => _runStarts.AsSpan(0, Runs);

    /// <summary>How many indices each run in <see cref="RunStarts"/> kept.</summary>
    public ReadOnlySpan<uint> RunLengths => _runLengths.AsSpan(0, Runs);

    public int Runs { get; private set; }

    /// <summary>
    /// Keeps the faces that may give a pixel: tested on the positions through <paramref name="indices"/>, and handed on
    /// as the same places of <paramref name="drawn"/>, the indices the card holds (which may number copies of corners).
    /// </summary>
    /// <param name="copied">
    /// Where the indices number copies of corners, the position that each copy takes; else empty, and they number the
    /// positions.
    /// </param>
    /// <param name="run">How many indices the card shades together, a whole number of faces.</param>
    /// <returns>How many indices were kept.</returns>
    public int Keep(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<int> drawn,
        in FaceSight sight,
        ReadOnlySpan<int> copied = default,
        int run = VertexChunks.Length
    )
    {
        var corners = copied.IsEmpty ? positions.Length : copied.Length;
        Grow(corners, indices.Length, run);
        Place(positions, copied, sight);
        var sign = sight.Dropped switch
        {
            Winding.CounterClockwise => 1f,
            Winding.Clockwise => -1f,
            _ => 0f,
        };
        var (count, runs) = (0, 0);
        var faces = indices.Length / 3 * 3;
        for (var first = 0; first < faces; first += run)
        {
            var before = count;
            count = KeepRun(indices, drawn, first, Math.Min(first + run, faces), sign, count);
            if (count > before)
                (_runStarts[runs], _runLengths[runs++]) = (before * sizeof(int), (uint)(count - before));
        }
        Runs = runs;
        return KeptCount = count;
    }

    int KeepRun(ReadOnlySpan<int> indices, ReadOnlySpan<int> drawn, int first, int end, float sign, int count)
    {
        var corners = _corners;
        var kept = _kept;
        for (var at = first; at < end; at += 3)
        {
            ref readonly var a = ref corners[indices[at]];
            ref readonly var b = ref corners[indices[at + 1]];
            ref readonly var c = ref corners[indices[at + 2]];
            // A face whose corners are all hidden lies wholly in the hidden box, which is convex.
            if ((a.Code & b.Code & c.Code & (Beyond | Hidden)) != 0)
                continue;
            if (sign != 0 && ((a.Code | b.Code | c.Code) & UnsureFacing) == 0 && TurnedAway(a.At, b.At, c.At, sign))
                continue;
            kept[count] = drawn[at];
            kept[count + 1] = drawn[at + 1];
            kept[count + 2] = drawn[at + 2];
            count += 3;
        }
        return count;
    }

    void Grow(int corners, int indices, int run)
    {
        if (_corners.Length < corners)
            _corners = new Corner[corners];
        if (_kept.Length < indices)
            _kept = new int[indices];
        var runs = indices / run + 1;
        if (_runStarts.Length < runs)
            (_runStarts, _runLengths) = (new nint[runs], new uint[runs]);
    }

    void Place(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> copied, in FaceSight sight)
    {
        var toClip = sight.ToClip;
        var half = sight.HalfSize;
        var hidden = sight.Hidden;
        if (copied.IsEmpty)
        {
            var corners = _corners.AsSpan(0, positions.Length);
            for (var index = 0; index < corners.Length; index++)
                corners[index] = Placed(positions[index], toClip, half, hidden);
        }
        else
        {
            var corners = _corners.AsSpan(0, copied.Length);
            for (var index = 0; index < corners.Length; index++)
                corners[index] = Placed(positions[copied[index]], toClip, half, hidden);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Corner Placed(Vector3 position, in Matrix4x4 toClip, Vector2 half, in HiddenSight hidden)
    {
        var clip = Vector4.Transform(position, toClip);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        // Also false for a corner that gives no number at all.
        return clip.W > 0 && MathF.Abs(ndc.X) <= MostOffScreen && MathF.Abs(ndc.Y) <= MostOffScreen
            ? new Corner(new Vector2(ndc.X, ndc.Y) * half, Code(ndc) | (hidden.Holds(clip) ? Hidden : 0))
            : new Corner(default, UnsureFacing);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Code(Vector3 ndc)
    {
        var code =
            (ndc.X > Side ? Right : 0)
            | (ndc.X < -Side ? Left : 0)
            | (ndc.Y > Side ? Top : 0)
            | (ndc.Y < -Side ? Bottom : 0)
            | (ndc.Z > DepthSide ? Far : 0)
            | (ndc.Z < -DepthSide ? Near : 0);
        var sure =
            MathF.Abs(ndc.Z) < SureDepth && MathF.Abs(ndc.X) <= MostForFacing && MathF.Abs(ndc.Y) <= MostForFacing;
        return sure ? code : code | UnsureFacing;
    }

    /// <param name="sign">1 where faces that turn counter-clockwise are dropped, -1 where clockwise ones are.</param>
    static bool TurnedAway(Vector2 a, Vector2 b, Vector2 c, float sign)
    {
        var (ab, ac) = (b - a, c - a);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        var edges = Vector2.Abs(ab) + Vector2.Abs(ac);
        return area * sign > (edges.X + edges.Y) * Margin;
    }

    /// <summary>A corner's place on the screen in pixels from the middle, and the sides of the view it is beyond.</summary>
    readonly record struct Corner(Vector2 At, int Code);
}
