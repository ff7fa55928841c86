/*
 * Runs two game sessions on separate tasks and inflates what each packs, to show that their
 * deflaters share no state.
 */
using System.Text;
using System.Threading;
using ICSharpCode.SharpZipLib.Zip.Compression;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class DeflaterTests
{
    /// <summary>Each game's link is a zlib stream of its own, however its messages interleave with another game's.</summary>
    [Fact]
    public async Task Two_games_deflating_at_once_each_write_a_stream_that_inflates_to_their_own_messages()
    {
        // Both tasks wait here until the other is ready, so that their 300 messages overlap.
        using var start = new Barrier(2);
        List<string> Send(string game)
        {
            GameSession.Begin();
            QuorvaneArchivator.InitDeflater();
            // One inflater reads all of a game's messages, since later ones continue the same zlib
            // stream.
            var inflater = new Inflater();
            var read = new List<string>();
            start.SignalAndWait();
            for (var i = 0; i < 300; i++)
            {
                var packed = QuorvaneArchivator.ZipString($"{{\"game\":\"{game}\",\"line\":{i}}}");
                inflater.SetInput(packed.ArrayByte, 0, packed.Length);
                var plain = new byte[256];
                read.Add(Encoding.UTF8.GetString(plain, 0, inflater.Inflate(plain)));
            }
            return read;
        }

        // The query is lazy: the tasks start when WhenAll enumerates it, and a second enumeration
        // would start two more.
        var games = new[] { "mira", "tamsyn" }.Select(game =>
            Task.Factory.StartNew(() => Send(game), TaskCreationOptions.LongRunning)
        );
        var read = await Task.WhenAll(games);

        foreach (var (game, lines) in new[] { "mira", "tamsyn" }.Zip(read))
            Assert.Equal(Enumerable.Range(0, 300).Select(i => $"{{\"game\":\"{game}\",\"line\":{i}}}"), lines);
    }
}
