/*
 * Tests the two radar representations without the map's controllers: RadarModel with its hexes,
 * and RadarInfo with its map of sectors. The RadarModel tests start from the same Sectors text,
 * whose entries are deliberately out of order and hold different contents, and then apply
 * inspections or missions to it. The remaining tests cover how two asteroids are recognised as the
 * same and how RadarInfo reports and drops its sectors.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

public class RadarTests
{
    /// <summary>
    /// After sorting by index, hex 0 is empty, hex 1 is explored and lists three types, and hex 2
    /// holds a single undefined object.
    /// </summary>
    const string Sectors = """
        {"sectors": [
          {"id": 5000000002, "index": 2, "i": true, "items": [{"type": 0}]},
          {"id": 10, "index": 0},
          {"id": 11, "index": 1, "e": true, "items": [{"type": 4}, {"type": 14}, {"type": 7}]}]}
        """;

    [Fact]
    public void SectorsAreSortedAndOnlyKnownItemsArePlaced()
    {
        using var rig = new EngineRig();

        var radar = RadarModel.DeserializeRadar(1, FleetRules.Parse(Sectors), 777);

        Assert.Equal([10, 11, 5000000002], radar.Hexes.Select(hex => hex.Id));
        // Of the types 4, 14 and 7 only 7, the ship fragments, is placed; the log shows a refused
        // one.
        Assert.Equal(OortEntityType.SHIP_FRAGMENTS, Assert.Single(radar.Hexes[1].Items).Type);
        Assert.Contains(rig.Log, line => line.Text == "Cant deserialize OortEntityModel with type = NOTHING");
        // The time passed in goes to the single-player contents only; the multiplayer time remains
        // 0.
        Assert.Equal((777, 0), (radar.LastUpdateSingleplayerTime, radar.LastUpdateMultiplayerContentTime));
    }

    [Fact]
    public void ASectorInspectedTwiceKeepsOneOfWhatItHolds()
    {
        using var rig = new EngineRig();
        var radar = RadarModel.DeserializeRadar(1, FleetRules.Parse(Sectors), 0);
        // This hex starts empty, so the one item at the end comes from the two results, the second
        // of which adds nothing.
        var hex = radar.Hexes[0];
        var answer = FleetRules.Parse("""{"type": 0}""");

        radar.AddExplorationResult(OortEntityModel.Deserialize(answer, hex), hex.Id);
        radar.AddExplorationResult(OortEntityModel.Deserialize(answer, hex), hex.Id);

        Assert.Single(radar.GetHexById(hex.Id)!.Items);
    }

    [Theory]
    [InlineData(OortEntityType.SHIP_FRAGMENTS, true)]
    [InlineData(OortEntityType.NOTHING, false)]
    [InlineData(OortEntityType.EMPTY_ASTEROID, false)]
    public void AnExplorationReplacesTheUnknownObject(OortEntityType found, bool staysInTheHex)
    {
        using var rig = new EngineRig();
        var radar = RadarModel.DeserializeRadar(1, FleetRules.Parse(Sectors), 0);

        // The mission finds its hex by the destination's id, 5000000002, which is hex 2. The
        // undefined object there is removed in each case, but only the ship fragments take its
        // place; the other two results leave the hex empty.
        radar.OnHexExploredByMission(
            new ExplorationMissionInfo
            {
                destination = new(null, 1) { id = 5000000002 },
                result = new(found),
            }
        );

        Assert.True(radar.Hexes[2].IsExplored);
        Assert.Equal(staysInTheHex ? [found] : [], radar.Hexes[2].Items.Select(item => item.Type));
    }

    /// <summary>
    /// Without an owner the text decides and the id is ignored. With the numeric owner "12345"
    /// differing ids still match, whereas for "VEGA" the id decides and the text does not count.
    /// </summary>
    [Theory]
    [InlineData("", -1, "rock", "", 5, "rock", true)]
    [InlineData("", -1, "rock", "", -1, "stone", false)]
    [InlineData("12345", 1, "", "12345", 2, "", true)]
    [InlineData("12345", 1, "", "VEGA", 1, "", false)]
    [InlineData("VEGA", 1, "", "VEGA", 2, "", false)]
    [InlineData("VEGA", 1, "a", "VEGA", 1, "b", true)]
    public void AsteroidsAreMatchedByWhatIdentifiesTheirKind(
        string owner1,
        long id1,
        string text1,
        string owner2,
        long id2,
        string text2,
        bool same
    ) => Assert.Equal(same, OortAsteroidModel.CompareAsteroids(owner1, id1, text1, owner2, id2, text2));

    [Fact]
    public void ChangedSectorsAreHandedOutOnceAndANewRangeDropsThem()
    {
        var radar = new RadarInfo(600) { radarRange = 2 };
        radar.sectorsMap[7] = new RadarSectorInfo(FleetRules.Parse("""{"id": 5000000000, "index": 7, "i": true}"""));

        // Index 7 lies at (1, 1) in the spiral of sectors, so the coordinate leads back to the
        // sector stored above.
        Assert.Equal(5000000000, radar.getSectorByCoord(new Vector2(1, 1))?.id);
        Assert.Single(radar.getChangedSectors());
        // The first call hands the changes over and clears them, so a caller must use what it got.
        Assert.Empty(radar.getChangedSectors());

        // Assigning the same range keeps the sectors; only a different value, here 3, empties
        // them.
        radar.radarRange = 2;
        Assert.Single(radar.sectors);
        radar.radarRange = 3;
        Assert.Empty(radar.sectors);
    }
}
