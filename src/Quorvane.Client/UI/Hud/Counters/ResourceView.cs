/*
 * Keeps one label in step with the stock of a resource on the shown base. EnableHook subscribes to
 * two sources, the switch of the shown base and the resources of that base, and both report to
 * UpdateData, which redraws through UpdateView. _observedBase remembers which base was subscribed
 * to, so that a switch or DisableHook detaches from that one and not from whichever base is shown
 * by then.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.UI;

/// <summary>A plain counter of one resource on the shown base, optionally with the storage's capacity.</summary>
public class ResourceView : Behaviour, IObserver
{
    [Wired]
    internal LabelWidget _label = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;
    internal EntityType _resource;
    internal bool _showCapacity;

    IReadonlyBaseModel? _observedBase;

    public static string GetResourceAndCapacityText(int count, int capacity, bool overcapacity) =>
        $"{(overcapacity ? Markup.Tint(count.ToResourceString(), Color.Red) : count.ToResourceString())}/{capacity.ToResourceString()}";

    public void UpdateView()
    {
        if (BaseView2.ShownBase is not { } shown)
            return;

        var count = shown.EntitiesCountOnBase(_resource);
        var category = Entity.EntityTypeToCategory(_resource);
        _label.Text = _showCapacity
            ? GetResourceAndCapacityText(count, shown.GetStorageCapacity(category), shown.IsOverlimit(category))
            : count.ToResourceString();
    }

    public void UpdateData(IObservable data)
    {
        // A notice of another kind may mean a new base, so the subscription moves first. Of the
        // resource notices, those for another type are dropped, while EntityType.None passes and
        // redraws whatever _resource is.
        if (data is not OneResourceObservable changed)
            Observe(BaseView2.ShownBase);
        else if (changed.Type != _resource && changed.Type != EntityType.None)
            return;
        UpdateView();
    }

    public void OnClick() => InfoPopups.Show(_resource);

    protected override void EnableHook()
    {
        _ico?.SpriteName = AtlasManager.GetEntityPicName(_resource);
        Observe(BaseView2.ShownBase);
        BaseView2.ShownBaseChanges.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook()
    {
        Observe(null);
        BaseView2.ShownBaseChanges.RemoveObserver(this);
    }

    void Observe(IReadonlyBaseModel? shown)
    {
        // The old base is left before the new one is joined; null just leaves.
        _observedBase?.RemoveResourceObserver(this);
        _observedBase = shown;
        _observedBase?.AddResourceObserver(this);
    }
}
