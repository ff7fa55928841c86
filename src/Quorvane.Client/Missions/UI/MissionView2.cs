/*
 * Fills the wired widgets from one mission and turns presses on its buttons into requests. Show
 * stores the mission in missionInfo and runs the helpers that switch parts on or off and write
 * their texts; after that FrameTick keeps the time label current. The press handlers read
 * missionInfo, so they do nothing before the first Show or after Hide, and the slower requests
 * show a waiting arrow that their callback hides. MissionsPopup uses this class both for its rows
 * and for its details panel. Rows are refilled with other missions, so a helper must also switch
 * off what the previous mission left visible.
 */
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// One mission: a row of the missions list, or with more parts the details panel. It shows where the mission flies,
/// how long it has left, who won its battle, and the buttons that act on it; a layout that lacks a part skips it.
/// </summary>
public class MissionView2 : Behaviour
{
    /// <summary>Closes up around the parts that the shown mission hides.</summary>
    [Wired(Optional = true)]
    internal TableLayout? _mainTable;

    [Wired(Optional = true)]
    internal LabelWidget? _index;

    [Wired]
    internal SpriteWidget _ico = null!;

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal LabelWidget _status = null!;

    /// <summary>
    /// Without this label UpdateTime returns at once, so the view has nothing to do in a frame.
    /// </summary>
    [Wired(Optional = true)]
    internal LabelWidget? _timeBeforeUpdate;

    [Wired]
    internal LabelWidget _sourceBase = null!;

    [Wired]
    internal LabelWidget _sourceCoo = null!;

    [Wired]
    internal LabelWidget _destinationBase = null!;

    [Wired]
    internal LabelWidget _destinationCoo = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _destinationIco;

    [Wired(Optional = true)]
    internal SceneObject? _flightForwardParent;

    [Wired(Optional = true)]
    internal SceneObject? _flightBackwardParent;

    /// <summary>The backgrounds of the kinds; robberies and captures have one for each side.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _pirateRaidBack,
        _espionageBack,
        _robberyOwnBack,
        _robberyIncomingBack,
        _robberyAlliedBack,
        _assistBack,
        _supportBack,
        _counterEspionageBack,
        _captureEmptyBack,
        _explorationBack,
        _cyborgsTransportBack,
        _captainRelocationBack,
        _spiesEvacuationBack,
        _escapeBack;

    /// <summary>Closes up the row's visible buttons.</summary>
    [Wired(Optional = true)]
    internal ButtonsResizer? _resizer;

    [Wired(Optional = true)]
    internal EspionageMissionDetails? _espionageDetails;

    [Wired(Optional = true)]
    internal CaptainsMissionDetails? _captains;

    [Wired(Optional = true)]
    internal CaptureEmptyDetails? _captureEmptyDetails;

    [Wired(Optional = true)]
    internal RobbedResourcesMissionDetails? _robbedDetails;

    [Wired(Optional = true)]
    internal TransportationMissionDetails? _transportationDetails;

    [Wired(Optional = true)]
    internal ExplorationMissionDetails? _explorationDetails;

    [Wired(Optional = true)]
    internal SceneObject? _winParent;

    [Wired(Optional = true)]
    internal SceneObject? _loseParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _explorationResultIco;

    /// <summary>
    /// Holds the two players' avatars and results; when a layout lacks it, ShowPlayers fills none
    /// of them, even if they are wired.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _lordsParent;

    [Wired(Optional = true)]
    internal AvatarView? _sourceLord;

    [Wired(Optional = true)]
    internal LabelWidget? _sourceLordStatus;

    [Wired(Optional = true)]
    internal AvatarView? _destinationLord;

    [Wired(Optional = true)]
    internal LabelWidget? _destinationLordStatus;

    /// <summary>
    /// UpdateButtons returns early when this is missing, so a layout that wants its other buttons
    /// switched needs this one wired.
    /// </summary>
    [Wired(Optional = true)]
    internal ButtonWidget? _deleteButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _deleteWaiting;

