namespace Quorvane.Client.Config;

/// <summary>The skill trees of a general.</summary>
public enum TreeSkillCategory
{
    WEAPON = 0,
    LEADERSHIP = 1,
    PILOT = 2,
}
