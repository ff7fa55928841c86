/*
 * Builds the pop-up that shows one relation in full, on the same DiplomacyRelationView class that
 * the board's cards use. Popup sets the other player at the left, the chosen base and the figures
 * at the right, and the actions underneath. Each builder stores its labels and blocks in the
 * view's fields, and the view fills them later. Parts that suit only some relations are put into
 * the groups _hostileOnly, _unionOnly and _warOnly, so one layout serves different kinds; hostile
 * and union blocks share a place in a Stack. Some parts also have a waiting overlay of their own,
 * kept in a separate field.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The relation window: one relation in full, its bases and figures, and what the player can do about it.</summary>
static class RelationWindow
{
    /// <summary>
    /// Applies to the hostile row, the longest one: five buttons of 168 take 840 of the window's
    /// 940, which leaves 100 for four gaps and the margins. Widening the buttons or adding a sixth
    /// needs a new sum. The union row has three buttons and leaves their width alone.
    /// </summary>
    const float ActionWidth = 168;
    /// <summary>
    /// The width is shared by the party column of 280, a gap of 24 and the details, which get at
    /// most 636 before the window's own margins are taken off.
    /// </summary>
    static readonly WindowSize Size = new(940, 664);

    /// <summary>
    /// The attribute ties this builder to the path of the pop-up. Attribute arguments must be
    /// compile-time constants, so both parts of the path have to stay const.
    /// </summary>
    [Template(PopUpController.MobileUIPath + DiplomacyRelationView.PopupName)]
    static SceneObject Popup() =>
        Window<DiplomacyRelationView>(
            view => Row(view._relationTypeLabel = Title().FillWidth(), Expiration(view)),
            Size,
            view =>
            {
                // RelationCards builds the same view class and leaves this flag alone, so it is
                // what tells the view that it is the full window. The window also fills fields
                // that a card lacks, such as the base list and the loot.
                view._isWindow = true;
                // Only the upper row fills the height, so the actions stay at the bottom however
                // little the details hold.
                return Column(
                        Row(Party(view).Width(280).FillHeight(), Details(view).Fill()).Gap(24).Fill(),
                        Actions(view)
                    )
                    .Gap(Theme.Margin);
            },
            nameof(DiplomacyRelationView.OnClosePressed)
        );

    /// <summary>
    /// These are the same two fields that the header of a card fills, so the view can drive both
    /// layouts alike. Hiding the parent takes the caption and the info button away with the time.
    /// The fixed width of the label keeps the info button from moving as the time changes.
    /// </summary>
    static Node Expiration(DiplomacyRelationView view) =>
        view._expirationParent = Row(
                Icon(Glyph.TimerSandComplete).Size(20).Tint(Theme.Action),
                Muted("RELATION_ENDS_IN"),
                view._expirationLabel = Value().Width(120),
                IconButton(Glyph.InformationOutline, nameof(view.OnExpirationInfoPressed), Emphasis.Quiet)
            )
            .Gap(6)
            .Width(360)
            .Hidden();

    /// <summary>The parts of one kind of relation close up, so that another's don't leave holes.</summary>
    static Node Party(DiplomacyRelationView view) =>
        Column(
                Column(
                        view._playerInfo = View<AvatarView>(avatar =>
                            Column(
                                    Stack(
                                            avatar._avatarTexture = Picture().Size(112),
                                            Sprite(Chrome.Frame).Size(118).Tint(Theme.Accent)
                                        )
                                        .Size(118),
                                    avatar._usernameLabel = Title().Centered()
                                )
                                .Gap(8)
                                .Align(Pivot.Center)
                        ),
                        view._totalSpiesParent = Stat("RELATION_YOUR_SPIES", view._totalSpies = Value()),
                        view._unionNotBreakingParent = Signed(
                                Glyph.Handshake,
                                Theme.Good,
                                Note("RELATION_UNION_IN_FORCE")
                            )
                            .Hidden(),
                        view._unionBreakingParent = Column(
                                Signed(Glyph.LinkVariantOff, Theme.Bad, Note("RELATION_UNION_BREAKING")),
                                Stat("RELATION_UNION_ENDS_IN", view._unionBreakingRemainingTime = Value())
                            )
                            .Hidden()
                    )
                    .Gap(12)
                    .Packed()
                    .FillWidth(),
                Filler(),
                view._counterEspionageButtonParent = Button(
                        Glyph.ShieldSearch,
                        "DIPLOMACY_COUNTER_ESPIONAGE",
                        nameof(view.OnCounterEspionagePressed)
                    )
                    .FillWidth()
                    .Hidden(),
                Stack(
                        Button(Glyph.Eye, "DIPLOMACY_INSPECT", nameof(view.InspectBasePressed), Emphasis.Primary)
                            .FillWidth(),
                        view._inspectWaiting = Waiting(0.5f)
                    )
                    .FillWidth()
            )
            .Gap(12);

    /// <summary>
    /// The figures under the drop-down describe the one base chosen in it. Five of the seven are
    /// registered in _warOnly one by one, not as a block: with that group off, the left column
    /// keeps the starbase level and the right one the cannons. The sabotage line has its own field
    /// and starts hidden, apart from the groups. Fights and Union end the column in one stack, so
    /// they must not be shown together.
    /// </summary>
    static Node Details(DiplomacyRelationView view) =>
        Column(
                Heading("RELATION_BASE"),
                Rule(),
                Row(
                    Text("RELATION_ASTEROID").FillWidth(),
                    view._asteroidSelectionCombobox = IconDropDown(nameof(view.OnBaseSelectionChanged), 300)
                ),
                Figures(
                    [
                        Stat("RELATION_STARBASE_LEVEL", view._starbaseLvl = Value()),
                        Stat("RELATION_ACCESS_LEVEL", view._accessLevel = Value()).Into(view._warOnly),
                        Stat("RELATION_BANISH_ATTEMPTS", view._counterEspionagesOnAster = Value()).Into(view._warOnly),
                        Stat("RELATION_ENEMY_SPIES_KILLED", view._killedEnemySpiesOnAster = Value())
                            .Into(view._warOnly),
                    ],
                    [
                        Stat("RELATION_CANNONS", view._cannonsCount = Value()),
                        Stat("RELATION_SPIES_HERE", view._spiesCountOnAster = Value()).Into(view._warOnly),
                        Stat("RELATION_SPIES_LOST_HERE", view._killedMySpiesOnAster = Value()).Into(view._warOnly),
                    ]
                ),
                view._currSabotageParent = Row(
                        Icon(Glyph.Bomb).Size(20).Tint(Theme.Bad),
                        view._currSabotageDescription = Text().FillWidth()
                    )
                    .Gap(8)
                    .Hidden(),
                Space(4),
                Stack(Fights(view), Union(view)).FillWidth()
            )
            .Gap(8)
            .Packed();

    /// <summary>
    /// The two columns are built separately, so a pair such as wins and defeats lines up only
    /// because both have the same position in their arrays. A figure added to one side needs a
    /// partner on the other, or the pairs below it shift. The heading and the rule belong to the
    /// block that goes into _hostileOnly, so switching the group off leaves no empty title behind.
    /// </summary>
    static Node Fights(DiplomacyRelationView view) =>
        Column(
                Heading("RELATION_FIGHTS"),
                Rule(),
                Figures(
                    [
                        Stat("RELATION_YOUR_ATTACKS", view._myAttackCount = Value()),
                        Stat("RELATION_WINS", view._wins = Value()),
                        Stat("RELATION_LOOT", view._loot = Value()),
                        Stat("RELATION_THEIR_SPIES", view._enemySpies = Value()),
                        Stat("RELATION_YOUR_SPIES_LOST", view._mySpiesLost = Value()),
                    ],
                    [
                        Stat("RELATION_THEIR_ATTACKS", view._enemyAttackCount = Value()),
                        Stat("RELATION_DEFEATS", view._defeats = Value()),
                        Stat("RELATION_LOST_LOOT", view._lostLoot = Value()),
                        Stat("RELATION_THEIR_SPIES_LOST", view._enemySpiesLost = Value()),
                        Stat("RELATION_YOUR_SPIES_THERE", view._mySpiesOnEnemyBase = Value()),
                    ]
                )
            )
            .Gap(8)
            .FillWidth()
            .Into(view._hostileOnly);

    /// <summary>
    /// The figures come in two sets so that the waiting overlay covers only the second: conveyors,
    /// generals, upgrades and incoming attacks on the ally's side. The six above stay readable
    /// meanwhile. As in Fights, the whole column goes into its group, here _unionOnly, and takes
    /// the ally hunts with it.
    /// </summary>
    static Node Union(DiplomacyRelationView view) =>
        Column(
                Heading("RELATION_UNION"),
                Rule(),
                Figures(
                    [
                        Stat("RELATION_SPIES_ON_ALLY", view._enemySpiesOnAlly = Value()),
                        Stat("RELATION_SUPPORTS_FOR_YOU", view._supportsForMe = Value()),
                        Stat("RELATION_COUNTER_ESPIONAGES_FOR_YOU", view._counterEspionagesForMe = Value()),
                    ],
                    [
                        Stat("RELATION_JOINT_ATTACKS", view._allyAttacks = Value()),
                        Stat("RELATION_SUPPORTS_FOR_ALLY", view._supportsForAlly = Value()),
                        Stat("RELATION_COUNTER_ESPIONAGES_FOR_ALLY", view._counterEspionagesForAlly = Value()),
                    ]
                ),
                Stack(
                        Figures(
                            [
                                Stat("RELATION_ALLY_CONVEYORS", view._unionAsterLaunchedConveyors = Value()),
                                Stat("RELATION_ALLY_GENERALS", view._unionAsterCapsCount = Value()),
                            ],
                            [
                                Stat("RELATION_ALLY_UPGRADES", view._unionAsterBuildingUpgrades = Value()),
                                Stat("RELATION_ALLY_INCOMING_ATTACKS", view._unionIncomingAttacksCount = Value()),
                            ]
                        ),
                        view._unionBasesWaiting = Waiting(0.6f)
                    )
                    .FillWidth(),
                Space(4),
                AllyHunts(view)
            )
            .Gap(8)
            .Packed()
            .FillWidth()
            .Into(view._unionOnly);

    /// <summary>
    /// Only the height is fixed, at 1; the width is left to the layout box through Widens, so the
    /// same line fits under headings in columns of different widths.
    /// </summary>
    static Node Rule() => Sprite(Chrome.Rule).Tint(Theme.Edge).Height(1).Change(box => box.Widens = true);

    /// <summary>Two columns of figures with a clear gutter, so that each value reads with its own name.</summary>
    static Node Figures(Node[] left, Node[] right) =>
        Row(
                Column(left).Gap(4).Packed().FillWidth().At(Pivot.Top),
                Column(right).Gap(4).Packed().FillWidth().At(Pivot.Top)
            )
            .Gap(48);

    /// <summary>The player's spies on their way to hunt enemy spies on the ally's bases, or back from there.</summary>
    static Node AllyHunts(DiplomacyRelationView view)
    {
        // This one row is the pattern for the hunts in the list, so it holds no data of its own.
        // It is built first because the list below needs it twice.
        var row = View<UnionCounterEspionageInProgressObserver>(hunt =>
        {
            // The list below uses the same event name, and the bound paths in this row begin with
            // the same dot. Check them together when one changes.
            hunt.EventName = ".";
            // The row is filled in two ways. The base name and the number of spies are bound by
            // path and paired with a text key, while the time left and the call-back button go
            // into fields of the observer, which can then update them itself. The time has a fixed
            // width of 104, so the button beside it stays put as the digits change.
            return CardRow(
                Icon(Glyph.ShieldSearch).Size(28).Tint(RelationCards.UnionHue),
                Column(
                        Value().Bound(".destination.destinationBase.name", "RELATION_ALLY_HUNT_TO"),
                        Muted().Bound(".spies", "RELATION_ALLY_HUNT_SPIES")
                    )
                    .Gap(2)
                    .FillWidth(),
                Row(Icon(Glyph.TimerSand).Size(18).Tint(Theme.Muted), hunt._timeLeft = Value().Width(104)).Gap(4),
                hunt._rejectButton = Button("RELATION_ALLY_HUNT_CALL_BACK", nameof(hunt.OnRejectPressed))
            );
        });
        // The row is passed to Rows and also set as the item template; both must be the same node,
        // or the list would work from a template that isn't its own child. Inside the lambda, list
        // means the DataListObserverBehaviour and not the node being declared.
        var list = Rows(row)
            .Gap(Theme.Gap)
            .As<DataListObserverBehaviour>(list => (list.EventName, list._itemTemplate) = (".", row));
        // The local goes to two places: the view keeps it here, and the column below puts it on
        // screen.
        view._allyCounterEspionages = list;
        // The tip for an empty list starts hidden and stands next to the list, not inside it, so
        // it can be shown without touching the rows. The caption above stays in both cases.
        return Column(
                Text("RELATION_ALLY_HUNTS"),
                list,
                view._noAllyCounterEspionagesTip = Note("RELATION_NO_ALLY_HUNTS").FillWidth().Hidden()
            )
            .Gap(6)
            .Packed()
            .FillWidth();
    }

    /// <summary>
    /// The hostile and the union row share one place, and the view shows the one that fits. Inside
    /// the hostile row, sabotage and evacuation are also in _warOnly, so without a war three
    /// buttons remain: attack, spies and the offer of a union. For evacuation the whole stack is
    /// registered, so its waiting overlay leaves with the button. Counter-espionage stands here
    /// only for a union; for other relations its button is in Party, with the same handler but a
    /// different field.
    /// </summary>
    static Node Actions(DiplomacyRelationView view) =>
        Row(
                Stack(
                    Row(
                            Button(Glyph.Sword, "DIPLOMACY_ATTACK", nameof(view.OnAttackPressed)).Width(ActionWidth),
                            Button(Glyph.Incognito, "DIPLOMACY_SEND_SPIES", nameof(view.OnSendSpiesPressed))
                                .Width(ActionWidth),
                            Button(Glyph.Bomb, "DIPLOMACY_SABOTAGE", nameof(view.OnSabotagePressed))
                                .Width(ActionWidth)
                                .Into(view._warOnly),
                            Stack(
                                    Button(Glyph.ExitRun, "DIPLOMACY_EVACUATE", nameof(view.OnEvacuationPressed))
                                        .Width(ActionWidth),
                                    view._evacuationWaiting = Waiting(0.5f)
                                )
                                .Into(view._warOnly),
                            Stack(
                                Button(Glyph.Handshake, "DIPLOMACY_PROPOSE_UNION", nameof(view.OnUnionOfferPressed))
                                    .Width(ActionWidth),
                                view._unionOfferResponseWaiting = Waiting(0.5f)
                            )
                        )
                        .Gap(Theme.Gap)
                        .Packed()
                        .Into(view._hostileOnly),
                    Row(
                            view._unionCounterEspionageButtonParent = Button(
                                Glyph.ShieldSearch,
                                "DIPLOMACY_COUNTER_ESPIONAGE",
                                nameof(view.OnCounterEspionagePressed)
                            ),
                            Button(Glyph.AccountStar, "DIPLOMACY_SEND_SUPPORT", nameof(view.OnSupportPressed)),
                            Stack(
                                Button(
                                    Glyph.LinkVariantOff,
                                    "DIPLOMACY_BREAK_UNION",
                                    nameof(view.OnBreakUnionPressed),
                                    Emphasis.Danger
                                ),
                                view._breakUnionWaiting = Waiting(0.5f)
                            )
                        )
                        .Gap(Theme.Gap)
                        .Packed()
                        .Into(view._unionOnly)
                ),
                Spacer()
            )
            .Gap(Theme.Gap);
}
