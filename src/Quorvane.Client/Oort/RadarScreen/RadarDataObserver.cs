using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// The flat hexagon grid of the shown radar: one widget a sector, laid out in offset rows around the base, and a press
/// on it turned into the sector under the pointer, which is sent to the screen by the message name set on the grid.
/// </summary>
public class RadarDataObserver : BaseRecursiveDataTypeObserverBehaviour<RadarInfo>
{
    [Wired]
    internal SceneObject _template = null!;

    [Wired]
    internal SceneObject _radarBack = null!;

    [Wired]
    internal Transform _hexContainer = null!;

    // The explorations in flight from the radar's base: a course from the centre and the explorers at its head.
    [Wired(Optional = true)]
    internal Transform? _missionsContainer;

    [Wired(Optional = true)]
    internal SceneObject? _missionLineTemplate,
        _missionHeadTemplate;

    internal string _functionName = "";

    readonly Dictionary<string, StarMapResource> _explorations = [];

    Vector3 _localScaleRadarBack;
    int _radarRadius;
    readonly Dictionary<string, RadarSectorDataObserver> _sectorsMap = [];

    public static RadarDataObserver? Instance
    {
        get => InSession<RadarDataObserver?>.Value;
        private set => InSession<RadarDataObserver?>.Value = value;
    }

    /// <summary>The grid was drawn for a radius, so that its panel can fit it.</summary>
    /// <summary>The radius the grid was last built for.</summary>
    public int radarRadius => _radarRadius;

    /// <summary>The sector widgets, by grid key.</summary>
    public IReadOnlyDictionary<string, RadarSectorDataObserver> sectorsMap => _sectorsMap;

    public override void Init()
    {
        _localScaleRadarBack = _radarBack.Transform.LocalScale;
        Instance = this;
        base.Init();
    }

    protected override void FrameTick() => updateExplorations();

    /// <summary>
    /// Draws each of the player's explorations in flight from the shown base towards its sector, moving with it; one
    /// that has come home, or that another base sent, is taken off.
    /// </summary>
    public void updateExplorations()
    {
        if (_missionsContainer is null || _missionLineTemplate is null || _missionHeadTemplate is null)
            return;
        var radar = GetData;
        var currentBase = OortModel.Instance?.currentBase;
        HashSet<string> stale = [.. _explorations.Keys];
        foreach (var mission in PlayerModel.CurrPlayer?.Missions?.getMissions ?? [])
        {
            if (
                mission is not ExplorationMissionInfo exploration
                || exploration.IsFinished
                || !exploration.isInProgress
            )
                continue;
            if (!_explorations.TryGetValue(exploration.id, out var resource))
                _explorations[exploration.id] = resource = CreateExploration();
            stale.Remove(exploration.id);
            StarMapUtility.updateExplorationMissionLocation(resource, exploration, true, currentBase, radar);
        }
        foreach (string id in stale)
        {
            _explorations[id].templateInstance?.SceneObject.Destroy();
            _explorations[id].zoomedTemplateInstance?.SceneObject.Destroy();
            _explorations.Remove(id);
        }
    }

    StarMapResource CreateExploration()
    {
        var line = ClassUtils.Instantiate(_missionLineTemplate!, _missionsContainer!);
        var head = ClassUtils.Instantiate(_missionHeadTemplate!, _missionsContainer!);
        return new StarMapResource
        {
            type = StarMapEntity.EXPLORATION_MISSION,
            templateInstance = line.Transform,
            zoomedTemplateInstance = head.Transform,
        };
    }

    public override void Dealloc()
    {
        if (Instance == this)
            Instance = null;
        foreach (var resource in _explorations.Values)
        {
            resource.templateInstance?.SceneObject.Destroy();
            resource.zoomedTemplateInstance?.SceneObject.Destroy();
        }
        _explorations.Clear();
        // A window kept for its next opening starts again from an empty grid, so no hexagon is left without its view.
        foreach (var sector in _sectorsMap.Values)
            sector.SceneObject.Destroy();
        _sectorsMap.Clear();
        _radarRadius = 0;
        // The background goes back to its own size, or the next opening would take the grown disc for it and grow it
        // again, until its collider covered the window's buttons.
        _radarBack.Transform.LocalScale = _localScaleRadarBack;
        base.Dealloc();
    }

