using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

/// <summary>
/// The battle lobby: before a battle exists the player chooses its tab, type, bet and general here; once he has made
/// or joined one, he waits here with its players, gets ready and starts. It shows what the arena model holds.
/// </summary>
public partial class BattleLobbyView : Behaviour, IObserver
{
    public const string PopupName = "Arena/BattleLobbyPopup";
    public const string SelectedBattleModePvEPrefName = "BattleLobbySelectedBattleModePvE";
    public const string SelectedBattleModePvPPrefName = "BattleLobbySelectedBattleModePvP";
    public const string SelectedTabPrefName = "BattleLobbySelectedTab";
    public const string TutorialHideableForPromoBattle = "PROMO_BATTLE_HIDEABLE";

    /// <summary>The battle types in the order the bonus type is looked for: as unsigned numbers, so the negatives last.</summary>
    static readonly BattleType[] BonusSearchOrder = [.. Enum.GetValues<BattleType>().OrderBy(type => (uint)type)];

    /// <summary>The tabs, in the order of the tab selector.</summary>
    public enum BattleTabs
    {
        Unknown = -1,
        PvP = 0,
        PvE = 1,
        Tranining = 2,
    }

    public static ref BattleLobbyView? Instance => ref InSession<BattleLobbyView?>.Ref;
    static readonly SessionLocal<int> ShortListMaxItemsCountHeld = new(() => 6);
    public static int ShortListMaxItemsCount
    {
        get => ShortListMaxItemsCountHeld.Value;
        private set => ShortListMaxItemsCountHeld.Value = value;
    }

    bool _onlyTrainingAvailable;
    int _prevPlayersCount = -1;
    JoinedBattleState _prevState;
    BattleTabs _shownTab = BattleTabs.PvP;
    BattleType _shownType;
    EntityContainer? _shownBet;
    int _minLevelForBet;
    bool _longPlayersListShown;
    long _lastReadySendingTime;
    bool _isWaitingReadyResponse;
    bool _bonusAdClosed;
    Dictionary<BattleType, BuffableInt>? _rewardBuffables;
    Dictionary<BattleType, BuffableInt>? _experianceBuffables;

    [Wired]
    internal BattleLobbyBonusBattleView _bonusPromoView = null!;

    [Wired]
    internal LabelWidget _currStatusTitleLabel = null!;

    [Wired]
    internal TabButtonsView _battleTypeSelection = null!;

    [Wired]
    internal BattleLobbyBattleTypeDetails _battleDetails = null!;

    /// <summary>Says why the chosen general may not go to the shown kind of battle.</summary>
    [Wired(Optional = true)]
    internal CaptainDisabledAlert? _disabledAlertBig;

    [Wired]
    internal SceneObject _battleSettingsParent = null!;

    [Wired]
    internal LabelWidget _selectedBattleTypeLabel = null!;

    [Wired]
    internal SceneObject _selectingBattleTypeParent = null!;

    [Wired]
    internal SceneObject _playersInShownBattleParent = null!;

    [Wired]
    internal LabelWidget _playersInShownBattleCount = null!;

    [Wired]
    internal SceneObject _minLevelForBetParent = null!;

    [Wired]
    internal LabelWidget _minLevelForBetLabel = null!;

    [Wired]
    internal SceneObject _respawnYes = null!;

    [Wired]
    internal SceneObject _respawnNo = null!;

    internal SceneObject? _betParent;

    [Wired]
    internal ProductInfoView _selectedBet = null!;

    [Wired]
    internal SceneObject _selectingBetParent = null!;

    [Wired]
    internal SceneObject _waitingPanelParent = null!;

    [Wired]
    internal SceneObject _waitingParent = null!;

    [Wired]
    internal LabelWidget _waitingTimerLabel = null!;

    [Wired]
    internal CheckboxWith3States _removeRestrictionsCheckbox = null!;

    [Wired]
    internal WaitingArrowWithBlackout _levelRestrictionsWaiting = null!;

    [Wired(Optional = true)]
    internal SceneObject? _removeRestrictionsInfo;

    [Wired]
    internal CaptainView _captain = null!;

    [Wired]
    internal SceneObject _selectCaptainParent = null!;

    /// <summary>The panel around the captain view, which goes with it.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _captainParent;

    internal List<SpriteWidget>? _backCaptains;

