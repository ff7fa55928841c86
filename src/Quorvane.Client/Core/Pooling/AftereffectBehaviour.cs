namespace Quorvane.Client.Core;

/// <summary>Starts and stops the particles, the line and the model of a pooled effect.</summary>
public class AftereffectBehaviour : Behaviour
{
    /// <summary>They go on after the effect is handed back, until the pool hides it.</summary>
    internal bool _playsOnAftereffect;

    /// <summary>They vanish at once when the effect is handed back.</summary>
    internal bool _hidesOnAftereffect;

    ParticleEmitter? _particles;
    LineStrip? _lineRenderer;
    ModelRenderer? _model;

    public void OnActivated()
    {
        _particles?.Clear();
        SetRunning(true);
        _particles?.Play();
    }

    public void OnDeactivated()
    {
        if (!_playsOnAftereffect || _hidesOnAftereffect)
            SetRunning(false);
        if (_hidesOnAftereffect)
            _particles?.Clear();
    }

    protected override void CreateHook() =>
        (_particles, _lineRenderer, _model) = (
            SceneObject.Get<ParticleEmitter>(),
            SceneObject.Get<LineStrip>(),
            SceneObject.Get<ModelRenderer>()
        );

    void SetRunning(bool running)
    {
        _particles?.IsEmitting = running;
        _lineRenderer?.Enabled = running;
        _model?.Enabled = running;
    }
}
