using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A real player's robbery is shown to his allies who are real players of the same sandbox: one may join it with his
/// generals, who are seated in the robber's battle, and each of them gets his share of the loot and the result, as
/// the target does, the one who was away at his next login.
/// </summary>
public sealed class SandboxAllysRobberyTests : IDisposable
{
    readonly SandboxRig _rig = new(SpareMissionSlots.On);

    public void Dispose() => _rig.Dispose();

    long Now() => _rig.Time.GetUtcNow().ToUnixTimeMilliseconds();

    static JsonNode Look(WireClient client, string id, int ownership) =>
        SandboxIncomingRobberyTests.Look(client, id, ownership);

    (int Home, int Lord) Muster(string name, string general) => SandboxIncomingRobberyTests.Muster(_rig, name, general);

    /// <summary>An assistance of one general from a base of the player to an ally's attack.</summary>
    internal static object Assistance(int home, int lord, string missionId) =>
        new
        {
            baseId = home,
            lords = new[] { lord },
            missionId,
            retreatPercentage = 0,
            accelerated = false,
        };

    sealed record Scene(
        WireClient Ada,
        WireClient Bob,
        WireClient Cid,
        (int Home, int Lord) Helper,
        string Id,
        GeneralMission Robbery
    );

    /// <summary>Ada and Bob are allies; Ada sets out to rob Cid, who is no ally of either, in sight of her allies or not.</summary>
    Scene Robbery(bool visible = true)
    {
        var (ada, bob, cid) = (_rig.Play("ada"), _rig.Play("bob"), _rig.Play("cid"));
        var adas = Muster("ada", "Ada the first");
        var bobs = Muster("bob", "Bob the first");
        var cids = Muster("cid", "Cid the first");
        _rig.Server.With("ada", turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf("bob")!));
        var sent = SandboxIncomingRobberyTests.Rob(ada, ("CID", cids.Home), adas.Home, adas.Lord, visible);
        Assert.Null((string?)sent["error"]);
        string id = (string)sent["data"]!["id"]!;
        return new(ada, bob, cid, bobs, id, _rig.Server.With("ada", turn => GeneralMissions.Of(turn).Single()));
    }

    [Fact]
    public void An_ally_told_of_the_robbery_joins_it_fights_it_by_hand_beside_the_robber_and_shares_the_loot()
    {
        var (ada, bob, cid, (bobHome, bobsLord), id, robbery) = Robbery();

        // Bob is told at once: the robbery is his union's, Ada's, on its way to Cid.
        var union = Look(bob, id, 2);
        Assert.Contains(
            bob.Pushes,
            push =>
                (int)push["cmd"]! == (int)Cmd.MissionNotificationExternalChange
                && (string)push["data"]!["missionId"]! == id
                && (int)push["data"]!["ownership"]!["type"]! == 2
        );
        Assert.Equal(
            (2, 0, "ADA", "CID"),
            (
                (int)union["type"]!,
                (int)union["status"]!,
                (string)union["ownership"]!["playerName"]!,
                (string)union["destination"]!["username"]!
            )
        );
        Assert.Equal(robbery.ArrivesAt, (long)union["nextUpdateDate"]!);
        Assert.Equal(
            [(robbery.Lords[0], "ADA")],
            union["lords"]!.AsArray().Select(general => ((int)general!["lordId"]!, (string)general["playerName"]!))
        );

        var sent = bob.Ask(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id));
        Assert.Null((string?)sent["error"]);
        string assistance = (string)sent["data"]!["id"]!;
        Assert.Equal("LORD_IS_BUSY", bob.ErrorOf(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id)));

        // Arrived, both robbers and the target see all the attackers; Bob chooses to fight himself.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(robbery.ArrivesAt - Now() + 1000));
        Assert.Equal(2, (int)Look(bob, id, 2)["status"]!);
        foreach (var (client, missionId) in new[] { (ada, id), (bob, id), (cid, id) })
        {
            var sides = client.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId })["data"]!;
            Assert.Equal(
                [robbery.Lords[0], bobsLord],
                sides["attackers"]!.AsArray().Select(general => (int)general!["lordId"]!).Order()
            );
        }
        Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = bobsLord }));

        // Ada is away: Bob's account brings her battle about, and he is taken into it.
        ada.Dispose();
        _rig.Time.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(3, (int)Look(bob, id, 2)["status"]!);
        bob.Ask(Cmd.Heartbeat);
        var start = bob.Pushes.Single(push => (int)push["cmd"]! == (int)Cmd.StartBattle);
        string battleId = (string)start["battleId"]!;
        Assert.Equal(bobsLord, (int)start["lordId"]!);
        Assert.Equal(3, (int)Look(bob, assistance, 0)["status"]!);
        Guid bobsId = _rig.Server.With("bob", turn => turn.Account.Id);
        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                Assert.Equal(FightStage.Waiting, fight.Stage);
                var own = fight.ShipOfLord(bobsLord)!;
                Assert.Equal(("blue", bobsId, false), (own.Team, own.Owner, own.Autopilot));
                Assert.True(fight.ShipOfLord(robbery.Lords[0])!.Autopilot);
            }
        );
        Assert.Null(bob.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = bobsLord }));
        long minerals = _rig.Server.With("cid", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id));
        _rig.Time.Advance(TimeSpan.FromSeconds(31));
        // The fight waited for its players, and may end as soon as a side is sunk: both of Bob's records look again
        // within a few seconds, never after its end nor before now, which would leave them overdue.
        long ends = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Id == battleId).EndTime);
        foreach (var record in new[] { Look(bob, id, 2), Look(bob, assistance, 0) })
            Assert.InRange(
                (long)record["nextUpdateDate"]!,
                Now() + 1000,
                Math.Min(ends, Now() + MissionBattleTimes.LookInBattle)
            );
        // Cid left his defence to the server, which flies his general: his card has him in this battle meanwhile.
        List<(int Type, string? Battle)> CidsGenerals() =>
            cid.Ask(Cmd.HangarGetLords)["lords"]!
                .AsArray()
                .Select(general => ((int)general!["position"]!["type"]!, (string?)general["position"]!["battleId"]))
                .ToList();
        Assert.Equal([(2, battleId)], CidsGenerals());
        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                Assert.Equal(FightStage.Awake, fight.Stage);
                foreach (var ship in fight.Ships.Where(ship => ship.Team == "red"))
                    (ship.Hp, ship.Destroyed) = (0, true);
            }
        );
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
        bob.Ask(Cmd.Heartbeat);

        // The loot is halved; Bob's half flies home with his assistance, and both records tell of both sides.
        var finish = Assert.Single(bob.Pushes, push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
        var users = Look(bob, id, 2)["result"]!["users"]!;
        Assert.True((bool)users["attacker"]!["isWin"]!);
        long adas = (long)users["attacker"]!["robbed"]!["countables"]!["MINERALS"]!;
        var helper = users["attackers"]!.AsArray().Single()!;
        long bobs = (long)helper["robbed"]!["countables"]!["MINERALS"]!;
        Assert.Equal("BOB", (string)helper["playerName"]!);
        Assert.Equal(bobsLord, (int)helper["lords"]![0]!["lord"]!["lordId"]!);
        Assert.InRange(adas - bobs, 0, 1);
        // His result window shows his half as his prize and on his general's row, and Ada's half on hers.
        long Reward(JsonNode? holder) => (long?)holder?["countables"]?["MINERALS"] ?? 0;
        JsonNode? Row(int lord) =>
            finish["data"]!.AsArray().Single(entry => (int)entry!["lordId"]! == lord)!["resources"];
        Assert.Equal(
            (bobs, bobs, adas),
            (Reward(finish["reward"]), Reward(Row(bobsLord)), Reward(Row(robbery.Lords[0])))
        );
        Assert.True(_rig.Server.With("cid", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id)) < minerals);
        Assert.Equal([(1, null)], CidsGenerals());
        var back = Look(bob, assistance, 0);
        Assert.Equal((4, id), ((int)back["status"]!, (string)back["missionId"]!));
        Assert.Equal(bobs, (long)back["result"]!["users"]!["attackers"]![0]!["robbed"]!["countables"]!["MINERALS"]!);
        long bobsMinerals = _rig.Server.With("bob", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id));
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)back["nextUpdateDate"]! - Now() + 1000));
        Assert.Equal(5, (int)Look(bob, assistance, 0)["status"]!);
        Assert.True(
            _rig.Server.With("bob", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id))
                >= bobsMinerals + bobs
        );

        // Ada, away through it all, finds her half and Bob beside her at her next login; Cid's event names him.
        var again = _rig.Play("ada");
        var own = again.Ask(Cmd.MissionGetAll)["missions"]!.AsArray().Single(record => (string)record!["id"]! == id)!;
        Assert.Equal(adas, (long)own["result"]!["users"]!["attacker"]!["robbed"]!["countables"]!["MINERALS"]!);
        Assert.Equal("BOB", (string)own["result"]!["users"]!["attackers"]![0]!["playerName"]!);
        var told = _rig.Server.With(
            "cid",
            turn => turn.State<EventState>().Events.Single(record => (int)record["type"]! == EventLog.IncomingRobbery)
        );
        Assert.Equal(["BOB"], told["assistantUserNames"]!.AsArray().Select(name => (string)name!));
        Assert.Equal(adas + bobs, (long)told["robbed"]!["countables"]!["MINERALS"]!);
    }

    /// <summary>
    /// The robber and the ally who joined him see one lobby: the target's free general, or each bot that holds his base
    /// when none of his generals is free, named as his; and the lighter guard of a rival's home that the robber strikes
    /// back at, though the ally was never raided by him.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 1)]
    public void The_robber_and_the_ally_who_joined_him_see_the_same_defenders(
        bool targetHasAGeneral,
        bool targetRaidedTheRobber,
        int defenders
    )
    {
        var (ada, bob, _, (bobHome, bobsLord), id, robbery) = Robbery();
        if (!targetHasAGeneral)
            _rig.Server.With("cid", turn => Generals.Of(turn).Clear());
        if (targetRaidedTheRobber)
            _rig.Server.With("ada", turn => Missions.Attack(turn, turn.Transaction.TurnOf("cid")!, Spans.Minute));
        Assert.Null((string?)bob.Ask(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id))["error"]);
        _rig.Time.Advance(TimeSpan.FromMilliseconds(robbery.ArrivesAt - Now() + 1000));
        var seen = new[] { ada, bob }
            .Select(client =>
                client.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = id })["data"]!["defenders"]!.AsArray()
            )
            .ToList();
        Assert.Equal(seen[0].ToJsonString(), seen[1].ToJsonString());
        Assert.Equal(defenders, seen[0].Count);
        Assert.All(seen[0], general => Assert.Equal("CID", (string)general!["playerName"]!));
    }

    /// <summary>
    /// An ally from afar comes a little after the robbery, which waits for him: its lobby shows his general to the robber
    /// from the first, as it does to the ally himself, and the ally may choose him to fight by hand before he lands.
    /// </summary>
    [Fact]
    public void An_ally_still_on_his_way_to_the_robbery_is_in_its_lobby_and_may_choose_to_fight_by_hand()
    {
        var (ada, bob, _, (bobHome, bobsLord), id, robbery) = Robbery();
        _rig.Server.With(
            "bob",
            turn => Estate.Of(turn)[0].Place = Estate.Of(turn)[0].Place with { Lng = Estate.Of(turn)[0].Place.Lng + 20 }
        );
        var sent = bob.Ask(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id));
        string assistance = (string)sent["data"]!["id"]!;
        _rig.Time.Advance(TimeSpan.FromMilliseconds(robbery.ArrivesAt - Now() + 1000));
        Assert.Equal(0, (int)Look(bob, assistance, 0)["status"]!);

        foreach (var client in new[] { ada, bob })
            Assert.Equal(
                [robbery.Lords[0], bobsLord],
                client.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = id })["data"]!["attackers"]!
                    .AsArray()
                    .Select(general => (int)general!["lordId"]!)
                    .Order()
            );
        Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = bobsLord }));

        // Landed, he steers his ship in the battle that waited for him.
        _rig.Time.Advance(TimeSpan.FromSeconds(95));
        Assert.False(
            _rig.Server.With(
                "ada",
                turn => Battles.Of(turn).Single(fight => fight.MissionId == id).ShipOfLord(bobsLord)!.Autopilot
            )
        );
    }

    /// <summary>An assistance is refused past half of the robbery's flight, and to a player who has left the union.</summary>
    [Theory]
    [InlineData(false, "ASSIST_MISSION_TIME_OVERLIMIT")]
    [InlineData(true, "UNION_NOT_EXIST")]
    public void An_assistance_is_refused_too_late_or_outside_the_union(bool breaksUnion, string refusal)
    {
        var (_, bob, _, (bobHome, bobsLord), id, robbery) = Robbery();
        if (breaksUnion)
            _rig.Server.With("ada", turn => Diplomacy.Break(turn, turn.Transaction.TurnOf("bob")!));
        else
            _rig.Time.Advance(TimeSpan.FromMilliseconds((robbery.ArrivesAt - robbery.LeftAt) / 2 + 1000));

        Assert.Equal(refusal, bob.ErrorOf(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id)));
        Assert.Empty(_rig.Server.With("bob", GeneralMissions.Of));
    }

    /// <summary>An ally joins a robbery once: a second assistance, with other generals, is refused and sends nobody.</summary>
    [Fact]
    public void A_second_join_of_one_robbery_is_refused()
    {
        var (_, bob, _, (bobHome, bobsLord), id, _) = Robbery();
        var second = Muster("bob", "Bob the second");
        Assert.Null(bob.ErrorOf(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id)));

        Assert.Equal(
            "ASSIST_MISSION_ALREADY_JOINED",
            bob.ErrorOf(Cmd.MissionCreateAssistance, Assistance(second.Home, second.Lord, id))
        );
        Assert.Single(_rig.Server.With("bob", GeneralMissions.Of));
    }

    /// <summary>A robbery called off flies home in the ally's list too, his assistance comes home from it, and no battle is fought.</summary>
    [Fact]
    public void A_robbery_called_off_flies_home_in_the_ally_s_list_too()
    {
        var (ada, bob, _, (bobHome, bobsLord), id, robbery) = Robbery();
        Assert.Null(bob.ErrorOf(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id)));
        _rig.Time.Advance(TimeSpan.FromMilliseconds((robbery.ArrivesAt - robbery.LeftAt) / 4));
        Assert.Null(ada.ErrorOf(Cmd.MissionCancel, new { missionId = id }));

        Assert.Equal(4, (int)Look(bob, id, 2)["status"]!);
        _rig.Time.Advance(TimeSpan.FromMilliseconds(robbery.ArrivesAt - Now() + 61_000));
        Assert.Empty(_rig.Server.With("ada", turn => Battles.Of(turn)));
        var assistance = _rig.Server.With("bob", turn => GeneralMissions.Of(turn).Single());
        Assert.Equal((4, null), (assistance.Status, assistance.Result));
    }

    [Fact]
    public void A_robbery_hidden_from_allies_is_shown_to_none_of_them()
    {
        var (_, bob, _, (bobHome, bobsLord), id, _) = Robbery(visible: false);

        Assert.Equal(
            "MISSION_NOT_FOUND",
            bob.ErrorOf(Cmd.MissionGetSingle, new { missionId = id, ownership = new { type = 2 } })
        );
        Assert.Empty(_rig.Server.With("bob", AllyRaids.Of));
        Assert.Equal("MISSION_NOT_FOUND", bob.ErrorOf(Cmd.MissionCreateAssistance, Assistance(bobHome, bobsLord, id)));
    }

    [Fact]
    public void An_allys_support_at_the_players_base_is_among_his_missions_with_the_allys_generals_while_it_stands_there()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        var adas = Muster("ada", "Ada the first");
        var (bobHome, bobsLord) = Muster("bob", "Bob the first");
        _rig.Server.With("ada", turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf("bob")!));
        var sent = bob.Ask(
            Cmd.MissionCreateHelp,
            new
            {
                destination = new { username = "ADA", baseId = adas.Home },
                retreatPercentage = 40,
                lords = new[] { bobsLord },
                assistanceTime = 3_600_000,
                baseId = bobHome,
                accelerated = false,
            }
        );
        Assert.Null(sent["error"]);
        string id = (string)sent["data"]!["id"]!;
        JsonObject? AtAdas() =>
            ada.Ask(Cmd.MissionGetAll)["missions"]!
                .AsArray()
                .OfType<JsonObject>()
                .SingleOrDefault(mission => (string)mission["id"]! == id);

        // On its way it is Bob's alone; once it stands at Ada's base, she sees Bob's general there.
        Assert.Null(AtAdas());
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)sent["data"]!["nextUpdateDate"]! - Now() + 1000));
        var standing = AtAdas()!;
        Assert.Equal(
            (GeneralMissions.Support, 1, 2, "BOB", adas.Home, 40),
            (
                (int)standing["type"]!,
                (int)standing["status"]!,
                (int)standing["ownership"]!["type"]!,
                (string)standing["ownership"]!["playerName"]!,
                (int)standing["destination"]!["baseId"]!,
                (int)standing["retreatPercentage"]!
            )
        );
        var general = standing["lords"]!.AsArray().Single()!;
        Assert.Equal(
            (bobsLord, "BOB", id),
            ((int)general["lordId"]!, (string)general["playerName"]!, (string)general["position"]!["missionId"]!)
        );
        Assert.Equal(id, (string)Look(ada, id, 2)["id"]!);

        // When its stay is over it flies home, and is no longer hers to see.
        _rig.Time.Advance(TimeSpan.FromHours(1));
        Assert.Null(AtAdas());
    }
}
