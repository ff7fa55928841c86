/*
 * Follows one mission from the moment it is handed in until it is no longer in flight, then closes
 * the popup. DataHasChanged accepts the mission and stores it in _shown; FrameTick then rewrites
 * the time left each frame. When InFlight turns false, FrameTick sends the same mission through
 * DataHasChanged again, whose closing branch clears the state and shuts the window. Cancelling
 * works on _data, kept by the base class, while the countdown works on _shown.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>A raid's spies in flight: where they go and how long they have left; the window closes as they arrive.</summary>
public class SendSpiesInProgressObserver : BaseDataTypeObserverBehaviour<MissionInfo>
{
    [Wired(Optional = true)]
    internal AvatarView? _target;

    [Wired(Optional = true)]
    internal LabelWidget? _targetName;

    [Wired(Optional = true)]
    internal LabelWidget? _timeLeft;

    MissionInfo? _shown;

    public override void DataHasChanged(string key, MissionInfo? data)
    {
        // A null update is ignored before the base class hears of it, so the mission on screen
        // goes on counting down.
        if (data is null)
            return;
        if (InFlight(data))
        {
            base.DataHasChanged(key, data);
            _shown = data;
            _target?.SetUser(data.FlightDestinationUsername);
            _targetName?.Text = data.LocalizedDestinationName;
            ShowTime(data);
            return;
        }
        // Cleared before the popup closes, so that later frames stop at the null check in
        // FrameTick and don't call closePopup again.
        _shown = null;
        base.DataHasChanged(key, null);
        PopUpController.Instance.closePopup();
    }

    public void onCancelMissionClick()
    {
        if (_data is { } mission)
            PlayerModel.CurrPlayer?.Missions?.cancelMission(mission.id, null);
        // Closes even when there was no mission to cancel.
        PopUpController.Instance.closePopup();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void FrameTick()
    {
        if (_shown is not { } mission)
            return;
        if (InFlight(mission))
            ShowTime(mission);
        else
            DataHasChanged(Key, mission);
    }

    /// <summary>
    /// Both conditions must hold: a mission still marked in progress counts as arrived once the
    /// server tick equals nextUpdateDate.
    /// </summary>
    static bool InFlight(MissionInfo mission) =>
        mission.resultStatus == MissionResultStatus.IN_PROGRESS
        && AppGlobalVariables.ServerTick < mission.nextUpdateDate;

    /// <summary>
    /// The clamp keeps a negative remainder off the label.
    /// </summary>
    void ShowTime(MissionInfo mission) =>
        _timeLeft?.Text = Math.Max(0, mission.RemainingTime).ToDayHourMinutesSecondsString(3);
}
