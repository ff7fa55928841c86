using Quorvane.Client.Arena;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// What the arena does by itself while the player waits in a lobby: it kicks again a player whose kick is due, it drops
/// battles that ran out, and it makes the player unready when his team shrank below its size; and the lobby's portraits
/// of the captains beside the chosen one.
/// </summary>
public sealed class ArenaUpkeepJourneys
{
    [IsolatedFact]
    public void The_arena_kicks_again_drops_what_ran_out_and_unreadies_a_shrunk_team_by_itself()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var sent = new List<ServerCommand>();
        int outstandingKicks = 0,
            mostKicksAtOnce = 0;
        QVNetwork.OnDataSent += record =>
        {
            sent.Add(record.GetServerCommand());
            if (record.GetServerCommand() == ServerCommand.KickBattleUser)
                mostKicksAtOnce = Math.Max(mostKicksAtOnce, ++outstandingKicks);
        };
        QVNetwork.OnDataAsResponseReceived += (_, request, _) =>
        {
            if (request?.GetServerCommand() == ServerCommand.KickBattleUser)
                outstandingKicks--;
        };
        int Sent(ServerCommand code) => sent.Count(each => each == code);

        // The lobby portrays each captain beside the chosen one once, and never the chosen one himself.
        game.Click("More");
        game.Settle();
        game.Click("HUD_FIGHT");
        var lobby = game.The<BattleLobbyView>();
        var lords = PlayerModel.Current.OwnLords;
        var atBase = lords.Where(lord => lord.position.Type == BaseLordLocation.LordsPositionType.BASE).ToList();
        Assert.True(atBase.Count >= 3, $"{atBase.Count} captains at a base");
        var homes = atBase.ToDictionary(lord => lord.Id, lord => lord.position.BaseId);
        foreach (var (stay, others) in new[] { (3, 2), (2, 1) })
        {
            foreach (var away in atBase.Skip(stay))
                away.SetPosition(new BaseLordLocation(BaseLordLocation.LordsPositionType.MISSION, -1, "away"));
            ArenaController.SetGeneralForBattle(atBase[0].Id);
            lobby.UpdateView();
            int shown = lobby._captains._backCaptains!.Count(portrait => portrait.SceneObject.IsActive);
            Assert.True(shown == others, $"{shown} portraits beside the chosen captain, of {others} others at a base");
        }
        foreach (var back in atBase)
            back.SetPosition(new BaseLordLocation(homes[back.Id]));
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        // A team against players that needs two to get ready: the player is ready beside a mate, the mate goes, and the
        // player is made unready with one request.
        var bet = new EntityContainer(new Dictionary<EntityType, int> { [EntityType.Credits] = 100 });
        ArenaController.SetGeneralForBattle(atBase[0].Id);
        ArenaController.CreateBattle(BattleType.TeamDeathMatch, bet, false, true, null);
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        string team = ArenaModel.JoinedBattleId;

