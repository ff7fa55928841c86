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

    [IsolatedFact]
    public void ARenderersOwnMaterialLeavesItsCopiesAlone()
    {
        using var rig = new EngineRig();
        var shared = new Material(Shader.Lit);
        var first = new SceneObject().Add<ModelRenderer>(renderer => renderer.Material = shared);
        var second = first.Copy();

        first.OwnMaterial.Color = Color.Red;

        Assert.Equal(Color.Red, first.Material!.Color);
        Assert.Same(shared, second.Material);
        Assert.Equal(Color.White, shared.Color);
    }
}
