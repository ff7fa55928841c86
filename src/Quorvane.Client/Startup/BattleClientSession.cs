/*
 * Answers the lower layers' questions about battle by forwarding to static members and singletons,
 * and keeps no state of its own, so a read gives the value of that moment. FeatureRegistration
 * hands one instance to BattleSession when the assembly loads. Questions about a shell go through
 * ArmedShip and the replay's figures through Replay; both turn an unfit state into null, which the
 * caller sees as false or null.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Startup;

/// <summary>
/// The battle session as the lower layers see it, read from the battle client's lasting state and from the arena's
/// choice of the captain who goes into it.
/// </summary>
sealed class BattleClientSession : IBattleSession
{
    public bool BattleEntered => BattleClient.BattleEntered;

    public bool ReplayIsPlaying => BattleRepeatController.ReplayIsPlaying;

    public bool Awaken => BattleClient.Awaken;

    public string? EnteredBattleId => BattleClient.EnteredBattleId;

    public long CurrentGeneralIdForBattle => ArenaModel.CurrentGeneralIdForBattle;

    public IObservable CurrentGeneralForBattleChanges => ArenaModel.CurrentGeneralIdForBattleObservable;

    public void SetGeneralForBattle(long lordId) => ArenaModel.SetGeneralForBattle(lordId);

    public BattleType? InstanceType => BattleInstance.Instance?.Type;

    public long? ReplayServerBattleTime => Replay?.ServerBattleTime;

    public float? ReplayTimeScale => Replay?.TimeScale;

    /// <summary>
    /// ReplayIsPlaying is checked before Instance is touched, so ReplayServerBattleTime and
    /// ReplayTimeScale are null, not zero, while no replay runs.
    /// </summary>
    static BattleRepeatController? Replay =>
        BattleRepeatController.ReplayIsPlaying ? BattleRepeatController.Instance : null;

    public bool PlayReplay(string battleId, string? decorationsName, Action<bool>? onReplayReceived) =>
        BattleRepeatController.Instance.PlayBattleRepeatRequest(battleId, decorationsName, onReplayReceived);

    public void WatchReplayResults(string battleId, string? decorationsName, Action<bool>? onResultReceived) =>
        BattleRepeatController.Instance.WatchBattleResultsRequest(battleId, decorationsName, onResultReceived);

    public void ExitBattle() => BattleClient.ExitBattle();

    public void LoadbaseDataAfterLeavingBattle() => BattleClient.LoadbaseDataAfterLeavingBattle();

    /// <summary>
    /// Each check needs the one before it: an armed ship, a weapon on it for this shell, then that
    /// weapon's slot being usable. The first that fails gives false.
    /// </summary>
    public bool CanFire(EntityType shell) =>
        ArmedShip() is { } ship
        && ship.WeaponManager.GetWeapon(shell) is { } weapon
        && ship.CanUseWeapon(weapon.SlotIndex);

    /// <summary>
    /// CanUseWeapon is not asked here, so a button can be returned for a weapon that CanFire
    /// refuses.
    /// </summary>
    public Transform? WeaponButton(EntityType shell) =>
        ArmedShip()?.WeaponManager.GetWeapon(shell) is { } weapon
            ? ShipControllingGUI.GetTutorialButton(weapon.SlotIndex)
            : null;

    public event Action<EntityType>? ShellSent
    {
        add => ShipBase.OnShipShootSent += value;
        remove => ShipBase.OnShipShootSent -= value;
    }

    /// <summary>
    /// A ship with CurrHP 0 or without a weapon manager counts as no ship; with CurrHP 1 and a
    /// manager it still counts.
    /// </summary>
    static ShipBase? ArmedShip() =>
        BattleInstance.CurrentShip is { HasWeaponManager: true, CurrHP: > 0 } ship ? ship : null;
}
