using System.IO.Compression;
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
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
