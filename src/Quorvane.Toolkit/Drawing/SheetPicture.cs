namespace Quorvane.Toolkit;

/// <summary>Where a picture lies in a texture, and its size in that texture's pixels.</summary>
/// <param name="Ink">Where a painted picture shows anything; none for a picture that isn't painted here.</param>
internal readonly record struct SheetPicture(Texture Texture, Edges Region, Vector2 Pixels, SheetInk? Ink = null)
{
    public static SheetPicture In(Texture texture, float x, float y, float width, float height) =>
        new(
            texture,
            new Edges(
                x / texture.Width,
                y / texture.Height,
                (x + width) / texture.Width,
                (y + height) / texture.Height
            ),
            new Vector2(width, height)
        );

    /// <summary>The picture of a sprite that is not painted; none while its atlas's texture is unloaded.</summary>
    public static SheetPicture? Of(AtlasSprite sprite, Atlas? atlas)
    {
        if (sprite.Picture is { } own)
            return In(own, 0, 0, own.Width, own.Height);
        if (atlas?.SpriteMaterial.Texture is { } shared)
            return In(shared, sprite.Outer.X, sprite.Outer.Y, sprite.Outer.Width, sprite.Outer.Height);
        return null;
    }
}

/// <summary>A printed character: its picture, the way from the pen to its top left corner, and its em, in pixels.</summary>
internal readonly record struct SheetGlyph(SheetPicture Picture, Vector2 Offset, float Em);
