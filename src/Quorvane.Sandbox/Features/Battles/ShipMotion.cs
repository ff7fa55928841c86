using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// How a fight's ships move: where one is along its glide, the move that a player sends it on, a portal's jump, and
/// coming back to its team's place after it was destroyed.
/// </summary>
sealed class ShipMotion(FightRules rules, Fight fight, Action<int, long, JsonObject> emit)
{
    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;

    FightRules Rules { get; } = rules;

    /// <summary>Where a ship is at a moment: along its move while it glides, else where it stopped.</summary>
    public static Vector2 PositionOf(Warship ship, long time) =>
        ship.Move is { } glide && time < glide.Start + glide.Duration
            ? FlightPaths.Straight(new(glide.X0, glide.Y0), new(glide.X1, glide.Y1), glide.Duration, time - glide.Start)
            : new(ship.X, ship.Y);

    public void StartMove(Warship ship, ShipDevice device, int angle, int power, Vector2 from, long tick)
    {
        float velocity = Rules.Velocity(device.Type);
        float length = FlightPaths.MoveLength(Rules.PowerMultiply(device.Type), velocity, power);
        var to = from + FlightPaths.Along(length, angle);
        to = new(
            Math.Clamp(to.X, ship.Radius, Rules.Width - ship.Radius),
            Math.Clamp(to.Y, ship.Radius, Rules.Height - ship.Radius)
        );
        long duration = Math.Max(1, (long)(Vector2.Distance(from, to) / velocity));
        ship.Move = new Glide(from.X, from.Y, to.X, to.Y, tick, duration);
        _fight.Layout++;
        (ship.X, ship.Y) = (to.X, to.Y);
        _emit(
            7,
            tick,
            new JsonObject
            {
                ["shipId"] = ship.Id,
                ["angle"] = angle,
                ["deviceId"] = device.Id,
                ["trajectory"] = FightRecords.Straight(from, to, duration),
                ["isMain"] = true,
            }
        );
    }

    /// <summary>A portal opens where the shell ended, for its lucky time, and the shooter goes through it at once.</summary>
    public void Teleport(Warship ship, int shellType, Vector2 point, long tick)
    {
        var to = new Vector2(
            Math.Clamp(point.X, ship.Radius, Rules.Width - ship.Radius),
            Math.Clamp(point.Y, ship.Radius, Rules.Height - ship.Radius)
        );
        long open = (long?)Rules.Weapon(shellType)?["luckyTime"] ?? 2000;
        _emit(24, tick, new JsonObject { ["pos"] = FightRecords.Point(to), ["endTime"] = tick + open });
        (ship.X, ship.Y, ship.Move) = (to.X, to.Y, null);
        _fight.Layout++;
        _emit(25, tick, new JsonObject { ["position"] = FightRecords.Point(to), ["shipId"] = ship.Id });
    }

    /// <summary>Brings a destroyed ship back at its team's first place with a full hull.</summary>
    public void Respawn(Warship ship, Vector2 at, long tick)
    {
        ship.Destroyed = false;
        ship.CanBeRespawned = false;
        _fight.Layout++;
        (ship.X, ship.Y, ship.Move) = (at.X, at.Y, null);
        (ship.Hp, ship.Shield) = (ship.MaxHp, ship.MaxShield);
        (ship.Energy, ship.EnergyAt) = (ship.MaxEnergy, tick);
        // Coming back is the player's own doing: the time he lay dead doesn't count as time idle at the controls.
        ship.LastActionAt = tick;
        _emit(
            15,
            tick,
            new JsonObject
            {
                ["shipId"] = ship.Id,
                ["position"] = FightRecords.Point(at),
                ["hp"] = ship.Hp,
            }
        );
    }
}
