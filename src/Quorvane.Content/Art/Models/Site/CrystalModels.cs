namespace Quorvane.Content;

/// <summary>The crystals on a free resource cell, Y up.</summary>
public static class CrystalModels
{
    /// <summary>The inactive child that glitters while a mine may be put on the cell.</summary>
    public const string BlinksChild = "Blinks";

    static readonly Paint Dormant = new(Color.FromHex(0x7486BC), 0.9f, 0.18f);

    static readonly Cache<(bool Big, bool Minable, int Variant), Mesh> Meshes = new(key =>
        MeshPen.Draw(
            pen => Draw(pen, key.Big ? 1.15f : 0.8f, key.Minable ? Paints.Crystal : Dormant, key.Variant),
            0.3f
        )
    );

    /// <param name="minable">Bright when a mine may be built on it, dull until then.</param>
    /// <param name="variant">Any number; each gives another cluster.</param>
    public static SceneObject Make(bool big, bool minable, int variant)
    {
        var root = new SceneObject("Crystals");
        root.AddModel("Cluster", Meshes[(big, minable, variant)]);
        var blinks = root.AddChild(BlinksChild);
        blinks.AddGlitter(Vector3.Up * 0.5f, 0.6f, Paints.Energy.Color);
        blinks.SetActive(false);
        return root;
    }

    static void Draw(MeshPen pen, float height, Paint paint, int variant)
    {
        var turned = pen.Up(-0.05f).Turned(0, variant * 77, 0).In(paint);
        turned.Crystals(height, 6, variant);
        turned.At(0.45f, 0, 0.15f).Crystals(height * 0.5f, 3, variant + 1);
        turned.At(-0.3f, 0, -0.4f).Crystals(height * 0.42f, 2, variant + 2);
        turned.Up(0.05f).In(Paints.Rock).Around(3, 0.28f, stone => stone.Boulder(0.15f, variant, detail: 1));
    }
}
