/*
 * DoStretch measures the content, adds the offset and sets the widget's size, held to a minimum.
 * It runs at once on enabling and again in the next frame, while StartStretching lets a caller run
 * it after the set delay.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Stretches a background around its content.</summary>
public class StretchByContent : Behaviour
{
    [Wired]
    internal Transform _contentParent = null!;

    [Wired]
    internal Widget _scaledWidget = null!;
    internal Vector2 _offset;
    internal Vector2 _minSize = new(100, 75);
    internal bool _horizontal = true;
    internal bool _vertical = true;
    internal float _delayAfterEnable;

    public void StartStretching()
    {
        if (_delayAfterEnable > 0)
            MainLoopInstance.ExecuteAfterDelay(_delayAfterEnable, DoStretch);
        else
            DoStretch();
    }

    public void DoStretch()
    {
        // A deferred call can outlive the component.
        if (!this.Exists())
            return;
        var wanted = WidgetTools.RelativeBounds(_contentParent).Size.AsVector2() + _offset;
        var size = _scaledWidget.Size;
        // An axis that is switched off keeps its present length but still obeys the minimum.
        // Content of 80 by 90 without offset becomes 100 by 90 under the default minimum of 100 by
        // 75.
        _scaledWidget.Size = new Vector2(
            AtLeast(_horizontal ? wanted.X : size.X, _minSize.X),
            AtLeast(_vertical ? wanted.Y : size.Y, _minSize.Y)
        );
    }

    protected override void EnableHook()
    {
        DoStretch();
        MainLoopInstance.ExecuteAtNextFrame(DoStretch);
    }

    static float AtLeast(float length, float minimum) => minimum > 0 ? MathF.Max(length, minimum) : length;
}
