using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.UI;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The chat and the mail as a newcomer meets them: his own echo, a neighbour's word, a letter and its answer.</summary>
public sealed class SocialJourneys
{
    [IsolatedFact]
    public void A_newcomer_chats_writes_to_a_neighbour_reads_his_answer_and_finds_it_read_after_a_restart()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        CloseTheNews(game);

        game.Click("Chat");
        game.Fill(ChatView.VisibleChat!._input, "Hello, [FF00FF]cloud[-]!");
        game.Click("Send");
        game.Settle();
        Assert.Equal("", ChatView.VisibleChat._input.Text);
        var echo = Stage.FindAll<ChatMessageView>().Single(row => row.Message?.IsOwn == true);
        Assert.Matches(@"^\[\d\d:\d\d\] MIRA:  Hello, \[FF00FF\]cloud\[-\]!$", Markup.Strip(echo._timeNameText!.Text));

        game.Advance(seconds: 25);
        var partner = ChatModel.GetChannel(Sandbox.Chat.Partner);
        Assert.NotNull(partner);
        Assert.Equal(1, ChatUnreadMessage.UnreadCount);
        game.Click(Sandbox.Chat.Partner);
        Assert.Equal(0, ChatUnreadMessage.UnreadCount);
        // The pressed tab stays where it was pressed.
        game.Settle();
        Assert.Equal(
            [ChatModel.BroadcastChannel!, partner],
            ChatView.VisibleChat!.channelsViewModel.Where(channel =>
                channel == partner || channel == ChatModel.BroadcastChannel
            )
        );
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        MailPopupView.ShowMessageTo(Sandbox.Chat.Partner);
        game.Settle();
        game.Type("Yes please, I need minerals.");
        game.Click("IMAIL_SEND");
        game.Settle();
        Assert.Equal(MailPopupView.SubpopupInd.Dialog, MailPopupView.Instance!.Shown);
        PopUpController.Instance.closeAllPopups();
        int unread = MailModel.Instance!.GetUnreadMessagesCount();

        game.Advance(seconds: 35);
        Assert.Equal(unread + 1, MailModel.Instance.GetUnreadMessagesCount());
        bool Announced() =>
            AdvisorNotificationController.Notifications.Any(notice =>
                notice.Source == AdvisorNotificationModel.SourceType.Mail
            );
        Assert.True(Announced(), "the letter's arrival is announced");
        var badge = Stage.FindAll<MailNewLettersAlert>().Single(alert => alert.SceneObject.IsActiveInScene);
        Assert.Equal($"{unread + 1}", badge._count.Text);
        Assert.Contains(
            ChatModel.BroadcastChannel!.MessagesList,
            line => line.IsNotification && line.TextMessage.Contains(Sandbox.Chat.Partner)
        );

        game.Click("HUD_MAIL");
        game.Click(Sandbox.Chat.Partner);
        game.Settle();
        Assert.Contains(
            Stage.FindAll<MailLetterView>(),
            letter => letter.SceneObject.IsActiveInScene && letter.Letter?.Text.StartsWith("Got your letter") == true
        );
        Assert.Equal(unread, MailModel.Instance.GetUnreadMessagesCount());
        // Read, the letter takes its arrival notice away.
        game.WaitUntil(() => !Announced(), "the arrival notice gone with the letter read");

        game.Relogin();
        CloseTheNews(game);
        var dialog = MailModel.Instance!.GetDialog(Sandbox.Chat.Partner)!;
        Assert.All(dialog, letter => Assert.True(letter.Viewed));
        // The channels' kept lines are served again at the login, each held once: the partner's greeting and own line.
        var kept = Assert.Single(ChatModel.AllChanelList, chanel => chanel.ChatId == Sandbox.Chat.Partner);
        Assert.Single(kept.MessagesList, line => line.TextMessage.StartsWith("Hello neighbour"));
        Assert.Single(
            ChatModel.BroadcastChannel!.MessagesList,
            line => line.IsOwn && line.TextMessage.Contains("cloud")
        );
    }

    static void CloseTheNews(Game game)
    {
        game.Advance(seconds: 6);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }
}
