using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>
/// The order in which card lists show cards, and the drop-down lists of card kinds, buff categories, contract
/// durations and owners that narrow them, which the fleet's, the inventory's and the shop's card lists share.
/// </summary>
public static class CardLists
{
    /// <summary>Cards before free places, then by kind, cover, name and the time left, longest first.</summary>
    public static int CompareCards(CardModel item1, CardModel item2)
    {
        int order = SortCardsThanPlaceHolders(item1, item2);
        if (order == 0)
            order = SortCardsByType(item1, item2);
        if (order == 0)
            order = SortCardsByCoverType(item1, item2);
        if (order == 0)
            order = SortCardsByAlphabet(item1, item2);
        return order == 0 ? SortCardsByDuration(item1, item2) : order;
    }

    public static int SortCardsThanPlaceHolders(CardModel item1, CardModel item2) =>
        (item1.name == "").CompareTo(item2.name == "");

    public static int SortCardsByType(CardModel item1, CardModel item2) =>
        GetTypeSortPriority(item1.EnhancementCardType).CompareTo(GetTypeSortPriority(item2.EnhancementCardType));

    public static int SortCardsByCoverType(CardModel item1, CardModel item2) =>
        GetCoverTypeSortPriority(item1.cardCoverType).CompareTo(GetCoverTypeSortPriority(item2.cardCoverType));

    /// <summary>A contract is named by its duration, which the last step compares.</summary>
    public static int SortCardsByAlphabet(CardModel item1, CardModel item2) =>
        item1 is ContractModel && item2 is ContractModel
            ? 0
            : string.Compare(item1.name, item2.name, StringComparison.InvariantCulture);

    public static int SortCardsByDuration(CardModel item1, CardModel item2) => item2.Duration.CompareTo(item1.Duration);

    public static int GetTypeSortPriority(EntityType type) =>
        type switch
        {
            EntityType.Artifact => 0,
            EntityType.Officer => 1,
            EntityType.Improve => 2,
            EntityType.Boss => 3,
            EntityType.Contract => 4,
            EntityType.QuestCard => 5,
            _ => 6,
        };

    public static int GetCoverTypeSortPriority(CardCoverType cover) =>
        cover switch
        {
            CardCoverType.GOLD => 0,
            CardCoverType.SILVER => 1,
            CardCoverType.BRONZE => 2,
            CardCoverType.REGULAR => 3,
            _ => 4,
        };

    // The drop-down lists of card kinds and buff categories that narrow card lists, each option with the number of
    // cards that choosing it would show while the other list keeps its choice.

    /// <summary>The kinds list's options, by position: all, artifacts, officers, improves, the other kinds.</summary>
    static readonly (string Key, EntityType[]? Types)[] KindOptions =
    [
        ("ALL", null),
        ("cardType_ARTIFACT_TITLE", [EntityType.Artifact]),
        ("cardType_OFFICER_TITLE", [EntityType.Officer]),
        ("cardType_IMPROVE_TITLE", [EntityType.Improve]),
        ("statistics_OTHER_TITLE", [EntityType.Contract, EntityType.QuestCard, EntityType.Boss, EntityType.Surprise]),
    ];

    /// <summary>The position of the kinds list that holds contracts and the other kinds without buffs.</summary>
    public const int OtherKindsPosition = 4;

    public static List<EntityType>? GetCardTypeFilter(int position) =>
        KindOptions.ElementAtOrDefault(position).Types?.ToList();

    public static StatisticsConfigInfo? GetSelectedBuffTypeFilter(int position) =>
        position >= 1 && StatisticsConfigInfo.BuffTypeNameToType is { } categories && position <= categories.Count
            ? categories.GetAt(position - 1).Value
            : null;

    public static List<EntityType>? GetCardTypeFilter(PopupListWithIcons? list) =>
        list == null ? null : GetCardTypeFilter(list.SelectedInd);

    public static StatisticsConfigInfo? GetSelectedBuffTypeFilter(PopupListWithIcons? list) =>
        list == null ? null : GetSelectedBuffTypeFilter(list.SelectedInd);

    /// <summary>The contract duration at a position of the durations list: none for "ALL" and past the last.</summary>
    public static string? GetSelectedContractDuration(int position) =>
        position >= 1 ? ConfigContracts.DurationNames.ElementAtOrDefault(position - 1) : null;

    public static string? GetSelectedContractDuration(PopupListWithIcons? list) =>
        list == null ? null : GetSelectedContractDuration(list.SelectedInd);

    /// <summary>
    /// The owner at a position of the owners list: all, the free cards, those in use, then each own general and each
    /// base of the owner in their list orders; all past the last, or when no owner is given.
    /// </summary>
    public static long GetOwnerIdFilter(int position, PlayerModel? owner)
    {
        if (owner == null)
            return CardFilter.AllCards;
        var generals = owner.OwnLords;
        var bases = owner.Bases;
        int general = position - 3;
        int home = general - generals.Count;
        return position switch
        {
            1 => CardFilter.FreeCards,
            2 => CardFilter.CardsInUse,
            _ when general >= 0 && general < generals.Count => generals[general].Id,
            _ when home >= 0 && home < bases.Count => bases[home].Id,
            _ => CardFilter.AllCards,
        };
    }

    public static long GetOwnerIdFilter(PopupListWithIcons? list, PlayerModel? owner) =>
        list == null ? CardFilter.AllCards : GetOwnerIdFilter(list.SelectedInd, owner);

    public static CardFilter GetCardFilter(PopupListWithIcons? kinds, PopupListWithIcons? categories) =>
        new(GetCardTypeFilter(kinds), GetSelectedBuffTypeFilter(categories), CardFilter.AllCards, null);

