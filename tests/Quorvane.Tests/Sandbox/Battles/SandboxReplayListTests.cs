/*
 * Checks the recent and saved replay lists by writing fights straight into a player's state and
 * then reading them back through the commands a client sends. Each test first calls Play for its
 * players, then uses Server.With to record fights made by the Fight helper, and finally asserts on
 * the JSON answers or error codes. The steps of the saving test build on one another, so their
 * order matters.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The replay lists: ended fights go to the top of the recent ones, saving is bounded, lists of others are read only.</summary>
public sealed class SandboxReplayListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees fights recorded by
    /// another.
    /// </summary>
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Ended_fights_are_listed_newest_first_and_only_the_last_ten_are_kept()
    {
        var ada = _rig.Play("ada");
        _rig.Server.With(
            "ada",
            turn =>
            {
                // Two more than the limit are recorded, so fight-0 and fight-1 must drop out and
                // fight-11, a loss because 11 is odd, must come first.
                for (int i = 0; i < ReplayLists.RecentCount + 2; i++)
                    ReplayLists.Record(turn, Fight(turn, $"fight-{i}", won: i % 2 == 0));
            }
        );
        var recent = ada.Ask(Cmd.ProfileGetBattleRepeats, new { })["data"]!["recentlyFinished"]!.AsArray();
        Assert.Equal(ReplayLists.RecentCount, recent.Count);
        Assert.Equal("fight-11", (string)recent[0]!["battleId"]!);
        Assert.Equal((false, "Robbery"), ((bool)recent[0]!["isWin"]!, (string)recent[0]!["type"]!));
        // Entry 1 is fight-10, which was won, so its red ship counts as died.
        var ships = recent[1]!["ships"]!.AsArray();
        Assert.Equal(
            ("BLUE", "RED", 1),
            ((string)ships[0]!["teamName"]!, (string)ships[1]!["teamName"]!, (int)ships[1]!["died"]!)
        );
    }

    [Fact]
    public void Saving_needs_an_own_recent_battle_a_name_and_room_and_a_premium_service_makes_room()
    {
        var (ada, _) = (_rig.Play("ada"), _rig.Play("bob"));
        _rig.Server.With("bob", turn => ReplayLists.Record(turn, Fight(turn, "bobs-fight", won: true)));
        _rig.Server.With(
            "ada",
            turn =>
            {
                // Eleven fights push f0 out, which leaves f1 as the oldest that can still be
                // saved.
                for (int i = 0; i < 11; i++)
                    ReplayLists.Record(turn, Fight(turn, $"f{i}", won: true));
            }
        );
        Assert.Equal(
            "REPLAY_NOT_FOUND",
            ada.ErrorOf(Cmd.ProfileSaveBattleRepeat, new { battleId = "bobs-fight", name = "Mine" })
        );
        Assert.Equal(
            Refusal.InvalidParameter,
            ada.ErrorOf(Cmd.ProfileSaveBattleRepeat, new { battleId = "f1", name = "  " })
        );
        Assert.Null(ada.ErrorOf(Cmd.ProfileSaveBattleRepeat, new { battleId = "f1", name = "First" }));
        Assert.Equal(
            "BATTLE_REPEAT_ALREADY_SAVED",
            ada.ErrorOf(Cmd.ProfileSaveBattleRepeat, new { battleId = "f1", name = "Again" })
        );
        _rig.Server.With(
            "ada",
            turn =>
            {
                // The list already holds f1, so this adds old-1 to old-9 and reaches ten without
                // needing nine more recent fights.
                var saved = turn.State<ReplayListState>().Saved;
                while (saved.Count < 10)
                    saved.Add(new ReplayEntry { BattleId = $"old-{saved.Count}", Name = "Old" });
            }
        );
        // f2 is recent, named and not yet saved, so only the lack of room can refuse it.
        Assert.Equal(
            "BATTLE_REPEAT_LIMIT",
            ada.ErrorOf(Cmd.ProfileSaveBattleRepeat, new { battleId = "f2", name = "More" })
        );
        _rig.Server.With("ada", turn => PremiumServices.Grant(turn, "INCREASING_BATTLE_REPLAY_LIMIT", Spans.Day));
        Assert.Null(ada.ErrorOf(Cmd.ProfileSaveBattleRepeat, new { battleId = "f2", name = "More" }));

        Assert.Equal("REPLAY_NOT_FOUND", ada.ErrorOf(Cmd.ProfileDeleteBattleRepeat, new { battleId = "bobs-fight" }));
        Assert.Null(ada.ErrorOf(Cmd.ProfileDeleteBattleRepeat, new { battleId = "f1" }));
        var saved = ada.Ask(Cmd.ProfileGetBattleRepeats, new { })["data"]!["saved"]!.AsArray();
        // Ten saved plus f2 less f1 makes ten, and f2 stands first because a new save goes to the
        // top.
        Assert.Equal(("More", 10), ((string)saved[0]!["name"]!, saved.Count));
        var bobs = ada.Ask(Cmd.ProfileGetBattleRepeats, new { name = "bob" })["data"]!["recentlyFinished"]!.AsArray();
        Assert.Equal("bobs-fight", (string)bobs.Single()!["battleId"]!);
    }

    /// <summary>
    /// The turn's account owns the blue ship, so won decides both the winner and whether the red
    /// ship is destroyed.
    /// </summary>
    static Fight Fight(Turn turn, string id, bool won) =>
        new()
        {
            Id = id,
            Type = 5,
            Kind = "robbery",
            Winner = won ? "blue" : "red",
            Ships =
            [
                new Warship
                {
                    Owner = turn.Account.Id,
                    Team = "blue",
                    ShipType = 8,
                    Level = 4,
                },
                new Warship
                {
                    Team = "red",
                    ShipType = 10008,
                    Level = 3,
                    Destroyed = won,
                },
            ],
        };
}
