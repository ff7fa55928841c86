/*
 * Feeds hand-made quest lists to RankController.OwnRank and checks which title quest decides the
 * rank.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;

namespace Quorvane.Tests;

/// <summary>The own Earth Fleet title comes from the first title quest the player is on.</summary>
public class OwnRankTests
{
    static QuestModel Quest(string name, QuestStatus status) => new(name, 0, 0, status);

    [Fact]
    public void The_first_started_title_quest_gives_its_place_from_one_and_no_such_quest_gives_zero()
    {
        using var rig = new FeatureRig();
        // The claimed ensign and the started survey are passed over. The lieutenant gives 2, its
        // place among the titles, not 3, its place in this list.
        Assert.Equal(
            2,
            RankController.OwnRank([
                Quest("EF_TITLE_ENSIGN", QuestStatus.Claimed),
                Quest("Q_SURVEY", QuestStatus.Started),
                Quest("EF_TITLE_LIEUTENANT", QuestStatus.Started),
                Quest("EF_TITLE_COMMANDER", QuestStatus.Started),
            ])
        );
        // A completed quest no longer counts as started.
        Assert.Equal(0, RankController.OwnRank([Quest("EF_TITLE_COMMANDER", QuestStatus.Completed)]));
    }
}
