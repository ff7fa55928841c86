/*
 * Lays out the interface that explains buffed values: three overlay windows registered as
 * templates under the mobile path, and two public nodes that other screens can embed. The layouts
 * nest through row templates: Categories holds a Category, which holds a BuffedPath, which holds a
 * Buff row, while Breakdown holds a BuffedValue that uses the same Buff row at three places. The
 * methods here build one sample of each row and store it in the view's fields beside its
 * container; the values come from the views.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The windows and lists that show where buffed values come from.</summary>
public static class BuffTemplates
{
    /// <summary>
    /// Declared here, whereas the other two windows take their paths from their view classes. Code
    /// that opens the improvements window has to use this same string, joined to the mobile prefix
    /// in the template attribute.
    /// </summary>
    public const string ImprovementsPopup = "Base/ImprovementsPopup";

    /// <summary>Buffs by category, and within that by what they buff.</summary>
    public static Node<BuffsCategoriesView> Categories() =>
        View<BuffsCategoriesView>(view =>
            view._panel = Scroll(
                view._table = Rows(view._itemTemplate = Category()).Gap(Theme.Margin),
                empty: "BUFFS_NONE"
            )
        );

    /// <summary>
    /// The title is a node stored in the view rather than a fixed text key as in the other windows,
    /// so it can name the value being explained. The description sits in a holder of its own, which
    /// lets the view treat it apart from the list below.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BuffablePopup.Path)]
    static SceneObject Breakdown() =>
        Window<BuffablePopup>(
                view => view._title = Title(),
                new WindowSize(720, 560),
                view =>
                    Scroll(
                        Column(
                                view._descriptionParent = Stack(
                                    view._description = Paragraph().Lines(0).Tint(Theme.Muted).FillWidth()
                                ),
                                view._buffablesParent = Rows(view._buffableTemplate = BuffedValue()).Gap(24)
                            )
                            .Gap(12)
                            .Packed()
                    ),
                nameof(BuffablePopup.OnClosePressed)
            )
            .Overlay();

    /// <summary>
    /// Both columns are the same kind of list and differ by one flag: the right one sets
    /// _lookInBuildings to false, the left one keeps the panel's default. Without that setup the
    /// two would list the same sources. Each has its own scroll and empty text, so one side can be
    /// empty while the other is filled.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BuffableInfoPopupView.Path)]
    static SceneObject Sources() =>
        Window<BuffableInfoPopupView>(
                "BUFF_SOURCES_TITLE",
                new WindowSize(920, 480),
                view =>
                    Row(
                            Section(
                                    "BUFF_SOURCES_BUILDINGS",
                                    Scroll(
                                        view._buildings = SourceLists.List<FilteredBuffsPanel>(),
                                        empty: "BUFFS_NONE"
                                    )
                                )
                                .FillWidth(),
                            Section(
                                    "BUFF_SOURCES_OTHER",
                                    Scroll(
                                        view._others = SourceLists.List<FilteredBuffsPanel>(setUp: panel =>
                                            panel._lookInBuildings = false
                                        ),
                                        empty: "BUFFS_NONE"
                                    )
                                )
                                .FillWidth()
                        )
                        .Gap(24),
                nameof(BuffableInfoPopupView.Close)
            )
            .Overlay();

    /// <summary>
    /// One grid carries two templates, a card and a skill slot, so both kinds of improvement flow
    /// together in the same tiles. The count stands outside the scroll and stays in sight while the
    /// list moves.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ImprovementsPopup)]
    static SceneObject Improvements() =>
        Window<ImprovementsPanel>(
                "IMPROVEMENTS_TITLE",
                new WindowSize(760, 460),
                view =>
                    Column(
                            Row(Muted("IMPROVEMENTS_COUNT"), view._countLabel = Value()),
                            Scroll(
                                view._identifiablesGrid = Tiles(
                                    view._cardTemplate = Slots.Lot(),
                                    view._skillSlotTemplate = Slots.Skill()
                                ),
                                empty: "IMPROVEMENTS_NONE"
                            )
                        )
                        .Gap(12)
            )
            .Overlay();

    static Node<BuffableView> BuffedValue() =>
        View<BuffableView>(view =>
        {
            // The rows follow the order of the calculation: initial value, additions, their sum,
            // multipliers, subtotal, the third-order multipliers, total, then limits and the
            // limited total. A row moved elsewhere would show a result before the buffs that lead
            // to it. The three Buff calls make separate templates, one for each stage.
            var details = Column(
                    view._initialValueParent = Sum("BUFF_ROW_INITIAL", view._initialValue = Value()),
                    view._additionViewTemplate = Buff(),
                    view._sumValueParent = Sum("BUFF_ROW_SUM", view._sumValue = Value()),
                    view._multiplyViewTemplate = Buff(),
                    view._totalIntermediateParent = Sum("BUFF_ROW_SUBTOTAL", view._totalIntermediateValue = Value()),
                    view._multiplyOrder3ViewTemplate = Buff(),
                    view._totalParent = Sum("BUFF_ROW_TOTAL", view._totalValue = Value()),
                    view._limitsView = View<BuffView>(row =>
                        Line(
                            Icon("max-limit").Size(24),
                            row._source = Text(),
                            row._value = Value().FillWidth(2).RightAligned().With<PlainText>()
                        )
                    ),
                    view._totalAfterLimitsParent = Sum("BUFF_ROW_LIMITED", view._totalAfterLimitsValue = Value())
                )
                .Gap(2)
                .Packed(out var table);
            (table.IsSorted, table.KeepsCrossAxis, view._detailsTable) = (true, false, table);

            // Built after the details but placed above them, since the column below sets the order
            // on screen.
            var heading = Row(
                view._title = Heading(),
                view._appliedBuffsInfoView = Icon(Glyph.ApproximatelyEqual).Tint(Theme.Muted),
                view._value = Title().Width(140).RightAligned().Tint(Theme.Action)
            );
            // The click belongs to the heading alone, so pressing a row in the details doesn't
            // trigger OnBuffsClick.
            return Column(heading.Pad(12, 0).On(WidgetTrigger.Click, nameof(view.OnBuffsClick)), details).Gap(4);
        });

    /// <summary>
    /// Callers store the value node in its field within the argument and the returned row in the
    /// matching parent field. The view can then change the number by itself, or show and hide it
    /// together with its caption and background.
    /// </summary>
    static Node Sum(string key, Node value) =>
        Row(Muted(key), value.FillWidth().RightAligned()).Pad(12, 8).Backed(Chrome.Well);

    /// <summary>
    /// The side padding of 12 equals that of Sum, so buff rows and sum rows share their left and
    /// right edges.
    /// </summary>
    static Node Line(params IEnumerable<Node?> parts) => CardRow(parts).Pad(12, 6);

    /// <summary>
    /// The limit and the value have fixed widths, so numbers line up from row to row however long
    /// the source's name is. The value's 144 is also the width of the total in BuffedPath, which
    /// has the same side padding and so stands over this column.
    /// </summary>
    static Node<BuffView> Buff() =>
        View<BuffView>(row =>
            Line(
                row._ico = Icon().Size(24),
                row._source = Text().FillWidth(2),
                row._sourceOwner = Muted(),
                // The caps that hold this buff back, where any do.
                row._limit = Small().Tint(Theme.Muted).Width(120).RightAligned(),
                row._value = Value().Width(144).RightAligned().Tint(Theme.Accent).With<PlainText>()
            )
        );

    /// <summary>
    /// Every category has a table of its own for the values it affects, apart from the outer table
    /// in Categories that stacks the categories.
    /// </summary>
    static Node<BuffsCategoryView> Category() =>
        View<BuffsCategoryView>(view =>
            Column(
                Row(view._ico = Icon(), view._title = Title()),
                view._table = Rows(view._oneDestinationBuffsViewTemplate = BuffedPath()).Gap(Theme.Gap)
            )
        );

    /// <summary>The buffs on one value, under its title, limits and total.</summary>
    public static Node<BuffsView> BuffedPath() =>
        View<BuffsView>(view =>
            Column(
                    Row(
                            view._title = Heading(),
                            view._totalLimit = Muted().RightAligned().With<PlainText>(),
                            view._totalValue = Value().Width(144).RightAligned()
                        )
                        .Pad(12, 0),
                    view._description = Muted().Pad(12, 0),
                    view._buffsTable = Rows(view._itemViewTemplate = Buff()).Gap(2)
                )
                .Gap(2)
        );
}
