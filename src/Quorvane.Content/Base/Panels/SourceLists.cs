/*
 * Builds the lists that explain where the values of a base come from, as node trees wired to the
 * panels that fill them. Groups makes one hidden group for each kind of building and stores it on
 * the window's content view. Its lists come from List, which makes a row template and attaches a
 * panel, and from Filtered, which also gives the panel its paths and pictures and registers it in
 * view._buffsPanels. Buffs puts two such lists over each other, while Bonuses takes only the
 * second and gives it a total. Paths and pictures are matched by position, so their order has to
 * stay the same from Groups down to the row.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The lists that tell where a value of the base comes from, and the paths by which they choose their buffs.</summary>
static class SourceLists
{
    /// <summary>
    /// The {0} is plain text here, because a constant without a dollar sign is not interpolated. It
    /// stays in every path built on this prefix, and nothing in this class fills it in.
    /// </summary>
    const string OnBase = "/BASE_ID/{0}/";

    /// <summary>
    /// This constant is also compared in Filtered: a list whose first path equals it gets
    /// _showAsteroidEnergy, so a path spelled differently would lose that flag without an error.
    /// </summary>
    public const string Energy = OnBase + "ENERGY_GENERATION/";
    public const string Research = OnBase + "RESEARCH_POINTS_GENERATION/";

    /// <summary>
    /// Names MAIN and MINERALS outright, where Production shuts MINERALS out, so the two paths
    /// cannot both take the same product.
    /// </summary>
    const string Mining =
        OnBase + "BUILDING_ID/*/BUILDING_TYPE/MAIN/PRODUCT_TYPE/MINERALS/CONSTRUCTION_SLOT/PERFORMANCE/";
    /// <summary>
    /// Read as a regular expression, ((?!MINERALS).)* checks before each character that MINERALS
    /// does not begin there. A segment holding that word anywhere is therefore refused, not only
    /// one equal to it. Factories uses the same form to keep out MAIN.
    /// </summary>
    const string Production =
        OnBase + "BUILDING_ID/*/BUILDING_TYPE/*/PRODUCT_TYPE/((?!MINERALS).)*/CONSTRUCTION_SLOT/PERFORMANCE/";
    /// <summary>
    /// Only a beginning: Groups adds HEALTH_LIMIT/ or WEAPON_LIMIT/ to get the two full paths of
    /// the starbase support lists.
    /// </summary>
    const string Starbase = OnBase + "LORD_ID/*/LORD_TYPE/*/SHIP_TYPE/STARBASE_SHIP_TYPE/";

    /// <summary>What reaches a weapon plant: weapon production support speeds up every factory but the main building.</summary>
    const string Factories =
        OnBase + "BUILDING_ID/*/BUILDING_TYPE/((?!MAIN).)*/PRODUCT_TYPE/*/CONSTRUCTION_SLOT/PERFORMANCE/";

    /// <summary>
    /// Builds everything once and fills the fields of the view on the way, as each assignment both
    /// keeps a group and places it in the stack. All groups lie in the same spot and start hidden,
    /// so whoever shows one has to hide the one shown before.
    /// </summary>
    public static Node Groups(CurrentBuildingInfoContent view)
    {
        // The pictures are looked up once, since crystals, shells and minibots each serve more
        // than one group. Shells and people take the picture of a category, the others that of an
        // entity type.
        var (energy, crystals, shells) = (
            Picture(EntityType.Energy),
            Picture(EntityType.Minerals),
            AtlasManager.GetEntityCategoryPicName(EntityCategory.Shell)
        );
        var (people, minibots, microchips) = (
            AtlasManager.GetEntityCategoryPicName(EntityCategory.People),
            Picture(EntityType.Minibot),
            Picture(EntityType.Microchip)
        );
        // Each of the three passes puts one icon and one label into the view's collections, so the
        // same index in BuffsIcons and BuffsValuesLabels belongs to one pair.
        return Column(
                Row(
                    Enumerable
                        .Range(0, 3)
                        .Select(_ =>
                            Row(
                                Icon().Size(24).Into(view.BuffsIcons).Hidden(),
                                Value().Width(88).Into(view.BuffsValuesLabels).Hidden()
                            )
                        )
                ),
                Stack(
                    view.EnergyProduction = Group(
                        Buffs<FilteredBuffsPanel>(view, (Energy, energy)),
                        Titled("SOURCES_CONSUMERS", List<FilteredEnergyConsumptionPanel>())
                    ),
                    view.MineCrystalProduction = Group(
                        Totalled(
                            List<FilteredCrystalsProductionPanel>(valueWidth: 160),
                            (panel, total) => panel._productionTotalLabel = total
                        ),
                        Bonuses<FilteredBuffsPanel>(view, (Mining, crystals))
                    ),
                    view.Science = Group(Buffs<FilteredBuffsPanel>(view, (Research, AtlasManager.ScienceIco))),
                    // The academy is a factory, and shows its conveyors in this place.
                    view.Academy = Group(),
                    view.MDIWeaponryProduction = Group(
                        Titled(
                            "SOURCES_WEAPON_PLANTS",
                            Totalled(
                                List<FilteredWeaponProductionBuffPanel>(
                                    values: 3,
                                    valueWidth: 44,
                                    panel => panel._filterPredicate = Factories,
                                    owned: true
                                ),
                                (panel, total) => panel._buffTotalLabel = total
                            )
                        ),
                        Titled("SOURCES_PRODUCTION_BONUSES", Bonuses<FilteredBuffsPanel>(view, (Production, shells))),
                        Speeds(EntityCategory.Shell)
                    ),
                    view.StarbaseSupportInfo = Group(
                        Buffs<StarbaseSupportFilteredBuffsPanel>(
                            view,
                            (Starbase + "HEALTH_LIMIT/", AtlasManager.StarbaseHPSpriteName),
                            (Starbase + "WEAPON_LIMIT/", AtlasManager.WeaponLimitSpriteName)
                        )
                    ),
                    view.NanoProduction = Group(
                        Speeds(EntityCategory.Minibot, EntityCategory.Microchip),
                        Bonuses<FilteredBuffsPanel>(view, (Production, minibots))
                    ),
                    view.ArmoryInfo = Group(
                        Buffs<FilteredBuffsPanel>(
                            view,
                            (Capacity("RESOURCE"), crystals),
                            (Capacity("SHELL"), shells),
                            (Capacity("PEOPLE"), people)
                        )
                    ),
                    view.MinibotsWarehouseInfo = Group(
                        Buffs<FilteredBuffsPanel>(
                            view,
                            (Capacity("MINIBOT"), minibots),
                            (Capacity("MICROCHIP"), microchips)
                        )
                    )
                )
            )
            .Gap(4);
    }

    /// <summary>A list with one row for each source, which has room for some values.</summary>
    public static Node<T> List<T>(
        int values = 1,
        float valueWidth = 72,
        Action<T>? setUp = null,
        int lines = 1,
        bool owned = false,
        int nameLines = 1
    )
        where T : FilteredPanel, new()
    {
        // One row serves as the template for the whole list. It gets an icon and a label for each
        // value, so values: 3 gives three pairs, filed in step in _displayedEntityTypePics and
        // _valueLabels. An owned row starts with the owner's name and mutes its description;
        // otherwise the owner slot is null and _ownerLabel stays unset. The background cast fails
        // unless the main widget of CardRow is a SpriteWidget.
        var row = View<BuildingBuffView>(view =>
                CardRow(
                        owned ? OwnerOf(view) : null,
                        view._descriptionLabel = (owned ? Muted() : Text()).Lines(nameLines).FillWidth(),
                        view._valueOrder = Muted().Width(56).RightAligned(),
                        Row(
                                Enumerable
                                    .Range(0, values)
                                    .SelectMany(_ =>
                                        new Node[]
                                        {
                                            Icon().Size(20).Into(view._displayedEntityTypePics),
                                            Small().Width(valueWidth).Lines(lines).Into(view._valueLabels),
                                        }
                                    )
                            )
                            .Gap(4)
                            .Packed()
                            .RightAligned()
                    )
                    .Pad(8, 4)
                    .Change(box => view._background = (SpriteWidget)box.MainWidget!)
            )
            .Clickable();
        return Rows(row)
            .As<T>(panel =>
            {
                // The template is set before setUp runs, so a setUp action can rely on it or
                // replace it.
                panel._panelTemplate = row;
                setUp?.Invoke(panel);
            });
    }

    static Node OwnerOf(BuildingBuffView row) => row._ownerLabel = Text().Width(184);

    /// <summary>
    /// Parts may be null, which lets a caller leave one out in place. The heading comes first and
    /// the parts follow in the order given.
    /// </summary>
    public static Node Titled(string heading, params IEnumerable<Node?> parts) =>
        Column([Heading(heading).FillWidth(), .. parts]).Gap(4).Packed();

    static string Picture(EntityType entity) => AtlasManager.GetEntityPicName(entity);

    /// <summary>
    /// Capacity("SHELL") gives /BASE_ID/{0}/CATEGORY/SHELL/CAPACITY/. The {0} survives because
    /// interpolation inserts the text of OnBase without reading it again; written straight into
    /// this literal it would turn into 0.
    /// </summary>
    static string Capacity(string category) => $"{OnBase}CATEGORY/{category}/CAPACITY/";

    /// <summary>
    /// Called without lists it still gives an empty hidden scroll, which is how Academy gets its
    /// place in the stack.
    /// </summary>
    static Node Group(params IEnumerable<Node?> lists) => Scroll(Column(lists).Gap(4).Packed()).Hidden();

    /// <summary>
    /// The lambda may go unnamed because the named arguments before it stand in their declared
    /// positions; moving them would stop this from compiling. The spread gives the panel its own
    /// collection with the categories in the order passed.
    /// </summary>
    static Node Speeds(params EntityCategory[] categories) =>
        Titled(
            "SOURCES_CONVEYORS",
            List<FactoriesConveyorsSpeedPanel>(
                values: 3,
                valueWidth: 56,
                panel => panel._shownCategories = [.. categories],
                lines: 2
            )
        );

    /// <summary>What the buildings give, and under it what other sources add to that.</summary>
    static Node Buffs<T>(CurrentBuildingInfoContent view, params (string Path, string Picture)[] filters)
        where T : FilteredBuffsPanel, new() =>
        Column(Filtered<T>(view, firstOrder: true, filters), Filtered<T>(view, firstOrder: false, filters))
            .Gap(4)
            .Packed();

    // What the other sources add comes to one figure, as the building's own values stand above it.
    static Node Bonuses<T>(CurrentBuildingInfoContent view, params (string Path, string Picture)[] filters)
        where T : FilteredBuffsPanel, new() =>
        Totalled(Filtered<T>(view, firstOrder: false, filters), (panel, total) => panel._buffTotalLabel = total);

    /// <summary>A list with a line under it that the list fills with the sum of its rows.</summary>
    public static Node Totalled<T>(Node<T> list, Action<T, LabelWidget> setTotal)
        where T : Component
    {
        var total = Value().RightAligned();
        // The label is handed over before it is placed, and both uses mean the same widget. The
        // action has to store it on the panel, or the total under the list is never filled.
        setTotal(list.Part, total);
        return Column(list, Row(Muted("BUFF_ROW_TOTAL"), Spacer(), total).Pad(8, 0)).Gap(4).Packed();
    }

    /// <summary>
    /// Needs at least one filter, as filters[0] is read without a check. The number of filters is
    /// also the number of value slots in a row, so the three of the armory give three icons with
    /// values. The firstOrder flag goes to _lookInBuildings, which is all that sets the upper list
    /// of Buffs apart from the lower one.
    /// </summary>
    static Node<T> Filtered<T>(
        CurrentBuildingInfoContent view,
        bool firstOrder,
        (string Path, string Picture)[] filters
    )
        where T : FilteredBuffsPanel, new() =>
        List<T>(
            filters.Length,
            setUp: panel =>
            {
                (panel._lookInBuildings, panel._showAsteroidEnergy) = (firstOrder, filters[0].Path == Energy);
                // Paths and pictures are taken from the same array in the same order, so an index
                // means one filter in both. Sorting or skipping in only one of them would put a
                // wrong picture beside a value.
                panel._filterPredicates = [.. filters.Select(filter => filter.Path)];
                panel._entityPicForPredicates = [.. filters.Select(filter => filter.Picture)];
                // Both lists of a Buffs pair are registered, so energy adds two panels. Lists made
                // by List directly, such as the conveyor speeds, are not in this collection.
                view._buffsPanels.Add(panel);
            }
        );
}
