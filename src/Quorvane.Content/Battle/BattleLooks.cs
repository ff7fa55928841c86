namespace Quorvane.Content;

/// <summary>The shaders and materials of the battle: shields, dissolving hulls, rings, zones, hit flashes, blindness.</summary>
public static class BattleLooks
{
    /// <summary>A hull that dissolves through noise: "_Visibility" 0 is whole, 1 is gone.</summary>
    public static readonly Shader Disappearing = new(
        "Quorvane/DisapearingShader",
        """
        uniform sampler2D _Noise;
        uniform float _Visibility = 0.0;
        vec4 surface() {
            float grain = texture(_Noise, vUv * 3.0 + vLocal.xy * 0.7).r;
            float edge = grain - _Visibility;
            if (edge < 0.0) discard;
            vec3 glow = vec3(0.25, 0.75, 1.0) * smoothstep(0.12, 0.0, edge) * step(0.001, _Visibility);
            return vec4(lit(vColor.rgb) + glow, 1.0);
        }
        """
    );

    /// <summary>A thin ring on a quad: "_radius" is where it begins and "_border" how wide it is, both of the half side.</summary>
    public static readonly Shader Circle = new(
        "Quorvane/Circle",
        """
        uniform float _border = 0.04;
        uniform float _radius = 0.96;
        vec4 surface() {
            float away = length(vUv * 2.0 - 1.0);
            float ring = smoothstep(_radius - 0.01, _radius, away) * (1.0 - smoothstep(_radius + _border, _radius + _border + 0.01, away));
            return vColor * ring;
        }
        """,
        Blending.Additive
    )
    {
        TwoSided = true,
        IgnoresDepth = true,
    };

    /// <summary>A zone's glow, crackling by "_ElectricityBrightness" and fading by "_Strength".</summary>
    public static readonly Shader Zone = new(
        "Quorvane/Zone",
        """
        uniform float _ElectricityBrightness = 0.0;
        uniform float _Strength = 1.0;
        vec4 surface() {
            vec2 p = vUv * 2.0 - 1.0;
            float away = length(p);
            float rim = smoothstep(0.55, 0.98, away) * (1.0 - smoothstep(0.98, 1.0, away));
            float body = 0.18 * (1.0 - away) * step(away, 1.0);
            float crackle = abs(sin(atan(p.y, p.x) * 9.0 + uTime * 7.0 + away * 20.0));
            float bolts = _ElectricityBrightness * smoothstep(0.85, 1.0, crackle) * step(away, 1.0);
            return vColor * (rim + body + bolts) * _Strength;
        }
        """,
        Blending.Additive
    )
    {
        TwoSided = true,
        IgnoresDepth = true,
    };

    /// <summary>A flash where a shell meets a shield, in "_TintColor".</summary>
    public static readonly Shader ShieldHit = new(
        "Quorvane/ShieldHit",
        """
        uniform vec4 _TintColor = vec4(1.0);
        vec4 surface() {
            float away = length(vUv * 2.0 - 1.0);
            float flash = (1.0 - smoothstep(0.0, 1.0, away));
            return _TintColor * flash * flash * mainTexture().a;
        }
        """,
        Blending.Additive
    )
    {
        TwoSided = true,
        IgnoresDepth = true,
    };

    /// <summary>The blue veil of a blinded player's screen, by "_Brightness".</summary>
    public static readonly Shader BlindPlane = new(
        "Quorvane/BlindPlane",
        """
        uniform float _Brightness = 0.0;
        vec4 surface() {
            vec2 p = vUv * 2.0 - 1.0;
            float vignette = 0.75 + 0.25 * length(p);
            float ripple = 0.04 * sin(vUv.y * 140.0 + uTime * 3.0);
            return vec4(0.05, 0.12, 0.3, 1.0) * clamp(_Brightness, 0.0, 1.0) * (vignette + ripple);
        }
        """,
        Blending.Alpha
    )
    {
        TwoSided = true,
        IgnoresDepth = true,
    };

    /// <summary>A shield bubble: clear in the middle, bright at its rim.</summary>
    public static readonly Shader Shield = new(
        "Quorvane/Shield",
        """
        vec4 surface() {
            vec3 normal = normalize(vNormal);
            float facing = abs(dot(normal, normalize(uEye - vWorld)));
            float rim = pow(1.0 - facing, 2.5);
            return vColor * (0.06 + 0.9 * rim);
        }
        """,
        Blending.Additive
    )
    {
        NearestFaceOnly = true,
    };

    public static Material TeamShield(Color color) => new(Shield) { Color = color.WithAlpha(0.9f) };

    public static Material CircleOf(Color color) => new(Circle) { Color = color };

    public static Material ZoneOf(Color color) => new(Zone) { Color = color };

    public static Material ShieldHitMaterial => new(ShieldHit) { Texture = EffectTextures.Dot };

    public static Material BlindPlaneMaterial => new(BlindPlane);

    [AssetSource]
    static void Publish()
    {
        foreach (var shader in (Shader[])[Disappearing, Circle, Zone, ShieldHit, BlindPlane, Shield])
            Shader.Publish(shader);
    }
}
