using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>A card offered to the shop, with the buffs, cover and type that the sale panel shows.</summary>
public abstract class CardSellSlotInfo : SellSlotInfo
{
    public List<BuffInfo> buffs { get; protected set; } = [];
    public CardCoverType cardCoverType { get; protected set; }
    public long time { get; protected set; }
    public EntityType cardType { get; protected set; }

    protected CardSellSlotInfo() { }

    protected CardSellSlotInfo(CardModel card, string titleKey)
    {
        Card = card;
        (SlotType, SlotSubType, SlotName, IconName) = (
            EntityCategory.Card,
            card.EnhancementCardType,
            card.name,
            card.icon
        );
        PopUpTitle = Text(titleKey);
        buffs = EnhancementConfig(SlotName)?.buffs ?? [];
        (cardCoverType, cardType) = (card.cardCoverType, card.EnhancementCardType);
    }
}

/// <summary>An officer offered to the shop; he shows how long he serves.</summary>
public class OfficerSellSlotInfo : CardSellSlotInfo
{
    public OfficerSellSlotInfo(OfficerModel card)
        : base(card, "SHOP_POPUP_SALES_OFFICER_TITLE")
    {
        SlotDescription = card.title;
        if (EnhancementConfig(card.name) is TimeEnhancementConfigInfo timed)
            time = timed.time;
    }

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}

/// <summary>An artefact offered to the shop.</summary>
public class ArtifactSellSlotInfo : CardSellSlotInfo
{
    public ArtifactSellSlotInfo() { }

    public ArtifactSellSlotInfo(ArtefactModel card)
        : base(card, "SHOP_POPUP_SALES_ARTIFACT_TITLE") => SlotDescription = Text(card.nameKey);

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}

/// <summary>An improve offered to the shop: always one card.</summary>
public class ImproveSellSlotInfo : CardSellSlotInfo
{
    public ImproveSellSlotInfo(ImproveModel card)
        : base(card, "SHOP_POPUP_SALES_IMPROVE_TITLE")
    {
        Quantity = 1;
        SlotDescription = Text(card.nameKey);
    }

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}

/// <summary>A contract, which the shop prices but which can't be sold from the storage.</summary>
public class ContractSellSlotInfo : SellSlotInfo
{
    public ContractSellSlotInfo(ContractModel contract)
    {
        (contractInfo, Card) = (contract, contract);
        (SlotType, SlotSubType, Quantity, IconName) = (EntityCategory.Card, EntityType.None, 1, "contract_icon");
        PopUpTitle = Text("SHOP_POPUP_SALES_CONTRACT_TITLE");
        SlotDescription = Text("SHOP_CONTRACT_TITLE");
    }

    public ContractModel contractInfo { get; }

    public override void Build(StorageSellSlot slot) => slot.Build(this);
}
