/*
 * Both SetColor forms paint this object first and then pass their own argument on, so a follower
 * that overrides the sector form still learns the sector. Paint works out CurrColor, which other
 * effects can read, and applies it where the flags ask.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Scenery;

/// <summary>Gives an effect's particles and material one colour, keeping their own transparency.</summary>
public class EffectColorTweener : Behaviour
{
    internal bool _tweenStartColor;
    internal bool _tweenShaderColor;
    internal string _tweenShaderColorName = Material.ColorName;
    internal bool _normalizeColor;

    /// <summary>Hands the colour on to the tweeners below, except those that are recursive themselves.</summary>
    internal bool _recursive;

    public Color CurrColor { get; set; }

    /// <summary>
    /// Recursive tweeners are left out, this one included, so the hand-on goes one level of calls
    /// deep and can't loop.
    /// </summary>
    IEnumerable<EffectColorTweener> Followers =>
        _recursive ? SceneObject.GetAllInChildren<EffectColorTweener>().Where(other => !other._recursive) : [];

    public virtual void SetColor(WeaponSector sector)
    {
        Paint(WeaponSectorColors.Of(sector));
        foreach (var follower in Followers)
            follower.SetColor(sector);
    }

    public virtual void SetColor(Color color)
    {
        Paint(color);
        foreach (var follower in Followers)
            follower.SetColor(color);
    }

    void Paint(Color color)
    {
        var sum = color.R + color.G + color.B;
        // Makes the channels add up to 1: (1, 0.5, 0.5) becomes (0.5, 0.25, 0.25). Black has no
        // sum to divide by and stays as it is.
        CurrColor = _normalizeColor && sum != 0 ? (color * (1 / sum)).WithAlpha(color.A) : color;
        if (_tweenStartColor && SceneObject.Get<ParticleEmitter>() is { } particles)
            particles.Color = CurrColor.WithAlpha(particles.Color.A);
        if (_tweenShaderColor && SceneObject.Get<Renderer>()?.OwnMaterial is { } material)
            material.Set(_tweenShaderColorName, CurrColor.WithAlpha(material.GetColor(_tweenShaderColorName).A));
    }
}
