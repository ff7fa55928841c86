namespace Quorvane.Client.Battle;

/// <summary>The settings of the running battle.</summary>
public class BattleConfig
{
    /// <summary>None outside a battle.</summary>
    public static BattleConfig? Instance { get; internal set; }

    public int SceneWidth { get; internal set; } = 3000;
    public int SceneHeight { get; internal set; } = 900;
}
