/*
 * Draws one base's radar on the map sphere and keeps it in step with the radar model and the
 * player's missions. Show subscribes to both and draws; each later notification reaches
 * UpdateHexesContents through UpdateData. That method first has UpdateHexesIfNeeded lay the grid
 * out again if the base has moved or the sector count differs, then refreshes the views one by
 * one. One index ties it together: view i in _hexes, sector i of the model and grid place i are
 * the same sector. Hide undoes Show and also runs on disable.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>
/// The radar of one own base in the radar state: a plate on the map sphere over the base and one hex view per sector,
/// refreshed whenever the radar or the missions change.
/// </summary>
public class RadarView : Behaviour, IObserver
{
    const float BackOneHexSize = 0.011f;
    const float HexRadius = 14.9f;

    [Wired]
    internal RadarHexView _itemTemplate = null!;

    [Wired]
    internal Transform _back = null!;

    RadarModel? _observedModel;
    MissionsModel? _observedMissions;
    readonly List<RadarHexView> _hexes = [];

    public bool IsShown { get; private set; }
    public RadarModel? Model => _observedModel;
    /// <summary>
    /// Null until UpdateHexes has laid the grid out, and again after Hide; while it is null,
    /// UpdateHexesIfNeeded goes on asking for a layout.
    /// </summary>
    public IReadonlyOortLocationModel? ShownLocation { get; private set; }
    public int HexesCount => _hexes.Count;

    public static long GetDelayedInspectionRandomEndTime() => RadarModel.RadarHex.GetDelayedInspectionRandomEndTime();

    public void Show(long baseId)
    {
        // Asking again for the base already on show changes nothing, so this view is not
        // subscribed a second time.
        if (_observedModel?.BaseId == baseId && IsShown)
            return;
        OortHighlightManager.Instance.OrNull()?.UnhighlightLocation();
        _itemTemplate.SceneObject.SetActive(false);
        if (_observedModel != null)
            Hide();
        // Null when the player, the base or its starbase is missing; IsShown still turns true
        // below, but nothing is drawn.
        _observedModel = PlayerModel.CurrPlayer?.GetBaseModel(baseId)?.Starbase?.RadarContents;
        _observedMissions = PlayerModel.CurrPlayer?.Missions;
        _observedModel?.AddObserver(this);
        _observedMissions?.AddObserver(this);
        IsShown = true;
        UpdateHexesContents();
    }

    public void Hide()
    {
        IsShown = false;
        for (int i = _hexes.Count - 1; i >= 0; i--)
        {
            // Views go back to the pool only while it still exists and no scene change is under
            // way; otherwise they are destroyed.
            if (OortView2.UsePool && !Scene.IsSceneChanging && !OortView2.PoolIsGone)
                Pool.Instance.Push(_hexes[i]);
            else
                _hexes[i].SceneObject.Destroy();
        }
        _hexes.Clear();
        ShownLocation = null;
        _observedModel?.RemoveObserver(this);
        _observedMissions?.RemoveObserver(this);
        (_observedModel, _observedMissions) = (null, null);
        _back.SceneObject.SetActive(false);
    }

    protected override void DisableHook() => Hide();

    public void UpdateData(IObservable data) => UpdateHexesContents();

    public void UpdateHexesContents()
    {
        if (!IsShown || _observedModel is not { } radar)
            return;
        // The layout comes first, so that the views below match the model's present sectors.
        UpdateHexesIfNeeded();
        int selected = OortModel2.Instance?.SelectedHexInd ?? -1;
        // Both bounds are needed: UpdateHexes can return early or stop adding views when the pool
        // is gone, leaving fewer views than sectors.
        for (int i = 0; i < radar.HexesCount && i < _hexes.Count; i++)
        {
            if (radar.GetHexByInd(i) is not { } hex)
                continue;
            var exploration = _observedMissions?.GetActiveExplorationByTargetHex(hex.Id);
            // An exploration counts only while it is still moving to the sector; with nothing
            // selected, the -1 above matches no i.
            _hexes[i].UpdateView(hex, i == selected, exploration is { isMovingToDestination: true });
        }
        OortView2.UpdateSelectedSectorUI();
    }

    public void UpdateHexesIfNeeded()
    {
        if (
            _observedModel is not { } radar
            || PlayerModel.CurrPlayer?.GetBaseModel(radar.BaseId) is not { } owned
            || (ShownLocation != null && _hexes.Count == radar.HexesCount && ShownLocation.Equals(owned.Location))
        )
            return;
        UpdateHexes();
    }

    public void UpdateHexes()
    {
        // Without the base's view on the map, ShownLocation stays as it was, so the next refresh
        // tries the layout again.
        if (
            _observedModel is not { } radar
            || OortView2.Instance.OrNull()?.GetView(PlayerModel.CurrPlayerName, radar.BaseId)
                is not OortAsteroidView view
        )
            return;
        ShownLocation = new OortLocationModel(view.Location.Longitude, view.Location.Latitude);
        var centre = GeometryUtils.getSphereLocation(ShownLocation, HexRadius);
        // The double cross product leaves the part of the world's up that is at right angles to
        // the centre direction, so plate and hexes share one upright; it shrinks to zero at the
        // poles.
        var up = Vector3.Cross(Vector3.Cross(centre, Vector3.Up), centre);

        int rings = PlayerModel.CurrPlayer?.GetBaseModel(radar.BaseId)?.Starbase?.RadarRadius ?? 0;
        _back.SceneObject.SetActive(true);
        _back.Position = centre;
        _back.LookAt(Vector3.Zero, up);
        // The half ring covers the middle hex: a radius of 2 gives 2.5 * 0.011 = 0.0275.
        _back.LocalScale = Vector3.One * ((rings + 0.5f) * BackOneHexSize);

        // Surplus views leave from the end, so those that remain keep their index and their
        // sector.
        while (_hexes.Count > radar.HexesCount)
        {
            _hexes[^1].SceneObject.Destroy();
            _hexes.RemoveAt(_hexes.Count - 1);
        }
        while (_hexes.Count < radar.HexesCount && !OortView2.PoolIsGone)
        {
            var hex = OortView2.UsePool ? Pool.Instance.Pop(_itemTemplate) : _itemTemplate.Copy();
            hex.Transform.SetParent(Transform, keepWorldPose: false);
            hex.Transform.LocalScale = Vector3.One;
            _hexes.Add(hex);
        }
        // Views kept from an earlier layout are placed again too, because the whole grid moves
        // with the base.
        for (int i = 0; i < _hexes.Count; i++)
        {
            var hex = _hexes[i];
            hex.Transform.Position = GeometryUtils.GetRadarHexCenterCoo(ShownLocation, i);
            hex.Transform.LookAt(Vector3.Zero, up);
            hex.SceneObject.SetActive(true);
        }
        // After a shrink the selection may point past the end, as index 7 does with 7 views; it
        // then falls back to index 0.
        if (OortModel2.Instance is { } map && map.SelectedHexInd >= _hexes.Count)
            map.SetSelectedHexInd(0, 0, false);
    }

    /// <summary>
    /// The sector is read from OortModel2, so the new selection must be stored there before this
    /// call. One already inspected or under inspection sends no request.
    /// </summary>
    public void OnSelectedHexChanged(int hexInd)
    {
        UpdateHexesContents();
        if (
            _observedModel is { } radar
            && OortModel2.Instance?.SelectedHex is { Inspected: false, IsInspecting: false } hex
        )
            OortController2.SendInspectSector(radar.BaseId, hex.Id, null);
    }

    public RadarHexView? GetHexView(int index) => _hexes.ElementAtOrDefault(index);

    /// <summary>
    /// Vector3.Zero, the point the hexes face, stands for an index that has no view.
    /// </summary>
    public Vector3 GetHexCenter(int index) => GetHexView(index)?.Transform.Position ?? Vector3.Zero;
}
