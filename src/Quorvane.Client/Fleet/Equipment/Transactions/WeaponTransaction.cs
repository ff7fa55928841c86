using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>
/// A move of shells or minibots between a base's stock and a ship slot or starbase cannon. The maximum's sign says the
/// direction: 0 or more loads, below 0 unloads.
/// </summary>
public record struct WeaponTransaction
{
    public WeaponTransaction(
        int slotIndex,
        EntityType type,
        int maxQuantity,
        StorageSlot slot,
        LordInfo? lord,
        IReadonlyStarbaseModel? starbase
    )
    {
        (this.slotIndex, this.type, this.maxQuantity, this.slot, this.lord, this.starbase) = (
            slotIndex,
            type,
            maxQuantity,
            slot,
            lord,
            starbase
        );
        quantity = maxQuantity >= 0 ? 1 : -1;
    }

    public int quantity;
    public int slotIndex;
    public int maxQuantity;
    public LordInfo? lord;
    public IReadonlyStarbaseModel? starbase;
    public StorageSlot slot;
    public EntityType type;
}
