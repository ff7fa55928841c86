namespace Quorvane.Content;

/// <summary>The tiles that show one lot, entity, skill or science.</summary>
public static class Slots
{
    const float PictureSide = 64;

    /// <param name="opensSurprise">Whether the slot offers to open a surprise box that it shows.</param>
    public static Node<StorageSlotView> Lot(bool opensSurprise = false) =>
        View<StorageSlotView>(slot =>
                Tile(
                    Stack(
                        slot._countableParent = Column(
                                Stack(
                                        slot._itemPic = Icon().Size(56),
                                        slot._shellBubblePic = Icon().Size(18).At(Pivot.TopRight, 6),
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
                        slot._identifyableParent = Stack(
                            slot._officerCardPic = Icon().Size(84),
                            slot._officerPic = Icon().Size(52)
                        ),
                        // Over the count, so that the slot is as large with the button as without.
                        opensSurprise ? OpenSurprise(slot).At(Pivot.Bottom).InFront(1) : null
                    ),
                    slot._entityName = Note().Lines(2).Align(Pivot.Center)
                )
            )
            .Clickable();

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

    static Node OpenSurprise(StorageSlotView slot) =>
        slot._surprizeActivate = Button("SURPRIZE_OPEN", nameof(slot.OnActivateSurprizeClick), Emphasis.Primary)
            .Hidden();

    static Node Tile(Node picture, Node caption) => Card(picture, caption).Gap(2).Pad(6).Centered().Width(132);
}
