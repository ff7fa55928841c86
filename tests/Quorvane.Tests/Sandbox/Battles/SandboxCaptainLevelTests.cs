using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox raises a captain no further than the studied sciences allow, whatever grants him experience.</summary>
public sealed class SandboxCaptainLevelTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Level 6 needs cybernetics: a newcomer's captain at 2400 experience stops at level 5, one point short of 2500,
    /// after a training and after a fight, and the fight reports only what he really gained; once cybernetics is
    /// studied he rises again.
    /// </summary>
    [Fact]
    public void A_captain_stops_short_of_a_level_whose_science_is_unstudied_and_rises_once_it_is()
    {
        var eve = _rig.Play("eve");
        int lordId = Hire(eve, 5, 2400, training: 2);

        _rig.Time.Advance(TimeSpan.FromMinutes(3));
        eve.Ask(Cmd.Heartbeat);
        Assert.Equal((5, 2499), LevelOf(lordId));

        var fought = FightToTheEnd(eve, lordId);
        Assert.Equal((0, 2499), ((int)fought["exp"]!, (int)fought["currentExp"]!));
        Assert.Equal((5, 2499), LevelOf(lordId));

        _rig.Server.With(
            "eve",
            turn =>
            {
                Sciences.Grant(turn, "cybernetics", 1);
                Generals.Of(turn)[0].Training = new(turn.Now, 1);
            }
        );
        _rig.Time.Advance(TimeSpan.FromMinutes(2));
        eve.Ask(Cmd.Heartbeat);
        Assert.Equal((6, 2589), LevelOf(lordId));
    }

    /// <summary>A fight that lifts the captain a level shows in its result the level he reached, beside his new experience.</summary>
    [Fact]
    public void A_fight_that_lifts_the_captain_a_level_reports_the_level_he_reached()
    {
        var eve = _rig.Play("eve");
        int lordId = Hire(eve, 4, 1499);

        var fought = FightToTheEnd(eve, lordId);

        Assert.True((int)fought["exp"]! > 0, "the fight gave experience");
        Assert.Equal(5, LevelOf(lordId).Level);
        Assert.Equal(LevelOf(lordId), ((int)fought["level"]!, (int)fought["currentExp"]!));
    }

    /// <summary>
    /// A won fight's gain is its figure times the deed's factor, and the result's table shows it so ("138X4"): a gain
    /// that the level cap cut is no such product, and goes without a factor, so that the table reads what the gained
    /// experience beside it reads (554, not 138X4 = 552), and a captain at his cap reads 0, not 0X4.
    /// </summary>
    [Theory]
    [InlineData(1000, null, 1)]
    [InlineData(2400, 99, 0)]
    [InlineData(2499, 0, 0)]
    public void A_won_fights_gain_goes_with_its_factor_unless_the_level_cap_cut_it(int before, int? gain, int factor)
    {
        var eve = _rig.Play("eve");
        int lordId = Hire(eve, before < 1500 ? 4 : 5, before);

        var fought = FightToTheEnd(eve, lordId, won: true);

        Assert.True((bool)fought["isWin"]!);
        Assert.Equal(factor, (int)fought["expFactor"]!);
        int exp = (int)fought["exp"]!;
        if (gain is { } cut)
            Assert.Equal(cut, exp);
        else
            Assert.True(exp > 0 && exp % 4 == 0, $"{exp} is a whole won fight's figure times its factor of 4");
        Assert.Equal(before + exp, (int)fought["currentExp"]!);
    }

    /// <summary>Hires eve's captain at a level and experience, in training for some intervals when asked.</summary>
    int Hire(WireClient client, int level, int experience, int training = 0)
    {
        client.Ask(Cmd.HireGeneral, new { lordType = 1106, lordName = "Ilya" });
        return _rig.Server.With(
            "eve",
            turn =>
            {
                var general = Generals.Of(turn)[0];
                (general.Level, general.Experience) = (level, experience);
                if (training > 0)
                    general.Training = new(turn.Now, training);
                return general.Id;
            }
        );
    }

    (int Level, int Experience) LevelOf(int lordId) =>
        _rig.Server.With(
            "eve",
            turn =>
            {
                var general = Generals.Of(turn).Single(general => general.Id == lordId);
                return (general.Level, general.Experience);
            }
        );

    /// <summary>Fights a training battle against aliens to its end and gives the captain's line of the result.</summary>
    JsonObject FightToTheEnd(WireClient client, int lordId, bool won = false)
    {
        var battle = new
        {
            respawnable = 2,
            bet = 0,
            type = ArenaRecords.Training,
            alien = true,
        };
        string single = (string)client.Ask(Cmd.CreateBattleSingle, battle)["battleSingleId"]!;
        Assert.Null(client.ErrorOf(Cmd.LordBattleSingleReady, new { battleSingleId = single, lordId }));
        Assert.Null(client.ErrorOf(Cmd.BattleSingleImmediateStart, new { battleSingleId = single }));
        string id = _rig.Server.With(
            "eve",
            turn => Battles.Of(turn).Single(fight => fight.ShipOfLord(lordId) is not null).Id
        );
        Assert.Null(client.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId = id, lordId }));
        _rig.Server.With(
            "eve",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == id);
                fight.EndTime = turn.Now + 1000;
                // A won fight: the aliens fall as it goes on.
                foreach (var alien in fight.Ships.Where(ship => won && ship.Team != fight.ShipOfLord(lordId)!.Team))
                    (alien.Hp, alien.Shield, alien.Destroyed) = (0, 0, true);
            }
        );
        client.Pushes.Clear();
        _rig.Time.Advance(TimeSpan.FromSeconds(30));
        client.Ask(Cmd.Heartbeat);
        return client
            .Pushes.SelectMany(push => push["data"] is JsonArray lines ? lines.OfType<JsonObject>() : [])
            .First(line => (long?)line["lordId"] == lordId);
    }
}
