/*
 * Drives the map window that shows speed, bearing, defence and manoeuvre data for the selected
 * asteroid. UpdateView is its centre: it sets the tab buttons and the starbase counts, then paints
 * the selected tab. It runs on enabling, on a tab press, on a change of selection and when the
 * observed movement reports a change, while FrameTick covers the time between with the countdown
 * and the values for the current server tick. Subscribe and Unsubscribe must stay paired. The
 * planned manoeuvre and its prices are static session values, so TrajectoryPreview can read the
 * plan without a window.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// The manoeuvre window of the map: the movement of the selected asteroid and the defence of its starbase, and for an
/// own asteroid the planning, pricing, starting and hurrying of manoeuvres. Its static part is the one planned
/// manoeuvre of the client, which the asteroid panel and the course preview share, with its prices and requests.
/// </summary>
public partial class AsteroidMovementView : Behaviour, IObserver
{
    /// <summary>
    /// Nube has no tab button of its own: UpdateTabButtons hides the three tabs and shows the tip,
    /// and UpdateView has no case for it and so paints no tab content.
    /// </summary>
    public enum TabsEnum
    {
        CurrManeur = 0,
        PlanManeur = 1,
        PlanManeurToPoint = 2,
        Nube = 3,
    }

    public const string EmptyText = "---";
    public const float WaitingBeforeUpdatingPriceFromServerDuration = 1.0f;
    const float SpeedArrowStep = 14;
    const float SpeedArrowBottom = -74;
    const float DialRadius = 56;

    /// <summary>
    /// The wired widgets here may be null, so each use is null-conditional or guarded. The hover
    /// objects mark the tabs that are not selected: UpdateTabButtons switches off only the one of
    /// the selected tab.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _CurrManeurTab,
        _PlanManeurTab,
        _PlanManeurToPointTab,
        _hoverCurrManeurTab,
        _hoverPlanManeurTab,
        _hoverPlanManeurToPointTab,
        _nubeTip;

    [Wired(Optional = true)]
    internal LabelWidget? _radarsCount,
        _cannonsCount,
        _shellsCount,
        _formattedSpeed,
        _formattedBearing;

    [Wired(Optional = true)]
    internal UITouchArea? _speedDraggingArea,
        _angleDraggingArea;

    [Wired(Optional = true)]
    internal InputWidget? _angleInput,
        _XInputLabel,
        _YInputLabel;

    [Wired(Optional = true)]
    internal SceneObject? _curentAndPlanToPointUI,
        _currentManuerUI,
        _currentManuerNotEnoughAccessLevel,
        _ownStarbaseOffParent,
        _plannedManuerUI,
        _planManeurToPointUI;

    [Wired(Optional = true)]
    internal LabelWidget? _currSpeedLabel,
        _plannedSpeedLabel,
        _asteroidName;

    [Wired(Optional = true)]
    internal Transform? _currSpeedArrow,
        _plannedSpeedArrow,
        _currAngle,
        _targetAngle,
        _centerAngle;

    [Wired(Optional = true)]
    internal SpriteWidget? _asteroidIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _currManeurSpendingEnergyLabel,
        _currManeurRemainingTimeLabel,
        _currManeurTargetXLabel,
        _currManeurTargetYLabel,
        _currManeurTitleLabel,
        _currManeurDurationLabel;

    [Wired(Optional = true)]
    internal SceneObject? _currManeurTargetUI,
        _currManeurRemainingTimeUI,
        _currManeurBoostButton;

    [Wired(Optional = true)]
    internal LabelWidget? _planManeurTitleLabel,
        _planManeurDurationLabel,
        _planManeurButtonLabel,
        _plannedManeurEnergySpendingLabel,
        _plannedManeurMineralsSpendingLabel,
        _plannedManeurDurationSpendingLabel;

    [Wired(Optional = true)]
    internal SceneObject? _startManeurButton,
        _toPointPhasesLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _currPhaseDescription;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _getPriceFromServerWaiting;

    TabsEnum _selectedTab;
    /// <summary>
    /// The base whose Movement this window observes, or null. It must change together with
    /// AddObserver and RemoveObserver, because UpdateSelectedAsteroidMovementSubscription relies on
    /// it to tell whether there is anything to do.
    /// </summary>
    IReadonlyBaseModel? _observedOwnAsteroid;
    bool _programmaticalChangeDestinationCoo;
    int _prevBearing;
    int _prevSpeed;

    static readonly SessionLocal<float> _remainingTimeBeforeUpdatingPriceFromServer = new();

    /// <summary>
    /// Set by EnableHook and cleared by DisableHook, so callers must expect null while no window is
    /// enabled.
    /// </summary>
    public static AsteroidMovementView? Instance
    {
        get => InSession<AsteroidMovementView?>.Value;
        private set => InSession<AsteroidMovementView?>.Value = value;
    }
    static readonly SessionLocal<ManeurModel?> plannedManeuverHeld = new();
    /// <summary>
    /// Null means that nothing is planned: UpdateAngleLabel then falls back to the real bearing,
    /// and TrajectoryPreview hides the planned line. Only this class can set it, and the setter
    /// itself redraws nothing.
    /// </summary>
    public static ManeurModel? plannedManeuver
    {
        get => plannedManeuverHeld.Value;
        private set => plannedManeuverHeld.Value = value;
    }
    static readonly SessionLocal<DateTime> plannedManeurDurationInDateTimeHeld = new();
    public static DateTime plannedManeurDurationInDateTime
    {
        get => plannedManeurDurationInDateTimeHeld.Value;
        private set => plannedManeurDurationInDateTimeHeld.Value = value;
    }
    static readonly SessionLocal<long> plannedManeurDurationHeld = new();
    public static long plannedManeurDuration
    {
        get => plannedManeurDurationHeld.Value;
        private set => plannedManeurDurationHeld.Value = value;
    }
    static readonly SessionLocal<int> plannedManeurNeededEnergyHeld = new();
    public static int plannedManeurNeededEnergy
    {
        get => plannedManeurNeededEnergyHeld.Value;
        private set => plannedManeurNeededEnergyHeld.Value = value;
    }
    static readonly SessionLocal<int> plannedManeurNeededMineralsHeld = new();
    public static int plannedManeurNeededMinerals
    {
        get => plannedManeurNeededMineralsHeld.Value;
        private set => plannedManeurNeededMineralsHeld.Value = value;
    }

    static readonly SessionEvent<Action<long, int, int>> OnFlightPriceFromServerReceivedHeld = new();
    public static event Action<long, int, int>? OnFlightPriceFromServerReceived
    {
        add => OnFlightPriceFromServerReceivedHeld.Add(value);
        remove => OnFlightPriceFromServerReceivedHeld.Remove(value);
    }

    public TabsEnum SelectedTab => _selectedTab;

    /// <summary>The base record of the asteroid selected on the map, of any owner.</summary>
    public static DiplomacyBaseInfo? SelectedBase =>
        OortView2.Instance.OrNull()?.SelectedObject?.Model is OortAsteroidModel asteroid ? asteroid.BaseModel : null;

    /// <summary>The player's own base that is selected on the map.</summary>
    public static IReadonlyBaseModel? OwnSelectedBase =>
        OortView2.Instance.OrNull()?.SelectedObject is { IsOwnAsteroid: true, AsteroidModel: { } asteroid }
            ? PlayerModel.CurrPlayer?.GetBaseModel(asteroid.AsteroidId)
            : null;

    /// <summary>
    /// Judges by the IsOwn flag of the base record, whereas OwnSelectedBase looks the asteroid up
    /// in the current player's model, so a true result here does not replace the null check on
    /// OwnSelectedBase.
    /// </summary>
    public static bool OwnBaseSelected => OortController.Instance.OrNull() != null && SelectedBase is { IsOwn: true };

    static OortCloudConfig Config => OortCloudConfig.Instance;

    /// <summary>
    /// Expresses a duration as a DateTime counted from DateTime.MinValue: 90000 ms becomes 00:01:30
    /// on the first day. Negative input is raised to 0, since a date before MinValue would throw.
    /// </summary>
    static DateTime AsTimeValue(long milliseconds) =>
        DateTime.MinValue + TimeSpan.FromMilliseconds(Math.Max(milliseconds, 0));

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    protected override void EnableHook()
    {
        Instance = this;
        _selectedTab = ScienceService.instance.isOwnNube ? TabsEnum.Nube : TabsEnum.CurrManeur;
        // The first paint comes before Subscribe, so widget events it may raise do not reach the
        // handlers as if the player had typed or dragged.
        UpdateView();
        Subscribe();
    }

    protected override void DisableHook()
    {
        // Clears the slot only while it still holds this window, so that another window enabled in
        // the meantime is not dropped.
        if (Instance == this)
            Instance = null;
        Unsubscribe();
        _formattedSpeed?.SceneObject.SetActive(false);
        _formattedBearing?.SceneObject.SetActive(false);
    }

    void Subscribe()
    {
        UpdateSelectedAsteroidMovementSubscription();
        _speedDraggingArea?.OnPositionChanged += OnSpeedDragged;
        _angleDraggingArea?.OnPositionChanged += OnAngleDragged;
        _angleInput?.Changed += OnBearingInput;
        _XInputLabel?.Changed += OnChangedDestinationCoo;
        _YInputLabel?.Changed += OnChangedDestinationCoo;
        OortView2.OnSelectedObjectChanged += OnSelectionChanged;
    }

    void Unsubscribe()
    {
        _observedOwnAsteroid?.Movement.RemoveObserver(this);
        // Must be cleared: if the old base stayed here, the next Subscribe with the same selection
        // would return early and the window would miss its movement changes.
        _observedOwnAsteroid = null;
        _speedDraggingArea?.OnPositionChanged -= OnSpeedDragged;
        _angleDraggingArea?.OnPositionChanged -= OnAngleDragged;
        _angleInput?.Changed -= OnBearingInput;
        _XInputLabel?.Changed -= OnChangedDestinationCoo;
        _YInputLabel?.Changed -= OnChangedDestinationCoo;
        OortView2.OnSelectedObjectChanged -= OnSelectionChanged;
    }

    void UpdateSelectedAsteroidMovementSubscription()
    {
        var own = OwnSelectedBase;
        // Reference equality prevents a second AddObserver for the same base. Past this check the
        // old base is released before the new one is observed, and a null selection leaves nothing
        // observed.
        if (own == _observedOwnAsteroid)
            return;
        _observedOwnAsteroid?.Movement.RemoveObserver(this);
        _observedOwnAsteroid = own;
        own?.Movement.AddObserver(this);
    }

    void OnSelectionChanged()
    {
        UpdateSelectedAsteroidMovementSubscription();
        UpdateView();
        // On the to-point tab a new selection also restarts the wait for a price, as the price on
        // show belonged to the previous asteroid.
        if (_selectedTab == TabsEnum.PlanManeurToPoint && OwnSelectedBase != null)
            StartWaitingToUpdatePriceToPoint();
    }

    /// <summary>
    /// The argument is ignored: a change of the observed movement repaints the window from the
    /// current models.
    /// </summary>
    public void UpdateData(IObservable data) => UpdateView();

    public void OnTweenScaleFinished() => UpdateView();

    public void OnCurrManeurTabPressed() => SelectTab(TabsEnum.CurrManeur);

    public void OnPlanManeurTabPressed() => SelectTab(TabsEnum.PlanManeur);

    public void OnPlanManeurToPointTabPressed() => SelectTab(TabsEnum.PlanManeurToPoint);

    public void OnManeurPhasesInfoClick() => ShowManeurPhasesInfo();

    public void SelectTab(TabsEnum tab)
    {
        // Planning needs one of the player's own bases, so without one every request ends on the
        // current manoeuvre tab.
        _selectedTab = OwnSelectedBase != null ? tab : TabsEnum.CurrManeur;
        UpdateView();
    }

    public void UpdateView()
    {
        UpdateTabButtons();
        UpdateDefence();
        UpdateFormattedSpeedBearing(_formattedSpeed, _formattedBearing);
        switch (_selectedTab)
        {
            case TabsEnum.CurrManeur:
                ShowCurrManeurTab();
                break;
            case TabsEnum.PlanManeur:
                ShowPlanManeurTab();
                break;
            case TabsEnum.PlanManeurToPoint:
                ShowPlanManeurToPointTab();
                break;
        }
    }

    void UpdateTabButtons()
    {
        bool selected = SelectedBase != null;
        bool own = OwnSelectedBase != null;
        // With nothing selected or in the Nube state no tab is offered and all three hover objects
        // are on; the tip appears only if an asteroid is selected.
        if (!selected || _selectedTab == TabsEnum.Nube)
        {
            foreach (var tab in (SceneObject?[])[_CurrManeurTab, _PlanManeurTab, _PlanManeurToPointTab])
                tab?.SetActive(false);
            foreach (
                var hover in (SceneObject?[])[_hoverCurrManeurTab, _hoverPlanManeurTab, _hoverPlanManeurToPointTab]
            )
                hover?.SetActive(true);
            _nubeTip?.SetActive(selected);
            // The cloud tip shows no tab's content, so the marker is refreshed here or it keeps the template's state.
            UpdateStarbaseOffMarker();
            HideGroups(_curentAndPlanToPointUI);
            // UpdateView paints no content in the Nube state, so the content groups must be hidden
            // here, or those painted earlier would remain beside the tip.
            if (selected)
                HideGroups(
                    _planManeurToPointUI,
                    _currentManuerUI,
                    _plannedManuerUI,
                    _currentManuerNotEnoughAccessLevel
                );
            return;
        }
        _nubeTip?.SetActive(false);
        _CurrManeurTab?.SetActive(true);
        _PlanManeurTab?.SetActive(own);
        _PlanManeurToPointTab?.SetActive(own);
        _hoverCurrManeurTab?.SetActive(_selectedTab != TabsEnum.CurrManeur);
        _hoverPlanManeurTab?.SetActive(_selectedTab != TabsEnum.PlanManeur);
        _hoverPlanManeurToPointTab?.SetActive(_selectedTab != TabsEnum.PlanManeurToPoint);
    }

    static void HideGroups(params SceneObject?[] groups)
    {
        foreach (var group in groups)
            group?.SetActive(false);
    }

    void UpdateDefence()
    {
        var starbase = SelectedBase?.starBase;
        // Without a starbase the three counts are hidden rather than shown as 0. Radars and
        // cannons are counted only when repaired.
        foreach (var label in (LabelWidget?[])[_radarsCount, _cannonsCount, _shellsCount])
            label?.SceneObject.SetActive(starbase != null);
        if (starbase == null)
            return;
        _radarsCount?.Text = starbase.RepairedRadarsCount.ToString(CultureInfo.InvariantCulture);
        _cannonsCount?.Text = starbase.RepairedCannonsCount.ToString(CultureInfo.InvariantCulture);
        _shellsCount?.Text = starbase.getCurrentWeaponsCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing starbase fails the pattern just as an enabled one does, so the marker appears only
    /// for an own starbase that exists and is switched off, and not on the current manoeuvre tab.
    /// </summary>
    void UpdateStarbaseOffMarker() =>
        _ownStarbaseOffParent?.SetActive(
            OwnSelectedBase is { } own
                && _selectedTab != TabsEnum.CurrManeur
                && own.Starbase is { Switch.Enabled: false }
        );

    static void PlaceSpeedArrow(Transform? arrow, float speed)
    {
        if (arrow != null)
            arrow.LocalPosition = arrow.LocalPosition with { Y = SpeedArrowHeight(speed) };
    }

    /// <summary>
    /// The current speed is rounded here for both label and arrow, so 2.6 is placed as 3; the end
    /// speed is passed on as given.
    /// </summary>
    void ShowSpeeds(float current, float end)
    {
        _currSpeedLabel?.Text = GetShownSpeed(RoundToEven(current));
        PlaceSpeedArrow(_currSpeedArrow, RoundToEven(current));
        _plannedSpeedLabel?.Text = GetShownSpeed(end);
        PlaceSpeedArrow(_plannedSpeedArrow, end);
    }

    void ShowCurrManeurTab()
    {
        // The wait for a price concerns planning, so its indicator must not stay up on this tab.
        _getPriceFromServerWaiting.OrNull()?.Hide();
        UpdateStarbaseOffMarker();
        var own = OwnSelectedBase;
        var record = SelectedBase;
        if (record == null)
        {
            HideGroups(_curentAndPlanToPointUI, _planManeurToPointUI, _currentManuerUI, _plannedManuerUI);
            return;
        }
        _currentManuerUI?.SetActive(own != null);
        UpdateCurrPhaseText(_toPointPhasesLabel, _currPhaseDescription);

        float speed,
            bearing;
        bool available = true;
        if (own != null)
            (speed, bearing) = (own.Movement.CurrSpeed, own.Movement.CurrBearing);
        else
        {
            (speed, bearing) = (record.movementStorage?.speed ?? 0, record.movementStorage?.bearing ?? 0);
            // For a foreign asteroid a missing movement record reads as 0 and 0, and that pair
            // counts as unavailable data: speed 0 with bearing 90 is shown, 0 with 0 brings up the
            // access level notice instead.
            available = !(speed == 0 && bearing == 0);
        }
        _curentAndPlanToPointUI?.SetActive(available);
        _planManeurToPointUI?.SetActive(false);
        _currentManuerNotEnoughAccessLevel?.SetActive(!available);
        _plannedManuerUI?.SetActive(false);

        if (_asteroidIcon != null)
        {
            _asteroidIcon.SpriteName = AtlasManager.GetBaseIconPicName(record.Type);
            WidgetUtils.ClampSpriteScaleRelatively(_asteroidIcon, 80, 80);
        }
        _asteroidName?.Text = record.name;

        // Null for a foreign asteroid as well as for an own one without a running manoeuvre, so
        // both get the drift or direct title below.
        var maneuver = own?.Movement.CurrManeur;
        if (maneuver != null)
        {
            bool toPoint = maneuver.TargetLocation != null;
            _currManeurTitleLabel?.Text = QuorvaneLocalization.getValue(
                toPoint ? "OORT_MANEUR_TOPOINT_TITLE" : "OORT_MANEUR_NORMAL_TITLE"
            );
            _currManeurDurationLabel?.Text = QuorvaneLocalization.getValue(
                toPoint ? "OORT_MANEUR_TOPOINT_DURATION" : "OORT_MANEUR_NORMAL_DURATION"
            );
        }
        else
            _currManeurTitleLabel?.Text = QuorvaneLocalization.getValue(
                SpeedIsDrift(speed) ? "OORT_DRIFT_TITLE" : "OORT_MANEUR_DIRECT_TITLE"
            );

        // Without a manoeuvre the end values equal the current ones, so at speed 4 and bearing 90
        // the current and target arrows coincide.
        float endSpeed = maneuver?.EndSpeed ?? speed;
        float endBearing = maneuver?.EndBearing ?? bearing;
        ShowSpeeds(speed, endSpeed);
        UpdateBearingArrow(_currAngle, _centerAngle, bearing, speed);
        UpdateBearingArrow(_targetAngle, _centerAngle, endBearing, endSpeed);

        UpdateAngleLabel();
        _currManeurSpendingEnergyLabel?.Text = (own?.Movement.EnergyConsumption ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        UpdateRemainingTime();
        _currManeurTargetUI?.SetActive(maneuver?.TargetLocation != null);
        if (maneuver?.TargetLocation is { } target)
        {
            _currManeurTargetXLabel?.Text = ((int)target.Longitude).ToString(CultureInfo.InvariantCulture);
            _currManeurTargetYLabel?.Text = ((int)target.Latitude).ToString(CultureInfo.InvariantCulture);
        }
        // A null manoeuvre fails this pattern as an accelerated one does, so the button shows only
        // while a running manoeuvre has not been hurried yet.
        _currManeurBoostButton?.SetActive(maneuver is { Accelerated: false });
    }

    void UpdateRemainingTime()
    {
        if (OortController.Instance.OrNull() == null || OwnSelectedBase is not { } own)
            return;
        var maneuver = own.Movement.CurrManeur;
        _currManeurRemainingTimeUI?.SetActive(maneuver != null);
        // EndTime may pass while the manoeuvre is still in the model; the clamp then shows 0
        // instead of a negative time.
        if (maneuver != null)
            _currManeurRemainingTimeLabel?.Text = Math.Max(maneuver.EndTime - AppGlobalVariables.ServerTick, 0)
                .ToDayHourMinutesSecondsString();
    }

    void UpdateAngleLabel()
    {
        if (_angleInput == null || SelectedBase is not { } record)
            return;
        // The first match wins: the planned end bearing on any tab but the current one, then the
        // own asteroid's present bearing, then the one in the base record, then 0.
        float bearing =
            plannedManeuver != null && _selectedTab != TabsEnum.CurrManeur ? plannedManeuver.EndBearing
            : OwnSelectedBase is { } own ? own.Movement.CurrBearing
            : record.movementStorage?.bearing ?? 0;
        _angleInput.Text = RoundToEven(MathUtil.clampAngle(bearing)).ToString(CultureInfo.InvariantCulture);
    }

    protected override void FrameTick()
    {
        if (Scene.IsSceneChanging || OwnSelectedBase is not { } own)
            return;
        UpdateRemainingTime();
        UpdateWaitingToUpdatePriceToPoint();
        // The "or" joins the two tabs inside the pattern, so a running manoeuvre is required for
        // both of them.
        if (_selectedTab is TabsEnum.CurrManeur or TabsEnum.PlanManeur && own.Movement.CurrManeur is { } maneuver)
        {
            maneuver.GetBearingSpeed(AppGlobalVariables.ServerTick, out int speed, out int bearing);
            // Whole values are compared, so the tab is repainted when speed or bearing moves by a
            // whole step and not on each frame.
            if (speed != _prevSpeed || bearing != _prevBearing)
            {
                (_prevSpeed, _prevBearing) = (speed, bearing);
                if (_selectedTab == TabsEnum.CurrManeur)
                    ShowCurrManeurTab();
                else
                    ShowPlanManeurTab();
            }
        }
    }
}
