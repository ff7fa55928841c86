namespace Quorvane.Client.Interface;

/// <summary>A point of an expanding entry that its scroll view must keep inside one edge of the visible area.</summary>
public class AccordionDraggablePanelCentering : Behaviour
{
    [Wired(Optional = true)]
    internal WidgetPanel? _panel;

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    [Wired(Optional = true)]
    internal ScaleTween? _tweener;
    internal bool _bottomAnchor = true;

    [Wired(Optional = true)]
    internal AccordionDraggablePanelCentering? _morePrioritisedCentering;

    /// <summary>Whether the entry has come to rest inside the visible area since it was enabled.</summary>
    public bool PositionCentered { get; private set; }

    public WidgetPanel? FindPanel()
    {
        _draggablePanel ??= SceneObject.GetInParents<ScrollView>();
        if (_draggablePanel == null)
            DebugLog.Error($"AccordionDraggablePanelCentering should have parent with {nameof(ScrollView)}");
        return _panel = _draggablePanel?.Panel;
    }

    public float GetRestrictionY() =>
        FindPanel() is { } panel ? panel.ClipCenter.Y + panel.ClipSize.Y / 2 * (_bottomAnchor ? -1 : 1) : 0;

    public bool GetRestrictionSatisfied() => Shortfall() * (_bottomAnchor ? 1 : -1) <= 0;

    public void ApplyRestriction()
    {
        if (_morePrioritisedCentering?.GetRestrictionSatisfied() == false)
            return;
        if (!GetRestrictionSatisfied())
            _draggablePanel?.MoveBy(new Vector2(0, Shortfall()));
        else if (_tweener is not { Enabled: true })
            PositionCentered = true;
    }

    protected override void EnableHook() => PositionCentered = false;

    float Shortfall() =>
        FindPanel() is { } panel ? GetRestrictionY() - panel.Transform.PointToLocal(Transform.Position).Y : 0;
}
