/*
 * Leaves an account alone while the test clock moves on, then opens a turn on it and checks what
 * its research, generals, cards and paid services came to. SandboxRig supplies the server, the
 * clock and the clients: a test sets up state, calls rig.Time.Advance and reads the outcome in a
 * later turn. What a test sets up must be in place before the clock moves, since the expected
 * figures count from that moment. Each test makes a rig of its own, so they can run in any order.
 */
using System.Diagnostics;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What happens to an account while nobody plays it.</summary>
// A week away's login is timed, so the class runs with the other timed sandbox tests, alone.
[Collection(nameof(SandboxLockTests))]
[Trait(SandboxLockTests.Line, SandboxLockTests.Timed)]
public class PassingTimeTests
{
    [Fact]
    public void Research_slows_down_at_the_instant_at_which_its_buff_runs_out()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        var (plain, boosted) = rig.Server.With(
            "Ada",
            turn =>
            {
                // The plain rate is read before the buff is added and the boosted one after it, in
                // the same turn, so the buff alone makes the difference.
                int before = turn.Estate.ResearchPerHour(turn);
                TimedEffects
                    .Of(turn)
                    .Add(
                        new(
                            new("/BASE_ID/*/RESEARCH_POINTS_GENERATION/", 1, Order: 2),
                            TimedEffect.Festival,
                            turn.Now + 2000
                        )
                    );
                return (before, turn.Estate.ResearchPerHour(turn));
            }
        );

        rig.Time.Advance(TimeSpan.FromSeconds(10));

