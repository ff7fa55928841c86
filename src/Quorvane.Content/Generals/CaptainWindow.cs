/*
 * Builds the captain window and wires its parts to CaptainPopup and to the tutorial. Captain puts
 * Side and Pages next to each other; Pages builds four tabs over stacked panels, of which Armory
 * and Statistics are made here. The builders share the popup as their state: each writes the nodes
 * it makes into the popup's fields. The callback at the end of Captain reads those fields back, so
 * Side and Pages must have run before it.
 */
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>
/// The captain window: the captain's card, training and actions on the left; on the right his armory, in which shells
/// are dragged between his ship and the base's stock, and his statistics.
/// </summary>
static class CaptainWindow
{
    /// <summary>
    /// The header's portrait, 96 wide, with its texts beside it, and the rows of buttons have to
    /// fit this width.
    /// </summary>
    const float SideWidth = 320;
    /// <summary>
    /// The stock keeps this height while the ship above it fills the rest, so a larger value here
    /// takes room from the ship.
    /// </summary>
    const float StockHeight = 208;
    /// <summary>
    /// Applies to the compact ship alone; the detailed one fills the width of the armory.
    /// </summary>
    const float SimpleShipWidth = 360;

    /// <summary>
    /// The content is a stack, so that the waiting mark for a change of name shares the place of
    /// both columns instead of taking room beside them. Side is evaluated before Pages, as C#
    /// evaluates arguments from left to right, so _hideOnNotControlledCap receives the two buttons
    /// first and the armory tab after them.
    /// </summary>
    [Template(PopUpController.MobileUIPath + CaptainPopup.PopupName)]
    static SceneObject Captain() =>
        Window<CaptainPopup>(
                view =>
                    SteppedTitle(
                        "CAPTAIN_TITLE",
                        out view._selectCapParent,
                        nameof(view.PrevButtonClicked),
                        nameof(view.NextButtonClicked),
                        "Captain"
                    ),
                WindowSize.Full,
                view => Stack(SideAndPages(Side(view), SideWidth, Pages(view)), view._changingNameWaiting = Waiting()),
                nameof(CaptainPopup.OnClosePressed)
            )
            .With<TOpenCloseHandlersContainer>(container =>
            {
                var view = container.SceneObject.Get<CaptainPopup>()!;
                // ArmoryTab must be the armory's index in the panel list set in Pages, which is 0.
                // The other three panels are given no TutorialOpenCloseHandler there, so a changed
                // order of tabs would break this lookup.
                container.Armory = view._tabButtons!._panels[CaptainPopup.ArmoryTab].Get<TutorialOpenCloseHandler>();
                // This is the handler on the detailed ship; the compact ship has none, so the
                // tutorial's ship follows the detailed view.
                container.Ship = view._shipViewArmoryTab!.SceneObject.Get<TutorialOpenCloseHandler>();
                container.General = view._mainCaptainView!.SceneObject.Get<TutorialOpenCloseHandler>();
            });

    /// <summary>
    /// Dismiss and rename go into _hideOnNotControlledCap, the same collection that later takes the
    /// armory tab, so the popup can hide all three together for a captain the player doesn't
    /// control. The send-away and shop buttons are kept in fields of their own, so each can be
    /// shown or hidden separately.
    /// </summary>
    static Node Side(CaptainPopup view) =>
        Column(
            view._mainCaptainView = Header().With<TutorialOpenCloseHandler>(),
            view._trainingView = TrainingWindows.Panel(),
            Filler(),
            // Two rows, so that the names of three buttons fit the column.
            Buttons(
                Button("CAPTAIN_DISMISS", nameof(view.OnFireCaptainClicked)).Into(view._hideOnNotControlledCap),
                Button("CAPTAIN_RENAME", nameof(view.OnEditNamePressed)).Into(view._hideOnNotControlledCap)
            ),
            Buttons(
                view._banishButtonParent = Button("CAPTAIN_SEND_AWAY", nameof(view.OnBanishAllyClick)),
                Button("CARD_SHOP", nameof(view.OnShopClick)).Into(out view._shopButton)
            )
        );

