using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>What comes into a fight once it runs: the starbases' portals, the kind's reinforcements, ships' drones.</summary>
sealed class FightArrivals(FightRules rules, Fight fight, Action<int, long, JsonObject> emit, FightDice dice)
{
    FightRules Rules { get; } = rules;

    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;
    readonly FightDice _dice = dice;
    JsonArray? _joins;

    /// <summary>
    /// As the fight starts, each starbase opens its portal about itself, a construction of the fight's own numbering;
    /// a capture is fought without it.
    /// </summary>
    public void OpenStarbasePortals(long tick)
    {
        _fight.PortalsOpen = true;
        if (_fight.Type == ArenaRecords.Capture)
            return;
        foreach (var starbase in _fight.Alive.Where(ship => ship.IsStarbase))
        {
            starbase.PortalId = ++_fight.LastConstructionId;
            _emit(23, tick, Portal(Rules, starbase));
        }
    }

    /// <summary>The portal of a starbase as its opening event describes it.</summary>
    public static JsonObject Portal(FightRules rules, Warship starbase) =>
        new()
        {
            ["shellId"] = 0,
            ["constructionsCreated"] = new JsonArray(
                new JsonObject
                {
                    ["constructionId"] = starbase.PortalId,
                    ["pos"] = FightRecords.Point(new(starbase.X, starbase.Y)),
                    ["size"] = (int)rules.Starbase["portalRadius"]!,
                }
            ),
        };

    /// <summary>When the kind's next reinforcement is due, if any is left to join.</summary>
    public long? NextJoin()
    {
        var joins = Joins();
        return _fight.Joined < joins.Count ? _fight.StartsAt + (long)joins[_fight.Joined]!["after"]! : null;
    }

    /// <summary>The kind's reinforcements, read once for the run, which asks every tick: a fight keeps its kind.</summary>
    JsonArray Joins() => _joins ??= Rules.Battle(_fight.Kind)["joins"]?.AsArray() ?? [];

    /// <summary>The kind's reinforcements jump in by themselves when their time comes, each out of a subspace channel.</summary>
    public void JoinReinforcements(long tick)
    {
        var joins = Joins();
        while (_fight.Joined < joins.Count && tick >= _fight.StartsAt + (long)joins[_fight.Joined]!["after"]!)
        {
            var join = joins[_fight.Joined++]!;
            var ship = FightMaking.Reinforcement(Rules, _fight, (string)join["bot"]!, (string)join["team"]!);
            (ship.EnergyAt, ship.LastActionAt) = (tick, tick);
            ship.NextThoughtAt = tick + _dice.Between(1500, 3000);
            _fight.Layout++;
            _emit(22, tick, Joining(ship, -1, tick));
        }
    }

    /// <summary>A drone joins its launcher's side where the shell's flight ended, and thinks for itself from then on.</summary>
    public void LetOut(Warship launcher, int shellType, Vector2 point, long tick)
    {
        var drone = FightMaking.Drone(Rules, _fight, launcher, shellType, point);
        (drone.EnergyAt, drone.LastActionAt, drone.NextThoughtAt) = (tick, tick, tick + _dice.Between(1000, 2000));
        _fight.Layout++;
        _emit(22, tick, Joining(drone, launcher.Id, tick));
    }

    /// <summary>A ship that joins the fight as its event tells it, with the ship that brought it in, or -1 for none.</summary>
    static JsonObject Joining(Warship ship, int initiator, long tick) =>
        new()
        {
            ["weapons"] = new JsonArray([.. ship.Devices.Select(FightRecords.Device)]),
            ["ship"] = FightRecords.Ship(ship, tick),
            ["initiatorShipId"] = initiator,
        };
}
