/*
 * Reads the "lordPresets" record into one preset per general type. Each preset holds the starting
 * skills by tree and, where given, the premium ships. The instance built last is the one that
 * Instance returns.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>What a newly hired general of each type brings along.</summary>
public class ConfigGeneralPresets : BaseDataConfigInfo
{
    public ConfigGeneralPresets(CommandData data)
    {
        Instance = this;
        Presets = data.GetCommandData("lordPresets")
            .MapRecords(Entity.NameToEntityType, (type, preset) => new GeneralPresetConfig(type, preset));
    }

    static readonly SessionLocal<ConfigGeneralPresets> InstanceHeld = new();
    public static ConfigGeneralPresets Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public OrderedDictionary<EntityType, GeneralPresetConfig> Presets { get; }

    /// <summary>The starting skills and premium ships of one general type.</summary>
    public class GeneralPresetConfig
    {
        public GeneralPresetConfig(EntityType generalType, CommandData data)
        {
            GeneralType = generalType;
            var skills = data.GetCommandData("skills");
            // Going through the enum rather than the record gives each tree an entry, so a tree
            // missing from "skills" has an empty list and lookups by category need no check.
            foreach (var category in Enum.GetValues<TreeSkillCategory>())
            {
                // The record maps skill names to levels, so an entry "x": 2 becomes skill x at
                // level 2.
                var levels = skills.RecordOrEmpty(category.ToString());
                LearnedSkillsByType[category] =
                [
                    .. levels.GetKeys().Select(name => new SkillInfo(category, name, levels.GetInt(name))),
                ];
            }
            if (data.ContainsKey("boughtShipTypes"))
                PremiumShips = [.. data.TextList("boughtShipTypes").Select(MemberNames.Parse<ShipType>)];
        }

        public EntityType GeneralType { get; }
        public OrderedDictionary<TreeSkillCategory, List<SkillInfo>> LearnedSkillsByType { get; } = [];
        /// <summary>
        /// Null when the preset has no "boughtShipTypes", empty when it lists none;
        /// FirstPremiumShipInd answers -1 in both cases.
        /// </summary>
        public List<ShipType>? PremiumShips { get; }

        /// <summary>The place of the first premium ship among all premium ships; -1 when there is none.</summary>
        public int FirstPremiumShipInd =>
            PremiumShips is [var first, ..] ? ShipsConfig.ShipConfig.PremiumShipInd(first) : -1;
    }
}
