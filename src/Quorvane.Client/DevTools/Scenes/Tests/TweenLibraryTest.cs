namespace Quorvane.Client.DevTools;

/// <summary>Checks the tweens: a new punch of the rotation starts every frame, so that the punches overlap.</summary>
public class TweenLibraryTest : Behaviour
{
    static readonly Vector3 Punch = new(0, 30, 0);

    protected override void FrameTick() => Tweens.PunchRotation(SceneObject, Punch, 5);
}
