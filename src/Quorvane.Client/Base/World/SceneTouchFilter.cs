namespace Quorvane.Client.Base;

/// <summary>Drops fingers that land on a widget, which may have hidden itself by the time they lift.</summary>
internal sealed class SceneTouchFilter : ITouchFilter
{
    public List<Finger> Apply(List<Finger> touches) =>
        touches.FindAll(finger => WidgetEvents.Pick(finger.Start) == null);
}
