/*
 * Decides which bets can be placed on the shown battle type and draws the chosen one.
 * GetAvailableBets is the source for the others: ShowBet takes the required level and the arrows'
 * visibility from it, GetHighestBet picks from it, and ShiftBet steps through it and calls
 * ShowBet. The shown bet and the required level are kept on Lobby, where ShowBet writes them and
 * UpdateStatistics reads them. Once a battle is joined, its own bet replaces the configured
 * choice.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>
/// The bet row under the battle type: the bets that the general for battle may place on the shown type, with arrows
/// between them, the respawn mark, and how many players wait for such a battle or the level that a bet asks.
/// </summary>
public sealed class BattleLobbyBetRow : BattleLobbyPart
{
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

    public void ShowBet(EntityContainer? bet)
    {
        // The bet and the level are both stored before UpdateStatistics is called below, because
        // it reads them from Lobby.
        Lobby._shownBet = bet;
        var available = GetAvailableBets(out Lobby._minLevelForBet);
        _betParent?.SetActive(true);
        // A null or empty bet is drawn as zero credits.
        if (bet is null || bet.IsEmpty)
            _selectedBet.Init(EntityType.Credits, 0);
        else
            _selectedBet.Init(bet.ReturnQuantityTypeIfOneKey(), bet.ReturnQuantityIfOneKey());
        // A null list makes this comparison false, so the arrows are hidden without a general as
        // well as with a single bet.
        _selectingBetParent.SetActive(available?.Count > 1);
        UpdateStatistics();
    }

    public EntityContainer? GetHighestBet()
    {
        // A joined battle's bet is fixed and is returned as it is, even when null.
        if (ArenaModel.JoinedBattle is { } joined)
            return joined.Bet;
        EntityContainer? highest = null;
        foreach (var bet in GetAvailableBets(out _) ?? [])
            if (highest is null || bet.ReturnQuantityIfOneKey() > highest.ReturnQuantityIfOneKey())
                highest = bet;
        return highest;
    }

    /// <summary>
    /// Null means that no general is chosen, while an empty list means that none of the bets is
    /// open to him or that the joined battle has no bet. The out value starts at int.MaxValue,
    /// which stands for no level found.
    /// </summary>
    public List<EntityContainer>? GetAvailableBets(out int minLevelForBet)
    {
        minLevelForBet = int.MaxValue;
        if (ArenaModel.JoinedBattle is { } joined)
        {
            // For a joined battle the level is that of the configured bet whose amount equals its
            // credits. Without a configuration or an owner's name it is 1.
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
        foreach (var configured in ShownTypeConfig?.Bets ?? [])
        {
            if (general.getLevel >= configured.MinLevel)
                bets.Add(Credits(configured.Amount));
            // The minimum runs over all configured bets, including those the general can't place.
            // With levels 5 and 10 and a general of level 3, the list is empty and the level is 5,
            // the first at which a bet opens.
            minLevelForBet = Math.Min(minLevelForBet, configured.MinLevel);
        }
        return bets;
    }

    /// <summary>
    /// Each bet holds the single key Credits, so the methods that read the quantity of one key can
    /// compare bets by amount.
    /// </summary>
    static EntityContainer Credits(int amount) =>
        new(new Dictionary<EntityType, int> { [EntityType.Credits] = amount });

    /// <summary>The arrows wrap around; a shown bet that is no longer offered counts as standing before the first.</summary>
    public void ShiftBet(int shift)
    {
        if (Lobby._shownBet is not { } shown || GetAvailableBets(out _) is not { Count: > 0 } bets)
            return;
        // An unknown bet gives -1, so a shift of 1 leads to the first bet. Adding the count keeps
        // a step back from going negative: with three bets, 0 - 1 + 3 gives index 2, and 2 + 1 + 3
        // wraps to 0.
        int index = bets.FindIndex(bet => bet.ReturnQuantityIfOneKey() == shown.ReturnQuantityIfOneKey());
        ShowBet(bets[(index + shift + bets.Count) % bets.Count]);
    }

    public void ShowRespawn()
    {
        // The joined battle's mode comes first, then the configured one, then Both. Both lights
        // neither mark.
        var mode = ArenaModel.JoinedBattle?.Respawnable ?? ShownTypeConfig?.RespMode ?? RespawnableMode.Both;
        _respawnYes.SetActive(mode == RespawnableMode.True);
        _respawnNo.SetActive(mode == RespawnableMode.False);
    }

    public void UpdateStatistics()
    {
        // The count is hidden first, so it stays hidden on the paths that don't fill it: a joined
        // battle, or no shown bet.
        _playersInShownBattleParent.SetActive(false);
        if (ArenaModel.JoinedBattle is not null)
            return;
        if (Lobby._shownBet is { } shown)
        {
            _playersInShownBattleCount.Text = BattleStatisticManager
                .ReturnQuantity(
                    Lobby.ShownVsAliens,
                    shown.GetQuantityInEntityType(EntityType.Credits),
                    Lobby.ShownType,
                    ShownTypeConfig?.RespMode ?? RespawnableMode.Both
                )
                .ToString(CultureInfo.InvariantCulture);
            _playersInShownBattleParent.SetActive(true);
            _minLevelForBetParent.SetActive(false);
            return;
        }
        // Reached only with no battle joined and no bet shown; the player then sees the level
        // needed in place of the number waiting.
        _minLevelForBetParent.SetActive(true);
        _minLevelForBetLabel.Text =
            Localization.Localize("BATTLE_LOBBY_MIN_LEVEL_FOR_BET")
            + Lobby._minLevelForBet.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null when the shown type has no configuration; callers then offer no bets and take the
    /// respawn mode as Both.
    /// </summary>
    BattleTypeConfig? ShownTypeConfig =>
        ConfigAutoJoinBattle.GetBattleCreationConfig(Lobby.ShownVsAliens, Lobby.ShownType);
}
