using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>What the rules of a battle (the shell table and the presets) ask about a ship.</summary>
public interface IBattleShip
{
    UserTeam UserTeam { get; }
    ShipType TypeOnServer { get; }
    int CurrHP { get; }
    int MaxHP { get; }
    int CurrShieldHP { get; }
    int MaxShieldHP { get; }
    bool IsRetreating { get; }

    bool HasEffect(EffectType type);

    bool CanShootDrone(EntityType droneShell);
}
