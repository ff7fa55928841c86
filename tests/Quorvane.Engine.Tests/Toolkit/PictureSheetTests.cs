namespace Quorvane.Tests;

public class PictureSheetTests
{
    /// <summary>
    /// A page starts short and doubles as shelves fill it. Every picture on it, whether kept by the sheet or already
    /// in a quad of this frame, still reaches the same texels afterwards, exactly, and pictures never overlap.
    /// </summary>
    [Fact]
    public void A_page_grows_as_it_fills_and_what_it_held_keeps_its_texels()
    {
        using var rig = new WidgetRig();
        var first = PictureSheet.Glyph(Font.Regular, 'W', 20, 0).Picture;
        var page = (PatchedTexture)first.Texture;
        var startHeight = page.Height;
        var texels = Texels(first);
        var quads = new QuadList();
        PictureSheet.PaintsInto(quads);
        quads.Use(new QuadStyle(page));
        quads.Add(
            Corner(first.Region.Left, first.Region.Top),
            Corner(first.Region.Right, first.Region.Bottom),
            default,
            default
        );

        var letters = new List<char>();
        foreach (var letter in "ABCDEFGHIJKLMNOPQRSTUVWXYZ")
        {
            letters.Add(letter);
            if (Large(letter).Texture == page && page.Height > startHeight)
                break;
        }

        Assert.True(page.Height > startHeight);
        Assert.True(int.IsPow2(page.Height) && page.Height <= page.Width);
        Assert.Equal(texels, Texels(PictureSheet.Glyph(Font.Regular, 'W', 20, 0).Picture));
        Assert.Equal(texels.Left, quads.Vertices[0].Uv * new Vector2(page.Width, page.Height));
        Assert.Equal(texels.Right, quads.Vertices[1].Uv * new Vector2(page.Width, page.Height));
        var boxes = letters.Select(letter => Texels(Large(letter))).Append(texels).ToList();
        Assert.All(boxes, box => Assert.InRange(box.Right.Y, 0, page.Height));
        Assert.All(
            boxes.SelectMany((box, index) => boxes.Skip(index + 1), (one, other) => (one, other)),
            pair =>
                Assert.False(
                    pair.one.Left.X < pair.other.Right.X
                        && pair.other.Left.X < pair.one.Right.X
                        && pair.one.Left.Y < pair.other.Right.Y
                        && pair.other.Left.Y < pair.one.Right.Y
                )
        );
    }

    static SheetPicture Large(char letter) => PictureSheet.Glyph(Font.Regular, letter, 250, 0).Picture;

    /// <summary>A picture's top left and bottom right corners in its page's pixels.</summary>
    static (Vector2 Left, Vector2 Right) Texels(SheetPicture picture)
    {
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        return (
            new Vector2(picture.Region.Left, picture.Region.Top) * size,
            new Vector2(picture.Region.Right, picture.Region.Bottom) * size
        );
    }

    static QuadVertex Corner(float u, float v) => new(Vector3.Zero, new Vector2(u, v), 0u);
}
