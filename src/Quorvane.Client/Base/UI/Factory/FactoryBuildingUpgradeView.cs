/*
 * Fills a view that sets a factory's level beside the one above it, handing the building and the
 * selected branch on to child views that work out their own parts.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Compares a factory's present level with the next: its buffs and each of its three conveyors.</summary>
public class FactoryBuildingUpgradeView : Behaviour
{
    [Wired]
    internal LevelChangePanel _levelsPanel = null!;

    [Wired]
    internal BuildingBuffsUpgradeView _buffsUpgradeView = null!;

    [Wired]
    internal FactoryConveyorUpgradeView _conveyor1UpgradeView = null!;

    [Wired]
    internal FactoryConveyorUpgradeView _conveyor2UpgradeView = null!;

    [Wired]
    internal FactoryConveyorUpgradeView _conveyor3UpgradeView = null!;

    /// <summary>
    /// The position in the array is the zero-based conveyor index, so reordering the three views
    /// would show a slot in another slot's place.
    /// </summary>
    public void Init(IReadonlyBuildingModel building, EntityType selectedBranch)
    {
        _levelsPanel.UpdateLevels(building.Level, building.Level + 1);
        _buffsUpgradeView.Init(building, selectedBranch);
        foreach (
            var (index, view) in new[] { _conveyor1UpgradeView, _conveyor2UpgradeView, _conveyor3UpgradeView }.Index()
        )
            view.Init(building.BuildingType, selectedBranch, building.Level, index);
    }
}