    /// <summary>
    /// Once a battle is joined the captain view gives way to the players: this keeps the shells on board of the general
    /// who goes in sight, beside the way to equip him.
    /// </summary>
    [Wired(Optional = true)]
    internal ShipViewNotBattle? _shipInLobby;

    [Wired]
    internal SceneObject _playersListParent = null!;

    [Wired]
    internal BattleLobbyPlayersView _playersViewDuel = null!;

    [Wired]
    internal BattleLobbyPlayersView _playersViewShort = null!;

    [Wired]
    internal BattleLobbyPlayersView _playersViewLong = null!;

    [Wired]
    internal TwoButtonsOrOneInCenter _createSingleOrTeamButtonParent = null!;

    [Wired]
    internal SceneObject _createDuelButtonParent = null!;

    [Wired]
    internal SceneObject _readyButtonParent = null!;

    /// <summary>
    /// Play single, beside Ready: only a battle of a kind the arena can create alone offers it, as it leaves the lobby
    /// and creates such a battle afresh; a quest's battle has no such kind, so it is fought from its own lobby.
    /// </summary>
    [Wired]
    internal SceneObject _playSingleButtonParent = null!;

    [Wired]
    internal SceneObject _readyTimerParent = null!;

    [Wired]
    internal SceneObject _unreadyButtonParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyButtonParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledCountdownParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledMinTeamParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledNotOwnerParent = null!;

    [Wired]
    internal SceneObject _closeButtonParent = null!;

    [Wired]
    internal SceneObject _minTeamSizeFooter = null!;

    [Wired]
    internal SceneObject _minTeamStartAlone = null!;

    [Wired]
    internal SceneObject _minTeamNotEnough = null!;

    [Wired]
    internal SceneObject _maxPlayersInBattleParent = null!;

    internal LabelWidget? _readyTimerLabel;

    [Wired]
    internal LabelWidget _startImmediatelyDisabledCountdownLabel = null!;

    [Wired]
    internal LabelWidget _minteamSizeCount = null!;

    [Wired]
    internal LabelWidget _waitingReadyOfCountPlayers = null!;

    internal List<LabelWidget> _startImmediatelyDisabledMinTeamLabels = [];

    [Wired]
    internal WaitingArrowWithBlackout _toBattleWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _toTeamBattleWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _readyWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _playSingleWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _unreadyWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _toDuelWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _startImmediatelyWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _closeWaiting = null!;

    public Observable ShownBattleTypeObservable { get; } = new();

    public BattleType ShownType
    {
        get => _shownType;
        private set
        {
            if (_shownType == value)
                return;
            _shownType = value;
            ShownBattleTypeObservable.NotifyObservers();
        }
    }

    public BattleTabs ShownTab => _shownTab;
    public EntityContainer? ShownBet => _shownBet;

    bool ShownVsAliens => _shownTab != BattleTabs.PvP;

    public string JoinedBattlePreset =>
        ArenaModel.JoinedBattle is { Type: BattleType.Quest } joined ? joined.BattlePresetType ?? "" : "";

    // Opening

    public static void ShowFromCreateBattle()
    {
        SetFreeDefaultCaptain();
        if (PlayerModel.CurrPlayer is not { OwnLords.Count: > 0 } || ArenaModel.CurrentGeneralForBattle is null)
        {
            PopUpController.Instance.showAlertWithMessageKey("CAPTAIN_REQUIRED");
            return;
        }
        if (Show() is not { } view)
            return;
        view.SetShownTab(view.GetDefaultBattleTab());
        view.InitBonusBattleType();
        view.UpdateView();
    }

    public static void ShowFromPresetBattle() => Show()?.UpdateView();

    public static BattleLobbyView? Show()
    {
        var view = PopUpController.Instance.showPopUp(PopupName)?.Get<BattleLobbyView>();
        SetFreeDefaultCaptain();
        if (view is null)
            return null;
        view._onlyTrainingAvailable = GetOnlyTrainingAccessible();
        if (ArenaModel.CurrentGeneralForBattle is null)
            view.SelectFirstAccessibleCaptain();
        return view;
    }

    public BattleTabs GetDefaultBattleTab() =>
        _onlyTrainingAvailable ? BattleTabs.Tranining : (BattleTabs)Preferences.GetInt(PlayerPref(SelectedTabPrefName));

