/*
 * Holds the quests in two lists, active and archived, and moves a quest from the first to the
 * second once it is claimed or failed. UpdateFromServer replaces both lists; after that the
 * explicit IQuestsModelControllable methods change single quests, found by id in the active list.
 * A change of status goes to the quest first, then UpdateQuestArchivation puts it in the right
 * list, and last Announce tells observers and event listeners, so they see the lists already
 * sorted. The archive is keyed by name and keeps counts.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The player's active quests and the archive of those claimed or failed.</summary>
public class QuestsModel : Observable, IQuestsModelControllable
{
    readonly List<QuestModel> _activeQuests = [];
    readonly List<QuestModel> _archievedQuests = [];

    /// <summary>Raised with a quest's id and name when it is added, changes status or is viewed.</summary>
    public event Action<long, string>? OnQuestStateChanged;

    public static QuestsModel Instance => InSession<QuestsModel>.Made(static () => new());

    public long AcceptedQuestId { get; private set; }
    public IReadOnlyList<QuestModel> ActiveQuests => _activeQuests;
    public IReadOnlyList<QuestModel> ArchievedQuests => _archievedQuests;
    public int QuestsCompleted => Quests(searchArchieve: true).Count(quest => quest.Status == QuestStatus.Completed);
    public int ActiveQuestsCount => _activeQuests.Count(quest => quest.Visible);
    /// <summary>
    /// Sums counts and not entries, because an archive entry stands for repeated endings of one
    /// quest: claimed 3 times and failed once adds 4.
    /// </summary>
    public int ShownArchievedQuestsCount =>
        _archievedQuests.Where(quest => quest.Visible).Sum(quest => quest.ClaimedCount + quest.FailedCount);

    public static bool ShouldQuestBeArchieved(QuestStatus status) =>
        status is QuestStatus.Claimed or QuestStatus.Failed;

    public QuestModel? GetQuestById(long id) => _activeQuests.Find(quest => quest.Id == id);

    public QuestModel? GetArchievedQuest(string name) => _archievedQuests.Find(quest => quest.Name == name);

    /// <summary>
    /// Active quests are searched first, so a running quest hides an archive entry of the same
    /// name.
    /// </summary>
    public QuestModel? GetQuestByName(string name, bool searchArchieve) =>
        Quests(searchArchieve).FirstOrDefault(quest => quest.Name == name);

    public List<QuestModel> GetQuestsByName(string name, bool searchArchieve) =>
        [.. Quests(searchArchieve).Where(quest => quest.Name == name)];

    public void UpdateFromServer(CommandData data)
    {
        var archive = data.GetCommandDataOrNull("archivedQuests");
        // An archive that the server sends already counts the ended quests of the list.
        List<QuestModel> quests =
        [
            .. data.GetRecords("quests")
                .Select(record => new QuestModel(record))
                .Where(quest => archive == null || !quest.Archieved),
        ];
        if (archive?.GetCommandDataOrNull("claimed") is { } claimed)
            quests.AddRange(
                claimed.GetKeys().Select(name => new QuestModel(name, claimed.GetInt(name), 0, QuestStatus.Claimed))
            );
        if (archive?.GetCommandDataOrNull("failed") is { } failed)
            quests.AddRange(
                failed.GetKeys().Select(name => new QuestModel(name, 0, failed.GetInt(name), QuestStatus.Failed))
            );

        // The records are parsed before the lists are cleared, so one that fails to parse leaves
        // the old quests in place. Each added quest still raises OnQuestStateChanged directly,
        // while the lists are only partly filled.
        StartBatchChange();
        _activeQuests.Clear();
        _archievedQuests.Clear();
        quests.ForEach(AddQuestModel);
        EndBatchChange();
    }

    public void SetAcceptedQuest(long id)
    {
        if (AcceptedQuestId == id)
            return;
        AcceptedQuestId = id;
        NotifyObservers();
    }

    public void AddQuestModel(QuestModel quest)
    {
        if (quest.Archieved)
            AddToArchieve(quest);
        else
            _activeQuests.Add(quest);
        Announce(quest);
    }

    /// <summary>The archive has one entry for a name; a repeated quest only adds to its counts.</summary>
    public void AddToArchieve(QuestModel quest)
    {
        // The counts are read after this call, so the merge takes what it leaves in them. When an
        // entry exists, it absorbs the counts and this quest object is not stored.
        quest.Archieve();
        if (GetArchievedQuest(quest.Name) is { } entry)
            entry.IncCounts(quest.ClaimedCount, quest.FailedCount);
        else
            _archievedQuests.Add(quest);
    }

    public void UpdateQuestArchivation(QuestModel quest)
    {
        if (quest.Archieved)
        {
            // Only a quest that was still active enters the archive here, so a second call with
            // the same quest cannot add its counts twice.
            if (_activeQuests.Remove(quest))
                AddToArchieve(quest);
        }
        else if (!_activeQuests.Contains(quest))
        {
            _activeQuests.Add(quest);
            _archievedQuests.Remove(quest);
        }
    }

    void IQuestsModelControllable.AddQuest(QuestModel quest) => AddQuestModel(quest);

    void IQuestsModelControllable.UpdateQuest(long id, CommandData data)
    {
        if (GetQuestById(id) is not { } quest)
            return;
        // Taken before the data is applied, since the quest is changed in place. With both values
        // the same, observers still refresh for the other data, but OnQuestStateChanged is not
        // raised.
        var before = (quest.Status, quest.Viewed);
        ((IQuestModelControllable)quest).ApplyCommandData(data);
        if (before == (quest.Status, quest.Viewed))
        {
            NotifyObservers();
            return;
        }
        UpdateQuestArchivation(quest);
        Announce(quest);
    }

    void IQuestsModelControllable.ChangeQuestState(long id, QuestStatus status)
    {
        if (GetQuestById(id) is not { } quest)
            return;
        ((IQuestModelControllable)quest).ChangeStatus(status);
        UpdateQuestArchivation(quest);
        Announce(quest);
    }

    void IQuestsModelControllable.SetQuestViewed(long id)
    {
        if (GetQuestById(id) is { Viewed: false } quest)
            ((IQuestModelControllable)quest).SetViewed();
    }

    IEnumerable<QuestModel> Quests(bool searchArchieve) =>
        searchArchieve ? _activeQuests.Concat(_archievedQuests) : _activeQuests;

    void Announce(QuestModel quest)
    {
        // By now a claimed or failed quest has left the active list, so a listener that looks it
        // up with GetQuestById gets null.
        NotifyObservers();
        OnQuestStateChanged?.Invoke(quest.Id, quest.Name);
    }
}
