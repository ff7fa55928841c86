namespace Quorvane.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class ModelRenderer : Renderer
{
    static readonly Material Plain = new(Shader.Lit);

    public Mesh? Mesh { get; set; }

    /// <summary>Counts for solid materials only.</summary>
    public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    protected override Material Fallback => Plain;
}
