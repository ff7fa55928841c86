namespace Quorvane.Client.Scenery;

/// <summary>Turns itself against a camera's direction, or towards its position.</summary>
public class Billboard2 : Behaviour
{
    /// <summary>The scene's main camera unless set.</summary>
    [Wired(Optional = true)]
    internal Camera? _camera;
    internal bool _faceCameraDirectionOrPosition = true;

    protected override void LateFrameTick()
    {
        _camera = _camera.OrNull() ?? Camera.Main;
        if (_camera?.Transform is { } eye)
            Transform.LookAt(_faceCameraDirectionOrPosition ? Transform.Position - eye.Forward : eye.Position);
    }
}
