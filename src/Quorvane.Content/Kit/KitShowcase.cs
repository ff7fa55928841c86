/*
 * Builds a sample scene from the kit's parts and fills its lists when the behaviour is created.
 * Scene docks four static pieces around a backdrop; the window among them hands its KitShowcase to
 * Pages, and Lists stores the containers and templates it builds in that view's fields. CreateHook
 * later reads those fields and copies the templates once per sample, so the fields have to be set
 * before it runs.
 */
namespace Quorvane.Content;

/// <summary>Every part of the kit in one picture, filled with sample data.</summary>
internal sealed class KitShowcase : Behaviour
{
    /// <summary>
    /// Progress is a share from 0 to 1. The samples include a full bar, a nearly empty one and one
    /// long name, so that the row layout is seen under uneven content.
    /// </summary>
    static readonly (string Name, Glyph Glyph, Color Color, float Progress)[] Samples =
    [
        ("Power plant", Glyph.LightningBolt, Theme.Action, 0.8f),
        ("Mineral drill", Glyph.Pickaxe, Theme.Accent, 0.45f),
        ("Laboratory of applied physics", Glyph.Flask, Theme.Rare, 0.2f),
        ("Hydroponic dome", Glyph.Sprout, Theme.Good, 1),
        ("Shipyard", Glyph.RocketLaunch, Theme.Bad, 0.6f),
        ("Radar", Glyph.Radar, Theme.Accent, 0.1f),
    ];

    /// <summary>
    /// Lists assigns this and the three fields below while the window's pages are built; the null!
    /// here merely quiets the compiler until then.
    /// </summary>
    [Wired]
    internal TableLayout _rows = null!;

    [Wired]
    internal SampleRow _rowTemplate = null!;

    [Wired]
    internal GridLayout _tiles = null!;

    [Wired]
    internal SpriteWidget _tileTemplate = null!;

    /// <summary>
    /// The pieces overlap nothing by rule: each is docked to its own pivot, and a wider window or
    /// dialog can run into its neighbours.
    /// </summary>
    [SceneContent("kitShowcase")]
    internal static SceneObject Scene() =>
        InterfaceRoot(
            Backdrop(Theme.Panel.Darker(0.5f)),
            Dock(Pivot.TopLeft, Resources()),
            Dock(Pivot.BottomLeft, Menu()),
            Dock(Pivot.Left, Dialog()),
            Dock(
                Pivot.Right,
                Window<KitShowcase>("Interface kit", new WindowSize(760, 696), Pages, nameof(OnAnyPressed))
            )
        );

    /// <summary>
    /// Buttons refer to this method by name through nameof, and the sender tells them apart, so one
    /// handler serves them all.
    /// </summary>
    internal void OnAnyPressed(SceneObject sender) => DebugLog.Info($"{sender.Name} was pressed.");

    protected override void CreateHook()
    {
        foreach (var (name, glyph, color, progress) in Samples)
        {
            // The row is written through the copy's own fields, which relies on a copy's fields
            // pointing at the copy's parts and not at the template's.
            var row = _rowTemplate.Copy(_rows.Transform);
            (row._icon.SpriteName, row._name.Text, row._progress.Value) = (Icons.NameOf(glyph, color), name, progress);
            // The tile reuses the sprite name just given to the row's icon, so this line has to
            // follow the assignment above.
            _tileTemplate.Copy(_tiles.Transform).SpriteName = row._icon.SpriteName;
        }
    }

    static Node Resources() =>
        Panel(
            Row(
                Cost(Icon(Glyph.DiamondStone).Tint(Theme.Accent), Value("12 480")),
                Separator(),
                Cost(Icon(Glyph.LightningBolt).Tint(Theme.Action), Value("86 / 90")),
                Separator(),
                Cost(Icon(Glyph.Atom).Tint(Theme.Rare), Value("350"))
            )
        );

    /// <summary>
    /// Later children of a Stack lie on top: the badge covers the mail button's corner, and the
    /// filled ring covers a full ring in the edge colour that serves as its track. The fill of 0.7
    /// and the text "70%" are separate values and have to be changed together.
    /// </summary>
    static Node Menu() =>
        Row(
            MenuButton(Icon(Glyph.Hammer), "Build", null),
            MenuButton(Icon(Glyph.Earth), "Cloud", null),
            Stack(MenuButton(Icon(Glyph.Email), "Mail", null), Badge(Small("12")).At(Pivot.TopRight, 6, 8)),
            Stack(
                ProgressRing(Theme.Edge).Size(64),
                ProgressRing().Size(64).Set(ring => ring.FillAmount = 0.7f),
                Value("70%").Centered()
            )
        );

