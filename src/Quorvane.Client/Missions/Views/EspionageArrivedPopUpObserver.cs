using Quorvane.Client.Base;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// The result of spies come home: who sent them and at whom, whether they succeeded and what they achieved, with the
/// ways on from there (attack the target, inspect its base, send another raid).
/// </summary>
public class EspionageArrivedPopUpObserver : BaseDataTypeObserverBehaviour<EspionageMissionInfo>
{
    [Wired(Optional = true)]
    internal ButtonWidget? _targetButton;

    [Wired]
    internal SpriteWidget _sprWinIcon = null!;

    [Wired]
    internal AvatarView _initiator = null!;

    [Wired]
    internal AvatarView _target = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _watchBaseWaiting;

    /// <summary>The spies sent, lost and back, and the access won, as the missions window shows them.</summary>
    [Wired(Optional = true)]
    internal EspionageMissionDetails? _details;

    public override void DataHasChanged(string key, EspionageMissionInfo? data)
    {
        base.DataHasChanged(key, data);
        _details?.Show(data);
        _targetButton?.IsEnabled = data?.destination?.playerType == PlayerType.USER;
        _sprWinIcon.SpriteName =
            data?.resultStatus == MissionResultStatus.RESULT_FAULT
                ? DiplomacyConstants.ESPIONAGE_DEFEAT_RESULT_ICON
                : DiplomacyConstants.ESPIONAGE_WIN_RESULT_ICON;
        if (data is null)
            return;
        _initiator.SetUser(data.userName);
        _target.SetUser(data.destination?.username ?? "");
    }

    public void onAttackClick()
    {
        if (_data?.destination is not { } target)
            return;
        SendMissionWithCaptainsPopup.Show(
            new MissionAttackPopUpInfo(
                target.username,
                GoalInfo.RobberyGoal,
                target.destinationBase is { } home ? [home] : [],
                target.playerType,
                null,
                target.destinationBase
            )
        );
    }

    public void onCreatePirateRaidClick()
    {
        PopUpController.Instance.closePopup();
        SendMissionWithCyborgsPopup.ShowSendPirateRaid(BaseView2.ShownBaseId);
    }

    public void onInspectAlienBaseClick()
    {
        if (_data?.destination is not { destinationBase: { } home } target)
            return;
        _watchBaseWaiting?.ShowWaiting();
        DiplomacyController.WatchPlayerBase(target.username, home.id, () => _watchBaseWaiting.OrNull()?.Hide());
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
