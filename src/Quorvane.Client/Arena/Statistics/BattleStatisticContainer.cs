using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Arena;

/// <summary>How many players the arena counts for one kind of battle, in running fights or waiting.</summary>
public class BattleStatisticContainer(CommandData data)
{
    public bool IsActiveFight { get; } = data.GetBool("isActive");
    public RespawnableMode Respawnable { get; } = (RespawnableMode)data.GetInt("respawnable");
    public EntityContainer BetContainer { get; } = new(data.GetCommandData("bet"));
    public bool IsAlien { get; } = data.GetBool("alien");
    public int Quantity { get; } = data.GetInt("quantity");
    public BattleType Type { get; } = (BattleType)data.GetInt("type");
}
