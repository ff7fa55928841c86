/*
 * Runs the rating window as a loop of request and answer. Show opens the popup and InitInstance
 * builds the first RatingPageState; each later press builds a new state from _shownState and
 * passes it to StartShowingPage, which remembers it in _requestedState and asks RatingController
 * for the page. The answer comes back through OnPageLoaded, and ShowRatingPage draws it, saves the
 * settings and makes its state the new _shownState. Until the first page has been drawn there is
 * no _shownState, and presses request nothing. While code itself sets the lists or the slider,
 * _programmaticalChangesEnabled keeps their handlers quiet.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>
/// The rating window: a page of the table at a time, with the player's row lit, tabs that pick the shown statistic,
/// filters, sortable columns, page buttons, a page slider and field, and a search for another player.
/// </summary>
public class RatingView : Behaviour
{
    public const string PopupName = "Rating/Rating";
    public const string TabSelectedSprite = "standart_tab1";
    public const string TabUnselectedSprite = "standart_tab2";
    /// <summary>
    /// Measured in the units of AppGlobalVariables.ServerTick, which FrameTick compares it with.
    /// </summary>
    const long SliderReactionDelay = 300;
    /// <summary>
    /// Marks that no slider change is waiting to be loaded.
    /// </summary>
    const long NoSliderChange = long.MaxValue;

    /// <summary>
    /// The numbers are indexes into TabTable, TabBackgrounds and TabNotes and are saved in the
    /// settings, so a changed order must be carried through those arrays and would give saved tabs
    /// another meaning.
    /// </summary>
    public enum TabEnum
    {
        AliensDestroyed = 0,
        Generals = 1,
        Overall = 2,
        Robberies = 3,
        Victories = 4,
    }

    /// <summary>
    /// Must stay in the order of TabEnum, since GetSortColumnByTab and FillSelections index it by
    /// tab. OnTabComboboxValueChanged searches it the other way, from column to tab, so no column
    /// may occur twice.
    /// </summary>
    static readonly (RatingField Column, string Caption)[] TabTable =
    [
        (RatingField.DESTROYED_ALIEN_BASES, "GAME_RATING_COLUMN_ALIENDSDESTROYED"),
        (RatingField.SUMM_LORDS_LEVELS, "GAME_RATING_COLUMN_GENERALS"),
        (RatingField.OVERALL, "GAME_RATING_COLUMN_OVERALL"),
        (RatingField.ENEMY_BASE_SUCCESSFUL_ATTACKS, "GAME_RATING_COLUMN_ROBBERIES"),
        (RatingField.ARENA_WINS, "GAME_RATING_COLUMN_VICTORIES"),
    ];

    [Wired]
    internal RatingRecordView _ratingRowTemplate = null!;

    [Wired]
    internal TableLayout RowsGrid = null!;

    /// <summary>The keys of the tab column's caption, one for each tab.</summary>
    public string overallTitleKey = "GAME_RATING_COLUMN_OVERALL",
        generalsTitleKey = "GAME_RATING_COLUMN_GENERALS",
        victoriesTitleKey = "GAME_RATING_COLUMN_VICTORIES",
        robberiesTitleKey = "GAME_RATING_COLUMN_ROBBERIES",
        aliensDestroyedTitleKey = "GAME_RATING_COLUMN_ALIENDSDESTROYED";

    /// <summary>The key of the search field's prompt.</summary>
    public string searchKey = "GAME_RATING_SEARCH_PROMPT";

    /// <summary>A note for each tab on how its figures are counted; only the shown tab's is visible.</summary>
    [Wired]
    internal LabelWidget overallRatingUpdatingDescription = null!,
        generalsRatingUpdatingDescription = null!,
        victoriesRatingUpdatingDescription = null!,
        robberiesRatingUpdatingDescription = null!,
        aliensDestroyedRatingUpdatingDescription = null!;

    /// <summary>
    /// A layout may leave out any of these, so each use has to allow for null.
    /// </summary>
    [Wired(Optional = true)]
    internal ToggleWidget? FilterAllCheckbox,
        FilterAlliesCheckbox,
        FilterEnemiesCheckbox,
        FilterMeCheckbox,
        FilterClansCheckbox,
        FilterFractionsCheckbox,
        FilterEFTitleCheckbox;

    [Wired(Optional = true)]
    internal SpriteWidget? AliensDestroyedTabBackground,
        GeneralsTabBackground,
        OverallTabBackground,
        RobberiesTabBackground,
        VictoriesTabBackground;

    public string spriteNameTabUnselected = TabUnselectedSprite;
    public string spriteNameTabSelected = TabSelectedSprite;

    [Wired(Optional = true)]
    internal LabelWidget? TabRowCaptionLabel,
        PagesCountLabel,
        SearchInputLabel;

    [Wired(Optional = true)]
    internal InputWidget? ShownPageInput;

    [Wired(Optional = true)]
    internal PaginationView? _pagination;

    /// <summary>
    /// ShowState hides all of these and then shows at most one, the arrow for the sorted column and
    /// its direction.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? NameSortAscendingView,
        NameSortDescendingView,
        TabColumnSortAscendingView,
        TabColumnSortDescendingView,
        ClanSortAscendingView,
        ClanSortDescendingView,
        TitleSortAscendingView,
        TitleSortDescendingView,
        CoordinatesSortAscendingView,
        CoordinatesSortDescendingView;

    /// <summary>The filters as one drop-down list, where a layout has no boxes.</summary>
    [Wired(Optional = true)]
    internal PopupListWithIcons? _filterSelection;

    /// <summary>The tabs as one drop-down list, where a layout has no tab buttons.</summary>
    [Wired(Optional = true)]
    internal PopupListWithIcons? _tabSelection;

    /// <summary>
    /// This list and the next hold the values behind the drop-down entries, position by position,
    /// so that a selected index can be turned back into a filter or a column. FillSelections fills
    /// them, and they stay empty where the layout has no such list.
    /// </summary>
    readonly List<RatingFilter> _filterSelectionItems = [];
    readonly List<RatingField> _tabSelectionItems = [];

    /// <summary>The tab list's order, which differs from the tabs' own.</summary>
    static readonly TabEnum[] TabSelectionOrder =
    [
        TabEnum.Overall,
        TabEnum.Generals,
        TabEnum.Victories,
        TabEnum.Robberies,
        TabEnum.AliensDestroyed,
    ];

    /// <summary>
    /// Paired by position with Enum.GetValues&lt;RatingFilter&gt;(), which goes by numeric value,
    /// so a new filter needs its caption at the matching place.
    /// </summary>
    static readonly string[] FilterCaptions =
    [
        "GAME_RATING_FILTERS_ALL",
        "GAME_RATING_FILTERS_ALLIES",
        "GAME_RATING_FILTERS_ENEMIES",
        "GAME_RATING_FILTERS_ME",
        "GAME_RATING_FILTERS_CLAN",
        "DIPLOMACY_FRACTION_TITLE",
        "PROFILE_RATING_EF_TITLE",
    ];

    /// <summary>
    /// Used for the number of row views, for the size of each request and for turning a start row
    /// into a page index, so these agree only while it stays the same. RatingPage also reads it for
    /// pages built from a ready list of records.
    /// </summary>
    internal int _pageSize = 14;

    /// <summary>
    /// The server tick of the latest slider move, or NoSliderChange when none is pending.
    /// </summary>
    long _prevSliderChangeTime = NoSliderChange;
    /// <summary>
    /// Counted from 0, while the page field shows it plus 1. ChangePage sets it ahead of the
    /// answer, and ShowRatingPage sets it again from the row at which the page really starts.
    /// </summary>
    int shownPageInd;
    /// <summary>
    /// The state of the page on screen, null until the first page is drawn; new requests take their
    /// filter and sorting from it.
    /// </summary>
    RatingPageState? _shownState;
    RatingPage? _shownPage;
    /// <summary>
    /// The latest request; OnPageLoaded draws only a page whose state equals it.
    /// </summary>
    RatingPageState? _requestedState;
    readonly List<RatingRecordView> _ratingRows = [];
    /// <summary>
    /// True only while code is setting the lists or the slider, so that their change handlers do
    /// not take it for the player's input and send another request.
    /// </summary>
    bool _programmaticalChangesEnabled;

    /// <summary>
    /// InitInstance is the only place that sets this.
    /// </summary>
    public static RatingView? Instance
    {
        get => InSession<RatingView?>.Value;
        private set => InSession<RatingView?>.Value = value;
    }

    /// <summary>The shown tab, kept while the game runs.</summary>
    static readonly SessionLocal<TabEnum> _shownTab = new(() => TabEnum.Overall);

    public RatingPage? ShownPage => _shownPage;
    public int ShownPageIndex => shownPageInd;
    public static TabEnum ShownTab => _shownTab.Value;

    /// <summary>
    /// Without a name the window opens on the current player with the saved filter, sorting and
    /// tab; with one it opens on that player. If the popup or its view cannot be had, nothing more
    /// happens.
    /// </summary>
    public static void Show(string? searchedUserName = null)
    {
        RatingController.Ensure();
        PopUpController.Instance.showPopUp(PopupName)?.Get<RatingView>()?.InitInstance(searchedUserName);
    }

    /// <summary>The filter boxes in the order of the filters.</summary>
    ToggleWidget?[] FilterBoxes =>
        [
            FilterAllCheckbox,
            FilterAlliesCheckbox,
            FilterEnemiesCheckbox,
            FilterMeCheckbox,
            FilterClansCheckbox,
            FilterFractionsCheckbox,
            FilterEFTitleCheckbox,
        ];

    /// <summary>The tab buttons' backgrounds in the order of the tabs.</summary>
    SpriteWidget?[] TabBackgrounds =>
        [
            AliensDestroyedTabBackground,
            GeneralsTabBackground,
            OverallTabBackground,
            RobberiesTabBackground,
            VictoriesTabBackground,
        ];

    /// <summary>
    /// In the order of TabEnum, because ShowState picks the visible note by the tab's number.
    /// </summary>
    LabelWidget[] TabNotes =>
        [
            aliensDestroyedRatingUpdatingDescription,
            generalsRatingUpdatingDescription,
            overallRatingUpdatingDescription,
            robberiesRatingUpdatingDescription,
            victoriesRatingUpdatingDescription,
        ];

    /// <summary>
    /// The overall caption also serves a tab value outside the enum, which an unchecked number from
    /// the settings can produce.
    /// </summary>
    string TitleKeyOf(TabEnum tab) =>
        tab switch
        {
            TabEnum.AliensDestroyed => aliensDestroyedTitleKey,
            TabEnum.Generals => generalsTitleKey,
            TabEnum.Robberies => robberiesTitleKey,
            TabEnum.Victories => victoriesTitleKey,
            _ => overallTitleKey,
        };

    /// <summary>The ascending and the descending arrow of the column that a sort column is shown in.</summary>
    (SceneObject? Ascending, SceneObject? Descending) ArrowsOf(RatingField column) =>
        column switch
        {
            RatingField.ARENA_WINS
            or RatingField.ENEMY_BASE_SUCCESSFUL_ATTACKS
            or RatingField.DESTROYED_ALIEN_BASES
            or RatingField.SUMM_LORDS_LEVELS
            or RatingField.OVERALL => (TabColumnSortAscendingView, TabColumnSortDescendingView),
            RatingField.NAME => (NameSortAscendingView, NameSortDescendingView),
            RatingField.CLAN_NAME => (ClanSortAscendingView, ClanSortDescendingView),
            RatingField.EFTITLE => (TitleSortAscendingView, TitleSortDescendingView),
            RatingField.COORDINATES => (CoordinatesSortAscendingView, CoordinatesSortDescendingView),
            _ => (null, null),
        };

    /// <summary>
    /// A tab number outside 0 to 4 falls back to the overall column instead of running past
    /// TabTable; the bound has to grow with the table.
    /// </summary>
    public static RatingField GetSortColumnByTab(TabEnum tab) =>
        (int)tab is >= 0 and < 5 ? TabTable[(int)tab].Column : RatingField.OVERALL;

    /// <summary>
    /// The handlers are attached and the rows made before the first request goes out, so an answer
    /// finds both ready.
    /// </summary>
    void InitInstance(string? searchedUserName)
    {
        Instance = this;
        RatingController.InitPageManaging();
        if (SearchInputLabel != null)
            SearchInputLabel.Text = Prompt;
        // Only digits pass. OnEnteredPage picks out the digits once more, so its parsing does not
        // rest on this check.
        ShownPageInput?.Validator = (_, next) => char.IsAsciiDigit(next) ? next : '\0';
        var controller = RatingController.Ensure();
        // Removing the handler first keeps it attached just once when the same view is initialised
        // again; otherwise each answer would be drawn twice. The slider's handler below is treated
        // the same way.
        controller.OnRatingPageReceived -= OnPageLoaded;
        controller.OnRatingPageReceived += OnPageLoaded;
        if (_pagination != null)
        {
            _pagination.OnPageChanged -= OnPaginationPageChanged;
            _pagination.OnPageChanged += OnPaginationPageChanged;
        }
        // The template only serves as the pattern for the rows and must not show up as a row
        // itself.
        _ratingRowTemplate.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(_ratingRows, RowsGrid.SceneObject, _ratingRowTemplate, _pageSize, sortedNames: true);

        // The state carries the current player's name, so the answer is matched by player and the
        // saved offset does not have to agree with it.
        var stored = StoredState(PlayerModel.CurrPlayerName);
        RatingPageState state;
        if (string.IsNullOrEmpty(searchedUserName))
        {
            state = stored;
            _shownTab.Value = (TabEnum)SettingsController.GetSettingInt(SettingsEnum.RatingTab);
        }
        else
        {
            // A window that has already shown a page keeps its present filter and sorting for the
            // search; a new one takes the saved ones. The tab is not read from the settings here
            // and stays as it was in this session.
            var basis = _shownState ?? stored;
            state = new(
                basis.Filter,
                basis.SortedColumn,
                searchedUserName.ToUpperInvariant(),
                basis.SortAscending,
                basis.Offset
            );
            if (SearchInputLabel != null)
                SearchInputLabel.Text = searchedUserName;
        }
        StartShowingPage(state);
        FillSelections(state);
    }

    void FillSelections(RatingPageState state)
    {
        _programmaticalChangesEnabled = true;
        if (_tabSelection != null)
        {
            _tabSelectionItems.Clear();
            _tabSelectionItems.AddRange(TabSelectionOrder.Select(GetSortColumnByTab));
            // Entries follow TabSelectionOrder, not TabEnum. A sort column that belongs to no tab,
            // such as NAME, is not found, and the -1 becomes 0, the first entry.
            _tabSelection.SetItems(
                null,
                null,
                [.. TabSelectionOrder.Select(tab => QuorvaneLocalization.getValue(TabTable[(int)tab].Caption))],
                null,
                Math.Max(0, _tabSelectionItems.IndexOf(state.SortedColumn))
            );
        }
        if (_filterSelection != null)
        {
            _filterSelectionItems.Clear();
            _filterSelectionItems.AddRange(Enum.GetValues<RatingFilter>());
            _filterSelection.SetItems(
                null,
                null,
                [.. FilterCaptions.Select(QuorvaneLocalization.getValue)],
                null,
                Math.Max(0, _filterSelectionItems.IndexOf(state.Filter))
            );
        }
        _programmaticalChangesEnabled = false;
    }

    /// <summary>
    /// Reads back what ShowRatingPage saved. The numbers are cast to the enums unchecked, so later
    /// code must cope with unknown values, as ArrowsOf does by returning no arrows.
    /// </summary>
    static RatingPageState StoredState(string name) =>
        new(
            (RatingFilter)SettingsController.GetSettingInt(SettingsEnum.RatingFilter),
            (RatingField)SettingsController.GetSettingInt(SettingsEnum.RatingSortedColumn),
            name,
            SettingsController.GetSetting(SettingsEnum.RatingSortAscending),
            SettingsController.GetSettingInt(SettingsEnum.RatingOffset)
        );

    string Prompt => QuorvaneLocalization.getValue(searchKey);

    void StartShowingPage(RatingPageState state)
    {
        // Set before the request, so that even an answer raised during RequestPage is compared
        // with the right state.
        _requestedState = state;
        RatingController.Ensure().RequestPage(state, _pageSize);
    }

    /// <summary>The searched player, while the search label names one; else the current player.</summary>
    string SearchedName =>
        SearchInputLabel != null && SearchInputLabel.Text.ToUpperInvariant() != Prompt.ToUpperInvariant()
            ? SearchInputLabel.Text.ToUpperInvariant()
            : PlayerModel.CurrPlayerName.ToUpperInvariant();

    public void ChangeFilter(RatingFilter filter)
    {
        if (_shownState == null || filter == _shownState.Filter)
            return;
        // The request names a player, so the page is matched by that name whatever row it starts
        // at, and the 0 need not be the final offset.
        StartShowingPage(new(filter, _shownState.SortedColumn, SearchedName, _shownState.SortAscending, 0));
        RatingController.SaveLocalConfig(_shownState.SortedColumn, filter, _shownState.SortAscending);
    }

    /// <summary>A tab always sorts its column down and a second press does nothing; a header flips the direction.</summary>
    public void ChangeSortColumn(
        RatingField sortedColumn,
        bool canChangeAscending,
        bool forceSortDescending,
        TabEnum shownTab
    )
    {
        // Kept before the early return, so that a tab chosen while the first page is still loading
        // is the one that page is drawn with.
        _shownTab.Value = shownTab;
        if (_shownState == null)
            return;
        bool ascending = _shownState.SortAscending;
        // Pressing the sorted column again flips its direction if the caller allows it; another
        // column takes over the present direction. From NAME ascending, the clan header gives
        // CLAN_NAME ascending, and a second press on it gives descending.
        if (sortedColumn == _shownState.SortedColumn)
        {
            if (!canChangeAscending)
                return;
            ascending = !ascending;
        }
        if (forceSortDescending)
            ascending = false;
        // With -1 the start row is left open until the answer places the page around the named
        // player.
        StartShowingPage(new(_shownState.Filter, sortedColumn, SearchedName, ascending, -1));
        RatingController.SaveLocalConfig(sortedColumn, _shownState.Filter, ascending);
    }

    /// <summary>
    /// Takes an index from 0 and brings it into range, so callers may pass one page too few or too
    /// many. Turning pages ends a player search, which is why the search label goes back to its
    /// prompt.
    /// </summary>
    public void ChangePage(int page)
    {
        if (_shownState == null || _shownPage == null)
            return;
        if (SearchInputLabel != null)
            SearchInputLabel.Text = Prompt;
        int pages = _shownPage.TotalPagesCount;
        // With 3 pages, 5 becomes 2 and -1 becomes 0. No pages must be handled apart, because
        // Math.Clamp throws when its upper bound, here -1, lies below the lower one.
        page = pages == 0 ? -1 : Math.Clamp(page, 0, pages - 1);
        if (page == -1 || page == shownPageInd)
            return;
        // Moved on before the answer arrives, so that a quick second press of the next button
        // counts from the requested page and not from the one still on screen.
        shownPageInd = page;
        // The empty name makes this a request by row, so the offset must match exactly for the
        // answer to be accepted: page 2 of 14 rows starts at row 28.
        StartShowingPage(
            new(_shownState.Filter, _shownState.SortedColumn, "", _shownState.SortAscending, page * _pageSize)
        );
    }

    /// <summary>
    /// Case does not matter in the comparison, and a name that is already searched sends no
    /// request. Since ChangePage empties the name in the state, the same player can be searched
    /// again after turning pages.
    /// </summary>
    public void SearchPlayer(string name)
    {
        if (_shownState == null || name.ToUpperInvariant() == _shownState.SearchedUsername.ToUpperInvariant())
            return;
        StartShowingPage(
            new(_shownState.Filter, _shownState.SortedColumn, name.ToUpperInvariant(), _shownState.SortAscending, -1)
        );
    }

    void OnPageLoaded(RatingPage? page)
    {
        if (!this.Exists())
            return;
        // A late answer to an earlier request does not equal the latest state and is not drawn.
        // Such an answer, or null, leaves the table alone and only puts the prompt back.
        if (page != null && page.PageState.Equals(_requestedState))
            ShowRatingPage(page, _shownTab.Value);
        else if (SearchInputLabel != null)
            SearchInputLabel.Text = Prompt;
    }

    void ShowRatingPage(RatingPage page, TabEnum tab)
    {
        // Must be set before ShowState checks the filter box: if that raises a press, ChangeFilter
        // finds the filter already shown and requests nothing.
        var state = _shownState = page.PageState;
        _shownTab.Value = tab;
        SettingsController.SetSetting(SettingsEnum.RatingFilter, (int)state.Filter);
        SettingsController.SetSetting(SettingsEnum.RatingSortedColumn, (int)state.SortedColumn);
        SettingsController.SetSetting(SettingsEnum.RatingSortAscending, state.SortAscending);
        SettingsController.SetSetting(SettingsEnum.RatingOffset, state.Offset);
        SettingsController.SetSetting(SettingsEnum.RatingTab, (int)tab);
        ShowState(state, tab);

        _shownPage = page;
        PagesCountLabel?.Text = Number(page.TotalPagesCount);
        // Start row 28 with 14 rows is page 2. A start inside a page is rounded down, and an
        // offset still at -1 gives 0.
        shownPageInd = state.Offset / _pageSize;
        // Setting the slider would otherwise count as a drag, and FrameTick would load a page for
        // it.
        _programmaticalChangesEnabled = true;
        _pagination?.SetPagesCount(page.TotalPagesCount, shownPageInd);
        _programmaticalChangesEnabled = false;
        // Drops a slider move that was still waiting, as the slider now stands at the page just
        // drawn.
        _prevSliderChangeTime = NoSliderChange;
        ShownPageInput?.Text = Number(shownPageInd + 1);
        for (int i = 0; i < _ratingRows.Count; i++)
        {
            bool shown = i < page.PlayerRecords.Count;
            _ratingRows[i].SceneObject.SetActive(shown);
            // Places count from 1 and rows from 0: on a page that starts at row 28 the first view
            // shows place 29 and is lit if the player's index is 28. Views beyond the last record
            // stay hidden.
            if (shown)
                _ratingRows[i]
                    .Show(
                        state.Offset + i + 1,
                        page.PlayerRecords[i],
                        tab,
                        state.Offset + i == page.HighlightedPlayerIndex
                    );
        }
        // Comes last, once it is settled which rows are visible.
        RowsGrid.Reposition();
    }

    void ShowState(RatingPageState state, TabEnum tab)
    {
        var boxes = FilterBoxes;
        if (boxes.ElementAtOrDefault((int)state.Filter) is { } box)
            box.IsChecked = true;
        foreach (var note in TabNotes)
            note.SceneObject.SetActive(false);
        var backgrounds = TabBackgrounds;
        for (int i = 0; i < backgrounds.Length; i++)
            backgrounds[i]?.SpriteName = i == (int)tab ? spriteNameTabSelected : spriteNameTabUnselected;
        TabRowCaptionLabel?.Text = QuorvaneLocalization.getValue(TitleKeyOf(tab));
        TabNotes.ElementAtOrDefault((int)tab)?.SceneObject.SetActive(true);
        _programmaticalChangesEnabled = true;
        if (_tabSelection != null)
            _tabSelection.SelectedInd = Math.Max(0, _tabSelectionItems.IndexOf(state.SortedColumn));
        if (_filterSelection != null)
            _filterSelection.SelectedInd = Math.Max(0, _filterSelectionItems.IndexOf(state.Filter));
        _programmaticalChangesEnabled = false;
        SceneObject?[] arrows =
        [
            NameSortAscendingView,
            NameSortDescendingView,
            TabColumnSortAscendingView,
            TabColumnSortDescendingView,
            ClanSortAscendingView,
            ClanSortDescendingView,
            TitleSortAscendingView,
            TitleSortDescendingView,
            CoordinatesSortAscendingView,
            CoordinatesSortDescendingView,
        ];
        foreach (var arrow in arrows)
            arrow?.SetActive(false);
        // Exactly one of the pair fits the direction; an unknown column has neither, and then no
        // arrow shows.
        var (ascending, descending) = ArrowsOf(state.SortedColumn);
        (state.SortAscending ? ascending : descending)?.SetActive(true);
    }

    void OnFilterPressed(RatingFilter filter)
    {
        // A box that reports being unchecked is ignored, so only the newly checked one sends a
        // request. A box missing from the layout gives null and does not block the filter.
        if (!_programmaticalChangesEnabled && FilterBoxes.ElementAtOrDefault((int)filter)?.IsChecked != false)
            ChangeFilter(filter);
    }

    public void OnFilterAllPressed() => OnFilterPressed(RatingFilter.ALL);

    public void OnFilterAlliesPressed() => OnFilterPressed(RatingFilter.ALLIES);

    public void OnFilterEnemiesPressed() => OnFilterPressed(RatingFilter.ENEMIES);

    public void OnFilterMePressed() => OnFilterPressed(RatingFilter.ME);

    public void OnFilterClansPressed() => OnFilterPressed(RatingFilter.CLANS);

    public void OnFilterFractionsPressed() => OnFilterPressed(RatingFilter.FRACTIONS);

    public void OnFilterEFTitlePressed() => OnFilterPressed(RatingFilter.EFTITLE);

    public void OnFilterComboboxValueChanged()
    {
        if (_programmaticalChangesEnabled || _filterSelection == null)
            return;
        // The index can be out of range, for instance while the items are not filled yet, and is
        // then ignored.
        int index = _filterSelection.SelectedInd;
        if (index >= 0 && index < _filterSelectionItems.Count)
            ChangeFilter(_filterSelectionItems[index]);
    }

    public void OnTabComboboxValueChanged()
    {
        if (_programmaticalChangesEnabled || _tabSelection == null)
            return;
        int index = _tabSelection.SelectedInd;
        if (index < 0 || index >= _tabSelectionItems.Count)
            return;
        var column = _tabSelectionItems[index];
        // Goes back from column to tab, because the list has its own order: entry 2 is ARENA_WINS,
        // found at index 4 of TabTable, which is TabEnum.Victories. The column came from that
        // table, so it is found.
        ChangeSortColumn(column, false, true, (TabEnum)Array.FindIndex(TabTable, tab => tab.Column == column));
    }

    void OnTabPressed(TabEnum tab) => ChangeSortColumn(GetSortColumnByTab(tab), false, true, tab);

    public void OnAliensDestroyedTabPressed() => OnTabPressed(TabEnum.AliensDestroyed);

    public void OnGeneralsTabPressed() => OnTabPressed(TabEnum.Generals);

    public void OnOverallTabPressed() => OnTabPressed(TabEnum.Overall);

    public void OnRobberiesTabPressed() => OnTabPressed(TabEnum.Robberies);

    public void OnVictoriesTabPressed() => OnTabPressed(TabEnum.Victories);

    /// <summary>
    /// Sorts by the overall figure whichever tab is shown, and leaves the tab as it is.
    /// </summary>
    public void OnSortByNumberPressed() => ChangeSortColumn(RatingField.OVERALL, true, false, _shownTab.Value);

    public void OnSortByNamePressed() => ChangeSortColumn(RatingField.NAME, true, false, _shownTab.Value);

    public void OnSortByClanPressed() => ChangeSortColumn(RatingField.CLAN_NAME, true, false, _shownTab.Value);

    public void OnSortByCoordinatesPressed() => ChangeSortColumn(RatingField.COORDINATES, true, false, _shownTab.Value);

    public void OnSortByEFTitlePressed() => ChangeSortColumn(RatingField.EFTITLE, true, false, _shownTab.Value);

    public void OnSortByCurrTabPressed() =>
        ChangeSortColumn(GetSortColumnByTab(_shownTab.Value), true, false, _shownTab.Value);

    public void OnFirstPagePressed() => ChangePage(0);

    /// <summary>
    /// On the first page this passes -1, which ChangePage turns into 0 and ignores as the page
    /// already shown.
    /// </summary>
    public void OnPrevPagePressed() => ChangePage(shownPageInd - 1);

    public void OnNextPagePressed() => ChangePage(shownPageInd + 1);

    public void OnLastPagePressed()
    {
        // With no pages this passes -1, and ChangePage requests nothing.
        if (_shownPage != null)
            ChangePage(_shownPage.TotalPagesCount - 1);
    }

    /// <summary>Whatever is typed, only its digits count; without any the field shows the page again.</summary>
    public void OnEnteredPage()
    {
        if (ShownPageInput == null)
            return;
        // Typing 1a2 gives 12 and so index 11. An empty string or a number too large for an int
        // fails to parse and restores the field, while 0 becomes -1 and leads to the first page.
        string digits = new([.. ShownPageInput.Text.Where(char.IsAsciiDigit)]);
        if (int.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out int number))
            ChangePage(number - 1);
        else
            ShownPageInput.Text = Number(shownPageInd + 1);
    }

    /// <summary>
    /// The name arrives later through the callback, when this window may already be gone, so
    /// OnPlayerNameSelected checks that it still exists.
    /// </summary>
    public void OnSearchNamePressed() =>
        Registered<IFeatureWindows>.Current.SearchPlayer(
            QuorvaneLocalization.getValue("GAME_RATING_SEARCHINRATING"),
            OnPlayerNameSelected
        );

    void OnPlayerNameSelected(string name)
    {
        if (string.IsNullOrEmpty(name) || !this.Exists())
            return;
        name = name.TrimEnd('|');
        if (name == Prompt)
            return;
        // The label has to hold the name too, because SearchedName reads it there for later filter
        // and sort requests.
        SearchInputLabel?.Text = name;
        SearchPlayer(name);
    }

    /// <summary>
    /// Builds a new state instead of passing _shownState again, so that an answer which writes its
    /// start row into the requested state leaves the shown one alone.
    /// </summary>
    public void Refresh()
    {
        if (_shownState != null)
            StartShowingPage(
                new(
                    _shownState.Filter,
                    _shownState.SortedColumn,
                    SearchedName,
                    _shownState.SortAscending,
                    _shownState.Offset
                )
            );
    }

    public void HideWindow() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Only notes the time, and each further move starts the wait anew; FrameTick reads the page
    /// from the slider when the wait is over.
    /// </summary>
    void OnPaginationPageChanged(int page)
    {
        if (!_programmaticalChangesEnabled)
            _prevSliderChangeTime = AppGlobalVariables.ServerTick;
    }

    /// <summary>A drag of the slider loads one page, once it has rested for a moment.</summary>
    protected override void FrameTick()
    {
        // Moves at ticks 1000 and 1200 load nothing until the tick has passed 1500.
        if (
            _prevSliderChangeTime == NoSliderChange
            || AppGlobalVariables.ServerTick - _prevSliderChangeTime <= SliderReactionDelay
        )
            return;
        // Cleared before the page is changed, so that the next frame does not load it again.
        _prevSliderChangeTime = NoSliderChange;
        if (_pagination != null)
            ChangePage(_pagination.CurrPage);
    }

    protected override void DestroyHook()
    {
        // The controller can outlive the window, and without this it would go on calling a
        // destroyed view; it may also be gone first, hence the check.
        if (RatingController.Instance.Exists())
            RatingController.Instance!.OnRatingPageReceived -= OnPageLoaded;
    }

    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
