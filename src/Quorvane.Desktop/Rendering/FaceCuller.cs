namespace Quorvane.Desktop;

/// <summary>
/// Finds on the processor the faces of a mesh that can give no pixel in a draw: those wholly beyond one side of the
/// view, and those turned away where the card drops them. The software renderer shades every corner and sets up every
/// face it is handed before it drops these, so a large mesh costs less handed over without them.
/// </summary>
/// <remarks>
/// The faces kept stay in their order, so each is drawn exactly as before. A face goes only when the arithmetic is
/// clearly sure, as this side's rounding differs from the card's: a corner counts as beyond a side only past a
/// thousandth of the view's half size (a ten-thousandth of the depth range, where depth is crowded towards the far
/// plane); a corner at or behind the eye plane, or too near it for its place on the screen
/// to be sure, is beyond no side; a face is taken as turned away only when all its corners lie well inside the depth
/// range (the card would clip it otherwise) and its area, in pixels, is more than an eighth of a pixel times the
/// length of its edges the wrong way round, far more than the card's snapping to a 256th of a pixel can turn.
/// </remarks>
sealed class FaceCuller
{
    const float Side = 1.001f;
    const float DepthSide = 1.0001f;
    const float SureDepth = 0.9999f;
    const float MostOffScreen = 1000;
    const float MostForFacing = 64;
    const float Margin = 0.125f;

    const byte Right = 1,
        Left = 2,
        Top = 4,
        Bottom = 8,
        Far = 16,
        Near = 32,
        Beyond = Right | Left | Top | Bottom | Far | Near,
        UnsureFacing = 64;

    Vector2[] _screen = [];
    byte[] _codes = [];
    int[] _kept = [];

    /// <summary>The indices of the faces that the last <see cref="Keep"/> kept.</summary>
    public ReadOnlySpan<int> Kept => _kept.AsSpan(0, KeptCount);

    public int KeptCount { get; private set; }

    /// <summary>
    /// Keeps the faces that may give a pixel: tested on the positions through <paramref name="indices"/>, and handed on
    /// as the same places of <paramref name="drawn"/>, the indices the card holds (which may number copies of corners).
    /// </summary>
    /// <returns>How many indices were kept.</returns>
    public int Keep(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<int> drawn,
        in FaceSight sight
    )
    {
        Grow(positions.Length, indices.Length);
        Place(positions, sight);
        var sign = sight.Dropped switch
        {
            Winding.CounterClockwise => 1f,
            Winding.Clockwise => -1f,
            _ => 0f,
        };
        var (screen, codes, kept, count) = (_screen, _codes, _kept, 0);
        for (var at = 0; at + 2 < indices.Length; at += 3)
        {
            int a = indices[at],
                b = indices[at + 1],
                c = indices[at + 2];
            var (codeA, codeB, codeC) = (codes[a], codes[b], codes[c]);
            if ((codeA & codeB & codeC & Beyond) != 0)
                continue;
            if (
                sign != 0
                && ((codeA | codeB | codeC) & UnsureFacing) == 0
                && TurnedAway(screen[a], screen[b], screen[c], sign)
            )
                continue;
            kept[count] = drawn[at];
            kept[count + 1] = drawn[at + 1];
            kept[count + 2] = drawn[at + 2];
            count += 3;
        }
        return KeptCount = count;
    }

    void Grow(int corners, int indices)
    {
        if (_screen.Length < corners)
            (_screen, _codes) = (new Vector2[corners], new byte[corners]);
        if (_kept.Length < indices)
            _kept = new int[indices];
    }

    void Place(ReadOnlySpan<Vector3> positions, in FaceSight sight)
    {
        var toClip = sight.ToClip;
        var half = sight.HalfSize;
        var (screen, codes) = (_screen, _codes);
        for (var index = 0; index < positions.Length; index++)
        {
            var clip = Vector4.Transform(positions[index], toClip);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // Also false for a corner that gives no number at all.
            if (!(clip.W > 0 && MathF.Abs(ndc.X) <= MostOffScreen && MathF.Abs(ndc.Y) <= MostOffScreen))
            {
                codes[index] = UnsureFacing;
                continue;
            }
            codes[index] = Code(ndc);
            screen[index] = new Vector2(ndc.X, ndc.Y) * half;
        }
    }

    static byte Code(Vector3 ndc)
    {
        var code = 0;
        code |= ndc.X > Side ? Right : 0;
        code |= ndc.X < -Side ? Left : 0;
        code |= ndc.Y > Side ? Top : 0;
        code |= ndc.Y < -Side ? Bottom : 0;
        code |= ndc.Z > DepthSide ? Far : 0;
        code |= ndc.Z < -DepthSide ? Near : 0;
        var sure =
            MathF.Abs(ndc.Z) < SureDepth && MathF.Abs(ndc.X) <= MostForFacing && MathF.Abs(ndc.Y) <= MostForFacing;
        return (byte)(sure ? code : code | UnsureFacing);
    }

    /// <param name="sign">1 where faces that turn counter-clockwise are dropped, -1 where clockwise ones are.</param>
    static bool TurnedAway(Vector2 a, Vector2 b, Vector2 c, float sign)
    {
        var (ab, ac, bc) = (b - a, c - a, c - b);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        var edges =
            MathF.Abs(ab.X) + MathF.Abs(ab.Y) + MathF.Abs(ac.X) + MathF.Abs(ac.Y) + MathF.Abs(bc.X) + MathF.Abs(bc.Y);
        return area * sign > edges * Margin;
    }
}
