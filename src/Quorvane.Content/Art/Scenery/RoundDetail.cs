namespace Quorvane.Content;

/// <summary>
/// Gives a small round model fewer sides the smaller it shows on the screen: a ball a few pixels across looks the
/// same with a fraction of its faces, while a near one keeps all its sides, where fewer would read as corners.
/// </summary>
public sealed class RoundDetail : Behaviour
{
    /// <summary>From the fewest sides to the most, each with the widest it may show, in pixels; the last has no limit.</summary>
    public (Mesh Mesh, float UpToPixels)[] Levels { get; set; } = [];

    /// <summary>The model's radius before its object's scale.</summary>
    public float Radius { get; set; } = 1;

    ModelRenderer? _model;

    protected override void FirstFrameHook() => _model = SceneObject.Get<ModelRenderer>();

    protected override void LateFrameTick()
    {
        if (_model is null || Levels.Length == 0 || Camera.Main is not { } camera)
            return;
        var mesh = MeshFor(PixelsAcross(camera));
        if (_model.Mesh != mesh)
            _model.Mesh = mesh;
    }

    float PixelsAcross(Camera camera)
    {
        ref readonly var toWorld = ref Transform.LocalToWorld;
        var distance = Vector3.Dot(toWorld.Translation - camera.Transform.Position, camera.Transform.Forward);
        var seen = camera.ViewSizeAt(MathF.Max(distance, 1e-3f)).Y;
        return 2 * Radius * new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length() / seen * Display.Height;
    }

    Mesh MeshFor(float pixels)
    {
        foreach (var (mesh, upTo) in Levels)
        {
            if (pixels <= upTo)
                return mesh;
        }
        return Levels[^1].Mesh;
    }
}
