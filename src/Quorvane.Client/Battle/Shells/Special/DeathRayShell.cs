/*
 * Draws a ray from a fixed point that turns from one angle to another between two server ticks and
 * then destroys itself. Each Update works out the direction for the current tick, cuts the ray at
 * the nearest blocker and passes both ends to the pooled view. Blockers register themselves in a
 * list shared by the rays of a session, and have to be removed when they die or they go on cutting
 * rays.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>A ray that sweeps from one angle to another and is stopped by live defence fields.</summary>
public class DeathRayShell : Shell, IUpdatable
{
    static readonly SessionLocal<List<IDeathRayBlocker>> _blockers = new(() => []);

    LinedEffectView? _view;
    readonly Vector3 startPos;
    readonly int radius;
    readonly int angleStart;
    readonly int angleEnd;
    readonly long startTime;
    readonly long endTime;

    public DeathRayShell(
        int shellId,
        EntityType inShellType,
        int radius,
        int angleStart,
        int angleEnd,
        bool ccw,
        long startTime,
        Vector3 startPos,
        long endTime
    )
        : base(shellId, inShellType, null)
    {
        this.radius = radius;
        this.angleStart = angleStart;
        this.angleEnd = angleEnd;
        this.startTime = startTime;
        this.startPos = startPos;
        this.endTime = endTime;
    }

    public override bool IsSingleUse => false;

    public override Vector3 Position => startPos;

    /// <summary>A ray whose end equals its start stands at its end angle.</summary>
    public override Vector3 Direction
    {
        get
        {
            var span = endTime - startTime;
            // Clamping holds the ray at its first angle before the start and at its last after the
            // end. From 0 to 80 degrees over ticks 1000 to 3000, tick 1500 gives f = 0.25 and an
            // angle of 20.
            var f = span == 0 ? 1 : Maths.Clamp01((float)(AppGlobalVariables.ServerTick - startTime) / span);
            var angle = (angleStart + (angleEnd - angleStart) * f) * Maths.ToRadians;
            return new(MathF.Cos(angle), MathF.Sin(angle), 0);
        }
    }

    public static void AddBlocker(IDeathRayBlocker blocker)
    {
        // Keeps a blocker in the list once even if it is added twice, so that a single
        // RemoveBlocker is enough.
        if (!_blockers.Value.Contains(blocker))
            _blockers.Value.Add(blocker);
    }

    public static void RemoveBlocker(IDeathRayBlocker blocker) => _blockers.Value.Remove(blocker);

    public static Vector2 GetBlockedRayEnd(Vector2 rayStart, Vector2 rayEnd)
    {
        var result = rayEnd;
        foreach (var blocker in _blockers.Value)
        {
            var chord = blocker.Pt1 - blocker.Pt2;
            // Each test runs against the ray as already shortened, and a hit counts only if it is
            // nearer to the start, so the nearest blocker wins whatever the order of the list.
            if (
                MathHlp.RayHalfCircleIntersection(
                    rayStart,
                    result,
                    blocker.Pt1,
                    blocker.Pt2,
                    chord.Length() / 2,
                    blocker.Forward,
                    out var hit
                )
                && Vector2.DistanceSquared(rayStart, hit) < Vector2.DistanceSquared(rayStart, result)
            )
                result = hit;
        }
        return result;
    }

    public override PoolItem? GetShell() => Resources?.GetDeathRaySceneObject();

    public override PoolItem? InitAndInstantiateSceneObject(float offset)
    {
        _view = GetShell() as LinedEffectView;
        UpdatePositions();
        return _view;
    }

    /// <summary>
    /// The requested clone count is replaced by zero, as this class keeps and updates a single
    /// view.
    /// </summary>
    public override void Init(int inClones, long shooterShipId) => base.Init(0, shooterShipId);

    public void UpdatePositions()
    {
        if (_view.OrNull() is not { } view)
            return;
        var end = startPos + Direction * radius;
        view.UpdateView(startPos, GetBlockedRayEnd(startPos.XY, end.XY).WithZ(0));
    }

    public void DestroyIfTimeElapsed()
    {
        if (!_destroyed && AppGlobalVariables.ServerTick >= endTime)
            Destroy();
    }

    public void Update(long battleTime)
    {
        UpdatePositions();
        DestroyIfTimeElapsed();
    }

    public override void Destroy()
    {
        // A view that is already back in the pool must not be pushed a second time.
        if (_view.OrNull() is { } view && !view.IsInPool)
            Pool.Instance.OrNull()?.Push(view);
        _view = null;
        base.Destroy();
    }
}
