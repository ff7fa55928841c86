/*
 * Plays raids and robberies on a sandbox server and checks who may look at and join such a battle,
 * how it is fought and settled, and when rivals send raids of their own. Timing carries these
 * tests: a raid set up by Missions.Attack with 10,000 ms flies for 10 seconds, its battle waits 60
 * more for a defender, and then the fight begins. Tests move the rig's clock through these phases,
 * send commands through the client, and read the outcome from its pushes or from the server's
 * state through Server.With. AdvanceUntil and EventOf pick out the pushes waited for, and
 * HullSpared plays one whole battle for each case it is given. Each rig belongs to one test or one
 * case.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The battle of a robbery at a player's base: who may look at it and join it, and with which general.</summary>
public sealed class SandboxMissionBattleTests
{
    [Fact]
    public void Only_the_defender_joins_with_a_free_general_of_his_own_and_only_while_the_battle_waits()
    {
        using var rig = new SandboxRig();
        var ada = rig.Play("ada", developed: true);
        var bob = rig.Play("bob", developed: true);
        var attack = rig.Server.With("ada", turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10_000));
        long bobs = rig.Server.With("bob", turn => Generals.Of(turn)[0].Id);
        // Both kinds must exist in a developed account, as First throws when none matches: one
        // general who can be chosen and one whose battle rules him out.
        var (free, fighting) = rig.Server.With(
            "ada",
            turn =>
                (
                    Generals.Of(turn).First(general => general.BattleId is null).Id,
                    Generals.Of(turn).First(general => general.BattleId is not null).Id
                )
        );

        // The raid is still in flight here, and a join that comes too early gets the same error as
        // one that comes too late.
        Assert.Equal(
            "MISSION_BATTLE_JOIN_TIME_IS_OVER",
            ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id })
        );
        // One second past the 10 second flight, so the battle now waits for its defender.
        rig.Time.Advance(TimeSpan.FromSeconds(11));
        // Bob has no part in this raid, and the answer he gets is that there is no such mission,
        // not that he may not see it.
        Assert.Equal(
            "MISSION_NOT_FOUND",
            bob.ErrorOf(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = attack.Id })
        );
        Assert.Equal("MISSION_NOT_FOUND", bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id }));
        // One general is another player's and the other is her own but already in a battle; both
        // are answered as if the general did not exist.
        foreach (var lordId in new[] { bobs, fighting })
            Assert.Equal("LORD_NOT_FOUND", ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id, lordId }));

        var sides = ada.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = attack.Id })["data"]!;
        Assert.Equal(2, sides["attackers"]!.AsArray().Count);
        Assert.DoesNotContain(sides["defenders"]!.AsArray(), general => (long)general!["lordId"]! == fighting);
        Assert.Null(ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id, lordId = free }));

        // Nobody comes to fight by hand, so the chosen general defends on autopilot.
        rig.Time.Advance(TimeSpan.FromSeconds(60 + 31));
        // By now 11 + 91 = 102 seconds have passed and the wait ended at 70, so the fight is awake
        // although its player never reported ready.
        rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == attack.Id);
                Assert.Equal((FightStage.Awake, free), (fight.Stage, fight.Ships.Single(ship => ship.IsHuman).LordId));
                Assert.True(fight.Ships.Single(ship => ship.IsHuman).Autopilot);
            }
        );
        // Names no general, unlike the join further down that is accepted at this same stage.
        Assert.Equal(
            "MISSION_BATTLE_JOIN_TIME_IS_OVER",
            ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id })
        );

        // His general's battle has begun: he can no longer arm him, and a join by hand with him takes him in, as his
        // card does, rather than being refused as late.
        long baseId = rig.Server.With("ada", turn => Generals.Of(turn).Single(general => general.Id == free).BaseId);
        // The load names the base the general really belongs to, so the error speaks of his battle
        // and not of a wrong base.
        Assert.Equal(
            "ARENA_GENERALINBATTLEATACK",
            ada.ErrorOf(
                Cmd.HangarSetWeapon,
                new
                {
                    lordId = free,
                    baseId,
                    slotId = 0,
                    weaponType = "BAZOOKA",
                    quantity = 1,
                }
            )
        );
        // Naming the general who is already in the fight leads to a StartBattle push for him,
        // while the last check shows that any other general is still turned away as late.
        Assert.Null(ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id, lordId = free }));
        var start = ada.Await(push => (Cmd)(int)push["cmd"]! == Cmd.StartBattle);
        Assert.Equal(free, (long)start["lordId"]!);
        Assert.Equal(
            "MISSION_BATTLE_JOIN_TIME_IS_OVER",
            ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id, lordId = fighting })
        );
    }

    [Fact]
    public void A_raided_base_fights_with_its_starbase_whose_cannons_open_a_portal_fire_and_keep_what_they_did_not_fire()
    {
        using var rig = new SandboxRig();
        var ada = rig.Play("ada", developed: true);
        var attack = rig.Server.With("ada", turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10_000));
        // Flight, wait and one second more, which puts the clock just inside the fight.
        rig.Time.Advance(TimeSpan.FromSeconds(10 + 60 + 1));
        var starbase = rig.Server.With(
            "ada",
            turn => Battles.Of(turn).Single(fight => fight.MissionId == attack.Id).Ships.Single(ship => ship.IsStarbase)
        );
        // The starbase has no captain, and -1 stands in the place of his id; the result at the end
        // is searched for the same -1.
        Assert.Equal(("blue", 4, -1L), (starbase.Team, starbase.Level, starbase.LordId));
        Assert.True(starbase.MaxHp > 600, "the starbase building and its support buff the hull");
        // These 20 and 12 shells are the 32 from which the final count of the cannons is worked
        // out.
        Assert.Equal(
            [(0, Shells.Bazooka, 20), (1, Shells.SuperBazooka, 12)],
            starbase.Devices.Select(device => (device.SlotIndex, device.Type, device.Quantity))
        );
        Assert.DoesNotContain(starbase.Devices, device => device.Type is ShellKinds.Move or ShellKinds.Shield);

        // Event 23 is the one that carries constructionsCreated, from which the portal's id and
        // place are read.
        var portal = AdvanceUntil(rig, ada, push => EventOf(push, 23) is not null, 10);
        var created = EventOf(portal, 23)!["constructionsCreated"]![0]!;
        // Coming back into the fight, the player hears of the open portal again.
        var (battleId, lordId) = rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == attack.Id);
                return (fight.Id, fight.Ships.Single(ship => ship.IsHuman).LordId);
            }
        );
        // With the earlier pushes gone, Single below proves that coming back brings exactly one
        // telling of the portal.
        ada.Pushes.Clear();
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId }));
        ada.Ask(Cmd.Heartbeat);
        var again = EventOf(ada.Pushes.Single(push => EventOf(push, 23) is not null), 23)!;
        // The same id shows that it is the portal already open that is told again, not a second
        // one.
        Assert.Equal((int)created["constructionId"]!, (int)again["constructionsCreated"]![0]!["constructionId"]!);
        Assert.Equal(
            ((float)starbase.X, (float)starbase.Y),
            ((float)created["pos"]!["x"]!, (float)created["pos"]!["y"]!)
        );
        // Event 0 carries a shell with its owner, so the shots of the other ships are passed over
        // until one of the starbase's own comes.
        var fired = AdvanceUntil(
            rig,
            ada,
            push => EventOf(push, 0) is { } shot && (int)shot["shell"]!["ownerId"]! == starbase.Id,
            30
        );
        Assert.Contains((int)EventOf(fired, 0)!["shell"]!["shellType"]!, new[] { Shells.Bazooka, Shells.SuperBazooka });

        var result = AdvanceUntil(rig, ada, push => (int)push["cmd"]! == (int)Cmd.FinishBattle, 320);
        // The raiders are the rival's captains, named as his and of a kind, not aliens.
        var raiders = result["data"]!.AsArray().Where(entry => (string)entry!["teamName"]! == "red").ToList();
        Assert.NotEmpty(raiders);
        // The last part of each tuple is whether a shipName is present, and the raiders must have
        // none.
        Assert.All(
            raiders,
            raider =>
                Assert.Equal(
                    (attack.Attacker, "WARRIOR", false),
                    ((string?)raider!["username"], (string?)raider["lordType"], raider["shipName"] is not null)
                )
        );
        // The id of -1 is narrowed further by a base name and the defender's team, so that exactly
        // one entry is left for Single.
        var entry = result["data"]!
            .AsArray()
            .Single(entry =>
                (long)entry!["lordId"]! == -1 && entry["baseName"] is not null && (string)entry["teamName"]! == "blue"
            )!;
        Assert.Equal(("STARBASE", "ADA"), ((string)entry["lordType"]!, (string)entry["username"]!));
        var used = entry["usedWeapons"]!;
        // A kind of shell missing from usedWeapons counts as none fired.
        int spent = ((int?)used["BAZOOKA"] ?? 0) + ((int?)used["SUPERBAZOOKA"] ?? 0);
        Assert.True(spent > 0);
        var left = rig.Server.With("ada", turn => Starbases.Of(turn, attack.To.Id).Cannons);
        // What the cannons keep and what the result says was fired must add up to 32: with 5
        // spent, 27 are left. A cannon without a quantity counts as empty.
        Assert.Equal(20 + 12 - spent, left.Sum(cannon => cannon.Quantity ?? 0));
    }

    /// <summary>
    /// The battles that the sandbox fits to a newcomer, the rival's raid on his base and his strike back at that
    /// rival, bring a sunk captain home with the hull he went with, even once his first fights are behind him; his
    /// robbery of another of the sandbox's players takes what he lost.
    /// </summary>
    [Fact]
    public void Only_the_rivals_raid_and_the_strike_back_at_him_spare_a_sunk_captains_hull()
    {
        (string Battle, bool Spared)[] cases = [("raid", true), ("strike back", true), ("robbery of VEGA", false)];
        // Comparing the whole list at once makes a failure show which of the battles came out
        // differently.
        Assert.Equal(cases, cases.Select(test => (test.Battle, HullSpared(test.Battle))));
    }

    /// <summary>Whether a newcomer past his first fights whose only captain is sunk in the battle keeps his hull.</summary>
    static bool HullSpared(string battle)
    {
        // Leaves the player one captain, sends him into the named battle, sinks him there by
        // writing to the ship, waits until he is home, and compares his minibots with those he
        // left with.
        using var rig = new SandboxRig(SpareMissionSlots.On);
        var ada = rig.Play("ada");
        var (home, lord) = SandboxIncomingRobberyTests.Muster(rig, "ada", "Ada the first");
        var (target, whole) = rig.Server.With(
            "ada",
            turn =>
            {
                // ToList copies the matches first, because removing from a list while it is being
                // enumerated throws. With the others gone, index 0 below is the mustered captain.
                foreach (var general in Generals.Of(turn).Where(general => general.Id != lord).ToList())
                    Generals.Of(turn).Remove(general);
                // Puts him far past his first fights, so a hull that is spared owes nothing to his
                // being a beginner.
                turn.State<FightState>().Ended = 100;
                var rival = Diplomacy.Rival(turn);
                // The rival's attack exists in all three cases. Where it is not the battle under
                // test it takes 10 hours, longer than the loop below can run, so it cannot arrive
                // in between.
                Missions.Attack(turn, rival, battle == "raid" ? 10_000 : 10 * Spans.Hour);
                var target = battle == "robbery of VEGA" ? turn.Transaction.TurnOf("VEGA")! : rival;
                (string, int)? robbed = battle == "raid" ? null : (target.Account.Name, target.MainBase.Id);
                return (robbed, Generals.Of(turn)[0].Minibots);
            }
        );
        // Only the strike back and the robbery have a target to set out for; in the raid the
        // battle comes to him.
        if (target is { } robbed)
            Assert.Null((string?)SandboxIncomingRobberyTests.Rob(ada, robbed, home, lord)["error"]);
        bool sunk = false;
        // Ends once he was sunk and is in no battle any more. The bound of 2000 steps of 5 seconds
        // is 10,000 seconds, somewhat under 3 hours of the rig's clock.
        for (int waited = 0; waited < 2000 && !(sunk && Captain(rig, lord).BattleId is null); waited++)
        {
            rig.Time.Advance(TimeSpan.FromSeconds(5));
            ada.Ask(Cmd.Heartbeat);
            // The lambda runs on every step, as |= does not short-circuit, so the ships are sunk
            // again for as long as the fight is awake; once true, the flag stays true.
            sunk |= rig.Server.With(
                "ada",
                turn =>
                {
                    if (Battles.Of(turn).Find(fight => fight.Stage == FightStage.Awake) is not { } fight)
                        return false;
                    // The player's side is blue both when he defends and when he attacks. The hull
                    // and the destroyed mark are set together, and the following steps of the
                    // clock let the server settle the fight.
                    foreach (var ship in fight.Ships.Where(ship => ship.Team == "blue"))
                        (ship.Hp, ship.Destroyed) = (0, true);
                    return true;
                }
            );
        }
        // Without this check a battle that never took place would leave the hull whole and pass
        // for one that spared it.
        Assert.True(sunk && Captain(rig, lord).BattleId is null, $"the {battle} was never fought");
        return Captain(rig, lord).Minibots == whole;
    }

    /// <summary>
    /// Looks the captain up afresh on each call, so the caller sees his state after the latest
    /// step.
    /// </summary>
    static General Captain(SandboxRig rig, int lord) =>
        rig.Server.With("ada", turn => Generals.Of(turn).Single(general => general.Id == lord));

    /// <summary>
    /// Gives the body of a battle event of the wanted type and null for every other push. The
    /// command is tested first because only battle events are sure to have the event member that is
    /// read next.
    /// </summary>
    static JsonObject? EventOf(JsonObject push, int type) =>
        (int)push["cmd"]! == (int)Cmd.BattleEvent && (int)push["event"]!["type"]! == type
            ? push["event"]!.AsObject()
            : null;

    /// <summary>
    /// Moves the clock in half-second steps, with a heartbeat after each, until a push matches; 10
    /// seconds make 20 steps. Pushes already received are looked at before the first step, and the
    /// match stays in the client's list, so a caller who wants a later one of the same kind must
    /// clear the list or ask more narrowly.
    /// </summary>
    static JsonObject AdvanceUntil(SandboxRig rig, WireClient client, Func<JsonObject, bool> wanted, int seconds)
    {
        for (int step = 0; step < seconds * 2; step++)
        {
            if (client.Pushes.FirstOrDefault(wanted) is { } found)
                return found;
            rig.Time.Advance(TimeSpan.FromMilliseconds(500));
            client.Ask(Cmd.Heartbeat);
        }
        throw new Xunit.Sdk.XunitException($"Nothing wanted came in {seconds} s");
    }

    /// <summary>
    /// The rival's raid is fitted to a newcomer: one who takes his loaded captain into it by hand, standing to aim a few
    /// degrees off as newcomers do and raising his shield, holds it beside his unarmed starbase, as the autopilot does.
    /// </summary>
    [Fact]
    public void A_newcomer_who_fights_the_rivals_raid_by_hand_holds_it_beside_his_starbase()
    {
        using var rig = new SandboxRig();
        var ada = rig.Play("ada");
        long lord = rig.Server.With(
            "ada",
            turn =>
            {
                var general = Generals.Recruit(turn, "WARRIOR", "Rook");
                // Written straight into the general's weapons, without a hangar command or stock
                // at the base; slot 0 with 24 rockets is all he carries.
                general.Weapons = [new(0, Shells.Bazooka, 24)];
                return (long)general.Id;
            }
        );
        var attack = rig.Server.With("ada", turn => Missions.Attack(turn, Diplomacy.Rival(turn), 10_000));
        // He chooses while the battle waits, as a player reads the lobby, and is taken in as it begins.
        JsonObject? start = null;
        // The 120 seconds leave room for the 10 of flight and 60 of waiting. Second 40 is the 41st
        // step, well inside the wait, so the join is neither early nor late.
        for (int second = 0; second < 120 && start is null; second++)
        {
            rig.Time.Advance(TimeSpan.FromSeconds(1));
            ada.Ask(Cmd.Heartbeat);
            if (second == 40)
                Assert.Null(ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = attack.Id, lordId = lord }));
            // His game asks for its state now and then, which passes his time.
            rig.Server.With("ada", turn => turn.Now);
            start = ada.Pushes.FirstOrDefault(push => (int)push["cmd"]! == (int)Cmd.StartBattle);
        }
        Assert.NotNull(start);
        string battleId = (string)start["battleId"]!;
        ada.Ask(Cmd.EnterGeneralsBattle, new { lordId = lord });
        ada.Ask(Cmd.GetBattleData, new { lordId = lord, battleId });
        ada.Ask(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = lord });
        var rules = new FightRules(rig.Server.World.Rules);
        // The two fives are the errors in angle and power of a player who aims by the preview, and
        // the fixed seed below starts the dice alike on each run.
        var byPreview = new Gunner(5, 5);
        var dice = new FightDice(7919);
        // He acts on every fifth second only and aims from second 15 on, so his shots can go at
        // 15, 20, 25 and so forth; the clock and the heartbeat still move on every second.
        for (int second = 0; second < 400; second++)
        {
            rig.Time.Advance(TimeSpan.FromSeconds(1));
            ada.Ask(Cmd.Heartbeat);
            ada.Pushes.Clear();
            var fight = rig.Server.With("ada", turn => Battles.Of(turn).FirstOrDefault(fight => fight.Id == battleId));
            // Also passes over the seconds after the fight is gone or his ship is sunk, since a
            // missing fight or ship fails the same pattern.
            if (fight?.ShipOfLord(lord) is not { Destroyed: false } own || second % 5 != 0)
                continue;
            // He aims at what his screen shows, once he has read the field.
            var target = fight
                .Alive.Where(ship => ship.Team == "red" && Math.Abs(ship.X - own.X) <= 960 && second >= 15)
                .MinBy(ship => Math.Abs(ship.X - own.X) + Math.Abs(ship.Y - own.Y));
            // Stays null when no enemy is in view, or when the gunner finds no arc to the target;
            // both end in the keep-alive below.
            var shot = target is null
                ? null
                : byPreview.AimBallistic(
                    new(own.X, own.Y),
                    _ => new(target.X, target.Y),
                    rules.Gravity,
                    rules.PowerMultiply(Shells.Bazooka),
                    dice
                );
            // A shot, or the keep-alive of a player who holds his fire.
            int rockets = own.Devices.First(device => device.Type == Shells.Bazooka).SlotIndex;
            // Slot -1 with no angle or power is the keep-alive; without it the autopilot takes
            // over the ship of a player who does nothing.
            var (slot, angle, power) = shot is { } aimed ? (rockets, aimed.Angle, aimed.Power) : (-1, 0, 0);
            // Raising the shield takes the place of the shot, so he fires no rocket in that turn.
            // With a full shield of 90 this happens below 30.
            if (own.Shield < own.MaxShield / 3)
                slot = FightMaking.ShieldSlot;
            // The answer is not looked at: a shot that is refused simply costs him his turn.
            ada.ErrorOf(
                Cmd.Shoot,
                new
                {
                    time = 0L,
                    slot,
                    angle,
                    power,
                    lordId = lord,
                    clientt = 0L,
                    battleId,
                }
            );
        }
        // Read from the stored raid, because the pushes are cleared on every second of the fight
        // and the result among them may be gone.
        var decided = rig.Server.With(
            "ada",
            turn => turn.State<MissionState>().IncomingAttacks.Single(raid => raid.Id == attack.Id).Result
        );
        Assert.False((bool)decided!["users"]!["attacker"]!["isWin"]!, decided.ToJsonString());
    }

    [Fact]
    public void An_espionage_multiplier_below_one_counts_as_one()
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true);
        var durations = rig.Server.With(
            "ada",
            turn =>
            {
                // The test writes into the server's rules themselves, so a copy of the multiplier
                // is kept and put back before the turn ends.
                var espionage = turn.Rules["configMission"]["espionageMission"]!;
                var kept = espionage["arrivalTimeMultiplier"]!.DeepClone();
                var (from, to) = (turn.Estate.Bases(turn)[0], turn.Estate.Bases(turn)[1]);
                // Sets the multiplier and then measures the same flight between her first two
                // bases, so nothing but the multiplier differs between the calls.
                long Flight(float multiplier)
                {
                    espionage["arrivalTimeMultiplier"] = multiplier;
                    return MissionTravel.Duration(
                        turn,
                        from,
                        to.Longitude,
                        to.Latitude,
                        MissionTravel.Espionage,
                        false
                    );
                }
                // A multiplier of 0.5 taken as it stands would give another duration than 1, so
                // equal times show that it was raised to 1.
                var flights = (Flight(0.5f), Flight(1));
                espionage["arrivalTimeMultiplier"] = kept;
                return flights;
            }
        );
        Assert.Equal(durations.Item2, durations.Item1);
        // Keeps two durations of zero from passing as equal.
        Assert.True(durations.Item1 > 0);
    }

    [Fact]
    public void Where_rivals_raid_a_player_with_a_general_is_raided_once_at_a_time_and_one_without_is_left_alone()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        rig.Play("ada", developed: true);
        rig.Play("cyd");
        // Counts all the raids listed for the player; the first is still among them when the
        // second comes, which is why the last check expects 2.
        int Raids(string player) => rig.Server.With(player, turn => turn.State<MissionState>().IncomingAttacks.Count);

        // Nothing at 14 minutes and one raid at 16 place the first raid between them. The player
        // without a general stays at zero throughout.
        rig.Time.Advance(TimeSpan.FromMinutes(14));
        Assert.Equal((0, 0), (Raids("ada"), Raids("cyd")));
        rig.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal((1, 0), (Raids("ada"), Raids("cyd")));
        var raider = rig.Server.With("ada", turn => turn.State<MissionState>().IncomingAttacks[0].From);
        Assert.Equal(rig.Server.With("ada", turn => Diplomacy.SpiedBy(turn)[0].Rival.MainBase.Id), raider.Id);

        // Now at 2 hours 16 minutes with still one raid; the next 66 minutes lead to 3 hours 22,
        // by which time the second has come.
        rig.Time.Advance(TimeSpan.FromHours(2));
        Assert.Equal(1, Raids("ada"));
        rig.Time.Advance(TimeSpan.FromHours(1.1));
        Assert.Equal(2, Raids("ada"));
    }

    [Fact]
    public void A_rival_raid_that_falls_due_while_every_general_fights_comes_when_one_is_free_again()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        rig.Play("ada", developed: true);
        int Raids() => rig.Server.With("ada", turn => turn.State<MissionState>().IncomingAttacks.Count);
        // Any text marks every general as being in a battle, even if no such battle exists, and
        // null frees them all.
        void Fighting(string? battle) =>
            rig.Server.With("ada", turn => Generals.Of(turn).ForEach(general => general.BattleId = battle));

        // Busy from the tenth minute to the twentieth, looked at in between, as a player who fights is.
        rig.Time.Advance(TimeSpan.FromMinutes(10));
        Fighting("elsewhere");
        // Each pass also looks at the player's state, so the moment the raid would otherwise come,
        // between 14 and 16 minutes, goes by while she is busy and being looked at.
        for (int minute = 11; minute <= 20; minute++)
        {
            rig.Time.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal(0, Raids());
        }
        Fighting(null);
        // A single second is enough: the raid that was held back comes as soon as a general is
        // free, without a new full wait.
        rig.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, Raids());
    }

    /// <summary>
    /// A player who sits in his game and does nothing is asked back when his rival's raid falls due, and learns of it as
    /// it sets out, with its whole flight ahead, not at whatever he next happens to press.
    /// </summary>
    [Fact]
    public void A_rival_raid_reaches_an_idle_player_as_it_sets_out()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        var ada = rig.Play("ada");
        SandboxIncomingRobberyTests.Muster(rig, "ada", "Ada the first");
        // The rig's clock in Unix milliseconds, the unit in which nextUpdateTime and ArrivesAt are
        // compared with it.
        long Now() => rig.Time.GetUtcNow().ToUnixTimeMilliseconds();
        long start = Now();
        // His first look with a general, off the beat of the game's other asks, sets the rival's clock going.
        rig.Time.Advance(TimeSpan.FromSeconds(100));
        rig.Server.With("ada", turn => turn.MainBase.Id);

        // The game asks for its base again whenever an answer tells it to, and else sits still.
        JsonObject? raid = null;
        // Stops when the raid is heard of, when an answer names no next time, or when that time
        // lies more than an hour after the start; the last two leave raid null and fail the test.
        for (int asked = 0; raid is null && asked < 100; asked++)
        {
            var answer = ada.Ask(Cmd.LoadBasesData);
            raid = ada.Pushes.FirstOrDefault(push => (int)push["cmd"]! == (int)Cmd.MissionNotificationExternalChange);
            if (raid is not null || (long?)answer["nextUpdateTime"] is not { } next || next > start + Spans.Hour)
                break;
            // Waits exactly until the time the answer named. At least 1 ms passes even if that
            // time is already behind, so the loop cannot ask forever at the same instant.
            rig.Time.Advance(TimeSpan.FromMilliseconds(Math.Max(next - Now(), 1)));
        }
        Assert.NotNull(raid);
        var attack = rig.Server.With("ada", turn => turn.State<MissionState>().IncomingAttacks.Single());
        // The flight takes 5 minutes, so between 299,000 and 300,000 ms left means that he heard
        // of the raid within a second of its setting out.
        Assert.InRange(attack.ArrivesAt - Now(), 5 * Spans.Minute - 1000, 5 * Spans.Minute);
    }
}
