/*
 * Draws one asteroid from its model and diplomacy record, and passes the player's orders to
 * AsteroidMovementView, DiplomacyController and the feature windows. UpdateView redraws everything
 * when the asteroid, diplomacy or an observed movement changes, while FrameTick repeats only the
 * movement part. _panel chooses between information, manoeuvre planning and flight planning. The
 * planned manoeuvre lives statically in AsteroidMovementView, so the details window and the popup
 * work on the same plan. Events and the movement observer are attached and detached in paired
 * hooks, which must be kept in step.
 */
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// One asteroid of the map: its owner, relation, starbase and generals as far as the player's access allows, the
/// actions that the relation permits, and for an own asteroid its movement with the planning and starting of
/// manoeuvres. It stands in the details window and, on its own, as the manoeuvring popup.
/// </summary>
public class OortAsteroidUIView : Behaviour, IObserver
{
    public const string ManeuringPopupName = "OortCloud/AsteroidManeuringPopup";
    public const string Unknown = "??";
    const string NoCaptainsKey = "OORT_NO_GENERALS";
    const string CaptainsUnseenKey = "OORT_GENERALS_UNSEEN";
    /// <summary>
    /// The sliders run from 0 to 1, so they are scaled by this: speed 4 stands at 0.4.
    /// </summary>
    public const int MaxSpeed = 10;

    public enum Panels
    {
        Info = 0,
        StartManeur = 1,
        StartFlight = 2,
    }

    /// <summary>
    /// Makes Plan open the popup instead of switching panels here. It must be off in the popup's
    /// own view, or Plan would close and reopen the popup without end.
    /// </summary>
    [Copied]
    internal bool _maneurInSeparateWindow;

    /// <summary>
    /// Marks the view that is the popup itself: cancelling or finishing closes the popup instead of
    /// returning to the Info panel, and disabling it discards the shared plan.
    /// </summary>
    [Copied]
    internal bool _onlyManeuringWindow;

    /// <summary>
    /// Two layouts share this class and each wires its own subset, so an absent widget is null and
    /// drawing has to pass over it.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _infoParent,
        _startManeurParent,
        _startFlightParent,
        _notEnoughAccessForStarbaseInfo,
        _noCapsParent,
        _ownAsterButtonsParent,
        _neutralAsterButtonsParent,
        _enemyAsterButtonsParent,
        _allyAsterButtonsParent,
        _notEnoughAccessLevelForManeur,
        _accessLevelParent,
        _spentEnergyParent,
        _maneurStatusInfo,
        _maneurAccelerateParent,
        _maneurExistsParent,
        _maneurNotExistsCantStartParent,
        _maneurStartNewParent,
        _maneurCantStartStarbaseOffParent,
        _maneurDontStartNewParent,
        _flightTargetParent;

    [Wired(Optional = true)]
    internal LabelWidget? _starbaseLevel,
        _starbaseCannonsCount,
        _starbaseRadarsCount,
        _starbaseHP,
        _spiesCount,
        _status,
        _accessLevelValue,
        _currSpeedLabel,
        _currBearingLabel,
        _spentEnergy,
        _maneurStatus,
        _flightTargetCoo,
        _flightRemainingTime,
        _flightMineralsPrice,
        _flightEnergyPrice,
        _flightDurationPrice,
        _XFlightTarget,
        _YFlightTarget,
        _plannedManeurAngle,
        _plannedManeurCurrSpeedLabel,
        _plannedManeurDestSpeedLabel,
        _plannedManeurMineralsPrice,
        _plannedManeurEnergyPrice,
        _plannedManeurDurationPrice,
        _asterName;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal TableLayout? _capsTable;

    [Wired(Optional = true)]
    internal CaptainView? _capTemplate;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _allyInspectWaiting,
        _enemyInspectWaiting,
        _priceWaiting,
        _startFlightWaiting,
        _startManeurWaiting,
        _accelerateWaiting;

