namespace Quorvane.Content;

/// <summary>A <see cref="Figure"/> being drawn. Parts and effects go where the pen handed in stands.</summary>
public class Sketch
{
    readonly MeshBuilder _body = new();
    readonly List<Figure.Part> _parts = [];
    readonly List<Action<SceneObject>> _effects = [];

    public Sketch() => Pen = new MeshPen(_body, Matrix4x4.Identity, Paints.Hull);

    /// <summary>Draws on the body.</summary>
    public MeshPen Pen { get; set; }

    /// <summary>Draws a part that moves round the pen. It costs a draw call, so a model has one at most.</summary>
    public void Moving(MeshPen at, Motion motion, Action<MeshPen> draw)
    {
        var placement = at.Placement with { Translation = Vector3.Zero };
        var mesh = MeshPen.Draw(pen => draw(at with { Builder = pen.Builder, Placement = placement }));
        var stroke = Vector3.TransformNormal(motion.Stroke, placement);
        _parts.Add(new(mesh, at.Placement.Translation, motion with { Stroke = stroke }));
    }

    public void Smoke(MeshPen at, float size) =>
        _effects.Add(parent => parent.AddSmoke(at.Placement.Translation, size).Rate = 4);

    public void Sparks(MeshPen at, float reach) =>
        _effects.Add(parent => parent.AddSparks(at.Placement.Translation, reach).Rate = 22);

    public void Glitter(MeshPen at, float radius, Paint paint) =>
        _effects.Add(parent => parent.AddGlitter(at.Placement.Translation, radius, paint.Color));

    public Figure Finish(float groundShade = 0) => new(_body.ToMesh(groundShade), _parts, _effects);
}
