using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The battle's setting for one shell type: what a shot costs and how fast it flies.</summary>
public class WeaponBattleConfig(CommandData data)
{
    public EntityType WeaponType { get; } = (EntityType)data.GetInt("type");
    public int EnergyRequirement { get; } = data.GetInt("energy");

    /// <summary>Milliseconds.</summary>
    public long Cooldown { get; } = data.GetLong("cooldown");
    public float PowerMultiply { get; } = data.GetFloat("powerMultiply", -1);
    public float Velocity { get; } = data.GetFloat("velocity", -1);
}
