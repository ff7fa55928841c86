/*
 * Keeps a map from entity kind to count and, if the bag may hold cards, a CardsHolder beside it.
 * Bags are filled from server records or by arithmetic, then compared with, taken from or given to
 * a player found by id. Paying looks at the counts alone, whereas giving hands over the cards as
 * well. Counts may go below zero, and additions, subtractions and totals stop at the limits of int
 * instead of wrapping.
 */
using System.Collections;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A bag of entity quantities, optionally with cards: a price, a reward, a storage or loot.</summary>
public class EntityContainer
{
    const int NotExactlyOneKey = -2;

    /// <summary>
    /// May be the caller's own map when the wrapping constructor was used; changes made on either
    /// side then show on the other.
    /// </summary>
    readonly IDictionary<EntityType, int> _quantities;
    /// <summary>
    /// Handed to each card made from a record; UpdateFrom copies it, but Equals ignores it.
    /// </summary>
    bool _inUse;

    public EntityContainer(bool canContainIdentifyables = false)
    {
        _quantities = new OrderedDictionary<EntityType, int>();
        Identifiables = canContainIdentifyables ? new CardsHolder() : null;
    }

    public EntityContainer(CommandData? data, bool canContainIdentifyables = false, bool inUse = false)
        : this(canContainIdentifyables)
    {
        // Set before Read, which creates the cards with this flag. The record may hold the
        // contents itself or nest them under "resources"; a null record leaves the bag empty.
        _inUse = inUse;
        if (data != null)
            Read(data.GetCommandDataOrNull("resources") ?? data);
    }

    /// <summary>Wraps the given map without copying it.</summary>
    public EntityContainer(IDictionary<EntityType, int> entities) => _quantities = entities;

    /// <summary>The cards in the bag; null when the bag cannot hold any.</summary>
    public CardsHolder? Identifiables { get; private set; }

    public IDictionary<EntityType, int> Quantities => _quantities;

    /// <summary>
    /// Zero and negative counts do not fill a bag: one with only Credits at 0 is empty, although
    /// ContainsEntityType finds Credits in it.
    /// </summary>
    public bool IsEmpty => !Cards.Any() && _quantities.Values.All(count => count <= 0);

    public int Deuterium
    {
        get => GetQuantityInEntityType(EntityType.Deuterium);
        set => _quantities[EntityType.Deuterium] = value;
    }

    public int Tritium
    {
        get => GetQuantityInEntityType(EntityType.Tritium);
        set => _quantities[EntityType.Tritium] = value;
    }

    public int Credits
    {
        get => GetQuantityInEntityType(EntityType.Credits);
        set => _quantities[EntityType.Credits] = value;
    }

    /// <summary>
    /// The discounts must be set before they are read: the indexer throws for a missing key,
    /// whereas the plain currencies above read as 0.
    /// </summary>
    public int DeuteriumDiscount
    {
        get => _quantities[EntityType.DeuteriumDiscount];
        set => _quantities[EntityType.DeuteriumDiscount] = value;
    }

    public int TritiumDiscount
    {
        get => _quantities[EntityType.TritiumDiscount];
        set => _quantities[EntityType.TritiumDiscount] = value;
    }

    public int CreditsDiscount
    {
        get => _quantities[EntityType.CreditsDiscount];
        set => _quantities[EntityType.CreditsDiscount] = value;
    }

    IEnumerable<CardModel> Cards => (IEnumerable<CardModel>?)Identifiables ?? [];

    /// <summary>
    /// NONE falls to Credits as well, so converting it there and back yields CREDITS.
    /// </summary>
    public static EntityType CurrencyTypeToEntityType(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.TRITIUM => EntityType.Tritium,
            CurrencyType.DEUTERIUM => EntityType.Deuterium,
            _ => EntityType.Credits,
        };

    public static EntityType CurrencyTypeToDiscountEntityType(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.TRITIUM => EntityType.TritiumDiscount,
            CurrencyType.DEUTERIUM => EntityType.DeuteriumDiscount,
            _ => EntityType.CreditsDiscount,
        };

    public static CurrencyType EntityTypeToCurrencyType(EntityType entity) =>
        entity switch
        {
            EntityType.Tritium => CurrencyType.TRITIUM,
            EntityType.Deuterium => CurrencyType.DEUTERIUM,
            EntityType.Credits => CurrencyType.CREDITS,
            _ => CurrencyType.NONE,
        };

    /// <summary>
    /// For 5 and 0.5 the product 2.5 becomes 3 when rounded up and 2 when rounded down. The product
    /// is a float, so values above 16,777,216 may lose their last digits.
    /// </summary>
    public static int Multiply(int val, float coef, bool roundUp) =>
        (int)(roundUp ? MathF.Ceiling(val * coef) : MathF.Floor(val * coef));

