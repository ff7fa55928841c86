using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Oort;

/// <summary>
/// The window of the shown base's radar as a flat grid beside the panel of the chosen sector, opened from the map;
/// while it is open its grid is the map interface's radar panel, shown for a radar and hidden for none.
/// </summary>
public class RadarSectorsWindow : Behaviour
{
    public const string PopupName = "OortCloud/RadarSectorsPopup";

    /// <summary>The grid's panel; a radar larger than its room is dragged about in it at its hexagons' own size.</summary>
    [Wired]
    internal SceneObject _radarPanel = null!;

    [Wired]
    internal RadarDataObserver _grid = null!;

    /// <summary>Shown instead of the grid when the shown base has no radar to show.</summary>
    [Wired]
    internal SceneObject _noRadar = null!;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    protected override void EnableHook()
    {
        OortGUIView.Instance.OrNull()?.radar = _radarPanel;
        ShowRadar(OortModel.Instance?.currentRadar is not null);
        // A window opened again draws every sector as it stands, not only those changed while it was open before.
        if (OortModel.Instance is { currentRadar: { } radar } model)
        {
            foreach (var sector in radar.sectors)
                sector.isChanged = true;
            model.currentRadarProperty.dataChanged();
            model.selectedSectorProperty.dataChanged();
        }
        // What other players put in the radar is asked for at once, so the grid shows the neighbours of today.
        OortController.Instance?.radarController?.reloadLocalAndDynamicRadar();
    }

    protected override void DisableHook()
    {
        if (OortGUIView.Instance.OrNull() is { } gui && gui.radar == _radarPanel)
            gui.radar = null;
    }

    public void ShowRadar(bool shown) => _radarPanel.SetActive(shown);

    /// <summary>The radar controller shows and hides the panel; the note stands in for it.</summary>
    protected override void LateFrameTick() => _noRadar.SetActive(!_radarPanel.IsActive);

    /// <summary>The automatic exploration of the shown base, bought and managed in its own window.</summary>
    public void OnAutoExplorationPressed() => ManageAutoEspionageAutoExploration.ShowForAutoExploration(null);

    /// <summary>A raid of the shown base's spies with pirates, whose target the server chooses.</summary>
    public void OnPirateRaidPressed() => OortUiController.Instance?.onCreatePirateRaidClick();

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
