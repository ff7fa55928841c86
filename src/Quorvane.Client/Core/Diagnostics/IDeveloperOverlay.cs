namespace Quorvane.Client.Core;

/// <summary>What the lower layers ask of the developer overlay: its switches and its marks in the scene.</summary>
public interface IDeveloperOverlay
{
    /// <summary>Whether the overlay's switch with that index is on.</summary>
    bool GetSwitchEnabled(int i);

    /// <summary>Draws a circle in the scene for a while.</summary>
    void DrawCircle(Vector2 center, float radius, Color color, float duration);
}
