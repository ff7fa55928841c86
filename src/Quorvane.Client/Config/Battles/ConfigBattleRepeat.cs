using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How many replays a player may keep before buffs. It does not depend on its document.</summary>
public class ConfigBattleRepeat : BaseDataConfigInfo
{
    public ConfigBattleRepeat(CommandData? data)
        : base(data) => Instance = this;

    public static ConfigBattleRepeat Instance { get; private set; } = null!;

    public int InitialLimit { get; set; } = 10;
}
