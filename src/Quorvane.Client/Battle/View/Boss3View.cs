/*
 * Switches the boss between its idle, moving and defending clips. InitAnimations sets how each
 * clip repeats, moves fade between the first two, and SetHP starts the defending clip and notes
 * the time in _defendingStart. StepFrame watches that time and fades back when the clip has run
 * long enough. A clip name left null switches its part off.
 */
namespace Quorvane.Client.Battle;

/// <summary>The third boss, which idles, moves and curls up to defend itself when a hit takes much of its hull.</summary>
public class Boss3View : ShipView
{
    const float DefendingPasses = 2;

    internal string? _idleAnimation;
    internal string? _movingAnimation;
    internal string? _defendingAnimation;

    [Wired]
    internal ClipPlayer _animation = null!;
    internal int _minGroupingAnimationDamage = 30;

    /// <summary>
    /// Clock.Time when defending began, or -1 while the boss isn't defending.
    /// </summary>
    float _defendingStart = -1;

    public override void InitAnimations()
    {
        if (_idleAnimation == null)
            return;
        SetWrap(_idleAnimation, ClipWrap.Loop);
        SetWrap(_movingAnimation, ClipWrap.Loop);
        SetWrap(_defendingAnimation, ClipWrap.PingPong);
        _animation.Play(_idleAnimation);
    }

    public override void PrepareToMove(int angle)
    {
        base.PrepareToMove(angle);
        if (_movingAnimation != null)
            _animation.FadeTo(_movingAnimation);
    }

    public override void StopMoving()
    {
        base.StopMoving();
        if (_idleAnimation != null)
            _animation.FadeTo(_idleAnimation);
    }

    public override void SetHP(int hp)
    {
        // Read before the base call, so that the loss is measured from the value before this hit.
        // With the default of 30, going from 100 to 70 triggers defending and going to 71 doesn't;
        // a gain in hull gives a negative loss and never does.
        var shown = ShownHP;
        base.SetHP(hp);
        if (_defendingAnimation == null || shown - hp < _minGroupingAnimationDamage)
            return;
        _animation.FadeTo(_defendingAnimation);
        _defendingStart = Clock.Time;
    }

    protected override void StepFrame()
    {
        base.StepFrame();
        if (_defendingAnimation == null || _defendingStart < 0 || _animation.Find(_defendingAnimation) is not { } state)
            return;
        // Counts passes of the clip: at a length of 1.5, defending ends once more than 3 has
        // passed, which is one run forth and one back in PingPong. The floor of 0.01 avoids a
        // division by zero.
        if ((Clock.Time - _defendingStart) / MathF.Max(state.Length, 0.01f) <= DefendingPasses)
            return;
        _defendingStart = -1;
        var next = ShipBase is { IsMoving: true } ? _movingAnimation : _idleAnimation;
        if (next != null)
            _animation.FadeTo(next);
    }

    void SetWrap(string? clip, ClipWrap wrap)
    {
        if (clip != null && _animation.Find(clip) is { } state)
            state.Wrap = wrap;
    }
}
