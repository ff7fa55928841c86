/*
 * Shows how many missions are current and whether an attack is coming in, and redraws when a
 * change is reported rather than on a timer. EnableHook remembers the current player, hooks two
 * sources of change (that player's missions model and a switch of the shown base) and draws once.
 * FrameTick moves the subscription along when the player gets a new missions model. The routes all
 * end in OnMissionsChange, which reads its figures from BaseView2.ShownPlayer. DisableHook undoes
 * both hooks.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>The counter on the HUD's missions button: the shown player's current missions, and a warning of attacks.</summary>
public class MissionsAlertBehaviour : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _missionsCountLabel;

    [Wired(Optional = true)]
    internal SceneObject? _missionsCountParent,
        _incomingAttackParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _incomingAttackWarning;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    PlayerModel? _observedPlayer;
    readonly MissionsChangeSubscription _missionsChange;

    public MissionsAlertBehaviour() => _missionsChange = new(OnMissionChange);

    protected override void EnableHook()
    {
        _observedPlayer = PlayerModel.CurrPlayer;
        _missionsChange.Follow(_observedPlayer?.Missions);
        BaseView2.OnCurrentIndexBaseChanged += OnMissionsChange;
        // The subscriptions report later changes, so the present state has to be drawn by hand
        // once.
        OnMissionsChange();
    }

    protected override void DisableHook()
    {
        // Following null takes the handler off the old model, and the next line does the same for
        // the static event, which would otherwise keep calling a disabled view.
        _missionsChange.Follow(null);
        BaseView2.OnCurrentIndexBaseChanged -= OnMissionsChange;
        _observedPlayer = null;
    }

    protected override void FrameTick()
    {
        // Follow returns true when the model object was replaced. The new model has raised no
        // event yet, so the counter is refreshed here.
        if (_missionsChange.Follow(_observedPlayer?.Missions))
            OnMissionsChange();
    }

    public void OnMissionChange(MissionInfo? changedMission) => OnMissionsChange();

    public void OnMissionsChange()
    {
        // Without a shown player or missions model the widgets keep what they last showed.
        if (BaseView2.ShownPlayer?.Missions is not { } missions)
            return;
        int current = missions.getStatistics.current;
        // An attack that is already on its way back no longer counts as a threat.
        bool attacked = missions.incomingAttacks.Exists(attack => attack is { isInProgress: true, isReturning: false });
        _missionsCountLabel?.Text = current.ToString(CultureInfo.InvariantCulture);
        // The counter also stays visible for an attack alone: with current at 0 and attacked true
        // it reads "0" beside the warning.
        _missionsCountLabel?.SceneObject.SetActive(current > 0 || attacked);
        _missionsCountParent?.SetActive(current > 0 || attacked);
        _incomingAttackWarning?.SceneObject.SetActive(attacked);
        _incomingAttackParent?.SetActive(attacked);
        if (_table != null)
            _table.NeedsReposition = true;
    }
}
