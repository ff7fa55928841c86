/*
 * Plans the rings that the base class plays: OnInit fills the radiuses and their start times,
 * counted in thousandths of Clock.Time.
 */
namespace Quorvane.Client.Battle;

/// <summary>The mega nuke: rings of blast that grow by its value every delay until they pass its radius.</summary>
public class MegaNuke : Nuke
{
    const float defaultRadius = 3;

    internal List<float> _radiuses = [];
    internal List<float> _times = [];

    protected override IReadOnlyList<float> Radiuses => _radiuses;
    protected override IReadOnlyList<float> Times => _times;
    protected override float Elapsed => (Clock.Time - _startTime) * 1000;

    protected override float ScaleOf(float step) => step / defaultRadius;

    protected override void OnInit()
    {
        var increment = (int)MathF.Round(_resizeSpeed * _value, MidpointRounding.ToEven);
        _radiuses.Clear();
        _times.Clear();
        // A step below 1 would never carry the loop past a positive radius.
        if (increment < 1)
        {
            DebugLog.Error("MegaNuke.OnInit() error - radiusInc=0");
            return;
        }
        // The first ring is added whatever the radius. With an increment of 10, a radius of 25 and
        // a delay of 200, the rings are 10 and 20, starting at 0 and 200, and the life is 400.
        for (var step = increment; _radiuses.Count == 0 || step < _radius; step += increment)
        {
            _times.Add(_delay * _radiuses.Count);
            _radiuses.Add(step);
        }
        _timeToLive = _delay * _radiuses.Count;
        _isDestroying = false;
        ScaleSpheres(0);
    }
}
