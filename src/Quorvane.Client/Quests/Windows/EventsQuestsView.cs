/*
 * Runs the window that lists quests and events, filters them by advisor and opens the details of
 * either. Show opens the pop-up, records Instance and calls Init, which resets the filter, picks a
 * tab and brings a slider back to the lists. A filter change passes through ChangeFilter and
 * ApplyFilter; the quests tab hears of it by AdvisorFilterChanged, reads GetAdvisorEnabled and
 * hands its counts back to SetCountsForAdvisors and SetTotal. Optional widgets decide the layout:
 * a slider or tab buttons, a drop-down or checkboxes.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Client.Quests;

/// <summary>
/// The quests and events window: the lists of quests and events under one advisor filter, and the details of a quest,
/// an event or a long text. Small screens slide between four panels; large ones switch tabs.
/// </summary>
public class EventsQuestsView : Behaviour, IEventsWindow
{
    public const string PopupName = "EventsQuests/EventsQuests";
    public const int ListsSlidingPanel = 0;
    public const int QuestDetailsSlidingPanel = 1;
    public const int EventDetailsSlidingPanel = 2;
    public const int TextDetailsSlidingPanel = 3;

    /// <summary>
    /// Positions in the tab buttons, numbered apart from the sliding panels: the quest list and the
    /// event list are 0 and 2 here, yet share panel 0 in the slider.
    /// </summary>
    const int QuestListTab = 0;
    const int QuestDetailsTab = 1;
    const int EventListTab = 2;
    const int EventDetailsTab = 3;
    const float ScrollResetDelay = 0.03f;

    [Wired(Optional = true)]
    internal LabelWidget? AllFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? MainFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? SpyFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? ExplorerFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? ScientistFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? BuilderFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? MilitaristFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? DiplomatFilterCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? ProducerFilterCountLabel;

    internal List<LabelWidget> filterCountLabels = [];

    [Wired(Optional = true)]
    internal LabelWidget? TotalCountLabel;

    [Wired(Optional = true)]
    internal LabelWidget? TotalEventsCountLabel;

    [Wired(Optional = true)]
    internal ToggleWidget? AllFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? MainFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? SpyFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? ExplorerFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? ScientistFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? BuilderFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? MilitaristFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? DiplomatFilterCheckbox;

    [Wired(Optional = true)]
    internal ToggleWidget? ProducerFilterCheckbox;

    /// <summary>
    /// Where this drop-down exists, its selection answers the filter questions and its entries
    /// carry the counts, in place of the checkboxes and count labels.
    /// </summary>
    [Wired(Optional = true)]
    internal PopupListWithIcons? _advisorFilterCombobox;

    [Wired(Optional = true)]
    internal SceneObject? _showNewsButton;

    internal List<ToggleWidget> filterCheckboxes = [];

    [Wired(Optional = true)]
    internal SceneObject? EventsTabHighlight;

    [Wired(Optional = true)]
    internal SceneObject? QuestsTabHighlight;

    [Wired(Optional = true)]
    internal SceneObject? EventsTab;

    [Wired]
    internal QuestsTabView QuestsTab = null!;

    /// <summary>
    /// True lets each advisor be ticked by itself, with ALL following the rest; false leaves just
    /// the chosen entry ticked.
    /// </summary>
    internal bool allowMultiFilterCheck = true;

    [Wired(Optional = true)]
    internal ContentSlider? _contentSlider;

    [Wired(Optional = true)]
    internal SceneObject? _backButton;

    [Wired(Optional = true)]
    internal TabButtonsView? _tabButtons;

    [Wired]
    internal QuestView _questDetails = null!;

    [Wired(Optional = true)]
    internal EventSlotObserverBuilder? _eventDetails;

    [Wired(Optional = true)]
    internal LabelWidget? _textDetails;

    [Wired(Optional = true)]
    internal ScrollView? _textDetailsDraggable;

    /// <summary>
    /// Indexed by the number of the advisor, as are the counts and the drop-down's entries, so the
    /// values of Advisors must run from 0 without gaps.
    /// </summary>
    readonly bool[] _advisorsChecked = new bool[AdvisorsCount];
    bool _eventsTabActive;
    /// <summary>
    /// Set while a filter change is stored and announced, so that a ChangeFilter call made from
    /// within is dropped.
    /// </summary>
    bool _lock;
    bool _listMade;
    /// <summary>
    /// The event whose details were opened last; the way back from a long text leads to it when no
    /// parent quest was given.
    /// </summary>
    BaseEventItemData? _parentEvent;
    QuestModel? _parentQuest;

    static readonly SessionEvent<Action> OnEventsQuestsViewOpenedHeld = new();
    public static event Action? OnEventsQuestsViewOpened
    {
        add => OnEventsQuestsViewOpenedHeld.Add(value);
        remove => OnEventsQuestsViewOpenedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnEventsQuestsViewClosedHeld = new();
    public static event Action? OnEventsQuestsViewClosed
    {
        add => OnEventsQuestsViewClosedHeld.Add(value);
        remove => OnEventsQuestsViewClosedHeld.Remove(value);
    }

    /// <summary>A change of the advisor filter, for the start-up's hook that every game shares.</summary>
    public static event Action<Advisors>? OnAdvisorFilterChanged;

    // The lists of this game's open window follow its filter; another game's change of filter is not theirs.
    static readonly SessionEvent<Action<Advisors>> AdvisorFilterChangedHeld = new();

    /// <summary>A change of the advisor filter in this game, for the lists that it filters.</summary>
    public static event Action<Advisors>? AdvisorFilterChanged
    {
        add => AdvisorFilterChangedHeld.Add(value);
        remove => AdvisorFilterChangedHeld.Remove(value);
    }

    /// <summary>
    /// Set by Show and again by EnableHook; DisableHook and Forget clear it. The quests tab reads
    /// the filter through it and treats every advisor as enabled while it is null.
    /// </summary>
    public static EventsQuestsView? Instance
    {
        get => InSession<EventsQuestsView?>.Value;
        private set => InSession<EventsQuestsView?>.Value = value;
    }

    public bool EventsTabActive => _eventsTabActive;
    public QuestView QuestDetails => _questDetails;
    public BaseEventItemData? ParentEvent => _parentEvent;

    public Advisors SelectedAdvisor => (Advisors)(_advisorFilterCombobox?.SelectedInd ?? 0);

    static int AdvisorsCount => Enum.GetValues<Advisors>().Length;

    /// <summary>Lets go of the window when its scene is tidied up.</summary>
    public static void Forget() => Instance = null;

    public static void Show(bool questsOrEvents)
    {
        var popup = PopUpController.Instance.showPopUp(PopupName);
        if (popup?.GetInChildren<EventsQuestsView>(true) is not { } view)
            return;
        // Must come before Init: the handlers that Init sets off look up the filter and the active
        // tab through Instance.
        Instance = view;
        view.Init(questsOrEvents);
    }

    public static void Show(QuestModel quest)
    {
        Show(true);
        if (Instance is not { } view)
            return;
        view.OnQuestDetailsPressed(quest, true);
        // Init has put the slider on the lists and the line above has begun a slide, so this jumps
        // straight to the details.
        view._contentSlider?.ShowContentInstantly(QuestDetailsSlidingPanel);
        // Once accepted, the quest's own buttons stand: an accept that would do nothing must not hide the way
        // back into its battle.
        if (quest is { Status: QuestStatus.Started, CanAcceptToStartTutorialSteps: true })
            view._questDetails.SetAcceptButton();
    }

    public static void ShowEvent(string eventId)
    {
        Show(false);
        // An event that the service does not find leaves the window on its events list.
        if (Instance is { } view && EventService.instance.GetEvent(eventId) is { } found)
            view.OnEventDetailsPressed(EventsController.getEventItemDataByItem(found), true);
    }

    public static string GetLocalizedAdvisor(Advisors advisor) =>
        QuorvaneLocalization.getFormat("MISSIONS_ADVISORS_{0}_TITLE", advisor);

    public void Init(bool questsOrEvents)
    {
        // Done before anything fills the quests tab, since a list built earlier would still follow
        // the places of the last opening.
        QuestsTab.ForgetPlaces();
        _advisorFilterCombobox?.SetSelected(0);
        EventsTabHighlight?.SetActive(false);
        QuestsTabHighlight?.SetActive(false);
        // With several ticks allowed and all flags already set by EnableHook, this changes nothing
        // and raises nothing. With one choice at a time it clears every flag but ALL and raises
        // the change.
        ChangeFilter(Advisors.ALL, true);
        ShowTab(!questsOrEvents);
        _showNewsButton?.SetActive(NewsModel.Instance is { } news && news.NewsCount(false) + news.NewsCount(true) > 0);
        OnEventsQuestsViewOpenedHeld.Handlers?.Invoke();
        // Tells listeners which advisors start unticked. After a single choice of ALL that is each
        // of the others; when all flags are set the loop raises nothing.
        foreach (var advisor in Enum.GetValues<Advisors>())
        {
            if (advisor != Advisors.ALL && !_advisorsChecked[(int)advisor])
                RaiseAdvisorFilterChanged(advisor);
        }
        InitContentSlider();
    }

    public void ShowTab(bool eventsOrQuests)
    {
        // Stored first, because the quests tab rebuilds on a filter change just while this is
        // false. A change made under the events tab reaches the quests list when QuestsTab.Show
        // builds it again.
        _eventsTabActive = eventsOrQuests;
        EventsTab?.SetActive(eventsOrQuests);
        _tabButtons?.SetSelected(eventsOrQuests ? EventListTab : QuestListTab);
        EventsTabHighlight?.SetActive(eventsOrQuests);
        QuestsTabHighlight?.SetActive(!eventsOrQuests);
        if (eventsOrQuests)
            QuestsTab.Hide();
        else
            QuestsTab.Show();
    }

    public void OnEventsTabPressed() => ShowTab(true);

    public void OnQuestsTabPressed() => ShowTab(false);

    public void OnShowNewsClick() => NewsView.Show();

    public void OnClosePressed()
    {
        // Closing also takes the quest last put in the details out of the notifications; if none
        // was ever set, there is nothing to remove.
        if (_questDetails.Quest is { } quest)
            QuestNotificationsManager.RemoveQuest(quest.Id);
        Hide();
        OnEventsQuestsViewClosedHeld.Handlers?.Invoke();
    }

    public void Hide() => PopUpController.Instance.OrNull()?.closePopup();

    public void OnQuestDetailsPressed(QuestModel quest) => OnQuestDetailsPressed(quest, true);

    public void OnQuestDetailsPressed(QuestModel quest, bool moveLeft)
    {
        _questDetails.SetQuest(quest);
        Slide(QuestDetailsSlidingPanel, moveLeft, QuestDetailsTab);
    }

    public void OnEventDetailsPressed(BaseEventItemData item) => OnEventDetailsPressed(item, true);

    public void OnEventDetailsPressed(BaseEventItemData item, bool moveLeft)
    {
        _parentEvent = item;
        _eventDetails?.Build(item, null);
        Slide(EventDetailsSlidingPanel, moveLeft, EventDetailsTab);
    }

    /// <summary>
    /// Long texts need both the slider and the text label, so other layouts ignore the call. The
    /// parent quest is kept for OnBackPressed; null makes the way back lead to the last event.
    /// </summary>
    public void OnTextDetailsPressed(string text, QuestModel? parentQuest)
    {
        if (_contentSlider == null || _textDetails == null)
            return;
        _parentQuest = parentQuest;
        _textDetails.Text = text;
        _contentSlider.ShowContent(TextDetailsSlidingPanel, true);
        _backButton?.SetActive(true);
        if (_textDetailsDraggable is { } scroll)
            MainLoopInstance.ExecuteAfterDelay(ScrollResetDelay, scroll.ResetPosition);
    }

    /// <summary>
    /// Goes back one level: from a text to the quest or event it belongs to, from details to the
    /// lists. For example, list, quest, text takes two presses, 3 to 1 and then 1 to 0. Without a
    /// slider it goes straight to the quests tab.
    /// </summary>
    public void OnBackPressed()
    {
        if (_contentSlider == null)
        {
            ShowTab(false);
            return;
        }
        if (_contentSlider.ShownInd == TextDetailsSlidingPanel)
        {
            // False makes the panel slide the opposite way to its opening. The back button stays
            // on, since the details are still one level above the lists.
            if (_parentQuest != null)
                OnQuestDetailsPressed(_parentQuest, false);
            else if (_parentEvent != null)
                OnEventDetailsPressed(_parentEvent, false);
            return;
        }
        // Shown again before the slide, so that the quests list is rebuilt with whatever changed
        // while the details were open.
        ShowTab(_eventsTabActive);
        _contentSlider.ShowContent(ListsSlidingPanel, false);
        _backButton?.SetActive(false);
    }

    public void InitContentSlider()
    {
        if (_contentSlider != null)
        {
            _contentSlider.ShowContentInstantly(ListsSlidingPanel);
            _backButton?.SetActive(false);
        }
        else
            _tabButtons?.SetSelected(_eventsTabActive ? EventListTab : QuestListTab);
    }

    static void RaiseAdvisorFilterChanged(Advisors advisor)
    {
        // The hook shared by all games is told first, then the handlers of this session.
        OnAdvisorFilterChanged?.Invoke(advisor);
        AdvisorFilterChangedHeld.Handlers?.Invoke(advisor);
    }

    /// <summary>
    /// The entry for every filter change, from a checkbox, the drop-down or Init. Listeners are
    /// told only when ApplyFilter reports a difference, and the flags are already stored by then.
    /// </summary>
    public void ChangeFilter(Advisors advisor, bool isChecked)
    {
        if (_lock)
            return;
        _lock = true;
        try
        {
            if (!ApplyFilter(advisor, isChecked))
                return;
            RaiseAdvisorFilterChanged(advisor);
        }
        finally
        {
            // Released in a finally block, as an exception from a listener would otherwise leave
            // the filter locked for good.
            _lock = false;
        }
    }

    public void OnAllFilterCheckedChanged() => OnFilterChecked(Advisors.ALL);

    public void OnMainFilterCheckedChanged() => OnFilterChecked(Advisors.MAIN);

    public void OnSpyFilterCheckedChanged() => OnFilterChecked(Advisors.SPY);

    public void OnExplorerFilterCheckedChanged() => OnFilterChecked(Advisors.EXPLORER);

    public void OnScientistFilterCheckedChanged() => OnFilterChecked(Advisors.SCIENTIST);

    public void OnBuilderFilterCheckedChanged() => OnFilterChecked(Advisors.BUILDER);

    public void OnMilitaristFilterCheckedChanged() => OnFilterChecked(Advisors.MILITARIST);

    public void OnDiplomatFilterCheckedChanged() => OnFilterChecked(Advisors.DIPLOMAT);

    public void OnProducerFilterCheckedChanged() => OnFilterChecked(Advisors.PRODUCER);

    /// <summary>
    /// Choosing an entry can only tick it; where one choice is allowed, ApplyFilter unticks the
    /// rest.
    /// </summary>
    public void OnFilterComboboxChanged() => ChangeFilter(SelectedAdvisor, true);

    /// <summary>
    /// A selected or ticked ALL counts for every advisor here, unlike in GetAdvisorEnabled.
    /// </summary>
    public bool AdvisorIsChecked(Advisors advisor) =>
        _advisorFilterCombobox != null
            ? SelectedAdvisor == advisor || SelectedAdvisor == Advisors.ALL
            : _advisorsChecked[(int)advisor] || _advisorsChecked[(int)Advisors.ALL];

    /// <summary>
    /// Answers for exactly this advisor: with ALL selected in the drop-down, SPY gives false. A
    /// caller must therefore ask for ALL as well, as QuestsToShow does. Without a drop-down, an
    /// advisor that has no checkbox gives false.
    /// </summary>
    public bool GetAdvisorEnabled(Advisors advisor) =>
        _advisorFilterCombobox != null
            ? (int)advisor == _advisorFilterCombobox.SelectedInd
            : GetUIForAdvisor(advisor, out _, out var checkbox) && checkbox!.IsChecked;

    /// <summary>
    /// The result speaks for the checkbox alone: the label may be null on true, and may be set on
    /// false. A number outside the enum is logged and gives null for both.
    /// </summary>
    public bool GetUIForAdvisor(Advisors advisor, out LabelWidget? countLabel, out ToggleWidget? checkbox)
    {
        if ((int)advisor < 0 || (int)advisor >= AdvisorsCount)
        {
            DebugLog.Error("No count label and checkbox found");
            (countLabel, checkbox) = (null, null);
            return false;
        }
        (countLabel, checkbox) = advisor switch
        {
            Advisors.ALL => (AllFilterCountLabel, AllFilterCheckbox),
            Advisors.MAIN => (MainFilterCountLabel, MainFilterCheckbox),
            Advisors.SPY => (SpyFilterCountLabel, SpyFilterCheckbox),
            Advisors.EXPLORER => (ExplorerFilterCountLabel, ExplorerFilterCheckbox),
            Advisors.SCIENTIST => (ScientistFilterCountLabel, ScientistFilterCheckbox),
            Advisors.BUILDER => (BuilderFilterCountLabel, BuilderFilterCheckbox),
            Advisors.MILITARIST => (MilitaristFilterCountLabel, MilitaristFilterCheckbox),
            Advisors.DIPLOMAT => (DiplomatFilterCountLabel, DiplomatFilterCheckbox),
            _ => (ProducerFilterCountLabel, ProducerFilterCheckbox),
        };
        return checkbox != null;
    }

    public void SetCountsForAdvisors(int[] counts)
    {
        // Stops at the shorter of the two lengths, so a short array leaves the remaining entries
        // as they were.
        for (int i = 0; i < AdvisorsCount && i < counts.Length; i++)
        {
            var advisor = (Advisors)i;
            if (_advisorFilterCombobox == null)
            {
                GetUIForAdvisor(advisor, out var label, out _);
                label?.Text = $"{counts[i]}";
                continue;
            }
            // A copy for each pass, because the function below may be called later: all of them
            // would share the loop's i, which has run past the end by then.
            int count = counts[i];
            _advisorFilterCombobox.ChangeText(i, GetLocalizedAdvisor(advisor));
            _advisorFilterCombobox.ChangeSecondaryText(i, () => $"{count}");
        }
    }

    /// <summary>
    /// The quests tab passes the ALL counts of both its lists added up, so 4 current and 6 ended
    /// show 10.
    /// </summary>
    public void SetTotal(int total) => TotalCountLabel?.Text = $"{total}";

    protected override void CreateHook()
    {
        Transform.LocalScale = Vector3.One;
        MakeAdvisorList();
    }

    protected override void EnableHook()
    {
        Instance = this;
        MakeAdvisorList();
        // Checkboxes and flags start out alike, all ticked, since ApplyFilter judges a change by
        // the flags and not by the widgets.
        SetAllCheckboxes(true);
        Array.Fill(_advisorsChecked, true);
    }

    protected override void DisableHook()
    {
        // Another window may have taken the place already, and its reference must survive this one
        // being disabled.
        if (Instance == this)
            Instance = null;
    }

    void OnFilterChecked(Advisors advisor)
    {
        if (GetUIForAdvisor(advisor, out _, out var checkbox))
            ChangeFilter(advisor, checkbox!.IsChecked);
    }

    /// <summary>Stores the change; false when nothing changed, so that nobody is told.</summary>
    bool ApplyFilter(Advisors advisor, bool isChecked)
    {
        // One choice at a time: every flag is compared with its new value while being set, and
        // isChecked is not read. Going from ALL to SPY clears one flag and sets another, so it
        // reports true; choosing SPY again reports false.
        if (!allowMultiFilterCheck)
        {
            bool changed = false;
            for (int i = 0; i < AdvisorsCount; i++)
            {
                changed |= _advisorsChecked[i] != (i == (int)advisor);
                _advisorsChecked[i] = i == (int)advisor;
            }
            return changed;
        }
        if (_advisorsChecked[(int)advisor] == isChecked)
            return false;
        _advisorsChecked[(int)advisor] = isChecked;
        if (advisor != Advisors.ALL)
        {
            // ALL is ticked exactly when every other advisor is. Unticking SPY from a full set
            // clears ALL too, and ticking it again restores ALL.
            bool all = Enum.GetValues<Advisors>().Where(a => a != Advisors.ALL).All(a => _advisorsChecked[(int)a]);
            AllFilterCheckbox?.IsChecked = all;
            _advisorsChecked[(int)Advisors.ALL] = all;
            return true;
        }
        // A change of ALL itself goes to every checkbox and every flag, overwriting single choices
        // made before.
        SetAllCheckboxes(AllFilterCheckbox?.IsChecked ?? isChecked);
        Array.Fill(_advisorsChecked, isChecked);
        return true;
    }

    void SetAllCheckboxes(bool state)
    {
        foreach (var advisor in Enum.GetValues<Advisors>())
        {
            GetUIForAdvisor(advisor, out _, out var checkbox);
            checkbox?.IsChecked = state;
        }
    }

    /// <summary>
    /// Called on creation and on each enabling; the flag keeps the entries from being set twice.
    /// They follow the order of the enum, which lets a selected position be cast to an advisor.
    /// </summary>
    void MakeAdvisorList()
    {
        if (_listMade || _advisorFilterCombobox == null)
            return;
        _listMade = true;
        var advisors = Enum.GetValues<Advisors>();
        _advisorFilterCombobox.SetItems(
            [.. advisors.Select(advisor => advisor == Advisors.ALL ? "" : AtlasManager.GetAdvisorPicName(advisor))],
            null,
            [.. advisors.Select(GetLocalizedAdvisor)],
            null,
            0
        );
    }

    /// <summary>
    /// Layouts with a slider use the panel and the direction, the others just the tab. The back
    /// button appears here because any details panel lies above the lists.
    /// </summary>
    void Slide(int panel, bool moveLeft, int tab)
    {
        if (_contentSlider != null)
        {
            _contentSlider.ShowContent(panel, moveLeft);
            _backButton?.SetActive(true);
        }
        else
            _tabButtons?.SetSelected(tab);
    }
}
