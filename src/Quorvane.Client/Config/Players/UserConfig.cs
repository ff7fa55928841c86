using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A player's starting capacities and the ladder of guilds.</summary>
public class UserConfig : BaseDataConfigInfo
{
    public UserConfig(CommandData data)
    {
        Instance = this;
        IdentifiablesCapacity = data.GetInt("storageCapacity");
        InitialGeneralsCapacity = data.GetInt("lordSlotsInitialCount");
        Guilds = [.. data.OptionalRecordList("progress").Select(step => new GuildRequirement(step))];
    }

    static readonly SessionLocal<UserConfig> InstanceHeld = new();
    public static UserConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int IdentifiablesCapacity { get; }
    public int InitialGeneralsCapacity { get; }

    /// <summary>The ladder; a step's position is its guild number.</summary>
    public List<GuildRequirement> Guilds { get; }

    /// <summary>The two ways to reach a guild, either of which is enough: generals' levels or sciences.</summary>
    public class GuildRequirement(CommandData data)
    {
        public int SumCapLevels { get; } = data.GetInt("summLordsLevelRequirement", 0);
        public List<ScienceRequirements> Sciences { get; } = ScienceRequirements.ListedIn(data);
    }
}
