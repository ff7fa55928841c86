/*
 * Blends from the light's first colour, stored once, so flashes don't build on each other.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Flashes a light to another colour once in every cycle.</summary>
public class BlinkHalo : Behaviour
{
    internal Color _targetColor = Color.White;
    internal float _cycleTime = 1;

    Color _originalColor;
    Light _light = null!;

    protected override void FirstFrameHook()
    {
        _light = SceneObject.Get<Light>()!;
        _originalColor = _light.Color;
        // Wrap needs a positive length, so 0 becomes 1 and -2 becomes 2.
        _cycleTime = _cycleTime == 0 ? 1 : MathF.Abs(_cycleTime);
    }

    /// <summary>
    /// A wrapped time of 0.25 gives a blend of 0.75 towards the target.
    /// </summary>
    protected override void LateFrameTick() =>
        _light.Color = Color.Blend(_originalColor, _targetColor, MathF.Abs(Maths.Wrap(Clock.Time, _cycleTime) - 1));
}
