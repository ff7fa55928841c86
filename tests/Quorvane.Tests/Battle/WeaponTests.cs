/*
 * Checks the weapons of a battle: how WeaponManager sorts device records into slots, what a Weapon
 * does with its ammunition and cooldown, and how BattleConfig takes its settings. Weapons look up
 * energy and cooldown by type in the shared BattleConfig.Instance, so a test that depends on them
 * deserializes a configuration first. Weapon.Empty is shared as well, which is why its state is
 * compared after each refused change.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class WeaponTests
{
    /// <summary>
    /// The converter returns a record, so the list is wrapped in an object and taken out again.
    /// </summary>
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
        // Two records claim slot 3 and the later one wins. The others leave out a slot or an id,
        // or have a quantity of 0.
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
        // With the largest int as its price, no smaller amount of energy covers an empty slot.
        Assert.Equal(int.MaxValue, weapons[7].EnergyCost);
        Assert.Null(weapons.GetWeapon(EntityType.Missile));
        // The record without an id reads as -1.
        Assert.Equal(-1, weapons.GetWeapon(EntityType.Cri)!.Id);
        // A quantity of -1 means unlimited and fills the slot, while 0 counts as empty even though
        // a weapon is still found there.
        Assert.False(weapons.IsEmptySlot(3));
        Assert.True(weapons.IsEmptySlot(5));
        Assert.Null(weapons.TryGetWeapon(9));
        Assert.Equal(
            "Cannot find weapon with id: 9",
            Assert.Throws<KeyNotFoundException>(() => weapons.GetWeapon(9)).Message
        );
    }

    /// <summary>Every empty slot of every game holds the one empty weapon, so a change to it would be theirs too.</summary>
    [Theory]
    [InlineData("cooldown")]
    [InlineData("cooldown end")]
    [InlineData("rounds")]
    [InlineData("ammunition")]
    [InlineData("volley")]
    [InlineData("set")]
    [InlineData("swap")]
    [InlineData("dress")]
    [InlineData("undress")]
    [InlineData("subscription")]
    public void The_empty_weapon_that_every_game_shares_refuses_every_change(string change)
    {
        // Names map to one change each, and the last arm takes whatever is left, so a misspelt
        // name would quietly test the subscription. In "swap" the empty weapon is the argument, so
        // the refusal has to protect it there too.
        Action<Weapon> make = change switch
        {
            "cooldown" => weapon => weapon.StartCooldown(1000),
            "cooldown end" => weapon => weapon.CooldownEnd = 5000,
            "rounds" => weapon => weapon.RoundsPerShot = 2,
            "ammunition" => weapon => weapon.Ammo = 4,
            "volley" => weapon => weapon.SubtractAmmo(1),
            "set" => weapon => weapon.Set(new Weapon(EntityType.Bazooka, 3)),
            "swap" => weapon => new Weapon(EntityType.Bazooka, 3).Swap(weapon),
            "dress" => weapon => weapon.Dress(2),
            "undress" => weapon => weapon.Undress(),
            _ => weapon => weapon.used += () => { },
        };

        Assert.Throws<InvalidOperationException>(() => make(Weapon.Empty));
        // The refusal has to come before the first write, or the shared weapon would be left half
        // changed.
        Assert.Equal(
            (EntityType.None, 0, 0L, 0, -1),
            (
                Weapon.Empty.Type,
                Weapon.Empty.Ammo,
                Weapon.Empty.CooldownEnd,
                Weapon.Empty.RoundsPerShot,
                Weapon.Empty.SlotIndex
            )
        );
        // A weapon of a slot of its own takes the same change.
        make(new Weapon(EntityType.Hell, 5));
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

        // An argument of -1 takes RoundsPerShot: 10 - 3 = 7. Unlimited ammunition stays at -1.
        bazooka.SubtractAmmo(-1);
        hell.SubtractAmmo(-1);
        bazooka.StartCooldown(1000);
        hell.StartCooldown(1000);

        Assert.Equal(7, bazooka.Ammo);
        Assert.Equal(-1, hell.Ammo);
        // The cooldown ends at 1000 + 2500. Hell has no settings in this configuration, so its
        // cooldown never ends.
        Assert.Equal(3500, bazooka.CooldownEnd);
        Assert.Equal(long.MaxValue, hell.CooldownEnd);
        Assert.Equal(20, bazooka.EnergyCost);
        Assert.Equal(-1, bazooka.Config!.PowerMultiply);
        // The constructor accepts -1 for unlimited, but the setter refuses it.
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
        // Gravity is missing here and keeps its value, but the missing idle time-out goes back to
        // 30000 instead of staying at 10000. The empty weapon list replaces the former one.
        config.Deserialize(Config("""{"waitingForRespawnTime": 999, "weapons": []}"""));

        Assert.Equal(new Vector2(1.5f, -50), config.Gravity);
        Assert.Equal(30000, config.AITimeout);
        // 999 falls short of a full thousand and comes out as 0.
        Assert.Equal(0, config.WaitingForRespawnTime);
        Assert.Null(config.GetWeaponBattleConfig(EntityType.Bazooka));

        // Drops the opening brace of the extra fields to join them to the required ones, so the
        // text must start with a brace and hold at least one field.
        static CommandData Config(string extra) =>
            CommandDataConverter.FromWholeJsonString(
                """{"SCENE_WIDTH": 3000, "SCENE_HEIGHT": 900, "serverBattleTime": 1000, """ + extra[1..],
                "test"
            )!;
    }
}
