using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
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
        // The partner's unread badge neither pushes his tab off the line of the others nor resizes the window.
        game.Settle();
        var window = WindowOnScreen();
        var faces = TabFaces();
        Assert.Single(faces.Select(face => face.Center.Y).Distinct());
        game.Click(Sandbox.Chat.Partner);
        Assert.Equal(0, ChatUnreadMessage.UnreadCount);
        game.Settle();
        Assert.Equal(faces, TabFaces());
        Assert.Equal(window, WindowOnScreen());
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
        Assert.Equal(
            (1, 2),
            (unread, MailModel.Instance.DialogPlayerNames.Sum(name => MailModel.Instance.GetDialogLength(name)))
        );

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
        // The sent letter is headed by its addressee as such, never as if he had written it.
        var sent = Stage.FindAll<MailLetterView>().Single(view => view is { Letter.Incoming: false, IsLive: true });
        Assert.Equal(
            ["Sent to", Sandbox.Chat.Partner],
            sent.SceneObject.GetAllInChildren<LabelWidget>().Where(Eyes.IsShown).Select(Eyes.TextOf).Take(2)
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
        // The greeting was read before the logout: served again, it is no new line to the tab.
        Assert.Equal(0, kept.NumUnreadMessage);
        Assert.Equal(0, ChatUnreadMessage.UnreadCount);
        Assert.Single(
            ChatModel.BroadcastChannel!.MessagesList,
            line => line.IsOwn && line.TextMessage.Contains("cloud")
        );

        // A letter that came while the mail loaded is in the loaded boxes, and its notice follows them: it is one
        // letter, counted and announced once.
        game.Server.With(game.Player.Name, turn => Sandbox.Mail.Leave(turn, Sandbox.Chat.Partner, "Still there?"));
        game.Relogin();
        CloseTheNews(game);
        var late = MailModel.Instance!.GetDialog(Sandbox.Chat.Partner)!.Single(letter => letter.Text == "Still there?");
        int counted = MailModel.Instance.GetUnreadMessagesCount();
        int lines = ChatModel.BroadcastChannel!.MessagesList.Count;
        game.Server.With(
            game.Player.Name,
            turn =>
                turn.Push(
                    Sandbox.Cmd.InternalMailNotification,
                    new
                    {
                        data = new
                        {
                            username = Sandbox.Chat.Partner,
                            theme = "Theme",
                            text = late.Text,
                            date = late.TimeStamp,
                            letterId = late.Id,
                        },
                    }
                )
        );
        game.Advance(seconds: 2);
        Assert.Single(MailModel.Instance.GetDialog(Sandbox.Chat.Partner)!, letter => letter.Id == late.Id);
        Assert.Equal(counted, MailModel.Instance.GetUnreadMessagesCount());
        Assert.Equal(lines, ChatModel.BroadcastChannel.MessagesList.Count);
        Assert.False(Announced(), "the letter announced again");

        // A letter read from its notice's Details is read as from its row: the badge counts it no more, and its
        // notice goes and doesn't come back.
        game.Server.With(game.Player.Name, turn => Sandbox.Mail.FromAdministration(turn, "Read me from here"));
        game.WaitUntil(Announced, "the administration's letter announced");
        int unreadElsewhere =
            MailModel.Instance.GetUnreadMessagesCount()
            - MailModel.Instance.GetDialog(MailController.Administration)!.Count(letter => !letter.Viewed);
        game.WaitUntil(
            () => AdvisorNotificationController.ShownNotification?.Source == AdvisorNotificationModel.SourceType.Mail,
            "the letter's notice on the panel"
        );
        game.Click(AdvisorNotificationView.Instance!.Item!._detailsButtonParent!);
        game.Settle();
        Assert.Equal(MailPopupView.SubpopupInd.Dialog, MailPopupView.Instance!.Shown);
        game.WaitUntil(() => !Announced(), "the notice gone with the letter read from it");
        PopUpController.Instance.closeAllPopups();
        game.Advance(seconds: 2);
        Assert.Equal(unreadElsewhere, MailModel.Instance.GetUnreadMessagesCount());
        Assert.False(Announced(), "the read letter's notice came back");
        Assert.Equal(
            $"{unreadElsewhere}",
            Stage.FindAll<MailNewLettersAlert>().Single(alert => alert.SceneObject.IsActiveInScene)._count.Text
        );
    }

    [Fact]
    public async Task Private_lines_read_stay_read_when_the_server_restarts_and_when_the_game_starts_again()
    {
        using var folder = new TempFolder();
        await Isolation.Run(ReadTheNeighbourAndOutlastARestartOfTheServer, folder.Path);
        await Isolation.Run(ComeBackToTheReadNeighbour, folder.Path);
    }

    static void ReadTheNeighbourAndOutlastARestartOfTheServer(string folder)
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new GameOptions { Folder = folder });
        CloseTheNews(game);
        game.Click("Chat");
        game.Advance(seconds: 25);
        Assert.Equal(1, ChatUnreadMessage.UnreadCount);
        game.Click(Sandbox.Chat.Partner);
        game.Fill(ChatView.VisibleChat!._input, "Are you there?");
        game.Click("Send");
        game.Advance(seconds: 10);
        game.Click(ChatChanel.BroadcastId);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        ShouldHoldTheTalkRead();

        var cut = QVNetwork.LinkProgress?.Port;
        game.RestartServer();
        game.WaitUntil(
            () => QVNetwork.IsAuthenticated && QVNetwork.LinkProgress is { } link && link.Port != cut,
            "the game to come back to the server",
            seconds: 60
        );
        game.Settle();
        ShouldHoldTheTalkRead();
    }

    static void ComeBackToTheReadNeighbour(string folder)
    {
        using var game = Game.Launch(
            new GameOptions { Folder = folder, StartTime = DateTimeOffset.UtcNow.AddMinutes(3) }
        );
        game.WaitForBase();
        CloseTheNews(game);
        ShouldHoldTheTalkRead();
    }

    /// <summary>The greeting, the player's question and the answer, each once, and none of them news.</summary>
    static void ShouldHoldTheTalkRead()
    {
        var partner = Assert.Single(ChatModel.AllChanelList, chanel => chanel.ChatId == Sandbox.Chat.Partner);
        Assert.Equal(3, partner.MessagesList.Count);
        Assert.Equal(0, ChatUnreadMessage.UnreadCount);
    }

    /// <summary>Where each shown tab's face stands, to a tenth of a unit, in the order of the strip.</summary>
    static List<(Vector3 Center, Vector3 Size)> TabFaces() =>
        [
            .. ChatView
                .VisibleChat!.SceneObject.GetAllInChildren<ChatChannelView>()
                .Where(tab => tab.SceneObject.IsActiveInScene && tab is { Channel: not null, _selected: not null })
                .Select(tab =>
                    WidgetTools.WorldBounds(
                        (tab._selected!.IsActiveInScene ? tab._selected : tab._notSelected)!.Transform
                    )
                )
                .Select(face => (Round(face.Center), Round(face.Size))),
        ];

    /// <summary>The chat window's place and size across the screen; a badge in front only deepens it.</summary>
    static (Vector2 Center, Vector2 Size) WindowOnScreen()
    {
        var window = WidgetTools.WorldBounds(ChatView.VisibleChat!.SceneObject.Transform);
        return (window.Center.XY, window.Size.XY);
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1), MathF.Round(v.Z, 1));

    static void CloseTheNews(Game game)
    {
        game.Advance(seconds: 6);
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }
}
