/*
 * Checks how a cards holder is filled from server data, how a card's end time and remaining
 * duration move as it goes in and out of use, how an enhancement slot wraps a card, and how one
 * holder copies another. Each test loads the fixture rules first and keeps the returned rig until
 * it ends. Times are plain numbers passed in by hand, so the sums can be checked without a clock.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Tests;

public class CardTests
{
    [Fact]
    public void BothShapesOfServerDataFillAHolderInOrder()
    {
        using var rig = FleetRules.Load();
        var holder = new CardsHolder();

        CardsHolderCommandAdapter.ApplyCommandData(
            holder,
            FleetRules.Parse(
                """
                {
                  "bosses": {"data": [{"id": 4, "name": "B", "level": 3, "tritium": 9}]},
                  "identifiables": {
                    "QUEST": {"any": {"id": 3, "name": "Q"}},
                    "OFFICER": [{"id": 1, "name": "O", "startTime": 100, "delay": 50, "duration": 7}],
                    "ARTIFACT": [{"name": "A"}]
                  }
                }
                """
            ),
            inUse: true
        );

        // The holder's order is officer, artifact, quest card, boss, whatever the order in the
        // JSON. The artifact came without an id and reads -1.
        Assert.Equal(
            [(1, EntityType.Officer), (-1, EntityType.Artifact), (3, EntityType.QuestCard), (4, EntityType.Boss)],
            holder.Select(card => (card.id, card.EnhancementCardType))
        );
        // Start 100 plus delay 50 gives 150; the duration of 7 does not enter into it.
        Assert.Equal(150, holder.GetOfficers().Single().EndTime);
    }

    [Fact]
    public void ACardAgesOnlyWhileInUse()
    {
        using var rig = FleetRules.Load();
        var card = new ImproveModel(1, "I", -1, 1000, isInUse: false);

        // In use from 5000 with 1000 left, the card ends at 6000, and 200 more makes 6200. Taken
        // off at 5300, it keeps the unspent 900.
        card.SetInUse(5000);
        card.Prolong(200);
        Assert.Equal(6200, card.EndTime);

        card.SetNotInUse(5300);
        Assert.Equal(900, card.Duration);
    }

    [Fact]
    public void AStepOfPuttingOnOrTakingOffNamesItsKindAndReadsTheWrappedCardsTimes()
    {
        using var rig = FleetRules.Load();
        var improve = new ImproveModel(7, "I", -1, 1000, isInUse: false);
        var putOn = new EnhancementSlot(improve, isApply: true);
        var takeOff = new EnhancementSlot(new ArtefactModel(8, "A"), isApply: false);

        Assert.Equal(
            [
                ("HANGAR_USE_IT_Improve_TITLE", "HANGAR_USE_BUTTON_TITLE"),
                ("HANGAR_UNUSE_IT_Artifact_TITLE", "HANGAR_UNUSE_BUTTON_TITLE"),
            ],
            new[] { putOn, takeOff }.Select(step => (step.slotTitleKey, step.actionTitleKey))
        );
        Assert.Equal((7, EntityType.Improve, false), (putOn.id, putOn.EnhancementCardType, putOn.CanBeEquipped));

        // The slot holds the card itself, so putting the card in use shows through it: 5000 + 1000
        // = 6000. Only Clone gives the slot a card of its own.
        improve.SetInUse(5000);
        Assert.True(putOn.isActivated);
        Assert.Equal(6000, putOn.GetEndTime());
        var copy = putOn.Clone();
        Assert.NotSame(improve, copy.enhancement);
        Assert.True(copy.isApply);
        Assert.Equal(copy.enhancement.Duration, copy.GetDuraction());
        Assert.Equal(copy.GetDuraction(), copy.delayTime.Ticks);
    }

    [Fact]
    public void ACopyFreezesTheCapacitiesButFollowsTheTotal()
    {
        using var rig = FleetRules.Load();
        var size = 2;
        var source = new CardsHolder([new ArtefactModel(1, "A"), new QuestCardModel(2, "Q")]);
        source.SetCapatities(() => size, () => size, () => size, () => size * 10);
        var copy = new CardsHolder([new ArtefactModel(9, "OLD")]);

        copy.UpdateFrom(source);
        size = 3;

        // The single capacities stay at the 2 read during the copy, while the total is still
        // computed from the source's function: 3 * 10 = 30.
        Assert.True(copy.Equals(source));
        Assert.NotSame(source.GetCard(1), copy.GetCard(1));
        Assert.Equal(
            (3, 2, 30, -1),
            (source.OfficersCapacity, copy.OfficersCapacity, copy.TotalCapacity, copy.GetCapacity(EntityType.Contract))
        );

        // Copying a holder onto itself must not empty it before its cards are read.
        copy.UpdateFrom(copy);
        Assert.Equal(2, copy.Count);
    }
}
