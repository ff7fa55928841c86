/*
 * Compares one conveyor slot of a factory at its present level with the same slot one level higher
 * in the selected branch. Init builds a temporary ConveyorModel for each side from the building
 * config, or null where the slot is not open yet, and derives the locks and both conveyor views
 * from those two results. The view owns these models through a list, and destroys them at the next
 * Init and when it is itself destroyed.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>One conveyor slot of a factory now and at the next level, shown through conveyors made for the purpose.</summary>
public class FactoryConveyorUpgradeView : Behaviour
{
    [Wired]
    internal ConveyorView _currLevelConveyor = null!;

    [Wired]
    internal ConveyorView _nextLevelConveyor = null!;

    [Wired]
    internal SceneObject _bothConveyorsLock = null!;

    [Wired]
    internal SceneObject _currConveyorsLock = null!;

    [Wired]
    internal LabelWidget _bothConveyorsLockTitle = null!;

    [Wired]
    internal LabelWidget _currConveyorsLockTitle = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _conveyorIndLabel;

    readonly List<ConveyorModel> _previews = [];

    /// <summary>
    /// The index counts from zero, so 1 is the second conveyor; every other value gets the third
    /// conveyor's title.
    /// </summary>
    public static string GetLockTitle(int conveyorInd) =>
        QuorvaneLocalization.getValue(
            conveyorInd == 1 ? "CURRENTBUILDING_SECOND_CONVEYOR_CONDITION" : "CURRENTBUILDING_THIRD_CONVEYOR_CONDITION"
        );

    public void Init(EntityType buildingType, EntityType selectedBranch, int level, int conveyorInd)
    {
        DestroyPreviews();
        var current = GetConveyor(buildingType, level, conveyorInd);
        var next = GetConveyor(selectedBranch, level + 1, conveyorInd);
        _conveyorIndLabel?.Text = $"{conveyorInd + 1}";
        _bothConveyorsLockTitle.Text = _currConveyorsLockTitle.Text = GetLockTitle(conveyorInd);
        _bothConveyorsLock.SetActive(current is null && next is null);
        // For a slot that opens at level 5, level 3 gives null on both sides and the shared lock,
        // while level 4 gives null and a model, so this lock shows. At level 0 it stays hidden.
        _currConveyorsLock.SetActive(current is null && next is not null && level > 0);
        Show(_currLevelConveyor, current);
        Show(_nextLevelConveyor, next);
    }

    protected override void DestroyHook() => DestroyPreviews();

    static void Show(ConveyorView view, ConveyorModel? conveyor)
    {
        view.SceneObject.SetActive(conveyor is not null);
        view.InitConveyor(conveyor);
        if (conveyor is not null)
            view.UpdateView(null, initial: false);
    }

    static ConveyorModel CreateConveyorFromConfig(ConveyorSlotConfig slot, EntityType buildingType, int level)
    {
        var (playerId, baseId) = (PlayerModel.Current.Id, BaseView2.ShownBaseId);
        var preview = new ConveyorModel(
            id: -1,
            baseId,
            playerId,
            buildingId: -1,
            slot.Product!.ProductType,
            orderedCount: 1,
            AppGlobalVariables.ServerTick,
            paused: false,
            autoPaused: false,
            completedPoints: 0,
            buildingType,
            level,
            isInQueue: false
        );
        // The buffs come from the config of this same type and level, so each preview reflects its
        // own side of the comparison.
        preview.ApplyCustomBuffsSet(
            BuildingConfig
                .GetBuildingConfig(buildingType)!
                .GetLevelConfig(level)
                .GetBuffConfigsCopy()
                .ConvertAll(config => BuildingModel.SolveMacrosForBuilding(playerId, baseId, -1, buildingType, config))
        );
        return preview;
    }

    /// <summary>
    /// Returns null for an index past the last slot or for a slot that opens above the level;
    /// otherwise the new preview is recorded for DestroyPreviews.
    /// </summary>
    ConveyorModel? GetConveyor(EntityType buildingType, int level, int conveyorInd)
    {
        if (
            FactoryView.SlotsOf(buildingType).ElementAtOrDefault(conveyorInd) is not { } slot
            || level < slot.OpensAtLevel
        )
            return null;

        _previews.Add(CreateConveyorFromConfig(slot, buildingType, level));
        return _previews[^1];
    }

    void DestroyPreviews()
    {
        _previews.ForEach(preview => preview.Destroy());
        _previews.Clear();
    }
}
