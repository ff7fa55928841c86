/*
 * Marks a selection with one quad for each printed line that has a visible part. Show cuts each
 * line's box to the view and takes quads from the front of a growing list, then switches off those
 * that a longer selection left over. Clear switches all of them off.
 */
namespace Quorvane.Client.Interface;

/// <summary>The tinted quads over the selected part of a label, one for each line; spare ones are kept for reuse.</summary>
internal sealed class SelectionHighlight(LabelWidget label, Shader? shader)
{
    const float TintAlpha = 0.3f;

    readonly List<TextureWidget> _quads = [];
    readonly Material? _material = shader == null ? null : new Material(shader);

    public void Show(int start, int end, Color color)
    {
        var (used, view) = (0, label.LocalBox);
        for (var line = label.LineOf(start); line <= label.LineOf(end); line++)
        {
            var box = label.BoxOf(line, start, end);
            // Sideways the box is cut to the view; in height a line is shown whole or not at all,
            // depending on its middle.
            box = box with { Left = MathF.Max(box.Left, view.Left), Right = MathF.Min(box.Right, view.Right) };
            var middle = box.At(0.5f, 0.5f);
            if (box.Right <= box.Left || middle.Y > view.Top || middle.Y < view.Bottom)
                continue;

            var quad = QuadAt(used++);
            quad.Color = _material == null ? color.WithAlpha(TintAlpha) : color;
            // Boxes are measured in fractions of the label, so its size turns them into the quad's
            // units.
            quad.Size = new Vector2(box.Right - box.Left, box.Top - box.Bottom) * label.Size;
            quad.Transform.Position = label.Transform.PointToWorld(new Vector3(middle, 0));
        }

        HideFrom(used);
    }

    public void Clear() => HideFrom(0);

    void HideFrom(int first)
    {
        for (var i = first; i < _quads.Count; i++)
            _quads[i].OrNull()?.SceneObject.SetActive(false);
    }

    TextureWidget QuadAt(int index)
    {
        // Show asks for indexes in rising order from 0, so at most one quad is missing. It is
        // added beside the label, one depth above it.
        if (index == _quads.Count)
        {
            var quad = WidgetTools
                .AddChild(label.Transform.Parent?.SceneObject, $"{label.SceneObject.Name}{index}")
                .Add<TextureWidget>();
            (quad.Texture, quad.Material, quad.Depth) = (Texture.White, _material, label.Depth + 1);
            _quads.Add(quad);
        }

        _quads[index].SceneObject.SetActive(true);
        return _quads[index];
    }
}
