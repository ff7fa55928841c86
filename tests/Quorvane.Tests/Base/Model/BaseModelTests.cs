/*
 * Checks how base records from the server become models, and how those models hold up under
 * updates, buffs and odd values. The constructor loads the configuration, resets the player and
 * takes the first base's record from the sandbox. A test edits that JSON, calls Sync to feed it to
 * the current player, and examines the player's own base. Give adds buffs to the same player, so
 * it works on the models that Sync left there. The configuration tests need no Sync and read the
 * loaded configuration directly.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Base models made from the developed account's record, edited to the cases that a sound server does not send.</summary>
public sealed class BaseModelTests : IDisposable
{
    readonly ConfigRig _rig = new();
    readonly JsonNode _record;

    public BaseModelTests()
    {
        // The configuration has to be in place before the player is reset and a base is read. A
        // failed download stops the test here rather than at some later lookup.
        Assert.True(_rig.Download());
        PlayerModel.Reset("ADA");
        // The test framework makes a new instance for each test, so edits to this record do not
        // reach the next one.
        _record = _rig.Sandbox.Play("ada", developed: true).Ask(Cmd.LoadBasesData)["bases"]![0]!;
    }

    /// <summary>
    /// The main building's record holds the process lines of the whole base, among them the
    /// construction line. The key is spelled as the record has it.
    /// </summary>
    JsonNode Processes => RecordOf(EntityType.MainBuilding)["conveyer"]!;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Every_building_has_the_costs_slots_and_texts_that_its_levels_need()
    {
        Assert.All(
            BasesConfig.Instance.GetBuildingsListCopy(),
            building =>
            {
                Assert.NotNull(BuildingConfig.GetBuildingModificationSlotConfig(building.BuildingType));
                Assert.Equal(building.Name, QuorvaneLocalization.GetBuildingTitle(building.BuildingType));
                // The order must contain the switchable buildings and the main building, and must
                // not contain others.
                Assert.Equal(
                    building.IsSwitchableBuilding || building.BuildingType == EntityType.MainBuilding,
                    BasesConfig.Instance.NormalizationOrder.Contains(building.BuildingType)
                );
                for (var number = building.MinLevel; number <= building.MaxLevel; number++)
                {
                    var level = building.GetLevelConfig(number);
                    Assert.True(level.ProcessCosts[ProcessType.UPGRADE].Points > 0);
                    // Only the main building may have slots without a product.
                    Assert.All(
                        level.ConveyorSlots,
                        slot =>
                            Assert.True(slot.Value.Product != null || building.BuildingType == EntityType.MainBuilding)
                    );
                    Assert.All(
                        level.Branches,
                        branch =>
                            Assert.NotNull(
                                BuildingConfig.GetBuildingModificationProductConfig(
                                    building.BuildingType,
                                    number,
                                    ProcessType.CHANGE_BRANCH,
                                    branch
                                )
                            )
                    );
                    Assert.All(level.BuffConfigs(), buff => Assert.DoesNotContain("PREDICATE", buff.LocalizedTitle));
                }
            }
        );
        // A building's own type counts among its branches.
        Assert.Equal(
            [EntityType.Mine, EntityType.Mine2, EntityType.Mine3],
            BuildingConfig.GetBranches(EntityType.Mine)
        );
        // The price is one for each 60,000 begun, so 60,000 costs 1 and 60,001 already costs 2,
        // while nothing left costs nothing.
        Assert.Equal([0, 1, 2], new long[] { 0, 60_000, 60_001 }.Select(BuildingConfig.GetInstantCompletionPrice));
        // Problems collects what was logged, so a lookup above that quietly fell back to a default
        // shows up here.
        Assert.Empty(_rig.Problems);
    }

    [Fact]
    public void A_level_beyond_the_last_answers_the_last_and_is_logged_once()
    {
        var mine = BuildingConfig.GetBuildingConfig(EntityType.Mine)!;

        // The valid level logs nothing, so the single problem comes from int.MaxValue.
        Assert.Same(mine.GetLevelConfig(mine.MaxLevel), mine.GetLevelConfig(int.MaxValue));
        Assert.Single(_rig.Problems);
    }

    [Fact]
    public void A_process_in_the_lines_first_record_takes_a_place_without_overwriting_another()
    {
        var records = Processes["constructionLine"]!.AsArray();
        // Without its head, the line starts with a building's process at index 0. That process
        // must keep its place, and the next one must go beside it and not over it.
        records.RemoveAt(0);

        var line = Sync().ConstructionLine;

        Assert.Equal(
            records.Select(record => (long)record!["buildingId"]!),
            [line.GetBuildingInLine(0), line.GetBuildingInLine(1)]
        );
    }

    [Fact]
    public void A_sync_keeps_the_objects_takes_a_new_branch_and_leaves_conveyors_following_buffs()
    {
        // These references are taken before the second Sync on purpose. The checks at the end read
        // the same objects, so they fail if the update replaces the models instead of changing
        // them.
        var home = Sync();
        var mine = home.GetBuildingByType(EntityType.Mine)!;
        var upgrade = home.GetBuildingByType(EntityType.Laboratory2)!.CurrProcessConveyor!;
        var starbase = home.Starbase!;
        (RecordOf(EntityType.Mine)["level"], RecordOf(EntityType.Mine)["buildingType"]) = (5, (int)EntityType.Mine3);
        _record["buildings"]!.AsArray().Remove(RecordOf(EntityType.Starbase));

        Sync();
        // The buff comes after the second Sync, which destroyed the model it received. The old
        // conveyor reaches 200 only if it still listens to buffs after that.
        Give("/BASE_ID/*/BUILDING_ID/*/BUILDING_TYPE/MAIN/PRODUCT_TYPE/*/CONSTRUCTION_SLOT/PERFORMANCE/", 1);

        Assert.Equal((EntityType.Mine3, 5, 1), (mine.BuildingType, mine.Level, mine.WorkerConsumption));
        Assert.Equal(200, upgrade.Performance);
        Assert.False(home.ContainsBuilding(starbase.Id));
        Assert.Null(home.Starbase);
    }

    [Fact]
    public void A_mere_description_of_the_players_base_leaves_its_full_model_as_it_was()
    {
        var home = Sync();
        // Copied as plain values now, because home itself is the object that must not change.
        var (name, buildings) = (home.Name, home.Buildings.Count);
        var description = BaseModelDeserializer.CreateFromDiplomacy(
            DomainRig.Json($$"""{"id": {{home.Id}}, "name": "Elsewhere", "location": {"lng": 3, "lat": 4} }"""),
            PlayerModel.Current.Id,
            ObtainedAccessLevel.FULL_CONTROLL,
            0
        );

        // The description has the same id as the full base but carries no buildings. Neither
        // adding it nor destroying it may touch the full model.
        PlayerModel.Current.AddOrUpdateBase(description);
        description.Destroy();

        Assert.Equal((name, buildings), (home.Name, home.Buildings.Count));
        // Equal counts would prove little if the base had no buildings to lose.
        Assert.NotEqual(0, buildings);
    }

    [Fact]
    public void A_building_that_claims_no_id_is_given_no_process_not_even_the_minings_at_the_head_of_the_line()
    {
        var head = Processes["constructionLine"]!.AsArray()[0]!;
        // Now the record and the building asked for both have -1, so a plain comparison of ids
        // would match them. The result must still be null, because -1 means no building.
        head["buildingId"] = -1;

        var taken = ConveyorModelDeserializer.GetBuildingConveyorFromMainBuildingConveyors(
            DomainRig.Json(Processes.ToJsonString()),
            -1,
            Sync().Id,
            0,
            PlayerModel.Current.Id,
            EntityType.MainBuilding,
            1
        );

        Assert.Null(taken);
    }

    [Fact]
    public void A_factory_that_grows_keeps_its_orders_at_the_new_levels_rate()
    {
        var factory = (FactoryBuildingModel)Sync().GetBuildingByType(EntityType.RocketPlant)!;
        var before = factory.GetProducingConveyor(EntityType.SuperBazooka)!;
        // Saved before the level changes. The conveyor is looked up again by its id afterwards,
        // since the old reference need not be the one the factory then holds.
        var (id, points, rate) = (before.Id, before.CompletedPoints, before.Performance);

        factory.LevelUp();

        // The factory has three conveyors after the step, and only the one with the order is
        // assigned.
        Assert.Equal((3, 1), (factory.ConveyorsCount, factory.AssignedConveyorsCount));
        Assert.Equal(points, factory.GetProducingConveyor(id)!.CompletedPoints);
        Assert.True(factory.GetProducingConveyor(id)!.Performance > rate);
    }

    [Theory]
    [InlineData(EntityType.Mine, EntityType.Mine3)]
    [InlineData(EntityType.RocketPlant, EntityType.RocketPlant)]
    [InlineData(EntityType.Starbase, EntityType.Starbase)]
    public void A_branch_with_no_configuration_leaves_the_building_whole_and_a_sound_one_is_told_once(
        EntityType type,
        EntityType sound
    )
    {
        var building = (BuildingModel)Sync().GetBuildingByType(type)!;
        var before = (building.BuildingType, building.Level, building.CurrentProcessType, building.StoredCategories);
        var conveyors = (building as FactoryBuildingModel)?.ConveyorsCount;
        // Attached after Sync, so it counts only the notices of the branch changes.
        var notices = new NoticeCounter(building);

        // SuperBazooka is a product and no building, so there is no configuration for it. The
        // change must fail before it alters anything, because type, level, process, stores,
        // conveyors and notices are all compared afterwards.
        Assert.Throws<ArgumentException>(() => building.ChangeBranch(EntityType.SuperBazooka));

        Assert.Equal(
            before,
            (building.BuildingType, building.Level, building.CurrentProcessType, building.StoredCategories)
        );
        Assert.Equal(conveyors, (building as FactoryBuildingModel)?.ConveyorsCount);
        Assert.Equal(0, notices.Count);

        building.ChangeBranch(sound);

        // Changing to a branch raises the level by one, even where the branch is the building's
        // present type, as for the rocket plant and the starbase.
        Assert.Equal((sound, before.Level + 1), (building.BuildingType, building.Level));
        Assert.Equal(1, notices.Count);
    }

    [Fact]
    public void Rates_and_intervals_that_buffs_bring_to_zero_do_no_harm()
    {
        _record["index"] = 9;
        // A last update far in the past makes spoiling overdue, so the update below has to deal
        // with the interval of zero.
        _record["spoilInfo"]!["lastUpdateTime"] = -1_000_000;
        _record["movementStorage"]!["movement"]!["maneuver"] = JsonNode.Parse(
            """{"initialSpeed": 7, "initialBearing": 30, "accelerated": false, "phases": {}}"""
        );
        var home = Sync();
        // A multiplier of -1 takes away the whole rate, and the next line does the same to the
        // spoil interval. Both are values that later calculations could divide by.
        Give("/BASE_ID/*/BUILDING_ID/*/BUILDING_TYPE/MAIN/PRODUCT_TYPE/*/CONSTRUCTION_SLOT/PERFORMANCE/", -1);
        Give("/BASE_ID/*/SPOIL_INTERVAL/", -1);
        var minerals = home.EntitiesCountOnBase(EntityType.Minerals);

        SpoilingController.Update(home);
        AutoPausingController.Update(home, force: true);

        Assert.Equal(minerals, home.EntitiesCountOnBase(EntityType.Minerals));
        // With no phases the manoeuvre stays at its initial speed and bearing.
        Assert.Equal((7, 30), (home.Movement.CurrSpeed, home.Movement.CurrBearing));
        // At a rate of zero the work would never end. The estimate must still be a positive
        // number, and half of the largest long leaves room to add another time without overflow.
        Assert.InRange(
            home.GetBuildingByType(EntityType.Laboratory2)!.CurrProcessConveyor!.EstimatedCompletionTime,
            1,
            long.MaxValue / 2
        );
    }

    [Fact]
    public void A_manoeuvre_steps_through_its_phases_and_draws_energy_by_its_own_bases_buffs()
    {
        // Phases and steps are listed out of order on purpose: speedUp stands first but ends last,
        // and the steps come as 300, 100, 200. Reading them in the order of the text would give
        // wrong values.
        _record["movementStorage"]!["movement"]!["maneuver"] = JsonNode.Parse(
            """
            {"initialSpeed": 10, "initialBearing": 350, "accelerated": false, "phases": {
              "speedUp": {"speed": 40, "bearing": 20, "endTime": 9000000000000002, "steps": {}},
              "turning": {"speed": 10, "bearing": 20, "endTime": 9000000000000001, "steps": {"300": {"bearing": 20}, "100": {"bearing": 0}, "200": {"speed": 11}}}}}
            """
        );
        var home = Sync();
        var maneuver = home.Movement.CurrManeur!;
        (int, int) At(long time)
        {
            maneuver.GetBearingSpeed(time, out var speed, out var bearing);
            return (speed, bearing);
        }
        Give($"/BASE_ID/{home.Id}/MANEUVER/ENERGY_CONSUMPTION/", 4);

        // At 50 the first step's bearing of 0 already holds. A step counts only once its time has
        // passed, so 200 still gives speed 10 and 201 gives 11, with the bearing kept from the
        // step before. At 1000 the values of step 200 still stand, and after both phases the one
        // that ends last gives 40 and 20.
        Assert.Equal(
            [(10, 0), (10, 0), (11, 0), (11, 0), (40, 20)],
            new[] { 50, 200, 201, 1000, long.MaxValue }.Select(At)
        );
        // From 350 to 20 the short way is 30 across zero, and the shift has a minus sign. The buff
        // names this base's id, and its 4 comes on top of a consumption of 1.
        Assert.Equal((-30, 5), (maneuver.BearingShift, maneuver.EnergyConsumption));
    }

    /// <summary>
    /// The multiplier is a share added to the normal value: 1 doubles it and -1 brings it to zero.
    /// The predicate is a path that selects what the buff applies to, with stars for parts that may
    /// be anything.
    /// </summary>
    static void Give(string predicate, float multiplier) =>
        BuffsController
            .GetBuffsControllable(PlayerModel.Current.Id)!
            .AddBuff(
                new(
                    new BuffConfig(new CommandData().With("predicate", predicate).With("multiplier", multiplier)),
                    null,
                    null
                )
            );

    /// <summary>
    /// Returns the node inside the record, so writing to it changes what the next Sync reads. It
    /// searches by the type now stored, so a building whose type was overwritten is no longer found
    /// under the old one, and First throws if there is none.
    /// </summary>
    JsonNode RecordOf(EntityType type) =>
        _record["buildings"]!.AsArray().First(building => (int)building!["buildingType"]! == (int)type)!;

    IReadonlyBaseModel Sync()
    {
        var received = BaseModelDeserializer.Create(DomainRig.Json(_record.ToJsonString()), PlayerModel.Current.Id, 0);
        PlayerModel.Current.AddOrUpdateBase(received);
        // The received model only carries the data. Destroying it here shows that the player's
        // base does not depend on it, which is why the player's own base is returned.
        received.Destroy();
        return PlayerModel.Current.Bases[0];
    }
}
