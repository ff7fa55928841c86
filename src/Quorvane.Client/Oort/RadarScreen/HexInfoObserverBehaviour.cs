/*
 * Fills the panel for the selected sector and marks which of its items is chosen. DataHasChanged
 * switches the blocks by the kind of the selected item, lets OnOortDistanceStateChanged settle
 * what depends on the camera, writes the marks into the items and then passes the sector to the
 * listeners. The step buttons work the other way round: the map moves its selection first, and
 * ShowChosenItem hands the resulting position to the radar controller.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// The panel of the selected radar sector: its items with their actions, the starbase block of the chosen base, the
/// automatic exploration of an own base, and what the camera's distance lets it show.
/// </summary>
public class HexInfoObserverBehaviour : BaseRecursiveDataTypeObserverBehaviour<RadarSectorInfo>
{
    [Wired]
    internal SceneObject _content = null!,
        _sectorItemsPanel = null!;

    [Wired(Optional = true)]
    internal SceneObject? _autoExplorationContent,
        _starbaseInfoParent,
        _leftRightButtonsParent;

    /// <summary>
    /// Shown in every camera state but Inspection; the list below is shown only in Inspection, and
    /// only when the sector holds more than one item.
    /// </summary>
    internal List<SceneObject> _disabledZoomedObjects = [];
    internal List<SceneObject> _enabledZoomedObjects = [];

    [Wired(Optional = true)]
    internal BaseObserverBehaviour? _obsAsteroidDetails;

    ScrollView? _draggablePanel;
    /// <summary>
    /// True with no sector or with one whose id is zero or more; a negative id makes it false and
    /// also hides the automatic exploration.
    /// </summary>
    bool _isShowedRadar;

    public bool isShowedRadar => _isShowedRadar;

    protected override void EnableHook()
    {
        // Inactive children are searched too, since DataHasChanged switches this panel off when
        // there is no sector.
        _draggablePanel = _sectorItemsPanel.GetInChildren<ScrollView>(includeInactive: true);
        base.EnableHook();
    }

    public override void DataHasChanged(string key, RadarSectorInfo? sector)
    {
        // Taken before the base handles the change; at the end it decides whether the list's
        // scroll position is reset.
        bool arrivedInactive = IsDataChanged;
        base.DataHasChanged(key, sector);
        if (OortView2.Instance.OrNull() is not { } map)
            return;
        var selected = sector?.selectedItem;
        _starbaseInfoParent?.SetActive(selected is { ShouldShowStarbaseInfo: true });
        _isShowedRadar = sector is null || sector.id >= 0;
        _sectorItemsPanel.SetActive(sector is not null);
        _autoExplorationContent?.SetActive(_isShowedRadar && map.SelectedObject is { IsOwnAsteroid: true });
        if (sector is null)
        {
            _content.SetActive(false);
            return;
        }
        if (sector.id >= 0)
            _content.SetActive(true);
        bool details = selected is AlienAsteroidInfo or SectorWithBaseEntity;
        // The block is switched on before its state is tested, because it receives the sector only
        // while active in the scene. The distance check further down may hide it again.
        _obsAsteroidDetails?.SceneObject.SetActive(details);
        if (details && _obsAsteroidDetails is { SceneObject.IsActiveInScene: true } asteroid)
            asteroid.DataChanged(key, sector);
        OnOortDistanceStateChanged();
        for (int at = 0; at < sector.items.Count; at++)
        {
            var item = sector.items[at];
            // Compared by reference, so just the one chosen object is marked; with nothing
            // selected, every item is unmarked.
            item.isSelected = ReferenceEquals(item, selected);
            // The item's place in the list, so the third gets 2, or -1 for a sector outside the
            // grid. Both marks are set before the listeners are given the sector.
            item.ind = sector.index == -1 ? -1 : at;
        }
        SetValueToListener(sector, SceneObject);
        if (arrivedInactive)
            _draggablePanel?.ResetPosition();
    }

    /// <summary>Close up, in the inspection of one object, the panel offers stepping through the sector's items.</summary>
    public void OnOortDistanceStateChanged()
    {
        if (GetData is not { } sector || OortView2.Instance.OrNull() is not { } map)
            return;
        var state = map.CameraState;
        bool inspection = state == OortCameraController.DistanceState.Inspection;
        bool several = sector.items.Count > 1;
        foreach (var shown in _disabledZoomedObjects)
            shown.SetActive(!inspection);
        foreach (var shown in _enabledZoomedObjects)
            shown.SetActive(inspection && several);
        // For other kinds of item the block keeps the state DataHasChanged gave it, which is
        // hidden.
        if (sector.selectedItem is AlienAsteroidInfo or SectorWithBaseEntity)
            _obsAsteroidDetails?.SceneObject.SetActive(inspection);
        _leftRightButtonsParent?.SetActive(inspection && several);
    }

    public void OnNextItemInHexSelected()
    {
        // The map must step first: ShowChosenItem reads the position that this call leaves in
        // OortModel2.
        OortView2.Instance.OrNull()?.OnNextItemInHexSelected();
        ShowChosenItem();
    }

    public void OnPrevItemInHexSelected()
    {
        OortView2.Instance.OrNull()?.OnPrevItemInHexSelected();
        ShowChosenItem();
    }

    /// <summary>The item the map now points at is the one this panel marks, with its base's present state.</summary>
    static void ShowChosenItem()
    {
        // With no selected sector or no map model, the panel keeps its present marks.
        if (OortModel.Instance?.selectedSector is { } sector && OortModel2.Instance is { } map)
            OortController.Instance?.radarController?.showSectorItem(map.SelectedItemInHexInd, sector);
    }
}
