using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One level of a general. The level before it must already be in the table.</summary>
public class LevelConfig(CommandData data, int level)
{
    public int Level { get; } = level;
    public int SkillPoints { get; } = data.GetInt("skillPoints", 0);
    public int ConsumeMicrochipsPerHour { get; } = data.GetInt("consumeMicrochipsPerHour", 0);
    public RequirementsForLevel Requirements { get; } =
        new(
            data.GetCommandData("requirements"),
            level > 1 ? ConfigLord.LevelDictionary[level - 1].Requirements.TotalExperience : 0
        );
}
