using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Two or three real players of one sandbox, among the players and rivals that it plays itself, act on a seeded
/// course: unions made and ended, spies, robberies and joins of an ally's robbery between them, team lobbies, letters,
/// jumps of the clock from a minute to a day, and restarts of the sandbox. After each step every player logs in, and both sides of
/// every relation and every robbery between them agree.
/// </summary>
public sealed class RealPlayersRandomTests
{
    const int Steps = 30;

    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 17)]
    public void Every_login_is_answered_and_both_sides_agree(int count, int seed)
    {
        var random = new Mischief(seed);
        using var rig = new SandboxRig(options => options with { RivalsRaid = true });
        string[] players = [.. "ada bob cyd".Split(' ').Take(count)];
        var clients = players.ToDictionary(name => name, name => rig.Play(name));
        foreach (var name in players)
        {
            SandboxIncomingRobberyTests.Muster(rig, name, $"{name} the first");
            // Past the arena's training, so that lobbies take them.
            rig.Server.With(name, turn => Quests.Complete(turn, Sandbox.Arena.MoreAction));
        }
        // The first two begin as allies, so that the course meets the end of a union early.
        Assert.Null(clients["ada"].ErrorOf(Cmd.DiplomacyCreateUnionOffer, new { interactingUserName = "bob" }));
        var accept = new { interactingUserName = "ada", accepted = true };
        Assert.Null(clients["bob"].ErrorOf(Cmd.DiplomacyUnionRespondToOffer, accept));
        var course = new List<string>();

        for (int step = 0; step < Steps; step++)
        {
            var (actor, other) = Pair(random, players);
            course.Add(Act(rig, random, clients, actor, other));
            string where = $"After step {step} of seed {seed}: {string.Join(", ", course)}";
            foreach (var name in players)
                clients[name] = LogIn(rig, name, where);
            Assert.Equal([], Disagreements(rig, players));
            Assert.DoesNotContain(rig.Log, line => line.Contains("failed", StringComparison.Ordinal));
        }
    }

    static (string Actor, string Other) Pair(Random random, string[] players)
    {
        int actor = random.Next(players.Length);
        return (players[actor], players[(actor + 1 + random.Next(players.Length - 1)) % players.Length]);
    }

    /// <summary>One step of the course; it returns what it did, for the message of a failure.</summary>
    static string Act(SandboxRig rig, Random random, Dictionary<string, WireClient> clients, string actor, string other)
    {
        var client = clients[actor];
        var named = new { interactingUserName = other };
        switch (random.Next(10))
        {
            case 0:
                // Spies on either side forbid a union: the two call theirs home first.
                Answered(client.Ask(Cmd.EspionageBreakLinkWithEnemy, SpiesOn(other)));
                Answered(clients[other].Ask(Cmd.EspionageBreakLinkWithEnemy, SpiesOn(actor)));
                if (!Answered(client.Ask(Cmd.DiplomacyCreateUnionOffer, named)))
                    return $"{actor} can't offer {other} a union";
                bool accepted = random.Next(4) > 0;
                var answer = new { interactingUserName = actor, accepted };
                Answered(clients[other].Ask(Cmd.DiplomacyUnionRespondToOffer, answer));
                return $"{actor} offers {other} a union, " + (accepted ? "accepted" : "declined");
            case 1:
                return Answered(client.Ask(Cmd.DiplomacyUnionBreak, named))
                    ? $"{actor} ends the union with {other}"
                    : $"{actor} has no union with {other} to end";
            case 2 when random.Next(2) == 0:
                return Answered(client.Ask(Cmd.EspionageBreakLinkWithEnemy, SpiesOn(other)))
                    ? $"{actor} stops spying on {other}"
                    : $"{actor} has no spies on {other}";
            case 2:
                SendSpies(rig, client, actor, other);
                return $"{actor} sends spies to {other}";
            case 3:
                return Rob(rig, random, clients, actor, other);
            case 4:
                return Join(rig, client, actor);
            case 5:
                Answered(
                    client.Ask(
                        Cmd.InternalMailSend,
                        new
                        {
                            interactingUserName = other,
                            text = "Hello",
                            theme = "Hi",
                        }
                    )
                );
                return $"{actor} writes to {other}";
            case 6:
                rig.Restart();
                return "the sandbox restarts";
            case 7:
                return Lobby(rig, clients, actor, other);
            default:
                // Days are costly to pass for every player the sandbox plays, so they come seldom.
                var jump = random.Next(10) switch
                {
                    < 5 => TimeSpan.FromMinutes(random.Next(1, 60)),
                    < 9 => TimeSpan.FromHours(random.Next(1, 12)),
                    _ => TimeSpan.FromDays(1),
                };
                rig.Time.Advance(jump);
                return $"the clock jumps {jump}";
        }
    }

    static object SpiesOn(string player) => new { destination = new { playerName = player.ToUpperInvariant() } };

    /// <summary>Whether the command succeeded; a refusal is an answer too, an internal error is not.</summary>
    static bool Answered(JsonObject answer)
    {
        Assert.NotEqual("INTERNAL_SERVER_ERROR", (string?)answer["error"]);
        return answer["error"] is null;
    }

    static void SendSpies(SandboxRig rig, WireClient client, string actor, string other)
    {
        int home = rig.Server.With(
            actor,
            turn =>
            {
                turn.Estate.Add(turn, "SPY", 1, turn.MainBase.Id);
                return turn.MainBase.Id;
            }
        );
        int target = rig.Server.With(other, turn => turn.MainBase.Id);
        Answered(
            client.Ask(
                Cmd.MissionCreateEspionage,
                new
                {
                    baseId = home,
                    destination = new
                    {
                        username = other.ToUpperInvariant(),
                        baseId = target,
                        playerType = 0,
                    },
                    spies = 1,
                    accelerated = false,
                }
            )
        );
    }

    /// <summary>
    /// The actor robs the other player, or with him as an ally a neighbour whom the sandbox plays; the actor's real
    /// allies, who are shown the robbery, may join it.
    /// </summary>
    static string Rob(SandboxRig rig, Random random, Dictionary<string, WireClient> clients, string actor, string other)
    {
        var (home, lord) = SandboxIncomingRobberyTests.Muster(rig, actor, $"{actor} {rig.Time.GetUtcNow().Ticks}");
        bool allied = rig.Server.With(
            actor,
            turn => turn.State<DiplomacyState>().Allies.Contains(turn.Transaction.TurnOf(other)!.Account.Id)
        );
        if (allied)
            other = "vega";
        int target = rig.Server.With(other, turn => turn.MainBase.Id);
        var sent = SandboxIncomingRobberyTests.Rob(
            clients[actor],
            (other.ToUpperInvariant(), target),
            home,
            lord,
            visible: true
        );
        if (!Answered(sent))
            return $"{actor} is refused robbing {other}: {sent["error"]}";
        var joined = clients.Keys.Where(name => name != actor && name != other && random.Next(3) > 0).ToList();
        return $"{actor} robs {other}" + string.Concat(joined.Select(name => ", " + Join(rig, clients[name], name)));
    }

    /// <summary>The actor joins the first robbery of a real ally that he was shown and has not joined.</summary>
    static string Join(SandboxRig rig, WireClient client, string actor)
    {
        var open = rig.Server.With(
            actor,
            turn => AllyRaids.Of(turn).Find(attack => attack is { FoughtByAlly: true, Status: 0 })?.Id
        );
        if (open is null)
            return $"{actor} finds no robbery to join";
        var (home, lord) = SandboxIncomingRobberyTests.Muster(rig, actor, $"{actor} {rig.Time.GetUtcNow().Ticks}");
        Answered(client.Ask(Cmd.MissionCreateAssistance, SandboxAllysRobberyTests.Assistance(home, lord, open)));
        return $"{actor} joins {open}";
    }

    /// <summary>
    /// The actor leaves the team lobby that he sits in or hosts; or he makes one and invites the other, who joins it.
    /// </summary>
    static string Lobby(SandboxRig rig, Dictionary<string, WireClient> clients, string actor, string other)
    {
        var sits = rig.Server.With(
            actor,
            turn =>
                turn.State<ArenaState>().Seat?.LobbyId
                ?? turn.State<ArenaState>()
                    .Lobbies.Find(lobby => lobby.Members.Exists(member => member.Username == turn.Account.Name))
                    ?.Id
        );
        if (sits is not null)
            return Answered(clients[actor].Ask(Cmd.LordLeaveTeam, new { battleTeamId = sits }))
                ? $"{actor} leaves {sits}"
                : $"{actor} can't leave {sits}";
        var made = clients[actor].Ask(Cmd.CreateTeam, SandboxArenaTests.Create(bet: 100));
        if (!Answered(made))
            return $"{actor} can't make a lobby: {made["error"]}";
        string id = (string)made["battleTeamId"]!;
        Answered(clients[actor].Ask(Cmd.BattleTeamInviteUser, new { battleTeamId = id, name = other }));
        var joined = clients[other].Ask(Cmd.JoinTeam, new { battleTeamId = id });
        return Answered(joined)
            ? $"{actor} makes {id}, which {other} joins"
            : $"{actor} makes {id}, which {other} can't join: {joined["error"]}";
    }

    static WireClient LogIn(SandboxRig rig, string name, string where)
    {
        // A login after a day passes that day for every player it reaches, which a loaded machine may take long over:
        // only a hung sandbox meets this.
        var client = rig.Connect(receiveTimeout: 300_000);
        Assert.True(client.ErrorOf(Cmd.Login, new { name, password = rig.Password }) is null, where);
        Assert.True(client.Ask(Cmd.ServerReady)["error"] is null, where);
        return client;
    }

    /// <summary>What one side of a relation or of a robbery between the real players holds and the other doesn't.</summary>
    static List<string> Disagreements(SandboxRig rig, string[] players) =>
        rig.Server.With(
            players[0],
            first =>
            {
                var turns = players.Select(name => first.Transaction.TurnOf(name)!).ToList();
                var found = new List<string>();
                foreach (var one in turns)
                foreach (var two in turns.Where(two => two != one))
                {
                    var (mine, theirs) = (one.State<DiplomacyState>(), two.State<DiplomacyState>());
                    var (me, them) = (one.Account.Id, two.Account.Id);
                    if (mine.Allies.Contains(them) != theirs.Allies.Contains(me))
                        found.Add($"{one.Account.Name} and {two.Account.Name} disagree on their union");
                    if (mine.Breaking.ContainsKey(them) != theirs.Breaking.ContainsKey(me))
                        found.Add($"{one.Account.Name} and {two.Account.Name} disagree on their union's end");
                    if (mine.OffersTo.Contains(them) != theirs.OffersFrom.Contains(me))
                        found.Add($"{one.Account.Name} and {two.Account.Name} disagree on an offer");
                    found.AddRange(Robberies(one, two));
                    if (
                        one.State<ArenaState>().Seat is { } seat
                        && seat.Host == two.Account.Name
                        && !two.State<ArenaState>()
                            .Lobbies.Exists(lobby =>
                                lobby.Id == seat.LobbyId
                                && lobby.Members.Exists(member => member.Username == one.Account.Name)
                            )
                    )
                        found.Add(
                            $"{one.Account.Name} sits in {seat.LobbyId}, which {two.Account.Name} doesn't seat him in"
                        );
                }
                return found;
            }
        );

    /// <summary>
    /// Each robbery that one player sent at the other is in the target's list under its id with the same loot, and
    /// each robbery that one is shown in the other's name is one that the other sent.
    /// </summary>
    static IEnumerable<string> Robberies(Turn robber, Turn target)
    {
        var sent = GeneralMissions.Of(robber).Where(mission => mission.Type == GeneralMissions.Robbery).ToList();
        foreach (var mission in sent.Where(mission => mission.Target == target.Account.Name))
        {
            var incoming = target.State<MissionState>().IncomingAttacks.Find(attack => attack.Id == mission.Id);
            if (incoming is null)
                yield return $"{target.Account.Name} doesn't know of {mission.Id} from {robber.Account.Name}";
            else if (
                mission.Result is not null
                && incoming.Result is not null
                && Loot(mission.Result) != Loot(incoming.Result)
            )
                yield return $"{mission.Id}: {robber.Account.Name} took {Loot(mission.Result)}, {target.Account.Name} lost {Loot(incoming.Result)}";
        }
        foreach (var shown in AllyRaids.Of(target).Where(attack => attack.Ally == robber.Account.Name))
        {
            if (!shown.FoughtByAlly || !sent.Exists(mission => mission.Id == shown.Id))
                yield return $"{target.Account.Name} is shown {shown.Id} in the name of {robber.Account.Name}";
        }
    }

    static string Loot(JsonObject result) => result["users"]?["attacker"]?["robbed"]?.ToJsonString() ?? "nothing";
}