    /// <summary>
    /// Shown exactly when the access level is above NONE, the reverse of the notice in
    /// _notEnoughAccessLevelForManeur.
    /// </summary>
    [Wired(Optional = true)]
    internal List<SceneObject> _notEnoughAccessLevelForManeurDisabledParents = [];

    [Wired(Optional = true)]
    internal Transform? _currManeurArrow,
        _planManeurArrow,
        _currManeurArrowParent,
        _plannedManeurCurrArrow,
        _plannedManeurDestArrow,
        _plannedManeurArrowParent;

    [Wired(Optional = true)]
    internal StarbaseSwitchView? _starbaseSwitch;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _XPlusMinus,
        _YPlusMinus;

    [Wired(Optional = true)]
    internal SliderWidget? _plannedManeurCurrSpeed,
        _plannedManeurDestSpeed;

    [Wired(Optional = true)]
    internal UITouchArea? _plannedManeurTouchArea;

    [Wired(Optional = true)]
    internal SpriteWidget? _asterIco;

    OortAsteroidModel? _model;
    Panels _panel;
    /// <summary>
    /// The own base whose Movement this view observes. It survives a switch to a foreign asteroid,
    /// so it may not belong to what is shown; OwnShown makes that check.
    /// </summary>
    IReadonlyBaseModel? _observedOwnAsteroid;
    /// <summary>
    /// Set while the player wants to plan over a running manoeuvre; it brings up the start buttons
    /// although one exists.
    /// </summary>
    bool _replaceManeurPressed;
    /// <summary>
    /// Whether flight planning has set its destination since the view was last enabled.
    /// </summary>
    bool _inited;
    /// <summary>
    /// Views kept between redraws and adjusted in number to the captains, so index i here belongs
    /// to captain i of the list being drawn.
    /// </summary>
    internal readonly List<CaptainView> _shownCaps = [];

    public Panels Panel => _panel;
    public OortAsteroidModel? Model => _model;

    DiplomacyBaseInfo? Record => _model?.BaseModel;

    ObtainedAccessLevel AccessLevel => Record?.AccessLevel ?? ObtainedAccessLevel.NONE;

    /// <summary>
    /// An own record gives OWN whatever its relation says; without a record or a relation the
    /// result is null, and none of the button groups is shown.
    /// </summary>
    DiplomacyRelationship? Relationship =>
        Record?.IsOwn == true ? DiplomacyRelationship.OWN : Record?.relationship?.relationship;

    protected override void CreateHook()
    {
        _XPlusMinus?.Subscribe(shift => ShiftFlightTarget(shift, 0), shift => ShiftFlightTarget(-shift, 0));
        _YPlusMinus?.Subscribe(shift => ShiftFlightTarget(0, shift), shift => ShiftFlightTarget(0, -shift));
        // The event is static and would keep a destroyed view alive and called, hence the matching
        // removal in DestroyHook.
        AsteroidMovementView.OnFlightPriceFromServerReceived += OnFlightPriceFromServerReceived;
        _capTemplate?.SceneObject.SetActive(false);
        _plannedManeurTouchArea?.OnPositionChanged += OnAngleChangedByDragging;
    }

    protected override void DestroyHook()
    {
        _plannedManeurTouchArea?.OnPositionChanged -= OnAngleChangedByDragging;
        AsteroidMovementView.OnFlightPriceFromServerReceived -= OnFlightPriceFromServerReceived;
        // The movement belongs to the player's base and can outlive this view, so the observer has
        // to be taken off here.
        _observedOwnAsteroid?.Movement.RemoveObserver(this);
        _observedOwnAsteroid = null;
    }

    protected override void EnableHook()
    {
        // Forces the next flight planning to set the destination and ask for the price again, even
        // if a target is left from before.
        _inited = false;
        DiplomacyService.OnDiplomacyChange += OnDiplomacyChange;
    }

    protected override void DisableHook()
    {
        DiplomacyService.OnDiplomacyChange -= OnDiplomacyChange;
        // The popup owns the plan for as long as it is open, so the plan goes with it; the details
        // window leaves the plan alone.
        if (_onlyManeuringWindow)
            OnPopupClosed();
    }

