using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>
/// Shows interface widgets over its parent's place in the 3D scene. They are drawn by the interface camera, behind
/// every window, so they stay sharp and no model cuts into them.
/// </summary>
public sealed class Signboard : Behaviour
{
    const float BehindTheWindows = 1000;

    /// <summary>From further away the boards shrink with the scene instead of crowding it.</summary>
    const float FullSizeDistance = 40;

    protected override void EnableHook() => LateFrameTick();

    protected override void LateFrameTick()
    {
        if (
            MainCamera.Instance?.Camera is not { } scene
            || WidgetEvents.MainCamera is not { } screen
            || Transform.Parent is not { } anchor
        )
            return;
        var point = scene.ToScreen(anchor.Position);
        Transform.Position = screen.ToWorld(Vector3.Round(point).WithZ(BehindTheWindows + MathF.Round(point.Z * 4)));
        Transform.Rotation = screen.Transform.Rotation;
        Transform.LocalScale = new Vector3(point.Z > scene.Near ? MathF.Min(1, FullSizeDistance / point.Z) : 0);
    }
}
