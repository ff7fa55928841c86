/*
 * Builds the node trees for a captain's skills: Panel makes the tab with its three trees, and Info
 * makes the window about one skill. Each builder stores the nodes it creates in fields of its view
 * class and names that view's methods as press handlers, so layout and starting visibility are set
 * here while the views answer the presses. Panel calls Tree once per page, Tree calls Skill for
 * its cards, and Info places PremiumShip in its footer beside the learn button. Info is called by
 * none of the other methods here; its Template attribute ties it to a path joined from two
 * compile-time constants.
 */
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>A captain's skill trees in his window, and the window about one skill in which it is learned.</summary>
static class SkillWindows
{
    /// <summary>
    /// The icon stack of a card is 76 wide and its padding 6 on each side, 88 together, so this
    /// width leaves 28 more for the title, which may take two lines. Both layouts of a tree change
    /// with it, since their cards come from Skill.
    /// </summary>
    const float SkillWidth = 116;

    /// <summary>The skills tab: free points and the reset above the three trees, one at a time.</summary>
    public static Node<CaptainSkillsView> Panel() =>
        View<CaptainSkillsView>(view =>
        {
            // One list goes to all three Tab calls and then to the tab control as _activeSprites.
            // Nothing in this method adds to it directly, so the tabs and the control must keep
            // sharing this same instance.
            var marks = new List<SceneObject>();
            // Each Tree call sets one field of the view through its out argument before it
            // returns. The local keeps the page's node because it is needed twice below: as a
            // child of the stack and as an entry of _panels.
            var weapon = Tree(out view._weaponSkills).Fill();
            var leadership = Tree(out view._leadershipSkills).Fill();
            var piloting = Tree(out view._pilotingSkills).Fill();
            // This null only lends its type to nameof. The compiler turns
            // nameof(availability.OnWeaponTabClick) into the text "OnWeaponTabClick", so the
            // variable is not dereferenced at run time; the component itself is the one handed to
            // the With callback below.
            var availability = default(SkillTabsAvailability)!;
            var pages = Column(
                    TabStrip(
                        Tab("SKILLS_TREE_WEAPON", nameof(availability.OnWeaponTabClick), marks),
                        Tab("SKILLS_TREE_LEADERSHIP", nameof(availability.OnLeadershipTabClick), marks),
                        Tab("SKILLS_TREE_PILOT", nameof(availability.OnPilotTabClick), marks)
                    ),
                    Stack(weapon, leadership.Hidden(), piloting.Hidden()).Fill()
                )
                .Gap(Theme.Gap)
                .Fill()
                .As<UITabControl>(control =>
                {
                    // The order weapon, leadership, piloting repeats that of the tabs in the
                    // strip. The list carries no key, only positions, so a page that is added or
                    // moved has to change in both places. The weapon page is the one that starts
                    // without Hidden, which matches the first tab.
                    control._panels = [weapon.SceneObject, leadership.SceneObject, piloting.SceneObject];
                    control._activeSprites = marks;
                    control._resetPanelOnEnable = false;
                })
                .With<SkillTabsAvailability>(tabs =>
                {
                    view._tabs = tabs;
                    // The tab control is looked up on this component's own scene object, so the
                    // As<UITabControl> step has to stay in the same chain, ahead of this one. The
                    // ! only silences the compiler: a failed lookup would leave _tabs null with no
                    // error at this point.
                    tabs._tabs = tabs.SceneObject.Get<UITabControl>()!;
                });
            // The pages are already made here, so the three tree fields are set before the header
            // is built. The reset button has a row of its own in _actionButtonsParent, which lets
            // the view reach it apart from the free points.
            return Column(
                Row(
                        Stat("HANGAR_FREE_SKILL_POINTS", view._freeSkillPoints = Value()).Width(280),
                        Spacer(),
                        view._actionButtonsParent = Row(
                            Button("CAPTAIN_RESET_SKILLS", nameof(view.OnResetSkillsClicked))
                        )
                    )
                    .Gap(Theme.Margin),
                pages
            );
        });

    /// <summary>
    /// Two layouts share one stack: a scrolling grid, and a row that pages with previous and next
    /// buttons and starts hidden. The view gets both parents and both grids, so it can fill and
    /// show either. Skill runs once per layout, giving each grid its own card, and only the first
    /// is kept as _skillViewTemplate. The closing Into hands the finished view to the caller, which
    /// Panel relies on to fill its fields.
    /// </summary>
    static Node<SkillTreeView> Tree(out SkillTreeView tree) =>
        View<SkillTreeView>(view =>
                Column(
                    Stat("SKILLS_SPENT_POINTS", view._spentSkills = Value()).Width(280),
                    Stack(
                            view._notScrolledParent = Scroll(
                                view._skillsGrid = Tiles(view._skillViewTemplate = Skill())
                            ),
                            view._scrolledParent = Row(
                                    view._prevButton = IconButton(Glyph.ChevronLeft, nameof(view.OnPrevPressed)),
                                    view._skillsGridScrolled = Tiles(Skill()).FillWidth(),
                                    view._nextButton = IconButton(Glyph.ChevronRight, nameof(view.OnNextPressed))
                                )
                                .Gap(Theme.Gap)
                                .Hidden()
                        )
                        .Fill()
                )
            )
            .Into(out tree);

