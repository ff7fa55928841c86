using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// A real player robbed by another real player of the same sandbox sees the robbery coming, may choose his defender,
/// and is told how it ended, when he is away too, as he is of a rival's raid.
/// </summary>
public sealed class SandboxIncomingRobberyTests : IDisposable
{
    readonly SandboxRig _rig = new(SpareMissionSlots.On);

    public void Dispose() => _rig.Dispose();

    long Now() => _rig.Time.GetUtcNow().ToUnixTimeMilliseconds();

    static IEnumerable<JsonNode> Pushed(WireClient client, Cmd code) =>
        client.Pushes.Where(push => (int)push["cmd"]! == (int)code).Select(push => push["data"]!);

    /// <summary>One of the player's missions as he sees it, by whose it is to him (1 another's attack on him).</summary>
    internal static JsonNode Look(WireClient client, string id, int ownership = 1) =>
        client.Ask(Cmd.MissionGetSingle, new { missionId = id, ownership = new { type = ownership } })["data"]!;

    /// <summary>Gives the player's main base microchips for a mission and a new general to send.</summary>
    internal static (int Home, int Lord) Muster(SandboxRig rig, string name, string general) =>
        rig.Server.With(
            name,
            turn =>
            {
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                return (turn.MainBase.Id, Generals.Recruit(turn, "WARRIOR", general).Id);
            }
        );

    (int Home, int Lord) Muster(string name) => Muster(_rig, name, $"{name} the first");

    /// <summary>Sends one general from a base of the player to rob another player's base, or to take it.</summary>
    internal static JsonObject Rob(
        WireClient robber,
        (string Name, int BaseId) target,
        int from,
        int lord,
        bool visible = false,
        Cmd kind = Cmd.MissionCreateRobbery
    ) =>
        robber.Ask(
            kind,
            new
            {
                destination = new
                {
                    username = target.Name,
                    baseId = target.BaseId,
                    playerType = 0,
                },
                retreatPercentage = 0,
                lords = new[] { lord },
                visible,
                baseId = from,
                accelerated = false,
            }
        );

    (WireClient Ada, WireClient Bob, string Id, GeneralMission Mission, int BobsLord) SendRobbery()
    {
        var ada = _rig.Play("ada");
        var bob = _rig.Play("bob");
        var (adaHome, adaLord) = Muster("ada");
        var (bobHome, bobLord) = Muster("bob");
        var sent = Rob(ada, ("BOB", bobHome), adaHome, adaLord);
        Assert.Null((string?)sent["error"]);
        string id = (string)sent["data"]!["id"]!;
        return (ada, bob, id, _rig.Server.With("ada", turn => GeneralMissions.Of(turn).Single()), bobLord);
    }

