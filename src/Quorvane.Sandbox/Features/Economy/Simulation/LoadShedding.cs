namespace Quorvane.Sandbox;

/// <summary>Pauses and resumes the consumers of a base, in the very order in which the client does, so that both pick the same ones.</summary>
internal sealed class LoadShedding(Asteroid asteroid, BaseFigures figures)
{
    Load _free;

    /// <summary>Does nothing while as much is free as after the last time.</summary>
    public void Balance()
    {
        _free = figures.Free;
        if (_free == asteroid.BalancedAt)
            return;
        Resume();
        Pause();
        Resume();
        asteroid.BalancedAt = _free;
    }

    void Resume()
    {
        if (_free is { Energy: < 0, Workers: < 0 })
            return;
        foreach (
            var (consumer, need) in figures.Rules.PausingOrder.SelectMany(kind =>
                Buildings(kind).Concat(Processes(kind))
            )
        )
        {
            if (consumer is { AutoPaused: true, Paused: false } && _free.Covers(need()))
                Switch(consumer, paused: false);
        }
    }

    void Pause()
    {
        foreach (
            var (consumer, need) in figures.Rules.PausingOrder.SelectMany(kind =>
                Processes(kind).Concat(Buildings(kind))
            )
        )
        {
            if (consumer.IsOn && ((_free.Energy < 0 && need().Energy > 0) || (_free.Workers < 0 && need().Workers > 0)))
                Switch(consumer, paused: true);
        }
    }

    void Switch(Pausable consumer, bool paused)
    {
        consumer.AutoPaused = paused;
        if (consumer is Structure)
            figures.RenewBuffs();
        _free = figures.Free;
    }

    // The orders of factories are never among them.
    IEnumerable<(Pausable, Func<Load>)> Buildings(Kind kind) =>
        from building in asteroid.Buildings
        where building.Kind == kind && figures.Rules[kind].IsSwitchable
        select ((Pausable)building, (Func<Load>)(() => figures.LoadOf(building)));

    /// <summary>All building processes take their turn with the main building.</summary>
    IEnumerable<(Pausable, Func<Load>)> Processes(Kind kind) =>
        from building in asteroid.Buildings
        where kind == Kind.MAIN && building.Process is not null
        select ((Pausable)building.Process!, (Func<Load>)(() => figures.LoadOf(building, building.Process!)));
}
