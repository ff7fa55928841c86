namespace Quorvane.Client.Battle;

/// <summary>The backdrop of a battle: it rides just before the camera, and its shader shifts it by the camera's place.</summary>
public class BattleBackPlane : Behaviour
{
    const float Clearance = 0.01f;

    Camera _cam = null!;
    Material? _myMat;
    float _cachedFOV;
    Vector2 _cachedCameraPos;
    Vector3 _toCameraNearClipPlane;

    // Not on creation: the battle view may come later in the scene than the plane.
    protected override void FirstFrameHook()
    {
        // The battle view stands for its layer only while that is shown; the camera controller is there in any case.
        _cam = BattleView.Instance.OrNull()?.BattleCamera ?? BattleCameraController.Instance!.BattleSceneCamera!;
        _cachedCameraPos = _cam.Transform.Position.XY;
        _toCameraNearClipPlane = _cam.Transform.Forward * (_cam.Near + Clearance);
        _myMat = SceneObject.Get<Renderer>()?.Material;
    }

    protected override void FrameTick()
    {
        if (_cam.ViewAngle != _cachedFOV)
        {
            _cachedFOV = _cam.ViewAngle;
            var side = _cam.ViewSizeAt(_cam.Near + Clearance).X;
            Transform.LocalScale = new Vector3(side, side, 1);
        }
        if (_cam.Transform.Position.XY == _cachedCameraPos)
            return;
        _cachedCameraPos = _cam.Transform.Position.XY;
        _myMat?.Set("_CamPos", new Vector4(_cachedCameraPos, 0, 0));
    }

    protected override void LateFrameTick() => Transform.Position = _cam.Transform.Position + _toCameraNearClipPlane;
}
