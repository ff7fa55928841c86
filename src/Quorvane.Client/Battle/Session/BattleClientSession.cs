/*
 * Passes each question and command on to BattleClient, BattleInstance or BattleRepeatController
 * and stores nothing, so an answer reflects the state at the moment of the call.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The battle session as the lower layers see it, read from the battle client's lasting state.</summary>
public sealed class BattleClientSession : IBattleSession
{
    public bool BattleEntered => BattleClient.BattleEntered;

    public bool ReplayIsPlaying => BattleRepeatController.ReplayIsPlaying;

    public bool Awaken => BattleClient.Awaken;

    public string? EnteredBattleId => BattleClient.EnteredBattleId;

    public long CurrentGeneralIdForBattle => BattleClient.CurrentGeneralIdForBattle;

    public BattleType? InstanceType => BattleInstance.Instance?.Type;

    public long? ReplayServerBattleTime => Replay?.ServerBattleTime;

    public float? ReplayTimeScale => Replay?.TimeScale;

    /// <summary>
    /// Gives the controller only while a replay plays, so outside one both replay values are null,
    /// even if a controller exists.
    /// </summary>
    static BattleRepeatController? Replay =>
        BattleRepeatController.ReplayIsPlaying ? BattleRepeatController.Instance : null;

    public void ExitBattle() => BattleClient.ExitBattle();

    public void LoadbaseDataAfterLeavingBattle() => BattleClient.LoadbaseDataAfterLeavingBattle();
}
