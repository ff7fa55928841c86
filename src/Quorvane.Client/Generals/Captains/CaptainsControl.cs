/*
 * Forwards calls to the static controllers, the captains panel and the registered arena service,
 * keeping no state of its own.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>The captains' and the arena's controllers as a general's model reaches them.</summary>
internal sealed class CaptainsControl : ICaptainsControl
{
    public bool CantainIsReady(long id) => Registered<IArenaCaptains>.Current.CantainIsReady(id);

    public void AddExperiance(long lordId, int addedExperiance, int expAfterAdding) =>
        GeneralController.AddExperiance(lordId, addedExperiance, expAfterAdding);

    /// <summary>
    /// True during either operation, so a caller waiting for generals to settle needs only this one
    /// check.
    /// </summary>
    public bool IsChangingGenerals => GeneralController.IsApplyingCards || GeneralController.IsLearningSkill;

    public bool ChangingShipEquipment => ShipController.ChangingShipEquipmentCommandInProcess;

    public void ShowHireFirstGeneralPopupIfNeeded() => CaptainsPanel.ShowHireFirstGeneralPopupIfNeeded();
}
