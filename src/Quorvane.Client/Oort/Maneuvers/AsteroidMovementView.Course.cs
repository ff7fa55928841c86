/*
 * Turns a course into text, dial arrows and phase captions through static helpers, so views other
 * than the asteroid window can use them too. The short overloads pass in the current selection,
 * and the longer ones take the base model and record explicitly. An own base model has priority
 * because it knows the running manoeuvre; a record supplies just a current speed and bearing.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

// How a course reads: its speed, its bearing, the dial's arrows and the manoeuvre's phase, for every view that shows one.
public partial class AsteroidMovementView
{
    public static void UpdateInstanceView() => Instance.OrNull()?.UpdateView();

    /// <summary>
    /// Any speed under one unit reads as drift, so 0 and 0.5 show the localized title while 1 shows
    /// as a number.
    /// </summary>
    public static bool SpeedIsDrift(float speed) => speed < 1;

    public static string GetShownSpeed(float speed) =>
        SpeedIsDrift(speed)
            ? QuorvaneLocalization.getValue("OORT_DRIFT_TITLE")
            : speed.ToString("N0", CultureInfo.InvariantCulture);

    public static string GetFormattedSpeed() => FormatCourse(OwnSelectedBase, SelectedBase, true);

    public static string GetFormattedBearing() => FormatCourse(OwnSelectedBase, SelectedBase, false);

    /// <summary>
    /// An own base in a manoeuvre yields both ends, such as "40&gt;60" for a speed going from 40 to
    /// 60; without one it yields the current value. The record is read only when there is no own
    /// model, and with neither the text is empty.
    /// </summary>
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
        // Visibility hangs on the record alone, even for the player's own asteroid. A caller that
        // passes an own model without a record gets both labels hidden.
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
        // Bearings run clockwise from north, while the dial angle runs counter-clockwise from
        // east. Subtracting from 90 converts them: bearing 0 becomes 90, and bearing 90 becomes 0.
        OortUtils.handleLocalPositionByBearing(arrow, centre.LocalPosition, 90 - bearing, speed, DialRadius);
    }

    public static void UpdateCurrPhaseText(SceneObject? phasesInfo, LabelWidget? description) =>
        UpdateCurrPhaseText(phasesInfo, description, OwnSelectedBase);

    public static void UpdateCurrPhaseText(SceneObject? phasesInfo, LabelWidget? description, IReadonlyBaseModel? own)
    {
        // Without an own base the widgets keep their present state, so hiding them is up to the
        // caller.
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
        // A flight to a point is judged by speed alone, and the order of the arms matters. From 30
        // to 0 it is stopping, from 0 to 0 rotating, from 30 to 30 straight flight, and from 0 to
        // 30 speeding up. The end speed of 0 must be tested first, or stopping would fall into the
        // straight arm.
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
}
