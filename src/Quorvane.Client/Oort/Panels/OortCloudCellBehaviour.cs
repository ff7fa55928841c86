using System.Collections;
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>
/// The grid layer of the map: the outlines of the cloud's nebulae and trade stations on the sphere, latitude labels along
/// the rims of the sphere, longitude labels along its equator, and the coordinates of the highlighted place.
/// </summary>
public class OortCloudCellBehaviour : Behaviour
{
    const float OutlineRadius = 14.9f;
    const float LabelRadius = 16.5f;
    const float Width = 0.04f;
    const float AsteroidMarkWidth = 0.08f;
    const float AsteroidMarkShift = 0.38f;
    const float AsteroidLinesInterval = 10;
    const float angleStep = 0.3490658f;
    const float FarSide = 0.17f;
    const float HighlightedCooDrop = 25;
    public const string OutlinesName = "Outlines";
    const string OutlineName = "lineRenderer";
    const string AsteroidLineName = "asteroidLineRenderer";
    const string DiffuseShaderName = "Mobile/Diffuse";

    // An equator label closer to a rim label than this share of the screen's height would be read as one with it.
    const float CrowdedLabelShare = 0.04f;

    [Wired]
    internal LabelWidget _labelTemplate = null!;

    /// <summary>Wider than the degrees, for the coordinates of the highlighted place.</summary>
    [Wired]
    internal LabelWidget _highlightedCooTemplate = null!;

    [Wired]
    internal Transform _container = null!;

    [Wired(Optional = true)]
    internal Material? _material;

    /// <summary>The grid's lines, a hair outside the sphere of the bases; the scene view's grid when none is set.</summary>
    [Wired(Optional = true)]
    internal Transform? _gridContainer;

    Camera? _camera;
    Camera? _uiCamera;
    ExtendedDragOrbit? _dragOrbit;

    // The points of the next line, which the next line object takes.
    internal readonly List<Vector3> _points = [];
    readonly Dictionary<LabelWidget, Vector3> _labelsMap = [];
    readonly List<LabelWidget> _leftBorderCircleLabels = [];
    readonly List<LabelWidget> _rightBrderCircleLabels = [];
    LabelWidget? _highlightedCoo;
    IReadonlyOortLocationModel? _highlightedShown;
    readonly Color _color = Color.White;
    int _oortObjectsCount;
    IEnumerable<StarMapResource>? _oortCloudAsteroidsEnumerator;
    float _time;

    /// <summary>The star map's asteroids, each marked by a line down to the sphere and a short tick on it.</summary>
    public IEnumerable<StarMapResource> oortCloudAsteroidsEnumerator
    {
        set => _oortCloudAsteroidsEnumerator = value;
    }

    protected override void EnableHook()
    {
        // The plain diffuse look, for a grid whose scene gives it none.
        _material ??= new Material(Shader.Lit) { Name = DiffuseShaderName };
        OortService.OnOortObjectsUpdated += initOortObjects;
        SettingsController.OnResolutionScreenChange += OnResolutionChanged;
        initOortObjects();
        ApplyScale();
    }

    protected override void DisableHook()
    {
        OortService.OnOortObjectsUpdated -= initOortObjects;
        SettingsController.OnResolutionScreenChange -= OnResolutionChanged;
    }

    void OnResolutionChanged() => StartRoutine(updateScale());

    /// <summary>The scaling again, once a changed screen has settled.</summary>
    public IEnumerator updateScale()
    {
        yield return Wait.Seconds(ScaleDelay);
        ApplyScale();
    }

    const float ScaleDelay = 0.5f;
    const float GridOutside = 1.01f;

