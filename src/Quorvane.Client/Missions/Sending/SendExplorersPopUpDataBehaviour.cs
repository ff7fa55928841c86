/*
 * Runs the explorers window from its opening to the creation of the mission. Show hands the data
 * to DataHasChanged, which works out the flight times once per enabling and then draws; each
 * change of the pilot count returns there to redraw. A plain send goes straight to createMission,
 * while a hurried one first passes through OneTimePremiumPopUp, whose answer comes back to this
 * object as a message. The pilot count lives in the shared data object, whose setter keeps it
 * within the base's pilots.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Missions;

/// <summary>The explorers window: the pilots to send from the source base, what they can carry, their risk and flight.</summary>
public class SendExplorersPopUpDataBehaviour : Behaviour
{
    public const string PopupName = "Missions/Explorers/send_explorers_popup";

    [Wired(Optional = true)]
    internal LabelWidget? _sourceName,
        _sector,
        _totalPilots,
        _mineralsCapacity,
        _microchipsCapacity,
        _chanceOfDeath,
        _travelTime,
        _acceleratedTime,
        _acceleratePrice;

    [Wired(Optional = true)]
    internal SceneObject? _acceleratedParent;

    [Wired(Optional = true)]
    internal InputWidget? _pilotsInput;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _createMissionWaiting,
        _teleportMissionWaiting;

    SendExplorersPopUpData? _data;
    /// <summary>
    /// True once the flight times have been worked out for this opening; later calls of
    /// DataHasChanged then only redraw.
    /// </summary>
    bool _isSendingTravellingTime;

    public SendExplorersPopUpData? Data => _data;

    public static SendExplorersPopUpDataBehaviour? Show(SendExplorersPopUpData data)
    {
        var window = PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<SendExplorersPopUpDataBehaviour>();
        window?.DataHasChanged(data);
        return window;
    }

    protected override void EnableHook()
    {
        // Clearing the flag makes the next DataHasChanged work out the times afresh, and also hide
        // the waiting arrows and refresh the base's name.
        _isSendingTravellingTime = false;
        _pilotsInput?.Changed += OnSendPilotsInput;
    }

    /// <summary>
    /// Undoes the subscription of EnableHook; otherwise each reopening would add another handler to
    /// the same input.
    /// </summary>
    protected override void DisableHook() => _pilotsInput?.Changed -= OnSendPilotsInput;

    public void DataHasChanged(SendExplorersPopUpData data)
    {
        _data = data;
        if (!_isSendingTravellingTime)
        {
            _isSendingTravellingTime = true;
            // An exploration's duration comes from the config and not from a distance, so the
            // place passed here has no effect on the result.
            var nowhere = new OortLocationModel(0, 0);
            MissionPriceCalculator.GetMissionPrice(
                data.baseId,
                nowhere,
                MissionType.EXPLORATION,
                null,
                false,
                out long time,
                out _
            );
            // The same flight hurried: the config's multiplier shortens it, but not below the
            // kind's minimum. A multiplier of 0.5 turns 3,600,000 ms into 1,800,000 ms, unless the
            // minimum is longer.
            MissionPriceCalculator.GetMissionPrice(
                data.baseId,
                nowhere,
                MissionType.EXPLORATION,
                null,
                true,
                out long fast,
                out _
            );
            data.arrivalDateTime = AppUtils.timeByTimestampWithoutZone(time);
            data.acceleratedArrivalDateTime = AppUtils.timeByTimestampWithoutZone(fast);
            _createMissionWaiting.OrNull()?.Hide();
            _teleportMissionWaiting.OrNull()?.Hide();
            _sourceName?.Text = PlayerModel.CurrPlayer?.GetBaseModel(data.baseId)?.Name ?? "";
        }
        Draw(data);
    }

    void Draw(SendExplorersPopUpData data)
    {
        string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
        _sector?.Text = data.sector.index.ToString(CultureInfo.InvariantCulture);
        _totalPilots?.Text = Number(data.totalPilots);
        // Writes the accepted count back, so an entry beyond the base's pilots is replaced by the
        // clamped number: 500 typed with 120 pilots there shows 120.
        _pilotsInput?.Text = data.sentPilots.ToString(CultureInfo.InvariantCulture);
        _mineralsCapacity?.Text = Number(data.MineralsCapacity);
        _microchipsCapacity?.Text = Number(data.MicrochipsCapacity);
        _chanceOfDeath?.Text = $"{data.chanceOfDeath}%";
        // Turns the dates back into the milliseconds that the formatting and the price text
        // expect.
        long plain = (long)(data.arrivalDateTime - DateTime.MinValue).TotalMilliseconds;
        long hurried = (long)(data.acceleratedArrivalDateTime - DateTime.MinValue).TotalMilliseconds;
        _travelTime?.Text = plain.ToDayHourMinutesSecondsString();
        _acceleratedTime?.Text = hurried.ToDayHourMinutesSecondsString();
        // A price of -1 hides the hurried option.
        _acceleratedParent?.SetActive(data.AcceleratePrice != -1);
        // Both times are needed beside the price, because the text says that nothing is saved when
        // the two flights are equal in whole seconds.
        _acceleratePrice?.Text = MissionPriceCalculator.HurryPriceText(data.AcceleratePrice, plain, hurried);
    }

    public void OnSliderIncrease() => ChangePilots(1);

    public void OnSliderDecrease() => ChangePilots(-1);

    void ChangePilots(int step)
    {
        if (_data == null)
            return;
        // The setter clamps the step, so pressing on at 0 or at the base's total leaves the count
        // unchanged.
        _data.sentPilots += step;
        DataHasChanged(_data);
    }

    public void OnSendPilotsInput(string text)
    {
        // Text that is no whole number, such as an empty field, is ignored and the last valid
        // count stays in force.
        if (_data == null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int pilots))
            return;
        _data.sentPilots = pilots;
        DataHasChanged(_data);
    }

    public void onSendPilotsPopUpClick()
    {
        // The field is read once more before sending, so its present text decides the count; if
        // that can't be parsed, nothing is sent and the window stays open.
        if (
            _data == null
            || !int.TryParse(_pilotsInput?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int pilots)
        )
            return;
        _data.sentPilots = pilots;
        createMission(_data, false);
    }

    /// <summary>The deuterium of a hurried flight is confirmed first; declining leaves the window as it was.</summary>
    public void onTeleportPilotsPopUpClick()
    {
        if (_data is not { } data)
            return;
        // The data travels inside the request and this SceneObject is named as receiver, which is
        // how the accept handler gets the same data back.
        OneTimePremiumPopUp.Show(
            MissionConfig.Instance.accelerateMissionPremiumService(MissionType.EXPLORATION, data, SceneObject)
        );
    }

    /// <summary>
    /// Called by name through OneTimePremiumPopUp.AcceptMessage, so the two must be renamed
    /// together. The confirmation does not close itself once its message is delivered; that is done
    /// here before the mission is requested.
    /// </summary>
    public void onOneTimePremiumAcceptClick(OneTimePremiumPopUpData premium)
    {
        if (premium.data is not SendExplorersPopUpData data)
            return;
        PopUpController.Instance.closePopup();
        createMission(data, true);
    }

    /// <summary>
    /// Also reached by name, through CancelMessage; closing the confirmation is all that a refusal
    /// needs, as nothing has been sent yet.
    /// </summary>
    public void onOneTimePremiumCancelClick(OneTimePremiumPopUpData premium) => PopUpController.Instance.closePopup();

    /// <summary>
    /// Requests the exploration and shows the waiting arrow of the button that was used. Without a
    /// current player it returns before any arrow appears, since no answer would come to hide it.
    /// </summary>
    public void createMission(SendExplorersPopUpData data, bool accelerated)
    {
        if (PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;
        (accelerated ? _teleportMissionWaiting : _createMissionWaiting).OrNull()?.ShowWaiting();
        missions.createExploration(
            data.baseId,
            data.sentPilots,
            accelerated,
            data.sector.id,
            mission =>
            {
                // Both arrows are hidden before the result is checked, so a failed request, which
                // brings a null mission, leaves the window open and ready for another try.
                _createMissionWaiting.OrNull()?.Hide();
                _teleportMissionWaiting.OrNull()?.Hide();
                if (mission == null)
                    return;
                PopUpController.Instance.closePopup();
                if (accelerated)
                    PopUpController.Instance.closePopup();
            }
        );
    }
}