    /// <summary>
    /// The second button that UpdateButtons insists on: without it the buttons handled further
    /// down, and the resizer, are left untouched.
    /// </summary>
    [Wired(Optional = true)]
    internal ButtonWidget? _cancelButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _cancelWaiting;

    [Wired(Optional = true)]
    internal ButtonWidget? _counterAttackButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _attackButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _inspectButton;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _inspectWaiting;

    [Wired(Optional = true)]
    internal ButtonWidget? _createNewPirateRaidButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _playReplayButton;

    [Wired(Optional = true)]
    internal LabelWidget? _replayStartTime;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _playReplayWaiting;

    [Wired(Optional = true)]
    internal ButtonWidget? _saveReplayButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _joinButton;

    /// <summary>
    /// Shown only while a robbery flies to its target; without this block the start time label is
    /// not filled either.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _battleStartTimeParent;

    [Wired(Optional = true)]
    internal LabelWidget? _battleStartTime;

    /// <summary>
    /// The mission on show and the input of the button handlers. It is null until the first Show
    /// and again after Hide.
    /// </summary>
    public MissionInfo? missionInfo { get; private set; }

    // What the time label shows, so that its text is made again only when that changes: it is asked in every frame.
    (bool Finished, long Time) _shownTime = (false, long.MinValue);

    /// <summary>Which background each kind has, by its place in the list of them; robberies and captures choose theirs by whose they are.</summary>
    public static int BackgroundOf(MissionInfo mission) =>
        mission.type switch
        {
            MissionType.PIRATE_RAID => 0,
            MissionType.ESPIONAGE => 1,
            MissionType.ROBBERY or MissionType.CAPTURE => mission.accessory switch
            {
                MissionAccessory.OWN => 2,
                MissionAccessory.INCOMING_ATTACK => 3,
                MissionAccessory.UNION => 4,
                _ => -1,
            },
            MissionType.ATTACK_ASSISTANCE => 5,
            MissionType.SUPPORT => 6,
            MissionType.COUNTER_ESPIONAGE_ON_ALLY => 7,
            MissionType.CAPTURE_EMPTY_ASTEROID => 8,
            MissionType.EXPLORATION => 9,
            MissionType.CYBORGS_TRANSPORTATION => 10,
            MissionType.LORDS_RELOCATION => 11,
            MissionType.SPIES_EVACUATION => 12,
            MissionType.ESCAPE => 13,
            _ => -1,
        };

    /// <summary>Whether an ally's robbery may still be joined: less than the configured share of its flight has passed.</summary>
    public static bool JoinIsOpen(MissionInfo mission)
    {
        // Only an ally's robbery qualifies; the player's own and incoming ones are turned away
        // here, whatever their progress.
        if (mission is not RobberyMissionInfo { accessory: MissionAccessory.UNION } robbery)
            return false;
        // The share is measured over the flight out, so the two update dates used below must be
        // the ones that bound that flight.
        if (robbery.status != RobberyMissionStatus.MOVING_TO_DESTINATION)
            return false;

        // A percentage, hence the division by 100 below. With a share of 50 and a flight of
        // 600,000 ms, deniedAfter is 300,000, so joining is open until 300,000 ms after
        // previousUpdateDate.
        var share = MissionConfig.Instance.DeniedTimeIntervalInPercentageForAssistMission;
        var flight = mission.nextUpdateDate - mission.previousUpdateDate;
        var deniedAfter = (long)(share / 100f * flight);
        // Strictly greater than zero: at the very tick when the share has passed, joining is
        // already closed.
        return deniedAfter + mission.previousUpdateDate - AppGlobalVariables.ServerTick > 0;
    }

    /// <summary>Whether the mission was lost for the player: an incoming attack is lost when its attacker won.</summary>
    public static bool? IsLost(MissionInfo mission) =>
        mission is MissionWithResult { result: not null } fought
            ? !fought.isAttackerWin != (mission.accessory == MissionAccessory.INCOMING_ATTACK)
            : null;

