/*
 * Checks the arithmetic behind a battle's reward: the level at which the experience bar starts,
 * how far it is filled, and the rounds counted per weapon. The two experience tests first call
 * UseLevels, which replaces the static level table that BattleRewardInfoPopup reads; the weapon
 * test loads the shell configuration and parses a participant's record instead.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

/// <summary>The experience bar of a battle's reward over a small level table.</summary>
public sealed class BattleRewardTests
{
    /// <summary>
    /// Gives levels 1 to 4 the totals 0, 100, 110 and 200. The table is static, so it is emptied
    /// first, or levels from an earlier load would remain above the fourth.
    /// </summary>
    static void UseLevels()
    {
        ConfigLord.LevelDictionary.Clear();
        int[] totals = [0, 100, 110, 200];
        for (var level = 1; level <= totals.Length; level++)
            ConfigLord.LevelDictionary[level] = new LevelConfig(
                CommandData.FromString($$"""{"requirements": {"experience": {{totals[level - 1]}} } }""", "level")!,
                level
            );
        ConfigLord.MaxLevel = totals.Length;
    }

    [Theory]
    [InlineData(99, 10, 1, true)]
    [InlineData(105, 0, 2, false)]
    [InlineData(200, 50, 4, false)]
    [InlineData(250, 10, 4, false)]
    public void The_animation_starts_on_the_level_reached_and_never_beyond_the_top(
        long start,
        long gained,
        int level,
        bool animates
    )
    {
        UseLevels();
        // From 99 a gain of 10 leads to 109 and past level 2's total of 100, so the bar starts on
        // level 1 and moves. No gain, or a start at the top level's 200 or above, leaves nothing
        // to animate.
        BattleRewardInfoPopup.InitXPAdding(start, gained, null, null, null, null);
        Assert.Equal(level, BattleRewardInfoPopup._shownLevel);
        Assert.Equal(animates, BattleRewardInfoPopup.XPAddingInProgress);
    }

    [Fact]
    public void A_level_bar_fills_between_its_totals_and_the_last_one_up_to_the_largest_number()
    {
        UseLevels();
        // Level 2 runs from 100 to 110, so 105 fills half of it, and 110 is already the empty
        // start of level 3. Level 4 has no next total, so int.MaxValue stands in as its end.
        Assert.Equal(0.5f, BattleRewardInfoPopup.GetSliderValue(2, 105));
        Assert.Equal(0f, BattleRewardInfoPopup.GetSliderValue(3, 110));
        Assert.Equal(100f / (int.MaxValue - 200L), BattleRewardInfoPopup.GetSliderValue(4, 300), 1e-9f);
    }

    [Fact]
    public void Used_rounds_are_read_for_the_weapons_shot_with_and_nothing_else()
    {
        ShellConfig.Init();
        var record = CommandData.FromString(
            """{"shootsByType": {"BAZOOKA": 3, "HEALER": 2}, "usedWeapons": {"BAZOOKA": 6, "NUKE": 4}}""",
            "participant"
        )!;
        var fired = new WeaponContainer(record);
        // The healer was shot with but has no used rounds in the record, so it reads 0 rather than
        // being absent. The nuke has used rounds but no shots, so it gets no entry at all.
        Assert.Equal(
            [(EntityType.Bazooka, 3, 6), (EntityType.Healer, 2, 0)],
            fired
                .Weapons.Select(weapon => (weapon.Key, weapon.Value, fired.UsedAmmo[weapon.Key]))
                .OrderBy(row => row.Key)
        );
        Assert.False(fired.UsedAmmo.ContainsKey(EntityType.Nuke));
    }
}