    static string PlayerPref(string name) => PlayerModel.CurrPlayerName + "_" + name;

    public void SetShownTab(BattleTabs tab) => _shownTab = tab;

    public void SaveShownTab() => Preferences.SetInt(PlayerPref(SelectedTabPrefName), (int)_shownTab);

    // Refresh

    public void UpdateView()
    {
        if (RejoiningBattle)
            return;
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

    public void UpdateViewOnStateChange()
    {
        if (State == _prevState)
            return;
        if (_prevState != JoinedBattleState.None && ArenaModel.JoinedBattle is null && !RejoiningBattle)
        {
            PopUpController.Instance.closeAllPopups();
            return;
        }
        _prevState = State;
        UpdateView();
    }

    public void UpdateTopLowerPanelBattleSettings()
    {
        bool searching = State == JoinedBattleState.SearchingOpponents;
        _battleSettingsParent.SetActive(!searching);
        if (!searching)
            ShowSelectedBattleType();
    }

    public void ShowTab(BattleTabs tab)
    {
        _shownTab = tab;
        var bonus = GetBonusBattleType();
        SetShownBattleType(_bonusAdClosed || bonus == BattleType.None ? GetDefaultBattleModeForTab(tab) : bonus);
        _battleTypeSelection.SetSelected((int)tab);
        _battleDetails.SceneObject.SetActive(false);
        _battleTypeSelection.SceneObject.SetActive(true);
        _currStatusTitleLabel.Text = Localization.Localize("ARENA_CHOOSE_BATTLE_MODE");
    }

    public void ShowBattleDetails()
    {
        _battleDetails.SceneObject.SetActive(true);
        _battleDetails.UpdateView();
        _battleTypeSelection.SceneObject.SetActive(false);
        _currStatusTitleLabel.Text = Localization.Localize("ARENA_BATTLE_MODE");
        ShowBet(ArenaModel.JoinedBattle?.Bet);
    }

    public void UpdateAvailableBattle()
    {
        if (
            ArenaModel.JoinedBattle is null
            && ConfigAutoJoinBattle.GetBattleCreationConfig(ShownVsAliens, _shownType) is { IsAvailable: false }
        )
            ShiftBattleType(0);
    }

    // Tabs

    public void OnPvPTabPressed() => OnTabPressed(BattleTabs.PvP, checkTraining: true);

    public void OnPvETabPressed() => OnTabPressed(BattleTabs.PvE, checkTraining: true);

    public void OnTrainingTabPressed() => OnTabPressed(BattleTabs.Tranining, checkTraining: false);

    void OnTabPressed(BattleTabs tab, bool checkTraining)
    {
        if (checkTraining && ShowOnlyTrainingIfNeeded())
        {
            _battleTypeSelection.SetSelected((int)_shownTab);
            return;
        }
        SaveShownBattleType();
        SetShownTab(tab);
        SaveShownTab();
        UpdateView();
    }

    const string OnlyTrainingAlert = "ARENA_ONLY_TRAINING";

    public bool ShowOnlyTrainingIfNeeded()
    {
        if (!_onlyTrainingAvailable)
            return false;
        PopUpController.Instance.showAlertWithMessageKey(OnlyTrainingAlert);
        return true;
    }

    // Life

    protected override void EnableHook()
    {
        Instance = this;
        _longPlayersListShown = false;
        _prevState = JoinedBattleState.None;
        _readyTimerParent.SetActive(false);
        ArenaModel.PlayersListObservable.AddObserver(this);
        AutoJoinBattlesModel.ModelObservable.AddObserver(this);
    }

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
        // The training lock's word explains a tab of this window that didn't open; it goes with the window.
        AlertsManager.Withdraw(QuorvaneLocalization.insertFormattedText(OnlyTrainingAlert));
        DestroyBonusBuffables();
        ArenaModel.PlayersListObservable.RemoveObserver(this);
        AutoJoinBattlesModel.ModelObservable.RemoveObserver(this);
    }

    public void UpdateData(IObservable data)
    {
        if (data == ArenaModel.PlayersListObservable)
            UpdateOnPlayersChange();
        else
            UpdateView();
    }

    protected override void FrameTick()
    {
        if (RejoiningBattle)
            return;
        UpdateViewOnStateChange();
        UpdateTopLowerPanelWaiting();
        UpdateOnPlayersChange();
        UpdateReadyWaiting();
    }
}
