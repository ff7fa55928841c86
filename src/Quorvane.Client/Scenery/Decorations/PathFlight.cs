/*
 * Drives a lap by one number, currentPathPercent, which Fly advances and turns into a position.
 * FrameTick changes the pace near the end and starts Flash, which resets the lap; subclasses
 * supply the effects through OnDash and OnNewLap.
 */
using System.Collections;

namespace Quorvane.Client.Scenery;

/// <summary>Flies along a path, dashes off at its end, rests, and starts again.</summary>
public abstract class PathFlight : Behaviour
{
    const float SpeedUpAt = 0.8f;
    const float DashAt = 0.85f;

    public Transform[] path = [];

    [Wired]
    public SceneObject flash = null!;
    /// <summary>
    /// A share of the whole path, not hundredths: at 0.07 the 0.8 mark comes after about 11.4
    /// seconds.
    /// </summary>
    public float percentsPerSecond = 0.07f;
    public bool moving = true;

    Transform[] _CurPath = [];

    public float currentPathPercent { get; private set; }

    public void SetPath() => _CurPath = path;

    /// <summary>
    /// Overrides must call this base method, or _CurPath stays empty and Fly has no path to follow.
    /// </summary>
    protected override void FirstFrameHook() => SetPath();

    protected override void FrameTick()
    {
        if (moving)
            Fly();
        if (currentPathPercent > SpeedUpAt)
            percentsPerSecond = 0.08f;
        if (currentPathPercent <= DashAt)
            return;
        percentsPerSecond = 0.18f;
        StartRoutine(Flash());
    }

    protected virtual void Fly()
    {
        currentPathPercent += percentsPerSecond * Clock.Delta;
        Transform.Position = SmoothPath.PointAt(_CurPath, currentPathPercent);
        Tweens.TurnTowards(Transform, SmoothPath.PointAt(path, currentPathPercent + 0.01f), 1);
    }

    protected abstract void OnDash();

    protected virtual void OnNewLap() { }

    IEnumerator Flash()
    {
        OnDash();
        yield return Wait.Seconds(1);
        (currentPathPercent, moving) = (0, false);
        // Progress is back at 0, which keeps FrameTick below DashAt during the rest.
        yield return Wait.Seconds(10);
        moving = true;
        OnNewLap();
    }
}
