/*
 * Sends economy orders to a sandbox server as a client would and compares the answers, and the
 * state behind them, with worked figures. SandboxRig gives each test that needs a server its own,
 * with a clock that the test moves by hand; WireClient carries the orders, and rig.Server.With
 * opens a turn to look at an account directly. Hexes and Belongings shape what is sent and what is
 * compared. Two tests need no server: one holds the sandbox's enums against the client's, the
 * other checks which cells of the grid touch.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Domain;
using Quorvane.Sandbox;
using AsteroidType = Quorvane.Sandbox.AsteroidType;

namespace Quorvane.Tests;

/// <summary>The economy's side of the sandbox, over the wire and without the client.</summary>
public class SandboxEconomyTests
{
    [IsolatedFact]
    public void Its_names_and_numbers_are_the_clients()
    {
        Entity.InitEntities();
        // The cast goes by number, so a member renumbered or renamed on one side alone fails here.
        // In the two casts below, a number that the client's enum lacks would print as digits and
        // fail too.
        Assert.All(Enum.GetValues<Kind>(), kind => Assert.Equal($"{kind}", Entity.EntityTypeToName((EntityType)kind)));
        Assert.All(Enum.GetValues<AsteroidType>(), type => Assert.Equal($"{type}", $"{(BaseType)type}"));
        Assert.All(Enum.GetValues<Work>(), work => Assert.Equal($"{work}", $"{(ProcessType)work}"));
    }

    /// <summary>
    /// Ring n has 6n positions, counted from 0, and ring 0 is the single centre cell. So 1;0
    /// touches 2;11, the last of 12, and 5;29, the last of 30, touches 5;0. Grid(6) stops at ring
    /// 5, which is why 5;29 lists no cells further out. The expected text follows the grid's order,
    /// ring by ring.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1;0 1;1 1;2 1;3 1;4 1;5")]
    [InlineData(1, 0, "0;0 1;1 1;5 2;0 2;1 2;11")]
    [InlineData(2, 1, "1;0 1;1 2;0 2;2 3;1 3;2")]
    [InlineData(5, 29, "4;0 4;23 5;0 5;28")]
    public void Cells_touch_across_rings_and_around_their_ends(int line, int position, string neighbours) =>
        Assert.Equal(
            neighbours,
            string.Join(
                ' ',
                Cell.Grid(6).Where(new Cell(line, position).Touches).Select(cell => $"{cell.Line};{cell.Position}")
            )
        );

    [Fact]
    public void Every_starting_base_has_the_energy_workers_and_room_that_it_needs()
    {
        using var rig = new SandboxRig();
        rig.Play("ada", developed: true);
        rig.Play("bob");
        // Nobody plays lyra here, so her account is one that the world holds by itself; her bases
        // must meet the same demands as the players'.
        foreach (var name in new[] { "ada", "bob", "lyra" })
            rig.Server.With(
                name,
                turn =>
                    Assert.All(
                        Estate.Of(turn),
                        asteroid =>
                        {
                            var figures = new BaseFigures(turn, asteroid);
                            // Free is what the base has left over, so the demand is a margin on
                            // top of what its buildings already take.
                            Assert.True(figures.Free.Covers(new Load(10, 4)), $"{asteroid.Name} has {figures.Free}");
                            Assert.All(asteroid.Buildings, building => Assert.True(building.IsOn));
                            // Goods that share a store are summed before they are held against its
                            // capacity; checking them one by one would miss a store that is
                            // overfull only in total.
                            Assert.All(
                                figures.Rules.SpoilOrders,
                                goods => Assert.InRange(goods.Value.Sum(asteroid.Count), 0, figures.Capacity(goods.Key))
                            );
                        }
                    )
            );
    }

    [Fact]
    public void A_refused_order_names_its_reason_and_changes_nothing()
    {
        using var rig = new SandboxRig();
        var client = rig.Play("ada");
        rig.Play("bob");
        var home = rig.Server.With("ada", turn => Estate.Of(turn)[0]);
        // Bob's base exists, but an order from ada must get the same BASE_NOT_FOUND as for an id
        // that does not.
        int baseId = home.Id,
            foreign = rig.Server.With("bob", turn => turn.MainBase.Id);
        // First throws when the base has no such building, so a changed starting layout stops the
        // test here instead of sending a wrong id.
        int IdOf(Kind kind) => home.Buildings.First(building => building.Kind == kind).Id;
        object About(Kind kind) => new { baseId, buildingId = IdOf(kind) };
        // Cells may be repeated or lie apart, and their number need not suit the building: several
        // refusals below depend on sending such shapes.
        object Build(Kind type, params Cell[] cells) =>
            new
            {
                baseId,
                type,
                position = Hexes(cells),
            };
        object Order(Kind type, int quantity) =>
            new
            {
                baseId,
                buildingId = IdOf(Kind.ACADEMY),
                type,
                quantity,
                premiumSlot = false,
            };
        (Cmd Code, object Body, string Error)[] refusals =
        [
            (Cmd.UpgradeBuilding, new { baseId = foreign, buildingId = IdOf(Kind.MINE) }, "BASE_NOT_FOUND"),
            (Cmd.UpgradeBuilding, new { baseId, buildingId = -5 }, "BUILDING_IS_NOT_EXISTS"),
            (Cmd.BuildBuilding, Build(Kind.MINE_2, new Cell(2, 7)), "WRONG_BUILDING_TYPE"),
            (Cmd.BuildBuilding, Build(Kind.WORKER, new Cell(4, 0)), "WRONG_BUILDING_TYPE"),
            (Cmd.BuildBuilding, Build(Kind.HABITAT, new Cell(1, 0)), "POSITION_IS_NOT_EMPTY"),
            (Cmd.BuildBuilding, Build(Kind.HABITAT, new Cell(5, 0)), "WRONG_HEX_COORDINATES"),
            (Cmd.BuildBuilding, Build(Kind.ACADEMY, new(4, 4), new(4, 5), new(4, 6)), "WRONG_HEX_COORDINATES"),
            (Cmd.BuildBuilding, Build(Kind.ACADEMY, new(4, 4), new(4, 4), new(4, 5)), "WRONG_HEX_COORDINATES"),
            (Cmd.BuildBuilding, Build(Kind.MINE, new Cell(4, 0)), "WRONG_POSITION"),
            (Cmd.BuildBuilding, Build(Kind.MINE, new Cell(3, 7)), "POSITION_IS_LOCKED"),
            (Cmd.BuildBuilding, Build(Kind.HABITAT, new Cell(2, 7)), "NOT_SATISFIED_SCIENCE_REQUIREMENT"),
            (Cmd.BuildBuilding, Build(Kind.MARKET, new Cell(4, 0)), "NOT_SATISFIED_LEVEL_CONDITIONS"),
            (
                Cmd.ChangeBuildingBranch,
                new
                {
                    baseId,
                    buildingId = IdOf(Kind.MINE),
                    type = Kind.MINE_2,
                },
                "WRONG_BUILDING_TYPE"
            ),
            (Cmd.SalvageBuilding, About(Kind.MINE), "NOT_SATISFIED_SCIENCE_REQUIREMENT"),
            (Cmd.DestroyBuilding, About(Kind.MAIN), "ILLEGAL_MAINBUILDING_OPERATION"),
            (Cmd.DestroyBuilding, About(Kind.STARBASE), "ILLEGAL_STARBASE_OPERATION"),
            (
                Cmd.MoveBuilding,
                new
                {
                    baseId,
                    buildingId = IdOf(Kind.MINE),
                    newPosition = Hexes(new Cell(2, 1)),
                },
                "MOVING_ON_THE_SAME_POSITION"
            ),
            (Cmd.Produce, Order(Kind.SPY, 1), "WRONG_PRODUCTION_TYPE"),
            (Cmd.Produce, Order(Kind.WORKER, -3), "WRONG_QUANTITY"),
            (Cmd.Produce, Order(Kind.WORKER, 11), "WRONG_QUANTITY"),
            (
                Cmd.FinishBuilding,
                new
                {
                    baseId,
                    buildingId = IdOf(Kind.MAIN),
                    slotId = 0,
                },
                "WRONG_SLOT_ID"
            ),
            (Cmd.ChangeBuildingQueue, new { baseId, queue = new[] { 1 } }, "CONSTRUCTION_QUEUE_IS_BUSY"),
            (Cmd.ChangeAsteroidName, new { baseId, name = "[FF0000]red" }, "BAD_ASTEROID_NAME"),
            (Cmd.ChangeAsteroidName, new { baseId, name = home.Name }, "NOT_UNIQUE_ASTEROID_NAME"),
            (Cmd.ChangeAsteroidType, new { baseId, type = AsteroidType.MAIN_PREMIUM_3 }, "NOT_ENOUGH_DEUTERIUM"),
            (Cmd.BaseRejectAction, new { baseId }, "WRONG_BASE_ID"),
            (Cmd.BaseTransportResources, new { sourceBaseId = baseId, destinationBaseId = foreign }, "BASE_NOT_FOUND"),
            (
                Cmd.OortMakeManeuver,
                new
                {
                    baseId,
                    speed = 10,
                    bearing = 0,
                },
                "NOT_SATISFIED_SCIENCE_REQUIREMENT"
            ),
            (Cmd.DiplomacyGetInspectionData, new { interactingUserName = "BOB" }, "HAS_NO_OPPORTUNITY_TO_INSPECT_USER"),
        ];

        // Taken before the first order and compared after the last. The clock is not moved in
        // between, so production cannot account for a difference.
        string before = Belongings(client);
        // Pairing each error with its command shows in a failure which order was answered wrongly.
        // ToList sends every order once, in the table's order, however often the comparison walks
        // the list.
        Assert.Equal(
            refusals.Select(refusal => (refusal.Code, (string?)refusal.Error)),
            refusals.Select(refusal => (refusal.Code, client.ErrorOf(refusal.Code, refusal.Body))).ToList()
        );
        Assert.Equal(before, Belongings(client));
    }

    [Fact]
    public void Time_away_gives_the_same_base_as_time_watched()
    {
        string After(int visits)
        {
            // A new rig for each call gives both runs the same start, so only the number of visits
            // differs.
            using var rig = new SandboxRig();
            var client = rig.Play("ada");
            var home = rig.Server.With("ada", turn => Estate.Of(turn)[0]);
            // Enough bazookas that their number falls during the wait, which puts a shrinking
            // stock to the test beside the growing minerals.
            rig.Server.With("ada", turn => Estate.Of(turn)[0].Add(Kind.BAZOOKA, 900));
            foreach (var building in home.Buildings.Where(building => building.Kind is Kind.MAIN or Kind.MINE))
                Assert.Null(client.ErrorOf(Cmd.UpgradeBuilding, new { baseId = home.Id, buildingId = building.Id }));

            for (int visit = 0; visit < visits; visit++)
            {
                // The steps add up to ten minutes whatever the number of visits: one of 600 s, or
                // 48 of 12.5 s.
                rig.Time.Advance(TimeSpan.FromMinutes(10) / visits);
                rig.Server.With("ada", _ => { });
            }
            rig.Restart();
            // The var pattern matches whatever it is given and serves to name the base inside the
            // expression, so the empty string is never returned.
            return rig.Server.With(
                "ada",
                turn =>
                    Estate.Of(turn)[0] is var now
                        ? $"{now.Main().Level} {now.Count(Kind.MINERALS)} {now.Count(Kind.BAZOOKA)}"
                        : ""
            );
        }

        // 1010 minerals are left after paying; then 3 a second for 85 s, 4 for the mine's 30 s, and 5 for the rest.
        Assert.Equal("2 3810 789", After(visits: 1));
        // 1010 + 85 * 3 + 30 * 4 + 485 * 5 = 3810. The rate changes at 85 s and 115 s, neither a
        // multiple of 12.5 s, so both fall between two visits and must still count from their own
        // instant.
        Assert.Equal("2 3810 789", After(visits: 48));
    }

    [Fact]
    public void A_flight_costs_what_was_quoted_and_ends_at_its_destination()
    {
        using var rig = new SandboxRig();
        var client = rig.Play("ada", developed: true);
        var home = rig.Server.With("ada", turn => Estate.Of(turn)[0]);
        var flight = new
        {
            baseId = home.Id,
            lng = home.Place.Lng + 0.1,
            lat = home.Place.Lat,
        };

        var quote = client.Ask(Cmd.GetTimeForManeuverToSpecificPoint, flight)["data"]!;
        Assert.Null(client.ErrorOf(Cmd.CreateManeuverToSpecificPoint, flight));
        // The expected side reads home, fetched before the flight was ordered, and the actual side
        // fetches the base anew; this relies on home keeping its old count.
        Assert.Equal(
            home.Count(Kind.MINERALS) - (long)quote["minerals"]!,
            rig.Server.With("ada", turn => Estate.Of(turn)[0].Count(Kind.MINERALS))
        );
        // One acceleration is accepted for a flight, and a second is refused.
        Assert.Null(client.ErrorOf(Cmd.OortAccelerateManeuver, flight));
        Assert.Equal("UNABLE_TO_ACCELERATE", client.ErrorOf(Cmd.OortAccelerateManeuver, flight));

        // The end time was quoted before the acceleration. One second short of it the base would
        // still be on its way at its first speed, so having arrived shows that the flight became
        // shorter.
        rig.Time.Advance(
            DateTimeOffset.FromUnixTimeMilliseconds((long)quote["endTime"]! - 1000) - rig.Time.GetUtcNow()
        );
        var arrived = client.Ask(Cmd.LoadBasesData)["bases"]![0]!["movementStorage"]!;
        Assert.Equal(flight.lng, (double)arrived["location"]!["lng"]!);
        Assert.Null(arrived["movement"]!["maneuver"]);
    }

    /// <summary>
    /// Gives the cells the shape that building orders carry, in which a cell's Position travels as
    /// linePosition.
    /// </summary>
    static object Hexes(params Cell[] cells) =>
        new { hexes = cells.Select(cell => new { cell.Line, linePosition = cell.Position }) };

    /// <summary>
    /// Compares the bases and resources as JSON text, so any changed value, added entry or
    /// different order shows up.
    /// </summary>
    static string Belongings(WireClient client) =>
        client.Ask(Cmd.LoadBasesData) is JsonObject state ? $"{state["bases"]}{state["resources"]}" : "";
}
