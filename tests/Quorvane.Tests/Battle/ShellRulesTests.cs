/*
 * Checks battle rules without starting a game: shell lookups by name and by drone, which weapons a
 * ship's state allows, and which ships a preset lets into its portal. The configs are built from
 * small JSON texts, and the nested Ship record stands in for a battle ship with only the values a
 * rule reads.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Tests;

public class ShellRulesTests
{
    [Fact]
    public void ShellsAreFoundByTheServersNames()
    {
        ShellConfig.Init();

        // One shell is kept per type and then one per name, so two shells sharing either would
        // lower the count.
        Assert.Equal(
            51,
            ShellConfig.shells.DistinctBy(shell => shell.type).DistinctBy(shell => shell.entityTypeName).Count()
        );
        Assert.Equal(102, (int)ShellConfig.NameToEntityType("BOMB"));
        Assert.Equal(EntityType.None, ShellConfig.NameToEntityType("bazooka"));
        Assert.Equal(135, (int)ShellConfig.GetDronesParentShell(ShipType.HEALTH_DAMAGE_LASER_DRONE));
        Assert.Equal(EntityType.None, ShellConfig.GetDronesParentShell(ShipType.DRONE_SHIP_0));
    }

    [Fact]
    public void EffectsAndConditionsDecideWhatMayBeFired()
    {
        Entity.InitEntities();
        _ = new WeaponConfig(
            FleetRules.Parse(
                """
                {"weapons": [{"weaponType": "UNLIMITED_HEALTH", "weaponCategory": "EXTRICATION", "sector": "UNIQUE", "healthFactor": 0.5}]}
                """
            )
        );
        EntityType[] arsenal =
        [
            EntityType.Move,
            EntityType.Disspell,
            EntityType.Shield,
            EntityType.UnlimitedHealthShell,
        ];

        // The limit is 0.5 of MaxHP 100: a hull of 50 just passes, while 40 in the next case does
        // not. Shield goes the other way: refused at a full 100, allowed at 99.
        Assert.Equal(
            [EntityType.Move, EntityType.Disspell, EntityType.UnlimitedHealthShell],
            Usable(new Ship(CurrHP: 50))
        );
        Assert.Equal(
            [EntityType.Move, EntityType.Disspell, EntityType.Shield],
            Usable(new Ship(CurrHP: 40, CurrShieldHP: 99))
        );
        // From here hull and shield are full, so Shield is out in any case, but
        // UnlimitedHealthShell is missing because of the effect.
        Assert.Equal([EntityType.Disspell], Usable(new Ship(EffectType.Disability)));
        Assert.Equal([EntityType.Disspell], Usable(new Ship(EffectType.AnotherDimension)));
        Assert.Equal([EntityType.Move], Usable(new Ship(EffectType.ImmortalityAfterJoin)));
        Assert.Empty(Usable(new Ship(EffectType.Disability2)));
        Assert.Empty(Usable(new Ship(EffectType.Retreat)));

        // The filter keeps the arsenal's order, so the expected lists must follow it too.
        IEnumerable<EntityType> Usable(Ship ship) =>
            arsenal.Where(shell => ShellConfig.CanUseWeaponBySpecialConditions(ship, shell));
    }

    [Fact]
    public void OnlyListedShipsOfTheMarkersTeamEnterItsPortal()
    {
        var preset = new BattlePresetConfig(
            FleetRules.Parse(
                """
                {"respawn": false, "initiatorTeam": "BLUE", "teamForming": {"BLUE": 2, "RED": 0},
                 "aims": [{"type": "ARRIVE_TO_DESTINATION", "team": "blue", "coords": {"x": 1, "y": 2}, "shipTypes": ["SCOUT"]}]}
                """
            )
        );

        Assert.Equal(2, preset.TeamForming.MyCommandCount);
        // The aim's team is matched although it is written in lower case; the next two cases
        // change only the team, then only the ship type.
        Assert.True(preset.ShipEntersPortal(new Ship(), UserTeam.Alpha));
        Assert.False(preset.ShipEntersPortal(new Ship(), UserTeam.Beta));
        Assert.False(preset.ShipEntersPortal(new Ship(TypeOnServer: ShipType.TITAN), UserTeam.Alpha));
    }

    /// <summary>
    /// Carries a single effect; the default Error answers no to each real effect asked about.
    /// </summary>
    record Ship(
        EffectType Effect = EffectType.Error,
        int CurrHP = 100,
        int CurrShieldHP = 100,
        ShipType TypeOnServer = ShipType.SCOUT
    ) : IBattleShip
    {
        public UserTeam UserTeam => UserTeam.Alpha;
        public int MaxHP => 100;
        public int MaxShieldHP => 100;
        public bool IsRetreating => Effect == EffectType.Retreat;

        public bool HasEffect(EffectType type) => type == Effect;

        public bool CanShootDrone(EntityType droneShell) => true;
    }
}
