/*
 * Builds the node trees for the science screens and binds each widget to the view class that
 * drives it, by assigning the view's fields while the nodes are being created. The window, the
 * confirmation and the popup are static methods marked with a template path, while the HUD marks
 * are a plain method that returns a node. Tile makes one kind of tile for both the tree's template
 * and the research slot, and the popup binds the same ScienceItemView class to a different layout.
 * Button handlers are passed as method names, so the behaviour lives in the views and this class
 * keeps no state between calls. Within one build, drop targets travel through locals, out
 * parameters and a list, and must be filled before the dragging part copies them.
 */
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The science window (the tree of tiles and links, the research under way, the slide-out queue and the premium offers)
/// and the information popup of one science.
/// </summary>
static class ScienceWindows
{
    /// <summary>
    /// The wells of the research slot and the queue, the completion glow and the tree's width are
    /// all derived from this, so a change here resizes them together. The gaps between the queue's
    /// places are separate numbers and do not follow it.
    /// </summary>
    const float TileWidth = 156;
    /// <summary>
    /// Besides sizing the tile, half of this goes into the offset of the tree's two parents: 112 /
    /// 2 + 20 + 70 puts their origin 146 above the bottom edge of the tree. Links and tiles use the
    /// same offset, so the two layers must be moved together or the links part from their tiles.
    /// </summary>
    const float TileHeight = 112;
    /// <summary>
    /// Comes to 540 + 156 + 44 = 740. It is the fixed width of the scrolled content and does not
    /// grow with the tiles placed at run time, so a tile placed further right than this lies
    /// outside the content's declared size.
    /// </summary>
    const float TreeWidth = 3 * 180 + TileWidth + 44;
    /// <summary>
    /// Comes to 1040 + 112 + 40 = 1192. The scroll rests at its bottom left, the corner from which
    /// the tiles' and links' parents are offset, so extra height given here is added at the far
    /// end, above the tiles.
    /// </summary>
    const float TreeHeight = 8 * 130 + TileHeight + 40;
    /// <summary>
    /// The research column takes exactly this width and the tree fills the rest of the row. It has
    /// to hold the drop slot, whose well is 156 + 16 = 172 wide, and whatever it gains is taken
    /// from TreeAreaWidth.
    /// </summary>
    const float SideWidth = 300;
    /// <summary>
    /// Comes to 780 less the margin, which is the same gap that the window's row leaves between
    /// tree and research column. The tree itself stretches, but the queue panel needs plain numbers
    /// for its size and clip range, so this must be kept in step with the row's layout by hand.
    /// </summary>
    const float TreeAreaWidth = 1120 - 40 - SideWidth - Theme.Margin;
    /// <summary>
    /// Comes to 112 + 100 = 212. The panel's height, its slide distance and its clip range all use
    /// this one value; were they to differ, the closed panel would show an edge or the open one
    /// would be cut.
    /// </summary>
    const float QueuePanelHeight = TileHeight + 100;

