using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a duration with localised units in the label on its object.</summary>
public class TimeOutputLabel : Behaviour
{
    LabelWidget? label;
    double _duration;

    /// <summary>In milliseconds.</summary>
    public double Duration
    {
        get => _duration;
        set
        {
            _duration = value;
            Init();
            label?.Text = ((long)value).ToDayHourMinutesSecondsString(3);
        }
    }

    public void Init() => label ??= SceneObject.Get<LabelWidget>();

    protected override void CreateHook() => Init();
}
