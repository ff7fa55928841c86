using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>
/// The line of the battle tips that grows from its origin towards where the player drags to move or to shoot; the
/// tips' animations start and end it.
/// </summary>
public class Aim : Behaviour
{
    [Wired(Optional = true)]
    internal TwoPointLine? _aim;

    /// <summary>Holds the line; the aiming itself doesn't use it.</summary>
    [Wired(Optional = true)]
    internal SceneObject? panel;

    internal Vector3 _moveAim = new(352, 240, 0);
    internal Vector3 _shootAim = new(400, 143, 0);
    internal Vector3 _aimPos;
    internal bool _aiming;
    internal float movef;
    internal float _aimSpeed = 1;

    /// <summary>Puts the moving end of the line at the point at once.</summary>
    public Vector3 AimPos
    {
        set => _aim?.SetPosition(1, value);
    }

    public bool IsAiming => _aiming;

    public void StartMoveAim() => StartAim(_moveAim);

    public void StartShootAim() => StartAim(_shootAim);

    public void EndAim()
    {
        if (_aim == null)
            return;
        _aiming = false;
        _aim.SetPosition(1, Vector3.Zero);
    }

    public void TutorialShellTrajectoryPreview() { }

    public void ShowTrajectoryForShootTip() { }

    void StartAim(Vector3 target)
    {
        if (_aim == null)
            return;
        (_aimPos, movef, _aiming) = (target, 0, true);
    }

    protected override void FrameTick()
    {
        if (_aim == null || !_aiming)
            return;
        movef += Clock.Delta * _aimSpeed;
        _aim.SetPosition(1, Vector3.Lerp(Vector3.Zero, _aimPos, Math.Min(movef, 1)));
    }
}
