/*
 * Shows a profile's recent and saved replays in pages and remembers which battles had their
 * outcome revealed. Show opens the popup and requests the model; once it arrives the view observes
 * it, and each change runs through Refresh, ShowTab and OnPageChanged to rebuild the rows. Rows
 * reach back to the view through Instance, which is set while the popup is enabled. The revealed
 * ids live in static session lists rather than in the popup, so they can be queried while it is
 * closed; Init fills them from Preferences.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile.Replays;

/// <summary>
/// A profile's replays: the owner's last finished battles and the ones saved under a name, to watch, save, delete and
/// reveal. Which replays were revealed is remembered on the device for every account.
/// </summary>
public class BattleRepliesPopupView : Behaviour, IObserver
{
    public const string PopupName = "Profile/ProfileBattlesReplayPopUp";
    public const int BattleIdLength = 6;
    public const int MaxOwnReplays = 150;
    public const int MaxOtherReplays = 564;
    public const int RecentReplaysShown = 10;
    const string OwnKey = "OwnSpoiledReplays";
    const string OtherKey = "OtherSpoiledReplays";

    /// <summary>
    /// Own and other replays have separate lists and limits, so revealing many battles in other
    /// profiles does not push out those revealed in the own one.
    /// </summary>
    static readonly SessionLocal<List<string>> _ownSpoiledHeld = new(() => []);
    static readonly SessionLocal<List<string>> _otherSpoiledHeld = new(() => []);
    static List<string> _ownSpoiledReplays => _ownSpoiledHeld.Value;
    static List<string> _otherSpoiledReplays => _otherSpoiledHeld.Value;

    [Wired]
    internal LabelWidget _lastRepeatsCount = null!,
        _savedRepeatsCount = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    [Wired]
    internal TableLayout _grid = null!;

    [Wired]
    internal BattleRepeatSlot _template = null!;

    [Wired(Optional = true)]
    internal SceneObject? _lastActiveSprite,
        _savedActiveSprite;

    [Wired(Optional = true)]
    internal PaginationView? _pagination;

    [Wired(Optional = true)]
    internal SceneObject? _emptyLabel;

    readonly List<BattleRepeatSlot> _shownReplays = [];
    int _pageSize = 3;
    int _currOffset;
    int _shownPage;
    bool _shownRecentTab = true;
    ProfileModel? _model;
    IReadOnlyList<RepeatInfo> _repeats = [];

    /// <summary>The popup while it is open; its rows read it as they are built.</summary>
    public static BattleRepliesPopupView? Instance
    {
        get => InSession<BattleRepliesPopupView?>.Value;
        private set => InSession<BattleRepliesPopupView?>.Value = value;
    }

    public ProfileModel? Model => _model;
    public bool ShowsRecent => _shownRecentTab;
    public IReadOnlyList<BattleRepeatSlot> ShownRows => _shownReplays;

    /// <summary>At every login: the revealed replays come back from the device.</summary>
    public static void Init()
    {
        Load(_ownSpoiledReplays, OwnKey);
        Load(_otherSpoiledReplays, OtherKey);
    }

    static void Load(List<string> list, string key)
    {
        // Cleared first, so that a repeated login does not add the stored ids a second time.
        list.Clear();
        if (Preferences.Has(key))
            list.AddRange(Preferences.GetString(key).Split(','));
    }

    public static void Show(string playerName) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<BattleRepliesPopupView>()?.OnShowPopup(playerName);

    static bool OwnShown => ProfileView2.IsOwnProfile;

    public static bool GetReplaySpoiled(string battleId)
    {
        // The id is cut the same way as when it was stored, and both lists are searched, so a
        // battle revealed in one profile is also revealed in the profiles of its other players.
        string id = Cut(battleId);
        return _ownSpoiledReplays.Contains(id) || _otherSpoiledReplays.Contains(id);
    }

    /// <summary>Records a revealed replay, newest first; each list keeps only its newest entries.</summary>
    public void SetReplaySpoiled(string battleId)
    {
        string id = Cut(battleId);
        (_model?.OwnProfile == true ? _ownSpoiledReplays : _otherSpoiledReplays).Insert(0, id);
        Trim(_ownSpoiledReplays, MaxOwnReplays);
        Trim(_otherSpoiledReplays, MaxOtherReplays);
        // Trimming bounds what is stored: with ids of at most 6 characters, the own list takes up
        // to 150 * 6 + 149 = 1049 characters and the other up to 564 * 6 + 563 = 3947.
        Preferences.SetString(OwnKey, string.Join(",", _ownSpoiledReplays));
        Preferences.SetString(OtherKey, string.Join(",", _otherSpoiledReplays));
    }

    /// <summary>
    /// New ids go in at index 0, so the entries past max are the oldest: 151 entries with a max of
    /// 150 lose the one at index 150.
    /// </summary>
    static void Trim(List<string> list, int max)
    {
        if (list.Count > max)
            list.RemoveRange(max, list.Count - max);
    }

    /// <summary>
    /// Ids that share their first 6 characters share their revealed state. Shorter ids stay whole,
    /// as the range would throw on them.
    /// </summary>
    static string Cut(string battleId) => battleId.Length > BattleIdLength ? battleId[..BattleIdLength] : battleId;

    void OnShowPopup(string playerName)
    {
        UpdateCounters();
        // The previous model is released before the request, so its changes cannot redraw the
        // popup while the new one is awaited.
        _model?.RemoveObserver(this);
        _model = null;
        _waiting?.ShowWaiting();
        ProfileController2.GetRecentReplays(playerName, false, OnModelReceived);
        _template.SceneObject.SetActive(false);
    }

    void OnModelReceived(ProfileModel model)
    {
        // The answer may come after the popup was destroyed.
        if (!this.Exists())
            return;
        _model = model;
        model.AddObserver(this);
        Refresh();
    }

    /// <summary>
    /// Both the profile model and the replay limit report here, so a change of either redraws the
    /// counters and the current tab.
    /// </summary>
    void IObserver.UpdateData(IObservable data) => Refresh();

    void Refresh()
    {
        _waiting?.Hide();
        UpdateCounters();
        ShowTab(_shownRecentTab);
    }

    void UpdateCounters()
    {
        if (_model == null)
            return;
        if (!OwnShown)
        {
            (_lastRepeatsCount.Text, _savedRepeatsCount.Text) = ("", "");
            return;
        }
        // RecentlyFinishedRepeats can be null until the replays are loaded, so the flag is checked
        // before the list is read and both counts stay 0 until then.
        bool loaded = _model.ReplaysLoaded;
        int recent = loaded ? _model.RecentlyFinishedRepeats!.Count : 0;
        int saved = loaded ? _model.SavedRepeats.Count : 0;
        _lastRepeatsCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", recent, RecentReplaysShown);
        // For example, 12 saved with an initial limit of 20 and a buffed one of 25 give 12/20
        // followed by a magenta +5.
        _savedRepeatsCount.Text = SavedCounter(
            saved,
            ConfigBattleRepeat.Instance.InitialLimit,
            ProfileController2.ReplayLimit
        );
    }

    /// <summary>Saved replays against the limit, and what buffs add to it in magenta.</summary>
    public static string SavedCounter(int saved, int initialLimit, int buffedLimit) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}{2}",
            saved,
            initialLimit,
            buffedLimit > initialLimit
                ? "[FF00FF]+" + (buffedLimit - initialLimit).ToString(CultureInfo.InvariantCulture) + "[-]"
                : ""
        );

    public void OnLastClick()
    {
        _lastActiveSprite?.SetActive(true);
        _savedActiveSprite?.SetActive(false);
        ShowTab(true);
    }

    public void OnSavedClick()
    {
        _lastActiveSprite?.SetActive(false);
        _savedActiveSprite?.SetActive(true);
        ShowTab(false);
    }

    void ShowTab(bool recent)
    {
        if (!_grid.Exists())
            return;
        // Changing tabs starts at the first page, while a refresh of the same tab keeps its
        // offset, so a model change does not throw the player back.
        if (recent != _shownRecentTab)
            _currOffset = 0;
        _shownRecentTab = recent;
        _shownPage = 0;
        _repeats =
            _model == null ? []
            : recent ? _model.RecentlyFinishedRepeats ?? []
            : _model.SavedRepeats;
        // The list may have shrunk: offset 3 with 3 replays left lies past the end and returns to
        // 0.
        if (_currOffset >= _repeats.Count)
            _currOffset = 0;
        // The page count is rounded up: 7 replays at 3 a page give (7 + 2) / 3 = 3 pages, and
        // offset 6 is page 2, counted from 0. An empty list gives 0 pages.
        _pagination?.SetPagesCount((_repeats.Count + _pageSize - 1) / _pageSize, _currOffset / _pageSize);
        // The direct call builds the rows even when no pagination is wired.
        OnPageChanged(_currOffset / _pageSize);
    }

    public void OnPageChanged(int page)
    {
        _shownPage = page;
        _currOffset = page * _pageSize;
        var type = _shownRecentTab ? RepeatsType.Last : RepeatsType.Saved;
        var repeats = _repeats;
        AppUtils.ShowItemsPagedList(
            page,
            _pageSize,
            repeats.Count,
            _shownReplays,
            _template,
            _grid,
            (i, row) => row.Build(repeats[i], type, -1)
        );
        // Without a model the list is still loading, so the label stays hidden rather than
        // claiming there are no replays.
        _emptyLabel?.SetActive(_model != null && repeats.Count == 0);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Each opening starts on the recent tab. The observers and the page handler added here must be
    /// matched by removals in DisableHook, or a closed popup would go on being redrawn.
    /// </summary>
    protected override void EnableHook()
    {
        Instance = this;
        _shownRecentTab = true;
        _lastActiveSprite?.SetActive(true);
        _savedActiveSprite?.SetActive(false);
        _pagination?.OnPageChanged += OnPageChanged;
        ProfileController2.ReplayLimitBuffable?.AddObserver(this);
    }

    protected override void DisableHook()
    {
        _model?.RemoveObserver(this);
        _model = null;
        ProfileController2.ReplayLimitBuffable?.RemoveObserver(this);
        _pagination?.OnPageChanged -= OnPageChanged;
        // Another popup may have been enabled before this one is disabled; its registration must
        // then stay.
        if (Instance == this)
            Instance = null;
    }
}
