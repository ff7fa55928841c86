/*
 * Feeds hand-made server messages, letters and events straight into the client's handlers and
 * reads the models they fill. The chat cases need a FeatureRig, then ChatModel.Init, then their
 * channels, in that order, and Push builds the lines they receive. The chat, the events and the
 * preferences are static state shared by the code under test. The last two cases use an EngineRig
 * instead, as they need scene objects that live through frames or activation.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;
using Quorvane.Client.Social;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>The chat's channels, limits and filters, the mail's links and the news' letters, without a server.</summary>
public class ChatAndNewsTests
{
    /// <summary>
    /// In the second row [-] and [123456] are markup and vanish, which leaves two spaces between
    /// the words, while [x] is no code and stays. Escaping first must bring back the whole text,
    /// codes included.
    /// </summary>
    [Theory]
    [InlineData("[FF00FF]ADMIN[-] says hi", "ADMIN says hi")]
    [InlineData("[x] and [-] and [123456]", "[x] and  and ")]
    public void Escaped_text_shows_every_bracket_as_typed_while_markup_still_colours(string text, string stripped)
    {
        Assert.Equal(stripped, Markup.Strip(text));
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    [Theory]
    [InlineData("see https://example.com/a now", "https://example.com/a")]
    [InlineData("http://one.org and https://two.org", "http://one.org")]
    [InlineData("javascript:alert(1) file:///etc/passwd http", null)]
    [InlineData("ftp://files.org mailto:me@x.org", null)]
    [InlineData("no address at all", null)]
    public void Only_the_first_web_address_of_a_letter_is_its_link(string text, string? link)
    {
        Assert.Equal(link, MailLetterView.FindLink(text));
        // Without a link the search is for a control character that no row contains, so the check
        // then passes by itself.
        Assert.DoesNotContain(link ?? "\u0001", MailLetterView.RemoveLinks(text));
    }

    /// <summary>
    /// string.Format would throw here. The expected result is the whole pattern, so even {0} stays
    /// unfilled although a value for it was given.
    /// </summary>
    [Fact]
    public void A_pattern_with_more_places_than_values_is_shown_as_it_stands() =>
        Assert.Equal(
            ("A 1 B", "{0} met {1} at {2}"),
            (BaseEventItemData.Format("A {0} B", 1), BaseEventItemData.Format("{0} met {1} at {2}", "X"))
        );

    [Fact]
    public void Lines_fill_tabs_unread_marks_and_the_badge_and_ignoring_or_logging_out_hides_them()
    {
        using var rig = new FeatureRig();
        ChatModel.Init();
        var broadcast = ChatChanel.CreateBroadcastChanel(null);
        // The selected channel counts as being read, so the lines that follow leave the unread
        // count at 0.
        ChatModel.SelectedChatChanel = broadcast;
        long now = rig.Now;
        int kept = ConfigGeneralVisualization.Instance.MaxMessagesCount;
        for (int i = 0; i < kept + 10; i++)
            ChatController.OnMessageReceived(Push(now, "BOB", 0, 0, $"line {i}"));
        Assert.Equal(kept, broadcast.MessagesList.Count);
        Assert.Equal("line 10", broadcast.MessagesList[0].TextMessage);
        Assert.Equal(0, ChatUnreadMessage.UnreadCount);

        // The sender is spelt in two ways, and both lines must land in one tab: channel names
        // ignore case.
        ChatController.OnMessageReceived(Push(now, "eve", 0, 1, "psst", to: "ANNA"));
        ChatController.OnMessageReceived(Push(now, "EVE", 0, 1, "again", to: "ANNA"));
        var tab = ChatModel.GetChannel("EVE")!;
        Assert.Equal((2, 2), (tab.NumUnreadMessage, ChatUnreadMessage.UnreadCount));
        // Opening a chat that exists selects its tab instead of making another, so there are still
        // two channels, the broadcast and this one.
        ChatController.CreatePrivateChat("Eve");
        Assert.Same(tab, ChatModel.SelectedChatChanel);
        Assert.Equal(2, ChatModel.AllChanelList.Count);

        // The player's own line is filed under the person it was sent to, not under the sender.
        ChatController.OnMessageReceived(Push(now, "ANNA", 0, 1, "mine", to: "eve"));
        Assert.Equal(3, tab.MessagesList.Count);

        // Ignoring the author of one line hides both of EVE's. They stay in the list and are held
        // back by MessageShouldBeShown, whereas a line that arrives from now on is not stored at
        // all.
        tab.MessagesList[0].Autor.UserInBlackList = true;
        Assert.Equal(
            ["mine"],
            tab.MessagesList.Where(ChatController.MessageShouldBeShown).Select(line => line.TextMessage)
        );
        ChatController.OnMessageReceived(Push(now, "EVE", 0, 1, "ignored", to: "ANNA"));
        Assert.Equal(3, tab.MessagesList.Count);

        ChatModel.OnLogout();
        Assert.Empty(ChatModel.AllChanelList);
        Assert.Null(ChatModel.SelectedChatChanel);
    }

    [Fact]
    public void Each_new_event_is_told_in_the_chat_once_whatever_else_changes_the_list()
    {
        using var rig = new FeatureRig();
        ChatModel.Init();
        var broadcast = ChatChanel.CreateBroadcastChanel(null);
        var events = EventService.instance;
        events.OnLogin();
        events.InitEvents(Json("""{"events": [{"id": "old", "type": 99, "time": 1}]}"""));
        // Hooked up after the first list was set, so the event that was there before isn't
        // announced through this handler. The event is static, hence the removal in the finally
        // block.
        EventService.OnEventsChange += ChatController.OnEventsChange;
        try
        {
            List<string> Told() =>
                [.. broadcast.MessagesList.Where(line => line.IsNotification).Select(line => line.TextMessage)];
            // Counts are compared with this one, so notifications that were there already don't
            // matter.
            int before = Told().Count;
            events.OnEventNotificationReceived(
                new Notification(Json("""{"data": {"id": "new", "type": 99, "time": 5}}"""))
            );
            Assert.Equal(before + 1, Told().Count);
            // The older event removed and the list cut: the newest is told already.
            events.RemoveEventFromClient("old");
            events.RemoveEventsOverLimit();
            // The same id and time a second time is no news, so the count stays.
            events.OnEventNotificationReceived(
                new Notification(Json("""{"data": {"id": "new", "type": 99, "time": 5}}"""))
            );
            Assert.Equal(before + 1, Told().Count);
            events.OnEventNotificationReceived(
                new Notification(Json("""{"data": {"id": "newer", "type": 99, "time": 9}}"""))
            );
            Assert.Equal(before + 2, Told().Count);
            // With the newest gone, "new" heads the list once more. It was told before and must
            // not be told again.
            events.RemoveEventFromClient("newer");
            Assert.Equal(before + 2, Told().Count);
        }
        finally
        {
            EventService.OnEventsChange -= ChatController.OnEventsChange;
        }
    }

    [Fact]
    public void A_staff_notice_between_hashes_reaches_every_tab_and_the_limit_counts_every_sender_but_system_lines()
    {
        using var rig = new FeatureRig();
        ChatModel.Init();
        var broadcast = ChatChanel.CreateBroadcastChanel(null);
        ChatChanel.CreatePrivateChat("EVE", null);
        long now = rig.Now;
        // The role makes the notice: the hashes are cut off and the line goes to the private tab
        // as well. BOB's line with role 0 keeps its hashes and is an ordinary one.
        ChatController.OnMessageReceived(Push(now, "GM", (int)ClientRoleType.GAME_MASTER, 0, "#Maintenance at noon#"));
        ChatController.OnMessageReceived(Push(now, "BOB", 0, 0, "#not a notice#"));
        Assert.All(
            ChatModel.AllChanelList,
            chanel =>
                Assert.Contains(
                    chanel.MessagesList,
                    line => line is { IsNotification: true, TextMessage: "Maintenance at noon" }
                )
        );
        Assert.Contains(broadcast.MessagesList, line => line.TextMessage == "#not a notice#");
        // The server serves the kept lines again at a subscription: a line it sent before, notice or not, stays one.
        var held = ChatModel.AllChanelList.Select(chanel => chanel.MessagesList.Count).ToList();
        ChatController.OnMessageReceived(Push(now, "GM", (int)ClientRoleType.GAME_MASTER, 0, "#Maintenance at noon#"));
        ChatController.OnMessageReceived(Push(now, "BOB", 0, 0, "#not a notice#"));
        Assert.Equal(held, ChatModel.AllChanelList.Select(chanel => chanel.MessagesList.Count));
        // The same text with a time one higher is a new line and not a repeat, so BOB now has two.
        ChatController.OnMessageReceived(Push(now + 1, "BOB", 0, 0, "#not a notice#"));
        Assert.Equal(2, broadcast.MessagesList.Count(line => line.TextMessage == "#not a notice#"));

        int quantity = ConfigChat.MaxMessageBroadcastWithoutUnlimChat.InTimeQuantity;
        // BOB's two lines and these make quantity + 1, which would fill the limit if system lines
        // counted. The answer stays true, so they don't.
        for (int i = 0; i < quantity - 1; i++)
            ChatController.EmulateChatMessageFromSystemNotifications("a finished science");
        Assert.True(ChatController.IsUnlimChatRequired(broadcast));
        // CID's line, DAN's quantity - 2 and BOB's two make quantity + 1 again, this time all from
        // players, and the answer turns false. DAN's lines are numbered because equal ones with
        // the same time would be taken for repeats.
        ChatController.OnMessageReceived(Push(now, "CID", 0, 0, "one more"));
        for (int i = 0; i < quantity - 2; i++)
            ChatController.OnMessageReceived(Push(now, "DAN", 0, 0, $"busy {i}"));
        Assert.False(ChatController.IsUnlimChatRequired(broadcast));
        // Once the clock has passed the time window, the old lines no longer count and the answer
        // is true again.
        rig.Advance(ConfigChat.MaxMessageBroadcastWithoutUnlimChat.InTime + 1000);
        Assert.True(ChatController.IsUnlimChatRequired(broadcast));
    }

    [Fact]
    public void A_news_letter_reads_as_Base64_or_plain_JSON_in_the_client_s_language_and_a_bad_one_is_skipped()
    {
        using var rig = new FeatureRig();
        string record =
            """{"EN": {"title": "T", "text": "Body", "replayId": "r1", "replays": [{"id": "r2", "name": "Two"}], "icoBig": {"spriteName": "big"}, "profileUsername": "EVE"}}""";
        // The same record is read as it stands and as Base64 of its UTF-8 bytes, and both must
        // give the same item.
        foreach (string text in new[] { record, Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(record)) })
        {
            var item = new NewsItemModel();
            Assert.True(NewsController.ParseNewsTags(text, item));
            Assert.Equal(
                ("T", "Body", "EVE", "big"),
                (item.Title, item.Text, item.ProfileUsername, item.IconBig!.SpriteName)
            );
            // The single replayId comes first and the replays list after it. The two lists run in
            // parallel, so r1, which has no name, holds its place with an empty one.
            Assert.Equal(["r1", "r2"], item.ReplayIds);
            Assert.Equal(["", "Two"], item.ReplayNames);
        }
        // A title and a text are both required, and unreadable input gives false instead of an
        // exception.
        Assert.False(NewsController.ParseNewsTags("""{"title": "no text"}""", new NewsItemModel()));
        Assert.False(NewsController.ParseNewsTags("""{"text": "no title"}""", new NewsItemModel()));
        Assert.False(NewsController.ParseNewsTags("not json", new NewsItemModel()));
    }

    [Fact]
    public void The_read_news_are_remembered_without_repeats_and_cut_to_the_last_fifty()
    {
        using var rig = new FeatureRig();
        for (int i = 0; i < 51; i++)
            NewsController.SetViewed($"n{i}");
        NewsController.SetViewed("n3");
        NewsController.SetViewed("");
        Assert.True(NewsController.GetViewed("n0"));
        // The parts are the 51 ids from n0 to n50 and one empty part, so the second n3 added
        // nothing.
        Assert.Equal(52, Preferences.GetString(NewsController.PrefsKey).Split(',').Length);

        // Cutting starts at the oldest end: n0 is forgotten and n50, the last one viewed, stays.
        NewsController.ClampViewedCount();
        Assert.False(NewsController.GetViewed("n0"));
        Assert.True(NewsController.GetViewed("n50"));
        Assert.Equal(50, Preferences.GetString(NewsController.PrefsKey).Split(',').Length);
    }

    [Fact]
    public void An_animated_emoticon_turns_to_its_next_frame_each_second_and_back_to_the_first()
    {
        using var engine = new EngineRig();
        var label = new SceneObject().Add<LabelWidget>(label => label.Text = "hi {frame0} and {frame0}");
        label.SceneObject.Add<EmoticonsAnimation>(play => play._label = label);
        var settings = new SceneObject();
        settings.AddChild("Toggle");
        settings.Add<ChatSettingsViewHAck>();

        var shown = new List<string>();
        // The label is read before the frames run, so the samples fall at 0, 55 and 110 frames.
        // Each stretch carries it past one change of picture, and both emoticons in the text
        // change together.
        for (int second = 0; second < 3; second++)
        {
            shown.Add(label.Text);
            engine.Frames(55);
        }
        Assert.Equal(["hi {frame0} and {frame0}", "hi {frame1} and {frame1}", "hi {frame0} and {frame0}"], shown);

        settings.SetActive(false);
        settings.SetActive(true);
        // The toggle must stand at 0.001 after its parent was switched off and on again, compared
        // to six decimals.
        Assert.Equal(0.001f, settings.Transform.Children[0].LocalPosition.Z, 6);
    }

    [Fact]
    public void A_tab_observes_its_channel_only_while_it_lives_so_that_a_tab_destroyed_unseen_keeps_no_scene()
    {
        using var engine = new EngineRig();
        var channel = ChatChanel.CreateBattleGroupChanel("ROOM", null);
        var strip = new SceneObject("Strip");
        // Switched off before the tabs are added, so neither of them has been active when Show
        // hands it the channel.
        strip.SetActive(false);
        var (unseen, seen) = (
            strip.AddChild("000").Add<ChatChannelView>(),
            strip.AddChild("001").Add<ChatChannelView>()
        );
        unseen.Show(channel);
        seen.Show(channel);
        // The channel lives on after its tabs, so an observer left in it would hold on to the
        // destroyed tab and its scene. A tab that was never active must therefore not be
        // registered by Show.
        unseen.SceneObject.DestroyNow();
        Assert.False(channel.ContainsObserver(unseen));

        // Activation is what makes the remaining tab observe its channel, and destroying it must
        // undo that at once.
        strip.SetActive(true);
        Assert.True(channel.ContainsObserver(seen));
        strip.DestroyNow();
        Assert.False(channel.ContainsObserver(seen));
    }

    /// <summary>
    /// Builds a chat line as the server sends it; the cases use type 0 for the broadcast and type 1
    /// for a private line. Without an addressee the "to" field is left out rather than sent as
    /// null. The values go into the JSON unescaped, so they may hold no quotes or backslashes.
    /// </summary>
    static CommandData Push(long time, string from, int role, int type, string body, string? to = null) =>
        Json(
            $$"""{"servt": {{time}}, "from": "{{from}}", "role": {{role}}, "type": {{type}}, "body": "{{body}}"{{(to == null ? "" : $", \"to\": \"{to}\"")}}}"""
        );
}
