/*
 * Moves the comet every frame and resets position, colour and fade together once it has both left
 * view and passed a height limit. OutOfView latches when the emitter goes from visible to
 * invisible, and only a restart clears it here.
 */
namespace Quorvane.Client.Scenery;

/// <summary>A comet that fades in, drifts backwards along its own axis, and starts again once far out of view.</summary>
public class Comet : Behaviour
{
    const float FadePerSecond = 0.3f;

    static readonly Color _StartColor = Color.White.WithAlpha(0);
    static readonly Color _EndColor = Color.White;

    public int speed = 1;
    public float EndDist;
    public bool OutOfView;

    Vector3 _StartPos;
    ParticleEmitter _ComParticle = null!;
    float _dist;
    float _lerp;
    bool _wasVisible;

    protected override void FirstFrameHook()
    {
        _StartPos = Transform.Position;
        // Starting at height 10 with EndDist 4 gives 6, so the restart needs a height beyond 10 +
        // 6 = 16, above or below zero.
        _dist = _StartPos.Y - EndDist;
        _ComParticle = SceneObject.Get<ParticleEmitter>()!;
    }

    protected override void FrameTick()
    {
        _lerp += Clock.Delta * FadePerSecond;
        if (_ComParticle.Color.A < 1)
            _ComParticle.Color = Color.Blend(_StartColor, _EndColor, _lerp);
        if (OutOfView && MathF.Abs(Transform.Position.Y) > MathF.Abs(_StartPos.Y) + _dist)
            (_ComParticle.Color, Transform.Position, _lerp, OutOfView) = (_StartColor, _StartPos, 0, false);
        Transform.MoveLocally(Vector3.Back * speed * Clock.Delta);

        var isVisible = _ComParticle.IsVisible;
        OutOfView |= _wasVisible && !isVisible;
        _wasVisible = isVisible;
    }
}
