/*
 * Checks the value and the formula that the client shows for a weapon's properties. The first test
 * builds one weapon for each shell in Figures, all from the same Properties, and reads every row
 * under a buff that doubles the damage factor. Rows thus differ only by how their shell treats the
 * numbers. The second test checks the names by which buffs address properties.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Shown = Quorvane.Client.Config.WeaponVisualizationConfig.ShellProperty;

namespace Quorvane.Tests;

public sealed class WeaponFigureTests
{
    /// <summary>
    /// Every part of the predicate is a wildcard, so the buff built on it applies whatever the
    /// weapon, base or lord.
    /// </summary>
    const string AnyWeapon =
        "/BASE_ID/*/LORD_ID/*/LORD_TYPE/*/SHIP_TYPE/*/WEAPON_SECTOR_INDEX/*/WEAPON_CATEGORY/*/WEAPON_TYPE/*";

    /// <summary>
    /// A JSON fragment without its braces, because the test puts a weaponType before it. All the
    /// weapons share these numbers, so changing one can alter several rows of Figures.
    /// </summary>
    const string Properties = """
        "weaponCategory": "ROCKETS", "sector": "BASIC", "damageMin": 10, "damageMax": 15, "factor": 0.5, "cooldown": 2500, "healPoints": 40,
        "explodeRadius": 170, "explosionDelay": 250, "explodeVelocity": 0.2, "deployedRadius": 70, "velocity": 0.25, "powerMultiply": 2,
        "luckyTime": 500, "effectDurationTime": 4000, "shieldFactor": 0.5, "maxCount": 3, "radius": 100
        """;

    /// <summary>
    /// The doubled factor enters as 2, as 2*0.5 or as 1.5, depending on the shell, and CenterNuke's
    /// damage ignores it. Times are given in milliseconds and shown in seconds: for DefenceField,
    /// 500/1000 + 4000/1000*2 = 8.5. Square brackets in a formula drop the fraction: 170/(250*0.2)
    /// = 3.4 shows as 3. An empty formula means that none is shown.
    /// </summary>
    static readonly (EntityType Shell, Shown Property, string Value, string Formula)[] Figures =
    [
        (EntityType.Bazooka, Shown.WEAPON_DAMAGE, "20-30", "10*2 - 15*2"),
        (EntityType.Bazooka, Shown.COOLDOWN, "2.5", ""),
        (EntityType.Bazooka, Shown.ENERGY, "1", ""),
        (EntityType.Bazooka, Shown.DURATION, "", ""),
        (EntityType.MomentalHealer, Shown.WEAPON_DAMAGE, "80", "40*2"),
        (EntityType.CenterNuke, Shown.WEAPON_DAMAGE, "10-15", "10 - 15"),
        (EntityType.CenterNuke, Shown.NUKE_RADIUS, "50", "250*0.2*1*0.5*2"),
        (EntityType.Nuke, Shown.NUKE_WAVES_COUNT, "3", "[170/(250*0.2)]"),
        (EntityType.MineField, Shown.MINE_RADIUS, "70", "70*2*0.5"),
        (EntityType.WormLaserDroneShell, Shown.WEAPON_DAMAGE, "1 - 1", ""),
        (EntityType.Move, Shown.DISTANCE, "250", "0.25*1000*2*0.5"),
        (EntityType.DefenceField, Shown.DURATION, "8.5", "500/1000+4000/1000*2"),
        (EntityType.BlinkLaser, Shown.DURATION, "4", "4000/1000*2*0.5"),
        (EntityType.BlackHole, Shown.DURATION, "6", "4000/1000*1.5"),
        (EntityType.HighDensityBeam, Shown.DURATION, "6", "4*1.5"),
        (EntityType.Disspell, Shown.DURATION, "8", "4*2"),
        (EntityType.InvisibilityWeapon, Shown.SHIELD_FACTOR, "50%", ""),
        (EntityType.Cri, Shown.CRI_DESTORYED_CONSTRUCTIONS_COUNT, "6", "3*2"),
        (EntityType.DeathRay, Shown.LENGTH, "150", "100*1.5"),
        (EntityType.MachieneGunLaserShell, Shown.SHOTS_COUNT, "8", "4000/500"),
    ];

    [Fact]
    public void Figures_follow_their_formulas_under_a_doubled_damage_factor()
    {
        var player = new DomainRig().Player;
        // Bazooka alone has four rows, so Distinct keeps each shell to a single weapon.
        var weapons = Figures
            .Select(figure => figure.Shell)
            .Distinct()
            .Select(shell => $$"""{ "weaponType": "{{Entity.EntityTypeToName(shell)}}", {{Properties}} }""");
        // The object itself is not needed: constructing it registers the weapons, which
        // GetWeaponProperty then finds by shell.
        _ = new WeaponConfig(DomainRig.Json($$"""{ "weapons": [{{string.Join(',', weapons)}}] }"""));
        // The multiplier is added to a base of 1, so 1 gives a factor of 2 and turns damage of
        // 10-15 into 20-30.
        var doubled = new BuffConfig(
            DomainRig.Json($$"""{ "predicate": "{{AnyWeapon}}/DAMAGE_FACTOR/", "multiplier": 1 }""")
        );

        Assert.All(
            Figures,
            figure =>
            {
                WeaponVisualizationConfig.GetWeaponProperty(
                    figure.Shell,
                    figure.Property,
                    7,
                    1,
                    false,
                    player.Id,
                    [new Buff(doubled, [], null)],
                    out var value,
                    out _,
                    out var formula,
                    out _
                );
                Assert.Equal((figure.Value, figure.Formula), (value, formula));
            }
        );
    }

    /// <summary>
    /// A capital starts a new word, but the run SQ stays whole. The last case is an exception that
    /// no splitting gives: its name leaves out Power.
    /// </summary>
    [Theory]
    [InlineData(WeaponConfigProperty.effectDurationTime, "EFFECT_DURATION_TIME")]
    [InlineData(WeaponConfigProperty.lengthSQ, "LENGTH_SQ")]
    [InlineData(WeaponConfigProperty.asteroidDestructionPower, "ASTEROID_DESTRUCTION")]
    public void Buffs_address_a_property_by_its_name_in_capitals(WeaponConfigProperty property, string name) =>
        Assert.Equal(name, WeaponVisualizationConfig.GetBuffableName(property));
}
