namespace Quorvane.Client.Battle;

/// <summary>The session of the battle that the player is in.</summary>
public class BattleClient : Behaviour
{
    /// <summary>Empty or none outside a battle, and empty during a replay.</summary>
    public static string? EnteredBattleId { get; private set; }

    /// <summary>Whether the battle has started.</summary>
    public static bool Awaken { get; private set; }

    public static bool BattleEntered =>
        !string.IsNullOrEmpty(EnteredBattleId) || BattleRepeatController.ReplayIsPlaying;
    public static long CurrentGeneralIdForBattle => ArenaModel.CurrentGeneralIdForBattle;

    /// <summary>Whether a reload of the base data was put off until the battle is left.</summary>
    public static bool BaseDataIsStale { get; private set; }

    public static void LoadbaseDataAfterLeavingBattle() => BaseDataIsStale = true;
}
