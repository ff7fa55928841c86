/*
 * Handles the orders that create, change or remove a building on an asteroid. Orders that take
 * time end in Begin, which starts the work, describes the conveyors and then settles the base,
 * while destroying, moving, switching and reordering act at once. Named finds the base and the
 * building in the request, and NamedOrdinary also keeps the main building and the starbase from
 * being salvaged, destroyed or moved.
 */
namespace Quorvane.Sandbox;

/// <summary>The player's orders about buildings: raising, changing, moving, switching and removing them.</summary>
public sealed class Construction : Feature
{
    [Handles(Cmd.BuildBuilding)]
    static object Build(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var building = new Structure { Id = turn.NextId(), Kind = (Kind)request.Int("type") };
        // A kind without a construction cost cannot be built, so this also turns away numbers that
        // name no building.
        Refusal.Unless(run.Rules.CostOf(building, Work.CONSTRUCTION, building.Kind) is not null, "WRONG_BUILDING_TYPE");
        // The position is read before the building joins the asteroid, so a refused position adds
        // nothing to its list.
        building.Cells = new Placement(turn, run.Asteroid).Read(request.Record("position"), building);
        run.Asteroid.Buildings.Add(building);
        return Begin(turn, run, building, Work.CONSTRUCTION, building.Kind);
    }

    [Handles(Cmd.UpgradeBuilding)]
    static object Upgrade(Turn turn, Request request)
    {
        var (run, building) = Named(turn, request);
        // Standing orders are not checked here, unlike for a change of branch or a salvage;
        // Conveyors in turn accepts orders during an upgrade.
        Refusal.Unless(building.Level < run.Rules[building.Kind].MaxLevel, "MAX_LEVEL_REACHED");
        return Begin(turn, run, building, Work.UPGRADE, building.Kind);
    }

    [Handles(Cmd.ChangeBuildingBranch)]
    static object ChangeBranch(Turn turn, Request request)
    {
        var (run, building) = Named(turn, request);
        var branch = (Kind)request.Int("type");
        Refusal.Unless(run.Rules[building.Kind].BranchesInto(building.Level, branch), "WRONG_BUILDING_TYPE");
        Refusal.Unless(building.Orders.Count == 0, "BUILDING_IS_BUSY");
        return Begin(turn, run, building, Work.CHANGE_BRANCH, branch);
    }

    [Handles(Cmd.SalvageBuilding)]
    static object Salvage(Turn turn, Request request)
    {
        var (run, building) = NamedOrdinary(turn, request);
        Refusal.Unless(building.Orders.Count == 0, "BUILDING_IS_BUSY");
        return Begin(turn, run, building, Work.SALVAGE, building.Kind);
    }

    [Handles(Cmd.DestroyBuilding)]
    static void Destroy(Turn turn, Request request)
    {
        var (run, building) = NamedOrdinary(turn, request);
        // The building goes at once, without a job in the conveyor as a salvage has.
        run.Remove(building);
        run.Settle();
    }

    [Handles(Cmd.MoveBuilding)]
    static void Move(Turn turn, Request request)
    {
        var (run, building) = NamedOrdinary(turn, request);
        var cost = run.Rules.CostOf(building, Work.MOVE, building.Kind) ?? throw new Refusal("BUILDING_IS_BUSY");
        var cells = new Placement(turn, run.Asteroid).Read(request.Record("newPosition"), building);
        // Cells are compared without regard to order, so the same cells listed differently still
        // count as no move. One cell outside the present ones is enough.
        Refusal.Unless(!cells.TrueForAll(building.Cells.Contains), "MOVING_ON_THE_SAME_POSITION");
        // The requirements and the payment come before the cells change, so a refused move leaves
        // the building where it was.
        run.Require(cost);
        foreach (var (resource, amount) in cost.Price)
            turn.Pay(resource, amount, run.Asteroid.Id);
        building.Cells = cells;
    }

    [Handles(Cmd.PauseResumeBuilding)]
    static void Switch(Turn turn, Request request)
    {
        var (run, building) = Named(turn, request);
        Refusal.Unless(run.Rules[building.Kind].IsSwitchable, "WRONG_BUILDING_TYPE");
        run.Switch(building, request.Bool("hasToWork"), "ALREADY_STARTED_STOPPED");
    }

    /// <summary>The queue comes as the ids of its processes, all of them, in their new order.</summary>
    [Handles(Cmd.ChangeBuildingQueue)]
    static void ReorderQueue(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var wanted = request.Longs("queue");
        // The client names processes, but the queue holds ids of buildings, so this map leads from
        // one to the other.
        var waiting = run.Asteroid.Queue.ToDictionary(id => (long)run.Asteroid.Building(id).Process!.Id);
        // Comparing both lists sorted proves that the new order is a pure rearrangement. With 7
        // and 9 waiting, 9, 7 passes, while 9 alone or 9, 9 is refused, so the lookup below finds
        // each id.
        Refusal.Unless(wanted.Order().SequenceEqual(waiting.Keys.Order()), "CONSTRUCTION_QUEUE_IS_BUSY");
        run.Asteroid.Queue = wanted.ConvertAll(id => waiting[id]);
        run.Settle();
    }

    /// <summary>The answer shows the process as it began: the client works out for itself what that sets off.</summary>
    static object Begin(Turn turn, BaseRun run, Structure building, Work work, Kind result)
    {
        run.Begin(building, work, result);
        var records = new BaseRecords(turn, run.Asteroid);
        // Processes returns lazy queries over the line and the queue. Json.From reads them out
        // here, before Settle can change those lists; after it, the answer would show a later
        // state.
        var answer = Json.From(
            new
            {
                conveyer = records.Processes(),
                building = work == Work.CONSTRUCTION ? records.Building(building) : null,
            }
        );
        run.Settle();
        return answer;
    }

    static (BaseRun Run, Structure Building) Named(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        return (run, run.Asteroid.Building(request.Long("buildingId")));
    }

    static (BaseRun Run, Structure Building) NamedOrdinary(Turn turn, Request request)
    {
        var (run, building) = Named(turn, request);
        Refusal.Unless(building.Kind != Kind.MAIN, "ILLEGAL_MAINBUILDING_OPERATION");
        Refusal.Unless(!building.IsStarbase, "ILLEGAL_STARBASE_OPERATION");
        return (run, building);
    }
}
