/*
 * Checks two calculations behind the replay list that need no scene: how ReplayTeamView.Arrange
 * spreads a team over ten slots, and how the counter of saved replays is written.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Profile;
using Quorvane.Client.Profile.Replays;

namespace Quorvane.Tests;

/// <summary>How a replay row lays out a team and counts the saved replays.</summary>
public class ReplayListTests
{
    static RepeatInfo.Ship Ship(ShipType type, int level) => new("BLUE", type, level);

    /// <summary>
    /// Levels run from 1 to count, which keeps the ships distinct.
    /// </summary>
    static List<RepeatInfo.Ship> Players(int count) =>
        [.. Enumerable.Range(1, count).Select(level => Ship(ShipType.USER_SHIP_0, level))];

    [Theory]
    [InlineData(ShipType.STARBASE, 8, false)]
    [InlineData(ShipType.STARBASE, 9, true)]
    [InlineData(ShipType.BOSS_FIRST, 8, false)]
    [InlineData(ShipType.BOSS_FIRST, 9, true)]
    public void A_starbase_or_boss_takes_the_first_two_slots_and_the_marker_takes_the_last_when_ships_overflow(
        ShipType large,
        int others,
        bool tooMany
    )
    {
        // The large ship uses two of the ten slots and leaves eight. Eight others fill them; with
        // nine, the last slot is kept free for the marker and seven are shown.
        var layout = ReplayTeamView.Arrange([Ship(large, 3), .. Players(others)], 10);
        Assert.Equal(large, (layout.Starbase ?? layout.Boss)!.ShipType);
        Assert.Null(layout.Slots[0]);
        Assert.Null(layout.Slots[1]);
        Assert.Equal(tooMany, layout.TooMany);
        Assert.Equal(tooMany ? 7 : 8, layout.Slots.Count(slot => slot != null));
        Assert.Equal(tooMany, layout.Slots[9] == null);
    }

    [Fact]
    public void With_a_starbase_and_a_boss_the_boss_flies_small_and_players_rank_above_aliens_of_any_level()
    {
        var boss = Ship(ShipType.BOSS_FIRST, 2);
        var alien = Ship(ShipType.ALIEN_SHIP_0, 50);
        var player = Ship(ShipType.USER_SHIP_0, 1);
        // The input order is deliberately not the expected one. Only one large place exists and
        // the starbase takes it, so the boss moves to slot 2, ahead of the level 1 player and the
        // level 50 alien.
        var layout = ReplayTeamView.Arrange([alien, Ship(ShipType.STARBASE, 2), boss, player], 10);
        Assert.Equal(ShipType.STARBASE, layout.Starbase!.ShipType);
        Assert.Null(layout.Boss);
        Assert.Equal([boss, player, alien], layout.Slots.Skip(2).Take(3));
    }

    /// <summary>
    /// The suffix is the difference, 7 - 5 = 2, and is left out when buffs add nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 7, "3/5[FF00FF]+2[-]")]
    [InlineData(3, 5, 5, "3/5")]
    public void The_saved_counter_shows_what_buffs_add_to_the_limit_in_magenta(
        int saved,
        int initial,
        int buffed,
        string text
    ) => Assert.Equal(text, BattleRepliesPopupView.SavedCounter(saved, initial, buffed));
}
