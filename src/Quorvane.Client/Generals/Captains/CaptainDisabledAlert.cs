/*
 * Decides in GetCaptainAvailableForBattle, a static check without widgets, whether a captain may
 * go; UpdateCaptainAvailableStatus puts the verdict on whatever widgets it is given. The component
 * itself holds the question, that is the battle type, preset, minimum level and profile flag,
 * along with the observed captain. Changing the type, preset or level runs the check again, as
 * does a change in the captain's record. The captain is observed only while the card is active,
 * and the starbase switch is polled each frame.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>
/// Tells whether a captain may go to a battle of a kind, and if not, why; on a captain card it greys him out, names the
/// cause and marks a captain without microchips, following his record and his base's starbase switch.
/// </summary>
public class CaptainDisabledAlert : Behaviour, IObserver
{
    LordInfo? _observedLord;
    /// <summary>
    /// The starbase state FrameTick saw last. It starts as false, so a starbase that is already on
    /// causes one extra refresh on the first tick.
    /// </summary>
    bool _prevStarbaseEnabled;
    bool _inProfile;
    BattleType _forBattleType = BattleType.None;
    /// <summary>
    /// Never null: a missing preset is stored as an empty string, so SetForBattleType treats the
    /// two as equal.
    /// </summary>
    string _forBattlePreset = "";
    int _minLevelForBet;

    [Wired(Optional = true)]
    internal SceneObject? _notAvailableParent;

    [Wired(Optional = true)]
    internal LabelWidget? _notAvailableCause;

    [Wired(Optional = true)]
    internal SceneObject? _noMicrochipsParent;

    /// <summary>Why a captain may not go; <see cref="None"/> when he may, or when his place gives no reason.</summary>
    public enum Cause
    {
        None = 0,
        StarbaseOff = 1,
        CaptainInArenaBattle = 2,
        CaptainInMission = 3,
        CaptainInMissionBattle = 4,
        CaptainInTraining = 5,
        CaptainInDefense = 6,
        IsHungry = 7,
        NotEnoughminibots = 8,
        BattleTypeBetOnlyForHigherLevels = 9,
        ShipIsForbidden = 10,
    }

    /// <summary>
    /// StarbaseOff has no arm of its own and shares the last key with None, so some key comes back
    /// for any value.
    /// </summary>
    public static string CauseToLocalizationKey(Cause cause) =>
        cause switch
        {
            Cause.CaptainInArenaBattle => "ARENA_GENERALINBATTLEATACK",
            Cause.CaptainInMission => "ARENA_GENERALINMISSION",
            Cause.CaptainInMissionBattle => "ARENA_GENERALINMISSION_BATTLE",
            Cause.CaptainInTraining => "ARENA_GENERALINTRAINING",
            Cause.CaptainInDefense => "ARENA_GENERALINBATTLEPROTECTION",
            Cause.IsHungry => "GENERAL_ISHUNGRY",
            Cause.NotEnoughminibots => "NOT_ENOUGH_MINIBOTS_IN_SHIP",
            Cause.BattleTypeBetOnlyForHigherLevels => "ARENA_GENERAL_LEVEL_NOT_ENOUGH",
            Cause.ShipIsForbidden => "SHIP_IS_FORBIDDEN_FOR_BATTLE",
            _ => "ARENA_STARBASEISOFF",
        };

    /// <summary>
    /// The first failed test names the cause, in the order ship, level, position, and then for a
    /// captain on a base starbase, hunger, minibots. The verdict and the cause are separate
    /// answers: a hungry captain in training gives true with IsHungry, and an unlisted position
    /// gives false with None.
    /// </summary>
    public static bool GetCaptainAvailableForBattle(
        LordInfo? captain,
        bool isInProfile,
        BattleType battleType,
        string? battlePreset,
        int minLevelForBet,
        out Cause cause
    )
    {
        cause = Cause.None;
        // No captain, a robbery or a capture passes before any other test, so even a captain who
        // is in battle is let through for these.
        if (captain is null || battleType is BattleType.Robbery or BattleType.Capture)
            return true;
        var ship = captain.ship.shipType;
        // A quest bars the ships its preset lists; a preset without a visualization yields null,
        // which the comparison with true turns into no ban. The kinds named in the first arm bar
        // no ship, and the remaining ones bar dreadnoughts.
        bool forbidden = battleType switch
        {
            BattleType.None or BattleType.Training or BattleType.Duel => false,
            BattleType.Quest => BattleVisualizationConfig
                .Instance.GetBattleVisualization(battlePreset)
                ?.BannedShips.Contains(ship) == true,
            _ => ShipKinds.IsDreadnought(ship),
        };
        if (forbidden)
        {
            cause = Cause.ShipIsForbidden;
            return false;
        }
        // Reaching the minimum is enough: with a minimum of 10, level 9 is refused and level 10
        // passes.
        if (captain.getLevel < minLevelForBet)
        {
            cause = Cause.BattleTypeBetOnlyForHigherLevels;
            return false;
        }
        // Training relaxes only the hunger and minibot tests; the starbase and the captain's
        // position still count.
        bool training = battleType is BattleType.Training or BattleType.TrainingTutorial;
        switch (captain.position.Type)
        {
            case LordsPositionType.BASE:
                // Refuses only when a starbase is known and switched off. A captain whose base or
                // starbase is missing passes on, and in a profile the switch is not looked at.
                if (
                    !isInProfile
                    && !captain.IsOnBaseWithEnabledStarbase
                    && captain.OwnBase?.Starbase is { Enabled: false }
                )
                {
                    cause = Cause.StarbaseOff;
                    return false;
                }
                // The cause is set before training is considered, so a hungry captain who may
                // still train gets the microchip mark without being greyed out.
                if (captain.IsHungry)
                {
                    cause = Cause.IsHungry;
                    if (!training)
                        return false;
                }
                if (training)
                    return true;
                if (captain.IsLowOnMinibots)
                {
                    cause = Cause.NotEnoughminibots;
                    return false;
                }
                return true;
            case LordsPositionType.BATTLE or LordsPositionType.BATTLE_TEAM:
                cause = Cause.CaptainInArenaBattle;
                return false;
            case LordsPositionType.MISSION:
                var mission = PlayerModel.CurrPlayer?.Missions?.getMissionById(captain.position.BaseMissionId);
                // A mission that can't be found counts as not in battle and gives the plain
                // mission cause.
                cause = mission?.IsInBattle == true ? Cause.CaptainInMissionBattle : Cause.CaptainInMission;
                return false;
            case LordsPositionType.TRAINING:
                cause = Cause.CaptainInTraining;
                return false;
            case LordsPositionType.MISSION_DEFENDING_BATTLE:
                cause = Cause.CaptainInDefense;
                return false;
            // Other positions refuse the captain without naming a cause.
            default:
                return false;
        }
    }

    /// <summary>Runs the check and shows its outcome on whichever of the widgets there are.</summary>
    public static bool UpdateCaptainAvailableStatus(
        LordInfo? captain,
        SceneObject? notAvailableParent,
        LabelWidget? notAvailableCause,
        SceneObject? noMicrochipsParent,
        bool isInProfile,
        BattleType battleType,
        string? battlePreset,
        int minLevelForBet
    )
    {
        bool available = GetCaptainAvailableForBattle(
            captain,
            isInProfile,
            battleType,
            battlePreset,
            minLevelForBet,
            out var cause
        );
        notAvailableParent?.SetActive(!available);
        notAvailableCause?.Text = QuorvaneLocalization.getValue(CauseToLocalizationKey(cause));
        noMicrochipsParent?.SetActive(cause == Cause.IsHungry);
        return available;
    }

    public static bool LordIsOnBaseWithEnabledStarbase(LordInfo captain, bool isInProfile) =>
        isInProfile || captain.IsOnBaseWithEnabledStarbase;

    /// <summary>
    /// Moves the observation to another captain and redraws. A negative id, or one that isn't
    /// found, ends the observation and leaves the widgets as they were, since UpdateView ignores
    /// null. The old captain is released first, so choosing the same one again doesn't register
    /// this card twice.
    /// </summary>
    public void SetObservedCaptain(long id)
    {
        var captain = id < 0 ? null : PlayerModel.CurrPlayer?.GetGeneralById(id, false);
        _observedLord?.RemoveObserver(this);
        // An inactive card doesn't register here; EnableHook does it when the card is switched on.
        if (captain != null && SceneObject.IsActiveInScene)
            captain.AddObserver(this);
        _observedLord = captain;
        UpdateView(captain);
    }

    /// <summary>
    /// Draws the captain once without following him. Because no captain is observed afterwards, the
    /// setters below store their values but redraw nothing until one is observed again.
    /// </summary>
    public void ShowCaptain(LordInfo? cap)
    {
        SetObservedCaptain(-1);
        UpdateView(cap);
    }

    public void SetIsInProfile() => _inProfile = true;

    public void SetForBattleType(BattleType type, string? battlePreset)
    {
        if (type == _forBattleType && (battlePreset ?? "") == _forBattlePreset)
            return;
        (_forBattleType, _forBattlePreset) = (type, battlePreset ?? "");
        UpdateView(_observedLord);
    }

    public void SetForTraining(bool forTraining)
    {
        // The preset can stay as it is, because the check reads it only for quests.
        if (_forBattleType == BattleType.Training)
            return;
        _forBattleType = BattleType.Training;
        UpdateView(_observedLord);
    }

    public void SetForMission()
    {
        // Robbery makes the check pass at once, so cards used for missions never grey a captain
        // out.
        _forBattleType = BattleType.Robbery;
        UpdateView(_observedLord);
    }

    public void SetMinLevel(int minLevelForBet)
    {
        _minLevelForBet = minLevelForBet;
        UpdateView(_observedLord);
    }

    public void UpdateView(LordInfo? cap)
    {
        // Null leaves the last shown state in place rather than clearing it.
        if (cap != null)
            UpdateCaptainAvailableStatus(
                cap,
                _notAvailableParent,
                _notAvailableCause,
                _noMicrochipsParent,
                _inProfile,
                _forBattleType,
                _forBattlePreset,
                _minLevelForBet
            );
    }

    /// <summary>
    /// The argument isn't needed, as this card registers only with the captain in _observedLord.
    /// </summary>
    void IObserver.UpdateData(IObservable data) => UpdateView(_observedLord);

    protected override void EnableHook()
    {
        // Changes made while the card was off went unobserved, so it registers again and redraws
        // at once.
        _observedLord?.AddObserver(this);
        UpdateView(_observedLord);
    }

    protected override void DisableHook() => _observedLord?.RemoveObserver(this);

    /// <summary>A starbase switched on or off elsewhere refreshes the card within a frame.</summary>
    protected override void FrameTick()
    {
        // Only a captain standing at a base with a known starbase is polled; for others the switch
        // has no part in the check.
        if (
            _observedLord is not { position.Type: BaseLordLocation.LordsPositionType.BASE } lord
            || lord.OwnBase?.Starbase is not { } starbase
        )
            return;
        if (starbase.Enabled == _prevStarbaseEnabled)
            return;
        // Stored before the redraw, so one change of the switch causes one refresh and not one on
        // each frame.
        _prevStarbaseEnabled = starbase.Enabled;
        UpdateView(lord);
    }
}
