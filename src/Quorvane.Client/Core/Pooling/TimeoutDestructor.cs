using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>Destroys its object a fixed time after it starts.</summary>
public class TimeoutDestructor : Behaviour
{
    internal float _timeToLive = 5;

    public void SetLifeDuration(float duration) => _timeToLive = duration;

    protected override void FirstFrameHook() => StartRoutine(WaitAndDestroy());

    IEnumerator WaitAndDestroy()
    {
        yield return Wait.Seconds(_timeToLive);
        SceneObject.Destroy();
    }
}
