/*
 * Pins down the small pure calculations behind the panels: percentages, ship types, clock texts
 * and the filling of icon places. Only the icon test needs an engine rig, since it works on real
 * scene objects.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Fleet;

namespace Quorvane.Tests;

/// <summary>The figures that the ship, sale and storage panels work out for themselves.</summary>
public sealed class GeneralPanelTests
{
    /// <summary>
    /// The input is already in hundredths, so 12.5 reads as 12.5% with no scaling, and a whole
    /// number shows no decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(12f, "12%")]
    [InlineData(60f, "60%")]
    [InlineData(12.5f, "12.5%")]
    public void A_resistance_reads_as_the_share_of_damage_it_stops(float resistance, string shown) =>
        Assert.Equal(shown, ShipBattleStatsView.ResistancePercent(resistance));

    [Theory]
    [InlineData("PILOT_SKILL_2", false, ShipType.FRIGATE)]
    [InlineData("PILOT_SKILL_2", true, ShipType.PREMIUM_FRIGATE)]
    [InlineData("PILOT_SKILL_9", true, ShipType.PREMIUM_USER_SHIP_1)]
    public void A_piloting_skill_names_its_ship_by_its_last_digit(string skill, bool premium, ShipType ship) =>
        Assert.Equal(ship, ZoomedShipPopup.SkillNameToShipType(skill, premium));

    /// <summary>
    /// Hours do not roll over into days, so three days read as 72, and the parts are not padded:
    /// 3,723 seconds are 1:2:3. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(259_200_000L, "72:0:0")]
    [InlineData(3_723_000L, "1:2:3")]
    [InlineData(-5L, "0:0:0")]
    public void An_officer_s_time_reads_as_hours_minutes_and_seconds(long milliseconds, string shown) =>
        Assert.Equal(shown, StorageSellSlot.OfficerTime(milliseconds));

    [Fact]
    public void Icons_fill_their_places_in_turn_the_last_place_takes_the_overflow_and_empty_places_hide()
    {
        using var rig = new EngineRig();
        var places = Enumerable.Range(0, 3).Select(_ => new SceneObject("item").Add<SpriteWidget>()).ToList();

        // The null takes no place: b moves up into the second, and the third hides.
        StorageSellSlot.FillIcons(places, ["a", null, "b"]);
        Assert.Equal(["a", "b"], places.Take(2).Select(place => place.SpriteName));
        Assert.Equal([true, true, false], places.Select(place => place.SceneObject.IsActive));

        // With five icons for three places, c, d and e all fall to the last, where e remains. The
        // place hidden by the call before must show again.
        StorageSellSlot.FillIcons(places, ["a", "b", "c", "d", "e"]);
        Assert.Equal(["a", "b", "e"], places.Select(place => place.SpriteName));
        Assert.All(places, place => Assert.True(place.SceneObject.IsActive));
    }
}
