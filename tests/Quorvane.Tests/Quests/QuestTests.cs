/*
 * Follows a quest from the server's JSON to its effects on the player and its texts in the view.
 * The first test sends one quest through its states by way of QuestsController and looks at buffs,
 * credits and archive. The second builds a QuestModel directly and reads bars, texts and rewards
 * from its data cells. Both start from the helper Quest, whose record is left open so that further
 * cells can be appended; the caller must close it.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

/// <summary>
/// Both tests use one shipped quest, so the expected buff and the 300 credits depend on its
/// configuration.
/// </summary>
public class QuestTests
{
    const string Research = "Q_FIRST_RESEARCH";

    [Fact]
    public void APushedQuestBringsItsBuffsWhileStartedAndItsRewardWhenClaimed()
    {
        using var rig = new FeatureRig();
        var quests = QuestsController.Instance;
        // The archive starts with 2 claimed and 1 failed, so that the claim below can be seen to
        // add to an existing entry.
        quests.InitQuests(
            Json(
                $$"""{"quests": [], "archivedQuests": {"claimed": {"{{Research}}": 2}, "failed": {"{{Research}}": 1} } }"""
            )
        );
        List<long> added = [];
        quests.OnQuestAdded += added.Add;
        // The brace after the inserted record closes it.
        void Push(QuestStatus status) => quests.OnQuestChanged(Json($$"""{"quests": [{{Quest(status)}} }]}"""));

        Push(QuestStatus.Prestarted);
        Assert.Empty(added);
        Push(QuestStatus.Started);
        Assert.True(rig.HasBuff("RESEARCH_POINTS_GENERATION"));
        Push(QuestStatus.Claimed);

        // Three pushes announce the quest once, when it starts; the claim is an update of a known
        // quest.
        Assert.Equal([5], added);
        Assert.False(rig.HasBuff("RESEARCH_POINTS_GENERATION"));
        Assert.Equal(300, rig.Player.EntitiesCount(EntityType.Credits));
        Assert.Empty(QuestsModel.Instance.ActiveQuests);
        // The claim goes into the same archive entry: 2 + 1 = 3 claimed, with the failure count
        // untouched.
        var archived = Assert.Single(QuestsModel.Instance.ArchievedQuests);
        Assert.Equal((3, 1), (archived.ClaimedCount, archived.FailedCount));
    }

    [Fact]
    public void DataCellsGiveBarsTextsAndAnExtraReward()
    {
        using var rig = new FeatureRig();
        string record =
            Quest(QuestStatus.Started)
            + """
                , "data": {"expectingQuantity": 9, "currentQuantity": 4, "expectingQuantity1": 2, "expectingQuantity3": 1,
                           "label": "MISSIONS_PROGRESS_TITLE", "DYNAMIC_REWARD": {"countables": {"CREDITS": 7} } } }
                """;
        var quest = new QuestModel(Json(record));

        // Bars are counted from the expected quantities without a number and with 1. The one
        // numbered 3, after a gap at 2, adds none.
        Assert.Equal(
            (2, 4, 9),
            (quest.ProgressbarsCount, quest.GetProgressbarValue(0), quest.GetProgressbarMaxValue(0))
        );
        // The prefix L has the cell's value looked up as a text key, which gives "Progress"; the
        // plain cell is inserted as it stands.
        Assert.Equal("Progress 4", QuestView.InsertQuestCellsValues(quest, "L{label} {currentQuantity}"));
        // A failed quest kept only by name reads without its counts.
        var archived = new QuestModel(quest.Name, 0, 1, QuestStatus.Failed);
        Assert.Equal(
            "The fleet wants bazookas.",
            QuestView.InsertQuestCellsValues(archived, "The fleet wants {expectingQuantity} bazookas.")
        );
        // The record's 7 credits are added to the configured 300 for this quest, while the
        // configuration itself must keep 300.
        Assert.Equal(
            (307, 300),
            (quest.GetQuestRewards()!.Entities.Credits, quest.Config.GetQuestConstRewards().Entities.Credits)
        );
        Assert.True(quest.Visible);
        // Update reports whether anything changed: the same record gives false, and a current
        // quantity of 5 instead of 4 gives true.
        Assert.False(quest.Update(Json(record)));
        Assert.True(quest.Update(Json(record.Replace(": 4,", ": 5,"))));
    }

    /// <summary>A quest record without its closing brace.</summary>
    static string Quest(QuestStatus status) =>
        $$"""{"id": 5, "name": "{{Research}}", "state": {{(int)status}}, "viewed": false, "startTime": 1""";
}
