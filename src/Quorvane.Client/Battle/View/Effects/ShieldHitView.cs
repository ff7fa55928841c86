/*
 * Tints a pooled flash when Play is called, then each frame lowers its alpha in a straight line
 * from the starting colour's alpha towards zero over _duration. Past that time it returns itself
 * to Pool. Play resets the elapsed time, so a reused view fades afresh.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>The flash where a shell meets a ship's shield, fading in the shield's colour.</summary>
public class ShieldHitView : PoolItemByName
{
    const string TintName = "_TintColor";

    [Wired(Optional = true)]
    internal ParticleEmitter? _particles;

    [Wired]
    internal Renderer _hitRenderer = null!;
    internal float _duration = 0.5f;

    float _elapsedTime;
    Color _startColor;

    public void Play(Color color)
    {
        if (_particles != null)
        {
            _particles.Color = color;
            _particles.Play();
        }
        _elapsedTime = 0;
        _startColor = color;
        _hitRenderer.OwnMaterial.Set(TintName, color);
    }

    public void Destroy()
    {
        // ShipView may still list a flash that has already returned itself, and this stops a
        // second push.
        if (IsInPool)
            return;
        _particles?.Clear();
        Pool.Instance.Push(this);
    }

    protected override void FrameTick()
    {
        _elapsedTime += Clock.Delta;
        var share = _duration > 0 ? _elapsedTime / _duration : 1;
        _hitRenderer.OwnMaterial.Set(TintName, _startColor.WithAlpha(_startColor.A * MathF.Max(0, 1 - share)));
        if (share > 1)
            Destroy();
    }
}
