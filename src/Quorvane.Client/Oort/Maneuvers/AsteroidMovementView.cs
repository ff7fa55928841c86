using System.Globalization;

namespace Quorvane.Client.Oort;

/// <summary>
/// The manoeuvre window of the map: the movement of the selected asteroid and the defence of its starbase, and for an
/// own asteroid the planning, pricing, starting and hurrying of manoeuvres. Its static part is the one planned
/// manoeuvre of the client, which the asteroid panel and the course preview share, with its prices and requests.
/// </summary>
public class AsteroidMovementView : Behaviour, IObserver
{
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
    IReadonlyBaseModel? _observedOwnAsteroid;
    bool _programmaticalChangeDestinationCoo;
    int _prevBearing;
    int _prevSpeed;

    static float _remainingTimeBeforeUpdatingPriceFromServer;

    public static AsteroidMovementView? Instance { get; private set; }
    public static ManeurModel? plannedManeuver { get; private set; }
    public static DateTime plannedManeurDurationInDateTime { get; private set; }
    public static long plannedManeurDuration { get; private set; }
    public static int plannedManeurNeededEnergy { get; private set; }
    public static int plannedManeurNeededMinerals { get; private set; }

    public static event Action<long, int, int>? OnFlightPriceFromServerReceived;

    public TabsEnum SelectedTab => _selectedTab;

    /// <summary>The base record of the asteroid selected on the map, of any owner.</summary>
    public static DiplomacyBaseInfo? SelectedBase =>
        OortView2.Instance.OrNull()?.SelectedObject?.Model is OortAsteroidModel asteroid ? asteroid.BaseModel : null;

    /// <summary>The player's own base that is selected on the map.</summary>
    public static IReadonlyBaseModel? OwnSelectedBase =>
        OortView2.Instance.OrNull()?.SelectedObject is { IsOwnAsteroid: true, AsteroidModel: { } asteroid }
            ? PlayerModel.CurrPlayer?.GetBaseModel(asteroid.AsteroidId)
            : null;

    public static bool OwnBaseSelected => OortController.Instance.OrNull() != null && SelectedBase is { IsOwn: true };

    static OortCloudConfig Config => OortCloudConfig.Instance;

    static DateTime AsTimeValue(long milliseconds) =>
        DateTime.MinValue + TimeSpan.FromMilliseconds(Math.Max(milliseconds, 0));

    static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static void GeneratePlannedManeurIfNotExist()
    {
        if (plannedManeuver != null || OwnSelectedBase is not { } own)
            return;
        var movement = own.Movement;
        SetPlannedManeuver(
            new ManeurModel(movement.CurrBearing, movement.CurrSpeed, movement.CurrBearing, movement.CurrSpeed, null)
        );
    }

    public static void SetPlannedManeuver(ManeurModel maneuver)
    {
        DestroyPlannedManeur();
        plannedManeuver = maneuver;
        if (maneuver.TargetLocation is { } target && OortHighlightManager.Instance.OrNull() is { } highlight)
            highlight.HighlightedPos = target;
        TrajectoryPreview.OnPlannedManeurChanged();
    }

    public static void DestroyPlannedManeur()
    {
        if (plannedManeuver == null)
            return;
        plannedManeuver.Destroy();
        plannedManeuver = null;
        TrajectoryPreview.OnPlannedManeurChanged();
    }

    /// <summary>The greatest speed that the base's buffs allow it.</summary>
    public static int MaxSpeedByBaseId(long baseId)
    {
        var speed = new BuffableInt(
            Config.maxAsteroidSpeed,
            PredicateContainerManager.OortMaxMovementSpeed,
            PlayerModel.CurrPlayer?.Id ?? -1,
            new PredicatesCollection().AddBaseId(baseId)
        );
        int value = speed.Value;
        speed.Destroy();
        return value;
    }

    public static void SetPlannedSpeed(int plannedSpeed, long baseId)
    {
        if (plannedManeuver is not { } planned)
            return;
        SetPlannedManeuver(
            new ManeurModel(
                planned.StartBearing,
                planned.StartSpeed,
                planned.EndBearing,
                Math.Min(MaxSpeedByBaseId(baseId), plannedSpeed),
                null
            )
        );
    }

