/*
 * Builds the node trees for a conveyor in four forms: a row in a factory, the order page, a
 * preview and an offer. Each form opens a View and, while it lays out the widgets, stores them in
 * the fields of that ConveyorView, so layout and wiring are one step. The helpers below take the
 * view and fill a fixed set of its fields, which is why a form calls each of them at most once.
 * Progress, Upkeep and Shortages are also used by ModificationParts for the work on a building.
 * Click handlers are passed by name and belong to the view.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using static Quorvane.Content.BuildingParts;

namespace Quorvane.Content;

/// <summary>The forms in which the building windows show a conveyor.</summary>
static class ConveyorParts
{
    /// <summary>
    /// PriceLines makes this many price slots and collects them in _requiredResources, so each form
    /// ends up with three entries there.
    /// </summary>
    const int PricedResources = 3;

    /// <summary>A line of a factory: the price of one product while idle, the progress while it works.</summary>
    public static Node<ConveyorView> ConveyorRow() =>
        View<ConveyorView>(view =>
        {
            // The idle face does not place an order itself: its button leads to the details page.
            // On that page OrderButtons puts the button that really orders into the same
            // _orderButton field.
            var idle = Row(
                Row([Muted("CONVEYOR_EACH"), .. Prices(view)]).Gap(Theme.Margin).Packed().FillWidth(),
                view._orderButton = Button("CONVEYOR_ORDER", nameof(view.OpenConveyorDetailsClick), Emphasis.Positive)
                    .Width(120)
            );
            // Kept in a local because the label is needed twice, as the content of the stack and
            // as the Label of the input made from it.
            var amount = Value().Width(40).Centered();
            // The row only displays the amount, yet _orderInput holds an input widget, so a plain
            // label is dressed up as one. On the details page Amount fills the same field with a
            // real number input.
            view._orderInput = Stack(amount)
                .As<InputWidget>(input => (input.Label, input.TextColor) = (amount, Theme.Text));
            // Reads _orderInput back from the view, so it has to come after the assignment above.
            var working = Row(view._orderInput, Progress(view), PauseButton(view), FinishButton(view));
            // Both faces lie in one Stack and go into separate lists of the view, so that
            // switching the lists swaps them in place. The fixed height keeps the card the same
            // size in either state.
            return Card(
                    Row(view._productView = ProductName(), Shortages(view), Upkeep(view)),
                    Filler(),
                    Stack(idle.Into(view._enableInNotAssigned), working.Into(view._enableInAssigned))
                )
                .FillWidth()
                .Height(112);
        });

    /// <summary>The page on which an order is made up.</summary>
    public static Node<ConveyorView> ConveyorDetails() =>
        View<ConveyorView>(view =>
            Column(
                    Row(
                            view._productView2 = ProductTile(),
                            Column(
                                    view._productView = ProductName(),
                                    view._opensAtLabel = Muted(),
                                    Row(Upkeep(view), Shortages(view).Align(Pivot.Left))
                                )
                                .FillWidth()
                        )
                        .Gap(Theme.Margin),
                    Section("CONVEYOR_AMOUNT", Amount(view)),
                    Section("BUILD_COST", Total(view)),
                    Filler(),
                    Stack(
                        OrderButtons(view).Into(view._enableInNotAssigned),
                        Row(Progress(view), PauseButton(view), FinishButton(view)).Into(view._enableInAssigned)
                    )
                )
                .Gap(12)
                .Fill()
        );

    /// <summary>A conveyor as it is or will be at some level.</summary>
    public static Node<ConveyorView> ConveyorPreview() =>
        View<ConveyorView>(view =>
            Card(
                    view._productView = ProductName(24),
                    Row(
                            view._requiredDuration = Duration(),
                            Muted("CONVEYOR_BATCH"),
                            view._maxOrderCount = Value().Width(40)
                        )
                        .Packed()
                        .FillWidth(),
                    Row(PriceLines(view)).Gap(12).Packed().FillWidth()
                )
                .Gap(2)
                .Pad(12, 6)
                .FillWidth()
        );

    /// <summary>A product of a factory that isn't built yet. The desktop layout marks the one clicked last.</summary>
    public static Node<ConveyorView> ConveyorOffer(bool selectable)
    {
        // Made outside the view's layout because the tween further down needs it as its target. It
        // starts hidden.
        var mark = Sprite(Chrome.Focus).Hidden().Change(box => box.Widens = box.Heightens = true);
        var offer = View<ConveyorView>(view =>
            Stack(
                Card(
                        Row(
                            view._productView = ProductName(48),
                            view._opensAtLabel = Muted().Width(128).RightAligned()
                        ),
                        Row([.. Prices(view), Upkeep(view)]).Gap(Theme.Margin).Packed().FillWidth()
                    )
                    .Gap(Theme.Gap)
                    .Pad(12, 12)
                    .FillWidth(),
                mark
            )
        );
        // An offer that can't be selected gets no click, toggle or tween, so nothing here brings
        // the mark out.
        if (!selectable)
            return offer;

        // The fade sits on the mark while the ButtonTween sits on the offer and points at the
        // mark. Selecting shows the mark and fades it in from 0 over 0.12 seconds;
        // HideAfter.Reverse hides it again once the fade has run backwards.
        mark.With<AlphaTween>(fade => (fade.From, fade.Duration) = (0, 0.12f));
        return offer
            .Clickable()
            .With<UIToggle>()
            .With<ButtonTween>(tween =>
                (tween.Target, tween.ShowsTarget, tween.HideAfter) = (mark, true, HideAfter.Reverse)
            );
    }

    /// <summary>
    /// Countdown and progress label stand over the bar. ModificationParts.Work calls this too, with
    /// the ConveyorView that stands for the work on a building.
    /// </summary>
    public static Node Progress(ConveyorView view) =>
        Column(
                Row(
                    view._upgradeProcessCountdown = Text(),
                    view._upgradeProgressLabel = Value().Width(52).RightAligned()
                ),
                view._upgradeProgress = ProgressBar().FillWidth()
            )
            .Gap(4)
            .Pad(0, 0, Theme.Gap, 0)
            .FillWidth();

    /// <summary>
    /// The icons are fixed here; only the two numbers are handed to the view.
    /// </summary>
    public static Node Upkeep(ConveyorView view) =>
        Row(
            Cost(BuildingPanels.IconOf(EntityType.Worker), view._consumedWorkers = Value().Width(32)),
            Cost(BuildingPanels.IconOf(EntityType.Energy), view._consumedEnergy = Value().Width(32))
        );

    /// <summary>
    /// Both warnings start hidden, so nothing is seen until the view shows one. The row keeps to
    /// the right; ConveyorDetails and ModificationParts.Work ask for the left side afterwards.
    /// </summary>
    public static Node Shortages(ConveyorView view) =>
        Row(
                view._notEnoughWorkersParent = Warning("CONVEYOR_NO_WORKERS"),
                view._notEnoughEnergyParent = Warning("CONVEYOR_NO_ENERGY")
            )
            .Gap(12)
            .Packed()
            .FillWidth()
            .RightAligned();

    static Node Warning(string key) => Small(key).Tint(Theme.Bad).Hidden();

    /// <summary>
    /// The list is built at once on purpose: making a slot also adds it to _requiredResources, and
    /// a lazy sequence would add the slots later, or again each time it was read.
    /// </summary>
    static List<Node> PriceLines(ConveyorView view) =>
        [.. Enumerable.Range(0, PricedResources).Select(_ => Price().Into(view._requiredResources))];

    /// <summary>
    /// Sets _requiredDuration as well. ConveyorPreview and Total place the duration themselves and
    /// therefore call PriceLines instead.
    /// </summary>
    static List<Node> Prices(ConveyorView view) => [.. PriceLines(view), view._requiredDuration = Duration()];

    /// <summary>
    /// The caption is a label of its own, held by the view, because one button serves for both
    /// pausing and resuming. Pending hands out the waiting marker that belongs to this button
    /// alone.
    /// </summary>
    static Node PauseButton(ConveyorView view) =>
        view._pauseResumeButton = Pending(
            Button(view._pauseResumeButtonLabel = Caption().Width(80), nameof(view.PauseResumeButtonClick)),
            out view._pauseWaiting
        );

    static Node FinishButton(ConveyorView view) =>
        view._instantButton = Pending(
            Button("BUILDING_FINISH", nameof(view.InstantButtonClick)),
            out view._instantWaiting
        );

    /// <summary>
    /// Offers two ways to set one number, the picker with its input field and the slider. They
    /// report to different handlers, OnInputChanged and OnSliderChanged, so the view has to keep
    /// the two in step.
    /// </summary>
    static Node Amount(ConveyorView view)
    {
        // The owner of this inner view is the picker, not the conveyor. The two buttons are
        // therefore stored in both and carry no click handler, and the input's router is pointed
        // at the conveyor's own object by hand. The blinking tween is added switched off; once
        // enabled it swings the input's opacity to 0.3 and back, 0.6 seconds each way.
        view._plusMinus = View<PlusMinusBehaviourWithAcceleration>(picker =>
            Row(
                    picker._minusButton = view._minusButton = IconButton(Glyph.Minus, null),
                    view._orderInput = NumberInput()
                        .With<InputChangedRouter>(router =>
                            (router._target, router._functionName) = (view.SceneObject, nameof(view.OnInputChanged))
                        )
                        .With<AlphaTween>(blink =>
                            (blink.To, blink.Duration, blink.Repeat, blink.Enabled) = (
                                0.3f,
                                0.6f,
                                TweenRepeat.PingPong,
                                false
                            )
                        ),
                    picker._plusButton = view._plusButton = IconButton(Glyph.Plus, null)
                )
                .Gap(4)
        );
        // Slider and maximum share a parent so that they can be switched off together while the
        // picker stays.
        view._maxOrderParent = Row(
            view._orderSlider = Slider(nameof(view.OnSliderChanged)).FillWidth(),
            view._maxOrder = Muted().Width(176).RightAligned()
        );
        return Row(view._plusMinus, view._maxOrderParent).Gap(Theme.Margin);
    }

    /// <summary>
    /// Too few resources and too little room are separate reasons with separate warnings, both
    /// hidden at first, so either or both can be shown. A click on the duration calls
    /// ShowProductionTime.
    /// </summary>
    static Node Total(ConveyorView view) =>
        Column(
            Row([
                    .. PriceLines(view),
                    view._requiredDuration = Duration().OnClick(nameof(view.ShowProductionTime)),
                    view._productionDurationBuffedIcon = Icon(Glyph.ArrowUpBold).Size(20),
                ])
                .Gap(Theme.Margin)
                .Packed()
                .FillWidth(),
            Row(
                    view._notEnoughResources = Warning("CONVEYOR_NO_RESOURCES"),
                    view._higherThanLimit = Warning("CONVEYOR_NO_ROOM")
                )
                .Gap(Theme.Margin)
                .Packed()
        );

    /// <summary>
    /// Each button has its own waiting marker, so the view can tell a pending maximum order from a
    /// pending order of a chosen amount.
    /// </summary>
    static Node OrderButtons(ConveyorView view) =>
        Row(
            Spacer(),
            view._maxOrderButton = Pending(
                Button("CONVEYOR_MAXIMUM", nameof(view.OrderMaxButtonClick)),
                out view._orderMaxWaiting
            ),
            view._orderButton = Pending(
                Button(Glyph.Factory, "CONVEYOR_PRODUCE", nameof(view.OrderButtonClick), Emphasis.Primary),
                out view._orderCountWaiting
            )
        );
}
