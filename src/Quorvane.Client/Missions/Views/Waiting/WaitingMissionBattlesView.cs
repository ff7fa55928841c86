/*
 * Keeps _items, a map from mission id to button, in step with the current player's missions. Each
 * frame RemoveItems first drops buttons whose mission has gone or no longer qualifies, then
 * AddItems, at most once per AddingInterval, makes buttons for those that newly do.
 * MissionShouldBeShown is the one test both use, so what one adds the other doesn't take away at
 * once. The red alert and the empty-hold note are worked out from the ids in _items, so they have
 * to be refreshed after the map changes.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>
/// The HUD's column of buttons, one for each mission that waits for its battle: the player's attacks, the attacks on
/// his bases and his supports about to join a defence. A red alert is lit while one of them is an attack on him.
/// </summary>
public class WaitingMissionBattlesView : Behaviour
{
    /// <summary>
    /// Server-tick milliseconds between two adding passes; removal isn't held back by it.
    /// </summary>
    public const long AddingInterval = 2000;

    [Wired(Optional = true)]
    internal SceneObject? _redAlertParent;

    /// <summary>Under the alert: that the captain who would defend carries no shells, and how to load them.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _emptyHoldParent;

    [Wired(Optional = true)]
    internal LabelWidget? _emptyHold;

    [Wired]
    internal WaitingMissionBattleView _itemTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    internal Dictionary<string, WaitingMissionBattleView> _items = [];
    /// <summary>
    /// Ids are gathered here first, so that _items isn't altered while it is being walked; the list
    /// is reused from frame to frame.
    /// </summary>
    readonly List<string> _gone = [];
    long _prevAddingTime;

    public static WaitingMissionBattlesView? Instance
    {
        get => InSession<WaitingMissionBattlesView?>.Value;
        private set => InSession<WaitingMissionBattlesView?>.Value = value;
    }

    public static bool MissionShouldBeShown(MissionInfo? mission)
    {
        switch (mission)
        {
            // Null, missions without a result and assists are turned away before the cases by
            // type. An assist is represented by the robbery it helps, through MyAssistanceExists
            // below.
            case null or not MissionWithResult or AssistMissionInfo:
                return false;
            case RobberyMissionInfo robbery:
                // A robbery needs one of the two waiting statuses. If its accessory is UNION, the
                // player must also have an assistance in it; without a missions model that counts
                // as no.
                return robbery.status
                        is RobberyMissionStatus.WAITING_IN_BATTLE_QUEUE
                            or RobberyMissionStatus.WAITING_TO_JOIN_BATTLE
                    && (
                        robbery.accessory != MissionAccessory.UNION
                        || (PlayerModel.CurrPlayer?.Missions?.MyAssistanceExists(robbery) ?? false)
                    );
            case SupportMissionInfo support:
                return support
                        is {
                            // Supports of others are left out, and among the player's own the
                            // missions model must name this one as the first waiting, so several
                            // supports for the same battle don't fill the column.
                            accessory: MissionAccessory.OWN,
                            status: SupportStatus.WAITING_IN_BATTLE_QUEUE or SupportStatus.JOINING_TO_BATTLE,
                        }
                    && (
                        PlayerModel.CurrPlayer?.Missions?.IsFirstPlayersSupportWaitingJoinBattleOnCertainAsteroid(
                            support
                        ) ?? false
                    );
            default:
                DebugLog.Error("Error in MissionShouldBeShown");
                return false;
        }
    }

    /// <summary>
    /// Tells the queue from the joining stage: a robbery in WAITING_TO_JOIN_BATTLE gets a button,
    /// yet gives false here.
    /// </summary>
    public static bool GetShownInQueue(MissionInfo? mission) =>
        mission switch
        {
            RobberyMissionInfo robbery => robbery.status == RobberyMissionStatus.WAITING_IN_BATTLE_QUEUE,
            SupportMissionInfo support => support.status == SupportStatus.WAITING_IN_BATTLE_QUEUE,
            _ => false,
        };

    public static bool AlertShouldBeShown(MissionInfo? mission) =>
        mission?.accessory == MissionAccessory.INCOMING_ATTACK;

    protected override void EnableHook()
    {
        Instance = this;
        // Buttons left from before a disable would be made a second time by the next pass.
        foreach (var item in _items.Values)
            item.SceneObject.DestroyNow();
        _items = [];
        // The template stays hidden and serves for copying; Init activates each copy.
        _itemTemplate.SceneObject.SetActive(false);
        // With _items just emptied, this puts out the alert and the note until an adding pass
        // finds missions again.
        UpdateRedAlertVisibility();
    }

    protected override void DisableHook()
    {
        // Another view may have taken the place since, and its registration must not be wiped.
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        RemoveItems();
        AddItems();
    }

    public void RemoveItems()
    {
        // Without a missions model nothing can be judged, so the buttons stay as they are.
        if (PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;
        // Looked through every frame, so without allocating.
        var gone = _gone;
        gone.Clear();
        foreach (var (missionId, _) in _items)
            if (missions.getMissionById(missionId) is not { } mission || !MissionShouldBeShown(mission))
                gone.Add(missionId);
        foreach (var missionId in gone)
        {
            DebugLog.Info("Removing join battle button for mission " + missionId);
            _items[missionId].SceneObject.DestroyNow();
            _items.Remove(missionId);
            // The manual selection is looked up before the timeout is reported for the id. The
            // report is made for each removed mission, with or without a selection.
            if (missions.MissionJoinBattleManualSelectionExists(missionId))
                BattleStartWaitingView.Show();
            missions.OnMissionBattleSelectingCapTimeout(missionId);
        }
        if (gone.Count == 0)
            return;
        UpdateRedAlertVisibility();
        _table.NeedsReposition = true;
    }

    public void AddItems()
    {
        long now = AppGlobalVariables.ServerTick;
        // After a pass at tick 10000, tick 11999 is skipped and 12000 runs.
        if (now - _prevAddingTime < AddingInterval)
            return;
        // Noted before the model is checked, so a pass that finds no missions model also waits out
        // the full interval.
        _prevAddingTime = now;
        if (PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;
        // The hold is looked at again with each pass, so that the note goes once he has loaded.
        UpdateEmptyHold();
        bool added = false;
        foreach (var mission in missions.getMissions)
        {
            // The ContainsKey test keeps a mission from getting a second button on later passes.
            if (mission is not MissionWithResult || _items.ContainsKey(mission.id) || !MissionShouldBeShown(mission))
                continue;
            AddButton(mission);
            added = true;
        }
        if (!added)
            return;
        _table.NeedsReposition = true;
        UpdateRedAlertVisibility();
    }

    public void AddButton(MissionInfo mission)
    {
        DebugLog.Info("Adding join battle button for mission " + mission.id);
        var item = ClassUtils.Instantiate(_itemTemplate, _table.Transform);
        bool myAttack;
        bool vsAlien;
        string opponent;
        // The opponent is the sender for an attack on the player, and the owner of the destination
        // for the rest.
        if (mission.accessory == MissionAccessory.INCOMING_ATTACK)
        {
            (myAttack, vsAlien, opponent) = (
                false,
                mission.playerType == PlayerType.ALIEN,
                mission.OriginalUsername ?? ""
            );
        }
        else
        {
            var destination = (mission as MissionWithDestination)?.destination;
            // A support is drawn as a defence; another mission that isn't an incoming attack, such
            // as a robbery the player assists, is drawn as an attack.
            myAttack = mission is not SupportMissionInfo;
            // A mission without a destination is treated as not alien, with an empty opponent
            // name.
            vsAlien = destination?.playerType == PlayerType.ALIEN;
            opponent = destination?.originalUserName ?? "";
        }
        item.Init(myAttack, vsAlien, opponent, GetShownInQueue(mission), mission.id);
        _items[mission.id] = item;
        _table.NeedsReposition = true;
        DebugLog.Info("***************Playing add bubble");
        SoundController.Instance?.PlayGameSound(SoundModel.SoundTypes.incomingAtack);
    }

    public void UpdateRedAlertVisibility()
    {
        var missions = PlayerModel.CurrPlayer?.Missions;
        // An id that the model no longer knows gives null, which doesn't light the alert.
        _redAlertParent?.SetActive(_items.Keys.Any(id => AlertShouldBeShown(missions?.getMissionById(id))));
        UpdateEmptyHold();
    }

    /// <summary>Names the defender of the first attack on the player whose hold is empty; hidden when there is none.</summary>
    void UpdateEmptyHold()
    {
        // The note needs both its parent and its label; if either is missing, nothing is looked
        // up.
        if (_emptyHoldParent == null || _emptyHold == null)
            return;
        string? note = null;
        if (PlayerModel.CurrPlayer is { Missions: { } missions } player)
            foreach (var id in _items.Keys)
                if (missions.getMissionById(id) is { } attack && AlertShouldBeShown(attack))
                {
                    // Note gives null when there is no defender or he has shells.
                    note = EmptyHoldDefence.Note(
                        EmptyHoldDefence.Defender(attack, player.OwnLords),
                        "MISSION_BATTLE_EMPTY_HOLD_ALERT"
                    );
                    // The first incoming attack among the buttons decides alone: if its defender
                    // has shells, the note is hidden and later attacks aren't examined.
                    break;
                }
        _emptyHoldParent.SetActive(note != null);
        // This runs with every adding pass, so the label is written just when the words differ.
        if (note != null && _emptyHold.Text != note)
            _emptyHold.Text = note;
    }
}
