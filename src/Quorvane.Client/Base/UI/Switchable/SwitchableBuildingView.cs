/*
 * Drives the window of a building that can be paused and resumed. Init binds the view to a
 * building, observes it and redraws the buttons, the consumption and the buffs; each notification
 * from the building runs Init again. Pressing the button or moving the slider sends a request to
 * the server and shows a waiting mark, which InitButtons removes when the reply arrives. The view
 * doesn't change the paused state itself but reads it from the building.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>The on/off switch of a building, with what it takes while it runs and what it gives.</summary>
public class SwitchableBuildingView : Behaviour, IObserver
{
    [Wired]
    internal WaitingArrowWithBlackout _pauseWaiting = null!;

    [Wired]
    internal SceneObject _pauseResumeButton = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _pauseResumeButtonLabel;

    [Wired(Optional = true)]
    internal SpriteWidget? _pauseResumeButtonSprite;

    [Wired(Optional = true)]
    internal SliderWidget? _pauseResumeButtonSlider;

    [Wired]
    internal PremiumServiceSwitch _boostButtonParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _marketButtonParent;

    [Wired(Optional = true)]
    internal SceneObject? _storageButton;

    [Wired]
    internal ResourceRequirementView _workersConsumption = null!;

    [Wired]
    internal ResourceRequirementView _energyConsumption = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _sameBuildingsPanelTitle;

    [Wired]
    internal BuffsView _buffsView = null!;

    /// <summary>
    /// The building being observed; null before the first Init and after an Init with null, so the
    /// handlers check for it.
    /// </summary>
    IReadonlySwitchableBuildingModel? _building;

    /// <summary>
    /// Chosen by the root type, so every branch of a building shares its service. The empty string
    /// means that there is no boost, and InitButtons then hides the boost button.
    /// </summary>
    public string BoostPremiumServiceName =>
        _building?.BuildingBranchRootType switch
        {
            EntityType.Mine => PremiumServicesConfig.BoostMinesName,
            EntityType.PowerPlant => PremiumServicesConfig.BoostPowerPlantsName,
            EntityType.Laboratory => PremiumServicesConfig.AccelerateScienceServiceName,
            EntityType.WeaponProductionSupport => PremiumServicesConfig.BoostWeaponProductioName,
            _ => "",
        };

    public void Init(IReadonlySwitchableBuildingModel? building)
    {
        // Stops observing the previous building when the view moves to another, or its changes
        // would keep redrawing this window. A refresh through UpdateData passes the same building
        // and skips this.
        if (building != _building)
            _building?.RemoveObserver(this);
        _building = building;
        // With null the view is only unbound; its widgets keep what they last showed.
        if (building is null)
            return;

        building.AddObserver(this);
        InitButtons();
        InitConsumption(building);
        InitBuffsPanel(building);
    }

    public void UpdateData(IObservable data) => Init(_building);

    public void Hide() => PopUpController.Instance.closePopup();

    public void OnPauseResumePressed()
    {
        // Passes only when there is a building and it has no current process conveyor; otherwise
        // the press sends nothing.
        if (_building is not { CurrProcessConveyor: null })
            return;

        _pauseWaiting.ShowWaiting();
        // Sends the present paused state, not the wanted one. The callback ignores its arguments
        // and redraws from the building, so the waiting mark goes away whatever the reply. OrNull
        // covers a view that is gone by then.
        ManualPausingController.SendPauseResumeBuilding(
            BaseView2.ShownBaseId,
            _building.Id,
            BaseView2.ShownPlayer!.Id,
            _building.Paused,
            (_, _) => this.OrNull()?.InitButtons()
        );
    }

    /// <summary>The slider's upper half means off.</summary>
    public void OnPauseResumeSliderChanged()
    {
        // Sends only when the slider disagrees with the building. For a paused building
        // InitButtons sets it to 1, which agrees and sends nothing; dragging it to 0 disagrees and
        // asks to resume.
        if (
            _building is not null
            && _pauseResumeButtonSlider is not null
            && _pauseResumeButtonSlider.Value >= 0.5f != _building.Paused
        )
            OnPauseResumePressed();
    }

    public void OnBoostClicked()
    {
        Hide();
        PremiumServicesView.ShowBuyServiceProposition(null, BoostPremiumServiceName, null);
    }

    public void OnStorageClicked()
    {
        Hide();
        ShopView2.Show();
    }

    /// <summary>
    /// Observing follows the view's enabled state, so a disabled view isn't redrawn by its
    /// building; before the first Init there is nothing to observe.
    /// </summary>
    protected override void EnableHook() => _building?.AddObserver(this);

    protected override void DisableHook() => _building?.RemoveObserver(this);

    void InitButtons()
    {
        // False also when no base is shown, which hides the pause button.
        var full = BaseView2.ShownBase?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;
        _pauseWaiting.Hide();
        _pauseResumeButton.SetActive(full);
        if (_building is not { Paused: var isPaused })
            return;

        _pauseResumeButtonSlider?.Value = isPaused ? 1 : 0;
        _pauseResumeButtonSprite?.Color = isPaused ? Color.Green : Color.Yellow;
        _pauseResumeButtonLabel?.Text = QuorvaneLocalization.getValue(
            isPaused ? "CURRENTBUILDING_RESUME" : "CURRENTBUILDING_PAUSE"
        );
        _marketButtonParent?.SetActive(full && _building.BuildingType == EntityType.Market);
        // The "or" joins the two types inside one pattern, so full control is required for both
        // kinds of warehouse.
        _storageButton?.SetActive(
            full && _building.BuildingBranchRootType is EntityType.Warehouse or EntityType.MinibotsWarehouse
        );
        _boostButtonParent.SceneObject.SetActive(full && BoostPremiumServiceName.Length > 0);
        // The service is set only on a visible button, so SetPremService isn't given the empty
        // name.
        if (_boostButtonParent.SceneObject.IsActive)
            _boostButtonParent.SetPremService(BoostPremiumServiceName);
    }

    void InitConsumption(IReadonlySwitchableBuildingModel building)
    {
        var shown = BaseView2.ShownBase!;
        var (workers, energy) = (building.WorkersConsumptionWhenNotPaused, building.EnergyConsumptionWhenNotPaused);
        // What the building already takes is subtracted from the need. If it takes 10 while
        // running and 10 are already in use, 0 free workers suffice; if it takes none while
        // paused, 10 must be free. Energy follows the same rule.
        _workersConsumption.UpdateRequirement(
            $"{workers}",
            shown.FreeWorkers >= workers - building.WorkerConsumption,
            workers > 0
        );
        _energyConsumption.UpdateRequirement(
            $"{energy}",
            shown.FreeEnergy >= energy - building.EnergyConsumption,
            energy > 0
        );
    }

    void InitBuffsPanel(IReadonlySwitchableBuildingModel building)
    {
        // Decides only about the title; the buffs below are shown for every type of building.
        var hasPanel =
            building.BuildingBranchRootType
            is EntityType.Mine
                or EntityType.PowerPlant
                or EntityType.Warehouse
                or EntityType.Laboratory
                or EntityType.MinibotsWarehouse;
        _sameBuildingsPanelTitle?.SceneObject.SetActive(hasPanel);
        if (hasPanel)
            _sameBuildingsPanelTitle?.Text = QuorvaneLocalization.getFormat(
                "{0}_BUILDINGS_PANEL_TITLE",
                building.BuildingType
            );
        _buffsView.Show(building.CurrLevelConfig.GetBuffConfigsCopy());
    }
}
