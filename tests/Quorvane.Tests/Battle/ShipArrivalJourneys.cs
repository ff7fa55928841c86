/*
 * Feeds hand-made server events into a running battle and checks what the client makes of them. A
 * record of the player's own ship, taken from the sandbox, is the template for the ships that
 * join; Run turns each event into the client's command data and executes it at once. The steps
 * share one battle, so the portal count taken at the start serves the later checks as well.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Ships that enter a running battle, alone or as drones, and a ship that jumps to another place.</summary>
public sealed class ShipArrivalJourneys
{
    [IsolatedFact]
    public void A_ship_joins_through_a_portal_once_a_drone_joins_its_launcher_and_a_teleport_marks_both_ends()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var own = BattleEntry.Countdown(game);
        var ships = BattleInstance.Instance!.shipManager;
        string template = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                return FightRecords.Ship(fight.Ship((int)own.Id)!, turn.Now).ToJsonString();
            }
        );
        // Parses the template anew on each call, because a JsonNode can have only one parent and
        // the changes for one ship must not reach the next. The ship is placed 300 units to the
        // side of the player's.
        JsonObject Record(long id, int? shipType = null)
        {
            var record = JsonNode.Parse(template)!.AsObject();
            record["id"] = id;
            record["position"] = new JsonObject { ["x"] = own.Position.X + 300, ["y"] = own.Position.Y };
            if (shipType is { } type)
                record["shipType"] = type;
            return record;
        }
        // Stamps the event with the current server tick and passes it through JSON text, so it is
        // read by the same converter as other command data; one record may yield several events.
        void Run(int type, JsonObject data)
        {
            data["type"] = type;
            data["time"] = AppGlobalVariables.ServerTick;
            foreach (
                var evt in BattleEvent.Create(CommandDataConverter.FromWholeJsonString(data.ToJsonString(), "test")!)!
            )
                evt.Execute();
        }
        // Views returned to the pool can still be found on the stage, so only those in use are
        // counted.
        int Portals() => Stage.FindAll<SubspaceView>().Count(view => !view.IsInPool);

        // Alone: it grows out of a subspace portal; the same id again is left out and the first ship stays.
        int portals = Portals();
        // Event 22 brings a ship in; an initiatorShipId of -1 names no launcher, which gives the
        // portal.
        Run(
            22,
            new JsonObject
            {
                ["weapons"] = new JsonArray(),
                ["ship"] = Record(9001),
                ["initiatorShipId"] = -1,
            }
        );
        var joined = ships.GetShip(9001, false)!;
        Assert.NotNull(joined);
        Assert.Equal(portals + 1, Portals());
        Run(
            22,
            new JsonObject
            {
                ["weapons"] = new JsonArray(),
                ["ship"] = Record(9001),
                ["initiatorShipId"] = -1,
            }
        );
        // The same object, not merely the same id: the second record neither replaces the ship nor
        // opens another portal.
        Assert.Same(joined, ships.GetShip(9001, false));
        Assert.Equal(portals + 1, Portals());
        Assert.Contains(
            game.Log,
            line => line.Text.StartsWith("trying to add already existing ship", StringComparison.Ordinal)
        );

        // A drone: shown at once, no portal, and listed by the ship that launched it.
        Run(
            22,
            new JsonObject
            {
                ["weapons"] = new JsonArray(),
                ["ship"] = Record(9002, (int)ShipType.CRAZY_DRONE),
                ["initiatorShipId"] = own.Id,
            }
        );
        Assert.NotNull(ships.GetShip(9002, false));
        // Still one above the start, from the first ship: the drone added none.
        Assert.Equal(portals + 1, Portals());
        Assert.Contains(9002L, own.DroneIds);

        // A teleport: the ship stands at the new place, with the effect at the old place and at the new.
        var from = own.ShownPosition.XY;
        var to = from + new Vector2(-200, 50);
        Run(
            25,
            new JsonObject
            {
                ["shipId"] = own.Id,
                ["position"] = new JsonObject { ["x"] = to.X, ["y"] = to.Y },
            }
        );
        Assert.Equal(to, own.Position.XY);
        // Collects the places of the pooled items in use; others may be among them, so the checks
        // ask only that one lies within 0.01 of each end.
        var marks = Stage
            .FindAll<PoolItemByName>()
            .Where(item => !item.IsInPool)
            .Select(item => item.Transform.Position.XY)
            .ToList();
        Assert.Contains(marks, mark => Vector2.Distance(mark, from) < 0.01f);
        Assert.Contains(marks, mark => Vector2.Distance(mark, to) < 0.01f);
        // An unknown ship id only leaves a line in the log; the event does not throw.
        Run(
            25,
            new JsonObject
            {
                ["shipId"] = 77,
                ["position"] = new JsonObject { ["x"] = 0, ["y"] = 0 },
            }
        );
        Assert.Contains(game.Log, line => line.Text == "cant teleport ship with id=77, it does not exist");
    }
}
