namespace Quorvane.Content;

/// <summary>Which drawing, branch and colours each kind of building has.</summary>
static class BuildingDesigns
{
    /// <summary>How one kind is drawn, for a footprint of so many cells.</summary>
    public sealed record Design(Action<BuildingSketch> Draw, int Cells, int Branch, Livery Livery, bool IsFactory);

    public static readonly Dictionary<EntityType, Design> All = Enum.GetValues<EntityType>()
        .Where(kind => (int)kind is >= 500 and < 599)
        .ToDictionary(kind => kind, _ => new Design(site => site.Pen.Tank(0.5f, 1), 1, 0, Livery.Blue, false));

    public static void Outbuildings(MeshPen deck, BuildingSketch site) =>
        deck.Around(3, 1.5f, lobe => lobe.Tank(0.2f, 0.5f, site.Trim));
}
