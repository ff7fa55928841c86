/*
 * Checks the player model at its edges: a read that fails, a change of login, batched resource
 * notices and a base record applied twice. The player tests start from a DomainRig; the other two
 * build their object directly.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class PlayerTests
{
    [Fact]
    public void A_failed_read_does_not_freeze_the_players_buffs()
    {
        var player = new DomainRig().Player;

        // The empty record makes the read throw partway. A buff added afterwards must still take
        // effect: the configured capacity of 20 plus 5 is 25.
        Assert.ThrowsAny<Exception>(() => PlayerModelDeserializer.CreateOrUpdatePlayer("ANNA", Json("{}"), 0, true));
        player.Buffs.AddBuff(BuffFormulaTests.Made("/USER/CAPACITY/", addition: 5));

        Assert.Equal(25, player.CurrCardsCapacity);
    }

    [Fact]
    public void Another_login_knows_nothing_of_the_first()
    {
        var first = new DomainRig().Player;
        first.AddToEntitiesCount(EntityType.Credits, 10);
        PlayerModel.AddPlayer("NEIGHBOUR", false, false);

        // Drops the neighbour along with ANNA and stores the new name in capitals. The shown
        // player must move on too, or the view would keep a player who is gone.
        PlayerModel.Reset("boris");

        var second = Assert.Single(PlayerModel.Players);
        Assert.Equal(("BORIS", 0), (second.Name, second.EntitiesCount(EntityType.Credits)));
        Assert.Null(PlayerModel.GetPlayer(first.Id));
        Assert.Same(second, BaseView2.ShownPlayer);
    }

    [Fact]
    public void A_batch_of_resource_changes_ends_with_a_notice_that_anything_may_have_changed()
    {
        var resources = new OneResourceObservable();
        var notices = new NoticeCounter(resources);

        // Nothing is sent while the batch is open. Ending it sends two notices, the last with None
        // and -1 in place of a particular kind and base.
        resources.StartBatchChange();
        resources.NotifyObservers(EntityType.Minerals, 42);
        Assert.Equal(0, notices.Count);
        resources.EndBatchChange();

        Assert.Equal((2, EntityType.None, -1), (notices.Count, resources.Type, resources.BaseId));
    }

    [Fact]
    public void Applying_a_base_record_again_replaces_its_buildings()
    {
        var record = Json(
            """
            {"buildings": [{"id": 1, "level": 2, "buildingType": 506, "autoPaused": false, "paused": true}],
             "movementStorage": {"movement": {"type": "DRIFT", "bearing": -30, "speed": 12.4,
               "maneuver": {"bearing": 370, "speed": 20, "accelerated": false}}}}
            """
        );
        var baseInfo = new ExtendedBaseInfo(7);

        // Applied twice on purpose: appending would leave two mines.
        baseInfo.ApplyCommandData(record);
        baseInfo.ApplyCommandData(record);

        Assert.Equal(EntityType.Mine, Assert.Single(baseInfo.buildings).type);
        // Bearings are wrapped into a circle, -30 to 330 and 370 to 10, and the speed of 12.4 is
        // shown as 12. The part after the > is the maneuver's target.
        Assert.Equal(
            ("330>10", "12>20"),
            (baseInfo.movementStorage!.getFormattedBearing, baseInfo.movementStorage.getFormattedSpeed)
        );
    }
}
