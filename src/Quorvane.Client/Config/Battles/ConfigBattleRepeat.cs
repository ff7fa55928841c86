using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How many replays a player may keep before buffs. It does not depend on its document.</summary>
public class ConfigBattleRepeat : BaseDataConfigInfo
{
    public ConfigBattleRepeat(CommandData? data)
        : base(data) => Instance = this;

    static readonly SessionLocal<ConfigBattleRepeat> InstanceHeld = new();
    public static ConfigBattleRepeat Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int InitialLimit { get; set; } = 10;
}
