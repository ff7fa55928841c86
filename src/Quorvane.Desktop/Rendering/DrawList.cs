using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>What one camera has in view, in drawing order: solid models near to far, like ones together, then the rest far to near.</summary>
/// <remarks>
/// A solid model goes by the far side of its bounds, so that one that holds others, as the ground holds what stands on
/// it, comes after them: the pixels they cover of it then fail the depth test before they are shaded, rather than
/// being shaded and then covered.
/// </remarks>
sealed class DrawList
{
    readonly Dictionary<(Material Material, Mesh? Mesh), int> _looks = [];
    readonly List<int> _lookOf = [];
    readonly List<int> _lookPlaces = [];
    readonly List<Item> _run = [];

    public List<Item> Solid { get; } = [];
    public List<Item> Blended { get; } = [];

    /// <summary>The quads of the blended items, followed by those of the interface.</summary>
    public QuadList Quads { get; } = new();

    /// <param name="hidden">What the interface hides of the camera's view: a model wholly within it is left out.</param>
    public void Collect(Camera camera, HiddenSight hidden = default)
    {
        Solid.Clear();
        Blended.Clear();
        var frustum = camera.Frustum;
        var toClip = camera.View * camera.Projection;
        var (eye, ahead) = (camera.Transform.Position, camera.Transform.Forward);
        for (var index = 0; index < Renderer.All.Count; index++)
        {
            var renderer = Renderer.All[index];
            if (!camera.Sees(renderer.SceneObject.Layer) || renderer is ModelRenderer { Mesh: null })
                continue;
            var bounds = renderer.Bounds;
            if (frustum.Touches(bounds) && !(renderer is ModelRenderer && hidden.HoldsAll(bounds, toClip)))
            {
                var solid = IsSolid(renderer);
                var distance = Vector3.Dot(bounds.Center - eye, ahead);
                (solid ? Solid : Blended).Add(
                    new Item(
                        renderer,
                        solid ? distance + Vector3.Dot(bounds.Extents, Vector3.Abs(ahead)) : distance,
                        index
                    )
                    {
                        Layer = renderer.SceneObject.Layer,
                        Queue = renderer.MaterialInUse.Queue,
                    }
                );
            }
        }
        Solid.Sort(NearToFar);
        Blended.Sort(FarToNear);
        GroupSolidsOfALayer();
        GroupAddedLight();
        CollectQuads(camera);
    }

    static readonly Comparison<Item> NearToFar = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Distance.CompareTo(b.Distance);

    static readonly Comparison<Item> FarToNear = static (a, b) =>
    {
        if (a.Queue != b.Queue)
            return a.Queue.CompareTo(b.Queue);
        var farther = (-a.Distance).CompareTo(-b.Distance);
        return farther != 0 ? farther : a.Rank.CompareTo(b.Rank);
    };

    public static bool IsSolid(Renderer renderer) =>
        renderer is ModelRenderer && renderer.MaterialInUse.Shader.Blending == Blending.Opaque;

    /// <summary>Whether what it draws only adds light: such surfaces may be drawn in any order among themselves.</summary>
    /// <remarks>
    /// The picture holds whole levels of each colour, so that adding one surface and then another rounds and clamps
    /// exactly as the other way round; and none of them writes depth or changes what is already there in any other way.
    /// </remarks>
    public static bool AddsLight(Renderer renderer) =>
        renderer.MaterialInUse.Shader is { Blending: Blending.Additive, NearestFaceOnly: false };

    /// <summary>
    /// Brings together, within each run of surfaces that only add light, those drawn alike, so that their quads share a
    /// batch and their models follow each other: the glows and trails of a salvo take a draw call each, not one a shell.
    /// </summary>
    void GroupAddedLight()
    {
        var start = 0;
        for (var index = 0; index <= Blended.Count; index++)
        {
            if (index < Blended.Count && AddsLight(Blended[index].Renderer))
                continue;
            if (index - start > 2)
                GroupByLook(Blended, start, index);
            start = index + 1;
        }
    }

    /// <summary>
    /// Brings together the solid models of one look in each layer, so that they are drawn as copies. Where solids
    /// meet, the nearest shows whatever the order, as long as two of them are never at the very same depth.
    /// </summary>
    void GroupSolidsOfALayer()
    {
        var start = 0;
        for (var index = 1; index <= Solid.Count; index++)
        {
            if (index < Solid.Count && Solid[index].Layer == Solid[start].Layer)
                continue;
            if (index - start > 2)
                GroupByLook(Solid, start, index);
            start = index;
        }
    }

    /// <summary>A stable sort of the items from start to end by the first place of their look.</summary>
    void GroupByLook(List<Item> items, int start, int end)
    {
        _looks.Clear();
        _lookOf.Clear();
        _lookPlaces.Clear();
        for (var index = start; index < end; index++)
        {
            var renderer = items[index].Renderer;
            var look = (renderer.MaterialInUse, (renderer as ModelRenderer)?.Mesh);
            if (!_looks.TryGetValue(look, out var found))
            {
                _looks.Add(look, found = _looks.Count);
                _lookPlaces.Add(0);
            }
            _lookOf.Add(found);
            _lookPlaces[found]++;
        }
        if (_looks.Count == end - start)
            return;
        // Counts become the place where each look begins.
        for (int look = 0, place = 0; look < _lookPlaces.Count; look++)
            (_lookPlaces[look], place) = (place, place + _lookPlaces[look]);
        _run.Clear();
        _run.AddRange(CollectionsMarshal.AsSpan(items).Slice(start, end - start));
        for (var index = 0; index < _run.Count; index++)
            items[start + _lookPlaces[_lookOf[index]]++] = _run[index];
    }

    void CollectQuads(Camera camera)
    {
        Quads.Clear();
        for (var index = 0; index < Blended.Count; index++)
        {
            Blended[index] = Blended[index] with { BatchesBefore = Quads.Batches.Length };
            if (Blended[index].Renderer is QuadRenderer renderer)
            {
                Quads.Use(new QuadStyle(null, renderer.MaterialInUse, DepthTested: true));
                renderer.AddQuads(camera, Quads);
            }
            else
                Quads.EndBatch();
        }
        Quads.EndBatch();
        Quads.Use(default);
        Quads.FillFor(camera);
    }

    /// <param name="Rank">Settles ties the same way in every frame.</param>
    /// <param name="BatchesBefore">How many batches of quads lie behind a blended model.</param>
    /// <remarks>The layer and queue are taken once as it is gathered, so that sorting compares numbers alone.</remarks>
    public readonly record struct Item(Renderer Renderer, float Distance, int Rank, int BatchesBefore = 0)
    {
        public int Layer { get; init; }
        public int Queue { get; init; }
    }
}
