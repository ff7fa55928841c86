/*
 * Moves a value towards its target by a share of the remaining distance on each Update, so it
 * slows as it nears and then lands exactly. SetTargetValue only sets the goal unless instant is
 * true.
 */
namespace Quorvane.Client.Interface;

/// <summary>A shown number that rolls towards its target: fast while far away, and never slower than a minimum.</summary>
public class IndissolubleNumber(float changeSpeed, float initialValue)
{
    readonly float _changeSpeed = changeSpeed;
    /// <summary>
    /// Distances below this count as this much, so a speed of 2 never moves slower than 40 per unit
    /// of time.
    /// </summary>
    readonly float _minDifference = 20;
    float _currValue = initialValue;
    float _targetValue = initialValue;

    /// <summary>
    /// Dividing by the speed cancels the multiplication in Update; changeSpeed must not be zero.
    /// </summary>
    public IndissolubleNumber(float changeSpeed, float initialValue, float minSpeed)
        : this(changeSpeed, initialValue) => _minDifference = minSpeed / changeSpeed;

    public float FloatValue => _currValue;

    public int IntValue => Maths.Round(_currValue);

    public int IntTargetValue => Maths.Round(_targetValue);

    public bool IsChanging => MathF.Abs(_targetValue - _currValue) > float.Epsilon;

    public void SetTargetValue(float value, bool instant)
    {
        _targetValue = value;
        if (instant)
            _currValue = value;
    }

    public void Update()
    {
        var distance = _targetValue - _currValue;
        var step = Clock.Delta * _changeSpeed * MathF.Max(_minDifference, MathF.Abs(distance));
        // Landing on the target when the step is longer than the distance prevents overshooting
        // and swinging around it.
        _currValue = MathF.Abs(distance) < step ? _targetValue : _currValue + MathF.CopySign(step, distance);
    }
}
