namespace Quorvane.Client.Fleet;

/// <summary>A stock from the player's storage that is offered to the shop.</summary>
public class SellSlotInfo
{
    public virtual int Quantity { get; set; }

    /// <summary>The name under which the shop prices the item.</summary>
    public virtual string SlotName { get; set; } = "";
    public virtual EntityType SlotSubType { get; set; }
}
