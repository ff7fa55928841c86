using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>
/// What the fleet's windows ask of the captains' controllers: the requests that change a captain's cards, his ship
/// and what it carries, and his stay as an ally's support; and his saved presets. The ship changes when the server's push of the changed captain arrives.
/// </summary>
public interface ICaptainEquipment
{
    /// <summary>Puts the card on the captain or takes it off; whether the server agreed goes to the callback.</summary>
    void ApplyCard(LordInfo captain, CardModel card, bool apply, Action<bool>? onResponse);

    void AddShells(long captainId, int slotIndex, EntityType shell, int count, Action<bool>? onResponse);

    void RemoveShells(long captainId, int slotIndex, int count, Action<bool>? onResponse);

    void RemoveAllShells(long captainId, Action<bool>? onCompleted);

    void AddMinibots(long captainId, int count, Action<bool>? onResponse);

    void RemoveMinibots(long captainId, int count, Action<bool>? onResponse);

    void BuyPremiumShip(LordInfo captain);

    /// <summary>Sends an ally's supporting captain home; whether there was a support to end.</summary>
    bool Banish(LordInfo captain);

    /// <summary>Told whenever a preset is saved.</summary>
    Observable PresetsChanged { get; }

    string PresetName(long captainId, int index);

    void SavePreset(long captainId, int index, string name);

    /// <summary>Puts the saved preset back on the captain; whether all of it could be goes to the callback.</summary>
    void ApplyPreset(long captainId, int index, Action<bool>? onComplete);
}
