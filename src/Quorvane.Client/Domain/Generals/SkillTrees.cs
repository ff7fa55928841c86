using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>Questions about the configured skill trees as a whole.</summary>
internal static class SkillTrees
{
    public static IEnumerable<SkillConfigInfo> Configs(TreeSkillCategory category) =>
        SkillConfig.Instance.GetSkillsByCategory(category).skillConfigs.Values;

    public static SkillConfigInfo? Config(TreeSkillCategory category, string name) =>
        SkillConfig.Instance.GetSkillsByCategory(category).skillConfigs.GetValueOrDefault(name);

    public static SkillConfigInfo? PilotingSkillAt(int index) =>
        SkillConfig.Instance.GetSkillsByCategory(TreeSkillCategory.PILOT).GetSkill(index);

    /// <summary>The special piloting skills, each with whether the general has the skill that reveals it.</summary>
    public static IEnumerable<(string Name, bool IsRevealed)> SpecialPilotingSkills(LordInfo general) =>
        from entry in ConfigGeneralVisualization.Instance.ShowablePilotingSkills
        let required = general.GetSkill(
            SkillConfig.Instance.GetCategoryBySkill(entry.RequiredSkillName),
            entry.RequiredSkillName
        )
        select (entry.SkillName, required.Level >= entry.RequiredSkillLevel);
}
