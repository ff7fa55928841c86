/*
 * Animates a pooled zone on the client's clock. CreateHook colours the parts; Init places the zone
 * and restarts its timing for each use. FrameTick then grows it for the first 300 ticks, fades it
 * over the last _disappearingDuration ticks and pushes it back to Pool at the end.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>A zone that a shell leaves behind: it grows to its radius, crackles, and fades at its end.</summary>
public class ZoneEffectView : PoolItemByName
{
    const long _defaultDuration = 2000;
    const long _enlargingDuration = 300;
    const float TemplateRadius = 29;

    [Wired]
    public Transform Glow1 = null!;

    [Wired]
    public Transform Glow2 = null!;

    [Wired]
    public Transform Sphere1 = null!;

    [Wired]
    public Transform Sphere2 = null!;

    public float GlowStrength;
    public float SphereStrength1;
    public float SphereStrength2;
    internal Color _GlowColor = Color.White;
    internal Color _SphereColor_1 = Color.White;
    internal Color _SphereColor_2 = Color.White;

    float _visibility;
    long _disappearingDuration = 1500;
    long _startTime;
    float _maxRadius;
    long _duration;

    public float Visibility
    {
        get => _visibility;
        set
        {
            _visibility = value;
            (SphereStrength1, SphereStrength2) = (value, value);
            SetNumber(Sphere1, "_Strength", value);
            SetNumber(Sphere2, "_Strength", value);
        }
    }

    public void Init(Vector3 pos, float radius, long duration)
    {
        _startTime = AppGlobalVariables.ClientTick;
        _maxRadius = radius;
        Transform.Position = pos;
        // A reused zone still has the size and strength of its last run, so both are reset before
        // the first frame.
        ScaleFor(0);
        Visibility = 1;
        _duration = duration == 0 ? _defaultDuration : duration;
        // The fade takes three quarters of the life, within 300 to 1500: a duration of 1000 fades
        // for 750, the default 2000 for 1500. A life of 200 gets 300, so its fade begins already
        // part way down, at 200 / 300.
        _disappearingDuration = Math.Clamp(_duration * 3 / 4, 300, 1500);
    }

    protected override void CreateHook()
    {
        SetColor(Glow1, _GlowColor);
        SetColor(Glow2, _GlowColor);
        SetColor(Sphere1, _SphereColor_1);
        SetColor(Sphere2, _SphereColor_2);
    }

    protected override void FrameTick()
    {
        var elapsed = AppGlobalVariables.ClientTick - _startTime;
        if (elapsed <= _enlargingDuration)
            ScaleFor((float)elapsed / _enlargingDuration);
        if (elapsed > _duration - _disappearingDuration)
            Visibility = (float)(_duration - elapsed) / _disappearingDuration;
        if (elapsed >= _duration)
            Pool.Instance.Push(this);
    }

    void ScaleFor(float progress)
    {
        // The model measures TemplateRadius at scale 1, so a radius of 58 ends at scale 2.
        Transform.LocalScale = new Vector3(progress * _maxRadius / TemplateRadius);
        // Brightest half way through the growth, dark at both ends.
        GlowStrength = 1 - MathF.Abs(1 - Maths.Clamp(progress * 2, 0, 2));
        SetNumber(Glow1, "_ElectricityBrightness", GlowStrength);
        SetNumber(Glow2, "_ElectricityBrightness", GlowStrength);
    }

    static void SetColor(Transform part, Color color) =>
        part.SceneObject.Get<Renderer>()?.OwnMaterial.Set(Material.ColorName, color);

    static void SetNumber(Transform part, string name, float value) =>
        part.SceneObject.Get<Renderer>()?.OwnMaterial.Set(name, value);
}
