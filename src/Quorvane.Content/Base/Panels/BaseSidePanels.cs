/*
 * Builds the three panels as trees of nodes, each wrapped in the view that drives it. While a tree
 * is built, its nodes are stored in the view's fields, and buttons name the view's methods as
 * their handlers, so layout stays here and behaviour in the views. Slot and AsteroidIcon are
 * shared pieces: the first serves both the construction line and its queue, the second both the
 * chosen asteroid and the template for the others. Anything marked hidden here starts out of sight
 * and waits for its view.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The panels that stand on the base scene itself: construction, the choice of asteroid and a visit's report.</summary>
static class BaseSidePanels
{
    /// <summary>
    /// The slot's contents are measured from this: padding of 2 on each side leaves 52, which holds
    /// the icon of 50 and the progress bar of 48.
    /// </summary>
    const float SlotSide = 56;
    /// <summary>
    /// Width of the asteroid column only; the visit panel sets its own.
    /// </summary>
    const float PanelWidth = 254;

    /// <summary>
    /// Slots are numbered straight through both groups: 1 to 3 are under construction, and Range(4,
    /// 3) gives 4, 5 and 6 for the queue. Each goes into the view's list for its group as the row
    /// reads the sequence, so the order in the list follows the index. Change the count of the
    /// first group and the start of the second must move with it. The whole panel depends on full
    /// control of the base.
    /// </summary>
    public static Node Construction() =>
        View<ConstructionPanelView>(view =>
                Panel(
                        Row(
                            Column(
                                    Small("CONSTRUCTION_LINE_TITLE").Tint(Theme.Muted),
                                    Row(
                                            Enumerable
                                                .Range(1, 3)
                                                .Select(index => Slot(index).Into(view._constructionPlaceholders))
                                        )
                                        .Gap(4)
                                )
                                .Gap(2),
                            Separator(),
                            Column(
                                    Small("CONSTRUCTION_QUEUE_TITLE").Tint(Theme.Muted),
                                    Row(Enumerable.Range(4, 3).Select(index => QueueSlot(view, index))).Gap(4)
                                )
                                .Gap(2)
                        )
                    )
                    .Pad(10, 6, 10, 10)
            )
            .With<HideOnNotEnoughAccessLevel>(hider => hider.RequiredAccessLevel = ObtainedAccessLevel.FULL_CONTROLL);

    /// <summary>
    /// The chosen asteroid stays in view while the list below it starts hidden. The tween starts
    /// disabled too, and when run stretches the list from almost no height to full size; its origin
    /// at the top makes it unfold downwards. The tween sits on the inner column, so its receiver
    /// has to be named as the view's own object, where the finishing handler lives. The row in the
    /// table is a template and alone is clickable as a whole; the chosen one relies on the arrow
    /// beside it and the avatar.
    /// </summary>
    public static Node AsteroidSelection() =>
        View<AsteroidSelectionPanelView>(view =>
                Column(
                        Panel(
                                Row(
                                        Stack(
                                                view._selectedAsteroidView = AsteroidIcon(Row).FillWidth(),
                                                // The owner of the asteroid, pinned to the corner of its picture: beside
                                                // it he would take the name's room even while hidden.
                                                view._avatar = View<AvatarView>(avatar =>
                                                        Stack(
                                                                Icon(Glyph.Account).Size(20).Tint(Theme.Muted),
                                                                avatar._avatarTexture = Picture().Size(26),
                                                                Sprite(Chrome.Frame).Size(30).Tint(Theme.Accent)
                                                            )
                                                            .Size(30)
                                                    )
                                                    .At(Pivot.BottomLeft, 14, 4)
                                                    .Clickable()
                                                    .Hidden()
                                            )
                                            .FillWidth(),
                                        IconButton(
                                                Glyph.ChevronDown,
                                                nameof(view.OnShowHideSwitchPressed),
                                                Emphasis.Quiet
                                            )
                                            .Named("Other asteroids")
                                    )
                                    .Gap(0)
                            )
                            .Pad(8, 8, 4, 8),
                        view._scaledPanel = Column(
                                view._asteroidsIconsTable = Rows(
                                    view._asteroidIconTemplate = AsteroidIcon(CardRow).Clickable()
                                ),
                                view._moreAsteroidsTip = Card(Note("GAME_ASTEROIDS_PANEL_EMPTY_DESCRIPTION").Lines(4))
                            )
                            .Packed()
                            .Origin(Pivot.Top)
                            .Hidden()
                            .As<ScaleTween>(tween =>
                                (tween.From, tween.To, tween.Duration, tween.Enabled, tween.Receiver, tween.Handler) = (
                                    new Vector3(1, 0.01f, 1),
                                    Vector3.One,
                                    0.15f,
                                    false,
                                    view.SceneObject,
                                    nameof(view.OnShowingAnimationFinished)
                                )
                            )
                    )
                    .Gap(4)
                    .Width(PanelWidth)
            )
            // On the mobile layout the other asteroids open in the chooser, where each carries its starbase's switch.
            .Set(view => view._useSelectionPopup = AppGlobalVariables.MobileUI);

    /// <summary>
    /// Starts hidden until the view shows it. The field for one's own base gets an empty space, so
    /// the view has an object there although nothing is drawn. The enemy's and the ally's buttons
    /// are stacked in one place and would overlap if both were shown, so the view has to choose
    /// between them. Each set has an outer parent and an inner one for the buttons, which can be
    /// switched apart.
    /// </summary>
    public static Node Visit() =>
        View<RobbedResourcesView>(view =>
            Stack(
                view._ownBaseParent = Space(1),
                view._parent = Panel(
                        view._baseTitle = Heading(),
                        view._accessLevelParent = Stat("VISIT_ACCESS_LEVEL", view._accessLevel = Value()),
                        Row(
                            Column(view._spyReportState = Muted(), view._remainingTimeToUpdate = Small()).Gap(0),
                            view._refreshButton = IconButton(Glyph.Refresh, nameof(view.OnUpdatePressed))
                        ),
                        view._robbedResourcesParent = Loot(view),
                        Stack(
                            view._enemyParent = Stack(
                                view._espionageButtonsParent = Grid(
                                    2,
                                    Action("VISIT_ADD_SPIES", nameof(view.OnAddSpiesButtonClick)),
                                    Action("VISIT_EVACUATE", nameof(view.OnEvacuateButtonClick)),
                                    Action("VISIT_SABOTAGE", nameof(view.OnSabotageButtonClick)),
                                    Action("VISIT_ATTACK", nameof(view.OnAttackBaseClick), Emphasis.Danger)
                                )
                            ),
                            view._allyParent = Stack(
                                view._unionButtonsParent = Column(
                                    Action("VISIT_SUPPORT", nameof(view.OnSupportButtonClick)),
                                    Action("ASTEROID_COUNTER_ESPIONAGE", nameof(view.OnCounterEspionageButtonClick))
                                )
                            )
                        ),
                        Row(
                            view._sendMessageParent = IconButton(Glyph.Email, nameof(view.OnMessageButtonClick)),
                            Action("VISIT_LEAVE", nameof(view.OnLeaveBaseClick), Emphasis.Primary)
                        )
                    )
                    .Width(296)
                    .Hidden()
            )
        );

    /// <summary>
    /// Fills the width, so buttons that share a grid or a column come out equally wide whatever the
    /// length of their texts.
    /// </summary>
    static Node Action(string key, string handler, Emphasis emphasis = default) =>
        Button(key, handler, emphasis).FillWidth();

    /// <summary>
    /// The upper grid holds fixed amounts, the lower stack the list of other loot. Shells are
    /// counted as a category, which Amount cannot take, so their cell is written out with the same
    /// label width of 52 to stay in line. Tritium and deuterium also keep their whole cell in a
    /// field, so that icon and number can be switched together. Below, the note about unknown loot
    /// and the list share one place, so only one of them should show at a time.
    /// </summary>
    static Node Loot(RobbedResourcesView view) =>
        Section(
            "VISIT_LOOT",
            Grid(
                3,
                Amount(EntityType.Minerals, out view._minerals),
                Amount(EntityType.Microchip, out view._microchips),
                Amount(EntityType.Minibot, out view._minibots),
                Cost(
                    Icon(AtlasManager.GetEntityCategoryPicName(EntityCategory.Shell)),
                    Small().Width(52).Into(out view._shells)
                ),
                view._tritiumParent = Amount(EntityType.Tritium, out view._tritium),
                view._deuteriumParent = Amount(EntityType.Deuterium, out view._deuterium)
            ),
            Stack(
                view._resourcesToRobNoAccessParent = Note("VISIT_LOOT_UNKNOWN").Lines(3),
                view._resourcesToRobView = View<EntityContainerView>(bag =>
                        Stack(
                            Scroll(bag._countablesGrid = Tiles(bag._itemTemplate = LootTile())),
                            bag._emptyParent = Note("VISIT_LOOT_NOTHING").Lines(2).At(Pivot.Top).Hidden()
                        )
                    )
                    .Height(104)
            )
        );

    /// <summary>
    /// Serves as the item template of the loot list, so it is made once here and its look applies
    /// to the items made from it. It returns the typed node because the list's field needs the
    /// item's view and not just a plain node.
    /// </summary>
    static Node<EntityContainerItemView> LootTile() =>
        View<EntityContainerItemView>(item =>
                Card(item._ico = Icon().Size(32).At(Pivot.Center), item._name = Small().Centered())
                    .Gap(0)
                    .Pad(2)
                    .Width(58)
            )
            .Clickable();

    /// <summary>
    /// The label is handed out during the call, so a view's field is already set when the finished
    /// cell is returned.
    /// </summary>
    static Node Amount(EntityType entity, out LabelWidget label) =>
        Cost(BuildingPanels.IconOf(entity), Small().Width(52).Into(out label));

    /// <summary>
    /// The caller chooses the frame by passing a layout method: Row for the chosen asteroid, which
    /// already stands in a panel, and CardRow for the entries of the list, which need a card of
    /// their own. The contents and the location setting below are the same for both, so a change
    /// here shows in the two places at once.
    /// </summary>
    static Node<AsteroidIconView> AsteroidIcon(Func<IEnumerable<Node?>, Node> frame) =>
        View<AsteroidIconView>(view =>
                frame([
                    view._asteroidIcon = Icon().Size(44),
                    Column(
                            view._asteroidName = Value().Lines(1),
                            view._labelLifeTime = Muted(),
                            view._asteroidLocation = Small().Tint(Theme.Muted)
                        )
                        .Gap(0)
                        .Packed(),
                ])
            )
            // Away from home the asteroids lie far apart, so each says where it is on the base's screens too.
            .Set(view => view._showLocationOnAnyScene = true);

    /// <summary>A queued building can be dragged onto another; the one-cell table puts its slot back afterwards.</summary>
    static Node QueueSlot(ConstructionPanelView view, int index) =>
        Row(
                Slot(index)
                    .Into(view._queuePlaceholders)
                    .With<DragDropSurface>()
                    .With<DragDropItem>(item => item._onDragShift = new Vector3(0, 0, -50))
            )
            .Packed();

    /// <summary>
    /// Makes the slot for either group; QueueSlot adds the dragging. The marks for pause, missing
    /// energy and missing workers sit at different edges, so several can be read at once, with the
    /// progress bar along the bottom. The index is set on the view and repeated in the object's
    /// name, such as "Slot 4". All slots carry the same tutorial id, 200, so that id alone does not
    /// tell one slot from another.
    /// </summary>
    static Node<BuildingInConstructionPanel> Slot(int index) =>
        View<BuildingInConstructionPanel>(slot =>
                Stack(
                        slot._buildingIco = Icon().Size(SlotSide - 6),
                        slot.ClosedByScienceTip = Icon(Glyph.Lock).Size(22).Tint(Theme.Edge),
                        slot._plusIco = Icon(Glyph.Plus).Tint(Theme.Action),
                        slot._pausedIco = Icon(Glyph.PauseCircle).Size(18).Tint(Theme.Action).At(Pivot.TopRight),
                        slot._notEnoughEnergyIco = Icon(Glyph.FlashAlert).Size(18).Tint(Theme.Bad).At(Pivot.TopLeft),
                        slot._notEnoughWorkerIco = Icon(Glyph.AccountAlert).Size(18).Tint(Theme.Bad).At(Pivot.Left),
                        slot._progressSlider = ProgressBar(Theme.Action).Size(SlotSide - 8, 6).At(Pivot.Bottom)
                    )
                    .Size(SlotSide)
                    .Pad(2)
                    .Backed(Chrome.Card)
            )
            .Set(slot => slot.Index = index)
            .Named($"Slot {index}")
            .Clickable()
            .With<WidgetListener>()
            .With<TutorialButtonControl>(control => control.Id = BaseControlIds.ConstructionSlot);
}
