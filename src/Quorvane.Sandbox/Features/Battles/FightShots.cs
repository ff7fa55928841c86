using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// Fires a ship's slot once the gates let it through: pays the energy, the ammunition and the cooldown, and makes what
/// the shot makes: a shell on its flight, a mine, a laser, spikes, a move, a shield, a ship's own status or a ray.
/// </summary>
sealed class FightShots(
    FightRun run,
    Fight fight,
    Action<int, long, JsonObject> emit,
    ShellImpacts impacts,
    DeathRays rays
)
{
    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;

    /// <summary>How far off in the direction sent a drone is let out, and a portal opens.</summary>
    const int DroneReach = 240;
    const int PortalReach = 600;

    FightRules Rules => run.Rules;

    /// <summary>A ship's energy at a moment, refilled since it was last spent at the field's rate and kept under its maximum.</summary>
    public static float EnergyOf(Warship ship, long time, int restoreSpeed) =>
        Math.Clamp(ship.Energy + restoreSpeed * Math.Max(0, time - ship.EnergyAt) / 1000f, 0, ship.MaxEnergy);

    /// <summary>Fires a slot that the gates let through: pays for it and sends what the shot makes.</summary>
    public void Fire(Warship ship, ShipDevice device, int angle, int power, long tick)
    {
        var kind = ShellKinds.Of(device.Type)!;
        if (tick > ship.UnlimitedEnergyUntil)
            ship.Energy = EnergyOf(ship, tick, Rules.EnergyRestoreSpeed) - Rules.Energy(device.Type);
        else
            ship.Energy = EnergyOf(ship, tick, Rules.EnergyRestoreSpeed);
        ship.EnergyAt = tick;
        if (device.Quantity != -1)
            device.Quantity -= device.Bullets;
        device.CooldownEnd = tick + Rules.Cooldown(device.Type);
        ship.Spent[device.Type] = ship.Spent.GetValueOrDefault(device.Type) + device.Bullets;
        ship.Shots[device.Type] = ship.Shots.GetValueOrDefault(device.Type) + 1;
        var from = ShipMotion.PositionOf(ship, tick);
        if (kind.Shot is not (ShotKind.Move or ShotKind.Shield or ShotKind.SelfEffect))
            run.Effects.Reveal(ship, tick);
        switch (kind.Shot)
        {
            case ShotKind.Mine:
                LayMine(ship, device, from, tick);
                break;
            case ShotKind.Move:
                run.Motion.StartMove(ship, device, angle, power, from, tick);
                break;
            case ShotKind.Shield:
                ship.Shield = ship.MaxShield;
                _emit(8, tick, new JsonObject { ["shipId"] = ship.Id, ["deviceId"] = device.Id });
                break;
            case ShotKind.SelfEffect:
                run.Effects.StartEffect(ship, kind, tick);
                break;
            case ShotKind.Laser:
                FireLaser(ship, device, angle, from, tick);
                break;
            case ShotKind.Spikes:
                int count = Math.Max(1, (int?)Rules.Weapon(device.Type)?["maxCount"] ?? 1);
                foreach (int spread in SpikeAngles(ship, kind, count, from, tick))
                    Launch(ship, device, kind, spread, power, from, tick);
                break;
            case ShotKind.Ray:
                rays.Fire(ship, device, angle, from, tick);
                break;
            case ShotKind.Blast when !kind.IsDraggable:
                impacts.Blast(device.Type, ship, from, tick);
                break;
            default:
                Launch(ship, device, kind, angle, power, from, tick);
                break;
        }
    }

    Round NewShell(Warship ship, ShipDevice device, long tick) =>
        new()
        {
            Id = ++_fight.LastShellId,
            OwnerId = ship.Id,
            ShellType = device.Type,
            CreationTime = tick,
            DeviceId = device.Id,
        };

    void Launch(Warship ship, ShipDevice device, ShellKind kind, int angle, int power, Vector2 from, long tick)
    {
        var shell = NewShell(ship, device, tick);
        (shell.X0, shell.Y0) = (from.X, from.Y);
        if (kind.Aiming == Aiming.Ballistic)
        {
            var speed = FlightPaths.LaunchSpeed(Rules.PowerMultiply(device.Type), power, angle);
            (shell.Dx, shell.Dy, shell.Gx, shell.Gy) = (speed.X, speed.Y, Rules.Gravity.X, Rules.Gravity.Y);
        }
        else
        {
            shell.TrajectoryType = 2;
            float velocity = Rules.Velocity(device.Type);
            // A drone is let out, and a portal opens, some way off in the direction sent; a field flies for its effect time.
            float length = kind.Shot switch
            {
                ShotKind.Drone => DroneReach,
                ShotKind.Portal => PortalReach,
                ShotKind.Field => velocity * Rules.EffectDuration(device.Type),
                _ => velocity * Rules.Timing("shellLifetime") / 4,
            };
            var to = from + FlightPaths.Along(length, angle);
            (shell.Dx, shell.Dy, shell.MaxT) = (to.X, to.Y, (long)(length / velocity));
        }
        _fight.Shells.Add(shell);
        // A flying field changes where the other shells end.
        if (kind.Shot == ShotKind.Field)
            _fight.Layout++;
        EmitShot(shell, device, angle, tick);
    }

    void EmitShot(Round shell, ShipDevice device, int angle, long tick) =>
        _emit(
            0,
            tick,
            new JsonObject
            {
                ["shell"] = FightRecords.ShellOfShot(shell),
                ["deviceId"] = device.Id,
                ["angle"] = angle,
            }
        );

    /// <summary>A mine laid where its ship stands, fired without aiming.</summary>
    void LayMine(Warship ship, ShipDevice device, Vector2 from, long tick)
    {
        var mine = NewShell(ship, device, tick);
        (mine.TrajectoryType, mine.X0, mine.Y0) = (3, MathF.Round(from.X), MathF.Round(from.Y));
        _fight.Shells.Add(mine);
        EmitShot(mine, device, -1, tick);
    }

    /// <summary>A momentary laser: its straight path is sent, and the nearest ship that it crosses is hit at once.</summary>
    void FireLaser(Warship ship, ShipDevice device, int angle, Vector2 from, long tick)
    {
        float length = Rules.Timing("laserLength");
        var to = from + FlightPaths.Along(length, angle);
        var shell = NewShell(ship, device, tick);
        (shell.TrajectoryType, shell.X0, shell.Y0, shell.Dx, shell.Dy, shell.MaxT) = (
            2,
            from.X,
            from.Y,
            to.X,
            to.Y,
            Rules.Timing("laserTime")
        );
        EmitShot(shell, device, angle, tick);
        var direction = Vector2.Normalize(to - from);
        var struck = _fight
            .Alive.Where(other => other.Id != ship.Id)
            .Select(other =>
            {
                var centre = ShipMotion.PositionOf(other, tick) - from;
                float along = Math.Clamp(Vector2.Dot(centre, direction), 0, length);
                return (Ship: other, Along: along, Miss: Vector2.Distance(centre, direction * along));
            })
            .Where(candidate => candidate.Miss <= candidate.Ship.Radius)
            .OrderBy(candidate => candidate.Along)
            .FirstOrDefault();
        if (struck.Ship is not null)
            run.Hits.Strike(struck.Ship, ship, ShellKinds.Of(device.Type)!, from + direction * struck.Along, tick);
    }

    /// <summary>The hedgehog's spikes go evenly all around; the dragon's rockets fan out at the nearest enemy.</summary>
    IEnumerable<int> SpikeAngles(Warship ship, ShellKind kind, int count, Vector2 from, long tick)
    {
        if (kind.Fan is not { } fan)
            return Enumerable.Range(0, count).Select(spike => spike * 360 / count);
        var enemy = _fight
            .Alive.Where(other => other.Team != ship.Team)
            .MinBy(other => Vector2.Distance(ShipMotion.PositionOf(other, tick), from));
        var toward = enemy is null ? Vector2.UnitX : ShipMotion.PositionOf(enemy, tick) - from;
        int aim = (int)MathF.Round(MathF.Atan2(toward.Y, toward.X) * 180 / MathF.PI);
        return Enumerable.Range(0, count).Select(rocket => aim + (rocket * 2 - (count - 1)) * fan / 2);
    }
}
