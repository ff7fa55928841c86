/*
 * Adds a fresh random offset to the stored first position, never to the current one, so the object
 * can't wander off beyond shakeIntensity on an axis.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Makes its object tremble about its first position.</summary>
public class RandomShake : Behaviour
{
    public Vector3 shakeIntensity;

    Vector3 initPosition;

    protected override void FirstFrameHook() => initPosition = Transform.LocalPosition;

    protected override void FrameTick() =>
        Transform.LocalPosition =
            initPosition + shakeIntensity * new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));
}
