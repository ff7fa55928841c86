using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A piloting skill that is shown only once another has reached a level.</summary>
public class ShowablePilotingSkillConfig(CommandData data)
{
    public string SkillName { get; } = data.GetString("Name");
    public string RequiredSkillName { get; } = data.GetString("RequiredSkill");
    public int RequiredSkillLevel { get; } = data.GetInt("RequiredSkillLevel");
}
