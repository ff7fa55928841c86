using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Client.Core;

/// <summary>Holds inactive copies of templates, hands them out by the template's name and takes them back.</summary>
public class Pool : Behaviour
{
    /// <summary>How many copies of a template the pool starts with.</summary>
    [TemplateData]
    public class ItemCountPair
    {
        public PoolItem? itemTemplate;
        public int count;
    }

    const int SkipStartItemsSwitch = 0;
    static readonly SessionLocal<Pool?> _instanceHeld = new();
    static ref Pool? _instance => ref _instanceHeld.Ref;

    public List<ItemCountPair> startItemsDescription = [];
    public List<PoolStartItemsDescriptionAbstract> AdditionalStartItemsDescriptions = [];
    readonly List<PoolItem> items = [];
    readonly List<PoolItem> _instancesOutOfPool = [];

    /// <summary>The pool of the scene; code that may run in a scene without one tests it with <c>Exists()</c>.</summary>
    public static Pool Instance => _instance!;

    Transform pooledItemsParent => Transform;

    /// <summary>Takes out a ready copy of the template, making one when there is none.</summary>
    [return: NotNullIfNotNull(nameof(itemTemplate))]
    public T? Pop<T>(T? itemTemplate)
        where T : PoolItem
    {
        if (itemTemplate == null)
        {
            DebugLog.Error("Pool.Pop got a null template as a parameter");
            return null;
        }
        var item = FindReady(itemTemplate) ?? AddCopy(itemTemplate);
        items.Remove(item);
        _instancesOutOfPool.Add(item);
        item.Transform.SetParent(null);
        item.Activate();
        return item;
    }

    public void Push(PoolItem item)
    {
        // Listed twice, an item would be handed to two users.
        if (items.Contains(item))
            return;
        item.Transform.SetParent(pooledItemsParent);
        item.IsInPool = true;
        item.Deactivate();
        _instancesOutOfPool.Remove(item);
        items.Add(item);
    }

    /// <summary>Takes back every item that is out, and cuts every after-effect short.</summary>
    public void ReturnAllItems()
    {
        foreach (var item in Enumerable.Reverse(_instancesOutOfPool).ToList())
        {
            if (item.Exists())
                Push(item);
        }
        foreach (var item in items.OfType<PoolItemWithAftereffect>().ToList())
            item.EndDelayedDeactivation();
    }

    public string LogItemsCount()
    {
        var counts = items
            .CountBy(item => PoolItemByName.TemplateNameOf(item.SceneObject))
            .OrderBy(count => count.Key, StringComparer.Ordinal);
        return "Pool items log\n" + string.Concat(counts.Select(count => $"{count.Key}:{count.Value}\n"));
    }

    protected override void CreateHook()
    {
        if (
            !this.ClaimSingleInstance(ref _instanceHeld.Ref)
            || DeveloperOverlay.Current.GetSwitchEnabled(SkipStartItemsSwitch)
        )
            return;
        startItemsDescription.AddRange(AdditionalStartItemsDescriptions.SelectMany(list => list.StartItemsDescription));
        foreach (var pair in startItemsDescription)
        {
            for (var i = 0; i < pair.count && pair.itemTemplate != null; i++)
                AddCopy(pair.itemTemplate);
        }
    }

    protected override void DestroyHook()
    {
        if (_instance == this)
            _instance = null;
    }

    T? FindReady<T>(T template)
        where T : PoolItem
    {
        foreach (var item in items)
        {
            if (item is T candidate && item.EqualsTo(template) && item.ReadyForReusage)
                return candidate;
        }
        return null;
    }

    T AddCopy<T>(T template)
        where T : PoolItem
    {
        var copy = ClassUtils.Instantiate(template);
        copy.SceneObject.SetActive(false);
        Push(copy);
        return copy;
    }
}
