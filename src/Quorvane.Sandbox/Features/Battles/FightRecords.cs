/*
 * Turns the state of a fight into the JSON trees sent to the client, keeping no state of its own
 * and changing nothing in the fight. Config describes the field and weapons from the rules alone,
 * while Data takes a snapshot at a given time, building it from the smaller records for ships,
 * shells, barriers and asteroids. Those builders make a fresh object on every call, which matters
 * because a JSON node can have only one parent. Key names and number kinds are the contract with
 * the reader, so a renamed key or a changed cast alters the format. ShieldSizeOf also feeds
 * FightReferee's arrival test, so changing it moves the point where a ship counts as arrived.
 */
using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// The records of a fight as the client reads them, key by key and with the number kinds it expects: integers where it
/// reads integers, floats for positions read as vectors, absolute times in server milliseconds.
/// </summary>
public static class FightRecords
{
    /// <summary>The battle configuration of the fight's field and weapons.</summary>
    public static JsonObject Config(FightRules rules, long now) =>
        new()
        {
            ["serverBattleTime"] = now,
            ["SCENE_WIDTH"] = rules.Width,
            ["SCENE_HEIGHT"] = rules.Height,
            ["gravityX"] = rules.Gravity.X,
            ["gravityY"] = rules.Gravity.Y,
            ["ENERGY_RESTORE_SPEED"] = rules.EnergyRestoreSpeed,
            ["waitingForRespawnTime"] = rules.Timing("waitingForRespawnTime"),
            ["aiTimeout"] = rules.Timing("aiTimeout"),
            ["weapons"] = new JsonArray([
                .. ShellKinds
                    .All.Where(kind => rules.Weapon(kind.Type) is not null)
                    .Select(kind => Weapon(rules, kind.Type)),
            ]),
        };

    /// <summary>The whole fight as the client builds it on entering, from the view of one ship.</summary>
    public static JsonObject Data(FightRules rules, Fight fight, int yourId, long now)
    {
        // The awakening delay is the full configured one while the fight is still waiting, and
        // afterwards what is left until StartsAt, never below zero: with StartsAt at 10000, a
        // snapshot at 8500 gives 1500 and one at 12000 gives 0.
        var data = new JsonObject
        {
            ["type"] = fight.Type,
            ["battleId"] = fight.Id,
            ["endTime"] = fight.EndTime,
            ["preAwakeDelay"] = Math.Max(
                0,
                fight.Stage == FightStage.Waiting ? rules.Timing("preAwakeDelay") : fight.StartsAt - now
            ),
            ["shipsManager"] = new JsonObject
            {
                ["yourId"] = yourId,
                ["ships"] = new JsonArray([.. fight.Alive.Select(ship => Ship(ship, now))]),
            },
            ["shellManager"] = new JsonArray([.. fight.Shells.Select(Shell)]),
            ["constructionManager"] = new JsonArray([.. fight.Walls.Select(Barrier)]),
            ["asteroidsManager"] = Asteroids(rules, fight),
        };
        // Assigning null would still write the key with a null value, so the key is added only
        // when there is a preset.
        if (fight.Preset is { } preset)
            data["preset"] = preset;
        return data;
    }

    /// <summary>
    /// Position and energy are worked out for the given time rather than read from stored fields,
    /// so a ship in mid-glide is placed where it is at that moment. The key "shield" carries the
    /// maximum and "currShield" what is left of it; energy is cut down to a whole number, so 49.9
    /// is sent as 49.
    /// </summary>
    public static JsonObject Ship(Warship ship, long now)
    {
        var record = new JsonObject
        {
            ["team"] = ship.Team,
            ["devices"] = new JsonArray([.. ship.Devices.Select(Device)]),
            ["id"] = ship.Id,
            ["username"] = ship.Username.ToUpperInvariant(),
            ["shipType"] = ship.ShipType,
            ["minibotOverlimit"] = 0,
            ["maxHp"] = ship.MaxHp,
            ["hp"] = ship.Hp,
            ["shieldSize"] = ShieldSizeOf(ship),
            ["shield"] = ship.MaxShield,
            ["currShield"] = ship.Shield,
            ["radius"] = ship.Radius,
            ["position"] = Point(ShipMotion.PositionOf(ship, now)),
            ["level"] = ship.Level,
            ["energy"] = ship.MaxEnergy,
            ["currentEnergy"] = (int)FightShots.EnergyOf(ship, now, 0),
            ["autoPilot"] = ship.Autopilot,
        };
        // An id of -1 means that there is no such ship, here and for the launcher below, and the
        // key is then left out rather than sent as -1.
        if (ship.LordId != -1)
            record["lordId"] = ship.LordId;
        if (ship.DroneLimit > 0)
            record["maxDronesCount"] = ship.DroneLimit;
        if (ship.LauncherId != -1)
            record["initiatorShipId"] = ship.LauncherId;
        if (ship.Preset is { } preset)
            record["preset"] = preset;
        return record;
    }

    /// <summary>How large a ship's full shield is drawn: a little beyond its hull.</summary>
    public static int ShieldSizeOf(Warship ship) => ship.Radius + 12;

    /// <summary>
    /// Quantity goes out unchanged, including -1, which FightReferee counts as armed however many
    /// bullets a shot takes.
    /// </summary>
    public static JsonObject Device(ShipDevice device) =>
        new()
        {
            ["id"] = device.Id,
            ["slotIndex"] = device.SlotIndex,
            ["quantity"] = device.Quantity,
            ["type"] = device.Type,
            ["bullets"] = device.Bullets,
        };

