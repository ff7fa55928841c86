/*
 * Moves the ship along its trajectory and through subspace portals. UpdateMovement advances the
 * server position first, then the portal transition, and last writes the shown position, which is
 * the server position plus a portal offset while a transition runs. One remaining-time counter
 * drives entry and exit alike, and a ship that finishes entering is removed.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

// The ship's movement on its trajectories, and its passage through subspace.
public partial class ShipBase
{
    public virtual void Move(Trajectory trajectory, int angle)
    {
        if (_isDestoyed)
        {
            DebugLog.Error("Ship is already destroyed!");
            return;
        }
        _isMoving = true;
        _moveTrajectory = trajectory;
        // A trajectory that is already finished is still stored, and the next update brings the
        // ship to its end; only the turn in preparation is left out.
        if (!trajectory.IsFinishedMoving())
            PrepareToMove(angle);
    }

    public virtual void PrepareToMove(int angle) => _view.PrepareToMove(angle);

    public void SetPosition(Vector3 position)
    {
        _isMoving = false;
        _moveTrajectory = null;
        if (float.IsNaN(position.X))
            DebugLog.Error("hi1");
        _serverShipPos = position;
        UpdateShownPosition();
        _view.StopMoving();
    }

    void UpdateMovement()
    {
        if (_isMoving && _moveTrajectory is { } trajectory)
        {
            // Movement goes on after the trajectory has finished until the smoothed position has
            // caught up with the real one. Only then does SetPosition put the ship exactly on the
            // end point and drop the trajectory.
            if (!trajectory.IsFinishedMoving() || trajectory.SmoothPosNotEqualsRealPos)
            {
                var next = trajectory.UpdateShipPositionSmoothly(_serverShipPos);
                if (float.IsNaN(next.X))
                {
                    DebugLog.Error("hi2");
                    next = trajectory.UpdateShipPositionSmoothly(_serverShipPos);
                }
                _serverShipPos = next;
                UpdateShownPosition();
            }
            else
                SetPosition(trajectory.EndPosition.WithZ(0));
        }
        // Has to run before the previous position is overwritten, or the measured distance would
        // be zero.
        LogJump();
        _previousPosition = _serverShipPos;
        AdvanceSubspaceTransition();
        UpdateShownPosition();
    }

    void LogJump()
    {
        if (!AppGlobalVariables.LoggingNetworkEnabled || !BattleClient.Awaken || !IsCurrent)
            return;
        var distance = Vector3.Distance(_previousPosition, _serverShipPos);
        if (distance > JumpLogDistance)
            DebugLog.Info(
                FormattableString.Invariant(
                    $"Teleportation!! Prev: {_previousPosition}, curr: {_serverShipPos}; dist: {distance}"
                )
            );
    }

    /// <summary>
    /// On entry the offset grows from zero to the whole path; on exit it starts at the portal and
    /// shrinks to zero. Leaving from x = 0 to x = 100 with the ship at 100, halfway gives 100 + 50
    /// - 100 = 50.
    /// </summary>
    void UpdateShownPosition() =>
        Transform.Position =
            _enterPortalRemainingDuration > 0
                ? _serverShipPos + _currPortalPos - (_enterOrExistPortal ? _portalStart : _portalEnd)
                : _serverShipPos;

    public void ShowEnterSubspaceAnimation(Vector3 start, Vector3 end)
    {
        // A running transition is not restarted, since the scale read below would then be a
        // half-shrunk one.
        if (_enterPortalRemainingDuration > 0)
            return;
        _view.Hide(true);
        // Stops any movement where the ship is, so that the path into the portal has a fixed
        // start.
        SetPosition(_serverShipPos);
        _portalStart = _serverShipPos;
        _portalEnd = end;
        _startRotation = Transform.Rotation;
        _endRotation = FacingAcross(_portalEnd - _portalStart);
        _startScale = Transform.LocalScale;
        _endScale = Vector3.Zero;
        StartTransition(entering: true);
    }

    public void ShowExitSubspaceAnimation(Vector3 start, Vector3 end)
    {
        if (_enterPortalRemainingDuration > 0)
            return;
        PlaceTeleportEffect(start);
        _portalStart = start;
        _portalEnd = end;
        _startRotation = _endRotation = FacingAcross(end - start);
        _startScale = Vector3.Zero;
        // Read before StartTransition sets the scale to zero, or the ship would never grow back.
        _endScale = Transform.LocalScale;
        StartTransition(entering: false);
    }

    static Quaternion FacingAcross(Vector3 path) => Quaternion.Facing(Vector3.Cross(path, Vector3.Up), Vector3.Up);

    void StartTransition(bool entering)
    {
        _enterOrExistPortal = entering;
        _portalRotationDisabled = false;
        _enterPortalRemainingDuration = EnterSubspaceDuration;
        _currPortalPos = _portalStart;
        Transform.LocalScale = _startScale;
    }

    void AdvanceSubspaceTransition()
    {
        if (_enterPortalRemainingDuration < 0)
            return;
        _enterPortalRemainingDuration -= Clock.Delta * AppGlobalVariables.TimeScale;
        // The motion fills the last half unit of the counter: t is 0 while 0.5 or more remains,
        // 0.5 at 0.25, and 1 at 0.
        var t = Maths.Clamp01(1 - 2 * _enterPortalRemainingDuration);
        _currPortalPos = Vector3.Lerp(_portalStart, _portalEnd, t);
        if (IsRotatable && !_portalRotationDisabled)
            Transform.Rotation = Quaternion.Slerp(_startRotation, _endRotation, t);
        Transform.LocalScale = Vector3.Lerp(_startScale, _endScale, t);
        if (_enterPortalRemainingDuration > 0)
            return;
        // A negative value means no transition. Zero would pass the check at the top and run the
        // ending again.
        _enterPortalRemainingDuration = -1;
        if (_enterOrExistPortal)
        {
            PlaceTeleportEffect(ShownPosition);
            RemoveShip(false, false);
        }
    }
}
