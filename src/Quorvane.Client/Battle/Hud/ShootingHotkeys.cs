/*
 * Holds the current key of each slot in a session-local array that Init fills from the defaults
 * and the stored preferences. SetHotkeysForSlot changes the array and the preferences together, so
 * the next Init reads back the same choice. Preference names contain the current player's name, so
 * Init belongs after that name is known and again when it changes.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The keys that fire the weapon slots, kept for each player in the preferences.</summary>
public static class ShootingHotkeys
{
    const int KeyCount = 13;
    const int BindableSlots = 12;
    const string SlotKey = "_HotKey_Slot_";

    static readonly Key[] Defaults =
    [
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Q,
        Key.W,
        Key.E,
        Key.A,
        Key.S,
        Key.D,
        Key.Z,
        Key.X,
        Key.C,
        Key.V,
    ];

    /// <summary>
    /// The spread makes a fresh copy, because SetHotkeysForSlot writes into the array and would
    /// otherwise alter Defaults.
    /// </summary>
    static readonly SessionLocal<Key[]> _keyCodesHeld = new(() => [.. Defaults]);
    static ref Key[] _keyCodes => ref _keyCodesHeld.Ref;

    public static void Init()
    {
        var keys = new Key[KeyCount];
        Defaults.CopyTo(keys, 0);
        for (var slot = 0; slot < BindableSlots; slot++)
        {
            // A missing or unreadable entry leaves the slot's default in place.
            if (
                Preferences.Has(GetPrefsKey(slot))
                && Enum.TryParse<Key>(Preferences.GetString(GetPrefsKey(slot)), out var key)
            )
                keys[slot] = key;
        }
        _keyCodes = keys;
    }

    public static string GetPrefsKey(int slotInd) => PlayerModel.CurrPlayerName + SlotKey + slotInd;

    public static Key GetHotkeysBySlot(int slot) => slot >= 0 && slot < _keyCodes.Length ? _keyCodes[slot] : Key.None;

    public static bool SetHotkeysForSlot(Key key, int slot)
    {
        // A key serves one slot, so its previous holder is cleared first. If that is the same
        // slot, the lines after the loop set it again.
        for (var other = 0; other < BindableSlots; other++)
        {
            if (_keyCodes[other] != key)
                continue;
            _keyCodes[other] = Key.None;
            // Storing "None" rather than removing the entry keeps Init from giving the slot its
            // default back.
            Preferences.SetString(GetPrefsKey(other), nameof(Key.None));
            break;
        }
        _keyCodes[slot] = key;
        Preferences.SetString(GetPrefsKey(slot), key.ToString());
        return true;
    }

    /// <summary>What a key's label shows: "1" for the first digit key, "Q" for Q, nothing for none.</summary>
    public static string LabelOf(Key key) => key == Key.None ? "" : key.ToString().Replace("Digit", "");
}
