namespace Quorvane.Client.Battle;

/// <summary>A starbase as the battle draws it, and the shapes with which it collides.</summary>
public class StarbaseView : Behaviour
{
    /// <summary>The kinds of collision shape.</summary>
    public enum ColliderType
    {
        CIRCLE = 0,
        LINE = 1,
    }

    /// <summary>A collision shape of a starbase in the plane of the battle.</summary>
    public abstract class StarbaseCollider(ColliderType type)
    {
        public ColliderType Type { get; } = type;

        public virtual CommandData Serialize() => new CommandData().With("type", Type.ToString());
    }

    /// <summary>A circular collision shape.</summary>
    public class StarbaseCircleCollider(Vector2 center, float radius) : StarbaseCollider(ColliderType.CIRCLE)
    {
        public Vector2 center { get; } = center;
        public float radius { get; } = radius;

        public override CommandData Serialize()
        {
            var data = base.Serialize();
            data.SetVector2("center", Vector2.Round(center));
            data.SetInt("radius", (int)MathF.Round(radius));
            return data;
        }
    }
}
