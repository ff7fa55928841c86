/*
 * Describes one card of a reward or result, from given values or from a server record. A record
 * with a tritium field becomes a boss card; for others Entity.TypeOfItem decides the type. The
 * localization properties then build text and picture keys from type and name, with quest cards
 * handled apart.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A card as the server describes it in rewards and results.</summary>
public class IdentifiableItemDescription : IIdentifableEntity
{
    public IdentifiableItemDescription(EntityType type, string name, long duration, bool started, int id)
    {
        Type = type;
        Name = name;
        Duration = duration;
        Started = started;
        Id = id;
    }

    public IdentifiableItemDescription(CommandData data)
    {
        Id = data.ContainsKey("id") ? data.GetInt("id") : -1;
        // This branch returns early, so Duration stays 0 and Started false; it is also the one
        // place where level and tritium are filled.
        if (data.ContainsKey("tritium"))
        {
            var boss = new BossCardModel(data);
            Type = EntityType.Boss;
            Name = nameof(EntityType.Boss);
            level = boss.level;
            tritium = boss.tritium;
            return;
        }

        Type = Entity.TypeOfItem(data);
        Name = data.GetString("name");
        // The record's duration wins over its delay, and the configured time comes last.
        // ConfiguredDuration reads Type and Name, so both must be assigned before this step.
        Duration =
            data.ContainsKey("duration") ? data.GetLong("duration")
            : data.ContainsKey("delay") ? data.GetLong("delay")
            : ConfiguredDuration;
        Started = data.GetBool("started", false);
    }

    public EntityType Type { get; }
    public string Name { get; }
    public long Duration { get; }
    public bool Started { get; }
    public int Id { get; }
    public int level { get; }
    public int tritium { get; }

    public string GetLocalizationDescription =>
        IsQuestCard ? QuorvaneLocalization.getValue("SHOP_QUEST_CARD_TITLE") : Localize("{0}S_{1}_TITLE");

    public string GetLocalizationIcon =>
        IsQuestCard ? AtlasManager.GetIdentifyableEntityPicName(Type, Name) : Localize("{0}S_{1}_PICTURE");

    public Atlas? GetLocalizationIconAtlas => AtlasManager.GetAtlasByName(IsQuestCard ? "MainGUIAtlas" : "HangarAtlas");

    bool IsQuestCard => Type == EntityType.QuestCard;

    long ConfiguredDuration =>
        Type switch
        {
            EntityType.Improve or EntityType.Officer => ConfigController.Instance.timeEnhancementConfigByKey(Name).time,
            EntityType.Contract => ConfigContracts.GetContractDurationByName(Name),
            _ => 0,
        };

    /// <summary>
    /// With a type name X and a Name Y, the title key becomes XS_Y_TITLE.
    /// </summary>
    string Localize(string keyFormat) => QuorvaneLocalization.getFormat(keyFormat, Entity.EntityTypeToName(Type), Name);
}
