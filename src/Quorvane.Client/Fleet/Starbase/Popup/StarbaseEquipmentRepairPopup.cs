/*
 * Shows what the repair of one slot costs and how long it takes, and sends the repair request.
 * Init stores the slot and base id that OnRepairPressed later sends, so a press before Init does
 * nothing. The popup closes itself once the server reports success.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Fleet;

/// <summary>The price and time of repairing a broken cannon or radar, and the button that starts the repair.</summary>
public class StarbaseEquipmentRepairPopup : Behaviour
{
    public const string PopupName = "Hangar/RadarCannonsRepairPopup";

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired]
    internal ResourceRequirementView _creditsRequired = null!,
        _mineralsRequired = null!,
        _energyRequired = null!,
        _workersRequired = null!;

    [Wired]
    internal RequirementView _timeRequired = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _repairWaiting;

    IReadonlyStarbaseEquipmentModel? _equipment;
    long _baseId;

    public static void Show(IReadonlyStarbaseEquipmentModel slot, long baseId) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<StarbaseEquipmentRepairPopup>()?.Init(slot, baseId);

    public void Init(IReadonlyStarbaseEquipmentModel slot, long baseId)
    {
        (_equipment, _baseId) = (slot, baseId);
        _ico?.SpriteName = slot.Ico;
        _repairWaiting?.Hide();
        // A slot without price information is shown with a requirement of 0 for each resource.
        var price = slot.repairRequirementInfo;
        _creditsRequired.UpdateResourceRequirement(EntityType.Credits, price?.credits ?? 0, baseId);
        _mineralsRequired.UpdateResourceRequirement(EntityType.Minerals, price?.minerals ?? 0, baseId);
        _energyRequired.UpdateResourceRequirement(EntityType.Energy, price?.energy ?? 0, baseId);
        _workersRequired.UpdateResourceRequirement(EntityType.Worker, price?.workers ?? 0, baseId);
        // Time is not something the player can be short of, so it is passed as fulfilled whatever
        // its length.
        _timeRequired.UpdateRequirement(
            slot.GetRepairDuration().ToDayHourMinutesSecondsString(3),
            fulfilled: true,
            requirementExists: true
        );
    }

    public void OnRepairPressed()
    {
        if (_equipment == null || ShownSelection.Player is not { } shown)
            return;
        _repairWaiting?.ShowWaiting();
        // The slot's type picks the command: a cannon passes true, and anything else is sent as a
        // radar.
        StarbaseController.SendRepairEqipment(
            _equipment is IReadonlyStarbaseCannonModel,
            _baseId,
            shown.Id,
            _equipment.index,
            (answer, _) =>
            {
                _repairWaiting.OrNull()?.Hide();
                // The waiting arrow goes away on failure too, but the popup then stays open, so
                // the player can read the price and try again.
                if (NetworkCommandsProcessor.GetSuccess(answer))
                    PopUpController.Instance.closePopup();
            }
        );
    }

    public void OnClosePopupPressed() => PopUpController.Instance.closePopup();
}
