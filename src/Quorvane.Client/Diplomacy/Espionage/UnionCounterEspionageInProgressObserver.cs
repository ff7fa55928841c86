using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Diplomacy;

/// <summary>A row of the player's spies on their way to, or back from, hunting enemy spies on an ally's base.</summary>
public class UnionCounterEspionageInProgressObserver
    : BaseRecursiveDataTypeObserverBehaviour<CounterEspionageOnAllyMissionInfo>
{
    [Wired(Optional = true)]
    internal LabelWidget? _timeLeft;

    /// <summary>The spies can be called back only before they arrive.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _rejectButton;

    public override void Init()
    {
        base.Init();
        SingleTimer.OnceASecond += ShowTimeLeft;
    }

    public override void Dealloc()
    {
        SingleTimer.OnceASecond -= ShowTimeLeft;
        base.Dealloc();
    }

    public override void DataHasChanged(string key, CounterEspionageOnAllyMissionInfo? mission)
    {
        base.DataHasChanged(key, mission);
        SetValueToListener(mission, SceneObject);
        _rejectButton?.SetActive(mission?.status == CounterEspionageStatus.MOVING_TO_DESTINATION);
        ShowTimeLeft();
    }

    /// <summary>Spies still on their way turn back home.</summary>
    public void OnRejectPressed()
    {
        if (GetData is { status: CounterEspionageStatus.MOVING_TO_DESTINATION } mission)
            if (PlayerModel.CurrPlayer?.Missions is { } missions)
                Registered<IMissionOrders>.Current.Cancel(missions, mission.id, null);
    }

    void ShowTimeLeft()
    {
        if (_timeLeft != null && GetData is { } mission)
            _timeLeft.Text = mission.isInProgress
                ? Math.Max(0, mission.RemainingTime).ToDayHourMinutesSecondsString(3)
                : "";
    }
}