        double spent = rig.Server.With(
            "Ada",
            turn => turn.State<Sandbox.ScienceState>().Sciences["navigation"].SpentPoints!.Value
        );
        Assert.True(boosted > plain);
        // The buff covers 2000 ms of the 10 s, and the rates are per hour. With 3600 plain and
        // 7200 boosted, 2 s give 4 points and 8 s give 8, so 12; one rate for the whole span would
        // give 10 or 20.
        Assert.Equal((2.0 * boosted + 8.0 * plain) / 3600, spent, 0.001);
    }

    [Fact]
    public void Generals_eat_until_the_base_is_empty_and_lose_their_skills_until_fed()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada");
        client.Ask(Cmd.HireGeneral, new { lordType = 1106, lordName = "Ilya" });
        int fedRate = Stock(2);

        rig.Time.Advance(TimeSpan.FromMinutes(44));
        // Both microchips are eaten by now, yet an empty base is not hunger in itself; that shows
        // only after the longer wait below.
        Assert.Equal((0L, false), Look());
        rig.Time.Advance(TimeSpan.FromHours(5));
        Assert.Equal((0L, true), Look());
        // Stock puts the microchip in and reads the rate within one turn, before it is eaten, so
        // the rate is still the hungry one. The next turn, in Look, finds it eaten and the general
        // fed, and Stock(0) then reads the full rate.
        Assert.True(Stock(1) < fedRate);
        Assert.Equal((0L, false), Look());
        Assert.Equal(fedRate, Stock(0));
        Assert.Equal("NOT_ENOUGH_PLACE", client.ErrorOf(Cmd.HireGeneral, new { lordType = 1101, lordName = "Mara" }));

        int Stock(int microchips) =>
            rig.Server.With(
                "Ada",
                turn =>
                {
                    // Adds the difference from what is held, negative when there is too much, so
                    // the base ends up with exactly the number asked for.
                    turn.Estate.Add(
                        turn,
                        "MICROCHIP",
                        microchips - turn.Estate.Count(turn, "MICROCHIP", turn.MainBase.Id),
                        turn.MainBase.Id
                    );
                    return turn.Estate.ResearchPerHour(turn);
                }
            );

        (long, bool) Look() =>
            rig.Server.With(
                "Ada",
                turn => (turn.Estate.Count(turn, "MICROCHIP", turn.MainBase.Id), Generals.Of(turn)[0].IsHungry)
            );
    }

    [Fact]
    public void After_a_month_away_cards_have_run_out_and_a_service_has_renewed_itself_while_it_could()
    {
        using var rig = new SandboxRig();
        using var client = rig.Play("Ada", developed: true);
        rig.Server.With(
            "Ada",
            turn =>
            {
                PremiumServices.Of(turn)[0].Autoprolong = true;
                turn.Estate.Add(
                    turn,
                    "DEUTERIUM",
                    20 - turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id),
                    turn.MainBase.Id
                );
            }
        );

        rig.Time.Advance(TimeSpan.FromDays(30));
        rig.Restart();

        rig.Server.With(
            "Ada",
            turn =>
            {
                Assert.Empty(PremiumServices.Of(turn));
                // Two renewals at 8 leave 4, which does not pay for a third, so the service ended
                // although it was set to prolong itself.
                Assert.Equal(20 - 2 * 8, turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id));
                Assert.Empty(Generals.Of(turn)[0].Cards);
                Assert.Equal(
                    ["GUNNER", "PROFESSOR"],
                    Cards.Stored(turn).Where(card => card.Lifetime == 0).Select(card => card.Name)
                );
                Assert.Equal("ECHO_STONE", Assert.Single(Starbases.Of(turn, turn.MainBase.Id).Cards).Name);
            }
        );
    }

    [Fact]
    public void A_week_away_is_caught_up_at_once_and_ends_where_looking_in_every_three_hours_does()
    {
        using var rig = new SandboxRig();
        rig.Server.CreateAccount("Ada", rig.Password, "Ada", developed: true);
        rig.Server.CreateAccount("Bob", rig.Password, "Bob", developed: true);
        // 7 * 8 visits of 3 hours make 168 hours, a week. The turn's body is empty because opening
        // the turn is what brings Ada up to date; Bob gets no turn before his login.
        for (int visit = 0; visit < 7 * 8; visit++)
        {
            rig.Time.Advance(TimeSpan.FromHours(3));
            rig.Server.With("Ada", _ => { });
        }

        var watch = Stopwatch.StartNew();
        using var client = rig.Play("Bob");
        watch.Stop();

        var (often, once) = (Look("Ada"), Look("Bob"));
        // This is real time, not the rig's clock, and it covers the whole of Play for Bob.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), $"the login took {watch.Elapsed}");
        Assert.Equal(often.Microchips, once.Microchips);
        Assert.Equal(often.Hungry, once.Hungry);
        // Had nobody gone hungry, the equal lists above would say nothing about hunger.
        Assert.Contains(true, once.Hungry);
        // Ada's points were added up in 56 pieces, so rounding may set the two sums slightly
        // apart; the microchips are whole numbers and must match exactly.
        Assert.Equal(often.Spent, once.Spent, 0.01);

        (long[] Microchips, bool[] Hungry, double Spent) Look(string name) =>
            rig.Server.With(
                name,
                turn =>
                    (
                        turn.Estate.Bases(turn).Select(home => turn.Estate.Count(turn, "MICROCHIP", home.Id)).ToArray(),
                        Generals.Of(turn).Select(general => general.IsHungry).ToArray(),
                        turn.State<Sandbox.ScienceState>().Sciences.Values.Sum(science => science.SpentPoints ?? 0)
                    )
            );
    }

    [Fact]
    public void A_rehearsed_login_leaves_the_saves_and_the_ids_as_they_were()
    {
        using var rig = new SandboxRig();
        rig.Server.CreateAccount("Ada", rig.Password, "Ada", developed: true);
        rig.Time.Advance(TimeSpan.FromHours(5));
        var before = rig.SavedAccounts();
        // NextId uses up the id it returns, so after 41 the next call must give 42. Ids that the
        // rehearsal took and kept would make it higher.
        int nextId = rig.Server.World.NextId() + 1;

        rig.Server.World.Rehearse();

        Assert.Equal(before, rig.SavedAccounts());
        Assert.Equal(nextId, rig.Server.World.NextId());
        Assert.Empty(rig.Log);
    }
}