    /// <summary>
    /// The labels' layer takes the interface's units per screen pixel, less the interface camera's own scale. The grid
    /// stands a hundredth outside the sphere: its lines live in the scene rather than under this layer, so it is its
    /// own parent's scale that it makes up for.
    /// </summary>
    void ApplyScale()
    {
        if (SceneObject.GetInParents<WidgetRoot>() is { } root)
        {
            float scale = root.UnitsPerPixel;
            float cameraScale = OortGUIView.Instance.OrNull()?.uiCamera.OrNull()?.Transform.LocalScale.X ?? 0;
            if (cameraScale != 0)
                scale /= cameraScale;
            _container.LocalScale = Vector3.One * scale;
        }
        _gridContainer ??= OortSceneView.Instance.OrNull()?.Grid.Transform;
        if (_gridContainer != null && (_gridContainer.Parent?.WorldScale.X ?? 1) is var parent and not 0)
            _gridContainer.LocalScale = Vector3.One * (GridOutside / parent);
    }

    protected override void FirstFrameHook()
    {
        _camera = Camera.Main;
        _dragOrbit = _camera?.SceneObject.Get<ExtendedDragOrbit>();
        _uiCamera = OortGUIView.Instance.OrNull()?.uiCamera;
        initGrid();
    }

    void initGrid()
    {
        drawCircle();
        drawHorizontalCircle(LabelRadius, 0, true);
        InitHighlightedPos();
    }

    // The lines stand in the 3D scene, in the grid that the scene view switches with this layer.
    static SceneObject? Lines() => OortSceneView.Instance.OrNull()?.Grid.Transform.Find(OutlinesName)?.SceneObject;

    protected override void LateFrameTick()
    {
        _time -= Clock.Delta;
        if (_time < 0)
        {
            initAsteroidObjects();
            _time = AsteroidLinesInterval;
        }
        if (_oortObjectsCount == 0)
            initOortObjects();
        drawCircleByList(_leftBorderCircleLabels, 1);
        drawCircleByList(_rightBrderCircleLabels, -1);
        drawCircleByDictionary(_labelsMap);
        UpdateHighlightedPos();
    }

    void drawCircleByDictionary(Dictionary<LabelWidget, Vector3> labels)
    {
        foreach (var (label, point) in labels)
        {
            UpdateLabelPosition(point, label, clipping: true);
            if (label.SceneObject.IsActive && IsCrowded(label))
                label.SceneObject.SetActive(false);
        }
    }

    /// <summary>Near the rim the equator's labels meet the rim's own: the rim's are kept.</summary>
    bool IsCrowded(LabelWidget label)
    {
        if (_uiCamera == null)
            return false;
        float gap = CrowdedLabelShare * Display.Height;
        var here = _uiCamera.ToScreen(label.Transform.Position);
        return Near(_leftBorderCircleLabels) || Near(_rightBrderCircleLabels);

        bool Near(List<LabelWidget> rim)
        {
            foreach (var other in rim)
            {
                if (!other.SceneObject.IsActive)
                    continue;
                var there = _uiCamera.ToScreen(other.Transform.Position);
                if (MathF.Abs(there.X - here.X) < 2 * gap && MathF.Abs(there.Y - here.Y) < gap)
                    return true;
            }
            return false;
        }
    }

    void InitHighlightedPos() => _highlightedCoo = createLabel("", _highlightedCooTemplate);

    /// <summary>The coordinates stand under the highlighted place while it is shown; the text changes with the place.</summary>
    void UpdateHighlightedPos()
    {
        if (_highlightedCoo == null)
            return;
        if (OortHighlightManager.Instance.OrNull() is not { ViewEnabled: true } highlight)
        {
            _highlightedCoo.SceneObject.SetActive(false);
            return;
        }
        var location = highlight.HighlightedPos;
        _highlightedCoo.SceneObject.SetActive(true);
        UpdateLabelPosition(
            GeometryUtils.getSphereLocation(location, OortHighlightManager.Radius),
            _highlightedCoo,
            clipping: false
        );
        _highlightedCoo.Transform.LocalPosition -= new Vector3(0, HighlightedCooDrop, 0);
        if (!ReferenceEquals(location, _highlightedShown))
        {
            _highlightedShown = location;
            _highlightedCoo.Text = BaseLocationInfo.GetLocationString(location.Longitude, location.Latitude);
        }
    }

