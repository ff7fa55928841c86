using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The skills of one tree that a general has learned, or that are shown for it.</summary>
public class TreeSkillInfo(TreeSkillCategory type)
{
    public TreeSkillInfo(LordInfo lord, TreeSkillCategory type, CommandData? data)
        : this(type)
    {
        foreach (var record in data?.GetCommandData(type.ToString()).GetRecords("data") ?? [])
        {
            var skill = new SkillInfo(record) { lord = lord };
            if (skill.GetConfig() == null)
                DebugLog.Error("Lord has learned skill that doesnt exist in configs");
            skills.Add(skill);
        }
    }

    public TreeSkillCategory type { get; } = type;
    public List<SkillInfo> skills { get; private init; } = [];

    public int SpentSkillPoints => GetSpentSkillPoints();

    public int GetSpentSkillPoints() =>
        skills.Sum(skill =>
            skill.GetConfig() is { } config
                ? config.GetTotalSkillPointsToReachLevel(Math.Clamp(skill.Level, 0, config.Levels.Count))
                : 0
        );

    public TreeSkillInfo Clone() => new(type) { skills = skills.ConvertAll(skill => skill.Clone()) };

    /// <summary>A copy whose skills belong to the given general.</summary>
    public TreeSkillInfo CloneFor(LordInfo owner)
    {
        var clone = Clone();
        foreach (var skill in clone.skills)
            skill.lord = owner;
        return clone;
    }

    public SkillInfo? Find(string name) => skills.Find(skill => skill.Name == name);

    /// <summary>Puts the skill, one level higher, at the end of the tree and returns it.</summary>
    public SkillInfo AddLearnedSkill(SkillInfo skillinf)
    {
        if (Find(skillinf.Name) is { } previous)
            skills.Remove(previous);

        var raised = new SkillInfo(skillinf.Category, skillinf.Name, skillinf.Level + 1) { lord = skillinf.lord };
        skills.Add(raised);
        return raised;
    }
}
