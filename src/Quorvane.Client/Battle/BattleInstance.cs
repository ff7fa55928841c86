namespace Quorvane.Client.Battle;

/// <summary>The client's model of the running battle.</summary>
public class BattleInstance
{
    public BattleInstance(CommandData data)
    {
        Type = (BattleType)data.GetInt("type");
        Instance = this;
    }

    /// <summary>None outside a battle.</summary>
    public static BattleInstance? Instance { get; private set; }

    public BattleType Type { get; }
}
