/*
 * Represents a battle asteroid built from server command data, whose position is computed from its
 * trajectory at server time rather than accumulated per frame. The constructor takes a view from
 * BattleResourceContainer, Place moves and turns it, and Explode or ReturnView gives it back to
 * the pool. The asteroid also works without a view: Position then comes from the trajectory, and
 * the view methods do nothing.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>One asteroid drifting along its spline, spinning, with its pooled view.</summary>
public class Asteroid
{
    /// <summary>
    /// Bounds the random turning rate on each axis. Place multiplies the rate by the frame's
    /// seconds, so a frame of 0.05 turns an axis by at most 20 × 0.05 = 1.
    /// </summary>
    const int ROTATION = 20;

    readonly Trajectory _trajectory;
    /// <summary>
    /// Null if there is no resource container or it offers no view. Later uses go through OrNull
    /// instead of relying on the constructor's check.
    /// </summary>
    readonly PoolItem? _poolItem;
    readonly Vector3 _rotationVector;

    public Asteroid(
        CommandData data,
        IReadOnlyDictionary<int, SplineTrajectory> splines,
        Transform parent,
        long creationServerTime
    )
    {
        _rotationVector = new(
            Dice.Range(-ROTATION, ROTATION),
            Dice.Range(-ROTATION, ROTATION),
            Dice.Range(-ROTATION, ROTATION)
        );
        Id = data.GetInt("id", 0);
        Type = (AsteroidType)data.GetInt("asteroidType", (int)AsteroidType.DIAMOND);
        Size = data.GetInt("asteroidSize", 0);
        _trajectory = Trajectory.CreateTrajectory(data.GetCommandData("trajectory"), creationServerTime, splines);
        PrizeType = (EntityType)data.GetInt("prizeType", (int)EntityType.None);
        _poolItem = BattleResourceContainer.Instance?.GetRandomAsteroidSceneObject(Type, Size, PrizeType);
        if (_poolItem is null)
            return;
        _poolItem.Transform.SetParent(parent, false);
        // The scale is twice the size, so size 3 gives scale 6, while the debug circle in Place is
        // drawn with radius 3.
        _poolItem.Transform.LocalScale = Vector3.One * Size * 2;
        // Zero seconds sets the starting position without turning the view.
        Place(0);
    }

    public int Id { get; }
    public AsteroidType Type { get; }
    public int Size { get; }
    public EntityType PrizeType { get; }
    public Trajectory Trajectory => _trajectory;
    public bool HasView => _poolItem is not null;

    /// <summary>
    /// The fallback flattens the trajectory to z 0, as Place does for the view, so both sources lie
    /// in the same plane.
    /// </summary>
    public Vector3 Position => _poolItem.OrNull()?.Transform.Position ?? _trajectory.GetAtServerTime().WithZ(0);

    public void Place(float frameSeconds)
    {
        if (_poolItem.OrNull() is not { } view)
            return;
        view.Transform.Position = _trajectory.GetAtServerTime().WithZ(0);
        if (frameSeconds > 0)
            view.Transform.Turn(_rotationVector * frameSeconds);
        if (AppGlobalVariables.DebugDrawGeometryInBattle)
            DeveloperOverlay.Current.DrawCircle(view.Transform.Position.XY, Size, Color.Yellow, DebugLines.OneFrame);
    }

    /// <summary>The view back to the pool; all but a surprise leave an explosion where they were.</summary>
    public void Explode()
    {
        if (_poolItem.OrNull() is not { } view)
            return;
        // Read before the push, because once the view is back in the pool its transform no longer
        // belongs to this asteroid.
        var position = view.Transform.Position;
        Pool.Instance.OrNull()?.Push(view);
        if (
            Type != AsteroidType.SURPRISE
            && BattleResourceContainer.Instance?.GetExplosionSceneObject(EntityType.None) is { } explosion
        )
            explosion.Transform.Position = position;
    }

    public void ReturnView()
    {
        // The pool check keeps a view that Explode has already returned from being pushed a second
        // time.
        if (_poolItem.OrNull() is { } view && !view.IsInPool)
            Pool.Instance.OrNull()?.Push(view);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Asteroid: id {0}, type {1}, size {2}", Id, Type, Size);
}
