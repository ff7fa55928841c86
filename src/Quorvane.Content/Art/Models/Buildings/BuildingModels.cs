using Quorvane.Client.Domain;

namespace Quorvane.Content;

/// <summary>
/// The models of the base's buildings. Each stands on its own foundation with its front towards -Z; every branch
/// is a kind of its own. The root carries the clip player; see <see cref="Figure.Build"/>.
/// </summary>
public static class BuildingModels
{
    /// <summary>Stages count from 0; later ones look like the last.</summary>
    public const int Stages = 4;

    static readonly Cache<(EntityType Kind, int Stage, int Cells, bool Premium), Figure> Figures = new(key =>
        Draw(key.Kind, key.Stage, key.Cells, key.Premium)
    );

    /// <summary>Every kind that stands on cells.</summary>
    public static IEnumerable<EntityType> Kinds => BuildingDesigns.All.Keys;

    /// <param name="cells">1, 3 or 7; when left out, as many as the kind was designed for.</param>
    /// <param name="premium">The gilded livery of a premium asteroid's main building.</param>
    public static SceneObject Make(EntityType kind, int stage, int? cells = null, bool premium = false) =>
        FigureOf(kind, stage, cells, premium).Build(kind.ToString());

    /// <summary>The ghost that is dragged over the cells.</summary>
    public static SceneObject Hologram(EntityType kind, int? cells = null) =>
        FigureOf(kind, 0, cells).BuildStill($"{kind} hologram", Materials.Hologram);

    public static Figure FigureOf(EntityType kind, int stage, int? cells = null, bool premium = false) =>
        Figures[(kind, Math.Clamp(stage, 0, Stages - 1), cells ?? BuildingDesigns.All[kind].Cells, premium)];

    /// <summary>Begins a figure on another core, so that a model made later finds it drawn.</summary>
    public static void FigureAhead(EntityType kind, int stage, int? cells = null, bool premium = false) =>
        Task.Run(() =>
        {
            foreach (var (mesh, _) in FigureOf(kind, stage, cells, premium).Meshes)
                MeshesAhead.Made(mesh);
        });

    static Figure Draw(EntityType kind, int stage, int cells, bool premium)
    {
        var design = BuildingDesigns.All[kind];
        var site = new BuildingSketch(stage, design.Branch, premium ? Livery.Gold : design.Livery, cells);
        var deck = site.Pen.Pad(cells, site.Glow);
        site.Pen = deck.Scaled(BuildingSketch.Room(cells) / BuildingSketch.Room(design.Cells));
        design.Draw(site);
        if (cells == 3 && design.Cells == 1)
            BuildingDesigns.Outbuildings(deck, site, backIsFree: !design.IsFactory);
        return site.Finish(groundShade: 0.4f) with { IdlePace = design.IsFactory ? 0.2f : 1 };
    }
}
