/*
 * Saves and loads captains' equipment through the sandbox, moves shooting keys, and reads stored
 * presets straight from the preferences. The journeys with a ship empty it first and wait for
 * that, so the quantities found later can come only from the load under test. Calls that the
 * server answers are followed by a wait on the model or on a callback. The last test needs no
 * game, since it writes encoded values itself and decodes them again.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A captain's equipment saved as a preset on the device and put back through the sandbox, and his keys.</summary>
public sealed class PresetJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_saved_preset_brings_the_shells_back_after_a_new_login_and_says_so_when_the_stock_falls_short()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        game.Click("Simple ship view");
        game.Click("Presets");
        var rows = game.The<CaptainPopup>()._shipViewArmoryTab!._presetsView!.Items;
        // The row's last button leads to the box in which the preset is named.
        game.Click(rows[0].SceneObject.GetAllInChildren<ButtonWidget>()[^1].SceneObject);
        game.Fill(game.The<InputStringPopup>()._input, "Rockets and lasers");
        game.Click("Apply");
        game.ShouldShow("Rockets and lasers");

        game.Relogin();
        // The login brings a new player model, so the captain is taken from it again; the one held
        // before would no longer follow the game.
        veteran = Me.OwnLords[0];
        ShipController.RemoveAllShellsFromShip(veteran.Id, null);
        game.WaitUntil(() => veteran.ship.getCurrentWeaponsCount == 0, "the empty ship");
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        // The rows belong to the window just opened, and the first must already know of its preset
        // before anything is loaded.
        rows = game.The<CaptainPopup>()._shipViewArmoryTab!._presetsView!.Items;
        Assert.True(rows[0].Model.Exists);
        game.Click("Load");
        // Both conditions are needed: the progress tells that the load has ended, and the waiting
        // window must be gone before the next clicks.
        game.WaitUntil(() => PresetsManager.Progress == 1 && !WaitingTimerPopup.WaitingTimerIsActive, "the preset");
        Assert.Equal((18, 10), (veteran.ship.GetWeaponQuantity(0), veteran.ship.GetWeaponQuantity(1)));

        ShipController.RemoveAllShellsFromShip(veteran.Id, null);
        game.WaitUntil(() => veteran.ship.getCurrentWeaponsCount == 0, "the empty ship again");
        // Adds the difference, which may be negative, so that exactly 4 lasers remain: with 14 in
        // store it adds -10.
        game.Server.With(
            "Orlan",
            turn =>
                turn.Estate.Add(turn, "LASER", 4 - turn.Estate.Count(turn, "LASER", turn.MainBase.Id), turn.MainBase.Id)
        );
        game.Sync();
        game.Click("Load");
        game.ShouldShow("The preset could not be loaded whole: some shells or cards are missing.");
        // The first slot gets its 18 again, while the second takes the 4 lasers that are left of
        // the 10 it asks for.
        Assert.Equal((18, 4), (veteran.ship.GetWeaponQuantity(0), veteran.ship.GetWeaponQuantity(1)));

        // A key pressed while the keys are edited moves to the chosen slot, and the slot that had it loses it.
        game.Click("Keys");
        game.Click("HotkeySlot03");
        game.Press(Key.Digit1);
        Assert.Equal(
            (Key.Digit1, Key.None),
            (ShootingHotkeys.GetHotkeysBySlot(3), ShootingHotkeys.GetHotkeysBySlot(0))
        );
        // The binding is also written to the preferences, by the key's name and under the slot's
        // own entry.
        Assert.Equal("Digit1", Preferences.GetString(ShootingHotkeys.GetPrefsKey(3)));

        // A letter typed into the rename box while the keys are edited is no binding.
        game.Click("Rename");
        game.Click(game.The<InputStringPopup>()._input);
        game.Press(Key.A);
        Assert.Equal(Key.Digit1, ShootingHotkeys.GetHotkeysBySlot(3));
        game.Click("Cancel");
    }

    [IsolatedFact]
    public void A_batch_load_leaves_out_the_special_slot_of_a_ship_without_it_and_reports_the_refusal()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = Me.OwnLords.First(lord => !lord.ship.HasSlot13);
        ShipController.RemoveAllShellsFromShip(captain.Id, null);
        game.WaitUntil(() => captain.ship.getCurrentWeaponsCount == 0, "the empty ship");

        bool? answer = null;
        // The batch is not all or nothing: the ordinary slot gets its 2 shells, the special one is
        // dropped, and the answer is still false.
        ShipController.AddShellsToShip(
            captain.Id,
            [(0, EntityType.Bazooka, 2), (Slot13Controller.SlotIndex, EntityType.Bazooka, 2)],
            success => answer = success
        );
        game.WaitUntil(() => answer != null, "the batch's answer");
        Assert.False(answer);
        Assert.Equal((2, 0), (captain.ship.GetWeaponQuantity(0), captain.ship.GetWeaponQuantity(11)));

        answer = null;
        ShipController.AddShellsToShip(
            captain.Id,
            [(Slot13Controller.SlotIndex, EntityType.Bazooka, 2)],
            success => answer = success
        );
        // No wait comes before this check: with its single entry left out, the batch is refused
        // before the call returns.
        Assert.False(answer);
    }

    [IsolatedFact]
    public void A_stored_value_that_is_not_base64_ends_early_or_counts_too_much_is_no_preset()
    {
        // Writes each number as four bytes and encodes them all as base64, the form in which a
        // preset is stored.
        static string Value(params int[] numbers) =>
            Convert.ToBase64String(numbers.SelectMany(BitConverter.GetBytes).ToArray());

        // In turn: text that cannot be decoded, two shells announced but the first cut short, a
        // huge count with nothing behind it, and one whole shell with no number after it for the
        // cards.
        foreach (var stored in new[] { "not base64!", Value(2, 3, 0), Value(int.MaxValue), Value(1, 3, 0, 5) })
        {
            Preferences.SetString(PresetsManager.GetPresetValueKey("ADA", 7, 0), stored);
            // The stored text is the assertion's message, so a failure names the value that was
            // accepted.
            Assert.False(PresetsManager.LoadPreset("ADA", 7, 0, out _, out var weapons, out _), stored);
            Assert.Empty(weapons);
        }
        // One shell, then its type, slot and quantity, then no cards. The closing 0 is all that
        // sets it apart from the last refused value.
        Preferences.SetString(PresetsManager.GetPresetValueKey("ADA", 7, 0), Value(1, 3, 0, 5, 0));
        Assert.True(PresetsManager.LoadPreset("ADA", 7, 0, out _, out var loaded, out var cards));
        Assert.Equal((EntityType.Bazooka, 0, 5), (loaded[0].type, loaded[0].slotIndex, loaded[0].quantity));
        Assert.Empty(cards);
    }
}
