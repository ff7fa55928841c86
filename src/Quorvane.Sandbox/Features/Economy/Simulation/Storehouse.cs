namespace Quorvane.Sandbox;

/// <summary>What time does to the stock of a base: minerals come in until the storage is full, and whatever exceeds a storage spoils.</summary>
internal sealed class Storehouse(Asteroid asteroid, BaseFigures figures)
{
    /// <summary>The end of the running cycle, if anything would spoil then.</summary>
    public long? NextSpoiling =>
        figures.SpoilInterval is > 0 and var interval
        && figures.Rules.SpoilOrders.Keys.Any(category => Excess(category) > 0)
            ? asteroid.SpoiledAt + interval
            : null;

    public void Mine(long span)
    {
        long room = figures.Capacity("RESOURCE") - asteroid.Count(Kind.MINERALS);
        var (mined, progress) = Math.DivRem(
            asteroid.MiningProgress + Math.Max(figures.MineralsPerHour, 0) * span,
            Spans.Hour
        );
        asteroid.Add(Kind.MINERALS, Math.Clamp(room, 0, mined));
        asteroid.MiningProgress = mined < room ? progress : 0;
    }

    /// <summary>Closes the cycles that have ended by now.</summary>
    public void Spoil(long now)
    {
        long interval = figures.SpoilInterval;
        long cycles = interval > 0 ? (now - asteroid.SpoiledAt) / interval : 0;
        if (cycles < 1)
            return;

        asteroid.SpoiledAt += cycles * interval;
        foreach (var (category, order) in figures.Rules.SpoilOrders)
        {
            // Single precision, and nothing lost at exactly one, as in the client.
            long excess = Excess(category);
            float lost =
                excess < 1
                    ? 0
                    : excess
                        - MathF.Pow(1 - figures.SpoilCoefficient, cycles) * excess
                        + asteroid.SpoiledFractions.GetValueOrDefault(category);
            if (lost > 1)
                Take(order, (long)lost);
            asteroid.SpoiledFractions[category] = lost - MathF.Floor(lost);
        }
    }

    long Excess(string category) =>
        figures.Rules.SpoilOrders[category].Sum(asteroid.Count) - figures.Capacity(category);

    void Take(List<Kind> order, long amount)
    {
        foreach (var goods in order.Where(goods => asteroid.Count(goods) > 0))
        {
            long taken = Math.Min(amount, asteroid.Count(goods));
            asteroid.Add(goods, -taken);
            amount -= taken;
        }
    }
}