    /// <summary>
    /// The view lambda creates the content and, on the way, fills the three locals that the
    /// dragging part needs; they belong to no field of the popup, which is why they pass through
    /// this method. An attribute accepts constants alone, so MobileUIPath and PopupName have to
    /// stay compile-time constants.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ScienceViewPopup.PopupName)]
    static SceneObject Window()
    {
        // Filled by Research through its out parameter, from inside the view lambda. The null is
        // required: an assignment made inside one lambda does not count as definite for the
        // compiler when another lambda reads the variable.
        DragDropContainer? slot = null;
        // Filled by the last child of the outer stack. It starts as null for the same reason as
        // the slot, and it covers the research column as well as the tree, because it lies beside
        // the whole row and not inside the tree's stack.
        WaitingArrowWithBlackout? waiting = null;
        // Filled by QueuePanel with its three wells, from left to right. The list itself is handed
        // to the dragging part, so a place's index there is its position in the row.
        List<DragDropContainer> places = [];
        // ScienceDragging copies the locals at the moment its lambda runs, so the content has to
        // be built by then; attached earlier, it would receive a null slot and a null waiting
        // arrow. It also looks up ScienceViewPopup on its own scene object, so it must be attached
        // to the window and not to a node inside it. The queue panel is at 4 and the waiting arrow
        // at 5, which keeps the arrow above the open queue.
        return Window<ScienceViewPopup>(
                "SCIENCE_TITLE",
                WindowSize.Full,
                view =>
                    // A science dropped into the research or the queue waits over the window for the answer.
                    Stack(
                        Row(
                                Stack(
                                        Scroll(Tree(view))
                                            .Fill()
                                            .Set(scroll => scroll.Home = Pivot.BottomLeft)
                                            .Into(out view._draggablePanel),
                                        QueuePanel(view, places).InFront(4)
                                    )
                                    .Fill(),
                                Research(view, out slot).Width(SideWidth).FillHeight()
                            )
                            .Gap(Theme.Margin),
                        Waiting().InFront(5).Into(out waiting)
                    ),
                nameof(ScienceViewPopup.OnClosePressed)
            )
            .With<ScienceDragging>(part =>
                (part._view, part._inProgressDropTarget, part._inQueueDropTargets, part._waiting) = (
                    part.SceneObject.Get<ScienceViewPopup>()!,
                    slot,
                    places,
                    waiting
                )
            );
    }

    /// <summary>What the HUD's science button carries: an alert while nothing is researched, and the research's progress.</summary>
    public static Node HudMarks(float width, float height)
    {
        // Receives the icon's scene object, not the icon node, since the behaviour works on the
        // object as a whole.
        SceneObject? alert = null;
        // Receives the bar's widget through two nested stacks. The inner Into has run by the time
        // With is called on the stack around it, because C# evaluates a call's arguments and
        // receiver first; that is what makes the null-forgiving mark below hold.
        SliderWidget? progress = null;
        // Each behaviour sits on a stack around the widget it controls, so hiding the alert icon
        // or the bar does not take the behaviour down with it. The bar is 16 narrower than the
        // button, for example 84 for a width of 100, so the width passed in must be more than 16.
        return Stack(
                Icon(Glyph.AlertCircle).Size(18).Tint(Theme.Action).At(Pivot.TopRight, 4, 4).Into(out alert),
                Stack(ProgressBar(Hues.Science).Width(width - 16).Height(4).Into(out progress))
                    .At(Pivot.Bottom, 0, 4)
                    .With<ScienceProgressView>(view => view._scienceProgress = progress!)
            )
            .Size(width, height)
            .With<ScienceAlertEmptyQueueBehaviour>(view => view._alertView = alert!);
    }

    /// <summary>
    /// The question has no close handler of its own: OnNoPressed is passed where the other windows
    /// pass OnClosePressed, so closing the dialog gives the same answer as the No button. The
    /// assignments inside the card row both create a widget and bind it to the view, so removing
    /// one from the layout also leaves the view's field unset.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ScienceConfirmAcceleratePopUp.PopupName)]
    static SceneObject ActivationQuestion() =>
        DialogWindow<ScienceConfirmAcceleratePopUp>(
                "SCIENCE_ACTIVATION_TITLE",
                view =>
                    Column(
                        CardRow(
                                view._ico = Icon().Size(56),
                                view._name = Heading().FillWidth(),
                                Cost(Icon("deyteriy_icon-big").Size(24), view._price = Value())
                            )
                            .Gap(Theme.Margin),
                        view._message = Message(),
                        Buttons(
                            Button("DIALOG_NO", nameof(view.OnNoPressed)),
                            Button("DIALOG_YES", nameof(view.OnYesPressed), Emphasis.Primary)
                        )
                    ),
                nameof(ScienceConfirmAcceleratePopUp.OnNoPressed)
            )
            .Overlay();

