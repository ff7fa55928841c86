/*
 * Takes orders for factories and acts on jobs that already exist. A job is either an order in a
 * factory's own list or the single process of a building, such as its construction or upgrade.
 * Named finds both sorts from a building and a job id, so pausing and hastening need not tell them
 * apart, while cancelling accepts processes only. Changes to jobs are followed by Settle, which
 * brings the base in line with them.
 */
namespace Quorvane.Sandbox;

/// <summary>Orders for factories, and pausing, hastening and cancelling jobs of either kind.</summary>
public sealed class Conveyors : Feature
{
    /// <summary>Orders are charged at the configured price, without buffs.</summary>
    [Handles(Cmd.Produce)]
    static object Produce(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var factory = run.Asteroid.Building(request.Long("buildingId"));
        var order = new Job
        {
            Id = turn.NextId(),
            Work = Work.NORMAL,
            Result = (Kind)request.Int("type"),
            Count = request.Int("quantity"),
        };
        bool paysForSecond = request.Bool("premiumSlot", false);
        // The whole order is checked before anything is paid or added.
        CheckOrder(run, factory, order, paysForSecond);

        // The price is for one piece, so 5 pieces at 200 minerals cost 1000. The product is taken
        // as long because a large order can pass the range of int.
        foreach (var (resource, amount) in run.Figures.CostOf(factory, order).Price)
            turn.Pay(resource, (long)amount * order.Count, run.Asteroid.Id);
        if (paysForSecond)
            turn.Pay(Estate.Deuterium, run.Rules.SecondOrderPrice, run.Asteroid.Id);
        factory.Orders.Add(order);
        run.Settle();
        return new { conveyer = new BaseRecords(turn, run.Asteroid).Orders(factory) };
    }

    [Handles(Cmd.PauseResumeConveyor)]
    static void Switch(Turn turn, Request request)
    {
        var (run, _, job) = Named(turn, request);
        run.Switch(job, request.Bool("hasToWork"), "CONVEYOR_IS_ALREADY_STARTED_STOPPED");
    }

    [Handles(Cmd.FinishBuilding)]
    [Handles(Cmd.CompleteOneProduction)]
    static void Hasten(Turn turn, Request request)
    {
        var (run, building, job) = Named(turn, request);
        // The price depends on the job as it stands, so it is worked out and paid before the job
        // is finished.
        turn.Pay(Estate.Deuterium, run.Figures.HastePrice(building, job), run.Asteroid.Id);
        run.Finish(building, job);
        run.Settle();
    }

    /// <summary>Nothing is refunded, and orders of factories cannot be called off.</summary>
    [Handles(Cmd.CancelConveyor)]
    static void Cancel(Turn turn, Request request)
    {
        var (run, building, job) = Named(turn, request);
        Refusal.Unless(job.Work != Work.NORMAL, "BUILDING_IS_NOT_UNDER_CONSTRUCTION");
        // A building whose construction is called off disappears. After other work it stays as it
        // was, and only its crew is released.
        building.Process = null;
        if (job.Work == Work.CONSTRUCTION)
            run.Remove(building);
        else
            run.ReleaseCrew(building);
        run.Settle();
    }

    static void CheckOrder(BaseRun run, Structure factory, Job order, bool paysForSecond)
    {
        // A factory takes orders when it has no process or is being upgraded; other work on it
        // blocks them.
        Refusal.Unless(factory.Process is null or { Work: Work.UPGRADE }, "BUILDING_IS_BUSY");
        // The main building makes nothing to order, and LargestOrder gives null for a product that
        // the factory cannot make, so one check refuses both.
        int? largest = factory.Kind == Kind.MAIN ? null : run.Figures.LargestOrder(factory, order.Result);
        Refusal.Unless(largest is not null, "WRONG_PRODUCTION_TYPE");
        Refusal.Unless(order.Count > 0 && order.Count <= largest, "WRONG_QUANTITY");
        // A product can stand in a factory's list once. A further order for another product needs
        // the paid slot while one is running.
        Refusal.Unless(!factory.Orders.Exists(other => other.Result == order.Result), "LINE_IS_FULL");
        Refusal.Unless(paysForSecond || !factory.Orders.Exists(other => other.IsRunning), "WRONG_CONVEYER_USAGE");
        run.Require(run.Figures.CostOf(factory, order));
        run.RequireFree(run.Figures.LoadOf(factory, order));
    }

    /// <summary>A factory holds its own orders, and the main building the processes of all buildings.</summary>
    static (BaseRun Run, Structure Building, Job Job) Named(Turn turn, Request request)
    {
        var run = BaseRun.For(turn, request);
        var holder = run.Asteroid.Building(request.Long("buildingId"));
        long jobId = request.Long("slotId");
        // For the main building, the job is looked up among the processes of all buildings, and
        // the building returned is the one worked on. If main building 1 is asked for the job
        // upgrading building 8, the result is building 8, so callers must use that and not the id
        // in the request.
        if (
            holder.Kind == Kind.MAIN
            && run.Asteroid.Buildings.Find(building => building.Process?.Id == jobId) is { } site
        )
            return (run, site, site.Process!);
        return (run, holder, holder.Orders.Find(order => order.Id == jobId) ?? throw new Refusal("WRONG_SLOT_ID"));
    }
}
