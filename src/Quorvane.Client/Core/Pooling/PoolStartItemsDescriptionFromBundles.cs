namespace Quorvane.Client.Core;

/// <summary>A start list of the pool whose templates are loaded from a content bundle.</summary>
public class PoolStartItemsDescriptionFromBundles : PoolStartItemsDescriptionAbstract
{
    /// <summary>The path of a template and the number of its copies.</summary>
    [TemplateData]
    public class ItemNameCountPair
    {
        public string Name = "";
        public int Count;
    }

    public List<ItemNameCountPair> startItemsDescription = [];
    internal string _bundleName = "";

    public override List<Pool.ItemCountPair> StartItemsDescription =>
        [.. startItemsDescription.Select(Load).OfType<Pool.ItemCountPair>()];

    Pool.ItemCountPair? Load(ItemNameCountPair pair)
    {
        if (DLC.Load(pair.Name, _bundleName) is SceneObject template)
            return new Pool.ItemCountPair { itemTemplate = template.Get<PoolItem>(), count = pair.Count };
        DebugLog.Error($"Pool template not found at path {pair.Name} in bundle {_bundleName}. Skipping");
        return null;
    }
}
