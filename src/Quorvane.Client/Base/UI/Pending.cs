/*
 * Answers a few calls with fixed or very simple results. The market handler reports true, the
 * next-level ammo and health come out as 0, and the two view methods leave their arguments
 * untouched. GetConsumptionBuffables wraps its first two integers, in that order, as workers and
 * energy for the given player, each with an empty predicate collection.
 */
namespace Quorvane.Client.Base;

static class TradeController
{
    public static bool handleShowMarket() => true;
}

static class ShopSlotView
{
    public static void ScaleCountBackground(SpriteWidget? back, LabelWidget? label) { }
}

public class UpgradeStarbaseView : Behaviour
{
    public static int GetNextLevelAmmo(IReadonlyStarbaseModel starbase, EntityType branch) => 0;

    public static int GetNextLevelHp(IReadonlyStarbaseModel starbase, EntityType branch) => 0;

    public void Init(IReadonlyStarbaseModel starbase, EntityType branch) { }
}

static class PendingConsumption
{
    extension(ConveyorModel)
    {
        public static void GetConsumptionBuffables(
            int w,
            int e,
            long player,
            long baseId,
            long building,
            EntityType a,
            EntityType b,
            ProcessType p,
            out BuffableInt workers,
            out BuffableInt energy
        ) =>
            (workers, energy) = (
                new(w, "", player, new PredicatesCollection()),
                new(e, "", player, new PredicatesCollection())
            );
    }
}
