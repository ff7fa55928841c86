/*
 * Plays a blast as a list of steps that the subclass plans in OnInit. Init stores the values and
 * calls OnInit, while Activate sets the start time and resets the step counter. FrameTick then
 * spins and shrinks the spheres, moves to the next step when its time has come, and returns the
 * blast to the pool after its life ends. Radiuses and Times must match in length, and Times,
 * Elapsed and _timeToLive must share one unit.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>The blast of a nuke, which grows in steps from its centre.</summary>
public abstract class Nuke : PoolItemByName
{
    const float SpinSpeed = 60;
    const float Shrinking = 0.05f;

    internal BattleInstance? _battle;
    internal int _radius;
    internal float _resizeSpeed;
    internal int _value;
    internal int _delay;

    [Wired]
    internal List<Transform> _explosionSpheres = [];
    internal List<Color> _explosionColors = [];

    internal float _timeToLive;
    internal float _startTime;
    /// <summary>
    /// Index of the next step to show; once it equals the number of steps, the blast waits for its
    /// end.
    /// </summary>
    internal byte _state;
    internal float[] _explosionRotations = [];
    internal bool _isDestroying;

    public void Init(Vector2 pos, int radius, float resizeSpeed, int value, int delay)
    {
        Transform.Position = new Vector3(pos, 0);
        (_radius, _resizeSpeed, _value, _delay) = (radius, resizeSpeed, value, delay);
        OnInit();
    }

    public override void Activate()
    {
        base.Activate();
        _startTime = Clock.Time;
        _state = 0;
        // One spin speed per sphere, drawn anew at each activation.
        _explosionRotations = [.. _explosionSpheres.Select(_ => SpinSpeed * Dice.Value)];
    }

    protected abstract void OnInit();

    /// <summary>The sizes of the steps and when each starts, in the unit that <see cref="Elapsed"/> counts.</summary>
    protected abstract IReadOnlyList<float> Radiuses { get; }
    protected abstract IReadOnlyList<float> Times { get; }
    protected abstract float Elapsed { get; }
    protected abstract float ScaleOf(float step);

    protected void ScaleSpheres(float scale)
    {
        foreach (var sphere in _explosionSpheres)
            sphere.LocalScale = new Vector3(scale);
    }

    protected override void FrameTick()
    {
        for (var index = 0; index < _explosionSpheres.Count; index++)
        {
            var sphere = _explosionSpheres[index];
            // A sphere without a speed of its own gets 0 and doesn't turn.
            sphere.LocalRotation *= Quaternion.FromEuler(
                0,
                _explosionRotations.ElementAtOrDefault(index) * Clock.Delta,
                0
            );
            // Spheres lose about 5% of their size per unit of Clock.Time until the next step sets
            // the scale again.
            sphere.LocalScale -= sphere.LocalScale * Shrinking * Clock.Delta;
        }
        if (_isDestroying)
            return;
        var elapsed = Elapsed;
        if (_state >= Radiuses.Count)
        {
            if (elapsed > _timeToLive)
            {
                // Set before the push is queued, so the frames until then can't queue a second
                // one.
                _isDestroying = true;
                MainLoopInstance.ExecuteAtNextFrame(() => Pool.Instance.Push(this));
            }
        }
        else if (Times[_state] < elapsed)
        {
            ScaleSpheres(ScaleOf(Radiuses[_state]));
            _state++;
        }
    }
}
