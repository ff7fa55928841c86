using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// Where hits are worked out: the damage a shell does from its shooter, the shield and then the hull taking it, what
/// the shooter is credited with, a ship destroyed (and whether it may come back), and a mending shell's heal.
/// </summary>
sealed class FightHits(FightRun run, Fight fight, Action<int, long, JsonObject> emit, FightDice dice)
{
    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;
    readonly FightDice _dice = dice;

    FightRules Rules => run.Rules;

    /// <summary>
    /// The range of a shell's damage from a shooter: the weapon's range times his damage factor for it, each end
    /// rounded to the nearest whole point, as the windows show it.
    /// </summary>
    public (int Least, int Most) DamageOf(Warship? shooter, int shellType)
    {
        var (least, most) = Rules.DamageOf(shellType);
        float factor = shooter?.Devices.Find(device => device.Type == shellType)?.DamageFactor ?? 1;
        return factor == 1 ? (least, most) : ((int)MathF.Round(least * factor), (int)MathF.Round(most * factor));
    }

    /// <summary>
    /// What a shell's hit does to the ship it strikes: a mending shell mends it, any other damages it and then holds
    /// it, if it still stands, under the shell's effect for the weapon's effect time.
    /// </summary>
    public void Strike(Warship target, Warship? shooter, ShellKind kind, Vector2 point, long tick)
    {
        if (kind.Mends)
        {
            Heal(target, kind.Type, tick);
            return;
        }
        Hit(target, shooter, kind.Type, point, tick);
        if (kind.Inflicts is { } effect && !target.Destroyed)
            run.Effects.PutEffect(target, shooter, effect, tick + Rules.EffectDuration(kind.Type), tick);
    }

    /// <summary>
    /// Damages a ship by a shell: the shield takes it first, then the hull; the last point destroys it. The result's
    /// figures count what the ship lost, not the blow's roll beyond its last point, and a shooter is credited only
    /// with what his enemies lost: a shell that bursts on his own side costs it without earning him anything.
    /// </summary>
    public void Hit(Warship target, Warship? shooter, int shellType, Vector2 point, long tick)
    {
        var (least, most) = DamageOf(shooter, shellType);
        int damage = tick <= target.InvulnerableUntil ? 0 : _dice.Between(least, most);
        int before = target.Shield + target.Hp;
        int onShield = Math.Min(target.Shield, damage);
        target.Shield -= onShield;
        target.Hp = Math.Max(0, target.Hp - (damage - onShield));
        int lost = before - target.Shield - target.Hp;
        target.DamageTaken += lost;
        if (shooter is not null && shooter.Team != target.Team)
            shooter.Damage += lost;
        var record = new JsonObject
        {
            ["shipId"] = target.Id,
            ["hp"] = target.Hp,
            ["shield"] = target.Shield,
            ["epicenter"] = FightRecords.WholePoint(point),
            ["destroy"] = target.Hp == 0,
            ["damagerId"] = shooter?.Id ?? -1,
        };
        if (shooter is not null)
        {
            record["initiatorShipId"] = shooter.Id;
            record["shellType"] = shellType;
        }
        Report(target, shooter, record, tick);
    }

    /// <summary>Sends a hit; a hull at 0 destroys the ship, which a player's may come back from where the preset allows.</summary>
    void Report(Warship target, Warship? shooter, JsonObject record, long tick)
    {
        bool destroy = target.Hp == 0;
        if (destroy)
        {
            bool respawns =
                target.IsHuman && (_fight.Respawns || (bool?)Rules.Preset(_fight.Preset)?["respawn"] == true);
            record["canBeRespawned"] = respawns;
            Destroy(target, tick, respawns);
            if (shooter is not null)
                shooter.Frags++;
        }
        _emit(6, tick, record);
        if (destroy && target.CanBeRespawned)
            _emit(19, tick, new JsonObject { ["shipId"] = target.Id, ["minibotCurrent"] = target.Minibots });
    }

    void Destroy(Warship ship, long tick, bool respawns)
    {
        _fight.Layout++;
        var point = ShipMotion.PositionOf(ship, tick);
        (ship.X, ship.Y, ship.Move) = (point.X, point.Y, null);
        ship.Destroyed = true;
        ship.DestroyedAt = tick;
        ship.CanBeRespawned = respawns;
        ship.Deaths++;
        ship.Effects.Clear();
    }

    /// <summary>Destroys a ship at once, as the developers' self-destruction does.</summary>
    public void SelfDestruct(Warship ship, long tick)
    {
        (ship.Hp, ship.Shield) = (0, 0);
        var record = new JsonObject
        {
            ["shipId"] = ship.Id,
            ["hp"] = 0,
            ["shield"] = 0,
            ["epicenter"] = FightRecords.WholePoint(ShipMotion.PositionOf(ship, tick)),
            ["destroy"] = true,
            ["damagerId"] = -1,
        };
        Report(ship, null, record, tick);
    }

    /// <summary>Mends the hull of the ship that a healing shell strikes by its heal points or its range, up to its whole.</summary>
    void Heal(Warship target, int shellType, long tick)
    {
        var (least, most) = Rules.DamageOf(shellType);
        int points = (int?)Rules.Weapon(shellType)?["healPoints"] ?? _dice.Between(least, most);
        target.Hp = Math.Min(target.MaxHp, target.Hp + points);
        _emit(13, tick, new JsonObject { ["shipId"] = target.Id, ["hp"] = target.Hp });
    }
}
