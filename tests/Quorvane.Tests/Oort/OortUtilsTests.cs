/*
 * Tests the map's stateless helpers in OortUtils with plain values, so no engine or domain setup
 * is needed.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>The map's filters, sector numbering and distance-state tests.</summary>
public class OortUtilsTests
{
    /// <summary>
    /// One shared flag is enough to pass: Enemy | Ally lets Ally through but not Clan. All passes
    /// Own as a special value of its own, not by listing flags.
    /// </summary>
    [Theory]
    [InlineData(FilterOortBasesFlags.All, FilterOortBasesFlags.Own, true)]
    [InlineData(FilterOortBasesFlags.Enemy | FilterOortBasesFlags.Ally, FilterOortBasesFlags.Clan, false)]
    [InlineData(FilterOortBasesFlags.Enemy | FilterOortBasesFlags.Ally, FilterOortBasesFlags.Ally, true)]
    public void A_filter_passes_a_shared_flag_or_everything_when_it_is_all(
        FilterOortBasesFlags filter,
        FilterOortBasesFlags flag,
        bool passes
    ) => Assert.Equal(passes, OortUtils.isFilterFlag(filter, flag));

    [Fact]
    public void A_trade_station_relation_passes_only_the_filter_of_everything()
    {
        Assert.True(OortUtils.isFilterFlag(FilterOortBasesFlags.All, DiplomacyRelationship.TRADE_STATION));
        // 1535 has many flags set but lacks the bit 512 that stands for All, so a station that has
        // no flag of its own is held back.
        Assert.False(OortUtils.isFilterFlag((FilterOortBasesFlags)1535, DiplomacyRelationship.TRADE_STATION));
        Assert.True(OortUtils.isFilterFlag(FilterOortBasesFlags.Ai, DiplomacyRelationship.AI));
    }

    /// <summary>
    /// ShowSector may be joined by ShowOort and still count as sector only; ShowRadar ends it.
    /// </summary>
    [Theory]
    [InlineData(OortDistanceState.ShowSector, true)]
    [InlineData(OortDistanceState.ShowSector | OortDistanceState.ShowOort, true)]
    [InlineData(OortDistanceState.ShowSector | OortDistanceState.ShowRadar, false)]
    public void Only_a_sector_is_shown_until_the_radar_is(OortDistanceState state, bool onlySector) =>
        Assert.Equal(onlySector, OortUtils.isShowOnlySector(state));

    /// <summary>
    /// Ring n of the spiral ends at index 3n(n + 1). Ring 1 ends at 6, so 7 opens ring 2 at (1, 1);
    /// ring 19 ends at 1140, so 1141 opens ring 20 and 1260 closes it. Indexes outside 0 to 1260
    /// give the zero vector.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 1)]
    [InlineData(1261, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(1141, 10, 19)]
    [InlineData(1260, 10, 20)]
    public void The_star_map_s_sectors_are_numbered_in_a_spiral(int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), OortUtils.sectorPositionByIndex(index));
}