    public static void SetPlannedAngle(int angle)
    {
        if (plannedManeuver is not { } planned)
            return;
        SetPlannedManeuver(new ManeurModel(planned.StartBearing, planned.StartSpeed, angle, planned.EndSpeed, null));
    }

    public static void SetDestinationCoo(IReadonlyOortLocationModel? pos)
    {
        if (!OwnBaseSelected)
            return;
        GeneratePlannedManeurIfNotExist();
        if (plannedManeuver is not { } planned)
            return;
        SetPlannedManeuver(
            new ManeurModel(
                planned.StartBearing,
                planned.StartSpeed,
                planned.EndBearing,
                planned.EndSpeed,
                pos?.Clone()
            )
        );
        if (pos != null && OortHighlightManager.Instance.OrNull() is { } highlight)
            highlight.HighlightedPos = pos.Clone();
        if (Instance.OrNull() is { } window)
        {
            window._selectedTab = TabsEnum.PlanManeurToPoint;
            window.UpdateView();
        }
    }

    /// <summary>The bearing that a finger at (x, y) of a dial from −1 to 1 points to; its centre points east.</summary>
    public static int GetAngleFromTouchArea(float x, float y)
    {
        float direction = float.RadiansToDegrees(MathF.Atan2(y, x));
        return RoundToEven(MathUtil.clampAngle(90 - direction));
    }

    /// <summary>The shortest signed difference from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = MathUtil.clampAngle(target - current);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Minerals for the change from the selected own asteroid's course to the planned one, as buffed.</summary>
    public static int CalcManeurMineralsPrice()
    {
        if (OwnSelectedBase is not { } own || plannedManeuver is not { } planned)
            return 0;
        var movement = own.Movement;
        int speedUnits = Math.Abs(movement.CurrSpeed - planned.EndSpeed);
        int degrees = RoundToEven(MathF.Abs(DeltaAngle(movement.CurrBearing, planned.EndBearing)));
        int price =
            speedUnits * Config.maneuverSpeedChangingPricePerUnitInMinerals
            + degrees * Config.maneuverDegreeChangingPricePerUnitInMinerals;
        var buffed = new BuffableInt(
            price,
            PredicateContainerManager.ManeuverMiniralPrice,
            PlayerModel.CurrPlayer?.Id ?? -1,
            new PredicatesCollection().AddBaseId(BaseView2.ShownBaseId)
        );
        plannedManeurNeededMinerals = buffed.Value;
        buffed.Destroy();
        return plannedManeurNeededMinerals;
    }

    public static void StartWaitingToUpdatePriceToPoint2(WaitingArrowWithBlackout? waiting = null) =>
        _remainingTimeBeforeUpdatingPriceFromServer = WaitingBeforeUpdatingPriceFromServerDuration;

    /// <summary>Advanced by whichever view is shown; the price is asked once the countdown runs out.</summary>
    public static void UpdateWaitingToUpdatePriceToPoint()
    {
        if (_remainingTimeBeforeUpdatingPriceFromServer < 0)
            return;
        _remainingTimeBeforeUpdatingPriceFromServer -= Clock.Delta;
        if (_remainingTimeBeforeUpdatingPriceFromServer < 0)
            GetPriceFromServer();
    }

    public static void GetPriceFromServer()
    {
        var window = Instance.OrNull();
        if (window != null && !window.CoordinateInputsParse(out _, out _))
            return;
        if (plannedManeuver?.TargetLocation is not { } target || SelectedBase is not { id: not -1 } selected)
            return;
        window?._getPriceFromServerWaiting.OrNull()?.ShowWaiting();
        MovementController.SendGetManeurToPointPrice(
            selected.id,
            target.Longitude,
            target.Latitude,
            OnGetPriceFromServerResponse
        );
    }

