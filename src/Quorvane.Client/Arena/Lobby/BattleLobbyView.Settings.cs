/*
 * Manages the battle type, bet, respawn marks and player statistics that the lobby shows.
 * SetShownBattleType picks the highest bet open to the current general, and ShowBet stores it and
 * refreshes _minLevelForBet, which the captain checks and alerts rely on. ShowSelectedBattleType
 * brings the type into line with the tab, redraws what depends on it and saves the choice in the
 * preferences. Once a battle is joined, its own type, bet and respawn mode take the place of the
 * configured choices.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// The lobby's battle type, bet and respawn, chosen before a battle exists, and the type's statistics.
public partial class BattleLobbyView
{
    // Battle type

    public List<BattleType> GetSelectableBattleTypes(BattleTabs tab)
    {
        // A joined battle fixes the type whatever the tab, and a list of one also hides the type
        // arrows.
        if (ArenaModel.JoinedBattle is { } joined)
            return [joined.Type];
        if (tab == BattleTabs.Tranining)
            return [BattleType.Training];
        // Training is filtered out because it has its own tab. The result can be empty, so callers
        // check the count before indexing.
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
        // The cast accepts any integer, so the stored value is used only after it is found among
        // the configured types and is available there. Otherwise the configured default is
        // returned.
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
        // The order matters: GetHighestBet looks up the bets of the shown type, ShowBet then
        // refreshes _minLevelForBet, and the alert reads that level last.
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
        // First attempt: the player's stored mode for this tab, or the configured default.
        if (!types.Contains(_shownType))
            SetShownBattleType(GetDefaultBattleModeForTab(_shownTab));
        // Second attempt, for when that mode is not selectable either. With [Duel, TeamDeathMatch]
        // on offer and DeathMatch as the default, the lobby ends on Duel. An empty list leaves the
        // type as it was.
        if (!types.Contains(_shownType) && types.Count > 0)
            SetShownBattleType(types[0]);
        // A joined battle names its own side: one against aliens joined from the players' tab is still against aliens.
        bool vsAliens = ArenaModel.JoinedBattle?.VsAlien ?? ShownVsAliens;
        _selectedBattleTypeLabel.Text = Localization.Localize(GetBattleModeTitleKey(_shownType, vsAliens));
        _selectingBattleTypeParent.SetActive(types.Count > 1);
        UpdateStatistics();
        ShowRespawn();
        // Saved after both corrections, so the preference receives the type that is really shown.
        SaveShownBattleType();
    }

    /// <summary>The arrows wrap around in both directions.</summary>
    public void ShiftBattleType(int shift)
    {
        var types = GetSelectableBattleTypes(_shownTab);
        if (types.Count == 0)
            return;
        int index = types.IndexOf(_shownType);
        // Adding the count keeps the dividend from going negative, as % in C# keeps the sign. With
        // three types, index 0 and shift -1 give (3 + 0 - 1) % 3 = 2, the last one; index 2 and
        // shift 1 give 0. A type missing from the list is treated as index 0.
        SetShownBattleType(types[(types.Count + (index == -1 ? shift : index + shift)) % types.Count]);
        ShowSelectedBattleType();
    }

    public void OnNextBattleTypePressed() => ShiftBattleType(1);

    public void OnPrevBattleTypePressed() => ShiftBattleType(-1);

    public void SaveShownBattleType()
    {
        // The two sides are remembered separately. The training tab saves nothing, having a single
        // type to offer.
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

    /// <summary>
    /// BossFight, TrainingTutorial and Duel have one title for both sides, so vsAliens is ignored
    /// for them. A type not listed gets the random battle title.
    /// </summary>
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
        // Refreshes _minLevelForBet along with the list, so a change of type or of joined battle
        // has to pass through here before the level is read.
        var available = GetAvailableBets(out _minLevelForBet);
        _betParent?.SetActive(true);
        if (bet is null || bet.IsEmpty)
            _selectedBet.Init(EntityType.Credits, 0);
        else
            _selectedBet.Init(bet.ReturnQuantityTypeIfOneKey(), bet.ReturnQuantityIfOneKey());
        // A null list compares as false, so the arrows are hidden without a general as well as
        // with a single bet.
        _selectingBetParent.SetActive(available?.Count > 1);
        UpdateStatistics();
    }

    public EntityContainer? GetHighestBet()
    {
        if (ArenaModel.JoinedBattle is { } joined)
            return joined.Bet;
        // Stays null when no bet is open to the general, which ShowBet displays as zero credits.
        // Among equal amounts the first is kept.
        EntityContainer? highest = null;
        foreach (var bet in GetAvailableBets() ?? [])
            if (highest is null || bet.ReturnQuantityIfOneKey() > highest.ReturnQuantityIfOneKey())
                highest = bet;
        return highest;
    }

    public List<EntityContainer>? GetAvailableBets() => GetAvailableBets(out _);

    public List<EntityContainer>? GetAvailableBets(out int minLevelForBet)
    {
        // The largest integer means that no level has been found yet; it remains when no bet is
        // configured for the type.
        minLevelForBet = int.MaxValue;
        if (ArenaModel.JoinedBattle is { } joined)
        {
            var config = ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type);
            // Without a configuration or an owner's name, level 1 is asked. Otherwise the level is
            // that of the configured bet matching the joined credits, the last one if several
            // match.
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
        // Null says that no general is selected, while an empty list says that the general's level
        // opens no bet.
        if (ArenaModel.CurrentGeneralForBattle is not { } general)
            return null;
        var bets = new List<EntityContainer>();
        foreach (var configured in ConfigAutoJoinBattle.GetBattleCreationConfig(ShownVsAliens, _shownType)?.Bets ?? [])
        {
            if (general.getLevel >= configured.MinLevel)
                bets.Add(Credits(configured.Amount));
            // The minimum runs over the bets still closed to the general too. With bets at levels
            // 5 and 10, a general at level 3 gets an empty list and the minimum 5, which tells the
            // player what to reach.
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
        // Compared by amount, because GetAvailableBets builds new containers on each call.
        int index = bets.FindIndex(bet => bet.ReturnQuantityIfOneKey() == _shownBet.ReturnQuantityIfOneKey());
        // Wraps in both directions: with four bets, index 0 and shift -1 give (0 - 1 + 4) % 4 = 3.
        // If the amount is no longer on offer the index is -1, and a shift of 1 lands on the first
        // bet.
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
        // The mode Both lights neither mark, and it is also the fallback when there is no
        // configuration.
        _respawnYes.SetActive(mode == RespawnableMode.True);
        _respawnNo.SetActive(mode == RespawnableMode.False);
    }

    public void UpdateStatistics()
    {
        // Hidden first, so that the early return for a joined battle leaves no count on screen.
        _playersInShownBattleParent.SetActive(false);
        if (ArenaModel.JoinedBattle is not null)
            return;
        // The player count and the minimum level exclude each other: a bet brings up the count,
        // and the lack of one brings up the level needed to get a bet.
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
}
