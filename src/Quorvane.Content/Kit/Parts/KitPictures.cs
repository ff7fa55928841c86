namespace Quorvane.Content;

/// <summary>Icons, sprites and textures.</summary>
public static class KitPictures
{
    /// <summary>An icon of the catalogue, or without a name one that a view chooses. It keeps its proportions.</summary>
    public static Node<SpriteWidget> Icon(string? spriteName = null) =>
        Leaf("Icon", Theme.IconSize, owner => Chrome.AddSprite(owner, spriteName))
            .Set(icon => (icon.Kind, icon.KeepsAspect) = (SpriteKind.Simple, true));

    /// <summary>A bare outline in the colour of text.</summary>
    public static Node<SpriteWidget> Icon(Glyph glyph) => Icon(Icons.NameOf(glyph)).Size(24).Tint(Theme.Text);

    /// <summary>An outline on a plate in its category's colour.</summary>
    public static Node<SpriteWidget> Icon(Glyph glyph, Color plate) => Icon(Icons.NameOf(glyph, plate)).Size(48);

    /// <summary>A sprite of the <see cref="Chrome"/>, stretched to the size that the node is given.</summary>
    public static Node<SpriteWidget> Sprite(string? spriteName) =>
        Leaf("Sprite", 0, owner => Chrome.AddSprite(owner, spriteName));

    /// <summary>A texture that a view supplies: an avatar, a download or a rendered model.</summary>
    public static Node<TextureWidget> Picture(Texture? texture = null) =>
        Leaf("Picture", 96, owner => owner.Add<TextureWidget>())
            .Set(picture => (picture.Texture, picture.KeepsAspect) = (texture, true));

    /// <summary>A live picture from a camera that a view supplies.</summary>
    public static Node<CameraViewport> Viewport() => Leaf("Viewport", 192, owner => owner.Add<CameraViewport>());

    /// <summary>A ring that fills clockwise with its <see cref="SpriteWidget.FillAmount"/>.</summary>
    public static Node<SpriteWidget> ProgressRing(Color? color = null) =>
        Sprite(Chrome.Ring)
            .Size(48)
            .Tint(color ?? Theme.Accent)
            .Set(ring => (ring.Kind, ring.FillStyle) = (SpriteKind.Filled, FillStyle.Clockwise));

    static Node<T> Leaf<T>(string name, float side, Func<SceneObject, T> addWidget)
        where T : Widget
    {
        var box = new LeafBox(name, new Vector2(side));
        return new Node<T>(box, addWidget(box.SceneObject));
    }
}
