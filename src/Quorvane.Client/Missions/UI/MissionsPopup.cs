/*
 * Keeps the filtered and sorted list shownMissions and presents it through a scroll that reuses a
 * few MissionView2 rows, next to a details panel for one mission. EnableHook follows the missions
 * of the player whose base is shown, restores the filters from the settings and fills the window;
 * DisableHook undoes the subscriptions. A change of missions, filter or sorting runs
 * UpdateFilters, which rebuilds the list, and then UpdateView, which draws it, so they must be
 * called in that order. The fields _detailsShown and _detailsMission record whether the details
 * are open and for which mission.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>
/// The missions window: the missions of the player whose base is shown, filtered by kind and status and sorted by a
/// column, with the counters of slots and storage, a details tab for one mission, and the deletion of finished ones.
/// </summary>
public class MissionsPopup : Behaviour, IObserver
{
    public const string PopupName = "Missions/MissionsPopup";
    public const int HeadersTabInd = 0;
    public const int DetailsTabInd = 1;

    /// <summary>
    /// The position in this table is the index used by the selection list: FillTypes passes the
    /// items in this order and OnFilterChanged turns the chosen index back into a filter. A null
    /// icon becomes an empty picture name.
    /// </summary>
    static readonly (MissionTypeFilter Filter, MissionType? Icon, string Key)[] TypeItems =
    [
        (MissionTypeFilter.All, null, "ALL"),
        (MissionTypeFilter.Allies, MissionType.EXPLORATION, "MISSIONS_ALLIES"),
        (MissionTypeFilter.Explorations, MissionType.EXPLORATION, "EXPLORATION"),
        (MissionTypeFilter.IncomingAttaks, MissionType.ROBBERY, "INCOMING_ATTACKS"),
        (MissionTypeFilter.MyAttacks, MissionType.ROBBERY, "MY_ATTACKS"),
        (MissionTypeFilter.Espionage, MissionType.ESPIONAGE, "ESPIONAGE"),
        (MissionTypeFilter.PirateRaid, MissionType.PIRATE_RAID, "PIRATE_RAID"),
        (MissionTypeFilter.Helps, MissionType.ATTACK_ASSISTANCE, "MISSIONS_HELPS"),
        (MissionTypeFilter.Movements, MissionType.CYBORGS_TRANSPORTATION, "MISSIONS_MOVEMENTS"),
    ];

    /// <summary>
    /// Used by position in the same way as TypeItems, by FillStatuses and OnFilterChanged.
    /// </summary>
    static readonly (MissionStatusFilter Filter, string Key)[] StatusItems =
    [
        (MissionStatusFilter.All, "ALL"),
        (MissionStatusFilter.Current, "CURRENT"),
        (MissionStatusFilter.Finished, "FINISHED"),
    ];

    [Wired(Optional = true)]
    internal MissionsSortView? _sorting;

    [Wired]
    internal ScrollView _headersPanel = null!;

    [Wired]
    internal GridLayout _headersGrid = null!;

    [Wired]
    internal MissionView2 _headerTemplate = null!;

    /// <summary>Stand at the first and the last mission, so that the scrolled area spans the whole list.</summary>
    [Wired(Optional = true)]
    internal Widget? _startScrollHlp,
        _endScrollHlp;

    [Wired(Optional = true)]
    internal ButtonWidget? _backToHeadersButton;

    [Wired]
    internal PopupListWithIcons _missionTypeSelection = null!;

    /// <summary>
    /// Its presence decides how filters are read: with it one status and one kind are chosen;
    /// without it the kinds may be combined and the status comes from the separate buttons.
    /// </summary>
    [Wired(Optional = true)]
    internal PopupListWithIcons? _missionStatusSelection;

    [Wired(Optional = true)]
    internal SceneObject? _noHeadersParent;

    /// <summary>
    /// UpdateCounts needs this label and the one for finished missions; if either is missing,
    /// neither is written.
    /// </summary>
    [Wired(Optional = true)]
    internal LabelWidget? _currentMissionsCountAndCap;

    [Wired(Optional = true)]
    internal LabelWidget? _finishedMissionsCountAndCap;

    /// <summary>Slides between the list and the details of one mission.</summary>
    [Wired]
    internal ContentSlider _slider = null!;

    [Wired(Optional = true)]
    internal TabButtonsView? _tabsView;

    [Wired]
    internal MissionView2 _details = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _removeWaiting;

    /// <summary>How many rows exist at once; the list moves them along as it scrolls.</summary>
    internal int _pageSize = 6;

    // The scroll made in the constructor keeps this very list, so a copy of the window keeps its own.
    [NotCopied]
    internal readonly List<MissionView2> _headers = [];
    /// <summary>
    /// Fills a row when the scroll gives it a mission.
    /// </summary>
    readonly Action<MissionInfo, MissionView2> _showRow = (mission, row) => row.Show(mission, -1);
    readonly EndlessScroll<MissionInfo, MissionView2> _scroll;
    /// <summary>
    /// Calls OnMissionChanged for the missions it follows. EnableHook points it at a player's
    /// missions and DisableHook at null.
    /// </summary>
    readonly MissionsChangeSubscription _missionsChange;
    /// <summary>
    /// The player whose missions the window lists, taken when it is enabled and dropped when it is
    /// disabled. He may be someone other than the current player, in which case deleting is
    /// refused.
    /// </summary>
    PlayerModel? _observerPlayer;
    bool _detailsShown;
    /// <summary>
    /// The id of the mission last opened. It outlives the return to the list, so the details tab
    /// can open it again, and is cleared when the window is next enabled.
    /// </summary>
    string? _detailsMission;

    /// <summary>
    /// Both objects need other members of this instance, which C# does not allow in field
    /// initialisers; _headers and _showRow are already set when this body runs.
    /// </summary>
    public MissionsPopup()
    {
        _missionsChange = new(OnMissionChanged);
        _scroll = new(_headers, _showRow);
    }

    /// <summary>
    /// The enabled window, or null when there is none: EnableHook sets it and DisableHook clears
    /// it. Callers therefore reach it with a null check.
    /// </summary>
    public static MissionsPopup? Instance
    {
        get => InSession<MissionsPopup?>.Value;
        private set => InSession<MissionsPopup?>.Value = value;
    }

    public MissionStatusFilter shownStatus { get; private set; }
    public MissionTypeFilter shownType { get; private set; } = MissionTypeFilter.All;
    public List<MissionInfo> shownMissions { get; } = [];
    public bool DetailsShown => _detailsShown;

    public static void Show() => Show(null);

    /// <summary>
    /// Opens the window on its list and, given a mission, goes on to its details. The popup has to
    /// be shown first, because Instance is set only when the window is enabled.
    /// </summary>
    public static void Show(MissionInfo? mission)
    {
        PopUpController.Instance.showPopUp(PopupName);
        Instance?._slider.ShowContentInstantly(HeadersTabInd);
        if (mission is not null)
            Instance?.OnDetailsPressed(mission.id);
    }

    /// <summary>Opens the send-lords window to join an ally's robbery.</summary>
    public static void ShowJoinMissionWindow(RobberyMissionInfo mission) =>
        SendMissionWithCaptainsPopup.Show(
            new MissionAttackPopUpInfo(
                mission.userName,
                GoalInfo.AssistanceGoal,
                mission.destination?.destinationBase,
                mission.id
            )
        );

    public static bool MissionShouldBeShown(MissionInfo mission, MissionStatusFilter status) =>
        status switch
        {
            MissionStatusFilter.Finished => mission.IsFinished,
            MissionStatusFilter.Current => !mission.IsFinished,
            _ => true,
        };

    /// <summary>
    /// A mission is shown if at least one chosen kind fits, and it may fit several: an ally's
    /// exploration appears under both Allies and Explorations. None shows nothing, and All is no
    /// exception to the tests: a mission that fits no kind is left out even then.
    /// </summary>
    public static bool MissionShouldBeShown(MissionInfo mission, MissionTypeFilter kinds) =>
        (kinds.HasFlag(MissionTypeFilter.Allies) && mission.accessory == MissionAccessory.UNION)
        || (
            kinds.HasFlag(MissionTypeFilter.Espionage)
            && mission.type is MissionType.ESPIONAGE or MissionType.SPIES_EVACUATION
        )
        || (kinds.HasFlag(MissionTypeFilter.Explorations) && mission.type == MissionType.EXPLORATION)
        || (
            kinds.HasFlag(MissionTypeFilter.Helps)
            && (mission is SupportMissionInfo || mission.type == MissionType.COUNTER_ESPIONAGE_ON_ALLY)
        )
        || (kinds.HasFlag(MissionTypeFilter.IncomingAttaks) && mission.accessory == MissionAccessory.INCOMING_ATTACK)
        || (
            kinds.HasFlag(MissionTypeFilter.Movements)
            && mission.type is MissionType.CYBORGS_TRANSPORTATION or MissionType.LORDS_RELOCATION
        )
        || (
            kinds.HasFlag(MissionTypeFilter.MyAttacks)
            && mission.accessory == MissionAccessory.OWN
            && mission is AttackMissionInfo or CaptureEmptyAsteroidInfo
        )
        || (kinds.HasFlag(MissionTypeFilter.PirateRaid) && mission.type == MissionType.PIRATE_RAID);

    /// <summary>
    /// Counts for the player whose base is shown now, without needing an open window; with no such
    /// player the count is zero.
    /// </summary>
    public static int GetMissionsCount(MissionTypeFilter kinds, MissionStatusFilter status) =>
        (BaseView2.ShownPlayer?.Missions?.getMissions ?? []).Count(mission =>
            MissionShouldBeShown(mission, kinds) && MissionShouldBeShown(mission, status)
        );

    /// <summary>The order of the list: unfinished first, then by the column; ascending reverses all of it.</summary>
    public static int Compare(MissionInfo a, MissionInfo b, MissionsSortView.Type? column, bool descending)
    {
        // Ascending order is made by swapping the two missions, which also turns round the rule
        // below: with a finished a and an unfinished b the swap makes the result -1, so the
        // finished one comes first. Without a column nothing is swapped.
        if (column is not null && !descending)
            (a, b) = (b, a);
        // Past this check both are finished or both are not, so the time column needs to ask only
        // b.
        if (a.IsFinished != b.IsFinished)
            return b.IsFinished ? -1 : 1;

        // These are the descending orders: the latest finish first, the shortest time left first,
        // and the higher id or kind number first. Without a column, missions of equal status
        // compare as equal.
        return column switch
        {
            null => 0,
            MissionsSortView.Type.ChangeTime when b.IsFinished => Math.Sign(b.FinishTime.CompareTo(a.FinishTime)),
            MissionsSortView.Type.ChangeTime => Math.Sign(a.RemainingTime.CompareTo(b.RemainingTime)),
            MissionsSortView.Type.Source => Math.Sign(b.SourceId.CompareTo(a.SourceId)),
            MissionsSortView.Type.Destination => Math.Sign(b.DestinationId.CompareTo(a.DestinationId)),
            _ => Math.Sign(((int)b.type).CompareTo((int)a.type)),
        };
    }

    /// <summary>
    /// Called as an observer of the sorting; the new column and direction are read from _sorting
    /// inside UpdateFilters.
    /// </summary>
    public void UpdateData(IObservable data)
    {
        UpdateFilters();
        UpdateView();
    }

    /// <summary>
    /// Slides to the details of the mission. The id must be stored before UpdateDetails, which
    /// looks the mission up by it.
    /// </summary>
    public void OnDetailsPressed(string missionId)
    {
        _slider.ShowContent(DetailsTabInd, true);
        _tabsView?.SetSelected(DetailsTabInd);
        _detailsShown = true;
        _detailsMission = missionId;
        UpdateDetails();
        _backToHeadersButton?.SceneObject.SetActive(true);
    }

    public void OnHeadersPressed()
    {
        // Nothing to do if either the slider or the tabs already stand on the list. Without tabs
        // the comparison with null is false and the slider alone decides.
        if (_slider.ShownInd == HeadersTabInd || _tabsView?.SelectedInd == HeadersTabInd)
            return;

        _slider.ShowContent(HeadersTabInd, false);
        _tabsView?.SetSelected(HeadersTabInd);
        _detailsShown = false;
        _backToHeadersButton?.SceneObject.SetActive(false);
    }

    /// <summary>Back on the list, the details let go of their mission and pictures.</summary>
    public void OnSliderCompleted()
    {
        // The flag is checked because the details may have been opened again before the slide
        // ended; hiding them then would empty the visible panel.
        if (!_detailsShown)
            _details.Hide();
    }

    /// <summary>The details tab shows again the mission last opened there; before any, it stays on the list.</summary>
    public void OnDetailsTabPressed()
    {
        if (_detailsMission is { } mission && !_detailsShown)
            OnDetailsPressed(mission);
    }

    public void OnFilterChanged()
    {
        if (_missionStatusSelection is { } statuses)
        {
            // An index outside the table gives the default entry, whose filter is zero: All for
            // the status, but None for the kind, which lists nothing.
            shownStatus = StatusItems.ElementAtOrDefault(statuses.SelectedInd).Filter;
            shownType = TypeItems.ElementAtOrDefault(_missionTypeSelection.SelectedInd).Filter;
        }
        else
        {
            // Joins the chosen kinds bit by bit: Explorations (2) and Espionage (16) give 18. With
            // nothing chosen the result is None and the list is empty.
            shownType = TypeItems
                .Where((_, i) => _missionTypeSelection.IsSelected(i))
                .Aggregate(MissionTypeFilter.None, (all, item) => all | item.Filter);
        }
        UpdateFilters();
        UpdateView();
    }

    public void SetFilters(MissionStatusFilter status, MissionTypeFilter type)
    {
        (shownStatus, shownType) = (status, type);
        UpdateFilters();
        UpdateView();
    }

    public void OnAllStatusesPressed() => SetFilters(MissionStatusFilter.All, shownType);

    public void OnCurrentStatusesPressed() => SetFilters(MissionStatusFilter.Current, shownType);

    public void OnFinishedStatusesPressed() => SetFilters(MissionStatusFilter.Finished, shownType);

    /// <summary>
    /// Deletes the finished missions of the chosen kinds after a confirmation, whatever status
    /// filter is set. It works only when the window shows the current player's own missions.
    /// </summary>
    public void OnDeleteAllCurrTypePressed()
    {
        if (_observerPlayer is not { Missions: { } missions } || _observerPlayer != PlayerModel.CurrPlayer)
            return;

        // Fixed as a list before the question, so what is deleted matches the number the player
        // was asked about, even if more missions finish meanwhile. Missions still flying home are
        // left out, as they are for the single delete button.
        var ids = missions
            .getMissions.Where(mission =>
                mission is { IsFinished: true, isReturning: false } && MissionShouldBeShown(mission, shownType)
            )
            .Select(mission => mission.id)
            .ToList();
        var question = QuorvaneLocalization
            .getValue("MISSIONS_DELETE_FINISHED_CONFIRMATION")
            .Replace("{0}", ids.Count.ToString(CultureInfo.InvariantCulture))
            .Replace("{1}", "");
        ConfirmationPopup.Show(
            confirmed =>
            {
                // With no missions to delete the question is still asked, but agreeing sends no
                // request.
                if (!confirmed || ids.Count == 0)
                    return;
                _removeWaiting?.ShowWaiting();
                missions.removeMission(ids, _ => _removeWaiting.OrNull()?.Hide());
            },
            question
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        Instance = this;
        _headerTemplate.SceneObject.SetActive(false);
        _observerPlayer = BaseView2.ShownPlayer;
        // Starts following before the first fill below, so that a later change is reported to
        // OnMissionChanged.
        _missionsChange.Follow(_observerPlayer?.Missions);
        _scroll.Restart();
        // The filters must be restored before FillTypes and FillStatuses, which mark the chosen
        // entries and set up the counts from them.
        shownType = (MissionTypeFilter)
            SettingsController.GetSettingInt(SettingsEnum.MissionsTypesFilter, (int)MissionTypeFilter.All);
        shownStatus = (MissionStatusFilter)SettingsController.GetSettingInt(SettingsEnum.MissionsStatusFilter);
        FillTypes();
        FillStatuses();
        // The window is registered before Init, so it is already an observer while the sorting
        // sets itself up.
        _sorting?.AddObserver(this);
        _sorting?.Init();
        _detailsShown = false;
        _detailsMission = null;
        _slider.SlideCompleted += OnSliderCompleted;
        _slider.ShowContentInstantly(HeadersTabInd);
        _tabsView?.SetSelected(HeadersTabInd);
        _backToHeadersButton?.SceneObject.SetActive(false);
        UpdateCounts();
        UpdateFilters();
        UpdateView();
    }

    protected override void DisableHook()
    {
        _sorting?.RemoveObserver(this);
        _slider.SlideCompleted -= OnSliderCompleted;
        _missionsChange.Follow(null);
        _observerPlayer = null;
        shownMissions.Clear();
        // Cleared only if it still points here, so that closing one window does not erase another
        // that was enabled after it.
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        // Checks in every frame whether the player's missions object has been replaced; if so, the
        // subscription moves to the new one and the window is filled again, since changes of the
        // old one no longer matter.
        if (_missionsChange.Follow(_observerPlayer?.Missions))
            OnMissionChanged(null);
        // Lets the rows keep up with the scrolling; it reads the same shownMissions list that
        // UpdateFilters refills in place.
        _scroll.Follow(shownMissions, _headerTemplate, _headersPanel, _headersGrid, _pageSize);
    }

    void OnMissionChanged(MissionInfo? mission)
    {
        UpdateFilters();
        UpdateCounts();
        UpdateView();
    }

    void FillTypes()
    {
        var status = shownStatus;
        // The counts are passed as functions, so they are worked out when the list calls them. A
        // combination of kinds that has no entry of its own gives -1 as the chosen index.
        _missionTypeSelection.SetItems(
            [.. TypeItems.Select(item => item.Icon is { } kind ? AtlasManager.GetMissionTypePicName(kind) : "")],
            null,
            [.. TypeItems.Select(item => QuorvaneLocalization.getValue(item.Key))],
            [.. TypeItems.Select(item => (Func<string>?)(() => Count(item.Filter, status)))],
            Array.FindIndex(TypeItems, item => item.Filter == shownType)
        );
    }

    void FillStatuses()
    {
        if (_missionStatusSelection is not { } statuses)
            return;

        var kinds = shownType;
        statuses.SetItems(
            null,
            null,
            [.. StatusItems.Select(item => QuorvaneLocalization.getValue(item.Key))],
            [.. StatusItems.Select(item => (Func<string>?)(() => Count(kinds, item.Filter)))],
            Array.FindIndex(StatusItems, item => item.Filter == shownStatus)
        );
    }

    static string Count(MissionTypeFilter kinds, MissionStatusFilter status) =>
        GetMissionsCount(kinds, status).ToString(CultureInfo.InvariantCulture);

    /// <summary>The missions that hold the player's slots: his own still out; an attack coming in takes none.</summary>
    public static int RunningOwnMissions(IEnumerable<MissionInfo> missions) =>
        missions.Count(mission => mission is { IsFinished: false, accessory: MissionAccessory.OWN });

    /// <summary>
    /// Writes used and allowed numbers. With a limit of 5, two of the player's own missions out and
    /// one attack coming in, the first label reads 2/5. Without a player both the count and the
    /// mission limit are zero.
    /// </summary>
    void UpdateCounts()
    {
        if (_currentMissionsCountAndCap is not { } current || _finishedMissionsCountAndCap is not { } finished)
            return;

        var missions = _observerPlayer?.Missions?.getMissions ?? [];
        var limit = _observerPlayer is null ? 0 : MissionController.CalcMissionsLimit(_observerPlayer.Id);
        current.Text = $"{RunningOwnMissions(missions)}/{limit}";
        finished.Text = $"{missions.Count(mission => mission.IsFinished)}/{MissionConfig.Instance.missionStorageLimit}";
    }

    void UpdateFilters()
    {
        // The list object is kept and only its content replaced. Without a player it ends up
        // empty.
        shownMissions.Clear();
        shownMissions.AddRange(
            (_observerPlayer?.Missions?.getMissions ?? []).Where(mission =>
                MissionShouldBeShown(mission, shownStatus) && MissionShouldBeShown(mission, shownType)
            )
        );
        var column = _sorting?.SelectedType;
        // Without a sorting view the column is null as well, so Compare just puts the unfinished
        // missions first.
        var descending = _sorting?.SelectedDescending ?? true;
        shownMissions.Sort((a, b) => Compare(a, b, column, descending));
    }

    void UpdateView()
    {
        // The open details are refreshed too, so a change of status or result shows there. If the
        // mission is no longer found, they keep what they last showed.
        if (_detailsShown)
            UpdateDetails();
        var any = shownMissions.Count > 0;
        _startScrollHlp?.SceneObject.SetActive(any);
        _endScrollHlp?.SceneObject.SetActive(any);
        _scroll.Refill(
            shownMissions,
            _headerTemplate,
            _headersPanel,
            _headersGrid,
            _pageSize,
            _startScrollHlp,
            _endScrollHlp
        );
        // The message for an empty list is the opposite of the scroll marks above: either it or
        // they are visible.
        _noHeadersParent?.SetActive(shownMissions.Count == 0);
    }

    void UpdateDetails() => _details.Show(_observerPlayer?.Missions?.getMissionById(_detailsMission), -1);
}