    /// <summary>
    /// Makes the four panels first and the tabs after them, because the tab control needs the scene
    /// objects of the finished panels.
    /// </summary>
    static Node Pages(CaptainPopup view)
    {
        // One list goes to all four Tab calls and then to the control as its active sprites, so
        // the marks must come in the same order as the panels.
        var marks = new List<SceneObject>();
        var armory = Armory(view).Fill().With<TutorialOpenCloseHandler>();
        var cards = CardParts.Dragging().Set(dragging => view._cardsDragging = dragging).Fill();
        var skills = SkillWindows.Panel().Set(panel => view._skillsView = panel).Fill();
        var statistics = Statistics(view).Fill();
        // Tabs and panels are matched by position: armory 0, cards 1, skills 2, statistics 3. A
        // new tab needs its Tab call, its place in the stack and its place in _panels at the same
        // index. The armory alone isn't hidden here, so it is the panel that stands open in the
        // template.
        var tabs = Column(
                TabStrip(
                    Tab("CAPTAIN_TAB_ARMORY", nameof(view.OnArmoryTabShown), marks).Into(view._hideOnNotControlledCap),
                    Tab("CAPTAIN_TAB_CARDS", nameof(view.OnCardsTabShown), marks),
                    Tab("CAPTAIN_TAB_SKILLS", nameof(view.OnSkillsTabShown), marks),
                    Tab("CAPTAIN_TAB_STATISTICS", nameof(view.OnStatisticsTabShown), marks)
                ),
                Stack(armory, cards.Hidden(), skills.Hidden(), statistics.Hidden()).Fill()
            )
            .Gap(Theme.Margin)
            .As<UITabControl>(control =>
            {
                control._panels = [armory.SceneObject, cards.SceneObject, skills.SceneObject, statistics.SceneObject];
                control._activeSprites = marks;
                control._resetPanelOnEnable = false;
            });
        // Stored for the callback in Captain, which finds the armory's handler through _tabButtons
        // and its _panels.
        view._tabButtons = tabs;
        return tabs;
    }

    /// <summary>
    /// The captain's ship in its detailed view, with the slots that shells are dragged to and from, or its simple one;
    /// a lot dropped anywhere on either is loaded.
    /// </summary>
    static Node Armory(CaptainPopup view) =>
        Column(
            view._captainView = View<CaptainView>(card =>
                    Stack(
                            view._shipViewArmoryTab = card._shipViewDetailed =
                                HangarParts
                                    .Ship(editable: true)
                                    .FillWidth()
                                    .FillHeight()
                                    .With<DragDropContainer>()
                                    .With<TutorialOpenCloseHandler>(),
                            card._shipViewSimple = HangarParts
                                .Compact(nameof(card.OnSwitchShipViewStyleClicked), takesDrops: true)
                                .Width(SimpleShipWidth)
                                .Centered()
                                .With<DragDropContainer>()
                                .Touchable()
                                // No slot shows here what the ship carries, so the tutorial asks the ship itself.
                                .With<TutorialControl>(control => control.Id = CaptainControlIds.LoadedSlot),
                            // The window has no line to spare, so the switch stands at the end of the tabs' line.
                            card._switchViewStyleButton = Checkbox(
                                    "CAPTAIN_SIMPLE_SHIP",
                                    nameof(card.OnSwitchShipViewStylePressed)
                                )
                                .At(Pivot.TopRight, 0, Theme.ControlHeight + Theme.Margin)
                        )
                        .Fill()
                        .With<DragDropContainer>(target => view._shipDropSurface = target)
                )
                .FillWidth()
                .FillHeight(),
            view._storageViewArmoryTab = StoragePanel
                .Stock(minibots: true)
                .Height(StockHeight)
                .FillWidth()
                .With<DragDropContainer>(target => view._storageDropSurface = target)
                .Touchable()
        );

    /// <summary>
    /// The assignment is itself the result: the panel is stored in the popup and returned as the
    /// node for Pages to place.
    /// </summary>
    static Node Statistics(CaptainPopup view) => view._statisticsView = CaptainStatistics.Panel();

    /// <summary>
    /// Uses the same CaptainView type as the cards of the HUD and the armory's ship, but fills a
    /// different set of its fields, so code in CaptainView can't count on all of them being set.
    /// The notes on hunger, few shells and the level cap and the line of free points start hidden,
    /// and the view shows them when they apply.
    /// </summary>
    static Node<CaptainView> Header() =>
        View<CaptainView>(card =>
            CardRow(
                card._fullHeight = Icon().Size(96),
                Column(
                        card._name = Heading(),
                        Stat("CAPTAIN_LEVEL", card._level = Value()),
                        card._exp = ProgressBar(),
                        card._expLabel = Small(),
                        card._levelCapNote = Small().Tint(Theme.Bad).Lines(3).FillWidth().Hidden(),
                        Row(card._asteroidIco = Icon().Size(24), card._asteroid = Text()).Gap(Theme.Gap),
                        Row(Icon(Glyph.Chip).Size(20).Tint(Hues.Electronics), card._consumptionPerHour = Text())
                            .Gap(Theme.Gap),
                        card._noMicrochipParent = Note("GENERAL_ISHUNGRY").Tint(Theme.Bad).Hidden(),
                        card._fewShellsParent = Note("CAPTAIN_FEW_SHELLS").Tint(Theme.Bad).Hidden(),
                        card._freeSkillpointsParent = Stat("HANGAR_FREE_SKILL_POINTS", card._freeSkillpoints = Value())
                            .Hidden()
                    )
                    .Gap(Theme.Gap)
                    .FillWidth()
            )
        );
}
