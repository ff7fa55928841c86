/*
 * Carries quest changes between server, model and player. InitQuests loads the model at login;
 * after that ApplyPushedQuest handles each pushed record: it credits a claimed reward, updates the
 * model, then switches buffs and raises OnQuestAdded. Claiming or finishing a quest only sends a
 * request and leaves the quest's state to the push, while viewed and debug states are set once the
 * server reports success. Update must run regularly, since it sends the queued viewed ids and
 * checks for expiry. Client values are read from the data cells of one tutorial quest.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Keeps the quests in step with the server, and stores small client values in the data cells of one of them.</summary>
public class QuestsController : IQuestsSoundSource
{
    const long ViewedBatchWindow = 1000;
    const float RewardSyncDelay = 2;

    /// <summary>
    /// The queue holds ids waiting for the next request; the set below remembers the ids queued
    /// since login, so emptying the queue does not let an id in again.
    /// </summary>
    readonly List<long> _viewedQuestQueueIds = [];
    readonly HashSet<long> _viewedQuestIds = [];
    long _firstEnqueueQuestViewedCallTime;

    QuestsController() => NetworkCommandsProcessor.Instance.OnQuestStateChanged += OnQuestChanged;

    /// <summary>Raised with a quest's id when it leaves the waiting state or arrives already past it.</summary>
    public event Action<long>? OnQuestAdded;

    /// <summary>
    /// Another name for OnQuestAdded: handlers added here land on that event.
    /// </summary>
    public event Action<long>? OnNewQuestReceived
    {
        add => OnQuestAdded += value;
        remove => OnQuestAdded -= value;
    }

    /// <summary>A claimed reward gave the player the award of that name, which his profile shows.</summary>
    public static event Action<string>? AwardWon;

    public static QuestsController Instance => InSession<QuestsController>.Made(static () => new());
    public static IQuestsModelControllable ControllableModel => Quests;

    static QuestsModel Quests => QuestsModel.Instance;
    static PlayerModel Player => PlayerModel.CurrPlayer!;
    /// <summary>
    /// Null when the quest is not active, since the archive is not searched; the readers of client
    /// data below then return null, -1 or false.
    /// </summary>
    static QuestModel? ClientDataQuest => Quests.GetQuestByName(QuestsConfig.OnceShownTutorialQuest, false);

    public void InitQuests(CommandData serverReadyData)
    {
        // Ids that are left from an earlier login may be another account's.
        _viewedQuestQueueIds.Clear();
        _viewedQuestIds.Clear();
        Quests.UpdateFromServer(serverReadyData);
        // Quests named in MainTask are completed at once. The list is copied, so that a change to
        // the active quests during the sends cannot break the loop.
        foreach (var quest in Quests.ActiveQuests.Where(quest => ConfigMaster.MainTask.Contains(quest.Name)).ToList())
            SendCompleteNow(quest.Id, true);
    }

    public void Update()
    {
        if (AnyQuestJustExpired())
            SyncCommand.SendAnticipateNotifications(null);
        // The window runs from the first queued id, not the last. With the first at tick 5000, the
        // batch waits through 6000 and goes out at the first Update after that.
        if (
            _viewedQuestQueueIds.Count == 0
            || AppGlobalVariables.ClientTick - _firstEnqueueQuestViewedCallTime <= ViewedBatchWindow
        )
            return;
        SendQuestViewedRequest(_viewedQuestQueueIds);
        _viewedQuestQueueIds.Clear();
    }

    public void OnQuestChanged(CommandData data)
    {
        if (PlayerModel.CurrPlayer == null)
            return;
        foreach (var record in data.GetRecords("quests"))
            ApplyPushedQuest(record);
    }

    public void SendGetQuests() => SendQuietly(new CommandData(ServerCommand.GetOwnQuests), Quests.UpdateFromServer);

    /// <summary>The answer changes nothing: the server's push moves the quest on.</summary>
    public void SendClaimRewardRequest(long questId, Action<bool>? onResponse)
    {
        var request = QuestRequest(ServerCommand.ClaimCompletedQuestReward, questId);
        string service = Quests.GetQuestById(questId) is { } quest ? RewardOf(quest).PremiumServiceName : "";
        // Where no config or no matching type is found, the request carries the quest id alone. A
        // service for a general needs a first general; without one, lordId is left out too.
        switch (PremiumServicesConfig.Instance.Configs.GetValueOrDefault(service)?.Type)
        {
            case PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_BASE:
                request.SetLong("baseId", Player.GetBaseIdByIndex(0));
                break;
            case PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_GENERAL
                when Player.GetGeneralByInd(0) is { } general:
                request.SetLong("lordId", general.Id);
                break;
        }
        NetworkCommandsProcessor.SendToServer(request, onResponse);
    }

    /// <summary>Completes (true) or fails (false) a quest at once for its configured price.</summary>
    public void SendCompleteNow(long questId, bool completeOrFail, Action<QuestModel?>? onCompleteFinished = null)
    {
        // Held from before the request, because by the time of the answer the quest may be out of
        // the active list, and its config and name are still needed.
        var sent = Quests.GetQuestById(questId);
        DirectRequest.Send(
            QuestRequest(
                completeOrFail ? ServerCommand.CompleteQuestForMoney : ServerCommand.FailQuestForMoney,
                questId
            ),
            _ =>
            {
                var price = completeOrFail
                    ? sent?.Config.GetQuestFinishNowDeuteriumPrice()
                    : sent?.Config.GetQuestFailNowDeuteriumPrice();
                price?.SubtractFromPlayer(Player.GetBaseIdByIndex(0), Player.Id, false);
            },
            // The push may overtake the answer and archive the quest first.
            _ => onCompleteFinished?.Invoke(Quests.GetQuestById(questId) ?? Quests.GetArchievedQuest(sent?.Name ?? ""))
        );
    }

    /// <summary>Gathers the quests seen within a second into one request; each is reported once.</summary>
    public void EnqueueQuestViewedRequest(long questId)
    {
        // The set is asked last because Add also records the id: a quest refused by the earlier
        // tests stays free to be queued later.
        if (
            QVNetwork.GameMasterVisitingAccount
            || Quests.GetQuestById(questId) is not { Viewed: false, Viewable: true }
            || !_viewedQuestIds.Add(questId)
        )
            return;
        if (_viewedQuestQueueIds.Count == 0)
            _firstEnqueueQuestViewedCallTime = AppGlobalVariables.ClientTick;
        _viewedQuestQueueIds.Add(questId);
    }

    public void SendQuestViewedRequest(IEnumerable<long> questIds)
    {
        // A copy is needed, because Update clears the queue right after this call, while the
        // callback still reads the ids when the answer comes.
        List<long> ids = [.. questIds];
        var request = new CommandData(ServerCommand.SetQuestViewed);
        request.SetArray("quests", ids);
        SendQuietly(request, _ => ids.ForEach(ControllableModel.SetQuestViewed));
    }

    public void AcceptQuest(long id)
    {
        TutorialController.PlayAcceptedQuestsTutorial(id);
        Quests.SetAcceptedQuest(id);
    }

    public void OnWikiClicked()
    {
        if (Quests.GetQuestByName(QuestsConfig.OpenEncyclopedia, false) is { Status: QuestStatus.Started } quest)
            SendCompleteNow(quest.Id, true);
    }

    public void OnReplyLetterSent()
    {
        if (Quests.GetQuestByName(QuestsConfig.SendReplyMessage, false) is { } quest)
            SendCompleteNow(quest.Id, true);
    }

    public void SendDebugMakeCompleteRequest(long questId) => SetDebugQuestState(questId, QuestStatus.Completed);

    public void SetDebugQuestState(
        int questId,
        bool prestarted,
        bool started,
        bool completed,
        bool claimed,
        bool failed
    )
    {
        // The first true flag wins, and its position is added to Prestarted, so the array must
        // follow the order of the enum values. With completed and failed both true, the index is 2
        // and the status Prestarted + 2. With no flag set it is Started.
        int first = Array.IndexOf([prestarted, started, completed, claimed, failed], true);
        SetDebugQuestState(questId, first < 0 ? QuestStatus.Started : QuestStatus.Prestarted + first);
    }

    public void SetDebugQuestState(long questId, QuestStatus status)
    {
        var request = QuestRequest(ServerCommand.SetQuestState, questId);
        request.SetInt("state", (int)status);
        SendQuietly(request, _ => ControllableModel.ChangeQuestState(questId, status));
    }

    public object? GetClientDataOnServer(string key) => ClientDataQuest?.DataCells?.GetValueOrDefault(key);

    public int GetClientDataIntOnServer(string key) => ClientDataQuest?.GetIntCellData(key) ?? -1;

    public IList? GetClientDataArrayOnServer(string key) => GetClientDataOnServer(key) as IList;

    public bool ClientDataOnServerExists(string key) => ClientDataQuest?.DataCells?.ContainsKey(key) ?? false;

    public IReadOnlyList<string>? GetClientDataKeysOnServer() => ClientDataQuest?.DataCells?.Keys;

    /// <summary>A key is written once; its value shows here when the server pushes the quest.</summary>
    public void SaveClientDataOnServer(string key, int value)
    {
        if (GetClientDataOnServer(key) != null)
            return;
        var cell = new CommandData();
        cell.SetInt(key, value);
        var request = new CommandData(ServerCommand.TutorialSetStep);
        request.SetCommandData("data", cell);
        NetworkCommandsProcessor.SendToServer(request);
    }

    static CommandData QuestRequest(ServerCommand command, long questId)
    {
        var request = new CommandData(command);
        request.SetLong("id", questId);
        return request;
    }

    static void SendQuietly(CommandData request, Action<CommandData> onSuccess) =>
        NetworkCommandsProcessor.SendToServer(
            request,
            [
                (answer, _) =>
                {
                    // A failed answer is ignored here, so the model keeps its state.
                    if (NetworkCommandsProcessor.GetSuccess(answer))
                        onSuccess(answer);
                },
            ]
        );

    static QuestReward RewardOf(QuestModel quest) => quest.GetQuestRewards() ?? quest.Config.GetQuestConstRewards();

    static bool AnyQuestJustExpired()
    {
        long now = AppGlobalVariables.ServerTick;
        for (int i = 0; i < Quests.ActiveQuests.Count; i++)
        {
            // Matches only the last ServerTickDelta ticks up to now, so a quest that ran out
            // earlier does not trigger another sync. At now 1000 with a delta of 50, times 951 to
            // 1000 match and 950 does not.
            if (
                Quests.ActiveQuests[i] is { Status: QuestStatus.Started, TimeCapped: true } quest
                && quest.ExpirationTime <= now
                && quest.ExpirationTime > now - AppGlobalVariables.ServerTickDelta
            )
                return true;
        }
        return false;
    }

    static void CreditReward(QuestReward reward)
    {
        // Cards need the ids that the server gives them.
        if (reward.Entities.Identifiables is { Count: > 0 } cards)
        {
            // Emptied before AddToPlayer, so that no card is added locally without its id; a
            // storage sync is sent instead.
            cards.Clear();
            SyncCommand.SendUpdateUserStorage(null);
        }
        reward.Entities.AddToPlayer(Player.GetBaseIdByIndex(0), Player.Id);
        if (reward.RewardBaseType != BaseType.NONE || reward.PremiumServiceName != "")
            MainLoopInstance.ExecuteAfterDelay(RewardSyncDelay, () => SyncCommand.Send(null));
        if (reward.Award != "")
            AwardWon?.Invoke(reward.Award);
    }

    void ApplyPushedQuest(CommandData record)
    {
        long id = record.GetLong("id");
        var status = QuestModel.DeserializeStatus(record);
        var known = Quests.GetQuestById(id);
        // Read before UpdateQuest changes the quest in place. An unknown quest counts as
        // Prestarted, so one that arrives as Started gets its buffs and raises OnQuestAdded.
        var previous = known?.Status ?? QuestStatus.Prestarted;
        if (known == null)
        {
            ControllableModel.AddQuest(new QuestModel(record));
        }
        else
        {
            // Comes before the update, which archives the quest. A later push for it finds no
            // active quest and credits nothing.
            if (status == QuestStatus.Claimed)
                CreditReward(RewardOf(known));
            ControllableModel.UpdateQuest(id, record);
        }

        // The model is already updated here; buffs and the event depend on a change of status
        // alone.
        if (status == previous)
            return;
        if (previous == QuestStatus.Started)
            Registered<IBuffsControl>.Current.RemoveBuffsFromQuest(id, Player.Id);
        if (status == QuestStatus.Started)
            Registered<IBuffsControl>.Current.AddBuffsFromQuest(id, Player.Id);
        if (previous == QuestStatus.Prestarted)
            OnQuestAdded?.Invoke(id);
    }
}
