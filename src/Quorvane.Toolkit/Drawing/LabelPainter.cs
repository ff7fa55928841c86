/*
 * Paints a label in up to three passes: selection and caret, then shadows, then letters and
 * symbols. The layout measures in line heights, and PenAt turns a line and an x into label units
 * by way of the layout's Share, with y pointing up. Paint must settle the scroll first, since
 * PenAt and the tests for what is in view depend on it. Only a label with a caret scrolls and is
 * clipped to its window.
 */
namespace Quorvane.Toolkit;

/// <summary>Turns one label into quads: its letters and symbols, and the caret and selection while it is edited.</summary>
internal ref struct LabelPainter(WidgetCanvas canvas, LabelWidget label)
{
    /// <summary>
    /// Slack in line heights, so that rounding doesn't hide a letter that just touches the window's
    /// edge.
    /// </summary>
    const float Tolerance = 0.02f;
    const float CaretWidth = 0.07f;
    static readonly Color SelectionColor = new(0.21f, 0.62f, 0.94f, 0.45f);

    readonly TextLayout _layout = label.Layout;
    readonly Vector2 _window = label.Window;
    readonly float _top = label.LocalBox.Top;
    /// <summary>
    /// X in line heights and Y in lines; it stays zero for a label without a caret.
    /// </summary>
    Vector2 _scroll;

    public void Paint()
    {
        if (label.Caret is { } caret)
        {
            caret.ScrollIntoView(_layout, _window);
            _scroll = caret.Scroll;
            PaintCaret(caret);
        }
        if (label.HasShadow)
            PaintLines(isShadow: true);
        PaintLines(isShadow: false);
    }

    readonly bool IsInView(int line) => label.Caret == null || (line >= _scroll.Y && line < _scroll.Y + _window.Y);

    readonly Vector2 PenAt(int line, float x) =>
        new(label.LineStart(line) + (x - _scroll.X) * _layout.Share, _top - (line - _scroll.Y) * _layout.Share);

    readonly void PaintLines(bool isShadow)
    {
        for (var line = 0; line < _layout.Lines.Count; line++)
        {
            if (IsInView(line) && canvas.Shows(PenAt(line, 0).Y, PenAt(line, 0).Y - _layout.Share))
                PaintLine(line, isShadow);
        }
    }

    readonly void PaintLine(int line, bool isShadow)
    {
        var start = PenAt(line, 0);
        start.X = canvas.SnapX(start.X);
        // Right and down by a whole number of pixels, which grows with the density: 40 pixels to
        // the unit give 2 pixels, or 0.05 units.
        if (isShadow)
            start += new Vector2(1, -1) * MathF.Ceiling(canvas.Pixels.Y / 32) / canvas.Pixels;
        var x = 0f;
        for (var i = _layout.Lines[line].Start; i < _layout.Lines[line].End; i++)
        {
            var letter = _layout.Letters[i];
            var pen = start + new Vector2(x * _layout.Share, 0);
            var isInWindow = x + Tolerance >= _scroll.X && x + letter.Advance - Tolerance <= _scroll.X + _window.X;
            // Advanced before anything is skipped, so that spaces and letters outside the window
            // still take up their room. A letter that is partly outside is left out whole.
            x += letter.Advance;
            if (letter.CodePoint == ' ' || (label.Caret != null && !isInWindow))
                continue;
            if (letter.Symbol == null)
                PaintLetter(letter.CodePoint, pen, ColorOf(letter, isShadow));
            else if (!isShadow)
                PaintSymbol(letter.Symbol, pen);
        }
    }

    readonly Color ColorOf(TextLayout.Letter letter, bool isShadow)
    {
        // The canvas's alpha replaces that of a tint, so tinted letters fade along with the rest.
        var alpha = canvas.Color.A;
        if (isShadow)
            return new Color(0, 0, 0, alpha * 0.8f);
        return letter.Tint is { } tint ? new Color(tint.R, tint.G, tint.B, alpha) : canvas.Color;
    }

    /// <summary>Glyphs start on whole pixels; the fraction that remains picks one of a few shifted prints.</summary>
    readonly void PaintLetter(int codePoint, Vector2 pen, Color color)
    {
        var em = _layout.Share * Font.EmPerLine;
        var left = canvas.FloorX(pen.X);
        // The last argument is the fraction of a pixel that flooring cut off: at 2 pixels to the
        // unit, a pen at 10.3 is pixel 20.6, so the glyph starts at pixel 20 with 0.6 left over.
        var glyph = PictureSheet.Glyph(label.Font, codePoint, em * canvas.Pixels.Y, (pen.X - left) * canvas.Pixels.X);
        if (glyph.Picture.Texture == null)
            return;
        // A print of nearly the wanted size is drawn texel for pixel, which avoids resampling it;
        // otherwise it is scaled, so a print of em 32 for an em of 12 units gets 0.375 units to
        // the texel.
        var isExact = canvas.IsSnapped && MathF.Abs(glyph.Em - em * canvas.Pixels.X) < 0.3f;
        var texel = isExact ? Vector2.One / canvas.Pixels : new Vector2(em / glyph.Em);
        var corner = new Vector2(left, canvas.SnapY(pen.Y - Font.Baseline * _layout.Share)) + glyph.Offset * texel;
        var size = glyph.Picture.Pixels * texel;
        var box = new Edges(corner.X, corner.Y, corner.X + size.X, corner.Y - size.Y);
        canvas.Draw(glyph.Picture.Texture, box, glyph.Picture.Region, color);
    }

    readonly void PaintSymbol(FontSymbol symbol, Vector2 pen)
    {
        if (label.Font.Atlas?.Find(symbol.SpriteName) is not { } sprite)
            return;
        var side = _layout.Share;
        // Pixels for each unit of the sprite when its height fills one line: a share of 20 at 2
        // pixels to the unit makes 1 for a sprite 40 units high.
        var density = side * canvas.Pixels.Y / sprite.Size.Y;
        var found =
            sprite.Painter == null ? SheetPicture.Of(sprite, label.Font.Atlas) : PictureSheet.Sprite(sprite, density);
        if (found is not { } picture)
            return;
        var box = canvas.Snap(new Edges(pen.X, pen.Y, pen.X + side, pen.Y - side));
        // White keeps the symbol's own colours; only the label's alpha applies.
        canvas.Draw(picture.Texture, box, picture.Region, new Color(1, 1, 1, canvas.Color.A));
    }

    readonly void PaintCaret(TextCaret caret)
    {
        var (first, last) = (_layout.Locate(caret.Start), _layout.Locate(caret.End));
        for (var line = first.Line; caret.End > caret.Start && line <= last.Line; line++)
        {
            // The first line starts at the selection's start, the last ends at its end, and those
            // between are covered in full, all cut to the window's sides.
            var from = MathF.Max(line == first.Line ? first.X : 0, _scroll.X);
            var to = MathF.Min(line == last.Line ? last.X : _layout.Lines[line].Width, _scroll.X + _window.X);
            PaintBar(line, from, to, SelectionColor);
        }
        // Only the caret blinks; the selection above is painted regardless.
        if (caret.IsLit)
        {
            var (line, x) = _layout.Locate(caret.Position);
            PaintBar(line, x, x + MathF.Max(CaretWidth, 1 / canvas.Pixels.X), canvas.Color);
        }
    }

    readonly void PaintBar(int line, float from, float to, Color color)
    {
        // The caret or a part of the selection may lie on a line that is scrolled out of the
        // window.
        if (!IsInView(line))
            return;
        var (solid, pen) = (PictureSheet.Sprite(AtlasSprite.Solid, 1), PenAt(line, from));
        var box = new Edges(pen.X, pen.Y, pen.X + to - from, pen.Y - 1);
        canvas.Draw(solid.Texture, canvas.Snap(box), solid.Region, color);
    }
}
