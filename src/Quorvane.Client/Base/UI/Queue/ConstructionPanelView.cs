/*
 * Keeps the slots in step with the shown base's construction line. A change of base or of the line
 * arrives in UpdateData, and UpdateView first moves the observation to the current line and then
 * refills the slots. The background is shown and stretched only while something is in the line or
 * queue.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The row of slots that shows the shown base's construction line and queue.</summary>
public class ConstructionPanelView : Behaviour, IObserver
{
    internal List<BuildingInConstructionPanel> _constructionPlaceholders = [];
    internal List<BuildingInConstructionPanel> _queuePlaceholders = [];

    [Wired(Optional = true)]
    internal TableLayout? _table;

    [Wired(Optional = true)]
    internal GridLayout? _grid;

    [Wired(Optional = true)]
    internal StretchByContent? _stretchedBack;

    IReadonlyConstructionLine? _observedConsttructionLine;

    public void UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        AddBaseObserver();
        foreach (var slot in _constructionPlaceholders.Concat(_queuePlaceholders))
            slot.UpdateData();
        MainLoopInstance.RepositionAfterSmallDelay(_table);
        MainLoopInstance.RepositionAfterSmallDelay(_grid);

        var hasWork =
            _observedConsttructionLine is { } line && line.BuildingsInLineCount + line.BuildingsInQueueCount > 0;
        _stretchedBack?.SceneObject.SetActive(hasWork);
        if (hasWork)
            _stretchedBack?.StartStretching();
    }

    public void AddBaseObserver()
    {
        var line = BaseView2.ShownBase?.ConstructionLine;
        // UpdateView comes here on every notification, so an unchanged line must not be observed a
        // second time.
        if (line == _observedConsttructionLine)
            return;

        RemoveBaseObserver();
        (_observedConsttructionLine = line)?.AddObserver(this);
    }

    public void RemoveBaseObserver()
    {
        // Clearing the field makes a repeated call harmless and lets AddBaseObserver subscribe
        // anew after the panel is enabled again.
        _observedConsttructionLine?.RemoveObserver(this);
        _observedConsttructionLine = null;
    }

    protected override void EnableHook()
    {
        if (BaseView2.ShownBase is not null)
            UpdateView();
        BaseView2.ShownBaseChanges.AddObserver(this);
        // Lets go of the base as soon as a scene change starts, without waiting for the panel to
        // be disabled.
        Scene.OnSceneChangingStarted += DisableHook;
    }

    protected override void DisableHook()
    {
        Scene.OnSceneChangingStarted -= DisableHook;
        BaseView2.ShownBaseChanges.RemoveObserver(this);
        RemoveBaseObserver();
    }
}
