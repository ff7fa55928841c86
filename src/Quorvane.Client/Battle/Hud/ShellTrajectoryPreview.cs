/*
 * Draws the predicted path of the aimed weapon as a line strip. Half a second after enabling,
 * SetUpLine takes the strip from BattleResourceContainer and Reset sizes the buffers; while there
 * is no strip, Draw does nothing. From then on FrameTick reads the weapon, angle and power from
 * ShipControllingGUI and either hides the line or has Draw fill its points through
 * LinearTrajectory or BallisticTrajectory.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Battle;

/// <summary>The arc that shows where the aimed shot will fly, drawn as thick on screen at every zoom.</summary>
public class ShellTrajectoryPreview : Behaviour
{
    const float LineSetUpDelay = 0.5f;

    LineStrip? _renderer;
    /// <summary>
    /// The span and the step of the sampled path, in one time unit: 6000 / 200 gives 30 points at
    /// the times 0 to 5800.
    /// </summary>
    public int TimeHorizon = 6000;
    public int TimeEps = 200;
    /// <summary>
    /// The count last set by Reset. It is shared through the session while the arrays belong to one
    /// component, so Draw compares both with the count it needs.
    /// </summary>
    static readonly SessionLocal<int> PositionsCount = new();
    Vector2[] _positions = [];
    long[] _elapsedTimes = [];

    /// <summary>None outside the battle scene.</summary>
    public static ShellTrajectoryPreview? Instance
    {
        get => InSession<ShellTrajectoryPreview?>.Value;
        private set => InSession<ShellTrajectoryPreview?>.Value = value;
    }

    public static void Show(int power, int angle, int slotInd) => Instance?.Draw(power, angle, slotInd);

    /// <summary>The points of the arc on the field while it shows; none while it is hidden.</summary>
    internal IReadOnlyList<Vector3>? ShownPath => _renderer is { SceneObject.IsActive: true } line ? line.Points : null;

    public static void Hide()
    {
        if (Instance?._renderer is { } line && line.Exists() && line.SceneObject.IsActive)
            line.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Whole division drops the remainder, so 6000 by 700 gives 8 points; a step of 0 gives none
    /// instead of dividing by zero.
    /// </summary>
    public int CalcPositionsCount() => TimeEps == 0 ? 0 : TimeHorizon / TimeEps;

    public void Reset(int positionsCount)
    {
        PositionsCount.Value = positionsCount;
        _positions = new Vector2[positionsCount];
        _elapsedTimes = new long[positionsCount];
        for (var index = 0; index < positionsCount; index++)
            _elapsedTimes[index] = (long)index * TimeEps;
        // Draw overwrites points in place and adds none, so the strip must already hold as many as
        // the arrays.
        if (_renderer != null)
            _renderer.Points = [.. Enumerable.Repeat(Vector3.Zero, positionsCount)];
    }

    protected override void EnableHook()
    {
        Instance = this;
        CallLater(SetUpLine, LineSetUpDelay);
    }

    protected override void DisableHook()
    {
        // Only the registered preview clears the entry, so one that was enabled later stays
        // registered when an older one goes.
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        if (!AppGlobalVariables.ShowTrajectories || BattleInstance.Instance == null)
            return;
        if (ShipControllingGUI.InstanceWithWeaponSlots == null)
            return;
        if (
            ShipControllingGUI.SelectedWeapon == null
            || ShipControllingGUI.SelectedPower < 1
            || !ShipControllingGUI.IsTargeting
            || InertialCameraManager.IsCursorOverInterfaces()
        )
            Hide();
        else
            Draw(
                ShipControllingGUI.SelectedPower,
                ShipControllingGUI.SelectedAngle,
                ShipControllingGUI.SelectedSlotIndex
            );
    }

    void SetUpLine()
    {
        // The strip is made once and kept over later enablings. Without a container it stays null,
        // and the next enabling tries again.
        if (_renderer == null && BattleResourceContainer.Instance is { } container)
        {
            _renderer = container.CreateShellTrajectoryPreview();
            _renderer.SceneObject.SetActive(false);
        }
        if (_renderer != null)
            Reset(CalcPositionsCount());
    }

    void Draw(int power, int angle, int slotInd)
    {
        if (BattleInstance.Instance?.shipManager?.CurrentShip is not { } ship || _renderer == null)
            return;
        var weapon = ship.WeaponManager[slotInd];
        var start = ship.Position.XY;
        var kind = ShellConfig.GetTrajectorySettingsType(weapon.Type);
        if (
            kind
            is not (
                ShellConfig.ShootTrajectorySettingsType.Ballistic
                or ShellConfig.ShootTrajectorySettingsType.Straight
            )
        )
            return;
        var count = CalcPositionsCount();
        if (count != PositionsCount.Value || _positions.Length != count)
            Reset(count);
        if (kind == ShellConfig.ShootTrajectorySettingsType.Straight)
            LinearTrajectory.GetPositions(_elapsedTimes, start, angle, power, weapon, _positions);
        else
            BallisticTrajectory.GetPositions(_elapsedTimes, start, angle, power, weapon, _positions);
        var points = _renderer.Points;
        for (var index = 0; index < _positions.Length && index < points.Count; index++)
            points[index] = new Vector3(_positions[index], 0);
        if (!_renderer.SceneObject.IsActive)
            _renderer.SceneObject.SetActive(true);
        if (BattleCameraController.Instance?.BattleSceneCamera is { } camera)
        {
            // The factor is negative because the camera stands at negative Z. At -400 the width is
            // 4 and at -800 it is 8, which makes up for the greater distance.
            var width = camera.Transform.Position.Z * -0.01f;
            (_renderer.StartWidth, _renderer.EndWidth) = (width, width);
        }
    }
}