    public int GetQuantityInEntityType(EntityType type) => _quantities.TryGetValue(type, out var count) ? count : 0;

    public int SetQuantityInEntityType(EntityType type, int val) => _quantities[type] = val;

    /// <summary>
    /// A missing kind starts at 0. The sum is made as a long and then clamped, so 2,147,483,647
    /// plus 1 stays 2,147,483,647.
    /// </summary>
    public int Add(EntityType type, int val) =>
        _quantities[type] = int.CreateSaturating((long)GetQuantityInEntityType(type) + val);

    /// <summary>
    /// Clamps only at the limits of int, not at zero: taking 5 from 3 leaves -2.
    /// </summary>
    public int Subtract(EntityType type, int val) =>
        _quantities[type] = int.CreateSaturating((long)GetQuantityInEntityType(type) - val);

    /// <summary>
    /// A kind counts as contained even when its quantity is 0; a card of that kind is enough too.
    /// </summary>
    public bool ContainsEntityType(EntityType type) =>
        _quantities.ContainsKey(type) || Cards.Any(card => card.EnhancementCardType == type);

    public int GetQuantityByCategory(EntityCategory category)
    {
        // Summed as a long, so that the total cannot wrap before it is clamped. The categories
        // come from Entity's table, so InitEntities must have run.
        long sum = 0;
        foreach (var (type, count) in _quantities)
        {
            if (Entity.EntityTypeToCategory(type) == category)
                sum += count;
        }
        return int.CreateSaturating(sum);
    }

    public int GetSumQuantity() => int.CreateSaturating(_quantities.Values.Sum(count => (long)count));

    /// <summary>
    /// Counts the kinds, not the units: a single kind with quantity 7 gives 7, while none or
    /// several give the marker.
    /// </summary>
    public int ReturnQuantityIfOneKey() => _quantities.Count == 1 ? _quantities.Values.First() : NotExactlyOneKey;

    public EntityType ReturnQuantityTypeIfOneKey() =>
        _quantities.Count == 1 ? _quantities.Keys.First() : EntityType.Unknown;

    public int GetPriceInCurrency(CurrencyType currency) => GetQuantityInEntityType(CurrencyTypeToEntityType(currency));

    public bool PriceInCurrencyExists(CurrencyType currency) => GetPriceInCurrency(currency) > 0;

    public void SetPriceInCurrency(CurrencyType currency, int val) =>
        _quantities[CurrencyTypeToEntityType(currency)] = val;

    public void Add(EntityContainer container)
    {
        // The snapshot allows a bag to be added to itself: Credits 5 becomes 10 without the loop
        // meeting its own writes.
        foreach (var (type, count) in container._quantities.ToList())
            Add(type, count);
        // Cards are left out when this bag has no holder; otherwise the same card objects are
        // added, not clones.
        foreach (var card in container.Cards.ToList())
            Identifiables?.Add(card);
    }

    public void Multiply(float coef, bool roundUp)
    {
        // Loops over a copy because the map is written to meanwhile. Cards are not affected by the
        // factor.
        foreach (var (type, count) in _quantities.ToList())
            _quantities[type] = Multiply(count, coef, roundUp);
    }

    public EntityContainer Clone()
    {
        var clone = new EntityContainer();
        clone.UpdateFrom(this);
        return clone;
    }

    public void UpdateFrom(EntityContainer resources)
    {
        // Without this check the Clear below would empty the very bag that is to be copied.
        if (ReferenceEquals(resources, this))
            return;

        _quantities.Clear();
        foreach (var entry in resources._quantities)
            _quantities.Add(entry);
        _inUse = resources._inUse;

        // Whether the bag can hold cards follows the source: a holder is made if needed, and
        // dropped if the source has none.
        if (resources.Identifiables is { } cards)
            (Identifiables ??= new CardsHolder()).UpdateFrom(cards);
        else
            Identifiables = null;
    }

    /// <summary>Whether the current player can pay this bag on the base that is on screen.</summary>
    public bool PlayerHasEnough() =>
        PlayerModel.CurrPlayer is { } player && PlayerHasEnough(ShownSelection.BaseId, player.Id, false);

    public bool PlayerHasEnough(long baseId, long playerId, bool useDiscounts = false)
    {
        ReportDiscounts(useDiscounts);
        var player = PlayerModel.GetPlayer(playerId);
        // An unknown player counts as owning 0 of everything, and an empty bag can be paid by
        // anyone. Cards in the bag are not checked.
        return _quantities.All(entry => (player?.EntitiesCount(entry.Key, baseId) ?? 0) >= entry.Value);
    }

