/*
 * Adds the ship's size to the base effect: Init scales an optional object and optional emitters,
 * using the emitter sizes that CreateHook noted before any scaling.
 */
namespace Quorvane.Client.Battle;

/// <summary>An effect on a ship that is drawn at the ship's size.</summary>
public class ScaledEffectOnShipView : EffectOnShipView
{
    const float TemplateShipSize = 25;

    [Wired(Optional = true)]
    internal Transform? _scaledObject;

    [Wired(Optional = true)]
    internal List<ParticleEmitter>? _scaledSizeParticles;

    float[] _scaledParticlesStartSize = [];

    public override void Init(ShipBase ship, long endTime)
    {
        base.Init(ship, endTime);
        // Sizes are relative to a ship of 25, so a ship of 50 doubles the object and the
        // particles.
        var scale = ship.ShipSize / TemplateShipSize;
        _scaledObject?.LocalScale = new Vector3(scale);
        for (var index = 0; index < (_scaledSizeParticles?.Count ?? 0); index++)
        {
            var particles = _scaledSizeParticles![index];
            particles.Clear();
            // Scaled from the noted size and not from the present one, so reuse on another ship
            // doesn't add up.
            particles.Size = _scaledParticlesStartSize[index] * scale;
        }
    }

    public override void Deactivate()
    {
        // Removes leftover particles before the view goes idle, so they don't show up on the next
        // ship.
        _scaledSizeParticles?.ForEach(particles => particles.Clear());
        base.Deactivate();
    }

    protected override void CreateHook()
    {
        base.CreateHook();
        _scaledParticlesStartSize = [.. (_scaledSizeParticles ?? []).Select(particles => particles.Size)];
    }
}
