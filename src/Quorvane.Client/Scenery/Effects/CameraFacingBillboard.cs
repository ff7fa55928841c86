namespace Quorvane.Client.Scenery;

/// <summary>A billboard for distant things, which turns only every few frames.</summary>
public class CameraFacingBillboard : Behaviour
{
    /// <summary>The scene's main camera unless set.</summary>
    [Wired(Optional = true)]
    public Camera? m_Camera;
    public bool amActive;
    internal int _maxUdateInterval = 15;

    int _currentUpdateTimer;

    /// <summary>Starts at a random frame of the interval, so that many billboards don't turn at once.</summary>
    public void Init(Camera starCamera) =>
        (m_Camera, amActive, _currentUpdateTimer) = (starCamera, true, Dice.Range(0, _maxUdateInterval));

    public void SetUpdateInterval(int interval) => _maxUdateInterval = interval;

    protected override void LateFrameTick()
    {
        if (++_currentUpdateTimer <= _maxUdateInterval)
            return;
        _currentUpdateTimer = 0;
        m_Camera = m_Camera.OrNull() ?? Camera.Main;
        if (m_Camera?.Transform is { } eye)
            Transform.Rotation = Quaternion.Facing(-eye.Forward, eye.Up);
    }
}
