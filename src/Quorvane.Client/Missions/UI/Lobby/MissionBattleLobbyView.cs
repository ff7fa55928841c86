using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// The lobby of a mission battle: both players and their bases, the generals of each side, the time left before the
/// battle, and the two ways to take part: with a chosen general of the player's own, or by the server's choice.
/// </summary>
public class MissionBattleLobbyView : Behaviour
{
    public const string PopupName = "Missions/MissionBattleLobbyPopup";
    public const long WarningSoundThreshold = 10000;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? waiting,
        AIWaiting,
        selectionMadeWaiting;

    [Wired]
    internal LabelWidget remainingTime = null!;

    /// <summary>Whose battle it is: the player's own robbery, an ally's, or the defence of a base.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal AvatarView? attackerView,
        defenderView;

    [Wired(Optional = true)]
    internal LabelWidget? attackerBaseNameLabel,
        defenderBaseNameLabel;

    [Wired]
    internal MissionLobbyCaptainView _rowTemplate = null!;

    [Wired]
    internal TableLayout attackerCapsParent = null!,
        defenderCapsParent = null!;

    [Wired]
    internal ButtonWidget manualFightButton = null!;

    /// <summary>That the player's captain who would defend carries no shells, and how to load them before the battle.</summary>
    [Wired(Optional = true)]
    internal LabelWidget? _emptyHold;

    /// <summary>The id of the player's captain who defends when he leaves the choice to the server; -1 when none.</summary>
    long _defenderId = -1;

    /// <summary>Whether the shown mission waited for its battle, as it does when the lobby opens.</summary>
    bool _waitedForBattle;

    internal readonly List<MissionLobbyCaptainView> shownAttackerCaps = [];
    internal readonly List<MissionLobbyCaptainView> shownDefenderCaps = [];

    public MissionInfo? mission { get; private set; }
    public LordInfo? selectedCap { get; private set; }

    public static MissionBattleLobbyView? Instance
    {
        get => InSession<MissionBattleLobbyView?>.Value;
        private set => InSession<MissionBattleLobbyView?>.Value = value;
    }

    public bool IsPlayerAttacking => mission?.accessory == MissionAccessory.OWN;

