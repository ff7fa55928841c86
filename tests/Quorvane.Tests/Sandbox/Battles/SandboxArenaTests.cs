/*
 * Plays the sandbox's arena as a client meets it: players log in through the rig, send commands
 * with Ask or ErrorOf, and read the answers and the pushes. The usual path is to create or join a
 * lobby, get a general from home ready, which takes the bet, and reach the fight by a start
 * command or by moving the rig's clock on. What the wire doesn't show is read or arranged inside
 * _rig.Server.With, which runs a function on a player's turn. Lobbies fill, warn and run out by
 * the clock, so those tests advance it in steps under a limit. The helpers at the end build
 * requests and pick generals, balances and pushes out of the JSON.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Arena;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's arena over the bare wire: offers, lobbies, bets, rights, expiry and the start of the fight.</summary>
public sealed class SandboxArenaTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheBetIsTakenOnReadyGivenBackOnUnreadyAndLeaveAndKeptWhenTheFightStarts()
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 3);
        // Every later balance in this test is compared with this one, so it has to be read before
        // anything is staked.
        long before = Credits(ada);

        string id = (string)ada.Ask(Cmd.CreateTeam, Create(bet: 500))["battleTeamId"]!;
        var users = ada.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id });
        var own = Assert.Single(users["users"]!.AsArray())!;
        Assert.Equal(("ADA", false, true), ((string)own["username"]!, (bool)own["ready"]!, (bool)own["owner"]!));

        // ErrorOf sends the command and gives null when it is accepted, so an assert like this is
        // also the step that moves the test on.
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        Assert.Equal(before - 500, Credits(ada));
        Assert.Null(ada.ErrorOf(Cmd.LordBattleTeamUnReady, new { battleTeamId = id }));
        // Getting unready also sends the lobby's list anew, and the push is told from those of
        // other lobbies by its battleTeamId.
        Assert.Contains(
            ada.Pushes,
            push => Code(push) == Cmd.GetBattleUsersTeam && (string)push["battleTeamId"]! == id
        );
        Assert.Equal(before, Credits(ada));

        // The second round leaves while still ready, so leaving alone has to give the bet back.
        // Ada was the team's one member, and with her gone the team can't be found any more.
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        Assert.Null(ada.ErrorOf(Cmd.LordLeaveTeam, new { battleTeamId = id, lordId }));
        Assert.Equal(before, Credits(ada));
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", ada.ErrorOf(Cmd.GetBattleUsersTeam, new { battleTeamId = id }));

        string single = (string)ada.Ask(Cmd.CreateBattleSingle, Create(bet: 100))["battleSingleId"]!;
        // Sitting in a single battle's lobby is enough to bar a team: a player waits in one lobby
        // at a time, whatever its kind.
        Assert.Equal("ALREADY_IN_BATTLE", ada.ErrorOf(Cmd.CreateTeam, Create(bet: 100)));
        Assert.Null(ada.ErrorOf(Cmd.LordBattleSingleReady, new { battleSingleId = single, lordId }));
        Assert.Null(ada.ErrorOf(Cmd.BattleSingleImmediateStart, new { battleSingleId = single }));
        // Once the fight starts the lobby is gone, and a single battle answers with the same error
        // text as a team.
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", ada.ErrorOf(Cmd.GetBattleSingleUsers, new { battleSingleId = single }));
        var start = ada.Pushes.Single(push => Code(push) == Cmd.StartBattle);
        Assert.Equal(lordId, (long)start["lordId"]!);
        // The earlier stakes have all come back, so 100 is the whole difference: the bet of a
        // fight that started stays taken.
        Assert.Equal(before - 100, Credits(ada));
        // HomeGeneral picks generals whose position type is 1; the general now standing at type 2
        // shows that the start moved him from home into the fight.
        Assert.Equal(2, (int)FindGeneral(ada, lordId)["position"]!["type"]!);
    }

    [Fact]
    public void RequestsNameOnlyWhatIsTheSendersOwnAndStakesOnlyConfiguredBets()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        long bobsGeneral = HomeGeneral(bob, level: 1);
        // A developed account already has a general at position type 2, which gives this test one
        // who is away fighting. First throws if there is none, so a change to the developed
        // account would show here.
        long fighting = (long)
            ada.Ask(Cmd.HangarGetLords)["lords"]!.AsArray().First(lord => (int)lord!["position"]!["type"]! == 2)![
                "lordId"
            ]!;

        // Both bad requests come before the good one on purpose: with a lobby already joined, the
        // answer would be ALREADY_IN_BATTLE and the bet and type would go unchecked.
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.CreateTeam, Create(bet: 333)));
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.CreateTeam, Create(bet: 100, type: 12)));
        string id = (string)ada.Ask(Cmd.CreateTeam, Create(bet: 100))["battleTeamId"]!;
        // Bob offers a general of his own but sits in no team, so the team is reported as not
        // found rather than as forbidden to him.
        Assert.Equal(
            "BATTLE_TEAM_NOT_FOUND",
            bob.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = bobsGeneral })
        );
        // Here the sender is a member and the general is not hers, which is the other half of the
        // ownership rule. The next request names her own general, who is refused for being in a
        // battle, with an error of its own.
        Assert.Equal(
            "INVALID_PARAMETER",
            ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = bobsGeneral })
        );
        Assert.Equal(
            "ARENA_GENERALINBATTLEATACK",
            ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = fighting })
        );
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", bob.ErrorOf(Cmd.LordLeaveTeam, new { battleTeamId = id }));

        // A rival's open battle: joined, and its owner is the rival, so the player may not kick.
        var offer = ada.Ask(Cmd.GetBattles)["data"]!
            .AsArray()
            .First(battle => battle!["battleId"] is not null && battle["bet"]!["countables"]!["CREDITS"] is not null)!;
        // Ada has to leave her own team first, since a player in one lobby can't join another.
        Assert.Null(ada.ErrorOf(Cmd.LordLeaveTeam, new { battleTeamId = id }));
        string battleId = (string)offer["battleId"]!;
        // A join that worked is known by the battleId in its answer.
        Assert.True(ada.Ask(Cmd.JoinBattle, new { battleId }).ContainsKey("battleId"));
        var rival = (string)offer["owner"]!;
        // The kick is refused for want of rights, not for an unknown battle or name, so it has to
        // come after the join and to name somebody who really sits there.
        Assert.Equal("NO_RIGHTS_TO_KICK", ada.ErrorOf(Cmd.KickBattleUser, new { battleId, username = rival }));
        Assert.Equal("BATTLE_NOT_FOUND", ada.ErrorOf(Cmd.JoinBattle, new { battleId = "arena-none" }));
    }

    [Fact]
    public void AnOfferRunsOutWithItsBetGivenBackAndANewOfferTakesItsPlace()
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 3);
        long before = Credits(ada);
        var list = ada.Ask(Cmd.GetBattles);
        var offers = list["data"]!.AsArray();
        // The count is checked again at the end: one offer runs out and there are still four, so
        // another has taken its place.
        Assert.Equal(4, offers.Count);
        Assert.All(list["status"]!.AsArray(), status => Assert.Equal(6, status!.AsObject().Count));
        // An offer of a team may carry no time, while the one chosen next is a battle with a
        // battleId, whose running out can be followed.
        Assert.Contains(offers, offer => offer!["time"] is null && offer["battleTeamId"] is not null);
        // Only a battle staked in credits will do, because the test follows the bet through the
        // credit balance.
        var offer = offers.First(offer =>
            offer!["battleId"] is not null && offer["bet"]!["countables"]!["CREDITS"] is not null
        )!;
        // The real check lies in GetValue, which throws if the member is there but isn't a
        // boolean. A missing member is let through as true.
        Assert.IsType<bool>(offer["respawnable"]?.GetValue<bool>() ?? true);
        string battleId = (string)offer["battleId"]!;
        int bet = (int)offer["bet"]!["countables"]!["CREDITS"]!;
        ada.Ask(Cmd.JoinBattle, new { battleId });
        // Getting ready is what takes the bet; joining alone doesn't. Without it nothing would be
        // staked for the expiry to give back.
        Assert.Null(ada.ErrorOf(Cmd.BattleGeneralReady, new { battleId, lordId }));
        Assert.Equal(before - bet, Credits(ada));

        // The fight would start once the search has run; this offer runs out before.
        _rig.Server.With("ada", turn => Arena.JoinedLobby(turn)!.Expires = turn.Now + 2000);
        // The offer was set to run out 2000 ms from now and the clock moves 3 seconds, so the end
        // falls inside this step and before the search could start the fight.
        _rig.Time.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(before, Credits(ada));
        var after = ada.Ask(Cmd.GetBattles)["data"]!.AsArray();
        // The id is compared as a nullable string, since offers of teams carry no battleId.
        Assert.DoesNotContain(after, battle => (string?)battle!["battleId"] == battleId);
        Assert.Equal(4, after.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sandbox_s_players_fill_a_team_s_places_get_ready_and_fight_on_the_sides_the_lobby_showed(bool alien)
    {
        // A newcomer's first look at the cloud gives the sandbox's players their bases, which the result names.
        _rig.Play("bob");
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 1);
        // The two-word name is needed further down, where the lobby's row has to keep both words
        // together.
        _rig.Server.With("ada", turn => Generals.Of(turn).Single(general => general.Id == lordId).Name = "Rook Ashby");
        var team = new
        {
            respawnable = 3,
            bet = 100,
            type = 1,
            alien,
        };
        string id = (string)ada.Ask(Cmd.CreateTeam, team)["battleTeamId"]!;
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        // Every call asks the server afresh, so the loop below sees the lobby as it stands after
        // each step of the clock.
        JsonArray Users() => ada.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id })["users"]!.AsArray();
        // The rows of both sides come in one list; a row whose lobbyId is the player's own team
        // sits on her side, and any other belongs to the opponents.
        bool Mine(JsonNode? user) => (string)user!["lobbyId"]! == id;
        _rig.Time.Advance(TimeSpan.FromSeconds(12));
        // The rivals who came are still choosing, and the player who got ready first has time to think better of it.
        Assert.DoesNotContain(Users(), user => !Mine(user) && (bool)user!["ready"]!);
        // All alone would be true for a half-filled lobby whose members are ready, hence the
        // count: 2 against aliens, 4 against players. The counter starts at 12 for the seconds
        // already passed, so the limit of 80 is counted from when Ada got ready.
        for (int waited = 12; !Users().All(user => (bool)user!["ready"]!) || Users().Count < (alien ? 2 : 4); waited++)
        {
            Assert.True(waited < 80, "The team never filled.");
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
        }
        var users = Users();
        // Against aliens the list shows two on the player's side and nobody opposite; against
        // players it shows two and two.
        Assert.Equal((2, alien ? 0 : 2), (users.Count(Mine), users.Count(user => !Mine(user))));
        Assert.Single(users, user => (bool)user!["owner"]!);
        Assert.Equal(users.Count, users.Select(user => (string)user!["username"]!).Distinct().Count());
        // The player's row tells the minibots aboard his general's ship of as many as it holds.
        static (int, int) Minibots(JsonNode? user) => ((int)user!["minibotCurrent"]!, (int)user["minibotsLimit"]!);
        var (aboard, room) = Minibots(users.Single(user => (string)user!["username"]! == "ADA"));
        Assert.Equal((int)FindGeneral(ada, lordId)["ship"]!["minibotCurrent"]!, aboard);
        // The room must hold those aboard and be at least 1, so a ship with no minibots aboard
        // still has to report some room.
        Assert.InRange(room, Math.Max(aboard, 1), int.MaxValue);
        // The lobby takes the first space-separated word of the row's name for the captain: a captain of two names
        // stands there whole, his ship after him.
        var row = new BattleLobbyPlayerModel(
            DomainRig.Json(users.Single(user => (string)user!["username"]! == "ADA")!.ToJsonString())
        );
        // The space inside the name has become a no-break space, so cutting at the first plain
        // space yields "Rook Ashby" whole and leaves the ship's name after it.
        Assert.Equal("Rook\u00A0Ashby", row.CaptainName);
        Assert.StartsWith("Rook\u00A0Ashby ", row.ShipName);

        Assert.Null(ada.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id }));
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Kind == "ARENA"));
        // Ada's is the one human ship in this fight, so its side is the player's side. Single
        // would fail if a second human ship were there.
        string own = fight.Ships.Single(ship => ship.IsHuman).Team;
        foreach (var user in users.Where(user => (string)user!["username"]! != "ADA"))
        {
            string name = (string)user!["username"]!;
            // A rival's ship is named after his captain with the lobby name in brackets behind, as
            // in "Kaira [KAIRA]", so the row is matched by that ending.
            var ship = Assert.Single(fight.Ships, ship => ship.Username.EndsWith($" [{name}]") && !ship.IsHuman);
            // The equality works both ways: a row from the player's own lobby must be on her side,
            // and a row from the other lobby must not.
            Assert.Equal(Mine(user), ship.Team == own);
            // A rival's row is the ship that stands in for him, full, and of his captain's kind and level and of his
            // base, which the result names beside him.
            Assert.Equal((ship.MaxHp, ship.MaxHp), Minibots(user));
            Assert.NotNull(ship.LordType);
            Assert.Equal(Generals.TypeName((int)user["lordType"]!), ship.LordType);
            Assert.False(string.IsNullOrEmpty(ship.HomeName), $"{name} flies from no base.");
            Assert.Equal((int)user["level"]!, ship.Level);
        }
        // Against aliens no row stood for the other side, so the loop above says nothing about
        // opponents. This makes sure that there are some.
        Assert.Contains(fight.Ships, ship => ship.Team != own);
    }

    /// <summary>A rival whom the player invites comes himself, to the player's side, and fights under a player's ship name.</summary>
    [Fact]
    public void AnInvitedRivalComesHimselfToThePlayersSideAndFightsAsAPlayersShip()
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 3);
        var team = new
        {
            respawnable = 3,
            bet = 100,
            type = 1,
            alien = false,
        };
        string id = (string)ada.Ask(Cmd.CreateTeam, team)["battleTeamId"]!;
        // The invitation says "Kaira" while the lobby lists her as "KAIRA", so the rows below are
        // looked up in capitals.
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamInviteUser, new { battleTeamId = id, name = "Kaira" }));
        _rig.Time.Advance(TimeSpan.FromSeconds(13));
        var users = ada.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id })["users"]!.AsArray();
        var kaira = users.Single(user => (string)user!["username"]! == "KAIRA")!;
        // The row's lobbyId being the player's own team is what puts the invited rival on her
        // side, and not among those who come to stand opposite.
        Assert.Equal(id, (string)kaira["lobbyId"]!);

        // Rivals come to the other side's places meanwhile, each getting ready in his own time: the start waits for all.
        bool AllCameAndReady()
        {
            var all = ada.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id })["users"]!.AsArray();
            // Both sides have to be full, hence twice the places of a team. Ada is left out of the
            // readiness check because she gets ready only after the loop, and counting her would
            // make it run to its limit.
            return all.Count == 2 * ArenaRivals.TeamPlaces
                && all.Where(user => !"ADA".Equals((string)user!["username"]!, StringComparison.OrdinalIgnoreCase))
                    .All(user => (bool)user!["ready"]!);
        }
        for (int waited = 0; !AllCameAndReady(); waited++)
        {
            Assert.True(waited < 120, "the rivals never came or got ready");
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
        }
        // By now everybody else is ready, so the owner's early start right after this finds nobody
        // still choosing.
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id }));
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Kind == "ARENA"));
        var human = fight.Ships.Single(ship => ship.IsHuman);
        // The sides are compared through the human ship, so the test doesn't depend on which
        // colour the player was given.
        Assert.Equal(human.Team, fight.Ships.Single(ship => ship.Username == "Kaira [KAIRA]").Team);
    }

    /// <summary>A login begins outside every lobby: one left waiting by the last session is left, its bet given back.</summary>
    [Fact]
    public void ALobbyLeftWaitingByTheLastSessionIsLeftAtTheNextLoginWithItsBetBack()
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 3);
        long before = Credits(ada);
        var team = new
        {
            respawnable = 3,
            bet = 100,
            type = 1,
            alien = true,
        };
        string id = (string)ada.Ask(Cmd.CreateTeam, team)["battleTeamId"]!;
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        Assert.Equal(before - 100, Credits(ada));

        // Logging in anew is the whole trigger here: no command leaves the lobby and the clock
        // isn't moved.
        var again = _rig.Play("ada");
        Assert.Equal(before, Credits(again));
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", again.ErrorOf(Cmd.GetBattleUsersTeam, new { battleTeamId = id }));
        // Being free to create a team shows that she is out of the old lobby on the server too;
        // otherwise the answer would be ALREADY_IN_BATTLE.
        Assert.True(again.Ask(Cmd.CreateTeam, team).ContainsKey("battleTeamId"));
    }

    /// <summary>A link restored after a cut goes on with the same login: the player still waits in his lobby.</summary>
    [Fact]
    public void ALinkRestoredAfterACutKeepsTheLobbyThePlayerWaitsIn()
    {
        // This first login only prepares a developed account. The link under test is opened by
        // hand below, because its ticket has to be taken from the answer to Login.
        _rig.Play("ada", developed: true);
        var link = _rig.Connect();
        string ticket = (string)link.Ask(Cmd.Login, new { name = "ada", password = _rig.Password })["clientID"]!;
        link.Ask(Cmd.ServerReady);
        long lordId = HomeGeneral(link, level: 3);
        var team = new
        {
            respawnable = 3,
            bet = 100,
            type = 1,
            alien = true,
        };
        string id = (string)link.Ask(Cmd.CreateTeam, team)["battleTeamId"]!;
        Assert.Null(link.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        // Read after the stake was taken, unlike in the test of a fresh login: an equal balance
        // later means that the bet is still held, not that it was given back.
        long staked = Credits(link);

        var back = _rig.Connect();
        // The ticket from the first login takes the place of a name and password. That is what
        // makes this a link restored and not a new session, which would leave the lobby.
        Assert.Null(back.ErrorOf(Cmd.LoginBasedOnWebSessionId, new { siteClientId = ticket }));
        back.Ask(Cmd.ServerReady);
        Assert.Equal(staked, Credits(back));
        Assert.Null(back.ErrorOf(Cmd.GetBattleUsersTeam, new { battleTeamId = id }));
    }

    /// <summary>A rival who owns an open battle warns a player who keeps him waiting, then puts him out.</summary>
    [Fact]
    public void ARivalOwnerKicksAPlayerWhoIsNotReadyFirstMarkingHimThenPuttingHimOut()
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 3);
        var offers = ada.Ask(Cmd.GetBattles)["data"]!.AsArray();
        var open = offers
            .Where(battle => battle!["battleId"] is not null)
            .Select(battle => (string)battle!["battleId"]!);
        // Two different open battles are chosen from one list: one in which Ada dawdles until she
        // is put out, and one in which she gets ready in time.
        string kicking = open.First(),
            patient = open.Skip(1).First();
        ada.Ask(Cmd.JoinBattle, new { battleId = kicking });
        // Gives Ada's row as the battle's list shows it at the moment of the call, or null when
        // the list doesn't name her. It asks again each time, so the mark can be watched as the
        // clock moves.
        JsonObject? Me(string id) =>
            (JsonObject?)
                ada.Ask(Cmd.GetBattleUsers, new { battleId = id })["users"]!
                    .AsArray()
                    .FirstOrDefault(user => (string)user!["username"]! == "ADA");

        _rig.Time.Advance(TimeSpan.FromSeconds(29));
        int waited = 29;
        // The owner's patience isn't fixed to the second here: the mark may be there after 29
        // seconds and has to be there by 50.
        while (!(bool)Me(kicking)!["kicked"]!)
        {
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.True(++waited <= 50, "The owner never lost his patience.");
        }
        // The warning is a respite: 14 seconds after the mark was seen she still has her place,
        // and 3 seconds later she has lost it.
        _rig.Time.Advance(TimeSpan.FromSeconds(14));
        Assert.NotNull(Me(kicking));
        // Lists sent before this point are thrown away, so the push found below has to come from
        // the moment she is put out.
        ada.Pushes.Clear();
        _rig.Time.Advance(TimeSpan.FromSeconds(3));
        // The battle itself goes on without her, which is why the answer says that she is no
        // member and not that the battle wasn't found.
        Assert.Equal("NOT_BATTLE_MEMBER", ada.ErrorOf(Cmd.GetBattleUsers, new { battleId = kicking }));
        Assert.Contains(
            ada.Pushes,
            push =>
                (int)push["cmd"]! == (int)Cmd.GetBattleUsers
                && (string?)push["battleId"] == kicking
                && push["users"]!.AsArray().All(user => (string)user!["username"]! != "ADA")
        );

        // A player who gets ready in time is left alone, and his warning, had there been one, is gone.
        ada.Ask(Cmd.JoinBattle, new { battleId = patient });
        // Ready at once, she is looked at again after 8 seconds and carries no mark. Me would give
        // null and the cast would fail if she had been put out.
        Assert.Null(ada.ErrorOf(Cmd.BattleGeneralReady, new { battleId = patient, lordId }));
        _rig.Time.Advance(TimeSpan.FromSeconds(8));
        Assert.False((bool)Me(patient)!["kicked"]!);
    }

    [Fact]
    public void ARivalsTeamAgainstAliensJoinedByThePlayerFightsBesideHim()
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 1);
        var offer = ada.Ask(Cmd.GetBattles)["data"]!.AsArray().First(battle => battle!["battleTeamId"] is not null)!;
        string id = (string)offer["battleTeamId"]!;
        string owner = (string)offer["owner"]!;
        ada.Ask(Cmd.JoinTeam, new { battleTeamId = id });
        var users = ada.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id })["users"]!.AsArray();
        // All rows share one lobbyId, so the list holds the player's side alone: in a team against
        // aliens nobody sits opposite.
        Assert.Single(users.Select(user => (string)user!["lobbyId"]!).Distinct());

        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId }));
        // The team is its owner's to start early; the player's game asks once the search has run its time.
        Assert.Equal(
            "NOT_BATTLE_TEAM_OWNER",
            ada.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id })
        );
        // The wait is read from the rule for type 1 against aliens, so the test keeps in step with
        // the rules and needs no number of its own. It is counted in seconds.
        int seconds = _rig.Server.With(
            "ada",
            turn => (int)ArenaRecords.TypeRule(turn, alien: true, 1)!["timeBeforeImmediatelyStart"]!
        );
        _rig.Time.Advance(TimeSpan.FromSeconds(seconds));
        // The same command from the same player who isn't the owner now passes; what changed is
        // only that the search time has run.
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id }));
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Kind == "ARENA"));
        var human = fight.Ships.Single(ship => ship.IsHuman);
        // The owner is known by his name in brackets at the end of his ship's name, and has to
        // fight on the human's side.
        Assert.Equal(human.Team, fight.Ships.Single(ship => ship.Username.EndsWith($" [{owner}]")).Team);
        Assert.Contains(fight.Ships, ship => ship.Team != human.Team);
    }

    [Fact]
    public void ABossCardCallsUpTheBossInALobbyOfThePlayersOwnAndIsSpentOnlyWhenTheFightStarts()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        long lordId = HomeGeneral(ada, level: 1);
        var bosses = _rig.Server.With(
            "ada",
            turn => Cards.Stored(turn).Where(card => card.Kind == CardKind.BOSS).ToList()
        );
        // The order matters below: bosses[0] is the level 1 card and bosses[1] the level 2 card.
        Assert.Equal([1, 2], bosses.Select(card => card.Level));
        long bobsCard = _rig.Server.With(
            "bob",
            turn => Cards.Stored(turn).First(card => card.Kind == CardKind.BOSS).Id
        );
        long officer = _rig.Server.With(
            "ada",
            turn => Cards.Stored(turn).First(card => card.Kind == CardKind.OFFICER).Id
        );
        // Two ways to name a wrong card: a boss card that belongs to somebody else, and a card of
        // the player's own that isn't a boss. Both get the same refusal.
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.BattleCreateFromCard, new { cardId = bobsCard }));
        Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.BattleCreateFromCard, new { cardId = officer }));

        // Reads the stored cards anew at each call, since the test follows one card out of the
        // store, back into it and out again.
        List<int> Stored() => _rig.Server.With("ada", turn => Cards.Stored(turn).Select(card => card.Id).ToList());
        // A lobby left before its fight gives the card back: the player may have closed it only to load his ship.
        string left = (string)ada.Ask(Cmd.BattleCreateFromCard, new { cardId = (long)bosses[1].Id })["battleId"]!;
        // The card leaves the store as soon as the lobby is made, so it can't call up a second
        // battle meanwhile; leaving the lobby puts it back under the same id.
        Assert.DoesNotContain(bosses[1].Id, Stored());
        Assert.Null(ada.ErrorOf(Cmd.LeaveBattle, new { battleId = left }));
        Assert.Contains(bosses[1].Id, Stored());

        var battle = ada.Ask(Cmd.BattleCreateFromCard, new { cardId = (long)bosses[1].Id });
        string id = (string)battle["battleId"]!;
        // The level 2 comes from the card. The lobby already names the prize, 90 tritium, before
        // anything is fought.
        Assert.Equal(
            (3, 2, 90L),
            ((int)battle["type"]!, (int)battle["level"]!, (long)battle["reward"]!["countables"]!["TRITIUM"]!)
        );
        Assert.Equal("ADA", (string)battle["owner"]!);
        Assert.DoesNotContain(bosses[1].Id, Stored());
        // The other boss card is still stored and valid, so the refusal comes from the lobby she
        // sits in and not from the card.
        Assert.Equal("ALREADY_IN_BATTLE", ada.ErrorOf(Cmd.BattleCreateFromCard, new { cardId = (long)bosses[0].Id }));

        Assert.Null(ada.ErrorOf(Cmd.BattleGeneralReady, new { battleId = id, lordId }));
        // No start command is sent: with the player ready, the fight starts by itself within these
        // 30 seconds.
        _rig.Time.Advance(TimeSpan.FromSeconds(30));
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Kind == "ARENA_BOSS"));
        Assert.Equal(3, fight.Type);
        Assert.Contains(fight.Ships, ship => ship.IsBoss);
        // The card was given back when a lobby was left but not here, after the start, so this is
        // the point at which it is really spent.
        Assert.DoesNotContain(bosses[1].Id, Stored());
    }

    /// <summary>A newly hired captain flies his type's premium ship, which reaches the convoy's marker as a plain one does.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(101)]
    public void AQuestCallsUpItsBattleOnceWhichFightsByThePresetAndFulfilsTheQuestWhenWon(int? shipType)
    {
        var ada = _rig.Play("ada", developed: true);
        _rig.Play("bob", developed: true);
        long lordId = HomeGeneral(ada, 1);
        int Quest(string player, string name) =>
            _rig.Server.With(player, turn => Quests.Of(turn).Single(quest => quest.Name == name).Id);
        int convoy = Quest("ada", QuestBattles.ConvoyEscort);
        // Neither quest may call up a battle for Ada: the first has the right name but is Bob's,
        // and the second is her own but a different quest.
        foreach (var id in new[] { Quest("bob", QuestBattles.ConvoyEscort), Quest("ada", Quests.FirstResearch) })
            Assert.Equal("INVALID_PARAMETER", ada.ErrorOf(Cmd.BattleCreateFromQuest, new { id }));

        // Given up, the battle may be called up again.
        var left = ada.Ask(Cmd.BattleCreateFromQuest, new { id = convoy });
        Assert.Null(ada.ErrorOf(Cmd.LeaveBattle, new { battleId = (string)left["battleId"]! }));
        var battle = ada.Ask(Cmd.BattleCreateFromQuest, new { id = convoy });
        string battleId = (string)battle["battleId"]!;
        // The quest, not the player, settles type, preset and respawns: the request carried
        // nothing but the quest's id.
        Assert.Equal(
            (11, "CONVOY_ESCORT", false),
            ((int)battle["type"]!, (string)battle["preset"]!, (bool)battle["respawnable"]!)
        );
        // The quest's own data names the battle waiting for it, and it has to be the second
        // battle, not the one that was given up.
        Assert.Equal(battleId, (string)QuestCell(ada, convoy, "battleId")!);
        Assert.Equal("ALREADY_IN_BATTLE", ada.ErrorOf(Cmd.BattleCreateFromQuest, new { id = convoy }));

        Assert.Null(ada.ErrorOf(Cmd.BattleGeneralReady, new { battleId, lordId }));
        _rig.Time.Advance(TimeSpan.FromSeconds(30));
        // The fight is found by the quest it carries, the link by which winning it later fulfils
        // the quest.
        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.QuestId == convoy));
        Assert.Equal((11, "CONVOY_ESCORT"), (fight.Type, fight.Preset));
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId = fight.Id, lordId }));
        // The general is put beside the marker that the preset's aim names.
        _rig.Server.With(
            "ada",
            turn =>
            {
                // Set straight on the ship, since sailing there would take a long fight. Her end
                // to invulnerability lies at the largest possible time, so no rival can sink her
                // before the win is noticed.
                var own = Battles.Of(turn).Single(fight => fight.QuestId == convoy).ShipOfLord(lordId)!;
                (own.X, own.Y, own.InvulnerableUntil) = (2700, 450, long.MaxValue);
                // A null row keeps the ship the captain already has, and 101 puts another in its
                // place, so both have to count as having reached the marker.
                own.ShipType = shipType ?? own.ShipType;
            }
        );
        // The position alone is set; the win has to be found by the fight itself as the clock runs
        // on, so the quest is read only afterwards.
        _rig.Time.Advance(TimeSpan.FromSeconds(5));
        ada.Ask(Cmd.Heartbeat);
        Assert.Equal(
            QuestStage.Completed,
            _rig.Server.With("ada", turn => Quests.Of(turn).Single(quest => quest.Id == convoy).State)
        );
    }

    /// <summary>
    /// A fight that ends of itself, by a ship gliding into the convoy's marker or by a shell in flight sinking the
    /// last rival, ends at the tick it happens, and the end is sent at that tick, not at the fight's next wake-up for
    /// something else.
    /// </summary>
    [Theory]
    [InlineData("a glide to the marker")]
    [InlineData("a shell sinking the last rival")]
    public void A_fight_that_ends_of_itself_is_told_at_the_tick_it_ends(string ending)
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, 1);
        int convoy = _rig.Server.With(
            "ada",
            turn => Quests.Of(turn).Single(quest => quest.Name == QuestBattles.ConvoyEscort).Id
        );
        string battleId = (string)ada.Ask(Cmd.BattleCreateFromQuest, new { id = convoy })["battleId"]!;
        Assert.Null(ada.ErrorOf(Cmd.BattleGeneralReady, new { battleId, lordId }));
        _rig.Time.Advance(TimeSpan.FromSeconds(30));
        // The fight has an id of its own, which later commands need in place of the lobby's
        // battleId.
        string fightId = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.QuestId == convoy).Id);
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId = fightId, lordId }));
        // Bots that never think: nothing else is due for the clock to wake at meanwhile.
        var (startsAt, shot) = _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.QuestId == convoy);
                var own = fight.ShipOfLord(lordId)!;
                // Frozen bots neither act nor leave anything due, so a wake-up caused by them
                // can't hide an end that was told late.
                fight.BotsFrozen = true;
                (own.InvulnerableUntil, own.LastActionAt) = (long.MaxValue, fight.StartsAt);
                if (ending == "a glide to the marker")
                {
                    (own.X, own.Y) = (2700, 450);
                    // The glide runs from x 1900 to 2700 over 4000 ms from the start of the fight;
                    // half way, at 2000 ms, it is at 2300. The arrival is what has to end the
                    // fight, so it can't end later than 4000 ms after the start.
                    own.Move = new Glide(1900, 450, 2700, 450, fight.StartsAt, 4000);
                    fight.Layout++;
                    // The glide needs no shot; the null tells the code below to send none.
                    return (fight.StartsAt, null);
                }
                var rivals = fight.Ships.Where(ship => ship.Team == "red").ToList();
                // Every rival but the first is taken out beforehand, so sinking one ship decides
                // the fight.
                foreach (var rival in rivals.Skip(1))
                    (rival.Destroyed, rival.DestroyedAt) = (true, turn.Now);
                (own.X, own.Y) = (1200, 450);
                (rivals[0].X, rivals[0].Y, rivals[0].Hp, rivals[0].Shield) = (1700, 450, 1, 0);
                // Left with 1 hit point, no shield and no invulnerability, the last rival sinks at
                // the first hit that does any damage.
                rivals[0].InvulnerableUntil = 0;
                var rocket = own.Devices.First(device => device.Type == Shells.Bazooka);
                var rules = new FightRules(turn.Rules);
                // The angle and power are solved with the fight's own gravity and the weapon's
                // multiplier for the 500 units between the two ships, so the shell still hits if
                // the rules change. If there were no solution, reading the value below would
                // throw.
                var aim = Gunner.Solve(new(1200, 450), new(1700, 450), rules.Gravity, rules.PowerMultiply(rocket.Type));
                return (
                    fight.StartsAt,
                    (object?)
                        new
                        {
                            battleId = fightId,
                            lordId,
                            slot = rocket.SlotIndex,
                            angle = aim!.Value.Angle,
                            power = aim.Value.Power,
                        }
                );
            }
        );
        // Moves the clock to 500 ms after the start. If the fight begins 3000 ms from now, for
        // instance, it advances 3500 ms.
        _rig.Time.Advance(TimeSpan.FromMilliseconds(startsAt - _rig.Server.World.Now + 500));
        if (shot is not null)
            Assert.Null(ada.ErrorOf(Cmd.Shoot, shot));

        // One long step on purpose: the end falls somewhere inside it, and the time at which it
        // was sent shows whether the clock woke for it or for something later.
        _rig.Time.Advance(TimeSpan.FromSeconds(60));

        var ended = Await(ada, push => Code(push) == Cmd.BattleEvent && (int)push["event"]!["type"]! == 10);
        long tick = (long)ended["event"]!["time"]!;
        // The lower bound is the moment the shot was fired, 500 ms into the fight, and the upper
        // one is the end of the 4000 ms glide.
        Assert.InRange(tick, startsAt + 500, startsAt + 4000);
        // The push carries two times, that of the event and that of the sending. They may lie at
        // most one tick apart, which is the point of this test.
        Assert.InRange((long)ended["servt"]! - tick, 0, FightRules.Tick);
        // Either way the convoy has won.
        Assert.Equal(
            QuestStage.Completed,
            _rig.Server.With("ada", turn => Quests.Of(turn).Single(quest => quest.Id == convoy).State)
        );
    }

    /// <summary>
    /// Reads one value of a quest's data as the client sees it. First throws when the player has no
    /// such quest, while a value missing from the data comes back as null.
    /// </summary>
    static JsonNode? QuestCell(WireClient client, int id, string cell) =>
        client.Ask(Cmd.GetOwnQuests)["quests"]!.AsArray().First(quest => (int)quest!["id"]! == id)!["data"]![cell];

    /// <summary>
    /// Create sends the same respawnable value in both rows, so the differing result comes from the
    /// type and bet and not from what the client asked for.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(1, 100, false)]
    public void ATrainingRespawnsItsPlayersShipAndABattleWithoutRespawnsDoesNot(int type, int bet, bool respawns)
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 1);
        string single = (string)ada.Ask(Cmd.CreateBattleSingle, Create(bet, type))["battleSingleId"]!;
        Assert.Null(ada.ErrorOf(Cmd.LordBattleSingleReady, new { battleSingleId = single, lordId }));
        Assert.Null(ada.ErrorOf(Cmd.BattleSingleImmediateStart, new { battleSingleId = single }));

        // The fight is found by Ada's own general, as a developed account may have other battles.
        var fight = _rig.Server.With(
            "ada",
            turn => Battles.Of(turn).Single(fight => fight.ShipOfLord(lordId) is not null)
        );
        Assert.Equal(respawns, fight.Respawns);
    }

    /// <summary>
    /// The chooser says that a training's ships come back, and the training that its lock sends keeps to it, as does the
    /// one that the end of a training offers again.
    /// </summary>
    [Theory]
    [InlineData(Cmd.BattleStartTutorialTraining)]
    [InlineData(Cmd.BattleDemo)]
    public void A_training_respawns_the_players_ship(Cmd start)
    {
        var ada = _rig.Play("ada", developed: true);
        long lordId = HomeGeneral(ada, level: 1);
        // The ids of battles already there are kept, so the one started by the command can be told
        // as the one not among them.
        var before = _rig.Server.With("ada", turn => Battles.Of(turn).Select(fight => fight.Id).ToList());
        Assert.Null(ada.ErrorOf(start, new { lordId }));

        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => !before.Contains(fight.Id)));
        Assert.True(fight.Respawns);
    }

    /// <summary>A newcomer still in his arena training can't get round it through an invitation or a lobby of his own.</summary>
    [Fact]
    public void A_player_in_training_follows_no_invitation_into_a_team_battle_until_his_training_is_done()
    {
        var ada = _rig.Play("ada", developed: true);
        // Bob isn't a developed player, so his training is still to be done; Ada's is behind her,
        // and she can make the team.
        var bob = _rig.Play("bob");
        string id = (string)ada.Ask(Cmd.CreateTeam, Create(bet: 100))["battleTeamId"]!;
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamInviteUser, new { battleTeamId = id, name = "bob" }));
        // The invitation does reach him. It is following it that is refused, and so is making a
        // team himself, so neither way leads round the training.
        Await(bob, push => Code(push) == Cmd.TeamInviteNotification);

        Assert.Equal("ARENA_ONLY_TRAINING", bob.ErrorOf(Cmd.JoinTeam, new { battleTeamId = id }));
        Assert.Equal("ARENA_ONLY_TRAINING", bob.ErrorOf(Cmd.CreateTeam, Create(bet: 100)));

        // Completing this one quest lifts the bar; the invitation from before it still works, with
        // the same team id.
        _rig.Server.With("bob", turn => Quests.Complete(turn, Sandbox.Arena.MoreAction));
        Assert.Equal(id, (string)bob.Ask(Cmd.JoinTeam, new { battleTeamId = id })["battleTeamId"]!);
    }

    /// <summary>The sandbox's own owners of a team on offer invite a newcomer only once his arena training is done.</summary>
    [Fact]
    public void Nobody_of_the_sandbox_invites_a_player_into_a_team_battle_while_his_training_lasts()
    {
        var bob = _rig.Play("bob");
        // A command's pushes follow its answer: the second look hears whatever the first one brought.
        bob.Ask(Cmd.GetBattles);
        bob.Ask(Cmd.GetBattles);
        Assert.DoesNotContain(bob.Pushes, push => Code(push) == Cmd.TeamInviteNotification);

        _rig.Server.With("bob", turn => Quests.Complete(turn, Sandbox.Arena.MoreAction));
        // The same look at the battles that brought no invitation before brings one now, and only
        // the finished quest lies between the two.
        bob.Ask(Cmd.GetBattles);
        var invitation = Await(bob, push => Code(push) == Cmd.TeamInviteNotification);
        Assert.False(string.IsNullOrEmpty((string?)invitation["name"]));
    }

    /// <summary>
    /// Two real players in one team: the invitation, the lists that both hear, each one's bet from his own base, the
    /// rights of members and owner, and then one battle whose events reach both and whose end sends each his result.
    /// </summary>
    [Fact]
    public void TwoPlayersInvitedIntoOneTeamFightOneBattleTogether()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        long adasGeneral = HomeGeneral(ada, level: 1);
        long bobsGeneral = HomeGeneral(bob, level: 1);
        // Both balances are read by login, because the overload that takes a client reads Ada's
        // whichever client it is given.
        long adaBefore = Credits("ada"),
            bobBefore = Credits("bob");

        string id = (string)ada.Ask(Cmd.CreateTeam, Create(bet: 100))["battleTeamId"]!;
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", bob.ErrorOf(Cmd.JoinTeam, new { battleTeamId = "team-none" }));
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamInviteUser, new { battleTeamId = id, name = "bob" }));
        var invitation = Await(bob, push => Code(push) == Cmd.TeamInviteNotification);
        Assert.Equal((id, "ADA"), ((string)invitation["battleTeamId"]!, (string)invitation["owner"]!));
        Assert.Equal(id, (string)bob.Ask(Cmd.JoinTeam, new { battleTeamId = id })["battleTeamId"]!);
        // Lists that name Ada alone may have been pushed before Bob came, so the wait is for one
        // that contains his name.
        var heard = Await(ada, push => Code(push) == Cmd.GetBattleUsersTeam && Names(push).Contains("BOB"));
        // The order counts: the maker of the team comes first and the one who joined after her,
        // and the owner flags are checked in that same order.
        Assert.Equal(["ADA", "BOB"], Names(heard));
        Assert.Equal([true, false], heard["users"]!.AsArray().Select(user => (bool)user!["owner"]!));

        // Each stakes from his own base, with his own general only; only the owner kicks.
        Assert.Equal(
            "INVALID_PARAMETER",
            bob.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = adasGeneral })
        );
        Assert.Null(bob.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = bobsGeneral }));
        // Only Bob is ready so far, so only his base has paid; Ada's balance stays as it was.
        Assert.Equal((adaBefore, bobBefore - 100), (Credits("ada"), Credits("bob")));
        Assert.Null(bob.ErrorOf(Cmd.LordBattleTeamUnReady, new { battleTeamId = id }));
        Assert.Equal(bobBefore, Credits("bob"));
        Assert.Equal(
            "NO_RIGHTS_TO_KICK",
            bob.ErrorOf(Cmd.DeleteUserFormBattle, new { battleTeamId = id, username = "ADA" })
        );
        Assert.Null(bob.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = bobsGeneral }));
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = adasGeneral }));
        Assert.Equal((adaBefore - 100, bobBefore - 100), (Credits("ada"), Credits("bob")));

        // The owner's commands are his: a member neither starts the battle early nor drops its restrictions.
        Assert.Equal(
            "NOT_BATTLE_TEAM_OWNER",
            bob.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id })
        );
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            bob.ErrorOf(Cmd.BattleTeamChangeReqirements, new { battleTeamId = id })
        );
        Assert.True(_rig.Server.With("ada", turn => Sandbox.Arena.JoinedLobby(turn)!.Restrictions));
        // Bob's refused attempt to start must have had no effect, so no start may have been
        // announced to Ada by this point.
        Assert.DoesNotContain(ada.Pushes, push => Code(push) == Cmd.StartBattle);
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamChangeReqirements, new { battleTeamId = id }));
        Assert.False(_rig.Server.With("ada", turn => Sandbox.Arena.JoinedLobby(turn)!.Restrictions));

        Assert.Null(ada.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id }));
        // Both players are sent into one and the same fight: the id from Ada's push is compared
        // with the one from Bob's.
        string battleId = (string)Await(ada, push => Code(push) == Cmd.StartBattle)["battleId"]!;
        Assert.Equal(battleId, (string)Await(bob, push => Code(push) == Cmd.StartBattle)["battleId"]!);
        // Each client asks for the start when its countdown runs out; the later one finds it done.
        Assert.Null(bob.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id }));
        // Bob's late request to start was accepted without an error, and it must not take the
        // stakes a second time.
        Assert.Equal((adaBefore - 100, bobBefore - 100), (Credits("ada"), Credits("bob")));
        var data = bob.Ask(Cmd.GetBattleData, new { lordId = bobsGeneral, battleId });
        var ships = data["shipsManager"]!["ships"]!.AsArray();
        // The number of Bob's ship in the fight, kept because shot events name the shooter by it
        // and not by player or general.
        int bobsShip = (int)data["shipsManager"]!["yourId"]!;
        Assert.Equal(
            ["blue", "blue"],
            ships
                .Where(ship =>
                    ((string)ship!["username"]!).EndsWith("[ADA]") || ((string)ship!["username"]!).EndsWith("[BOB]")
                )
                .Select(ship => (string)ship!["team"]!)
        );

        // The fight waits for both, then wakes for both.
        Assert.Null(ada.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = adasGeneral }));
        // With only one of its two players ready to wake, the fight has to stay in its waiting
        // stage; Bob's word, next, is what wakes it for both.
        Assert.Equal(
            FightStage.Waiting,
            _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Id == battleId).Stage)
        );
        Assert.Null(bob.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = bobsGeneral }));
        Await(ada, push => Code(push) == Cmd.BattleAwake);
        Await(bob, push => Code(push) == Cmd.BattleAwake);
        // Shooting is tried only after the delay that the battle's data announces has run.
        _rig.Time.Advance(TimeSpan.FromMilliseconds((long)data["preAwakeDelay"]!));

        // Bob sends a general who is in this battle but isn't his. The very same shot with his own
        // general passes, so the general is what was refused.
        Assert.Equal("INVALID_PARAMETER", bob.ErrorOf(Cmd.Shoot, Shot(adasGeneral, battleId, 90, 40)));
        Assert.Null(bob.ErrorOf(Cmd.Shoot, Shot(bobsGeneral, battleId, 90, 40)));
        // Ada has to hear of it as well as Bob: events of the fight go to both, whoever caused
        // them.
        foreach (var player in new[] { ada, bob })
            Await(player, push => ShotBy(push) == bobsShip);

        _rig.Server.With(
            "ada",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                // Marking the enemies destroyed doesn't end the fight at once. The loop below
                // moves the clock on and sends heartbeats until the result arrives, for 30 seconds
                // at most.
                foreach (var enemy in fight.Ships.Where(ship => ship.Team == "red"))
                    enemy.Destroyed = true;
            }
        );
        for (int waited = 0; !ada.Pushes.Exists(push => Code(push) == Cmd.FinishBattle); waited++)
        {
            Assert.True(waited < 30, "The battle never ended.");
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
            ada.Ask(Cmd.Heartbeat);
        }
        foreach (var (player, lordId) in new[] { (ada, adasGeneral), (bob, bobsGeneral) })
        {
            var result = Await(player, push => Code(push) == Cmd.FinishBattle);
            // The result lists many ships, so each player's entry is picked out by the general he
            // fought with.
            var own = result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == lordId)!;
            Assert.True((bool)own["isWin"]!);
            // Against aliens nobody else staked: a winner gets his bet back beside the prize, and the result says so.
            Assert.Equal(100 + 300, (long)own["resources"]!["countables"]!["CREDITS"]!);
            // Both players' generals are named in each one's table.
            Assert.Equal(
                ["ADA", "BOB"],
                result["data"]!
                    .AsArray()
                    .Where(entry => entry!["lordName"] is not null && (long)entry["lordId"]! >= 0)
                    .Select(entry => (string)entry!["username"]!)
                    .Order()
            );
            Assert.Equal(1, (int)FindGeneral(player, lordId)["position"]!["type"]!);
        }
        // Each paid 100 and got 400 back, the stake of 100 and a prize of 300, which leaves 300
        // more than before the battle.
        Assert.Equal((adaBefore + 300, bobBefore + 300), (Credits("ada"), Credits("bob")));
        Assert.True(bob.Ask(Cmd.CreateTeam, Create(bet: 100)).ContainsKey("battleTeamId"));
    }

    /// <summary>
    /// The winners of a bet share the losers' stakes: those of the players and of the sandbox's own players who stood
    /// in the lobby, but not of bots that stand for nobody; a battle that nobody won gives each his stake back.
    /// </summary>
    [Theory]
    [InlineData("blue", "ADA", 150)]
    [InlineData("blue", "Vega [VEGA]", 150)]
    [InlineData("red", "ADA", 0)]
    [InlineData("red", "BOB", 300)]
    [InlineData(null, "ADA", 100)]
    public void AWinnerOfABetTakesHisStakeBackAndShareOfTheLosers(string? winner, string player, long gained)
    {
        // Ada and the rival Vega against Bob and a raider that stands for nobody.
        var fight = new Fight
        {
            Id = "fight",
            Type = 1,
            Kind = "ARENA",
            Winner = winner,
            Stake = new() { ["CREDITS"] = 100 },
            Ships =
            [
                new Warship
                {
                    // An owner marks the ship of a real player. Vega has none but carries a lobby
                    // name in brackets, and the raider has neither, which sets it apart from those
                    // who staked.
                    Username = "ADA",
                    Owner = Guid.NewGuid(),
                    Team = "blue",
                },
                new Warship { Username = "Vega [VEGA]", Team = "blue" },
                new Warship
                {
                    Username = "BOB",
                    Owner = Guid.NewGuid(),
                    Team = "red",
                },
                new Warship { Username = "RAIDER", Team = "red" },
            ],
        };
        // If blue wins, Bob's 100 is shared by Ada and Vega, and each gets 100 + 50 = 150; the
        // raider adds nothing. If red wins, Bob alone takes the stakes of both, 100 + 200 = 300,
        // since the raider takes no share either. With no winner each gets his 100 back.
        var ship = fight.Ships.Single(ship => ship.Username == player);
        // A currency missing from the winnings reads as 0, so the loser's row passes whether he
        // has no entry or one of nothing.
        Assert.Equal(gained, ArenaStakes.Winnings(fight, ship).GetValueOrDefault("CREDITS"));
    }

    /// <summary>Two players in one team against players fight on one side, and the rivals who came fight them.</summary>
    [Fact]
    public void TwoPlayersInOneTeamAgainstPlayersFightTogetherAgainstTheRivalsWhoCame()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        var pvp = new
        {
            respawnable = 3,
            bet = 100,
            type = 1,
            alien = false,
        };
        string id = (string)ada.Ask(Cmd.CreateTeam, pvp)["battleTeamId"]!;
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamInviteUser, new { battleTeamId = id, name = "bob" }));
        // Bob's joining fills the side, so no rival may take a place beside Ada.
        bob.Ask(Cmd.JoinTeam, new { battleTeamId = id });
        // The two of them are a full side, so two rivals come to stand against them.
        List<JsonNode> Rivals() =>
            [
                .. ada.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id })["users"]!
                    .AsArray()
                    .Where(user => (string)user!["username"]! is not ("ADA" or "BOB"))
                    .Select(user => user!),
            ];
        // The pattern asks for exactly two rivals and names the list for the readiness check
        // behind it. With fewer or more the loop goes on without looking at whether they are
        // ready.
        for (int waited = 0; Rivals() is not [_, _] rivals || !rivals.All(rival => (bool)rival["ready"]!); waited++)
        {
            Assert.True(waited < 80, "The rivals never came or never got ready.");
            _rig.Time.Advance(TimeSpan.FromSeconds(1));
        }
        // The rivals' rows carry another lobbyId than the players' team, which is how the lobby
        // shows that they stand on the other side.
        Assert.All(Rivals(), rival => Assert.NotEqual(id, (string)rival["lobbyId"]!));
        // One rival's name is kept from the lobby, so that his ship can be looked for in the fight
        // after the lobby is gone.
        string name = (string)Rivals()[0]["username"]!;
        Assert.Null(ada.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = HomeGeneral(ada, level: 1) }));
        Assert.Null(bob.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = id, lordId = HomeGeneral(bob, level: 1) }));
        Assert.Null(ada.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = id }));

        var fight = _rig.Server.With("ada", turn => Battles.Of(turn).Single(fight => fight.Kind == "ARENA"));
        var humans = fight.Ships.Where(ship => ship.IsHuman).ToList();
        Assert.Equal(2, humans.Count);
        // Both humans share one side, so the first one's team can stand for both in the comparison
        // below.
        Assert.Single(humans.Select(ship => ship.Team).Distinct());
        Assert.Contains(fight.Ships, ship => ship.Username.EndsWith($"[{name}]") && ship.Team != humans[0].Team);
    }

    /// <summary>
    /// A team that a real player made is on offer to the others; one who joins it from there sits in it until the
    /// owner kicks him, and keeps it when the owner goes.
    /// </summary>
    [Fact]
    public void AnotherPlayersTeamIsOfferedItsOwnerKicksAndHisLeavingHandsItOn()
    {
        var ada = _rig.Play("ada", developed: true);
        var bob = _rig.Play("bob", developed: true);
        string id = (string)ada.Ask(Cmd.CreateTeam, Create(bet: 100))["battleTeamId"]!;
        var offered = bob.Ask(Cmd.GetBattles)["data"]!.AsArray();
        Assert.Contains(offered, battle => (string?)battle!["battleTeamId"] == id && (string)battle["owner"]! == "ADA");
        // The maker doesn't find her own team among her offers, though Bob does find it among his.
        Assert.DoesNotContain(
            ada.Ask(Cmd.GetBattles)["data"]!.AsArray(),
            battle => (string?)battle!["battleTeamId"] == id
        );
        bob.Ask(Cmd.JoinTeam, new { battleTeamId = id });
        // Joining another player's team binds him as much as making one would.
        Assert.Equal("ALREADY_IN_BATTLE", bob.ErrorOf(Cmd.CreateTeam, Create(bet: 100)));

        // The owner's kick puts him out, and the list without him tells him so; he may come back from the offer.
        Assert.Null(ada.ErrorOf(Cmd.DeleteUserFormBattle, new { battleTeamId = id, username = "BOB" }));
        // The list has to be exactly Ada alone. He gets it although he is no longer a member, and
        // that is how his client learns that he is out; asking for the list himself is refused
        // from then on.
        Await(bob, push => Code(push) == Cmd.GetBattleUsersTeam && Names(push).SequenceEqual(["ADA"]));
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", bob.ErrorOf(Cmd.GetBattleUsersTeam, new { battleTeamId = id }));
        bob.Ask(Cmd.JoinTeam, new { battleTeamId = id });

        // A link that drops and logs in again leaves; the other stays, now the owner.
        _rig.Play("ada");
        var users = bob.Ask(Cmd.GetBattleUsersTeam, new { battleTeamId = id })["users"]!.AsArray();
        // Ada's new login took her out of the lobby, and the team outlived its maker: one row is
        // left, and the ownership has passed to Bob.
        var bobsRow = Assert.Single(users)!;
        Assert.Equal(("BOB", true), ((string)bobsRow["username"]!, (bool)bobsRow["owner"]!));
        // With the last member gone nobody is left to inherit the team, so it can't be found
        // afterwards.
        Assert.Null(bob.ErrorOf(Cmd.LordLeaveTeam, new { battleTeamId = id }));
        Assert.Equal("BATTLE_TEAM_NOT_FOUND", bob.ErrorOf(Cmd.GetBattleUsersTeam, new { battleTeamId = id }));
    }

    /// <summary>
    /// Keeps the order in which the server lists the users, which callers compare as well as the
    /// names.
    /// </summary>
    static List<string> Names(JsonObject list) =>
        [.. list["users"]!.AsArray().Select(user => (string)user!["username"]!)];

    /// <summary>
    /// Gives the number of the ship that fired when the push tells of a shot, and null for every
    /// other push. Null equals no ship's number, so callers can compare the result directly.
    /// </summary>
    static int? ShotBy(JsonObject push) =>
        Code(push) == Cmd.BattleEvent && (int)push["event"]!["type"]! == 0
            ? (int)push["event"]!["shell"]!["ownerId"]!
            : null;

    /// <summary>
    /// Both times are sent as 0 and the slot is fixed, so a caller varies only who fires, in which
    /// battle, and the aim.
    /// </summary>
    static object Shot(long lordId, string battleId, int angle, int power) =>
        new
        {
            time = 0L,
            slot = 0,
            angle,
            power,
            lordId,
            clientt = 0L,
            battleId,
        };

    /// <summary>
    /// A command's pushes can come after its answer, so tests wait here for one that fits instead
    /// of searching Pushes straight away.
    /// </summary>
    static JsonObject Await(WireClient client, Func<JsonObject, bool> wanted) => client.Await(wanted);

    /// <summary>
    /// The battle is against aliens, so no side of rivals has to fill up before the start; tests
    /// that need rivals build a request of their own with alien set to false. The type is 1 unless
    /// the caller says otherwise.
    /// </summary>
    internal static object Create(int bet, int type = 1) =>
        new
        {
            respawnable = 2,
            bet,
            type,
            alien = true,
        };

    /// <summary>
    /// Takes the first general at position type 1 whose level is at least the one given, not
    /// exactly that one. It throws when nobody fits, so the tests that stake a bet call it with
    /// developed players.
    /// </summary>
    static long HomeGeneral(WireClient client, int level) =>
        (long)
            client.Ask(Cmd.HangarGetLords)["lords"]!
                .AsArray()
                .First(lord => (int)lord!["position"]!["type"]! == 1 && (int)lord["level"]! >= level)!["lordId"]!;

    /// <summary>
    /// Asks for the generals again at each call, so a position read after a fight is the present
    /// one.
    /// </summary>
    static JsonNode FindGeneral(WireClient client, long lordId) =>
        client.Ask(Cmd.HangarGetLords)["lords"]!.AsArray().First(lord => (long)lord!["lordId"]! == lordId)!;

    /// <summary>
    /// Reads Ada's balance whichever client is passed, which suits tests where she is the one who
    /// stakes. For anybody else use the overload that takes a login.
    /// </summary>
    long Credits(WireClient _) => Credits("ada");

    /// <summary>
    /// Counts the credits on the server's side, in the player's estate, so the balance is checked
    /// without relying on a message to the client.
    /// </summary>
    long Credits(string player) => _rig.Server.With(player, turn => turn.Estate.Count(turn, "CREDITS", 0));

    static Cmd Code(JsonObject push) => (Cmd)(int)push["cmd"]!;
}
