using System.Globalization;

namespace Quorvane.Client.DevTools;

/// <summary>Labels each of its text samples with the font it is drawn in, to compare the fonts side by side.</summary>
public class FontsCheckingTool : Behaviour
{
    internal string _text = "";

    [Wired]
    internal List<LabelWidget> _labels = [];

    readonly List<(Font? Font, string Text)> _written = [];

    /// <summary>Rewrites a label only when its font or the sample changed, so that a steady frame makes no text.</summary>
    protected override void FrameTick()
    {
        for (var i = 0; i < _labels.Count; i++)
        {
            if (i == _written.Count)
                _written.Add((null, ""));
            var label = _labels[i];
            if (_written[i].Font == label.Font && _written[i].Text == _text)
                continue;
            _written[i] = (label.Font, _text);
            label.Text = string.Format(CultureInfo.InvariantCulture, "{1} (font={0})", label.Font.Name, _text);
        }
    }
}
