namespace Quorvane.Client.Scenery;

/// <summary>Drops every finger while the interface's event camera is on the interface layer.</summary>
public class WidgetTouchFilter : ITouchFilter
{
    readonly List<Finger> emptyList = [];

    public List<Finger> Apply(List<Finger> touches)
    {
        if (touches.Count > 0 && WidgetEvents.CurrentCamera?.SceneObject.Layer != WidgetUtils.WIDGET_LAYER)
            return touches;
        DebugLog.Info("The widget touch filter fired");
        return emptyList;
    }
}
