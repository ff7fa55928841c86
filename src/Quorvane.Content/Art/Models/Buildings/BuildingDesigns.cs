/*
 * Lists every kind of building with the drawing, footprint, branch and colours that BuildingModels
 * needs to make its figure. BuildingModels looks the kind up, sets up a sketch with the branch and
 * livery, and runs the drawing on it. When a design made for one cell is put on three, it also
 * calls Outbuildings to fill the pad. Family and Factories build the entries, numbering the
 * branches by their place in the call.
 */
using Quorvane.Client.Domain;
using static Quorvane.Client.Domain.EntityType;
using static Quorvane.Content.Livery;

namespace Quorvane.Content;

/// <summary>Which drawing, branch and colours each kind of building has.</summary>
static class BuildingDesigns
{
    /// <summary>How one kind is drawn, for a footprint of so many cells. A factory's machinery dawdles between orders.</summary>
    public sealed record Design(Action<BuildingSketch> Draw, int Cells, int Branch, Livery Livery, bool IsFactory);

    /// <summary>
    /// The order here is the order of BuildingModels.Kinds, and a kind listed twice throws while
    /// the table is being built. A kind that is missing makes FigureOf throw when no cell count is
    /// given, and Draw in any case. Kinds in separate calls, such as the three mines, are each
    /// branch 0 of their own drawing. The monuments at the end count up from Building0, so those
    /// ten enum values must stay consecutive and in the order of the liveries.
    /// </summary>
    public static readonly OrderedDictionary<EntityType, Design> All = new([
        new(MainBuilding, new(HeadquartersDesign.Draw, 7, 0, Blue, false)),
        .. Family(MineDesigns.Derrick, (Mine, Orange)),
        .. Family(MineDesigns.BucketWheel, (Mine3, Yellow)),
        .. Family(MineDesigns.BeamBore, (Mine2, Red)),
        .. Family(PowerDesigns.Reactor, (PowerPlant, Blue)),
        .. Family(PowerDesigns.Antimatter, (PowerPlantAntimatter, Violet)),
        .. Family(PowerDesigns.Solar, (PowerPlantSolar, Yellow)),
        .. Family(StoreDesigns.Depot, (Warehouse, Orange)),
        .. Family(StoreDesigns.Silos, (Warehouse2, Blue)),
        .. Family(StoreDesigns.Vault, (Warehouse3, Yellow)),
        .. Family(
            StoreDesigns.Honeycomb,
            (MinibotsWarehouse, Yellow),
            (MinibotsWarehouse2, Teal),
            (MinibotsWarehouse3, Red)
        ),
        .. Family(ScienceDesigns.Laboratory, (Laboratory, Teal)),
        .. Family(ScienceDesigns.Collider, (Laboratory2, Violet)),
        .. Family(ScienceDesigns.ComputingCentre, (Laboratory3, Blue)),
        .. Family(ScienceDesigns.Academy, (Academy, Blue), (Academy2, Red), (Academy3, Gold)),
        .. Family(TownDesigns.Habitat, (Habitat, Green)),
        .. Family(TownDesigns.Market, (Market, Gold)),
        .. Family(TownDesigns.Stadium, (Stadium, Red)),
        .. Family(TownDesigns.Garden, (Recreator, Pink)),
        .. Factories(FactoryDesigns.Robots, (MinibotsPlant, Yellow), (MinibotsPlant2, Teal), (MinibotsPlant3, Red)),
        .. Factories(
            FactoryDesigns.Rockets,
            (RocketPlant, Red),
            (RocketPlant2, Orange),
            (RocketPlant3, Blue),
            (RocketPlant4, Gold)
        ),
        .. Factories(
            FactoryDesigns.Lasers,
            (LaserPlant, Green),
            (LaserPlant2, Teal),
            (LaserPlant3, Pink),
            (LaserPlant4, Gold)
        ),
        .. Factories(
            FactoryDesigns.Bombers,
            (BomberPlant, Blue),
            (BomberPlant2, Green),
            (BomberPlant3, Red),
            (BomberPlant4, Gold)
        ),
        .. Factories(
            FactoryDesigns.Disintegrators,
            (Desintegrator, Violet),
            (Desintegrator2, Pink),
            (Desintegrator3, Teal),
            (Desintegrator4, Gold)
        ),
        .. Factories(FactoryDesigns.Warheads, (NukePlant, Yellow), (NukePlant2, Green), (NukePlant3, Red)),
        .. Family(
            DefenceDesigns.Foundry,
            (WeaponProductionSupport, Orange),
            (WeaponProductionSupport2, Red),
            (WeaponProductionSupport3, Green)
        ),
        .. Family(DefenceDesigns.Relay, (StarbaseSupport, Blue)),
        .. Family(DefenceDesigns.ShieldProjector, (StarbaseSupport2, Teal)),
        .. Family(DefenceDesigns.Lift, (StarbaseSupport3, Orange)),
        .. Family(DefenceDesigns.Turret, (Turret, Red)),
        .. Family(
            TownDesigns.Monument,
            [
                .. new[] { Blue, Orange, Green, Violet, Red, Teal, Yellow, Pink, Gold, Alien }.Select(
                    (livery, index) => (Building0 + index, livery)
                ),
            ]
        ),
    ]);

