/*
 * Combines a skill's category, name and level with its configured levels and its general to tell
 * what the skill gives now, what the next level costs and whether it can be learned. The
 * configuration is looked up anew through GetConfig at each use, so changing Category, Name or
 * Level takes effect at once. LevelAt turns a missing configuration or level into null, which the
 * derived properties replace by a default or pass on. The checks on points and requirements also
 * need lord to be set.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A general's skill at one level; a skill that the configuration lacks counts as having no levels.</summary>
public class SkillInfo : IBuffContainer
{
    public SkillInfo() { }

    public SkillInfo(TreeSkillCategory category, string name, int level)
    {
        Category = category;
        Name = name;
        Level = level;
    }

    public SkillInfo(CommandData data) => ApplyCommandData(data);

    public TreeSkillCategory Category { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The learned level; 0 means not learned.</summary>
    public int Level { get; set; }
    public LordInfo? lord { get; set; }

    /// <summary>
    /// Level n lies at index n - 1: level 3 of 5 reads index 2 here and index 3 in nextLevelConfig.
    /// Level 0 gives index -1 and so null, and a level beyond the last reads the last.
    /// </summary>
    public SkillLevelConfigInfo? currLevelConfig => LevelAt(Math.Min(LevelCount, Level) - 1);
    public SkillLevelConfigInfo? nextLevelConfig => LevelAt(Level);
    public List<BuffConfig>? BuffsConfig => currLevelConfig?.BuffsConfig;
    public List<BuffConfig>? NextLevelBuffsConfig => nextLevelConfig?.BuffsConfig;
    /// <summary>
    /// Prefers the next level and falls back to the current one when all are learned, unlike
    /// getBuffs, which reads the current level alone and is null at level 0.
    /// </summary>
    public List<BuffInfo> Buffs => (nextLevelConfig ?? currLevelConfig)?.buffs ?? [];
    public List<BuffInfo>? getBuffs => currLevelConfig?.buffs;
    public string getName => Name;

    /// <summary>What the next level costs.</summary>
    public int skillPoints => nextLevelConfig?.skillPoints ?? int.MaxValue;
    public bool isClosed => Level >= LevelCount;
    /// <summary>
    /// Without a general there are no free points, so any positive cost is too high.
    /// </summary>
    public bool isExpensive => (lord?.freeSkillPoints ?? 0) < skillPoints;
    public SkillInfo? RequiredSkillForNextLevel => nextLevelConfig?.Requirements.FirstOrDefault();

    /// <summary>
    /// Returns the first requirement that the general has not reached; without a general, learned
    /// levels count as 0.
    /// </summary>
    public SkillInfo? NotLearnedRequiredSkillForNextLevel =>
        nextLevelConfig?.Requirements.Find(required =>
            (lord?.GetSkill(required.Category, required.Name).Level ?? 0) < required.Level
        );

    /// <summary>A player may own only one dreadnought.</summary>
    public bool AddsSecondDreadnought =>
        Level == 0
        && GetConfig()?.ShipConfig is { } ships
        && ShipKinds.IsDreadnought(ships.DefaultShipType)
        && lord is { IsOwn: true }
        && PlayerModel.Current.OwnLords.Exists(general => ShipKinds.IsDreadnought(general.ship.shipType));

    /// <summary>A piloting skill for a ship that the general has outgrown.</summary>
    public bool Useless =>
        Category == TreeSkillCategory.PILOT && Level > 0 && lord != null && lord.BestPilotingSkill?.Name != Name;

    /// <summary>
    /// Says nothing about points or finished levels, which IsLearnable checks as well.
    /// </summary>
    public bool Accessible => NotLearnedRequiredSkillForNextLevel == null && !AddsSecondDreadnought && !Useless;
    public bool IsLearnable => !isClosed && !isExpensive && Accessible;

    /// <summary>The place in lists of skills: learnable ones first, finished ones last.</summary>
    public int priority =>
        isClosed ? 5
        : isExpensive ? 4
        : Accessible ? 0
        : 3;

    public string GetDescription => GetConfig()?.GetDescription ?? "";
    public string GetDescriptionShort => QuorvaneLocalization.getFormat("skills_{0}_description_short", Name);

    public int LevelCount => GetConfig()?.Levels.Count ?? 0;

    public virtual void ApplyCommandData(CommandData data)
    {
        Name = data.GetString("name");
        Level = data.GetInt("level");
        Category = EnumUtils.parse<TreeSkillCategory>(data.GetString("type"));
    }

    public SkillConfigInfo? GetConfig() => SkillTrees.Config(Category, Name);

    public List<BuffInfo>? GetBuffs(bool forPremiumShip) =>
        currLevelConfig?.GetBuffsForShip(forPremiumShip, GetConfig()?.ShipConfig);

    public string GetLocalizedTitle() => GetConfig()?.GetLocalizedTitle() ?? Name;

    public string GetLocalizedPicName(bool isPremium) => GetConfig()?.GetLocalizedPicName(isPremium) ?? "";

    /// <summary>
    /// The copy refers to the same general; only category, name and level become independent.
    /// </summary>
    public SkillInfo Clone() => new(Category, Name, Level) { lord = lord };

    SkillLevelConfigInfo? LevelAt(int index) => GetConfig()?.Levels.ElementAtOrDefault(index);
}
