namespace Quorvane.Client.Battle;

/// <summary>The small nukes: a blast that reaches half its radius at once and the whole half way through its life.</summary>
public class MiniMegaNuke : Nuke
{
    const int explosionsCount = 2;

    internal float[] _radiuses = new float[explosionsCount];
    internal float[] _times = new float[explosionsCount];

    protected override IReadOnlyList<float> Radiuses => _radiuses;
    protected override IReadOnlyList<float> Times => _times;
    protected override float Elapsed => Clock.Time - _startTime;

    protected override float ScaleOf(float step) => 2 * step;

    protected override void OnInit()
    {
        _timeToLive = _radius / (_resizeSpeed * 1000);
        for (var index = 0; index < explosionsCount; index++)
        {
            _radiuses[index] = _radius * (index + 1) / explosionsCount;
            _times[index] = _timeToLive * index / explosionsCount;
        }
        _isDestroying = false;
        ScaleSpheres(0);
    }
}
