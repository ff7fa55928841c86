namespace Quorvane.Tests;

/// <summary>The kinds of object that stand for starbases, and the cannons a starbase model shows broken.</summary>
public class StarMapUtilityTests
{
    [Theory]
    [InlineData(0, false, StarMapEntity.UNKNOWN)]
    [InlineData(7, true, StarMapEntity.UNKNOWN)]
    [InlineData(1, false, StarMapEntity.STARBASE_1)]
    [InlineData(3, false, StarMapEntity.STARBASE_3)]
    [InlineData(6, true, StarMapEntity.STARBASE_6_ALIEN)]
    public void A_starbase_kind_goes_by_its_cannons_and_whether_an_alien_holds_it(
        int cannons,
        bool isAlien,
        StarMapEntity kind
    ) => Assert.Equal(kind, StarMapUtility.StarMapEntityByStarbase(cannons, isAlien));

    [Theory]
    [InlineData(StarMapEntity.STARBASE_1, 1, false)]
    [InlineData(StarMapEntity.STARBASE_6, 6, false)]
    [InlineData(StarMapEntity.STARBASE_3_ALIEN, 3, true)]
    [InlineData(StarMapEntity.MAIN_ASTEROID_PREMIUM_2, -1, false)]
    [InlineData(StarMapEntity.MAIN_ASTEROID_DEFAULT, -1, false)]
    public void Only_starbase_kinds_carry_weapons(StarMapEntity kind, int weapons, bool isAlien) =>
        Assert.Equal(
            (weapons, isAlien),
            (StarMapUtility.GetWeaponsCountByStarbase(kind), StarMapUtility.IsStarbaseAlien(kind))
        );

    [Fact]
    public void The_broken_cannons_are_their_places_in_the_record_and_no_record_has_none()
    {
        var starbase = new StarBaseInfo
        {
            cannons =
            [
                new StarbaseCannonModel(EntityType.None, 0, 0, false, false, -1, -1),
                new StarbaseCannonModel(EntityType.None, 0, 1, true, false, -1, -1),
                new StarbaseCannonModel(EntityType.None, 0, 2, true, false, -1, -1),
            ],
        };

        Assert.Equal([1, 2], StarMapUtility.getStarbaseDamagedCannons(starbase).Order());
        Assert.Empty(StarMapUtility.getStarbaseDamagedCannons(null));
        Assert.Empty(
            StarMapUtility.getStarbaseDamagedCannonsBySectorEntity(
                new CustomSectorEntity(OortEntityType.SHIP_FRAGMENTS)
            )
        );
    }
}
