namespace Quorvane.Client.Core;

/// <summary>A pooled particle effect that plays when it is taken out and returns by itself.</summary>
public class PoolItemEffect : PoolItemByName
{
    internal float _timeToLive = 5;
    List<ParticleEmitter> _effects = [];

    public override void Activate()
    {
        base.Activate();
        ReturnAfter(_timeToLive);
        _effects.ForEach(effect => effect.Play());
    }

    protected override void CreateHook() => _effects = SceneObject.GetAllInChildren<ParticleEmitter>();
}
