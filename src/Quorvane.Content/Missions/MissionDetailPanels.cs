/*
 * Builds the panels that show how a mission turned out, each a view component with its own layout.
 * All makes them in display order and stores each in the matching field of the details; its list
 * is built at once, so the fields are set when it returns and reading the list again makes nothing
 * new. Inside a panel, widgets reach the view by assignment or through Into, which stores a node
 * and passes it on so that the chain can continue. Lines that may be absent are wrapped in a
 * parent stored in a field of its own, so the view can hide a label, its icon and its value
 * together.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>
/// The result panels of a mission's details: its generals and the starbase's losses, the spies, the exploration's
/// find, the empty asteroid taken, the cyborgs carried and the loot. Each shows itself only for its kinds.
/// </summary>
static class MissionDetailPanels
{
    /// <summary>
    /// The side of the square model pictures, shared by the spies, exploration and empty asteroid
    /// panels so that they line up.
    /// </summary>
    const float PictureSide = 132;
    /// <summary>
    /// The number of kill marks made for a general, and so the most that the row can show.
    /// </summary>
    const int FragPips = 5;

    /// <summary>The panels in the order they stand in the details; each hides itself for the kinds it doesn't serve.</summary>
    public static IEnumerable<Node> All(MissionView2 details) =>
        [
            details._captains = Generals(),
            details._espionageDetails = Spies(),
            details._explorationDetails = Exploration(),
            details._captureEmptyDetails = CaptureEmpty(),
            details._transportationDetails = Transportation(),
            details._robbedDetails = Robbed(),
        ];

    /// <summary>
    /// The two switch buttons lie in one stack, so the one for attackers and the one for defenders
    /// take the same place. Each is stored twice, in one field for the button and one for showing
    /// it, and the stack around them has a field too, which allows the whole switch to be hidden.
    /// The generals and the starbase follow below, and both helpers fill fields of this same panel.
    /// </summary>
    static Node<CaptainsMissionDetails> Generals() =>
        View<CaptainsMissionDetails>(panel =>
            Column(
                    Row(
                            Heading("MISSION_DETAILS_GENERALS"),
                            Spacer(),
                            Stack(
                                    Button(Glyph.Sword, "MISSION_DETAILS_ATTACKERS", nameof(panel.ShowAttackers))
                                        .Into(out panel._showAttackersUIButton)
                                        .Into(out panel._showAttackersButton),
                                    Button(Glyph.Shield, "MISSION_DETAILS_DEFENDERS", nameof(panel.ShowDefenders))
                                        .Into(out panel._showDefendersUIButton)
                                        .Into(out panel._showDefendersButton)
                                )
                                .Into(out panel._showAttackersOrDefendersButtonsParent)
                        )
                        .Gap(Theme.Gap),
                    GeneralsOrWhyNone(panel),
                    Starbase(panel)
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );

    /// <summary>An attack on the player shows the attackers' generals only once its battle has been fought.</summary>
    static Node GeneralsOrWhyNone(CaptainsMissionDetails panel)
    {
        // The one tile made here is the template for a general, so the list doesn't start out with
        // real entries.
        var generals = Tiles(panel._capTemplate = CaptainInMission()).Gap(Theme.Gap);
        var none = Note("MISSION_DETAILS_NO_GENERALS").Hidden();
        // The panel gets the list itself, not the column around it, so that generals are added
        // beside the template and the note stays out of their way.
        panel._capsParent = generals;
        var both = Column(generals, none).Gap(0).Packed();
        // The watcher is given the list's transform, whose children are the generals, and the
        // note's object, which starts hidden. It stands on the column around both, an object that
        // nothing here hides.
        both.SceneObject.Add<EmptyNote>(watcher =>
            (watcher._items, watcher._note) = (generals.SceneObject.Transform, none.SceneObject)
        );
        return both;
    }

    /// <summary>
    /// Two stacks hold alternatives: the general's card or the text that he is gone, and his result
    /// or the text that his state wasn't saved. In both, the text starts hidden. The three fate
    /// icons have separate fields, so one can be shown without the others. The kill marks are added
    /// to _fragParents while Row reads the sequence; one reading gives 5 entries, and a second
    /// would add 5 more.
    /// </summary>
    static Node<CaptainInMissionView> CaptainInMission() =>
        View<CaptainInMissionView>(view =>
            Card(
                    Stack(
                        Stack(view._captainTemplate = CaptainCards.Card()).Into(out view._capExistsParent),
                        Small("MISSION_GENERAL_GONE").Width(96).Hidden().Into(out view._capNotExistsParent)
                    ),
                    Stack(
                        Column(
                                Row(
                                        Icon(Glyph.HeartPulse)
                                            .Size(18)
                                            .Tint(Theme.Good)
                                            .Tooltip("MISSION_GENERAL_SURVIVED")
                                            .Into(out view._aliveParent),
                                        Icon(Glyph.ExitRun)
                                            .Size(18)
                                            .Tint(Hues.Energy)
                                            .Tooltip("MISSION_GENERAL_RETREATED")
                                            .Into(out view._retreatedParent),
                                        Icon(Glyph.Skull)
                                            .Size(18)
                                            .Tint(Theme.Bad)
                                            .Tooltip("MISSION_GENERAL_DESTROYED")
                                            .Into(out view._deadParent)
                                    )
                                    .Packed()
                                    .Gap(2),
                                Row(
                                        Enumerable
                                            .Range(0, FragPips)
                                            .Select(_ =>
                                                (Node)
                                                    Icon(Glyph.Target).Size(14).Tint(Theme.Bad).Into(view._fragParents)
                                            )
                                    )
                                    .Gap(2)
                                    .Tooltip("MISSION_GENERAL_KILLS"),
                                Row(
                                        Icon(Glyph.Robot).Size(16).Tint(Theme.Muted),
                                        Small().Width(40).Into(out view._lostMinibots),
                                        Icon(Glyph.Ammunition).Size(16).Tint(Theme.Muted),
                                        Small().Width(40).Into(out view._lostShells)
                                    )
                                    .Gap(2)
                                    .OnClick(nameof(view.OnSpentPressed))
                                    .Tooltip("MISSION_GENERAL_SPENT"),
                                Small()
                                    .Width(88)
                                    .Tint(Theme.Good)
                                    .Into(out view._gainedXP)
                                    .Tooltip("MISSION_GENERAL_EXP")
                            )
                            .Gap(2)
                            .Into(out view._resultParent),
                        Small("MISSION_GENERAL_STATE_NOT_SAVED")
                            .Lines(2)
                            .Width(96)
                            .Hidden()
                            .Into(out view._capStateNotSavedParent)
                    )
                )
                .Gap(4)
                .Pad(4)
        );

    /// <summary>
    /// Builds the starbase's row and returns it after storing it in _starbaseParent, so the panel
    /// can hide the whole block for missions without one. The destroyed line has its own field
    /// beneath the level.
    /// </summary>
    static Node Starbase(CaptainsMissionDetails panel)
    {
        // Every loss is stored as a number and as the parent around it, so a kind with no loss can
        // vanish with its icon. The line for nothing lost stands in the same row as the four
        // losses and is meant for when they are all hidden. Of the losses, the shells alone answer
        // a click.
        var block = Row(
                Icon(Glyph.SpaceStation).Size(40).Tint(Theme.Accent),
                Column(
                        Row(Muted("MISSION_DETAILS_STARBASE_LEVEL"), Value().Width(40).Into(out panel._starbaseLevel))
                            .Gap(Theme.Gap),
                        Caption("MISSION_DETAILS_STARBASE_DESTROYED")
                            .Tint(Theme.Bad)
                            .Into(out panel._starbaseLostParent)
                    )
                    .Gap(2),
                Row(
                        Loss(Glyph.Robot, "MISSION_DETAILS_STARBASE_MINIBOTS", out panel._starbaseHPLost)
                            .Into(out panel._starbaseHPLostParent),
                        Loss(Glyph.Ammunition, "MISSION_DETAILS_STARBASE_SHELLS", out panel._starbaseShellsSpent)
                            .OnClick(nameof(panel.OnStarbaseSpentShellsPressed))
                            .Into(out panel._starbaseShellsSpentParent),
                        Loss(Glyph.Bomb, "MISSION_DETAILS_STARBASE_CANNONS", out panel._starbaseCannonsLost)
                            .Into(out panel._starbaseCannonsLostParent),
                        Loss(Glyph.Radar, "MISSION_DETAILS_STARBASE_RADARS", out panel._starbaseRadarsLost)
                            .Into(out panel._starbaseRadarsLostParent),
                        Row(Icon(Glyph.CheckCircle).Size(20).Tint(Theme.Good), Muted("MISSION_DETAILS_NOTHING_LOST"))
                            .Gap(4)
                            .Into(out panel._starbaseNothingLostParent)
                    )
                    .Packed(out var losses)
                    .Gap(Theme.Margin)
            )
            .Gap(Theme.Margin)
            .Into(out panel._starbaseParent);
        // The layout of the row of losses, handed over because the panel changes which of its
        // entries show.
        panel._starbaseLostEntitiesTable = losses;
        return block;
    }

    /// <summary>
    /// Gives two results from one call: the number's label through count, and the node around it as
    /// the return value, to which the caller can add a click handler or a field for hiding it.
    /// </summary>
    static Node Loss(Glyph glyph, string tooltip, out LabelWidget? count)
    {
        var node = Row(Icon(glyph).Size(20).Tint(Theme.Bad), Value().Width(110).Into(out var label))
            .Gap(4)
            .Tooltip(tooltip);
        count = label;
        return node;
    }

    /// <summary>
    /// The numbers lost and survived share _resultsParent, so they can be hidden together while the
    /// number sent stays in view. The access level has a parent of its own and can come and go
    /// independently of them.
    /// </summary>
    public static Node<EspionageMissionDetails> Spies() =>
        View<EspionageMissionDetails>(panel =>
        {
            // The spy group is modelled at the size it is shown at.
            panel._visualizationScale = 1;
            // The picture keeps its square of 132 and the text a column of 260, so changing
            // numbers don't move the layout. The radius passed to ModelPicture belongs to a model
            // at scale 1, so the two should be changed together.
            return Row(
                    panel._visualization = ModelPicture("Mission spies", radius: 1.1f).Size(PictureSide),
                    Column(
                            Heading("MISSION_DETAILS_SPIES"),
                            Stat("MISSION_DETAILS_SPIES_SENT", panel._sent = Value()),
                            Column(
                                    Stat("MISSION_DETAILS_SPIES_LOST", panel._lost = Value()),
                                    Stat("MISSION_DETAILS_SPIES_SURVIVED", panel._survived = Value())
                                )
                                .Gap(2)
                                .Into(out panel._resultsParent),
                            Stat("MISSION_DETAILS_ACCESS_LEVEL", panel._obtainedAcceessLevel = Value())
                                .Into(out panel._accessLevelParent)
                        )
                        .Gap(2)
                        .Width(260)
                )
                .Gap(Theme.Margin);
        });

    /// <summary>
    /// The model, the question mark and the alert take the same square, and the two icons start
    /// hidden. The parents are nested: _explorationParent holds the whole row, _resultsParent the
    /// losses, returns and find, and _foundParent the find alone. Hiding an outer one therefore
    /// hides what lies within, while the number of pilots sent stays outside the results. A find is
    /// shown either as an icon with a description or as a card, two alternatives stacked in one
    /// place.
    /// </summary>
    static Node<ExplorationMissionDetails> Exploration() =>
        View<ExplorationMissionDetails>(panel =>
            Row(
                    Stack(
                        panel._resultModel = ModelPicture("Mission find", radius: 0.45f).Size(PictureSide),
                        Icon(Glyph.HelpCircleOutline)
                            .Size(48)
                            .Tint(Theme.Muted)
                            .Hidden()
                            .Into(out panel._foundNothingParent),
                        Icon(Glyph.AlertCircle).Size(48).Tint(Theme.Bad).Hidden().Into(out panel._failedParent)
                    ),
                    Column(
                            Heading("MISSION_DETAILS_PILOTS"),
                            Stat("MISSION_DETAILS_PILOTS_SENT", panel._sentCount = Value()),
                            Column(
                                    Stat("MISSION_DETAILS_PILOTS_LOST", panel._lostCount = Value()),
                                    Stat("MISSION_DETAILS_PILOTS_RETURNED", panel._returnedCount = Value()),
                                    Stat("MISSION_DETAILS_FOUND", panel._foundObjectType = Value()),
                                    Stack(
                                            Row(
                                                    panel._foundCountableIco = Icon().Size(28),
                                                    panel._foundCountableDesc = Value().Width(120)
                                                )
                                                .Gap(Theme.Gap)
                                                .Into(out panel._foundCountableParent),
                                            Stack(panel._foundCardTemplate = Slots.Lot())
                                                .Into(out panel._foundCardParent)
                                        )
                                        .Into(out panel._foundParent)
                                )
                                .Gap(2)
                                .Into(out panel._resultsParent)
                        )
                        .Gap(2)
                        .Width(280)
                )
                .Gap(Theme.Margin)
                .Into(out panel._explorationParent)
        );

    /// <summary>
    /// A single text carries the outcome, so unlike the spies and exploration panels this one has
    /// no parents for separate results.
    /// </summary>
    static Node<CaptureEmptyDetails> CaptureEmpty() =>
        View<CaptureEmptyDetails>(panel =>
            Row(
                    panel._asterModel = ModelPicture("Mission empty asteroid", radius: 0.45f).Size(PictureSide),
                    Column(Heading("MISSION_DETAILS_CAPTURE"), panel._resultText = Value().Width(240)).Gap(2)
                )
                .Gap(Theme.Margin)
        );

    static Node<TransportationMissionDetails> Transportation() =>
        View<TransportationMissionDetails>(panel =>
        {
            // The out variable lines is needed after the expression, which is why this lambda has
            // a body. Each kind of cyborg has both a number and a parent, so a kind that wasn't
            // carried can be left out alone.
            var block = Column(
                    Heading("MISSION_DETAILS_CARRIED"),
                    Column(
                            Cyborgs(EntityType.Worker, out panel._workers).Into(out panel._workersParent),
                            Cyborgs(EntityType.Pilot, out panel._pilots).Into(out panel._pilotsParent),
                            Cyborgs(EntityType.Spy, out panel._spies).Into(out panel._spiesParent)
                        )
                        .Packed(out var lines)
                        .Gap(2)
                )
                .Gap(2);
            // The layout around the three lines, not around the heading, so the panel can arrange
            // the lines again when some are hidden.
            panel._table = lines;
            return block;
        });

    /// <summary>
    /// The icon follows from the kind, so it matches the one used for buildings. Into sets count
    /// while the row is being made, and the returned row is what the caller stores as the parent to
    /// hide.
    /// </summary>
    static Node Cyborgs(EntityType kind, out LabelWidget count) =>
        Cost(BuildingPanels.IconOf(kind), Value().Width(80).Into(out count));

    /// <summary>
    /// Robbed and gained goods have separate lists, each with its own template, because a node can
    /// stand in one place only. The text for nothing robbed shares the place of the robbed list and
    /// starts hidden, as does the shell count in the heading row, which opens its details on a
    /// click. _gainedParent wraps the heading together with its list, so hiding it leaves no title
    /// over an empty space.
    /// </summary>
    static Node<RobbedResourcesMissionDetails> Robbed() =>
        View<RobbedResourcesMissionDetails>(panel =>
            Column(
                    Row(
                            Heading("MISSION_DETAILS_ROBBED"),
                            Spacer(),
                            Row(Icon(Glyph.Ammunition).Size(20).Tint(Hues.Weapons), panel._robbedShellsCount = Value())
                                .Gap(4)
                                .OnClick(nameof(panel.OnRobbedShellsPressed))
                                .Tooltip("MISSION_DETAILS_ROBBED_SHELLS")
                                .Hidden()
                                .Into(out panel._robbedShellsParent)
                        )
                        .Gap(Theme.Gap),
                    Stack(
                        panel._robbedTable = Tiles(panel._robbedEntityViewTemplate = Slots.Entity()).Gap(Theme.Gap),
                        panel._robbedNothingParent = Muted("MISSION_DETAILS_ROBBED_NOTHING").Hidden()
                    ),
                    Column(
                            Heading("MISSION_DETAILS_GAINED"),
                            panel._gainedTable = Tiles(panel._gainedEntityViewTemplate = Slots.Entity()).Gap(Theme.Gap)
                        )
                        .Gap(2)
                        .Into(out panel._gainedParent)
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );
}
