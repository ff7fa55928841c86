/*
 * Sale records for the stocks that are sold by amount: shells, minibots and microchips. Each
 * constructor fills the common fields from a count (and, for shells, a type) and leaves Card null,
 * so the sale is identified by SlotSubType alone. Build passes the record to the panel; the
 * override is repeated in each class because the panel's overload is picked at compile time from
 * the type of "this".
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>A stock of shells offered to the shop.</summary>
public class BaseWeaponSellSlotInfo : SellSlotInfo
{
    public BaseWeaponSellSlotInfo(EntityType weaponType, int quantity)
    {
        // The configured type is preferred for naming; without a config the given type is used, so
        // the texts are still looked up.
        string name = Entity.EntityTypeToName(WeaponConfig.Instance.GetConfig(weaponType)?.type ?? weaponType);
        (SlotType, SlotSubType, Quantity) = (EntityCategory.Shell, weaponType, quantity);
        // TextOf upper-cases the key after filling it in: a name "abc" looks up
        // "WEAPONS_ABC_NAME".
        SlotName = TextOf("weapons_{0}_name", name);
        IconName = QuorvaneLocalization.getImageFormat("WEAPONS_{0}_PICTURE", name);
        PopUpTitle = Text("SHOP_POPUP_SALES_PATRON_TITLE");
        // The description's figures are those of the shell without a general's buffs, and it says so.
        SlotDescription = WeaponVisualizationConfig.GetNoCaptainWeaponDescription(
            weaponType,
            ShownSelection.BaseId,
            ShownSelection.Player?.Id ?? -1
        );
    }

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}

/// <summary>Minibots offered to the shop.</summary>
public class MinibotSellSlotInfo : SellSlotInfo
{
    public MinibotSellSlotInfo(int count)
    {
        (SlotType, SlotSubType, Quantity, SlotName) = (EntityCategory.Minibot, EntityType.Minibot, count, "minibot");
        IconName = "minibot_icon_big";
        PopUpTitle = Text("SHOP_POPUP_SALES_MINIBOT_TITLE");
        SlotDescription = Text("SHOP_MINIBOT_TITLE");
    }

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}

/// <summary>Microchips offered to the shop.</summary>
public class MicrochipSellSlotInfo : SellSlotInfo
{
    public MicrochipSellSlotInfo(int count)
    {
        (SlotType, SlotSubType, Quantity) = (EntityCategory.Microchip, EntityType.Microchip, count);
        IconName = "microchip_ico";
        PopUpTitle = Text("SHOP_POPUP_SALES_MICROCHIP_TITLE");
        SlotDescription = Text("SHOP_MICROCHIP_TITLE");
    }

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}
