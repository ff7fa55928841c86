/*
 * Builds the skill trees, answers lookups by category or skill name, and works out the price of a
 * skill reset. The constructor publishes the instance, takes over the two reset prices, builds the
 * trees and then checks that required skills exist. The prices are session-held and outlast an
 * instance, while the trees belong to it.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The three skill trees of the generals, and the price of unlearning them.</summary>
public class SkillConfig : BaseDataConfigInfo
{
    static readonly SessionLocal<EntityContainer> _resetSkillsPriceConstHeld = new(() => new(false));
    static ref EntityContainer _resetSkillsPriceConst => ref _resetSkillsPriceConstHeld.Ref;
    static readonly SessionLocal<EntityContainer> _resetSkillsPricePerLevelHeld = new(() => new(false));
    static ref EntityContainer _resetSkillsPricePerLevel => ref _resetSkillsPricePerLevelHeld.Ref;

    readonly OrderedDictionary<TreeSkillCategory, TypeSkillsConfigInfo> _skillsMap = [];

    /// <summary>
    /// Gives an empty set of trees and leaves Instance as it was.
    /// </summary>
    public SkillConfig() { }

    public SkillConfig(CommandData data)
    {
        Instance = this;
        // A price that the document omits keeps its former value.
        _resetSkillsPriceConst = data.OptionalPriceAt("resetSkillsConstPrice") ?? _resetSkillsPriceConst;
        _resetSkillsPricePerLevel = data.OptionalPriceAt("resetSkillsPerLevelPrice") ?? _resetSkillsPricePerLevel;
        _skillsMap = data.GetCommandData("trees")
            .MapRecords(
                MemberNames.Parse<TreeSkillCategory>,
                (category, tree) => new TypeSkillsConfigInfo(tree, category)
            );
        // The check waits until the trees are complete, since a skill may require one from another
        // tree.
        foreach (var skill in AllSkills)
            CheckRequirements(skill);
    }

    static readonly SessionLocal<SkillConfig> InstanceHeld = new();
    public static SkillConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    IEnumerable<SkillConfigInfo> AllSkills => _skillsMap.Values.SelectMany(tree => tree.skillConfigs.Values);

    /// <summary>
    /// Computes price per level times level, plus the constant part: 10 per level and 50 constant
    /// give 80 at level 3. The clone keeps the stored price from being multiplied.
    /// </summary>
    public static EntityContainer GetResetSkillsPrice(int level)
    {
        var price = _resetSkillsPricePerLevel.Clone();
        price.Multiply(level, false);
        price.Add(_resetSkillsPriceConst);
        return price;
    }

    public TypeSkillsConfigInfo GetSkillsByCategory(TreeSkillCategory category) => _skillsMap[category];

    /// <summary>
    /// An unknown skill counts as LEADERSHIP.
    /// </summary>
    public TreeSkillCategory GetCategoryBySkill(string skillName) =>
        GetSkill(skillName)?.Category ?? TreeSkillCategory.LEADERSHIP;

    /// <summary>
    /// Searches tree by tree, so the first match wins if two trees share a name.
    /// </summary>
    public SkillConfigInfo? GetSkill(string skillName) => AllSkills.FirstOrDefault(skill => skill.Name == skillName);

    /// <summary>
    /// A missing skill is logged and loading goes on, but a required category without a tree makes
    /// the indexer throw.
    /// </summary>
    void CheckRequirements(SkillConfigInfo skill)
    {
        foreach (var required in skill.Levels.SelectMany(level => level.Requirements))
        {
            if (!_skillsMap[required.Category].skillConfigs.ContainsKey(required.Name))
                DebugLog.Error(
                    $"{skill.Category}.{skill.Name} Skill requires not existing skill {required.Category}.{required.Name}"
                );
        }
    }
}
