using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One clan skill with its levels, the first at index zero.</summary>
public class ClanSkillConfig(string name, CommandData data)
{
    public string Name { get; } = name;

    public IReadOnlyList<LevelConfig> Levels { get; } = ReadLevels(data.GetCommandData("clanSkillLevels"));

    static List<LevelConfig> ReadLevels(CommandData levels) =>
        [.. levels.ConsecutiveKeys().Select((key, index) => new LevelConfig(index + 1, levels.GetCommandData(key)))];

    /// <summary>What a level costs and gives.</summary>
    public class LevelConfig(int level, CommandData data)
    {
        public int Level { get; } = level;
        public EntityContainer Price { get; } = data.PriceAt("price");

        public List<SkillRequirement> Requirements { get; } =
            data.GetRecordsOrEmpty("requirements")
                .ConvertAll(skill => new SkillRequirement(skill.GetString("name"), skill.GetInt("level")));

        public List<BuffConfig> Buffs { get; } =
            data.GetRecordsOrEmpty("buffs").ConvertAll(buff => new BuffConfig(buff));
    }

    /// <summary>A level of another skill that must be bought first.</summary>
    public record SkillRequirement(string Name, int Level);
}
