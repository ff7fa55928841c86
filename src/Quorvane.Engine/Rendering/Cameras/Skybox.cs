namespace Quorvane.Engine;

/// <summary>The sky behind everything that the camera on the same object draws.</summary>
public sealed class Skybox : Behaviour
{
    /// <summary>Usually of <see cref="Shader.Sky"/> with a <see cref="SkyTexture"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>Drawn over the sky, round the viewer and endlessly far: stars stay sharp that way on a coarse sky.</summary>
    public Mesh? Stars { get; set; }
    public Material? StarMaterial { get; set; }
}
