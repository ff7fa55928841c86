using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A collision shape of a starbase in the plane of the battle.</summary>
public abstract class StarbaseCollider(ColliderType type)
{
    public ColliderType Type { get; } = type;

    public virtual CommandData Serialize() => new CommandData().With("type", Type.ToString());

    public abstract void DebugDraw(Vector2 shift);
}
