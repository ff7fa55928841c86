namespace Quorvane.Content;

/// <summary>The materials that models and effects share. Change one only through a renderer's own copy.</summary>
public static class Materials
{
    static readonly Shader RockShader = new(
        "Rock",
        """
        uniform float _Grain = 0.1;
        vec4 surface() {
            float grain = texture(_MainTex, (vLocal.xz + vLocal.y * vec2(0.3, 0.6)) * _Grain).g;
            return vec4(lit(vColor.rgb * (0.5 + grain)), 1.0);
        }
        """
    );

    /// <summary>For anything drawn with a <see cref="MeshPen"/>.</summary>
    public static Material Model { get; } = new(Shader.Lit);

    /// <summary>Lit, and as see-through as the alpha of its paints and of "_Color".</summary>
    public static Material Glass { get; } = new(Shader.Transparent);

    /// <summary>Amber, because a planned building has to stand out from the blue of the free cells around it.</summary>
    public static Material Hologram { get; } = new(Shader.Hologram) { Color = Color.FromHex(0xFFD060) };

    /// <summary>Unlit and blended by the alpha of its paints: markings, cell lines.</summary>
    public static Material Flat { get; } = new(Shader.Unlit);

    /// <summary>Unlit and adding its paints as light: shields, halos, cones of light.</summary>
    public static Material Shine { get; } = new(Shader.Additive);

    /// <summary>As <see cref="Model"/>, with a stony grain that repeats "_Grain" times in a unit.</summary>
    public static Material Rock => field ??= new(RockShader) { Texture = EffectTextures.Grain };

    /// <summary>Soft points of light: sparks, flames, flares.</summary>
    public static Material Spark => field ??= new(Shader.Additive) { Texture = EffectTextures.Dot };

    /// <summary>As <see cref="Spark"/>, for large soft glows that many of them pile up, such as the map's nebulae.</summary>
    public static Material SoftSpark => field ??= new(Shader.Additive) { Texture = EffectTextures.Dot, Soft = true };
    public static Material Smoke => field ??= new(Shader.Unlit) { Texture = EffectTextures.Puff };
    public static Material Shockwave => field ??= new(Shader.Additive) { Texture = EffectTextures.Ring };

    /// <summary>For lines and trails of light.</summary>
    public static Material Beam => field ??= new(Shader.Additive) { Texture = EffectTextures.Beam };
}
