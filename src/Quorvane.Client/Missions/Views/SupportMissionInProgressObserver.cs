/*
 * Switches the parts of a support mission's window according to its status, its ownership and
 * whether it has a result. DataHasChanged does this whenever a mission is handed in, and OnUpdate
 * repeats the finished text once a second between Init and Dealloc. For an unfinished mission this
 * class leaves the time label alone.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>A support of the player's generals at an ally's base: how long it has left, and calling it home.</summary>
public class SupportMissionInProgressObserver : BaseRecursiveDataTypeObserverBehaviour<SupportMissionInfo>
{
    [Wired(Optional = true)]
    internal LabelWidget? _timeLeft;

    [Wired(Optional = true)]
    internal SceneObject? _returnButton,
        _deleteButton,
        _resultObject,
        _checkbox;

    public override void Init()
    {
        // Must be paired with the removal in Dealloc, since the static timer would otherwise go on
        // calling this object.
        SingleTimer.OnceASecond += OnUpdate;
        base.Init();
    }

    public override void Dealloc()
    {
        _timeLeft = null;
        SingleTimer.OnceASecond -= OnUpdate;
        base.Dealloc();
    }

    public override void DataHasChanged(string key, SupportMissionInfo? mission)
    {
        base.DataHasChanged(key, mission);
        SetValueToListener(mission, SceneObject);
        // A null mission counts as not finished, so the checkbox and the return, delete and result
        // parts are all hidden for it.
        var finished = mission?.status == SupportStatus.FINISHED;
        _checkbox?.SetActive(mission?.IsFinished == true);
        // Calling home is offered for the player's own support while it travels or stands at the
        // destination. One that is WAITING_IN_BATTLE_QUEUE, for example, gets no button, nor does
        // someone else's.
        _returnButton?.SetActive(
            mission is { status: SupportStatus.MOVING_TO_DESTINATION or SupportStatus.STAY_AT_DESTINATION }
                && mission.accessory == MissionAccessory.OWN
        );
        if (finished)
            _timeLeft?.Text = QuorvaneLocalization.getValue("MISSION_FINISHED");
        _deleteButton?.SetActive(finished);
        _resultObject?.SetActive(mission?.result is not null);
    }

    public void OnUpdate()
    {
        // Reads the status afresh through GetData, so a mission that finishes without a new
        // DataHasChanged call still gets its text within about a second.
        if (GetData?.status == SupportStatus.FINISHED)
            _timeLeft?.Text = QuorvaneLocalization.getValue("MISSION_FINISHED");
    }
}
