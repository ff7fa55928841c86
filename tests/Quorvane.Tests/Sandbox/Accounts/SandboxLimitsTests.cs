/*
 * Puts one sandbox limit under pressure in each test, through raw lines or asked commands, and
 * then checks that the server refuses, closes the link or stays quick, often with a last ordinary
 * command that must still succeed. Time here is real: stopwatches and sleeps measure the server,
 * which is why other load would spoil the figures. The shared rig runs with its usual options;
 * tests that need other limits build a second rig of their own. WriteLine sends without waiting,
 * while Ask and ErrorOf give the answer to their command.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What a hostile client on loopback can't do to the sandbox, each with the figure it keeps.</summary>
// Some of its figures are other players' heartbeats under a flood, so the class runs alone with the timed sandbox tests.
[Collection(nameof(SandboxLockTests))]
[Trait(SandboxLockTests.Line, SandboxLockTests.Timed)]
public sealed class SandboxLimitsTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Heartbeats_with_0_9_MB_message_ids_grow_the_server_by_less_than_300_MB_and_leave_nothing()
    {
        // A first login and heartbeat come before the baseline, so that their own allocations
        // aren't counted as growth.
        _rig.Play("ada").Ask(Cmd.Heartbeat);
        int receivedBefore = _rig.Server.Received.Count;
        long before = GC.GetTotalMemory(forceFullCollection: true);
        // 900 * 1024 is 921,600 characters. 400 such lines come to some 350 MB even at one byte a
        // character, so a server that kept them would pass the 300 MB bound.
        string hugeId = new('x', 900 * 1024);

        var attacker = _rig.Connect();
        int sent = 0;
        try
        {
            for (; sent < 400; sent++)
                attacker.WriteLine($$"""{"cmd": 6, "messageId": "{{hugeId}}"}""");
        }
        catch (IOException)
        {
            // The link was sent away, as it should be.
        }
        // Null means that the server closed the link. The memory is measured only after that.
        Assert.Null(attacker.ReadLine());

        long grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.True(grown < 300L * 1024 * 1024, $"grew by {grown / (1024 * 1024)} MB after {sent} heartbeats");
        // Compared before the next heartbeat goes out: none of the huge lines may be on the
        // server's record.
        Assert.Equal(receivedBefore, _rig.Server.Received.Count);
        Assert.Equal(36, ((string)_rig.Connect().Ask(Cmd.Heartbeat)["messageId"]!).Length);
    }

    [Fact]
    public async Task A_batch_of_40000_commands_is_refused_and_another_player_is_answered_within_1_s()
    {
        var greedy = _rig.Play("ada");
        var cheap = new { cmd = (int)Cmd.PreReconnectCommand };
        var huge = new { commands = Enumerable.Repeat(cheap, 40_000) };
        Assert.Equal("INVALID_PARAMETER", greedy.ErrorOf(Cmd.CommandsBatch, huge));

        // Full batches, sent without waiting for their answers, keep the greedy link's commands coming.
        var full = Json.Record(new { commands = Enumerable.Repeat(cheap, LinkUpkeep.MostBatchedCommands) });
        // The batch is written as a raw line, so its command and id are put in by hand; Ask would
        // wait for each answer and the flood would lose its pressure.
        full["cmd"] = (int)Cmd.CommandsBatch;
        var flood = Task.Run(() =>
        {
            for (int batch = 0; batch < 300; batch++)
            {
                full["messageId"] = $"b{batch}";
                greedy.WriteLine(full.ToJsonString());
            }
        });

        var other = _rig.Play("bob");
        var slowest = TimeSpan.Zero;
        // Only heartbeats are timed, not bob's login, and the longest is kept, since one long wait
        // is what the limit forbids.
        while (!flood.IsCompleted)
        {
            var asked = Stopwatch.StartNew();
            other.Ask(Cmd.Heartbeat);
            slowest = asked.Elapsed > slowest ? asked.Elapsed : slowest;
        }
        // Awaited even though it has completed, so that a failed write fails the test.
        await flood;
        Assert.True(slowest < TimeSpan.FromSeconds(1), $"another player waited {slowest.TotalMilliseconds:F0} ms");
    }

    [Theory]
    [InlineData(1, 65, "a key of 65 characters")]
    [InlineData(501, 8, "501 keys")]
    public void Tutorial_data_is_bounded(int keys, int keyLength, string what)
    {
        var client = _rig.Play("ada");
        var data = new JsonObject();
        // The number is padded with zeros to the wanted length: one key of 65 zeros, or 501
        // different keys from 00000000 to 00000500. Each case thus goes past one bound and stays
        // small in the other.
        for (int key = 0; key < keys; key++)
            data[key.ToString("D" + keyLength, System.Globalization.CultureInfo.InvariantCulture)] = 1;

        Assert.True(client.ErrorOf(Cmd.TutorialSetStep, new { data }) is not null, what);
        // The refusal must not spoil the player: the same link can still store ordinary data.
        Assert.Null(client.ErrorOf(Cmd.TutorialSetStep, new { data = new { step = 3 } }));
    }

    [Fact]
    public async Task Eight_password_guessers_keep_another_player_s_wait_for_the_lock_under_20_ms()
    {
        // Unslowed, so that every guess costs the server a hash.
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = new LinkLimits { FreeLoginFailures = int.MaxValue },
            }
        );
        rig.Play("ada");
        var other = rig.Play("bob");
        using var stop = new CancellationTokenSource();
        // ToList starts the eight tasks at once. Select is lazy, and without it they would start
        // only when they are awaited at the end.
        var guessers = Enumerable
            .Range(0, 8)
            .Select(_ =>
                Task.Run(() =>
                {
                    var link = rig.Connect();
                    while (!stop.IsCancellationRequested)
                        link.ErrorOf(Cmd.Login, new { name = "ada", password = "guess" });
                })
            )
            .ToList();

        // The lock's own wait: hashes under it would hold it some 50 ms each, one guesser after another, while eight
        // guessers on a loaded machine slow a heartbeat's round trip by the processors alone.
        var waits = new List<double>();
        for (int beat = 0; beat < 20; beat++)
        {
            // Spreads the 20 samples over at least 400 ms of guessing.
            Thread.Sleep(20);
            waits.Add(rig.WaitForTheLock());
            other.Ask(Cmd.Heartbeat);
        }
        await stop.CancelAsync();
        await Task.WhenAll(guessers);
        // Sorted, the 20 waits have their median at index 10, so a few samples stretched by the
        // machine don't decide the result.
        waits.Sort();
        string figure = $"the wait for the lock's median was {waits[waits.Count / 2]:F1} ms";
        Console.WriteLine(figure);
        Assert.True(waits[waits.Count / 2] < 20, figure);
    }

    [Fact]
    public void Guesses_past_3_failures_of_one_login_wait_250_ms_and_more()
    {
        _rig.Play("ada");
        var guesser = _rig.Connect();
        for (int free = 0; free < 3; free++)
            Assert.Equal("WRONG_PASSWORD", guesser.ErrorOf(Cmd.Login, new { name = "ada", password = "guess" }));

        // The fourth guess comes over a new link, so the delay can't hang on a count kept by the
        // first link. The watch also covers the connecting, which is harmless for a lower bound
        // this test sets.
        var late = Stopwatch.StartNew();
        Assert.Equal("WRONG_PASSWORD", _rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = "guess" }));
        Assert.True(late.Elapsed > TimeSpan.FromMilliseconds(250), $"a try after 3 failures took {late.Elapsed}");
        // The failures slow the login but don't bar it: the right password is still accepted.
        Assert.Null(_rig.Connect().ErrorOf(Cmd.Login, new { name = "ada", password = _rig.Password }));
    }

    /// <summary>Half of a surrogate pair, written as JSON escapes it, stands in each command's text field.</summary>
    [Theory]
    [InlineData(Cmd.Login, false, """{"type":0,"name":"ada","password":"\ud800"}""")]
    [InlineData(Cmd.Login, false, """{"type":0,"name":"\udc00ada","password":"x"}""")]
    [InlineData(Cmd.Register, false, """{"login":"ne\ud800w","password":"x","username":"Newt","email":""}""")]
    [InlineData(Cmd.ProfileChangeUserPassword, true, """{"password":"x","newPassword":"\ud800"}""")]
    [InlineData(Cmd.ProfileChangeUserName, true, """{"name":"Ada\ud800"}""")]
    [InlineData(Cmd.SendMessageOnChat, true, """{"type":1,"to":"bob","body":"hi \udfff"}""")]
    [InlineData(Cmd.TutorialSetStep, true, """{"data":{"seen\ud800":1}}""")]
    public void A_lone_surrogate_in_a_text_is_refused_as_an_invalid_parameter(Cmd code, bool playing, string body)
    {
        // Bob must exist for the chat case, where the text and not the receiver has to be the
        // reason for the refusal.
        _rig.Play("bob");
        // Login and register are sent from a fresh link, the other commands by a player who is in.
        var link = playing ? _rig.Play("ada") : _rig.Connect();
        // Written as text so that the escape reaches the server as it stands. The body loses its
        // opening brace and is joined on: {"name":"x"} becomes
        // {"cmd":…,"messageId":"lone","name":"x"}.
        link.WriteLine($$"""{"cmd":{{(int)code}},"messageId":"lone",{{body[1..]}}""");

        var answer = JsonNode.Parse(link.ReadLine() ?? "the link was closed")!.AsObject();
        // Other messages may arrive first and are passed over. If the link closes, the substitute
        // text isn't JSON, so Parse throws and the loop can't run forever.
        while ((string?)answer["messageId"] != "lone")
            answer = JsonNode.Parse(link.ReadLine() ?? "the link was closed")!.AsObject();
        Assert.Equal("INVALID_PARAMETER", (string?)answer["error"]);
        Assert.Null(link.ErrorOf(Cmd.Heartbeat));
    }

    [Fact]
    public void A_lone_surrogate_in_a_member_s_name_first_last_or_between_is_answered_as_an_invalid_parameter()
    {
        var link = _rig.Play("ada");
        // Gathered and not asserted one by one, so that a failure lists every command that
        // answered wrongly.
        var wrong = new List<string>();
        foreach (var code in Enum.GetValues<Cmd>())
        {
            // Goes into three lines for each command, with the bad name before, between and after
            // the good members, as a reader may meet it before or after it knows the command and
            // the id.
            string cmd = $"\"cmd\":{(int)code}";
            (string Id, string Line)[] lines =
            [
                ($"first{(int)code}", $$"""{"x\ud800":1,{{cmd}},"messageId":"first{{(int)code}}"}"""),
                ($"between{(int)code}", $$"""{{{cmd}},"x\udc00":{"y":2},"messageId":"between{{(int)code}}"}"""),
                ($"last{(int)code}", $$"""{{{cmd}},"messageId":"last{{(int)code}}","\udfffx":"z"}"""),
            ];
            foreach (var (id, line) in lines)
            {
                link.WriteLine(line);
                JsonObject answer;
                do answer = JsonNode
                    .Parse(link.ReadLine() ?? throw new IOException($"{code}: the link was closed"))!
                    .AsObject();
                while ((string?)answer["messageId"] != id);
                // The command must come back too: the answer has to name it even where the bad
                // member stood in front of it.
                if ((string?)answer["error"] != "INVALID_PARAMETER" || (int?)answer["cmd"] != (int)code)
                    wrong.Add($"{code}: {answer.ToJsonString()}");
            }
        }
        Assert.Empty(wrong);
        Assert.Null(link.ErrorOf(Cmd.Heartbeat));
    }

    [Fact]
    public void Old_login_tickets_retire_and_the_table_holds_at_most_10000()
    {
        _rig.Play("ada");
        string first = ClientIdOf(_rig.Connect().Ask(Cmd.Login, new { name = "ada", password = _rig.Password }));
        var restore = new { siteClientId = first };
        Assert.Null(_rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, restore));

        // A second login with the password makes the first one's ticket useless, though it had
        // just restored a session.
        _rig.Connect().Ask(Cmd.Login, new { name = "ada", password = _rig.Password });
        Assert.Equal("EXPIRED_SESSION", _rig.Connect().ErrorOf(Cmd.LoginBasedOnWebSessionId, restore));

        var table = new LoginTable();
        // Counts up to and including the limit, so one ticket more than the table may hold is
        // added. The table is filled directly, which spares the test that many logins; each ticket
        // is touched at a later time than the one before.
        for (int login = 0; login <= LoginTable.MostLogins; login++)
        {
            var ticket = new LoginTicket(Guid.NewGuid(), Role.Gamer, 60_000);
            ticket.Touch(login);
            table.Add(ticket, now: login);
        }
        Assert.Equal(LoginTable.MostLogins, table.Count);
    }

    [Fact]
    public void A_link_makes_at_most_3_guests_an_address_its_share_and_a_device_finds_its_own()
    {
        var link = _rig.Connect();
        object Device(int number) => new { type = 6, id = $"device-{number}" };
        for (int device = 0; device < 3; device++)
            Assert.True((bool)link.Ask(Cmd.Login, Device(device))["created"]!);

        // The refusal belongs to this link and not to the device: device 3 gets its guest from a
        // new link just below, and device 0 still finds its own here.
        Assert.Equal("GUESTS_OVERLIMIT", link.ErrorOf(Cmd.Login, Device(3)));
        Assert.False((bool)link.Ask(Cmd.Login, Device(0))["created"]!);
        Assert.True((bool)_rig.Connect().Ask(Cmd.Login, Device(3))["created"]!);

        // An address makes its share of guests, on however many links, and is told so by a refusal of its own.
        using var rig = new SandboxRig(options => options with { Limits = new LinkLimits { GuestsPerAddress = 2 } });
        // A new link for each device, so that only the address's share of 2 can refuse the third.
        for (int device = 0; device < 2; device++)
            Assert.True((bool)rig.Connect().Ask(Cmd.Login, Device(device))["created"]!);
        Assert.Equal("GUESTS_OVERLIMIT", rig.Connect().ErrorOf(Cmd.Login, Device(2)));
        Assert.False((bool)rig.Connect().Ask(Cmd.Login, Device(0))["created"]!);
    }

    [Fact]
    public void One_player_keeps_at_most_10_entries_in_another_s_event_log()
    {
        _rig.Play("ada");
        _rig.Server.With(
            "ada",
            turn =>
            {
                // Recorded first, it is the oldest entry, and would be the first to go if the 110
                // entries about PEST pushed out others by age.
                Quorvane.Sandbox.EventLog.Record(turn, 1, new { username = "KORVUS" });
                for (int offer = 0; offer < 110; offer++)
                    Quorvane.Sandbox.EventLog.Record(turn, 2, new { username = "PEST" });
                var events = turn.State<EventState>().Events;
                Assert.Equal(
                    Quorvane.Sandbox.EventLog.MostAboutOnePlayer,
                    events.Count(record => (string?)record["username"] == "PEST")
                );
                Assert.Contains(events, record => (string?)record["username"] == "KORVUS");
            }
        );
    }

    [Fact]
    public void A_flood_of_empty_lines_closes_the_link_after_2000_lines()
    {
        var flooder = _rig.Connect();
        var spent = Stopwatch.StartNew();
        try
        {
            // 1 << 20 is 1,048,576 empty lines, about 2 MB in one write, so the server may well
            // close the link before the write ends.
            flooder.Write(Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("\r\n", 1 << 20))));
        }
        catch (IOException)
        {
            // Sent away while still sending.
        }
        Assert.Null(flooder.ReadLine());
        Assert.True(spent.Elapsed < TimeSpan.FromSeconds(5), $"the flood took {spent.Elapsed}");
        // A new player is answered, so the flood cost only its own link.
        Assert.Null(_rig.Play("ada").ErrorOf(Cmd.Heartbeat));
    }

    [Fact]
    public void A_link_silent_past_the_idle_time_is_closed()
    {
        using var rig = new SandboxRig(options =>
            options with
            {
                Limits = new LinkLimits { IdleTimeout = TimeSpan.FromSeconds(2) },
            }
        );
        var idle = rig.Connect();
        var talking = rig.Play("ada");
        // Four rests of 800 ms make 3.2 s. The silent link passes the 2 s limit, while the talking
        // one never rests that long; were the time counted from connecting, its third heartbeat,
        // at 2.4 s, would fail.
        for (int beat = 0; beat < 4; beat++)
        {
            Thread.Sleep(800);
            Assert.Null(talking.ErrorOf(Cmd.Heartbeat));
        }
        Assert.Null(idle.ReadLine());
    }

    /// <summary>
    /// The id that a login answers with, which a later restore sends back as siteClientId.
    /// </summary>
    static string ClientIdOf(JsonObject answer) => (string)answer["clientID"]!;
}
