namespace Quorvane.Content;

/// <summary>
/// The catalogue of the game's icons by sprite name. Any atlas offers all of them with
/// <c>AddSource(Icons.Find)</c>, and each is painted only when it is first shown.
/// </summary>
public static class Icons
{
    static readonly Atlas Catalogue = new("Icons");

    public static AtlasSprite? Find(string name) => Catalogue.Find(name);

    /// <summary>Gives a sprite name that the client uses an outline on a plate.</summary>
    public static void Plated(string name, Glyph glyph, Color color) => Add(IconPainter.Plated(name, glyph, color));

    public static void Bare(string name, Glyph glyph, Color color) => Add(IconPainter.Bare(name, glyph, color));

    public static void Add(AtlasSprite sprite) => Catalogue.Add(sprite);

    /// <summary>Adds a maker for a family of names, such as the pictures of buildings; it answers null to others.</summary>
    public static void AddSource(Func<string, AtlasSprite?> source) => Catalogue.AddSource(source);

    /// <summary>The sprite name of a glyph's white outline.</summary>
    public static string NameOf(Glyph glyph) => Known($"glyph-{glyph}", name => Bare(name, glyph, Color.White));

    /// <summary>The sprite name of a glyph on a plate.</summary>
    public static string NameOf(Glyph glyph, Color plate) =>
        Known($"plate-{glyph}-{plate.ToHex()}", name => Plated(name, glyph, plate));

    static string Known(string name, Action<string> define)
    {
        if (Find(name) == null)
            define(name);
        return name;
    }
}