    /// <summary>
    /// Uses the same view class as a tile but fills another set of its fields: the level cards,
    /// requirements and footer are bound here, while the lock, completed and queue icons are bound
    /// in Tile. Some fields are bound in both with different content, such as _activationWaiting, a
    /// price on the tile and a button here. Code in ScienceItemView therefore has to allow for
    /// either set. The two flags set at the end mark this instance as the full view, whose position
    /// does not come from the configuration.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ScienceItemView.PopupName)]
    static SceneObject InfoPopup() =>
        Window<ScienceItemView>(
                view => view._name = Title(),
                WindowSize.Wide,
                view =>
                    Column(
                            CardRow(
                                view._ico = Icon().Size(72),
                                Column(
                                        view._description = Paragraph().Lines(3),
                                        Row(Muted("SCIENCE_LEVEL"), view._levelCurrAndMax = Value()).Gap(Theme.Gap)
                                    )
                                    .FillWidth()
                            ),
                            Row(
                                    view._currLevelExistsParent = LevelCard(
                                        "SCIENCE_CURRENT_LEVEL",
                                        view._currLevel = Value(),
                                        view._currLevelDescription = Paragraph().Lines(2)
                                    ),
                                    LevelCard(
                                            "SCIENCE_NEXT_LEVEL",
                                            view._nextLevel = Value(),
                                            view._nextLevelDescription = Paragraph().Lines(2)
                                        )
                                        .Into(out view._nextLevelExistsParent)
                                )
                                .Gap(Theme.Margin),
                            Requirements(view),
                            view._finishTimeParent = Row(
                                Muted("SCIENCE_TIME_LEFT"),
                                view._finishTime = Value().FillWidth().RightAligned()
                            ),
                            Row(
                                    view._progressSlider = ProgressBar(Theme.Accent).FillWidth(),
                                    view._progressPercent = Value().Width(180).RightAligned()
                                )
                                .Gap(Theme.Gap),
                            Filler(),
                            Footer(view)
                        )
                        .Gap(Theme.Gap),
                nameof(ScienceItemView.OnClosePressed)
            )
            .Set(view => (view._shortView, view._positionFromConfig) = (false, false));

    /// <summary>The picture on which the tiles and the links are placed at run time.</summary>
    static Node Tree(ScienceViewPopup view) =>
        Stack(
                Space(0).At(Pivot.BottomLeft, 0, TileHeight / 2 + 20 + 70).Into(out view._linksParent),
                Space(0).At(Pivot.BottomLeft, 0, TileHeight / 2 + 20 + 70).Into(out view._itemsParent),
                Stack(
                        view._linkTemplate = Stack(
                                Sprite(Chrome.Solid).Size(100, 4).Tint(Theme.Accent.WithAlpha(0.45f))
                            )
                            .Size(100, 4)
                            .Origin(Pivot.Left)
                            .InFront(-1)
                            .As<ScienceLinkView>(),
                        view._itemTemplate = Tile()
                    )
                    .Named("Templates")
                    .Hidden()
            )
            .Size(TreeWidth, TreeHeight);

