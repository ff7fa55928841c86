namespace Quorvane.Engine;

/// <summary>While enabled, the camera on the same object draws a bright contour round every model on one layer.</summary>
public sealed class LayerOutline : Behaviour
{
    public string LayerName { get; set; } = "glow outline";
    public Color Color { get; set; } = new(0.21f, 0.77f, 0.94f, 1);

    /// <summary>In pixels of a picture 720 high.</summary>
    public float Width { get; set; } = 3;
}