    [Fact]
    public void The_robbed_player_sees_the_robbery_coming_leaves_his_defence_to_the_server_and_finds_its_result_at_his_next_login()
    {
        var (_, bob, id, mission, bobsLord) = SendRobbery();

        // Told at once, the robbery is in his list with its attacker and its arrival.
        var coming = Look(bob, id);
        Assert.Contains(Pushed(bob, Cmd.MissionNotificationExternalChange), data => (string)data["missionId"]! == id);
        Assert.Equal(
            (0, 1, "ADA"),
            ((int)coming["status"]!, (int)coming["ownership"]!["type"]!, (string)coming["ownership"]!["playerName"]!)
        );
        Assert.Equal(mission.ArrivesAt, (long)coming["nextUpdateDate"]!);
        Assert.Equal("BOB", (string)coming["destination"]!["username"]!);
        Assert.Contains(bob.Ask(Cmd.MissionGetAll)["missions"]!.AsArray(), record => (string)record!["id"]! == id);

        // Arrived, it waits for his choice, and no battle of his own starts beside the robber's.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        Assert.Equal(2, (int)Look(bob, id)["status"]!);
        var sides = bob.Ask(Cmd.MissionGetLordsInvolvedToBattle, new { missionId = id })["data"]!;
        Assert.Contains(sides["defenders"]!.AsArray(), general => (int)general!["lordId"]! == bobsLord);
        Assert.Equal(
            [(mission.Lords[0], "ADA")],
            sides["attackers"]!.AsArray().Select(general => ((int)general!["lordId"]!, (string)general["playerName"]!))
        );
        Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id }));
        bob.Dispose();

        _rig.Time.Advance(TimeSpan.FromSeconds(62));
        Assert.Empty(_rig.Server.With("bob", turn => Battles.Of(turn)));
        long minerals = _rig.Server.With("bob", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id));
        _rig.Server.With(
            "ada",
            turn =>
            {
                foreach (var ship in Battles.Of(turn).Single(fight => fight.MissionId == id).Ships)
                    if (ship.Team == "red")
                        (ship.Hp, ship.Destroyed) = (0, true);
            }
        );
        _rig.Time.Advance(TimeSpan.FromSeconds(5));

        // Away when it was decided, he finds it at his next login: robbed, in his list and his events.
        var back = _rig.Play("bob");
        var ended = back.Ask(Cmd.MissionGetAll)["missions"]!.AsArray().Single(record => (string)record!["id"]! == id)!;
        Assert.Equal(4, (int)ended["status"]!);
        var defender = ended["result"]!["users"]!["defender"]!;
        Assert.False((bool)defender["isWin"]!);
        Assert.Contains(defender["lords"]!.AsArray(), lord => (int)lord!["lord"]!["lordId"]! == bobsLord);
        long robbed = (long)ended["result"]!["users"]!["attacker"]!["robbed"]!["countables"]!["MINERALS"]!;
        Assert.True(robbed > 0);
        Assert.True(_rig.Server.With("bob", turn => turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id)) < minerals);
        var told = _rig.Server.With(
            "bob",
            turn => turn.State<EventState>().Events.Single(record => (int)record["type"]! == EventLog.IncomingRobbery)
        );
        Assert.Equal(
            ("ADA", false, robbed),
            ((string)told["username"]!, (bool)told["isWin"]!, (long)told["robbed"]!["countables"]!["MINERALS"]!)
        );
    }

    [Fact]
    public void A_target_who_chose_his_general_and_is_here_is_taken_into_the_robber_s_battle_and_fights_it_himself()
    {
        var (_, bob, id, mission, bobsLord) = SendRobbery();
        // The robber's general is a point short of his next level, which the fight brings him.
        _rig.Server.With(
            "ada",
            turn =>
            {
                var general = Generals.Of(turn).Single(general => general.Id == mission.Lords[0]);
                (general.Level, general.Experience) = (4, 1499);
            }
        );
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = bobsLord }));
        // The robber is away: the target's own account, asking after the robbery, brings its battle about.
        _rig.Time.Advance(TimeSpan.FromSeconds(62));
        Assert.Equal(3, (int)Look(bob, id)["status"]!);
        bob.Ask(Cmd.Heartbeat);

        var start = bob.Pushes.Single(push => (int)push["cmd"]! == (int)Cmd.StartBattle);
        string battleId = (string)start["battleId"]!;
        Assert.Equal(bobsLord, (int)start["lordId"]!);
        Guid bobsId = _rig.Server.With("bob", turn => turn.Account.Id);
        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                Assert.Equal(FightStage.Waiting, fight.Stage);
                var own = fight.ShipOfLord(bobsLord)!;
                Assert.Equal(("red", bobsId, false), (own.Team, own.Owner, own.Autopilot));
                // The robber left his choice to the server, so his side fights on autopilot.
                Assert.All(
                    fight.Ships.Where(ship => ship.Team == "blue" && ship.IsHuman),
                    ship => Assert.True(ship.Autopilot)
                );
            }
        );
        Assert.Null(bob.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = bobsLord }));
        _rig.Time.Advance(TimeSpan.FromSeconds(21));
        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                Assert.Equal(FightStage.Awake, fight.Stage);
                foreach (var ship in fight.Ships.Where(ship => ship.Team == "blue"))
                    (ship.Hp, ship.Destroyed) = (0, true);
                fight.ShipOfLord(bobsLord)!.Hp -= 7;
            }
        );
        var (adasWhole, bobsWhole) = (Hull("ada", mission.Lords[0]).Minibots, Hull("bob", bobsLord).Minibots);
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
        bob.Ask(Cmd.Heartbeat);

        var result = Assert.Single(bob.Pushes, push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
        var ended = Look(bob, id);
        Assert.True((bool)ended["result"]!["users"]!["defender"]!["isWin"]!);
        Assert.Null(
            _rig.Server.With("bob", turn => Generals.Of(turn).Single(general => general.Id == bobsLord).BattleId)
        );
        // Each comes home with the hull he ended with, and the defender's table shows the robber's loss beside his own.
        Assert.Equal((0, bobsWhole - 7), (Hull("ada", mission.Lords[0]).Minibots, Hull("bob", bobsLord).Minibots));
        Assert.Equal((adasWhole, 7), (LostIn(result, mission.Lords[0]), LostIn(result, bobsLord)));
        // His table shows the robber's general at the level he reached, as the robber's own does.
        int reached = _rig.Server.With(
            "ada",
            turn => Generals.Of(turn).Single(general => general.Id == mission.Lords[0]).Level
        );
        Assert.Equal(5, reached);
        Assert.Equal(
            reached,
            (int)result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == mission.Lords[0])!["level"]!
        );
    }

    /// <summary>The minibots aboard a general's ship and as many as it holds.</summary>
    (int Minibots, int Limit) Hull(string player, int lord) =>
        _rig.Server.With(
            player,
            turn =>
            {
                var general = Generals.Of(turn).Single(general => general.Id == lord);
                return (general.Minibots, Generals.MinibotsLimit(turn, general));
            }
        );

    static int LostIn(JsonObject result, int lord) =>
        (int)result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lord)!["minibots"]!;

    /// <summary>
    /// A target who left his defence to the server and comes back while it is fought joins it from his general's card, or
    /// by choosing to fight it himself:
    /// the battle hands him the ships it flew for his generals, to switch between and steer, and its result is his too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_target_who_left_his_defence_to_the_server_comes_in_and_takes_his_generals_ships_over(bool byLobby)
    {
        var (_, bob, id, mission, bobsLord) = SendRobbery();
        int second = Muster(_rig, "bob", "bob the second").Lord;
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 62_000));
        Assert.Equal(3, (int)Look(bob, id)["status"]!);
        string battleId = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.MissionId == id).Id);
        List<(int Type, string? Battle)> Positions() =>
            [
                .. bob.Ask(Cmd.HangarGetLords)["lords"]!
                    .AsArray()
                    .Select(general =>
                        ((int)general!["position"]!["type"]!, (string?)general["position"]!["battleId"])
                    ),
            ];
        Assert.Equal([(2, battleId), (2, battleId)], Positions());

        // Choosing to fight by hand once the battle has begun takes him in as his card does.
        if (byLobby)
            Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = bobsLord }));
        else
            bob.Ask(Cmd.EnterGeneralsBattle, new { lordId = bobsLord });
        var start = bob.Await(push => (int)push["cmd"]! == (int)Cmd.StartBattle);
        Assert.Null(start["error"]);
        Assert.Equal((bobsLord, battleId), ((int)start["lordId"]!, (string)start["battleId"]!));
        Guid bobsId = _rig.Server.With("bob", turn => turn.Account.Id);
        int shipId = _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                foreach (int lord in new[] { bobsLord, second })
                {
                    var ship = fight.ShipOfLord(lord)!;
                    Assert.Equal(("red", bobsId, true, -1L), (ship.Team, ship.Owner, ship.Autopilot, ship.FlownFor));
                }
                return fight.ShipOfLord(bobsLord)!.Id;
            }
        );
        Assert.Null(bob.ErrorOf(Cmd.GetBattleData, new { battleId, lordId = bobsLord }));
        Assert.Null(bob.ErrorOf(Cmd.GetBattleConfig, new { battleId, lordId = second }));
        Assert.Null(bob.ErrorOf(Cmd.DeactivateAutopilot, new { battleId, shipId }));
        Assert.False(_rig.Server.With("ada", turn => Battles.Find(turn, battleId)!.Ship(shipId)!.Autopilot));

        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                foreach (var ship in fight.Ships)
                    if (ship.Team == "blue")
                        (ship.Hp, ship.Destroyed) = (0, true);
                fight.ShipOfLord(second)!.Hp -= 5;
            }
        );
        int whole = Hull("bob", second).Minibots;
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
        bob.Ask(Cmd.Heartbeat);

        var result = Assert.Single(bob.Pushes, push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
        Assert.Equal((whole - 5, 5), (Hull("bob", second).Minibots, LostIn(result, second)));
        var defender = Look(bob, id)["result"]!["users"]!["defender"]!;
        Assert.True((bool)defender["isWin"]!);
        Assert.Equal(
            [bobsLord, second],
            defender["lords"]!.AsArray().Select(lord => (int)lord!["lord"]!["lordId"]!).Order()
        );
        Assert.Equal([(1, null), (1, null)], Positions());
        Assert.Empty(_rig.Server.With("bob", turn => turn.State<FightState>().Elsewhere));
    }

    /// <summary>A general away on a mission is neither offered to defend nor taken when chosen: the battle could not have him.</summary>
    [Fact]
    public void A_general_away_on_a_mission_is_no_defender_of_a_robbery()
    {
        var (_, bob, id, mission, _) = SendRobbery();
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        int away = _rig.Server.With(
            "bob",
            turn =>
            {
                var general = Generals.Recruit(turn, "WARRIOR", "Bob the traveller");
                general.MissionId = "far-away";
                return general.Id;
            }
        );

        Assert.DoesNotContain("Bob the traveller", Look(bob, id).ToJsonString());
        Assert.Equal("LORD_NOT_FOUND", bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = away }));
    }

    /// <summary>
    /// A push that takes a player into a battle may come out of another player's command, a robber's: it names the
    /// battle's balancer when that is another than the one of the player's own link, whoever's command it is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_of_a_battle_names_its_balancer_by_the_player_s_own_link(bool onTheBattlesBalancer)
    {
        using var rig = new SandboxRig(options => options with { ExtraBalancers = ["127.0.0.2"] });
        rig.Server.CreateAccount("bob", rig.Password, "bob", developed: false);
        var (fight, general) = rig.Server.With(
            "bob",
            turn =>
            {
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                var general = Generals.Recruit(turn, "WARRIOR", "Bob the first");
                return (FightMaking.Make(turn, "DEMO", general), general);
            }
        );
        var balancers = rig.Server.World.Balancers;
        string home = Battles.BalancerOf(fight.Id, balancers);
        var bob = rig.Play("bob", balancer: onTheBattlesBalancer ? home : balancers.First(other => other != home));

        // No link of this change is the player's, as when the robber's command carries the push.
        rig.Server.With("bob", turn => Battles.PushStart(turn, fight, general));
        bob.Ask(Cmd.Heartbeat);

        var start = bob.Pushes.Single(push => (int)push["cmd"]! == (int)Cmd.StartBattle);
        Assert.Equal(onTheBattlesBalancer ? null : home, (string?)start["address"]);
    }

    [Fact]
    public void A_robbery_turned_home_flies_off_from_the_target_s_list_without_a_battle()
    {
        var (ada, bob, id, mission, _) = SendRobbery();
        _rig.Time.Advance(TimeSpan.FromMilliseconds((mission.ArrivesAt - mission.LeftAt) / 2));
        Assert.Null(ada.ErrorOf(Cmd.MissionCancel, new { missionId = id }));
        Assert.Equal(4, (int)Look(bob, id)["status"]!);
        Assert.Equal(
            2,
            Pushed(bob, Cmd.MissionNotificationExternalChange).Count(data => (string)data["missionId"]! == id)
        );

        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - mission.LeftAt + 1000));
        Assert.Equal(5, (int)Look(bob, id)["status"]!);
        Assert.Null(Look(bob, id)["result"]);
        Assert.Empty(
            _rig.Server.With(
                "bob",
                turn =>
                    turn.State<EventState>().Events.Where(record => (int)record["type"]! == EventLog.IncomingRobbery)
            )
        );
    }

    [Theory]
    [InlineData(Cmd.MissionCreateRobbery, 2, EventLog.IncomingRobbery)]
    [InlineData(Cmd.MissionCreateCapture, 3, EventLog.IncomingCapture)]
    public void The_target_is_told_of_another_player_s_attack_as_the_kind_of_mission_it_is(Cmd kind, int type, int told)
    {
        var ada = _rig.Play("ada");
        var bob = _rig.Play("bob");
        var (adaHome, adaLord) = Muster("ada");
        var (bobHome, _) = Muster("bob");
        var sent = Rob(ada, ("BOB", bobHome), adaHome, adaLord, kind: kind);
        Assert.Null((string?)sent["error"]);
        string id = (string)sent["data"]!["id"]!;

        Assert.Equal(type, (int)Look(bob, id)["type"]!);
        var listed = bob.Ask(Cmd.MissionGetAll)["missions"]!.AsArray().Single(record => (string)record!["id"]! == id);
        Assert.Equal(type, (int)listed!["type"]!);

        // Once it is decided, his events tell of it as that kind too.
        int Told() =>
            _rig.Server.With(
                "bob",
                turn => turn.State<EventState>().Events.Count(record => (int)record["type"]! is 50 or 51)
            );
        for (int waited = 0; waited < 200 && Told() == 0; waited++)
            _rig.Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(
            [told],
            _rig.Server.With(
                "bob",
                turn =>
                    turn.State<EventState>()
                        .Events.Select(record => (int)record["type"]!)
                        .Where(found => found is 50 or 51)
                        .ToList()
            )
        );
    }
}
