/*
 * Replaces the mine with an explosion at its position and returns it to the pool, even when no
 * explosion object is available.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>A deployed mine of a mine field.</summary>
public class MineView : PoolItemByName
{
    public void Explode()
    {
        if (BattleResourceContainer.Instance?.GetMineExplosionSceneObject() is { } explosion)
            explosion.Transform.Position = Transform.Position;
        Pool.Instance.Push(this);
    }
}
