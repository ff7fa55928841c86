/*
 * Checks that generals stay consistent through syncs, learning, hunger and training. Most tests go
 * through DomainRig.SyncGenerals and read the ship's minibotLimit, which is the ship's configured
 * health plus the buffs in force, so a lost or doubled buff shows up as a wrong number. The base
 * figure is 110: 100 for the scout and 10 for ARMOUR at level 1.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class GeneralTests
{
    [Fact]
    public void A_sync_keeps_known_records_drops_missing_ones_and_leaves_no_ship_behind()
    {
        var rig = new DomainRig();
        var generals = rig.SyncGenerals(GeneralRecord(5), GeneralRecord(3));
        // The list is ordered by id, so generals[0] is general 3, which the next sync keeps, and
        // generals[1] is general 5, which it drops. The ships are taken now because the sync
        // replaces them.
        var (kept, replacedShip, droppedShip) = (generals[0], generals[0].ship, generals[1].ship);
        var temporary = new LordInfo(GeneralRecord(3, minibots: 80), rig.Player.Id);

        PlayerModelDeserializer.UpdateGenerals(rig.Player, [temporary]);
        // The path matches any ship, and the buff is added after the sync. A ship still attached
        // to the player's buffs would get the 9, so a shield of 0 shows that the three old ships
        // are detached.
        rig.Player.Buffs.AddBuff(
            BuffFormulaTests.Made("/BASE_ID/*/LORD_ID/*/LORD_TYPE/*/SHIP_TYPE/*/SHIELD/", addition: 9)
        );

        Assert.Same(kept, Assert.Single(rig.Player.OwnLords));
        Assert.Equal((80, 9), (kept.ship.minibotCurrent, kept.ship.Shield));
        Assert.All([replacedShip, droppedShip, temporary.ship], ship => Assert.Equal(0, ship.Shield));
        Assert.DoesNotContain(rig.Player.Buffs.GetBuffs(), buff => buff.Descriptor is LordDescriptor { LordId: 5 });
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void After_a_sync_the_general_still_relays_its_ship_and_pays_for_skills_from_its_own_points()
    {
        var rig = new DomainRig();
        rig.SyncGenerals(GeneralRecord(1));
        // The second sync gives the general a new ship. The single notice below shows that it
        // listens to that ship, and does so once.
        var general = rig.SyncGenerals(GeneralRecord(1))[0];
        var notices = new NoticeCounter(general);

        ((ShipModel)general.ship).SetWeapon(0, EntityType.Bazooka, 4);
        Assert.Equal(1, notices.Count);

        // The frigate's 200 plus ARMOUR's 10 make 210, and 3 points less 2 leave 1. ARMOUR's next
        // level costs 2, hence isExpensive.
        general.LearnSkill(general.GetSkill(TreeSkillCategory.PILOT, "PILOT_SKILL_2"));
        Assert.Equal(
            (ShipType.FRIGATE, 210, 1),
            (general.ship.shipType, general.ship.minibotLimit, general.freeSkillPoints)
        );
        Assert.True(general.GetSkill(TreeSkillCategory.LEADERSHIP, "ARMOUR").isExpensive);
    }

    [Fact]
    public void A_new_skill_level_replaces_the_old_one_and_a_premium_ship_brings_its_own_statistics()
    {
        var general = new DomainRig().SyncGenerals(GeneralRecord(1))[0];

        general.LearnSkill(general.GetSkill(TreeSkillCategory.LEADERSHIP, "ARMOUR"));
        Assert.Equal(125, general.ship.minibotLimit);

        // The premium scout brings 150 in place of 100, and ARMOUR's 25 stays on top: 175.
        general.MakeShipPremium();
        Assert.Equal((true, 175), (general.IsShipPremium, general.ship.minibotLimit));
    }

    [Fact]
    public void A_hungry_general_loses_only_its_own_skill_buffs_until_it_is_fed()
    {
        var rig = new DomainRig();
        var generals = rig.SyncGenerals(GeneralRecord(1), GeneralRecord(2));
        var hungry = generals[0];
        Assert.Equal(1000, hungry.ConsumptionRemainingTime);

        // Just over the 1000 ms that were left. The skill buffs go when
        // UpdateHungryStatusForSkills runs.
        hungry.UpdateMicrochipsConsumption(1.001f);
        hungry.UpdateHungryStatusForSkills();
        Assert.Equal([100, 110], generals.Select(general => general.ship.minibotLimit));
        // A full rebuild must respect the hunger too and not hand ARMOUR back to the first
        // general.
        BuffsController.UpdateBuffs(rig.Player.Id);
        Assert.Equal([100, 110], generals.Select(general => general.ship.minibotLimit));

        hungry.ResetMicrochipsConsumption();
        Assert.Equal([110, 110], generals.Select(general => general.ship.minibotLimit));
    }

    [Fact]
    public void Feeding_a_general_whom_a_refresh_marked_hungry_does_not_double_its_buffs()
    {
        var rig = new DomainRig();
        var general = rig.SyncGenerals(GeneralRecord(1))[0];
        PlayerModelDeserializer.UpdateGenerals(
            rig.Player,
            [new LordInfo(GeneralRecord(1, microchips: 1), rig.Player.Id)]
        );

        // If the refresh had left the skill's buff in place, feeding would add a second one and
        // the limit would be 120.
        general.ResetMicrochipsConsumption();

        Assert.Equal(110, general.ship.minibotLimit);
    }

    [Fact]
    public void A_general_leaves_training_on_the_base_where_it_trained()
    {
        // Base 42 differs from GeneralRecord's default of 7, so a position that fell back to the
        // default would fail.
        var general = new DomainRig().SyncGenerals(GeneralRecord(1, baseId: 42))[0];

        general.StartTraining(2, 0);
        Assert.False(general.ConsumesMicrochips);
        general.CancelTraining();

        Assert.Equal((LordsPositionType.BASE, 42), (general.position.Type, general.position.BaseId));
        Assert.True(general.ConsumesMicrochips);
    }

    [Fact]
    public void A_general_with_an_unconfigured_level_ship_and_skill_can_still_be_shown()
    {
        var rig = new DomainRig();
        // Level 99, the TITAN and RETIRED are missing from the rig's rules. The record is changed
        // before SyncGenerals builds the general from it, so the gaps are met while reading:
        // figures fall to 0 and the unknown skill is logged instead of thrown.
        var record = GeneralRecord(1);
        record.SetInt("level", 99);
        record.GetCommandData("ship").SetInt("shipType", (int)ShipType.TITAN);
        record.GetCommandData("skills").GetCommandData("LEADERSHIP").GetRecords("data")[0].SetString("name", "RETIRED");

        var general = rig.SyncGenerals(record)[0];

        Assert.Equal(
            (0, 0L, 0f),
            (general.ConsumptionPerHour, general.ConsumptionRemainingTime, general.LevelupProgress)
        );
        // A limit of 0 does not count as being low on minibots.
        Assert.Equal((0, false), (general.ship.minibotLimit, general.IsLowOnMinibots));
        Assert.Equal(0, general.leadershipSkills.SpentSkillPoints);
        Assert.False(general.leadershipSkills.skills[0].IsLearnable);
        Assert.Contains("Lord has learned skill that doesnt exist in configs", rig.Errors);
    }
}
