/*
 * Adds a centre and radius to the base shape, for sending and for drawing in the developer
 * overlay.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A circular collision shape.</summary>
public class StarbaseCircleCollider(Vector2 center, float radius) : StarbaseCollider(ColliderType.CIRCLE)
{
    public Vector2 center { get; } = center;
    public float radius { get; } = radius;

    public override CommandData Serialize()
    {
        var data = base.Serialize();
        // Serialized values are whole numbers, so fractions are lost; MathF.Round takes halves to
        // the even number, making radius 2.5 into 2.
        data.SetVector2("center", Vector2.Round(center));
        data.SetInt("radius", (int)MathF.Round(radius));
        return data;
    }

    public override void DebugDraw(Vector2 shift) =>
        DeveloperOverlay.Current.DrawCircle(center + shift, radius, Color.White, DebugLines.OneFrame);
}
