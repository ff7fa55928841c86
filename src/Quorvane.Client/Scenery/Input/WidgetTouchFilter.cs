using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Drops every finger while one of them lands where an interface camera sees a widget.</summary>
public class WidgetTouchFilter : ITouchFilter
{
    readonly List<Finger> emptyList = [];

    public List<Finger> Apply(List<Finger> touches)
    {
        if (touches.Count > 0 && !touches.Exists(LandsOnInterface))
            return touches;
        DebugLog.Info("The widget touch filter fired");
        return emptyList;
    }

    /// <summary>The event camera of a finger is the one that sees a widget under it, and none sees one over the scene.</summary>
    static bool LandsOnInterface(Finger finger) =>
        WidgetEvents.Pick(finger.Start)?.SceneObject.Layer == WidgetUtils.WIDGET_LAYER;
}
