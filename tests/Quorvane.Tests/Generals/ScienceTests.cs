/*
 * Checks the science store, its queue commands and the information panel on a rig, without the
 * sandbox. Each test feeds JSON to the rig in the form of a server's answer, then reads the state
 * through ScienceService or calls a command directly. LoadArmorUnderResearch gives the common
 * start, with armor's level 2 under research and a chosen number of repeats queued. The rig must
 * stay alive for the length of the test, because ScienceService is reached through a static
 * instance.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>
/// The expected values rest on the rig's configuration, in which armor ends at level 4 and the
/// first level of shields needs armor at level 1.
/// </summary>
public class ScienceTests
{
    /// <summary>
    /// Left open on purpose, without its closing brace, so that a test can add a level and a state
    /// or close it at once. The space at the end keeps the last quote apart from the literal's own
    /// closing quotes.
    /// </summary>
    const string Armor = """{"category": 1, "name": "armor" """;

    /// <summary>
    /// Armor is reported at level 3 in each case. Once activated, level 3 itself counts as studied;
    /// in the other three states the count stops at 2, the level below.
    /// </summary>
    [Theory]
    [InlineData(ScienceState.PROGRESSING, 2, ScienceState.PROGRESSING)]
    [InlineData(ScienceState.SUSPENDED, 2, ScienceState.SUSPENDED)]
    [InlineData(ScienceState.COMPLETED, 2, ScienceState.IsDisabled)]
    [InlineData(ScienceState.ACTIVATED, 3, ScienceState.StartWithoutQueue)]
    public void OnlyAnActivatedLevelCountsAsStudied(ScienceState reported, int studied, ScienceState shown)
    {
        using var rig = new FeatureRig();
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        rig.LoadSciences($$"""{"sciences": [{{Armor}}, "level": 3, "state": {{(int)reported}} }], "queue": []}""");

        Assert.True(ScienceService.IsScienceStudied("armor", studied));
        // Asking for the next level as well pins the exact height: the first check alone would
        // pass for a higher level too.
        Assert.False(ScienceService.IsScienceStudied("armor", studied + 1));
        Assert.Equal(shown, ScienceService.GetScience("armor")!.State);
    }

    [Fact]
    public void RepeatsInTheQueuePlanTheFollowingLevelsUpToTheLast()
    {
        using var rig = new FeatureRig();
        // Level 2 is under research, so three repeats would plan 3, 4 and 5; the last does not
        // exist and is dropped.
        LoadArmorUnderResearch(rig, queued: 3);

        Assert.Equal([3, 4], ScienceService.instance.Storage!.studiedQueue.Select(entry => entry.level));
        var request = new UpdateScienceQueueCommand(["armor", "mining", "armor"]).PrepareRequest();
        // Each science counts on by itself: armor goes on from the level under research to 3 and
        // 4, and mining begins at 1 between them.
        Assert.Equal([3, 1, 4], request.GetRecords("queue").Select(entry => entry.GetInt("level")));

        // Two entries are queued, at 0 and 1. Nothing is left to add, the first cannot move
        // forward nor the last backward, and index 2 is past the end, so all four are refused
        // before the calls return.
        List<bool> answers = [];
        ScienceService.SendAddToQueue("armor", answers.Add);
        ScienceService.SendMoveForwardInQueue(0, answers.Add);
        ScienceService.SendMoveBackwardInQueue(1, answers.Add);
        ScienceService.SendRemoveFromQueue(2, answers.Add);
        Assert.Equal([false, false, false, false], answers);
    }

    [Fact]
    public void NoLevelPastTheLastIsQueued()
    {
        using var rig = new FeatureRig();
        // Levels 3 and 4 are queued already, so one more would be level 5.
        LoadArmorUnderResearch(rig, queued: 2);
        List<bool> answers = [];

        ScienceService.SendAddToQueue("armor", answers.Add);

        Assert.Equal([false], answers);
    }

    /// <summary>
    /// A level that waits for its deuterium holds back the next level of its science, which keeps its place in the queue
    /// while the entry after it runs; with nothing else queued, nothing runs.
    /// </summary>
    [Fact]
    public void A_finished_level_waiting_for_activation_holds_back_its_next_level_and_the_queue_runs_on_past_it()
    {
        using var rig = new FeatureRig();
        rig.LoadSciences(
            $$"""
            {"sciences": [], "researchingScienceItem": {{Armor}}, "level": 1, "state": 0},
             "queue": [{{Armor}}}, {"category": 2, "name": "mining"}]}
            """
        );
        var storage = ScienceService.instance.Storage!;
        var armor = ScienceService.GetScience("armor")!;

        // The finished level is reported while armor's level 2 stands first in the queue, ahead of
        // mining.
        armor.ApplyCommandData(Json($$"""{{Armor}}, "level": 1, "state": {{(int)ScienceState.COMPLETED}} }"""));
        storage.learnNextScience();
        Assert.Equal("mining", ScienceService.StudiedScience);
        // Mining has left the queue to be researched, and armor's level 2 was passed over, not
        // dropped.
        Assert.Equal([("armor", 2)], storage.studiedQueue.Select(entry => (entry.name, entry.level)));
        Assert.False(ScienceService.IsScienceStudied("armor", 1));

        // Only the held entry is left now, so the second call finds nothing to start and leaves
        // the queue as it was.
        storage.learnNextScience();
        Assert.Null(storage.studiedScience);
        Assert.Equal([("armor", 2)], storage.studiedQueue.Select(entry => (entry.name, entry.level)));
    }

    [Fact]
    public void ResearchStandsStillWithoutResearchPoints()
    {
        using var rig = new FeatureRig();
        LoadArmorUnderResearch(rig, queued: 0);

        // The rig has been given no research points, so an update has nothing to spend and the
        // level makes no progress.
        ScienceController2.Update();

        var armor = ScienceService.GetScience("armor")!;
        Assert.Equal((0, 0), (armor.spentResearchPoints, armor.leftTime));
        Assert.Equal(AppGlobalVariables.ServerTick, armor.startTime);
    }

    [Fact]
    public void AnAnswerToAStudyRequestLeavesTheLastFinishedLevel()
    {
        using var rig = new FeatureRig();
        LoadArmorUnderResearch(rig, queued: 0);
        var study = new StudyScienceCommand("mining");

        // Level 1 in the answer is the one now being studied, so the science itself must stay at
        // 0, its last finished level.
        study.OnCommandResult(Json("""{"success": true, "data": {"name": "mining", "level": 1, "state": 0} }"""));
        ScienceService.instance.Storage!.setLearnScience(study.Science);

        Assert.Equal(("mining", 0), (ScienceService.StudiedScience, study.Science.level));
        // Only one science is researched at a time: setting mining suspends armor.
        Assert.True(ScienceService.GetScience("armor")!.IsSuspended);
    }

    [Fact]
    public void The_bound_panel_shows_the_footer_and_the_needs_of_a_level_and_at_the_last_level_the_short_backing()
    {
        using var rig = new FeatureRig();
        rig.LoadSciences(
            $$"""{"sciences": [{{Armor}}, "level": 4, "state": {{(int)ScienceState.ACTIVATED}} }], "queue": []}"""
        );
        // The panel is built by hand, so each part it switches has to be assigned before data
        // reaches it.
        var panel = new SceneObject("Panel").Add<ScienceInfoPopUp>();
        SceneObject Part(string name) => panel.SceneObject.AddChild(name);
        (panel._objFooterNeedsWithoutQueue, panel._objNextLevelInfo, panel._objMaxLevelReached) = (
            Part("Ready"),
            Part("Next"),
            Part("Last")
        );
        panel._background = Part("Back").Transform;
        // These rows are not handed to the panel, which has to find them by their names, numbered
        // from 1.
        var groups = new[] { "1", "2", "3", "4" }.Select(n => Part("Row").AddChild($"{n}-label_group_needs")).ToList();
        var labels = groups.Select(group => group.AddChild("Text").Add<LabelWidget>()).ToList();

        // Reads the state anew at each call: the footer, the next level and the last level's
        // notice, then the four rows of needs.
        bool[] Shown() =>
            [
                panel._objFooterNeedsWithoutQueue.IsActive,
                panel._objNextLevelInfo.IsActive,
                panel._objMaxLevelReached.IsActive,
                .. groups.Select(group => group.IsActive),
            ];

        // Shields need armor at level 1, which is studied; their first level costs research points and deuterium.
        panel.DataHasChanged("scienceStore.studiedScience", ScienceService.GetScience("shields"));
        // Three needs fill three rows, armor, research points and deuterium, and the unused fourth
        // is hidden.
        Assert.Equal([true, true, false, true, true, true, false], Shown());
        Assert.Equal(("150", "7"), (labels[1].Text, labels[2].Text));
        Assert.Contains(TextColorsConstants.kStabilizedText, labels[0].Text);
        // The text is checked by its end because the color mark stands before the title.
        Assert.EndsWith(ScienceService.GetScience("armor")!.getLocalizedTitle + " 1", labels[0].Text);
        Assert.Equal(ScienceInfoPopUp.WITH_FOOTER_SCALE, panel._background.LocalScale.Y);

        panel.DataHasChanged("scienceStore.studiedScience", ScienceService.GetScience("armor"));
        // Level 4 is the last, so only the notice is compared and shown; the rows of needs are
        // left out of the comparison.
        Assert.Equal([false, false, true], Shown()[..3]);
        Assert.Equal(ScienceInfoPopUp.NO_FOOTER_SCALE, panel._background.LocalScale.Y);

        // Armour researched to level 1 but not activated still holds the shields back, and the need says why.
        rig.LoadSciences(
            $$"""{"sciences": [{{Armor}}, "level": 1, "state": {{(int)ScienceState.COMPLETED}} }], "queue": []}"""
        );
        // Loading alone is not relied on to redraw the panel; it is told of the change again, with
        // the science from the new store.
        panel.DataHasChanged("scienceStore.studiedScience", ScienceService.GetScience("shields"));
        Assert.Contains(TextColorsConstants.kWarningText, labels[0].Text);
        Assert.EndsWith(" 1 (researched; activate it)", labels[0].Text);
    }

    /// <summary>
    /// Closes each repeat with its own brace and joins them with commas; with queued at 0 the join
    /// is empty and so is the queue.
    /// </summary>
    static void LoadArmorUnderResearch(FeatureRig rig, int queued) =>
        rig.LoadSciences(
            $$"""
            {"sciences": [], "researchingScienceItem": {{Armor}}, "level": 2, "state": 0},
             "queue": [{{string.Join(',', Enumerable.Repeat(Armor + "}", queued))}}]}
            """
        );
}