    static void OnGetPriceFromServerResponse(ManeurModel.ManeurToSpecificPointPrice? price)
    {
        Instance.OrNull()?._getPriceFromServerWaiting.OrNull()?.Hide();
        if (price is null)
            return;
        plannedManeurDurationInDateTime = AsTimeValue(price.Duration);
        plannedManeurDuration = price.Duration;
        plannedManeurNeededEnergy = price.Energy;
        plannedManeurNeededMinerals = price.Minerals;
        Instance.OrNull()?.UpdateView();
        OnFlightPriceFromServerReceived?.Invoke(price.Duration, price.Energy, price.Minerals);
    }

    public static void StartNormalManeur(long baseId, ManeurModel plannedManeur, Action<bool>? callback)
    {
        var token = OortService.instance.makeManeuver(baseId, plannedManeur);
        token.AddResponder(
            new Responder(
                response =>
                {
                    OnManeurChangedResponse(response.data, baseId);
                    PopUpController.Instance.showAlertWithMessageKey("ALERT_MANEUR_STARTED");
                    callback?.Invoke(true);
                },
                _ => callback?.Invoke(false)
            )
        );
    }

    public static void StartFlightToCoo(long baseId, IReadonlyOortLocationModel target, Action<bool>? callback)
    {
        var token = OortService.instance.CreateManeuverToSpecificPoint(baseId, target, false);
        token.AddResponder(
            new Responder(
                response =>
                {
                    OnManeurChangedResponse(response.data, baseId);
                    PopUpController.Instance.showAlertWithMessageKey("ALERT_MANEUR_TOPOINT_STARTED");
                    callback?.Invoke(true);
                },
                _ => callback?.Invoke(false)
            )
        );
    }

