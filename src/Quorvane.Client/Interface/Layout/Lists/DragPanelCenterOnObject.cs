/*
 * Waits briefly after a click and then springs the list to this entry, if the entry lies low
 * enough. The click counts only while the tween is in its first half, taken as the entry not being
 * open yet.
 */
namespace Quorvane.Client.Interface;

/// <summary>Scrolls an entry far down a list into view when a click opens it.</summary>
public class DragPanelCenterOnObject : Behaviour
{
    const float Delay = 0.3f;
    const float LowestUnmoved = -170;
    const float SpringStrength = 10;

    [Wired]
    internal ScrollView _panel = null!;

    [Wired]
    internal WidgetTween _tweener = null!;

    public void OnClick()
    {
        // A bar of size 1 means there is nothing to scroll. A list without a bar passes this test.
        if (_panel.VerticalBar?.BarSize != 1 && _tweener.Factor <= 0.5f)
            CallLater(CenterOnObject, Delay);
    }

    public void CenterOnObject()
    {
        var newPos = _panel.Transform.PointToLocal(Transform.Position);
        // Adding the panel's own offset gives the height after scrolling: -200 is below the limit
        // and starts the spring, while -100 leaves the list alone.
        if (newPos.Y + _panel.Transform.LocalPosition.Y < LowestUnmoved)
            PanelSpring.Begin(_panel.SceneObject, -newPos, SpringStrength);
    }
}
