/*
 * Lays out the four tabs of the main building's window: stocks and income, production by resource,
 * bonuses, and the asteroid. Pages is the way in: it passes one popup view to a method per tab,
 * and these store the labels they create in its fields. Since the tabs share that object, a field
 * can serve just one place in the layout; assigning it twice would lose the first label. The
 * production lists, the crew table and the level yields have views of their own, with separate
 * fields. Yields also serves the upgrade comparison in BuildingPanels.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The pages of the main building's window, on which the whole base is summed up.</summary>
static class MainOverviewTemplate
{
    /// <summary>
    /// Like the picture names below, this is looked up again at each read, so nothing is asked of
    /// AtlasManager when the class is first loaded. Shells and people take the picture of a whole
    /// category, the others that of a single entity.
    /// </summary>
    static string Shells => AtlasManager.GetEntityCategoryPicName(EntityCategory.Shell);
    static string People => AtlasManager.GetEntityCategoryPicName(EntityCategory.People);
    /// <summary>
    /// What the window calls crystals is EntityType.Minerals in the game's data.
    /// </summary>
    static string Crystals => AtlasManager.GetEntityPicName(EntityType.Minerals);
    static string Minibots => AtlasManager.GetEntityPicName(EntityType.Minibot);
    static string Microchips => AtlasManager.GetEntityPicName(EntityType.Microchip);
    static string Energy => AtlasManager.GetEntityPicName(EntityType.Energy);

    /// <summary>
    /// The four tab methods run before Tabs is called, so the popup view's own labels are assigned
    /// for hidden tabs too, not when a tab is first opened. The production page also carries a
    /// MainBuildingProductionTab.
    /// </summary>
    public static Node Pages(MainBuildingPopupView view) =>
        Tabs(
            ("OVERVIEW_TAB_BASE", Overview(view)),
            ("OVERVIEW_TAB_PRODUCTION", Production(view).With<MainBuildingProductionTab>()),
            ("OVERVIEW_TAB_BONUSES", Bonuses(view)),
            ("OVERVIEW_TAB_ASTEROID", Asteroid(view))
        );

    /// <summary>The seven values that a level of the main building gives.</summary>
    public static Node<MainBuildingUpgradeLevelView> Yields(Color color) =>
        View<MainBuildingUpgradeLevelView>(view =>
            Column(
                    Line(Crystals, "OVERVIEW_CRYSTALS", view._labelStorageCrystals = Figure(color)),
                    Line(People, "OVERVIEW_PEOPLE", view._labelStoragePeople = Figure(color)),
                    Line(Shells, "OVERVIEW_SHELLS", view._labelStorageShells = Figure(color)),
                    Line(Minibots, "OVERVIEW_MINIBOTS", view._labelStorageMinibots = Figure(color)),
                    Line(Microchips, "OVERVIEW_MICROCHIPS", view._labelStorageMicrochips = Figure(color)),
                    Line(Energy, "OVERVIEW_ENERGY", view._labelEnergyProduction = Figure(color)),
                    Line(AtlasManager.ScienceIco, "OVERVIEW_SCIENCE", view._labelScienceProduction = Figure(color))
                )
                .Gap(6)
        );

    /// <summary>
    /// The fixed width and right alignment keep the figures of successive lines in one column,
    /// whatever their length. The colour comes from the caller, which lets MainUpgrade set the next
    /// level apart from the present one.
    /// </summary>
    static Node<LabelWidget> Figure(Color color) => Value().Width(88).RightAligned().Tint(color);

    /// <summary>
    /// The name takes all the spare width and so pushes the value to the right edge.
    /// </summary>
    static Node Line(string icon, string name, Node value) => Row(Icon(icon).Size(24), Muted(name).FillWidth(), value);

    /// <summary>
    /// Stocks stand on the left and income on the right, both held to the top so that a difference
    /// in height does not push one of them down. Field names do not always follow the captions: the
    /// shells lines fill _labelStorageWeapons and _labelIncomeWeapons, and the people income line
    /// fills _labelIncomeWorkers. The capacity bonus is a plain line with no bar. The spies warning
    /// starts hidden, so it must be switched on when there is something to report.
    /// </summary>
    static Node Overview(MainBuildingPopupView view) =>
        Column(
            Row(
                    Section(
                            "OVERVIEW_STORAGE",
                            Storage(
                                Crystals,
                                "OVERVIEW_CRYSTALS",
                                view._labelStorageCrystals = Amount(),
                                view._progressBarStorageCrystals = ProgressBar()
                            ),
                            Storage(
                                People,
                                "OVERVIEW_PEOPLE",
                                view._labelStoragePeople = Amount(),
                                view._progressBarStoragePeople = ProgressBar()
                            ),
                            Storage(
                                Shells,
                                "OVERVIEW_SHELLS",
                                view._labelStorageWeapons = Amount(),
                                view._progressBarStorageWeapons = ProgressBar()
                            ),
                            Storage(
                                Minibots,
                                "OVERVIEW_MINIBOTS",
                                view._labelStorageMinibots = Amount(),
                                view._progressBarStorageMinibots = ProgressBar()
                            ),
                            Storage(
                                Microchips,
                                "OVERVIEW_MICROCHIPS",
                                view._labelStorageMicrochips = Amount(),
                                view._progressBarStorageMicrochips = ProgressBar()
                            ),
                            Stat("OVERVIEW_CAPACITY_BONUS", view._labelBuffResourceCapacity = Bonus())
                        )
                        .Gap(20)
                        .At(Pivot.Top),
                    Section(
                            "OVERVIEW_INCOME",
                            Income(
                                Crystals,
                                "OVERVIEW_MINING",
                                view._labelIncomeMining = Value(),
                                view._labelBuffIncomeMining = Bonus()
                            ),
                            Income(
                                Energy,
                                "OVERVIEW_FREE_ENERGY",
                                view._labelIncomePower = Value(),
                                view._labelBuffIncomePower = Bonus()
                            ),
                            Income(
                                AtlasManager.ScienceIco,
                                "OVERVIEW_SCIENCE",
                                view._labelIncomeScience = Value(),
                                view._labelBuffIncomeScience = Bonus()
                            ),
                            Income(
                                People,
                                "OVERVIEW_PEOPLE_ORDERED",
                                view._labelIncomeWorkers = Value(),
                                view._labelBuffIncomeWorkers = Bonus()
                            ),
                            Income(
                                Shells,
                                "OVERVIEW_SHELLS_ORDERED",
                                view._labelIncomeWeapons = Value(),
                                view._labelBuffIncomeWeapons = Bonus()
                            ),
                            Income(
                                Minibots,
                                "OVERVIEW_MINIBOTS_ORDERED",
                                view._labelIncomeMinibots = Value(),
                                view._labelBuffIncomeMinibots = Bonus()
                            )
                        )
                        .Gap(14)
                        .At(Pivot.Top)
                )
                .Gap(24),
            view._enemySpiesDetected = Row(
                    Icon(Glyph.Incognito).Tint(Theme.Bad),
                    Text("OVERVIEW_SPIES_DETECTED").Tint(Theme.Bad)
                )
                .Hidden()
        );

    /// <summary>
    /// Wider than the 104 given to Bonus, as it shares its line with the resource name and not with
    /// another figure.
    /// </summary>
    static Node<LabelWidget> Amount() => Small().Width(136).RightAligned();

    /// <summary>
    /// Tinted with the same colour that marks the next level in an upgrade, so gains look alike in
    /// both windows.
    /// </summary>
    static Node<LabelWidget> Bonus() => Small().Width(104).RightAligned().Tint(Theme.Good);

    /// <summary>
    /// The name and amount share the upper line and the bar runs beneath them, beside a picture
    /// that spans both. The caller creates the amount and the bar, because it has to keep them in
    /// the view's fields.
    /// </summary>
    static Node Storage(string icon, string name, Node amount, Node bar) =>
        Row(Icon(icon).Size(32), Column(Row(Muted(name).FillWidth(), amount), bar).Gap(4));

    /// <summary>
    /// Like Storage, but the lower line holds the income and the bonus side by side instead of a
    /// bar.
    /// </summary>
    static Node Income(string icon, string name, Node value, Node bonus) =>
        Row(Icon(icon).Size(32), Column(Muted(name).FillWidth(), Row(value, bonus)).Gap(0));

    /// <summary>
    /// One scroll holds six topics, each with its figures first and its sources after. Labels whose
    /// names end in 2 exist because the overview tab already uses the plain name:
    /// _labelStorageCrystals is there and _labelStorageCrystals2 is here. Shells are the exception,
    /// with _labelStorageWeapons there and _labelStorageShells here. Energy shows generation and
    /// consumption in place of a rate and a stock, and the nano topic has two stock lines because
    /// it covers both minibots and microchips.
    /// </summary>
    static Node Production(MainBuildingPopupView view) =>
        Scroll(
            Column(
                    Topic(
                        "OVERVIEW_CRYSTALS",
                        Rate(view._labelCrystalsTabProduction = Value()),
                        Stock(view._labelCrystalsTabStorage = Value()),
                        Stat("OVERVIEW_CENTRE_ALONE", view._labelStorageCrystals2 = Value()),
                        SourceLists.Totalled(
                            SourceLists.List<FilteredCrystalsProductionPanel>(valueWidth: 160),
                            (panel, total) => panel._productionTotalLabel = total
                        )
                    ),
                    Topic(
                        "OVERVIEW_ENERGY",
                        Stat("OVERVIEW_GENERATION", view._labelGenerationEnergy = Value()),
                        Stat("OVERVIEW_CONSUMPTION", view._labelConsumptionEnergy = Value()),
                        Stat("OVERVIEW_CENTRE_ALONE", view._labelEnergyProduction = Value()),
                        Sources(SourceLists.Energy, Energy)
                    ),
                    Topic(
                        "OVERVIEW_PEOPLE",
                        Rate(view._labelCyborgsTabProduction = Value()),
                        Stock(view._labelCyborgsTabStoring = Value()),
                        Stat("OVERVIEW_CENTRE_ALONE", view._labelStoragePeople2 = Value()),
                        Crew(),
                        Conveyors<FilteredCyborgsProductionPanel>()
                    ),
                    Topic(
                        "OVERVIEW_SHELLS",
                        Rate(view._labelWeaponTabProduction = Value()),
                        Stock(view._labelWeaponTabStorage = Value()),
                        Stat("OVERVIEW_CENTRE_ALONE", view._labelStorageShells = Value()),
                        Conveyors<FilteredWeaponProductionPanel>()
                    ),
                    Topic(
                        "OVERVIEW_NANO",
                        Rate(view._labelMinibotsTabProduction = Value()),
                        Stat("OVERVIEW_MINIBOTS", view._labelMinibotsTabStoragingMinibots = Value()),
                        Stat("OVERVIEW_MICROCHIPS", view._labelMinibotsTabStoragingMicrochips = Value()),
                        Stat("OVERVIEW_CENTRE_HOLDS_MINIBOTS", view._labelStorageMinibots2 = Value()),
                        Stat("OVERVIEW_CENTRE_HOLDS_MICROCHIPS", view._labelStorageMicrochips2 = Value()),
                        Conveyors<FilteredNanoProductionPanel>()
                    ),
                    Topic(
                        "OVERVIEW_SCIENCE",
                        Stat("OVERVIEW_ALL_BASES", view._labelScienceTabProduction = Value()),
                        Stat("OVERVIEW_CENTRE_ALONE", view._labelScienceProduction = Value()),
                        Sources(SourceLists.Research, AtlasManager.ScienceIco)
                    )
                )
                .Gap(Theme.Margin)
                .Packed()
        );

    /// <summary>
    /// Accepts null parts in its signature and passes them on unchanged, so how they are treated is
    /// up to SourceLists.Titled.
    /// </summary>
    static Node Topic(string heading, params IEnumerable<Node?> parts) => SourceLists.Titled(heading, parts);

    /// <summary>
    /// Adds the caption alone; nothing is converted here, so the label must be given a figure that
    /// is already per hour.
    /// </summary>
    static Node Rate(Node value) => Stat("OVERVIEW_PER_HOUR", value);

    static Node Stock(Node value) => Stat("OVERVIEW_IN_STOCK", value);

    /// <summary>
    /// T picks the panel class and with it which conveyors are listed, while the layout stays the
    /// same for people, shells and nano. Three values at 64 each take 192 of a row's width before
    /// any gaps, and the rest is left for the name.
    /// </summary>
    static Node Conveyors<T>()
        where T : FilteredPanel, new() => SourceLists.List<T>(values: 3, valueWidth: 64);

    /// <summary>
    /// The path goes into the view's filter and decides which bonuses are listed; the picture goes
    /// with the first filter. The setUp step configures the list's view, and Totalled then hands
    /// that same view the label for the sum. Energy and science share this method and differ in
    /// these two arguments.
    /// </summary>
    static Node Sources(string path, string picture) =>
        SourceLists.Totalled(
            SourceLists.List<FilteredBuffsView>(setUp: view =>
                (view._filterPredicate, view._entityPicForFirstPredicate) = (path, picture)
            ),
            (view, total) => view._buffTotalLabel = total
        );

    /// <summary>
    /// A table made of rows, not of a grid, so the columns line up because CrewLine gives every
    /// cell the same width. The heading row starts with an empty label to stand in for the crew
    /// name. Cells are matched to headings by position: free, in use, ordered, output. A new column
    /// therefore needs a cell at the same place in all four lines.
    /// </summary>
    static Node Crew() =>
        View<FilteredCyborgsTypePanel>(view =>
            Well(
                    CrewLine(
                        Muted(),
                        Muted("CREW_FREE"),
                        Muted("CREW_IN_USE"),
                        Muted("CREW_ORDERED"),
                        Muted("CREW_OUTPUT")
                    ),
                    CrewLine(
                        Text("CREW_WORKERS"),
                        view._availableWorkers = Value(),
                        view._inuseWorkers = Value(),
                        view._orderedWorkers = Value(),
                        view._prodSpeedWorkers = Value()
                    ),
                    CrewLine(
                        Text("CREW_PILOTS"),
                        view._availablePilots = Value(),
                        view._inusePilots = Value(),
                        view._orderedPilots = Value(),
                        view._prodSpeedPilots = Value()
                    ),
                    CrewLine(
                        Text("CREW_SPIES"),
                        view._availableSpies = Value(),
                        view._inuseSpies = Value(),
                        view._orderedSpies = Value(),
                        view._prodSpeedSpies = Value()
                    ),
                    Row(
                            AutoCrew("CREW_AUTO_EXPLORATION", PremiumServicesConfig.AutoExplorationServiceName),
                            AutoCrew("CREW_AUTO_ESPIONAGE", PremiumServicesConfig.AutoEspionageServiceName)
                        )
                        .Gap(Theme.Gap)
                        .Pad(0, 4, 0, 0)
                )
                .Gap(2)
        );

    /// <summary>Lit while the service sends this base's crew out by itself; a press pauses, resumes or offers it.</summary>
    static Node AutoCrew(string key, string service) =>
        View<BaseRelatedPremiumServiceSwitch>(view =>
        {
            // Tells the switch which premium service it controls. It is the one thing besides the
            // caption that sets the exploration button apart from the espionage one.
            view._serviceName = service;
            // As on the boost button, the lit and unlit icons lie in one place and differ in tint.
            // Naming the button after its caption key gives the two buttons different names,
            // though they are built alike.
            return Button(
                    Row(
                        Stack(
                            view._disabledParent = Icon(Glyph.AutoMode).Size(20),
                            view._enabledParent = Icon(Glyph.AutoMode).Size(20).Tint(Theme.Good)
                        ),
                        Caption(key)
                    ),
                    nameof(view.Change),
                    Emphasis.Quiet
                )
                .Named(key);
        });

    /// <summary>
    /// The first node stretches, and the rest get 104 each, so four cells always take 416 and the
    /// name gets what remains. Width and alignment are set here, which is why callers pass bare
    /// labels.
    /// </summary>
    static Node CrewLine(Node name, params Node[] cells) =>
        Row([name.FillWidth(), .. cells.Select(cell => cell.Width(104).RightAligned())]);

    /// <summary>
    /// The list does its own counting, but the count is displayed outside it, in the line above.
    /// The label therefore has to be shared between the two.
    /// </summary>
    static Node Bonuses(MainBuildingPopupView view)
    {
        // Created ahead of the layout because it is used twice: placed in the top line, and given
        // to the list's panel as _totalBuffs.
        var count = Value();
        // The improvements button has no handler name. Its PopupButton carries the path of the
        // window to open, and the view keeps the button as well. Names in the list may run to two
        // lines, as three values at 92 take 276 of the width.
        return Column(
            Row(
                Muted("OVERVIEW_BONUS_COUNT"),
                count,
                view._improvementsButton = Button("OVERVIEW_IMPROVEMENTS", null)
                    .With<PopupButton>(button => button._popupPath = BuffTemplates.ImprovementsPopup)
            ),
            Scroll(
                SourceLists.List<FilteredBaseUpgradesPanel>(
                    values: 3,
                    valueWidth: 92,
                    nameLines: 2,
                    setUp: panel => panel._totalBuffs = count
                )
            )
        );
    }

    /// <summary>
    /// The description fills the spare height, which keeps the buttons at the bottom however short
    /// the text is. Two buttons name no handler: the clock button is kept as its WidgetListener, so
    /// its press has to be wired up through that, and the swap button carries a ButtonChangeModel.
    /// The right side reuses Yields in the plain text colour, as MainUpgrade does for the present
    /// level, but keeps the result in _levelView, apart from the popup's own storage labels.
    /// </summary>
    static Node Asteroid(MainBuildingPopupView view) =>
        Row(
                Column(
                        Row(
                            view._asteroidIcon = Icon().Size(72),
                            Column(
                                    view._asteroidNameLabel = Value(),
                                    view._asteroidTypeName = Muted(),
                                    view._labelLifeTime = Small().Tint(Theme.Action)
                                )
                                .Gap(0)
                        ),
                        Field(
                            "ASTEROID_NAME_HINT",
                            view._asteroidInput = Input("ASTEROID_NAME", nameof(view.OnAsteroidNameChanged))
                        ),
                        view._asteroidTypeInfo = Paragraph().Fill(),
                        Row(
                                Button("ASTEROID_DETAILS", nameof(view.OnShowAsteroidPressed)),
                                view._btnExtendLifetime = IconButton(Glyph.ClockPlus, null).As<WidgetListener>(),
                                view._btnChangeModel = IconButton(Glyph.SwapHorizontal, null).With<ButtonChangeModel>(),
                                IconButton(Glyph.Newspaper, nameof(view.OnShowNewsClick))
                            )
                            .Packed()
                    )
                    .Fill(),
                Section("OVERVIEW_THIS_LEVEL", view._levelView = Yields(Theme.Text)).At(Pivot.Top)
            )
            .Gap(24);
}
