namespace Quorvane.Client.Scenery;

/// <summary>Sets a line's width once, and gives it a material of its own.</summary>
public class LineRendererTile : Behaviour
{
    public float _Width;

    protected override void FirstFrameHook()
    {
        var line = SceneObject.Get<LineStrip>()!;
        _ = line.OwnMaterial;
        line.SetWidth(_Width);
    }
}
