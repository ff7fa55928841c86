using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>Where play would be tracked; this client tracks nothing.</summary>
public static class StatisticsTrackingController
{
    public static void OnBuildingUpgradeStarted(int level, EntityType buildingType) { }
}