        // The lobby tells that its general is called into a battle, where it said that his ship was ready for one.
        BattleLobbyView.ShowFromPresetBattle();
        var teamLobby = game.The<BattleLobbyView>();
        var ship = teamLobby._captains._shipInLobby!.SceneObject;
        Assert.True(ship.IsActiveInScene);
        var home = atBase[0].position;
        atBase[0].SetPosition(new BaseLordLocation(BaseLordLocation.LordsPositionType.BATTLE, home.BaseId, null));
        game.Frames(2);
        var awayNote = teamLobby._captains._captainAwayNote!;
        Assert.True(awayNote.SceneObject.IsActiveInScene);
        Assert.Equal("In a battle: press his card to join him.", awayNote.Text);
        Assert.False(ship.IsActiveInScene);
        atBase[0].SetPosition(new BaseLordLocation(home.BaseId));
        game.Frames(2);
        Assert.True(ship.IsActiveInScene);
        Assert.False(awayNote.SceneObject.IsActiveInScene);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        Assert.Equal(2, ArenaModel.JoinedBattle!.MinTeamMembersForReady);
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var held = Sandbox.Arena.Of(turn).Lobbies.Single(each => each.Id == team);
                (held.RivalDueAt, held.InvitedRivals) = (null, []);
                held.Members.Add(ArenaRivals.Make("VEGA", 2, team, ready: false));
            }
        );
        ArenaController.SendUpdatePlayersList();
        game.WaitUntil(() => ArenaModel.PlayersCount == 2, "the mate in the team");
        ArenaController.SendGetReady(atBase[0].Id, null);
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready beside the mate");
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Arena.Of(turn).Lobbies.Single(each => each.Id == team).Members.RemoveAll(m => !m.Human)
        );
        ArenaController.SendUpdatePlayersList();
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: false }, "unready when the mate went");
        game.Frames(10);
        Assert.Equal(1, Sent(ServerCommand.LordBattleTeamUnReady));
        ArenaController.LeaveBattle(team, null);
        game.WaitUntil(() => ArenaModel.JoinedBattle is null, "the team left");

        // A battle of the player's own with two players who don't get ready: kicked once, each is kicked again when
        // the lobby's countdown has run and eight tenths of a second more, one request at a time.
        const string battle = "upkeep";
        long closes = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var held = new Sandbox.ArenaLobby
                {
                    Id = battle,
                    Kind = LobbyKind.Battle,
                    Respawnable = 2,
                    Expires = turn.Now + 60_000,
                    Owner = turn.Account.Name.ToUpperInvariant(),
                };
                held.Members.Add(ArenaRivals.Make("NOVAK", 2, battle + "-n", ready: false));
                held.Members.Add(ArenaRivals.Make("ILSE", 2, battle + "-i", ready: false));
                Sandbox.Arena.Of(turn).Lobbies.Add(held);
                return held.Expires.Value;
            }
        );
        ArenaController.JoinBattle(battle, PresetBattleModel.LobbyTypeEnum.Battle, null);
        game.WaitUntil(() => ArenaModel.PlayersCount == 3, "the battle's players");
        Assert.Equal(closes, ArenaModel.JoinedBattle!.EndTime);
        ArenaController.KickPrivate("NOVAK", null);
        game.AwaitAnswers();
        ArenaController.KickPrivate("ILSE", null);
        game.AwaitAnswers();
        game.WaitUntil(() => ArenaModel.Players!.Count(player => player.Kicked) == 2, "both kicked once");
        long kickedAt = ArenaModel.Players!.Max(player => player.KickedAt);
        int firstKicks = Sent(ServerCommand.KickBattleUser);

        game.Advance(
            TimeSpan.FromMilliseconds(kickedAt + ArenaController.KickingTimeout + 500 - AppGlobalVariables.ServerTick)
        );
        game.AwaitAnswers();
        Assert.Equal(firstKicks, Sent(ServerCommand.KickBattleUser));
        game.Advance(TimeSpan.FromMilliseconds(kickedAt + 15_900 - AppGlobalVariables.ServerTick));
        for (int frames = 0; ArenaModel.PlayersCount > 1 && frames < 600; frames++)
        {
            game.AwaitAnswers();
            game.Frames(1, TimeSpan.Zero);
        }
        Assert.Equal(1, ArenaModel.PlayersCount);
        Assert.Equal(firstKicks + 2, Sent(ServerCommand.KickBattleUser));
        Assert.Equal(1, mostKicksAtOnce);

        // The battle runs out on the client's clock, the server keeping it: it is dropped with a word.
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Arena.Of(turn).Lobbies.Single(each => each.Id == battle).Expires = null
        );
        game.Advance(TimeSpan.FromMilliseconds(closes + 200 - AppGlobalVariables.ServerTick));
        Assert.Null(ArenaModel.JoinedBattle);
        game.ShouldShow("The battle you were waiting for has closed. Your bet is back.");

        // Two offers that run out in the same frame go in that frame, and one that runs on stays.
        long now = AppGlobalVariables.ServerTick;
        PresetBattleModel Offer(string id, long end) =>
            new(
                id,
                PresetBattleModel.LobbyTypeEnum.Battle,
                BattleType.DeathMatch,
                null,
                null,
                end,
                false,
                1,
                false,
                "",
                RespawnableMode.Both
            );
        ArenaModel.UpdateBattles([Offer("a", now + 300), Offer("b", now + 300), Offer("c", now + 600_000)]);
        for (int frames = 0; ArenaModel.ArenaBattlesCount == 3 && frames < 100; frames++)
            game.Frames(1, TimeSpan.FromMilliseconds(50));
        Assert.Equal(new[] { "c" }, ArenaModel.ArenaAccessibleBattles.Select(offer => offer.ExistingId));
    }
}
