/*
 * Makes the small views that the building windows are put together from: product tiles, level and
 * parameter comparisons, requirements, arrows and the turning model. Each method builds new nodes
 * and stores the widgets in the fields of its view, so that the view's own code can fill them
 * later. Parameter relies on Comparison for its layout, and Price and Duration rely on
 * Requirement, which takes the description label as the one to colour.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The pieces that the building windows share.</summary>
static class BuildingParts
{
    /// <summary>
    /// Shared by the windows that use the full size; the branch choice takes only the width of 1000
    /// from it.
    /// </summary>
    public static readonly WindowSize Size = new(1000, 600);

    /// <summary>
    /// The pill and the count share a pivot and an offset, so they have to be moved together. The
    /// label is 80 wide against the pill's 50, which leaves a longer number room beyond the pill's
    /// edges.
    /// </summary>
    public static Node<ProductInfoView> ProductTile() =>
        View<ProductInfoView>(view =>
                Stack(
                        view._itemPic = Icon().Size(64).At(Pivot.Top, 0, -12),
                        view._shellBubblePic = Icon().Size(22).At(Pivot.TopRight, -6, -6),
                        view._countBackground = Sprite(Chrome.Pill)
                            .Tint(Theme.Raised)
                            .Size(50, 22)
                            .At(Pivot.Bottom, 0, 8),
                        view._countLabel = Small().Size(80, 22).Centered().At(Pivot.Bottom, 0, 8)
                    )
                    .Size(96, 112)
                    .Backed(Chrome.Well)
            )
            .Clickable()
            .With<TutorialButtonControl>(control => control.Id = BaseControlIds.Product);

    /// <summary>
    /// Fills only _productIco; the title of the view stays unset, so code that fills it must not
    /// count on a title.
    /// </summary>
    public static Node<EntityTypeView> ProductIcon(float side) =>
        View<EntityTypeView>(view => Stack(view._productIco = Icon().Size(side)));

    /// <summary>
    /// With the default of 0 the icon is left out and _productIco stays unset, so ProductName() is
    /// a bare title, while ProductName(24) puts an icon of 24 before it.
    /// </summary>
    public static Node<EntityTypeView> ProductName(float iconSide = 0) =>
        View<EntityTypeView>(view =>
            Row(iconSide > 0 ? Icon().Size(iconSide).Into(out view._productIco) : null, view._productTitle = Value())
        );

    /// <summary>
    /// Uses the same two columns of 96 around an arrow as Comparison does, so a change of width in
    /// one belongs in the other as well. Each label goes into a collection of the view, which here
    /// gets one entry.
    /// </summary>
    public static Node<LevelChangePanel> LevelChange() =>
        View<LevelChangePanel>(view =>
            Row(
                    Heading("CURRENTBUILDING_LEVEL").FillWidth(),
                    Title().Width(96).RightAligned().Into(view._currentLevelLabels),
                    Arrow(),
                    Title().Width(96).Tint(Theme.Good).Into(view._futureLevelLabels)
                )
                .Pad(12, 0, 26, 0)
        );

    /// <summary>
    /// The template is stored on the view and passed to Rows in one expression, so the grid and the
    /// view hold the same one. With no rows to show, the scroll has the BUILDING_NOTHING_CHANGES
    /// text to fall back on.
    /// </summary>
    public static Node<BuildingBuffsUpgradeView> BuffsUpgrade() =>
        View<BuildingBuffsUpgradeView>(view =>
            Scroll(
                view._parametersGrid = Rows(view._parameterUpgradeTemplate = Parameter()).Part,
                empty: "BUILDING_NOTHING_CHANGES"
            )
        );

    /// <summary>
    /// The four widgets are made without widths, because Comparison sets them. The order of the
    /// arguments decides which value stands left of the arrow, and the compiler cannot notice a
    /// swap.
    /// </summary>
    public static Node<ParameterUpgradeView> Parameter() =>
        View<ParameterUpgradeView>(view =>
            Comparison(
                view._icoCurrLevel = Icon(),
                view._paramName = Text(),
                view._paramValueCurr = Value(),
                view._paramValueUpgraded = Value()
            )
        );

    /// <summary>
    /// Changes the nodes it is given, so they should be new ones. The name takes what the icon of
    /// 24, the two values of 96 and the arrow leave over.
    /// </summary>
    public static Node Comparison(Node icon, Node name, Node now, Node next) =>
        CardRow(icon.Size(24), name.FillWidth(), now.Width(96).RightAligned(), Arrow(), next.Width(96))
            .Gap(Theme.Gap)
            .Pad(12, 6);

    /// <summary>An icon and an amount, red when the base is short of it and gone when nothing is needed.</summary>
    public static Node<ResourceRequirementView> Price(Color? color = null) =>
        Requirement<ResourceRequirementView>(
            view => Cost(view._resourceIco = Icon(), view._description = Value()),
            color
        );

    /// <summary>
    /// The lambda has to set view._description, since Requirement then reads that field to make the
    /// label its own status mark. The clock is fixed, so no icon is stored, and with no colour
    /// passed a met duration is shown in Theme.Text.
    /// </summary>
    public static Node<DurationRequirementView> Duration() =>
        Requirement<DurationRequirementView>(view =>
            Cost(Icon(Glyph.ClockOutline).Tint(Theme.Muted), view._description = Value().Width(112))
        );

    /// <summary>A requirement whose text is its own status mark.</summary>
    public static Node<T> Requirement<T>(Func<T, Node> line, Color? met = null)
        where T : RequirementView, new() =>
        View(line)
            .Set(view =>
                (view._parentObj, view._status, view._okColor, view._noColor) = (
                    view.SceneObject,
                    view._description,
                    met ?? Theme.Text,
                    Theme.Bad
                )
            );

    /// <summary>A button under the indicator that covers it while its request is on the way.</summary>
    public static Node Pending(Node button, out WaitingArrowWithBlackout? waiting) =>
        Stack(button, Waiting(0.7f).Into(out waiting)).Change(box => box.Widens = box.Heightens = false);

    /// <summary>Arrows that lead through the buildings of one kind.</summary>
    public static Node Arrows(string previous, string next) =>
        Row(
                IconButton(Glyph.ChevronLeft, previous, Emphasis.Quiet),
                IconButton(Glyph.ChevronRight, next, Emphasis.Quiet)
            )
            .Gap(0);

    /// <summary>A building turning in a pool of light.</summary>
    public static Node Showcase(string layer, out RenderedObjectTexture? model) =>
        Stack(
                Sprite(Chrome.Glow).Tint(Theme.Accent.WithAlpha(0.22f)).Size(232, 200),
                ModelPicture(layer, radius: 3.3f).Size(252, 220).Into(out model)
            )
            .Size(256, 224)
            .Backed(Chrome.Well);

    static Node Arrow() => Icon(Glyph.ArrowRightThin).Tint(Theme.Muted);
}
