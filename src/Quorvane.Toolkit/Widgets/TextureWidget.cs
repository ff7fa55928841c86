namespace Quorvane.Toolkit;

/// <summary>Shows a whole texture, such as a downloaded picture or what a camera rendered.</summary>
public class TextureWidget : Widget
{
    /// <summary>What is shown; without one, the main texture of <see cref="Material"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Replaces the plain blending of the interface.</summary>
    public Material? Material { get; set; }

    /// <summary>The part of the texture that is shown, as shares of it from its top left corner.</summary>
    public Edges Region { get; set; } = new(0, 0, 1, 1);

    public bool KeepsAspect { get; set; }

    Texture? Shown => Texture ?? Material?.Texture;

    public override void FitToPicture()
    {
        if (Shown is { } texture)
            Size = new Vector2(texture.Width, texture.Height);
    }

    internal override void Paint(WidgetCanvas canvas)
    {
        if (Shown is not { } texture)
            return;
        var box = KeepsAspect ? canvas.Fit(LocalBox, new Vector2(texture.Width, texture.Height)) : LocalBox;
        canvas.Draw(texture, canvas.Snap(box), Region, canvas.Color, Material);
    }
}
