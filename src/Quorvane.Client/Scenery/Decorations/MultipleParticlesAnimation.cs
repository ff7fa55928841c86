namespace Quorvane.Client.Scenery;

/// <summary>Lets one animated number switch several particle emitters.</summary>
public class MultipleParticlesAnimation : Behaviour
{
    /// <summary>They emit while this is above 0.</summary>
    public float EnableEmissionAnimatior;
    internal ParticleEmitter?[] _particles = [];

    float prevEnableEmissionAnimatior;

    public void SetEnabled(bool enabled)
    {
        foreach (var particles in _particles)
            particles.OrNull()?.IsEmitting = enabled;
    }

    protected override void CreateHook() => SetEnabled(false);

    protected override void FrameTick()
    {
        var emits = EnableEmissionAnimatior > 0;
        if (emits != prevEnableEmissionAnimatior > 0)
            SetEnabled(emits);
        prevEnableEmissionAnimatior = EnableEmissionAnimatior;
    }
}
