namespace Quorvane.Toolkit;

/// <summary>A behaviour that acts when one chosen widget event reaches its object.</summary>
public abstract class TriggeredBehaviour : Behaviour
{
    public WidgetTrigger Trigger { get; set; }

    /// <param name="isOn">False when the event is a leaving, a release or a switching off.</param>
    protected abstract void Fire(bool isOn);

    internal void OnClick() => FireOn(WidgetTrigger.Click, WidgetTrigger.Click, true);

    internal void OnDoubleClick() => FireOn(WidgetTrigger.DoubleClick, WidgetTrigger.DoubleClick, true);

    internal void OnHover(bool isOver) =>
        FireOn(WidgetTrigger.Hover, isOver ? WidgetTrigger.HoverIn : WidgetTrigger.HoverOut, isOver);

    internal void OnPress(bool isDown) =>
        FireOn(WidgetTrigger.Press, isDown ? WidgetTrigger.PressDown : WidgetTrigger.PressUp, isDown);

    internal void OnActivate(bool isOn) =>
        FireOn(WidgetTrigger.Activate, isOn ? WidgetTrigger.ActivateOn : WidgetTrigger.ActivateOff, isOn);

    internal void OnSelect(bool isSelected) =>
        FireOn(WidgetTrigger.Select, isSelected ? WidgetTrigger.Selected : WidgetTrigger.Deselected, true);

    void FireOn(WidgetTrigger eitherWay, WidgetTrigger thisWay, bool isOn)
    {
        if (Enabled && (Trigger == eitherWay || Trigger == thisWay))
            Fire(isOn);
    }
}
