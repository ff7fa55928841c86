/*
 * Sections come from the configured list or join through AddSection, and handleSection routes
 * their clicks and tween ends to this object. A click closes the other open sections; the end of a
 * section's tween schedules two settling steps, which bring the scroll view back within bounds,
 * ask the tables for a layout and may spring to the opened section.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An accordion: opening one section closes the others, and the list then settles around it.</summary>
public class UnicalUIToggleSectionBehaviour : BaseBehaviour
{
    const float SpringStrength = 10;

    internal List<SceneObject> _unicalListSections = [];

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;
    internal bool _isScrolledToFirst = true;
    internal Vector3 _offset;
    internal bool _springToTween;

    public override void Init()
    {
        base.Init();
        _unicalListSections.ForEach(handleSection);
    }

    public override void Dealloc()
    {
        _unicalListSections = [];
        base.Dealloc();
    }

    public void AddSection(SceneObject section)
    {
        // Sections join again at each enabling, so both the wiring and the listing check for an
        // earlier entry. Joining then closes the open sections.
        handleSection(section);
        if (!ContainsSection(section))
            _unicalListSections.Add(section);
        CloseAllSections();
    }

    public void RemoveSection(SceneObject section) => _unicalListSections.Remove(section);

    public bool ContainsSection(SceneObject section) => _unicalListSections.Contains(section);

    public SceneObject? GetSectionByInd(int ind) => _unicalListSections.ElementAtOrDefault(ind);

    public void CloseAllSections() => onUnicalSectionClick(null);

    public void onUnicalSectionClick(SceneObject? section)
    {
        // A lone section has no others to close, and it also stays open on CloseAllSections.
        if (_unicalListSections.Count == 1)
            return;

        if (_isScrolledToFirst)
            SceneObject.GetAllInChildren<ScrollBarWidget>().ForEach(bar => bar.Value = 0);
        // FindAll makes a new list, so a section that leaves the accordion while closing does not
        // upset the loop.
        foreach (var other in _unicalListSections.FindAll(listed => listed != section && listed.Exists()))
        {
            // OnClick flips the toggle, so a closed section must be skipped or it would open.
            if (other.Get<UIToggle>() is not { isChecked: true } toggle)
                continue;

            toggle.OnClick();
            other.Get<ButtonTween>()?.Play(false);
        }
    }

    public void onUnicalSectionTweenComplete(WidgetTween tween)
    {
        // The first step stops the scrolling and requests a layout; the second settles again 0.05
        // seconds later, against the sizes which that layout gave. OrNull skips a step when the
        // accordion is gone by then.
        MainLoopInstance.ExecuteAfterDelay(0.05f, () => this.OrNull()?.SettleAndLayOut(tween));
        MainLoopInstance.ExecuteAfterDelay(0.1f, () => this.OrNull()?.Settle(tween));
    }

    void handleSection(SceneObject section)
    {
        // A second message with this handler would run it twice for each click.
        if (!section.GetAll<ButtonMessage>().Exists(message => message.Handler == nameof(onUnicalSectionClick)))
            ButtonMessage.AddTo(section, SceneObject, nameof(onUnicalSectionClick));
        if (section.Get<ButtonTween>() is { } tween)
            (tween.Receiver, tween.Handler) = (SceneObject, nameof(onUnicalSectionTweenComplete));
    }

    void SettleAndLayOut(WidgetTween tween)
    {
        _draggablePanel?.Stop();
        Settle(tween);
        foreach (var table in SceneObject.Components.OfType<IRepositionable>())
            table.NeedsReposition = true;
    }

    void Settle(WidgetTween tween)
    {
        if (_draggablePanel == null)
            return;

        _draggablePanel.RestrictWithinBounds();
        // Springs only after opening, and only while the tween still exists. With a zero offset
        // and the tween's parent at Y −300, the target is Y 300, which scrolls that parent towards
        // the start.
        if (_springToTween && tween.OrNull() is { Direction: PlayDirection.Forward, Transform.Parent: { } opened })
            PanelSpring.Begin(_draggablePanel.SceneObject, _offset - opened.LocalPosition, SpringStrength);
    }
}
