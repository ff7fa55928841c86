using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// The panel of the general that its screen binds: his training's progress, his ship with its loading services, the
/// ship's large picture on a press of its icon, and the unloading of all his shells.
/// </summary>
public class GeneralObserver : BaseRecursiveDataTypeObserverBehaviour<LordInfo>
{
    [Wired(Optional = true)]
    internal SliderWidget? _trainingProgress;

    [Wired(Optional = true)]
    internal LabelWidget? _trainigTimeLeftLabel;

    [Wired(Optional = true)]
    internal SceneObject? _trainingButton,
        _trainingInProgressButton;

    [Wired(Optional = true)]
    internal ShipViewNotBattle? _autoLoadView;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _unloadAllWaiting;

    /// <summary>What tells of the general or acts on him; away while none is bound, so that no other general's ship lingers.</summary>
    internal List<SceneObject> _generalParts = [];

    /// <summary>What stands in the panel's place while no general is bound.</summary>
    internal List<SceneObject> _noGeneralParts = [];

    /// <summary>The shown player's general with the bound general's id.</summary>
    public LordInfo? Lord => _data is { } bound ? BaseView2.ShownPlayer?.GetGeneralById(bound.Id, false) : null;

    public override void DataHasChanged(string key, LordInfo? data)
    {
        base.DataHasChanged(key, data);
        var shown = Lord;
        _generalParts.SetAllActive(shown != null);
        _noGeneralParts.SetAllActive(shown == null);
        if (shown is not { } lord)
        {
            _autoLoadView?.SetObservedCaptain(null);
            return;
        }
        bool own = BaseView2.IsPlayersBase;
        _trainingButton?.SetActive(own && lord.Training == null);
        _trainingInProgressButton?.SetActive(own && lord.Training != null);
        _autoLoadView?.SetObservedCaptain(lord);
    }

    public void OnShipIconPressed()
    {
        if (Lord is not { } lord || lord.BestPilotingSkill is not { } best)
            return;
        ZoomedShipPopup.Show(lord.GetSkill(TreeSkillCategory.PILOT, best.Name), lord.Id, lord.type);
    }

    public void OnTrainingPressed()
    {
        if (Lord is { } lord)
            CaptainTrainingView.OnTrainingClicked(lord);
    }

    public void OnUnloadAllShellsPressed()
    {
        if (Lord is not { } lord)
            return;
        _unloadAllWaiting?.ShowWaiting();
        ShipController.RemoveAllShellsFromShip(lord.Id, _ => _unloadAllWaiting.OrNull()?.Hide());
    }

    protected override void FrameTick()
    {
        if (Lord?.Training is not { } training)
            return;
        _trainingProgress?.Value = training.TrainingProgress;
        _trainigTimeLeftLabel?.Text = training.LocalizedTimeLeft;
    }
}