    /// <summary>Fills both lists, or, after the first time, only their counts.</summary>
    public static void InitSelection(
        IReadonlyCardsHolder cards,
        PopupListWithIcons? kinds,
        PopupListWithIcons? categories,
        bool initial
    ) => InitSelection(cards, null, kinds, categories, null, initial);

    /// <summary>
    /// Fills the lists, or, after the first time, only their counts: each count is what choosing its option would
    /// show while the other lists keep their choices. With an owner, the counts are of all his cards as they are now,
    /// and the owners list offers the free cards, those in use and each of his generals and bases.
    /// </summary>
    public static void InitSelection(
        IReadonlyCardsHolder cards,
        PlayerModel? owner,
        PopupListWithIcons? kinds,
        PopupListWithIcons? categories,
        PopupListWithIcons? owners,
        bool initial
    )
    {
        if (owner != null)
        {
            var all = new CardsHolder();
            CardFilter.FillFromPlayer(all, owner, CardFilter.AllCards);
            cards = all;
        }
        var working = GetCardFilter(kinds, categories);
        working.SetOwnerIdFilter(owners == null ? CardFilter.FreeCards : GetOwnerIdFilter(owners, owner));
        if (kinds != null)
        {
            var texts = new List<string>();
            var counts = new List<Func<string>?>();
            foreach (var (key, types) in KindOptions)
            {
                texts.Add(QuorvaneLocalization.getValue(key));
                working.SetCardTypeFilter(types?.ToList());
                counts.Add(CountOf(cards, owner, working.Clone()));
            }
            Fill(kinds, null, texts, counts, initial);
            working.SetCardTypeFilter(GetCardTypeFilter(kinds));
        }
        if (categories != null)
        {
            var icons = new List<string> { "" };
            var texts = new List<string> { QuorvaneLocalization.getValue("ALL") };
            working.SetBuffTypeFilter(null);
            var counts = new List<Func<string>?> { CountOf(cards, owner, working.Clone()) };
            foreach (var category in StatisticsConfigInfo.BuffTypeNameToType?.Values.ToList() ?? [])
            {
                icons.Add(category.icon ?? "");
                texts.Add(category.LocalizedName);
                working.SetBuffTypeFilter(category);
                counts.Add(CountOf(cards, owner, working.Clone()));
            }
            Fill(categories, icons, texts, counts, initial);
            working.SetBuffTypeFilter(GetSelectedBuffTypeFilter(categories));
        }
        if (owners != null && owner != null)
        {
            var icons = new List<string> { "", "", "" };
            var texts = new List<string>
            {
                QuorvaneLocalization.getValue("ALL"),
                QuorvaneLocalization.getValue("PROFILE_FILTERS_FREE"),
                QuorvaneLocalization.getValue("PROFILE_FILTERS_INUSE"),
            };
            foreach (var general in owner.OwnLords)
            {
                icons.Add(AtlasManager.GetLordIcon(general.type));
                texts.Add(general.name);
            }
            foreach (var home in owner.Bases)
            {
                icons.Add(AtlasManager.StarbaseIco);
                texts.Add(home.Name);
            }
            var values = new List<object?>();
            var counts = new List<Func<string>?>();
            for (int position = 0; position < texts.Count; position++)
            {
                long value = GetOwnerIdFilter(position, owner);
                values.Add(value);
                working.SetOwnerIdFilter(value);
                counts.Add(CountOf(cards, owner, working.Clone()));
            }
            if (initial)
                owners.SetItems(icons, null, texts, counts, 0, values);
            else
                owners.SetSecondaryTexts(counts);
        }
    }

    /// <summary>Fills the contract durations list with a count of the contracts of each, or only the counts.</summary>
    public static void InitSelection(IReadonlyCardsHolder cards, PopupListWithIcons durations, bool initial)
    {
        var working = new CardFilter([EntityType.Contract], null, CardFilter.AllCards, null);
        var texts = new List<string> { QuorvaneLocalization.getValue("ALL") };
        var counts = new List<Func<string>?> { CountOf(cards, working.Clone()) };
        foreach (var name in ConfigContracts.DurationNames)
        {
            texts.Add(ConfigContracts.GetContractDurationByName(name).ToDayHourMinutesSecondsString(3));
            working.SetContractsDurationFilter(name);
            counts.Add(CountOf(cards, working.Clone()));
        }
        Fill(durations, null, texts, counts, initial);
    }

    /// <summary>Fills a list with its entries, or, after the first time, only replaces their live counts.</summary>
    public static void Fill(
        PopupListWithIcons list,
        List<string>? icons,
        List<string> texts,
        List<Func<string>?> counts,
        bool initial
    )
    {
        if (initial)
            list.SetItems(icons, null, texts, counts, 0);
        else
            list.SetSecondaryTexts(counts);
    }

    static Func<string> CountOf(IReadonlyCardsHolder cards, CardFilter filter) => CountOf(cards, null, filter);

    static Func<string> CountOf(IReadonlyCardsHolder cards, PlayerModel? owner, CardFilter filter) =>
        () => CalcFilteredCount(cards, owner, filter).ToString(CultureInfo.InvariantCulture);

    public static int CalcFilteredCount(IReadonlyCardsHolder cards, PlayerModel? owner, CardFilter filter) =>
        cards.Count(card => filter.Contains(card, owner));

    /// <summary>Whether the kinds chosen include some that carry buffs.</summary>
    public static bool ContainsCardWithBuffs(IReadOnlyList<EntityType>? cardTypeFilter) =>
        cardTypeFilter == null
        || cardTypeFilter.Any(type => type is EntityType.Officer or EntityType.Artifact or EntityType.Improve);
}