    /// <summary>An acceleration confirmed after the own asteroid was deselected has no base to go to: nothing is sent.</summary>
    public static void AccelerateManeurAfterConfirmation(Action<bool>? callback) =>
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed || OwnSelectedBase is not { } own)
                {
                    callback?.Invoke(false);
                    return;
                }
                long baseId = own.Id;
                OortService
                    .instance.accelerateManeuver(baseId)
                    .AddResponder(
                        new Responder(
                            response =>
                            {
                                OnManeurChangedResponse(response.data, baseId);
                                PopUpController.Instance.showAlertWithMessageKey("ALERT_MANEUR_ACCELERATED");
                                callback?.Invoke(true);
                            },
                            fault =>
                            {
                                PopUpController.Instance.showAlertWithMessageKey(fault.Message);
                                callback?.Invoke(false);
                            }
                        )
                    );
            },
            QuorvaneLocalization.getValue("ACCELERATE_MANEUVER_QUESTION"),
            Config.maneuverAccelerationPriceInDeuterium,
            CurrencyType.DEUTERIUM
        );

    /// <summary>Subtracts what the client predicts the start cost, and hands the new manoeuvre to the base.</summary>
    public static void OnManeurChangedResponse(CommandData data, long baseId)
    {
        if (PlayerModel.CurrPlayer is not { } player)
            return;
        switch ((ServerCommand)data.GetInt("cmd", -1))
        {
            case ServerCommand.OortMakeManeuver:
            case ServerCommand.CreateManeuverToSpecificPoint:
                player
                    .GetBaseModel(baseId)
                    ?.SubtractEntitiesCountOnBase(EntityType.Minerals, plannedManeurNeededMinerals);
                break;
            case ServerCommand.OortAccelerateManeuver:
                player.SubtractFromEntitiesCount(EntityType.Deuterium, Config.maneuverAccelerationPriceInDeuterium);
                break;
        }
        var record = data.GetCommandDataOrNull("data")
            ?.GetCommandDataOrNull("movement")
            ?.GetCommandDataOrNull("maneuver");
        if (record == null || ManeurModelDeserializer.Create(record) is not { } maneuver)
            return;
        (player.GetBaseModel(baseId) as BaseModel2)?.UpdateManeur(maneuver);
        maneuver.Destroy();
    }

    public static void UpdateInstanceView() => Instance.OrNull()?.UpdateView();

    public static bool SpeedIsDrift(float speed) => speed < 1;

    public static string GetShownSpeed(float speed) =>
        SpeedIsDrift(speed)
            ? QuorvaneLocalization.getValue("OORT_DRIFT_TITLE")
            : speed.ToString("N0", CultureInfo.InvariantCulture);

    public static string GetFormattedSpeed() => FormatCourse(OwnSelectedBase, SelectedBase, true);

    public static string GetFormattedBearing() => FormatCourse(OwnSelectedBase, SelectedBase, false);

    static string FormatCourse(IReadonlyBaseModel? own, DiplomacyBaseInfo? record, bool speed)
    {
        if (own != null)
        {
            if (own.Movement.CurrManeur is { } maneuver)
            {
                var (start, end) = speed
                    ? (maneuver.StartSpeed, maneuver.EndSpeed)
                    : (maneuver.StartBearing, maneuver.EndBearing);
                return string.Format(CultureInfo.InvariantCulture, "{0:N0}>{1:N0}", start, end);
            }
            int now = speed ? own.Movement.CurrSpeed : own.Movement.CurrBearing;
            return now.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (record?.movementStorage is { } storage)
            return (speed ? storage.speed : storage.bearing).ToString("N0", CultureInfo.InvariantCulture);
        return "";
    }

    public static void UpdateFormattedSpeedBearing(LabelWidget? speedLabel, LabelWidget? bearingLabel) =>
        UpdateFormattedSpeedBearing(speedLabel, bearingLabel, OwnSelectedBase, SelectedBase);

    /// <summary>The course of the given asteroid: its own base model when it is the player's, else its record.</summary>
    public static void UpdateFormattedSpeedBearing(
        LabelWidget? speedLabel,
        LabelWidget? bearingLabel,
        IReadonlyBaseModel? own,
        DiplomacyBaseInfo? record
    )
    {
        bool shown = record != null;
        speedLabel?.SceneObject.SetActive(shown);
        bearingLabel?.SceneObject.SetActive(shown);
        if (!shown)
            return;
        speedLabel?.Text = FormatCourse(own, record, true);
        bearingLabel?.Text = FormatCourse(own, record, false);
    }

    /// <summary>Places an arrow on the dial around its centre, pointing along the bearing.</summary>
    public static void UpdateBearingArrow(Transform? arrow, Transform? centre, float bearing, float speed)
    {
        if (arrow == null || centre == null)
            return;
        OortUtils.handleLocalPositionByBearing(arrow, centre.LocalPosition, 90 - bearing, speed, DialRadius);
    }

    public static void UpdateCurrPhaseText(SceneObject? phasesInfo, LabelWidget? description) =>
        UpdateCurrPhaseText(phasesInfo, description, OwnSelectedBase);

    public static void UpdateCurrPhaseText(SceneObject? phasesInfo, LabelWidget? description, IReadonlyBaseModel? own)
    {
        if (own == null)
            return;
        if (own.Movement.CurrManeur is not { } maneuver)
        {
            description?.SceneObject.SetActive(false);
            phasesInfo?.SetActive(false);
            return;
        }
        description?.SceneObject.SetActive(true);
        bool toPoint = maneuver.TargetLocation != null;
        phasesInfo?.SetActive(toPoint);
        description?.Text = QuorvaneLocalization.getValue(PhaseKey(maneuver));
    }

    public static string PhaseKey(IReadonlyManeurModel maneuver)
    {
        var (startSpeed, endSpeed) = (maneuver.StartSpeed, maneuver.EndSpeed);
        bool faster = endSpeed - startSpeed >= 1;
        if (maneuver.TargetLocation != null)
            return (endSpeed, startSpeed) switch
            {
                (0, >= 1) => "OORT_MANEUR_PHASE_STOPPING",
                (0, _) => "OORT_MANEUR_PHASE_ROTATING",
                _ when endSpeed - startSpeed < 1 => "OORT_MANEUR_PHASE_STRAIGHT_TO_POINT",
                _ => "OORT_MANEUR_PHASE_SPEED_INCREASING",
            };
        if (Math.Abs(maneuver.StartBearing - maneuver.EndBearing) < 1)
            return faster ? "OORT_MANEUR_SPEED_INCREASING" : "OORT_MANEUR_SPEED_DECREASING";
        if (Math.Abs(startSpeed - endSpeed) < 1)
            return "OORT_MANEUR_ROTATING";
        return faster ? "OORT_MANEUR_SPEED_INCREASING_ROTATING" : "OORT_MANEUR_SPEED_DECREASING_ROTATING";
    }

    public static void ShowManeurPhasesInfo() =>
        PopUpController.Instance.showAlertWithMessageKey("OORT_MANEUR_PHASES_DESCRIPTION");

    /// <remarks>The scale ends at the unbuffed top speed; a buffed speed above it stays at its top.</remarks>
    public static float SpeedArrowHeight(float speed) =>
        Math.Clamp(
            SpeedArrowStep * speed + SpeedArrowBottom,
            SpeedArrowBottom,
            SpeedArrowStep * OortAsteroidUIView.MaxSpeed + SpeedArrowBottom
        );

    protected override void EnableHook()
    {
        Instance = this;
        _selectedTab = ScienceService.instance.isOwnNube ? TabsEnum.Nube : TabsEnum.CurrManeur;
        UpdateView();
        Subscribe();
    }

    protected override void DisableHook()
    {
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
        if (_selectedTab == TabsEnum.PlanManeurToPoint && OwnSelectedBase != null)
            StartWaitingToUpdatePriceToPoint();
    }

    public void UpdateData(IObservable data) => UpdateView();

    public void OnTweenScaleFinished() => UpdateView();

    public void OnCurrManeurTabPressed() => SelectTab(TabsEnum.CurrManeur);

    public void OnPlanManeurTabPressed() => SelectTab(TabsEnum.PlanManeur);

    public void OnPlanManeurToPointTabPressed() => SelectTab(TabsEnum.PlanManeurToPoint);

    public void OnManeurPhasesInfoClick() => ShowManeurPhasesInfo();

    public void SelectTab(TabsEnum tab)
    {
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
        if (!selected || _selectedTab == TabsEnum.Nube)
        {
            foreach (var tab in (SceneObject?[])[_CurrManeurTab, _PlanManeurTab, _PlanManeurToPointTab])
                tab?.SetActive(false);
            foreach (
                var hover in (SceneObject?[])[_hoverCurrManeurTab, _hoverPlanManeurTab, _hoverPlanManeurToPointTab]
            )
                hover?.SetActive(true);
            _nubeTip?.SetActive(selected);
            HideGroups(_curentAndPlanToPointUI);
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
        foreach (var label in (LabelWidget?[])[_radarsCount, _cannonsCount, _shellsCount])
            label?.SceneObject.SetActive(starbase != null);
        if (starbase == null)
            return;
        _radarsCount?.Text = starbase.RepairedRadarsCount.ToString(CultureInfo.InvariantCulture);
        _cannonsCount?.Text = starbase.RepairedCannonsCount.ToString(CultureInfo.InvariantCulture);
        _shellsCount?.Text = starbase.getCurrentWeaponsCount.ToString(CultureInfo.InvariantCulture);
    }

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

    void ShowSpeeds(float current, float end)
    {
        _currSpeedLabel?.Text = GetShownSpeed(RoundToEven(current));
        PlaceSpeedArrow(_currSpeedArrow, RoundToEven(current));
        _plannedSpeedLabel?.Text = GetShownSpeed(end);
        PlaceSpeedArrow(_plannedSpeedArrow, end);
    }

    void ShowCurrManeurTab()
    {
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
        _currManeurBoostButton?.SetActive(maneuver is { Accelerated: false });
    }

    void UpdateRemainingTime()
    {
        if (OortController.Instance.OrNull() == null || OwnSelectedBase is not { } own)
            return;
        var maneuver = own.Movement.CurrManeur;
        _currManeurRemainingTimeUI?.SetActive(maneuver != null);
        if (maneuver != null)
            _currManeurRemainingTimeLabel?.Text = Math.Max(maneuver.EndTime - AppGlobalVariables.ServerTick, 0)
                .ToDayHourMinutesSecondsString();
    }

    void UpdateAngleLabel()
    {
        if (_angleInput == null || SelectedBase is not { } record)
            return;
        float bearing =
            plannedManeuver != null && _selectedTab != TabsEnum.CurrManeur ? plannedManeuver.EndBearing
            : OwnSelectedBase is { } own ? own.Movement.CurrBearing
            : record.movementStorage?.bearing ?? 0;
        _angleInput.Text = RoundToEven(MathUtil.clampAngle(bearing)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What both planning tabs show first; none of it for a foreign asteroid, which can't be planned.</summary>
    IReadonlyBaseModel? ShowPlanningGroups(
        SceneObject? shown,
        SceneObject? hidden,
        string title,
        string duration,
        string button
    )
    {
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
        _getPriceFromServerWaiting.OrNull()?.Hide();

        var movement = own.Movement;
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
        var rebuilt = new ManeurModel(
            movement.CurrBearing,
            movement.CurrSpeed,
            planned.EndBearing,
            planned.EndSpeed,
            null
        );
        SetPlannedManeuver(rebuilt);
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
        _startManeurButton?.SetActive(
            rebuilt.EndSpeed != movement.CurrSpeed || rebuilt.EndBearing != movement.CurrBearing
        );
    }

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

        _programmaticalChangeDestinationCoo = true;
        if (plannedManeuver?.TargetLocation is { } target)
        {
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
            if (before != (_XInputLabel?.Text, _YInputLabel?.Text))
                StartWaitingToUpdatePriceToPoint();
        }
        else
        {
            _XInputLabel?.Text = "-";
            _YInputLabel?.Text = "-";
            _plannedManeurDurationSpendingLabel?.Text = EmptyText;
            _plannedManeurEnergySpendingLabel?.Text = EmptyText;
            _plannedManeurMineralsSpendingLabel?.Text = EmptyText;
            _startManeurButton?.SetActive(false);
        }
        _programmaticalChangeDestinationCoo = false;
    }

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
        int wanted = RoundToEven(Math.Min((position.Y + 1) * 0.5f * Config.maxAsteroidSpeed, MaxSpeedByBaseId(own.Id)));
        SetPlannedSpeed(wanted, BaseView2.ShownBaseId);
        ShowPlanTab();
    }

    void OnAngleDragged(Vector2 position) => PlanBearing(GetAngleFromTouchArea(position.X, position.Y));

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

    void ShowPlanTab()
    {
        if (_selectedTab == TabsEnum.PlanManeur)
            UpdateView();
        else
            SelectTab(TabsEnum.PlanManeur);
    }

    public void OnChangedDestinationCoo(string _)
    {
        if (_programmaticalChangeDestinationCoo || OwnSelectedBase == null)
            return;
        _programmaticalChangeDestinationCoo = true;
        _selectedTab = TabsEnum.PlanManeurToPoint;
        if (CoordinateInputsParse(out int longitude, out int latitude))
        {
            GeneratePlannedManeurIfNotExist();
            if (plannedManeuver is { } planned)
            {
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
            _programmaticalChangeDestinationCoo = false;
            StartWaitingToUpdatePriceToPoint();
        }
        else
        {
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
        if (OortHighlightManager.Instance.OrNull() is { } highlight)
            highlight.HighlightedPos = target.Clone();
        OortUiController.onShowClick();
    }

    public void OnStartManeurPressed()
    {
        if (SelectedBase is not { } selected || PlayerModel.CurrPlayer?.GetBaseModel(selected.id) is not { } own)
            return;
        if (own.EntitiesCountOnBase(EntityType.Minerals) < plannedManeurNeededMinerals)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_MINERALS");
            return;
        }
        if (_selectedTab == TabsEnum.PlanManeur)
        {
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
            if (accelerated)
                SelectTab(TabsEnum.CurrManeur);
        });

    protected override void FrameTick()
    {
        if (Scene.IsSceneChanging || OwnSelectedBase is not { } own)
            return;
        UpdateRemainingTime();
        UpdateWaitingToUpdatePriceToPoint();
        if (_selectedTab is TabsEnum.CurrManeur or TabsEnum.PlanManeur && own.Movement.CurrManeur is { } maneuver)
        {
            maneuver.GetBearingSpeed(AppGlobalVariables.ServerTick, out int speed, out int bearing);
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
