/*
 * Covers separate pieces used while the game starts: version comparison, updater arguments, shared
 * picture downloads, composed loading actions and the scene loader. The first two are plain
 * function calls; the rest need a running game, whose time or frames the tests advance before
 * reading the state.
 */
using System.Collections;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Login;
using Quorvane.Client.Net;
using Quorvane.Dev;

namespace Quorvane.Tests;

public sealed class StartUpPartsTests
{
    /// <summary>
    /// 1.10 beats 1.9 because 10 is more than 9, though text order says otherwise. 1.2 passes
    /// against 1.2.5, so a part that the first version lacks does not count against it. 2.1.9 fails
    /// at its second part, whatever follows.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.2", "1.2.5", true)]
    [InlineData("2.1.9", "2.2", false)]
    public void Versions_compare_part_by_part_as_numbers(string first, string second, bool isAtLeast) =>
        Assert.Equal(isAtLeast, UpdaterLogic.VersionGreaterEqual(first, second));

    [IsolatedFact]
    public void The_updater_gets_numbered_parts_and_only_web_addresses()
    {
        // The trailing 002 is the number of the last part: the address is cut after its dot and
        // the parts are listed from 001 up to it.
        Assert.Equal(
            ["https://example.com/game.", "001", "002"],
            VersionController.DownloadArguments("https://example.com/game.002")
        );
        Assert.Null(VersionController.DownloadArguments("https://example.com/game.zip"));
        // One entry that is not a web address rejects the whole list, including the good entry
        // before it.
        Assert.Null(VersionController.DownloadArguments(new[] { "https://example.com/a", "--run=evil" }));
    }

    [IsolatedFact]
    public void Two_widgets_share_one_picture_and_a_dead_address_gives_the_placeholder()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var file = Directory
            .EnumerateFiles(
                Path.Combine(AppContext.BaseDirectory, "Data", "Pictures"),
                "*.png",
                SearchOption.AllDirectories
            )
            .First();
        var url =
            $"{game.Server.HttpUrl}/pictures/{Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "Data", "Pictures"), file)}";
        var (first, second, third) = (NewWidget(), NewWidget(), NewWidget());

        PicturesDownloadManager.GetPicture(url, first);
        PicturesDownloadManager.GetPicture(url, second);
        PicturesDownloadManager.GetPicture(game.Server.HttpUrl + "/pictures/none.png", third);
        game.WaitUntil(() => second.IsLive && third.IsLive, "the pictures");

        Assert.Same(first.Texture, second.Texture);
        // Without this the sharing check would also pass if both widgets had merely received the
        // placeholder.
        Assert.NotSame(PlayerShortInfoManager.NoAvatarTexture, first.Texture);
        Assert.Same(PlayerShortInfoManager.NoAvatarTexture, third.Texture);

        static TextureWidget NewWidget() => new SceneObject().Add<TextureWidget>();
    }

    [IsolatedFact]
    public void A_composition_is_finished_only_after_its_last_action_and_a_download_weighs_its_tasks()
    {
        using var game = Game.Start();
        // The first action ends at about 0.1 seconds, then two start together and end at about 0.3
        // and 1.1. At 0.6 the count is still 1, since the pair adds nothing until both are done;
        // then it adds 2, giving 3.
        var sequence = new DLCSequenceAction(
            new DLCSingleAction(Waiting(0.1f)),
            new DLCSpawnAction(new DLCSingleAction(Waiting(0.2f)), new DLCSingleAction(Waiting(1)))
        );
        sequence.Run();
        game.Advance(seconds: 0.6);
        Assert.Equal((false, 1), (sequence.IsFinished, sequence.ActionsCompleted));
        game.Advance(seconds: 1);
        Assert.Equal((true, 3), (sequence.IsFinished, sequence.ActionsCompleted));

        // The numbers are weights: with small done, progress is 2 / (2 + 3) = 0.4, not one half.
        var downloader = new DLCDownloader(
            loadAtlases: false,
            externalBundlesToDownload: [new("small", 2), new("large", 3)]
        );
        downloader.Run();
        game.Frames();
        Assert.Equal(0.4f, downloader.Progress);
        game.Frames();
        Assert.Equal((1, false), (downloader.Progress, downloader.IsDownloading));

        static IEnumerator Waiting(float seconds)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    [IsolatedFact]
    public void The_plain_loader_passes_through_its_scenes_and_ignores_a_second_request_meanwhile()
    {
        using var game = Game.Start();
        Loader.SetLoadLevel("modelShowcase");
        // Asked for before any frame has run, so the first change is still under way and this one
        // must leave no trace.
        Loader.SetLoadLevel("kitShowcase");
        game.Frames(6);
        Assert.Equal("modelShowcase", Stage.Current);
    }
}
