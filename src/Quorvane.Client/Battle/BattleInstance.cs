namespace Quorvane.Client.Battle;

/// <summary>The client's model of the running battle.</summary>
public class BattleInstance
{
    ShipBase? _currentShip;

    public BattleInstance(CommandData data)
    {
        Type = (BattleType)data.GetInt("type");
        Instance = this;
    }

    /// <summary>None outside a battle.</summary>
    public static BattleInstance? Instance { get; private set; }

    /// <summary>The ship that the player controls; none without a battle or before the ship is known.</summary>
    public static ShipBase? CurrentShip
    {
        get => Instance?._currentShip;
        set => Instance?._currentShip = value;
    }

    public BattleType Type { get; }
}
