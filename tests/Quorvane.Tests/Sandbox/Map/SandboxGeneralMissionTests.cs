/*
 * Plays a sandbox server as its client would and checks how missions of generals are refused,
 * charged, fought and ended. Tests send commands through a wire client and read error codes,
 * replies and pushes, while the turn helpers look straight into the server's state or change it to
 * set a scene. Nothing waits in real time: a test advances the rig's clock to just past an
 * arrival, a battle or a return and then looks again. Battles are mostly decided by hand, by
 * sinking one side's ships and letting a few more seconds pass. The order of send, advance, look
 * and advance therefore matters within a test.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Generals sent on missions: what the sandbox refuses, what it charges, and how each kind ends.</summary>
public sealed class SandboxGeneralMissionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so server, clock and players start
    /// afresh and no test sees another's missions.
    /// </summary>
    readonly SandboxRig _rig = new(SpareMissionSlots.On);
    readonly WireClient _ada;

    public SandboxGeneralMissionTests() => _ada = _rig.Play("ada", developed: true);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Runs the function inside one of ada's turns on the server and hands back its value. Tests
    /// mostly return ids, names and counts, so that later steps don't lean on state read in an
    /// earlier turn.
    /// </summary>
    T Ada<T>(Func<Turn, T> look) => _rig.Server.With("ada", look);

    void Ada(Action<Turn> change) => _rig.Server.With("ada", change);

    (string Name, int BaseId) Rival() =>
        Ada(turn =>
        {
            // Takes the first rival the diplomacy state lists for ada. The index throws if there
            // is none, so a test that needs a rival fails here and not later with a puzzling error
            // code.
            var rival = Diplomacy.SpiedBy(turn)[0].Rival;
            return (rival.Account.Name, rival.MainBase.Id);
        });

    (string Name, int BaseId) Ally() =>
        Ada(turn =>
        {
            var ally = Diplomacy.AlliesOf(turn)[0];
            return (ally.Account.Name, ally.MainBase.Id);
        });

    /// <summary>
    /// Builds the request body shared by robbery and capture, which differ in the command alone.
    /// The property names are the names on the wire, so renaming a parameter such as lords or
    /// baseId changes the message.
    /// </summary>
    object Robbery(int baseId, IEnumerable<int> lords, (string Name, int BaseId) target, bool accelerated = false) =>
        new
        {
            destination = new
            {
                username = target.Name,
                baseId = target.BaseId,
                playerType = 0,
            },
            retreatPercentage = 0,
            lords,
            visible = false,
            baseId,
            accelerated,
        };

    [Fact]
    public void A_robbery_of_one_of_the_sandbox_s_players_fights_his_defence_under_his_name_and_its_battle_is_left_freely()
    {
        var nova = _rig.Play("nova");
        var (home, lord) = _rig.Server.With(
            "nova",
            turn =>
            {
                // A robbery charges microchips, and a base without enough of them is refused, so
                // nova gets a stock before she sends.
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                return (turn.MainBase.Id, Generals.Recruit(turn, "WARRIOR", "Nova Quill").Id);
            }
        );
        var (vegaBase, vegaGenerals, vegaHome) = _rig.Server.With(
            "VEGA",
            turn => (turn.MainBase.Id, Generals.Of(turn).Count, turn.MainBase.Name)
        );
        // With no generals of his own, whatever defends VEGA's base in the result below can't be
        // one of them.
        Assert.Equal(0, vegaGenerals);
        var sent = nova.Ask(Cmd.MissionCreateRobbery, Robbery(home, [lord], ("VEGA", vegaBase)));
        Assert.Null((string?)sent["error"]);
        var mission = _rig.Server.With("nova", turn => GeneralMissions.Of(turn).Single());

        // One second past the arrival, so that the mission is there and its battle can be joined.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        Assert.Null(nova.ErrorOf(Cmd.MissionJoinBattle, new { missionId = mission.Id }));
        // However it goes, the battle ends with a result for the robber.
        for (
            int waited = 0;
            waited < 300 && !nova.Pushes.Any(push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
            waited++
        )
        {
            // Up to 300 passes of 5 seconds give the battle 25 minutes of sandbox time. The loop
            // itself doesn't fail when they run out; the search for the last FinishBattle push
            // below then throws.
            _rig.Time.Advance(TimeSpan.FromSeconds(5));
            nova.Ask(Cmd.MissionGetAll);
        }
        string battleId = _rig.Server.With("nova", turn => GeneralMissions.Of(turn).Single().BattleId!);

        // The bots that hold his base stand for him: the result names them as his captains, of the kind that holds a
        // base (the starbase beside them carries its own kind), and none reads as an alien.
        var finished = nova.Pushes.Last(push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
        // The result lists both teams. Red is the defending side, and within it the DEFENDER
        // entries are picked out from the starbase's own entry.
        var red = finished["data"]!.AsArray().Where(entry => (string)entry!["teamName"]! == "red").ToList();
        var defence = red.FindAll(entry => (string?)entry!["lordType"] == "DEFENDER");
        Assert.NotEmpty(defence);
        Assert.All(red, entry => Assert.NotNull((string?)entry!["lordType"]));
        Assert.All(
            defence,
            entry =>
            {
                Assert.Equal("VEGA", (string?)entry!["username"]);
                // The JSON indexer gives null both for a missing key and for a null value, so this
                // accepts either.
                Assert.Null(entry["shipName"]);
                Assert.False(string.IsNullOrEmpty((string?)entry["lordName"]));
                Assert.Equal(vegaHome, (string?)entry["baseName"]);
            }
        );
        Assert.Null(nova.ErrorOf(Cmd.ExitFromBattle, new { battleId, lordId = lord }));
    }

    [Fact]
    public void The_outpost_s_squadron_flies_two_dreadnoughts_that_one_robbery_can_t_hold_though_either_can_go_alone()
    {
        // Collects the generals stationed on ada's second base and the ship each flies, in the
        // same order, so the two lists match by position.
        var (outpost, squadron, ships) = Ada(turn =>
        {
            int id = turn.Estate.Bases(turn)[1].Id;
            var there = Generals.Of(turn).FindAll(general => general.BaseId == id);
            return (
                id,
                there.ConvertAll(general => general.Id),
                there.ConvertAll(general => Generals.ShipOf(turn, general))
            );
        });
        // Comparing the whole list also fixes the size of the squadron: exactly two generals, both
        // with the same ship.
        Assert.Equal(["USER_SHIP_0", "USER_SHIP_0"], ships);
        var rival = Rival();
        Assert.Equal(
            "TOO_MANY_DREADNOUGHTS_IN_MISSION",
            _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(outpost, squadron, rival))
        );
        // The same robbery with the first general alone goes through, which also shows that the
        // refusal before it left him idle.
        Assert.Null(_ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(outpost, squadron[..1], rival)));
    }

    /// <summary>
    /// Walks through the refusals one by one. Each request is meant to break a single rule, so the
    /// state is adjusted between them; otherwise an earlier check could answer in place of the one
    /// being tested.
    /// </summary>
    [Fact]
    public void Generals_that_are_not_the_sender_s_idle_ones_on_that_base_or_that_the_base_can_t_feed_are_refused()
    {
        var (home, lords) = Ada(turn => (turn.MainBase.Id, Generals.Of(turn).ConvertAll(general => general.Id)));
        int other = Ada(turn => turn.Estate.Bases(turn)[1].Id);
        var rival = Rival();
        int rivalBase = rival.BaseId;
        // Moves the second general away. From here lords[..1] is a valid choice for the home base,
        // while lords[..2] mixes one general at home with one elsewhere.
        Ada(turn => Generals.Of(turn)[1].BaseId = other);

        Assert.Equal("BASE_NOT_FOUND", _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(rivalBase, lords[..1], rival)));
        // The id belongs to no general of ada's, which is a different refusal from the empty list
        // that follows.
        Assert.Equal("LORD_NOT_FOUND", _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(home, [424242], rival)));
        Assert.Equal(
            "CANT_SEND_MISSION_NO_CAPS_SELECTED",
            _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(home, [], rival))
        );
        Assert.Equal("LORD_NOT_ON_BASE", _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(home, lords[..2], rival)));
        Assert.Equal("CANT_ATTACK_ALLY", _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(home, lords[..1], Ally())));
        Assert.Equal(
            "NOT_AN_ALLY",
            _ada.ErrorOf(
                Cmd.MissionCreateHelp,
                new
                {
                    destination = new { username = rival.Name, baseId = rival.BaseId },
                    retreatPercentage = 0,
                    lords = lords[..1],
                    assistanceTime = 3_600_000,
                    baseId = home,
                    accelerated = false,
                }
            )
        );
        // Source and destination are the same base, so there is nowhere to relocate to.
        Assert.Equal(
            "NOT_ENOUGH_DESTINATION_BASES",
            _ada.ErrorOf(
                Cmd.MissionCreateLordsRelocation,
                new
                {
                    sourceBaseId = home,
                    destinationBaseId = home,
                    lords = lords[..1],
                    baseId = home,
                    accelerated = false,
                }
            )
        );

        // Brings the second general back, so that the pair passes the check of its base and the
        // next refusal can be about ships.
        Ada(turn => Generals.Of(turn)[1].BaseId = home);
        // With these pilot skills the two generals at home are refused as two dreadnoughts, as the
        // outpost's pair is.
        Ada(turn =>
            Generals
                .Of(turn)
                .ForEach(general => general.Skills["PILOT"] = new() { ["PILOT_SKILL_1"] = 1, ["PILOT_SKILL_8"] = 1 })
        );
        Assert.Equal(
            "TOO_MANY_DREADNOUGHTS_IN_MISSION",
            _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(home, lords[..2], rival))
        );

        // Adding the negative of the whole stock leaves exactly zero microchips, less than the one
        // or more that a robbery costs.
        Ada(turn => turn.Estate.Add(turn, "MICROCHIP", -turn.Estate.Count(turn, "MICROCHIP", home), home));
        Assert.Equal("NOT_ENOUGH_MICROCHIPS", _ada.ErrorOf(Cmd.MissionCreateRobbery, Robbery(home, lords[..1], rival)));
        // None of the refused requests may leave a mission behind.
        Assert.Empty(Ada(GeneralMissions.Of));
    }

    /// <summary>
    /// Follows one robbery through its statuses: 2 once it has arrived, 3 while the battle runs, 4
    /// when it has a result and flies back, 5 when it is home.
    /// </summary>
    [Fact]
    public void A_robbery_charges_the_generals_microchips_fights_the_defence_and_brings_the_loot_home()
    {
        var rival = Rival();
        // Gives the starbase a known armament, one stack of 8 shells in slot 0, so that the count
        // can be followed into the battle and back out of it.
        _rig.Server.With(
            rival.Name,
            turn => Starbases.Of(turn, rival.BaseId).Cannons = [new(0, WeaponType: Shells.Bazooka, Quantity: 8)]
        );
        // The stocks are read before sending, because the charges are checked as differences.
        var (home, lord, chips) = Ada(turn =>
            (turn.MainBase.Id, Generals.Of(turn)[0].Id, turn.Estate.Count(turn, "MICROCHIP", turn.MainBase.Id))
        );
        long deuterium = Ada(turn => turn.Estate.Count(turn, "DEUTERIUM", home));

        var sent = _ada.Ask(Cmd.MissionCreateRobbery, Robbery(home, [lord], rival, accelerated: true));
        string id = (string)sent["data"]!["id"]!;
        var mission = Ada(turn => GeneralMissions.Of(turn).Single());
        Assert.Equal(mission.Microchips, Ada(turn => chips - turn.Estate.Count(turn, "MICROCHIP", home)));
        Assert.True(mission.Microchips >= 1);
        // This mission is sent accelerated, and it costs 10 deuterium on top of the microchips.
        Assert.Equal(10, deuterium - Ada(turn => turn.Estate.Count(turn, "DEUTERIUM", home)));
        var lords = _ada.Ask(Cmd.HangarGetLords)["lords"]!.AsArray();
        // The hangar must also show the general as away: his position type reads 4 while he is on
        // the mission.
        Assert.Equal(4, (int)lords.First(general => (int)general!["lordId"]! == lord)!["position"]!["type"]!);
        // Asks for the mission anew at each call, since its status moves with the clock. Ownership
        // type 0 is used for the player's own missions, and type 2 for an ally's.
        JsonNode Look() =>
            _ada.Ask(Cmd.MissionGetSingle, new { missionId = id, ownership = new { type = 0 } })["data"]!;

        // The clock hasn't moved since the sending, so the length of the flight is the whole wait,
        // plus a second to be past it.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - mission.LeftAt + 1000));
        Assert.Equal(2, (int)Look()["status"]!);
        var sides = _ada.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = id })["data"]!;
        Assert.Equal([lord], sides["attackers"]!.AsArray().Select(general => (int)general!["lordId"]!));
        // A general who isn't on the mission can't be named to join its battle, while a request
        // that names nobody is accepted.
        int idle = Ada(turn => Generals.Of(turn).First(general => general.MissionId is null).Id);
        Assert.Equal("LORD_NOT_FOUND", _ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = idle }));
        Assert.Null(_ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id }));

        // Left to the server, the general attacks on autopilot against the target's defence, which here falls at once.
        _rig.Time.Advance(TimeSpan.FromSeconds(60));
        var fighting = Look();
        Assert.Equal(3, (int)fighting["status"]!);
        // The battle's full time is minutes away, but it ends as soon as a side is sunk: the client looks again soon.
        Assert.InRange((long)fighting["nextUpdateDate"]! - Now(), 1000, MissionBattleTimes.LookInBattle);
        Ada(turn =>
        {
            var fight = Battles.Of(turn).Single(fight => fight.MissionId == id);
            Assert.Equal((5, FightStage.Awake), (fight.Type, fight.Stage));
            Assert.True(fight.ShipOfLord(lord)!.Autopilot);
            var starbase = fight.Ships.Single(ship => ship.IsStarbase);
            Assert.Equal(("red", rival.BaseId, rival.Name), (starbase.Team, starbase.BaseId, starbase.OwnerName));
            Assert.Equal([(0, Shells.Bazooka, 8)], starbase.Devices.Select(d => (d.SlotIndex, d.Type, d.Quantity)));
            // Takes one shell out by hand, leaving 7 of 8. The starbase must show the same 7 after
            // the battle, which proves that the count is carried back.
            starbase.Devices[0].Quantity -= 1;
            foreach (var defender in fight.Ships.Where(ship => ship.Team == "red"))
                (defender.Hp, defender.Destroyed) = (0, true);
        });
        // Advances exactly to the moment the server told the client to look again; by then the
        // sunk defence must have ended the battle.
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)fighting["nextUpdateDate"]! - Now()));
        var arrived = Look();
        Assert.Equal(4, (int)arrived["status"]!);
        var attacker = arrived["result"]!["users"]!["attacker"]!;
        Assert.True((bool)attacker["isWin"]!);
        // The target's starbase fell, and its cannons keep what they did not fire.
        Assert.Equal(2, (int)arrived["result"]!["users"]!["defender"]!["starbase"]!["state"]!);
        Assert.Equal(7, _rig.Server.With(rival.Name, turn => Starbases.Of(turn, rival.BaseId).Cannons[0].Quantity));
        long robbed = (long)attacker["robbed"]!["countables"]!["MINERALS"]!;
        // The loot is a tenth of the stock before the robbery, which is what is left plus what was
        // taken. With 10,000 in stock, 1,000 is robbed; if 50 are mined afterwards, the sum is
        // 10,050 and the range 995 to 1,005, which still holds 1,000.
        long left = _rig.Server.With(rival.Name, turn => turn.Estate.Count(turn, "MINERALS", rival.BaseId));
        // The rival's mines have worked on since the battle.
        Assert.InRange(robbed, (left + robbed) * 0.1 - 10, (left + robbed) * 0.1);
        // The battle's result tells the player what his robbery takes home, as a whole and on his general.
        var finished = _ada.Pushes.Last(push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
        // A missing amount reads as null, and comparing null with a number is false, so an absent
        // entry fails here too.
        Assert.True((long?)finished["reward"]!["countables"]!["MINERALS"] >= robbed);
        var own = finished["data"]!.AsArray().First(entry => (int?)entry!["lordId"] == lord)!;
        Assert.True((long?)own["resources"]!["countables"]!["MINERALS"] >= robbed);

        // Stops 200 ms before the return to read the stock, then steps 400 ms across it. So little
        // time lets the mines add only a trifle, which the margin of 50 allows for, and the rest
        // of the gain is the loot.
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)arrived["nextUpdateDate"]! - Now() - 200));
        long before = Ada(turn => turn.Estate.Count(turn, "MINERALS", home));
        _rig.Time.Advance(TimeSpan.FromMilliseconds(400));
        Assert.Equal(5, (int)Look()["status"]!);
        Assert.InRange(Ada(turn => turn.Estate.Count(turn, "MINERALS", home)) - before, robbed, robbed + 50);
        // The general is free for another mission once the loot is home.
        Assert.Null(Ada(turn => Generals.Of(turn)[0].MissionId));
    }

    /// <summary>
    /// The sandbox clock in Unix milliseconds, the unit of ArrivesAt and nextUpdateDate, so they
    /// can be subtracted directly.
    /// </summary>
    long Now() => _rig.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Arrives, lets the battle start (on autopilot once a general chosen by hand hasn't come), and knocks the target's
    /// defence down.
    /// </summary>
    void WinBattle(string missionId, GeneralMission mission)
    {
        // Ends 92 seconds past the arrival wherever the clock stands before it. Called one second
        // after arrival, the difference is -1,000 and the step is 91,000 ms.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 61_000 + 31_000));
        Ada(turn =>
        {
            foreach (var defender in Battles.Of(turn).Single(fight => fight.MissionId == missionId).Ships)
                if (defender.Team == "red")
                    (defender.Hp, defender.Destroyed) = (0, true);
        });
        // Sinking the ships only changes their state; the server needs some time to pass before it
        // notices and settles the battle.
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_won_capture_takes_the_base_the_target_s_generals_defend_and_a_lost_one_takes_nothing()
    {
        var rival = Rival();
        var outpost = _rig.Server.With(
            rival.Name,
            turn =>
            {
                // The rival gets a second base to lose, so his main base stays his and can be
                // robbed later in the test.
                StartingBases.ForReward(turn, Sandbox.AsteroidType.SECONDARY_1);
                Generals.Recruit(turn, "WARRIOR", "Keeper of the outpost");
                // The new base is the last in his list.
                return Estate.Of(turn)[^1].Id;
            }
        );
        var (home, lords) = Ada(turn => (turn.MainBase.Id, Generals.Of(turn).ConvertAll(general => general.Id)));
        var capture = Robbery(home, lords[..1], (rival.Name, outpost));
        string id = (string)_ada.Ask(Cmd.MissionCreateCapture, capture)["data"]!["id"]!;
        var mission = Ada(turn => GeneralMissions.Of(turn).Single());

        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        var defenders = _ada.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = id })["data"]!["defenders"]!;
        // Single also proves that the newly recruited general is the only one defending the
        // outpost.
        Assert.Equal("Keeper of the outpost", (string)defenders.AsArray().Single()!["name"]!);
        WinBattle(id, mission);
        Ada(turn =>
        {
            Assert.Contains(turn.Estate.Bases(turn), own => own.Id == outpost);
            Assert.True((bool)GeneralMissions.Of(turn).Single().Result!["users"]!["attacker"]!["isWin"]!);
        });
        // The base must leave the loser's list as well as join the winner's, or it would have two
        // owners.
        Assert.DoesNotContain(
            _rig.Server.With(rival.Name, turn => turn.Estate.Bases(turn).ToList()),
            own => own.Id == outpost
        );

        // Where the attackers fall, nothing changes hands. The defender, a point short of his next level, reaches it,
        // and the robber's table shows him so.
        long minerals = _rig.Server.With(rival.Name, turn => turn.Estate.Count(turn, "MINERALS", rival.BaseId));
        _rig.Server.With(
            rival.Name,
            turn =>
            {
                var keeper = Generals.Of(turn).Single(general => general.Name == "Keeper of the outpost");
                (keeper.Level, keeper.Experience) = (4, 1499);
            }
        );
        // Sends the second general, as the first was used for the capture. The target is the
        // rival's main base, where the keeper now defends.
        string second = (string)_ada.Ask(Cmd.MissionCreateRobbery, Robbery(home, lords[1..2], rival))["data"]!["id"]!;
        var robbery = Ada(turn => GeneralMissions.Of(turn).Single(found => found.Id == second));
        // Nobody joins by hand, so 61 seconds past arrival is enough for the battle to be running.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(robbery.ArrivesAt - Now() + 61_000));
        // Blue is the attacking side, so sinking it makes the robbery fail.
        Ada(turn =>
        {
            foreach (var attacker in Battles.Of(turn).Single(fight => fight.MissionId == second).Ships)
                if (attacker.Team == "blue")
                    (attacker.Hp, attacker.Destroyed) = (0, true);
        });
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
        _ada.Ask(Cmd.Heartbeat);
        // Takes the last such push, because the capture's battle came to its end earlier.
        var table = _ada.Pushes.Last(push => (int)push["cmd"]! == (int)Cmd.FinishBattle)["data"]!.AsArray();
        var keeper = table.Single(entry => (string?)entry!["lordName"] == "Keeper of the outpost")!;
        Assert.Equal(5, _rig.Server.With(rival.Name, turn => Generals.Of(turn)[^1].Level));
        Assert.Equal(5, (int)keeper["level"]!);
        Assert.True((int)keeper["exp"]! > 0, "the defender's earning in the robber's table");
        var lost = Ada(turn => GeneralMissions.Of(turn).Single(found => found.Id == second).Result!);
        Assert.False((bool)lost["users"]!["attacker"]!["isWin"]!);
        // The countables object must be present but empty: a lost robbery reports no loot, rather
        // than leaving the field out.
        Assert.Empty(lost["users"]!["attacker"]!["robbed"]!["countables"]!.AsObject());
        // The stock may have grown by mining in the meantime, so it is only required not to have
        // shrunk.
        Assert.True(
            _rig.Server.With(rival.Name, turn => turn.Estate.Count(turn, "MINERALS", rival.BaseId)) >= minerals
        );
    }

    [Fact]
    public void Generals_join_an_ally_s_robbery_in_the_first_half_of_its_flight_fight_beside_him_and_share_the_loot()
    {
        var (rival, ally) = (Rival(), Ally());
        var (home, lords) = Ada(turn => (turn.MainBase.Id, Generals.Of(turn).ConvertAll(general => general.Id)));
        // Sets off an ally's raid against the rival with a flight of 20 minutes, so help is
        // accepted during the first 10.
        var raid = Ada(turn =>
            AllyRaids.Raid(turn, Diplomacy.AlliesOf(turn)[0], turn.Transaction.TurnOf(rival.Name)!, 20 * 60_000)
        );
        object Assistance(string missionId, int lord) => SandboxAllysRobberyTests.Assistance(home, lord, missionId);
        var union = _ada.Ask(Cmd.MissionGetSingle, new { missionId = raid.Id, ownership = new { type = 2 } })["data"]!;
        Assert.Equal(
            (2, 0, ally.Name),
            ((int)union["type"]!, (int)union["status"]!, (string)union["ownership"]!["playerName"]!)
        );
        Assert.Equal("MISSION_NOT_FOUND", _ada.ErrorOf(Cmd.MissionCreateAssistance, Assistance("m-nowhere", lords[0])));

        var sent = _ada.Ask(Cmd.MissionCreateAssistance, Assistance(raid.Id, lords[0]))["data"]!;
        // The helper's arrival is tied to the raid's, so that both are there for the same battle.
        Assert.Equal(raid.ArrivesAt, (long)sent["nextUpdateDate"]!);
        // At 11 of 20 minutes the first half is over and the second general comes too late.
        _rig.Time.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(
            "ASSIST_MISSION_TIME_OVERLIMIT",
            _ada.ErrorOf(Cmd.MissionCreateAssistance, Assistance(raid.Id, lords[1]))
        );

        _rig.Time.Advance(TimeSpan.FromMilliseconds(raid.ArrivesAt - Now() + 1000));
        var sides = _ada.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = raid.Id })["data"]!;
        Assert.Contains(sides["attackers"]!.AsArray(), general => (int?)general!["lordId"] == lords[0]);
        Assert.Null(_ada.ErrorOf(Cmd.MissionJoinBattle, new { missionId = raid.Id, lordId = lords[0] }));
        // Ada's own list holds just her assistance; the raid itself is kept among the ally raids.
        var assistance = Ada(turn => GeneralMissions.Of(turn).Single());
        // The battle belongs to the raid, so it is looked up by the raid's id, while the
        // assistance supplies the arrival time.
        WinBattle(raid.Id, assistance);

        var result = Ada(turn => AllyRaids.Of(turn).Single().Result!)["users"]!;
        long allys = (long)result["attacker"]!["robbed"]!["countables"]!["MINERALS"]!;
        long players = (long)result["attackers"]![0]!["robbed"]!["countables"]!["MINERALS"]!;
        // The loot is split evenly and an odd unit goes to the ally: 101 minerals would be 51 for
        // him and 50 for the player.
        Assert.InRange(allys - players, 0, 1);
        Assert.Equal(players, Ada(turn => GeneralMissions.Of(turn).Single().Robbed["MINERALS"]));
        var back = _ada.Ask(
            Cmd.MissionGetSingle,
            new { missionId = (string)sent["id"]!, ownership = new { type = 0 } }
        )["data"]!;
        // The returning assistance still names the raid it joined.
        Assert.Equal((4, raid.Id), ((int)back["status"]!, (string)back["missionId"]!));
    }

    [Fact]
    public void An_ally_s_robbery_that_nobody_joins_is_decided_without_a_battle_and_its_result_names_none()
    {
        var rival = Rival();
        var raid = Ada(turn =>
            AllyRaids.Raid(turn, Diplomacy.AlliesOf(turn)[0], turn.Transaction.TurnOf(rival.Name)!, 20 * 60_000)
        );
        // Passes the arrival without any general having joined, which is what lets the raid be
        // decided with no battle.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(raid.ArrivesAt - Now() + 1000));

        var union = _ada.Ask(Cmd.MissionGetSingle, new { missionId = raid.Id, ownership = new { type = 2 } })["data"]!;
        var result = union["result"]!.AsObject();
        // The key itself must be absent, not present with a null value.
        Assert.False(result.ContainsKey("battleId"));
        Assert.Equal(raid.ArrivesAt, (long)result["startTime"]!);
        // The client reads no null: a sync that held one would be lost whole.
        Assert.DoesNotContain("null", union.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Cyborgs_leave_the_source_base_at_once_and_arrive_at_the_other_base_and_only_staff_release_a_general()
    {
        var (home, other) = Ada(turn => (turn.MainBase.Id, turn.Estate.Bases(turn)[1].Id));
        // Cyborgs of type 201 on the wire are counted in a base's stock as SPY.
        long Spies(int baseId) => Ada(turn => turn.Estate.Count(turn, "SPY", baseId));
        var (atHome, there) = (Spies(home), Spies(other));
        object Transport(int quantity, int to) =>
            new
            {
                sourceBaseId = home,
                destinationBaseId = to,
                improved = false,
                cyborgs = new[] { new { type = 201, quantity } },
            };

        Assert.Equal(
            "NOT_ENOUGH_SPIES",
            _ada.ErrorOf(Cmd.MissionCreateCyborgsTransportation, Transport(999_999, other))
        );
        Assert.Equal(
            "NOT_ENOUGH_DESTINATION_BASES",
            _ada.ErrorOf(Cmd.MissionCreateCyborgsTransportation, Transport(1, home))
        );
        var sent = _ada.Ask(Cmd.MissionCreateCyborgsTransportation, Transport(2, other))["data"]!;
        // The two cyborgs leave the stock as soon as the request is accepted, before any time
        // passes.
        Assert.Equal(atHome - 2, Spies(home));
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)sent["nextUpdateDate"]! - Now() + 1000));
        Assert.Equal(there + 2, Spies(other));

        int lord = Ada(turn => Generals.Of(turn)[0].Id);
        // Marks the general as bound to a mission that doesn't exist, so that only a release could
        // free him.
        Ada(turn => Generals.Of(turn)[0].MissionId = "m-stuck");
        Assert.NotNull(_ada.ErrorOf(Cmd.MissionReleaseLord, new { lordId = lord, interactingUserName = "ada" }));
        // The refused request must leave the mark untouched.
        Assert.Equal("m-stuck", Ada(turn => Generals.Of(turn)[0].MissionId));
    }

    /// <summary>
    /// Runs three kinds of mission side by side, each with a general of its own, and checks them at
    /// 40 and at 100 minutes after sending.
    /// </summary>
    [Fact]
    public void A_support_stays_its_time_a_relocation_moves_the_generals_and_an_empty_asteroid_becomes_a_base()
    {
        var (home, other, lords) = Ada(turn =>
            (turn.MainBase.Id, turn.Estate.Bases(turn)[1].Id, Generals.Of(turn).ConvertAll(general => general.Id))
        );
        var ally = Ally();
        var support = _ada.Ask(
            Cmd.MissionCreateHelp,
            new
            {
                destination = new { username = ally.Name, baseId = ally.BaseId },
                retreatPercentage = 40,
                lords = lords[..1],
                assistanceTime = 3_600_000,
                baseId = home,
                accelerated = false,
            }
        );
        Assert.Null(support["error"]);
        _ada.Ask(
            Cmd.MissionCreateLordsRelocation,
            new
            {
                sourceBaseId = home,
                destinationBaseId = other,
                lords = lords[1..2],
                baseId = home,
                accelerated = false,
            }
        );
        // Picks an empty asteroid from the neighbours; First throws if the cloud holds none of
        // type 1.
        string asteroid = Ada(turn => turn.State<CloudState>().Neighbours.First(found => found.Type == 1).StringId);
        int bases = Ada(turn => turn.Estate.Bases(turn).Count);
        // The first two generals are taken by the support and the relocation, so a third is
        // recruited; he is the last in the list.
        Ada(turn => Generals.Recruit(turn, "WARRIOR", "Settler"));
        int settler = Ada(turn => Generals.Of(turn)[^1].Id);
        _ada.Ask(
            Cmd.MissionCreateCaptureEmptyAsteroid,
            new
            {
                asteroidId = asteroid,
                lords = new[] { settler },
                baseId = home,
                accelerated = false,
            }
        );
        Assert.Equal(3, Ada(GeneralMissions.Of).Count);

        // Long enough for all three to arrive, yet short of the end of the support's stay of
        // 3,600,000 ms, one hour.
        _rig.Time.Advance(TimeSpan.FromMinutes(40));
        var all = _ada.Ask(Cmd.MissionGetAll)["missions"]!.AsArray().OfType<JsonObject>().ToList();
        // Single demands exactly one mission of each kind that is asked for, so a duplicate fails
        // as surely as a missing one.
        JsonObject Kind(int type) => all.Single(mission => (int)mission["type"]! == type);
        Assert.Equal(1, (int)Kind(GeneralMissions.Support)["status"]!);
        Assert.Equal(3_600_000, (long)Kind(GeneralMissions.Support)["assistanceTime"]!);
        Assert.Equal(2, (int)Kind(GeneralMissions.Relocation)["status"]!);
        Assert.Equal(other, Ada(turn => Generals.Of(turn)[1].BaseId));
        Assert.True((bool)Kind(GeneralMissions.CaptureEmptyAsteroid)["result"]!);
        Assert.Equal(bases + 1, Ada(turn => turn.Estate.Bases(turn).Count));
        // The new base is the last in the list and the settler, the last general, is now stationed
        // on it.
        Assert.Equal(Ada(turn => turn.Estate.Bases(turn)[^1].Id), Ada(turn => Generals.Of(turn)[^1].BaseId));
        // Once settled, the asteroid must no longer be offered among the neighbours.
        Assert.DoesNotContain(Ada(turn => turn.State<CloudState>().Neighbours), found => found.StringId == asteroid);

        // By now the hour of support has run out, and the mission moves from status 1 to 6.
        _rig.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(
            6,
            (int)
                _ada.Ask(Cmd.MissionGetAll)["missions"]!
                    .AsArray()
                    .OfType<JsonObject>()
                    .Single(mission => (int)mission["type"]! == GeneralMissions.Support)["status"]!
        );
        Assert.Equal(home, Ada(turn => Generals.Of(turn)[0].BaseId));
    }
}
