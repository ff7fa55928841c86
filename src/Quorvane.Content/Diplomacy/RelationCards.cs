/*
 * Builds the card for one relation on the diplomacy board and stores the parts it makes in the
 * fields of DiplomacyRelationView. Card is the way in: it puts a coloured edge, a header and a
 * body in one column, and the body lays an empty slot over an existing relation or an offer. The
 * size index travels down through the builders and decides both measures and which blocks are
 * made. Nothing here chooses what is shown at run time; alternatives share a place in a Stack and
 * the view's fields are the handles to switch them. Countdown stands apart and builds a line for a
 * different observer.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The cards of the diplomacy board, in three sizes, each a relation, an offer of a union or a slot.</summary>
static class RelationCards
{
    /// <summary>The sizes from the smallest; the minus and plus buttons of the board step through them.</summary>
    public static readonly (float Width, float Height)[] Sizes = [(160, 168), (212, 216), (276, 276)];

    /// <summary>
    /// The hues are computed properties, so Theme and Hues are read at each use and not stored when
    /// the class loads. RelationWindow takes UnionHue from here too, which keeps its ally hunts in
    /// the colour of the union edge.
    /// </summary>
    public static Color UnionHue => Theme.Good;
    public static Color RaidHue => Hues.People;
    public static Color EspionageHue => Hues.Stealth;
    public static Color AgressionHue => Theme.Bad;

    /// <summary>
    /// The line of a row that tells the time left before the relation changes by itself, hidden while nothing is
    /// coming; <paramref name="wire"/> hands it to the countdown that the row carries.
    /// </summary>
    public static Node Countdown(out Action<DiplomacyUserObserver> wire)
    {
        // Title, time and line stay in locals because the delegate below must hand over the very
        // nodes that stand in the row.
        var title = Muted();
        var time = Value();
        var line = Row(Icon(Glyph.TimerSand).Size(16).Tint(Theme.Action), title, time).Gap(4).Hidden();
        // Nothing is wired until the caller runs this delegate with its observer; until then the
        // line exists but no countdown knows of it. The observer gets the whole line as its
        // object, so the icon and both texts can be shown or hidden together.
        wire = countdown =>
            (
                countdown.EventName,
                countdown._goTimeToIcnomingAttack,
                countdown._lblTitleTimer,
                countdown._lblTimeToIncomingAttack
            ) = (".", line.SceneObject, title, time);
        return line;
    }

    /// <summary>
    /// The size is an index into Sizes, so it must be 0, 1 or 2; another value fails on the array
    /// access. Size 1, for example, gives a card of 212 by 216. The whole card is clickable, apart
    /// from the quick buttons that Actions adds on the larger sizes.
    /// </summary>
    public static Node<DiplomacyRelationView> Card(int size) =>
        View<DiplomacyRelationView>(card =>
            Stack(Column(KindBars(card), Header(card, size), Body(card, size)).Gap(6).Pad(12, 8, 12, 12).Fill())
                .Size(Sizes[size].Width, Sizes[size].Height)
                .Backed(Chrome.Card)
                .OnClick(nameof(card.OnClick))
        );

    /// <summary>The coloured edge that tells the kind of a card at a glance.</summary>
    static Node KindBars(DiplomacyRelationView card) =>
        Stack(
                card._ownBack = Bar(Theme.Accent),
                card._unionBack = Bar(UnionHue),
                card._pirateRaidBack = Bar(RaidHue),
                card._espionageBack = Bar(EspionageHue),
                card._agressionBack = Bar(AgressionHue)
            )
            .FillWidth()
            .Height(4);

    /// <summary>
    /// The five bars lie on one another in a stack of the same height, 4, and start hidden, so the
    /// edge stays blank until one is switched on. Two shown at once would cover each other.
    /// </summary>
    static SceneObject Bar(Color color) => Sprite(Chrome.Pill).Tint(color).Height(4).FillWidth().Hidden();

    /// <summary>
    /// The icon and the remaining time hang under one parent, so hiding that parent removes both
    /// and leaves the line to the relation's name. The time gets 56 at the smallest size and 80 at
    /// the others.
    /// </summary>
    static Node Header(DiplomacyRelationView card, int size) =>
        Row(
                card._relationTypeLabel = Caption().FillWidth(),
                card._expirationParent = Row(
                        Icon(Glyph.TimerSandComplete).Size(16).Tint(Theme.Muted),
                        card._expirationLabel = Small().Width(size == 0 ? 56 : 80)
                    )
                    .Gap(2)
                    .Hidden()
            )
            .Gap(4)
            .Packed();

    /// <summary>
    /// The player's row stands outside the inner stack, so a relation and both kinds of offer share
    /// it. The offers start hidden, but the existing relation and the slot don't: they lie in the
    /// same area until one is switched off.
    /// </summary>
    static Node Body(DiplomacyRelationView card, int size) =>
        Stack(
                Column(
                        Player(card, size),
                        Stack(
                            card._existingRelationshipParent = Existing(card, size).Fill(),
                            card._incomingOfferParent = Offer(Glyph.EmailAlert, "DIPLOMACY_OFFER_TO_YOU", Theme.Action),
                            card._outcomingOfferParent = Offer(Glyph.EmailFast, "DIPLOMACY_OFFER_FROM_YOU", Theme.Muted)
                        )
                    )
                    .Gap(6)
                    .Fill(),
                card._notExistingRelationshipParent = Slot(card).Fill()
            )
            .Fill();

    /// <summary>
    /// The inner view has its own fields, which the card reaches through _playerInfo. The frame is
    /// 4 larger than the picture, 44 around 40 or 56 around 52, and the stack takes the frame's
    /// size.
    /// </summary>
    static Node Player(DiplomacyRelationView card, int size) =>
        card._playerInfo = View<AvatarView>(avatar =>
            Row(
                    Stack(
                            avatar._avatarTexture = Picture().Size(size == 0 ? 40 : 52),
                            Sprite(Chrome.Frame).Size(size == 0 ? 44 : 56).Tint(Theme.Edge)
                        )
                        .Size(size == 0 ? 44 : 56),
                    avatar._usernameLabel = Value().FillWidth()
                )
                .Gap(8)
        );

    /// <summary>
    /// Size 0 holds only the spies, size 1 adds the asteroid and the actions, and size 2 adds the
    /// statistics as well. The fields of a block that is left out are not assigned here, so view
    /// code that uses them has to allow for smaller cards.
    /// </summary>
    static Node Existing(DiplomacyRelationView card, int size) =>
        Column(
                size == 0
                    ? null
                    : Row(card._firstAsterIco = Icon().Size(24), card._firstAsterName = Muted().FillWidth()).Gap(6),
                card._totalSpiesParent = Row(
                        Icon(Glyph.Incognito).Size(18).Tint(EspionageHue),
                        card._totalSpies = Small().FillWidth()
                    )
                    .Gap(4)
                    .Tooltip("DIPLOMACY_SPIES_ON_BASES"),
                size == 2 ? Statistics(card) : null,
                Filler(),
                size == 0 ? null : Actions(card)
            )
            .Gap(4);

    /// <summary>
    /// Two blocks share this place, both hidden at first: fights and their outcome, or help for an
    /// ally. The second is kept in _espionageRaidUnion, yet it counts supports for the ally and
    /// enemy spies there. Each assignment inside a Figure call stores the label and passes it on in
    /// one step.
    /// </summary>
    static Node Statistics(DiplomacyRelationView card) =>
        Stack(
            card._espionageOrRaidOrAgressionBack = Column(
                    Row(
                        Figure(Glyph.Sword, card._myAttackCount = Small()),
                        Figure(Glyph.ShieldHalfFull, card._enemyAttackCount = Small())
                    ),
                    Row(Figure(Glyph.Trophy, card._wins = Small()), Figure(Glyph.Skull, card._defeats = Small()))
                )
                .Gap(2)
                .Hidden(),
            card._espionageRaidUnion = Row(
                    Figure(Glyph.ShieldAccount, card._supportsForAlly = Small()),
                    Figure(Glyph.Incognito, card._enemySpiesOnAlly = Small())
                )
                .Hidden()
        );

    /// <summary>
    /// The value is the same node that the caller has just stored in a field, so text set through
    /// that field appears beside the icon.
    /// </summary>
    static Node Figure(Glyph glyph, Node value) =>
        Row(Icon(glyph).Size(16).Tint(Theme.Muted), value.FillWidth()).Gap(4).FillWidth();

    /// <summary>
    /// The hostile and the union row share one place and are registered in separate groups, so the
    /// view can swap them whole. Counter-espionage appears in both with the same handler but in two
    /// fields, each hidden by itself, so showing a row doesn't yet show that button.
    /// </summary>
    static Node Actions(DiplomacyRelationView card) =>
        Stack(
            Row(
                    Spacer(),
                    card._counterEspionageButtonParent = Quick(
                            Glyph.ShieldSearch,
                            nameof(card.OnCardCounterEspionagePressed),
                            "DIPLOMACY_COUNTER_ESPIONAGE"
                        )
                        .Hidden(),
                    Quick(Glyph.Sword, nameof(card.OnCardAttackPressed), "DIPLOMACY_ATTACK"),
                    Quick(Glyph.Incognito, nameof(card.OnCardEspionagePressed), "DIPLOMACY_SEND_SPIES"),
                    Quick(Glyph.Handshake, nameof(card.OnCardUnionOfferPressed), "DIPLOMACY_PROPOSE_UNION")
                )
                .Gap(4)
                .Packed()
                .Into(card._hostileOnly),
            Row(
                    Spacer(),
                    card._unionCounterEspionageButtonParent = Quick(
                            Glyph.ShieldSearch,
                            nameof(card.OnCardCounterEspionagePressed),
                            "DIPLOMACY_COUNTER_ESPIONAGE"
                        )
                        .Hidden(),
                    Quick(Glyph.AccountStar, nameof(card.OnCardSupportPressed), "DIPLOMACY_SEND_SUPPORT"),
                    Quick(Glyph.LinkVariantOff, nameof(card.OnCardUnionBreakPressed), "DIPLOMACY_BREAK_UNION")
                )
                .Gap(4)
                .Packed()
                .Into(card._unionOnly)
        );

    /// <summary>
    /// The button has no caption, so the tooltip is what names the action. The handler travels as a
    /// method name, which is why callers use nameof: a renamed method then breaks the build and not
    /// the click.
    /// </summary>
    static Node<ButtonWidget> Quick(Glyph glyph, string handler, string tooltip) =>
        IconButton(glyph, handler, Emphasis.Quiet).Size(32).Tooltip(tooltip);

    static Node Offer(Glyph glyph, string key, Color color) =>
        Row(Icon(glyph).Size(20).Tint(color), Note(key).FillWidth()).Gap(6).Hidden();

    /// <summary>
    /// Five faces of an empty slot lie on one another, each hidden until chosen. Two are written
    /// out instead of using SlotFace because their notes must be kept in fields: the science reason
    /// has a default text, while the description for adding starts without one.
    /// </summary>
    static Node Slot(DiplomacyRelationView card) =>
        Stack(
            card._blockedByScienceParent = Column(
                    Icon(Glyph.FlaskOutline).Size(36).Tint(Hues.Science),
                    card._blockedByScienceReason = Note("DIPLOMACY_SLOT_SCIENCE").Lines(3).FillWidth()
                )
                .Gap(4)
                .Align(Pivot.Center)
                .Fill()
                .Hidden(),
            card._blockedByPremParent = SlotFace(Glyph.Crown, Hues.Deuterium, "DIPLOMACY_SLOT_PREMIUM"),
            card._notBlockedAddParent = Column(
                    Icon(Glyph.PlusCircleOutline).Size(36).Tint(Theme.Accent),
                    card._addDescription = Note().Lines(3).FillWidth()
                )
                .Gap(4)
                .Align(Pivot.Center)
                .Fill()
                .Hidden(),
            card._notBlockedInfoParent = SlotFace(Glyph.CheckboxBlankCircleOutline, Theme.Muted, "DIPLOMACY_SLOT_FREE"),
            card._inProgressParent = SlotFace(Glyph.TimerSand, Theme.Action, "DIPLOMACY_SLOT_IN_PROGRESS")
        );

    /// <summary>
    /// This suits a face with a fixed text, as the note inside is not handed back. A face whose
    /// words must change needs its note stored, as Slot does for the science reason.
    /// </summary>
    static SceneObject SlotFace(Glyph glyph, Color color, string key) =>
        Column(Icon(glyph).Size(36).Tint(color), Note(key).Lines(3).FillWidth())
            .Gap(4)
            .Align(Pivot.Center)
            .Fill()
            .Hidden();
}