    /// <summary>A tile of the tree, also used for the entries of the queue.</summary>
    static Node<ScienceItemView> Tile() =>
        View<ScienceItemView>(tile =>
                Stack(
                        // The title has the tile's whole width, so that every science's name wraps at its words
                        // and none has to shrink.
                        Column(
                                tile._name = Caption().Lines(2).FillWidth(),
                                Row(tile._ico = Icon().Size(32), tile._levelCurrAndMax = Value().FillWidth()).Gap(6),
                                Row(
                                        tile._inProgressParent = Icon(Glyph.FlaskOutline).Size(18).Tint(Theme.Accent),
                                        tile._pauseParent = Icon(Glyph.PauseCircle).Size(18).Tint(Theme.Action),
                                        tile._blockedParent = Icon(Glyph.Lock).Size(18).Tint(Theme.Muted),
                                        tile._completedParent = Icon(Glyph.CheckCircle).Size(18).Tint(Theme.Good),
                                        tile._availableParent = Icon(Glyph.PlayCircleOutline).Size(18).Tint(Theme.Text),
                                        tile._isInQueueParent = Icon(Glyph.TrayFull).Size(18).Tint(Theme.Accent),
                                        tile._activationWaiting = Cost(
                                            Icon("deyteriy_icon-big").Size(18),
                                            tile._activationPrice = Small()
                                        )
                                    )
                                    .Packed()
                                    .Gap(4)
                            )
                            .Gap(2)
                            .Pad(8, 4)
                            .Backed(Chrome.Card),
                        tile._completeArrows = Icon(Glyph.ChevronTripleUp)
                            .Size(48)
                            .Tint(Theme.Good)
                            .InFront(2)
                            .Hidden(),
                        tile._completeParticleTemplate = Sprite(Chrome.Glow)
                            .Size(TileWidth + 40, TileHeight + 40)
                            .Tint(Theme.Good.WithAlpha(0.6f))
                            .InFront(1)
                            .Hidden()
                    )
                    .Size(TileWidth, TileHeight)
            )
            .Clickable()
            .With<DragDropItem>(item => item._onDragShift = new Vector3(0, 0, -60))
            .With<ScienceItemDragging>(part =>
            {
                (part._view, part._draggable) = (
                    part.SceneObject.Get<ScienceItemView>()!,
                    part.SceneObject.Get<DragDropItem>()!
                );
                // Gives the view its way back to the dragging part. It must come after the tuple
                // assignment, which sets _view; placed inside that tuple it would still find the
                // field unset. The DragDropItem likewise has to be attached before this part,
                // because the part looks it up on the same scene object.
                part._view._dragging = part;
            });

    /// <summary>The science under research, its drop slot, the research speed and the premium offers.</summary>
    static Node Research(ScienceViewPopup view, out DragDropContainer slot) =>
        Column(
                Heading("SCIENCE_UNDER_RESEARCH"),
                Stack(
                        Well().Size(TileWidth + 16, TileHeight + 16),
                        view._learnedScienceView = Tile()
                            .Set(tile => (tile._positionFromConfig, tile._isCurrStudiedSlot) = (false, true))
                    )
                    .Touchable()
                    .As<DragDropContainer>()
                    .Into(out slot)
                    .Centered(),
                Stack(
                    view._emptyQueueParent = Note("SCIENCE_NOTHING_UNDER_RESEARCH").Lines(3).FillWidth(),
                    view._notEmptyQueueParent = Column(
                            view._researchedScienceName = Text(),
                            view._researchProgress = ProgressBar(Theme.Accent).FillWidth(),
                            view._researchProgressPercents = Value(),
                            Stat("SCIENCE_TIME_LEFT", view._remainingTime = Value()),
                            Stat("SCIENCE_END_DATE", view._endDateTime = Value())
                        )
                        .Gap(4)
                ),
                Row(
                        Muted("SCIENCE_RESEARCH_SPEED"),
                        view._totalResearchSpeed = Value().FillWidth().RightAligned(),
                        IconButton(Glyph.InformationOutline, nameof(view.OnInfoPressed), Emphasis.Quiet)
                    )
                    .Gap(Theme.Gap),
                Stack(
                    view._boostButtonParent = Button(
                        "SCIENCE_BOOST",
                        nameof(view.OnBuyScienceAcceleratePressed),
                        Emphasis.Primary
                    ),
                    view._boostedParent = Row(
                            Icon(Glyph.RocketLaunch).Size(20).Tint(Theme.Good),
                            Text("SCIENCE_BOOSTED").FillWidth()
                        )
                        .Gap(Theme.Gap)
                ),
                Stack(Button(Glyph.FormatListBulleted, "SCIENCE_BY_TREE", nameof(view.OnScienceScreenPressed))),
                Filler(),
                Button(
                        Row(
                                view._queueClosed = Icon(Glyph.ChevronUp).Size(20),
                                view._queueOpened = Icon(Glyph.ChevronDown).Size(20),
                                Text("SCIENCE_RESEARCH_QUEUE"),
                                Row(
                                        Enumerable
                                            .Range(0, 3)
                                            .Select(_ =>
                                                (Node)
                                                    Icon(Glyph.Circle)
                                                        .Size(10)
                                                        .Tint(Theme.Accent)
                                                        .Into(view._queueIcons)
                                            )
                                    )
                                    .Gap(4)
                            )
                            .Gap(Theme.Gap),
                        nameof(view.OnShowHideQueuePressed)
                    )
                    .FillWidth()
            )
            .Gap(Theme.Gap);

