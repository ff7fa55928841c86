/*
 * Plays building, production, energy, storage, flight and outposts by sending the client's own
 * commands to the sandbox and reading the results from the client's model. Each test starts a game
 * on a prepared account, sends commands, lets them be answered with Settle or lets game time run
 * with Advance, and asserts exact figures. Most then end in ShouldAgree, whose number of seconds
 * widens the room for minerals that the client has yet to credit. The expected figures rest on
 * what the Newcomer and Developed accounts hold at the start.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Dev;
using Quorvane.Sandbox;
using static Quorvane.Client.Base.BuildingModificationConveyorController;

namespace Quorvane.Tests;

/// <summary>The base economy played through the client's model, against the sandbox.</summary>
public class EconomyJourneys
{
    static long Me => PlayerModel.Current.Id;
    /// <summary>
    /// Looked up at each use, so after a relogin it reads the model of that moment. Minerals and
    /// Deuterium go through it too.
    /// </summary>
    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];
    static int Minerals => Home.EntitiesCountOnBase(EntityType.Minerals);
    static int Deuterium => Home.EntitiesCountOnBase(EntityType.Deuterium);

    [IsolatedFact]
    public void A_building_is_paid_for_rises_by_itself_and_is_there_at_the_next_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var (minerals, energy) = (Minerals, Home.EnergyGeneration);

        SendBuildBuilding(Home.Id, Me, EntityType.PowerPlant, [new(3, 0)], null);
        game.Settle();
        var plant = Home.Buildings[^1];
        Assert.Equal((0, ProcessType.CONSTRUCTION), (plant.Level, plant.CurrentProcessType));
        // Minerals keep coming in while the game settles, which can hide a little of the price, so
        // the drop is held to a range.
        Assert.InRange(minerals - Minerals, 95, 100);

        // With the load of base data ignored, the level and the 20 energy checked ten seconds
        // later must come from the client's own work and not from a fresh copy. The relogin below
        // then shows that the server has the building as well.
        game.Server.Faults.Ignore(Cmd.LoadBasesData);
        game.Advance(10);
        Assert.Equal((1, energy + 20), (plant.Level, Home.EnergyGeneration));
        game.ShouldAgree(15);

        game.Relogin();
        Assert.Equal(1, Home.GetBuildingById(plant.Id)!.Level);
        game.ShouldAgree(5);
    }

    [IsolatedFact]
    public void A_full_line_queues_and_the_reordered_head_starts_when_a_crew_is_free()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The science is granted on the server alone, so the relogin has to bring it to the
        // client. The buildings are looked up after that, to belong to the model in use.
        game.Server.With(game.Player.Name, turn => Sciences.Grant(turn, "queue", 2));
        game.Relogin();
        var (mine, plant, habitat) = (The(EntityType.Mine), The(EntityType.PowerPlant), The(EntityType.Habitat));
        var line = Home.ConstructionLine;

        foreach (var building in new[] { mine, plant, habitat })
            SendUpgradeBuilding(building.Id, Home.Id, Me, null);
        game.Settle();
        Assert.Equal(
            (mine.Id, plant.Id, habitat.Id),
            (line.GetBuildingInLine(0), line.GetBuildingInQueue(0), line.GetBuildingInQueue(1))
        );

        // Turns the queue from plant, habitat into habitat, plant, so when the mine is done the
        // habitat takes the free place and the plant moves to the head.
        ConstructionLineController.SendSwapItemsInQueue(0, 1, Home.Id, Me, null);
        game.Advance(35);
        Assert.Equal((2, habitat.Id, plant.Id), (mine.Level, line.GetBuildingInLine(0), line.GetBuildingInQueue(0)));
        // A queued upgrade already has its conveyor but must not gather points while it waits.
        Assert.Equal(0, plant.CurrProcessConveyor!.CompletedPoints);
        game.ShouldAgree(40);
    }

    [IsolatedFact]
    public void An_upgrade_is_paused_resumed_cancelled_and_finished_for_deuterium()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var main = Home.MainBuilding!;
        SendUpgradeBuilding(main.Id, Home.Id, Me, null);
        game.Advance(5);
        var work = main.CurrProcessConveyor!;

        SendPauseResumeConveyor(work.Id, main.Id, Home.Id, Me, resume: false, null);
        // Far longer than the work itself, so a pause that failed on either side would let the
        // upgrade finish.
        game.Advance(200);
        Assert.Equal(game.OnServer(turn => Estate.Of(turn)[0].Main().Process!.Points), work.CompletedPoints);
        SendPauseResumeConveyor(work.Id, main.Id, Home.Id, Me, resume: true, null);
        game.Advance(10);
        // Only the 5 seconds before the pause and the 10 after it count as work, about 15 in all,
        // with about 70 left.
        Assert.InRange(work.RemainingTime, 69_000, 71_000);

        SendCancelConveyor(work.Id, main.Id, Home.Id, Me, null);
        game.Settle();
        Assert.Equal(
            (1, ProcessType.NORMAL, 0),
            (main.Level, main.CurrentProcessType, Home.ConstructionLine.BuildingsInLineCount)
        );

        SendUpgradeBuilding(main.Id, Home.Id, Me, null);
        game.Settle();
        // The price goes by the started minute, so the finish follows straight after a new order,
        // with nearly all of its time, about 85 seconds, still to run.
        SendFinishBuildingInstantly(main.Id, Home.Id, Me, null);
        game.Settle();
        Assert.Equal((2, 98), (main.Level, Deuterium));
        game.ShouldAgree(220);
    }

    [IsolatedFact]
    public void Buildings_change_branch_move_and_are_salvaged_for_their_payback()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Clears work in progress so that the orders below meet idle buildings. ToList fixes the
        // choice first, since finishing a building clears the very conveyor that the filter reads.
        foreach (var busy in Home.Buildings.Where(building => building.CurrProcessConveyor != null).ToList())
            SendFinishBuildingInstantly(busy.Id, Home.Id, Me, null);
        game.Settle();
        // Looked up before the change of branch, after which the plant has another type and would
        // not be found under this one.
        var (plant, market, warehouse) = (
            The(EntityType.PowerPlant),
            The(EntityType.Market),
            The(EntityType.Warehouse)
        );

        SendChangeBranch(plant.Id, Home.Id, Me, EntityType.PowerPlantSolar, null);
        SendMoveBuilding(Home.Id, Me, market.Id, [new(2, 3)], null);
        SendSalvageBuilding(warehouse.Id, Home.Id, Me);
        game.Settle();
        Assert.Equal([new HexCoo(2, 3)], market.Positions!);

        // Worked out while the warehouse still stands, as its level and id go into it.
        var payback = BuildingConfig
            .GetSalvagePayback(warehouse.Level, EntityType.Warehouse, warehouse.Id, Home.Id, Me)
            .GetQuantityInEntityType(EntityType.Minerals);
        // Stops half a second short of the end, so that little income falls between the two
        // readings of minerals. The range below allows two seconds of it: 3600 an hour divided by
        // 1800 is 2.
        game.Advance(warehouse.CurrProcessConveyor!.RemainingTime / 1000.0 - 0.5);
        var before = Minerals;
        game.WaitUntil(() => !Home.ContainsBuilding(warehouse.Id), "the warehouse to go");
        Assert.InRange(Minerals - before, payback, payback + Home.MineralsIncomePerHour / 1800);
        Assert.InRange(payback, 570, 580);

        game.Advance(plant.CurrProcessConveyor!.RemainingTime / 1000.0 + 2);
        Assert.Equal((EntityType.PowerPlantSolar, 5, 0), (plant.BuildingType, plant.Level, plant.WorkerConsumption));
        game.ShouldAgree(300);
    }

    [IsolatedFact]
    public void Ordered_products_arrive_with_their_sound()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);

        FactoryController.SendProduce(The(EntityType.Academy).Id, Home.Id, 0, Me, EntityType.Worker, 2, false, null);
        // None of the two workers may be there after 19 seconds, and both must be within the next
        // two: the order arrives as a whole.
        game.Advance(19);
        Assert.Equal(20, Home.EntitiesCountOnBase(EntityType.Worker));
        game.WaitUntil(() => Home.EntitiesCountOnBase(EntityType.Worker) == 22, "the workers", seconds: 2);

        // Checked right after the wait, while the sound's source is still among the active ones.
        Assert.Contains(SoundModel.Instance.ActiveAudioSources, emitter => emitter.Name.EndsWith("conveyer_finish"));
        game.Settle();
        game.ShouldAgree(25);
    }

    [IsolatedFact]
    public void An_order_that_the_tick_delivers_before_the_answer_to_hastening_it_is_delivered_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var academy = (FactoryBuildingModel)The(EntityType.Academy);
        FactoryController.SendProduce(academy.Id, Home.Id, 0, Me, EntityType.Worker, 3, false, null);
        game.Settle();
        var order = academy.Conveyors[0].Id;

        FactoryController.SendCompleteOneProduction(academy.Id, Home.Id, Me, order, null);
        // Stands in for the tick: it delivers the order in the client after the request has gone
        // out and before Settle lets the answer in. A second delivery on that answer would give 26
        // workers instead of 20 + 3.
        FactoryController.FinishFactoryConveyor(academy, order);
        game.Settle();

        Assert.Equal((23, 99), (Home.EntitiesCountOnBase(EntityType.Worker), Deuterium));
        game.ShouldAgree(5);
    }

    [IsolatedFact]
    public void Without_the_reactor_consumers_pause_in_the_configured_order_and_come_back_with_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var reactor = The(EntityType.PowerPlantAntimatter);
        // A function and not a list, so each call reads the pauses anew.
        List<EntityType> Paused() =>
            [
                .. Home
                    .Buildings.Where(building => building is IAutoPausable { AutoPaused: true })
                    .Select(building => building.BuildingType),
            ];

        ManualPausingController.SendPauseResumeBuilding(Home.Id, reactor.Id, Me, notPaused: false, null);
        game.Advance(2);
        Assert.Contains(EntityType.StarbaseSupport2, Paused());
        Assert.DoesNotContain(EntityType.Habitat, Paused());
        // Bounds the pausing from both sides: enough consumers stop to end the shortage, but not
        // so many that much energy lies idle.
        Assert.InRange(Home.FreeEnergy, 0, 10);
        game.ShouldAgree(5);

        ManualPausingController.SendPauseResumeBuilding(Home.Id, reactor.Id, Me, notPaused: true, null);
        game.Advance(2);
        Assert.Empty(Paused());
        game.ShouldAgree(10);
    }

    [IsolatedFact]
    public void Minerals_accrue_up_to_the_capacity_and_an_excess_spoils()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var capacity = Home.GetStorageCapacity(EntityCategory.Resource);
        // Sets the stock on the server and syncs, so that both sides go on from the same count.
        void Hold(int count)
        {
            game.Server.With(game.Player.Name, turn => Estate.Of(turn)[0].Stock["MINERALS"] = count);
            game.Sync();
        }

        Hold(capacity - 60);
        game.Advance(10);
        // The gap of 60 shrinks by 24 to 33 in ten seconds. At that pace the next twenty would
        // pass the capacity, so the check after them shows that income stops there.
        Assert.InRange(capacity - Minerals, 27, 36);
        game.Advance(20);
        Assert.InRange(Minerals, capacity, capacity + 3);

        Hold(capacity + 5000);
        game.Advance(120);
        // Two minutes are two spoiling cycles, which take about 197 of the 5000 above capacity.
        // ShouldAgree(0) then leaves no room beyond its fixed slack.
        Assert.Equal(capacity + 4803, Minerals, tolerance: 1f);
        game.ShouldAgree(0);
    }

    [IsolatedFact]
    public void A_manoeuvre_draws_energy_until_it_ends()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var free = Home.FreeEnergy;

        // Sent as a bare command, so the sync after it fetches the manoeuvre into the client's
        // model.
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.OortMakeManeuver)
                .With("baseId", Home.Id)
                .With("speed", 10)
                .With("bearing", 340)
        );
        game.Sync();
        game.Advance(11);
        // Partway through, speed and bearing lie short of the ordered 10 and 340 and 2 energy is
        // held. Another 11 seconds reach both targets and give the energy back.
        Assert.Equal((free - 2, 5, 350), (Home.FreeEnergy, Home.Movement.CurrSpeed, Home.Movement.CurrBearing));
        game.ShouldAgree(15);

        game.Advance(11);
        Assert.Equal((free, 10, 340), (Home.FreeEnergy, Home.Movement.CurrSpeed, Home.Movement.CurrBearing));
        game.ShouldAgree(25);
    }

    [IsolatedFact]
    public void An_outpost_is_supplied_renamed_improved_extended_and_given_up()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var outpost = PlayerModel.Current.Bases[1];
        // Kept from before the extension, which must add seven days to it.
        var expiry = outpost.ExpirationTime;

        AppService.BaseService.BaseTransportResources(
            Home.Id,
            outpost.Id,
            [new(EntityType.Bazooka, 100)],
            improved: false,
            tax: 0
        );
        BaseClient.ChangeAsteroidType(outpost.Id, BaseType.SECONDARY_PREMIUM_1);
        game.Settle();
        BaseClient.Instance!.SendChangeAsteroidName("Vesper", outpost.Id, null);
        BaseController2.ExtendLifeTime(outpost.Id, null);
        game.Settle();
        // The 129 bazookas include the 100 sent from the first base.
        Assert.Equal(
            ("Vesper", BaseType.SECONDARY_PREMIUM_1, expiry + 7 * Spans.Day, 129),
            (outpost.Name, outpost.Type, outpost.ExpirationTime, outpost.EntitiesCountOnBase(EntityType.Bazooka))
        );

        BaseController2.SendDestroyAsteroid(outpost.Id, null);
        game.Settle();
        game.ShouldAgree(5);
        // Giving up the outpost takes effect with a delay, so the count of bases is read only
        // after a little over ten minutes.
        game.Advance(TimeSpan.FromMinutes(10.2));
        Assert.Equal(1, PlayerModel.Current.BasesCount);
    }

    [IsolatedFact]
    public void An_allys_base_can_be_inspected_and_a_refusal_changes_nothing()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        List<bool> answers = [];

        // The callbacks add their results to one list, so it shows both the outcomes and the order
        // of the answers.
        BaseController2.SendInspectBase("LYRA", isAlien: false, answers.Add);
        BaseController2.SendInspectBase("NOBODY", isAlien: false, answers.Add);
        game.Settle();

        var visited = PlayerModel.GetPlayer("LYRA")!.Bases[0];
        Assert.Equal([true, false], answers);
        Assert.Equal((4, false), (visited.MainBuilding!.Level, visited.FullControl));
        Assert.True(visited.FreeEnergy > 0 && visited.MineralsIncomePerHour > 0, $"{visited}");
        Assert.Null(PlayerModel.GetPlayer("NOBODY"));
    }

    /// <summary>
    /// Searches the first base by its present types. An account without such a building gives null
    /// despite the !, and the test fails where the result is first used.
    /// </summary>
    static IReadonlyBuildingModel The(EntityType type) => Home.GetBuildingByType(type)!;
}