    /// <summary>A shell in flight, with the time its path began.</summary>
    public static JsonObject Shell(Round shell)
    {
        var record = ShellOfShot(shell);
        record["creationTime"] = shell.CreationTime;
        return record;
    }

    /// <summary>The shell of a shot event; its path begins at the event's time.</summary>
    public static JsonObject ShellOfShot(Round shell) =>
        new()
        {
            ["id"] = shell.Id,
            ["ownerId"] = shell.OwnerId,
            ["shellType"] = shell.ShellType,
            ["trajectory"] = Trajectory(shell),
            ["isMain"] = true,
        };

    /// <summary>
    /// The meaning of Dx and Dy depends on the type: for 1 they go out as "dXy" beside the gravity,
    /// but for 2 they are the end point itself, so X0 = 100 and Dx = 400 run from x 100 to x 400,
    /// not to 500. Any other type is written as 3, a lone point in whole numbers.
    /// </summary>
    public static JsonObject Trajectory(Round shell) =>
        shell.TrajectoryType switch
        {
            1 => new JsonObject
            {
                ["trajectoryType"] = 1,
                ["xy0"] = Point(new(shell.X0, shell.Y0)),
                ["dXy"] = Point(new(shell.Dx, shell.Dy)),
                ["gravityControl"] = new JsonObject { ["gravityX"] = shell.Gx, ["gravityY"] = shell.Gy },
            },
            2 => Straight(new(shell.X0, shell.Y0), new(shell.Dx, shell.Dy), shell.MaxT),
            _ => new JsonObject { ["trajectoryType"] = 3, ["xy"] = WholePoint(new(shell.X0, shell.Y0)) },
        };

    /// <summary>
    /// Both arguments are points on the field; the second is not an offset from the first.
    /// </summary>
    public static JsonObject Straight(Vector2 from, Vector2 to, long duration) =>
        new()
        {
            ["trajectoryType"] = 2,
            ["xy0"] = Point(from),
            ["xy1"] = Point(to),
            ["maxT"] = duration,
        };

    /// <summary>A point read directly as floats.</summary>
    /// <summary>A standing barrier, whose facing is the up direction turned by its angle.</summary>
    public static JsonObject Barrier(Wall wall) =>
        new()
        {
            ["type"] = 113,
            ["constructionId"] = (long)wall.Id,
            ["pos"] = Point(new(wall.X, wall.Y)),
            ["size"] = wall.Size,
            ["angle"] = (int)MathF.Round(MathF.Atan2(-wall.Dx, wall.Dy) * 180 / MathF.PI),
        };

    /// <summary>
    /// Fractions are kept, so 10.4 stays 10.4 where WholePoint would give 10.
    /// </summary>
    public static JsonObject Point(Vector2 point) => new() { ["x"] = point.X, ["y"] = point.Y };

    /// <summary>A point that the client's key reader takes as whole numbers.</summary>
    public static JsonObject WholePoint(Vector2 point) =>
        new() { ["x"] = (int)MathF.Round(point.X), ["y"] = (int)MathF.Round(point.Y) };

    static JsonObject Asteroids(FightRules rules, Fight fight)
    {
        var map = rules.Map(fight.MapIndex);
        // The splines belong to the rules' map and already have a parent there, so they are
        // cloned: attaching the node itself to a second tree would throw.
        return new JsonObject
        {
            ["splines"] = map["splines"]!.DeepClone(),
            ["asteroids"] = new JsonArray([.. fight.Asteroids.Select(Asteroid)]),
        };
    }

    /// <summary>
    /// No position is written: the path is given as a spline's id with shifts in time and place, so
    /// it can be read only beside the splines that Asteroids sends from the same map.
    /// </summary>
    public static JsonObject Asteroid(Rock rock)
    {
        var record = new JsonObject
        {
            ["id"] = rock.Id,
            ["asteroidType"] = rock.AsteroidType,
            ["asteroidSize"] = rock.AsteroidSize,
            ["trajectory"] = new JsonObject
            {
                ["trajectoryType"] = 0,
                ["timeshift"] = rock.Timeshift,
                ["yShift"] = rock.YShift,
                ["xShift"] = rock.XShift,
                ["splineId"] = rock.SplineId,
            },
        };
        if (rock.PrizeType is { } prize)
            record["prizeType"] = prize;
        return record;
    }

    /// <summary>
    /// Config calls this only for kinds that the rules have a weapon entry for.
    /// </summary>
    static JsonObject Weapon(FightRules rules, int type)
    {
        var record = new JsonObject
        {
            ["type"] = type,
            ["energy"] = rules.Energy(type),
            ["cooldown"] = rules.Cooldown(type),
        };
        // A move matches both tests below and gets both numbers, which FightPilot likewise
        // combines to find a move's length. A ballistic weapon gets only the multiplier and a
        // straight one only the velocity; an unknown kind gives null here and gets neither.
        var aiming = ShellKinds.Of(type)?.Aiming;
        if (aiming is Aiming.Ballistic or Aiming.Move)
            record["powerMultiply"] = rules.PowerMultiply(type);
        if (aiming is Aiming.Move or Aiming.Straight)
            record["velocity"] = rules.Velocity(type);
        return record;
    }
}
