namespace Quorvane.Client.Core;

/// <summary>A start list of the pool whose templates are given directly.</summary>
public class PoolStartItemsDescription : PoolStartItemsDescriptionAbstract
{
    public List<Pool.ItemCountPair> startItemsDescription = [];

    public override List<Pool.ItemCountPair> StartItemsDescription => startItemsDescription;
}
