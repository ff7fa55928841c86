namespace Quorvane.Toolkit;

/// <summary>
/// Where a painted picture holds anything but clear pixels: a quad drawn from it is cut down to what can show, as the
/// software renderer pays for every pixel that a quad covers, even one that blends to nothing.
/// </summary>
internal sealed class SheetInk
{
    /// <summary>More parts than a picture is ever drawn in: past them, what was worked out is forgotten.</summary>
    const int MostKept = 256;

    readonly int _width;
    readonly int _height;

    /// <summary>Where each row's runs begin in <see cref="_runs"/>; the last entry ends the last row's.</summary>
    readonly int[] _rowStarts;

    /// <summary>The runs of inked texels, row by row, each as its first column and the column after its last.</summary>
    readonly int[] _runs;

    readonly Dictionary<PixelRegion, PixelRegion> _found = [];

    SheetInk(int width, int height, int[] rowStarts, int[] runs) =>
        (_width, _height, _rowStarts, _runs) = (width, height, rowStarts, runs);

    /// <summary>Finds the ink of a picture that lies inside a rim of one texel.</summary>
    public static SheetInk Of(Texture rimmed)
    {
        var (width, height) = (rimmed.Width - 2, rimmed.Height - 2);
        var rowStarts = new int[height + 1];
        var runs = new List<int>();
        for (var y = 0; y < height; y++)
        {
            rowStarts[y] = runs.Count;
            var start = ((y + 1) * rimmed.Width + 1) * 4 + 3;
            for (var x = 0; x < width; x++)
            {
                if (rimmed.Pixels[start + x * 4] == 0)
                    continue;
                var first = x;
                while (x < width && rimmed.Pixels[start + x * 4] != 0)
                    x++;
                runs.Add(first);
                runs.Add(x);
            }
        }
        rowStarts[height] = runs.Count;
        return new SheetInk(width, height, rowStarts, [.. runs]);
    }

    /// <summary>
    /// The part of a share of the picture (from its top left) that can show anything once filtered, as a share too;
    /// none when all of it is clear. A pixel whose sample lies over a texel away from every inked texel reads clear
    /// texels alone.
    /// </summary>
    public Edges? Within(Edges share)
    {
        var (left, top, right, bottom) = (
            share.Left * _width,
            share.Top * _height,
            share.Right * _width,
            share.Bottom * _height
        );
        if (!(right > left && bottom > top))
            return share;
        // What the filtering reads from reaches a texel beyond the share on every side.
        var (firstColumn, firstRow) = ((int)MathF.Floor(left) - 1, (int)MathF.Floor(top) - 1);
        var read = new PixelRegion(
            firstColumn,
            firstRow,
            (int)MathF.Ceiling(right) + 1 - firstColumn,
            (int)MathF.Ceiling(bottom) + 1 - firstRow
        );
        var ink = InkIn(read);
        if (ink.IsEmpty)
            return null;
        return new Edges(
            MathF.Max(left, ink.X - 1) / _width,
            MathF.Max(top, ink.Y - 1) / _height,
            MathF.Min(right, ink.X + ink.Width + 1) / _width,
            MathF.Min(bottom, ink.Y + ink.Height + 1) / _height
        );
    }

    /// <summary>The bounds of the inked texels within a region of the picture; empty where there are none.</summary>
    PixelRegion InkIn(PixelRegion region)
    {
        if (_found.TryGetValue(region, out var known))
            return known;
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        var (fromX, toX) = (Math.Max(region.X, 0), Math.Min(region.X + region.Width, _width));
        for (var y = Math.Max(region.Y, 0); y < Math.Min(region.Y + region.Height, _height); y++)
        {
            for (var run = _rowStarts[y]; run < _rowStarts[y + 1]; run += 2)
            {
                var (first, end) = (Math.Max(_runs[run], fromX), Math.Min(_runs[run + 1], toX));
                if (end <= first)
                    continue;
                (left, right) = (Math.Min(left, first), Math.Max(right, end));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y + 1));
            }
        }
        var ink = right <= left ? default : new PixelRegion(left, top, right - left, bottom - top);
        if (_found.Count >= MostKept)
            _found.Clear();
        _found[region] = ink;
        return ink;
    }
}
