namespace Quorvane.Content;

/// <summary>A finished model as data: a body in one mesh, its moving parts and its working effects.</summary>
public sealed record Figure(Mesh Body, IReadOnlyList<Figure.Part> Parts, IReadOnlyList<Action<SceneObject>> Effects)
{
    public const string IdleClip = "_idle";
    public const string OpeningClip = "_for_work";
    public const string WorkingClip = "_work";
    public const string OutlinedChild = "Outlinable";
    public const string EffectsChild = "Effects";

    const float LoopSeconds = 24;
    const float OpeningSeconds = 1.5f;

    /// <summary>A mesh that moves round a pivot given in the body's space.</summary>
    public sealed record Part(Mesh Mesh, Vector3 Pivot, Motion Motion);

    public Material Material { get; init; } = Materials.Model;

    /// <summary>How fast the parts move in the idle clip, against the working clip.</summary>
    public float IdlePace { get; init; } = 1;

    /// <summary>The body and every part at rest, each with its offset.</summary>
    public IEnumerable<(Mesh Mesh, Vector3 Offset)> Meshes =>
        [(Body, Vector3.Zero), .. Parts.Select(part => (part.Mesh, part.Pivot))];

    /// <summary>A root with a clip player that starts idling, the meshes under "Outlinable", and "Effects".</summary>
    public SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        var body = root.AddModel(OutlinedChild, Body, material: Material);
        foreach (var (index, part) in Parts.Index())
            body.AddModel($"Part{index}", part.Mesh, part.Pivot).Get<ModelRenderer>()!.CastsShadow = false;
        var effects = root.AddChild(EffectsChild);
        foreach (var addEffect in Effects)
            addEffect(effects);
        root.Add<ClipPlayer>(player =>
            (player.Clips, player.StartClip) = ([Loop(IdleClip, IdlePace), Opening(), Loop(WorkingClip, 1)], IdleClip)
        );
        return root;
    }

    /// <summary>The same shape standing still in one material, without effects.</summary>
    public SceneObject BuildStill(string name, Material material)
    {
        var root = new SceneObject(name);
        root.AddModel(OutlinedChild, Merged(), material: material).Get<ModelRenderer>()!.CastsShadow = false;
        root.AddChild(EffectsChild);
        return root;
    }

    /// <summary>The body and the parts at rest as one mesh.</summary>
    public Mesh Merged() => Parts.Count == 0 ? Body : MeshPen.Draw(DrawWith);

    public void DrawWith(MeshPen pen)
    {
        foreach (var (mesh, offset) in Meshes)
            pen.At(offset).Stamp(mesh);
    }

    static string PathOf(int part) => $"{OutlinedChild}/Part{part}";

    MotionClip Loop(string name, float pace)
    {
        var clip = new MotionClip(name, ClipWrap.Loop) { Length = LoopSeconds };
        foreach (var (index, part) in Parts.Index())
            part.Motion.AddTo(clip, PathOf(index), part.Pivot, LoopSeconds, pace);
        return clip;
    }

    // The machinery lifts off its rest and settles into the pose that the working loop starts from.
    MotionClip Opening()
    {
        var clip = new MotionClip(OpeningClip) { Length = OpeningSeconds };
        foreach (var (index, (_, pivot, motion)) in Parts.Index())
        {
            var lifted = pivot + Vector3.Up * 0.08f;
            clip.Move(PathOf(index), Curve.Smooth((0, pivot), (OpeningSeconds / 2, lifted), (OpeningSeconds, pivot)));
            clip.Turn(
                PathOf(index),
                Curve.Smooth((0, Vector3.Zero), (OpeningSeconds, motion.Swings ? -motion.Turn : motion.Turn))
            );
        }
        return clip;
    }
}
