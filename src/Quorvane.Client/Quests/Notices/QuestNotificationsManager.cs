using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>
/// The quests that deserve a notice: those the player has not seen yet and those whose time is running out. A notice
/// that the player closed stays closed, also after a restart.
/// </summary>
public static class QuestNotificationsManager
{
    public const float CheckAddingExpiringQuestsDuration = 2.432f;
    const string ClosedQuestsKey = "_ClosedQuestNotifications";

    static readonly List<long> _quests = [];
    static readonly Observable _observable = new();
    static float _checkAddingQuestsRemainingTime;
    static List<long> _closedQuests = [];
    static bool _subscribed;

    public static IReadOnlyList<long> Quests { get; private set; } = new ReadonlyList<long>(_quests);

    static QuestsModel Model => QuestsModel.Instance;

    public static void OnLogin()
    {
        Quests = new ReadonlyList<long>(_quests);
        _quests.Clear();
        _closedQuests = GetSavedClosedQuestNotifications();
        Subscribe();
        foreach (var quest in Model.ActiveQuests)
        {
            if (
                quest is { Visible: true, Status: QuestStatus.Started or QuestStatus.Completed }
                && QuestShouldBeShown(quest.Id)
            )
                _quests.Insert(0, quest.Id);
        }
        for (int i = _closedQuests.Count - 1; i >= 0; i--)
        {
            if (Model.GetQuestById(_closedQuests[i]) == null)
                _closedQuests.RemoveAt(i);
        }
        SetSavedClosedQuestNotifications(_closedQuests);
        // The HUD's list may be made before the login that fills this one.
        _observable.NotifyObservers();
    }

    public static void OnLogout()
    {
        _quests.Clear();
        if (!_subscribed)
            return;
        _subscribed = false;
        QuestsController.Instance.OnNewQuestReceived -= OnNewQuestAdded;
        Model.OnQuestStateChanged -= OnQuestStateChanged;
    }

    public static void Update() => UpdateAddingExpiringQuests();

    public static void AddObserver(IObserver observer) => _observable.AddObserver(observer);

    public static void RemoveObserver(IObserver observer) => _observable.RemoveObserver(observer);

    public static bool QuestShouldBeShown(long questId)
    {
        if (_closedQuests.Contains(questId) || Model.GetQuestById(questId) is not { } quest)
            return false;
        if (quest.Status == QuestStatus.Completed)
            return false;
        return !quest.Viewed || TimeIsRunningOut(quest);
    }

    public static bool TimeIsRunningOut(QuestModel? quest)
    {
        if (quest is null or { Status: QuestStatus.Completed or QuestStatus.Claimed or QuestStatus.Failed })
            return false;
        return quest.TimeCapped
            && quest.ExpirationTime - AppGlobalVariables.ServerTick
                < QuestsVisualizationConfig.Instance.QuestExpiringNotificationDuration;
    }

    public static void RemoveQuest(long id, string name = "")
    {
        if (id == QuestModel.ArchivedId)
        {
            int gone = _quests.FindIndex(listed => Model.GetQuestById(listed) == null);
            if (gone < 0)
                return;
            id = _quests[gone];
        }
        if (!_quests.Remove(id))
            return;
        SaveRemovingQuestOnClient(id);
        _observable.NotifyObservers();
    }

    public static void OnNewQuestAdded(long questId)
    {
        if (Model.GetQuestById(questId) is not { Visible: true })
            return;
        _quests.Insert(0, questId);
        _observable.NotifyObservers();
    }

    public static void OnQuestStateChanged(long questId, string questName)
    {
        if (!QuestShouldBeShown(questId))
            RemoveQuest(questId);
    }

    public static void UpdateAddingExpiringQuests()
    {
        _checkAddingQuestsRemainingTime -= Clock.Delta;
        if (_checkAddingQuestsRemainingTime > 0)
            return;
        _checkAddingQuestsRemainingTime = CheckAddingExpiringQuestsDuration;
        if (!_subscribed)
            return;
        var closed = GetSavedClosedQuestNotifications();
        bool added = false;
        foreach (var quest in Model.ActiveQuests)
        {
            if (quest.Visible && TimeIsRunningOut(quest) && !_quests.Contains(quest.Id) && !closed.Contains(quest.Id))
            {
                _quests.Insert(0, quest.Id);
                added = true;
            }
        }
        if (added)
            _observable.NotifyObservers();
    }

    public static List<long> GetSavedClosedQuestNotifications() => PreferenceStoreX.GetLongArray(StoreKey);

    public static void SetSavedClosedQuestNotifications(List<long> closed)
    {
        PreferenceStoreX.SetLongArray(StoreKey, closed);
        _closedQuests = closed;
    }

    /// <summary>Appended as it comes, even when it is there already.</summary>
    public static void SaveRemovingQuestOnClient(long id)
    {
        var closed = GetSavedClosedQuestNotifications();
        closed.Add(id);
        SetSavedClosedQuestNotifications(closed);
    }

    static string StoreKey => PlayerModel.CurrPlayerName + ClosedQuestsKey;

    static void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        QuestsController.Instance.OnNewQuestReceived += OnNewQuestAdded;
        Model.OnQuestStateChanged += OnQuestStateChanged;
    }
}
