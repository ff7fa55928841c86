using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// Shows the player his spies' missions without the missions window: the raid in flight when it is sent, and the
/// result when a raid or an espionage comes back, at a moment when it can be seen.
/// </summary>
public class PirateRaidController : BaseUIInternalController
{
    public const string InProgressPopupName = "Missions/PirateRaid/send_spy_popupInProgess";
    public const string ResultsPopupName = "Missions/Espionage/EspionageResultsPopup";

    EspionageMissionInfo? _espionageArrivedInfoToShow;

    // Every later load of a finished mission tells it has arrived again; its spies come home to the player once.
    readonly HashSet<string> _resultsShown = [];
    MissionsModel? _followed;
    bool _following;

    public static PirateRaidController? Instance
    {
        get => InSession<PirateRaidController?>.Value;
        private set => InSession<PirateRaidController?>.Value = value;
    }

    public override void Init()
    {
        base.Init();
        Instance = this;
        if (PlayerModel.CurrPlayer is not null)
            SubscribeEvents();
    }

    public override void Dealloc()
    {
        DiplomacyService.OnGetDiplomacyResponse -= OnDiplomacyAnswered;
        UnsubscribeEvents();
        if (Instance == this)
            Instance = null;
        base.Dealloc();
    }

    public static void SubscribeEvents() => Instance?.Follow(PlayerModel.CurrPlayer?.Missions);

    public static void UnsubscribeEvents() => Instance?.Follow(null);

    public static void ShowSpiesArrivedPopup(MissionInfo mission) =>
        GameController.WaitForNotBattleAndCall(() =>
            GameController.WaitForPopupsInitedAndCall(() =>
            {
                if (AppGlobalVariables.MobileUI)
                    MissionsPopup.Show(mission);
                else
                    PopUpController.Instance.showPopUp(ResultsPopupName, true, [mission]);
            })
        );

    public void onCreatePirateRaid(PirateMissionInfo mission)
    {
        if (Accepts && !AppGlobalVariables.MobileUI)
            PopUpController.Instance.showPopUp(InProgressPopupName, true, [mission]);
    }

    public void onPirateRaidArrived(PirateMissionInfo mission)
    {
        if (Accepts && _resultsShown.Add(mission.id))
            ShowSpiesArrivedPopup(mission);
    }

    /// <summary>The result changes what the player knows of the target, so it waits for the diplomacy to be reloaded.</summary>
    public void onEspionageMissionArrived(EspionageMissionInfo mission)
    {
        // The automatic service spies over and over for the player, who reads its results in the missions window.
        if (!Accepts || MissionController.AutoEspionageIds.Contains(mission.id) || !_resultsShown.Add(mission.id))
            return;
        // Of several espionages before one answer only the last is shown, and once.
        _espionageArrivedInfoToShow = mission;
        DiplomacyService.OnGetDiplomacyResponse -= OnDiplomacyAnswered;
        DiplomacyService.OnGetDiplomacyResponse += OnDiplomacyAnswered;
    }

    /// <summary>A sync brings the player a new missions model; the events follow it there.</summary>
    protected override void FrameTick()
    {
        if (_following && PlayerModel.CurrPlayer?.Missions is { } missions && missions != _followed)
            Follow(missions);
    }

    void Follow(MissionsModel? missions)
    {
        if (_followed is { } old)
        {
            old.OnCreatePirateRaid -= onCreatePirateRaid;
            old.OnEspionageArrived -= onEspionageMissionArrived;
            old.OnPirateRaidArrived -= onPirateRaidArrived;
        }
        (_followed, _following) = (missions, missions is not null);
        if (missions is null)
            return;
        missions.OnCreatePirateRaid += onCreatePirateRaid;
        missions.OnEspionageArrived += onEspionageMissionArrived;
        missions.OnPirateRaidArrived += onPirateRaidArrived;
    }

    static bool Accepts => UINotificationController.instance.isAccessOnReceiveNotifications;

    void OnDiplomacyAnswered()
    {
        DiplomacyService.OnGetDiplomacyResponse -= OnDiplomacyAnswered;
        if (_espionageArrivedInfoToShow is { } mission)
            ShowSpiesArrivedPopup(mission);
    }
}
