/*
 * Builds the daily bonus window and hands its parts to DailyPrizeView, which does the rolling, the
 * timing and the showing and hiding. Parts that come in numbers, such as days, reels, blocks and
 * multipliers, are added with Into to lists on the view, so the order in which they are built
 * becomes the index the view finds them by. Single parts are assigned to fields. Popup puts the
 * sections under one another, and the helpers below it each build one section or one template.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>
/// The daily bonus as a slot machine: the five days of the cycle, a reel for each prize slot with the won row framed
/// in the middle, the multipliers with their running blocks, and the buttons that roll and collect.
/// </summary>
static class DailyPrizeWindow
{
    /// <summary>
    /// The row of reels is given a width of 5 * 124 plus four gaps, while the number of reels comes
    /// from DailyPrizeView.SlotMachienesCount. If that count changes, the five and the four in
    /// Popup must change with it.
    /// </summary>
    const float ReelWidth = 124;
    /// <summary>
    /// Grid step, item height, won-row frame and effect height all use this one value. That keeps a
    /// stopped strip lined up with the frame, so change it here and not in one of those places.
    /// </summary>
    const float CellHeight = 76;
    /// <summary>
    /// Three cells, 228 in all: the won row in the middle and one neighbour above and below. The
    /// panel clips at this height, so the rest of the strip stays out of sight.
    /// </summary>
    const float ReelHeight = 3 * CellHeight;
    /// <summary>
    /// The card is 8 smaller than the cell, 116 wide, so 4 of the glow shows on each side.
    /// </summary>
    const float DayWidth = 124;
    /// <summary>
    /// The same rim applies here: the card is 96 high inside 104.
    /// </summary>
    const float DayHeight = 104;
    /// <summary>
    /// Half of the blocks are failures: with 8, blocks 0 to 3 are tinted bad and 4 to 7 good. They
    /// enter view._blocks in that order, so an index below 4 means a loss. Keep the number even, or
    /// the halves become unequal.
    /// </summary>
    const int Blocks = 8;

    /// <summary>
    /// Days and reels come from lazy Select calls whose functions also fill the view's lists, so
    /// each sequence must be walked just once; a second walk would build the nodes again and add
    /// duplicate entries. The result words and the templates share a Stack with the reels, which
    /// places them over the same area without taking height from the column. The waiting sign
    /// stands beside the whole column in the outer Stack, so it belongs to the window and not to
    /// one button.
    /// </summary>
    [Template(PopUpController.MobileUIPath + DailyPrizeController.PopupName)]
    static SceneObject Popup() =>
        Window<DailyPrizeView>(
            "DAILY_BONUS_TITLE",
            WindowSize.Wide,
            view =>
                Stack(
                    Column(
                            Row(Enumerable.Range(0, DailyPrizeView.MaxOpenedDay).Select(day => Day(view, day)))
                                .Gap(Theme.Gap),
                            Row(
                                    view.currentDayLabel = Heading().Tint(Theme.Action),
                                    Spacer(),
                                    Muted("DAILY_BONUS_HINT")
                                )
                                .FillWidth(),
                            Stack(
                                Row(Enumerable.Range(0, DailyPrizeView.SlotMachienesCount).Select(_ => Reel(view)))
                                    .Gap(Theme.Gap)
                                    .Packed()
                                    .Align(Pivot.Center)
                                    .Width(5 * ReelWidth + 4 * Theme.Gap),
                                view._successTemplate = Result("DAILY_BONUS_MULTIPLY_SUCCESS", Theme.Good),
                                view._failTemplate = Result("DAILY_BONUS_MULTIPLY_FAIL", Theme.Bad),
                                view.prizeTemplatesParent = Stack(
                                        view.prizeCountableTemplate = Item().Named("Countable"),
                                        view.prizeOfficersTemplate = Item().Named("Card"),
                                        view._multiplySuccessX2Effect = Effect("DAILY_BONUS_X2", Theme.Good),
                                        view._multiplySuccessX5Effect = Effect("DAILY_BONUS_X5", Theme.Good),
                                        view._multiplyFailEffect = Effect("DAILY_BONUS_LOST", Theme.Bad)
                                    )
                                    .Named("Templates")
                            ),
                            view._multipliersParent = Multipliers(view),
                            Buttons(view)
                        )
                        .Gap(Theme.Gap)
                        .Centered(),
                    view._collectWaiting = Waiting()
                ),
            nameof(DailyPrizeView.OnClosePressed)
        );

    /// <summary>A day of the cycle, and under it the button that opens it when it comes next.</summary>
    static Node Day(DailyPrizeView view, int day)
    {
        // Each call adds one entry to the glow, label, empty-cell and blackout lists, so in those
        // four lists the index is the day counted from zero. The gift and the empty well have the
        // same size of 48 and share one place, so the well can stand in for the gift. The blackout
        // has the size of the card, 116 by 96, and leaves the rim of the glow uncovered.
        var cell = Stack(
                Sprite(Chrome.Glow)
                    .Tint(Theme.Action.WithAlpha(0.55f))
                    .Size(DayWidth, DayHeight)
                    .Into(view.dayStateShineness),
                Card(
                        Small().Into(view.dayStateLabel),
                        Stack(
                                Icon(Glyph.Gift, Theme.Action),
                                Sprite(Chrome.Well).Size(48).Into(view.dayStateEmptyCellSprite)
                            )
                            .Size(48)
                    )
                    .Gap(4)
                    .Centered()
                    .Size(DayWidth - 8, DayHeight - 8),
                Sprite(Chrome.Solid)
                    .Tint(Theme.Space.WithAlpha(0.6f))
                    .Size(DayWidth - 8, DayHeight - 8)
                    .Into(view.dayStateBlackout)
            )
            .Size(DayWidth, DayHeight);
        // Day 0 gets an empty space, since no earlier day leads to it. The button and caption
        // lists are therefore one shorter than the day lists and shifted by one: entry 0 belongs
        // to day 1, entry 3 to day 4. Code that pairs them with a day has to subtract one.
        Node open =
            day == 0
                ? Space(36)
                : Button(
                        // The view writes the caption each time it shows the days, so the template leaves it blank.
                        Small().Centered().Into(view.dayActivateLabel),
                        nameof(DailyPrizeView.OnActivateNextSlotPressed)
                    )
                    .Into(view.dayStateActivateButtons)
                    .Into(view.dayActivateButton)
                    .Size(DayWidth - 8, 36);
        // The fixed box of 36 holds either the button or the space, so each day is 104 + 4 + 36 =
        // 144 high and the cards stay level, also when a button is hidden.
        return Column(cell, Stack(open).Size(DayWidth, 36)).Gap(4);
    }

    /// <summary>A window onto a strip of items that the view moves by itself, with the winning row framed.</summary>
    static Node Reel(DailyPrizeView view) =>
        Stack(
                Sprite(Chrome.Well).Size(ReelWidth, ReelHeight),
                Space(0)
                    .As<GridLayout>(grid =>
                        (grid.IsVertical, grid.CellSize) = (true, new Vector2(ReelWidth, CellHeight))
                    )
                    .Named("Strip")
                    .Into(view._slotParentGrids),
                Sprite(Chrome.Frame).Tint(Theme.Accent).Size(ReelWidth, CellHeight)
            )
            .Size(ReelWidth, ReelHeight)
            .With<WidgetPanel>(panel =>
                (panel.Clips, panel.ClipRange) = (true, new Vector4(0, 0, ReelWidth, ReelHeight))
            );

    /// <summary>
    /// Used twice in Popup, for the countable and the card template, so a change here reaches both
    /// kinds of prize. The item is as high as a grid cell and 8 narrower than the reel, which
    /// leaves 4 free on each side. The bubble in the icon's corner starts hidden; icon, caption and
    /// bubble are filled through the fields set here.
    /// </summary>
    static Node<DailyPrizeItemView> Item() =>
        View<DailyPrizeItemView>(item =>
                Stack(
                        Column(
                                Stack(
                                        item._icon = Icon().Size(44),
                                        item._weaponBubble = Icon().Size(20).At(Pivot.BottomRight).Hidden()
                                    )
                                    .Size(48),
                                item._caption = Small().Width(ReelWidth - 12).Centered()
                            )
                            .Gap(2)
                            .Centered()
                    )
                    .Size(ReelWidth - 8, CellHeight)
            )
            .Clickable();

    /// <summary>A glow around a won item, with the factor in its corner.</summary>
    static Node Effect(string key, Color color) =>
        Stack(
                Sprite(Chrome.Glow).Tint(color.WithAlpha(0.35f)).Size(ReelWidth - 8, CellHeight - 8),
                Badge(Small(key), color).At(Pivot.TopRight, -4, 4)
            )
            .Size(ReelWidth - 8, CellHeight);

    /// <summary>The word that tells how the gamble went, over the reels' won row.</summary>
    static Node Result(string key, Color color) =>
        Stack(Sprite(Chrome.Panel).Size(320, 56), Banner(key).Tint(color)).Size(320, 56).Hidden();

    /// <summary>The running blocks, failures first, and the two multipliers with their prices.</summary>
    static Node Multipliers(DailyPrizeView view) =>
        Column(
                Row(
                        Enumerable
                            .Range(0, Blocks)
                            .Select(block =>
                                Sprite(Chrome.Pill)
                                    .Tint(block < Blocks / 2 ? Theme.Bad : Theme.Good)
                                    .Size(44, 14)
                                    .Into(view._blocks)
                            )
                    )
                    .Gap(Theme.Gap),
                Row(
                        Multiplier(view, "DAILY_BONUS_MULTIPLIER_X2", nameof(DailyPrizeView.OnMultiplier0Pressed)),
                        Multiplier(view, "DAILY_BONUS_MULTIPLIER_X5", nameof(DailyPrizeView.OnMultiplier1Pressed))
                    )
                    .Gap(Theme.Margin)
            )
            .Gap(Theme.Gap)
            .Centered();

    /// <summary>
    /// One call adds one entry to each of four lists: glow, price, button and dim. The x2
    /// multiplier is built first and so has index 0 in all four, matching OnMultiplier0Pressed; x5
    /// has index 1. A new multiplier must go through this method, or the lists fall out of step.
    /// The glow, 256 by 60, reaches 8 past the button on each side, while the dim covers exactly
    /// the button's 240 by 44.
    /// </summary>
    static Node Multiplier(DailyPrizeView view, string key, string handler) =>
        Stack(
            Sprite(Chrome.Glow).Tint(Theme.Action.WithAlpha(0.5f)).Size(256, 60).Into(view._multiplyButtonAnimations),
            Button(
                    Row(
                            Value(key),
                            Cost(
                                Icon(AtlasManager.GetCurrencyPicName(CurrencyType.DEUTERIUM)),
                                Value().Into(view.multiplierPrices)
                            )
                        )
                        .Gap(Theme.Gap),
                    handler
                )
                .Into(view._multiplyButtons)
                .Size(240, 44),
            Sprite(Chrome.Solid).Tint(Theme.Space.WithAlpha(0.55f)).Size(240, 44).Into(view._multiplyButtonDims)
        );

    /// <summary>
    /// Roll and the pair of reroll and collect lie in one Stack and take the same place, so the
    /// view has to show one or the other; nothing is hidden here. The field rerollButton holds the
    /// Stack around the button and its dim, not the button alone, so hiding it takes both away,
    /// while rerollButtonDim can be switched separately.
    /// </summary>
    static Node Buttons(DailyPrizeView view) =>
        Stack(
            view.rollButton = Button("DAILY_BONUS_ROLL", nameof(DailyPrizeView.OnRollPressed), Emphasis.Primary)
                .Size(232, 48),
            Row(
                    view.rerollButton = Stack(
                        Button(
                                Row(
                                        Text("DAILY_BONUS_REROLL"),
                                        Cost(
                                            Icon(AtlasManager.GetCurrencyPicName(CurrencyType.DEUTERIUM)),
                                            view._rerollPrice = Value()
                                        )
                                    )
                                    .Gap(Theme.Gap),
                                nameof(DailyPrizeView.OnRollAgainPressed)
                            )
                            .Size(232, 48),
                        view.rerollButtonDim = Sprite(Chrome.Solid).Tint(Theme.Space.WithAlpha(0.55f)).Size(232, 48)
                    ),
                    view.collectButton = Button(
                            "DAILY_BONUS_COLLECT",
                            nameof(DailyPrizeView.OnCollectPressed),
                            Emphasis.Primary
                        )
                        .Size(232, 48)
                )
                .Gap(Theme.Margin)
                .Centered()
        );
}
