/*
 * Carries out ICaptainEquipment by passing each call straight to static members of
 * GeneralController, ShipController and PresetsManager. It holds no state and adds no checks, so
 * limits and refusals are up to the member called, and callbacks, null ones included, go on
 * unchanged.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>The captains' controllers and presets as the fleet's windows reach them.</summary>
internal sealed class CaptainEquipment : ICaptainEquipment
{
    /// <summary>
    /// One call serves both directions: the apply flag is handed on for the controller to act on.
    /// </summary>
    public void ApplyCard(LordInfo captain, CardModel card, bool apply, Action<bool>? onResponse) =>
        GeneralController.ApplyCardOnCaptain(captain, card, apply, onResponse);

    public void AddShells(long captainId, int slotIndex, EntityType shell, int count, Action<bool>? onResponse) =>
        ShipController.AddShellsToShip(captainId, slotIndex, shell, count, onResponse);

    /// <summary>
    /// Unlike AddShells it names no shell, since the slot index alone tells which stock to reduce.
    /// </summary>
    public void RemoveShells(long captainId, int slotIndex, int count, Action<bool>? onResponse) =>
        ShipController.RemoveShellsFromShip(captainId, slotIndex, count, onResponse);

    public void RemoveAllShells(long captainId, Action<bool>? onCompleted) =>
        ShipController.RemoveAllShellsFromShip(captainId, onCompleted);

    public void AddMinibots(long captainId, int count, Action<bool>? onResponse) =>
        ShipController.AddMinibotsToShip(captainId, count, onResponse);

    public void RemoveMinibots(long captainId, int count, Action<bool>? onResponse) =>
        ShipController.RemoveMinibotsFromShip(captainId, count, onResponse);

    public void BuyPremiumShip(LordInfo captain) => GeneralController.BuyPremiumShip(captain);

    /// <summary>
    /// Gives its result directly, where the calls above report through a callback.
    /// </summary>
    public bool Banish(LordInfo captain) => GeneralController.BanishCaptain(captain);

    /// <summary>
    /// This is the manager's own observable, so an observer added here is registered with
    /// PresetsManager.
    /// </summary>
    public Observable PresetsChanged => PresetsManager.Observable;

    /// <summary>
    /// A preset is addressed by captain id and index together, the same pair that saving and
    /// applying take.
    /// </summary>
    public string PresetName(long captainId, int index) => PresetsManager.GetPresetName(captainId, index);

    public void SavePreset(long captainId, int index, string name) => PresetsManager.SavePreset(captainId, index, name);

    public void ApplyPreset(long captainId, int index, Action<bool>? onComplete) =>
        PresetsManager.ApplyPreset(captainId, index, onComplete);
}
