namespace Quorvane.Client.Core;

/// <summary>A pooled item that returns to the pool a fixed time after it is taken out.</summary>
public class TimeoutPoolItemDestructor : PoolItemWithEffects
{
    internal bool _startTimerOnActivate = true;
    internal float _timeToLive = 5;

    public void SetLifeDuration(float duration) => _timeToLive = duration;

    public override void Activate()
    {
        base.Activate();
        if (_startTimerOnActivate)
            ReturnAfter(_timeToLive);
    }
}
