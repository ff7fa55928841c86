/*
 * Places an explosion and, if there is an object nearby, a collider shape between the two.
 * Activate parks the shape far away, so Init has to follow it.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>A shell's explosion, whose particles may bounce off a shape set beside the nearest object.</summary>
public class ExplosionView : TimeoutPoolItemDestructor
{
    const float ColliderShift = 5;
    static readonly Vector3 OutOfScene = new(-1000);

    [Wired(Optional = true)]
    internal Transform? _colliderTransform;

    public override void Activate()
    {
        // Keeps the shape of an earlier use from deflecting particles when no near object is
        // given.
        _colliderTransform?.Position = OutOfScene;
        base.Activate();
    }

    public void Init(Vector2 pos, bool nearObjExists, Vector2 nearObjPos)
    {
        Transform.Position = new Vector3(pos, 0);
        if (_colliderTransform == null || !nearObjExists)
            return;
        var direction = Vector2.Normalize(nearObjPos - pos);
        // The shape stands 5 units towards the object: for an explosion at (0, 0) and an object at
        // (20, 0) it is at (5, 0). It is turned across that direction, with its second axis
        // pointing back at the explosion.
        _colliderTransform.Position = new Vector3(pos + ColliderShift * direction, 0);
        _colliderTransform.Rotation = Quaternion.Facing(
            new Vector3(-direction.Y, direction.X, 0),
            new Vector3(-direction, 0)
        );
    }
}