    void OnDiplomacyChange(DiplomacyChangedReason reason) => UpdateView();

    public void UpdateData(IObservable data) => UpdateView();

    public void UpdateView(OortAsteroidModel asteroid)
    {
        // Compared before _model is replaced. The same asteroid keeps its open planning panel,
        // another one starts from Info.
        if (!Equals(asteroid, _model))
            _panel = Panels.Info;
        _model = asteroid;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_model == null || Record is not { } record)
            return;
        // Owner, starbase and captains are drawn only for Info; the buttons and access marks below
        // are kept current for the planning panels too.
        if (_panel == Panels.Info)
            DrawInfo(record);

        var relationship = Relationship;
        _ownAsterButtonsParent?.SetActive(relationship == DiplomacyRelationship.OWN);
        // Aliens have no group of their own: with access NONE they get the neutral buttons, with
        // any higher access the enemy ones.
        _neutralAsterButtonsParent?.SetActive(
            relationship == DiplomacyRelationship.NEUTRAL
                || (relationship == DiplomacyRelationship.AI && AccessLevel == ObtainedAccessLevel.NONE)
        );
        _enemyAsterButtonsParent?.SetActive(
            relationship == DiplomacyRelationship.ENEMY
                || (relationship == DiplomacyRelationship.AI && AccessLevel > ObtainedAccessLevel.NONE)
        );
        _allyAsterButtonsParent?.SetActive(relationship == DiplomacyRelationship.UNION);

        if (record.IsOwn)
        {
            var own = PlayerModel.CurrPlayer?.GetBaseModel(_model.AsteroidId);
            // Re-registers only when the base object changes, so repeated redraws do not add the
            // observer again. The old one is removed first, and a base that is not found leaves
            // nothing observed.
            if (own != _observedOwnAsteroid)
            {
                _observedOwnAsteroid?.Movement.RemoveObserver(this);
                _observedOwnAsteroid = own;
                own?.Movement.AddObserver(this);
            }
        }

        bool noAccess = AccessLevel == ObtainedAccessLevel.NONE;
        _notEnoughAccessLevelForManeur?.SetActive(noAccess);
        foreach (var parent in _notEnoughAccessLevelForManeurDisabledParents)
            parent.SetActive(!noAccess);
        // A record without a relation does not count as foreign, so its access level stays hidden.
        bool foreign =
            record.relationship is { relationship: not (DiplomacyRelationship.OWN or DiplomacyRelationship.UNION) };
        _accessLevelParent?.SetActive(foreign && !record.IsOwn);
        _accessLevelValue?.Text = ((int)AccessLevel).ToString(CultureInfo.InvariantCulture);

