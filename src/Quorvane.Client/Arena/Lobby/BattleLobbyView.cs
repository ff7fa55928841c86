using System.Globalization;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

/// <summary>
/// The battle lobby: before a battle exists the player chooses its tab, type, bet and general here; once he has made
/// or joined one, he waits here with its players, gets ready and starts. It shows what the arena model holds.
/// </summary>
public class BattleLobbyView : Behaviour, IObserver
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

    public static BattleLobbyView? Instance { get; private set; }
    public static int ShortListMaxItemsCount { get; private set; } = 6;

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

    public bool ShowOnlyTrainingIfNeeded()
    {
        if (!_onlyTrainingAvailable)
            return false;
        PopUpController.Instance.showAlertWithMessageKey("ARENA_ONLY_TRAINING");
        return true;
    }

    // Battle type

    public List<BattleType> GetSelectableBattleTypes(BattleTabs tab)
    {
        if (ArenaModel.JoinedBattle is { } joined)
            return [joined.Type];
        if (tab == BattleTabs.Tranining)
            return [BattleType.Training];
        return
        [
            .. ConfigAutoJoinBattle
                .GetBattleCreationConfigs(tab != BattleTabs.PvP)
                .Where(pair => pair.Value.IsAvailable && pair.Key != BattleType.Training)
                .Select(pair => pair.Key),
        ];
    }

    public static BattleType GetDefaultBattleModeForTab(BattleTabs tab)
    {
        if (tab == BattleTabs.Tranining)
            return BattleType.Training;
        bool vsAliens = tab != BattleTabs.PvP;
        var stored = (BattleType)
            Preferences.GetInt(PlayerPref(vsAliens ? SelectedBattleModePvEPrefName : SelectedBattleModePvPPrefName));
        if (
            stored != BattleType.Unknown
            && ConfigAutoJoinBattle.GetBattleCreationConfigs(vsAliens).TryGetValue(stored, out var config)
            && config.IsAvailable
        )
            return stored;
        return ConfigAutoJoinBattle.GetDefaultBattleType(vsAliens);
    }

    public void SetShownBattleType(BattleType type)
    {
        ShownType = type;
        ShowBet(GetHighestBet());
        UpdateFooter();
        if (_disabledAlertBig is null)
            return;
        _disabledAlertBig.SetForBattleType(type, JoinedBattlePreset);
        _disabledAlertBig.SetMinLevel(_minLevelForBet);
    }

    public void ShowSelectedBattleType()
    {
        var types = GetSelectableBattleTypes(_shownTab);
        if (!types.Contains(_shownType))
            SetShownBattleType(GetDefaultBattleModeForTab(_shownTab));
        if (!types.Contains(_shownType) && types.Count > 0)
            SetShownBattleType(types[0]);
        // A joined battle names its own side: one against aliens joined from the players' tab is still against aliens.
        bool vsAliens = ArenaModel.JoinedBattle?.VsAlien ?? ShownVsAliens;
        _selectedBattleTypeLabel.Text = Localization.Localize(GetBattleModeTitleKey(_shownType, vsAliens));
        _selectingBattleTypeParent.SetActive(types.Count > 1);
        UpdateStatistics();
        ShowRespawn();
        SaveShownBattleType();
    }

    /// <summary>The arrows wrap around in both directions.</summary>
    public void ShiftBattleType(int shift)
    {
        var types = GetSelectableBattleTypes(_shownTab);
        if (types.Count == 0)
            return;
        int index = types.IndexOf(_shownType);
        SetShownBattleType(types[(types.Count + (index == -1 ? shift : index + shift)) % types.Count]);
        ShowSelectedBattleType();
    }

    public void OnNextBattleTypePressed() => ShiftBattleType(1);

    public void OnPrevBattleTypePressed() => ShiftBattleType(-1);

    public void SaveShownBattleType()
    {
        if (_shownTab == BattleTabs.PvE)
            Preferences.SetInt(PlayerPref(SelectedBattleModePvEPrefName), (int)_shownType);
        else if (_shownTab == BattleTabs.PvP)
            Preferences.SetInt(PlayerPref(SelectedBattleModePvPPrefName), (int)_shownType);
    }

    public void OnBattleTypeInfoPressed() =>
        GeneralInfoPopup.Show(
            Localization.Localize(GetBattleModeTitleKey(_shownType, ShownVsAliens)),
            Localization.Localize("ARENA_BATTLE_RESULT_" + Entity.BattleTypeToString(_shownType) + "_DESCRIPTION"),
            AtlasManager.BattleSymbolSpriteName
        );

    public static string GetBattleModeTitleKey(BattleType type, bool vsAliens) =>
        type switch
        {
            BattleType.DeathMatch => vsAliens ? "ARENA_DEATH_MATCH_VS_ALIENS" : "ARENA_DEATH_MATCH",
            BattleType.TeamDeathMatch => vsAliens ? "ARENA_TEAM_DEATH_MATCH_VS_ALIENS" : "ARENA_TEAM_DEATH_MATCH",
            BattleType.BossFight => "ARENA_BOSS_FIGHT",
            BattleType.Training => vsAliens ? "ARENA_TRAINING_VS_ALIENS" : "ARENA_TRAINING",
            BattleType.TrainingTutorial => "ARENA_TRAINING_TUTORIAL",
            BattleType.Duel => "ARENA_DUEL",
            BattleType.Quest => vsAliens ? "ARENA_QUEST_VS_ALIENS" : "ARENA_QUEST",
            BattleType.SmartTeamDeathMatch => vsAliens
                ? "ARENA_SMART_TEAM_DEATH_MATCH_VS_ALIENS"
                : "ARENA_SMART_TEAM_DEATH_MATCH",
            BattleType.TeamDeathMatch1 => vsAliens ? "ARENA_TEAM_DEATH_MATCH1_VS_ALIENS" : "ARENA_TEAM_DEATH_MATCH1",
            BattleType.TeamDeathMatch2 => vsAliens ? "ARENA_TEAM_DEATH_MATCH2_VS_ALIENS" : "ARENA_TEAM_DEATH_MATCH2",
            BattleType.TeamDeathMatch3 => vsAliens ? "ARENA_TEAM_DEATH_MATCH3_VS_ALIENS" : "ARENA_TEAM_DEATH_MATCH3",
            _ => "ARENA_RANDOM",
        };

    // Bets

    public void ShowBet(EntityContainer? bet)
    {
        _shownBet = bet;
        var available = GetAvailableBets(out _minLevelForBet);
        _betParent?.SetActive(true);
        if (bet is null || bet.IsEmpty)
            _selectedBet.Init(EntityType.Credits, 0);
        else
            _selectedBet.Init(bet.ReturnQuantityTypeIfOneKey(), bet.ReturnQuantityIfOneKey());
        _selectingBetParent.SetActive(available?.Count > 1);
        UpdateStatistics();
    }

    public EntityContainer? GetHighestBet()
    {
        if (ArenaModel.JoinedBattle is { } joined)
            return joined.Bet;
        EntityContainer? highest = null;
        foreach (var bet in GetAvailableBets() ?? [])
            if (highest is null || bet.ReturnQuantityIfOneKey() > highest.ReturnQuantityIfOneKey())
                highest = bet;
        return highest;
    }

    public List<EntityContainer>? GetAvailableBets() => GetAvailableBets(out _);

    public List<EntityContainer>? GetAvailableBets(out int minLevelForBet)
    {
        minLevelForBet = int.MaxValue;
        if (ArenaModel.JoinedBattle is { } joined)
        {
            var config = ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type);
            if (config is null || joined.OwnerName.Length == 0)
                minLevelForBet = 1;
            else
                foreach (var configured in config.Bets.Where(configured => configured.Amount == joined.Credits))
                    minLevelForBet = configured.MinLevel;
            // Bets are configured in credits only: a battle that stakes none, such as a boss called up by a card or
            // an offer staking tritium, asks no level for its bet.
            if (minLevelForBet == int.MaxValue && joined.Credits <= 0)
                minLevelForBet = 1;
            return joined.Bet is { } joinedBet ? [joinedBet] : [];
        }
        if (ArenaModel.CurrentGeneralForBattle is not { } general)
            return null;
        var bets = new List<EntityContainer>();
        foreach (var configured in ConfigAutoJoinBattle.GetBattleCreationConfig(ShownVsAliens, _shownType)?.Bets ?? [])
        {
            if (general.getLevel >= configured.MinLevel)
                bets.Add(Credits(configured.Amount));
            minLevelForBet = Math.Min(minLevelForBet, configured.MinLevel);
        }
        return bets;
    }

    static EntityContainer Credits(int amount) =>
        new(new Dictionary<EntityType, int> { [EntityType.Credits] = amount });

    public void ShiftBet(int shift)
    {
        if (_shownBet is null || GetAvailableBets() is not { Count: > 0 } bets)
            return;
        int index = bets.FindIndex(bet => bet.ReturnQuantityIfOneKey() == _shownBet.ReturnQuantityIfOneKey());
        ShowBet(bets[(index + shift + bets.Count) % bets.Count]);
    }

    public void OnNextBetPressed() => ShiftBet(1);

    public void OnPrevBetPressed() => ShiftBet(-1);

    public void ShowRespawn()
    {
        var mode =
            ArenaModel.JoinedBattle?.Respawnable
            ?? ConfigAutoJoinBattle.GetBattleCreationConfig(ShownVsAliens, _shownType)?.RespMode
            ?? RespawnableMode.Both;
        _respawnYes.SetActive(mode == RespawnableMode.True);
        _respawnNo.SetActive(mode == RespawnableMode.False);
    }

    public void UpdateStatistics()
    {
        _playersInShownBattleParent.SetActive(false);
        if (ArenaModel.JoinedBattle is not null)
            return;
        if (_shownBet is not null)
        {
            var respawn =
                ConfigAutoJoinBattle.GetBattleCreationConfig(ShownVsAliens, _shownType)?.RespMode
                ?? RespawnableMode.Both;
            _playersInShownBattleCount.Text = BattleStatisticManager
                .ReturnQuantity(
                    ShownVsAliens,
                    _shownBet.GetQuantityInEntityType(EntityType.Credits),
                    _shownType,
                    respawn
                )
                .ToString(CultureInfo.InvariantCulture);
            _playersInShownBattleParent.SetActive(true);
            _minLevelForBetParent.SetActive(false);
            return;
        }
        _minLevelForBetParent.SetActive(true);
        _minLevelForBetLabel.Text =
            Localization.Localize("BATTLE_LOBBY_MIN_LEVEL_FOR_BET")
            + _minLevelForBet.ToString(CultureInfo.InvariantCulture);
    }

    // Captains

    /// <summary>The general at a base found from the chosen one by the shift; -1 when there is none.</summary>
    public static long GetCaptainIdAtShift(int shift)
    {
        while (PlayerModel.CurrPlayer?.OwnLords is { Count: > 0 } lords)
        {
            int count = lords.Count;
            int current = lords.FindIndex(lord => lord.Id == ArenaModel.CurrentGeneralIdForBattle);
            int candidate = (count + shift + current) % count;
            if (candidate >= 0 && lords[candidate].position.Type == LordsPositionType.BASE)
                return lords[candidate].Id;
            if (Math.Abs(shift) > count)
                return -1;
            shift += shift <= 0 ? -1 : 1;
        }
        return -1;
    }

    public static long GetFreeDefaultCaptainId() => GetCaptainIdAtShift(0);

    public static void SetFreeDefaultCaptain() => ArenaModel.SetGeneralForBattle(GetFreeDefaultCaptainId());

    public static void ShiftCaptain(int shift)
    {
        ArenaController.SetGeneralForBattle(GetCaptainIdAtShift(shift));
        Instance?.UpdateView();
    }

    public void SelectFirstAccessibleCaptain()
    {
        var lords = PlayerModel.CurrPlayer?.OwnLords ?? [];
        if (lords.Count == 0)
        {
            DebugLog.Error("Cant select captain, no captains exist");
            return;
        }
        var first = lords.Find(lord =>
            CaptainDisabledAlert.GetCaptainAvailableForBattle(lord, false, BattleType.None, "", _minLevelForBet, out _)
        );
        ArenaController.SetGeneralForBattle((first ?? lords[0]).Id);
    }

    public bool ShowDetailedCaptainView => ArenaModel.JoinedBattle is null;

    public void UpdateDetailedCaptainView()
    {
        bool shown = ShowDetailedCaptainView;
        _captain.SceneObject.SetActive(shown);
        _captainParent?.SetActive(shown);
        if (!shown)
            return;
        if (_captain.ShownCaptainId != ArenaModel.CurrentGeneralIdForBattle)
            _captain.SetObservedCaptain(ArenaModel.CurrentGeneralForBattle);
        _disabledAlertBig?.SetObservedCaptain(ArenaModel.CurrentGeneralIdForBattle);
        _selectCaptainParent.SetActive(PlayerModel.CurrPlayer?.OwnLords.Count > 1);
        UpdateBackGenerals();
    }

    /// <summary>Two generals before the chosen one and two after, each portrayed once.</summary>
    public void UpdateBackGenerals()
    {
        if (_backCaptains is null)
            return;
        long current = ArenaModel.CurrentGeneralIdForBattle;
        long[] ids = [GetCaptainIdAtShift(-2), GetCaptainIdAtShift(-1), GetCaptainIdAtShift(1), GetCaptainIdAtShift(2)];
        if (ids[0] == ids[1] || ids[0] == current)
            ids[0] = -1;
        if (ids[1] == current)
            ids[1] = -1;
        for (int index = 2; index < 4; index++)
            if (ids.Count(id => id == ids[index]) > 1 || ids[index] == current)
                ids[index] = -1;
        var lords = PlayerModel.CurrPlayer?.OwnLords ?? [];
        for (int index = 0; index < _backCaptains.Count && index < ids.Length; index++)
        {
            var lord = lords.Find(lord => lord.Id == ids[index]);
            _backCaptains[index].SceneObject.SetActive(lord is not null);
            if (lord is not null)
                _backCaptains[index].SpriteName = AtlasManager.GetLordIconFullHeight(lord.type);
        }
    }

    public void OnNextCaptainPressed() => ShiftCaptain(1);

    public void OnPrevCaptainPressed() => ShiftCaptain(-1);

    // Checks

    /// <summary>True when the general may not go; the reason has been shown.</summary>
    public static bool ShowCaptainCantGetReadyIfNeeded(
        long generalId,
        BattleType battleType,
        string battlePreset,
        int minLevelForBet
    )
    {
        var general = PlayerModel.CurrPlayer?.OwnLords.Find(lord => lord.Id == generalId);
        if (
            CaptainDisabledAlert.GetCaptainAvailableForBattle(
                general,
                false,
                battleType,
                battlePreset,
                minLevelForBet,
                out var cause
            )
        )
            return false;
        if (cause == CaptainDisabledAlert.Cause.StarbaseOff)
            BaseView2.ShowEnableStarbaseIfDisabled(general!.position.BaseId);
        else
            PopUpController.Instance.showAlertWithMessageKey(CaptainDisabledAlert.CauseToLocalizationKey(cause));
        return true;
    }

    public static void DoAfterShellsConfirmation(Action<bool> callback)
    {
        if (ArenaModel.CurrentGeneralForBattle?.ship is not { WeaponNotLoadedWarning: true })
        {
            callback(true);
            return;
        }
        ConfirmationPopup.Show(callback, Localization.Localize("BATTLE_LOBBY_FEW_SHELLS_CONFIRMATION"));
    }

    public static void CheckCaptainReadyForBattle(
        Action<bool>? callback,
        BattleType battleType,
        string battlePreset,
        int minLevelForBet
    )
    {
        if (
            ShowCaptainCantGetReadyIfNeeded(
                ArenaModel.CurrentGeneralIdForBattle,
                battleType,
                battlePreset,
                minLevelForBet
            )
        )
            callback?.Invoke(false);
        else
            DoAfterShellsConfirmation(confirmed => callback?.Invoke(confirmed));
    }

    // Buttons

    public void ToBattlePressed()
    {
        if (
            ShowCaptainCantGetReadyIfNeeded(
                ArenaModel.CurrentGeneralIdForBattle,
                _shownType,
                JoinedBattlePreset,
                _minLevelForBet
            )
        )
            return;
        if (_onlyTrainingAvailable)
        {
            _toBattleWaiting.ShowWaiting();
            CreateTutorialTraining(ArenaModel.CurrentGeneralIdForBattle, _ => HideIfAlive(_toBattleWaiting));
            return;
        }
        DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            _toBattleWaiting.ShowWaiting();
            CreateBattle(_shownType, _shownBet, ShownVsAliens, false, _ => HideIfAlive(_toBattleWaiting));
        });
    }

    public void ToTeamBattlePressed()
    {
        if (ShowCaptainCantGetReadyIfNeeded(ArenaModel.CurrentGeneralIdForBattle, _shownType, "", _minLevelForBet))
            return;
        _toTeamBattleWaiting.ShowWaiting();
        CreateBattle(_shownType, _shownBet, ShownVsAliens, true, _ => HideIfAlive(_toTeamBattleWaiting));
    }

    public void ToDuelBattlePressed() =>
        DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            _toDuelWaiting.ShowWaiting();
            CreateBattle(_shownType, _shownBet, ShownVsAliens, true, _ => HideIfAlive(_toDuelWaiting));
        });

    public void OnReadyPressed()
    {
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        if (
            ShowCaptainCantGetReadyIfNeeded(
                ArenaModel.CurrentGeneralIdForBattle,
                joined.Type,
                JoinedBattlePreset,
                _minLevelForBet
            )
        )
            return;
        DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            _lastReadySendingTime = AppGlobalVariables.ServerTick;
            _readyWaiting.ShowWaiting();
            _isWaitingReadyResponse = true;
            SendGetReady(ArenaModel.CurrentGeneralIdForBattle, OnReadyResponse);
        });
    }

    public void OnReadyResponse()
    {
        if (!this.Exists())
            return;
        _isWaitingReadyResponse = false;
        _readyWaiting.Hide();
        _readyTimerParent.SetActive(true);
        UpdateView();
    }

    public void OnPlaySinglePressed()
    {
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        CheckCaptainReadyForBattle(
            confirmed =>
            {
                if (!confirmed)
                    return;
                _playSingleWaiting.ShowWaiting();
                var (bet, type, vsAliens) = (joined.Bet, joined.Type, joined.VsAlien);
                ArenaController.LeaveBattle(
                    ArenaModel.JoinedBattleId,
                    left =>
                    {
                        if (!left)
                        {
                            HideIfAlive(_playSingleWaiting);
                            return;
                        }
                        CreateBattle(
                            type,
                            bet,
                            vsAliens,
                            false,
                            created =>
                            {
                                HideIfAlive(_playSingleWaiting);
                                if (created)
                                    ShowFromPresetBattle();
                            }
                        );
                    }
                );
            },
            joined.Type,
            JoinedBattlePreset,
            _minLevelForBet
        );
    }

    public void OnUnreadyPressed()
    {
        _unreadyWaiting.ShowWaiting();
        SendGetUnready(OnUnreadyResponse);
    }

    public void OnUnreadyResponse(bool success)
    {
        if (ArenaModel.JoinedBattle is null)
        {
            PopUpController.Instance.closePopup();
            PopUpController.Instance.showAlertWithMessageKey("UNREADY_BATTLE_FAIL_CANT_REJOIN");
        }
        if (!this.Exists())
            return;
        _unreadyWaiting.Hide();
        UpdateView();
    }

    public void StartImmediatelyPressed()
    {
        _startImmediatelyWaiting.ShowWaiting();
        StartImmediately(_ => HideIfAlive(_startImmediatelyWaiting));
    }

    public void OnClosePressed() => LeaveBattle();

    public void LeaveBattle()
    {
        if (ArenaModel.JoinedBattle is not { } joined)
        {
            PopUpController.Instance.closePopup();
            return;
        }
        _closeWaiting.ShowWaiting();
        ArenaController.LeaveBattle(joined.ExistingId, OnLeaveResponse);
    }

    public void OnLeaveResponse(bool success)
    {
        if (!this.Exists())
            return;
        _closeWaiting.Hide();
        if (success)
            PopUpController.Instance.closePopup();
    }

    public void OnEquipPressed()
    {
        if (ArenaModel.CurrentGeneralForBattle is { } general)
            CaptainPopup.ShowPopup(general);
    }

    public void OnDropLevelRestrictmentPressed()
    {
        if (
            ArenaModel.JoinedBattle is null
            || State != JoinedBattleState.SearchingOpponents
            || !ArenaModel.SearchRestrictionsExist
        )
            return;
        _levelRestrictionsWaiting.ShowWaiting();
        RemoveLevelRestrictions(success =>
        {
            HideIfAlive(_levelRestrictionsWaiting);
            if (success && this.Exists())
                _removeRestrictionsCheckbox.Checked = true;
        });
    }

    public void OnRemoveRestrictionsInfoPressed() =>
        PopUpController.Instance.showAlertWithMessageKey(Localization.Localize("GAME_DOWNLOADING_NEW_CONTENT_13"));

    public void OnWaitingInfoPressed() { }

    public static void OnPlayerRemovedFromBattle()
    {
        if (Instance is null)
            return;
        PopUpController.Instance.closeAllPopups();
        PopUpController.Instance.showAlertWithMessageKey("ARENA_REMOVE_FROM_BATTLEFIELD");
    }

    static void HideIfAlive(WaitingArrowWithBlackout waiting)
    {
        if (waiting.Exists())
            waiting.Hide();
    }

    // Status panels

    public bool ShowPlayersList => ArenaModel.JoinedBattle is not null;

    public bool IsSearchingPlayers => State == JoinedBattleState.SearchingOpponents;

    public void UpdateTopLowerPanelWaiting()
    {
        if (!IsSearchingPlayers)
        {
            _waitingPanelParent.SetActive(false);
            return;
        }
        _battleSettingsParent.SetActive(false);
        _waitingPanelParent.SetActive(true);
        bool delayPassed = ArenaModel.StartImmediatelyDelayRemainingTime < 0;
        _waitingParent.SetActive(delayPassed);
        if (delayPassed)
        {
            long value =
                StartImmediatelyDuration < 1
                    ? AppGlobalVariables.ServerTick - ArenaModel.StartSearching
                    : RemainingTimeBeforeStartImmediately;
            _waitingTimerLabel.Text = ((int)(Math.Max(0, value) * 0.001f)).ToString(CultureInfo.InvariantCulture);
        }
        var joined = ArenaModel.JoinedBattle!;
        bool extra =
            ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type)?.IsExtraModeEnabled == true;
        _removeRestrictionsCheckbox.SceneObject.SetActive(extra);
        _removeRestrictionsInfo?.SetActive(extra);
        if (extra)
            _removeRestrictionsCheckbox.Checked = !ArenaModel.SearchRestrictionsExist;
        UpdateStartImmediatelyAndClose();
    }

    public void UpdateStartImmediatelyAndClose()
    {
        var joined = ArenaModel.JoinedBattle;
        bool closeVisible;
        if (!IsSearchingPlayers || joined?.StartImmediatelySent == true)
        {
            _startImmediatelyButtonParent.SetActive(false);
            closeVisible = joined is null || joined.LobbyType != LobbyTypeEnum.Single;
        }
        else
        {
            long remaining = ArenaModel.StartImmediatelyDelayRemainingTime;
            bool delayPassed = remaining < 0 || joined is null;
            closeVisible = delayPassed;
            bool isOwner = ArenaModel.GetCurrPlayerInLobby() is { IsOwner: true };
            bool enough = EnoughPlayersToStartImmediately();
            _startImmediatelyButtonParent.SetActive(true);
            _startImmediatelyDisabledCountdownParent.SetActive(!delayPassed);
            _startImmediatelyDisabledCountdownLabel.Text = (remaining / 1000).ToString(CultureInfo.InvariantCulture);
            _startImmediatelyDisabledMinTeamParent.SetActive(delayPassed && !enough);
            if (!enough && joined is not null)
            {
                int needed =
                    ConfigAutoJoinBattle
                        .GetBattleCreationConfig(joined.VsAlien, joined.Type)
                        ?.GetModeConfig(!ArenaModel.SearchRestrictionsExist)
                        ?.MinTeamMembersForStart
                    ?? 0;
                foreach (var label in _startImmediatelyDisabledMinTeamLabels)
                    label.Text = needed.ToString(CultureInfo.InvariantCulture);
            }
            bool canStart = delayPassed && enough;
            _startImmediatelyDisabledNotOwnerParent.SetActive(canStart && !isOwner);
            _startImmediatelyDisabledParent.SetActive(!canStart || !isOwner);
        }
        if (!ArenaModel.JoinedBattlePlayersReceived)
            closeVisible &= joined is null;
        _closeButtonParent.SetActive(closeVisible);
    }

    public void UpdateFooter()
    {
        if (!this.Exists())
            return;
        if (ArenaModel.JoinedBattle is { } joined)
        {
            _createDuelButtonParent.SetActive(false);
            _createSingleOrTeamButtonParent.SceneObject.SetActive(false);
            bool currReady = ArenaModel.GetCurrPlayerInLobby() is { IsReady: true };
            _readyButtonParent.SetActive(
                !IsSearchingPlayers
                    && !currReady
                    && joined.LobbyType != LobbyTypeEnum.Single
                    && ArenaModel.PlayersCount >= joined.MinTeamMembersForReady
                    && (joined.Type != BattleType.Duel || ArenaModel.PlayersCount > 1)
            );
            _unreadyButtonParent.SetActive(currReady && !IsSearchingPlayers);
        }
        else
        {
            _createDuelButtonParent.SetActive(_shownType == BattleType.Duel);
            _createSingleOrTeamButtonParent.SceneObject.SetActive(_shownType != BattleType.Duel);
            _createSingleOrTeamButtonParent.SetVisible(
                true,
                _shownType != BattleType.DeathMatch && !_onlyTrainingAvailable
            );
            _readyButtonParent.SetActive(false);
            _unreadyButtonParent.SetActive(false);
        }
        UpdateStartImmediatelyAndClose();
        UpdateMinTeamSize();
        UpdateMaxPlayersInBattle();
    }

    public void UpdateMidContent()
    {
        UpdateStartImmediatelyAndClose();
        UpdateDetailedCaptainView();
        UpdatePlayersList();
    }

    public void UpdateMinTeamSize()
    {
        if (
            ArenaModel.JoinedBattle is { MinTeamMembersForReady: > 1 } joined
            && !IsSearchingPlayers
            && ArenaModel.JoinedBattlePlayersReceived
        )
        {
            _minTeamSizeFooter.SetActive(true);
            _minteamSizeCount.Text = joined.MinTeamMembersForReady.ToString(CultureInfo.InvariantCulture);
            _minTeamNotEnough.SetActive(ArenaModel.PlayersCount < joined.MinTeamMembersForReady);
            _minTeamStartAlone.SetActive(joined.AutoJoinConfig is not null && joined.Type != BattleType.Duel);
            return;
        }
        _minTeamSizeFooter.SetActive(false);
    }

    public void UpdateMaxPlayersInBattle()
    {
        _maxPlayersInBattleParent.SetActive(false);
        if (
            ArenaModel.JoinedBattle is not { LobbyType: LobbyTypeEnum.Battle } joined
            || ArenaModel.PlayersCount <= 1
            || joined.Type == BattleType.Quest
        )
            return;
        int notReady = 0,
            ready = 0;
        foreach (var player in ArenaModel.Players!)
        {
            if (
                player.Status
                is BattleLobbyPlayerModel.StatusInBattle.InBattle
                    or BattleLobbyPlayerModel.StatusInBattle.Dead
            )
                return;
            if (player.Status == BattleLobbyPlayerModel.StatusInBattle.NotReady)
                notReady++;
            else
                ready++;
        }
        if (notReady == 0)
            return;
        bool tritium = joined.BetTritium >= 1 || (joined.Reward?.GetQuantityInEntityType(EntityType.Tritium) ?? 0) > 0;
        int count = Math.Min(
            ConfigGeneralVisualization.Instance.GetMaxPlayersInBattle(joined.Type == BattleType.BossFight, tritium)
                - ready,
            notReady
        );
        _maxPlayersInBattleParent.SetActive(count > 0);
        _waitingReadyOfCountPlayers.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Once the long list has been chosen it stays until the lobby closes.</summary>
    public void UpdatePlayersList()
    {
        _playersListParent.SetActive(ShowPlayersList);
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        BattleLobbyPlayersView chosen;
        if (joined.Type == BattleType.Duel)
            chosen = _playersViewDuel;
        else if (ArenaModel.PlayersCount > ShortListMaxItemsCount || _longPlayersListShown)
        {
            chosen = _playersViewLong;
            _longPlayersListShown = true;
        }
        else
            chosen = _playersViewShort;
        foreach (var list in new[] { _playersViewDuel, _playersViewShort, _playersViewLong })
        {
            list.SceneObject.SetActive(list == chosen);
            if (list == chosen)
                list.UpdateView();
        }
    }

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
        if (!_readyTimerParent.IsActive || _isWaitingReadyResponse)
            return;
        long remaining =
            _lastReadySendingTime
            + ConfigGeneralVisualization.Instance.LobbyReadyPressingInterval
            - AppGlobalVariables.ServerTick;
        if (_readyTimerLabel is not null)
            _readyTimerLabel.Text = (remaining / 1000).ToString(CultureInfo.InvariantCulture);
        if (remaining < 0)
            _readyTimerParent.SetActive(false);
    }

    public static void DebugSetShortListMaxPlayers(int newVal)
    {
        if (newVal == ShortListMaxItemsCount)
            return;
        ShortListMaxItemsCount = newVal;
        Instance?.UpdateMidContent();
    }

    // Bonus battle type

    bool BattleLobbyJoined => ArenaModel.JoinedBattle is { LobbyType: PresetBattleModel.LobbyTypeEnum.Battle };

    /// <summary>When timed buffs favour a battle type now, the lobby opens on it with its advert.</summary>
    public void InitBonusBattleType()
    {
        if (
            _onlyTrainingAvailable
            || !TutorialHideableButtonsModel.IsHideableUnblocked(TutorialHideableForPromoBattle)
            || BattleLobbyJoined
        )
            return;
        DestroyBonusBuffables();
        long playerId = PlayerModel.CurrPlayer?.Id ?? -1;
        _rewardBuffables = [];
        _experianceBuffables = [];
        foreach (var type in BonusSearchOrder)
        {
            _rewardBuffables[type] = new BuffableInt(
                1,
                "REWARD",
                playerId,
                new PredicatesCollection().AddBattleType(type)
            );
            _experianceBuffables[type] = new BuffableInt(
                1,
                "EXPERIENCE",
                playerId,
                new PredicatesCollection().AddBattleType(type)
            );
        }
        var bonus = GetBonusBattleType();
        if (bonus == BattleType.None)
        {
            _bonusAdClosed = true;
            return;
        }
        _bonusAdClosed = false;
        ShownType = bonus;
        BattleTabs[] order = ConfigGeneralVisualization.Instance.BonusBattleTypeIsWithAliens
            ? [BattleTabs.PvE, BattleTabs.PvP]
            : [BattleTabs.PvP, BattleTabs.PvE];
        _shownTab = order.FirstOrDefault(tab => GetSelectableBattleTypes(tab).Contains(bonus), BattleTabs.Tranining);
    }

    public BattleType GetBonusBattleType()
    {
        if (_rewardBuffables is null || BattleLobbyJoined)
            return BattleType.None;
        return BonusSearchOrder.FirstOrDefault(type => GetTimedBuffsFor(type) is not null, BattleType.None);
    }

    /// <summary>The timed buffs in force now that raise a battle type's reward or experience; none when none do.</summary>
    public List<Buff>? GetTimedBuffsFor(BattleType type)
    {
        if (_onlyTrainingAvailable || GetBonusBattleBuffable(type, true) is not { } reward)
            return null;
        var experience = GetBonusBattleBuffable(type, false)!;
        var buffs = ConfigTimedBuffs
            .GetBuffsForTime(AppGlobalVariables.ServerTick)
            .Where(buff => buff.AppliesTo(reward) || buff.AppliesTo(experience))
            .ToList();
        return buffs.Count == 0 ? null : buffs;
    }

    public BuffableInt? GetBonusBattleBuffable(BattleType type, bool rewardOrExperiance) =>
        _onlyTrainingAvailable ? null
        : rewardOrExperiance ? _rewardBuffables?.GetValueOrDefault(type)
        : _experianceBuffables?.GetValueOrDefault(type);

    public bool AllowedToShowBonusBattleType => _rewardBuffables is not null;

    public void UpdateBonusBattleTypeAd()
    {
        bool shown =
            !_bonusAdClosed
            && _shownType == GetBonusBattleType()
            && ArenaController.State != JoinedBattleState.SearchingOpponents;
        _bonusPromoView.SceneObject.SetActive(shown);
        if (shown)
            _bonusPromoView.Show(_shownType);
    }

    public void OnCloseBonusAdPressed()
    {
        _bonusAdClosed = true;
        _shownTab = GetDefaultBattleTab();
        UpdateView();
    }

    void DestroyBonusBuffables()
    {
        foreach (var buffables in (Dictionary<BattleType, BuffableInt>?[])[_rewardBuffables, _experianceBuffables])
        foreach (var buffable in buffables?.Values ?? Enumerable.Empty<BuffableInt>())
            buffable.Destroy();
        (_rewardBuffables, _experianceBuffables) = (null, null);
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
