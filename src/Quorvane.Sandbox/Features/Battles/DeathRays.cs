using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// The death rays of a fight: each sweeps its arc about where it was fired for its effect time, strikes once each
/// enemy it passes that no field or mirror shields, and makes the computer-driven enemies raise their fields in time.
/// </summary>
sealed class DeathRays(FightRun run, Fight fight, Action<int, long, JsonObject> emit)
{
    const int RaySweep = 60;

    /// <summary>How many degrees before a death ray's sweep reaches it a ship raises its field against it.</summary>
    const float FieldLeadDegrees = 10;

    /// <summary>The step along a death ray at which it is looked at for a field in its way.</summary>
    const float RayProbeStep = 4;

    readonly FightRun _run = run;
    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;

    FightRules Rules => _run.Rules;

    /// <summary>Turns every ray on by a tick: fields go up before it, then it strikes what it has passed.</summary>
    public void Step(long tick)
    {
        // Most ticks of most fights have no ray: no copy of the list is made for them.
        if (_fight.Rays.Count == 0)
            return;
        foreach (var ray in _fight.Rays.ToList())
        {
            RaiseFields(ray, tick);
            Sweep(ray, tick);
        }
    }

    /// <summary>A death ray that sweeps its arc about the shooter, centred on the aimed angle, for its effect time.</summary>
    public void Fire(Warship ship, ShipDevice device, int angle, Vector2 from, long tick)
    {
        var ray = new Ray
        {
            Id = ++_fight.LastShellId,
            OwnerId = ship.Id,
            X = from.X,
            Y = from.Y,
            Radius = (int?)Rules.Weapon(device.Type)?["radius"] ?? 0,
            AngleStart = angle - RaySweep / 2,
            AngleEnd = angle + RaySweep / 2,
            Start = tick,
            End = tick + Rules.EffectDuration(device.Type),
        };
        _fight.Rays.Add(ray);
        _emit(
            0,
            tick,
            new JsonObject
            {
                ["shell"] = new JsonObject
                {
                    ["id"] = ray.Id,
                    ["ownerId"] = ray.OwnerId,
                    ["shellType"] = device.Type,
                    ["pos"] = FightRecords.Point(from),
                    ["radius"] = ray.Radius,
                    ["angleStart"] = ray.AngleStart,
                    ["angleEnd"] = ray.AngleEnd,
                    ["ccw"] = false,
                    ["creationTime"] = ray.Start,
                    ["endTime"] = ray.End,
                    ["isMain"] = true,
                },
                ["deviceId"] = device.Id,
                ["angle"] = angle,
            }
        );
    }

    /// <summary>
    /// Strikes, once each, the other side's ships within the ray's reach that its sweep has passed by now; one behind a
    /// live defence field or mirror as the sweep passes it is spared.
    /// </summary>
    void Sweep(Ray ray, long tick)
    {
        float swept = Swept(ray, tick);
        var origin = new Vector2(ray.X, ray.Y);
        var shooter = _fight.Ship(ray.OwnerId);
        foreach (var target in _fight.Alive.Where(other => other.Team != shooter?.Team).ToList())
        {
            var at = ShipMotion.PositionOf(target, tick);
            if (ray.Struck.Contains(target.Id) || Vector2.Distance(at, origin) > ray.Radius + target.Radius)
                continue;
            if (Bearing(ray, at) > swept)
                continue;
            ray.Struck.Add(target.Id);
            if (!RayStopped(origin, at, target.Radius, tick))
                _run.Hits.Hit(target, shooter, ShellKinds.Sweeping, at, tick);
        }
        if (tick >= ray.End)
            _fight.Rays.Remove(ray);
    }

    /// <summary>How far the ray has turned from its start angle, in degrees; a ray that ends as it starts stands at its end.</summary>
    static float Swept(Ray ray, long tick)
    {
        float done = ray.End <= ray.Start ? 1 : Math.Clamp((float)(tick - ray.Start) / (ray.End - ray.Start), 0, 1);
        return (ray.AngleEnd - ray.AngleStart) * done;
    }

    /// <summary>The angle from the ray's start angle to a point about its origin, in [0, 360).</summary>
    static float Bearing(Ray ray, Vector2 point)
    {
        var offset = point - new Vector2(ray.X, ray.Y);
        float bearing = MathF.Atan2(offset.Y, offset.X) * 180 / MathF.PI - ray.AngleStart;
        return bearing - 360 * MathF.Floor(bearing / 360);
    }

    /// <summary>
    /// Whether a live defence field or mirror stands on the ray's line before the ship: the half-disc, as wide as the
    /// wall, that bulges forward from the wall across its flight, where the client draws the ray ending.
    /// </summary>
    bool RayStopped(Vector2 origin, Vector2 target, int targetRadius, long tick)
    {
        float reach = Vector2.Distance(origin, target) - targetRadius;
        if (reach <= 0)
            return false;
        var along = Vector2.Normalize(target - origin);
        foreach (var field in _fight.Shells.Where(shell => ShellKinds.Of(shell.ShellType)?.Shot == ShotKind.Field))
        {
            var start = new Vector2(field.X0, field.Y0);
            var end = new Vector2(field.Dx, field.Dy);
            var centre = FlightPaths.Straight(start, end, field.MaxT, tick - field.CreationTime);
            var forward = Vector2.Normalize(end - start);
            for (float step = 0; step <= reach; step += RayProbeStep)
            {
                var offset = origin + along * step - centre;
                if (offset.Length() <= ShellFlight.FieldSize / 2f && Vector2.Dot(offset, forward) >= 0)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A computer-driven ship that carries a defence field raises it against the other side's death ray as the sweep
    /// comes near it, flying the wall toward the ray's source, as a player would.
    /// </summary>
    void RaiseFields(Ray ray, long tick)
    {
        var shooter = _fight.Ship(ray.OwnerId);
        var origin = new Vector2(ray.X, ray.Y);
        float swept = Swept(ray, tick);
        foreach (var ship in _fight.Alive.Where(other => other.Team != shooter?.Team && _run.IsComputerDriven(other)))
        {
            var at = ShipMotion.PositionOf(ship, tick);
            if (ray.Struck.Contains(ship.Id) || Vector2.Distance(at, origin) > ray.Radius + ship.Radius)
                continue;
            float bearing = Bearing(ray, at);
            if (bearing > ray.AngleEnd - ray.AngleStart || bearing - swept > FieldLeadDegrees)
                continue;
            var field = ship.Devices.Find(device => ShellKinds.Of(device.Type)?.Shot == ShotKind.Field);
            if (field is null || _run.Gates.Refusal(ship, field, 50, tick) is not null)
                continue;
            int angle = (int)MathF.Round(MathF.Atan2(origin.Y - at.Y, origin.X - at.X) * 180 / MathF.PI);
            _run.Shots.Fire(ship, field, (angle + 360) % 360, 50, tick);
        }
    }
}
