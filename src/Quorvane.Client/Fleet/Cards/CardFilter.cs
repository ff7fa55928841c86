/*
 * Decides whether a card belongs in a list by testing kind, buffs, contract duration and, when a
 * player is given, the card's holder. All tests must pass, and a null kind list, null buff type or
 * empty duration lets every card through its test. The setters change the filter in place, so
 * lists that share one instance see the change at their next update.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>
/// Which cards a list shows: of some kinds, with buffs of one category, contracts of one duration, and free, in use
/// or on one general or base of their owner.
/// </summary>
public class CardFilter
{
    /// <summary>All cards, whether free or in use.</summary>
    public const long AllCards = 0;
    /// <summary>
    /// These negative values share the OwnerId field with the ids of generals and bases, so a real
    /// id must not equal them.
    /// </summary>
    public const long FreeCards = -1;
    public const long CardsInUse = -2;

    public CardFilter(List<EntityType>? cardTypes, StatisticsConfigInfo? buffTypes)
        : this(cardTypes, buffTypes, AllCards, null) { }

    public CardFilter(
        List<EntityType>? cardTypes,
        StatisticsConfigInfo? buffTypes,
        long ownerId,
        string? contractDuration
    )
    {
        // The kinds go first because a contract duration, set last, replaces them with contracts
        // alone.
        SetCardTypeFilter(cardTypes);
        BuffTypes = buffTypes;
        OwnerId = ownerId;
        SetContractsDurationFilter(contractDuration);
    }

    /// <summary>
    /// Null means no limit, but an empty list matches no kind at all.
    /// </summary>
    public ReadonlyList<EntityType>? CardTypes { get; set; }
    public StatisticsConfigInfo? BuffTypes { get; set; }
    public string? ContractDuration { get; set; }
    public long OwnerId { get; set; }

    public void SetCardTypeFilter(List<EntityType>? cardTypes) =>
        CardTypes = cardTypes == null ? null : new ReadonlyList<EntityType>(cardTypes);

    public void SetBuffTypeFilter(StatisticsConfigInfo? buffType) => BuffTypes = buffType;

    public void SetOwnerIdFilter(long ownerId) => OwnerId = ownerId;

    /// <summary>A duration names contracts, so that it also narrows the kinds to contracts.</summary>
    public void SetContractsDurationFilter(string? contractDuration)
    {
        // Clearing the duration later doesn't bring back the earlier kinds; the contract limit
        // stays until the kinds are set again.
        if (!string.IsNullOrEmpty(contractDuration))
            SetCardTypeFilter([EntityType.Contract]);
        ContractDuration = contractDuration;
    }

    /// <summary>
    /// The kind list and buff type are copied, so changing the clone's kinds leaves this filter
    /// alone.
    /// </summary>
    public CardFilter Clone() =>
        new(CardTypes == null ? null : [.. CardTypes], BuffTypes?.Clone(), OwnerId, ContractDuration);

    /// <summary>
    /// Without an owner the OwnerId limit is not applied, even if it is set.
    /// </summary>
    public bool Contains(CardModel card) => Contains(card, null);

    public bool Contains(CardModel card, PlayerModel? owner) =>
        ContainsByCardType(card.EnhancementCardType)
        && ContainsByBuffTypes(card)
        && ContainsByContractDuration(card as ContractModel)
        && (owner == null || ContainsByOwner(card, owner));

    public bool ContainsByCardType(EntityType cardType) => CardTypes == null || CardTypes.Contains(cardType);

    public bool ContainsByBuffTypes(CardModel card) => BuffTypes == null || card.HasBuffsOfType(BuffTypes);

    /// <summary>
    /// Cards that aren't contracts pass here; they are kept out by the kind limit that comes with a
    /// duration.
    /// </summary>
    public bool ContainsByContractDuration(ContractModel? contract) =>
        contract == null || string.IsNullOrEmpty(ContractDuration) || contract.name == ContractDuration;

    /// <summary>
    /// Looks the card up by id in the holders of the player's generals and bases. For an OwnerId of
    /// 42 it checks the general with id 42, and only if there is none the base with id 42; if
    /// neither exists, the card is left out.
    /// </summary>
    public bool ContainsByOwner(CardModel card, PlayerModel owner)
    {
        bool onGeneral(LordInfo general) => general.GetCard(card.id) != null;
        bool onStarbase(IReadonlyBaseModel home) => home.Starbase?.CardsHolder.GetCard(card.id) != null;
        return OwnerId switch
        {
            AllCards => true,
            FreeCards => !owner.OwnLords.Any(onGeneral) && !owner.Bases.Any(onStarbase),
            CardsInUse => owner.OwnLords.Any(onGeneral) || owner.Bases.Any(onStarbase),
            _ => owner.OwnLords.Find(general => general.Id == OwnerId) is { } general
                ? onGeneral(general)
                : owner.Bases.Find(home => home.Id == OwnerId) is { } home && onStarbase(home),
        };
    }

    /// <summary>
    /// Unlike ContainsByCardType, this is false when there is no kind limit: it asks whether the
    /// kind was chosen explicitly.
    /// </summary>
    public bool ContainsFilterWithCardType(EntityType cardType) => CardTypes?.Contains(cardType) == true;
}