    /// <summary>
    /// Codes such as [35C4F0] and [-] in the texts switch a colour on and off within one label,
    /// whereas Tint colours a whole part. The buttons have null handlers, so this dialog is there
    /// to be looked at.
    /// </summary>
    static Node Dialog() =>
        WindowFrame(
            Title("Upgrade"),
            new WindowSize(360),
            Column(
                    Row(
                            Icon(Glyph.Factory, Theme.Action).Size(64),
                            Column(Value("Ore refinery"), Muted("Level 4")).Gap(2)
                        )
                        .Gap(12),
                    Paragraph(
                        "Turns raw ore into [35C4F0]alloys[-]. Every level adds a conveyor and needs two more workers."
                    ),
                    Well(Stat("Output", Value("240 [5BD68A]+60[-]")), Stat("Time", Value("1h 20m"))),
                    Row(
                            Cost(Icon(Glyph.DiamondStone).Tint(Theme.Accent), Value("4 200")),
                            Cost(Icon(Glyph.Atom).Tint(Theme.Rare), Value("900").Tint(Theme.Bad))
                        )
                        .Centered(),
                    Buttons(Button("Cancel", null), Button("Upgrade", null, Emphasis.Primary))
                )
                .Gap(12),
            NoCloseButton
        );

    /// <summary>
    /// The window calls this with the view it is building, which is passed on to Lists for wiring.
    /// The first page shares its width between controls and lists; the others show text styles, the
    /// log and a picture.
    /// </summary>
    static Node Pages(KitShowcase view) =>
        Tabs(
            ("Parts", Row(Controls().FillWidth().FillHeight(), Lists(view).FillWidth()).Gap(24)),
            (
                "Type",
                Column(Banner("Victory"), Title("Title"), Heading("Heading"), Text("Привет, Türkçe"), Note("A note"))
            ),
            ("Log", Column(TextLog(), Picture(Texture.White)))
        );

    /// <summary>
    /// Values such as the 0.6 of the slider are set on the finished widgets through Set. The two
    /// disabled buttons differ in emphasis because Primary has a disabled colour of its own.
    /// RadioGroup is applied to the grid that holds both radio buttons.
    /// </summary>
    static Node Controls() =>
        Column(
                Section(
                    "Buttons",
                    Grid(
                        2,
                        Button(Glyph.RocketLaunch, "Launch", nameof(OnAnyPressed), Emphasis.Primary).FillWidth(),
                        Button("Details", nameof(OnAnyPressed)).FillWidth(),
                        Button("Accept", nameof(OnAnyPressed), Emphasis.Positive).FillWidth(),
                        Button("Demolish", nameof(OnAnyPressed), Emphasis.Danger).FillWidth(),
                        Button("Disabled", null).FillWidth().Set(button => button.IsEnabled = false),
                        Button("Too dear", null, Emphasis.Primary).FillWidth().Set(button => button.IsEnabled = false)
                    )
                ),
                Section(
                    "Controls",
                    Row(Input("Commander's name"), DropDown(null, "Nearest", "Richest", "Weakest").Width(136)),
                    TextArea("Write to your allies", lines: 2),
                    Row(
                        IconButton(Glyph.Minus, null),
                        NumberInput().Width(72).Set(input => input.Text = "25"),
                        IconButton(Glyph.Plus, null),
                        Slider().Set(slider => slider.Value = 0.6f)
                    ),
                    Grid(2, Checkbox("Music").Set(toggle => toggle.IsChecked = true), Checkbox("Shadows")),
                    Grid(2, Radio("Allies").Set(toggle => toggle.IsChecked = true), Radio("Everyone")).RadioGroup()
                ),
                Card(Stat("Storage", Value("7 200 / 8 000")), ProgressBar(Theme.Action).Set(bar => bar.Value = 0.9f))
            )
            .Gap(Theme.Margin);

    /// <summary>
    /// The assignments inside the arguments both store a part in the view and pass it on to the
    /// layout. Each template is made first, since it is the argument of the list that will hold its
    /// copies. The last list gets no template and no rows, which lets its empty note show.
    /// </summary>
    static Node Lists(KitShowcase view) =>
        Column(
                Section("Rows", Scroll(view._rows = Rows(view._rowTemplate = SampleRow.Template()))),
                Section("Tiles", view._tiles = Tiles(view._tileTemplate = Icon().Size(48))),
                Well(Scroll(Rows(), empty: "No missions are under way.").Height(96))
            )
            .Gap(Theme.Margin);

    /// <summary>One row of the sample list.</summary>
    internal sealed class SampleRow : Behaviour
    {
        /// <summary>
        /// Template sets these three fields, and CreateHook fills in the parts they refer to for
        /// each copied row.
        /// </summary>
        [Wired]
        internal SpriteWidget _icon = null!;

        [Wired]
        internal LabelWidget _name = null!;

        [Wired]
        internal SliderWidget _progress = null!;

        /// <summary>
        /// The callback receives the new SampleRow and stores the parts in it while composing them,
        /// so the layout and the wiring can't drift apart. Icon, value and progress bar start
        /// without sample data; the arrow button has no handler, and the row as a whole is made
        /// clickable.
        /// </summary>
        public static Node<SampleRow> Template() =>
            View<SampleRow>(row =>
                CardRow(
                        row._icon = Icon().Size(44),
                        Column(row._name = Value(), row._progress = ProgressBar()).Gap(4),
                        IconButton(Glyph.ChevronRight, null, Emphasis.Quiet)
                    )
                    .Clickable()
            );
    }
}
