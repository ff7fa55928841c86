using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class ScienceTests
{
    const string Armor = """{"category": 1, "name": "armor" """;

    [IsolatedTheory]
    [InlineData(ScienceState.PROGRESSING, 2, ScienceState.PROGRESSING)]
    [InlineData(ScienceState.SUSPENDED, 2, ScienceState.SUSPENDED)]
    [InlineData(ScienceState.COMPLETED, 2, ScienceState.IsDisabled)]
    [InlineData(ScienceState.ACTIVATED, 3, ScienceState.StartWithoutQueue)]
    public void OnlyAnActivatedLevelCountsAsStudied(ScienceState reported, int studied, ScienceState shown)
    {
        using var rig = new FeatureRig();
        rig.LoadSciences($$"""{"sciences": [{{Armor}}, "level": 3, "state": {{(int)reported}} }], "queue": []}""");

        Assert.True(ScienceService.IsScienceStudied("armor", studied));
        Assert.False(ScienceService.IsScienceStudied("armor", studied + 1));
        Assert.Equal(shown, ScienceService.GetScience("armor")!.State);
    }

    [IsolatedFact]
    public void RepeatsInTheQueuePlanTheFollowingLevelsUpToTheLast()
    {
        using var rig = new FeatureRig();
        LoadArmorUnderResearch(rig, queued: 3);

        Assert.Equal([3, 4], ScienceService.instance.Storage!.studiedQueue.Select(entry => entry.level));
        var request = new UpdateScienceQueueCommand(["armor", "mining", "armor"]).PrepareRequest();
        Assert.Equal([3, 1, 4], request.GetRecords("queue").Select(entry => entry.GetInt("level")));

        List<bool> answers = [];
        ScienceService.SendAddToQueue("armor", answers.Add);
        ScienceService.SendMoveForwardInQueue(0, answers.Add);
        ScienceService.SendMoveBackwardInQueue(1, answers.Add);
        ScienceService.SendRemoveFromQueue(2, answers.Add);
        Assert.Equal([false, false, false, false], answers);
    }

    [IsolatedFact]
    public void NoLevelPastTheLastIsQueued()
    {
        using var rig = new FeatureRig();
        LoadArmorUnderResearch(rig, queued: 2);
        List<bool> answers = [];

        ScienceService.SendAddToQueue("armor", answers.Add);

        Assert.Equal([false], answers);
    }

    [IsolatedFact]
    public void ResearchStandsStillWithoutResearchPoints()
    {
        using var rig = new FeatureRig();
        LoadArmorUnderResearch(rig, queued: 0);

        ScienceController2.Update();

        var armor = ScienceService.GetScience("armor")!;
        Assert.Equal((0, 0), (armor.spentResearchPoints, armor.leftTime));
        Assert.Equal(AppGlobalVariables.ServerTick, armor.startTime);
    }

    [IsolatedFact]
    public void AnAnswerToAStudyRequestLeavesTheLastFinishedLevel()
    {
        using var rig = new FeatureRig();
        LoadArmorUnderResearch(rig, queued: 0);
        var study = new StudyScienceCommand("mining");

        study.OnCommandResult(Json("""{"success": true, "data": {"name": "mining", "level": 1, "state": 0} }"""));
        ScienceService.instance.Storage!.setLearnScience(study.Science);

        Assert.Equal(("mining", 0), (ScienceService.StudiedScience, study.Science.level));
        Assert.True(ScienceService.GetScience("armor")!.IsSuspended);
    }

    static void LoadArmorUnderResearch(FeatureRig rig, int queued) =>
        rig.LoadSciences(
            $$"""
            {"sciences": [], "researchingScienceItem": {{Armor}}, "level": 2, "state": 0},
             "queue": [{{string.Join(',', Enumerable.Repeat(Armor + "}", queued))}}]}
            """
        );
}
