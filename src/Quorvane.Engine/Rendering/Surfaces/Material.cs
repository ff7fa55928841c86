using System.Collections.Concurrent;
using Quorvane.Engine;

// One namespace further out than the rest of the engine: from there it wins over the root namespace of the icon
// library, which has the same name and would hide a type that is merely imported.
namespace Quorvane;

/// <summary>A shader with values for its named parameters; a value that was never set reads as zero.</summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string TextureName = "_MainTex";

    static readonly Vector4 Untiled = new(1, 1, 0, 0);
    static readonly ConcurrentDictionary<string, string> TilingNames = [];

    readonly Dictionary<string, Vector4> _vectors;
    readonly Dictionary<string, Texture?> _textures;
    Dictionary<string, Matrix4x4>? _matrices;

    public Material(Shader shader)
    {
        (Shader, Name) = (shader, shader.Name);
        _vectors = new() { [ColorName] = Vector4.One };
        _textures = [];
    }

    /// <summary>An independent copy.</summary>
    public Material(Material source)
    {
        (Shader, Name, Queue, Soft) = (source.Shader, source.Name, source.Queue, source.Soft);
        _vectors = new(source._vectors);
        _textures = new(source._textures);
        _matrices = source._matrices is null ? null : new(source._matrices);
    }

    public string Name { get; set; }
    public Shader Shader { get; set; }

    /// <summary>Among see-through surfaces, a higher queue draws later whatever the distances.</summary>
    public int Queue { get; set; }

    /// <summary>
    /// Blurred enough that light added by it may be drawn with fewer pixels and smoothed up to the screen's, which a
    /// renderer that fills pixels dearly does; the picture stays nearly the same.
    /// </summary>
    public bool Soft { get; init; }

    /// <summary>The parameter "_Color", which tints the whole surface.</summary>
    public Color Color
    {
        get => GetColor(ColorName);
        set => Set(ColorName, value);
    }

    /// <summary>The parameter "_MainTex".</summary>
    public Texture? Texture
    {
        get => GetTexture(TextureName);
        set => Set(TextureName, value);
    }

    public bool Has(string name) =>
        _vectors.ContainsKey(name) || _textures.ContainsKey(name) || _matrices?.ContainsKey(name) == true;

    public void Set(string name, float value) => _vectors[name] = new Vector4(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => _vectors[name] = value;

    public void Set(string name, Color value) => _vectors[name] = value.ToVector();

    public void Set(string name, Texture? value) => _textures[name] = value;

    public void Set(string name, Matrix4x4 value) => (_matrices ??= [])[name] = value;

    public float GetNumber(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>The identity when never set.</summary>
    public Matrix4x4 GetMatrix(string name) =>
        _matrices?.GetValueOrDefault(name, Matrix4x4.Identity) ?? Matrix4x4.Identity;

    /// <summary>A texture's repeats (X, Y) and shift (Z, W); a shader reads it as the vec4 named like the texture plus "_Tiling".</summary>
    public Vector4 GetTiling(string texture = TextureName) => _vectors.GetValueOrDefault(TilingName(texture), Untiled);

    public void SetRepeats(Vector2 repeats, string texture = TextureName) =>
        Set(TilingName(texture), GetTiling(texture) with { X = repeats.X, Y = repeats.Y });

    public void SetShift(Vector2 shift, string texture = TextureName) =>
        Set(TilingName(texture), GetTiling(texture) with { Z = shift.X, W = shift.Y });

    static string TilingName(string texture)
    {
        if (texture == TextureName)
            return TextureName + "_Tiling";
        return TilingNames.GetOrAdd(texture, static texture => texture + "_Tiling");
    }
}
