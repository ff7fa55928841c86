/*
 * Draws one button and keeps it current from a mission id, not from a stored mission object. Init
 * sets the icons, the opponent, the queue state and the first timer value; it has to run before
 * the timer can show anything. After that FrameTick leaves the queue display when the mission
 * does, ends an overdue waiting arrow and counts the seconds down. Creating and destroying the
 * button is the work of WaitingMissionBattlesView.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// One mission waiting for its battle on the HUD: attack or defence, the opponent, the seconds left and whether it
/// still waits in the queue. A tap opens the battle's lobby.
/// </summary>
public class WaitingMissionBattleView : Behaviour
{
    /// <summary>
    /// Milliseconds, compared with the difference between nextUpdateDate and the server tick: the
    /// sound comes at five seconds.
    /// </summary>
    public const long WarningSoundRemainingTime = 5000;
    /// <summary>
    /// Milliseconds after a requested update during which the waiting arrow may stay up.
    /// </summary>
    public const long AllowedUpdateMissionInQueueInterval = 10000;

    [Wired(Optional = true)]
    internal SceneObject? _joiningBattleParent,
        _inQueueParent,
        _backMyAttack,
        _backMyDefense,
        _avatarParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _inQueueUpdateWaiting;

    [Wired(Optional = true)]
    internal SpriteWidget? _icoMyAttack,
        _icoMyDefense,
        _icoMyAlienDefense;

    [Wired]
    internal LabelWidget _timer = null!;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    internal string _missionId = "";
    internal bool _shownInQueue;
    internal long _prevRemainingTime;
    long _lastUpdateMissionInQueue;

    /// <summary>
    /// Looked up anew on each read, so a replaced missions model is picked up by itself; null once
    /// the id is no longer found.
    /// </summary>
    public MissionInfo? Mission => PlayerModel.CurrPlayer?.Missions?.getMissionById(_missionId);

    /// <summary>
    /// Exactly one of the three icons is lit. With myAttack false and vsAlien true it is the alien
    /// defence icon, and the avatar is hidden; an attack on aliens shows the plain attack icon.
    /// </summary>
    public void Init(bool myAttack, bool vsAlien, string enemyUsername, bool isInQueue, string missionId)
    {
        SceneObject.SetActive(true);
        // Set before UpdateTimer runs below, because that finds the mission through this id.
        _missionId = missionId;
        _backMyAttack?.SetActive(myAttack);
        _backMyDefense?.SetActive(!myAttack);
        _icoMyAttack?.SceneObject.SetActive(myAttack);
        _icoMyDefense?.SceneObject.SetActive(!myAttack && !vsAlien);
        _icoMyAlienDefense?.SceneObject.SetActive(!myAttack && vsAlien);
        _avatarParent?.SetActive(!vsAlien);
        _avatar?.SetUser(enemyUsername);
        UpdateInQueue(isInQueue);
        UpdateTimer();
    }

    public void UpdateInQueue(bool inQueue)
    {
        _shownInQueue = inQueue;
        _joiningBattleParent?.SetActive(!inQueue);
        _inQueueParent?.SetActive(inQueue);
    }

    protected override void FrameTick()
    {
        UpdateInQueueStatus();
        UpdateWaitingInQueue();
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (string.IsNullOrEmpty(_missionId) || Mission is not { } mission)
            return;
        long remaining = Math.Max(0, mission.nextUpdateDate - AppGlobalVariables.ServerTick);
        // Whole seconds, rounded down: 4999 ms left reads "4".
        _timer.Text = ((long)(remaining * 0.001)).ToString(CultureInfo.InvariantCulture);
        // Sounds on crossing the limit, not on being under it: 5010 then 4990 plays it, 4990 then
        // 4970 doesn't. _prevRemainingTime starts at 0, so a new button created with 3000 ms left
        // stays silent.
        if (remaining < WarningSoundRemainingTime && _prevRemainingTime >= WarningSoundRemainingTime)
            SoundController.Instance?.PlayGameSound(SoundModel.SoundTypes.mission_attack_timer);
        _prevRemainingTime = remaining;
    }

    public void UpdateInQueueStatus()
    {
        // Works one way: it takes the button out of the queue display but doesn't put it back. A
        // mission that can't be found counts as not queued.
        if (_shownInQueue && !WaitingMissionBattlesView.GetShownInQueue(Mission))
            UpdateInQueue(false);
    }

    public void OnUpdateQueueClick()
    {
        if (Mission is not { } mission)
            return;
        _inQueueUpdateWaiting?.ShowWaiting();
        // Starts the interval after which UpdateWaitingInQueue hides the arrow.
        _lastUpdateMissionInQueue = AppGlobalVariables.ServerTick;
        PlayerModel.CurrPlayer?.Missions?.ForceUpdateMission(mission);
    }

    public void UpdateWaitingInQueue()
    {
        // The arrow goes by elapsed time, whether or not an answer came: at 10000 ms it still
        // shows, at 10001 it is hidden.
        if (
            _inQueueParent is { IsActive: true }
            && _inQueueUpdateWaiting is { IsShown: true } waiting
            && AppGlobalVariables.ServerTick - _lastUpdateMissionInQueue > AllowedUpdateMissionInQueueInterval
        )
            waiting.Hide();
    }

    public void OnJoinBattleClick() => MissionBattleLobbyView.Show(_missionId);
}
