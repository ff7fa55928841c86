using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>A skill of the player's clan as a source of buffs.</summary>
public class ClanSkillDescriptor(string skillName, int level) : BuffableDescriptor(EntityType.ClanSkill)
{
    public string SkillName { get; } = skillName;
    public int Level { get; } = level;
    public override string localizedName => BuffTexts.WithLevel(ClanSkillsConfig.GetLocalizedName(SkillName), Level);
}
