/*
 * Checks the pictures and materials that surfaces are drawn with. A decoded PNG must match its
 * source or come back as null, a patched texture must hand its written rectangles over in order,
 * and a renderer's own material must not reach its copies.
 */
namespace Quorvane.Tests;

public class SurfaceTests
{
    [Fact]
    public void DecodingKeepsPixelsAndRefusesDamagedAndOversizedFiles()
    {
        var picture = Texture.Generate(8, 4, uv => new Color(uv.X, uv.Y, 0));
        var file = picture.EncodePng();

        Assert.Equal(picture.Pixels, Texture.Decode(file)!.Pixels);
        Assert.Null(Texture.Decode(file.AsSpan(0, file.Length / 2)));
        Assert.Null(Texture.Decode("<html>"u8));
        Assert.Null(Texture.Decode([]));
        Assert.Null(Texture.Decode(new Texture(Texture.MaxDecodedSide + 1, 1).EncodePng()));
    }

    /// <summary>
    /// The host takes what was written in order, so that a later picture in the same place wins; a host that never
    /// takes holds no more than one whole picture's worth, the latest.
    /// </summary>
    [Fact]
    public void APatchedPictureHandsOverItsRectanglesInOrderAndHoldsNoMoreThanItselfUntaken()
    {
        var (first, second) = (new Texture(2, 2), new Texture(3, 1));
        var taken = new PatchedTexture(4, 4);
        taken.Write(0, 0, first);
        taken.Write(1, 3, second);

        Assert.Empty(taken.Pixels);
        Assert.Equal(new(new(0, 0, 2, 2), first.Pixels), taken.TakePatch());
        Assert.Equal(new(new(1, 3, 3, 1), second.Pixels), taken.TakePatch());
        Assert.Null(taken.TakePatch());
        // Three pixels from x 2 would end at 5, past the width of 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => taken.Write(2, 3, second));

        var untaken = new PatchedTexture(4, 4);
        for (var row = 0; row < 4; row++)
            untaken.Write(0, row, new Texture(4, 1));
        // The four rows already add up to the 16 pixels of a whole picture, so these 3 push out
        // the oldest, row 0, and the order left is 1, 2, 3, 0.
        untaken.Write(0, 0, second);
        Assert.Equal([1, 2, 3, 0, null], Enumerable.Range(0, 5).Select(_ => untaken.TakePatch()?.Region.Y));
    }

    [Fact]
    public void ARenderersOwnMaterialLeavesItsCopiesAlone()
    {
        using var rig = new EngineRig();
        var shared = new Material(Shader.Lit);
        var first = new SceneObject().Add<ModelRenderer>(renderer => renderer.Material = shared);
        var second = first.Copy();

        // Asking for OwnMaterial swaps the shared material for a private one, so red stays with
        // this renderer.
        first.OwnMaterial.Color = Color.Red;

        Assert.Equal(Color.Red, first.Material!.Color);
        Assert.Same(shared, second.Material);
        Assert.Equal(Color.White, shared.Color);
    }
}