    /// <summary>Three places for the queue that slide up over the tree; the queued tiles lie on them.</summary>
    static Node QueuePanel(ScienceViewPopup view, List<DragDropContainer> places)
    {
        // The strip of queued tiles is laid over the wells, and their spacing agrees: a well is
        // 156 + 8 wide with a gap of 12, a tile is 156 wide with a gap of 20, so both repeat every
        // 176, and the strip's padding of 4 sets each tile 4 inside its well. Change these numbers
        // together. The Select is lazy and adds each well to places as it is enumerated, so going
        // through it twice would add the wells twice. The research column draws three queue icons
        // from its own Range, which must match the count here.
        var panel = Column(
                Row(
                        Heading("SCIENCE_RESEARCH_QUEUE").FillWidth(),
                        view._premiumNotEnabledParent = Row(
                                Muted("SCIENCE_QUEUE_NEEDS_PREMIUM"),
                                Button("SCIENCE_QUEUE_BUY_PREMIUM", nameof(view.OnBuyPremiumPressed))
                            )
                            .Gap(Theme.Gap)
                    )
                    .Gap(Theme.Gap),
                Stack(
                    Row(
                            Enumerable
                                .Range(0, 3)
                                .Select(_ =>
                                    (Node)
                                        Well()
                                            .Size(TileWidth + 8, TileHeight + 8)
                                            .Touchable()
                                            .As<DragDropContainer>()
                                            .Into(places)
                                )
                        )
                        .Gap(12),
                    view._queueItemsParent = Strip().Gap(20).Pad(4, 4).FillWidth(),
                    view._queueNoItemsParent = Note("SCIENCE_QUEUE_EMPTY").Centered()
                )
            )
            .Gap(Theme.Gap)
            .Pad(Theme.Margin)
            .Backed(Chrome.Window);
        // The panel is the only child of a stack as large as itself, so that it rests at the stack's centre.
        return Stack(
                Stack(
                        panel
                            .Fill()
                            .As<PositionTween>(tween =>
                                (tween.From, tween.To, tween.Duration) = (
                                    new Vector3(0, -QueuePanelHeight, 0),
                                    Vector3.Zero,
                                    0.25f
                                )
                            )
                            .Into(out view._queueTweenPosition)
                    )
                    .Fill()
            )
            .Size(TreeAreaWidth, QueuePanelHeight)
            .At(Pivot.Bottom)
            .With<WidgetPanel>(clip =>
                (clip.Clips, clip.ClipRange) = (true, new Vector4(0, 0, TreeAreaWidth, QueuePanelHeight))
            );
    }

    /// <summary>
    /// The level and description arrive as finished nodes that the caller has already bound to the
    /// view, so this adds just the frame and the title. The popup keeps the whole returned card as
    /// the level's "exists" parent, which means that hiding it takes the title, the number and the
    /// description away together. Both cards fill the width, so they share the popup's row.
    /// </summary>
    static Node LevelCard(string title, Node level, Node description) =>
        Card(Row(Muted(title), level).Gap(Theme.Gap), description).FillWidth();

    /// <summary>A study that this one needs first, marked while it is not done.</summary>
    static Node<RequirementView> RequiredScience() =>
        BuildingParts.Requirement<RequirementView>(
            row =>
                Row(
                    Muted("SCIENCE_REQUIRES"),
                    row._description = Value().FillWidth().RightAligned(),
                    BuildingParts.NotMet(row)
                ),
            Theme.Good
        );

