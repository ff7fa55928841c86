namespace Quorvane.Toolkit;

/// <summary>The widget event that sets something off. Those without a direction in their name fire both ways.</summary>
public enum WidgetTrigger
{
    Click,
    Hover,
    Press,
    HoverIn,
    HoverOut,
    PressDown,
    PressUp,
    Activate,
    ActivateOn,
    ActivateOff,
    DoubleClick,
    Select,
    Selected,
    Deselected,
}
