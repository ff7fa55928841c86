using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Base;

/// <summary>The base on the screen as its windows see it: they only open while there is one.</summary>
public static class Shown
{
    public static PlayerModel Player => BaseView2.ShownPlayer ?? throw NothingShown();
    public static IReadonlyBaseModel Base => BaseView2.ShownBase ?? throw NothingShown();
    public static bool HasFullControl => BaseView2.ShownBase?.FullControl == true;
    public static BaseAsteroid? Asteroid => BaseView2.ShownBaseAsteroidModel.OrNull();

    public static IReadonlyBuildingModel? Building(long buildingId, long baseId) =>
        BaseView2.ShownPlayer?.GetBaseModel(baseId)?.GetBuildingById(buildingId);

    /// <summary>The mobile layout brings the camera to the building of a window; the desktop one leaves it alone.</summary>
    public static void FollowBuilding(IReadonlyBuildingModel? building)
    {
        if (AppGlobalVariables.MobileUI && building != null)
            MainCameraOnBase.InstanceOnBase.OrNull()?.FollowBuilding(building.Id);
    }

    public static void FollowAsteroid()
    {
        if (AppGlobalVariables.MobileUI)
            MainCameraOnBase.FollowAsteroid();
    }

    static InvalidOperationException NothingShown() => new("No base is shown.");
}