    /// <summary>
    /// The lock cover is 72 wide over a 64 icon, so it reaches 4 past the picture on each side. The
    /// plus, check and crown marks share the top right corner at the same size and would overlap if
    /// shown together; like the cover they start hidden, and the view holds a field for each. The
    /// level badge keeps the bottom right corner free of them. The card is made clickable without
    /// naming a handler here.
    /// </summary>
    static Node<SkillView> Skill() =>
        View<SkillView>(skill =>
                Card(
                        Stack(
                                skill._ico = Icon().Size(64),
                                skill._notAccessibleParent = Stack(
                                        Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0.6f)).Size(72),
                                        Icon(Glyph.Lock).Size(24).Tint(Theme.Muted)
                                    )
                                    .Hidden(),
                                skill._accessibleParent = Icon(Glyph.PlusCircleOutline)
                                    .Size(20)
                                    .Tint(Theme.Good)
                                    .At(Pivot.TopRight)
                                    .Hidden(),
                                skill._completedParent = Icon(Glyph.CheckCircle)
                                    .Size(20)
                                    .Tint(Theme.Accent)
                                    .At(Pivot.TopRight)
                                    .Hidden(),
                                skill._premiumParent = Icon(Glyph.Crown)
                                    .Size(20)
                                    .Tint(Theme.Action)
                                    .At(Pivot.TopRight)
                                    .Hidden(),
                                Badge(skill._level = Small(), Theme.Accent).At(Pivot.BottomRight)
                            )
                            .Size(76),
                        skill._title = Note().Lines(2).Align(Pivot.Center)
                    )
                    .Gap(2)
                    .Pad(6)
                    .Centered()
                    .Width(SkillWidth)
            )
            .Clickable();

    /// <summary>A skill's window, standing over the captain window that it tells of, which stays in sight under it.</summary>
    [Template(PopUpController.MobileUIPath + SkillInfoView.PopupName)]
    static SceneObject Info() =>
        Window<SkillInfoView>(
                view => view._title = Title().FillWidth(),
                WindowSize.Tall,
                view =>
                    Stack(
                        Column(
                            CardRow(
                                view._icon = Icon().Size(88),
                                Column(
                                        Stat("SKILL_LEVEL", view._currLevelAndTotal = Value()),
                                        view._description = Note().Lines(4)
                                    )
                                    .Gap(Theme.Gap)
                                    .FillWidth()
                            ),
                            Section(
                                "SKILL_CURRENT_LEVEL",
                                Row(Muted("SKILL_LEVEL"), view._currLevel = Value()).Gap(Theme.Gap),
                                view._currLevelBuffs = Note().Lines(3)
                            ),
                            view._nextLevelTitle = Section(
                                "SKILL_NEXT_LEVEL",
                                Row(Muted("SKILL_LEVEL"), view._nextLevel = Value()).Gap(Theme.Gap),
                                view._nextLevelBuffs = Note().Lines(3)
                            ),
                            view._requiredBackground = Stack(view._requiredSkill = Note().Lines(2)).FillWidth(),
                            Filler(),
                            view._footer = Row(
                                    view._requiredPointsParent = Stat(
                                            "SKILL_REQUIRED_POINTS",
                                            view._requiredPoints = Value()
                                        )
                                        .FillWidth(),
                                    view._zoomButton = IconButton(Glyph.MagnifyPlus, nameof(view.ShowZoomedShipPopup))
                                        .Tooltip("SKILL_SHOW_SHIP"),
                                    view._buyPremiumButton = PremiumShip(),
                                    Button("SKILL_LEARN", nameof(view.OnLearnPressed), Emphasis.Primary)
                                        .Set(button => view._learnButton = button)
                                        .Into(view._hideOnNotOwnCap)
                                )
                                .Gap(Theme.Margin)
                        ),
                        view._learnWaiting = Waiting()
                    ),
                nameof(SkillInfoView.OnClosePressed)
            )
            .Overlay();

    /// <summary>The purchase of the skill's premium ship, or its crown once the general owns it.</summary>
    static Node<BuyPremiumShipButton> PremiumShip() =>
        View<BuyPremiumShipButton>(button =>
            Row(
                    button._ownedParent = Icon(Glyph.Crown)
                        .Size(24)
                        .Tint(Theme.Action)
                        .Tooltip("HANGAR_PREMIUM_SHIP_OWNED")
                        .Hidden(),
                    button._button = Button("HANGAR_BUY_PREMIUM_SHIP", nameof(BuyPremiumShipButton.OnClick))
                )
                .Gap(Theme.Gap)
        );
}
