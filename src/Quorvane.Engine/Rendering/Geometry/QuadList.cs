using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A rectangle in world X and Y outside which nothing shows, fading in over a soft border inside it.</summary>
public readonly record struct QuadClip(Vector2 Min, Vector2 Max, Vector2 Softness = default);

/// <summary>What the quads of one batch share.</summary>
/// <param name="Texture">Stands in for the material's main texture; plain white when both are missing.</param>
/// <param name="Material">Plain alpha blending when there is none.</param>
/// <param name="DepthTested">Whether solid models can hide the quads.</param>
public readonly record struct QuadStyle(
    Texture? Texture,
    Material? Material = null,
    QuadClip? Clip = null,
    bool DepthTested = false
);

/// <summary>A run of quads drawn in one call.</summary>
public record struct QuadBatch(QuadStyle Style, int FirstQuad, int QuadCount);

/// <summary>A reusable list of two-sided world-space quads, drawn in the order added; neighbours of one style share a batch.</summary>
public sealed class QuadList
{
    readonly List<QuadVertex> _vertices = [];
    readonly List<QuadBatch> _batches = [];
    QuadStyle _style;
    bool _batchIsOpen;

    /// <summary>Raised for each camera in each drawn frame; what listeners add is drawn over that camera's renderers.</summary>
    /// <remarks>One for every game of the process: the interface hooks in as its code loads.</remarks>
    public static event Action<Camera, QuadList>? Filling;

    public int QuadCount => _vertices.Count / 4;
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Lets the listeners of <see cref="Filling"/>, then the pictures, add what a camera shows.</summary>
    public void FillFor(Camera camera)
    {
        Filling?.Invoke(camera, this);
        ScreenPicture.DrawAll(camera, this);
    }

    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        (_style, _batchIsOpen) = (default, false);
    }

    /// <summary>Sets the style of the quads added from now on.</summary>
    public void Use(in QuadStyle style)
    {
        if (style != _style)
            (_style, _batchIsOpen) = (style, false);
    }

    /// <summary>Makes the next quad begin a batch even when its style is the same.</summary>
    public void EndBatch() => _batchIsOpen = false;

    /// <summary>Adds one quad by its corners, in order round its edge.</summary>
    public void Add(QuadVertex a, QuadVertex b, QuadVertex c, QuadVertex d) => Add([a, b, c, d]);

    /// <summary>Adds a quad for every four corners.</summary>
    public void Add(ReadOnlySpan<QuadVertex> corners)
    {
        if (corners.IsEmpty)
            return;
        if (!_batchIsOpen)
            _batches.Add(new QuadBatch(_style, QuadCount, 0));
        _batchIsOpen = true;
        _vertices.AddRange(corners);
        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount += corners.Length / 4;
    }

    /// <summary>Scales the texture coordinates of the quads that show a texture, as when its picture has grown.</summary>
    public void ScaleUvs(Texture texture, Vector2 scale)
    {
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        foreach (var batch in Batches)
        {
            if (batch.Style.Texture != texture)
                continue;
            foreach (ref var vertex in vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4))
                vertex.Uv *= scale;
        }
    }

    /// <summary>Adds the whole texture on a quad that reaches <paramref name="right"/> and <paramref name="up"/> from its centre.</summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        var packed = color.Pack();
        Add(
            new QuadVertex(centre - right - up, new Vector2(0, 1), packed),
            new QuadVertex(centre - right + up, new Vector2(0, 0), packed),
            new QuadVertex(centre + right + up, new Vector2(1, 0), packed),
            new QuadVertex(centre + right - up, new Vector2(1, 1), packed)
        );
    }
}
