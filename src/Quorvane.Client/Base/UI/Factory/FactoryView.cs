/*
 * Lists a factory's product slots in rows, in the order in which they open, and slides a detail
 * view of one conveyor in and out. Init remembers the factory, starts observing the shown base's
 * resources and draws the rows; later resource changes redraw them through UpdateData. Disabling
 * the view ends the observation, and only another Init starts it again. SlotsOf also serves
 * FactoryConveyorUpgradeView.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>A factory's products and conveyors, with the details of one conveyor sliding in from the side.</summary>
public class FactoryView : Behaviour, IObserver
{
    internal List<ConveyorView> _conveyorViews = [];
    internal List<ProductInfoView> _productViews = [];

    /// <summary>The first row has neither a lock nor a details button here, so these two lists begin with the second.</summary>
    internal List<SceneObject> _levelLocks = [];
    internal List<SceneObject> _conveyorDetailButtons = [];

    [Wired]
    internal SceneObject _hideConveyorDetails = null!;

    [Wired]
    internal PositionTween _showHideDetailsTween = null!;

    [Wired]
    internal ConveyorView _detailedView = null!;

    IReadonlyProducingBuildingModel? _factory;
    IReadonlyBaseModel? _observedBase;

    public void Init(IReadonlyProducingBuildingModel factory, bool initial)
    {
        _factory = factory;
        // Dropping the earlier registration first keeps a repeated Init from observing twice, also
        // when another base is shown by now.
        RemoveObservers();
        AddObservers();
        UpdateView(initial);
    }

    public void UpdateData(IObservable data)
    {
        if (data is OneResourceObservable { Type: not (EntityType.None or EntityType.Minerals) })
            UpdateView(initial: false);
    }

    public void UpdateView(bool initial)
    {
        if (_factory is null)
            return;

        var shownRows = 0;
        // The sort is stable, so slots that open at the same level keep the order of SlotsOf. Take
        // keeps the row within the conveyor views; the product views must be at least as many.
        var slots = SlotsOf(_factory.BuildingType).OrderBy(slot => slot.OpensAtLevel).Take(_conveyorViews.Count);
        foreach (var (row, slot) in slots.Index())
        {
            _productViews[row].SceneObject.SetActive(true);
            _productViews[row].Init(slot.Product!.ProductType, -1);
            ShowLock(row, _factory.Level < slot.OpensAtLevel);
            if (_factory.GetProducingConveyor(slot.Product!.ProductType) is not { } conveyor)
                continue;

            _conveyorViews[row].SceneObject.SetActive(true);
            _conveyorViews[row].Init(conveyor, initial);
            shownRows++;
        }

        // With three rows and conveyors found for the first two, only row 2 is switched off here,
        // clearing what an earlier factory may have left.
        for (var row = shownRows; row < _conveyorViews.Count; row++)
        {
            _productViews[row].SceneObject.SetActive(false);
            _conveyorViews[row].SceneObject.SetActive(false);
            ShowLock(row, false);
        }

        if (initial)
            CloseDetailsAtOnce();
    }

    public void ShowConveyorDetails(IReadonlyConveyorModel conveyor)
    {
        _hideConveyorDetails.SetActive(true);
        // The target is worked out from From each time, one panel width to the left, so repeated
        // openings do not add up.
        _showHideDetailsTween.To =
            _showHideDetailsTween.From
            + Vector3.Left * _showHideDetailsTween.SceneObject.GetInParents<WidgetPanel>()!.ClipSize.X;
        _showHideDetailsTween.Play(forward: true);
        BindDetails(conveyor);
        BuildingPopup.Instance?.SetButtonsShown(false);
    }

    public void HideConveyorDetails()
    {
        BuildingPopup.Instance?.SetButtonsShown(true);
        _hideConveyorDetails.SetActive(false);
        _showHideDetailsTween.Play(forward: false);
        // The conveyor stays bound while the panel slides out. By the end the view may be gone or
        // the details open again, which an active _hideConveyorDetails tells, and then nothing is
        // unbound.
        MainLoopInstance.ExecuteAfterDelay(
            _showHideDetailsTween.Duration,
            () =>
            {
                if (this.Exists() && !_hideConveyorDetails.IsActive)
                    BindDetails(null);
            }
        );
    }

    /// <summary>The slots that a kind of factory has at its highest level, in the reverse of their configured order.</summary>
    internal static IEnumerable<ConveyorSlotConfig> SlotsOf(EntityType buildingType) =>
        BuildingConfig.GetBuildingConfig(buildingType) is { } config
            ? config.GetLevelConfig(config.MaxLevel).ConveyorSlots.Values.Reverse()
            : [];

    protected override void DisableHook() => RemoveObservers();

    void AddObservers() => (_observedBase = BaseView2.ShownBase)?.AddResourceObserver(this);

    void RemoveObservers()
    {
        _observedBase?.RemoveResourceObserver(this);
        _observedBase = null;
    }

    /// <summary>
    /// Row 0 looks up index -1, for which ElementAtOrDefault gives null, so nothing is switched;
    /// row 1 uses index 0.
    /// </summary>
    void ShowLock(int row, bool isLocked)
    {
        _levelLocks.ElementAtOrDefault(row - 1)?.SetActive(isLocked);
        _conveyorDetailButtons.ElementAtOrDefault(row - 1)?.SetActive(!isLocked);
    }

    void CloseDetailsAtOnce()
    {
        _hideConveyorDetails.SetActive(false);
        _showHideDetailsTween.Play(forward: true);
        _showHideDetailsTween.Rewind();
        _showHideDetailsTween.Enabled = false;
    }

    void BindDetails(IReadonlyConveyorModel? conveyor) => _detailedView.Init(conveyor, initial: true);
}
