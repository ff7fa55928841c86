/*
 * Builds the skills of one tree in document order and finds them by name or by position. The
 * source record is kept so that Clone can build the tree anew.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One skill tree. It is reached through <see cref="SkillConfig"/>, never filed in the store.</summary>
public class TypeSkillsConfigInfo : BaseConfigInfo
{
    readonly CommandData _data;

    public TypeSkillsConfigInfo(CommandData data, TreeSkillCategory skillCategory)
    {
        _data = data;
        Category = skillCategory;
        foreach (var (_, record) in data.GetCommandData("skills").NamedRecords())
        {
            // The count before adding is the skill's position, from 0. A repeated name makes Add
            // throw.
            var skill = new SkillConfigInfo(record, skillCategory, skillConfigs.Count);
            skillConfigs.Add(skill.Name, skill);
        }
    }

    public TreeSkillCategory Category { get; }
    public OrderedDictionary<string, SkillConfigInfo> skillConfigs { get; } = [];

    public override object key
    {
        get
        {
            // A tree has no key here: asking for one logs an error and returns null.
            DebugLog.Error("not implemented, configs do not know anything about existing lords");
            return null!;
        }
    }

    public static string keyByLordTypeAndType(EntityType lordType, TreeSkillCategory category) =>
        $"{Entity.EntityTypeToName(lordType)}_{category}";

    /// <summary>
    /// Throws for an unknown name, whereas GetSkill returns null for a position outside the tree.
    /// </summary>
    public SkillConfigInfo GetConfig(string name) => skillConfigs[name];

    public SkillConfigInfo? GetSkill(int ind) => skillConfigs.Values.ElementAtOrDefault(ind);

    public TypeSkillsConfigInfo Clone() => new(_data, Category);
}
