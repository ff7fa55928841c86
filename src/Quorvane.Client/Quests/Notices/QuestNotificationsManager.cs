/*
 * Keeps the list of quest ids, latest added first, that the notice column shows. OnLogin fills it
 * from the active quests and subscribes to the controller and the model; after that new quests
 * come by OnNewQuestAdded, and expiring ones by the timed check that Update runs. RemoveQuest
 * takes an id out and saves it among the closed ids, which are stored per player and which OnLogin
 * and the timed check skip. The quests model and the player's name must be set before OnLogin,
 * which reads both.
 */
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

    static readonly SessionLocal<List<long>> _quests = new(() => []);
    static readonly SessionLocal<Observable> _observableHeld = new(() => new Observable());
    static Observable _observable => _observableHeld.Value;
    static readonly SessionLocal<float> _checkAddingQuestsRemainingTime = new();
    static readonly SessionLocal<List<long>> _closedQuests = new(() => []);
    static readonly SessionLocal<bool> _subscribed = new();

    static readonly SessionLocal<IReadOnlyList<long>> QuestsHeld = new(() => new ReadonlyList<long>(_quests.Value));
    public static IReadOnlyList<long> Quests
    {
        get => QuestsHeld.Value;
        private set => QuestsHeld.Value = value;
    }

    static QuestsModel Model => QuestsModel.Instance;

    public static void OnLogin()
    {
        Quests = new ReadonlyList<long>(_quests.Value);
        _quests.Value.Clear();
        // Loaded before the loop, because QuestShouldBeShown checks it.
        _closedQuests.Value = GetSavedClosedQuestNotifications();
        Subscribe();
        foreach (var quest in Model.ActiveQuests)
        {
            if (
                quest is { Visible: true, Status: QuestStatus.Started or QuestStatus.Completed }
                && QuestShouldBeShown(quest.Id)
            )
                _quests.Value.Insert(0, quest.Id);
        }
        // Drops closed ids whose quest is no longer active, so that they do not pile up in the
        // store. It runs backwards because RemoveAt shifts the later items down.
        for (int i = _closedQuests.Value.Count - 1; i >= 0; i--)
        {
            if (Model.GetQuestById(_closedQuests.Value[i]) == null)
                _closedQuests.Value.RemoveAt(i);
        }
        SetSavedClosedQuestNotifications(_closedQuests.Value);
        // The HUD's list may be made before the login that fills this one.
        _observable.NotifyObservers();
    }

    public static void OnLogout()
    {
        _quests.Value.Clear();
        // Without a subscription there is nothing to detach. Clearing the flag also stops the
        // timed check from adding quests.
        if (!_subscribed.Value)
            return;
        _subscribed.Value = false;
        QuestsController.Instance.OnNewQuestReceived -= OnNewQuestAdded;
        Model.OnQuestStateChanged -= OnQuestStateChanged;
    }

    public static void Update() => UpdateAddingExpiringQuests();

    public static void AddObserver(IObserver observer) => _observable.AddObserver(observer);

    public static void RemoveObserver(IObserver observer) => _observable.RemoveObserver(observer);

    public static bool QuestShouldBeShown(long questId)
    {
        if (_closedQuests.Value.Contains(questId) || Model.GetQuestById(questId) is not { } quest)
            return false;
        if (quest.Status == QuestStatus.Completed)
            return false;
        return !quest.Viewed || TimeIsRunningOut(quest);
    }

    public static bool TimeIsRunningOut(QuestModel? quest)
    {
        if (quest is null or { Status: QuestStatus.Completed or QuestStatus.Claimed or QuestStatus.Failed })
            return false;
        // The difference turns negative once the time is over, so an expired quest that has not
        // yet changed status still counts. With a duration of 600, 599 ticks left is true and 600
        // is false.
        return quest.TimeCapped
            && quest.ExpirationTime - AppGlobalVariables.ServerTick
                < QuestsVisualizationConfig.Instance.QuestExpiringNotificationDuration;
    }

    public static void RemoveQuest(long id, string name = "")
    {
        if (id == QuestModel.ArchivedId)
        {
            // ArchivedId is not looked up itself: the first listed id that the model no longer
            // holds as active is taken instead, one per call.
            int gone = _quests.Value.FindIndex(listed => Model.GetQuestById(listed) == null);
            if (gone < 0)
                return;
            id = _quests.Value[gone];
        }
        // An id without a notice ends here, so it is not saved as closed and observers are not
        // called.
        if (!_quests.Value.Remove(id))
            return;
        SaveRemovingQuestOnClient(id);
        _observable.NotifyObservers();
    }

    public static void OnNewQuestAdded(long questId)
    {
        if (Model.GetQuestById(questId) is not { Visible: true })
            return;
        _quests.Value.Insert(0, questId);
        _observable.NotifyObservers();
    }

    public static void OnQuestStateChanged(long questId, string questName)
    {
        if (!QuestShouldBeShown(questId))
            RemoveQuest(questId);
    }

    public static void UpdateAddingExpiringQuests()
    {
        _checkAddingQuestsRemainingTime.Value -= Clock.Delta;
        if (_checkAddingQuestsRemainingTime.Value > 0)
            return;
        // Set to the full interval, without the overshoot, so a long frame leads to one check and
        // not several in a row.
        _checkAddingQuestsRemainingTime.Value = CheckAddingExpiringQuestsDuration;
        if (!_subscribed.Value)
            return;
        var closed = GetSavedClosedQuestNotifications();
        bool added = false;
        foreach (var quest in Model.ActiveQuests)
        {
            if (
                quest.Visible
                && TimeIsRunningOut(quest)
                && !_quests.Value.Contains(quest.Id)
                && !closed.Contains(quest.Id)
            )
            {
                _quests.Value.Insert(0, quest.Id);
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
        // The session copy must follow the store: QuestShouldBeShown reads the copy, the timed
        // check reads the store.
        _closedQuests.Value = closed;
    }

    /// <summary>Appended as it comes, even when it is there already.</summary>
    public static void SaveRemovingQuestOnClient(long id)
    {
        var closed = GetSavedClosedQuestNotifications();
        closed.Add(id);
        SetSavedClosedQuestNotifications(closed);
    }

    /// <summary>
    /// The name in the key keeps the lists of different players apart: Player1 uses
    /// "Player1_ClosedQuestNotifications".
    /// </summary>
    static string StoreKey => PlayerModel.CurrPlayerName + ClosedQuestsKey;

    static void Subscribe()
    {
        // A second login without a logout would otherwise attach the handlers twice, and a new
        // quest would be listed twice.
        if (_subscribed.Value)
            return;
        _subscribed.Value = true;
        QuestsController.Instance.OnNewQuestReceived += OnNewQuestAdded;
        Model.OnQuestStateChanged += OnQuestStateChanged;
    }
}
