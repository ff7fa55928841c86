/*
 * Drives tutorial chapters frame by frame with scripted steps and checks which step is current
 * after each move. A test builds Step objects, starts them with TutorialRig.Play, completes them
 * or puts them out of reach, and calls Frames so that TutorialController can react. The chapter is
 * reached through static state of TutorialController, and time comes from the rig's clock, so
 * nothing advances between calls to Frames.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Quests;

namespace Quorvane.Tests;

/// <summary>How a chapter moves through its steps: windows of optional steps, the way back from a step out of reach, jumps and reports.</summary>
public class TutorialChapterTests
{
    [Fact]
    public void Completing_the_step_after_an_optional_one_skips_it_and_a_step_out_of_reach_falls_back_to_its_milestone()
    {
        using var rig = new TutorialRig();
        Step milestone = new(milestone: true),
            optional = new(optional: true),
            after = new(),
            far = new();
        var chapter = rig.Play(milestone, optional, after, far);

        // Completing a step from outside is followed by a frame before the chapter's position is
        // checked.
        milestone.Done();
        rig.Frames();
        Assert.Equal(1, chapter.CurrStep);
        // An optional step opens a window that reaches to the next step that isn't optional, so
        // either of the two can be completed.
        Assert.Equal([optional, after], chapter.CurrentSteps);
        after.Done();
        rig.Frames();
        Assert.Equal(3, chapter.CurrStep);
        Assert.False(chapter.IsCompleted(optional));

        far.Reachable = false;
        // This is one long frame. At 4.9 seconds out of reach the chapter still waits; 0.3 more,
        // 5.2 in all, sends it back to the milestone at index 0.
        rig.Frames(seconds: 4.9f);
        Assert.Equal(3, chapter.CurrStep);
        rig.Frames(seconds: 0.3f);
        Assert.Equal(0, chapter.CurrStep);
        // The milestone was completed before, but after the fall back it has to be done again to
        // move on.
        milestone.Done();
        rig.Frames();
        Assert.Equal(1, chapter.CurrStep);
    }

    [Fact]
    public void A_facultative_step_out_of_reach_is_skipped_and_a_step_that_ends_the_chapter_ends_its_frame()
    {
        using var rig = new TutorialRig();
        Step facultative = new(facultative: true) { Reachable = false },
            last = new();
        var chapter = rig.Play(new Step(milestone: true) { IsDone = true }, facultative, last);
        rig.Frames(count: 2);
        Assert.Equal(1, chapter.CurrStep);
        // The same wait that sends an ordinary step back to its milestone moves a facultative one
        // forward, from 1 to 2.
        rig.Frames(seconds: 5.2f);
        Assert.Equal(2, chapter.CurrStep);

        // The step completes inside its own update, so the chapter ends in the middle of the
        // frame, and that frame must finish without a current step.
        last.CompletesInUpdate = true;
        rig.Frames();
        Assert.False(chapter.IsPlaying);
        Assert.False(TutorialController.IsPlaying);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("-1")]
    public void A_jump_that_points_nowhere_ends_the_chapter(string target)
    {
        using var rig = new TutorialRig();
        // The target is tried as a name and as a number. Neither leads to a step, and the chapter
        // ends although another step follows.
        var jump = new TutorialGOTOStep(new(""), 1, "", target, target);
        var chapter = rig.Play(new Step { IsDone = true }, jump, new Step());
        rig.Frames();
        Assert.False(chapter.IsPlaying);
    }

    [Fact]
    public void A_jump_to_an_earlier_step_by_name_makes_the_steps_between_to_be_done_again()
    {
        using var rig = new TutorialRig();
        Step first = new(),
            second = new();
        var jump = new TutorialGOTOStep(new(""), 1, "", "first", "first");
        // The name has to be set before the jump runs, since the jump looks for its target by it.
        first.Rename("first");
        var chapter = rig.Play(first, second, jump, new Step());
        first.Done();
        rig.Frames();
        // Completing the second step makes the jump current, and it is carried out within the same
        // frame.
        second.Done();
        rig.Frames();
        Assert.Equal(0, chapter.CurrStep);
        // Going back clears the completion; otherwise the chapter could pass over the steps in
        // between.
        Assert.False(chapter.IsCompleted(first));
    }

    [Fact]
    public void An_empty_chapter_completes_at_once_and_a_quest_chapter_reports_only_its_latest_step_each_second()
    {
        using var rig = new TutorialRig();
        // Play still returns a chapter for an empty list, one that has already ended.
        Assert.False(rig.Play().IsPlaying);

        // With no server to talk to, what would go out is logged instead.
        List<string> reported = [];
        DebugLog.Written += line =>
        {
            if (line.Text.Contains("tutorialStep"))
                reported.Add(line.Text);
        };
        Step a = new(),
            b = new(),
            c = new();
        TutorialController.PlayQuestsTutorial([a, b, c, new Step()], "T_FIRST_STEPS");
        a.Done();
        rig.Frames();
        b.Done();
        rig.Frames();
        // Two steps were completed within 40 ms, less than the reporting interval, so nothing has
        // gone out yet.
        Assert.Empty(reported);
        // 60 frames of 0.02 seconds are 1.2 seconds, enough for one report. The two completed
        // steps must share it.
        rig.Frames(count: 60);
        Assert.Contains("10002", Assert.Single(reported));
    }

    [Fact]
    public void A_step_limited_in_time_completes_after_it_and_its_tip_shows_once_when_current_and_reachable()
    {
        using var rig = new TutorialRig();
        var timed = new Step { Duration = 1.5f, Reachable = false };
        timed.OnCurrentTipKey = "TIP";
        var chapter = rig.Play(timed, new Step());
        // The clock of the duration runs while the step is out of reach, but its tip is held back.
        rig.Frames(seconds: 1.4f);
        Assert.Empty(AdvisorNotificationController.Notifications);
        Assert.Equal(0, chapter.CurrStep);
        timed.Reachable = true;
        // Two frames in reach show that the tip isn't repeated.
        rig.Frames();
        rig.Frames();
        Assert.Single(AdvisorNotificationController.Notifications);
        // Now 1.4 + 0.04 + 0.2 = 1.64 seconds have passed, beyond the limit of 1.5. Counting the
        // time in reach alone would give 0.24 and leave the step open.
        rig.Frames(seconds: 0.2f);
        rig.Frames();
        Assert.Equal(1, chapter.CurrStep);
    }

    [Fact]
    public void A_command_that_can_t_be_read_does_not_hold_the_chapter()
    {
        using var rig = new TutorialRig();
        // The text is no valid JSON; the step must complete all the same, or the player would be
        // stuck on it.
        var chapter = rig.Play(new TutorialSendCommandStep(new(""), "{not json"), new Step());
        rig.Frames();
        Assert.Equal(1, chapter.CurrStep);
    }

    /// <summary>A step that the test completes and takes out of reach at will.</summary>
    sealed class Step(bool milestone = false, bool optional = false, bool facultative = false)
        : TutorialStep(new("", milestone, optional, facultative))
    {
        public bool Reachable { get; set; } = true;
        /// <summary>
        /// Takes effect at the step's next update, whereas Done completes it at once, between
        /// frames.
        /// </summary>
        public bool IsDone { get; set; }
        public bool CompletesInUpdate { get; set; }

        public override string DefaultDebugName => "scripted";
        public override bool IsAccessible => Reachable;

        public void Done() => Complete();

        public void Rename(string name) => _name = name;

        public override void Update()
        {
            base.Update();
            if (IsDone || CompletesInUpdate)
                Complete();
        }

        /// <summary>
        /// The copy takes the three constructor flags; reach, completion and the other settings
        /// start from their defaults.
        /// </summary>
        public override TutorialStep Clone() => new Step(IsMilestone, IsOptional, IsFacultative);
    }

    /// <summary>The shipped rules on a stepped clock, with the tutorial switched on.</summary>
    sealed class TutorialRig : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor's body, so the shared rules exist by the
        /// time the tutorial is switched on.
        /// </summary>
        readonly FeatureRig _rig = new();

        public TutorialRig()
        {
            AppGlobalVariables.TutorialEnabled = true;
            _rig.Advance(0);
        }

        /// <summary>
        /// Returns the chapter that the controller holds after the start, which lets a test keep
        /// checking it once it has ended.
        /// </summary>
        public TutorialChapterController Play(params List<TutorialStep> steps)
        {
            TutorialController.PlayTutorialFromDebugPanel(steps);
            return TutorialController.PlayedChapter!;
        }

        /// <summary>
        /// The seconds are per frame, not in all: a count of 60 at 0.02 makes 1.2 seconds, while
        /// 4.9 seconds with the default count is a single frame.
        /// </summary>
        public void Frames(int count = 1, float seconds = 0.02f)
        {
            for (int i = 0; i < count; i++)
            {
                // The clock moves before the update, so the controller sees the new time in the
                // same frame. The cast cuts to whole milliseconds.
                _rig.Advance((long)(seconds * 1000));
                TutorialController.Update();
            }
        }

        public void Dispose() => _rig.Dispose();
    }
}
