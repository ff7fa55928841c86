/*
 * Takes recordings through their life on disk and then plays one in a running game. Recording.Root
 * is static and decides where the files go, so the tests that touch the disk set it before they
 * use any path. A recording consists of a file of actions and a folder of screenshots, both named
 * after it. Saving, renaming and approving are checked by looking at the files themselves.
 */
using Quorvane.Client.Config;
using Quorvane.Client.DevTools;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>Recorded interface tests on disk: their format, and names that never lead out of the recordings folder.</summary>
public sealed class RecordingTests
{
    [IsolatedFact]
    public void A_recording_is_saved_loaded_renamed_and_deleted_and_a_name_with_a_way_out_is_refused()
    {
        using var folder = new TempFolder();
        Recording.Root = folder.Path;
        var recording = new Recording();
        // Saving cuts the position to whole numbers towards zero, 512.9 to 512 and -0.5 to 0 where
        // rounding down would give -1. The third coordinate is not kept and loads as 0.
        recording.Actions!.Add(new MouseInputAction(0, true, new Vector3(512.9f, -0.5f, 3)) { TimeStamp = 60 });
        recording.Actions.Add(new KeyInputAction(Key.Enter, false) { TimeStamp = 70 });
        recording.Actions.Add(new TakeScreenshotAction("Screenshot 0") { TimeStamp = 80 });
        recording.Actions.Add(new TerminatorAction { TimeStamp = 90 });
        recording.SaveContents();

        var text = File.ReadAllText(recording.FilePath);
        Assert.Contains("\"X\":512,\"Y\":0", text.Replace(" ", ""));
        Assert.Contains("\"Key\":\"Enter\"", text.Replace(" ", ""));
        var loaded = new Recording(recording.Name);
        loaded.LoadContents();
        var actions = loaded.Actions!;
        // The loaded actions are compared by their text, after the same cut has been made in the
        // text of the originals.
        Assert.Equal(
            recording.Actions.Select(action => action.ToString()!.Replace("512.9", "512").Replace("-0.5", "0")),
            actions.Select(action => action.ToString())
        );
        Assert.Equal(new Vector3(512, 0, 0), ((MouseInputAction)actions[0]).MousePos);

        // The screenshot folder is made by hand, as no playback has created it, so that the rename
        // has a folder to move.
        Directory.CreateDirectory(Recording.FolderOf(recording.Name));
        // Names with a separator of either kind, the parent folder and a blank are refused. Rename
        // then returns false and leaves the old name in place.
        foreach (var name in (string[])["../escaped", "a/b", "a\\b", "..", " "])
        {
            Assert.False(recording.Rename(name));
            Assert.Equal("New recording", recording.Name);
        }
        Assert.True(recording.Rename("Login flow"));
        Assert.True(File.Exists(Recording.FileOf("Login flow")));
        Assert.True(Directory.Exists(Recording.FolderOf("Login flow")));
        Assert.Equal(["Login flow"], Recording.ReadRecordingsNames());

        // Deleting removes the recording's file but leaves its screenshot folder standing, here an
        // empty one.
        recording.Delete();
        Assert.False(File.Exists(Recording.FileOf("Login flow")));
        Assert.True(Directory.Exists(Recording.FolderOf("Login flow")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    [IsolatedFact]
    public void An_unknown_kind_is_skipped_and_the_other_actions_load()
    {
        var recording = new Recording(
            "mixed",
            """{"Actions": [{"TimeStamp": 5, "Type": "Teleport"}, {"TimeStamp": 9, "Type": "TerminatorAction"}]}"""
        );
        // The unknown Teleport entry neither throws nor leaves a gap: the terminator comes first
        // in the list and keeps its own time stamp of 9.
        Assert.IsType<TerminatorAction>(Assert.Single(recording.Actions!));
        Assert.Equal(9, recording.Actions![0].TimeStamp);
    }

    [IsolatedFact]
    public void Approving_renames_the_latest_screenshot_and_a_second_approval_keeps_it()
    {
        using var folder = new TempFolder();
        Recording.Root = folder.Path;
        var shot = new TakeScreenshotAction("Screenshot 0");
        Directory.CreateDirectory(Recording.FolderOf("flow"));
        File.WriteAllText(shot.LatestPath("flow"), "first");

        shot.ApproveScreenshot("flow");
        // The first approval moved the latest screenshot away, so this one finds nothing to
        // approve. It must not remove the approved file.
        shot.ApproveScreenshot("flow");

        Assert.Equal("first", File.ReadAllText(shot.ApprovedPath("flow")));
        Assert.False(File.Exists(shot.LatestPath("flow")));
    }

    [IsolatedFact]
    public void The_unit_test_scene_plays_the_recording_it_ships_from_its_button_to_the_end()
    {
        using var game = Game.StartLoggedIn(Accounts.Keeper);
        AppGlobalVariables.UnitTestsEnabled = true;
        // The root points into the game's own folder before the scene loads, since the scene is to
        // find its recording there.
        Recording.Root = game.Folder;
        Stage.Load("UnitTest");
        game.Frames(2);

        game.Click("Start the test");
        Assert.True(UnitTestDebugPanel.IsPlaying);
        // Playback runs over several frames and ends by itself, so the test waits for the flag to
        // drop before it reads the log.
        game.WaitUntil(() => !UnitTestDebugPanel.IsPlaying, "the end of the playback");

        Assert.Equal("Unit test from manager", UnitTestDebugPanel.CurrRecording!.Name);
        Assert.Contains(game.Log, line => line.Text.Contains("TakeScreenshotAction ScreenName=Screenshot 0"));
        Assert.Contains(game.Log, line => line.Text == "Stopped playing simulation");
    }
}
