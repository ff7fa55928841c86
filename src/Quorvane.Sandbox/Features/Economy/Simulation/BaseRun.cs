namespace Quorvane.Sandbox;

/// <summary>One base at work: it jumps from each event to the next, where the client gets there frame by frame.</summary>
public sealed class BaseRun
{
    readonly Turn _turn;
    readonly LoadShedding _shedding;
    readonly Storehouse _store;

    public BaseRun(Turn turn, Asteroid asteroid)
    {
        (_turn, Asteroid) = (turn, asteroid);
        Figures = new BaseFigures(turn, asteroid);
        _shedding = new LoadShedding(asteroid, Figures);
        _store = new Storehouse(asteroid, Figures);
    }

    public Asteroid Asteroid { get; }
    public BaseFigures Figures { get; }
    public EconomyRules Rules => Figures.Rules;

    /// <summary>When the next job or manoeuvre ends, if the rates stay as they are.</summary>
    public long? NextCompletion =>
        RunningJobs().Select(running => EndOf(running.Building, running.Job)).Append(Asteroid.Maneuver?.EndTime).Min();

    /// <summary>The player's own base that a request names.</summary>
    public static BaseRun For(Turn turn, Request request, string key = "baseId")
    {
        long id = request.Long(key);
        return new(
            turn,
            turn.State<EstateState>().Bases.Find(asteroid => asteroid.Id == id) ?? throw new Refusal("BASE_NOT_FOUND")
        );
    }

    public void RunUntil(long time)
    {
        // Other features may have changed buffs or stock since the base last ran.
        Settle();
        while (Asteroid.RunUpTo < time)
        {
            long next = new[] { time, NextCompletion, _store.NextSpoiling }.Min()!.Value;
            Pass(Math.Max(next - Asteroid.RunUpTo, 0));
            _store.Spoil(Asteroid.RunUpTo);
            FinishWhatIsDue();
            Settle();
        }
    }

    /// <summary>Gives free crews to the queue and balances energy and workers; every change of a base ends with this.</summary>
    public void Settle()
    {
        do
        {
            while (StartHeadOfQueue()) { }
            _shedding.Balance();
        } while (StartHeadOfQueue());
    }

    /// <summary>Charges a process and gives it a crew, or a place in the queue while none is free.</summary>
    public void Begin(Structure building, Work work, Kind result)
    {
        Refusal.Unless(building.Process is null, "BUILDING_IS_BUSY");
        Require(Rules.CostOf(building, work, result) ?? throw new Refusal("WRONG_BUILDING_TYPE"));
        var job = new Job
        {
            Id = _turn.NextId(),
            Work = work,
            Result = result,
            Queued = Asteroid.Queue.Count > 0 || Asteroid.Line.Count >= Figures.LineCapacity,
        };
        if (job.Queued)
            Refusal.Unless(Asteroid.Queue.Count < Figures.QueueCapacity, "QUEUE_IS_FULL");
        else
            RequireFree(Figures.LoadOf(building, job));

        foreach (var (resource, amount) in Figures.PriceOf(building, job))
            _turn.Pay(resource, amount, Asteroid.Id);
        building.Process = job;
        (job.Queued ? Asteroid.Queue : Asteroid.Line).Add(building.Id);
    }

    public void Finish(Structure building, Job job)
    {
        switch (job.Work)
        {
            case Work.NORMAL:
                Asteroid.Add(job.Result, job.Count);
                building.Orders.Remove(job);
                break;
            case Work.SALVAGE:
                foreach (var (resource, amount) in Figures.Payback(building))
                    _turn.Estate.Add(_turn, resource, amount, Asteroid.Id);

                // The client hands the crew on while the ruin still stands, and so still counts.
                ReleaseCrew(building);
                Remove(building);
                break;
            default:
                (building.Kind, building.Level, building.Process) = (job.Result, building.Level + 1, null);
                Figures.RenewBuffs();
                ReleaseCrew(building);
                break;
        }
    }

    /// <summary>Pauses or resumes at the player's wish.</summary>
    public void Switch(Pausable consumer, bool on, string errorIfAlreadySo)
    {
        Refusal.Unless(consumer.Paused == on, errorIfAlreadySo);
        consumer.Paused = !on;
        Figures.RenewBuffs();

        // It may have been paused by a shortage as well, and so be waiting without changing what is free.
        if (on)
            Asteroid.BalancedAt = null;
        Settle();
    }

    public void Remove(Structure building)
    {
        Asteroid.Buildings.Remove(building);
        Figures.RenewBuffs();
        ReleaseCrew(building);
    }

    public void ReleaseCrew(Structure building)
    {
        if (Asteroid.Line.Remove(building.Id) || Asteroid.Queue.Remove(building.Id))
            StartHeadOfQueue();
    }

    /// <summary>Refuses unless the sciences and buildings that a cost asks for are there.</summary>
    public void Require(Cost cost)
    {
        Refusal.Unless(
            cost.Sciences.All(science => Sciences.IsStudied(_turn, science)),
            "NOT_SATISFIED_SCIENCE_REQUIREMENT"
        );
        Refusal.Unless(
            cost.Buildings.All(needed =>
                Asteroid.Buildings.Exists(building => building.Kind == needed.Kind && building.Level >= needed.Level)
            ),
            "NOT_SATISFIED_LEVEL_CONDITIONS"
        );
    }

    /// <summary>A shortage only stands in the way of what would deepen it.</summary>
    public void RequireFree(Load need)
    {
        var free = Figures.Free;
        Refusal.Unless(need.Energy <= Math.Max(free.Energy, 0), "NOT_ENOUGH_ENERGY");
        Refusal.Unless(need.Workers <= Math.Max(free.Workers, 0), "NOT_ENOUGH_WORKERS");
    }

    List<(Structure Building, Job Job)> RunningJobs() =>
        [.. from building in Asteroid.Buildings from job in building.Jobs() where job.IsRunning select (building, job)];

    long? EndOf(Structure building, Job job) =>
        Figures.RateOf(building, job) is > 0 and var rate
            ? Asteroid.RunUpTo + (Math.Max(Figures.PointsLeft(building, job), 0) + rate - 1) / rate
            : null;

    void Pass(long span)
    {
        foreach (var (building, job) in RunningJobs())
            job.Points += span * Figures.RateOf(building, job);
        _store.Mine(span);
        Asteroid.RunUpTo += span;
    }

    void FinishWhatIsDue()
    {
        foreach (
            var (building, job) in RunningJobs()
                .FindAll(running => Figures.PointsLeft(running.Building, running.Job) <= 0)
        )
            Finish(building, job);
        if (Asteroid.Maneuver is not { } maneuver || maneuver.EndTime > Asteroid.RunUpTo)
            return;

        (Asteroid.Course, Asteroid.Maneuver) = (maneuver.Phases[^1].To, null);
        if (maneuver.Destination is { } place)
        {
            Asteroid.Place = place;
            _turn.Push(
                Cmd.BasesLocationChangeNotification,
                new { data = new { baseId = Asteroid.Id, location = place } }
            );
        }
    }

    bool StartHeadOfQueue()
    {
        if (Asteroid.Queue is not [var id, ..] || Asteroid.Line.Count >= Figures.LineCapacity)
            return false;
        var head = Asteroid.Building(id);
        if (!Figures.Free.Covers(Figures.LoadOf(head, head.Process!)))
            return false;

        Asteroid.Queue.RemoveAt(0);
        Asteroid.Line.Add(id);
        head.Process!.Queued = false;
        _shedding.Balance();
        return true;
    }
}
