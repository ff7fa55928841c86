namespace Quorvane.Client.Interface;

/// <summary>Stops a blinking colour tween after some time and leaves it on its final colour.</summary>
public class DisableTweenAfterSeconds : DisableAfterSeconds
{
    [Wired(Optional = true)]
    internal ColorTween? _tween;

    public override void OnTimeout()
    {
        _tween.OrNull()?.Sample(1, isFinished: true);
        base.OnTimeout();
    }
}
