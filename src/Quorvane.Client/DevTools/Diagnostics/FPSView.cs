using System.Globalization;
using Quorvane.Client.Core;

namespace Quorvane.Client.DevTools;

/// <summary>Keeps the label on its object showing the frame rate; P shows or hides it.</summary>
public class FPSView : Behaviour
{
    protected LabelWidget? _label;
    protected int _shownFPS = -1;
    protected string _shownFPSText = "";

    /// <summary>The frame rate as the label shows it, to the nearest whole number.</summary>
    public static int RoundedFPS(float fps) => (int)MathF.Round(fps, MidpointRounding.AwayFromZero);

    protected override void FirstFrameHook()
    {
        _label = SceneObject.Get<LabelWidget>();
        _label?.Enabled = true;
    }

    protected override void FrameTick() => Step();

    protected virtual void Step()
    {
        if (_label is null)
            return;
        if (QuorvaneInput.GetKeyDown(Key.P))
            _label.Enabled = !_label.Enabled;
        var fps = RoundedFPS(SettingsController.FPS);
        if (fps == _shownFPS)
            return;
        _shownFPS = fps;
        _label.Text = _shownFPSText = string.Format(CultureInfo.InvariantCulture, "{0:0} fps", SettingsController.FPS);
    }
}
