/*
 * Turns a main building level number into its BuildingLevelConfig through one private lookup,
 * which serves both the calculated yields and the panel's content. The lookup relies on a main
 * building config being present.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The main building's panel for a level given by its number.</summary>
public class MainBuildingUpgradeLevelView : MainBuildingPanel
{
    public static MainBuildingYields CalcMainBuildingParameters(int level) => MainBuildingYields.Of(LevelConfig(level));

    public void InitLevel(int level) => TangleToLevelConfig(LevelConfig(level));

    static BuildingLevelConfig LevelConfig(int level) =>
        BuildingConfig.GetBuildingConfig(EntityType.MainBuilding)!.GetLevelConfig(level);
}
