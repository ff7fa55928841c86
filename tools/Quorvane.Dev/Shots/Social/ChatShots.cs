/*
 * Sets up the chat for pictures in its popup, docked and moderated forms. Talk fills it first, by
 * letting game time pass around a message from the player, and the shots that need lines call it
 * before they open a window. AnotherLine then finds a row to click. The dock and fast input shots
 * look for an active desktop chat and take another course where there is none.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Social;

namespace Quorvane.Dev;

/// <summary>The chat with the simulated players' talk, a private tab, the settings, the user menu and the ban window.</summary>
static class ChatShots
{
    [Shot("chat")]
    static void Popup(Game game)
    {
        Talk(game);
        if (AppGlobalVariables.MobileUI)
            game.Click("HUD_CHAT");
        else
            ChatView.Show();
        game.Settle();
    }

    [Shot("chat-private")]
    static void Private(Game game)
    {
        Talk(game);
        ChatView.Show();
        game.Settle();
        game.Click(Sandbox.Chat.Partner);
        game.Settle();
    }

    /// <summary>On the desktop layout the panel pulled down by its handle; on the mobile one the popup stands for it.</summary>
    [Shot("chat-dock")]
    static void Dock(Game game)
    {
        Talk(game);
        if (Stage.FindAll<ChatDesktopView>().FirstOrDefault(desk => desk.SceneObject.IsActiveInScene) is not { } desk)
        {
            ChatView.Show();
            game.Settle();
            return;
        }
        var handle = Eyes.ScreenPointOf(desk._dragger);
        // Ends the drag 360 lower in y than it began, over 60 frames: a handle at y 500 is let go
        // at 140.
        game.Drag(handle, handle - new Vector2(0, 360), frames: 60);
        game.Settle();
    }

    [Shot("chat-fast-input")]
    static void FastInput(Game game)
    {
        // With no active desktop chat the shot ends here, and nothing is opened or typed.
        if (Stage.FindAll<ChatDesktopView>().FirstOrDefault(desk => desk.SceneObject.IsActiveInScene) is not { } desk)
            return;
        desk.CloseChat();
        game.Advance(seconds: 0.5);
        game.Press(Key.Enter);
        game.Advance(seconds: 0.5);
        game.Type("On my way");
    }

    [Shot("chat-settings")]
    static void Settings(Game game)
    {
        ChatView.Show();
        game.Settle();
        ChatSettingsView.Show();
        game.Settle();
    }

    [Shot("chat-user-menu")]
    static void UserMenu(Game game)
    {
        Talk(game);
        ChatModel.SelectedChatChanel = ChatModel.BroadcastChannel;
        ChatView.Show();
        game.Settle();
        if (AnotherLine() is { } line)
            game.Click(line);
        game.Settle();
    }

    [Shot("chat-ban", Alone = true)]
    static void Ban(Game game)
    {
        // The account must exist before it can log in, and the current player must log out first.
        // Talk comes after the change, so its hello is sent by the moderator.
        game.Create(Accounts.Moderator);
        game.LogOut();
        game.LogIn(Accounts.Moderator);
        Talk(game);
        ChatView.Show();
        game.Settle();
        game.Click(AnotherLine()!);
        game.Click("Ignore");
        game.Settle();
    }

    /// <summary>
    /// Gives the last match in the order of FindAll, or null. A row with no message fails the
    /// pattern, as do own lines and notifications. UserMenu skips its click on null, while Ban
    /// needs a row.
    /// </summary>
    public static ChatMessageView? AnotherLine() =>
        Stage
            .FindAll<ChatMessageView>()
            .LastOrDefault(row =>
                row.SceneObject.IsActiveInScene && row.Message is { IsOwn: false, IsNotification: false }
            );

    /// <summary>The player says hello, and the simulated players have had their say for a while.</summary>
    public static void Talk(Game game)
    {
        game.Advance(seconds: 25);
        ChatController.SendMessage("Hello everyone, new here!");
        game.Advance(TimeSpan.FromMinutes(10));
        game.Settle();
    }
}
