/*
 * Shrinks what a base holds above capacity, separately for each spoiled category. Update counts
 * the full intervals since the last spoiling, Spoil turns them into a loss by compound decay, and
 * SpoilAmount takes the whole units from the category's types in the configured order; the
 * fraction waits on the base for the next time. PreSpoil runs the same formula ahead over
 * PreSpoilDuration to cut a request down to what should remain.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Lets the stock above a storage's capacity decay, cycle by cycle.</summary>
public static class SpoilingController
{
    public const long PreSpoilDuration = 10_000;

    public static void Update(IReadonlyBaseModel baseModel)
    {
        var home = (BaseModel2)baseModel;
        var (now, interval) = (AppGlobalVariables.ServerTick, home.SpoilInterval);
        if (interval <= 0 || now < home.LastSpoilTime + interval)
            return;

        var cycles = (int)MathF.Floor((float)(now - home.LastSpoilTime) / interval);
        foreach (var category in BasesConfig.Instance.GetSpoiledCategories())
            Spoil(home, category, cycles);
        home.LastSpoilTime = now;
    }

    /// <summary>How much of an excess is lost over some cycles, with the fraction carried from before.</summary>
    public static float GetDeltaSpoiled(int overlimit, float spoilCoefficient, int cycles, float preSpoiled) =>
        overlimit - MathF.Pow(1 - spoilCoefficient, cycles) * overlimit + preSpoiled;

    public static void SpoilAmount(EntityCategory category, int amount, IReadonlyBaseModel baseModel)
    {
        foreach (var type in BasesConfig.Instance.GetSpoilOrder(category))
        {
            var taken = Math.Min(amount, baseModel.EntitiesCountOnBase(type));
            if (taken < 1)
                continue;
            baseModel.SubtractEntitiesCountOnBase(type, taken);
            amount -= taken;
        }
    }

    /// <summary>How many of <paramref name="count"/> units will still be on the base by the time a request for them arrives.</summary>
    public static int PreSpoil(int count, EntityType type, long baseId)
    {
        if (PlayerModel.CurrPlayer?.GetBaseModel(baseId) is not { } home || !BasesConfig.Instance.CanBeSpoiled(type))
            return count;

        var have = home.EntitiesCountOnBase(type);
        count = Math.Min(count, have);
        var excess = Excess(home, Entity.EntityTypeToCategory(type));
        if (excess <= 0)
            return count;

        // An interval of 4,000 gives 2 cycles in the 10,000 ahead; one longer than that gives 0
        // and no loss.
        var cycles = home.SpoilInterval <= 0 ? 0 : (int)(PreSpoilDuration / home.SpoilInterval);
        var lost = (int)MathF.Round(GetDeltaSpoiled(excess, home.SpoilCoeficient, cycles, 0));
        // The whole loss is counted against this type: with 50 held, 5 lost and 48 asked for, 45
        // remain.
        return Math.Max(0, Math.Min(have - lost, count));
    }

    /// <summary>
    /// Subtracting as long and saturating keeps extreme counts from wrapping round to the other
    /// sign.
    /// </summary>
    static int Excess(IReadonlyBaseModel home, EntityCategory category) =>
        int.CreateSaturating((long)home.EntitiesCountByCategoryOnBase(category) - home.GetStorageCapacity(category));

    static void Spoil(BaseModel2 home, EntityCategory category, int cycles)
    {
        var excess = Excess(home, category);
        var lost =
            excess < 1 ? 0 : GetDeltaSpoiled(excess, home.SpoilCoeficient, cycles, home.GetPreSpoiledAmount(category));
        // An excess of 100 at coefficient 0.1 over 2 cycles loses 100 - 81 = 19; with 0.4 carried
        // that is 19.4, so 19 go and 0.4 is kept.
        var whole = (int)MathF.Floor(lost);
        if (lost > 1)
            SpoilAmount(category, whole, home);
        home.SetPreSpoiledAmount(category, MathF.Max(0, lost - whole));
    }
}
