/*
 * Feeds a base's mineral progress one second's share of the hourly income at a time and books the
 * whole units that have built up.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Credits a base's minerals about once a second, until its storage is full.</summary>
public static class MineralsIncomeController
{
    public const long UpdateInterval = 1000;

    public static void Update(IReadonlyBaseModel baseModel)
    {
        var home = (BaseModel2)baseModel;
        if (AppGlobalVariables.ServerTick < home.PrevMineralsIncomeUpdate + UpdateInterval)
            return;

        var hasRoom = home.EntitiesCountOnBase(EntityType.Minerals) < home.GetStorageCapacity(EntityCategory.Resource);
        // An income of 1,800 an hour adds 0.5 per call; full storage passes 0.
        home.UpdateMineralsIncomeProgress(hasRoom ? home.MineralsIncomePerHour / 3600f : 0);
        if (home.MineralsIncomeFractional > 1)
            home.OnMineralsMined((int)home.MineralsIncomeFractional);
    }
}
