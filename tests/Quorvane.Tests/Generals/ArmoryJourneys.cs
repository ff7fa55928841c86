/*
 * Loads and unloads a captain's ship by drags and buttons in three isolated games: drops on the
 * simple ship and the choice of view, a full round of weapons and minibots, and a slot left at
 * zero. A drag opens a WeaponTransactionView, whose transaction names the slot or the largest
 * amount; the amount is then filled in and Move pressed. The ship changes only with the server's
 * answer, so each move is awaited on the client model before the next one starts. Server.With
 * reads or seeds the other side, and captains are looked up again after a Relogin.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A captain's ship loaded and unloaded in his window, where the ship changes only as the server tells it.</summary>
public sealed class ArmoryJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void The_ship_opens_simple_takes_a_lot_dropped_on_it_and_keeps_the_detailed_view_once_switched_to()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        var window = game.The<CaptainPopup>();
        var card = window._captainView!;
        // A local function and not a stored value, because the view is asked about again after
        // each switch.
        bool Detailed() => card._shipViewDetailed!.SceneObject.IsActiveInScene;
        // The button is checked while the simple ship shows, and unchecked once the detailed one
        // does.
        Assert.True(card._switchViewStyleButton!.IsChecked);
        Assert.True(card._shipViewSimple!.SceneObject.IsActiveInScene);
        Assert.False(Detailed());

        // A lot dropped on the simple ship goes to the slot that already carries its kind, as on the detailed one.
        game.Settle();
        var lot = window._storageViewArmoryTab!.Slots.First(slot => slot._entityName.Text == "Rocket");
        game.Drag(Eyes.ScreenPointOf(lot.SceneObject), Eyes.ScreenPointOf(card._shipViewSimple.SceneObject));
        Assert.Equal(0, game.The<WeaponTransactionView>().Transaction.slotIndex);
        // The transfer stands over the captain's window, which the mobile layout once closed behind it.
        Assert.True(window.SceneObject.IsActiveInScene, "the captain's window under the transfer");
        // Leaves the transfer without pressing Move, so that the next drag starts from the same
        // storage.
        game.Press(Key.Escape);
        game.Settle();
        // The ship's icon, which a press opens the detailed view from, takes a drop as the rest of the simple ship.
        lot = window._storageViewArmoryTab!.Slots.First(slot => slot._entityName.Text == "Rocket");
        game.Drag(Eyes.ScreenPointOf(lot.SceneObject), Eyes.ScreenPointOf(card._shipViewSimple._shipIcon!.SceneObject));
        Assert.Equal(0, game.The<WeaponTransactionView>().Transaction.slotIndex);
        game.Press(Key.Escape);
        game.Settle();

        game.Click("Simple ship view");
        Assert.True(Detailed());
        // The choice is stored as 1 for the detailed ship and -1 for the simple one. The default
        // passed here is also -1, so a preference never set reads as simple.
        Assert.Equal(1, Preferences.GetInt(CaptainView.ShowDetailedShipPrefName, -1));
        window.OnClosePressed();
        game.Settle();
        // The card and its button were found before the window closed and are used again below, so
        // reopening has to bring back the same views with the choice kept.
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        game.Settle();
        Assert.True(Detailed());
        Assert.False(card._switchViewStyleButton.IsChecked);
        game.Click("Simple ship view");
        Assert.False(Detailed());
        Assert.Equal(-1, Preferences.GetInt(CaptainView.ShowDetailedShipPrefName, -1));
    }

    [IsolatedFact]
    public void Shells_dragged_onto_the_ship_unloaded_all_and_equipped_again_are_aboard_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var veteran = Me.OwnLords[0];
        // The stock is that of the base where the captain stands, since his ship is unloaded to it
        // and filled from it.
        var home = Me.GetBaseModel(veteran.position.BaseId)!;
        int rockets = home.EntitiesCountOnBase(EntityType.Bazooka);
        CaptainPopup.ShowPopup(veteran, Me.OwnLords);
        var window = game.The<CaptainPopup>();
        var ship = window._shipViewArmoryTab!;
        game.Click("Simple ship view");

        game.Click("Unload all");
        game.WaitUntil(() => veteran.ship.getCurrentWeaponsCount == 0, "the empty ship");
        // By the time the model shows an empty ship the command must count as finished.
        Assert.False(ShipController.ChangingShipEquipmentCommandInProcess);
        // The ship started with 18 rockets, and all of them must be in stock again.
        Assert.Equal(rockets + 18, home.EntitiesCountOnBase(EntityType.Bazooka));
        Assert.Empty(game.Server.With("Orlan", turn => Generals.Of(turn)[0].Weapons));

        game.Settle();
        var lot = window._storageViewArmoryTab!.Slots.First(slot => slot._entityName.Text == "Rocket");
        game.Drag(Eyes.ScreenPointOf(lot.SceneObject), Eyes.ScreenPointOf(ship._slotViewParents[1]));
        var loading = game.The<WeaponTransactionView>();
        // This drop aims at one slot's own place, so the transaction must name slot 1 even though
        // the whole ship is empty.
        Assert.Equal(1, loading.Transaction.slotIndex);
        game.Fill(loading._input!, "6");
        game.Click("Move");
        game.WaitUntil(() => veteran.ship.GetWeaponQuantity(1) == 6, "the loaded slot");

        game.Settle();
        game.Drag(
            Eyes.ScreenPointOf(ship.SlotViews[1]!._dragItem!.SceneObject),
            Eyes.ScreenPointOf(window._storageDropSurface!.SceneObject)
        );
        var unloading = game.The<WeaponTransactionView>();
        // The sign gives the direction: negative is from the ship to the stock, here at most the
        // six just loaded.
        Assert.Equal(-6, unloading.Transaction.maxQuantity);
        game.Fill(unloading._input!, "2");
        game.Click("Move");
        game.WaitUntil(() => veteran.ship.GetWeaponQuantity(1) == 4, "the lighter slot");

        game.Settle();
        game.Click("Equip");
        // Equip fills slot 0 back to 18 and slot 1 from 4 to 6. Loading six by hand raised what
        // slot 1 is refilled to, while taking two out did not lower it.
        game.WaitUntil(() => veteran.ship.GetWeaponQuantity(0) == 18, "the refilled ship");
        // The rockets put by hand into the lasers' slot took their place in what the ship is refilled to.
        Assert.Equal(6, veteran.ship.GetWeaponQuantity(1));
        // A copy of the server's slots and quantities, kept to compare with what the client reads
        // after the new login.
        var aboard = game.Server.With(
            "Orlan",
            turn => Generals.Of(turn)[0].Weapons.Select(weapon => (weapon.SlotIndex, weapon.Quantity)).ToList()
        );

        // The ship's own reserve lot counts only the minibots beyond the limit; a full frigate has none to give back.
        Assert.Equal("0", ship._reserveSlot!._count.Text);
        Assert.Equal(veteran.ship.minibotLimit, veteran.ship.minibotCurrent);

        // The skills and cards that raise the limit raise the reserve above it alike, so there is room for more.
        int limit = veteran.ship.minibotLimit;
        Assert.True(veteran.ship.minibotOverlimit > limit);
        var minibots = window._storageViewArmoryTab!.MinibotsDraggable!;
        game.Drag(Eyes.ScreenPointOf(minibots.SceneObject), Eyes.ScreenPointOf(window._shipDropSurface!.SceneObject));
        var boarding = game.The<WeaponTransactionView>();
        // The ship is full to its ordinary limit, so only the gap up to the higher limit can be
        // boarded. The gap must be at least ten for the move below.
        Assert.Equal(veteran.ship.minibotOverlimit - limit, boarding.Transaction.maxQuantity);
        game.Fill(boarding._input!, "10");
        game.Click("Move");
        game.WaitUntil(() => veteran.ship.minibotCurrent == limit + 10, "the minibots in reserve");

        game.Settle();
        Assert.Equal("10", ship._reserveSlot!._count.Text);
        game.Drag(
            Eyes.ScreenPointOf(ship._reserveSlot.SceneObject),
            Eyes.ScreenPointOf(window._storageDropSurface!.SceneObject)
        );
        var landing = game.The<WeaponTransactionView>();
        // Only the reserve may be taken off by this drag: ten, not the whole crew of minibots.
        Assert.Equal(-10, landing.Transaction.maxQuantity);
        game.Fill(landing._input!, "10");
        game.Click("Move");
        game.WaitUntil(() => veteran.ship.minibotCurrent == limit, "the reserve back in stock");
        Assert.Equal(limit, game.Server.With("Orlan", turn => Generals.Of(turn)[0].Minibots));

        game.Relogin();
        var renewed = Me.OwnLords[0];
        Assert.Equal(aboard, [.. renewed.ship.weapons.Select(weapon => (weapon.slotIndex, weapon.quantity))]);
        // Starting from the first count, the stock gains 18, loses 6, regains 2, then gives 18 and
        // 2 to the refill: six fewer in all, the six now in slot 1.
        Assert.Equal(rockets - 6, Me.GetBaseModel(renewed.position.BaseId)!.EntitiesCountOnBase(EntityType.Bazooka));
    }

    [IsolatedFact]
    public void A_lot_dropped_on_a_slot_whose_shells_were_all_fired_loads_there()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // A fight leaves its spent slots holding their type at nought, as the server keeps them.
        game.Server.With(
            "Mira",
            turn =>
            {
                turn.Estate.Add(turn, "LASER", 20, turn.MainBase.Id);
                Generals.Of(turn)[0].Weapons =
                [
                    new(0, Shells.Bazooka, 0),
                    new(1, Shells.Bazooka, 0),
                    new(2, Shells.Bazooka, 0),
                ];
            }
        );
        // The new login makes the client read the seeded slots and lasers afresh, so the captain
        // is looked up only after it.
        game.Relogin();
        var captain = Me.OwnLords[0];
        CaptainPopup.ShowPopup(captain, Me.OwnLords);
        var window = game.The<CaptainPopup>();
        game.Settle();
        var lot = window._storageViewArmoryTab!.Slots.First(slot => slot._entityName.Text == "Pulse Laser");
        game.Drag(Eyes.ScreenPointOf(lot.SceneObject), Eyes.ScreenPointOf(window._shipDropSurface!.SceneObject));
        var loading = game.The<WeaponTransactionView>();
        // All three slots are spent, so the test does not fix which one the window picks; it
        // follows the slot that the transaction names.
        int slotIndex = loading.Transaction.slotIndex;
        game.Fill(loading._input!, "5");
        game.Click("Move");
        game.WaitUntil(() => captain.ship.GetWeaponQuantity(slotIndex) == 5, "the lasers aboard");
        // The slot still carried the rocket type at zero, and that leftover must give way to the
        // lasers. Of the twenty seeded, fifteen stay in stock.
        Assert.Equal(EntityType.MomentalLaser, captain.ship.GetWeapon(slotIndex).type);
        Assert.Equal(15, Me.GetBaseModel(captain.position.BaseId)!.EntitiesCountOnBase(EntityType.MomentalLaser));
    }
}
