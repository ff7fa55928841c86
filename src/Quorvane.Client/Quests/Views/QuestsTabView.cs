using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>The quests tab of the quests window: the current and the completed quests under the advisor filter.</summary>
public class QuestsTabView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SceneObject? CurrentTabBlackout;

    [Wired(Optional = true)]
    internal SceneObject? ArchievedTabBlackout;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _statusFilterCombobox;

    [Wired]
    internal QuestView _rowTemplate = null!;

    [Wired]
    internal ScrollView _draggablePanel = null!;

    [Wired]
    internal TableLayout _grid = null!;

    [Wired(Optional = true)]
    internal LabelWidget? CurrentCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? CompletedCountLabel;

    /// <summary>A panel that lays its rows out itself, so that rows of another tab are not reused in it.</summary>
    [Wired(Optional = true)]
    internal ScrollView? DynamicContentPanel;

    internal List<QuestView> _questViews = [];

    bool _completedTabShown;
    bool _comboboxMade;
    readonly List<QuestModel> _viewedQuestList = [];

    /// <summary>Where each quest has stood in the list since the window opened: a quest keeps its place while it is open.</summary>
    readonly Dictionary<long, int> _places = [];
    QuestModel? _openedQuest;
    int _shownPage;

    public static QuestsTabView? Instance
    {
        get => InSession<QuestsTabView?>.Value;
        private set => InSession<QuestsTabView?>.Value = value;
    }

    public bool CompletedTabShown => _completedTabShown;
    public IReadOnlyList<QuestModel> ShownQuests => _viewedQuestList;
    public IReadOnlyList<QuestView> Rows => _questViews.FindAll(view => view.SceneObject.IsActive);

    static QuestsModel Quests => QuestsModel.Instance;

    public void Show()
    {
        SceneObject.SetActive(true);
        ShowTab(_completedTabShown);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnCurrentTabPressed() => ShowTab(false);

    public void OnCompletedTabPressed() => ShowTab(true);

    public void OnTabComboboxChanged() => ShowTab(_statusFilterCombobox?.SelectedInd == 1);

    public void OnPageChanged(int shownPage)
    {
        _shownPage = Math.Max(0, shownPage);
        RefreshRows();
    }

    public void OnQuestToggleClicked(QuestView questView, bool isOn)
    {
        if (isOn)
            _openedQuest = questView.Quest;
        else if (_openedQuest != null && _openedQuest.Id == questView.Quest?.Id)
            _openedQuest = null;
    }

    public QuestView? ContainsQuestName(string requestedName) =>
        _questViews.Find(view => view.SceneObject.IsActive && view.UniqueQuestName == requestedName);

    public void UpdateData(IObservable data) => ShowTab(_completedTabShown);

    /// <summary>The quests of a tab that pass the filter, the latest first.</summary>
    public static List<QuestModel> QuestsToShow(bool completedTab, Func<Advisors, bool> enabled)
    {
        bool all = enabled(Advisors.ALL);
        var source = completedTab ? Quests.ArchievedQuests : Quests.ActiveQuests;
        return
        [
            .. source
                .Where(quest => quest.Visible && (all || enabled(quest.ViewConfig.Advisor)))
                .OrderByDescending(quest => quest.StartTime),
        ];
    }

    /// <summary>The window opens with the latest quests first again.</summary>
    public void ForgetPlaces() => _places.Clear();

    /// <summary>
    /// The quests in the places that they have held since the window opened, those new to it after them, latest first:
    /// a reward claimed brings its follow-ups below the rows that the player sees, not over the row he would press next.
    /// </summary>
    List<QuestModel> KeepPlaces(List<QuestModel> latestFirst)
    {
        foreach (var quest in latestFirst)
            _places.TryAdd(quest.Id, _places.Count);
        return [.. latestFirst.OrderBy(quest => _places[quest.Id])];
    }

    /// <summary>For every advisor, the quests of a tab that would show with that advisor alone; ended ones count each time.</summary>
    public static int[] CountsFor(bool completedTab)
    {
        var counts = new int[Enum.GetValues<Advisors>().Length];
        foreach (var advisor in Enum.GetValues<Advisors>())
        {
            var shown = QuestsToShow(completedTab, candidate => candidate == advisor);
            counts[(int)advisor] = completedTab
                ? shown.Sum(quest => quest.ClaimedCount + quest.FailedCount)
                : shown.Count;
        }
        return counts;
    }

    public void ShowTab(bool completedTab)
    {
        if (completedTab != _completedTabShown)
        {
            _draggablePanel.ResetPosition();
            _places.Clear();
        }
        _completedTabShown = completedTab;
        CurrentTabBlackout?.SetActive(completedTab);
        ArchievedTabBlackout?.SetActive(!completedTab);
        DynamicContentPanel?.ResetPosition();
        _viewedQuestList.Clear();
        _viewedQuestList.AddRange(KeepPlaces(QuestsToShow(completedTab, EnabledAdvisor)));
        QueueHiddenAsViewed();
        Recount();
        RefreshRows();
        _statusFilterCombobox?.UpdateItemColors();
    }

    protected override void FirstFrameHook()
    {
        _rowTemplate.SceneObject.SetActive(false);
        MakeCombobox();
    }

    protected override void CreateHook() => Instance = this;

    protected override void EnableHook()
    {
        Instance = this;
        MakeCombobox();
        Quests.AddObserver(this);
        EventsQuestsView.AdvisorFilterChanged += OnFilterChanged;
    }

    protected override void DisableHook()
    {
        Quests.RemoveObserver(this);
        EventsQuestsView.AdvisorFilterChanged -= OnFilterChanged;
    }

    static bool EnabledAdvisor(Advisors advisor) => EventsQuestsView.Instance?.GetAdvisorEnabled(advisor) ?? true;

    void OnFilterChanged(Advisors advisor)
    {
        if (EventsQuestsView.Instance is { EventsTabActive: false })
            ShowTab(_completedTabShown);
    }

    void MakeCombobox()
    {
        if (_comboboxMade || _statusFilterCombobox == null)
            return;
        _comboboxMade = true;
        _statusFilterCombobox.SetItems(
            ["", "3icon"],
            null,
            [
                QuorvaneLocalization.getValue("MISSIONS_CURRENT_TITLE"),
                QuorvaneLocalization.getValue("MISSIONS_FINALIZED_TITLE"),
            ],
            StatusCounts,
            0
        );
    }

    static readonly Func<string>[] StatusCounts =
    [
        () => $"{Quests.ActiveQuestsCount}",
        () => $"{Quests.ShownArchievedQuestsCount}",
    ];

    /// <summary>Hidden quests would otherwise stay new for ever.</summary>
    static void QueueHiddenAsViewed()
    {
        foreach (var quest in Quests.ActiveQuests)
        {
            if (!quest.Visible && !quest.Viewed && !quest.IsOffer)
                QuestsController.Instance.EnqueueQuestViewedRequest(quest.Id);
        }
    }

    void Recount()
    {
        var current = CountsFor(false);
        var completed = CountsFor(true);
        _viewedQuestList.RemoveAll(quest =>
            !quest.Visible || Quests.ArchievedQuests.Any(entry => entry.Id == quest.Id) != _completedTabShown
        );
        EventsQuestsView.Instance?.SetCountsForAdvisors(_completedTabShown ? completed : current);
        EventsQuestsView.Instance?.SetTotal(current[0] + completed[0]);
        CurrentCountLabel?.Text = $"{current[0]}";
        CompletedCountLabel?.Text = $"{completed[0]}";
        // The drop-down reads its counts when they are given, so a claim or a new quest gives them again.
        if (_comboboxMade)
            _statusFilterCombobox?.SetSecondaryTexts(StatusCounts);
    }

    void RefreshRows()
    {
        if (DynamicContentPanel != null)
        {
            _questViews.ForEach(view => view.SceneObject.Destroy());
            _questViews.Clear();
        }
        AppUtils.AdjustViewsCount(_questViews, _grid.SceneObject, _rowTemplate, _viewedQuestList.Count);
        for (int i = 0; i < _viewedQuestList.Count; i++)
        {
            _questViews[i].SceneObject.Name = AppUtils.GetItemName(i);
            _questViews[i].QuestsTabViewObject = this;
            _questViews[i].SetQuest(_viewedQuestList[i]);
        }
        MainLoopInstance.RepositionAfterSmallDelay(_grid as IRepositionable);
    }
}
