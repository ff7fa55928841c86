using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>A branch of a building with the icons of its upgrades.</summary>
public class BuildingUpgradeInfo
{
    public EntityType BuildingType { get; set; }
    public string[] IconsByUpgrade { get; set; } = [];
}