    /// <summary>
    /// RequiredScience is called twice because each call creates a separate RequirementView, and
    /// the view has one field for each; a science with a third prerequisite would need another
    /// field and another row here. The price row is written out with a Spacer, not made with Stat,
    /// because its value is the composite that BuildingParts.Price returns and not a plain text.
    /// </summary>
    static Node Requirements(ScienceItemView view) =>
        Column(
                Stat("SCIENCE_RESEARCH_POINTS", view._totalResearchPoints = Value()),
                RequiredScience().Into(out view._requiredScience),
                RequiredScience().Into(out view._requiredScience2),
                Row(Muted("SCIENCE_ACTIVATION_PRICE"), Spacer(), view._deuterium = BuildingParts.Price()),
                Stat("SCIENCE_RESEARCH_SPEED", view._researchSpeed = Value())
            )
            .Gap(4);

    // The developer's button stands beside the footer's parts, not over the pause note or the queue's arrows.
    static Node Footer(ScienceItemView view) =>
        Row(
                view._debugLearnButton = Button(
                    "SCIENCE_DEBUG_LEARN",
                    nameof(view.OnDebugLearnPressed),
                    Emphasis.Quiet
                ),
                FooterParts(view).FillWidth()
            )
            .Gap(Theme.Gap)
            .FillWidth();

    /// <summary>
    /// The four groups are laid over each other in one stack, so the view has to choose which of
    /// them show. The row for a science not yet started begins with a Spacer, which pushes its
    /// buttons right and leaves the left free for the queue's arrows; the row for a started one has
    /// its state texts at the left, where the arrows would cover them. Each Pending pairs a button
    /// with its own waiting mark, so one request can be shown as under way without touching the
    /// others. OnEnqueuePressed serves both the first enqueue and the next level's.
    /// </summary>
    static Node FooterParts(ScienceItemView view) =>
        Stack(
            view._notStartedParent = Row(
                    Spacer(),
                    view._learnButtonsParent = Row(
                            BuildingParts.Pending(
                                view._inQueueButton = Button("SCIENCE_ENQUEUE", nameof(view.OnEnqueuePressed))
                                    .Into(out view._inQueueButtonObject),
                                out view._enqueueWaiting
                            ),
                            BuildingParts.Pending(
                                view._learnButton = Button(
                                    "SCIENCE_STUDY",
                                    nameof(view.OnLearnPressed),
                                    Emphasis.Primary
                                ),
                                out view._learnWaiting
                            )
                        )
                        .Gap(Theme.Gap)
                )
                .FillWidth(),
            view._startedParent = Row(
                    view._pauseParent = Muted("SCIENCE_PAUSED"),
                    view._inProgressParent = Muted("SCIENCE_IN_PROGRESS"),
                    Spacer(),
                    view._startedEnqueueNextLevelParent = Button(
                        "SCIENCE_ENQUEUE_NEXT_LEVEL",
                        nameof(view.OnEnqueuePressed)
                    )
                )
                .Gap(Theme.Gap)
                .FillWidth(),
            view._activationWaiting = BuildingParts
                .Pending(
                    Button("SCIENCE_ACTIVATE", nameof(view.OnActivatePressed), Emphasis.Primary),
                    out view._activateWaiting
                )
                .At(Pivot.Right),
            view._inQueueButtonsParent = Row(
                    BuildingParts.Pending(
                        view._moveLeftButton = IconButton(Glyph.ChevronLeft, nameof(view.OnMoveLeftPressed)),
                        out view._moveLeftWaiting
                    ),
                    BuildingParts.Pending(
                        view._moveRightButton = IconButton(Glyph.ChevronRight, nameof(view.OnMoveRightPressed)),
                        out view._moveRightWaiting
                    ),
                    BuildingParts.Pending(
                        Button("SCIENCE_REMOVE_FROM_QUEUE", nameof(view.OnRemoveFromQueuePressed)),
                        out view._moveRemoveFromQueueWaiting
                    )
                )
                .Gap(Theme.Gap)
                .At(Pivot.Left)
        );
}
