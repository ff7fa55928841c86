using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

/// <summary>
/// Receives the results of battles and shows each when the player may see it: after the battle it belongs to, or at
/// once outside battles; it books the general's experience and fetches the prize into the storages first.
/// </summary>
public class BattleResultController : Behaviour
{
    const float ShowDelay = 1;

    readonly Stack<CommandData> _resultStack = [];
    bool _isReplayFinishBattle;

    /// <summary>The one controller, kept across scenes.</summary>
    public static BattleResultController? Instance
    {
        get => InSession<BattleResultController?>.Value;
        private set => InSession<BattleResultController?>.Value = value;
    }

    public static void UpdateShowingBattleResultsFromStack() => Instance.OrNull()?.ReleaseNext();

    public void FinishBattleResponse(CommandData data)
    {
        _isReplayFinishBattle = data.GetBool("isReplay", false);
        if (
            data.ContainsKey("battleId")
            && BattleClient.BattleEntered
            && data.GetString("battleId") == BattleClient.EnteredBattleId
        )
        {
            if (!_isReplayFinishBattle && BattleClient.Awaken)
                BattleInstance.Instance?.battleEventProcessor.RunToEnd();
            BattleClient.OnBattleUnawaken();
        }
        if (!_isReplayFinishBattle)
            NoteStarbases(data);
        _resultStack.Push(data);
        MainLoopInstance.ExecuteAfterDelay(ShowDelay, UpdateShowingBattleResultsFromStack);
    }

    public void ShowPopUp(CommandData data)
    {
        var model = new BattleResultModel(data);
        if (!model.IsReplay)
        {
            SyncCommand.SendUpdateGenerals();
            AddBattleReward(model);
            TutorialController.OnQuestBattleOver(model.PresetName);
        }
        if (BattleClient.BattleEntered && Scene.CurrentScene == Scene.Fight)
            GameController.WaitForPopupsInitedAndCall(() => BattleResultView.Show(model));
        else
            // A fight that the autopilot fought off screen ends while the player works in another window: its result
            // waits until he stops pressing, rather than take the press that he was giving that window.
            GameController.ExecuteAfterConditionSatisfied(
                () => WidgetEvents.HasStoppedPressing,
                () => GameController.WaitForPopupsInitedAndCall(() => BattleResultView.Show(model))
            );
    }

    public static void AddBattleReward(BattleResultModel model)
    {
        if (model.IsReplay || model.CurrPlayerCap is not { } cap)
            return;
        if (PlayerModel.CurrPlayer?.GetGeneralById(cap.CapId, false) is not { } general)
            return;
        GeneralController.AddExperiance(general.Id, cap.AddedExp, cap.CurrExp);
        if (general.OwnBase is { } home)
            SyncCommand.SendUpdateBaseStorageAndUserStorageByBase(home.Id);
        else
            // Still counted in the fight he has just left, the general has no base yet: once the generals come back he
            // has one, or else the prize is fetched with the first base, so that the wallet shows it at once.
            SyncCommand.SendUpdateGenerals((_, _) => FetchPrize(general.Id));
    }

    static void FetchPrize(long generalId)
    {
        var player = PlayerModel.CurrPlayer;
        if ((player?.GetGeneralById(generalId, false)?.OwnBase ?? player?.Bases.FirstOrDefault()) is { } home)
            SyncCommand.SendUpdateBaseStorageAndUserStorageByBase(home.Id);
    }

    protected override void CreateHook()
    {
        if (Instance.Exists() && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        BattleNetworkCommandsProcessor.OnBattleResults += FinishBattleResponse;
        Scene.OnSceneLoad += OnSceneLoaded;
    }

    protected override void DestroyHook()
    {
        if (Instance != this)
            return;
        Instance = null;
        BattleNetworkCommandsProcessor.OnBattleResults -= FinishBattleResponse;
        Scene.OnSceneLoad -= OnSceneLoaded;
        if (PopUpController.Instance.Exists())
            PopUpController.Instance.onPopupClosed -= UpdateShowingBattleResultsFromStack;
    }

    void OnSceneLoaded(string scene) => ReleaseNext();

    void ReleaseNext()
    {
        if (_resultStack.Count == 0)
            return;
        var popups = PopUpController.Instance;
        popups.onPopupClosed -= UpdateShowingBattleResultsFromStack;
        if (WaitingTimerPopup.WaitingTimerIsActive)
        {
            popups.onPopupClosed += UpdateShowingBattleResultsFromStack;
            return;
        }
        var data = _resultStack.Pop();
        var shown =
            !BattleClient.BattleEntered
            || data.GetString("battleId", null) == BattleClient.EnteredBattleId
            || (_isReplayFinishBattle && BattleRepeatController.ReplayIsPlaying);
        if (!shown)
        {
            _resultStack.Push(data);
            DebugLog.Info("currentId != AppGlobalVariables.CurrentBattleId");
            return;
        }
        ShowPopUp(data);
    }

    static void NoteStarbases(CommandData data)
    {
        var me = PlayerModel.CurrPlayerName;
        var (ownLost, foreign) = (false, false);
        foreach (var player in data.GetRecordsOrEmpty("data"))
        {
            if (!StarbaseModel.IsStarbase(Entity.NameToEntityType(player.GetString("lordType", "") ?? "")))
                continue;
            var owner = player.GetString("username", null)?.ToUpperInvariant();
            if (owner == me)
                ownLost |= player.ContainsKey("isWin") && !player.GetBool("isWin");
            else
                foreign = true;
        }
        if (ownLost)
            SyncCommand.Send();
        if (!foreign)
            return;
        DiplomacyService.instance.updateDiplomacy();
        foreach (var own in PlayerModel.CurrPlayer?.Bases ?? [])
            own.Starbase?.RadarContents?.OnMissionBattleFinished();
    }
}
