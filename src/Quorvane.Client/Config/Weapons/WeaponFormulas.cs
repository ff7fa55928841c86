/*
 * Turns one property of one shell into a shown value, a formula text and the buffed terms behind
 * it. Compute picks the calculation by property and shell; Read makes a buffable for each input
 * through WeaponVisualizationConfig and records it in Buffables, and Term lets it stand in
 * arithmetic as a float. The texts are built at once, so they stay valid after the buffables are
 * destroyed. Nothing is destroyed here: the caller has to see to both the listed terms and the
 * rest of Buffables.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using static System.FormattableString;
using Key = Quorvane.Client.Config.WeaponConfigProperty;
using Shell = Quorvane.Client.Domain.EntityType;
using Shown = Quorvane.Client.Config.WeaponVisualizationConfig.ShellProperty;

namespace Quorvane.Client.Config;

/// <summary>Works out the shown figures of one shell on one ship or starbase, making the buffables that they need.</summary>
internal sealed class WeaponFormulas
{
    /// <summary>The shells whose damage is their range times the damage factor.</summary>
    static readonly HashSet<Shell> ScaledDamageShells =
    [
        Shell.Bazooka,
        Shell.SuperBazooka,
        Shell.Hell,
        Shell.Hedgehog,
        Shell.Dragon,
        Shell.MomentalLaser,
        Shell.MineField,
        Shell.WormLaser,
        Shell.Bomber,
        Shell.Fighter,
        Shell.MegaNuke,
        Shell.Nuke,
        Shell.Healer,
        Shell.HighDensityBeam,
        Shell.Maddog,
        Shell.Missile,
        Shell.HomingMissile,
        Shell.DeathRay,
        Shell.BlinkLaser,
        Shell.PenetrateWormShell,
        Shell.MachieneGunLaserShell,
        Shell.HealthLaser,
        Shell.Gush,
    ];

    /// <summary>The shells that put something with its own health on the field.</summary>
    static readonly HashSet<Shell> DeployedShells =
    [
        Shell.Barrier,
        Shell.WormLaserDroneShell,
        Shell.MomentalLaserDroneShell,
        Shell.CrazyDroneShell,
        Shell.HealingShieldDroneShell,
        Shell.DamageShieldDroneShell,
        Shell.HealingDroneShell,
        Shell.HealthDamageLaserDroneShell,
    ];

    static readonly HashSet<Shell> ShipStateShells =
    [
        Shell.InvisibilityWeapon,
        Shell.UnlimitedEnergyShell,
        Shell.UnlimitedHealthShell,
    ];

    /// <summary>
    /// Each drone shell points to the laser whose damage range is shown as its own; having a key
    /// here also selects the drone's DELAY figure.
    /// </summary>
    static readonly Dictionary<Shell, Shell> DroneLasers = new()
    {
        [Shell.WormLaserDroneShell] = Shell.WormLaser,
        [Shell.MomentalLaserDroneShell] = Shell.MomentalLaser,
        [Shell.HealthDamageLaserDroneShell] = Shell.HealthLaser,
    };

    readonly Shell _shell;
    readonly Carrier _carrier;
    /// <summary>
    /// Both factors are held as terms, not numbers, so that a Figure can list them and each use
    /// reads the buffable's current value.
    /// </summary>
    readonly Term _damageFactor;
    readonly Term _factor;

    public WeaponFormulas(Shell shell, Carrier carrier)
    {
        // The shell and carrier must be set before the two Read calls, which use them. Both
        // factors are read for every shell, so a calculation that leaves them out of its Terms
        // also leaves them for the caller to destroy.
        _shell = shell;
        _carrier = carrier;
        _damageFactor = Read(Key.damageFactor);
        _factor = Read(Key.factor);
    }

    /// <summary>Every buffable made so far; each has to be destroyed by someone.</summary>
    public List<BuffableNumber> Buffables { get; } = [];

    /// <summary>The damage factor as effects feel it: what lies above 1 is scaled by the weapon's own factor.</summary>
    float EffectFactor => ScaleDamageFactor(_factor);

    /// <summary>
    /// The first matching arm wins, and a pair with no arm, such as DURATION for Nuke, gives an
    /// empty value without terms. A new pair therefore needs an arm above the last one. The "#"
    /// format used for Gush prints nothing for a zero count.
    /// </summary>
    public Figure Compute(Shown property) =>
        (property, _shell) switch
        {
            (Shown.ENERGY, _) => Plain(Read(Key.energy), Short),
            (Shown.COOLDOWN, _) => Plain(Read(Key.cooldown), Seconds),

            (Shown.WEAPON_DAMAGE, _) when ScaledDamageShells.Contains(_shell) => ScaledDamage(),
            (Shown.WEAPON_DAMAGE, _) when DroneLasers.TryGetValue(_shell, out var laser) => DroneRange(laser),
            (Shown.WEAPON_DAMAGE, Shell.MomentalHealer) => Healing(),
            (Shown.WEAPON_DAMAGE, Shell.CenterNuke) => UnscaledDamage(),
            (Shown.WEAPON_DAMAGE, Shell.DamageShieldDroneShell) => Fixed("10"),

            (Shown.NUKE_RADIUS, Shell.CenterNuke) => CenterNukeRadius(),
            (Shown.NUKE_RADIUS, Shell.MegaNuke or Shell.Nuke) => Plain(Read(Key.explodeRadius), General),
            (Shown.NUKE_WAVES_COUNT, Shell.CenterNuke) => Fixed("2"),
            (Shown.NUKE_WAVES_COUNT, Shell.MegaNuke or Shell.Nuke) => NukeWaves(),
            (Shown.MINE_RADIUS, Shell.MineField) => Product(Whole, Read(Key.deployedRadius), _damageFactor, _factor),

            (Shown.HP, _) when DeployedShells.Contains(_shell) => Plain(Read(Key.healPoints), General),
            (Shown.DELAY, _) when DroneLasers.ContainsKey(_shell) => Plain(
                Read(Key.cooldown, Shell.WormLaser, _carrier),
                Seconds
            ),
            (Shown.DELAY, Shell.HealingShieldDroneShell or Shell.DamageShieldDroneShell) => Fixed("1"),
            (Shown.DELAY, Shell.HealingDroneShell) => Plain(Read(Key.cooldown, Shell.MomentalLaser, _carrier), Seconds),
            (Shown.HEALED_AMOUNT, Shell.HealingDroneShell) => DroneRange(Shell.MomentalLaser),

            (Shown.DISTANCE, Shell.Move) => MoveDistance(),
            (Shown.SPEED, Shell.Move) => MoveSpeed(),

            (Shown.HEALTH_FACTOR, _) when ShipStateShells.Contains(_shell) => Plain(Read(Key.healthFactor), Percent),
            (Shown.SHIELD_FACTOR, _) when ShipStateShells.Contains(_shell) => Plain(Read(Key.shieldFactor), Percent),

            (Shown.FLIGHT_DURATION, Shell.DefenceField or Shell.IonMirrorShell) => Duration(Read(Key.luckyTime)),
            (Shown.DURATION, _) when ShipStateShells.Contains(_shell) => EffectDuration(),
            (Shown.DURATION, Shell.Immobilizer or Shell.Immobilizer2 or Shell.BlackHole) => EffectDuration(),
            (Shown.DURATION, Shell.DefenceField or Shell.IonMirrorShell) => FieldDuration(),
            (Shown.DURATION, Shell.BlinkLaser) => Duration(Read(Key.effectDurationTime), _damageFactor, _factor),
            (Shown.DURATION, Shell.ShipPortalShell) => Duration(Read(Key.luckyTime), _factor, _damageFactor),
            (Shown.DURATION, Shell.DeathRay) => Duration(Read(Key.effectDurationTime)),
            (Shown.DURATION, Shell.HighDensityBeam) => ScaledSeconds(ScaleDamageFactor(_factor == 0 ? 1 : _factor)),
            (Shown.DURATION, Shell.Disspell) => ScaledSeconds(_damageFactor, _damageFactor),

            (Shown.CRI_DETONATE_RADIUS, Shell.Cri) => Plain(Read(Key.maxDistance), Short),
            (Shown.CRI_DESTORYED_CONSTRUCTIONS_COUNT, Shell.Cri) => Product(General, Read(Key.maxCount), _damageFactor),
            (Shown.LENGTH, Shell.DeathRay) => RayLength(),
            (Shown.SHOTS_COUNT, Shell.MachieneGunLaserShell) => BurstLength(),
            (Shown.SHOTS_COUNT, Shell.Gush) => Plain(
                Read(Key.maxCount),
                count => count.ToString("#", CultureInfo.InvariantCulture)
            ),

            _ => Fixed(""),
        };

    static string Short(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// MathF.Round sends halves to the even neighbour, so 2.5 shows as 2 and 3.5 as 4.
    /// </summary>
    static string Whole(float value) => Invariant($"{(int)MathF.Round(value)}");

    static string Seconds(float milliseconds) => Short(milliseconds / 1000);

    static string Percent(float share) => Whole(share * 100) + "%";

    static Figure Fixed(string value) => new(value, "");

    /// <summary>
    /// The formula is empty because nothing is calculated, but the term is still listed so that its
    /// buffs can be explained.
    /// </summary>
    static Figure Plain(Term term, Func<float, string> format) => new(format(term), "", term);

    static Figure Product(Func<float, string> format, params Term[] terms) =>
        new(
            format(terms.Aggregate(1f, (product, term) => product * term)),
            string.Join('*', terms.Select(term => Short(term))),
            terms
        );

    /// <summary>
    /// The product is taken in milliseconds and divided by 1000 only at the end: 4000 with a factor
    /// of 1.5 shows 6, with the formula "4000/1000*1.5".
    /// </summary>
    static Figure Duration(Term milliseconds, params Term[] factors) =>
        new(
            Seconds(factors.Aggregate((float)milliseconds, (product, factor) => product * factor)),
            $"{Short(milliseconds)}/1000" + string.Concat(factors.Select(factor => "*" + Short(factor))),
            [milliseconds, .. factors]
        );

    /// <summary>
    /// A factor of 1 or less passes unchanged, so a penalty is felt in full. Above 1 only the
    /// surplus is scaled: 1.5 with a scale of 0.5 gives 0.5 * 0.5 + 1 = 1.25.
    /// </summary>
    float ScaleDamageFactor(float scale) => _damageFactor <= 1 ? _damageFactor : (_damageFactor - 1) * scale + 1;

    Term Read(Key property) => Read(property, _shell, _carrier);

    /// <summary>
    /// Each call makes a new buffable, even for a property read before. A property missing from the
    /// weapon's record starts at 1, which leaves a product unchanged.
    /// </summary>
    Term Read(Key property, Shell shell, Carrier on)
    {
        var buffable = WeaponVisualizationConfig.GetWeaponsBuffable(
            property,
            on.PlayerId,
            on.BaseId,
            on.LordId,
            on.IsStarbase,
            shell,
            on.CustomBuffs
        );
        // Recording it here lets the caller destroy it even if no Figure lists it.
        Buffables.Add(buffable);
        return new Term(property, buffable);
    }

    Figure ScaledDamage()
    {
        // Damage of 10 to 20 with a factor of 2 shows "20-40". The factor multiplies the exact
        // bounds, and rounding comes last.
        var (min, max, factor) = (Read(Key.damageMin), Read(Key.damageMax), _damageFactor);
        return new(
            $"{Whole(min * factor)}-{Whole(max * factor)}",
            $"{Whole(min)}*{Whole(factor)} - {Whole(max)}*{Whole(factor)}",
            min,
            max,
            factor
        );
    }

    Figure UnscaledDamage()
    {
        var (min, max) = (Read(Key.damageMin), Read(Key.damageMax));
        return new($"{Whole(min)}-{Whole(max)}", $"{Whole(min)} - {Whole(max)}", min, max);
    }

    // A drone fires on its own, so the buffs of its general and base do not reach its laser.
    Figure DroneRange(Shell laser)
    {
        // Player, starbase flag and custom buffs stay as they are; the properties read are those
        // of the laser, not of the drone shell.
        var drone = _carrier with { BaseId = -1, LordId = -1 };
        var (min, max) = (Read(Key.damageMin, laser, drone), Read(Key.damageMax, laser, drone));
        return new($"{Whole(min)} - {Whole(max)}", "", min, max);
    }

    Figure Healing()
    {
        var points = Read(Key.healPoints);
        return new(Whole(points * _damageFactor), $"{Whole(points)}*{Whole(_damageFactor)}", points, _damageFactor);
    }

    Figure CenterNukeRadius()
    {
        // Doubling happens inside the format, before rounding, and the formula gets its own "*2"
        // to match: 100, 0.5, 2 and 1 give 200 and "100*0.5*2*1*2". The with expression keeps the
        // terms.
        var wave = Product(
            radius => Whole(radius * 2),
            Read(Key.explosionDelay),
            Read(Key.explodeVelocity),
            Read(Key.bulletFactor),
            _factor
        );
        return wave with { Formula = wave.Formula + "*2" };
    }

    Figure NukeWaves()
    {
        // Counts the whole steps of delay * velocity that fit in the radius: 550 / (200 * 0.5) is
        // 5.5 and shows 5. The square brackets in the formula stand for that rounding down.
        var (radius, delay, velocity) = (Read(Key.explodeRadius), Read(Key.explosionDelay), Read(Key.explodeVelocity));
        return new(
            Whole(MathF.Floor(radius / (delay * velocity))),
            $"[{Short(radius)}/({Short(delay)}*{Short(velocity)})]",
            radius,
            delay,
            velocity
        );
    }

    Figure MoveDistance()
    {
        var (velocity, power) = (Read(Key.velocity), Read(Key.powerMultiply));
        return new(
            Short(velocity * 1000 * power * _factor),
            $"{Short(velocity)}*1000*{Short(power)}*{Short(_factor)}",
            velocity,
            power,
            _factor
        );
    }

    Figure MoveSpeed()
    {
        var velocity = Read(Key.velocity);
        return new(Whole(velocity * 1000), $"{Short(velocity)}*1000", velocity);
    }

    Figure FieldDuration()
    {
        // The damage factor stretches only the effect, not the flight: 2000 + 4000 * 1.5 = 8000
        // shows as 8.
        var (flight, effect) = (Read(Key.luckyTime), Read(Key.effectDurationTime));
        return new(
            Seconds(flight + effect * _damageFactor),
            $"{Short(flight)}/1000+{Short(effect)}/1000*{Short(_damageFactor)}",
            flight,
            effect,
            _damageFactor
        );
    }

    Figure EffectDuration()
    {
        // Only the effect time is listed as a term. The damage factor and the weapon's factor
        // enter through EffectFactor as a plain number, so their buffables stay out of the
        // explanation. With an EffectFactor of 1.25, 4000 shows as 5.
        var effect = Read(Key.effectDurationTime);
        return new(Seconds(EffectFactor * effect), $"{Short(effect)}/1000*{Short(EffectFactor)}", effect);
    }

    /// <summary>
    /// The scale arrives as a plain number that may combine several terms, so the caller names
    /// separately those to list. An effect of 3000 with a scale of 1.5 shows 4.5 and "3*1.5".
    /// </summary>
    Figure ScaledSeconds(float scale, params Term[] scaleTerms)
    {
        var effect = Read(Key.effectDurationTime);
        return new(Seconds(scale * effect), $"{Seconds(effect)}*{Short(scale)}", [effect, .. scaleTerms]);
    }

    Figure RayLength()
    {
        // As with effect times, the factors behind EffectFactor are not listed: a radius of 400 at
        // 1.25 shows 500.
        var radius = Read(Key.radius);
        return new(Whole(EffectFactor * radius), $"{Short(radius)}*{Short(EffectFactor)}", radius);
    }

    Figure BurstLength()
    {
        // Divides one time by the other to get a count: 2000 / 400 shows 5.
        var (burst, pause) = (Read(Key.effectDurationTime), Read(Key.luckyTime));
        return new(Whole(burst / pause), $"{Short(burst)}/{Short(pause)}", burst, pause);
    }

    /// <summary>The ship or starbase that carries the shell.</summary>
    public sealed record Carrier(long PlayerId, long BaseId, long LordId, bool IsStarbase, List<Buff>? CustomBuffs);

    /// <summary>A shown value, how it is reckoned, and the buffed properties that go into it.</summary>
    public sealed record Figure(string Value, string Formula, params Term[] Terms);

    /// <summary>A buffed property, which reads as its current value.</summary>
    public readonly record struct Term(Key Property, BuffableFloat Buffable)
    {
        public static implicit operator float(Term term) => term.Buffable.Value;
    }
}
