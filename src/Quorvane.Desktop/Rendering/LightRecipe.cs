using System.Runtime.InteropServices;
using Shader = Quorvane.Engine.Shader;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>
/// All that decides what a layer of soft light holds: where it lies, the depth that it is tested against (as the
/// models that wrote it), the view, and each batch of quads drawn into it with its material's settings. A layer drawn
/// from an equal recipe holds the same light, so a still view draws its glows once rather than in every frame.
/// </summary>
sealed class LightRecipe
{
    readonly List<Part> _parts = [];
    readonly List<QuadVertex> _vertices = [];
    ViewUniforms _view;

    /// <summary>False when something went in that can change unseen, so that no other recipe is taken for equal.</summary>
    public bool IsKnown { get; private set; } = true;

    public void Clear()
    {
        _parts.Clear();
        _vertices.Clear();
        (_view, IsKnown) = (default, true);
    }

    /// <summary>Leaves out the time: a layer whose shaders read it is unknown.</summary>
    public void TakeView(in ViewUniforms view) => _view = view with { Time = 0 };

    public void Unknown() => IsKnown = false;

    public void Add(object? thing, Vector4 value = default) => _parts.Add(new Part(thing, 0, value, default));

    public void Add(Matrix4x4 matrix) => _parts.Add(new Part(null, 0, default, matrix));

    public void Add(Texture texture)
    {
        if (texture is RenderTarget)
            Unknown();
        _parts.Add(new Part(texture, texture.Version, default, default));
    }

    /// <summary>A model whose faces write depth, with its place.</summary>
    public void Add(Mesh mesh, Shader shader, Matrix4x4 placement)
    {
        // A surface that may leave out pixels does so by whatever it reads, which this doesn't follow.
        if (shader.Source.Contains("discard", StringComparison.Ordinal))
            Unknown();
        _parts.Add(new Part(mesh, mesh.Version, default, placement));
        _parts.Add(new Part(shader, 0, default, default));
    }

    /// <summary>The shader of a batch and the batch's corners.</summary>
    public void Add(Shader shader, ReadOnlySpan<QuadVertex> corners)
    {
        if (shader.Source.Contains("uTime", StringComparison.Ordinal))
            Unknown();
        _parts.Add(new Part(shader, corners.Length, default, default));
        _vertices.AddRange(corners);
    }

    /// <summary>The parts that the camera's models gave, taken as they are now.</summary>
    public void AddRange(LightRecipe other)
    {
        _parts.AddRange(other._parts);
        IsKnown &= other.IsKnown;
    }

    public bool IsSameAs(LightRecipe other) =>
        IsKnown
        && other.IsKnown
        && MemoryMarshal
            .AsBytes(new ReadOnlySpan<ViewUniforms>(in _view))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<ViewUniforms>(in other._view)))
        && CollectionsMarshal.AsSpan(_parts).SequenceEqual(CollectionsMarshal.AsSpan(other._parts))
        && MemoryMarshal
            .AsBytes(CollectionsMarshal.AsSpan(_vertices))
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other._vertices)));

    /// <summary>One thing that went in: a resource by its identity and version, or a value.</summary>
    readonly record struct Part(object? Thing, int Version, Vector4 Value, Matrix4x4 Matrix);
}
