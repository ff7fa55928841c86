/*
 * Builds the sector radar popup and wires its parts into the fields of the client components that
 * drive it. Popup is the root for both the mobile and the desktop path: it puts the grid and the
 * no-radar notice in one place and sets the sector's panel and item list, which SectorPanel makes
 * as a pair, beside them. The placeholder, the grid and the list each hand their component a
 * template node to work from. Locals captured by the layout lambdas carry nodes out to the lines
 * that fill the remaining fields, so those lines must stay after the View call.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Client.Quests;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>
/// The flat radar of the shown base: its sectors as a grid of hexagons beside the panel of the chosen sector, whose
/// rows carry the actions that each object's kind and relation allow.
/// </summary>
static class RadarSectorsTemplates
{
    /// <summary>
    /// Register adds the sprites under these two names and the hexagons ask for them by the same
    /// names, so both sides must go through the constants.
    /// </summary>
    const string HexFill = "radar-hex-fill";
    const string HexEdge = "radar-hex-edge";
    /// <summary>
    /// Width of the left column, in layout units. GridRoom derives from it: 480 - 56 = 424, and the
    /// 56 left over is what the gap and the raid button have to fit into.
    /// </summary>
    const float Room = 480;

    // The grid's square, under which the pirate raid's button stands.
    const float GridRoom = Room - 56;
    /// <summary>
    /// Width of the right column. Together with Room it takes 480 + 440 = 920 of the window's 1000,
    /// before the margin between the columns. The item rows derive their own width from it.
    /// </summary>
    const float PanelWidth = 440;
    /// <summary>
    /// Width and height belong together: at 44 by 50 the upright sides are 25 long and the slanted
    /// ones about 25.3 (the root of 22² + 12.5²), so the hexagon is close to regular. Changing only
    /// one of them distorts it.
    /// </summary>
    const float HexWidth = 44;
    const float HexHeight = 50;
    /// <summary>
    /// The vertical gap between the blocks of an item row. Item also uses it to work out the row's
    /// height without one of its blocks, so the layout and that sum must share this value.
    /// </summary>
    const float ItemGap = 6;
    static readonly WindowSize Size = new(1000, 620);

    [AssetSource]
    static void Register()
    {
        // The shapes are drawn in white, because the sectors give them their colours through Tint;
        // a colour baked in here would mix with each of those tints. One fill and one edge sprite
        // therefore serve all states.
        Icons.Add(new AtlasSprite(HexFill, HexWidth, HexHeight, canvas => canvas.Fill(Hexagon(0), Color.White)));
        Icons.Add(
            new AtlasSprite(HexEdge, HexWidth, HexHeight, canvas => canvas.Rim(Hexagon(0), Color.White, width: 1.5f))
        );
    }

    /// <summary>A hexagon standing on a corner, as the grid's offset rows need.</summary>
    static SKPath Hexagon(float inset)
    {
        // The inset shrinks the shape from all four sides, so it is taken off twice. With inset 0,
        // w is 44 and h is 50, and the corners run (22, 0), (44, 12.5), (44, 37.5), (22, 50), (0,
        // 37.5), (0, 12.5). The quarter heights make a row placed 37.5 further down and half a
        // hexagon aside interlock with the one above.
        float w = HexWidth - inset * 2;
        float h = HexHeight - inset * 2;
        return Brushes.Polygon(
            new SKPoint(inset + w / 2, inset),
            new SKPoint(inset + w, inset + h / 4),
            new SKPoint(inset + w, inset + h * 3 / 4),
            new SKPoint(inset + w / 2, inset + h),
            new SKPoint(inset, inset + h * 3 / 4),
            new SKPoint(inset, inset + h / 4)
        );
    }

    /// <summary>
    /// Both paths return the same layout, so a change in Popup shows on mobile and desktop alike.
    /// </summary>
    [Template(PopUpController.MobileUIPath + RadarSectorsWindow.PopupName)]
    static SceneObject Mobile() => Popup();

    [Template(PopUpController.DesktopUIPath + RadarSectorsWindow.PopupName)]
    static SceneObject Desktop() => Popup();

    static SceneObject Popup() =>
        Window<RadarSectorsWindow>(
            "OORT_SECTORS_TITLE",
            Size,
            view =>
            {
                // This has to run before the tree below, since it yields two nodes that are placed
                // as siblings there: the sector's panel and, through the out parameter, the item
                // list.
                var sectors = SectorPanel(out var items);
                // The notice and the radar have the same size and share one stack, so the window
                // can swap _noRadar and _radarPanel without moving the button below or the panel
                // at the right.
                return Row(
                        Column(
                                Stack(
                                        view._noRadar = Stack(
                                                Placeholder(),
                                                Signed(Glyph.Radar, Theme.Muted, Note("OORT_SECTORS_NO_RADAR"))
                                                    .Pad(Theme.Margin)
                                                    .Size(Room - 80, 96)
                                                    .Backed(Chrome.Panel)
                                            )
                                            .Size(Room, GridRoom),
                                        view._radarPanel = Stack(Sectors(view._grid = Grid())).Size(Room, GridRoom)
                                    )
                                    .Size(Room, GridRoom)
                                    .Backed(Chrome.Well),
                                // The one action of the window that belongs to no sector.
                                Button(
                                        Glyph.Skull,
                                        "OORT_SECTORS_PIRATE_RAID",
                                        nameof(RadarSectorsWindow.OnPirateRaidPressed)
                                    )
                                    .At(Pivot.Right)
                            )
                            .Gap(Theme.Gap)
                            .Width(Room),
                        // Packed, so that the list starts under what the sector's panel shows, not under the
                        // room that its hidden parts would take.
                        Column(sectors, items, Note("OORT_SECTORS_CHOOSE"))
                            .Gap(Theme.Gap)
                            .Width(PanelWidth)
                            .FillHeight()
                            .Packed()
                            .At(Pivot.Top)
                    )
                    .Gap(Theme.Margin)
                    .Align(Pivot.TopLeft);
            },
            nameof(RadarSectorsWindow.OnClosePressed)
        );

    /// <summary>Where the base shows no radar, a dim grid of made-up sectors stands behind the note that says why.</summary>
    static Node Placeholder()
    {
        // These two are filled while View runs the lambda. They are read only after it has
        // returned, which is what makes the null-forgiving marks below hold.
        UIHex? template = null;
        Transform? back = null;
        var builder = View<UIRadarBuilder>(builder =>
            Stack(
                back = Sprite(Chrome.Disc).Size(50).Tint(Theme.Accent.WithAlpha(0.04f)),
                template = PlaceholderHex().Hidden()
            )
        );
        // The component gets its settings here and not in the lambda, because the template and the
        // disc exist as finished nodes only now. The hexagon template is hidden, so it does not
        // itself appear as a sector.
        builder.Part.radius = 4;
        builder.Part.hexTemplate = template!;
        builder.Part.radarBack = back!;
        return builder;
    }

    /// <summary>
    /// Only the edge is visible from the start and has no field; each other mark is kept in a field
    /// of the UIHex and starts hidden, so a copy looks like an empty sector until something
    /// switches a mark on. All colours are muted ones, apart from the brighter colours that Sector
    /// uses for the real grid.
    /// </summary>
    static Node<UIHex> PlaceholderHex() =>
        View<UIHex>(hex =>
            Stack(
                    Sprite(HexEdge).Size(HexWidth, HexHeight).Tint(Theme.Edge),
                    hex.checkedMarker = Sprite(HexFill)
                        .Size(HexWidth, HexHeight)
                        .Tint(Theme.Edge.WithAlpha(0.3f))
                        .Hidden(),
                    hex.allyMarker = Icon(Glyph.Handshake).Size(14).Tint(Theme.Muted).At(Pivot.Top).Hidden(),
                    hex.enemyMarker = Icon(Glyph.Sword).Size(14).Tint(Theme.Muted).At(Pivot.Top).Hidden(),
                    hex.smallClusterMarker = Icon(Glyph.CircleSmall).Size(16).Tint(Theme.Muted).Hidden(),
                    hex.largeClusterMarker = Icon(Glyph.DotsCircle).Size(20).Tint(Theme.Muted).Hidden(),
                    hex.ownMarker = Icon(Glyph.Home).Size(18).Tint(Theme.Muted).Hidden(),
                    hex.label = Small().Width(28).Centered().Tint(Theme.Muted).At(Pivot.Bottom).Hidden()
                )
                .Size(HexWidth, HexHeight)
        );

    /// <summary>
    /// The grid in a clipped view that the player can drag about when the radar outgrows it; the cloud behind turns with
    /// the drag.
    /// </summary>
    static Node Sectors(Node grid) =>
        Stack(grid)
            .Size(Room, GridRoom)
            .Named("Sectors")
            .With<WidgetPanel>(panel => (panel.Clips, panel.ClipRange) = (true, new Vector4(0, 0, Room, GridRoom)))
            .With<ScrollView>(view => (view.Axes, view.Home) = (Vector2.One, Pivot.Center))
            .With<RotatingOortOnDragSectors>();

    /// <summary>The grid's sectors are copies of one hexagon, made and placed as the radar's radius asks.</summary>
    static Node<RadarDataObserver> Grid()
    {
        // The layout lambda fills these six locals and the lines after View copy them into the
        // component. A part added to the grid needs both steps, or its field stays unset.
        SceneObject? template = null;
        SceneObject? back = null;
        Transform? container = null;
        Transform? missions = null;
        SceneObject? line = null;
        SceneObject? head = null;
        var grid = View<RadarDataObserver>(grid =>
            Stack(
                back = Sprite(Chrome.Disc).Size(50).Tint(Theme.Accent.WithAlpha(0.06f)),
                container = Stack().Named("Hexes"),
                missions = Stack().Named("Explorations"),
                template = Sector(),
                line = Sprite(Chrome.Solid).Size(1, 3).Tint(Theme.Accent.WithAlpha(0.8f)).Named("Course").Hidden(),
                head = Icon(Glyph.RocketLaunch).Size(18).Tint(Theme.Accent).Named("Explorers").Hidden()
            )
        );
        // The course line and the rocket are templates too and were hidden above. The container
        // for explorations is separate from the one for hexagons, so either can be filled or
        // emptied without touching the other.
        grid.Part._missionsContainer = missions!;
        grid.Part._missionLineTemplate = line!;
        grid.Part._missionHeadTemplate = head!;
        // The event name picks the data the grid listens to, and the function name says which
        // method of RadarController a sector click is meant for. The first is a plain string that
        // the compiler cannot check; the second goes through nameof.
        grid.Part.EventName = "currentRadar";
        grid.Part._functionName = nameof(RadarController.onRadarSectorClick);
        grid.Part._template = template!;
        grid.Part._radarBack = back!;
        grid.Part._hexContainer = container!;
        return grid.Touchable();
    }

    /// <summary>
    /// One sector of the real grid, built as layers on one spot. Each _obj field holds a layer that
    /// starts hidden and stands for one state of the sector, so several can be shown at once. Only
    /// the frame, which has no field, is visible from the start.
    /// </summary>
    static Node<RadarSectorDataObserver> Sector() =>
        View<RadarSectorDataObserver>(hex =>
        {
            // A path of a single dot takes the data handed down to this copy, in contrast to the
            // grid's own named event. The label's \".countActiveItems\" is relative in the same
            // way.
            hex.EventName = ".";
            // Scales keep the outlines apart when states coincide: the explored edge is 35.2 by 40
            // inside the 44 by 50 frame, and the selected one about 46.6 by 53 around it. The
            // enemy, alien and ally marks share the top place, while the count sits at the bottom.
            // The selection hides its outer stack and leaves the inner edge visible, so that
            // showing the stack is enough; its tween shrinks it from 1.2 times its size to its own
            // size in 0.3 seconds.
            return Stack(
                    hex._objChecked = Hex(HexFill, Theme.Accent.WithAlpha(0.16f)),
                    Hex(HexEdge, Theme.Edge.Lighter(0.12f), hidden: false).Named("Frame"),
                    hex._objExplored = Hex(HexEdge, Theme.Good, 0.8f),
                    hex._objInspecting = Icon(Glyph.Loading).Size(22).Tint(OortLooks.Main).Hidden(),
                    hex._objSmallCluster = Icon(Glyph.CircleSmall).Size(16).Tint(Theme.Text).Hidden(),
                    hex._objLargeCluster = Icon(Glyph.DotsCircle).Size(20).Tint(Theme.Text).Hidden(),
                    Mark(hex._objEnemy = Icon(Glyph.Sword).Size(14).Tint(Theme.Bad).Hidden()),
                    Mark(hex._objAi = Icon(Glyph.Alien).Size(14).Tint(OortLooks.Alien).Hidden()),
                    Mark(hex._objAlly = Icon(Glyph.Handshake).Size(14).Tint(Theme.Good).Hidden()),
                    hex._objOwn = Stack(
                            Icon(Glyph.Home).Size(18).Tint(Theme.Accent),
                            Stack(Icon(Glyph.ArrowUpThin).Size(26).Tint(OortLooks.Main)).Named("arrow")
                        )
                        .Hidden(),
                    hex._objUnderExploration = Icon(Glyph.RocketLaunch).Size(14).Tint(Theme.Accent).Hidden(),
                    hex._objLabel = Small().Bound(".countActiveItems").Width(28).Centered().At(Pivot.Bottom).Hidden(),
                    hex._objSelected = Stack(Hex(HexEdge, OortLooks.Main, 1.06f, hidden: false))
                        .With<ScaleTween>(tween =>
                            (tween.From, tween.To, tween.Duration) = (Vector3.One * 1.2f, Vector3.One, 0.3f)
                        )
                        .Hidden()
                )
                .Size(HexWidth, HexHeight)
                .With<TutorialControl>();
        });

    /// <summary>
    /// Hidden is the default because most callers pass state layers. A caller passes false where
    /// the edge must be seen from the start or where a parent already does the hiding.
    /// </summary>
    static Node Hex(string sprite, Color color, float scale = 1, bool hidden = true)
    {
        var hex = Sprite(sprite).Size(HexWidth * scale, HexHeight * scale).Tint(color);
        return hidden ? hex.Hidden() : hex;
    }

    static Node Mark(Node icon) => icon.At(Pivot.Top);

    /// <summary>The chosen sector: its number, what the chosen object is, and a row for every object in it.</summary>
    static Node SectorPanel(out Node items)
    {
        // The button comes first because ItemsList wires it to the list, and the panel below then
        // places it. The list goes two ways: out to Popup, which lays it under this panel, and
        // into _sectorItemsPanel, so that the component can reach a node that is not its child.
        SceneObject? content = null;
        SceneObject? panel = null;
        var autoExploration = AutoExplorationButton();
        var list = ItemsList(autoExploration);
        items = panel = list;
        var info = View<HexInfoObserverBehaviour>(info =>
        {
            info.EventName = nameof(OortModel.selectedSector);
            // Bound must come before the Get on the next line, which looks on the same object for
            // the label's observer. The text starts hidden and is limited to two lines.
            var details = Muted().Bound(".selectedItem.description").Lines(2).FillWidth().Hidden();
            info._obsAsteroidDetails = details.SceneObject.Get<LabelObserverBehaviour>();
            // The header, the details, the starbase note and the exploration button all start
            // hidden, and the column is packed, so the panel takes only the height of what is
            // shown and the item list moves up to meet it.
            return Column(
                    content = Row(
                            Icon(Glyph.Hexagon).Size(24).Tint(Theme.Accent),
                            Caption("OORT_SECTOR"),
                            Value().Bound(".formatedIndex").FillWidth(),
                            info._leftRightButtonsParent = Row(
                                    IconButton(Glyph.ChevronLeft, nameof(info.OnPrevItemInHexSelected), Emphasis.Quiet)
                                        .Tooltip("OORT_SECTORS_PREVIOUS_ITEM"),
                                    IconButton(Glyph.ChevronRight, nameof(info.OnNextItemInHexSelected), Emphasis.Quiet)
                                        .Tooltip("OORT_SECTORS_NEXT_ITEM")
                                )
                                .Gap(4)
                        )
                        .Gap(Theme.Gap)
                        .Hidden(),
                    details,
                    info._starbaseInfoParent = Signed(Glyph.ShieldHome, Theme.Good, Note("OORT_SECTORS_STARBASE_KNOWN"))
                        .Hidden(),
                    info._autoExplorationContent = autoExploration.Hidden()
                )
                .Gap(Theme.Gap)
                .Packed()
                .FillWidth();
        });
        // Set after View, since the header row is created inside its lambda. The details, arrows,
        // starbase note and button were assigned there directly, because the component was at
        // hand.
        info.Part._content = content!;
        info.Part._sectorItemsPanel = panel!;
        return info;
    }

    /// <summary>
    /// The automatic exploration of an own base. It is laid out first in the sector's panel and then follows the end
    /// of the item list; its name sorts it after the rows there.
    /// </summary>
    static Node<RadarAoutoExplorationBottonBehaviour> AutoExplorationButton() =>
        Button(Glyph.Radar, "OORT_SECTORS_AUTO_EXPLORATION", nameof(RadarSectorsWindow.OnAutoExplorationPressed))
            .Named("~AutoExploration")
            .As<RadarAoutoExplorationBottonBehaviour>();

    /// <summary>The objects of the chosen sector, bound beside its panel so that its rows get items, not the sector.</summary>
    static Node ItemsList(Node<RadarAoutoExplorationBottonBehaviour> autoExploration)
    {
        // The same node is both the list's laid-out row and the template that the list observer
        // gets for its items, so there is a single place to change how an object looks.
        var row = Item();
        var list = Rows(row)
            .Gap(Theme.Gap)
            .As<DataListObserverBehaviour>(list =>
                (list.EventName, list._itemTemplate) = (nameof(OortModel.selectedSector) + ".items", row)
            );
        // A spacer as high as a control, to be kept under the floating button so that the last row
        // can be scrolled clear of it. Both names start with a tilde, which in ordinal order
        // follows letters and digits, and \"~AutoExploration\" sorts before \"~RoomUnderButton\".
        var room = Space(Theme.ControlHeight).Named("~RoomUnderButton").With<SpaceWidget>().Hidden();
        var scroll = Scroll(list, empty: "OORT_SECTORS_EMPTY").Fill().Hidden();
        // The follower gets all it needs to move between the two places: the scroll view, the
        // table, the spacer and an anchor to the view's lower edge. The anchor is created
        // disabled, because the button first stands in the sector's panel; an enabled one would
        // pull it to the edge at once. Half a control's height plus one gap lifts a centred button
        // so that a gap stays free below it.
        var follower = autoExploration.Part;
        follower._panel = scroll.Part;
        follower._table = list;
        follower._roomUnderButton = room;
        follower._anchor = autoExploration.SceneObject.Add<Anchor>(anchor =>
            (anchor.ContainerPanel, anchor.Side, anchor.Offset, anchor.Enabled) = (
                scroll.Part.Panel,
                Pivot.Bottom,
                new Vector2(0, Theme.ControlHeight / 2 + Theme.Gap),
                false
            )
        );
        // The spacer is built into the list after the list itself, so it is a child of the table
        // beside the rows, though it is no object of the sector.
        room.Build(list);
        // The button and the spacer can sit among the rows without being items, so the empty note
        // is told of them as guests. If the scroll has no such note, this line does nothing.
        scroll.SceneObject.Get<EmptyNote>()?._guests.AddRange([autoExploration.SceneObject, room.SceneObject]);
        return scroll;
    }

    /// <summary>
    /// The row of one object. It is built at its largest, with the owner block and the buttons in
    /// place, and the heights measured from that layout let the component shorten the back later. A
    /// tap on the row goes to OnItemClick; the buttons in it have handlers of their own.
    /// </summary>
    static Node Item() =>
        View<RadarSectorItemObserverBehaviour>(item =>
            {
                // The dot binds the row to its own item of the list, and the icon, title and
                // description paths are relative to that item. The function name is the
                // RadarController method meant for a click.
                item.EventName = ".";
                item._functionName = nameof(RadarController.onSectorItemClick);
                // Filled inside the tree below and needed again for the measuring after it; both
                // are set by the time row is assigned.
                Node? baseInfo = null;
                Node? buttonSets = null;
                var row = Stack(
                        item._selection = Sprite(Chrome.CardSelected).Fill().Hidden(),
                        Column(
                                Row(
                                        Icon().Bound(".iconName").Size(40),
                                        Column(
                                                Text().Bound(".title"),
                                                Small().Bound(".description").Lines(2).Tint(Theme.Muted)
                                            )
                                            .Gap(0)
                                            .FillWidth(),
                                        item._alienAvatarParent = Icon(Glyph.Alien)
                                            .Size(32)
                                            .Tint(OortLooks.Alien)
                                            .Hidden()
                                    )
                                    .Gap(Theme.Gap),
                                item._baseInfoGO = baseInfo =
                                    Row(
                                            item._avatar = Portrait(),
                                            Muted("OORT_SECTORS_OWNER").FillWidth(),
                                            item._starbaseInfoParent = Row(
                                                    Icon(Glyph.Pistol).Size(18).Tint(Theme.Accent),
                                                    item._cannonsCount = Value().Width(32)
                                                )
                                                .Gap(4)
                                                .Tooltip("OORT_SECTORS_CANNONS")
                                                .Hidden()
                                        )
                                        .Gap(Theme.Gap)
                                        .Hidden(),
                                buttonSets = Stack(ButtonSets(item)).FillWidth()
                            )
                            .Gap(ItemGap)
                            .Pad(10, 8)
                            .Packed()
                            .At(Pivot.Top)
                    )
                    .Width(PanelWidth - 24)
                    .Backed(Chrome.Card);
                // The back's two heights are the row's with its base block and without it, as laid out here, and a row
                // without buttons leaves out their row too; the back and the selection hang from the row's top, so
                // that a shorter back leaves the top in place.
                float full = 0,
                    block = 0,
                    buttons = 0;
                // Each block reports its height while the layout arranges it, and Finished reads
                // the three numbers afterwards. Were it to run first, they would still be 0 and
                // the short height would come out as -6.
                row.Box.Arranged += size => full = size.Y;
                baseInfo!.Box.Arranged += size => block = size.Y;
                buttonSets!.Box.Arranged += size => buttons = size.Y;
                // Made-up heights show the sums: with full 146, block 34 and buttons 40, the row
                // is 146 high with its base block and 146 - 34 - 6 = 106 without it. The buttons'
                // row counts as 46, so a row with neither comes to 60. One gap goes with each
                // block, since the gap disappears with it.
                row.Box.Finished += () =>
                {
                    (item._tweenerHeightWithBaseInfo, item._commonTweenerHeight) = (full, full - block - ItemGap);
                    item._buttonsRowHeight = buttons + ItemGap;
                    // The card's back is found by its name among the row's children, so it must
                    // exist as \"back\" when the layout finishes; a missing one ends in a null
                    // reference here.
                    item._tweenerBack = row.SceneObject.Transform.Find("back")!.SceneObject;
                    HangFromTop(item._tweenerBack.Get<Widget>()!);
                    HangFromTop(item._selection!.Get<Widget>()!);
                };
                return row;
            })
            .OnClick(nameof(RadarSectorItemObserverBehaviour.OnItemClick));

    /// <summary>
    /// Moves a widget's pivot to its top edge without moving the widget, so that a later change of
    /// height works downwards only.
    /// </summary>
    static void HangFromTop(Widget widget)
    {
        var place = widget.Transform.LocalPosition;
        // Computed while the old pivot still holds, because LocalBox depends on it. For a widget
        // 100 high at y 0 whose box reaches up to 0.5 of its size, top is 0 + 0.5 * 100 = 50; with
        // the pivot at the top and y 50 it covers the same area as before. X and Z stay as they
        // were.
        float top = place.Y + widget.LocalBox.Top * widget.Size.Y;
        (widget.Pivot, widget.Transform.LocalPosition) = (Pivot.Top, place with { Y = top });
    }

    /// <summary>
    /// The small owner's portrait of the base block: a 28 picture in a 32 frame, which leaves a rim
    /// of 2 on each side, with the name in a fixed width beside it.
    /// </summary>
    static Node<AvatarView> Portrait() =>
        View<AvatarView>(avatar =>
            Row(
                    Stack(avatar._avatarTexture = Picture().Size(28), Sprite(Chrome.Frame).Size(32).Tint(Theme.Accent))
                        .Size(32),
                    avatar._usernameLabel = Text().Width(180)
                )
                .Gap(6)
        );

    /// <summary>One set of buttons for each kind of object; the row shows the set whose name its item asks for.</summary>
    static Node[] ButtonSets(RadarSectorItemObserverBehaviour item)
    {
        // Makes one named set and enters it in the item's list in the same step. A set built
        // without this helper would be laid out but missing from _interactionButtons.
        Node Set(string name, params Node[] buttons)
        {
            // The sets start hidden and lie on top of each other in the caller's stack, so the
            // row's height is the same whichever is shown. The name is the key that an item asks
            // for, so renaming one here breaks the match with the data.
            var set = Row(buttons).Gap(6).Align(Pivot.Left).FillWidth().Named(name).Hidden();
            item._interactionButtons.Add(set);
            return set;
        }
        Node Act(Glyph glyph, string key, string handler, Emphasis emphasis = Emphasis.Normal) =>
            Button(glyph, key, handler, emphasis);
        // Some handlers serve two sets: onTransportLordsClick both moves generals to an own base
        // and supports an ally, and enemy and neutral bases share the spy and attack ones. A
        // change in such a handler reaches both. The two alien sets differ in the first button
        // only: spying while the base is unknown, inspecting once it is known.
        return
        [
            Set(
                "unknown",
                Act(Glyph.RocketLaunch, "OORT_SECTORS_EXPLORE", nameof(item.onCreateExploration), Emphasis.Primary),
                Act(Glyph.InformationOutline, "OORT_SECTORS_DETAILS", nameof(item.onShowLocalInfoClick))
            ),
            Set(
                "own_asteroid",
                Act(Glyph.Home, "OORT_SECTORS_GO_TO_BASE", nameof(item.onGotoBaseClick), Emphasis.Primary),
                Act(Glyph.AccountArrowRight, "OORT_SECTORS_MOVE_GENERALS", nameof(item.onTransportLordsClick)),
                Act(Glyph.TruckFast, "OORT_SECTORS_TRANSPORT", nameof(item.onTransportationClick))
            ),
            Set(
                "enemy",
                Act(Glyph.Incognito, "OORT_SECTORS_SPY", nameof(item.onEspionageEnemyClick)),
                Act(Glyph.Eye, "OORT_SECTORS_INSPECT", nameof(item.onInspectBaseEnemyClick)),
                Act(Glyph.Sword, "OORT_SECTORS_ATTACK", nameof(item.onAttackEnemyClick), Emphasis.Primary)
            ),
            Set(
                "ally",
                Act(Glyph.Eye, "OORT_SECTORS_INSPECT", nameof(item.onInspectBaseAllyClick)),
                Act(Glyph.ShieldAccount, "OORT_SECTORS_SUPPORT", nameof(item.onTransportLordsClick), Emphasis.Primary)
            ),
            Set(
                "empty_asteroid",
                Act(Glyph.Eye, "OORT_SECTORS_LOOK", nameof(item.onGotoEmptyBase)),
                Act(Glyph.FlagVariant, "OORT_SECTORS_CAPTURE", nameof(item.onAttackEmptyAsteroid), Emphasis.Primary)
            ),
            Set(
                "neutral",
                Act(Glyph.Incognito, "OORT_SECTORS_SPY", nameof(item.onEspionageEnemyClick)),
                Act(Glyph.Sword, "OORT_SECTORS_ATTACK", nameof(item.onAttackEnemyClick), Emphasis.Primary)
            ),
            Set(
                "alien_base_unknown",
                Act(Glyph.Incognito, "OORT_SECTORS_SPY", nameof(item.onEspionageAlienClick)),
                Act(Glyph.Sword, "OORT_SECTORS_ATTACK", nameof(item.onAttackAlienClick), Emphasis.Primary)
            ),
            Set(
                "alien_base_known",
                Act(Glyph.Eye, "OORT_SECTORS_INSPECT", nameof(item.onGotoAiBase)),
                Act(Glyph.Sword, "OORT_SECTORS_ATTACK", nameof(item.onAttackAlienClick), Emphasis.Primary)
            ),
            Set("known", Act(Glyph.InformationOutline, "OORT_SECTORS_DETAILS", nameof(item.onShowLocalInfoClick))),
        ];
    }
}
