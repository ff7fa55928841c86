/*
 * Passes on the click, double click or press messages of its object, under the same message name,
 * to _linkTarget. Each handler forwards only if _trigger names its kind of event and Passes
 * agrees, which depends on this component being enabled and on the optional toggle.
 */
namespace Quorvane.Client.Interface;

/// <summary>In which state of its toggle a <see cref="UIButtonLink"/> lets events pass.</summary>
public enum ToggleType
{
    kOnlyOnChecked,
    kOnlyOnUnChecked,
    kBothSide,
}

/// <summary>Forwards the clicks or presses on its object to another object.</summary>
public class UIButtonLink : Behaviour
{
    [Wired]
    internal SceneObject _linkTarget = null!;

    [Wired(Optional = true)]
    internal UIToggle? _toggleTarget;
    internal WidgetTrigger _trigger;
    internal ToggleType _toggleType = ToggleType.kBothSide;

    /// <summary>
    /// With kOnlyOnUnChecked the right side is false, so an unchecked toggle gives false == false
    /// and the event passes.
    /// </summary>
    bool Passes =>
        Enabled
        && (
            _toggleTarget == null
            || _toggleType == ToggleType.kBothSide
            || _toggleTarget.isChecked == (_toggleType == ToggleType.kOnlyOnChecked)
        );

    public void OnClick()
    {
        if (Passes && _trigger == WidgetTrigger.Click)
            _linkTarget.Send(nameof(OnClick));
    }

    public void OnDoubleClick()
    {
        if (Passes && _trigger == WidgetTrigger.DoubleClick)
            _linkTarget.Send(nameof(OnDoubleClick));
    }

    /// <summary>
    /// Press forwards both halves of a press, while PressDown and PressUp forward just their own;
    /// the target gets OnPress with the flag in each case.
    /// </summary>
    public void OnPress(bool isPressed)
    {
        if (
            Passes
            && (
                _trigger == WidgetTrigger.Press
                || _trigger == (isPressed ? WidgetTrigger.PressDown : WidgetTrigger.PressUp)
            )
        )
            _linkTarget.Send(nameof(OnPress), isPressed);
    }
}
