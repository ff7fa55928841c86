using Quorvane.Desktop;

namespace Quorvane.Tests;

/// <summary>The chat panel of the fight scene at the arena: where it shows its parts, and Enter with its pause.</summary>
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
            panel.SetChatPosition(offset, 0, isLocal: true);
            Assert.Equal(height, panel._draggableContent.LocalPosition.Y, 0.01f);
            Assert.Equal((input, tabs), (panel.IsInputEnabled, panel.IsTabsEnabled));
            Assert.Equal(
                input ? ChatDraggingBehaviour.ChatVisualMode.Opened : ChatDraggingBehaviour.ChatVisualMode.Closed,
                panel.Mode
            );
            Assert.Equal(back, panel._chatBack.LocalScale.Y, 0.01f);
            // Wherever it is pulled, the way home stays free.
            game.Frames(2);
            Assert.True(Hands.IsReachable(game.The<BaseNavigationPanel>()._baseNavigationButton.SceneObject));
        }

        panel.CloseChat();
        game.Advance(seconds: 0.5);
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.OpenFastInput, panel.Mode);
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.OpenFastInput, panel.Mode);
        game.Advance(seconds: 0.5);
        game.Type("Anyone for a team battle?");
        game.Press(Key.Enter);
        Assert.Equal(ChatDraggingBehaviour.ChatVisualMode.Closed, panel.Mode);
        game.WaitUntil(
            () => ChatModel.BroadcastChannel!.MessagesList.Any(line => line.TextMessage.EndsWith("team battle?")),
            "the echo of the line"
        );
    }
}