    /// <summary>
    /// Fills the whole view from the mission. Calling it again with the same mission is the way to
    /// refresh, as MissionsPopup does for its details after a change.
    /// </summary>
    public void Show(MissionInfo? mission, int index)
    {
        // A null mission leaves the view as it was, including missionInfo. This happens when the
        // popup's lookup by id finds nothing; clearing the view is the job of Hide.
        if (mission is null)
            return;

        missionInfo = mission;
        // Resets the memory of the time label. TimeShown can't give this value for a mission under
        // way, since it clamps the time left at zero, so the next UpdateTime writes the text even
        // if the previous mission had the same time left.
        _shownTime = (false, long.MinValue);
        ShowHeader(mission, index);
        ShowPlayers(mission);
        _explorationDetails?.Show(mission);
        _espionageDetails?.Show(mission);
        UpdateButtons(mission);
        _captains?.Show(mission);
        _captureEmptyDetails?.Show(mission);
        ShowMarks(mission);
        _robbedDetails?.Show(mission);
        _transportationDetails?.Show(mission);
        ShowBattleStart(mission);
        // Comes after the helpers because the table closes up around hidden parts, and only now is
        // it settled which of them are visible.
        if (_mainTable is { } table)
            MainLoopInstance.RepositionAfterSmallDelay(table);
        AppUtils.StartFixingWidgetAnchors(Transform);
    }

    /// <summary>Forgets the mission and lets go of its pictures, as the details panel does back on the list.</summary>
    public void Hide()
    {
        // From here on FrameTick and the button handlers have no mission and do nothing.
        missionInfo = null;
        _explorationDetails?.Hide();
        _espionageDetails?.Hide();
    }

    public void OnDetailsPressed()
    {
        if (missionInfo is { } mission)
            MissionsPopup.Instance?.OnDetailsPressed(mission.id);
    }

