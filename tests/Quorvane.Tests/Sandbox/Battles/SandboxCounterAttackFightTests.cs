using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A newcomer's strike back at the rival who raided him, fought as the sandbox makes it: his captains with the holds
/// he can fill against what holds the rival's home. The defenders hold the field when the time is up, so the strike
/// is won only by sinking all of it.
/// </summary>
public sealed class SandboxCounterAttackFightTests : IDisposable
{
    // The sandbox's players and their defences follow the hour, and the fight's dice its number: both are fixed, so
    // that every run fights the same strike.
    readonly SandboxRig _rig = new(start: new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));

    public void Dispose() => _rig.Dispose();

    /// <summary>The rockets that a newcomer's ship holds, all of them loaded.</summary>
    const int FullHold = 24;

    /// <summary>Stands for the rival who raided the newcomer, whatever the sandbox names him.</summary>
    const string Rival = "the rival";

    enum Aim
    {
        None,
        Good,
        Perfect,
    }

    [Fact]
    public void A_newcomers_strike_back_at_his_rival_is_won_by_aiming_well_with_a_full_hold_and_lost_without_aiming()
    {
        _rig.Play("ada");
        // Another of the sandbox's players keeps the kind's whole defence, which a full hold can't sink however well aimed.
        (int Ships, Aim Aim, string Target, bool Won)[] cases =
        [
            (1, Aim.Perfect, "VEGA", false),
            (1, Aim.None, Rival, false),
            (1, Aim.Good, Rival, true),
            (1, Aim.Perfect, Rival, true),
            (2, Aim.Perfect, Rival, true),
        ];
        var fought = cases
            .Select(test => (test.Ships, test.Aim, test.Target, Fight(test.Ships, test.Aim, test.Target)))
            .ToList();
        string told = string.Join("\n", fought);
        Assert.All(
            fought.Zip(cases),
            pair => Assert.True(pair.First.Item4.Won == pair.Second.Won, $"{pair.Second}\n{told}")
        );
    }

    /// <summary>
    /// The strike with that many of the newcomer's captains, each with a full hold of rockets: played by the autopilot
    /// as a player who aims well, by one with no error at all, or by a player who never fires. Whether it was won, and
    /// what was left of the defence.
    /// </summary>
    (bool Won, int DefenceLeft) Fight(int ships, Aim aim, string target)
    {
        var book = new RuleBook(Path.Combine(AppContext.BaseDirectory, "Data"));
        var rules = new FightRules(book);
        if (aim == Aim.Perfect)
            (rules.Skill("AUTOPILOT")["angleError"], rules.Skill("AUTOPILOT")["powerError"]) = (0.0, 0.0);
        var fight = _rig.Server.With(
            "ada",
            turn =>
            {
                foreach (var general in Generals.Of(turn).ToList())
                    Generals.Of(turn).Remove(general);
                var generals = Enumerable
                    .Range(0, ships)
                    .Select(index => Generals.Recruit(turn, "WARRIOR", $"Rook Ashby {index}"))
                    .ToList();
                foreach (var general in generals)
                    general.Weapons = [new(0, Shells.Bazooka, FullHold)];
                var rival = Diplomacy.Rival(turn);
                if (!turn.State<MissionState>().IncomingAttacks.Exists(attack => attack.Attacker == rival.Account.Name))
                    Missions.Attack(turn, rival, Spans.Minute);
                var victim = target == Rival ? rival : turn.Transaction.TurnOf(target)!;
                var made = MissionBattleFights.AttackFight(
                    turn,
                    generals[0],
                    generals.Skip(1),
                    victim.Account.Name,
                    victim.MainBase.Id,
                    []
                );
                turn.State<FightState>().Fights.Remove(made);
                foreach (var general in generals)
                    general.BattleId = null;
                return made;
            }
        );
        fight.Stage = FightStage.Awake;
        fight.StartsAt = fight.Reached = 1000;
        fight.EndTime = fight.StartsAt + rules.Timing("duration");
        foreach (var ship in fight.Ships)
            (ship.LastActionAt, ship.EnergyAt, ship.NextThoughtAt) = (fight.StartsAt, fight.StartsAt, 2000 + ship.Id);
        foreach (var ship in fight.Ships.Where(ship => ship.Team == "blue"))
            ship.Autopilot = aim != Aim.None;
        var run = new FightRun(rules, fight, (_, _, _) => { });
        for (long tick = fight.StartsAt; !fight.Ended && tick <= fight.EndTime + 1000; tick += 1000)
        {
            // A player who doesn't aim still keeps his ship his own, as his game does, and never fires.
            if (aim == Aim.None)
                foreach (var ship in fight.Ships.Where(ship => ship.Team == "blue"))
                    ship.LastActionAt = tick;
            run.RunTo(tick);
        }
        Assert.True(fight.Ended, "the fight never ended");
        int left = fight.Ships.Where(ship => ship.Team == "red" && !ship.Destroyed).Sum(ship => ship.Hp + ship.Shield);
        return (fight.Winner == "blue", left);
    }
}
