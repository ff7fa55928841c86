/*
 * Treats a shop pack as a card that cannot be equipped and whose title is the same for every pack.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A pack of goods from the shop.</summary>
public class ShopPackModel : CardModel
{
    /// <summary>
    /// With no record to read, the name is the wire name of the Pack kind.
    /// </summary>
    public ShopPackModel(int id)
        : base(id, Entity.EntityTypeToName(EntityType.Pack)) { }

    public ShopPackModel(CommandData record)
        : base(record) { }

    ShopPackModel(ShopPackModel other)
        : base(other) { }

    public override EntityType EnhancementCardType => EntityType.Pack;
    public override string title => QuorvaneLocalization.getValue("cardType_PACK_title");
    public override bool CanBeEquipped => false;

    public override ShopPackModel Clone() => new(this);
}
