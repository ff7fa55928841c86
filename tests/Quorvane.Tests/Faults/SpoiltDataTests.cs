using System.IO.Compression;
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The client against a server that sends rubbish.</summary>
public sealed class SpoiltDataTests
{
    readonly Mischief _mischief = new(2);

    [IsolatedFact]
    public void After_spoilt_lines_the_next_good_answer_is_handled()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { FailsOnErrors = false });
        var state = StateOf(game);

        for (var line = 0; line < 100; line++)
        {
            game.Server.Faults.SendLine(_mischief.Damage(Mischief.Bytes(state)));
            game.Frames();
        }
        game.Server.Faults.SendLine(Encoding.UTF8.GetBytes($$"""{"deep":{{Mischief.Nested(100_000)}}}"""));
        game.Sync();

        var restores = game.Arrived(Cmd.LoginBasedOnWebSessionId).Count;
        game.Server.Faults.SendLine(new byte[9 * LineBuffer.MaxReceivedBytes]);
        game.WaitUntil(() => game.Arrived(Cmd.LoginBasedOnWebSessionId).Count > restores, "a new link", seconds: 600);

        game.ShouldBeServed();
        game.Sync();
        // A spoilt line that still reads as an answer may lose a building; the next good one puts it last in its list.
        game.ShouldAgree(secondsSinceSync: 5, inOrder: false);
    }

    [IsolatedFact]
    public void Good_syncs_put_right_what_one_with_odd_values_did()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { FailsOnErrors = false });
        var state = StateOf(game);

        for (var round = 0; round < 60; round++)
        {
            var asked = game.Arrived(Cmd.LoadBasesData).Count;
            game.Server.Faults.Ignore(Cmd.LoadBasesData);
            SyncCommand.Send((_, _) => { });
            Assert.True(SpinWait.SpinUntil(() => game.Arrived(Cmd.LoadBasesData).Count > asked, 30_000));
            var answer = _mischief.Twist(state);
            answer["messageId"] = (string?)game.Arrived(Cmd.LoadBasesData)[asked].Body["messageId"];
            game.Server.Faults.SendLine(Mischief.Bytes(answer));
            game.Frames(5);
        }

        // The first sets the clock right, and the client credits income for that leap; the second takes it back.
        game.Sync();
        game.Advance(seconds: 2);
        game.Sync();
        game.TakeErrors();
        game.Advance(seconds: 3);
        Assert.Empty(game.TakeErrors());

        // A building that one answer lost and the next brought back is now last in its list.
        game.ShouldAgree(secondsSinceSync: 5, inOrder: false);
    }

    [IsolatedFact]
    public void Spoilt_market_lists_radar_answers_letters_and_battle_events_cost_only_themselves()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { FailsOnErrors = false });
        var faults = game.Server.Faults;
        faults.Copy(Cmd.TradeGetMarket, Cmd.RadarGetDynamicContent, Cmd.InternalMailNotification, Cmd.BattleEvent);
        long home = PlayerModel.Current.Bases[0].Id;
        var held = new List<(string What, TimeSpan Frame)>();

        // A market list, a radar answer and their spoilt copies, each answering a request of the client's own.
        game.Click("Market");
        var market = game.The<TradeController>();
        OortController2.SendUpdateRadarMultiplayerContent(home, null);
        game.WaitUntil(
            () => faults.Copies(Cmd.TradeGetMarket).Count > 0 && faults.Copies(Cmd.RadarGetDynamicContent).Count > 0,
            "a market list and a radar answer"
        );
        foreach (
            var (code, ask) in new (Cmd, Action)[]
            {
                (Cmd.TradeGetMarket, market.GetMarket),
                (Cmd.RadarGetDynamicContent, () => OortController2.SendUpdateRadarMultiplayerContent(home, null)),
            }
        )
        {
            var good = JsonNode.Parse(faults.Copies(code)[0])!.AsObject();
            for (int round = 0; round < 12; round++)
            {
                int asked = game.Arrived(code).Count;
                faults.Ignore(code);
                ask();
                game.WaitUntil(() => game.Arrived(code).Count > asked, $"the request {code}");
                var answer = Spoil(good, round);
                answer["messageId"] = (string?)game.Arrived(code)[asked].Body["messageId"];
                held.Add(Heard(game, code, Mischief.Bytes(answer)));
            }
        }

        game.Click("Close");

        // A letter from another player, then spoilt copies of its notice.
        string password = Guid.NewGuid().ToString();
        game.Server.CreateAccount("penfriend", password, "Penfriend");
        using (var wire = new WireClient(game.Server))
        {
            wire.Enter("penfriend", password);
            Assert.Null(
                wire.ErrorOf(
                    Cmd.InternalMailSend,
                    new
                    {
                        interactingUserName = PlayerModel.CurrPlayerName,
                        text = "Hello",
                        theme = "Greetings",
                    }
                )
            );
        }
        game.WaitUntil(() => faults.Copies(Cmd.InternalMailNotification).Count > 0, "the letter's notice");
        var notice = JsonNode.Parse(faults.Copies(Cmd.InternalMailNotification)[0])!.AsObject();
        for (int round = 0; round < 12; round++)
            held.Add(Heard(game, Cmd.InternalMailNotification, Mischief.Bytes(Spoil(notice, round))));

        // Battle events, spoilt, in the middle of a captain's battle.
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the battle", 20);
        game.WaitUntil(() => faults.Copies(Cmd.BattleEvent).Count > 2, "the battle's events", 60);
        var events = faults.Copies(Cmd.BattleEvent).Select(line => JsonNode.Parse(line)!.AsObject()).ToList();
        for (int round = 0; round < 24; round++)
            held.Add(Heard(game, Cmd.BattleEvent, Mischief.Bytes(Spoil(_mischief.Pick(events), round))));

        var slowest = held.MaxBy(heard => heard.Frame);
        Assert.True(slowest.Frame < TimeSpan.FromSeconds(1), $"{slowest.What} held a frame for {slowest.Frame}");
        Assert.True(BattleClient.BattleEntered);

        // The next good answers are handled.
        game.ShouldBeServed();
        game.Relogin();
        game.ShouldAgree(secondsSinceSync: 5);
        Assert.Equal(1, MailModel.Instance!.GetDialogLength("PENFRIEND"));
    }

    /// <summary>Swollen to a list of 2,000, twisted once or twice, or damaged as bytes, by turns.</summary>
    JsonObject Spoil(JsonObject good, int round) =>
        (round % 4) switch
        {
            0 => Mischief.Swell(good, 2000),
            1 => _mischief.Twist(good),
            2 => _mischief.Twist(_mischief.Twist(good)),
            _ => Raw(_mischief.Damage(Mischief.Bytes(good))),
        };

    /// <summary>Bytes that may not be JSON, carried in a record so that one path sends both.</summary>
    static JsonObject Raw(byte[] bytes) => new() { ["raw"] = Convert.ToBase64String(bytes) };

    /// <summary>
    /// Sends the line and reports the longest of the frames that take it in, in the game's own work: the time that its
    /// thread ran on a processor, which leaves out the waits for one while other processes or games had them all, and
    /// the collector's pauses, which stop every game of the process for what all of them made.
    /// </summary>
    static (string, TimeSpan) Heard(Game game, Cmd code, byte[] line)
    {
        if (JsonNode.Parse(line) is JsonObject { Count: 1 } record && (string?)record["raw"] is { } raw)
            line = Convert.FromBase64String(raw);
        game.Server.Faults.SendLine(line);
        var longest = TimeSpan.Zero;
        for (int frame = 0; frame < 6; frame++)
        {
            var start = LockHolds.Begin();
            game.Frames();
            var took = LockHolds.Since(start).Own;
            longest = took > longest ? took : longest;
            Thread.Sleep(2);
        }
        return ($"{code} of {line.Length} bytes", longest);
    }

    [IsolatedFact]
    public async Task A_damaged_archive_is_refused_or_gives_only_true_contents()
    {
        using var rig = new SandboxRig();
        using var http = new HttpClient();
        var archive = await http.GetByteArrayAsync(rig.Server.HttpUrl + "/config/common/common.zip");
        var contents = ConfigArchive.Unpack(archive).Values.Append([]).ToList();

        for (var round = 0; round < 1500; round++)
        {
            // Half of the damage goes to the directory at the end, which is where sizes and offsets are claimed.
            var spared = round % 2 == 0 ? 0 : archive.Length - 1000;
            try
            {
                var files = ConfigArchive.Unpack([.. archive[..spared], .. _mischief.Damage(archive[spared..])]);
                Assert.All(files.Values, file => Assert.Contains(contents, known => known.SequenceEqual(file)));
            }
            catch (InvalidDataException)
            {
                // The one failure that callers are promised.
            }
        }
    }

    [Fact]
    public void A_payload_that_unpacks_without_end_is_refused()
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(new byte[QuorvaneArchivator.MaxUnpackedBytes + 1]);

        Assert.Throws<InvalidDataException>(() => QuorvaneArchivator.UnGZipByteArray(packed.ToArray()));
    }

    /// <summary>Read by a game master's visit, since a fresh login of the player would retire the game's own.</summary>
    static JsonObject StateOf(Game game)
    {
        string password = Guid.NewGuid().ToString();
        game.Server.CreateAccount("inspector", password, "Inspector", role: Role.GameMaster);
        using var wire = new WireClient(game.Server);
        wire.Enter("inspector", password);
        Assert.Null(wire.ErrorOf(Cmd.SwitchToUserByItsLogin, new { login = game.Player.Login }));
        return wire.Ask(Cmd.LoadBasesData, new { requestedEntities = Array.Empty<int>() });
    }
}
