using Quorvane.Client.Battle;
using Quorvane.Client.Core;

namespace Quorvane.Client.DevTools;

/// <summary>
/// Draws the battle's geometry over the battle camera's picture for developers: the field's bounds and a square round
/// each asteroid, switched with F5 to F8 once the battle's data has arrived.
/// </summary>
public class DebugView : Behaviour
{
    const float BoundsMargin = 149;

    static readonly Color Lines = Color.Yellow;

    bool _drawSpline;
    bool _drawRectangles;
    bool _drawAsteroids = true;
    bool _drawSceneBounds;
    bool _isInited;
    IReadOnlyDictionary<int, SplineTrajectory>? _splines;
    AsteroidManager? _asteroidManager;

    /// <summary>The battle scene's debug view while it exists.</summary>
    public static DebugView? Instance
    {
        get => InSession<DebugView?>.Value;
        private set => InSession<DebugView?>.Value = value;
    }

    /// <summary>The battle's data has arrived: the view takes its asteroids and wakes.</summary>
    public void Battle_Inited()
    {
        _asteroidManager = BattleClient.Instance.OrNull()?.asteroidManager;
        _splines = _asteroidManager?.Splines;
        _isInited = true;
        Enabled = true;
    }

    /// <summary>The four edges of a rectangle at depth 0, for this frame.</summary>
    public static void DrawRect(Rect rect)
    {
        Vector3 a = new(rect.X, rect.Y, 0),
            b = new(rect.X + rect.Width, rect.Y, 0),
            c = new(rect.X + rect.Width, rect.Y + rect.Height, 0),
            d = new(rect.X, rect.Y + rect.Height, 0);
        DebugLines.Line(a, b, Lines);
        DebugLines.Line(b, c, Lines);
        DebugLines.Line(c, d, Lines);
        DebugLines.Line(d, a, Lines);
    }

    public static void DrawRect(Vector2 center, float width, float height) =>
        DrawRect(new Rect(center.X - width / 2, center.Y - height / 2, width, height));

    /// <summary>The field's own rectangle and the one round it where shells may still fly.</summary>
    public static (Rect Inner, Rect Outer) SceneBounds(int width, int height) =>
        (
            new Rect(0, 0, width, height),
            new Rect(-BoundsMargin, -BoundsMargin, width + 2 * BoundsMargin, height + 2 * BoundsMargin)
        );

    protected override void CreateHook() => Instance = this;

    protected override void FirstFrameHook()
    {
        if (!_isInited)
            Enabled = false;
    }

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        if (!_isInited)
            return;
        if (QuorvaneInput.GetKeyDown(Key.F5))
            DebugLog.Info("Drawing splines:" + Flip(ref _drawSpline));
        if (QuorvaneInput.GetKeyDown(Key.F6))
            DebugLog.Info("Drawing asteroid rectangles:" + Flip(ref _drawRectangles));
        if (QuorvaneInput.GetKeyDown(Key.F7))
            _asteroidManager?.ShowAsteroids(Flip(ref _drawAsteroids));
        if (QuorvaneInput.GetKeyDown(Key.F8))
            DebugLog.Info("Drawing scene bounds:" + Flip(ref _drawSceneBounds));
    }

    protected override void LateFrameTick()
    {
        if (!_isInited)
            return;
        if (_drawSceneBounds)
        {
            var (inner, outer) = SceneBounds(BattleConfig.Instance.SceneWidth, BattleConfig.Instance.SceneHeight);
            DrawRect(inner);
            DrawRect(outer);
        }
        if (_drawRectangles && _asteroidManager is { } asteroids)
        {
            foreach (var asteroid in asteroids.Asteroids)
                DrawRect(new Vector2(asteroid.Position.X, asteroid.Position.Y), asteroid.Size, asteroid.Size);
        }
    }

    static bool Flip(ref bool value) => value = !value;
}
