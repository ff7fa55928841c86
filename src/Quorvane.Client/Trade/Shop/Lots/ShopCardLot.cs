/*
 * Presents a single card as a shop lot. The constructor passes the card's id and type to ShopLot
 * and has it build prices for a count of one under the card's name. Titles and descriptions come
 * from a key table by entity type, with the type's name as a fallback, while durations and buffs
 * are looked up in the configs by card name. The static lookups work from a type and a name, so
 * they need no lot.
 */
using System.Text;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>A lot of one card.</summary>
public class ShopCardLot : ShopLot
{
    /// <summary>
    /// A {0} in a key is filled with the card's name, giving one text per card; keys without it
    /// give the same text for the whole type.
    /// </summary>
    static readonly Dictionary<EntityType, (string Title, string Description)> TextKeys = new()
    {
        [EntityType.Surprise] = ("weapons_SURPRISE_TITLE", "weapons_SURPRISE_DESCRIPTION"),
        [EntityType.QuestCard] = ("CARD_QUESTS_{0}_TITLE", "CARD_QUESTS_{0}_DESCRIPTION"),
        [EntityType.Pack] = ("WEAPONS_{0}_TITLE", "WEAPONS_{0}_description"),
        [EntityType.Improve] = ("improves_{0}_title", "improves_{0}_description"),
        [EntityType.Officer] = ("officers_{0}_title", "officers_{0}_description"),
        [EntityType.Artifact] = ("artifacts_{0}_title", "artifacts_{0}_description"),
        [EntityType.Boss] = ("weapons_BOSSS_BOSS_TITLE", "weapons_BOSSS_BOSS_DESCRIPTION"),
        [EntityType.Contract] = ("SHOP_CONTRACT", "WEAPONS_CONTRACT_description"),
    };

    public ShopCardLot(CardModel? card, bool isInShop)
        : base(card?.id ?? -1, card?.EnhancementCardType ?? EntityType.None, isInShop)
    {
        // Card must be set before InitBuffable, because Name reads it. A null card gives id -1,
        // type None and an empty name.
        Card = card;
        InitBuffable(1, Name);
    }

    public CardModel? Card { get; }
    public string Name => Card?.name ?? "";
    public DurableCardModel? DurableCard => Card as DurableCardModel;
    public bool InUse => DurableCard?.IsInUse ?? false;
    /// <summary>
    /// Gives -1 for cards that are neither contracts nor durable cards.
    /// </summary>
    public long RemainingDuration => Card is ContractModel or DurableCardModel ? Card.Duration : -1;

    public static string GetLocalizedName(EntityType type, string name) =>
        TextKeys.TryGetValue(type, out var keys) ? QuorvaneLocalization.getFormat(keys.Title, name) : MissingText(type);

    /// <summary>How long a new card of that name lasts, in milliseconds.</summary>
    public static long GetNominalDuration(EntityType type, string name)
    {
        // The result is -1 for types listed as having no duration, and 0 for packs, artifacts,
        // names missing from the enhancement config and types not handled here.
        switch (type)
        {
            case EntityType.Surprise or EntityType.QuestCard or EntityType.Boss:
                return -1;
            case EntityType.Pack or EntityType.Artifact:
                return 0;
            case EntityType.Improve or EntityType.Officer:
                return ConfigController.Instance.timeEnhancementConfigByKey(name)?.time ?? 0;
            case EntityType.Contract:
                return ConfigContracts.GetContractDurationByName(name);
            default:
                DebugLog.Info($"reading duration from configs for {type} not implemented");
                return 0;
        }
    }

    public override string GetLocalizedName() => GetLocalizedName(Type, Name);

    public override string GetLocalizedDescription() =>
        TextKeys.TryGetValue(Type, out var keys)
            ? QuorvaneLocalization.getFormat(keys.Description, Name)
            : MissingText(Type);

    public string GetLocalizedBuffs()
    {
        if (Type is not (EntityType.Artifact or EntityType.Improve or EntityType.Officer))
            return "";
        var text = new StringBuilder();
        // A name without a config gives an empty text. Each visible buff adds a line with its
        // description and its value between colour tags, then a line for its limits if it has
        // them.
        foreach (var buff in ConfigController.Instance.enhancementConfigByKey(Name)?.buffs ?? [])
        {
            if (!QuorvaneLocalization.BuffIsVisible(buff.name))
                continue;
            text.Append(QuorvaneLocalization.getFormat("predicate_{0}_description", buff.name))
                .Append("  [FFFFFF]")
                .Append(buff.getBuffValue)
                .Append("[-] ");
            if (buff.LocalizedBuffLimitsView is { Length: > 0 } limits)
                text.Append('\n').Append(limits);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Logs the gap and returns a readable name, so a type missing from the table doesn't stop the
    /// display.
    /// </summary>
    static string MissingText(EntityType type)
    {
        DebugLog.Info("Localization not found for entitytype = " + type);
        return Entity.EntityTypeToName(type);
    }
}