        // Must come before UpdateMovement, because manoeuvre planning draws nothing while there is
        // no plan.
        AsteroidMovementView.GeneratePlannedManeurIfNotExist();
        UpdateMovement();
    }

    void DrawInfo(DiplomacyBaseInfo record)
    {
        // The starbase needs access above BUILDINGS, while the captains further down have their
        // own threshold; an own asteroid passes both.
        bool access = AccessLevel > ObtainedAccessLevel.BUILDINGS || record.IsOwn;
        _notEnoughAccessForStarbaseInfo?.SetActive(!access);
        var starbase = record.starBase;
        // Without access a number turns into "??", so a hidden value cannot be taken for zero;
        // with access a missing starbase reads 0.
        string Known(int value) => access ? value.ToString(CultureInfo.InvariantCulture) : Unknown;
        _starbaseLevel?.Text = Known(starbase?.Level ?? 0);
        _starbaseCannonsCount?.Text = Known(starbase?.RepairedCannonsCount ?? 0);
        _starbaseRadarsCount?.Text = Known(starbase?.RepairedRadarsCount ?? 0);
        // Differs from the other figures: zero or missing hit points show "??" even with access.
        _starbaseHP?.Text = access && starbase?.HP > 0 ? Known(starbase.HP) : Unknown;
        _spiesCount?.Text = Known(record.spies);

        if (_model != null)
            _avatar?.SetUser(_model.OwnerName);
        // Asked of the diplomacy service by owner name, not read from the record's relation as the
        // button groups do.
        var relation = record.IsOwn
            ? DiplomacyRelationship.OWN
            : DiplomacyService.instance.getRelation(_model?.OwnerName, PlayerType.USER).relationship;
        _status?.Text = QuorvaneLocalization.getFormat("RELATIONSHIP_{0}_TITLE", relation);
        UpdateAsterNameIco();

        if (_capsTable != null && _capTemplate != null)
        {
            // Another's hangar is seen only from the access that opens it: below it, an empty list would tell that
            // nobody is at home.
            bool hangarSeen = record.IsOwn || AccessLevel >= ObtainedAccessLevel.HANGAR_AND_RESOURCES;
            var captains = hangarSeen ? record.GetCapsOnBase() : [];
            // Brings the views to the captain count before the loop indexes them: with three
            // captains, _shownCaps[0] to [2] must exist.
            AppUtils.AdjustViewsCount(_shownCaps, _capsTable.SceneObject, _capTemplate, captains.Count, true);
            for (int i = 0; i < captains.Count; i++)
                _shownCaps[i].SetObservedCaptain(captains[i]);
            // An unseen hangar also has a count of 0, so the note appears in both cases and its
            // text tells them apart.
            _noCapsParent?.SetActive(captains.Count == 0);
            if (_noCapsParent?.GetInChildren<LabelWidget>() is { } note)
                note.Text = QuorvaneLocalization.getValue(hangarSeen ? NoCaptainsKey : CaptainsUnseenKey);
            MainLoopInstance.RepositionAfterSmallDelay(_capsTable);
        }
    }

    void UpdateAsterNameIco()
    {
        if (_model == null)
            return;
        _asterIco?.SpriteName = _model.Ico;
        _asterName?.Text = Record?.name ?? "";
    }

    void UpdateMovement()
    {
        // The panels are switched before the access check, so a planning panel left open is hidden
        // even when nothing more may be drawn.
        _infoParent?.SetActive(_panel == Panels.Info);
        _startManeurParent?.SetActive(_panel == Panels.StartManeur);
        _startFlightParent?.SetActive(_panel == Panels.StartFlight);
        // Without access to a foreign asteroid the movement labels keep their former content; they
        // are not cleared here.
        if (AccessLevel == ObtainedAccessLevel.NONE && Record?.IsOwn != true)
            return;
        switch (_panel)
        {
            case Panels.Info:
                DrawCurrentMovement();
                break;
            case Panels.StartManeur:
                DrawManeuverPlanning();
                break;
            case Panels.StartFlight:
                DrawFlightPlanning();
                break;
        }
        AsteroidMovementView.UpdateWaitingToUpdatePriceToPoint();
    }

    /// <summary>
    /// Keeps the still observed own base from lending its movement to a foreign asteroid.
    /// </summary>
    IReadonlyBaseModel? OwnShown => Record?.IsOwn == true ? _observedOwnAsteroid : null;

    /// <summary>
    /// An own base gives its live movement. Otherwise the movement stored in the record is turned
    /// into a model at each read, so callers read it once into a local; with neither it is null.
    /// </summary>
    IReadonlyMovementModel? Movement =>
        OwnShown?.Movement ?? (Record?.movementStorage is { } storage ? storage.ToModel() : null);

    void DrawCurrentMovement()
    {
        // The window may show another asteroid than the one selected on the map: it describes its own.
        AsteroidMovementView.UpdateFormattedSpeedBearing(_currSpeedLabel, _currBearingLabel, OwnShown, Record);
        var movement = Movement;
        var maneuver = movement?.CurrManeur;
        if (movement != null)
        {
            AsteroidMovementView.UpdateBearingArrow(
                _currManeurArrow,
                _currManeurArrowParent,
                movement.CurrBearing,
                movement.CurrSpeed
            );
            _planManeurArrow?.SceneObject.SetActive(maneuver != null);
            if (maneuver != null)
                AsteroidMovementView.UpdateBearingArrow(
                    _planManeurArrow,
                    _currManeurArrowParent,
                    maneuver.EndBearing,
                    maneuver.EndSpeed
                );
        }
        int energy = movement?.EnergyConsumption ?? 0;
        _spentEnergy?.Text = energy.ToString(CultureInfo.InvariantCulture);
        _spentEnergyParent?.SetActive(energy > 0);
        AsteroidMovementView.UpdateCurrPhaseText(_maneurStatusInfo, _maneurStatus, OwnShown);

        bool own = Record?.IsOwn == true;
        // Looks at the observed own base, which may not be the one shown, so the results below are
        // always combined with own.
        bool starbaseOn = _observedOwnAsteroid?.Starbase is { Switch.Enabled: true };
        _maneurExistsParent?.SetActive(maneuver != null && !_replaceManeurPressed);
        _maneurNotExistsCantStartParent?.SetActive(false);
        // Example for an own asteroid with its starbase on: a running manoeuvre shows the "exists"
        // part; after pressing replace that part hides, and both the start buttons and the way
        // back appear. With the starbase off neither start part shows, whatever was pressed.
        bool startNew = (_replaceManeurPressed || maneuver == null) && own && starbaseOn;
        _maneurStartNewParent?.SetActive(startNew);
        _maneurCantStartStarbaseOffParent?.SetActive(own && !starbaseOn);
        _maneurDontStartNewParent?.SetActive(startNew && maneuver != null);
        // Acceleration is offered once per manoeuvre, and only to the owner.
        _maneurAccelerateParent?.SetActive(maneuver is { Accelerated: false } && own);
        // A manoeuvre with a target location is a flight; one without only changes bearing and
        // speed, so there are no coordinates to show.
        _flightTargetParent?.SetActive(maneuver?.TargetLocation != null);
        if (maneuver?.TargetLocation is { } target)
            _flightTargetCoo?.Text = string.Format(
                CultureInfo.InvariantCulture,
                "X {0:N0} Y {1:N0}",
                target.Longitude,
                target.Latitude
            );
        _flightRemainingTime?.SceneObject.SetActive(maneuver != null);
        // Once the end has passed the time stays at 0: EndTime 5000 at ServerTick 5200 gives 0,
        // not -200.
        if (maneuver != null)
            _flightRemainingTime?.Text = Math.Max(maneuver.EndTime - AppGlobalVariables.ServerTick, 0)
                .ToDayHourMinutesSecondsString();
    }

    void DrawManeuverPlanning()
    {
        // A target left from flight planning would make this plan a flight, so it is cleared
        // first; the plan is read again afterwards.
        if (AsteroidMovementView.plannedManeuver?.TargetLocation != null)
            AsteroidMovementView.SetDestinationCoo(null);
        if (AsteroidMovementView.plannedManeuver is not { } planned || Movement is not { } movement)
            return;
        _plannedManeurAngle?.Text = planned.EndBearing.ToString(CultureInfo.InvariantCulture);
        AsteroidMovementView.UpdateBearingArrow(
            _plannedManeurCurrArrow,
            _plannedManeurArrowParent,
            movement.CurrBearing,
            movement.CurrSpeed
        );
        AsteroidMovementView.UpdateBearingArrow(
            _plannedManeurDestArrow,
            _plannedManeurArrowParent,
            planned.EndBearing,
            planned.EndSpeed
        );
        // Cast before dividing, since whole numbers would give 0 for every speed below MaxSpeed.
        _plannedManeurCurrSpeed?.Value = (float)movement.CurrSpeed / MaxSpeed;
        _plannedManeurCurrSpeedLabel?.Text = movement.CurrSpeed.ToString(CultureInfo.InvariantCulture);
        _plannedManeurDestSpeed?.Value = (float)planned.EndSpeed / MaxSpeed;
        _plannedManeurDestSpeedLabel?.Text = planned.EndSpeed.ToString(CultureInfo.InvariantCulture);

        _plannedManeurEnergyPrice?.Text = planned.EnergyConsumption.ToString(CultureInfo.InvariantCulture);
        // A throwaway model, needed because the duration is worked out from a whole manoeuvre,
        // from current to planned bearing and speed with no target. It is destroyed as soon as it
        // has been measured.
        var preview = new ManeurModel(
            movement.CurrBearing,
            movement.CurrSpeed,
            planned.EndBearing,
            planned.EndSpeed,
            null
        );
        _plannedManeurDurationPrice?.Text = OortUtils
            .getManeuverTime(preview, OortCloudConfig.Instance)
            .ToDayHourMinutesSecondsString();
        preview.Destroy();
        _plannedManeurMineralsPrice?.Text = AsteroidMovementView
            .CalcManeurMineralsPrice()
            .ToString(CultureInfo.InvariantCulture);
    }

    void DrawFlightPlanning()
    {
        // Runs on the first drawing after enabling, or when the plan has no target. It sets the
        // kept target, or (0, 0), and starts the wait for a price. As this method is called every
        // frame, _inited keeps the wait from being restarted each time while a target exists.
        if (AsteroidMovementView.plannedManeuver?.TargetLocation == null || !_inited)
        {
            var target = AsteroidMovementView.plannedManeuver?.TargetLocation ?? new OortLocationModel(0, 0);
            _inited = true;
            AsteroidMovementView.SetDestinationCoo(target);
            AsteroidMovementView.StartWaitingToUpdatePriceToPoint2(_priceWaiting);
        }
        if (AsteroidMovementView.plannedManeuver?.TargetLocation is { } destination)
        {
            _XFlightTarget?.Text = RoundToEven(destination.Longitude).ToString(CultureInfo.InvariantCulture);
            _YFlightTarget?.Text = RoundToEven(destination.Latitude).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>
    /// The price arrives later than the change of target, so the labels show the previous one until
    /// then.
    /// </summary>
    void OnFlightPriceFromServerReceived(long duration, int energy, int minerals)
    {
        _flightMineralsPrice?.Text = minerals.ToString(CultureInfo.InvariantCulture);
        _flightEnergyPrice?.Text = energy.ToString(CultureInfo.InvariantCulture);
        _flightDurationPrice?.Text = duration.ToDayHourMinutesSecondsString();
    }

    void ShiftFlightTarget(int longitude, int latitude)
    {
        // Steps are relative to the planned target, or to (0, 0) when there is none. A new
        // location is built instead of changing the old one.
        var target = AsteroidMovementView.plannedManeuver?.TargetLocation ?? new OortLocationModel(0, 0);
        AsteroidMovementView.SetDestinationCoo(
            new OortLocationModel(target.Longitude + longitude, target.Latitude + latitude)
        );
        // The shown price belongs to the former target, so each step has to start the wait for a
        // new one.
        AsteroidMovementView.StartWaitingToUpdatePriceToPoint2(_priceWaiting);
        UpdateMovement();
    }

    public void OnXIncreased() => ShiftFlightTarget(1, 0);

    public void OnXDecreased() => ShiftFlightTarget(-1, 0);

    public void OnYIncreased() => ShiftFlightTarget(0, 1);

    public void OnYDecreased() => ShiftFlightTarget(0, -1);

    public void OnPlannedSpeedSliderChanged()
    {
        if (_model == null || _plannedManeurDestSpeed == null)
            return;
        // A slider at 0.46 gives 4.6 and thus speed 5. The redraw that follows writes 0.5 back, so
        // the handle settles on whole speeds.
        AsteroidMovementView.SetPlannedSpeed(RoundToEven(_plannedManeurDestSpeed.Value * MaxSpeed), _model.AsteroidId);
        UpdateMovement();
    }

    void OnAngleChangedByDragging(Vector2 position)
    {
        // The touch position is turned into an angle by AsteroidMovementView; the redraw then
        // turns the arrow and updates the prices while the finger still moves.
        AsteroidMovementView.SetPlannedAngle(AsteroidMovementView.GetAngleFromTouchArea(position.X, position.Y));
        UpdateMovement();
    }

    /// <summary>Opens the manoeuvring popup on the asteroid, planning a manoeuvre or a flight.</summary>
    public static void ShowManeuring(OortAsteroidModel asteroid, bool maneurOrFlight)
    {
        // Happens before the popup is asked for, so the camera changes even if the popup does not
        // open.
        OortView2.Instance.OrNull()?.SetCameraState(OortCameraController.DistanceState.Oort);
        if (
            PopUpController.Instance.showPopUp(ManeuringPopupName)?.GetInChildren<OortAsteroidUIView>() is not { } panel
        )
            return;
        // The popup may still carry another asteroid's planning panel; going back to Info makes
        // UpdateView draw owner and starbase for the new one.
        if (!Equals(panel._model, asteroid))
            panel._panel = Panels.Info;
        panel._model = asteroid;
        // Comes before the panel is chosen, since it finds the own base to observe and makes sure
        // that a plan exists.
        panel.UpdateView();
        if (maneurOrFlight)
            panel.OnPlanManeurPressed();
        else
            panel.OnPlanFlightPressed();
        // UpdateView writes name and icon only on the Info panel, so they are set here for a popup
        // that was already planning.
        panel.UpdateAsterNameIco();
    }

    public void OnPlanManeurPressed() => Plan(Panels.StartManeur);

    public void OnPlanFlightPressed() => Plan(Panels.StartFlight);

    void Plan(Panels panel)
    {
        // The current popup is closed first, and the asteroid is handed on to the view inside the
        // new one. Nothing changes in this view's own panel.
        if (_maneurInSeparateWindow)
        {
            PopUpController.Instance.closePopup();
            if (_model != null)
                ShowManeuring(_model, panel == Panels.StartManeur);
            return;
        }
        (_panel, _replaceManeurPressed) = (panel, false);
        UpdateMovement();
    }

    public void OnReplaceManeurPressed()
    {
        // Only changes which buttons are shown; the running manoeuvre goes on until another one is
        // started.
        _replaceManeurPressed = true;
        UpdateMovement();
    }

    public void OnCancelPlanManeurPressed()
    {
        // In the popup, cancelling also brings the camera back from the Oort view that
        // ShowManeuring had set.
        if (_onlyManeuringWindow)
        {
            PopUpController.Instance.closePopup();
            OortView2.Instance.OrNull()?.SetCameraState(OortCameraController.DistanceState.Inspection);
            return;
        }
        (_replaceManeurPressed, _panel) = (false, Panels.Info);
        UpdateMovement();
    }

    public void OnStartManeurPressed()
    {
        // Works on the observed own base, so for an asteroid that was never the player's the press
        // does nothing.
        if (_observedOwnAsteroid is not { } own || AsteroidMovementView.plannedManeuver is not { } planned)
            return;
        // Both prices are checked before anything is sent, minerals first, so when both are short
        // only the minerals alert appears.
        if (own.EntitiesCountOnBase(EntityType.Minerals) < AsteroidMovementView.CalcManeurMineralsPrice())
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_MINERALS");
            return;
        }
        if (own.FreeEnergy < planned.EnergyConsumption)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_ENERGY");
            return;
        }
        _startManeurWaiting.OrNull()?.ShowWaiting();
        AsteroidMovementView.StartNormalManeur(
            own.Id,
            planned,
            _ =>
            {
                // The answer may come after the view is gone, hence OrNull. The argument is
                // ignored: the panel returns to Info, or the popup closes, whatever the result.
                _startManeurWaiting.OrNull()?.Hide();
                _panel = Panels.Info;
                if (_onlyManeuringWindow)
                    PopUpController.Instance.closePopup();
                else
                    UpdateMovement();
            }
        );
    }

    public void OnStartFlightPressed()
    {
        if (_model == null || AsteroidMovementView.plannedManeuver?.TargetLocation is not { } target)
            return;
        _startFlightWaiting.OrNull()?.ShowWaiting();
        AsteroidMovementView.StartFlightToCoo(
            _model.AsteroidId,
            target,
            started =>
            {
                _startFlightWaiting.OrNull()?.Hide();
                // Unlike a manoeuvre, the popup stays open when the flight did not start, so the
                // player can pick another target. The details window returns to Info either way.
                if (!_onlyManeuringWindow)
                {
                    _panel = Panels.Info;
                    UpdateMovement();
                }
                else if (started)
                    PopUpController.Instance.closePopup();
            }
        );
    }

    public void OnAccelerateManeurPressed()
    {
        _accelerateWaiting.OrNull()?.ShowWaiting();
        // The arrow is already turning while the confirmation is asked, and the callback hides it
        // whatever the answer.
        AsteroidMovementView.AccelerateManeurAfterConfirmation(_ => _accelerateWaiting.OrNull()?.Hide());
    }

    public void OnManeurPhasesInfoClick() => AsteroidMovementView.ShowManeurPhasesInfo();

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnPopupClosed() => AsteroidMovementView.DestroyPlannedManeur();

    public void OnInspectPressed()
    {
        if (_model == null || Record is not { } record)
            return;
        // An own base is opened by loading the base scene, without the request that a foreign one
        // needs.
        if (record.IsOwn)
        {
            Scene.LoadScene(Scene.Base);
            return;
        }
        // Chosen once and kept in a local, so the arrow that was started is the one hidden later,
        // even if the relation changes meanwhile. All but allies use the enemy arrow.
        var waiting = Relationship == DiplomacyRelationship.UNION ? _allyInspectWaiting : _enemyInspectWaiting;
        waiting.OrNull()?.ShowWaiting();
        DiplomacyController.WatchPlayerBase(_model.OwnerName, _model.AsteroidId, () => waiting.OrNull()?.Hide());
    }

    public void OnAttackPressed()
    {
        if (Record is { } record)
            Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
                MissionType.ROBBERY,
                BaseView2.ShownBaseId,
                record
            );
    }

    public void OnSendSupportPressed()
    {
        if (Record is { } record)
            Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
                MissionType.SUPPORT,
                BaseView2.ShownBaseId,
                record,
                ""
            );
    }

    public void OnTransportCaptainsPressed()
    {
        // Starts from the asteroid shown here, where attack and support start from ShownBaseId,
        // and names no target record.
        if (_model != null)
            Registered<IFeatureWindows>.Current.ShowMissionWithCaptains(
                MissionType.LORDS_RELOCATION,
                _model.AsteroidId,
                null
            );
    }

    public void OnSendSpiesPressed()
    {
        if (Record is { } record)
            Registered<IFeatureWindows>.Current.ShowEspionageFrom(BaseView2.ShownBaseId, record);
    }

    public void OnUnionCounterEspionage()
    {
        if (Record is { } record)
            Registered<IFeatureWindows>.Current.ShowCounterEspionageOnAlly(BaseView2.ShownBaseId, record);
    }

    public void OnTransportResourcesPressed() => OortUiController.Instance.OrNull()?.onTransportationClick();

    protected override void FrameTick()
    {
        if (_model == null)
            return;
        // Repeated each frame because the remaining time, phase and current speed move on without
        // any event.
        UpdateMovement();
        // The popup plans for the selected own base; once that is no longer the observed one, it
        // closes rather than plan for the wrong asteroid.
        if (_onlyManeuringWindow && _observedOwnAsteroid != AsteroidMovementView.OwnSelectedBase)
            PopUpController.Instance.closePopup();
        if (_starbaseSwitch != null)
        {
            _starbaseSwitch.SceneObject.SetActive(_observedOwnAsteroid != null);
            // Checked after SetActive, because the switch can stay inactive through a hidden
            // parent and then needs no data.
            if (_observedOwnAsteroid != null && _starbaseSwitch.SceneObject.IsActive)
                _starbaseSwitch.Init(_observedOwnAsteroid);
        }
    }
}
