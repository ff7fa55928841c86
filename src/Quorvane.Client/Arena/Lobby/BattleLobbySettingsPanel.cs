/*
 * Decides which battle type the lobby shows and remembers the choice. ShowSelectedBattleType is
 * the centre: it swaps a type that the shown tab doesn't offer for one that it does, redraws the
 * title and the arrows, and saves the result. The arrows and the closing of a timed type go
 * through ShiftBattleType, which sets a type and then calls it. The type itself is held by the
 * lobby, so SetShownBattleType also renews the bet, the footer and the captains' judgement.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using static Quorvane.Client.Arena.ArenaController;
using BattleTabs = Quorvane.Client.Arena.BattleLobbyView.BattleTabs;

namespace Quorvane.Client.Arena;

/// <summary>
/// The lobby's settings panel: the kind of battle to create, chosen with the arrows among those the shown tab offers
/// and kept per tab for the next time, or the joined battle's own kind. The bet row below it is a part of its own.
/// </summary>
public sealed class BattleLobbySettingsPanel : BattleLobbyPart
{
    [Wired]
    internal SceneObject _battleSettingsParent = null!;

    [Wired]
    internal LabelWidget _selectedBattleTypeLabel = null!;

    [Wired]
    internal SceneObject _selectingBattleTypeParent = null!;

    public void UpdateTopLowerPanelBattleSettings()
    {
        bool searching = State == JoinedBattleState.SearchingOpponents;
        _battleSettingsParent.SetActive(!searching);
        if (!searching)
            ShowSelectedBattleType();
    }

    /// <summary>While opponents are searched for, the waiting panel stands in the panel's place.</summary>
    public void Hide() => _battleSettingsParent.SetActive(false);

    public List<BattleType> GetSelectableBattleTypes(BattleTabs tab)
    {
        // The joined battle comes before the tab: its type is then the only entry, which also
        // hides the arrows.
        if (ArenaModel.JoinedBattle is { } joined)
            return [joined.Type];
        if (tab == BattleTabs.Tranining)
            return [BattleType.Training];
        // Both sides leave training out, as it is offered through its own tab above.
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
            Preferences.GetInt(
                BattleLobbyView.PlayerPref(
                    vsAliens
                        ? BattleLobbyView.SelectedBattleModePvEPrefName
                        : BattleLobbyView.SelectedBattleModePvPPrefName
                )
            );
        // The stored choice counts only while that side still has a config for it and the type is
        // available. Otherwise the configured default is returned without a check here, which is
        // why ShowSelectedBattleType tests the result again.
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
        // The type goes into the lobby first, so that whatever the calls below read from there is
        // already the new one. The title and the stored choice are left to ShowSelectedBattleType.
        Lobby.ShownType = type;
        Lobby.ShowBet(Lobby.GetHighestBet());
        Lobby.UpdateFooter();
        Lobby._captains.JudgeFor(type);
    }

    public void ShowSelectedBattleType()
    {
        var types = GetSelectableBattleTypes(Lobby._shownTab);
        // The tab's default is tried first, then the first entry. With a duel joined and the
        // training tab shown, the list is [Duel]: a shown DeathMatch becomes Training, which is
        // not in the list either, and then Duel. An empty list leaves the default standing.
        if (!types.Contains(Lobby.ShownType))
            SetShownBattleType(GetDefaultBattleModeForTab(Lobby._shownTab));
        if (!types.Contains(Lobby.ShownType) && types.Count > 0)
            SetShownBattleType(types[0]);
        // A joined battle names its own side: one against aliens joined from the players' tab is still against aliens.
        bool vsAliens = ArenaModel.JoinedBattle?.VsAlien ?? Lobby.ShownVsAliens;
        _selectedBattleTypeLabel.Text = Localization.Localize(GetBattleModeTitleKey(Lobby.ShownType, vsAliens));
        _selectingBattleTypeParent.SetActive(types.Count > 1);
        Lobby.UpdateStatistics();
        Lobby.ShowRespawn();
        // Runs at each redraw, so a type that was replaced above or that came from a joined battle
        // is stored for the tab too.
        SaveShownBattleType();
    }

    /// <summary>The arrows wrap around in both directions.</summary>
    public void ShiftBattleType(int shift)
    {
        var types = GetSelectableBattleTypes(Lobby._shownTab);
        if (types.Count == 0)
            return;
        int index = types.IndexOf(Lobby.ShownType);
        // The count is added because % keeps a negative sign in C#. With four types, -1 from the
        // first gives (4 + 0 - 1) % 4 = 3, the last, and +1 from the last gives 8 % 4 = 0. A type
        // missing from the list counts as index 0.
        SetShownBattleType(types[(types.Count + (index == -1 ? shift : index + shift)) % types.Count]);
        ShowSelectedBattleType();
    }

    public void SaveShownBattleType()
    {
        // Only these two tabs have a stored choice; the training tab has a single fixed type and
        // needs none.
        if (Lobby._shownTab == BattleTabs.PvE)
            Preferences.SetInt(
                BattleLobbyView.PlayerPref(BattleLobbyView.SelectedBattleModePvEPrefName),
                (int)Lobby.ShownType
            );
        else if (Lobby._shownTab == BattleTabs.PvP)
            Preferences.SetInt(
                BattleLobbyView.PlayerPref(BattleLobbyView.SelectedBattleModePvPPrefName),
                (int)Lobby.ShownType
            );
    }

    /// <summary>A timed battle type that closes while the lobby is open gives way at the next refresh.</summary>
    public void UpdateAvailableBattle()
    {
        // A shift of 0 is enough: once the closed type has dropped out of the list, IndexOf gives
        // -1 and the first entry is taken. A type with no config at all doesn't match the pattern
        // and is left alone.
        if (
            ArenaModel.JoinedBattle is null
            && ConfigAutoJoinBattle.GetBattleCreationConfig(Lobby.ShownVsAliens, Lobby.ShownType)
                is { IsAvailable: false }
        )
            ShiftBattleType(0);
    }

    public void OnBattleTypeInfoPressed() =>
        GeneralInfoPopup.Show(
            Localization.Localize(GetBattleModeTitleKey(Lobby.ShownType, Lobby.ShownVsAliens)),
            Localization.Localize("ARENA_BATTLE_RESULT_" + Entity.BattleTypeToString(Lobby.ShownType) + "_DESCRIPTION"),
            AtlasManager.BattleSymbolSpriteName
        );

    /// <summary>
    /// A boss fight, the training tutorial and a duel have one title for both sides, and a type not
    /// named here falls back to ARENA_RANDOM.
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
}