    /// <summary>Fills the outer ends of three cells, which a design made for one leaves bare.</summary>
    public static void Outbuildings(MeshPen deck, BuildingSketch site, bool backIsFree)
    {
        // Runs from 0.3 at stage 0 to 0.6 at stage 3 in steps of 0.1. The deck pen is the unscaled
        // one, so these sizes are not changed by the fitting of the main design.
        var height = site.Grown(0.3f, 0.6f);
        // The lobe at 0 degrees lies towards +Z, behind the building. Factories are passed as not
        // free there and get no block. The whole-number division gives 1 for stages 0 and 1, and 2
        // for stages 2 and 3.
        if (backIsFree)
            Lobe(0).Block(0.7f, height, 0.42f, 1 + site.Stage / 2).In(site.Trim).Cuboid(0.5f, 0.04f, 0.26f);
        Lobe(120).Row(2, Vector3.UnitX * 0.4f, place => place.Vat(0.17f, height + 0.1f, site.Trim));
        Lobe(240).In(site.Trim).Row(2, Vector3.UnitZ * 0.22f, place => place.Crate(0.55f, 0.18f));
        // From stage 1 a steel crate lies across the row, raised by 0.18, the height of the crates
        // beneath it.
        if (site.Stage > 0)
            Lobe(240).Up(0.18f).Turned(0, 80, 0).In(Paints.Steel).Crate(0.5f, 0.18f);

        // Turns first and then steps out along the turned Z axis, so that 0, 120 and 240 degrees
        // reach the three cells' outer ends.
        MeshPen Lobe(float angle) => deck.Turned(0, angle, 0).At(0, 0, 1.38f);
    }

    /// <summary>
    /// The place in the list becomes the branch that a drawing reads from its sketch: Academy2 is
    /// branch 1. Reordering the arguments therefore changes how buildings look, not just their
    /// order. Each design made here is for one cell.
    /// </summary>
    static IEnumerable<KeyValuePair<EntityType, Design>> Family(
        Action<BuildingSketch> draw,
        params (EntityType Kind, Livery Livery)[] branches
    ) =>
        branches.Select(
            (branch, index) => KeyValuePair.Create(branch.Kind, new Design(draw, 1, index, branch.Livery, false))
        );

    /// <summary>
    /// Takes the entries of Family and marks them as factories, which slows their idle motion to
    /// 0.2 and leaves out the back block on three cells.
    /// </summary>
    static IEnumerable<KeyValuePair<EntityType, Design>> Factories(
        Action<BuildingSketch> draw,
        params (EntityType Kind, Livery Livery)[] branches
    ) => Family(draw, branches).Select(pair => KeyValuePair.Create(pair.Key, pair.Value with { IsFactory = true }));
}
