using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Compares the buffs of a switchable building's present level with those of the next.</summary>
public class SwitchableBuildingUpgradeView : Behaviour
{
    [Wired]
    internal BuildingBuffsUpgradeView _buffsUpgrade = null!;

    [Wired]
    internal LabelWidget _currLevel = null!;

    [Wired]
    internal LabelWidget _nextLevel = null!;

    public void Init(IReadonlyBuildingModel building, EntityType selectedBranch)
    {
        (_currLevel.Text, _nextLevel.Text) = ($"{building.Level}", $"{building.Level + 1}");
        _buffsUpgrade.Init(building, selectedBranch);
    }
}
