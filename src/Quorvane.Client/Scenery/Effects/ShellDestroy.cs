using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>A decorative shell that destroys itself after a time, and may explode shortly before.</summary>
public class ShellDestroy : Behaviour
{
    const int ExplodingDraw = 2;

    public float timeToDestroy = 5;
    public int maxRange = 6;

    /// <summary>The template of a pooled item that returns to the pool by itself.</summary>
    [Wired]
    public Transform Explosion = null!;
    public bool cantBoom;

    public void DestroyNow() => SceneObject.Destroy();

    public void IsBoom()
    {
        if (!cantBoom && Pool.Instance.Pop(Explosion.SceneObject.Get<PoolItem>()) is { } explosion)
        {
            explosion.Transform.Position = Transform.Position;
            explosion.Transform.SetParent(Transform.Parent);
        }
        cantBoom = true;
    }

    protected override void FirstFrameHook() => CallLater(DestroyNow, timeToDestroy * 1.1f);

    protected override void FrameTick()
    {
        var delay = Dice.Range(0.9f, 1.1f) * timeToDestroy;
        if (Dice.Range(0, maxRange) == ExplodingDraw)
            CallLater(IsBoom, delay);
    }
}
