using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>Keeps the label on its object showing the frame rate and the battle's lag with its range.</summary>
public class FPSLagView : FPSView
{
    int _shownMin = -1;
    int _shownMax = -1;
    int _shownLag = -1;
    string _shownLagText = "";

    /// <summary>The label's text, or none when nothing that it shows has changed.</summary>
    public string? TextFor(int fps, int lag, int min, int max)
    {
        if ((fps, lag, min, max) == (_shownFPS, _shownLag, _shownMin, _shownMax))
            return null;
        (_shownFPS, _shownLag, _shownMin, _shownMax) = (fps, lag, min, max);
        _shownLagText = string.Format(
            CultureInfo.InvariantCulture,
            "{0:0} fps\nlag={1}ms ({2}-{3})",
            fps,
            lag,
            min,
            max
        );
        return _shownLagText;
    }

    protected override void Step()
    {
        if (_label is null)
            return;
        NetworkClient.Instance.GetMinMaxLag(out var min, out var max);
        if (TextFor(RoundedFPS(SettingsController.FPS), NetworkClient.Instance.CalcLag(), min, max) is { } text)
            _label.Text = text;
    }
}
