/*
 * Checks the sandbox's chat and mail by talking to one server over several links, as players
 * would. A test gets its links from the rig, sends commands with ErrorOf, which gives the error's
 * name or null, or with Ask, which gives the whole answer, and reads what the server sent unasked
 * from Pushes. Said and Lines filter those pushes into chat lines, while Box asks the server for a
 * mailbox. A push is heard with a later question, so a Heartbeat comes before Pushes is read. Time
 * passes by advancing the rig's clock, and an empty turn through Server.With then brings an
 * account up to it.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's chat and mail as two real links see them: relaying, rights, limits and letters.</summary>
public sealed class SandboxSocialTests : IDisposable
{
    /// <summary>
    /// These numbers go out as a request's type and are compared with the type in the pushes, so
    /// they must agree with what the server reads and writes.
    /// </summary>
    const int Broadcast = 0,
        Personal = 1,
        SmartGroup = 3;

    /// <summary>
    /// xUnit builds a new instance of the class for every test and disposes it afterwards, so no
    /// account, clock or chat line passes from one test to another.
    /// </summary>
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Ada and Bob subscribe to the public channel and Cid doesn't. That makes Cid the witness both
    /// that a public line needs a subscription and that a private one reaches its addressee without
    /// it.
    /// </summary>
    [Fact]
    public void A_public_line_reaches_every_subscribed_link_and_a_private_one_only_its_two_ends_unchanged()
    {
        var (ada, bob, cid) = (_rig.Play("ada"), _rig.Play("bob"), _rig.Play("cid"));
        foreach (var client in new[] { ada, bob })
            Assert.Null(client.ErrorOf(Cmd.ChatSubscribe, new { type = Broadcast }));

        // The body carries a language prefix, a colour mark and signs such as % and #, so a server
        // that trimmed, escaped or parsed it would fail the comparison below.
        Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = "EN%$[FF00FF]hi#" }));
        // An echo follows its answer, so every link asks once more to hear it.
        Array.ForEach([ada, bob, cid], client => client.Ask(Cmd.Heartbeat));
        foreach (var client in new[] { ada, bob })
        {
            // Single holds because Lines leaves out the partner's greeting. The sender hears her
            // own line too, under her name in capitals although she was played as "ada".
            var line = Lines(client).Single();
            Assert.Equal(
                ("EN%$[FF00FF]hi#", "ADA", 0, Broadcast),
                ((string)line["body"]!, (string)line["from"]!, (int)line["role"]!, (int)line["type"]!)
            );
        }
        Assert.Empty(Lines(cid));

        Assert.Null(
            bob.ErrorOf(
                Cmd.SendMessageOnChat,
                new
                {
                    type = Personal,
                    to = "cid",
                    body = "psst",
                }
            )
        );
        Array.ForEach([ada, bob, cid], client => client.Ask(Cmd.Heartbeat));
        Assert.Equal("CID", (string)Lines(cid).Single()["to"]!);
        // Pushes keeps what came earlier, so the count adds up over the test: Bob has the public
        // line and the echo of his own private one, 2 in all, while Ada still has just the public
        // one.
        Assert.Equal(2, Lines(bob).Count);
        Assert.Single(Lines(ada));
        Assert.Equal(
            "USER_NOT_FOUND",
            bob.ErrorOf(
                Cmd.SendMessageOnChat,
                new
                {
                    type = Personal,
                    to = "nobody",
                    body = "?",
                }
            )
        );
        // The addressee here names a battle's channel, and Bob is in no battle, so he is refused
        // for his rights and not for an unknown name.
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            bob.ErrorOf(
                Cmd.SendMessageOnChat,
                new
                {
                    type = SmartGroup,
                    to = "ARENA_CHAT_COMMAND.7",
                    body = "go",
                }
            )
        );
    }

    [Fact]
    public void The_public_channel_is_one_for_all_and_its_lines_and_the_private_ones_are_served_again_after_a_restart()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        foreach (var client in new[] { ada, bob })
            Assert.Null(client.ErrorOf(Cmd.ChatSubscribe, new { type = Broadcast }));
        Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = "hello all" }));
        Assert.Null(
            bob.ErrorOf(
                Cmd.SendMessageOnChat,
                new
                {
                    type = Personal,
                    to = Chat.Partner,
                    body = "hi navir",
                }
            )
        );
        // The chatter's line is due once for the world, whichever player's time brings it.
        _rig.Time.Advance(TimeSpan.FromMinutes(4));
        // Advancing the clock alone makes nothing happen; these empty turns let the two accounts
        // live through the four minutes. If either turn made a chatter's line of its own, the
        // links would hold two public ones and Assert.Single would fail.
        _rig.Server.With("ada", _ => { });
        _rig.Server.With("bob", _ => { });
        Array.ForEach([ada, bob], client => client.Ask(Cmd.Heartbeat));
        var chatter = Assert.Single(Said(bob, Chat.Chatters), line => line.Type == Broadcast);
        // The tuples are compared whole, time included, so both links must have heard the same
        // line and not two alike.
        Assert.Equal(chatter, Assert.Single(Said(ada, Chat.Chatters), line => line.Type == Broadcast));

        _rig.Restart();
        var again = _rig.Play("bob");
        // The kept lines come ahead of the answer, so that the client's clock ends on the answer's present.
        Assert.Null(again.ErrorOf(Cmd.ChatSubscribe, new { type = Broadcast }));
        // The order counts here: the lines must be served as they were said, public and private
        // mixed. The partner's greeting stands in the list once, so the one Ada got in private
        // must not be served to Bob.
        Assert.Equal(
            [
                ("ADA", Broadcast, "hello all"),
                (Chat.Partner, Personal, "Hello neighbour! Need minerals? Write me a letter."),
                ("BOB", Personal, "hi navir"),
                (chatter.From, Broadcast, chatter.Body),
                (Chat.Partner, Personal, "Sounds good to me!"),
            ],
            Said(again, ["ADA", "BOB", .. Chat.Chatters]).Select(line => (line.From, line.Type, line.Body))
        );
        // Each line comes back with the time it was said, which the client knows it by.
        Assert.Equal(
            Said(bob, ["ADA", "BOB", .. Chat.Chatters]).Select(line => line.At).Order(),
            Said(again, ["ADA", "BOB", .. Chat.Chatters]).Select(line => line.At)
        );
    }

    /// <summary>
    /// Two clocks are told apart here: the moment within the absence at which a line fell due, and
    /// the present in which the link hears it. A line stamped with the former would set the
    /// client's clock back.
    /// </summary>
    [Fact]
    public void A_line_said_while_an_absence_is_caught_up_carries_the_present_which_the_client_sets_its_clock_by()
    {
        var ada = _rig.Play("ada");
        Assert.Null(ada.ErrorOf(Cmd.ChatSubscribe, new { type = Broadcast }));
        Assert.Null(
            ada.ErrorOf(
                Cmd.SendMessageOnChat,
                new
                {
                    type = Personal,
                    to = Chat.Partner,
                    body = "hi navir",
                }
            )
        );
        // The service's end is a stop of the catch-up, at which the chatter's lines and the partner's answer are due.
        _rig.Server.With("ADA", turn => PremiumServices.Grant(turn, "UNLIMITED_CHAT_MODE", Spans.Hour));
        ada.Ask(Cmd.Heartbeat);
        // The Heartbeat fetches the greeting and the echo of Ada's own line, and the clearing
        // drops them. They bear the time before the absence, so leaving them in would break the
        // check that every line carries the present.
        ada.Pushes.Clear();
        _rig.Time.Advance(TimeSpan.FromHours(2));
        _rig.Server.With("ADA", _ => { });
        // The answer's servt serves as the present, since the clock isn't advanced between the
        // catch-up and this question. The same question brings the pushes, so they are read after
        // it.
        long now = (long)ada.Ask(Cmd.Heartbeat)["servt"]!;
        var lines = ada.Pushes.Where(push => (int)push["cmd"]! == (int)Cmd.PushChatMessage).ToList();
        Assert.Contains(lines, line => (string)line["body"]! == "Sounds good to me!");
        Assert.Contains(lines, line => (int)line["type"]! == Broadcast);
        Assert.All(lines, line => Assert.Equal(now, (long)line["servt"]!));
    }

    /// <summary>
    /// Takes the chat lines whose sender is in the given list, in the order they arrived. Names are
    /// matched exactly, so players must be given in capitals. Tuples compare by value, which lets
    /// the tests hold whole lines against each other.
    /// </summary>
    static List<(string From, int Type, string Body, long At)> Said(WireClient client, string[] from) =>
        [
            .. client
                .Pushes.Where(push =>
                    (int)push["cmd"]! == (int)Cmd.PushChatMessage && from.Contains((string)push["from"]!)
                )
                .Select(push =>
                    ((string)push["from"]!, (int)push["type"]!, (string)push["body"]!, (long)push["servt"]!)
                ),
        ];

    [Fact]
    public void Only_the_join_notice_after_a_subscription_is_free_of_the_limits_and_only_once_a_link()
    {
        var ada = _rig.Play("ada");
        _rig.Play("bob");
        object Join(int type) =>
            new
            {
                type,
                to = "bob",
                body = "ARENA_IS_ONLINE",
            };
        // Six lines use up the minute's public allowance, as the next test shows with its seventh.
        // Whatever public line passes after them in the same minute passes by exemption.
        for (int i = 0; i < 6; i++)
            Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = $"line {i}" }));

        ada.Ask(Cmd.ChatSubscribe);
        Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, Join(Broadcast)));
        Assert.Equal("OVERLIMIT_ERROR", ada.ErrorOf(Cmd.SendMessageOnChat, Join(Broadcast)));
        // A second subscription on the same link must not renew the exemption, or a client could
        // subscribe before every line and escape the limit.
        ada.Ask(Cmd.ChatSubscribe);
        Assert.Equal("OVERLIMIT_ERROR", ada.ErrorOf(Cmd.SendMessageOnChat, Join(Broadcast)));
        // The private kind has an allowance of its own size: of 300 notices sent with the clock
        // standing still, 30 pass. The notice's text alone, without the exemption, frees none of
        // them.
        int passed = Enumerable.Range(0, 300).Count(_ => ada.ErrorOf(Cmd.SendMessageOnChat, Join(Personal)) is null);
        Assert.Equal(30, passed);
    }

    [Fact]
    public void The_seventh_public_line_in_a_minute_and_a_long_one_are_refused_unless_the_service_lifts_the_limits()
    {
        var ada = _rig.Play("ada");
        for (int i = 0; i < 6; i++)
            Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = $"line {i}" }));
        Assert.Equal("OVERLIMIT_ERROR", ada.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = "seventh" }));
        Assert.Equal(
            "TEXT_SIZE_OVERLIMIT",
            ada.ErrorOf(
                Cmd.SendMessageOnChat,
                new
                {
                    type = Personal,
                    to = "ada",
                    body = new string('x', 181),
                }
            )
        );

        // The minute that passes frees the ordinary allowance again, so the first six lines below
        // would pass in any case. The seventh and eighth are the ones that show the service at
        // work.
        _rig.Time.Advance(TimeSpan.FromMinutes(1));
        _rig.Server.With("ADA", turn => PremiumServices.Grant(turn, "UNLIMITED_CHAT_MODE", Spans.Day));
        for (int i = 0; i < 8; i++)
            Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = $"free {i}" }));
    }

    [Fact]
    public void Only_a_moderator_bans_and_the_banned_player_hears_until_when_and_why()
    {
        var bob = _rig.Play("bob");
        // The two accounts are made on the server itself so that they can be given a role, and
        // they log in over links of their own. The tester shows that holding some special role
        // isn't enough to ban.
        _rig.Server.CreateAccount("warden", _rig.Password, "warden", role: Role.ChatModerator);
        _rig.Server.CreateAccount("tester", _rig.Password, "tester", role: Role.Tester);
        var (warden, tester) = (_rig.Connect(), _rig.Connect());
        warden.Enter("warden", _rig.Password);
        tester.Enter("tester", _rig.Password);
        var ban = new
        {
            username = "bob",
            lockDuration = "hour",
            description = "CHAT_CAUSE_SPAM",
        };

        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            bob.ErrorOf(
                Cmd.ChatLock,
                new
                {
                    username = "warden",
                    ban.lockDuration,
                    ban.description,
                }
            )
        );
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", tester.ErrorOf(Cmd.ChatLock, ban));
        // Each pair has one good value and one bad one, so a refusal can be laid to the cause in
        // the first and to the duration in the second.
        foreach (var (duration, cause) in new[] { ("hour", "RUDE"), ("forever", "CHAT_CAUSE_SPAM") })
            Assert.Equal(
                "INVALID_PARAMETER",
                warden.ErrorOf(
                    Cmd.ChatLock,
                    new
                    {
                        ban.username,
                        lockDuration = duration,
                        description = cause,
                    }
                )
            );
        Assert.Null(warden.ErrorOf(Cmd.ChatLock, ban));

        // Ask is used in place of ErrorOf because the end and the cause of the ban stand beside
        // the error in the same answer.
        var refused = bob.Ask(Cmd.SendMessageOnChat, new { type = Broadcast, body = "spam" });
        Assert.Equal("CHAT_USER_IS_BLOCKED", (string)refused["error"]!);
        Assert.Equal((long)refused["servt"]! + Spans.Hour, (long)refused["blockedUntilDate"]!);
        Assert.Equal("CHAT_CAUSE_SPAM", (string)refused["description"]!);
        // Nothing else has moved the clock since the ban, so it now stands exactly at
        // blockedUntilDate. The line passes, which means that the ban's last moment is already
        // free.
        _rig.Time.Advance(TimeSpan.FromHours(1));
        Assert.Null(bob.ErrorOf(Cmd.SendMessageOnChat, new { type = Broadcast, body = "sorry" }));
    }

    [Fact]
    public void A_line_to_the_lobby_reaches_those_waiting_in_it_and_is_refused_to_a_player_in_no_lobby()
    {
        var (ada, bob) = (_rig.Play("ada", developed: true), _rig.Play("bob"));
        // One and the same line is sent three times, so the differing answers can come only from
        // who sends it and whether she is in a lobby yet.
        var lobbyLine = new
        {
            type = SmartGroup,
            to = "ARENA_CHAT_COMMAND_WAITING",
            body = "ready?",
        };
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", ada.ErrorOf(Cmd.SendMessageOnChat, lobbyLine));

        ada.Ask(
            Cmd.CreateTeam,
            new
            {
                respawnable = 2,
                bet = 100,
                type = 1,
                alien = true,
            }
        );
        Assert.Null(ada.ErrorOf(Cmd.SendMessageOnChat, lobbyLine));
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", bob.ErrorOf(Cmd.SendMessageOnChat, lobbyLine));
        Array.ForEach([ada, bob], client => client.Ask(Cmd.Heartbeat));
        // Single also shows that Ada's first, refused line left no echo behind.
        var echo = Lines(ada).Single();
        Assert.Equal(
            ("ready?", "ARENA_CHAT_COMMAND_WAITING", SmartGroup),
            ((string)echo["body"]!, (string)echo["to"]!, (int)echo["type"]!)
        );
        Assert.Empty(Lines(bob));
    }

    [Fact]
    public void A_letter_lands_in_both_players_boxes_and_only_its_owner_may_touch_it()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        // The letterId in the answer is that of the sender's own copy, in her box 1. The
        // addressee's copy is found through his box 0, where username names the sender; in the
        // answer it names the addressee.
        var sent = ada.Ask(Cmd.InternalMailSend, Letter("bob", "Trade? [FF00FF]"));
        string id = (string)sent["data"]!["letterId"]!;
        Assert.Equal("BOB", (string)sent["data"]!["username"]!);

        bob.Ask(Cmd.Heartbeat);
        var notice = bob.Pushes.Single(push => (int)push["cmd"]! == (int)Cmd.InternalMailNotification)["data"]!;
        Assert.Equal(("ADA", "Trade? [FF00FF]"), ((string)notice["username"]!, (string)notice["text"]!));
        var inbox = Box(bob, 0).Single(letter => (string)letter["username"]! == "ADA");
        Assert.False((bool)inbox["checked"]!);
        Assert.Contains(Box(ada, 1), letter => (string)letter["letterId"]! == id);

        // Bob names Ada's copy by its real id and is told that it isn't found, just as if no such
        // letter existed.
        Assert.Equal(
            "LETTER_NOT_FOUND",
            bob.ErrorOf(Cmd.InternalMailSetChecked, new { mailBoxTypeId = 1, letterId = id })
        );
        Assert.Null(
            bob.ErrorOf(Cmd.InternalMailSetChecked, new { mailBoxTypeId = 0, letterId = (string)inbox["letterId"]! })
        );
        // The box is asked for anew, since the node read earlier is a snapshot that the change
        // doesn't touch.
        Assert.True((bool)Box(bob, 0).Single(letter => (string)letter["username"]! == "ADA")["checked"]!);
        Assert.Equal(
            "LETTER_NOT_FOUND",
            bob.ErrorOf(Cmd.InternalMailDelete, new { mailBoxTypeId = 1, letters = new[] { id } })
        );
        // That Ada can still archive the letter shows that Bob's refused deletion left it in
        // place. It keeps its id in box 2.
        Assert.Null(ada.ErrorOf(Cmd.InternalMailArchive, new { mailBoxTypeId = 1, letters = new[] { id } }));
        Assert.Contains(Box(ada, 2), letter => (string)letter["letterId"]! == id);

        // Ada's first letter is still recent at this point, yet this one is refused for its size
        // and not for its frequency.
        Assert.Equal("TEXT_SIZE_OVERLIMIT", ada.ErrorOf(Cmd.InternalMailSend, Letter("bob", new string('x', 1001))));
        // The sender's own limits are answered before the addressee is looked up: alike for a name nobody has.
        foreach (string addressee in new[] { "bob", "nobody" })
            Assert.Equal(
                "SENDING_LETTERS_FREQUENCY_OVERLIMIT",
                ada.ErrorOf(Cmd.InternalMailSend, Letter(addressee, "again"))
            );
        // An hour ends the wait between letters, so the addressee is now looked up and the unknown
        // name gets its own error.
        _rig.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal("USER_NOT_FOUND", ada.ErrorOf(Cmd.InternalMailSend, Letter("nobody", "hi")));
        Assert.Equal(
            "UNKNOWN_ADMINISTRATION_ACCOUNT",
            ada.ErrorOf(
                Cmd.InternalMailAdministration,
                new
                {
                    interactingUserName = "bob",
                    text = "help",
                    theme = "Bug",
                    destinationType = "Bug",
                }
            )
        );
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            ada.ErrorOf(
                Cmd.InternalMailFromAdministration,
                new
                {
                    text = "all",
                    theme = "Theme",
                    massMailing = true,
                }
            )
        );
    }

    [Fact]
    public void Contacts_refuse_system_senders_and_repeats_and_the_search_reads_its_pattern_as_text()
    {
        var ada = _rig.Play("ada");
        _rig.Play("adam");
        _rig.Play("bob");
        Assert.Equal(
            "ADMIN_CANT_BE_ADDED",
            ada.ErrorOf(
                Cmd.InternalMailAddContact,
                new { contactListTypeId = 0, contacts = new[] { "ADMINISTRATION" } }
            )
        );
        Assert.Equal(
            "UNSUPPORTED_CONTACT_LIST_TYPE",
            ada.ErrorOf(Cmd.InternalMailAddContact, new { contactListTypeId = 2, contacts = new[] { "bob" } })
        );
        Assert.Null(ada.ErrorOf(Cmd.InternalMailAddContact, new { contactListTypeId = 0, contacts = new[] { "bob" } }));
        Assert.Equal(
            "CONTACT_ALREADY_ADDED",
            ada.ErrorOf(Cmd.InternalMailAddContact, new { contactListTypeId = 0, contacts = new[] { "bob" } })
        );
        // Bob stands in list 0 and is sought in list 1, so the two lists must be kept apart for
        // this to fail.
        Assert.Equal(
            "CONTACT_NOT_FOUND",
            ada.ErrorOf(Cmd.InternalMailDeleteContact, new { contactListTypeId = 1, interactingUserName = "bob" })
        );

        string[] Found(string pattern) =>
            [
                .. ada.Ask(Cmd.ProfileFindUserNamesByPattern, new { name = pattern })["data"]!
                    .AsArray()
                    .Select(found => (string)found!["name"]!),
            ];
        // A leading ^ and a closing $ still tie the pattern to the name's start and end: "^AD"
        // finds both names, "^ADA$" leaves out ADAM. The rest is plain text. As regular
        // expressions, "A.A" and "(A)+$" would both match ADA; here they find nothing.
        Assert.Equal(["ADA", "ADAM"], Found("^AD"));
        Assert.Equal(["ADA"], Found("^ADA$"));
        Assert.Empty(Found("A.A"));
        Assert.Empty(Found("(A)+$"));
    }

    /// <summary>
    /// Assert.Throws accepts exactly Refusal and no type derived from it. The name is given in
    /// mixed case, unlike the ADMINISTRATION of the contacts test, so the capitals make no
    /// difference.
    /// </summary>
    [Fact]
    public void A_name_of_the_game_s_own_senders_cannot_be_registered() =>
        Assert.Throws<Refusal>(() => _rig.Server.CreateAccount("admin", _rig.Password, "Administration"));

    static object Letter(string to, string text) =>
        new
        {
            interactingUserName = to,
            text,
            theme = "Theme",
            copyToClan = false,
            copyToUnion = false,
        };

    /// <summary>
    /// A sandbox player answers every letter once: about his spare rockets when asked about them, and a question with
    /// no promise to write again, since no letter of his follows the next day.
    /// </summary>
    [Theory]
    [InlineData("How much for your spare rockets?", "Sorry, none are left today")]
    [InlineData("Will you join my union?", "A good question")]
    [InlineData("Thanks for the minerals.", "Got your letter")]
    public void A_sandbox_player_answers_a_letter_once_as_his_offer_said_and_promises_no_letter_of_his_own(
        string letter,
        string answered
    )
    {
        var ada = _rig.Play("ada");
        _rig.Server.With("ada", turn => Chat.SimulatedPlayer(turn.Transaction, Chat.Partner));
        Assert.Null(ada.ErrorOf(Cmd.InternalMailSend, Letter(Chat.Partner, letter)));
        _rig.Time.Advance(TimeSpan.FromMinutes(1));
        ada.Ask(Cmd.Heartbeat);
        // Within the lambda, letter is an item of the box and hides the test's parameter of that
        // name. Single fails on a second answer as well as on none.
        var answer = (string)Box(ada, 0).Single(letter => (string)letter["username"]! == Chat.Partner)["text"]!;
        Assert.DoesNotContain("tomorrow", answer, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("write again", answer, StringComparison.OrdinalIgnoreCase);
        Assert.StartsWith(answered, answer);

        // A day and a half reaches past the whole next day, when a promised letter would have
        // come.
        _rig.Time.Advance(TimeSpan.FromDays(1.5));
        ada.Ask(Cmd.Heartbeat);
        Assert.Single(Box(ada, 0), letter => (string)letter["username"]! == Chat.Partner);
    }

    [Fact]
    public void The_sandbox_s_chatters_vary_their_lines_and_the_administration_s_notice_comes_once()
    {
        var ada = _rig.Play("ada");
        Assert.Null(ada.ErrorOf(Cmd.ChatSubscribe, new { type = Broadcast }));
        _rig.Time.Advance(TimeSpan.FromHours(2));
        _rig.Server.With("ada", turn => turn.Now);
        ada.Ask(Cmd.Heartbeat);

        // Lines would not do here: it leaves out the partner, who is one of the chatters and whose
        // public lines belong in the count.
        var said = ada
            .Pushes.Where(push => (int)push["cmd"]! == (int)Cmd.PushChatMessage && (int)push["type"]! == Broadcast)
            .Select(push => (From: (string)push["from"]!, Body: (string)push["body"]!))
            .ToList();
        // Two hours at one line every three minutes give 120 / 3 = 40, the administration's notice
        // among them, which leaves 39 for the chatters.
        Assert.Equal(40, said.Count);
        Assert.Single(said, line => line.From == "QUORVANE");
        // The notice is left out for comparing neighbours. The half-hour check below counts places
        // in said instead, where the notice keeps its three minutes: the 9 lines after a given one
        // reach 27 minutes on, and the tenth, at 30, may repeat it.
        var chatter = said.Where(line => line.From != "QUORVANE").ToList();
        Assert.All(chatter.Zip(chatter.Skip(1)), pair => Assert.NotEqual(pair.First.Body, pair.Second.Body));
        // Whoever says it, a line comes back no sooner than half an hour later: the lines come three minutes apart.
        foreach (var (line, at) in said.Select((line, at) => (line, at)).Where(pair => pair.line.From != "QUORVANE"))
            Assert.DoesNotContain(said.Skip(at + 1).Take(9), later => later.Body == line.Body);
        // A speaker's lines over two hours are not the same one or two again and again.
        foreach (var speaker in chatter.GroupBy(line => line.From).Where(speaker => speaker.Count() >= 8))
            Assert.True(speaker.Select(line => line.Body).Distinct().Count() >= 3, speaker.Key);
        // Both sides are sorted, so this compares who spoke and not in which order: every chatter
        // at least once, and nobody else.
        Assert.Equal(Chat.Chatters.Order(), chatter.Select(line => line.From).Distinct().Order());
    }

    /// <summary>The lines of real players; the sandbox's own greet each newcomer.</summary>
    static List<JsonObject> Lines(WireClient client) =>
        [
            .. client.Pushes.Where(push =>
                (int)push["cmd"]! == (int)Cmd.PushChatMessage && (string?)push["from"] != Chat.Partner
            ),
        ];

    /// <summary>
    /// Asks the server at each call, so the result is the box as it stands then. The number is the
    /// box's key in the answer, and a box that is missing there ends the test with an exception,
    /// not with an empty list.
    /// </summary>
    static List<JsonNode> Box(WireClient client, int box) =>
        [
            .. client.Ask(Cmd.InternalMailGetStorage)["data"]!["mailBoxes"]![$"{box}"]!["items"]!
                .AsArray()
                .Select(item => item!),
        ];
}