    /// <summary>
    /// Does not test whether the player can pay, so call PlayerHasEnough first; with an unknown
    /// player nothing happens.
    /// </summary>
    public void SubtractFromPlayer(long baseId, long playerId, bool useDiscounts = false)
    {
        ReportDiscounts(useDiscounts);
        var player = PlayerModel.GetPlayer(playerId);
        foreach (var (type, count) in _quantities.ToList())
            player?.SubtractFromEntitiesCount(type, count, baseId);
    }

    public void AddToPlayer(long baseId, long playerId)
    {
        if (PlayerModel.GetPlayer(playerId) is not { } player)
            return;

        foreach (var (type, count) in _quantities.ToList())
            player.AddToEntitiesCount(type, count, baseId);
        GiveCardsTo(player);
    }

    /// <summary>Replaces what the base holds and, when asked, the player's own counts and cards, by this bag.</summary>
    public void SetToPlayer(long baseId, long playerId, bool playerStorableResources)
    {
        var player = PlayerModel.GetPlayer(playerId);
        var baseModel = player?.GetBaseModel(baseId) as BaseModel2;
        // A missing base is acceptable only when the player's own storage is to be replaced as
        // well.
        if (player == null || (baseModel == null && !playerStorableResources))
            return;

        // Each batch started from here on has its matching end below, so an early return in
        // between would leave one open.
        baseModel?.StartResourcesBatchChange();
        baseModel?.ResetCountables();
        if (playerStorableResources)
        {
            player.StartIdentifiablesBatchChange();
            player.ClearPlayerStorableCountables();
        }

        player.StartResourceBatchChange();
        foreach (var (type, count) in _quantities.ToList())
            player.ChangeEntitiesCount(type, count, baseId);
        player.EndResourceBatchChange();

        if (playerStorableResources)
        {
            // The old cards go before the new ones are given, or both sets would remain; a bag
            // without cards thus leaves the player with none.
            player.ResetIdentifyables();
            GiveCardsTo(player);
        }

        baseModel?.EndResourcesBatchChange();
        if (playerStorableResources)
            player.EndIdentifiablesBatchChange();
    }

    public void ReadIdentifiables(IList list)
    {
        if (Identifiables == null)
            return;

        // The cast in the loop throws for a non-null entry that is not a CommandData. Items for
        // which CreateCard returns null are skipped.
        foreach (CommandData item in list)
        {
            if (CardModel.CreateCard(Entity.TypeOfItem(item), item, _inUse) is { } card)
                Identifiables.Add(card);
        }
    }

    /// <summary>Reads the cards filed under the keys "0", "1", "2" and so on.</summary>
    public void ReadIdentifiables(CommandData record)
    {
        var items = new List<CommandData>();
        // The number of items read so far is the next key, so reading stops at the first gap: "0",
        // "1", "3" yields two cards.
        while (record.GetCommandDataOrNull($"{items.Count}") is { } item)
            items.Add(item);
        ReadIdentifiables(items);
    }

    /// <summary>
    /// The order of the kinds does not matter, and a bag without a holder can equal one whose
    /// holder is empty.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is EntityContainer other
        && _quantities.Count == other._quantities.Count
        && _quantities.All(entry => other.GetQuantityInEntityType(entry.Key) == entry.Value)
        && Cards.Count() == other.Cards.Count()
        && (!Cards.Any() || Identifiables!.Equals(other.Identifiables));

    /// <summary>
    /// Equal bags have equally many kinds and so the same hash. It changes when a kind is added, so
    /// do not alter a bag that serves as a dictionary key.
    /// </summary>
    public override int GetHashCode() => _quantities.Count;

    public override string ToString() =>
        "price: "
        + string.Concat(_quantities.Select(entry => $"({Entity.EntityTypeToName(entry.Key)}:{entry.Value}) "));

    static void ReportDiscounts(bool useDiscounts)
    {
        if (useDiscounts)
            DebugLog.Error("PriceInfo.SubtractFromPlayer.useDiscounts == true is not implemented");
    }

    void Read(CommandData data)
    {
        if (data.GetCommandDataOrNull("countables") is { } countables)
        {
            // Names that are not recognised are filed under None. Counts are read as long and
            // clamped to int.
            foreach (var name in countables.GetKeys())
                _quantities[Entity.NameToEntityType(name)] = int.CreateSaturating(countables.GetLong(name));
        }

        // Cards come either as a nested record, for which the adapter gets the whole surrounding
        // record, or as a list; a bag without a holder takes neither.
        switch (data.GetRawValue("identifiables", null))
        {
            case CommandData when Identifiables != null:
                CardsHolderCommandAdapter.ApplyCommandData(Identifiables, data, _inUse);
                break;
            case IList list:
                ReadIdentifiables(list);
                break;
        }
    }

    void GiveCardsTo(PlayerModel player)
    {
        // Iterates over a copy, so a change to this bag's holder during AddCard cannot break the
        // loop; the player gets the same card objects.
        foreach (var card in Cards.ToList())
            player.AddCard(card);
    }
}
