/*
 * Builds the node tree of a captain's statistics as three nested templates: a category holds bonus
 * rows, and a bonus row holds pairs of a name and a value. Each table is given one template of the
 * level below it, and each view keeps references to its parts in its own fields. A category's
 * header and foldable body are joined by a tween, which must exist before the header is built
 * because the header's toggle keeps it.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>A general's statistics by category: foldable sections of bonuses, each with the cards that give it.</summary>
static class StatisticsList
{
    const float FoldTime = 0.2f;
    /// <summary>
    /// Only the height is zero, so a body folds upwards at its full width. The tween starts from
    /// this same scale.
    /// </summary>
    static readonly Vector3 Folded = new(1, 0, 1);

    public static Node<GeneralStatisticsController> List() =>
        View<GeneralStatisticsController>(list =>
            Section(
                "CAPTAIN_CARD_STATISTICS",
                list._table = Rows(list._categoryTemplate = Category())
                    .Gap(Theme.Gap)
                    .FillWidth()
                    .With<ProfileToggleContainer>(accordion =>
                        (accordion._checkedColor, accordion._uncheckedColor) = (Theme.Edge, Theme.Raised)
                    )
            )
        );

    static Node<ProfileCategorySlot> Category() =>
        View<ProfileCategorySlot>(slot =>
        {
            // The body starts hidden and at the folded scale, which matches the tween's start, so
            // the first unfolding has no jump.
            var body = Rows(slot._buffTemplate = Bonus())
                .Gap(2)
                .Pad(8, 4)
                .FillWidth()
                .Change(box => box.SceneObject.Transform.LocalScale = Folded)
                .Hidden()
                .Into(out slot._table);
            // Added disabled, so that nothing unfolds while the window is being built.
            var fold = body.SceneObject.Add<ScaleTween>(tween =>
                (tween.From, tween.To, tween.Duration, tween.UpdatesTable, tween.Enabled) = (
                    Folded,
                    Vector3.One,
                    FoldTime,
                    true,
                    false
                )
            );
            return Column(Header(slot, fold), body).Gap(0).FillWidth().Packed();
        });

    /// <summary>
    /// The handler is named on ProfileToggleContainer, which List puts on the table around the
    /// categories, not on the slot. OnClick stands before the step that reads ButtonMessage,
    /// because that step takes the component as present.
    /// </summary>
    static Node Header(ProfileCategorySlot slot, ScaleTween fold)
    {
        // The right chevron is also the closed sprite's name below, so the mark agrees with the
        // folded body from the start.
        var mark = Icon(Glyph.ChevronRight).Size(20).Tint(Theme.Accent);
        var back = Sprite(Chrome.Solid).Fill();
        return Stack(back, Row(mark, slot._categoryName = Heading()).Gap(8).Pad(12, 0).At(Pivot.Left))
            .Height(40)
            .FillWidth()
            .OnClick(nameof(ProfileToggleContainer.OnSlotClick))
            .Change(box => slot._btn = box.SceneObject.Get<ButtonMessage>()!)
            .With<ProfileToggleItem>(item =>
                (item._back, item._chackedSprite, item._tween, item._openSpriteName, item._closeSpriteName) = (
                    back,
                    mark,
                    fold,
                    Icons.NameOf(Glyph.ChevronDown),
                    Icons.NameOf(Glyph.ChevronRight)
                )
            );
    }

    static Node<ProfileStatisticsBuffSlot> Bonus() =>
        View<ProfileStatisticsBuffSlot>(row =>
            Column(
                    Row(
                            row._icon = Icon().Size(24),
                            row._buffName = Text().Lines(2).FillWidth(),
                            row._buffValue = Value().Width(96).RightAligned()
                        )
                        .Gap(8)
                        .FillWidth(),
                    row._table = Rows(row._pairTemplate = Card()).Gap(2).Pad(32, 0, 0, 0).FillWidth()
                )
                .Gap(2)
                .FillWidth()
        );

    static Node<ProfileStatBuffPair> Card() =>
        View<ProfileStatBuffPair>(pair =>
            Row(pair._name = Muted().FillWidth(), pair._value = Muted().Width(96).RightAligned()).FillWidth()
        );
}
