/*
 * Builds a paged row of asteroid cards and, stacked in the same place, a large preview with its
 * back button. Window creates the view and fills its fields while the node tree is being built,
 * and it calls Slot once for each index below SlotCount. Slot in turn adds its own view to the
 * window's _asteroidSelections, so the window reaches its cards through that list, in order from
 * left to right.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The popup that changes the shown base's asteroid for another kind.</summary>
static class PremiumAsteroidWindows
{
    /// <summary>
    /// Raising this also calls for another preview handler, because Slot builds the handler's name
    /// from the index; with 4 slots, the last card would ask for OnPreviewAsteroid4Pressed.
    /// </summary>
    const int SlotCount = 3;
    const float ModelRadius = 13;
    const float PreviewRadius = 15;

    /// <summary>An asteroid hangs below its surface, where its main building stands, so the lens looks lower.</summary>
    const float AsteroidAim = -0.35f;

    /// <summary>
    /// The card row, arrows included, is kept as _asteroidsPreviewTable, so it can be switched as
    /// one piece against _bigAsteroidPreview and _cancelPreviewButton, which share its Stack. The
    /// back button starts hidden, since the window opens on the cards. Select is lazy: the slots
    /// come into being, and into _asteroidSelections, as Row goes through the sequence.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BuyPremiumAsteroidView.PopupName)]
    static SceneObject Window() =>
        Window<BuyPremiumAsteroidView>(
            "PREMIUM_ASTEROIDS_TITLE",
            WindowSize.Full,
            view =>
                Stack(
                        Row(
                                view._prevButton = IconButton(Glyph.ChevronLeft, nameof(view.PrevButtonPressed)),
                                Row(Enumerable.Range(0, SlotCount).Select(index => (Node)Slot(view, index)))
                                    .Gap(Theme.Margin)
                                    .FillWidth(),
                                view._nextButton = IconButton(Glyph.ChevronRight, nameof(view.NextButtonPressed))
                            )
                            .Gap(Theme.Gap)
                            .Fill()
                            .Into(out view._asteroidsPreviewTable),
                        view._bigAsteroidPreview = ModelPicture(
                                "PremiumAsteroidPreview",
                                PreviewRadius,
                                pair: true,
                                aim: AsteroidAim
                            )
                            .Size(760, 520),
                        view._cancelPreviewButton = Button("PREMIUM_ASTEROIDS_BACK", nameof(view.CancelPreviewPressed))
                            .At(Pivot.BottomLeft)
                            .Hidden()
                    )
                    .Fill(),
            nameof(BuyPremiumAsteroidView.Close)
        );

    /// <summary>
    /// Picture names count from 0 and handler names from 1: index 0 gives PremiumAsteroid0 and
    /// OnPreviewAsteroid1Pressed. That handler's name is put together as text, so the compiler will
    /// not notice a renamed method, while OnBuyButtonPressed is checked through nameof. The outer
    /// Stack carries the share of the row's width, apart from _content, which is the whole visible
    /// card.
    /// </summary>
    static Node<PremiumAsteroidView> Slot(BuyPremiumAsteroidView window, int index) =>
        View<PremiumAsteroidView>(slot =>
                Stack(
                        slot._content = Column(
                                slot._title = Heading().Centered(),
                                Stack(
                                        slot._icon = Icon().Size(200),
                                        slot._icon3D = ModelPicture(
                                                $"PremiumAsteroid{index}",
                                                ModelRadius,
                                                pair: true,
                                                aim: AsteroidAim
                                            )
                                            .Size(280, 220)
                                    )
                                    .Size(280, 220)
                                    .Touchable()
                                    .OnClick($"OnPreviewAsteroid{index + 1}Pressed"),
                                slot._buffs = Paragraph().Lines(0).FillHeight(),
                                Button(
                                        Row(
                                                Stack(
                                                    slot._buyButtonBack = Sprite(Chrome.Disc)
                                                        .Size(30)
                                                        .Tint(Theme.Panel),
                                                    slot._currencyIcon = Icon().Size(24)
                                                ),
                                                slot._price = Value()
                                            )
                                            .Gap(Theme.Gap),
                                        nameof(slot.OnBuyButtonPressed),
                                        Emphasis.Primary
                                    )
                                    .Centered()
                            )
                            .Gap(Theme.Gap)
                            .Pad(12)
                            .Backed(Chrome.Card)
                            .Fill()
                    )
                    .FillWidth()
                    .FillHeight()
            )
            .Into(window._asteroidSelections);
}
