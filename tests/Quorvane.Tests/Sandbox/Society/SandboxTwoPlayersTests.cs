using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Two real players of one sandbox, whose accounts reach each other as their time passes: a union that ends while
/// both are away, and the robberies and spies between them.
/// </summary>
public sealed class SandboxTwoPlayersTests : IDisposable
{
    readonly SandboxRig _rig = new(options => options with { RivalsRaid = true });

    public void Dispose() => _rig.Dispose();

    /// <summary>Ada and Bob, each with a general, in a union that Ada has asked to end; both then log out.</summary>
    void AlliesParting()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        SandboxIncomingRobberyTests.Muster(_rig, "ada", "Ada the first");
        SandboxIncomingRobberyTests.Muster(_rig, "bob", "Bob the first");
        _rig.Server.With("ada", turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf("bob")!));
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyUnionBreak, new { interactingUserName = "BOB" }));
        ada.Dispose();
        bob.Dispose();
    }

    [Fact]
    public void Both_allies_log_in_after_their_union_ended_while_both_were_away()
    {
        AlliesParting();
        _rig.Time.Advance(TimeSpan.FromMinutes(66));

        foreach (var name in new[] { "ada", "bob" })
        {
            var client = _rig.Connect();
            Assert.Null(client.ErrorOf(Cmd.Login, new { name, password = _rig.Password }));
            Assert.Null((string?)client.Ask(Cmd.ServerReady)["error"]);
            var unions = client.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!["unions"]!.AsArray();
            Assert.DoesNotContain(unions, union => (string)union!["playerName"]! is "ADA" or "BOB");
        }
        Assert.DoesNotContain(_rig.Log, line => line.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Once their union has ended, Ada spies on Bob twice, Bob told as each landing comes, until her inspection shows
    /// what a raid could take, just as Bob holds it; then she robs him, he chooses his defender while the robbery waits,
    /// and both records of it tell of the same defenders and of the loot that went from his base to hers.
    /// </summary>
    [Fact]
    public void After_their_union_one_spies_on_the_other_and_robs_him_and_both_sides_agree()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        var (adaHome, adasLord) = SandboxIncomingRobberyTests.Muster(_rig, "ada", "Ada the first");
        var (bobHome, bobsLord) = SandboxIncomingRobberyTests.Muster(_rig, "bob", "Bob the first");
        _rig.Server.With("ada", turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf("bob")!));
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyUnionBreak, new { interactingUserName = "BOB" }));
        _rig.Time.Advance(TimeSpan.FromMinutes(61));
        bob.Ask(Cmd.Heartbeat);
        Assert.Empty(ada.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!["unions"]!.AsArray());

        // The rival who raided her holds her one espionage slot: she calls those spies home first.
        string rival = _rig.Server.With("ada", turn => Diplomacy.SpiedBy(turn).Single().Rival.Account.Name);
        var home = new { destination = new { playerName = rival } };
        Assert.Null(ada.ErrorOf(Cmd.EspionageBreakLinkWithEnemy, home));
        _rig.Server.With("ada", turn => turn.Estate.Add(turn, "SPY", 1, adaHome));
        var spies = new
        {
            baseId = adaHome,
            destination = new
            {
                username = "BOB",
                baseId = bobHome,
                playerType = 0,
            },
            spies = 1,
            accelerated = false,
        };
        var sent = ada.Ask(Cmd.MissionCreateEspionage, spies);
        Assert.Null((string?)sent["error"]);
        // His link is told at once to come back by their landing, and so is each answer that he gets meanwhile.
        long landing = (long)sent["data"]!["nextUpdateDate"]!;
        Assert.InRange((long)bob.Ask(Cmd.LoadBasesData)["nextUpdateTime"]!, Now(), landing);
        Assert.Contains(bob.Pushes, push => (long?)push["nextUpdateTime"] <= landing);
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)sent["data"]!["nextUpdateDate"]! - Now() + 1000));
        // Her game's next question passes her time, in which they land; his link hears of it at once.
        ada.Ask(Cmd.DiplomacyDiplomacyGet);
        bob.Ask(Cmd.Heartbeat);
        Assert.Contains(
            bob.Pushes,
            push => (int)push["cmd"]! == (int)Cmd.EventNotification && (int)push["data"]!["type"]! == IncomingEspionage
        );
        var told = Event("bob", IncomingEspionage);
        var report = Event("ada", OutcomingEspionage);
        Assert.Equal(("ADA", "BOB"), ((string)told["username"]!, (string)report["username"]!));
        foreach (var key in new[] { "baseName", "accessLevelId", "battleLog" })
            Assert.Equal(told[key]!.ToJsonString(), report[key]!.ToJsonString());
        var seen = ada.Ask(Cmd.DiplomacyGetInspectionData, new { interactingUserName = "BOB" })["data"]!;
        Assert.Equal(
            _rig.Server.With("bob", turn => turn.Estate.Bases(turn).Select(own => own.Id).ToList()),
            seen["bases"]!.AsArray().Select(seenBase => (int)seenBase!["id"]!)
        );

        // She loads a few rockets; he flies with an empty hold, as a newcomer does.
        _rig.Server.With(
            "ada",
            turn => Generals.Of(turn).Single(general => general.Id == adasLord).Weapons = [new(0, Shells.Bazooka, 5)]
        );
        var robbery = SandboxIncomingRobberyTests.Rob(ada, ("BOB", bobHome), adaHome, adasLord);
        Assert.Null((string?)robbery["error"]);
        string id = (string)robbery["data"]!["id"]!;
        var mission = _rig.Server.With("ada", turn => GeneralMissions.Of(turn).Single(mission => mission.Id == id));
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id, lordId = bobsLord }));
        _rig.Time.Advance(TimeSpan.FromMinutes(10));
        ada.Ask(Cmd.Heartbeat);
        bob.Ask(Cmd.Heartbeat);

        var robbers = _rig.Server.With("ada", turn => GeneralMissions.Of(turn).Single(mission => mission.Id == id));
        var robbed = _rig.Server.With(
            "bob",
            turn => turn.State<MissionState>().IncomingAttacks.Single(attack => attack.Id == id)
        );
        Assert.NotNull(robbers.Result);
        Assert.Equal(Loot(robbers.Result!), Loot(robbed.Result!));
        // Her record names his defender as his own does: both tell one battle.
        Assert.Contains(
            robbed.Result!["users"]!["defender"]!["lords"]!.AsArray(),
            lord => (int)lord!["lord"]!["lordId"]! == bobsLord
        );
        Assert.Equal(robbers.Result!["users"]!.ToJsonString(), robbed.Result!["users"]!.ToJsonString());
        // Each general's record tells what left his hold and the hull he lost, not his moves and shield reloads, which
        // cost nothing.
        int left = _rig.Server.With(
            "ada",
            turn => Generals.Of(turn).Single(general => general.Id == adasLord).Weapons.Sum(weapon => weapon.Quantity)
        );
        var users = robbed.Result!["users"]!;
        Assert.Equal(
            5 - left,
            users["attacker"]!["lords"]!.AsArray().Sum(lord => (int?)lord!["spent"]!["countables"]!["BAZOOKA"] ?? 0)
        );
        Assert.All(
            users["attacker"]!["lords"]!.AsArray().Concat(users["defender"]!["lords"]!.AsArray()),
            lord =>
                Assert.DoesNotContain(
                    lord!["spent"]!["countables"]!.AsObject(),
                    spent => spent.Key is not ("BAZOOKA" or "MINIBOT")
                )
        );
    }

    /// <summary>
    /// A defender who leaves his base to the server has his general flown by it in the robber's battle, and the robber's
    /// table names that general by his kind and base, as it names the robber's own.
    /// </summary>
    [Fact]
    public void The_robber_s_table_names_a_defender_left_to_the_server_by_his_kind_and_base()
    {
        var (ada, _, _) = RobbedWithTheServersDefender();

        var table = ada.Pushes.Last(IsFinish)["data"]!.AsArray().OfType<JsonObject>().ToList();
        var defender = table.Single(entry => (string?)entry["lordName"] == "Bob the first");
        string bobsBase = _rig.Server.With("bob", turn => turn.MainBase.Name);
        Assert.Equal(
            ("BOB", "WARRIOR", bobsBase),
            ((string?)defender["username"], (string?)defender["lordType"], (string?)defender["baseName"])
        );
        var robber = table.Single(entry => (string?)entry["lordName"] == "Ada the first");
        Assert.Equal("WARRIOR", (string?)robber["lordType"]);
    }

    /// <summary>
    /// A defender left to the server fought for his base, so he earns experience as any general who fights does, and
    /// his owner's record of the robbery shows what he earned.
    /// </summary>
    [Fact]
    public void A_defender_left_to_the_server_earns_experience_and_his_record_shows_it()
    {
        var (_, id, before) = RobbedWithTheServersDefender();

        var (experience, shown) = _rig.Server.With(
            "bob",
            turn =>
            {
                var general = Generals.Of(turn).Single(general => general.Name == "Bob the first");
                var attack = turn.State<MissionState>().IncomingAttacks.Single(attack => attack.Id == id);
                var lord = attack.Result!["users"]!["defender"]!["lords"]!.AsArray().Single()!;
                return (general.Experience, (int)lord["exp"]!);
            }
        );
        Assert.True(shown > 0, "the record shows no experience for the defender");
        Assert.Equal(before + shown, experience);
    }

    // The server flew his ship and fired his shells, but his hold kept them all: the record told of shells spent that
    // he still had.
    [Fact]
    public void A_defender_left_to_the_server_has_the_shells_his_ship_fired_taken_from_his_hold()
    {
        var (_, id, _) = RobbedWithTheServersDefender(bobsShells: 10);

        var (left, spent) = _rig.Server.With(
            "bob",
            turn =>
            {
                var general = Generals.Of(turn).Single(general => general.Name == "Bob the first");
                var attack = turn.State<MissionState>().IncomingAttacks.Single(attack => attack.Id == id);
                var lord = attack.Result!["users"]!["defender"]!["lords"]!.AsArray().Single()!;
                return (
                    general.Weapons.Sum(weapon => weapon.Quantity),
                    (int?)lord["spent"]!["countables"]!["BAZOOKA"] ?? 0
                );
            }
        );
        Assert.True(spent > 0, "the server's defender fired nothing");
        Assert.Equal(10 - spent, left);
    }

    /// <summary>
    /// The robber and the defender that the server flew for Bob come home with the hull they ended the battle with:
    /// the robber's table shows what each lost, Bob's record of the robbery tells it as minibots spent, and his ship is
    /// short of its whole hull by as much until the hangar repairs it.
    /// </summary>
    [Fact]
    public void The_robber_and_a_defender_left_to_the_server_keep_the_hull_they_lost()
    {
        var (ada, id, _) = RobbedWithTheServersDefender(meanwhile: fight =>
        {
            fight.Ships.Single(ship => ship.IsHuman).Hp -= 9;
            fight.Ships.Single(ship => ship.FlownFor >= 0).Hp -= 4;
        });

        var table = ada.Pushes.Last(IsFinish)["data"]!.AsArray().OfType<JsonObject>().ToList();
        int Lost(string lord) => (int)table.Single(entry => (string?)entry["lordName"] == lord)["minibots"]!;
        (int Minibots, int Whole, JsonNode? Record) Hull(string player, string lord) =>
            _rig.Server.With(
                player,
                turn =>
                {
                    var general = Generals.Of(turn).Single(general => general.Name == lord);
                    var result =
                        player == "bob"
                            ? turn.State<MissionState>().IncomingAttacks.Single(attack => attack.Id == id).Result
                            : null;
                    return (
                        general.Minibots,
                        Generals.MinibotsLimit(turn, general),
                        result?["users"]!["defender"]!["lords"]!.AsArray().Single()
                    );
                }
            );
        var (adas, bobs) = (Hull("ada", "Ada the first"), Hull("bob", "Bob the first"));
        var (adaLost, bobLost) = (Lost("Ada the first"), Lost("Bob the first"));
        Assert.True(adaLost >= 9 && bobLost >= 4, $"hulls lost: {adaLost}, {bobLost}");
        Assert.Equal((adas.Whole - adaLost, bobs.Whole - bobLost), (adas.Minibots, bobs.Minibots));
        Assert.Equal(
            (bobLost == 0 ? null : bobLost, bobs.Minibots, bobs.Whole),
            (
                (int?)bobs.Record!["spent"]!["countables"]!["MINIBOT"],
                (int)bobs.Record["ship"]!["minibots"]!,
                (int)bobs.Record["ship"]!["minibotsCapacity"]!
            )
        );
    }

    /// <summary>
    /// Ada robs Bob, who leaves his defender to the server; the battle is stepped to its end. Ada's link, the
    /// robbery's id and the experience Bob's general had before it.
    /// </summary>
    (WireClient Ada, string Id, int Before) RobbedWithTheServersDefender(
        int bobsShells = 0,
        Action<Fight>? meanwhile = null
    )
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        var (adaHome, adasLord) = SandboxIncomingRobberyTests.Muster(_rig, "ada", "Ada the first");
        var (bobHome, bobsLord) = SandboxIncomingRobberyTests.Muster(_rig, "bob", "Bob the first");
        if (bobsShells > 0)
            _rig.Server.With(
                "bob",
                turn =>
                    Generals.Of(turn).Single(general => general.Id == bobsLord).Weapons = [
                        new(0, Shells.Bazooka, bobsShells),
                    ]
            );
        int before = _rig.Server.With(
            "bob",
            turn => Generals.Of(turn).Single(general => general.Id == bobsLord).Experience
        );
        var robbery = SandboxIncomingRobberyTests.Rob(ada, ("BOB", bobHome), adaHome, adasLord);
        Assert.Null((string?)robbery["error"]);
        string id = (string)robbery["data"]!["id"]!;
        var mission = _rig.Server.With("ada", turn => GeneralMissions.Of(turn).Single(mission => mission.Id == id));
        _rig.Time.Advance(TimeSpan.FromMilliseconds(mission.ArrivesAt - Now() + 1000));
        Assert.Null(bob.ErrorOf(Cmd.MissionJoinBattle, new { missionId = id }));
        bool changed = meanwhile is null;
        for (int waited = 0; waited < 300 && !ada.Pushes.Any(IsFinish); waited++)
        {
            _rig.Time.Advance(TimeSpan.FromSeconds(5));
            changed =
                changed
                || _rig.Server.With(
                    "ada",
                    turn =>
                        Battles.Of(turn).Find(fight => fight.MissionId == id && fight.Stage == FightStage.Awake)
                            is { } fight
                        && Apply(meanwhile!, fight)
                );
            ada.Ask(Cmd.MissionGetAll);
        }
        Assert.Contains(ada.Pushes, IsFinish);
        return (ada, id, before);
    }

    /// <summary>Changes a fight under way, once.</summary>
    static bool Apply(Action<Fight> change, Fight fight)
    {
        change(fight);
        return true;
    }

    static bool IsFinish(JsonObject push) => (int)push["cmd"]! == (int)Cmd.FinishBattle;

    const int IncomingEspionage = 31;
    const int OutcomingEspionage = 35;

    JsonObject Event(string name, int type) =>
        _rig.Server.With(name, turn => turn.State<EventState>().Events.Single(record => (int)record["type"]! == type));

    long Now() => _rig.Time.GetUtcNow().ToUnixTimeMilliseconds();

    static string Loot(JsonObject result) => result["users"]!["attacker"]!["robbed"]!.ToJsonString();

    /// <summary>
    /// The sandbox robs in the name of the players it plays, never in a real one's: two real allies, each with a
    /// general to join with, are shown no robbery that the other didn't send.
    /// </summary>
    [Fact]
    public void No_robbery_is_made_in_a_real_ally_s_name()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        SandboxIncomingRobberyTests.Muster(_rig, "ada", "Ada the first");
        SandboxIncomingRobberyTests.Muster(_rig, "bob", "Bob the first");
        _rig.Server.With("ada", turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf("bob")!));
        foreach (var step in new[] { 1, 25, 180 })
        {
            _rig.Time.Advance(TimeSpan.FromMinutes(step));
            ada.Ask(Cmd.Heartbeat);
            bob.Ask(Cmd.Heartbeat);
        }

        foreach (var name in new[] { "ada", "bob" })
            Assert.Empty(_rig.Server.With(name, AllyRaids.Of));
    }

    /// <summary>
    /// Ada's spies land on Cid, whose mail can't be read, long after her last login: the slices before the landing
    /// passed, the one of the landing fails, and the login that follows fails too, without keeping any of it.
    /// </summary>
    [Fact]
    public void A_catch_up_that_fails_keeps_nothing_of_its_slices()
    {
        _rig.Play("ada");
        _rig.Play("cid");
        _rig.Server.With(
            "ada",
            turn =>
            {
                var cid = turn.Transaction.TurnOf("cid")!;
                turn.Estate.Add(turn, "SPY", 1, turn.MainBase.Id);
                Missions.SendSpies(turn, Missions.EspionageType, cid, cid.MainBase, 1, 50 * Spans.Minute);
            }
        );
        string ada = _rig.Server.With("ada", turn => turn.Account.Id.ToString("N"));
        string cid = _rig.Server.With("cid", turn => turn.Account.Id.ToString("N"));
        _rig.Restart();
        // A save that can't be read stops the start, so the mail goes bad once the sandbox holds it.
        var held = _rig.Server.World.Accounts.ById(Guid.Parse(cid))!;
        held.Sections["MailState"] = System
            .Text.Json.JsonDocument.Parse(
                held.Sections["MailState"].GetRawText().Replace("\"letters\"", "\"oldLetters\"")
            )
            .RootElement.Clone();
        string before = _rig.SavedAccounts()[ada];
        long reached = _rig.Server.World.Accounts.ById(Guid.Parse(ada))!.CaughtUpTo;

        _rig.Time.Advance(TimeSpan.FromMinutes(66));
        var client = _rig.Connect();
        Assert.Equal(
            "INTERNAL_SERVER_ERROR",
            client.ErrorOf(Cmd.Login, new { name = "ada", password = _rig.Password })
        );

        Assert.Contains(_rig.Log, line => line.StartsWith("Catching up", StringComparison.Ordinal));
        Assert.Equal(before, _rig.SavedAccounts()[ada]);
        Assert.Equal(reached, _rig.Server.World.Accounts.ById(Guid.Parse(ada))!.CaughtUpTo);
    }
}