    public static void Show(string missionId)
    {
        if (PlayerModel.CurrPlayer?.Missions?.MissionJoinBattleSelectionExists(missionId) == true)
        {
            PopUpController.Instance.showAlertWithMessageKey("MISSIONS_CHOICE_ALREADY_MADE");
            return;
        }
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<MissionBattleLobbyView>() is not { } lobby)
            return;
        Instance = lobby;
        lobby.Init(missionId);
    }

    public void Init(string missionId)
    {
        mission = PlayerModel.CurrPlayer?.Missions?.getMissionById(missionId);
        _waitedForBattle = false;
        _title?.Text = QuorvaneLocalization.getValue(TitleKey(mission));
        UpdateTimer();
        attackerView?.SetUser(mission?.userName ?? "");
        var destination = (mission as MissionWithDestination)?.destination;
        defenderView?.SetUser(destination?.username ?? "");
        attackerBaseNameLabel?.Text = mission?.source?.name ?? "";
        defenderBaseNameLabel?.Text = destination?.destinationBase?.name ?? "";
        _rowTemplate.SceneObject.SetActive(false);
        FetchGenerals(missionId);
    }

    /// <summary>The player's own robbery and an ally's are his attacks; any other battle here defends a base.</summary>
    internal static string TitleKey(MissionInfo? mission) =>
        mission switch
        {
            RobberyMissionInfo { accessory: MissionAccessory.OWN } => "MISSION_BATTLE_LOBBY_TITLE_OWN_ROBBERY",
            RobberyMissionInfo { accessory: MissionAccessory.UNION } => "MISSION_BATTLE_LOBBY_TITLE_ALLYS_ROBBERY",
            SupportMissionInfo => "MISSION_BATTLE_LOBBY_TITLE_SUPPORT",
            _ => "MISSION_BATTLE_LOBBY_TITLE",
        };

    void FetchGenerals(string missionId)
    {
        waiting?.ShowWaiting();
        MissionController.SendGetCaptainsInMissionBattleLobby(
            missionId,
            (success, attackers, defenders) =>
            {
                if (!this.Exists())
                    return;
                waiting?.Hide();
                if (!success)
                {
                    PopUpController.Instance.closePopup();
                    return;
                }
                var preselected = attackers!.Concat(defenders!).FirstOrDefault(general => general.IsOwn);
                if (preselected is not null)
                    selectedCap = preselected;
                bool anyOwn = Fill(shownAttackerCaps, attackerCapsParent, attackers!, preselected);
                anyOwn |= Fill(shownDefenderCaps, defenderCapsParent, defenders!, preselected);
                manualFightButton.IsEnabled = anyOwn;
                // The server lists the defenders in the order in which it picks one.
                _defenderId = IsPlayerAttacking ? -1 : defenders!.FirstOrDefault(general => general.IsOwn)?.Id ?? -1;
                UpdateEmptyHold();
            }
        );
    }

    /// <summary>Shows one side's generals; true when one of them is the player's own.</summary>
    bool Fill(List<MissionLobbyCaptainView> rows, TableLayout grid, List<LordInfo> generals, LordInfo? preselected)
    {
        AppUtils.AdjustViewsCount(rows, grid.SceneObject, _rowTemplate, generals.Count, sortedNames: true);
        bool anyOwn = false;
        for (int i = 0; i < generals.Count; i++)
        {
            rows[i].Show(generals[i], ReferenceEquals(generals[i], preselected));
            anyOwn |= generals[i].IsOwn;
        }
        grid.NeedsReposition = true;
        return anyOwn;
    }

    public void OnSelectionChanged(LordInfo general)
    {
        selectedCap = general;
        foreach (var row in shownAttackerCaps.Concat(shownDefenderCaps))
            row.SetSelection(row.ShownCapId == general.Id);
    }

    protected override void FrameTick()
    {
        UpdateTimer();
        UpdateEmptyHold();
    }

    /// <summary>Shows the note while the defender's hold is empty, read from his own record, which loading changes.</summary>
    void UpdateEmptyHold()
    {
        if (_emptyHold == null)
            return;
        var defender = _defenderId < 0 ? null : PlayerModel.CurrPlayer?.GetGeneralById(_defenderId);
        bool empty = defender is { ship.getCurrentWeaponsCount: 0 };
        if (empty == _emptyHold.SceneObject.IsActive)
            return;
        _emptyHold.SceneObject.SetActive(empty);
        if (empty)
            _emptyHold.Text = EmptyHoldDefence.Note(defender, "MISSION_BATTLE_LOBBY_EMPTY_HOLD")!;
    }

    public void UpdateTimer()
    {
        if (!WaitingMissionBattlesView.MissionShouldBeShown(mission))
        {
            remainingTime.Text = "";
            // A lobby that a window covered while the battle began wakes to a battle that no longer waits for anyone.
            if (_waitedForBattle)
                CloseForTheBattle();
            return;
        }
        _waitedForBattle = true;
        long left = mission!.nextUpdateDate - AppGlobalVariables.ServerTick;
        if (left < 0)
        {
            CloseForTheBattle();
            return;
        }
        remainingTime.Text = left.ToMinutesSecondsMillisecondsString();
        if (left >= WarningSoundThreshold)
            return;
        if (left + AppGlobalVariables.ServerTickDelta >= WarningSoundThreshold)
            SoundController.Instance?.PlayGameSound(SoundModel.SoundTypes.mission_attack_timer);
    }

    /// <summary>The battle is due: the lobby goes, and a window opened over it (the captain's, to arm him) stays.</summary>
    void CloseForTheBattle() => PopUpController.Instance.CloseIfStacked(SceneObject);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnAIPressed()
    {
        if (mission is null)
            return;
        AIWaiting?.ShowWaiting();
        MissionController.SendJoinMissionBattle(-1, mission.id, _ => AfterJoin(AIWaiting));
    }

    public void OnSelectionMadePressed()
    {
        if (mission is null)
            return;
        if (!DLC.IsSceneLoadingAvailable("fight"))
        {
            AutoClosedAlert.Show(QuorvaneLocalization.getValue("GAME_SCENE_IS_STILL_LOADING"), 1.5f);
            return;
        }
        if (selectedCap is null)
        {
            PopUpController.Instance.showMessage("Select Lord");
            return;
        }
        var (captain, joined) = (selectedCap, mission);
        FewShellsConfirmation.Ask(
            [captain],
            () =>
            {
                if (!this.Exists())
                    return;
                selectionMadeWaiting?.ShowWaiting();
                MissionController.SendJoinMissionBattle(
                    captain.Id,
                    joined.id,
                    success => AfterJoin(selectionMadeWaiting, waitForTheBattle: success)
                );
            }
        );
    }

    /// <summary>
    /// The lobby goes once the choice is made; a player who is to fight himself waits for his battle in the window
    /// that tells him so, rather than in front of nothing until it starts.
    /// </summary>
    void AfterJoin(WaitingArrowWithBlackout? indicator, bool waitForTheBattle = false)
    {
        if (!this.Exists())
            return;
        indicator?.Hide();
        PopUpController.Instance.closePopup();
        if (waitForTheBattle)
            BattleStartWaitingView.Show();
    }

    public void OnPopupClosed()
    {
        if (Instance == this)
            Instance = null;
    }
}
