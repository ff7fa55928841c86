/*
 * Keeps one static planned manoeuvre and carries it from first draft to server request. Edits
 * don't change the plan in place: each builds a new ManeurModel from the old values and passes it
 * to SetPlannedManeuver, which destroys the old one and notifies the course preview. A course by
 * speed and bearing is priced locally, whereas a flight to a point is priced by the server after a
 * countdown. Both store their figures in shared static fields, which the panel reads for display
 * and OnManeurChangedResponse reads to predict the minerals spent.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

// The client's one planned manoeuvre, which the asteroid panel and the course preview share: its course, its prices and its requests.
public partial class AsteroidMovementView
{
    /// <summary>
    /// The first draft starts and ends at the current course, so it changes nothing until an edit.
    /// An existing plan is kept, which makes repeated calls harmless to the user's input.
    /// </summary>
    public static void GeneratePlannedManeurIfNotExist()
    {
        if (plannedManeuver != null || OwnSelectedBase is not { } own)
            return;
        var movement = own.Movement;
        SetPlannedManeuver(
            new ManeurModel(movement.CurrBearing, movement.CurrSpeed, movement.CurrBearing, movement.CurrSpeed, null)
        );
    }

    /// <summary>
    /// Takes ownership of the manoeuvre passed in. It must be a new instance, since the current
    /// plan is destroyed first; callers therefore copy what they need from the old plan before
    /// calling. Replacing a plan notifies the preview twice, first with no plan and then with the
    /// new one.
    /// </summary>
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
        // The buffable value is needed for one reading only, so it is destroyed here after the
        // result is copied out. Without a current player the id passed is -1.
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

    /// <summary>
    /// Works only on an existing plan, so callers generate one first. The speed is capped at the
    /// base's buffed maximum, and the null target turns a flight to a point back into a course by
    /// speed and bearing.
    /// </summary>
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

    /// <summary>
    /// Like a speed edit, this drops any target point. The angle is stored as given, without a
    /// range check.
    /// </summary>
    public static void SetPlannedAngle(int angle)
    {
        if (plannedManeuver is not { } planned)
            return;
        SetPlannedManeuver(new ManeurModel(planned.StartBearing, planned.StartSpeed, angle, planned.EndSpeed, null));
    }

    /// <summary>
    /// A null position removes the target but keeps the planned speed and bearing. The location is
    /// cloned, so the plan doesn't share an instance with the caller.
    /// </summary>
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
        // The plan is set even when no window is open. An open one is switched to the point tab
        // before its redraw, so that the redraw shows the new target.
        if (Instance.OrNull() is { } window)
        {
            window._selectedTab = TabsEnum.PlanManeurToPoint;
            window.UpdateView();
        }
    }

    /// <summary>The bearing that a finger at (x, y) of a dial from −1 to 1 points to; its centre points east.</summary>
    public static int GetAngleFromTouchArea(float x, float y)
    {
        // Atan2 measures counter-clockwise from east, and subtracting from 90 gives a compass
        // bearing. The top of the dial (0, 1) is 90 degrees and becomes 0; the right edge (1, 0)
        // is 0 and becomes 90.
        float direction = float.RadiansToDegrees(MathF.Atan2(y, x));
        return RoundToEven(MathUtil.clampAngle(90 - direction));
    }

    /// <summary>The shortest signed difference from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // Relies on the clamped angle lying within one turn from 0. From 350 to 10 the raw -340
        // wraps to 20; from 10 to 350 the 340 exceeds 180 and becomes -20.
        float delta = MathUtil.clampAngle(target - current);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Minerals for the change from the selected own asteroid's course to the planned one, as buffed.</summary>
    public static int CalcManeurMineralsPrice()
    {
        if (OwnSelectedBase is not { } own || plannedManeuver is not { } planned)
            return 0;
        // The change is measured from the present course, not from the plan's stored start. Going
        // from speed 20, bearing 350 to speed 50, bearing 10 costs 30 speed units and 20 degrees,
        // as the turn takes the short way round.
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
        // The result is also stored, because the start check and the later subtraction of minerals
        // read this field rather than calculating again.
        plannedManeurNeededMinerals = buffed.Value;
        buffed.Destroy();
        return plannedManeurNeededMinerals;
    }

    /// <summary>
    /// Each call sets the countdown back to its full length, so a run of quick edits leads to one
    /// price request after the last of them.
    /// </summary>
    public static void StartWaitingToUpdatePriceToPoint2(WaitingArrowWithBlackout? waiting = null) =>
        _remainingTimeBeforeUpdatingPriceFromServer.Value = WaitingBeforeUpdatingPriceFromServerDuration;

    /// <summary>Advanced by whichever view is shown; the price is asked once the countdown runs out.</summary>
    public static void UpdateWaitingToUpdatePriceToPoint()
    {
        // A negative value means that no request is pending. The step below takes the countdown
        // under zero once per start, so later calls stop here and don't ask again.
        if (_remainingTimeBeforeUpdatingPriceFromServer.Value < 0)
            return;
        _remainingTimeBeforeUpdatingPriceFromServer.Value -= Clock.Delta;
        if (_remainingTimeBeforeUpdatingPriceFromServer.Value < 0)
            GetPriceFromServer();
    }

    public static void GetPriceFromServer()
    {
        // An open window must hold two readable coordinates, but the request itself uses the
        // plan's target. With no window open, the plan alone decides.
        var window = Instance.OrNull();
        if (window != null && !window.CoordinateInputsParse(out _, out _))
            return;
        // A selected record with id -1 is treated like no selection. The waiting mark is shown
        // only after these checks, since only a response hides it again here.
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
        // The waiting mark goes before the null check, so a response without a price ends the wait
        // too and leaves the earlier figures standing.
        Instance.OrNull()?._getPriceFromServerWaiting.OrNull()?.Hide();
        if (price is null)
            return;
        plannedManeurDurationInDateTime = AsTimeValue(price.Duration);
        plannedManeurDuration = price.Duration;
        plannedManeurNeededEnergy = price.Energy;
        plannedManeurNeededMinerals = price.Minerals;
        // The fields are filled before the redraw and the handlers, as the point tab reads its
        // costs from them.
        Instance.OrNull()?.UpdateView();
        OnFlightPriceFromServerReceivedHeld.Handlers?.Invoke(price.Duration, price.Energy, price.Minerals);
    }

    /// <summary>
    /// The base takes over the new course before the callback runs, so a view that redraws in the
    /// callback finds it there. A fault reports false and shows no alert here.
    /// </summary>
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
        Registered<IFeatureWindows>.Current.ConfirmSpending(
            confirmed =>
            {
                // The selection is read again at this moment because it may have changed while the
                // question was open. Declining and having no own base both report false.
                if (!confirmed || OwnSelectedBase is not { } own)
                {
                    callback?.Invoke(false);
                    return;
                }
                // The id is captured now, so the response is applied to the base that was
                // accelerated even if another is selected by then.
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
        // The command echoed in the response decides what is paid. Starting a manoeuvre takes the
        // last calculated minerals from the base, while accelerating takes deuterium from the
        // player. A missing command reads as -1.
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
        // By this point the cost has been subtracted, so a response without a readable manoeuvre
        // still changes the resources but leaves the base's course alone.
        if (record == null || ManeurModelDeserializer.Create(record) is not { } maneuver)
            return;
        (player.GetBaseModel(baseId) as BaseModel2)?.UpdateManeur(maneuver);
        // The deserialized manoeuvre belongs to this method, and is released once the base has
        // been updated from it.
        maneuver.Destroy();
    }
}
