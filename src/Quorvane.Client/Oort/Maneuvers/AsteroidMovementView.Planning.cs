/*
 * Fills the two planning tabs and turns drags, typed bearings and typed coordinates into edits of
 * the shared plan. An input handler makes sure that a plan exists, replaces it and redraws its
 * tab; the redraw then works out costs and whether the start button is offered. The course tab
 * prices the plan on the spot, while the point tab shows the last server price and starts the
 * countdown to a new one when the coordinates change. A flag keeps texts written by the code from
 * being taken for user input.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

// The two planning tabs: a course by speed and bearing, and a flight to a point, with their prices and their start.
public partial class AsteroidMovementView
{
    /// <summary>What both planning tabs show first; none of it for a foreign asteroid, which can't be planned.</summary>
    IReadonlyBaseModel? ShowPlanningGroups(
        SceneObject? shown,
        SceneObject? hidden,
        string title,
        string duration,
        string button
    )
    {
        // Null tells the tab methods to stop, with the planning and current-manoeuvre groups
        // already hidden. Otherwise the own base is returned for them to fill in.
        if (OwnSelectedBase is not { } own)
        {
            HideGroups(_curentAndPlanToPointUI, _planManeurToPointUI, _currentManuerUI, _plannedManuerUI);
            return null;
        }
        UpdateStarbaseOffMarker();
        shown?.SetActive(true);
        _plannedManuerUI?.SetActive(true);
        HideGroups(hidden, _currentManuerUI, _currentManuerNotEnoughAccessLevel);
        SetCaptions(title, duration, button);
        return own;
    }

    void ShowPlanManeurTab()
    {
        if (
            ShowPlanningGroups(
                _curentAndPlanToPointUI,
                _planManeurToPointUI,
                "OORT_MANEUR_NORMAL_TITLE",
                "OORT_MANEUR_NORMAL_DURATION",
                "OORT_MANEUR_START_MANEUR"
            )
            is not { } own
        )
            return;
        // This tab's price is calculated locally, so a waiting mark left over from the point tab
        // has no place here.
        _getPriceFromServerWaiting.OrNull()?.Hide();

        var movement = own.Movement;
        // Without a plan the target speed and target arrow fall back to the current course, so
        // both arrows coincide.
        ShowSpeeds(movement.CurrSpeed, plannedManeuver?.EndSpeed ?? movement.CurrSpeed);
        UpdateBearingArrow(_currAngle, _centerAngle, movement.CurrBearing, movement.CurrSpeed);
        UpdateBearingArrow(
            _targetAngle,
            _centerAngle,
            plannedManeuver?.EndBearing ?? movement.CurrBearing,
            plannedManeuver?.EndSpeed ?? movement.CurrSpeed
        );
        UpdateAngleLabel();
        UpdatePlannedManeurPrice();
    }

    void SetCaptions(string title, string duration, string button)
    {
        _planManeurTitleLabel?.Text = QuorvaneLocalization.getValue(title);
        _planManeurDurationLabel?.Text = QuorvaneLocalization.getValue(duration);
        _planManeurButtonLabel?.Text = QuorvaneLocalization.getValue(button);
    }

    /// <summary>Refreshes the prices of a manoeuvre by speed and bearing, and offers to start it when it changes anything.</summary>
    public void UpdatePlannedManeurPrice()
    {
        if (OwnSelectedBase is not { } own)
            return;
        var movement = own.Movement;
        // There is nothing to price without a plan, or when the running manoeuvre already ends at
        // the planned speed and bearing. The costs are blanked and the start is withdrawn.
        if (
            plannedManeuver is not { } planned
            || (
                movement.CurrManeur is { } running
                && running.EndSpeed == planned.EndSpeed
                && running.EndBearing == planned.EndBearing
            )
        )
        {
            _plannedManeurEnergySpendingLabel?.Text = EmptyText;
            _plannedManeurMineralsSpendingLabel?.Text = EmptyText;
            _plannedManeurDurationSpendingLabel?.Text = EmptyText;
            _startManeurButton?.SetActive(false);
            return;
        }
        int minerals = CalcManeurMineralsPrice();
        // The plan is rebuilt from the present course, because the asteroid may have moved on
        // since the draft was made. Time and energy are then derived from up-to-date start values.
        var rebuilt = new ManeurModel(
            movement.CurrBearing,
            movement.CurrSpeed,
            planned.EndBearing,
            planned.EndSpeed,
            null
        );
        // This destroys the plan held in planned, so the lines below use rebuilt.
        SetPlannedManeuver(rebuilt);
        // A negative time is raised to 0 before it is stored and shown.
        long duration = Math.Max(OortUtils.getManeuverTime(rebuilt, Config), 0);
        plannedManeurDurationInDateTime = AsTimeValue(duration);
        plannedManeurNeededEnergy = rebuilt.EnergyConsumption;

        ShowCost(
            _plannedManeurEnergySpendingLabel,
            plannedManeurNeededEnergy,
            own.FreeEnergy >= plannedManeurNeededEnergy
        );
        ShowCost(
            _plannedManeurMineralsSpendingLabel,
            minerals,
            own.EntitiesCountOnBase(EntityType.Minerals) >= minerals
        );
        _plannedManeurDurationSpendingLabel?.Text = duration.ToDayHourMinutesSecondsString();
        // A plan equal to the current course can't be started: at speed 40 and bearing 90, a plan
        // for 40 and 90 hides the button.
        _startManeurButton?.SetActive(
            rebuilt.EndSpeed != movement.CurrSpeed || rebuilt.EndBearing != movement.CurrBearing
        );
    }

    /// <summary>
    /// Colour alone signals a shortage; the caller decides what counts as enough, and here an exact
    /// match does.
    /// </summary>
    static void ShowCost(LabelWidget? label, int amount, bool enough)
    {
        if (label == null)
            return;
        label.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
        label.Color = enough ? AppGlobalConstants.NormalLabelWhiteColor : AppGlobalConstants.WarningLabelRedColor;
    }

    void ShowPlanManeurToPointTab()
    {
        if (
            ShowPlanningGroups(
                _planManeurToPointUI,
                _curentAndPlanToPointUI,
                "OORT_MANEUR_PLANNED_TOPOINT_TITLE",
                "OORT_MANEUR_TOPOINT_DURATION",
                "OORT_MANEUR_START_FLIGHT"
            )
            is not { } own
        )
            return;

        // Writing the inputs can raise their change handler, which returns at once while this flag
        // is set. Without it a redraw would be handled as typing and would replace the plan.
        _programmaticalChangeDestinationCoo = true;
        if (plannedManeuver?.TargetLocation is { } target)
        {
            // The old texts are kept to tell a new target from a plain redraw. The cast cuts off
            // fractions, so 12.7 is shown as 12.
            var before = (_XInputLabel?.Text, _YInputLabel?.Text);
            _XInputLabel?.Text = ((int)target.Longitude).ToString(CultureInfo.InvariantCulture);
            _YInputLabel?.Text = ((int)target.Latitude).ToString(CultureInfo.InvariantCulture);
            _plannedManeurDurationSpendingLabel?.Text = plannedManeurDuration.ToDayHourMinutesSecondsString();
            ShowCost(
                _plannedManeurEnergySpendingLabel,
                plannedManeurNeededEnergy,
                own.FreeEnergy >= plannedManeurNeededEnergy
            );
            ShowCost(
                _plannedManeurMineralsSpendingLabel,
                plannedManeurNeededMinerals,
                own.EntitiesCountOnBase(EntityType.Minerals) >= plannedManeurNeededMinerals
            );
            _startManeurButton?.SetActive(true);
            // Only changed coordinates call for a new price. When a redraw follows the server's
            // answer the texts are equal, so the answer doesn't trigger another request.
            if (before != (_XInputLabel?.Text, _YInputLabel?.Text))
                StartWaitingToUpdatePriceToPoint();
        }
        else
        {
            // A dash doesn't parse as an integer, so with no target the price request and the show
            // button do nothing.
            _XInputLabel?.Text = "-";
            _YInputLabel?.Text = "-";
            _plannedManeurDurationSpendingLabel?.Text = EmptyText;
            _plannedManeurEnergySpendingLabel?.Text = EmptyText;
            _plannedManeurMineralsSpendingLabel?.Text = EmptyText;
            _startManeurButton?.SetActive(false);
        }
        _programmaticalChangeDestinationCoo = false;
    }

    /// <summary>
    /// True only if both inputs exist and hold integers. On false the out values aren't a usable
    /// pair, since the longitude may have been read before the latitude failed.
    /// </summary>
    bool CoordinateInputsParse(out int longitude, out int latitude)
    {
        longitude = latitude = 0;
        return _XInputLabel != null
            && _YInputLabel != null
            && int.TryParse(_XInputLabel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out longitude)
            && int.TryParse(_YInputLabel.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out latitude);
    }

    public void StartWaitingToUpdatePriceToPoint()
    {
        if (CoordinateInputsParse(out _, out _))
            StartWaitingToUpdatePriceToPoint2(_getPriceFromServerWaiting);
    }

    void OnSpeedDragged(Vector2 position)
    {
        if (OwnSelectedBase is not { } own)
            return;
        GeneratePlannedManeurIfNotExist();
        // Maps the dial's height from -1 to 1 onto 0 to the configured top speed, then caps it by
        // the base's buffed maximum. With a top speed of 200, a height of 0.5 gives 1.5 * 0.5 *
        // 200 = 150.
        int wanted = RoundToEven(Math.Min((position.Y + 1) * 0.5f * Config.maxAsteroidSpeed, MaxSpeedByBaseId(own.Id)));
        SetPlannedSpeed(wanted, BaseView2.ShownBaseId);
        ShowPlanTab();
    }

    void OnAngleDragged(Vector2 position) => PlanBearing(GetAngleFromTouchArea(position.X, position.Y));

    /// <summary>
    /// Text that isn't an integer, such as an empty or half-typed one, is ignored and the plan
    /// stays as it was.
    /// </summary>
    public void OnBearingInput(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int bearing))
            PlanBearing(bearing);
    }

    /// <summary>A typed bearing may be any integer; the request brings it into range.</summary>
    void PlanBearing(int bearing)
    {
        if (!OwnBaseSelected)
            return;
        GeneratePlannedManeurIfNotExist();
        SetPlannedAngle(bearing);
        ShowPlanTab();
    }

    /// <summary>
    /// An edit made from another tab brings the course tab forward; on the course tab itself a
    /// redraw is enough.
    /// </summary>
    void ShowPlanTab()
    {
        if (_selectedTab == TabsEnum.PlanManeur)
            UpdateView();
        else
            SelectTab(TabsEnum.PlanManeur);
    }

    public void OnChangedDestinationCoo(string _)
    {
        // Ignores changes that the code itself makes, and input while no own asteroid is selected.
        if (_programmaticalChangeDestinationCoo || OwnSelectedBase == null)
            return;
        _programmaticalChangeDestinationCoo = true;
        _selectedTab = TabsEnum.PlanManeurToPoint;
        if (CoordinateInputsParse(out int longitude, out int latitude))
        {
            GeneratePlannedManeurIfNotExist();
            if (plannedManeuver is { } planned)
            {
                // Clamped first, then rounded. The redraw below writes these values back into the
                // inputs, so out-of-range typing is replaced by the nearest allowed coordinate.
                var destination = new OortLocationModel(
                    RoundToEven(OortLocationModel.ClampLongitude(longitude)),
                    RoundToEven(OortLocationModel.ClampLatitude(latitude))
                );
                SetPlannedManeuver(
                    new ManeurModel(
                        planned.StartBearing,
                        planned.StartSpeed,
                        planned.EndBearing,
                        planned.EndSpeed,
                        destination
                    )
                );
            }
            UpdateView();
            _startManeurButton?.SetActive(true);
            // The flag is released only after the redraw has written the inputs. The countdown
            // then starts on the corrected coordinates.
            _programmaticalChangeDestinationCoo = false;
            StartWaitingToUpdatePriceToPoint();
        }
        else
        {
            // Unreadable input leaves the plan untouched, but takes away its highlight and the
            // start button until both coordinates can be read.
            OortHighlightManager.Instance.OrNull()?.UnhighlightLocation();
            _startManeurButton?.SetActive(false);
            _programmaticalChangeDestinationCoo = false;
        }
    }

    public void OnShowCooPressed()
    {
        if (CoordinateInputsParse(out _, out _))
            OortUiController.onShowClick();
    }

    public void OnShowCurrDestinationCooPressed()
    {
        if (OwnSelectedBase?.Movement.CurrManeur?.TargetLocation is not { } target)
            return;
        // The highlight gets a clone, so it doesn't share the running manoeuvre's own location.
        if (OortHighlightManager.Instance.OrNull() is { } highlight)
            highlight.HighlightedPos = target.Clone();
        OortUiController.onShowClick();
    }

    public void OnStartManeurPressed()
    {
        // The base is looked up among the player's own by the selected id, so pressing start on a
        // foreign asteroid has no effect.
        if (SelectedBase is not { } selected || PlayerModel.CurrPlayer?.GetBaseModel(selected.id) is not { } own)
            return;
        // Compares with the last stored price, whether it was calculated locally or came from the
        // server.
        if (own.EntitiesCountOnBase(EntityType.Minerals) < plannedManeurNeededMinerals)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_MINERALS");
            return;
        }
        if (_selectedTab == TabsEnum.PlanManeur)
        {
            // The result is ignored on purpose of navigation: success and failure both lead to the
            // current-manoeuvre tab.
            if (plannedManeuver is { } planned)
                StartNormalManeur(own.Id, planned, _ => SelectTab(TabsEnum.CurrManeur));
        }
        else if (plannedManeuver?.TargetLocation is { } target)
        {
            DebugLog.Info("Flight starting");
            StartFlightToCoo(own.Id, target, _ => SelectTab(TabsEnum.CurrManeur));
        }
    }

    public void OnAccelerateManeurPressed() =>
        AccelerateManeurAfterConfirmation(accelerated =>
        {
            // A declined or failed acceleration keeps the user on the present tab.
            if (accelerated)
                SelectTab(TabsEnum.CurrManeur);
        });
}