    /// <summary>
    /// Shows the arrow and sends the request; OnMissionCanceled takes the arrow away when the
    /// answer comes. The missions are those of the current player, not of the player whose base is
    /// on screen.
    /// </summary>
    public void OnCancelPressed()
    {
        if (missionInfo is not { } mission || PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;

        _cancelWaiting?.ShowWaiting();
        missions.cancelMission(mission.id, OnMissionCanceled);
    }

    /// <summary>
    /// Asks first and deletes only when confirmed. The mission is taken before the question, so the
    /// answer applies to the one that was pressed even if this view has been given another mission
    /// meanwhile.
    /// </summary>
    public void OnDeletePressed()
    {
        if (missionInfo is not { } mission)
            return;

        ConfirmationPopup.Show(
            confirmed =>
            {
                // The current player is looked up again here, since the answer comes later than
                // the press.
                if (!confirmed || PlayerModel.CurrPlayer?.Missions is not { } missions)
                    return;
                _deleteWaiting?.ShowWaiting();
                missions.removeMission([mission.id], OnMissionDeleted);
            },
            QuorvaneLocalization.getValue("REMOVE_TITLE")
        );
    }

    /// <summary>
    /// The arrow goes whatever the outcome. After a success the popup returns to its list, which
    /// changes nothing if the list is already showing; after a failure the details stay open.
    /// </summary>
    public void OnMissionCanceled(bool success)
    {
        _cancelWaiting.OrNull()?.Hide();
        if (success)
            MissionsPopup.Instance?.OnHeadersPressed();
    }

    public void OnMissionDeleted(bool success)
    {
        _deleteWaiting.OrNull()?.Hide();
        if (success)
            MissionsPopup.Instance?.OnHeadersPressed();
    }

    /// <summary>
    /// Opens the send window against the player chosen by AttackedPlayer, and does nothing when
    /// diplomacy has no relation for him.
    /// </summary>
    public void OnAttackPressed()
    {
        if (missionInfo is not { } mission)
            return;
        if (
            DiplomacyService.instance.getDiplomacyRelation(AttackedPlayer(mission), PlayerType.USER) is not { } relation
        )
            return;

        SendMissionWithCaptainsPopup.Show(new MissionAttackPopUpInfo(relation.userName, relation.playerType));
    }

    public void OnInspectPressed()
    {
        // The pattern requires both the destination and its base, which is why the destination can
        // be used below without another null check.
        if (missionInfo is not { destination.destinationBase: { } target } mission)
            return;

        _inspectWaiting?.ShowWaiting();
        // The callback's only task is to hide the arrow; WatchPlayerBase does the rest.
        DiplomacyController.WatchPlayerBase(
            mission.destination!.originalUserName,
            target.id,
            () => _inspectWaiting.OrNull()?.Hide()
        );
    }

    public void OnCreateNewPirateRaidPressed()
    {
        if (missionInfo is { } mission)
            SendMissionWithCyborgsPopup.ShowSendPirateRaid(mission.SourceId);
    }

    public void OnJoinMissionPressed()
    {
        if (missionInfo is RobberyMissionInfo robbery)
            MissionsPopup.ShowJoinMissionWindow(robbery);
    }

    public void OnPlayReplayPressed()
    {
        // Needs a result with a battle id; a mission that has not been fought has no result and
        // stops here.
        if (missionInfo is not MissionWithResult { result.battleId: { } battleId })
            return;

        _playReplayWaiting?.ShowWaiting();
        BattleRepeatController.Instance.PlayBattleRepeatRequest(battleId, "", OnPlayReplayResponse);
    }

    /// <summary>
    /// Success and failure are treated alike: the arrow is hidden in both cases.
    /// </summary>
    public void OnPlayReplayResponse(bool success) => _playReplayWaiting.OrNull()?.Hide();

    public void OnSaveReplayPressed()
    {
        if (missionInfo is MissionWithResult { result: { } result })
            BattleRepeatController.SaveReplay(result.battleId);
    }

    /// <summary>
    /// Only the time is brought up to date in a frame. Changes of status, buttons or result appear
    /// with the next Show.
    /// </summary>
    protected override void FrameTick()
    {
        if (missionInfo is { } mission)
            UpdateTime(mission);
    }

    void ShowHeader(MissionInfo mission, int index)
    {
        _index?.Text = index.ToString(CultureInfo.InvariantCulture);
        _ico.SpriteName = AtlasManager.GetMissionTypePicName(mission.type);
        _title.Text = mission.LocalizedTitle;
        _status.Text = mission.LocalizedStatus;
        _sourceBase.Text = mission.LocalizedSourceName;
        _sourceCoo.Text = mission.source?.locationInfo?.getFormatedLocation ?? "";
        _destinationBase.Text = mission.LocalizedDestinationName;
        _destinationCoo.Text = mission.LocalizedDestinationCoo;
        if (_destinationIco is { } destinationIco)
        {
            // An empty picture name means that there is no picture: the widget is hidden and its
            // old sprite name is left alone.
            destinationIco.SceneObject.SetActive(mission.DestinationIco.Length > 0);
            if (mission.DestinationIco.Length > 0)
                destinationIco.SpriteName = mission.DestinationIco;
        }
        _flightForwardParent?.SetActive(mission.isMovingToDestination);
        _flightBackwardParent?.SetActive(mission.isReturning);
        var background = BackgroundOf(mission);
        // The order must match the numbers returned by BackgroundOf: ESPIONAGE gives 1, so
        // _espionageBack has to stand second. A new kind needs its entry in both places, at the
        // same position.
        SceneObject?[] backgrounds =
        [
            _pirateRaidBack,
            _espionageBack,
            _robberyOwnBack,
            _robberyIncomingBack,
            _robberyAlliedBack,
            _assistBack,
            _supportBack,
            _counterEspionageBack,
            _captureEmptyBack,
            _explorationBack,
            _cyborgsTransportBack,
            _captainRelocationBack,
            _spiesEvacuationBack,
            _escapeBack,
        ];
        // Goes through the full array, so the background of an earlier mission is switched off. A
        // kind without a background has -1, which equals no index and hides them all.
        for (var i = 0; i < backgrounds.Length; i++)
            backgrounds[i]?.SetActive(i == background);
        UpdateTime(mission);
    }

    /// <summary>
    /// Runs once from ShowHeader and then in every frame, so it compares numbers first and builds
    /// the text only when the visible value has changed.
    /// </summary>
    void UpdateTime(MissionInfo mission)
    {
        if (_timeBeforeUpdate is not { } label)
            return;

        // A robbery that waits for its battle or for the battle's results has no time worth
        // counting down, so the label is hidden. Once the mission is finished the label returns,
        // even if the status is still one of these two.
        var waiting =
            !mission.IsFinished
            && mission
                is RobberyMissionInfo
                {
                    status: RobberyMissionStatus.WAITING_IN_BATTLE_QUEUE
                        or RobberyMissionStatus.WAITING_FOR_BATTLE_RESULTS
                };
        label.SceneObject.SetActive(!waiting);
        // Reduced to whole seconds: with 61,500 ms and then 61,016 ms left both give 61 and the
        // text stays, while 60,999 ms gives 60 and it is written again. If TimeText ever shows
        // something finer, TimeShown has to follow.
        var shown = TimeShown(mission);
        if (shown == _shownTime)
            return;
        _shownTime = shown;
        label.Text = TimeText(mission);
    }

    /// <summary>What <see cref="TimeText"/> shows: the finish to the second, or the whole seconds left.</summary>
    static (bool Finished, long Time) TimeShown(MissionInfo mission) =>
        ShowsFinish(mission)
            ? (true, mission.nextUpdateDate / TimeSpan.MillisecondsPerSecond)
            : (false, Math.Max(0, mission.RemainingTime) / TimeSpan.MillisecondsPerSecond);

    /// <summary>
    /// False for a finished mission that is still flying home. When the time left of that flight
    /// reaches zero it turns true, and the label changes from a countdown to a date.
    /// </summary>
    static bool ShowsFinish(MissionInfo mission) =>
        mission.IsFinished && !(mission.isReturning && mission.RemainingTime > 0);

    /// <summary>
    /// When a finished mission finished, or the time left of one under way. A mission with its result whose ships or
    /// spies are still on their way home has not reached its next update yet: it shows the time left of that flight,
    /// not a finish in the future.
    /// </summary>
    public static string TimeText(MissionInfo mission) =>
        ShowsFinish(mission)
            ? mission.nextUpdateDate.ToDateTimeString()
            : Math.Max(0, mission.RemainingTime).ToDayHourMinutesSecondsString(3);

    void ShowPlayers(MissionInfo mission)
    {
        if (_lordsParent is not { } block)
            return;

        // A mission without a second player hides the block and leaves the old names in it unseen;
        // the next multiplayer mission overwrites them.
        block.SetActive(mission.MultiplayerMission);
        if (!mission.MultiplayerMission)
            return;

        _sourceLord?.SetUser(mission.FlightSourceUsername);
        _destinationLord?.SetUser(mission.FlightDestinationUsername);
        // The results are hidden until there is one, so that a refilled row does not keep the
        // winner of an earlier mission.
        var fought = mission as MissionWithResult is { result: not null };
        _sourceLordStatus?.SceneObject.SetActive(fought);
        _destinationLordStatus?.SceneObject.SetActive(fought);
        if (mission is not MissionWithResult { result: not null } withResult)
            return;

        // The flight's source is taken as the attacker. With isAttackerWin true the source reads
        // WINNER and the destination LOSER; otherwise the two texts change places.
        var attackerWon = withResult.isAttackerWin;
        _sourceLordStatus?.Text = QuorvaneLocalization.getValue(attackerWon ? "WINNER" : "LOSER");
        _destinationLordStatus?.Text = QuorvaneLocalization.getValue(attackerWon ? "LOSER" : "WINNER");
    }

    /// <summary>
    /// Decides which buttons the mission allows. The delete and cancel buttons act as gates: if one
    /// is missing, the method returns and leaves the buttons after it as they are.
    /// </summary>
    void UpdateButtons(MissionInfo mission)
    {
        if (_deleteButton is not { } delete)
            return;

        // Spies on their way home count as finished for their result, but the server deletes them only once home.
        delete.SceneObject.SetActive(mission is { IsFinished: true, isReturning: false });
        if (_cancelButton is not { } cancel)
            return;

        cancel.SceneObject.SetActive(mission.CanBeCanceled);
        // Offered against an incoming attack when its sender has at least one known base; a sender
        // without a relation fails the pattern and hides the button.
        _counterAttackButton?.SceneObject.SetActive(
            mission.accessory == MissionAccessory.INCOMING_ATTACK
                && DiplomacyService.instance.getRelation(mission.FlightSourceUsername, PlayerType.USER)
                    is { basesCount: > 0 }
        );
        // Attack and inspect share this condition: a finished espionage or pirate raid whose
        // target base is still found in diplomacy under its owner's name.
        var spiedBaseKnown =
            mission is { IsFinished: true, type: MissionType.ESPIONAGE or MissionType.PIRATE_RAID }
            && mission.destination?.destinationBase is { } target
            && DiplomacyService.instance.GetBase(mission.destination.originalUserName, target.id) is not null;
        _attackButton?.SceneObject.SetActive(spiedBaseKnown);
        _inspectButton?.SceneObject.SetActive(spiedBaseKnown);
        _createNewPirateRaidButton?.SceneObject.SetActive(
            mission is { IsFinished: true, type: MissionType.PIRATE_RAID }
        );
        // The result doubles as the condition for the replay: null hides both replay buttons and
        // the battle's start time.
        var replay = mission is MissionWithResult { result: not null } fought ? fought.result : null;
        _playReplayButton?.SceneObject.SetActive(replay is not null);
        _saveReplayButton?.SceneObject.SetActive(replay is not null);
        _replayStartTime?.SceneObject.SetActive(replay is not null);
        if (replay is not null)
            _replayStartTime?.Text = replay.BattleStartTime.ToDateTimeString();
        _joinButton?.SceneObject.SetActive(JoinIsOpen(mission));
        // Has to be last, because it arranges the buttons that are visible at this moment.
        _resizer?.Resize();
    }

    void ShowMarks(MissionInfo mission)
    {
        // Three outcomes: true shows the defeat mark, false the victory mark, and null, for a
        // mission with no result, neither, since null equals neither true nor false.
        var lost = IsLost(mission);
        _winParent?.SetActive(lost == false);
        _loseParent?.SetActive(lost == true);
        if (_explorationResultIco is not { } found)
            return;

        // No result, another kind of mission and an exploration that found nothing all end as
        // NOTHING, which hides the picture.
        var find = mission is ExplorationMissionInfo { result: { } result } ? result.type : OortEntityType.NOTHING;
        found.SceneObject.SetActive(find != OortEntityType.NOTHING);
        if (find != OortEntityType.NOTHING)
            found.SpriteName = OortEntityModel.GetIcoByType(find);
    }

    void ShowBattleStart(MissionInfo mission)
    {
        if (_battleStartTimeParent is not { } block)
            return;

        // While a robbery flies out, its next update is its arrival, and that is shown as the
        // start of the battle. In other states that date means something else, so the block is
        // hidden.
        var arriving = mission is RobberyMissionInfo { status: RobberyMissionStatus.MOVING_TO_DESTINATION };
        block.SetActive(arriving);
        if (arriving)
            _battleStartTime?.Text = mission.nextUpdateDate.ToDateTimeString();
    }

    /// <summary>
    /// The opponent in the mission: the target of the player's own, the sender of an incoming
    /// attack. For other missions the sender's relation decides: if he is in the player's union the
    /// opponent is the destination, otherwise the sender himself.
    /// </summary>
    static string AttackedPlayer(MissionInfo mission) =>
        mission.accessory switch
        {
            MissionAccessory.OWN => mission.FlightDestinationUsername,
            MissionAccessory.INCOMING_ATTACK => mission.FlightSourceUsername,
            _ => DiplomacyService.instance.getRelation(mission.FlightSourceUsername, PlayerType.USER).relationship
            == DiplomacyRelationship.UNION
                ? mission.FlightDestinationUsername
                : mission.FlightSourceUsername,
        };
}
