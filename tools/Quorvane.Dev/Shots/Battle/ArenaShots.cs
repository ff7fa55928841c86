/*
 * Drives the client through the arena, its battle lobbies, invitations and boss cards, stopping at
 * the state each picture needs. All shots but Invitation reach the arena through EnterArena,
 * directly or through another shot. Shots also serve as steps for one another: TeamLobby leads to
 * InviteContacts, and that to InviteFound, so a changed step alters the later pictures too. The
 * waits poll the static ArenaModel, ArenaController and PlayerModel, and a click that depends on
 * their data has to come after its wait.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Dev;

/// <summary>The arena with the sandbox's offers over their portals, and the battle lobby before and after a battle is made.</summary>
static class ArenaShots
{
    [Shot("arena", Alone = true)]
    static void Arena(Game game) => EnterArena(game);

    [Shot("arena-lobby", Alone = true)]
    static void Lobby(Game game)
    {
        EnterArena(game);
        game.Click("ARENA_CREATE_BATTLE");
        ChooseCaptainWhoMayFight(game);
        game.Settle();
    }

    [Shot("arena-lobby-pve", Alone = true)]
    static void LobbyVersusAliens(Game game)
    {
        EnterArena(game);
        game.Click("ARENA_CREATE_BATTLE");
        ChooseCaptainWhoMayFight(game);
        game.Click("ARENA_TAB_PVE");
        game.Settle();
    }

    [Shot("arena-lobby-unavailable", Alone = true)]
    static void UnavailableGeneral(Game game)
    {
        Lobby(game);
        // First throws when every general is at base, so the player needs at least one who is
        // away.
        var fighting = PlayerModel.CurrPlayer!.OwnLords.First(lord =>
            lord.position.Type != BaseLordLocation.LordsPositionType.BASE
        );
        ArenaController.SetGeneralForBattle(fighting.Id);
        game.The<BattleLobbyView>().UpdateMidContent();
        game.Settle();
    }

    /// <summary>A general who went hungry may not fight, and the lobby's alert shows the microchip he lacks.</summary>
    [Shot("arena-lobby-hungry", Alone = true)]
    static void HungryGeneral(Game game)
    {
        // He is picked at base and without a dreadnought, so that hunger is what bars him, not his
        // place or his ship. Last throws if there is no such general.
        var captain = PlayerModel.CurrPlayer!.OwnLords.Last(lord =>
            lord.position.Type == BaseLordLocation.LordsPositionType.BASE && !ShipBase.IsDreadnought(lord.ship.shipType)
        );
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                // His base has run out of microchips too, or he would eat at once.
                var general = Sandbox.Generals.Of(turn).Single(general => general.Id == captain.Id);
                (general.IsHungry, general.Appetite) = (true, 1);
                // Adds the negative of the stock: with 5 microchips at his base it adds -5 and
                // leaves 0, and with none it adds 0.
                turn.Estate.Add(
                    turn,
                    "MICROCHIP",
                    -turn.Estate.Count(turn, "MICROCHIP", general.BaseId),
                    general.BaseId
                );
            }
        );
        // The hunger was set on the sandbox, so the client logs in again and then waits until its
        // own model shows it. The general is looked up anew by his id, because the captain found
        // earlier predates the change.
        game.Relogin();
        game.WaitUntil(() => PlayerModel.CurrPlayer!.GetGeneralById(captain.Id) is { IsHungry: true }, "the hunger");
        EnterArena(game);
        game.Click("ARENA_CREATE_BATTLE");
        ArenaController.SetGeneralForBattle(captain.Id);
        game.The<BattleLobbyView>().UpdateView();
        game.Settle();
    }

    [Shot("arena-lobby-team", Alone = true)]
    static void TeamLobby(Game game)
    {
        EnterArena(game);
        game.Click("ARENA_CREATE_BATTLE");
        // Comes before the team battle is opened, since a dreadnought could not enter it.
        ChooseCaptainWhoMayFight(game);
        game.Click("ARENA_TAB_PVE");
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        game.Settle();
    }

    [Shot("arena-invite-contacts", Alone = true)]
    static void InviteContacts(Game game)
    {
        TeamLobby(game);
        game.Click("ARENA_SLOT_FREE");
        game.The<InviteWindow>();
        game.Settle();
    }

    [Shot("arena-invite-found", Alone = true)]
    static void InviteFound(Game game)
    {
        InviteContacts(game);
        game.Fill(game.The<InviteWindow>()._searchView._input, "kor");
        game.Click("SEARCH_FIND");
        game.Settle();
        game.Click("ARENA_INVITE");
        game.Settle();
    }

    [Shot("arena-lobby-searching", Alone = true)]
    static void Searching(Game game)
    {
        TeamLobby(game);
        game.Click("ARENA_READY");
        // Waits for the state itself, as the click on ready does not show that the search has
        // begun; the 3 seconds after it let the search run on before the picture.
        game.WaitUntil(
            () => ArenaController.State == ArenaController.JoinedBattleState.SearchingOpponents,
            "the search"
        );
        game.Advance(seconds: 3);
    }

    [Shot("arena-invitation", Alone = true)]
    static void Invitation(Game game)
    {
        // UpdateBattles is called only while no invitation is known, and this wait ends once it
        // returns true. That alone does not prove that an invitation came, so the next wait checks
        // the count, which GetInvitation(0) relies on.
        game.WaitUntil(() => ArenaModel.InvitationsCount > 0 || ArenaController.UpdateBattles(), "the battle list");
        game.WaitUntil(() => ArenaModel.InvitationsCount > 0, "a rival's invitation");
        InvitationArrivedWindow.Show(ArenaModel.GetInvitation(0));
        game.Settle();
    }

    [Shot("arena-boss-cards", Alone = true)]
    static void BossCards(Game game)
    {
        EnterArena(game);
        game.Click("ARENA_SUMMON_BOSS");
        game.The<BossesInventoryWindow>();
        game.Settle();
    }

    [Shot("arena-boss-lobby", Alone = true)]
    static void BossLobby(Game game)
    {
        BossCards(game);
        // Passes over item views that are not active in the scene, so that the click lands on a
        // visible card; at least one must be visible.
        var card = game.The<BossesInventoryWindow>()._cards.ItemViews.First(slot => slot.SceneObject.IsActiveInScene);
        game.Click(card.SceneObject);
        game.The<BattleLobbyView>();
        game.Settle();
    }

    [Shot("arena-invitations", Alone = true)]
    static void Invitations(Game game)
    {
        EnterArena(game);
        // If an invitation is already known after entering the arena, the left side holds and no
        // update is asked for.
        game.WaitUntil(() => ArenaModel.InvitationsCount > 0 || ArenaController.UpdateBattles(), "the battle list");
        game.WaitUntil(() => ArenaModel.InvitationsCount > 0, "a rival's invitation");
        game.Click("All invitations");
        game.The<InvitationsPopup>();
        game.Settle();
    }

    /// <summary>A lobby of more players than the short list holds: the long list, with the player's own row kept above it.</summary>
    [Shot("arena-lobby-long", Alone = true)]
    static void LongLobby(Game game)
    {
        // With a limit of 0 even a lobby of one player is too long for the short list, so no crowd
        // has to be staged. It is set before TeamLobby so that the lobby opens under it.
        BattleLobbyView.DebugSetShortListMaxPlayers(0);
        TeamLobby(game);
    }

    public static void EnterArena(Game game)
    {
        game.Click("HUD_ARENA");
        // The current scene may already be Fight while the change is still running, so both are
        // checked. The offers are waited for separately, as the scene can be ready before they
        // are.
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the fight scene", 60);
        game.WaitUntil(() => ArenaModel.ArenaBattlesCount > 0, "the arena's offers");
        game.Settle();
    }

    /// <summary>
    /// The lobby offers first the last free general of the list, here a dreadnought of the outpost, which no team
    /// battle admits; the pictures show the lobby with a captain who may fight, as a player steps to one.
    /// </summary>
    static void ChooseCaptainWhoMayFight(Game game)
    {
        var lobby = game.The<BattleLobbyView>();
        // With no general chosen, or one whose ship is not a dreadnought, the lobby keeps its own
        // choice.
        if (ArenaModel.CurrentGeneralForBattle is not { } chosen || !ShipBase.IsDreadnought(chosen.ship.shipType))
            return;
        // Takes the last match in list order: of A at base, B at base in a dreadnought and C away,
        // it picks A.
        var captain = PlayerModel.CurrPlayer!.OwnLords.LastOrDefault(lord =>
            lord.position.Type == BaseLordLocation.LordsPositionType.BASE && !ShipBase.IsDreadnought(lord.ship.shipType)
        );
        // Without a suitable captain the dreadnought stays chosen and the calling shot goes on
        // with him.
        if (captain is null)
            return;
        ArenaController.SetGeneralForBattle(captain.Id);
        lobby.UpdateView();
    }
}