    /// <summary>A grid of radius R: 3R² + 3R + 1 widgets, reused when the radius changes and only hidden.</summary>
    public void buildRadar(int radius)
    {
        foreach (var sector in _sectorsMap.Values)
            sector.SceneObject.SetActive(false);
        _radarRadius = radius;
        _template.SetActive(true);
        _radarBack.SetActive(true);
        var size = OortConstants.kHexSize;
        for (int row = 0; row <= radius; row++)
        {
            int columns = 2 * radius + 1 - row;
            int firstX = (int)MathF.Ceiling((row - 2 * radius - 1) / 2f);
            int[] ys = row == 0 ? [0] : [-row, row];
            foreach (int y in ys)
                for (int column = 0; column < columns; column++)
                {
                    int x = firstX + column;
                    var widget = WidgetAt(x, y);
                    widget.Transform.LocalPosition = new Vector3(
                        size.X * 0.5f * row + size.X * (column + 1),
                        size.Y * y,
                        0
                    );
                    widget.SceneObject.SetActive(true);
                }
        }
        _template.SetActive(false);
        _hexContainer.LocalPosition = new Vector3(-size.X * (radius + 1), 0, 0);
        _radarBack.Transform.LocalPosition = Vector3.Zero;
        var scale = _localScaleRadarBack * 2 * radius;
        _radarBack.Transform.LocalScale = scale;
        if (SceneObject.Get<BoxCollider>() is { } collider)
            collider.Size = scale with { Z = 1 };
    }

    RadarSectorDataObserver WidgetAt(int x, int y)
    {
        string key = OortUtils.keyBySector(x, y);
        if (_sectorsMap.TryGetValue(key, out var known))
            return known;
        var copy = ClassUtils.Instantiate(_template, _hexContainer);
        copy.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", y, x);
        copy.Transform.LocalScale = Vector3.One;
        var view = copy.Get<RadarSectorDataObserver>()!;
        _sectorsMap[key] = view;
        return view;
    }

    public override void DataHasChanged(string key, RadarInfo? radar)
    {
        base.DataHasChanged(key, radar);
        if (radar is null)
            return;
        if (radar.RadarRange != _radarRadius)
            buildRadar(radar.RadarRange);
        var sectors = IsDataChanged ? radar.getListSectors : radar.getChangedSectors();
        foreach (var sector in sectors)
            if (_sectorsMap.TryGetValue(OortUtils.keyBySector(sector.x, sector.y), out var view))
                view.DataChanged(view.Key, sector);
        // A radar of more than three rings outgrows its room, and is dragged about in it.
        SceneObject.GetInParents<ScrollView>()?.Enabled = radar.RadarRange > 3;
    }

    /// <summary>The sector under a released press, found from the hexagon's size on screen and the grid's centre.</summary>
    public void OnPress(bool isPressed)
    {
        if (!Enabled || isPressed || GetData is not { } radar || WidgetEvents.CurrentCamera is not { } camera)
            return;
        // A release that ends a drag of the grid chooses nothing.
        if (SceneObject.GetInParents<ScrollView>() is { IsDragged: true })
            return;
        var position = WidgetEvents.Pointer.Position;
        if (getSectorAt(radar, camera, position) is not { } sector)
            return;
        if (_functionName.Length > 0 && AppFacade.UiSendMessageReceiver is { } receiver)
            receiver.Send(_functionName, sector);
    }

    public RadarSectorInfo? getSectorAt(RadarInfo radar, Camera camera, Vector2 pointer)
    {
        var scale = Transform.WorldScale;
        var origin = camera.ToScreen(Vector3.Zero);
        var corner = camera.ToScreen(
            new Vector3(OortConstants.kHexSize.X * scale.X, OortConstants.kHexSize.Y * scale.Y, 0)
        );
        var hex = (corner - origin).AsVector2();
        var centre = camera.ToScreen(SceneObject.Get<Collider>()?.Bounds.Center ?? Transform.Position);
        return radar.getSectorByCoord(HexAt(pointer, centre.AsVector2(), hex));
    }

    /// <summary>The grid coordinate under a screen point: odd rows lie half a hexagon to the side.</summary>
    public static Vector2 HexAt(Vector2 pointer, Vector2 centre, Vector2 hex)
    {
        float row = MathF.Floor((pointer.Y - centre.Y + hex.Y * 0.5f) / hex.Y);
        float shift = row % 2 == 0 ? hex.X * 0.5f : 0;
        float column = MathF.Floor((pointer.X - centre.X + shift) / hex.X);
        return new Vector2(column, row);
    }
}
