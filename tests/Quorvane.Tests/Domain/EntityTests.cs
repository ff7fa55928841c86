/*
 * Checks how entity kinds map to wire names and how EntityContainer bags read, print, clone, scale
 * and pay. The lookups go through a static table, so each test fills it first, either with
 * Entity.InitEntities or through a DomainRig, which the last test needs for its player.
 */
using Quorvane.Client.Domain;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class EntityTests
{
    [Fact]
    public void Wire_names_lead_back_to_their_kind_except_the_write_only_ones()
    {
        Entity.InitEntities();
        // Takes each kind to its name and back and keeps the names that lead to another kind.
        // UNKNOWN is left out, as it names no particular kind.
        var oneWay = Entity
            .EntityTypeDictionary.Values.Select(row => (row.Type, Name: Entity.EntityTypeToName(row.Type)))
            .Where(kind => kind.Name != "UNKNOWN" && Entity.NameToEntityType(kind.Name) != kind.Type)
            .Select(kind => kind.Name);

        Assert.Equal(179, Entity.EntityTypeDictionary.Count);
        Assert.Equal(["STADIUM", "TURRET", "NUKE_PLANT", "NUKE_PLANT_2", "NUKE_PLANT_3", "RECREATOR", "BOSS"], oneWay);
        // QUEST and LASER are names whose kinds are called differently in the enum; a name without
        // a match gives None.
        Assert.Equal(EntityType.QuestCard, Entity.NameToEntityType("QUEST"));
        Assert.Equal(EntityType.MomentalLaser, Entity.NameToEntityType("LASER"));
        Assert.Equal(EntityType.None, Entity.NameToEntityType("worker"));
    }

    [Fact]
    public void A_bag_keeps_the_order_of_its_record_and_never_turns_a_large_balance_negative()
    {
        Entity.InitEntities();
        var bag = new EntityContainer(
            Json("""{"resources": {"countables": {"MINERALS": 120, "CREDITS": 3000000000}}}""")
        );
        // 3000000000 does not fit an int and is held at 2147483647. Adding 1 must leave it there,
        // where plain int arithmetic would wrap to a negative number.
        bag.Add(EntityType.Credits, 1);

        Assert.Equal("price: (MINERALS:120) (CREDITS:2147483647) ", bag.ToString());
    }

    [Fact]
    public void A_clone_is_equal_and_independent_with_or_without_cards()
    {
        Entity.InitEntities();
        var record = Json(
            """{"countables": {"MINERALS": 7}, "identifiables": [{"type": 902, "id": 1, "name": "LENS"}, {"type": "MINERALS"}]}"""
        );
        // One record read in two ways: with the flag the identifiable becomes an Artifact in the
        // bag, without it the two bags differ.
        var withCards = new EntityContainer(record, true, false);
        var withoutCards = new EntityContainer(record);

        Assert.True(withCards.ContainsEntityType(EntityType.Artifact));
        Assert.Equal(withCards, withCards.Clone());
        Assert.Equal(withoutCards, withoutCards.Clone());
        Assert.NotEqual(withCards, withoutCards);

        var half = withoutCards.Clone();
        // 7 × 0.5 = 3.5 is rounded up to 4, while the bag it was cloned from still holds 7.
        half.Multiply(0.5f, roundUp: true);
        Assert.Equal((4, 7), (half.ReturnQuantityIfOneKey(), withoutCards.ReturnQuantityIfOneKey()));
    }

    [Fact]
    public void Setting_a_bag_replaces_the_players_currencies_and_paying_takes_from_them()
    {
        var player = new DomainRig().Player;
        player.AddToEntitiesCount(EntityType.Tritium, 5);
        // Setting replaces and does not add: the 5 Tritium, absent from this bag, drop to 0.
        // Paying 60 of the 100 Credits leaves 40, too little for the same price again.
        new EntityContainer { Credits = 100 }.SetToPlayer(-1, player.Id, true);
        var price = new EntityContainer { Credits = 60 };

        Assert.True(price.PlayerHasEnough());
        price.SubtractFromPlayer(-1, player.Id);
        Assert.False(price.PlayerHasEnough());
        Assert.Equal((40, 0), (player.EntitiesCount(EntityType.Credits), player.EntitiesCount(EntityType.Tritium)));
    }
}
