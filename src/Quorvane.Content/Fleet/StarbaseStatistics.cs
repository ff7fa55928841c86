/*
 * Lays out a StarbaseStatisticView and fills the view's fields in the same expression, so each
 * label, marker and list is placed and handed to the view in one step. Panel is the way in, and
 * StarbaseWindow.Radars puts its result under the radar grid. Counter, Marked and Marker build the
 * pieces that repeat. No figure is written here: the labels are only created, and their values
 * come through the view's fields.
 */
using Quorvane.Client.Fleet;

namespace Quorvane.Content;

/// <summary>The starbase's statistics beside its radars: its figures with marks where buffs raise them, its buffs and cards.</summary>
static class StarbaseStatistics
{
    /// <summary>
    /// Applies to the left column alone; the column of buffs and cards beside it takes the width
    /// that is left.
    /// </summary>
    public const float Width = 280;
    const float BuffsHeight = 200;

    /// <summary>
    /// Cannons, shells, radars and radar radius each have two labels: a field ending in 2 for the
    /// small counter and one without it for the row in the well. A new value must reach both, or
    /// the two places disagree.
    /// </summary>
    public static Node<StarbaseStatisticView> Panel() =>
        View<StarbaseStatisticView>(view =>
            Column(
                    Column(
                            view._asteroidName = Heading(),
                            view._status = Text(),
                            Grid(
                                    2,
                                    Counter(Glyph.Pistol, view._cannonsCount2 = Small()),
                                    Counter(Glyph.Ammunition, view._shellsCount2 = Small()),
                                    Counter(Glyph.Radar, view._radarsCount2 = Small()),
                                    Counter(Glyph.SignalDistanceVariant, view._radarRadius2 = Small())
                                )
                                .Gap(Theme.Gap)
                                .FillWidth(),
                            Well(
                                Column(
                                        Marked(
                                            "STARBASE_HIT_POINTS",
                                            view._hp = Value(),
                                            view._buffedHPMarker = Marker(nameof(view.ShowHPDiff))
                                        ),
                                        Stat("STARBASE_CANNONS", view._cannonsCount = Value()),
                                        Marked(
                                            "STARBASE_SHELLS",
                                            view._shellsCount = Value(),
                                            view._buffedWeaponLimitMarker = Marker(nameof(view.ShowWeaponLimitDiff))
                                        ),
                                        Stat("STARBASE_RADARS", view._radarsCount = Value()),
                                        Marked(
                                            "STARBASE_RADAR_RADIUS",
                                            view._radarRadius = Value(),
                                            view._buffedRadarRangeMarker = Marker(nameof(view.ShowRadarRangeDiff))
                                        )
                                    )
                                    .Gap(Theme.Gap)
                                    .FillWidth()
                            )
                        )
                        .Gap(Theme.Margin)
                        .Width(Width)
                        .Align(Pivot.Left),
                    Column(
                            Section(
                                "STARBASE_BUFFS",
                                view._buffsCategories = BuffTemplates.Categories().FillWidth().Height(BuffsHeight)
                            ),
                            Section("STARBASE_CARDS_ON_BOARD", view._cardsOnBoard = CardParts.OnBoard())
                        )
                        .Gap(Theme.Margin)
                        .FillWidth()
                )
                .Gap(Theme.Margin)
                .FillWidth()
        );

    /// <summary>
    /// The icon carries no field, so only the label given by the caller can change later.
    /// </summary>
    static Node Counter(Glyph glyph, Node label) => Row(Icon(glyph).Size(20).Tint(Theme.Muted), label).Gap(4);

    /// <summary>
    /// The value is stretched and right-aligned, so it stands at the row's far edge while the
    /// marker stays beside the name.
    /// </summary>
    static Node Marked(string name, Node value, Node marker) =>
        Row(Muted(name), marker, value.FillWidth().RightAligned()).Gap(Theme.Gap);

    /// <summary>
    /// Starts hidden, so a figure counts as unbuffed until the view shows its marker. The handler
    /// is a method name on the view; callers pass it with nameof, so a rename is caught by the
    /// compiler.
    /// </summary>
    static Node Marker(string handler) =>
        Icon(Glyph.TrendingUp).Size(20).Tint(Theme.Good).OnClick(handler).Tooltip("STARBASE_BUFFED_VALUE").Hidden();
}
