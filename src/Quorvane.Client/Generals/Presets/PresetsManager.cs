/*
 * Saves a captain's shells and cards as Base64 text in the preferences and later brings the
 * captain back to that state. SavePreset and LoadPreset share one binary layout and must change
 * together. ApplyPreset starts ApplyingPreset on the main loop, which compares the captain with
 * the preset and sends up to four requests in turn, waiting after each until OnCommandCompleted
 * lowers _commandInProcess. _commandSuccess gathers failures along the way, and Progress rises
 * from 0 to 1 in quarters. These values are shared by the session, so they serve one application
 * at a time.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>
/// Named presets of a captain's shells and cards, kept on the device per player, captain and row, and put back on the
/// captain through the ordinary equipment requests: unload, cards off, cards on, load.
/// </summary>
public static class PresetsManager
{
    const int SlotsCount = 12;

    static readonly SessionLocal<bool> _commandInProcess = new();
    /// <summary>
    /// Set to true when an application starts; from then on it can only turn false, so one failure
    /// decides the final answer.
    /// </summary>
    static readonly SessionLocal<bool> _commandSuccess = new();

    /// <summary>Told whenever a preset is saved.</summary>
    static readonly SessionLocal<Observable> ObservableHeld = new(() => new());
    public static Observable Observable
    {
        get => ObservableHeld.Value;
        private set => ObservableHeld.Value = value;
    }

    static readonly SessionLocal<float> ProgressHeld = new();
    public static float Progress
    {
        get => ProgressHeld.Value;
        private set => ProgressHeld.Value = value;
    }

    /// <summary>
    /// A login brings a fresh Observable, so whoever subscribed to the earlier one hears nothing of
    /// later saves and must subscribe again.
    /// </summary>
    public static void OnLogin() => Observable = new();

    public static string GetPresetNameKey(string playerName, long captainId, int presetInd) =>
        $"PresetName_{playerName}_{presetInd.ToString(CultureInfo.InvariantCulture)}_{captainId.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// Preset 1 of captain 42 for player P is kept under PresetValue_P_1_42. Changing this format
    /// would leave presets already stored out of reach.
    /// </summary>
    public static string GetPresetValueKey(string playerName, long captainId, int presetInd) =>
        $"PresetValue_{playerName}_{presetInd.ToString(CultureInfo.InvariantCulture)}_{captainId.ToString(CultureInfo.InvariantCulture)}";

    public static string GetPresetName(long capId, int presetInd) =>
        Preferences.GetString(GetPresetNameKey(PlayerModel.CurrPlayerName, capId, presetInd));

    public static void SetPresetName(long capId, int presetInd, string name) =>
        Preferences.SetString(GetPresetNameKey(PlayerModel.CurrPlayerName, capId, presetInd), name);

    public static void SavePreset(long captainId, int presetInd, string presetName)
    {
        // For an unknown captain nothing is written and no observer is told.
        if (PlayerModel.CurrPlayer?.GetGeneralById(captainId, false) is not { } captain)
            return;
        SavePreset(
            PlayerModel.CurrPlayerName,
            captainId,
            presetInd,
            presetName,
            captain.ship.weapons,
            captain.CardsHolder
        );
    }

    public static void SavePreset(
        string playerName,
        long captainId,
        int presetInd,
        string presetName,
        IReadOnlyList<ShipWeaponInfo> weapons,
        IReadonlyCardsHolder cards
    )
    {
        SetPresetName(captainId, presetInd, presetName);
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            // Empty slots are left out, so each entry carries its slot index. An entry is three
            // four-byte integers: type, slot, quantity.
            var shells = weapons.Where(weapon => weapon.type != EntityType.None).ToList();
            writer.Write(shells.Count);
            foreach (var weapon in shells)
            {
                writer.Write((int)weapon.type);
                writer.Write(weapon.slotIndex);
                writer.Write(weapon.quantity);
            }
            // Improve cards aren't part of a preset; ApplyingPreset likewise leaves them on the
            // captain.
            var kept = cards.Where(card => card.EnhancementCardType != EntityType.Improve).ToList();
            writer.Write(kept.Count);
            foreach (var card in kept)
            {
                writer.Write((int)card.EnhancementCardType);
                writer.Write(card.name);
            }
        }
        Preferences.SetString(
            GetPresetValueKey(playerName, captainId, presetInd),
            Convert.ToBase64String(bytes.ToArray())
        );
        // Told last, so an observer that reads the preset back finds the new value.
        Observable.NotifyObservers();
    }

    /// <summary>
    /// The stored preset; false for none. A value that isn't Base64, or ends before its counts say, counts as none,
    /// and counts are bounded by the bytes that are left.
    /// </summary>
    public static bool LoadPreset(
        string playerName,
        long captainId,
        int presetInd,
        out string presetName,
        out List<ShipWeaponInfo> weapons,
        out CardsHolder cards
    )
    {
        (presetName, weapons, cards) = ("", [], new CardsHolder());
        string stored = Preferences.GetString(GetPresetValueKey(playerName, captainId, presetInd));
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(stored);
        }
        catch (FormatException)
        {
            return false;
        }
        // No bytes means no preset. A preset saved from an empty ship without cards is different:
        // it holds two zero counts, eight bytes, and loads with true.
        if (bytes.Length == 0)
            return false;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            // The 12 is the size of one shell entry, three integers of four bytes.
            int weaponCount = Count(reader, 12);
            for (int i = 0; i < weaponCount; i++)
                weapons.Add(new ShipWeaponInfo((EntityType)reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));
            // A card takes at least 5 bytes: four for its type and one for the length that
            // precedes its name.
            int cardCount = Count(reader, 5);
            for (int i = 0; i < cardCount; i++)
            {
                var type = (EntityType)reader.ReadInt32();
                // The name is read even when CreateCard gives null, so a skipped card doesn't
                // shift the reading of the next one.
                if (CardModel.CreateCard(type, reader.ReadString()) is { } card)
                    cards.Add(card);
            }
            return true;
        }
        catch (Exception error) when (error is EndOfStreamException or IOException or FormatException)
        {
            (weapons, cards) = ([], new CardsHolder());
            // Entries read before the failure have been dropped, so the caller gets empty lists
            // and not half a preset.
            return false;
        }
    }

    /// <summary>A count of entries that can't be more than the bytes left allow, each at least this long.</summary>
    static int Count(BinaryReader reader, int entryBytes)
    {
        int count = reader.ReadInt32();
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        // With 30 bytes left and 12 per entry, a count of 2 passes and 3 throws, which LoadPreset
        // turns into false. Dividing the bytes, instead of multiplying the count, keeps a huge
        // count from overflowing.
        if (count < 0 || count > left / entryBytes)
            throw new FormatException("A preset counts more entries than it holds.");
        return count;
    }

    /// <summary>
    /// Returns without waiting for the requests; the result comes through onComplete.
    /// </summary>
    public static void ApplyPreset(long captainId, int presetInd, Action<bool>? onComplete) =>
        MainLoopInstance.Run(ApplyingPreset(captainId, presetInd, onComplete));

    public static void OnCommandCompleted(bool success)
    {
        _commandInProcess.Value = false;
        if (!success)
            _commandSuccess.Value = false;
    }

    static IEnumerator ApplyingPreset(long captainId, int presetInd, Action<bool>? onComplete)
    {
        if (
            !LoadPreset(PlayerModel.CurrPlayerName, captainId, presetInd, out _, out var weapons, out var cards)
            || PlayerModel.CurrPlayer?.GetGeneralById(captainId, false) is not { } captain
        )
        {
            onComplete?.Invoke(false);
            yield break;
        }
        Progress = 0;
        (_commandInProcess.Value, _commandSuccess.Value) = (false, true);
        // Gives every slot an entry at its own index, so wanted[slot] is valid throughout; a slot
        // the preset doesn't name becomes None with quantity 0.
        var wanted = Enumerable
            .Range(0, SlotsCount)
            .Select(slot =>
                weapons.FirstOrDefault(weapon => weapon.slotIndex == slot)
                ?? new ShipWeaponInfo(EntityType.None, slot, 0)
            )
            .ToList();

        var unload = new List<(int, int)>();
        for (int slot = 0; slot < SlotsCount; slot++)
        {
            // A slot with another shell type is emptied; one with the right type gives up only its
            // surplus. Holding 50 where 30 are wanted unloads 20, while holding 30 where 50 are
            // wanted is left to the loading step.
            var current = captain.ship.GetWeapon(slot);
            int quantity = captain.ship.GetWeaponQuantity(slot);
            if (current.type != wanted[slot].type && quantity > 0)
                unload.Add((slot, quantity));
            else if (current.type == wanted[slot].type && wanted[slot].quantity < quantity)
                unload.Add((slot, quantity - wanted[slot].quantity));
        }
        if (_commandSuccess.Value && unload.Count > 0)
        {
            _commandInProcess.Value = true;
            ShipController.RemoveShellsFromShip(captainId, unload, OnCommandCompleted);
            while (_commandInProcess.Value)
                yield return Wait.EndOfFrame;
        }

        // Progress marks the steps passed, so it moves on even when a step had nothing to send.
        Progress = 0.25f;
        // Cards are matched by name alone, so a card the preset also names stays on, whatever its
        // duration.
        var takeOff = captain
            .CardsHolder.Where(card =>
                card.EnhancementCardType != EntityType.Improve && cards.GetCardsByName(card.name).Count == 0
            )
            .ToList();
        // Cards come off only if the unloading didn't fail. The two later steps have no such
        // condition and run even after a failure.
        if (takeOff.Count > 0 && _commandSuccess.Value)
        {
            _commandInProcess.Value = true;
            GeneralController.ApplyCardsOnCaptain(captain, takeOff, false, OnCommandCompleted);
            while (_commandInProcess.Value)
                yield return Wait.EndOfFrame;
        }

        Progress = 0.5f;
        var putOn = new List<CardModel>();
        foreach (var card in cards.Where(card => captain.CardsHolder.GetCardsByName(card.name).Count == 0))
        {
            // Among the player's cards of this name, the one with the longest duration is taken:
            // of 0, 20 and 50 it is 50. Zero is passed over, and of equals the first stays.
            var best = (PlayerModel.CurrPlayer?.Cards.GetCardsByName(card.name) ?? [])
                .Where(held => held.Duration != 0)
                .Aggregate(
                    (CardModel?)null,
                    (chosen, held) => chosen == null || held.Duration > chosen.Duration ? held : chosen
                );
            // A missing card makes the final answer false, but the other cards are still put on.
            if (best == null)
                _commandSuccess.Value = false;
            else
                putOn.Add(best);
        }
        if (putOn.Count > 0)
        {
            _commandInProcess.Value = true;
            GeneralController.ApplyCardsOnCaptain(captain, putOn, true, OnCommandCompleted);
            while (_commandInProcess.Value)
                yield return Wait.EndOfFrame;
        }

        Progress = 0.75f;
        var load = new List<(int, EntityType, int)>();
        var home = PlayerModel.CurrPlayer?.GetBaseModel(captain.position.BaseId);
        for (int slot = 0; slot < SlotsCount; slot++)
        {
            // The ship is read again here, because the unloading may have changed it since the
            // first comparison.
            var current = captain.ship.GetWeapon(slot);
            int quantity = captain.ship.GetWeaponQuantity(slot);
            var preset = wanted[slot];
            // With the right type only the shortfall counts: 30 held and 50 wanted gives 20. With
            // another type the full 50 is asked for, and an empty preset slot gives 0.
            int amount =
                current.type == preset.type ? Math.Max(preset.quantity - quantity, 0)
                : preset.type == EntityType.None ? 0
                : preset.quantity;
            if (amount <= 0)
                continue;
            int stock = home?.EntitiesCountOnBase(preset.type) ?? 0;
            // A short stock loads what there is and fails the whole: 30 in stock for 50 wanted
            // loads 30 and ends in false. A base that isn't found counts as a stock of 0.
            if (stock < amount)
                _commandSuccess.Value = false;
            if (Math.Min(stock, amount) > 0)
                load.Add((slot, preset.type, Math.Min(stock, amount)));
        }
        if (load.Count > 0)
        {
            // Must be raised before the call, as AddShellsToShip may answer before it returns when
            // it refuses every load. Raised afterwards, the flag would never come down and the
            // loop would wait forever.
            _commandInProcess.Value = true;
            ShipController.AddShellsToShip(captainId, load, OnCommandCompleted);
            while (_commandInProcess.Value)
                yield return Wait.EndOfFrame;
        }

        Progress = 1;
        // True only when each request sent succeeded and no card or shell was short.
        onComplete?.Invoke(_commandSuccess.Value);
    }
}
