namespace Quorvane.Content;

/// <summary>Shows widgets at its parent's place in the scene: facing the camera, and at interface size unless seen from afar.</summary>
public sealed class Signboard : Behaviour
{
    /// <summary>How far in front of its place the board floats, so that the model below doesn't cut into it.</summary>
    const float Standoff = 3;

    /// <summary>From further away the boards shrink with the scene instead of crowding it.</summary>
    const float FullSizeDistance = 42;

    protected override void EnableHook() => LateFrameTick();

    protected override void LateFrameTick()
    {
        if (MainCamera.Instance?.Camera is not { Transform: var eye } camera || Transform.Parent is not { } anchor)
            return;
        var offset = anchor.Position - eye.Position;
        float depth = MathF.Max(Vector3.Dot(offset, eye.Forward), 2 * Standoff);
        float nearer = 1 - Standoff / depth;
        Transform.Position = eye.Position + offset * nearer;
        Transform.Rotation = eye.Rotation;
        Transform.LocalScale = new Vector3(
            nearer * camera.ViewSizeAt(MathF.Min(depth, FullSizeDistance)).Y / Theme.ScreenHeight
        );
    }
}
