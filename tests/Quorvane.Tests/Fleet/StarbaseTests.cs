/*
 * Checks the starbase model against the fixture rules: slots filled up from the rules, renewal
 * from newer data, the controller's tick, loading of shells, and the summary record. The tests
 * share one JSON record and vary mostly the level, which decides how many cannons and radars are
 * open. They need the rig with buildings, loaded before the first starbase is made.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;

namespace Quorvane.Tests;

public class StarbaseTests
{
    /// <summary>
    /// Names only two of the three cannons and one of the two radars in the rules, so the rest must
    /// be filled in by the model.
    /// </summary>
    const string Record = """
        {
          "id": 7, "level": 1, "buildingType": 513, "autoPaused": false, "paused": false, "processType": 5, "enabled": true,
          "cannons": [{"index": 0, "broken": false, "weaponType": 3, "quantity": 20}, {"index": 1, "broken": true, "weaponType": 3}],
          "radar": {"slots": [{"index": 0, "broken": false}]},
          "officers": {"data": []}, "artifacts": {"data": [{"id": 1, "name": "A"}]}, "improves": {"data": []}
        }
        """;

    [Fact]
    public void SlotsAreFilledUpAndOpenWithTheLevel()
    {
        using var rig = FleetRules.LoadWithBuildings();
        var (first, second) = (Starbase(level: 1), Starbase(level: 2));

        // All three cannons are listed even at level 1. The second reads None although the record
        // names a weapon, as it is broken and gives no quantity.
        Assert.Equal(
            [EntityType.Bazooka, EntityType.None, EntityType.None],
            first.Cannons.Select(cannon => cannon.weaponType)
        );
        Assert.Equal((1, 1, 2), (first.ExistingCannonsCount, first.WorkingCannonsCount, first.RadarRadius));
        // Of three cannons the second is broken, which leaves two. The ranges 2.5 and 3.5 add up
        // to 6, while at level 1 the 2.5 alone is cut to 2.
        Assert.Equal((3, 2, 6), (second.ExistingCannonsCount, second.WorkingCannonsCount, second.RadarRadius));
        Assert.Equal((20, 500, 2), (first.ShellsCount, first.HealthLimit, first.CardsHolder.ImprovesCapacity));
    }

    [Fact]
    public void NewerDataKeepsTheRadarObjectAndTheStarbaseListening()
    {
        using var rig = FleetRules.LoadWithBuildings();
        var (live, fresh) = (Starbase(level: 1), Starbase(level: 2));
        var radar = live.RadarContents;

        live.UpdateFrom(fresh);
        // The source is destroyed before the slot is touched, so what follows works only if the
        // live starbase listens to its slots itself.
        fresh.Destroy();
        var slot = (StarbaseRadarModel)live.GetRadarByIndex(1);
        slot.broken = true;
        slot.StartRepairing(0, 10);

        Assert.Same(radar, live.RadarContents);
        // The broken slot takes away its 3.5, leaving 2.5 cut to 2, and its repair draws the 4
        // energy set in the rules.
        Assert.Equal((2, 0, 4), (live.RadarRadius, radar!.LastUpdateSingleplayerTime, live.EnergyConsumption));
    }

    [Fact]
    public void TheTickEndsRepairsSwitchesAndCardsWhenTheyAreDue()
    {
        using var rig = FleetRules.LoadWithBuildings();
        var starbase = Starbase(level: 2);
        var now = AppGlobalVariables.ServerTick;
        ((StarbaseCannonModel)starbase.GetCannonByIndex(1)).StartRepairing(now - 100, now - 1);
        ((StarbaseCannonModel)starbase.GetCannonByIndex(2)).StartRepairing(now - 100, now);
        ((StarbaseSwitch)starbase.Switch).Begin(now - 1);
        // This card's 10 run out exactly now and it goes; the next has 11 and stays.
        starbase.AddCard(new ImproveModel(2, "SPENT", 0, 10, false), now - 10);
        starbase.AddCard(new ImproveModel(3, "LEFT", 0, 11, false), now - 10);

        StarbaseController.Update(starbase);

        // A repair due at now - 1 is over, but one due exactly now still runs. The third cannon
        // counts as working all the same, since it is not broken.
        Assert.Equal([false, false, true], starbase.Cannons.Select(cannon => cannon.repairing));
        Assert.Equal((3, false, false), (starbase.WorkingCannonsCount, starbase.Enabled, starbase.Switch.Switching));
        Assert.Equal([1, 3], starbase.CardsHolder.Select(card => card.id));
    }

    [Fact]
    public void AClearedCannonTakesExactlyTheShellsLoaded()
    {
        using var rig = FleetRules.LoadWithBuildings();
        var starbase = Starbase(level: 1);

        // The cannon already holds 20 shells of another kind, so this load changes nothing until
        // the weapon is cleared.
        starbase.LoadShells(0, EntityType.Hell, 5);
        Assert.Equal(20, starbase.ShellsCount);

        ((StarbaseCannonModel)starbase.GetCannonByIndex(0)).ClearWeapon();
        starbase.LoadShells(0, EntityType.Hell, 5);
        Assert.Equal(5, starbase.ShellsCount);
    }

    [Fact]
    public void ARecordWithAWorkingCannonHasItsHealth()
    {
        using var rig = FleetRules.LoadWithBuildings();
        var record = new StarBaseInfo(FleetRules.Parse(Record));

        record.CalculateStatistics(1);

        Assert.Equal(
            ("500/500", "1/1", 3),
            (record.GetCurrentHealth, record.GetCannonCurrentAndLimit, record.NextLevelCannonLimit)
        );
        // One artifact fills its single place and no improve leaves two free. The officers' limit
        // is 0, so they count as full with none aboard.
        Assert.Equal(
            [true, false, true],
            new[] { EntityType.Artifact, EntityType.Improve, EntityType.Officer }.Select(record.isFullSlotForCardType)
        );
    }

    /// <summary>
    /// The level passed in decides, not the level 1 written in the shared record.
    /// </summary>
    static StarbaseModel Starbase(int level) =>
        StarbaseModelDeserialier.Create(
            7,
            1,
            0,
            -1,
            EntityType.Starbase,
            level,
            ProcessType.NORMAL,
            null,
            FleetRules.Parse(Record),
            777
        );
}