    /// <summary>Latitudes every twenty degrees down each rim, seen from wherever the camera turns.</summary>
    void drawCircle()
    {
        for (float angle = 0; angle < MathF.Tau; angle += angleStep)
        {
            float shifted = angle - MathF.PI / 2;
            float degrees = MathF.Round((angle > MathF.PI ? shifted + MathF.PI : -shifted) * 57.29578f);
            string text = ((int)GeometryUtils.getCorrectedHalfAngle(degrees)).ToString(CultureInfo.InvariantCulture);
            if (angle >= MathF.PI || angle == 0)
                _leftBorderCircleLabels.Add(createLabel(text));
            if (angle <= MathF.PI || angle == 0)
                _rightBrderCircleLabels.Add(createLabel(text));
        }
    }

    void drawHorizontalCircle(float radius, float yOffset, bool labels)
    {
        for (float angle = 0; angle < MathF.Tau; angle += angleStep)
        {
            var point = new Vector3(MathF.Sin(angle) * radius, yOffset, MathF.Cos(angle) * radius);
            if (labels)
                generateLabel(point, -angle);
        }
    }

    /// <summary>A longitude label at a point of the equator, in whole degrees from -180 to 180.</summary>
    void generateLabel(Vector3 point, float angle)
    {
        float degrees = GeometryUtils.getCorrectedHalfAngle(MathF.Round(angle * 57.29578f));
        // The walk starts at minus zero, which would read "-0".
        if (degrees == 0)
            degrees = 0;
        _labelsMap[createLabel(degrees.ToString("0", CultureInfo.InvariantCulture))] = point;
    }

    LabelWidget createLabel(string text, LabelWidget? template = null)
    {
        var label = (template ?? _labelTemplate).Copy(_container);
        label.SceneObject.SetLayerRecursively(_container.SceneObject.Layer);
        label.SceneObject.SetActive(true);
        label.Text = text;
        return label;
    }

    void initOortObjects()
    {
        if (Lines() is not { } lines)
            return;
        _oortObjectsCount = 0;
        var cache = Cache(lines, OutlineName);
        float radius = OortCloudConfig.Instance.oortCloudRadius;
        foreach (var item in OortService.instance.oortObjects.Values)
        {
            _points.Clear();
            _oortObjectsCount++;
            var outline = item switch
            {
                NebulaInfo nebula => OortUtils.getNebulaPoints(nebula, radius),
                TradeStationInfo station => OortUtils.getTradeStationPoints(station, radius),
                _ => null,
            };
            if (outline is null)
                continue;
            for (int i = 0; i <= outline.Count; i++)
                _points.Add(GeometryUtils.getSphereLocation(outline[i == outline.Count ? 0 : i], OutlineRadius));
            initLineRenderer(cache, lines.Transform, OutlineName, Width);
        }
        while (cache.TryDequeue(out var unused))
            unused.Enabled = false;
    }

    void initAsteroidObjects()
    {
        if (_oortCloudAsteroidsEnumerator is null || Lines() is not { } lines)
            return;
        var cache = Cache(lines, AsteroidLineName);
        foreach (var resource in _oortCloudAsteroidsEnumerator)
        {
            if (resource.locationInfo is not { } location)
                continue;
            addPointInKm(location.longitude, location.latitude, resource.radius);
            addPointInKm(location.longitude, location.latitude, OutlineRadius);
            initLineRenderer(cache, lines.Transform, AsteroidLineName, Width);
            addPointInKm(location.longitude, location.latitude, OutlineRadius);
            addPointInKm(location.longitude + AsteroidMarkShift, location.latitude + AsteroidMarkShift, OutlineRadius);
            initLineRenderer(cache, lines.Transform, AsteroidLineName, AsteroidMarkWidth);
        }
        while (cache.TryDequeue(out var unused))
            unused.Enabled = false;
    }

