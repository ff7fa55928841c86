/*
 * Decides whether a card belongs in a list, and can also fill a holder with a player's cards.
 * Contains joins independent tests by kind, buff category, contract duration and owner, where an
 * unset criterion lets the card pass. FillFromPlayer reads the same special owner values but
 * applies none of the other criteria. Those values share one number with the ids of generals and
 * bases, so real ids must not collide with 0, -1 or -2.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>
/// Which cards a list shows: of some kinds, with buffs of one category, contracts of one duration, and free, in use
/// or on one general or base of their owner.
/// </summary>
public class CardFilter
{
    /// <summary>All cards, whether free or in use.</summary>
    public const long AllCards = 0;
    /// <summary>
    /// Cards that are neither on a general nor on a starbase.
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
        SetCardTypeFilter(cardTypes);
        BuffTypes = buffTypes;
        OwnerId = ownerId;
        // This runs after the kinds are set because a duration overrides them: [Officer] with a
        // non-empty duration ends as [Contract].
        SetContractsDurationFilter(contractDuration);
    }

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
        // An empty duration leaves the kinds alone, so clearing a duration does not bring back the
        // kinds that it replaced.
        if (!string.IsNullOrEmpty(contractDuration))
            SetCardTypeFilter([EntityType.Contract]);
        ContractDuration = contractDuration;
    }

    /// <summary>
    /// The kinds go into a new list, so changing the copy's filter leaves this one as it is.
    /// </summary>
    public CardFilter Clone() =>
        new(CardTypes == null ? null : [.. CardTypes], BuffTypes?.Clone(), OwnerId, ContractDuration);

    public bool Contains(CardModel card) => Contains(card, null);

    /// <summary>
    /// Without an owner the ownership test is skipped, even when OwnerId is set.
    /// </summary>
    public bool Contains(CardModel card, PlayerModel? owner) =>
        ContainsByCardType(card.EnhancementCardType)
        && ContainsByBuffTypes(card)
        && ContainsByContractDuration(card as ContractModel)
        && (owner == null || ContainsByOwner(card, owner));

    public bool ContainsByCardType(EntityType cardType) => CardTypes == null || CardTypes.Contains(cardType);

    /// <summary>
    /// A card without configured buffs passes only for the category "OTHER", as HasBuffsOfType
    /// decides.
    /// </summary>
    public bool ContainsByBuffTypes(CardModel card) => BuffTypes == null || card.HasBuffsOfType(BuffTypes);

    /// <summary>
    /// Cards of other kinds arrive here as null and pass; excluding them is left to the kind test.
    /// </summary>
    public bool ContainsByContractDuration(ContractModel? contract) =>
        contract == null || string.IsNullOrEmpty(ContractDuration) || contract.name == ContractDuration;

    public bool ContainsByOwner(CardModel card, PlayerModel owner)
    {
        bool onGeneral(LordInfo general) => general.GetCard(card.id) != null;
        bool onStarbase(IReadonlyBaseModel home) => home.Starbase?.CardsHolder.GetCard(card.id) != null;
        // Any other value is an id, tried on generals first and then on bases. With 42, general 42
        // decides if he exists, otherwise base 42 does, and if neither exists the card is
        // rejected.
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
    /// Unlike ContainsByCardType, this is false when no kinds are set: it asks whether the kind is
    /// named explicitly.
    /// </summary>
    public bool ContainsFilterWithCardType(EntityType cardType) => CardTypes?.Contains(cardType) == true;

    /// <summary>The cards of one owner: 0 all, -1 the free ones with a card a surprise box, -2 those in use, or one general's or base's.</summary>
    public static void FillFromPlayer(CardsHolder cards, PlayerModel player, long ownerCapOrBaseId)
    {
        // The holder is emptied first, so that repeated calls do not pile up cards.
        cards.Clear();
        if (ownerCapOrBaseId is AllCards or FreeCards)
        {
            foreach (var card in player.Cards)
                cards.Add(card);
            // Surprises are held by the player as a count, so a card is made for each one: a count
            // of 3 adds three.
            for (int i = 0; i < player.EntitiesCount(EntityType.Surprise); i++)
                cards.Add(new SurprizeCardModel());
        }
        // For FreeCards both loops add nothing, since Owns accepts neither that value nor a
        // differing id.
        foreach (var general in player.OwnLords)
            if (Owns(ownerCapOrBaseId, general.Id))
                AddAll(cards, general.CardsHolder);
        foreach (var baseModel in player.Bases)
            if (Owns(ownerCapOrBaseId, baseModel.Id) && baseModel.Starbase is { } starbase)
                AddAll(cards, starbase.CardsHolder);
        // The three kinds get -1, while the total is read from the player whenever it is asked
        // for.
        cards.SetCapatities(-1, -1, -1, () => player.CurrCardsCapacity);
    }

    static bool Owns(long owner, long id) => owner is AllCards or CardsInUse || owner == id;

    /// <summary>
    /// The same card objects are added, not copies, so a change to one shows in both holders.
    /// </summary>
    static void AddAll(CardsHolder cards, IReadonlyCardsHolder from)
    {
        foreach (var card in from)
            cards.Add(card);
    }
}
