namespace Quorvane.Desktop;

/// <summary>What one camera has in view, in drawing order: solid models near to far, then the rest far to near.</summary>
sealed class DrawList
{
    public List<Item> Solid { get; } = [];
    public List<Item> Blended { get; } = [];

    /// <summary>The quads of the blended items, followed by those of the interface.</summary>
    public QuadList Quads { get; } = new();

    public void Collect(Camera camera)
    {
        Solid.Clear();
        Blended.Clear();
        var frustum = camera.Frustum;
        var (eye, ahead) = (camera.Transform.Position, camera.Transform.Forward);
        for (var index = 0; index < Renderer.All.Count; index++)
        {
            var renderer = Renderer.All[index];
            if (!camera.Sees(renderer.SceneObject.Layer) || renderer is ModelRenderer { Mesh: null })
                continue;
            var bounds = renderer.Bounds;
            if (frustum.Touches(bounds))
                (IsSolid(renderer) ? Solid : Blended).Add(
                    new Item(renderer, Vector3.Dot(bounds.Center - eye, ahead), index)
                );
        }
        Solid.Sort(static (a, b) => (a.Layer, a.Distance).CompareTo((b.Layer, b.Distance)));
        Blended.Sort(static (a, b) => (a.Queue, -a.Distance, a.Rank).CompareTo((b.Queue, -b.Distance, b.Rank)));
        CollectQuads(camera);
    }

    public static bool IsSolid(Renderer renderer) =>
        renderer is ModelRenderer && renderer.MaterialInUse.Shader.Blending == Blending.Opaque;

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
    public readonly record struct Item(Renderer Renderer, float Distance, int Rank, int BatchesBefore = 0)
    {
        public int Layer => Renderer.SceneObject.Layer;
        public int Queue => Renderer.MaterialInUse.Queue;
    }
}
