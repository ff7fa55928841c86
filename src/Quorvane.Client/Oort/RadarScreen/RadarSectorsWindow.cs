namespace Quorvane.Client.Oort;

/// <summary>
/// The window of the shown base's radar as a flat grid beside the panel of the chosen sector, opened from the map;
/// while it is open its grid is the map interface's radar panel, shown for a radar and hidden for none.
/// </summary>
public class RadarSectorsWindow : Behaviour
{
    public const string PopupName = "OortCloud/RadarSectorsPopup";

    /// <summary>The grid's panel, scaled so that the whole radar fits its room.</summary>
    [Wired]
    internal SceneObject _radarPanel = null!;

    [Wired]
    internal RadarDataObserver _grid = null!;

    /// <summary>Shown instead of the grid when the shown base has no radar to show.</summary>
    [Wired]
    internal SceneObject _noRadar = null!;

    /// <summary>The room of the grid, in interface units.</summary>
    internal float _room = 480;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    protected override void EnableHook()
    {
        _grid.OnRadiusShown += Fit;
        OortGUIView.Instance.OrNull()?.radar = _radarPanel;
        ShowRadar(OortModel.Instance?.currentRadar is not null);
        Fit(_grid.radarRadius);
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
        _grid.OnRadiusShown -= Fit;
        if (OortGUIView.Instance.OrNull() is { } gui && gui.radar == _radarPanel)
            gui.radar = null;
    }

    public void ShowRadar(bool shown) => _radarPanel.SetActive(shown);

    /// <summary>The radar controller shows and hides the panel; the note stands in for it.</summary>
    protected override void LateFrameTick() => _noRadar.SetActive(!_radarPanel.IsActive);

    /// <summary>The grid keeps its hexagons' size until it outgrows its room, then shrinks as a whole.</summary>
    void Fit(int radius)
    {
        var size = OortConstants.kHexSize;
        float width = size.X * (2 * radius + 2);
        float height = size.Y * (2 * radius + 1) + size.Y * 0.5f;
        float scale = MathF.Min(1, MathF.Min(_room / width, _room / height));
        _grid.Transform.LocalScale = Vector3.One * scale;
    }

    /// <summary>The automatic exploration of the shown base, bought and managed in its own window.</summary>
    public void OnAutoExplorationPressed() => ManageAutoEspionageAutoExploration.ShowForAutoExploration(null);

    /// <summary>A raid of the shown base's spies with pirates, whose target the server chooses.</summary>
    public void OnPirateRaidPressed() => OortUiController.Instance?.onCreatePirateRaidClick();

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
