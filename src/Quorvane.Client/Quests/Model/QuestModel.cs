/*
 * Holds the state of one quest, either live, read from a server record by Update and ReadCells, or
 * archived, reduced to a name, a status and two counts by InitArchieve. Archieve turns the first
 * form into the second, and Id tells them apart. The writes of IQuestModelControllable change the
 * state and notify observers, whereas Update only reports whether something changed and leaves the
 * notice to its caller. Texts, visibility and configuration are looked up by Name on each access.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>One quest of the player. An archived one has no id and counts how often quests of its name ended.</summary>
public class QuestModel : Observable, IQuestModelControllable
{
    public const string DynamicRewardDataCellName = "DYNAMIC_REWARD";
    /// <summary>
    /// The counts go by this id, while Archieved goes by the status, so the two can differ until
    /// Archieve has run.
    /// </summary>
    public const long ArchivedId = -1;

    readonly List<Progressbar> _progressbars = [];
    int _claimedCount;
    int _failedCount;
    QuestReward? _reward;
    /// <summary>
    /// The last data cells as text, kept so that Update can notice a change inside them by a plain
    /// comparison.
    /// </summary>
    string? _dataCellsJson;

    public QuestModel(CommandData data) => Update(data);

    public QuestModel(string name, int claimedCount, int failedCount, QuestStatus status)
    {
        Name = name;
        _claimedCount = claimedCount;
        _failedCount = failedCount;
        Status = status;
        // Comes last because it looks up the reward by Name, which must be set by then.
        InitArchieve();
    }

    public long Id { get; set; }
    public string Name { get; set; } = "";
    public QuestStatus Status { get; set; }
    public bool Viewed { get; set; }
    public long StartTime { get; set; }
    public bool TimeCapped { get; set; }
    public long ExpirationTime { get; set; }
    public int ProgressbarsCount => _progressbars.Count;
    public bool HasFailingProgressbar { get; set; }
    public int FailingProgressbarValue { get; set; }
    public int FailingProgressbarMaxValue { get; set; }
    public string FailingProgressbarTitle { get; set; } = "";

    /// <summary>The free-form values that the server keeps with the quest.</summary>
    public OrderedDictionary<string, object?>? DataCells { get; private set; }

    /// <summary>
    /// A live quest has no tally and counts itself: 1 when its status is Claimed, else 0.
    /// </summary>
    public int ClaimedCount => Id == ArchivedId ? _claimedCount : CountOf(QuestStatus.Claimed);
    public int FailedCount => Id == ArchivedId ? _failedCount : CountOf(QuestStatus.Failed);
    public bool IsFinished => Status == QuestStatus.Completed || Archieved;
    public bool Viewable => !Archieved;
    public bool Archieved => QuestsModel.ShouldQuestBeArchieved(Status);
    public bool IsOffer => Registered<IOfferwall>.Current.IsOffer(Name);
    /// <summary>
    /// A battle preset hides the quest only if its visualization is found and has HideOnArena set;
    /// with no configuration or no match the status alone decides.
    /// </summary>
    public bool Visible =>
        ViewConfig.Visible(Status)
        && BattleVisualizationConfig.Instance?.GetBattleVisualization(BattlePreset) is not { HideOnArena: true };
    public QuestViewConfig ViewConfig => QuestsLocalizationConfig.Instance.GetQuestConfig(Name);
    public QuestConfig Config => QuestsConfig.GetConfigByName(Name);
    public string LocalizedTitle => QuestView.InsertQuestCellsValues(this, ViewConfig.Title);
    public string LocalizedDescription => QuestView.InsertQuestCellsValues(this, ViewConfig.Description);
    public string BattlePreset => CellText("battlePreset");
    public string BattleId => CellText("battleId");
    public bool BattleExists => BattleId != "";

    public bool CanAcceptToStartTutorialSteps =>
        QuestsModel.Instance.AcceptedQuestId != Id
        && QuestsVisualizationConfig.Instance.VisualizationStepsPlayedAfterAccept(Name);

    public static QuestStatus DeserializeStatus(CommandData data) => (QuestStatus)data.GetInt("state");

    /// <summary>None for a quest whose record never carried data cells.</summary>
    public QuestReward? GetQuestRewards() => _reward;

    public int GetProgressbarValue(int i) => _progressbars[i].Value;

    public int GetProgressbarMaxValue(int i) => _progressbars[i].MaxValue;

    public EntityType GetProgressbarEntity(int i) => _progressbars[i].Counted;

    public string GetProgressbarTitle(int i) => _progressbars[i].Title;

    /// <summary>
    /// The result tells whether the key is there, not whether it has a value: a key holding null
    /// gives true with an empty text.
    /// </summary>
    public bool TryGetDataCellStringValue(string key, out string text)
    {
        text = CellText(key);
        return DataCells?.ContainsKey(key) ?? false;
    }

    /// <summary>
    /// Gives -1 for a missing key or a text that is no whole number, so "12" gives 12 and "1.5"
    /// gives -1. A stored -1 looks the same as a missing one.
    /// </summary>
    public int GetIntCellData(string key) =>
        int.TryParse(CellText(key), CultureInfo.InvariantCulture, out int value) ? value : -1;

    /// <summary>Reads the server's record and tells whether anything that views show has changed.</summary>
    public bool Update(CommandData data)
    {
        // Progress and expiry count through the cells' JSON. Viewed and StartTime are not
        // compared, so a record that differs only in these returns false.
        var before = (Id, Name, Status, _dataCellsJson);
        (Id, Name, Status, Viewed, StartTime) = (
            data.GetLong("id"),
            data.GetString("name"),
            DeserializeStatus(data),
            data.GetBool("viewed"),
            data.GetLong("startTime")
        );
        // Reset here because ReadCells is skipped for a record without "data"; the cells and the
        // reward then stay as they were.
        TimeCapped = false;
        _progressbars.Clear();
        if (data.GetCommandDataOrNull("data") is { } cells)
            ReadCells(cells);
        return before != (Id, Name, Status, _dataCellsJson);
    }

    public void Archieve()
    {
        if (Id == ArchivedId)
            return;
        (_claimedCount, _failedCount) = (ClaimedCount, FailedCount);
        // The counts must be taken before this call, which sets the archived id and so makes the
        // getters return the stored fields. A quest with status Claimed is thus archived with the
        // counts 1 and 0.
        InitArchieve();
        NotifyObservers();
    }

    public void InitArchieve()
    {
        _reward = Config.GetQuestConstRewards();
        DataCells = null;
        _dataCellsJson = null;
        TimeCapped = false;
        _progressbars.Clear();
        Viewed = true;
        StartTime = -1;
        Id = ArchivedId;
    }

    public void IncClaimedCount() => IncCounts(1, 0);

    public void IncFailedCount() => IncCounts(0, 1);

    /// <summary>
    /// Adds to the stored counts, which the getters show only for an archived quest: one with 2
    /// claimed and 1 failed reads 3 and 1 after IncCounts(1, 0).
    /// </summary>
    public void IncCounts(int claimed, int failed)
    {
        _claimedCount += claimed;
        _failedCount += failed;
        NotifyObservers();
    }

    void IQuestModelControllable.ApplyCommandData(CommandData data)
    {
        // Observers hear only of a real change, unlike the two writes below, which notify each
        // time.
        if (Update(data))
            NotifyObservers();
    }

    void IQuestModelControllable.ChangeStatus(QuestStatus status)
    {
        Status = status;
        NotifyObservers();
    }

    void IQuestModelControllable.SetViewed()
    {
        Viewed = true;
        NotifyObservers();
    }

    /// <summary>
    /// Missing cells, a missing key and a null value all give an empty text. The invariant culture
    /// keeps numbers readable for GetIntCellData whatever the player's locale.
    /// </summary>
    internal string CellText(string key) =>
        Convert.ToString(DataCells?.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

    int CountOf(QuestStatus status) => Status == status ? 1 : 0;

    void ReadCells(CommandData cells)
    {
        DataCells = cells.GetCopyOfDictonary();
        _dataCellsJson = cells.ToJson();

        // The fixed reward of the configuration comes first, and a reward sent with the quest is
        // added to its entities.
        _reward = Config.GetQuestConstRewards();
        if (cells.GetRawValue(DynamicRewardDataCellName) is CommandData dynamicReward)
            _reward.Entities.Add(new EntityContainer(dynamicReward, true, false));

        // TimeCapped tells whether the time applies. Without the key ExpirationTime keeps its old
        // value, so check TimeCapped first.
        TimeCapped = cells.ContainsKey("expirationTime");
        ExpirationTime = cells.GetLong("expirationTime", ExpirationTime);

        // The keys of the first bar carry no number.
        for (string suffix = ""; cells.ContainsKey("expectingQuantity" + suffix); suffix = $"{_progressbars.Count}")
        {
            // The next suffix is the number of bars so far: expectingQuantity, then
            // expectingQuantity1, then expectingQuantity2. The first gap ends the loop, so bars
            // numbered after it are not read. A missing current quantity counts as 0.
            _progressbars.Add(
                new Progressbar(
                    cells.GetInt("currentQuantity" + suffix, 0),
                    cells.GetInt("expectingQuantity" + suffix),
                    cells.TryGetString("progressbarEntityType" + suffix) is { } entity
                        ? Entity.NameToEntityType(entity)
                        : EntityType.None,
                    QuorvaneLocalization.getValue(
                        cells.TryGetString("progressbarLabel" + suffix) ?? "MISSIONS_PROGRESS_TITLE"
                    )
                )
            );
        }

        // Without this key the other failing fields are left untouched, so they mean something
        // only while HasFailingProgressbar is true.
        HasFailingProgressbar = cells.ContainsKey("failExpectingQuantity");
        if (!HasFailingProgressbar)
            return;
        FailingProgressbarMaxValue = cells.GetInt("failExpectingQuantity");
        FailingProgressbarTitle = QuorvaneLocalization.getValue(cells.GetStringOrEmpty("failProgressbarLabel"));
        FailingProgressbarValue = cells.GetInt("failCurrentQuantity", 0);
    }

    readonly record struct Progressbar(int Value, int MaxValue, EntityType Counted, string Title);
}
