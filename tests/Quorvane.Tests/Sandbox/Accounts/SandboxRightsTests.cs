/*
 * Checks the sandbox's rights by sending commands from accounts that lack them and comparing the
 * server's state before and after. Two kinds of evidence are used: the saved accounts as text,
 * which show whether a command changed anything, and the time up to which an account has been
 * caught up, which moves when a command opens it. For the second kind the clock must move before
 * the command, or an opening would leave no trace. The helpers at the end build request bodies
 * from the ids found in the saves.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What a plain account may not do, whatever its client sends.</summary>
public sealed class SandboxRightsTests
{
    [Fact]
    public void Every_staff_command_from_a_plain_account_is_refused_and_changes_nothing()
    {
        using var rig = new SandboxRig();
        var plain = rig.Play("ada", developed: true);
        // The list comes from the server's own table of access, so a command later marked for
        // staff is tried here without a change to the test.
        var staff = Enum.GetValues<Cmd>()
            .Where(code => rig.Server.World.Features.AccessOf(code) == Access.Staff)
            .ToList();
        var before = rig.SavedAccounts();

        // Assert.All passes on an empty list, so a table without staff commands must fail here.
        Assert.NotEmpty(staff);
        // No parameters are sent, so the refusal must not depend on them. The code stands on both
        // sides of the comparison so that a failure names the command.
        Assert.All(staff, code => Assert.Equal((code, Refusal.NotAllowed), (code, plain.ErrorOf(code))));
        Assert.Equal(before, rig.SavedAccounts());
    }

    [Fact]
    public void A_game_master_s_tools_refuse_a_configurator_and_admit_the_role_given_to_a_login_when_it_comes()
    {
        // The roles are given to logins that have no account yet; both are played only afterwards,
        // so the keeper's role has to be found when his login comes.
        using var rig = new SandboxRig(options =>
            options with
            {
                Staff = StaffRoles.Parse(["CONFIG:Configurator", "keeper:GameMaster"]),
            }
        );
        var configurator = rig.Play("config", developed: true);
        var keeper = rig.Play("keeper", developed: true);
        var tools = Enum.GetValues<Cmd>()
            .Where(code => rig.Server.World.Features.AccessOf(code) == Access.GameMaster)
            .ToList();
        int home = rig.Server.With("keeper", turn => turn.MainBase.Id);

        // Proves that the list isn't empty and that the tool tried by the keeper below is among
        // those refused to the configurator.
        Assert.Contains(Cmd.SetResources, tools);
        Assert.All(tools, code => Assert.Equal((code, Refusal.NotAllowed), (code, configurator.ErrorOf(code))));
        Assert.Null(
            keeper.ErrorOf(
                Cmd.SetResources,
                new
                {
                    type = 701,
                    quantity = 5000,
                    baseId = home,
                }
            )
        );
        // Read from the server's state and not from the answer, so the command must really have
        // stored the quantity.
        Assert.Equal(5000, rig.Server.With("keeper", turn => turn.Estate.Count(turn, "TRITIUM", home)));
        // The error is InvalidParameter and not NotAllowed: the keeper gets past the check of
        // access, and it is the unknown type that stops him.
        Assert.Equal(
            Refusal.InvalidParameter,
            keeper.ErrorOf(
                Cmd.SetResources,
                new
                {
                    type = 999,
                    quantity = 5,
                    baseId = home,
                }
            )
        );
        // An entry needs both a login and a role with a colon between; a bare login is an error
        // and not a plain account.
        Assert.Throws<ArgumentException>(() => StaffRoles.Parse(["keeper"]));
    }

    /// <summary>The keys by which a command names one of the sender's own things, and where an account keeps them.</summary>
    static readonly (string[] Keys, Func<JsonNode, IEnumerable<JsonNode?>> Found)[] OwnThings =
    [
        (["baseId", "sourceBaseId"], account => Each(account, "EstateState", "bases")),
        (
            ["buildingId"],
            account => Each(account, "EstateState", "bases").SelectMany(home => Items(home?["buildings"]))
        ),
        (["lordId"], account => Each(account, "GeneralState", "generals")),
        (
            ["cardId", "officerId", "contractId", "id"],
            account =>
                Each(account, "CardState", "stored")
                    .Concat(Each(account, "GeneralState", "generals").SelectMany(lord => Items(lord?["cards"])))
        ),
        (
            ["missionId"],
            account =>
                (account["sections"]?["MissionState"] as JsonObject ?? []).Select(kind => kind.Value).SelectMany(Items)
        ),
        (["battleId"], account => Each(account, "FightState", "fights")),
        (["letterId"], account => Each(account, "MailState", "letters")),
    ];

    /// <summary>What the other keys hold, so that a command that names the sender's own things can succeed.</summary>
    static readonly Dictionary<string, JsonNode> Plain = new()
    {
        ["type"] = 1,
        ["quantity"] = 1,
        ["level"] = 1,
        ["index"] = 0,
        ["slot"] = 0,
        ["count"] = 1,
        ["spies"] = 1,
        ["pilots"] = 1,
        ["accelerated"] = false,
        ["enabled"] = true,
        ["state"] = true,
        ["name"] = "Probe",
        ["text"] = "probe",
        ["currency"] = "CREDITS",
        ["weaponType"] = 1,
    };

    /// <summary>
    /// Bob sends the commands open to players, first with none of his things, then with his own
    /// until one goes ahead, then with Ada's. Only the last request is judged. The earlier ones
    /// show that a refusal comes from whose thing is named and not from a body that could never
    /// work.
    /// </summary>
    [Fact]
    public void A_command_that_names_another_player_s_things_is_refused_and_changes_nothing()
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true);
        var bob = rig.Play("bob", developed: true);
        var (ada, own) = (IdOf(rig, "ada"), IdOf(rig, "bob"));
        var saved = rig.SavedAccounts();
        // Both sets of ids are read from the saves once, before any command is sent.
        var theirs = ThingsOf(JsonNode.Parse(saved[ada])!);
        var mine = ThingsOf(JsonNode.Parse(saved[own])!);
        // Ids can be the same in both accounts, and one that Bob has too would name his own thing.
        // If Ada has 1, 2 and 3 and Bob has 1 and 2, only 3 is left to probe with.
        foreach (var key in theirs.Keys)
            theirs[key] = [.. theirs[key].Where(id => !mine[key].Any(same => JsonNode.DeepEquals(same, id)))];
        var commands = Enum.GetValues<Cmd>()
            .Where(code => rig.Server.World.Features.AccessOf(code) == Access.Player && !Unprobed.Contains(code));
        var (holes, tried) = (new List<string>(), new List<Cmd>());

        foreach (var code in commands)
        {
            // A command that gets by without naming anything of the sender's own has nothing to probe.
            if (Succeeds(bob.Ask(code, Body(null, Variants[0]))))
                continue;

            // The sender's own things, in the first variant that goes ahead, tell which of the other's to name.
            var variant = Variants.FirstOrDefault(variant => Succeeds(bob.Ask(code, Body(mine, variant))));
            if (variant != default)
                tried.Add(code);
            // Taken after the requests with Bob's own things, which may have changed his save, so
            // that only the request with Ada's things is compared.
            var before = rig.SavedAccounts();
            var answer = bob.Ask(code, Body(theirs, variant == default ? Variants[0] : variant));
            var after = rig.SavedAccounts();
            // A change to Ada's save counts even if the command was refused. A change to Bob's own
            // save counts only if the command went ahead.
            if (after[ada] != before[ada])
                holes.Add($"{code} changed the other player");
            else if (Succeeds(answer) && after[own] != before[own])
                holes.Add($"{code} went ahead with the other player's things");
        }

        Assert.True(holes.Count == 0, string.Join("; ", holes));
        // Without a lower bound the test could pass because the bodies had become useless and
        // everything was refused for its form.
        Assert.True(
            tried.Count >= 20,
            $"Only {tried.Count} commands went ahead with the sender's own things: {string.Join(", ", tried)}"
        );
    }

    /// <summary>
    /// Ada has no tie to Carl, so none of these requests may open his account. The first list is
    /// judged by that alone; the second must also be refused with the same error that an unknown
    /// name gets, so that the answer doesn't give away who exists.
    /// </summary>
    [Fact]
    public void A_command_that_needs_a_relation_to_a_player_opens_nobody_s_account_for_a_stranger()
    {
        using var rig = new SandboxRig();
        var ada = rig.Play("ada", developed: true);
        // Carl's link is closed, so nothing of his own moves his account on while Ada asks.
        rig.Play("carl").Dispose();
        int carlsBase = rig.Server.With("carl", turn => turn.MainBase.Id);
        int adasBase = rig.Server.With("ada", turn => turn.MainBase.Id);
        (Cmd Code, object Body)[] asks =
        [
            (Cmd.DiplomacyGetInspectionData, new { interactingUserName = "CARL" }),
            (Cmd.ProfileOtherUserInspect, new { interactingUserName = "CARL" }),
            (Cmd.DiplomacyUnionRespondToOffer, new { interactingUserName = "CARL", accepted = true }),
            (Cmd.DiplomacyCancelUnionOffer, new { interactingUserName = "CARL" }),
            (Cmd.DiplomacyUnionBreak, new { interactingUserName = "CARL" }),
            (Cmd.EspionageBreakLinkWithEnemy, new { destination = new { playerName = "CARL" } }),
            (
                Cmd.DiplomacyCreateSabotage,
                new { destination = new { username = "CARL", baseId = carlsBase }, type = 0 }
            ),
            (
                Cmd.DiplomacyCounterEspionage,
                new
                {
                    baseId = adasBase,
                    spies = 1,
                    interactingUserName = "CARL",
                }
            ),
            (
                Cmd.MissionCreateSpiesEvacuation,
                new { baseId = carlsBase, source = new { playerName = "CARL", baseId = carlsBase } }
            ),
            (
                Cmd.MissionCreateHelp,
                new { baseId = adasBase, destination = new { username = "CARL", baseId = carlsBase } }
            ),
            // A name that is taken is refused from the store's index of names.
            (Cmd.ProfileChangeUserName, new { name = "CARL" }),
        ];
        // Commands that the asker's own request or state refuses, whoever he names: answered alike for a name nobody has.
        (Cmd Code, object Body)[] refusedByTheAsker =
        [
            (
                Cmd.MissionCreateEspionage,
                new
                {
                    baseId = adasBase,
                    accelerated = false,
                    spies = 1_000_000,
                    destination = new { username = "CARL", baseId = carlsBase },
                }
            ),
            (
                Cmd.MissionCreateRobbery,
                new
                {
                    baseId = adasBase,
                    accelerated = false,
                    destination = new { username = "CARL", baseId = carlsBase },
                }
            ),
            (
                Cmd.MissionCreateHelp,
                new
                {
                    baseId = adasBase,
                    accelerated = false,
                    assistanceTime = 0,
                    destination = new { username = "CARL", baseId = carlsBase },
                }
            ),
            (
                Cmd.ProfileSendUserGift,
                new
                {
                    interactingUserName = "CARL",
                    category = "none",
                    type = "none",
                    text = "",
                }
            ),
            (Cmd.InternalMailSend, new { interactingUserName = "CARL", text = "" }),
            (
                Cmd.TradeMakePurchase,
                new
                {
                    baseId = adasBase,
                    quantity = 0,
                    lotId = 1,
                    location = new { username = "CARL", baseId = carlsBase },
                }
            ),
        ];
        // Opening an account catches it up to the present, so a changed value means that the
        // command opened Carl's.
        long Reached() => CatchUpSlices.ReachedBy(rig.Server.World.Accounts.ByLogin("carl")!);

        var opened = new List<Cmd>();
        var unlike = new List<string>();
        foreach (var (code, body) in asks.Concat(refusedByTheAsker))
        {
            // The clock moves on a minute between this reading and the request; without that, an
            // opened account would already be up to date and the value would stay the same.
            long before = Reached();
            rig.Time.Advance(TimeSpan.FromMinutes(1));
            var answer = ada.Ask(code, body);
            if (Reached() != before)
                opened.Add(code);
            // Anonymous objects compare by their type and values, so MissionCreateHelp, which
            // stands in both lists with different bodies, is matched only with the body of the
            // second.
            if (!refusedByTheAsker.Contains((code, body)))
                continue;
            // The name is swapped in the JSON text with its quotes, which reaches it under any key
            // and at any depth and leaves longer strings alone.
            var nobody = Json.Record(body).ToJsonString().Replace("\"CARL\"", "\"NOBODY\"");
            string? forNobody = (string?)ada.Ask(code, JsonNode.Parse(nobody))["error"];
            // No error at all is a failure too, as these requests are meant to be refused.
            if (answer["error"] is null || (string?)answer["error"] != forNobody)
                unlike.Add($"{code}: {answer["error"]} for a stranger, {forNobody} for nobody");
        }

        Assert.Empty(opened);
        Assert.Empty(unlike);
        // Nor does the inspection's refusal tell a name that exists from one that doesn't.
        Assert.Equal(
            ada.ErrorOf(Cmd.DiplomacyGetInspectionData, new { interactingUserName = "NOBODY" }),
            ada.ErrorOf(Cmd.DiplomacyGetInspectionData, new { interactingUserName = "CARL" })
        );
    }

    /// <summary>
    /// Sets up clans, unions, spies and invitations between Ada and players who are away, lets a
    /// week pass, and asks for the lists that show them. The lists must show the state as it is
    /// after that week, though the accounts behind them stay where they were last caught up.
    /// </summary>
    [Fact]
    public void Players_shown_told_a_line_or_listed_in_a_clan_or_in_relations_are_answered_from_their_saves_and_none_is_caught_up()
    {
        using var rig = new SandboxRig();
        var ada = rig.Play("ada");
        rig.Play("carl", developed: true).Dispose();
        rig.Play("bob").Dispose();
        rig.Play("erin").Dispose();
        rig.Play("dana").Dispose();
        // Carl's ally is in his clan, whose name stands in the save of Carl, its founder. Within the week ahead Carl's
        // outpost comes to the end of its life, and his main base to the end of a flight.
        string ally = rig.Server.With(
            "carl",
            turn =>
            {
                turn.State<ProfileState>().Avatar = "avatar_3";
                // A developed account has its main base first and an outpost second, and both are
                // changed so that the week ahead alters them.
                var (main, outpost) = (Estate.Of(turn)[0], Estate.Of(turn)[1]);
                outpost.ExpiresAt = turn.Now + 3 * Spans.Day;
                var course = new Course(0, 90);
                main.Maneuver = new Maneuver(
                    [new ManeuverPhase("moving", course, course, turn.Now, turn.Now + 2 * Spans.Day)],
                    false,
                    new Place(61, 33)
                );
                return Diplomacy.AlliesOf(turn)[0].Account.Name;
            }
        );
        // Ada and Bob are in Erin's clan, which has invited Carl; Carl's clan has invited Ada.
        rig.Server.With(
            "erin",
            erin =>
            {
                var rules = erin.Rules["configClan"];
                var clan = new Clan("Quiet Ring", [], []);
                foreach (var name in new[] { "ERIN", "ADA", "BOB" })
                {
                    // Membership is kept in two places, the role in the founder's clan and the
                    // founder's id in the member's own state, so both are written in the one
                    // transaction.
                    var member = erin.Transaction.TurnOf(name)!;
                    clan.Roles[member.Account.Id] = (string)
                        rules[name == "ERIN" ? "clanLeaderRole" : "defaultClanRole"]!;
                    member.State<ClanState>().Founder = erin.Account.Id;
                }
                // Invitations have two sides as well: Erin's clan lists Carl's id as invited,
                // while Ada's state lists Carl, as a founder, among those who invited her.
                var carlsId = rig.Server.World.Accounts.ByName("CARL")!.Id;
                clan.Invited.Add(carlsId);
                erin.State<ClanState>().Founded = clan;
                erin.Transaction.TurnOf("ADA")!.State<ClanState>().InvitedBy.Add(carlsId);
            }
        );
        // Ada is in a union with Carl and his ally, spies on Bob and is spied on by Dana; her spies fly to Erin.
        rig.Server.With(
            "ada",
            ada =>
            {
                var relations = ada.State<DiplomacyState>();
                // Relations are keyed by account id, so names are turned into ids first.
                relations.Allies.AddRange([ada.Transaction.IdOf("CARL")!.Value, ada.Transaction.IdOf(ally)!.Value]);
                relations.Spied[ada.Transaction.IdOf("BOB")!.Value] = Visits.ResourcesAccess;
                ada.State<EspionageState>().Intrusions[ada.MainBase.Id] =
                [
                    new Intrusion
                    {
                        Owner = ada.Transaction.IdOf("DANA")!.Value,
                        Spies = 3,
                        AccessLevel = 1,
                    },
                ];
                var erin = ada.Transaction.TurnOf("ERIN")!;
                // The spy is put in the base before the mission that sends it out.
                ada.Estate.Add(ada, "SPY", 1, ada.MainBase.Id);
                Missions.SendSpies(ada, Missions.EspionageType, ada.MainBase, erin, erin.MainBase, 1, Spans.Hour);
            }
        );
        var shown = new { users = new[] { "carl", ally, "NOBODY", "ADA" } };
        // Kept from before the week passes, to be compared as text with the answer given after it.
        var whileHere = ada.Ask(Cmd.ProfileGetOtherUserAvatars, shown)["data"]!.ToJsonString();
        rig.Time.Advance(TimeSpan.FromDays(7));
        // Ada's own week passes first, in which her spies land at Erin's and come home.
        Assert.Null(ada.Ask(Cmd.GetPremiumServices)["error"]);
        (Cmd Code, object Body)[] shows =
        [
            (Cmd.ProfileGetOtherUserAvatars, shown),
            (
                Cmd.SendMessageOnChat,
                new
                {
                    type = 2,
                    to = "g",
                    body = "hello",
                    usersList = new[] { "CARL", ally, "BOB" },
                }
            ),
            (Cmd.LoadBasesData, new { }),
            (Cmd.DiplomacyDiplomacyGet, new { }),
        ];
        // Erin is not among them, because Ada's spies have business with her account during the
        // week.
        string[] away = ["CARL", ally, "BOB", "DANA"];
        long[] Reached() => [.. away.Select(name => CatchUpSlices.ReachedBy(rig.Server.World.Accounts.ByName(name)!))];

        var opened = new List<string>();
        var answers = new List<JsonObject>();
        foreach (var (code, body) in shows)
        {
            // Read anew for each command, so that an opening is charged to the command that caused
            // it.
            var before = Reached();
            answers.Add(ada.Ask(code, body));
            var after = Reached();
            opened.AddRange(away.Where((_, at) => after[at] != before[at]).Select(name => $"{code} opened {name}"));
        }

        Assert.Empty(opened);
        Assert.All(answers, answer => Assert.Null(answer["error"]));
        // Carl's week away changes nothing that a list shows of him.
        Assert.Equal(whileHere, answers[0]["data"]!.ToJsonString());
        var carl = answers[0]["data"]![0]!;
        Assert.Equal(
            ("CARL", "avatar_3", "Far Lanterns", "Far Lanterns"),
            (
                (string?)carl["name"],
                (string?)carl["avatar"],
                (string?)carl["clan"],
                (string?)answers[0]["data"]![1]!["clan"]
            )
        );
        // The answer keeps the order of the request and gives names as the accounts have them:
        // carl comes back as CARL, and NOBODY is left out without an error.
        Assert.Equal(["CARL", ally, "ADA"], answers[0]["data"]!.AsArray().Select(record => (string?)record!["name"]));
        var clanShown = answers[2]["clan"]!;
        Assert.Equal(
            ["ERIN", "ADA", "BOB"],
            clanShown["clanMembers"]!.AsArray().Select(member => (string?)member!["clanMemberName"])
        );
        // The two lists differ in direction: clanMembers' own clan has invited Carl, while the
        // clanInvites beside it names the clan that has invited Ada.
        Assert.Equal(["CARL"], clanShown["clanInvites"]!.AsArray().Select(name => (string?)name));
        Assert.Equal(["Far Lanterns"], answers[2]["clanInvites"]!.AsArray().Select(name => (string?)name));
        // Ada's spies have come home with the access that her relations hold of Erin.
        Assert.Equal(
            [1],
            answers[2]["missions"]!
                .AsArray()
                .Where(mission => (string?)mission!["destination"]?["username"] == "ERIN")
                .Select(mission => (int)mission!["result"]!["obtainedAccessLevel"]!)
        );
        // Carl's bases are shown as his week leaves them: the outpost gone, and the main base where its flight ended.
        var relations = answers[3]["data"]!;
        string?[] Names(string list) =>
            [.. relations[list]!.AsArray().Select(relation => (string?)relation!["playerName"])];
        Assert.Equal(["CARL", ally], Names("unions"), StringComparer.Ordinal);
        // Bob was entered by hand; Erin joins the list only through the spies that came home.
        Assert.Equal(["BOB", "ERIN"], Names("wars"), StringComparer.Ordinal);
        Assert.Equal(["DANA"], Names("aggressions"), StringComparer.Ordinal);
        // The outpost's life ended on the third day and the flight on the second, so one base is
        // left, at the place where the flight was to end.
        Assert.Equal(
            [(61.0, 33.0)],
            relations["unions"]![0]!["bases"]!
                .AsArray()
                .Select(home => ((double)home!["location"]!["lng"]!, (double)home["location"]!["lat"]!))
        );
        // The first of the wars is Bob, and his bases carry the access level that was entered for
        // him.
        Assert.All(
            relations["wars"]![0]!["bases"]!.AsArray(),
            home => Assert.Equal(Visits.ResourcesAccess, (int)home!["accessLevelId"]!)
        );
    }

    /// <summary>
    /// With raids turned on, the server looks among Ada's relations for rivals of its own. Carl and
    /// Bob are real players in those relations, and passing over them must not catch them up.
    /// </summary>
    [Fact]
    public void A_player_raided_by_the_sandbox_opens_none_of_his_real_allies_and_rivals_to_find_its_own()
    {
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        var ada = rig.Play("ada", developed: true);
        rig.Play("carl").Dispose();
        rig.Play("bob").Dispose();
        rig.Server.With(
            "ada",
            ada =>
            {
                var relations = ada.State<DiplomacyState>();
                relations.Allies.Add(ada.Transaction.IdOf("CARL")!.Value);
                relations.Spied[ada.Transaction.IdOf("BOB")!.Value] = Visits.ResourcesAccess;
            }
        );
        string[] real = ["CARL", "BOB"];
        long[] Reached() => [.. real.Select(name => CatchUpSlices.ReachedBy(rig.Server.World.Accounts.ByName(name)!))];
        var before = Reached();
        int Raids() => rig.Server.With("ada", ada => ada.State<MissionState>().IncomingAttacks.Count);
        // Counted before the day passes: if no raid were added, the accounts would stay closed
        // simply because nobody was looked for.
        int raids = Raids();

        rig.Time.Advance(TimeSpan.FromDays(1));
        // A command of her own, which names nobody, passes her day.
        Assert.Null(ada.Ask(Cmd.GetPremiumServices)["error"]);

        Assert.Equal(before, Reached());
        // The sandbox's rival has gone on raiding her meanwhile.
        Assert.True(Raids() > raids);
    }

    /// <summary>Which of each list's things to name, and the type, tried in turn.</summary>
    static readonly (int Thing, int Type)[] Variants =
    [
        .. from thing in new[] { 0, 1, 2 } from type in new[] { 1, 0 } select (thing, type),
    ];

    /// <summary>Commands of the session and of the link themselves, which name nothing that is owned.</summary>
    static readonly HashSet<Cmd> Unprobed = [Cmd.PreReconnectCommand, Cmd.CommandsBatch, Cmd.ServerReady];

    /// <summary>
    /// Later steps overwrite earlier ones: the plain values first, then the variant's type in place
    /// of the plain one, then the ids. Null for the things gives a body that names nothing owned.
    /// </summary>
    static JsonObject Body(Dictionary<string, List<JsonNode>>? things, (int Thing, int Type) variant)
    {
        var body = new JsonObject();
        // A JsonNode can have only one parent, so the shared values are cloned; adding the same
        // node to a second body would throw.
        foreach (var (key, value) in Plain)
            body[key] = value.DeepClone();
        body["type"] = variant.Type;
        foreach (var (key, ids) in things ?? [])
        {
            // A key without ids is left out of the body. Otherwise the position is held within the
            // list: position 2 in a list of two ids takes the one at 1.
            if (ids.Count > 0)
                body[key] = ids[Math.Min(variant.Thing, ids.Count - 1)].DeepClone();
        }
        return body;
    }

    /// <summary>
    /// Keys of one group share the same ids, so cardId and officerId both offer the stored cards
    /// and those of the generals. Things without an id are dropped, and a key listed in two groups
    /// would make ToDictionary throw.
    /// </summary>
    static Dictionary<string, List<JsonNode>> ThingsOf(JsonNode account) =>
        OwnThings
            .SelectMany(things => things.Keys.Select(key => (key, things.Found)))
            .ToDictionary(
                entry => entry.key,
                entry => entry.Found(account).Select(thing => thing?["id"]).OfType<JsonNode>().ToList()
            );

    /// <summary>
    /// A save without the section or the list gives an empty sequence, so an account that never
    /// used a feature needs no special case.
    /// </summary>
    static IEnumerable<JsonNode?> Each(JsonNode account, string section, string list) =>
        Items(account["sections"]?[section]?[list]);

    static IEnumerable<JsonNode?> Items(JsonNode? list) => list as JsonArray ?? [];

    static bool Succeeds(JsonObject answer) => answer["error"] is null;

    /// <summary>
    /// The saves are looked up by the id written as 32 digits without hyphens, so the format has to
    /// stay the same as theirs.
    /// </summary>
    static string IdOf(SandboxRig rig, string login) => rig.Server.World.Accounts.ByLogin(login)!.Id.ToString("N");
}
