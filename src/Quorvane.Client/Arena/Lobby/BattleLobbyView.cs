/*
 * Keeps the lobby's shared selection (tab, battle type, bet, ready-wait flags) and hands button
 * presses and refreshes on to its nine panel objects, which read and change that selection through
 * this view. The static Show methods open the popup, choose a starting general and then call
 * UpdateView, which redraws from ArenaModel. While open, the view is driven in two ways: observers
 * registered in EnableHook, and FrameTick, which polls the battle state and the player count. Both
 * stop drawing while RejoiningBattle is true, apart from the player-list notification. DisableHook
 * undoes the registrations and clears Instance.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.ArenaController;

namespace Quorvane.Client.Arena;

/// <summary>
/// The battle lobby: before a battle exists the player chooses its tab, type, bet and general here; once he has made
/// or joined one, he waits here with its players, gets ready and starts. It shows what the arena model holds.
/// The lobby remembers what it shows and refreshes in a fixed order; each panel of it is a part that does its own job.
/// </summary>
public class BattleLobbyView : Behaviour, IObserver
{
    public const string PopupName = "Arena/BattleLobbyPopup";
    public const string SelectedBattleModePvEPrefName = "BattleLobbySelectedBattleModePvE";
    public const string SelectedBattleModePvPPrefName = "BattleLobbySelectedBattleModePvP";
    public const string SelectedTabPrefName = "BattleLobbySelectedTab";
    public const string TutorialHideableForPromoBattle = "PROMO_BATTLE_HIDEABLE";

    /// <summary>The tabs, in the order of the tab selector.</summary>
    public enum BattleTabs
    {
        /// <summary>
        /// The numbers are stored by SaveShownTab and cast straight back by GetDefaultBattleTab, so
        /// renumbering a tab makes saved choices open a different one.
        /// </summary>
        Unknown = -1,
        PvP = 0,
        PvE = 1,
        Tranining = 2,
    }

    /// <summary>
    /// Set while a lobby is enabled and null otherwise, so static callers go through a null check
    /// before they touch it.
    /// </summary>
    public static BattleLobbyView? Instance
    {
        get => InSession<BattleLobbyView?>.Value;
        private set => InSession<BattleLobbyView?>.Value = value;
    }
    static readonly SessionLocal<int> ShortListMaxItemsCountHeld = new(() => 6);
    public static int ShortListMaxItemsCount
    {
        get => ShortListMaxItemsCountHeld.Value;
        private set => ShortListMaxItemsCountHeld.Value = value;
    }

    // What the lobby shows; its parts read and change it.
    [NotCopied]
    internal bool _onlyTrainingAvailable;
    /// <summary>
    /// Starts at -1, which no real count equals, so the first check with a joined battle refreshes
    /// even when the lobby still has zero players.
    /// </summary>
    int _prevPlayersCount = -1;
    /// <summary>
    /// The last state that UpdateViewOnStateChange acted on; EnableHook sets it back to None.
    /// </summary>
    JoinedBattleState _prevState;

    [NotCopied]
    internal BattleTabs _shownTab = BattleTabs.PvP;
    BattleType _shownType;

    [NotCopied]
    internal EntityContainer? _shownBet;

    [NotCopied]
    internal int _minLevelForBet;

    [NotCopied]
    internal bool _longPlayersListShown;

    [NotCopied]
    internal long _lastReadySendingTime;

    [NotCopied]
    internal bool _isWaitingReadyResponse;

    [NotCopied]
    internal bool _bonusAdClosed;

    [NotCopied]
    internal Dictionary<BattleType, BuffableInt>? _rewardBuffables;

    [NotCopied]
    internal Dictionary<BattleType, BuffableInt>? _experianceBuffables;

    // The parts, each with the widgets of its panel.
    internal BattleLobbyHeader _header = new();
    internal BattleLobbySettingsPanel _settings = new();
    internal BattleLobbyBetRow _bets = new();
    internal BattleLobbySearchPanel _search = new();
    internal BattleLobbyCaptainChoice _captains = new();
    internal BattleLobbyPlayersLists _players = new();
    internal BattleLobbyFooter _footer = new();
    internal BattleLobbyRequests _requests = new();
    internal BattleLobbyBonusBattle _bonus = new();

    public Observable ShownBattleTypeObservable { get; } = new();

    /// <summary>
    /// Change the type through this setter, not the field: it tells the observers, and it stays
    /// silent when the type is the same.
    /// </summary>
    public BattleType ShownType
    {
        get => _shownType;
        internal set
        {
            if (_shownType == value)
                return;
            _shownType = value;
            ShownBattleTypeObservable.NotifyObservers();
        }
    }

    public BattleTabs ShownTab => _shownTab;
    public EntityContainer? ShownBet => _shownBet;

    /// <summary>
    /// True for PvE and training alike, since PvP is the one tab that is excluded.
    /// </summary>
    internal bool ShownVsAliens => _shownTab != BattleTabs.PvP;

    /// <summary>
    /// Empty unless the joined battle is a quest, and also empty for a quest that carries no preset
    /// type.
    /// </summary>
    public string JoinedBattlePreset =>
        ArenaModel.JoinedBattle is { Type: BattleType.Quest } joined ? joined.BattlePresetType ?? "" : "";

    /// <summary>
    /// The exact opposite of ShowDetailedCaptainView: both test JoinedBattle, so at any moment one
    /// is true and the other false.
    /// </summary>
    public bool ShowPlayersList => ArenaModel.JoinedBattle is not null;

    public bool IsSearchingPlayers => State == JoinedBattleState.SearchingOpponents;

    public bool ShowDetailedCaptainView => ArenaModel.JoinedBattle is null;

    /// <summary>
    /// False as well while the player list hasn't arrived, because the current player can't be
    /// found in it yet.
    /// </summary>
    internal static bool IsLobbyOwner => ArenaModel.GetCurrPlayerInLobby() is { IsOwner: true };

    /// <summary>
    /// Keeps the choices of several players on one device apart: for a player called P1 the tab is
    /// stored under P1_BattleLobbySelectedTab.
    /// </summary>
    internal static string PlayerPref(string name) => PlayerModel.CurrPlayerName + "_" + name;

    // Opening

    public static void ShowFromCreateBattle()
    {
        // Comes before the check below, which looks the chosen id up among the player's own lords
        // and would otherwise judge an older choice.
        SetFreeDefaultCaptain();
        if (PlayerModel.CurrPlayer is not { OwnLords.Count: > 0 } || ArenaModel.CurrentGeneralForBattle is null)
        {
            PopUpController.Instance.showAlertWithMessageKey("CAPTAIN_REQUIRED");
            return;
        }
        if (Show() is not { } view)
            return;
        // The tab has to be set before UpdateView, which draws whatever _shownTab holds.
        // GetDefaultBattleTab in turn relies on the training lock that Show has just stored.
        view.SetShownTab(view.GetDefaultBattleTab());
        view.InitBonusBattleType();
        view.UpdateView();
    }

    /// <summary>
    /// Leaves the saved tab unread; with a battle already joined, UpdateView shows its details
    /// instead of a tab.
    /// </summary>
    public static void ShowFromPresetBattle() => Show()?.UpdateView();

    /// <summary>
    /// Opens the popup and prepares the general, but doesn't draw: callers set their tab first and
    /// then call UpdateView. Returns null when the popup or its view couldn't be had.
    /// </summary>
    public static BattleLobbyView? Show()
    {
        var view = PopUpController.Instance.showPopUp(PopupName)?.Get<BattleLobbyView>();
        SetFreeDefaultCaptain();
        if (view is null)
            return null;
        view._onlyTrainingAvailable = GetOnlyTrainingAccessible();
        // The default id may match none of the player's lords; in that case the captain panel is
        // asked to pick one.
        if (ArenaModel.CurrentGeneralForBattle is null)
            view.SelectFirstAccessibleCaptain();
        return view;
    }

    /// <summary>
    /// The training lock overrides the saved tab without erasing it, so the player's own choice
    /// returns once the lock is gone.
    /// </summary>
    public BattleTabs GetDefaultBattleTab() =>
        _onlyTrainingAvailable ? BattleTabs.Tranining : (BattleTabs)Preferences.GetInt(PlayerPref(SelectedTabPrefName));

    public void SetShownTab(BattleTabs tab) => _shownTab = tab;

    public void SaveShownTab() => Preferences.SetInt(PlayerPref(SelectedTabPrefName), (int)_shownTab);

    // Refresh

    public void UpdateView()
    {
        // During a rejoin nothing is drawn, so the lobby keeps its last picture until
        // RejoiningBattle turns false.
        if (RejoiningBattle)
            return;
        // This branch goes first because it passes the battle type or the bet to its panel; the
        // panels refreshed below then work from the new selection.
        if (ArenaModel.JoinedBattle is not null)
            ShowBattleDetails();
        else
            ShowTab(_shownTab);
        UpdateTopLowerPanelBattleSettings();
        UpdateTopLowerPanelWaiting();
        UpdateBonusBattleTypeAd();
        UpdateAvailableBattle();
        UpdateMidContent();
        UpdateFooter();
    }

    /// <summary>
    /// Called every frame, so it returns at once unless the state has moved since the last time it
    /// acted.
    /// </summary>
    public void UpdateViewOnStateChange()
    {
        if (State == _prevState)
            return;
        // A lobby that had a state and now has no joined battle has lost it, so the window closes.
        // Example: SearchingOpponents was stored and JoinedBattle is now null. A lobby opened
        // before any battle has None stored and passes on to the normal refresh.
        if (_prevState != JoinedBattleState.None && ArenaModel.JoinedBattle is null && !RejoiningBattle)
        {
            PopUpController.Instance.closeAllPopups();
            return;
        }
        _prevState = State;
        UpdateView();
    }

    /// <summary>
    /// Switches the display without saving the tab; OnTabPressed saves it when the player makes the
    /// choice himself. The bonus panel decides which type the tab opens with.
    /// </summary>
    public void ShowTab(BattleTabs tab)
    {
        _shownTab = tab;
        SetShownBattleType(_bonus.TypeToShowFor(tab));
        _header.ShowTabs(tab);
    }

    public void ShowBattleDetails()
    {
        _header.ShowDetails();
        ShowBet(ArenaModel.JoinedBattle?.Bet);
    }

    public void UpdateTopLowerPanelBattleSettings() => _settings.UpdateTopLowerPanelBattleSettings();

    public void UpdateTopLowerPanelWaiting() => _search.UpdateTopLowerPanelWaiting();

    public void UpdateAvailableBattle() => _settings.UpdateAvailableBattle();

    public void UpdateMidContent()
    {
        UpdateStartImmediatelyAndClose();
        UpdateDetailedCaptainView();
        UpdatePlayersList();
    }

    public void UpdateFooter()
    {
        // Callers can reach this after the view has gone; the footer is then left alone.
        if (this.Exists())
            _footer.UpdateFooter();
    }

    public void UpdateStartImmediatelyAndClose() => _footer.UpdateStartImmediatelyAndClose();

    public void UpdateMinTeamSize() => _footer.UpdateMinTeamSize();

    public void UpdateMaxPlayersInBattle() => _footer.UpdateMaxPlayersInBattle();

    public void UpdatePlayersList() => _players.UpdatePlayersList();

    /// <summary>
    /// Reached from the player-list observer and from every frame, so the costly rebuild is tied to
    /// a changed count. Going from 3 to 4 players redraws the footer and the middle; the next
    /// frame, still at 4, updates just the maximum.
    /// </summary>
    public void UpdateOnPlayersChange()
    {
        if (ArenaModel.JoinedBattle is not null)
        {
            if (ArenaModel.PlayersCount != _prevPlayersCount)
            {
                UpdateFooter();
                UpdateMidContent();
            }
            _prevPlayersCount = ArenaModel.PlayersCount;
        }
        UpdateMaxPlayersInBattle();
    }

    public void UpdateReadyWaiting()
    {
        _footer.UpdateReadyWaiting();
        _footer.UpdateBattleStarting();
    }

    public static void DebugSetShortListMaxPlayers(int newVal)
    {
        // An unchanged limit causes no redraw; a new one is kept for the session even when no
        // lobby is open.
        if (newVal == ShortListMaxItemsCount)
            return;
        ShortListMaxItemsCount = newVal;
        Instance?.UpdateMidContent();
    }

    // Tabs

    public void OnPvPTabPressed() => OnTabPressed(BattleTabs.PvP, checkTraining: true);

    public void OnPvETabPressed() => OnTabPressed(BattleTabs.PvE, checkTraining: true);

    public void OnTrainingTabPressed() => OnTabPressed(BattleTabs.Tranining, checkTraining: false);

    void OnTabPressed(BattleTabs tab, bool checkTraining)
    {
        // PvP and PvE are refused while only training is open. The training tab skips the check,
        // or the player would have no tab left to choose.
        if (checkTraining && ShowOnlyTrainingIfNeeded())
        {
            // Puts the selector back on the tab that is still shown, as the refused press changed
            // nothing else.
            _header.SelectTab(_shownTab);
            return;
        }
        // Must run before the tab changes, while the shown type still belongs to the shown tab;
        // afterwards the old tab's type would be saved under the new one.
        SaveShownBattleType();
        SetShownTab(tab);
        SaveShownTab();
        UpdateView();
    }

    /// <summary>
    /// Shared by the alert and by its withdrawal in DisableHook, which builds its text from the
    /// same key to find it.
    /// </summary>
    const string OnlyTrainingAlert = "ARENA_ONLY_TRAINING";

    /// <summary>
    /// True means that the alert was shown and the caller must drop the press.
    /// </summary>
    public bool ShowOnlyTrainingIfNeeded()
    {
        if (!_onlyTrainingAvailable)
            return false;
        PopUpController.Instance.showAlertWithMessageKey(OnlyTrainingAlert);
        return true;
    }

    // Battle type

    public List<BattleType> GetSelectableBattleTypes(BattleTabs tab) => _settings.GetSelectableBattleTypes(tab);

    public static BattleType GetDefaultBattleModeForTab(BattleTabs tab) =>
        BattleLobbySettingsPanel.GetDefaultBattleModeForTab(tab);

    public void SetShownBattleType(BattleType type) => _settings.SetShownBattleType(type);

    public void ShowSelectedBattleType() => _settings.ShowSelectedBattleType();

    public void ShiftBattleType(int shift) => _settings.ShiftBattleType(shift);

    public void OnNextBattleTypePressed() => ShiftBattleType(1);

    public void OnPrevBattleTypePressed() => ShiftBattleType(-1);

    public void SaveShownBattleType() => _settings.SaveShownBattleType();

    public void OnBattleTypeInfoPressed() => _settings.OnBattleTypeInfoPressed();

    public static string GetBattleModeTitleKey(BattleType type, bool vsAliens) =>
        BattleLobbySettingsPanel.GetBattleModeTitleKey(type, vsAliens);

    // Bets

    public void ShowBet(EntityContainer? bet) => _bets.ShowBet(bet);

    public EntityContainer? GetHighestBet() => _bets.GetHighestBet();

    public List<EntityContainer>? GetAvailableBets() => _bets.GetAvailableBets(out _);

    public List<EntityContainer>? GetAvailableBets(out int minLevelForBet) =>
        _bets.GetAvailableBets(out minLevelForBet);

    public void ShiftBet(int shift) => _bets.ShiftBet(shift);

    public void OnNextBetPressed() => ShiftBet(1);

    public void OnPrevBetPressed() => ShiftBet(-1);

    public void ShowRespawn() => _bets.ShowRespawn();

    public void UpdateStatistics() => _bets.UpdateStatistics();

    // The general for battle

    public static long GetCaptainIdAtShift(int shift) => BattleLobbyCaptainChoice.GetCaptainIdAtShift(shift);

    public static long GetFreeDefaultCaptainId() => GetCaptainIdAtShift(0);

    /// <summary>
    /// Writes to the model directly, whereas ShiftCaptain goes through the controller. Both get
    /// their id from GetCaptainIdAtShift, here with a shift of 0.
    /// </summary>
    public static void SetFreeDefaultCaptain() => ArenaModel.SetGeneralForBattle(GetFreeDefaultCaptainId());

    public static void ShiftCaptain(int shift)
    {
        ArenaController.SetGeneralForBattle(GetCaptainIdAtShift(shift));
        Instance?.UpdateView();
    }

    public void SelectFirstAccessibleCaptain() => _captains.SelectFirstAccessibleCaptain();

    public void UpdateDetailedCaptainView() => _captains.UpdateDetailedCaptainView();

    public void UpdateBackGenerals() => _captains.UpdateBackGenerals();

    public void OnNextCaptainPressed() => ShiftCaptain(1);

    public void OnPrevCaptainPressed() => ShiftCaptain(-1);

    public static bool ShowCaptainCantGetReadyIfNeeded(
        long generalId,
        BattleType battleType,
        string battlePreset,
        int minLevelForBet
    ) => BattleLobbyCaptainChoice.ShowCaptainCantGetReadyIfNeeded(generalId, battleType, battlePreset, minLevelForBet);

    public static void DoAfterShellsConfirmation(Action<bool> callback) =>
        BattleLobbyCaptainChoice.DoAfterShellsConfirmation(callback);

    public static void CheckCaptainReadyForBattle(
        Action<bool>? callback,
        BattleType battleType,
        string battlePreset,
        int minLevelForBet
    ) => BattleLobbyCaptainChoice.CheckCaptainReadyForBattle(callback, battleType, battlePreset, minLevelForBet);

    // Buttons and their answers

    public void ToBattlePressed() => _requests.ToBattlePressed();

    public void ToTeamBattlePressed() => _requests.ToTeamBattlePressed();

    public void ToDuelBattlePressed() => _requests.ToDuelBattlePressed();

    public void OnReadyPressed() => _requests.OnReadyPressed();

    public void OnReadyResponse() => _requests.OnReadyResponse();

    public void OnPlaySinglePressed() => _requests.OnPlaySinglePressed();

    public void OnUnreadyPressed() => _requests.OnUnreadyPressed();

    public void OnUnreadyResponse(bool success) => _requests.OnUnreadyResponse();

    public void StartImmediatelyPressed() => _requests.StartImmediatelyPressed();

    /// <summary>
    /// Closing the window means leaving the battle, so it takes the same request path as
    /// LeaveBattle, whose answer comes back in OnLeaveResponse.
    /// </summary>
    public void OnClosePressed() => LeaveBattle();

    public void LeaveBattle() => _requests.LeaveBattle();

    public void OnLeaveResponse(bool success) => _requests.OnLeaveResponse(success);

    public void OnEquipPressed() => BattleLobbyRequests.OnEquipPressed();

    public void OnDropLevelRestrictmentPressed() => _search.OnDropLevelRestrictmentPressed();

    public void OnRemoveRestrictionsInfoPressed() => _search.OnRemoveRestrictionsInfoPressed();

    public void OnWaitingInfoPressed() { }

    public static void OnPlayerRemovedFromBattle()
    {
        // Without an open lobby there is no window to close, and the player gets no alert either.
        if (Instance is null)
            return;
        // Closes first and alerts second; in the other order the new alert would be closed along
        // with the rest.
        PopUpController.Instance.closeAllPopups();
        PopUpController.Instance.showAlertWithMessageKey("ARENA_REMOVE_FROM_BATTLEFIELD");
    }

    internal static void HideIfAlive(WaitingArrowWithBlackout waiting)
    {
        // An answer can arrive after the waiting arrow was destroyed, and Hide must not be called
        // on it then.
        if (waiting.Exists())
            waiting.Hide();
    }

    // The bonus battle type

    public void InitBonusBattleType() => _bonus.InitBonusBattleType();

    public BattleType GetBonusBattleType() => _bonus.GetBonusBattleType();

    public List<Buff>? GetTimedBuffsFor(BattleType type) => _bonus.GetTimedBuffsFor(type);

    public BuffableInt? GetBonusBattleBuffable(BattleType type, bool rewardOrExperiance) =>
        _bonus.GetBonusBattleBuffable(type, rewardOrExperiance);

    /// <summary>
    /// The reward table doubles as the switch: while it is null, no bonus type may be shown.
    /// </summary>
    public bool AllowedToShowBonusBattleType => _rewardBuffables is not null;

    public void UpdateBonusBattleTypeAd() => _bonus.UpdateBonusBattleTypeAd();

    public void OnCloseBonusAdPressed() => _bonus.OnCloseBonusAdPressed();

    // Life

    IEnumerable<BattleLobbyPart> Parts =>
        [_header, _settings, _bets, _search, _captains, _players, _footer, _requests, _bonus];

    protected override void CreateHook()
    {
        // Gives each panel object its way back to this view. A new one must be added to Parts as
        // well, or it is never attached.
        foreach (var part in Parts)
            part.Attach(this);
    }

    protected override void EnableHook()
    {
        Instance = this;
        _longPlayersListShown = false;
        // Makes the first tick compare against None, so a battle lost during an earlier showing
        // can't close the newly opened window.
        _prevState = JoinedBattleState.None;
        _footer.ShowReadyTimer(false);
        ArenaModel.PlayersListObservable.AddObserver(this);
        AutoJoinBattlesModel.ModelObservable.AddObserver(this);
    }

    protected override void DisableHook()
    {
        // Clears the reference just when it is still this view's, so another lobby enabled in the
        // meantime stays registered.
        if (Instance == this)
            Instance = null;
        // The training lock's word explains a tab of this window that didn't open; it goes with the window.
        AlertsManager.Withdraw(QuorvaneLocalization.insertFormattedText(OnlyTrainingAlert));
        _bonus.DestroyBonusBuffables();
        ArenaModel.PlayersListObservable.RemoveObserver(this);
        AutoJoinBattlesModel.ModelObservable.RemoveObserver(this);
    }

    public void UpdateData(IObservable data)
    {
        // A player-list change takes the cheaper path that compares counts; the auto-join model,
        // the other source observed, causes a full redraw.
        if (data == ArenaModel.PlayersListObservable)
            UpdateOnPlayersChange();
        else
            UpdateView();
    }

    protected override void FrameTick()
    {
        if (RejoiningBattle)
            return;
        // The state is checked first, as its change may redraw everything or close the window. The
        // calls after it run every frame, because waiting times and ready states move on without a
        // notification.
        UpdateViewOnStateChange();
        UpdateTopLowerPanelWaiting();
        UpdateOnPlayersChange();
        UpdateReadyWaiting();
        _captains.UpdateCaptainAway();
    }
}
