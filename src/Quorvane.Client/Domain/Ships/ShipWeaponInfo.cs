using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The shells loaded into one weapon slot of a ship.</summary>
public class ShipWeaponInfo : BaseWeaponInfo
{
    public ShipWeaponInfo(EntityType type, int slotIndex, int quantity)
        : base(quantity, type) => this.slotIndex = slotIndex;

    public ShipWeaponInfo(CommandData data)
        : base(data) => slotIndex = data.GetInt("slotIndex");

    public int slotIndex { get; set; }

    public ShipWeaponInfo Clone() => new(type, slotIndex, quantity);
}
