namespace Quorvane.Client.Quests;

/// <summary>The flash on a control that the tutorial has just unblocked: it swells and fades, then goes.</summary>
public class TutorialUnblockingEffect : Behaviour
{
    const float Seconds = 1.2f;

    [Wired]
    internal SpriteWidget _ring = null!;

    float _elapsed;

    protected override void EnableHook() => _elapsed = 0;

    protected override void FrameTick()
    {
        _elapsed += Clock.Delta;
        float share = Math.Clamp(_elapsed / Seconds, 0, 1);
        _ring.Transform.LocalScale = new Vector3(1 + share, 1 + share, 1);
        _ring.Alpha = 1 - share;
        if (share >= 1)
            SceneObject.Destroy();
    }
}
