/*
 * Builds a window of five tabs that shows the client's controls at work: checkboxes, an accordion,
 * drag and drop, text and back styles, and buffs. Template creates the pages and stores the
 * widgets that are needed later in the public fields. FirstFrameHook then fills those that take
 * data: the list of kinds, the cargo crates and the buffs. The remaining methods each build one
 * page or a piece of one, and connect its widgets to each other as they go.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Content;
using static Quorvane.Content.KitButtons;
using static Quorvane.Content.KitControls;
using static Quorvane.Content.KitLayouts;
using static Quorvane.Content.KitLists;
using static Quorvane.Content.KitPictures;
using static Quorvane.Content.KitTexts;
using static Quorvane.Content.KitWindows;

namespace Quorvane.Dev;

/// <summary>A window of tabs with the client's checkboxes, an accordion, slots to drag, the named styles and a list of buffs.</summary>
sealed class ControlsGallery : Behaviour
{
    static readonly EntityType[] Cargo = [EntityType.Minerals, EntityType.Microchip, EntityType.Minibot];

    public TabButtonsView Pages = null!;
    public List<UICheckboxEx> Ranges = [];
    public BitwisePopupList Kinds = null!;
    public UISlidingPanel Drawer = null!;
    public List<UIButtonTweenEx> Entries = [];
    public TableLayout Hold = null!;
    public TableLayout Dock = null!;
    public EntityContainerItemView Crate = null!;
    public BuffsCategoriesView Buffs = null!;

    public static ControlsGallery Open() => Gallery.Open<ControlsGallery>("Gallery/Controls", Template);

    /// <summary>
    /// Fills the widgets on the first frame, when the built window is live and its fields are set.
    /// The crate from the template is copied into the hold once for each cargo type, and each copy
    /// shows 120 of its type. The buffs are those of the current player, so that page depends on
    /// the account.
    /// </summary>
    protected override void FirstFrameHook()
    {
        Kinds.SetItems(null, null, ["Everything", "Raids", "Trade", "Science"], null, 0);
        foreach (var type in Cargo)
            Crate.Copy(Hold.Transform).Show(type, 120);
        Buffs.Show(
            PlayerModel
                .Current.Buffs.GetBuffs()
                .Select(buff => new BuffConfigAndDescriptorPair(buff.Config, buff.Descriptor))
        );
    }

    static SceneObject Template() =>
        Window<ControlsGallery>(
            "Controls",
            new WindowSize(820, 600),
            view =>
                view.Pages = View<TabButtonsView>(tabs =>
                {
                    (string Title, Node Page)[] pages =
                    [
                        ("Choices", Choices(view)),
                        ("Accordion", Accordion(view)),
                        ("Dragging", Dragging(view)),
                        ("Styles", Styles()),
                        ("Bonuses", view.Buffs = BuffTemplates.Categories()),
                    ];
                    // Tab buttons and pages are both made from the same array, in the same order.
                    // Their positions in the two lists therefore agree, and index 0 opens the
                    // "Choices" page first. A new tab needs only a new entry in the array.
                    tabs._activatedTabOnEnable = 0;
                    return Column(
                            TabStrip(
                                pages.Select(page =>
                                    Tab(page.Title, nameof(tabs.OnTabPressed), tabs._activeTabButton)
                                        .Into(tabs._tabButtonSenders)
                                )
                            ),
                            Stack(pages.Select(page => page.Page.Fill().Into(tabs._tabs)))
                        )
                        .Gap(Theme.Margin);
                })
        );

    /// <summary>
    /// Shows the checkbox variants side by side: one group of three, one box that marks its state
    /// with a picture, one that does it with a colour, and a list that allows several choices.
    /// Below them, the drawer gets a shown and a hidden position 200 units apart and keeps its own
    /// slide button as a listener.
    /// </summary>
    static Node Choices(ControlsGallery view) =>
        Column(
                Row(Range(view, "Near"), Range(view, "Far"), Range(view, "Anywhere")).Gap(24),
                Row(
                        CheckboxFace("By picture", out var picture)
                            .With<UIToggle>(box =>
                                (box.checkSprite, box._checkedFrame) = (picture, picture.SpriteName!)
                            ),
                        CheckboxFace("By colour", out var colour)
                            .With<UIToggleColor>(box => (box.checkSprite, box._checkedColor) = (colour, Theme.Good))
                    )
                    .Gap(24),
                Row(Muted("Several at once"), view.Kinds = KitChoices.IconDropDown<BitwisePopupList>(null)),
                Filler(),
                Row(
                    view.Drawer = View<UISlidingPanel>(drawer =>
                    {
                        (drawer._shownPosition, drawer._hiddenPosition) = (
                            new Vector3(0, 0, 0),
                            new Vector3(200, 0, 0)
                        );
                        return CardRow(
                            Text("A drawer"),
                            drawer._buttonSlide = Button("Slide", null).As<WidgetListener>()
                        );
                    })
                )
            )
            .Gap(Theme.Margin);

    /// <summary>
    /// The box is set up before it joins the list, so the test for an empty list holds only for the
    /// first one. "Near" starts checked, "Far" and "Anywhere" don't.
    /// </summary>
    static Node Range(ControlsGallery view, string title) =>
        CheckboxFace(title, out var mark)
            .As<UICheckboxEx>(box =>
                (box.checkSprite, box.option, box.startsChecked) = (mark, true, view.Ranges.Count == 0)
            )
            .Into(view.Ranges);

    /// <summary>
    /// The column has to be built first, because that fills view.Entries and yields the table. The
    /// controller then goes on the table's object, and each entry is pointed at that object, since
    /// the method an entry calls when its tween finishes is looked up there by name.
    /// </summary>
    static Node Accordion(ControlsGallery view)
    {
        var column = Column([
                .. Entry(view, "Mines", "They dig minerals out of the rock."),
                .. Entry(view, "Power plants", "They keep every other building at work."),
                .. Entry(view, "Laboratories", "They earn the points for research."),
            ])
            .Gap(4)
            .Packed(out var table);
        table.SceneObject.Add<UITweenController>();
        view.Entries.ForEach(entry => entry.eventReceiver = table.SceneObject);
        return column;
    }

    /// <summary>
    /// Returns the header and its body as neighbours, so spreading them into the column puts each
    /// text right below its title. The body is made first, because the header needs it as its tween
    /// target.
    /// </summary>
    static Node[] Entry(ControlsGallery view, string title, string text)
    {
        // Starts hidden with its tween switched off, so nothing plays until the header is clicked.
        // The origin at the top makes the body unfold downwards, from a hundredth of its height.
        var body = Well(Text(text))
            .Pad(Theme.Margin)
            .Origin(Pivot.Top)
            .Hidden()
            .With<ScaleTween>(tween =>
                (tween.From, tween.Duration, tween.Enabled) = (new Vector3(1, 0.01f, 1), 0.15f, false)
            );
        // A click has to enable the hidden body before the tween can play on it. After the reverse
        // run the body is disabled again, so a closed entry doesn't stay behind as a thin strip.
        var header = CardRow(Value(title))
            .Clickable()
            .As<UIButtonTweenEx>(entry =>
            {
                (entry.tweenTarget, entry.callWhenFinished) = (body, nameof(UITweenController.OnTweenUpdateFinish));
                (entry.ifDisabledOnPlay, entry.disableWhenFinished) = (
                    UIButtonTweenEx.EnableCondition.EnableThenPlay,
                    HideAfter.Reverse
                );
            });
        return [header.Into(view.Entries), body];
    }

    /// <summary>
    /// The crate sits in the hold as the template that the first frame copies, and the dock starts
    /// empty. The hint must be built before the drag root, which takes it into the list of objects
    /// enabled only during a drag. The root is placed in front, so a dragged crate is drawn above
    /// both bays.
    /// </summary>
    static Node Dragging(ControlsGallery view) =>
        Column(
                Section("Hold", Well(view.Hold = Container(view.Crate = Slots.Entity().With<DragDropItem>()))),
                Section("Dock", Well(view.Dock = Container())),
                Note("Drop it into either bay").Hidden().Into(out SceneObject hint),
                Space(0).InFront(20).With<DragDropScopedRoot>(root => root._enabledWhileDragging.Add(hint))
            )
            .Gap(Theme.Margin);

    /// <summary>
    /// Both bays are made here, so they accept drops in the same way. Called without templates, it
    /// gives an empty strip that keeps its height of 56 and can still be touched.
    /// </summary>
    static Node<TableLayout> Container(params IEnumerable<Node> templates) =>
        Strip(templates).Height(56).Touchable().With<DragDropContainer>();

    /// <summary>
    /// Draws one sample for each key in the two style tables, so a newly added style shows up
    /// without a change here. Text samples spell out their own style's name, while the back samples
    /// differ only in looks.
    /// </summary>
    static Node Styles() =>
        Column(
            Grid(
                2,
                FontStylesApplier.Styles.Keys.Select(style =>
                    Text($"{style}")
                        .Height(32)
                        .FillWidth()
                        .With<FontStylesApplier>(applier => applier.CurrStyle = style)
                )
            ),
            Row(
                BackStylesApplier.Styles.Keys.Select(style =>
                    Sprite(Chrome.Solid)
                        .Size(112, 48)
                        .Set(back => back.Kind = SpriteKind.Sliced)
                        .With<BackStylesApplier>(applier => applier.CurrStyle = style)
                )
            )
        );
}
