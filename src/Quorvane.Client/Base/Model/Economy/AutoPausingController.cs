/*
 * Balances a base's energy and workers by flipping AutoPaused on its buildings and building
 * processes. A pass resumes what fits, pauses what relieves a shortage, then resumes again, and
 * what it leaves free is cached by base index. While the free amounts equal the cached ones,
 * Update does no work, so Reconsider must drop the entry when a change leaves those amounts as
 * they were. Manual pauses win: both UnAutoPause and AutoPause leave such consumers alone.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Pauses consumers, in the configured order, while a base lacks energy or workers, and resumes those that fit again.</summary>
public static class AutoPausingController
{
    const float Delay = 0.5f;

    static readonly SessionLocal<Dictionary<int, (int Energy, int Workers)>> _cachedFreeHeld = new(() => []);

    /// <summary>What the last pass left free, by base index.</summary>
    static Dictionary<int, (int Energy, int Workers)> _cachedFree => _cachedFreeHeld.Value;

    /// <summary>
    /// Entries are keyed by base index alone, so ones kept across a login could match another base
    /// and suppress its first pass.
    /// </summary>
    public static void OnLogin() => _cachedFree.Clear();

    public static void Update(IReadonlyBaseModel baseModel, bool force)
    {
        var home = (BaseModel2)baseModel;
        // Force lifts only the delay; the comparison with the cached amounts below still applies.
        if (!force && Clock.Time < home.PrevAutopausingProcessingTime + Delay)
            return;
        home.PrevAutopausingProcessingTime = Clock.Time;
        if (_cachedFree.TryGetValue(home.Index, out var settled) && settled == Free(home))
            return;

        UpdateAutoUnPausing(home);
        UpdateAutoPausing(home);
        // Pausing can free more than was lacking: at -5 energy, pausing a consumer of 20 leaves
        // 15, and a paused consumer of 10 then fits.
        UpdateAutoUnPausing(home);
        _cachedFree[home.Index] = Free(home);
    }

    /// <summary>Makes the next pass run: lifting a manual pause can leave a consumer waiting without changing what is free.</summary>
    public static void Reconsider(IAutoPausable pausable)
    {
        if (BaseModel2.Find(pausable.BaseId, pausable.PlayerId) is { } home)
            _cachedFree.Remove(home.Index);
    }

    public static bool EnoughEnergyWorkersForUnpausing(IAutoPausable? pausable) =>
        pausable != null
        && BaseModel2.Find(pausable.BaseId, pausable.PlayerId) is { } home
        && Fits(pausable, home.FreeEnergy, home.FreeWorkers);

    public static bool UnAutoPause(IAutoPausable autopausable, int freeEnergy, int freeWorkers)
    {
        if (autopausable.ManualPaused || !autopausable.AutoPaused || !Fits(autopausable, freeEnergy, freeWorkers))
            return false;
        SetPaused(autopausable, false);
        return true;
    }

    public static bool AutoPause(IAutoPausable autopausable, int freeEnergy, int freeWorkers)
    {
        // Only a consumer of what is short is worth pausing: at energy -3 and workers 4, one that
        // uses 2 workers and no energy keeps running.
        var helps =
            (freeEnergy < 0 && autopausable.AutoPausableEnergyConsumption >= 1)
            || (freeWorkers < 0 && autopausable.AutoPausableWorkersConsumption >= 1);
        if (autopausable.ManualPaused || autopausable.AutoPaused || !helps)
            return false;
        SetPaused(autopausable, true);
        return true;
    }

    static (int Energy, int Workers) Free(BaseModel2 home) => (home.FreeEnergy, home.FreeWorkers);

    static bool Fits(IAutoPausable consumer, int freeEnergy, int freeWorkers) =>
        freeEnergy >= consumer.AutoPausableEnergyConsumption && freeWorkers >= consumer.AutoPausableWorkersConsumption;

    static void SetPaused(IAutoPausable consumer, bool paused)
    {
        consumer.AutoPaused = paused;
        if (consumer is SwitchableBuildingModel building)
            BuffsController.OnBuildingChanged(building.PlayerId, building.Id);
    }

    static void UpdateAutoUnPausing(BaseModel2 home)
    {
        // Within a type, buildings resume before processes; pausing takes the reverse order, so
        // processes give way first.
        if (Free(home) is not (< 0, < 0))
            Visit(home, UnAutoPause, type => Buildings(home, type).Concat(Processes(home, type)));
    }

    static void UpdateAutoPausing(BaseModel2 home)
    {
        if (Free(home) is not (>= 0, >= 0))
            Visit(home, AutoPause, type => Processes(home, type).Concat(Buildings(home, type)));
    }

    static void Visit(
        BaseModel2 home,
        Func<IAutoPausable, int, int, bool> change,
        Func<EntityType, IEnumerable<IAutoPausable>> consumersOf
    )
    {
        var free = Free(home);
        foreach (var consumer in BasesConfig.Instance.NormalizationOrder.SelectMany(consumersOf))
        {
            // Free amounts are read again after each change, since the next consumer must be
            // judged by what the last one took or released.
            if (change(consumer, free.Energy, free.Workers))
                free = Free(home);
        }
    }

    // Factories cannot be paused as buildings, and their orders are passed over with them.
    static IEnumerable<IAutoPausable> Buildings(BaseModel2 home, EntityType type) =>
        home.GetBuildingsByType(type).OfType<IAutoPausable>();

    /// <summary>All building processes take their turn with the main building.</summary>
    static IEnumerable<IAutoPausable> Processes(BaseModel2 home, EntityType type) =>
        type == EntityType.MainBuilding
            ? home.Buildings.Select(building => building.CurrProcessConveyor).OfType<IAutoPausable>()
            : [];
}
