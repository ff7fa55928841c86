namespace Quorvane.Client.Battle;

/// <summary>What stops death rays: a chord from one point to another and the half-disc that bulges forward from it.</summary>
public interface IDeathRayBlocker
{
    Vector2 Pt1 { get; }
    Vector2 Pt2 { get; }
    Vector2 Forward { get; }
}