    void addPointInKm(float longitude, float latitude, float radius) =>
        _points.Add(GeometryUtils.getSphereLocation(longitude, latitude, radius));

    /// <summary>A place on the sphere of the outlines, as the next line's point.</summary>
    public void addPointInKm(float longitude, float latitude) => addPointInKm(longitude, latitude, OutlineRadius);

    /// <summary>A circle facing the camera's axis, every twenty degrees, as the next line's points.</summary>
    public void drawOrthoCircle(float radius)
    {
        for (float angle = 0; angle < MathF.Tau; angle += angleStep)
            _points.Add(new Vector3(MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, 0));
    }

    /// <summary>Every label of the grid: the left rim's, the right rim's, then the equator's; each walk is its own.</summary>
    public IEnumerable<LabelWidget> getLabelIterator()
    {
        foreach (var label in _leftBorderCircleLabels)
            yield return label;
        foreach (var label in _rightBrderCircleLabels)
            yield return label;
        foreach (var label in _labelsMap.Keys)
            yield return label;
    }

    static Queue<LineStrip> Cache(SceneObject lines, string name) =>
        new(
            lines
                .Transform.Children.Where(child =>
                    child.SceneObject.IsActive
                    && string.Equals(child.SceneObject.Name, name, StringComparison.OrdinalIgnoreCase)
                )
                .Select(child => child.SceneObject.Get<LineStrip>())
                .OfType<LineStrip>()
        );

    void initLineRenderer(Queue<LineStrip> cache, Transform lines, string name, float width)
    {
        if (!cache.TryDequeue(out var line))
            line = lines.SceneObject.AddChild(name).Add<LineStrip>();
        line.Enabled = true;
        line.Material = _material;
        (line.StartColor, line.EndColor) = (_color, _color);
        line.SetWidth(width);
        line.Points = [.. _points];
        _points.Clear();
    }

    void drawCircleByList(List<LabelWidget> labels, int sign)
    {
        if (_camera == null || _dragOrbit == null)
            return;
        float yaw = _dragOrbit.Transform.Euler.Y;
        float baseAngle = sign * LabelRadius - yaw;
        float start = sign == -1 ? 0 : MathF.PI;
        float angle = start;
        foreach (var label in labels)
        {
            if (angle == start)
                label.SceneObject.SetActive(false);
            else
            {
                var point = new Vector3(MathF.Sin(angle) * LabelRadius, MathF.Cos(angle) * LabelRadius, 0);
                float theta = baseAngle + 2 * MathF.Abs(MathF.Cos(angle) * LabelRadius) * sign;
                Place(label, RotateVectorByAxis(point, theta));
            }
            angle += angleStep;
        }
    }

    /// <summary>Turns a point about the vertical axis by so many degrees.</summary>
    public static Vector3 RotateVectorByAxis(Vector3 point, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(point.X * cos - point.Z * sin, point.Y, point.X * sin + point.Z * cos);
    }

    void UpdateLabelPosition(Vector3 point, LabelWidget label, bool clipping)
    {
        if (_camera == null)
            return;
        if (clipping && Vector3.Dot(point.Normalized, _camera.Transform.Position.Normalized) < FarSide)
        {
            label.SceneObject.SetActive(false);
            return;
        }
        Place(label, point);
    }

    void Place(LabelWidget label, Vector3 point)
    {
        if (_camera == null || _uiCamera == null)
            return;
        var screen = _camera.ToScreen(point);
        label.SceneObject.SetActive(screen.Z > 0);
        float depth = _uiCamera.ToScreen(label.Transform.Position).Z;
        label.Transform.Position = _uiCamera.ToWorld(new Vector3(screen.X, screen.Y, depth));
    }
}
