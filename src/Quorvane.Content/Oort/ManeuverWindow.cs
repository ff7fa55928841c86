/*
 * Lays out three pieces of interface for steering an asteroid: a panel for AsteroidMovementView, a
 * mobile popup for OortAsteroidUIView and a confirmation dialog. The methods only build nodes and
 * store them in the fields of the view, which then fills, shows or hides them; buttons are tied to
 * the view's methods by name. Arguments are evaluated before the call that takes them, so inner
 * fields are set before the field of the group around them. The panel and the popup share the dial
 * size and the arrows but keep separate fields and handlers.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>
/// The manoeuvre window of the map, the popup that plans a manoeuvre or a flight of one asteroid, and the question
/// before a flight to a point.
/// </summary>
static class ManeuverWindow
{
    /// <summary>
    /// The padding of 12 on both sides leaves 296 for the content, which is just what the row of
    /// tabs takes: three buttons of 96 and two gaps of 4. A wider tab or a fourth one needs a wider
    /// panel.
    /// </summary>
    public const float PanelWidth = 320;
    /// <summary>
    /// Used for the dial of the panel and for that of the popup. In both, the ring, the stack and
    /// the touch area take this same side, so the area that can be dragged matches the ring that is
    /// seen; change them together.
    /// </summary>
    const float DialSide = 150;
    /// <summary>
    /// Height of the speed scale, shared by the drawn well and by its touch area, so that a height
    /// within one is the same height within the other. Only the widths differ: the well is 10 wide
    /// and the touch area 40, which makes the thin scale easier to grab.
    /// </summary>
    const float SpeedTrack = 150;

    /// <summary>The manoeuvre window, at the right below the asteroid picker.</summary>
    public static Node Panel() =>
        View<AsteroidMovementView>(view =>
            Column(
                    Row(
                            view._asteroidIcon = Icon().Size(40),
                            Column(
                                    view._asteroidName = Heading(),
                                    Row(
                                            Icon(Glyph.Speedometer).Size(18).Tint(Theme.Accent),
                                            view._formattedSpeed = Value().Width(64),
                                            Icon(Glyph.Compass).Size(18).Tint(Theme.Accent),
                                            view._formattedBearing = Value().Width(64)
                                        )
                                        .Gap(4)
                                )
                                .Gap(0)
                                .FillWidth()
                        )
                        .Gap(Theme.Gap),
                    Row(
                            Figure(Glyph.Radar, "OORT_STARBASE_RADARS", view._radarsCount = Value()),
                            Figure(Glyph.Pistol, "OORT_STARBASE_CANNONS", view._cannonsCount = Value()),
                            Figure(Glyph.Ammunition, "OORT_STARBASE_SHELLS", view._shellsCount = Value())
                        )
                        .Gap(Theme.Gap),
                    Row(
                            TabButton(
                                    "OORT_TAB_CURRENT",
                                    nameof(view.OnCurrManeurTabPressed),
                                    out view._hoverCurrManeurTab
                                )
                                .Into(out view._CurrManeurTab),
                            TabButton(
                                    "OORT_TAB_PLAN",
                                    nameof(view.OnPlanManeurTabPressed),
                                    out view._hoverPlanManeurTab
                                )
                                .Into(out view._PlanManeurTab),
                            TabButton(
                                    "OORT_TAB_TO_POINT",
                                    nameof(view.OnPlanManeurToPointTabPressed),
                                    out view._hoverPlanManeurToPointTab
                                )
                                .Into(out view._PlanManeurToPointTab)
                        )
                        .Gap(4),
                    view._nubeTip = Signed(Glyph.WeatherCloudy, Theme.Muted, Note("OORT_MANEUR_NUBE_TIP")),
                    view._currentManuerNotEnoughAccessLevel = Small("OORT_NOT_ENOUGH_ACCESS").Tint(Theme.Muted),
                    view._ownStarbaseOffParent = Small("OORT_MANEUR_STARBASE_OFF").Tint(Theme.Bad),
                    view._curentAndPlanToPointUI = Course(view),
                    view._currentManuerUI = Running(view),
                    view._planManeurToPointUI = Coordinates(view),
                    view._plannedManuerUI = Prices(view)
                )
                .Gap(Theme.Gap)
                .Packed()
                .Pad(12)
                .Width(PanelWidth)
                .Backed(Chrome.Panel)
        );

    /// <summary>
    /// The caller stores the value node in a field of the view while passing it, so the view can
    /// write the number later without knowing about this row. The fixed width of 48 keeps the
    /// neighbouring figures from moving when the number changes.
    /// </summary>
    static Node Figure(Glyph glyph, string tooltip, Node value) =>
        Row(Icon(glyph).Size(18).Tint(Theme.Accent), value.Width(48)).Gap(4).Tooltip(tooltip);

    /// <summary>
    /// Each tab gives the view two things: the button, which the caller stores through Into, and
    /// the cover, which comes back through the out parameter. The view can therefore dim a tab
    /// without replacing its button or its caption.
    /// </summary>
    static Node<ButtonWidget> TabButton(string key, string handler, out SceneObject cover)
    {
        // The cover starts hidden and fills the stack, where it is placed after the caption. At
        // half alpha it darkens the caption but leaves it readable once shown.
        var dim = Sprite(Chrome.Solid).Tint(Theme.Space.WithAlpha(0.5f)).Fill().Hidden();
        cover = dim;
        return Button(Stack(Small(key).Centered(), dim).Width(88), handler, Emphasis.Quiet).Width(96);
    }

    /// <summary>The dial of bearings and the scale of speed, with the present course and the planned one.</summary>
    static Node Course(AsteroidMovementView view) =>
        Row(
                Stack(
                        Sprite(Chrome.Ring).Size(DialSide).Tint(Theme.Edge),
                        Small("N").At(Pivot.Top, 0, 2),
                        view._centerAngle = Space(1),
                        view._currAngle = Arrow(Theme.Text),
                        view._targetAngle = Arrow(Theme.Action),
                        Space(DialSide).Touchable().With<UITouchArea>(area => view._angleDraggingArea = area)
                    )
                    .Size(DialSide),
                Column(
                        Row(
                                Stack(
                                        Sprite(Chrome.Well).Size(10, SpeedTrack),
                                        view._currSpeedArrow = Mark(Theme.Text),
                                        view._plannedSpeedArrow = Mark(Theme.Action),
                                        Space(0)
                                            .Size(40, SpeedTrack)
                                            .Touchable()
                                            .With<UITouchArea>(area => view._speedDraggingArea = area)
                                    )
                                    .Size(40, SpeedTrack),
                                Column(
                                        Muted("OORT_SPEED_NOW"),
                                        view._currSpeedLabel = Value(),
                                        Muted("OORT_SPEED_PLANNED"),
                                        view._plannedSpeedLabel = Value().Tint(Theme.Action),
                                        Muted("OORT_BEARING"),
                                        view._angleInput = NumberInput(maxLength: 11).Width(80)
                                    )
                                    .Gap(2)
                            )
                            .Gap(6)
                    )
                    .FillWidth()
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// The tinted icon is wrapped in a stack of its own size, and it is this wrapper that the
    /// caller stores. On both dials the text colour marks the present course and the action colour
    /// the planned one.
    /// </summary>
    public static Node Arrow(Color color) => Stack(Icon(Glyph.Navigation).Size(22).Tint(color)).Size(22);

    /// <summary>
    /// At 24 wide the mark is broader than the well of 10, so it stays visible across the scale. It
    /// is wrapped like the arrow, and its colours carry the same meaning.
    /// </summary>
    static Node Mark(Color color) => Stack(Sprite(Chrome.Solid).Size(24, 4).Tint(color)).Size(24, 4);

    /// <summary>
    /// The part for a manoeuvre under way, stored by Panel as _currentManuerUI. The remaining time
    /// and the target are rows with fields of their own, so the view can hide a whole row with its
    /// icons and captions instead of each label. Despite its name, _toPointPhasesLabel is an icon
    /// button, which calls OnManeurPhasesInfoClick.
    /// </summary>
    static Node Running(AsteroidMovementView view) =>
        Column(
                view._currManeurTitleLabel = Heading(),
                Row(
                        view._currPhaseDescription = Small().Tint(Theme.Muted).FillWidth(),
                        view._toPointPhasesLabel = IconButton(
                            Glyph.InformationOutline,
                            nameof(view.OnManeurPhasesInfoClick),
                            Emphasis.Quiet
                        )
                    )
                    .Gap(4),
                Row(
                    Icon(Glyph.LightningBolt).Size(18).Tint(Hues.Energy),
                    view._currManeurSpendingEnergyLabel = Value().Width(60),
                    view._currManeurRemainingTimeUI = Row(
                            view._currManeurDurationLabel = Small().Tint(Theme.Muted),
                            view._currManeurRemainingTimeLabel = Value()
                        )
                        .Gap(4)
                ),
                view._currManeurTargetUI = Row(
                        Icon(Glyph.MapMarker).Size(18).Tint(Theme.Action),
                        Small("X"),
                        view._currManeurTargetXLabel = Value().Width(48),
                        Small("Y"),
                        view._currManeurTargetYLabel = Value().Width(48),
                        IconButton(Glyph.Crosshairs, nameof(view.OnShowCurrDestinationCooPressed), Emphasis.Quiet)
                    )
                    .Gap(4),
                view._currManeurBoostButton = Button(
                    Glyph.FastForward,
                    "OORT_MANEUR_BOOST",
                    nameof(view.OnAccelerateManeurPressed)
                )
            )
            .Gap(4)
            .Packed();

    /// <summary>
    /// The target of a flight is typed here, longitude as X with up to 5 characters and latitude as
    /// Y with up to 4. The crosshairs call OnShowCooPressed, whereas those in Running call
    /// OnShowCurrDestinationCooPressed for the target of the present flight, so the two must not be
    /// swapped.
    /// </summary>
    static Node Coordinates(AsteroidMovementView view) =>
        Row(
                Muted("OORT_LONGITUDE"),
                view._XInputLabel = NumberInput(maxLength: 5).Width(72),
                Muted("OORT_LATITUDE"),
                view._YInputLabel = NumberInput(maxLength: 4).Width(72),
                IconButton(Glyph.Crosshairs, nameof(view.OnShowCooPressed), Emphasis.Quiet)
            )
            .Gap(4);

    /// <summary>
    /// The caption of the start button is a node kept by the view, not a fixed key, so its text can
    /// change with what is being planned. The waiting indicator shares a stack with the button and
    /// so covers it, not the prices above, while it is shown.
    /// </summary>
    static Node Prices(AsteroidMovementView view) =>
        Column(
                view._planManeurTitleLabel = Heading(),
                Row(
                        Cost(
                            BuildingPanels.IconOf(EntityType.Minerals).Size(20),
                            view._plannedManeurMineralsSpendingLabel = Value().Width(64)
                        ),
                        Cost(
                            Icon(Glyph.LightningBolt).Size(20).Tint(Hues.Energy),
                            view._plannedManeurEnergySpendingLabel = Value().Width(48)
                        )
                    )
                    .Gap(Theme.Gap),
                Row(
                        view._planManeurDurationLabel = Small().Tint(Theme.Muted),
                        view._plannedManeurDurationSpendingLabel = Value().FillWidth().RightAligned()
                    )
                    .Gap(4),
                Stack(
                    view._startManeurButton = Button(
                        view._planManeurButtonLabel = Caption(),
                        nameof(view.OnStartManeurPressed),
                        Emphasis.Primary
                    ),
                    view._getPriceFromServerWaiting = Waiting(0.5f)
                )
            )
            .Gap(4)
            .Packed();

    /// <summary>
    /// The popup is docked at the right and its overlay does not dim the map. Its three parts, the
    /// present state, the manoeuvre and the flight, share one stack and so the same space. Nothing
    /// here hides any of them, so the choice of what is shown rests with the view through the three
    /// parent fields. Closing the window calls the same method as the cancel button in StartRow.
    /// </summary>
    [Template(PopUpController.MobileUIPath + OortAsteroidUIView.ManeuringPopupName)]
    static SceneObject ManeuringPopup() =>
        Hud(
                Dock(
                    Pivot.Right,
                    Window<OortAsteroidUIView>(
                        view =>
                            Row(view._asterIco = Icon().Size(36), view._asterName = Title().FillWidth()).Gap(Theme.Gap),
                        new WindowSize(420, 460),
                        view =>
                        {
                            // The flag is set before the content is created, which is why this
                            // builder has a body and an explicit return. It belongs to this
                            // layout, so whoever opens the popup does not have to set it.
                            view._onlyManeuringWindow = true;
                            return Stack(
                                    view._infoParent = Column(
                                            Row(
                                                    Icon(Glyph.Speedometer).Size(20).Tint(Theme.Accent),
                                                    view._currSpeedLabel = Value().Width(70),
                                                    Icon(Glyph.Compass).Size(20).Tint(Theme.Accent),
                                                    view._currBearingLabel = Value().Width(70)
                                                )
                                                .Gap(6),
                                            view._maneurStatus = Small().Tint(Theme.Muted)
                                        )
                                        .Gap(Theme.Gap),
                                    view._startManeurParent = ManeuverPlanning(view),
                                    view._startFlightParent = FlightPlanning(view)
                                )
                                .Fill();
                        },
                        nameof(OortAsteroidUIView.OnCancelPlanManeurPressed)
                    ),
                    margin: 16
                )
            )
            .Overlay(dims: false);

    /// <summary>
    /// The bearing is chosen by dragging on the dial and is only displayed beside it, with no field
    /// for typing as the panel has. The present speed is a progress bar, which takes no handler,
    /// while the planned speed is a slider that reports to OnPlannedSpeedSliderChanged. The filler
    /// takes up the free height and so keeps the start row at the bottom of the window.
    /// </summary>
    static Node ManeuverPlanning(OortAsteroidUIView view) =>
        Column(
                Heading("OORT_PLAN_MANEUR"),
                Row(
                        Stack(
                                Sprite(Chrome.Ring).Size(DialSide).Tint(Theme.Edge),
                                Small("N").At(Pivot.Top, 0, 2),
                                view._plannedManeurArrowParent = Space(1),
                                view._plannedManeurCurrArrow = Arrow(Theme.Text),
                                view._plannedManeurDestArrow = Arrow(Theme.Action),
                                Space(DialSide)
                                    .Touchable()
                                    .With<UITouchArea>(area => view._plannedManeurTouchArea = area)
                            )
                            .Size(DialSide),
                        Column(
                                Muted("OORT_BEARING"),
                                view._plannedManeurAngle = Value(),
                                Muted("OORT_SPEED_NOW"),
                                Row(
                                        view._plannedManeurCurrSpeed = ProgressBar().FillWidth(),
                                        view._plannedManeurCurrSpeedLabel = Value().Width(32)
                                    )
                                    .Gap(6),
                                Muted("OORT_SPEED_PLANNED"),
                                Row(
                                        view._plannedManeurDestSpeed = Slider(nameof(view.OnPlannedSpeedSliderChanged))
                                            .FillWidth(),
                                        view._plannedManeurDestSpeedLabel = Value().Width(32)
                                    )
                                    .Gap(6)
                            )
                            .Gap(2)
                            .FillWidth()
                    )
                    .Gap(Theme.Gap),
                PriceRow(
                    view._plannedManeurMineralsPrice = Value(),
                    view._plannedManeurEnergyPrice = Value(),
                    view._plannedManeurDurationPrice = Value()
                ),
                Filler(),
                StartRow(
                    view,
                    "OORT_MANEUR_START_MANEUR",
                    nameof(view.OnStartManeurPressed),
                    out view._startManeurWaiting
                )
            )
            .Gap(Theme.Gap)
            .Fill();

    /// <summary>
    /// The target is changed only by the minus and plus buttons, each with its own handler, and the
    /// two values merely display it. There are two waiting indicators: _priceWaiting lies over the
    /// prices and _startFlightWaiting over the start button, so the view can show either one alone.
    /// ManeuverPlanning has only the one over its button.
    /// </summary>
    static Node FlightPlanning(OortAsteroidUIView view) =>
        Column(
                Heading("OORT_PLAN_FLIGHT"),
                Row(
                        Muted("OORT_LONGITUDE").FillWidth(),
                        IconButton(Glyph.Minus, nameof(view.OnXDecreased)),
                        view._XFlightTarget = Value().Width(64).Centered(),
                        IconButton(Glyph.Plus, nameof(view.OnXIncreased))
                    )
                    .Gap(6),
                Row(
                        Muted("OORT_LATITUDE").FillWidth(),
                        IconButton(Glyph.Minus, nameof(view.OnYDecreased)),
                        view._YFlightTarget = Value().Width(64).Centered(),
                        IconButton(Glyph.Plus, nameof(view.OnYIncreased))
                    )
                    .Gap(6),
                Stack(
                    PriceRow(
                        view._flightMineralsPrice = Value(),
                        view._flightEnergyPrice = Value(),
                        view._flightDurationPrice = Value()
                    ),
                    view._priceWaiting = Waiting(0.5f)
                ),
                Filler(),
                StartRow(
                    view,
                    "OORT_MANEUR_START_FLIGHT",
                    nameof(view.OnStartFlightPressed),
                    out view._startFlightWaiting
                )
            )
            .Gap(Theme.Gap)
            .Fill();

    /// <summary>
    /// Shared by both planning parts: the caption, the handler and the field for the indicator
    /// vary, while the cancel button is the same for both.
    /// </summary>
    static Node StartRow(OortAsteroidUIView view, string key, string handler, out WaitingArrowWithBlackout waiting)
    {
        // One indicator is created and used twice, handed to the caller and placed over the
        // button. Calling Waiting a second time for the stack would leave the view switching an
        // indicator that is not on the screen.
        var indicator = Waiting(0.5f);
        waiting = indicator;
        return Row(
            Button("OORT_CANCEL", nameof(view.OnCancelPlanManeurPressed)),
            Spacer(),
            Stack(Button(key, handler, Emphasis.Primary), indicator)
        );
    }

    /// <summary>
    /// The callers create the value nodes and store them in their own fields, so one layout serves
    /// both the manoeuvre and the flight. The three icons of 20 and the widths 72, 48 and 120 add
    /// up to 300 of the window's 420, and the rest has to hold the gaps and margins. The duration
    /// gets the most room.
    /// </summary>
    static Node PriceRow(Node minerals, Node energy, Node duration) =>
        Row(
                Cost(BuildingPanels.IconOf(EntityType.Minerals).Size(20), minerals.Width(72)),
                Cost(Icon(Glyph.LightningBolt).Size(20).Tint(Hues.Energy), energy.Width(48)),
                Cost(Icon(Glyph.ClockOutline).Size(20).Tint(Theme.Muted), duration.Width(120))
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// The question and the arrival time have no text here, so the view must fill both before the
    /// player can decide. There are three ways out, each with its own method: the cancel button
    /// calls OnCancelPressed, OK calls OnOkPressed, and closing the window calls Hide.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ManeuverToPointConfirmation.PopupName)]
    static SceneObject Confirmation() =>
        DialogWindow<ManeuverToPointConfirmation>(
            "OORT_MANEUR_TOPOINT_TITLE",
            view =>
                Column(
                    view._question = Message(),
                    Row(Muted("OORT_MANEUR_ARRIVAL"), view._maneuverTime = Value().FillWidth().RightAligned()),
                    Buttons(
                        Button("OORT_CANCEL", nameof(view.OnCancelPressed)),
                        Button("OK", nameof(view.OnOkPressed), Emphasis.Primary)
                    )
                ),
            nameof(ManeuverToPointConfirmation.Hide)
        );
}
