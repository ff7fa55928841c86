/*
 * Turns the daily bonus record into lists indexed by day, slot and multiplier, which the accessors
 * then read. Construction does not publish the object: Init fetches it from ConfigController and
 * sets Instance, so it must run before Instance is used. Prices are reduced to plain deuterium
 * amounts on the way in.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The prices and reel contents of the five days of the daily bonus. The server alone decides what is won.</summary>
public class DailyRewardConfig : BaseDataConfigInfo
{
    const int Days = 5;

    /// <summary>
    /// The levels are day, slot, then the gifts that slot may show.
    /// </summary>
    readonly List<List<List<GiftGenerationConfig>>> daySlotGifts;
    readonly List<int> _multipliers;
    readonly List<EntityContainer> _multipliersPrice;

    public DailyRewardConfig(CommandData data)
        : base(data)
    {
        var allDays = data.GetCommandData("dailyGiftConfigs");
        // The document names its days "1" to "5", so day 1 lands at index 0 in each list built
        // from this one.
        List<CommandData> days = [.. Enumerable.Range(1, Days).Select(day => allDays.GetCommandData($"{day}"))];
        DayOpenPrice = days.ConvertAll(day =>
            DeuteriumOf(
                day.PriceAt("openPrice"),
                "configDailyGifts -> activate next day price should contain only deuterium"
            )
        );
        RotationPrice = days.ConvertAll(day =>
            DeuteriumOf(
                day.PriceAt("rotatePrice"),
                "configDailyGifts -> rotate again price should contain only deuterium"
            )
        );
        daySlotGifts = days.ConvertAll(day => ReadSlots(day.GetCommandData("giftSlotConfigs")));
        // Both lists come from the same records in the same order, so one index fits a multiplier
        // and its price.
        var multipliers = data.GetRecordsOrEmpty("multipliers");
        _multipliers = multipliers.ConvertAll(entry => entry.GetInt("multiplier"));
        _multipliersPrice = multipliers.ConvertAll(entry => entry.PriceAt("price"));
    }

    static readonly SessionLocal<DailyRewardConfig> InstanceHeld = new();
    public static DailyRewardConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>Deuterium for opening each day, the first at index zero.</summary>
    public IReadOnlyList<int> DayOpenPrice { get; }

    /// <summary>Deuterium for rolling again on each day.</summary>
    public IReadOnlyList<int> RotationPrice { get; }
    public int MultipliersCount => _multipliers.Count;

    public static void Init() => Instance = ConfigController.Instance.getConfig<DailyRewardConfig>();

    /// <summary>Days count from one and slots from zero.</summary>
    public IReadOnlyList<GiftGenerationConfig>? GetPossibleGifts(int day, int slot) =>
        daySlotGifts.ElementAtOrDefault(day - 1)?.ElementAtOrDefault(slot);

    /// <summary>
    /// An index outside 0 to MultipliersCount - 1 throws, here and in GetMultiplierPrice, whereas
    /// GetPossibleGifts answers null.
    /// </summary>
    public int GetMultiplier(int ind) => _multipliers[ind];

    public EntityContainer GetMultiplierPrice(int ind) => _multipliersPrice[ind];

    static int DeuteriumOf(EntityContainer price, string errorIfMixed)
    {
        // Deuterium of 50 against quantities summing to 60 logs the error. The price is still
        // accepted, and only the 50 is returned.
        if (price.Deuterium < price.Quantities.Values.Sum())
            DebugLog.Error(errorIfMixed);
        return price.Deuterium;
    }

    /// <summary>
    /// A slot may hold several records; their gifts are joined into one list, sorted within each
    /// record but not across them.
    /// </summary>
    static List<List<GiftGenerationConfig>> ReadSlots(CommandData slots) =>
        [.. slots.ConsecutiveKeys().Select(slot => slots.GetRecords(slot).SelectMany(ReadGifts).ToList())];

    static IEnumerable<GiftGenerationConfig> ReadGifts(CommandData record)
    {
        var countables = record.RecordOrEmpty("enumeratedGifts");
        var cards = record.RecordOrEmpty("nonEnumeratedGifts");
        // The lambda states the base type as its result so that the card gifts can be joined to
        // the countable ones. Names that map to None are dropped, and the stable sort keeps
        // countable gifts ahead of cards of the same entity type.
        return countables
            .NamedRecords()
            .Select(
                GiftGenerationConfig (gift) =>
                    new EnumeratedGiftGenerationConfig(
                        Entity.NameToEntityType(gift.Key),
                        gift.Record.GetInt("minimum"),
                        gift.Record.GetInt("maximum")
                    )
            )
            .Concat(
                cards
                    .GetKeys()
                    .Select(name => new IdentifiableGiftGenerationConfig(
                        Entity.NameToEntityType(name),
                        cards.GetStrings(name)
                    ))
            )
            .Where(gift => gift.GivenEntity != EntityType.None)
            .OrderBy(gift => gift.GivenEntity);
    }
}
