using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>
/// A stock from the player's storage that is offered to the shop: what it is, how many, and how the sale window shows
/// it. Each kind draws itself on the sale panel by calling the panel's drawing for that kind.
/// </summary>
public class SellSlotInfo : ISoldSlot
{
    public virtual string PopUpTitle { get; set; } = "";
    public virtual int Quantity { get; set; }

    /// <summary>The name under which the shop prices the item.</summary>
    public virtual string SlotName { get; set; } = "";
    public virtual EntityType SlotSubType { get; set; }
    public virtual EntityCategory SlotType { get; set; }
    public virtual string IconName { get; set; } = "";
    public string SlotDescription { get; set; } = "";
    public List<BuffConfig>? BuffConfigs { get; set; }

    /// <summary>The card that is sold, for the kinds that sell one.</summary>
    public CardModel? Card { get; protected init; }

    public virtual void Build(StorageSellSlot slot) { }

    public EntityContainer GetPrice() => ShopPricesConfig.GetSellToShopPrice(this);

    /// <summary>
    /// A plain copy of the common fields; the configured buffs of the item are kept on this record, where the sale
    /// panel's icons read them.
    /// </summary>
    public virtual SellSlotInfo Clone()
    {
        var copy = new SellSlotInfo
        {
            PopUpTitle = PopUpTitle,
            Quantity = Quantity,
            SlotName = SlotName,
            SlotSubType = SlotSubType,
            SlotType = SlotType,
            IconName = IconName,
            SlotDescription = SlotDescription,
            Card = Card,
        };
        if (EnhancementConfig(SlotName) is { } config)
            BuffConfigs = config.BuffsConfig;
        return copy;
    }

    protected static EnhancementConfigInfo? EnhancementConfig(string key) =>
        key.Length > 0 && ConfigController.Instance.enhancementConfigByKeyExists(key)
            ? ConfigController.Instance.enhancementConfigByKey(key)
            : null;

    protected static string Text(string key) => QuorvaneLocalization.getValue(key);

    protected static string TextOf(string format, string name) =>
        QuorvaneLocalization.getValue(string.Format(CultureInfo.InvariantCulture, format, name).ToUpperInvariant());
}
