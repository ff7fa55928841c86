namespace Quorvane.Engine;

/// <summary>A renderer whose shape is made afresh for each camera out of quads.</summary>
public abstract class QuadRenderer : Renderer
{
    static readonly Material Plain = new(Shader.Unlit);

    protected override Material Fallback => Plain;

    /// <summary>Adds the quads; the list already has this renderer's material as its style.</summary>
    public abstract void AddQuads(Camera camera, QuadList quads);
}
