namespace Quorvane.Client.Core;

/// <summary>A further list of the copies that the pool starts with.</summary>
public abstract class PoolStartItemsDescriptionAbstract : Behaviour
{
    public abstract List<Pool.ItemCountPair> StartItemsDescription { get; }
}
