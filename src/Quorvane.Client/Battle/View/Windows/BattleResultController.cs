namespace Quorvane.Client.Battle;

/// <summary>Receives the results of battles and shows them when the player may see them.</summary>
public class BattleResultController : Behaviour
{
    /// <summary>The one controller, kept across scenes.</summary>
    public static BattleResultController? Instance { get; private set; }

    public static void UpdateShowingBattleResultsFromStack() { }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
