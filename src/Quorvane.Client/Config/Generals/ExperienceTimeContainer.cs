using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A window of server time in which one deed earns bonus experience.</summary>
public class ExperienceTimeContainer(CommandData window, CommandData config)
{
    public long StartTime { get; } = window.GetLong("startTime");
    public long EndTime { get; } = window.GetLong("endTime");
    public ExperienceType ExpType { get; } = window.MemberAt<ExperienceType>("type");
    public int Factor { get; } =
        config.GetCommandData("experiences").GetCommandData(window.GetString("type")).GetInt("factor");
}
