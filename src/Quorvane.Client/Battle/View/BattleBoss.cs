namespace Quorvane.Client.Battle;

/// <summary>A part of a boss that wanders on its own: it drifts a step each fixed tick, and turns once a second.</summary>
public class BattleBoss : Behaviour
{
    const float TurnEvery = 1;

    Vector2 _nextPos;
    float _lastTime;
    Transform _transform = null!;

    protected override void FirstFrameHook()
    {
        _lastTime = Clock.Time;
        _transform = SceneObject.Transform;
    }

    protected override void FixedTick()
    {
        if (_transform == null)
            return;
        _transform.LocalPosition += new Vector3(_nextPos, 0);
        if (Clock.Time - _lastTime <= TurnEvery)
            return;
        _nextPos = InsideUnitCircle();
        _lastTime = Clock.Time;
    }

    static Vector2 InsideUnitCircle()
    {
        var angle = Dice.Value * MathF.Tau;
        var distance = MathF.Sqrt(Dice.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }
}
