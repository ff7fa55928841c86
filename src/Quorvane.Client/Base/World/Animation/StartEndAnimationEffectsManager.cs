/*
 * Plays and stops a list of particle emitters through the base class's effect hooks, silencing
 * them at creation. Emitters that do not exist are skipped, and leftover particles are cleared
 * before either step.
 */
namespace Quorvane.Client.Base;

/// <summary>A process animation with particle effects that run only while it does.</summary>
public class StartEndAnimationEffectsManager : StartEndAnimationManager
{
    internal List<ParticleEmitter> _effects = [];

    protected override void CreateHook() => StopEffects();

    protected override void StopEffects()
    {
        foreach (var effect in _effects.Where(effect => effect.Exists()))
        {
            effect.Clear();
            effect.Stop();
        }
    }

    protected override void PlayEffects()
    {
        foreach (var effect in _effects.Where(effect => effect.Exists()))
        {
            effect.Clear();
            effect.Play();
        }
    }
}
