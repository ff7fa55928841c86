namespace Quorvane.Toolkit;

/// <summary>Draws nothing, but takes room wherever widgets are measured.</summary>
public sealed class SpaceWidget : Widget
{
    internal override void Paint(WidgetCanvas canvas) { }
}
