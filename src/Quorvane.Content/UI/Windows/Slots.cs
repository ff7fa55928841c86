/*
 * Builds the tiles for lots, skills and entities, each as a node tied to the view component that
 * fills it. The parts are stored in the component's fields while the tree is made, so making a
 * tile also wires it. A lot's tile holds its alternatives at once: the filled slot and the free
 * place lie in one stack, and within the filled slot the countable's picture and the card's face
 * lie in another. The free place and many parts of the card start hidden, and the component is
 * left to show what fits the item.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The tiles that show one lot, entity, skill or science.</summary>
public static class Slots
{
    /// <summary>
    /// The picture area of a lot and the icon of a skill share this side. The marks in a lot's
    /// corners are placed against this square, not against the picture of 56 inside it, so they
    /// stand a little outside the picture.
    /// </summary>
    const float PictureSide = 64;

    /// <param name="opensSurprise">Whether the slot offers to open a surprise box that it shows.</param>
    public static Node<StorageSlotView> Lot(bool opensSurprise = false) =>
        View<StorageSlotView>(slot =>
                Card(
                        Stack(
                            slot._existingItemParent = Column(
                                    Stack(
                                        slot._countableParent = Column(
                                                Stack(
                                                        slot._itemPic = Icon().Size(56),
                                                        slot._shellBubblePic = Icon().Size(18).At(Pivot.TopRight, 6),
                                                        slot._weaponCategoryPic = Icon()
                                                            .Size(18)
                                                            .At(Pivot.BottomLeft, 6),
                                                        slot._surprizeRoot = Icon(Glyph.Gift)
                                                            .Size(18)
                                                            .Tint(Theme.Action)
                                                            .At(Pivot.TopLeft, 6)
                                                            .Hidden()
                                                    )
                                                    .Size(PictureSide),
                                                slot._count = Value().Centered()
                                            )
                                            .Gap(0)
                                            .Centered(),
                                        slot._identifyableParent = CardFace(slot),
                                        // Over the count, so that the slot is as large with the button as without.
                                        opensSurprise ? OpenSurprise(slot).At(Pivot.Bottom).InFront(1) : null
                                    ),
                                    slot._entityName = Note().Lines(2).Align(Pivot.Center)
                                )
                                .Gap(2),
                            slot._emptyItemParent = FreePlace()
                        )
                    )
                    .Gap(2)
                    .Pad(6)
                    .Centered()
                    .Width(132)
            )
            .Clickable();

    /// <summary>
    /// A card's face: cover and picture, and over them what its kind shows: the buffs and time of an officer, improve
    /// or artifact, a contract's time, a boss's level and tritium, a quest card's start button, a pack's picture.
    /// </summary>
    public static Node CardFace(StorageSlotView slot) =>
        Stack(
            slot._cardGlow = Icon(Glyph.Brightness7).Size(100).Tint(Theme.Action).Hidden(),
            slot._officerCardPic = Icon().Size(84),
            slot._officerPic = Icon().Size(52),
            slot._officerImproveArtifactRoot = Stack(
                    slot._buffIconsParent = Tiles(slot._buffIconTemplate = Icon().Size(16))
                        .Gap(2)
                        .Width(84)
                        .At(Pivot.Top),
                    Small().Centered().At(Pivot.Bottom).As<TimeOutputLabel>(label => slot._officerDuration = label)
                )
                .Size(84)
                .Hidden(),
            slot._inUseIcon = Icon(Glyph.CheckCircle).Size(18).Tint(Theme.Good).At(Pivot.TopLeft).Hidden(),
            slot._contractRoot = Small()
                .Centered()
                .At(Pivot.Bottom)
                .As<TimeOutputLabel>(label => slot._contractDuration = label)
                .Hidden(),
            slot._packRoot = Stack(slot._packIco = Icon().Size(52)).Hidden(),
            slot._bossView = BossCard().Hidden(),
            slot._questCardView = QuestCard().Hidden()
        );

    /// <summary>The level above the boss's picture and his tritium below it, so that neither covers the picture.</summary>
    static Node<IdentifyableBossCardView> BossCard() =>
        View<IdentifyableBossCardView>(boss =>
            Stack(
                    boss._level = Small().Centered().At(Pivot.Top),
                    Row(BuildingPanels.IconOf(EntityType.Tritium).Size(16), boss._tritiumCount = Small())
                        .Gap(2)
                        .Centered()
                        .At(Pivot.Bottom)
                )
                .Size(100)
        );

    /// <summary>
    /// Two things are hidden here and must be shown separately: CardFace hides the whole card, and
    /// the button is hidden within it, so showing the card alone brings up only its picture. The
    /// button is wider than the picture, 112 against 64, and lies over its lower edge, which is why
    /// it is put in front. Its handler is named on the quest card's own view, not on the slot that
    /// holds it.
    /// </summary>
    static Node<IdentifyableQuestCardView> QuestCard() =>
        View<IdentifyableQuestCardView>(quest =>
            Stack(
                quest._questIcon = Icon().Size(64),
                quest._activateQuestBtn = Button("QUEST_CARD_ACTIVATE", nameof(quest.ActivateQuest), Emphasis.Primary)
                    .Width(112)
                    .At(Pivot.Bottom)
                    .InFront(1)
                    .Hidden()
            )
        );

    /// <summary>
    /// The three marks for artifact, officer and improve lie over the same empty picture, and none
    /// is hidden here: only the place as a whole is. Whoever shows it has to leave on just the mark
    /// that fits, or they are drawn on top of each other. Lot stores the place beside the filled
    /// slot's column in the same stack, so the two are meant to be shown in turn, and a new tile
    /// starts with the filled one.
    /// </summary>
    static Node<IdentifyablePlaceHolderView> FreePlace() =>
        View<IdentifyablePlaceHolderView>(place =>
                Column(
                        Stack(
                            Icon("icon_slot_clear").Size(84),
                            place._artifactPlaceHolder = Icon(Glyph.DiamondStone).Size(32).Tint(Theme.Muted),
                            place._officerPlaceHolder = Icon(Glyph.AccountTie).Size(32).Tint(Theme.Muted),
                            place._improvePlaceHolder = Icon(Glyph.Cog).Size(32).Tint(Theme.Muted)
                        ),
                        Note("CARD_FREE_PLACE").Lines(2).Align(Pivot.Center)
                    )
                    .Gap(2)
            )
            .Hidden();

    /// <summary>
    /// The stack fills the tile's width and is 84 high, more than the icon's 64, so the flask in
    /// its top right corner stands in the tile's corner and not on the icon itself. The flask is
    /// not hidden here; a skill without a science needs it switched off through its field. The
    /// caption has two lines for the level text, and the whole tile takes clicks, not just the
    /// picture.
    /// </summary>
    public static Node<SkillSlot> Skill() =>
        View<SkillSlot>(slot =>
                Tile(
                    Stack(
                            slot._skillIco = Icon().Size(PictureSide),
                            slot._scienceIcon = Icon(Glyph.Flask).Size(20).Tint(Hues.Science).At(Pivot.TopRight)
                        )
                        .FillWidth()
                        .Height(84),
                    slot._skillLevelLabel = Note().Lines(2).Align(Pivot.Center)
                )
            )
            .Clickable();

    /// <summary>A small picture with its count, for an <see cref="EntityContainerView"/> inside another window.</summary>
    public static Node<EntityContainerItemView> Entity() =>
        View<EntityContainerItemView>(item =>
                CardRow(
                        Stack(item._ico = Icon(), item._shellBubble = Icon().Size(12).At(Pivot.TopRight, 4, 2)),
                        item._name = Value().Width(72)
                    )
                    .Gap(Theme.Gap)
                    .Pad(Theme.Gap, 4)
            )
            .Clickable();

    /// <summary>
    /// Lot calls this only when asked to offer opening; otherwise the stack gets null in its place
    /// and _surprizeActivate is not assigned by the layout, so code that uses the field has to
    /// allow for that. The button starts hidden even when it is made, since a slot may show
    /// something other than a surprise box. The assignment's value is the node itself, which lets
    /// Lot place it at the bottom and in front.
    /// </summary>
    static Node OpenSurprise(StorageSlotView slot) =>
        slot._surprizeActivate = Button("SURPRIZE_OPEN", nameof(slot.OnActivateSurprizeClick), Emphasis.Primary)
            .Hidden();

    /// <summary>
    /// Gap, padding and width repeat those that Lot gives its own card, so that skills and lots are
    /// equally wide at 132. Change both together to keep them so.
    /// </summary>
    static Node Tile(Node picture, Node caption) => Card(picture, caption).Gap(2).Pad(6).Centered().Width(132);
}
