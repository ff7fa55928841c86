/*
 * Keeps the draft of a battle map in plain fields that two paths share. DrawGUI, which the overlay
 * calls, edits the fields through immediate-mode inputs, while FrameTick reads them to draw
 * borders, spawn points, the trial object and asteroids as debug lines. Asteroid positions are
 * derived: DrawAsteroids or the update button has a line scatter them, and they stay as they are
 * until the next scattering. MapJson turns the fields into JSON, with each asteroid line given by
 * its parameters and not by the scattered positions.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The battle map editor of its own scene: a developer lays out the map's size, the teams' spawn points and lines of
/// scattered asteroids on the plane z = 0, judges distances by a trial circle or starbase, and logs the map as the
/// JSON that the battle configuration takes. It saves no file; the overlay draws its window in place of its pages.
/// </summary>
public class BattleMapConfigEditor : Behaviour
{
    /// <summary>
    /// The toolbar's index is cast straight to this type and back, so the values must run from 0
    /// upward without gaps, in the order of ObjectTypeNames.
    /// </summary>
    public enum ObjectType
    {
        None = 0,
        Circle = 1,
        Starbase = 2,
    }

    static readonly string[] ObjectTypeNames = Enum.GetNames<ObjectType>();
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    static readonly Color SeeThrough = new(1, 1, 1, 0.3f);

    /// <summary>The editor of the loaded scene, while it lives.</summary>
    public static BattleMapConfigEditor? Instance
    {
        // An editor that no longer exists is reported as null, so callers need only a null check.
        get => _instance.Exists() ? _instance : null;
        private set => _instance = value;
    }

    /// <summary>
    /// The reference lives in InSession and not in a static field here; returning it by ref lets
    /// the assignments in this class write to that storage.
    /// </summary>
    static ref BattleMapConfigEditor? _instance => ref InSession<BattleMapConfigEditor?>.Ref;

    [Wired]
    internal Camera _camera = null!;

    Vector2 _scroll;
    /// <summary>
    /// Where the pointer meets the map plane, written by FollowPointer and shown by DrawGUI; it
    /// keeps its last value while there is no camera.
    /// </summary>
    Vector2 _mousePos;
    internal int _mapSizeX = 100;
    internal int _mapSizeY = 100;
    internal int _spawnPointsSize = 5;
    internal readonly List<Vector2> _redTeamSpawnPoints = [];
    internal readonly List<Vector2> _blueTeamSpawnPoints = [];
    internal int _customObjX;
    internal int _customObjY;
    internal int _customCircleRadius;
    internal int _customStarbaseWeaponsCount = 1;
    internal int _objTypeInd;
    internal readonly List<AsteroidLine> _asteroids = [];
    /// <summary>
    /// Diameters, halved for drawing. DrawAsteroids picks them by index modulo 3, so the list needs
    /// at least three entries.
    /// </summary>
    internal readonly List<int> _asteroidSizes = [15, 22, 35];
    /// <summary>
    /// The wanted number of asteroid lines as typed. DrawAsteroidLines brings the list to it on
    /// each pass, so changing the list alone doesn't last.
    /// </summary>
    internal int count;

    /// <summary>A line along which asteroids lie scattered, spread along it and across it by its range.</summary>
    public class AsteroidLine
    {
        public Vector2 StartPos;
        public Vector2 EndPos;
        public int AsteroidsCount;

        /// <summary>X spreads the asteroids along the line, y across it.</summary>
        public Vector2 Range;

        /// <summary>
        /// Null until the first scattering. It may hold more entries than AsteroidsCount after the
        /// count was lowered; the surplus is not drawn.
        /// </summary>
        public List<Vector2>? AsteroidPositions;

        /// <summary>Scatters the line's asteroids anew; the sizes don't change where they lie.</summary>
        public void UpdateAsteroids(IReadOnlyList<int> asteroidSizes) => UpdateAsteroids(Random.Shared);

        /// <summary>
        /// Takes two numbers per asteroid, along first and across second, so a generator with the
        /// same seed gives the same layout for the same line.
        /// </summary>
        public void UpdateAsteroids(Random random)
        {
            var d = EndPos - StartPos;
            float length = d.Length();
            var u = d / length;
            var v = MathHlp.Rotate90(u);
            // The list starts empty, so every asteroid gets a new place, even when the count only
            // grew by one.
            AsteroidPositions = [];
            for (int i = 0; i < AsteroidsCount; i++)
            {
                // Half of Range.X hangs over each end of the line. From (0,0) to (100,0) with a
                // range of (20,10), along runs from -10 up to 110 and across from -5 up to 5.
                float along = (length + Range.X) * random.NextSingle() - Range.X * 0.5f;
                float across = Range.Y * random.NextSingle() - Range.Y * 0.5f;
                AsteroidPositions.Add(StartPos + u * along + v * across);
            }
        }
    }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        // Clears the reference only if it is still this editor, so that a later one that has taken
        // its place stays registered.
        if (_instance == this)
            _instance = null;
    }

    /// <summary>
    /// The shapes are asked for with a life of one frame, so they are drawn again on each tick and
    /// an edited field shows at once.
    /// </summary>
    protected override void FrameTick()
    {
        DrawBorders();
        foreach (var point in _redTeamSpawnPoints)
            DebugPanel.DrawCircle(point, _spawnPointsSize, Color.Red, DebugLines.OneFrame);
        foreach (var point in _blueTeamSpawnPoints)
            DebugPanel.DrawCircle(point, _spawnPointsSize, Color.Blue, DebugLines.OneFrame);
        DrawCustomObject();
        DrawAsteroids();
        // Comes after DrawBorders has centred the camera, so the pointer is projected from the
        // camera's place in this frame.
        FollowPointer();
    }

    void DrawBorders()
    {
        var (x, y) = ((float)_mapSizeX, (float)_mapSizeY);
        DebugLines.Line(Vector3.Zero, new Vector3(x, 0, 0), Color.White);
        DebugLines.Line(new Vector3(0, y, 0), new Vector3(x, y, 0), Color.White);
        DebugLines.Line(Vector3.Zero, new Vector3(0, y, 0), Color.White);
        DebugLines.Line(new Vector3(x, 0, 0), new Vector3(x, y, 0), Color.White);
        if (!_camera.Exists())
            return;
        var place = _camera.Transform.Position;
        // Centres the camera on the map every frame and keeps its depth, so moving it by hand in x
        // or y doesn't last. The halves are whole numbers: a size of 101 gives 50.
        _camera.Transform.Position = new Vector3(_mapSizeX / 2, _mapSizeY / 2, place.Z);
    }

    void DrawCustomObject()
    {
        var at = new Vector2(_customObjX, _customObjY);
        switch ((ObjectType)_objTypeInd)
        {
            // Without a loaded starbase configuration the guard fails and nothing is drawn, as
            // with None.
            case ObjectType.Starbase when StarbaseConfig.Instance is { } config:
                foreach (var shape in config.GetStarbaseColliders(_customStarbaseWeaponsCount))
                    shape.DebugDraw(at);
                break;
            case ObjectType.Circle:
                DebugPanel.DrawCircle(at, _customCircleRadius, Color.White, DebugLines.OneFrame);
                break;
        }
    }

    void DrawAsteroids()
    {
        foreach (var line in _asteroids)
        {
            for (int i = 0; i < line.AsteroidsCount; i++)
            {
                // True before the first scattering and after the count was raised. A line whose
                // ends or range were edited keeps its old positions until the update button is
                // pressed.
                if (line.AsteroidPositions is not { } positions || positions.Count < i + 1)
                {
                    line.UpdateAsteroids(_asteroidSizes);
                    // Ends the drawing for this frame; the next tick finds this line filled and
                    // goes on to the lines after it.
                    return;
                }
                // Sizes repeat in threes: asteroids 0, 1, 2 and 3 get 15, 22, 35 and 15, thus
                // radii of 7.5, 11, 17.5 and 7.5.
                DebugPanel.DrawCircle(positions[i], _asteroidSizes[i % 3] * 0.5f, Grey, DebugLines.OneFrame);
            }
        }
    }

    void FollowPointer()
    {
        if (!_camera.Exists())
            return;
        var ray = _camera.RayThrough(QuorvaneInput.mousePosition.AsVector2());
        // Solves origin.Z + along * direction.Z = 0 for the plane z = 0. An origin at z = -10 with
        // a direction z of 0.5 gives along = 20.
        float along = -ray.Origin.Z / ray.Direction.Z;
        var point = ray.Origin + ray.Direction * along;
        _mousePos = new Vector2(point.X, point.Y);
    }

    /// <summary>The editor's window, which the overlay draws in place of its pages.</summary>
    public void DrawGUI()
    {
        var screen = ImmediateGui.Screen;
        // The window lies over the whole map, so that the map must show through it.
        ImmediateGui.Tint = SeeThrough;
        ImmediateGui.Box(new Rect(50, 40, screen.X - 100, screen.Y - 50), "Debug Panel");
        // Puts the tint back before the fields are drawn, so that only the backing box is
        // see-through.
        ImmediateGui.Tint = Color.White;
        ImmediateGui.BeginArea(new Rect(60, 60, screen.X - 120, screen.Y - 200));
        _scroll = ImmediateGui.BeginScrollView(_scroll, screen.X - 120, screen.Y - 200);
        DrawMapSize();
        DrawSpawnPoints();
        DrawCustomObjectFields();
        DrawAsteroidLines();
        if (ImmediateGui.Button("Log map"))
            LogBattleConfig();
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("camera zoom ");
        if (_camera.Exists())
            _camera.HalfHeight = DebugPanel.NumericTextField(_camera.HalfHeight);
        ImmediateGui.EndHorizontal();
        ImmediateGui.EndScrollView();
        ImmediateGui.EndArea();

        ImmediateGui.BeginArea(new Rect(50, screen.Y - 50, 100, 50));
        ImmediateGui.Label(
            string.Format(CultureInfo.InvariantCulture, "x={0},y={1}", (int)_mousePos.X, (int)_mousePos.Y)
        );
        ImmediateGui.EndArea();
    }

    void DrawMapSize()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Map size x=");
        _mapSizeX = DebugPanel.NumericTextField(_mapSizeX);
        ImmediateGui.Label(" y=");
        _mapSizeY = DebugPanel.NumericTextField(_mapSizeY);
        ImmediateGui.EndHorizontal();
    }

    void DrawSpawnPoints()
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Spawn points");
        ImmediateGui.Label(" size = ");
        _spawnPointsSize = DebugPanel.NumericTextField(_spawnPointsSize);
        ImmediateGui.EndHorizontal();
        DrawTeam("red", _redTeamSpawnPoints);
        DrawTeam("blue", _blueTeamSpawnPoints);
    }

    static void DrawTeam(string team, List<Vector2> points)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Team " + team + " points count = " + points.Count.ToString(CultureInfo.InvariantCulture));
        // Resizes before the loop below, so the rows already match the new count in this pass. New
        // points start at (0,0).
        Resize(points, DebugPanel.NumericTextField(points.Count), () => Vector2.Zero);
        ImmediateGui.EndHorizontal();
        for (int i = 0; i < points.Count; i++)
        {
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("x=");
            int x = DebugPanel.NumericTextField((int)points[i].X);
            ImmediateGui.Label("y=");
            int y = DebugPanel.NumericTextField((int)points[i].Y);
            // Written back on every pass through whole-number fields, so points keep no fractions
            // once the window was drawn.
            points[i] = new Vector2(x, y);
            ImmediateGui.EndHorizontal();
        }
    }

    void DrawCustomObjectFields()
    {
        ImmediateGui.Label("Custom objects drawing");
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("obj type");
        _objTypeInd = ImmediateGui.Toolbar(_objTypeInd, ObjectTypeNames);
        ImmediateGui.Label(" x=");
        _customObjX = DebugPanel.NumericTextField(_customObjX);
        ImmediateGui.Label(" y=");
        _customObjY = DebugPanel.NumericTextField(_customObjY);
        // Shows only the field that the chosen type uses; the other type's value is kept for when
        // it is chosen again.
        if ((ObjectType)_objTypeInd == ObjectType.Starbase)
        {
            ImmediateGui.Label(" weapons count=");
            _customStarbaseWeaponsCount = DebugPanel.NumericTextField(_customStarbaseWeaponsCount);
        }
        else if ((ObjectType)_objTypeInd == ObjectType.Circle)
        {
            ImmediateGui.Label(" radius=");
            _customCircleRadius = DebugPanel.NumericTextField(_customCircleRadius);
        }
        ImmediateGui.EndHorizontal();
    }

    void DrawAsteroidLines()
    {
        ImmediateGui.Label("Asteroid lines");
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("Lines count = ");
        count = DebugPanel.NumericTextField(count);
        ImmediateGui.EndHorizontal();
        // The factory runs once per added line, so each line is an object of its own. Lines cut
        // off lose their settings, and raising the count again brings fresh ones.
        Resize(_asteroids, count, () => new AsteroidLine());
        foreach (var line in _asteroids)
        {
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("start = ");
            line.StartPos = DebugPanel.Vector2InputField(line.StartPos);
            ImmediateGui.Label("end = ");
            line.EndPos = DebugPanel.Vector2InputField(line.EndPos);
            ImmediateGui.EndHorizontal();
            ImmediateGui.BeginHorizontal();
            ImmediateGui.Label("asteroids count = ");
            line.AsteroidsCount = DebugPanel.NumericTextField(line.AsteroidsCount);
            ImmediateGui.Label("Range = ");
            line.Range = DebugPanel.Vector2InputField(line.Range);
            ImmediateGui.EndHorizontal();
        }
        if (ImmediateGui.Button("Update asteroids"))
            foreach (var line in _asteroids)
                line.UpdateAsteroids(_asteroidSizes);
    }

    /// <summary>Cuts a list from its end, or lengthens it with new items, to the asked count.</summary>
    static void Resize<T>(List<T> items, int wanted, Func<T> make)
    {
        // A negative entry counts as zero and empties the list. Otherwise the first items survive:
        // five cut to three loses the items at index 3 and 4.
        wanted = Math.Max(wanted, 0);
        if (items.Count > wanted)
            items.RemoveRange(wanted, items.Count - wanted);
        while (items.Count < wanted)
            items.Add(make());
    }

    public void LogBattleConfig() => Quorvane.Engine.DebugLog.Info(MapJson());

    /// <summary>The map as the battle configuration takes it, whole numbers truncated toward zero.</summary>
    public string MapJson()
    {
        var map = new JsonObject
        {
            ["size"] = Point(_mapSizeX, _mapSizeY),
            ["teams"] = new JsonArray(Team("red", _redTeamSpawnPoints), Team("blue", _blueTeamSpawnPoints)),
            ["lines"] = new JsonArray([.. _asteroids.Select(Line)]),
        };
        return map.ToJsonString();
    }

    static JsonObject Team(string name, List<Vector2> points) =>
        new()
        {
            ["teamName"] = name,
            ["spawnPositions"] = new JsonArray([.. points.Select(point => Point(point.X, point.Y))]),
        };

    /// <summary>
    /// The profile, control points and duration are the same for every line and can't be edited in
    /// the window.
    /// </summary>
    static JsonNode Line(AsteroidLine line) =>
        new JsonObject
        {
            ["startPos"] = Point(line.StartPos.X, line.StartPos.Y),
            ["endPos"] = Point(line.EndPos.X, line.EndPos.Y),
            ["asteroidsCount"] = line.AsteroidsCount,
            ["rangeX"] = (int)line.Range.X,
            ["rangeY"] = (int)line.Range.Y,
            ["profile"] = "base",
            ["controlPoints"] = 20,
            ["duration"] = 1000000L,
        };

    /// <summary>
    /// Builds a new node on each call, which is needed because a JsonNode can have only one parent.
    /// The casts drop fractions: 12.9 becomes 12 and -3.7 becomes -3.
    /// </summary>
    static JsonObject Point(float x, float y) => new() { ["x"] = (int)x, ["y"] = (int)y };
}
