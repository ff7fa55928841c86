/*
 * Drives a logged-in game into the fight scene and checks how the chat panel, the lobby window and
 * the lobby's chat channel act on one another. Each journey opens the arena, waits for the scene
 * change to end and lets the game settle before it looks up the panel, since later steps compare
 * positions with that state. Two journeys create a team battle and use the shared helper to reach
 * a captain who is not a dreadnought; the third joins an offered battle instead. Messages go
 * through the sandbox server, so the checks wait for the echo in the channel's list.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Social;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The chat panel of the fight scene at the arena: where it shows its parts, Enter with its pause, and the lobby's channel
/// written in over the lobby's window.
/// </summary>
public sealed class ChatPanelJourneys
{
    [IsolatedFact]
    public void The_arena_s_panel_shows_its_parts_by_height_keeps_within_the_screen_and_Enter_opens_and_sends_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Desktop });
        game.Click("HUD_ARENA");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the fight scene", 60);
        game.Settle();
        var panel = game.The<ChatDraggingBehaviour>();
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.Closed, panel.Mode);

        // The arena's place: closed at -188, the input from -240 down, the tabs from -273 down.
        foreach (
            var (offset, height, input, tabs, back) in new (float, float, bool, bool, float)[]
            {
                (-52, -240, true, false, 83.01f),
                (-51, -239, false, false, 82.01f),
                (-85, -273, true, true, 116.01f),
                (300, -188, false, false, 31.01f),
                (-5000, 50 - 720, true, true, 31 + 482 + 0.01f),
            }
        )
        {
            // The offset counts from the closed place, not from where the last row left the panel:
            // -52 gives -188 - 52 = -240, and the next row's -51 gives -239. Pulls past either end
            // are held, so 300 stays at -188 and -5000 stops at -670.
            panel.SetChatPosition(offset, 0, isLocal: true);
            Assert.Equal(height, panel._draggableContent.LocalPosition.Y, 0.01f);
            Assert.Equal((input, tabs), (panel.IsInputEnabled, panel.IsTabsEnabled));
            // The mode follows the input alone: at -240 the panel already counts as opened
            // although its tabs are still hidden.
            Assert.Equal(
                input ? ChatDraggingBehaviour.ChatVisualMode.Opened : ChatDraggingBehaviour.ChatVisualMode.Closed,
                panel.Mode
            );
            // The backing grows with the pull, 31.01 at rest plus the distance below -188: at -240
            // that is 31.01 + 52 = 83.01.
            Assert.Equal(back, panel._chatBack.LocalScale.Y, 0.01f);
            // Wherever it is pulled, the way home stays free.
            game.Frames(2);
            Assert.True(Hands.IsReachable(game.The<BaseNavigationPanel>()._baseNavigationButton.SceneObject));
        }

        panel.CloseChat();
        // Half a second must pass between a change of the panel and the next Enter, or that Enter
        // is ignored.
        game.Advance(seconds: 0.5);
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.OpenFastInput, panel.Mode);
        // This second Enter comes with no time passed since the first, so it must neither send nor
        // close the panel.
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.OpenFastInput, panel.Mode);
        game.Advance(seconds: 0.5);
        game.Type("Anyone for a team battle?");
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.Closed, panel.Mode);
        // The line counts as sent only when it is in the channel's list. Matching its end lets
        // other text stand before the typed words.
        game.WaitUntil(
            () => ChatModel.BroadcastChannel!.MessagesList.Any(line => line.TextMessage.EndsWith("team battle?")),
            "the echo of the line"
        );

        // In a lobby its channel is chosen, and the panel stands in front of the lobby's window to be written in.
        game.Click("ARENA_CREATE_BATTLE");
        ChooseCaptainWhoMayFight(game);
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        var lobby = game.The<BattleLobbyView>();
        Assert.Equal(ChatController.BattleLobbyChannelName, ChatModel.SelectedChatChanel?.ChatId);
        game.Settle();
        // A smaller Z is nearer the viewer, so this says that the panel is in front of the lobby
        // window.
        Assert.True(panel._draggableContent.Position.Z < lobby.Transform.Position.Z);
        game.Advance(seconds: 0.5);
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.OpenFastInput, panel.Mode);
        game.Advance(seconds: 0.5);
        game.Type("Ready when you are");
        game.Press(Key.Enter);
        game.WaitUntil(
            () =>
                ChatModel.SelectedChatChanel!.MessagesList.Any(line => line.TextMessage.EndsWith("Ready when you are")),
            "the echo in the lobby's channel"
        );

        // A line that the sandbox refuses, here for a ban, comes back into the input instead of being lost.
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                // The ban is set on the server's state alone and ends well after the turn's own
                // clock, so it is still running when the next line is sent.
                turn.State<ChatState>().BlockedUntil = turn.Now + 3_600_000;
                turn.State<ChatState>().BlockCause = "CHAT_CAUSE_SPAM";
            }
        );
        game.Advance(seconds: 0.5);
        game.Press(Key.Enter);
        game.Advance(seconds: 0.5);
        game.Type("Can anyone hear me?");
        game.Press(Key.Enter);
        // Sending empties the input only for as long as the server has not refused, so the wait is
        // for the text to return, not for an echo.
        game.WaitUntil(() => panel._view._input.Text == "Can anyone hear me?", "the refused line back in the input");
        game.ShouldShow("Spam");
        game.Click("ARENA_LEAVE");
        game.WaitUntil(() => ChatModel.GetChannel(ChatController.BattleLobbyChannelName) is null, "the channel to go");
        game.Settle();
        // The window may be gone after leaving, so its existence is tested first and its position
        // is read only if it still stands; then the panel must be behind it again.
        Assert.True(!lobby.Exists() || panel._draggableContent.Position.Z > lobby.Transform.Position.Z);
    }

    /// <summary>
    /// Runs once for each layout, because the panel must find its place in the title bar in both.
    /// </summary>
    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void The_panel_waits_in_the_lobby_window_s_title_bar_and_opens_there_over_the_lobby(InterfaceLayout layout)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = layout });
        game.Click("HUD_ARENA");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the fight scene", 60);
        game.Settle();
        var panel = game.The<ChatDraggingBehaviour>();
        // Taken before a lobby window opens, this is the place that the panel must keep behind the
        // chooser and return to after leaving.
        float restingX = panel._draggableContent.Position.X;

        // The chooser, before any lobby and its channel, covers the bar where it rests.
        game.Click("ARENA_CREATE_BATTLE");
        game.Settle();
        var lobby = game.The<BattleLobbyView>();
        Assert.True(panel._draggableContent.Position.Z > lobby.Transform.Position.Z);
        Assert.Equal(restingX, panel._draggableContent.Position.X, 0.01f);
        // Being drawn behind is not enough: the covered handle must not take a click meant for the
        // chooser.
        Assert.False(Hands.IsReachable(panel._thumb));
        ChooseCaptainWhoMayFight(game);
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        game.Settle();
        Assert.True(panel._draggableContent.Position.Z < lobby.Transform.Position.Z);
        // With the lobby's channel there, the panel moves right of its resting place as well as
        // forward.
        Assert.True(panel._draggableContent.Position.X > restingX);
        Assert.True(Hands.IsReachable(panel._thumb));
        var titleBar = WidgetTools.WorldBounds(lobby._header._currStatusTitleLabel.Transform);
        var handle = WidgetTools.WorldBounds(panel._thumb.Transform);
        // Both boxes are in world units, so they can be compared directly. The handle's left edge
        // must be past the label's right edge, and its centre may lie at most 20 units above or
        // below the label.
        Assert.True(handle.Min.X > titleBar.Max.X, "the handle beside the window's title, not over it");
        Assert.InRange(handle.Center.Y, titleBar.Min.Y - 20, titleBar.Max.Y + 20);

        // Opened, the panel itself shows over the lobby: the chat window would have taken the lobby's place.
        panel.OnOpenCloseClick(null);
        // The click handler is called directly with no sender, so this step tests what opening
        // does; whether the handle can be reached was checked above.
        game.Settle();
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.Opened, panel.Mode);
        Assert.True(lobby.Exists() && lobby.SceneObject.IsActiveInScene);
        Assert.Equal(ChatController.BattleLobbyChannelName, ChatModel.SelectedChatChanel?.ChatId);
        game.Fill(panel._view._input, "Ready when you are");
        game.Click("Send");
        game.WaitUntil(
            () =>
                ChatModel.SelectedChatChanel!.MessagesList.Any(line => line.TextMessage.EndsWith("Ready when you are")),
            "the echo in the lobby's channel"
        );

        game.Click("ARENA_LEAVE");
        game.WaitUntil(() => ChatModel.GetChannel(ChatController.BattleLobbyChannelName) is null, "the channel to go");
        game.Settle();
        // Leaving removes the channel, and with it the reason for the shift, so the panel slides
        // back to where it began.
        Assert.Equal(restingX, panel._draggableContent.Position.X, 0.01f);
    }

    [IsolatedFact]
    public void An_unready_outside_a_team_keeps_the_lobby_s_channel_and_its_lines()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Desktop });
        game.Click("HUD_ARENA");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the fight scene", 60);
        game.Settle();
        // Only an icon active in the scene can be clicked. First throws when no such offer is
        // shown, which ends the test here rather than at a later wait.
        var offer = Stage.FindAll<BattleIconInArena>().First(icon => icon.isTritiy && icon.SceneObject.IsActiveInScene);
        game.Click(offer);
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the lobby's players");
        // The rest holds for a lobby that is not a team's, so this guards the journey's own
        // premise.
        Assert.NotEqual(PresetBattleModel.LobbyTypeEnum.Team, ArenaModel.JoinedBattle!.LobbyType);
        // Nobody else gets ready, so the battle waits for the player.
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                if (Quorvane.Sandbox.Arena.JoinedLobby(turn) is not { } lobby)
                    return;
                // Clearing the rival's due time and each member's ready and kick times stops the
                // lobby from moving on by itself while the player gets ready and unready.
                lobby.RivalDueAt = null;
                lobby.Members.ForEach(member =>
                    (member.Ready, member.ReadyAt, member.Kicked, member.KickDueAt) = (false, null, false, null)
                );
            }
        );
        // The channel object is kept so that the end can tell the same channel from a new one with
        // the same name.
        var channel = ChatModel.GetChannel(ChatController.BattleLobbyChannelName);
        Assert.NotNull(channel);
        ChatController.SendMessage("Ready when you are");
        game.WaitUntil(
            () => channel.MessagesList.Any(line => line.TextMessage.EndsWith("Ready when you are")),
            "the echo in the lobby's channel"
        );

        // The captain must have an own base, be marked as unable to enter a fight and fly no
        // dreadnought; without one in the account First throws.
        var captain = PlayerModel.Current.OwnLords.First(lord =>
            lord is { OwnBase: not null, CanEnterFight: false } && !ShipBase.IsDreadnought(lord.ship.shipType)
        );
        ArenaController.SendGetReady(captain.Id, null);
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready");
        ArenaController.SendGetUnready(null);
        // Unready alone is not the end of the step: the rejoining must be over too, or the channel
        // would be checked halfway through.
        game.WaitUntil(
            () => ArenaModel.GetCurrPlayerInLobby() is { IsReady: false } && !ArenaController.RejoiningBattle,
            "unready, back in the lobby"
        );
        game.Settle();
        // Same compares the object, so a channel dropped and made again under its old name fails
        // here even if its lines were copied.
        Assert.Same(channel, ChatModel.GetChannel(ChatController.BattleLobbyChannelName));
        Assert.Contains(channel.MessagesList, line => line.TextMessage.EndsWith("Ready when you are"));
        Assert.Same(channel, ChatModel.SelectedChatChanel);
    }

    /// <summary>Steps past the outpost's dreadnoughts, which no team battle admits.</summary>
    static void ChooseCaptainWhoMayFight(Game game)
    {
        var lobby = game.The<BattleLobbyView>();
        // Each click picks another captain and the condition reads the model afresh. The loop
        // stops at once when no captain is chosen, and the bound of six clicks keeps it from
        // running forever.
        for (
            int tries = 0;
            ArenaModel.CurrentGeneralForBattle is { } captain
                && ShipBase.IsDreadnought(captain.ship.shipType)
                && tries < 6;
            tries++
        )
            game.Click(lobby._captains._selectCaptainParent.GetInChildren<ButtonWidget>()!.SceneObject);
    }
}
