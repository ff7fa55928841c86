/*
 * Checks the services between the game and its host: input, preferences, links and downloads. A
 * new EngineRig serves each case and supplies the host, the time and the folder that Runtime.Start
 * takes for a restart. The download cases ask for an address that is refused on another thread,
 * and hold up one phase of the frame until that has happened. This fixes the frame in which a
 * waiting routine must learn of it.
 */
using System.Collections;
using System.Threading;

namespace Quorvane.Tests;

public sealed class HostServiceTests : IDisposable
{
    readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Clicks_that_arrive_in_one_frame_are_all_seen_where_they_happened()
    {
        for (var x = 0; x < 50; x++)
        {
            InputQueue.MoveMouse(new Vector2(x, 0));
            InputQueue.Press(Key.MouseLeft);
            InputQueue.Release(Key.MouseLeft);
        }

        var clicks = new List<int>();
        // A frame may take in only one click, or its release would show another click's position.
        // The check comes after the step, so the click that empties the queue is counted too.
        while (!InputQueue.IsEmpty)
        {
            _rig.Frames();
            if (Mouse.WasReleased(0))
                clicks.Add((int)Mouse.Position.X);
        }
        Assert.Equal(Enumerable.Range(0, 50), clicks);
    }

    [Fact]
    public void Preferences_keep_their_kind_across_a_restart()
    {
        Preferences.SetInt("a/b", 3);
        Preferences.SetFloat("volume", 0.1f);
        _rig.Frames();

        // Starts the runtime again on the same folder. A value asked for as another kind is not
        // converted: the float 0.1 stored under "volume" reads as the int 0.
        Runtime.Start(_rig.Host, _rig.Time, _rig.Folder);

        Assert.Equal(
            (3, 0.1f, 0, ""),
            (
                Preferences.GetInt("a/b"),
                Preferences.GetFloat("volume"),
                Preferences.GetInt("volume"),
                Preferences.GetString("a/b")
            )
        );
    }

    /// <summary>
    /// The three contents fail in different ways: JSON that is cut off, valid JSON with a word
    /// where a number belongs, and valid JSON whose root is no object.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": {\"int\": \"1\"")]
    [InlineData("{\"a\": {\"int\": \"one\"}}")]
    [InlineData("[]")]
    public void A_damaged_preferences_file_is_set_aside_with_one_log_line(string content)
    {
        var path = Path.Combine(_rig.Folder, "preferences.json");
        File.WriteAllText(path, content);

        // The rig was made before the file was written, so the runtime has to start again to read
        // it.
        Runtime.Start(_rig.Host, _rig.Time, _rig.Folder);

        Assert.False(Preferences.Has("a"));
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
        Assert.Contains("damaged", Assert.Single(_rig.Log).Text);
    }

    [Fact]
    public void Only_web_addresses_are_opened_or_fetched()
    {
        Assert.False(Device.OpenLink("file:///etc/passwd"));
        Assert.True(Device.OpenLink("https://example.com/"));
        Assert.Single(_rig.Host.OpenedLinks);

        // A refused address doesn't throw here; the job ends as failed, and frames have to run
        // before IsDone shows it.
        var job = Http.Get("file:///etc/passwd");
        while (!job.IsDone)
            _rig.Frames();
        Assert.True(job.Failed);
    }

    [Fact]
    public void A_download_that_ends_while_the_frame_is_drawn_is_seen_at_the_end_of_that_frame()
    {
        // Asked for just before the draw, and refused at once on another thread while the draw lasts.
        HttpJob? job = null;
        int? seenIn = null;
        Runtime.BeforeDraw += Drawing;
        new SceneObject().Add<Waiter>().StartRoutine(Waiting());
        try
        {
            // A single frame runs. If the routine missed the end of the download in it, seenIn
            // would still be null.
            _rig.Frames();
            Assert.Equal(Clock.Frame, seenIn);
            Assert.True(job!.Failed);
        }
        finally
        {
            Runtime.BeforeDraw -= Drawing;
        }

        void Drawing()
        {
            job ??= Http.Get("file:///etc/passwd");
            // Blocks the draw until the other thread is done, so the download surely ends inside
            // this phase. The limit turns a hang into a failed case.
            Assert.True(SpinWait.SpinUntil(() => job.HasEnded, TimeSpan.FromSeconds(30)), "the download never ended");
        }

        IEnumerator Waiting()
        {
            // The first pass finds no job yet and waits for the end of the frame, which comes
            // after the draw has made the job and seen it end.
            while (job is not { IsDone: true })
                yield return Wait.EndOfFrame;
            seenIn = Clock.Frame;
        }
    }

    [Fact]
    public void A_download_that_ends_while_the_behaviours_run_is_seen_by_its_routine_in_that_frame()
    {
        // Asked for at the end of one frame, and refused at once on another thread while the next one's behaviours run.
        int? askedIn = null,
            seenIn = null;
        HttpJob? job = null;
        var slow = new SceneObject().Add<Slow>();
        // A function and not the job itself, since the job is made only at the end of the first
        // frame; until then it gives null and the tick passes without waiting.
        slow.Awaited = () => job;
        slow.StartRoutine(Asking());
        // The first frame asks and the second must see the end. The third is spare, so that a late
        // answer shows as a wrong frame number and not as a missing one.
        _rig.Frames(3);
        Assert.True(job!.Failed);
        Assert.Equal(askedIn + 1, seenIn);

        IEnumerator Asking()
        {
            yield return Wait.EndOfFrame;
            (askedIn, job) = (Clock.Frame, Http.Get("file:///etc/passwd"));
            yield return job;
            seenIn = Clock.Frame;
        }
    }

    sealed class Waiter : Behaviour;

    /// <summary>Behaviours that run until the download asked for has ended, however long another thread takes.</summary>
    sealed class Slow : Behaviour
    {
        public Func<HttpJob?>? Awaited;

        protected override void FrameTick()
        {
            if (Awaited?.Invoke() is { } job)
                Assert.True(
                    SpinWait.SpinUntil(() => job.HasEnded, TimeSpan.FromSeconds(30)),
                    "the download never ended"
                );
        }
    }
}
