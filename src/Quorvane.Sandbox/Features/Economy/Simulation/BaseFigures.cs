namespace Quorvane.Sandbox;

/// <summary>The rates, capacities and prices of one base under its owner's buffs, by the same paths and rounding as the client's.</summary>
public sealed class BaseFigures(Turn turn, Asteroid asteroid)
{
    const string Performance = "CONSTRUCTION_SLOT/PERFORMANCE";

    BuffSet? _buffs;

    public EconomyRules Rules { get; } = EconomyRules.Of(turn);

    public int ResearchPerHour =>
        Buffs.Apply((int)Rules[asteroid.Type]["researchPointsGeneration"]!, Path("RESEARCH_POINTS_GENERATION"));
    public long MineralsPerHour => Buffs.Apply(0L, BuildingPath(-1, Kind.MAIN, $"PRODUCT_TYPE/MINERALS/{Performance}"));
    public long SpoilInterval => Buffs.Apply((long)Rules.Bases["spoilInterval"]!, Path("SPOIL_INTERVAL"));
    public float SpoilCoefficient => Buffs.Apply((float)Rules.Bases["spoilCoefficient"]!, Path("SPOIL_COEFFICIENT"));

    /// <summary>One place of the configured line is taken by the mining of minerals.</summary>
    public int LineCapacity => MainCapacity("constructionLineCapacity", -1, "CONSTRUCTION_LINE/CAPACITY");
    public int QueueCapacity => MainCapacity("waitingQueueCapacity", 0, "WAITING_QUEUE/CAPACITY");

    /// <summary>Below zero while the base uses more than it has.</summary>
    public Load Free
    {
        get
        {
            int generated = Buffs.Apply((int)Rules[asteroid.Type]["energyGeneration"]!, Path("ENERGY_GENERATION"));
            var free = new Load(
                generated - ManeuverEnergy(asteroid.Maneuver),
                int.CreateSaturating(asteroid.Count(Kind.WORKER))
            );
            foreach (var building in asteroid.Buildings)
            {
                if (building.IsOn && Rules[building.Kind].IsSwitchable)
                    free -= LoadOf(building);
                foreach (var job in building.Jobs().Where(job => job.IsRunning))
                    free -= LoadOf(building, job);
            }
            return free;
        }
    }

    BuffSet Buffs => _buffs ??= BuffSet.Of(turn);

    /// <summary>To be called after a building has come, gone, grown or been switched.</summary>
    public void RenewBuffs() => _buffs = null;

    /// <summary>Any value that belongs to the base as a whole.</summary>
    public int Buffed(int value, string name) => Buffs.Apply(value, Path(name));

    public int Capacity(string category) =>
        (int?)Rules[asteroid.Type]["storageCapacity"]![category] is { } capacity
            ? Buffed(capacity, $"CATEGORY/{category}/CAPACITY")
            : int.MaxValue;

    public Load LoadOf(Structure building) =>
        Buffed(Rules[building.Kind].Upkeep(building.Level), name => BuildingPath(building.Id, building.Kind, name));

    public Load LoadOf(Structure building, Job job) =>
        Buffed(CostOf(building, job).Load, name => JobPath(building, job, name));

    public Cost CostOf(Structure building, Job job) => Rules.CostOf(building, job.Work, job.Result)!;

    public IEnumerable<(string Resource, int Amount)> PriceOf(Structure building, Job job) =>
        CostOf(building, job)
            .Price.Select(entry => (entry.Key, Buffs.Apply(entry.Value, JobPath(building, job, "PRICE"))));

    public long PointsLeft(Structure building, Job job) =>
        Buffs.Apply(CostOf(building, job).Points, JobPath(building, job, "POINTS")) * job.Count - job.Points;

    /// <summary>Points for each millisecond. Buildings are the main building's products, at the rate of its first level.</summary>
    public long RateOf(Structure building, Job job)
    {
        var (maker, level) = job.Work == Work.NORMAL ? (building.Kind, building.Level) : (Kind.MAIN, 1);
        long rate = Rules[maker].SlotNumber(level, job.Result, "performance") ?? 0;
        return Buffs.Apply(
            rate,
            BuildingPath(OwnerId(building, job), maker, $"PRODUCT_TYPE/{job.Result}/{Performance}")
        );
    }

    /// <summary>The deuterium that finishes a job at once.</summary>
    public int HastePrice(Structure building, Job job) =>
        Rules.HastePrice((long)((float)PointsLeft(building, job) / Math.Max(RateOf(building, job), 1)));

    /// <summary>None for a product that the factory does not make at its level.</summary>
    public int? LargestOrder(Structure factory, Kind product) =>
        Rules[factory.Kind].SlotNumber(factory.Level, product, "maxOrderCount") is { } count
            ? Buffs.Apply(
                count,
                BuildingPath(factory.Id, factory.Kind, $"PRODUCT_TYPE/{product}/CONSTRUCTION_SLOT/MAX_ORDER_COUNT")
            )
            : null;

    /// <summary>What salvaging returns: a share of the upgrade to the building's level.</summary>
    public IEnumerable<(string Resource, int Amount)> Payback(Structure building)
    {
        var rules = Rules[building.Kind];
        float share = Buffs.Apply(
            rules.Payback(building.Level),
            BuildingPath(building.Id, building.Kind, "PROCESS_TYPE/SALVAGE/PAYBACK")
        );
        return rules
                .CostAt(building.Level, Work.UPGRADE)
                ?.Price.Select(entry => (entry.Key, (int)MathF.Floor(entry.Value * share)))
            ?? [];
    }

    /// <summary>Depends on whether speed and bearing change, not on how much; a flight pays for both, without buffs.</summary>
    public int ManeuverEnergy(Maneuver? maneuver)
    {
        if (maneuver is not { Phases: [var (_, from, to, _, _), ..] })
            return 0;
        var rules = ManeuverRules.Of(turn);
        var (forSpeed, forTurn) = (rules.SpeedChangingPricePerUnitInEnergy, rules.DegreeChangingPricePerUnitInEnergy);
        return maneuver.Destination is null
            ? Buffed(
                (from.Speed != to.Speed ? forSpeed : 0) + (from.Bearing != to.Bearing ? forTurn : 0),
                "MANEUVER/ENERGY_CONSUMPTION"
            )
            : forSpeed + forTurn;
    }

    int MainCapacity(string key, int offset, string name) =>
        Buffs.Apply(
            (Rules[Kind.MAIN].ConveyorNumber(1, key) ?? 0) + offset,
            BuildingPath(asteroid.Main().Id, Kind.MAIN, name)
        );

    Load Buffed(Load load, Func<string, string> path) =>
        new(
            Buffs.Apply(load.Energy, path("ENERGY_CONSUMPTION")),
            Buffs.Apply(load.Workers, path("WORKERS_CONSUMPTION"))
        );

    // The client knows the own process of a factory or of the main building under no building's id.
    int OwnerId(Structure building, Job job) =>
        job.Work != Work.NORMAL && Rules[building.Kind].HasConveyors ? -1 : building.Id;

    string Path(string name) => $"/BASE_ID/{asteroid.Id}/{name}/";

    string BuildingPath(int id, Kind kind, string name) => Path($"BUILDING_ID/{id}/BUILDING_TYPE/{kind}/{name}");

    string JobPath(Structure building, Job job, string name) =>
        BuildingPath(
            OwnerId(building, job),
            building.Kind,
            job.Result == building.Kind ? $"PROCESS_TYPE/{job.Work}/{name}" : $"PRODUCT_TYPE/{job.Result}/{name}"
        );
}
