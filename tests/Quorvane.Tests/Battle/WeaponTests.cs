using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class WeaponTests
{
    static List<object?> Devices(string json) =>
        [
            .. CommandDataConverter
                .FromWholeJsonString($$"""{"devices": {{json}}}""", "test")!
                .GetArray("devices")
                .Cast<object?>(),
        ];

    [Fact]
    public void Slots_keep_the_last_weapon_the_server_puts_there_and_empty_slots_hold_nothing()
    {
        var weapons = new WeaponManager(
            Devices(
                """
                [{"id": 1, "slotIndex": 3, "quantity": 5, "type": 3, "bullets": 1},
                 {"id": 2, "slotIndex": 3, "quantity": -1, "type": 50, "bullets": 2},
                 {"id": 4, "quantity": 5, "type": 122, "bullets": 1},
                 {"slotIndex": 5, "quantity": 0, "type": 100, "bullets": 1}]
                """
            )
        );

        Assert.Equal(EntityType.Hell, weapons[3].Type);
        Assert.Same(Weapon.Empty, weapons[7]);
        Assert.Equal(int.MaxValue, weapons[7].EnergyCost);
        Assert.Null(weapons.GetWeapon(EntityType.Missile));
        Assert.Equal(-1, weapons.GetWeapon(EntityType.Cri)!.Id);
        Assert.False(weapons.IsEmptySlot(3));
        Assert.True(weapons.IsEmptySlot(5));
        Assert.Null(weapons.TryGetWeapon(9));
        Assert.Equal(
            "Cannot find weapon with id: 9",
            Assert.Throws<KeyNotFoundException>(() => weapons.GetWeapon(9)).Message
        );
    }

    [Fact]
    public void A_volley_takes_its_rounds_and_a_cooldown_needs_the_battles_setting()
    {
        BattleConfig.Instance.Deserialize(
            CommandDataConverter.FromWholeJsonString(
                """{"SCENE_WIDTH": 3000, "SCENE_HEIGHT": 900, "serverBattleTime": 1000, "weapons": [{"type": 3, "energy": 20, "cooldown": 2500}]}""",
                "test"
            )!
        );
        var bazooka = new Weapon(EntityType.Bazooka, 10) { RoundsPerShot = 3 };
        var hell = new Weapon(EntityType.Hell, -1) { RoundsPerShot = 3 };

        bazooka.SubtractAmmo(-1);
        hell.SubtractAmmo(-1);
        bazooka.StartCooldown(1000);
        hell.StartCooldown(1000);

        Assert.Equal(7, bazooka.Ammo);
        Assert.Equal(-1, hell.Ammo);
        Assert.Equal(3500, bazooka.CooldownEnd);
        Assert.Equal(long.MaxValue, hell.CooldownEnd);
        Assert.Equal(20, bazooka.EnergyCost);
        Assert.Equal(-1, bazooka.Config!.PowerMultiply);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => bazooka.Ammo = -1).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => bazooka.Dress(12));
    }

    [Fact]
    public void A_configuration_keeps_what_it_does_not_carry_and_restores_the_idle_time_out()
    {
        var config = BattleConfig.Instance;
        config.Deserialize(
            Config("""{"gravityX": 1.5, "gravityY": -50.0, "aiTimeout": 10000, "waitingForRespawnTime": 15999}""")
        );
        config.Deserialize(Config("""{"waitingForRespawnTime": 999, "weapons": []}"""));

        Assert.Equal(new Vector2(1.5f, -50), config.Gravity);
        Assert.Equal(30000, config.AITimeout);
        Assert.Equal(0, config.WaitingForRespawnTime);
        Assert.Null(config.GetWeaponBattleConfig(EntityType.Bazooka));

        static CommandData Config(string extra) =>
            CommandDataConverter.FromWholeJsonString(
                """{"SCENE_WIDTH": 3000, "SCENE_HEIGHT": 900, "serverBattleTime": 1000, """ + extra[1..],
                "test"
            )!;
    }
}
