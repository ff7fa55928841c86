/*
 * Plays the shop window of a running game through its handlers and through clicks, next to a
 * sandbox server that the tests also read and change. The tests log in the developed account, show
 * a tab with ShopView2.Show and let the game settle or wait until ShownSlots has lots, as the
 * slots are not taken for granted straight after the call. Slots are told apart by their Lot,
 * which is either countable goods or a card. Results are checked on the window, in
 * PlayerModel.Current and, where goods change hands, in the server's estate. Popups are closed and
 * the game settled before the next step looks one up.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The shop window's tabs, currencies and halves, as a player switches between them.</summary>
public sealed class ShopWindowJourneys
{
    [IsolatedFact]
    public void Each_tab_has_its_layout_its_kind_of_slot_and_its_own_currency_and_the_halves_slide_in_turn()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        ShopView2.Show(ProductCategory.UNIQUE);
        var shop = game.The<ShopView2>();
        game.Settle();
        Assert.Equal(CurrencyType.DEUTERIUM, shop.SelectedCurrency);
        Assert.True(shop._uniqueTabShown!.IsActive);
        Assert.False(shop._basicTabShown!.IsActive);

        // Tritium is picked by hand first, so the checks below show that a tab change sets the
        // currency itself: Credits on the basic tab and Deuterium again on the unique one, with
        // nothing carried over.
        shop.SelectedCurrency = CurrencyType.TRITIUM;
        shop.OnBasicTabPressed();
        Assert.Equal(CurrencyType.CREDITS, shop.SelectedCurrency);
        Assert.True(shop._basicTabShown.IsActive);
        shop.OnUniqueTabPressed();
        Assert.Equal(CurrencyType.DEUTERIUM, shop.SelectedCurrency);

        shop.OnImprovesTabPressed();
        game.Settle();
        // The tab for improvements uses neither of the two layouts checked above. Its slots are
        // card lots that hang directly under the identifiable grid, so the parent is compared as
        // well as the lot's type.
        Assert.False(shop._asteroidSelectionCombobox!.SceneObject.IsActive);
        Assert.False(shop._uniqueTabShown.IsActive || shop._basicTabShown.IsActive);
        Assert.NotEmpty(shop.ShownSlots);
        Assert.All(
            shop.ShownSlots,
            slot =>
            {
                Assert.IsType<ShopCardLot>(slot.Lot);
                Assert.Same(shop._shopItemsIdentifyableGrid!.Transform, slot.Transform.Parent);
            }
        );

        // Assert.Single proves that each half consists of one object and returns it, so the checks
        // below can follow the same two objects through both toggles.
        var storageHalf = Assert.Single(shop._storageShown);
        var shopHalf = Assert.Single(shop._shopShown);
        shop.OnShopStorageTogglePressed();
        Assert.True(storageHalf.IsActive);
        Assert.False(shopHalf.IsActive);
        // No time has passed since the toggle, so the half is already active but still away from
        // its resting place. The second advanced below lets the slide reach zero.
        Assert.NotEqual(Vector3.Zero, storageHalf.Transform.LocalPosition);
        game.Advance(seconds: 1);
        Assert.Equal(Vector3.Zero, storageHalf.Transform.LocalPosition);
        shop.OnShopStorageTogglePressed();
        Assert.True(shopHalf.IsActive);
        Assert.False(storageHalf.IsActive);
    }

    /// <summary>Minerals that the base's storage can't hold are still sold, and the purchase says they would spoil.</summary>
    [IsolatedFact]
    public void A_purchase_of_goods_that_the_storage_cannot_hold_says_they_would_spoil()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The id is read from the server because it serves both sides: the client's base model is
        // looked up with it, and the server counts and adds minerals under it.
        int home = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        ShopView2.Show(ProductCategory.BASIC);
        var shop = game.The<ShopView2>();
        game.WaitUntil(() => shop.ShownSlots.Count > 0, "the shop's lots");
        var minerals = shop.ShownSlots.First(slot => slot.Lot is ShopCountableLot { Type: EntityType.Minerals });
        foreach (bool full in new[] { true, false })
        {
            int capacity = PlayerModel.Current.GetBaseModel(home)!.GetStorageCapacity(EntityCategory.Resource);
            // Adds the difference between the wanted and the present stock, so the result does not
            // depend on what the account began with. With a capacity of 1000 and 300 held, the
            // full pass adds 700 and the next pass adds -1000, which leaves 0.
            game.Server.With(
                game.Player.Name,
                turn =>
                    turn.Estate.Add(
                        turn,
                        "MINERALS",
                        (full ? capacity : 0) - turn.Estate.Count(turn, "MINERALS", home),
                        home
                    )
            );
            // The stock was changed on the server alone, so the client has to catch up before the
            // purchase window is opened and judges the room left.
            game.Sync();
            game.Click(minerals);
            var purchase = game.The<ShopBuyLotPopup>();
            // The warning must be there in the full pass and gone in the empty one, so the same
            // check covers both directions.
            Assert.Equal(full, purchase._overflow!.SceneObject.IsActiveInScene);
            purchase.Close();
            game.Settle();
        }
        game.ShouldNotShow("what is over its capacity will spoil");
    }

    /// <summary>
    /// The shop's windows of a shell tell its figures on no captain's ship, and say so, as a captain's skills and cards
    /// raise them; a window of goods that no captain fires says nothing of captains.
    /// </summary>
    [IsolatedFact]
    public void The_shops_windows_of_a_shell_say_that_its_figures_are_no_captains()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The note is fetched by its key, so a change of its wording does not break the checks
        // below.
        string note = QuorvaneLocalization.getValue("WEAPON_INFO_NO_CAPTAIN");
        ShopView2.Show(ProductCategory.BASIC);
        var shop = game.The<ShopView2>();
        game.WaitUntil(() => shop.ShownSlots.Count > 0, "the shop's lots");
        // Minerals are the counterexample: without them the test would also pass if the note stood
        // in the window of any goods.
        foreach ((EntityType goods, bool shell) in new[] { (EntityType.Bazooka, true), (EntityType.Minerals, false) })
        {
            game.Click(shop.ShownSlots.First(slot => slot.Lot is ShopCountableLot lot && lot.Type == goods));
            var purchase = game.The<ShopBuyLotPopup>();
            Assert.Equal(shell, purchase._description!.Text.Contains(note));
            purchase.Close();
            game.Settle();
        }

        // In the storage half a click on a slot leads to the window for selling, which has a
        // description of its own to check.
        shop.OnShopStorageTogglePressed();
        game.Settle();
        var storage = game.The<StorageView>();
        game.Click(storage.Slots.First(slot => slot.Lot is ShopCountableLot { Type: EntityType.Bazooka }));
        Assert.Contains(note, game.The<ShopSellLotPopup>()._description!.Text);
        // The storage's offer of shells to the shop tells them alike.
        Assert.Contains(note, new BaseWeaponSellSlotInfo(EntityType.Bazooka, 5).SlotDescription);
    }

    [IsolatedFact]
    public void A_bought_pack_of_several_cards_shows_them_and_a_single_card_does_not()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The answer of an opened pack is handed straight to the controller, without a purchase.
        // With one card no contents window may appear, so it is looked for with Find, whose result
        // can be null.
        ShopController2.Instance.HandleBoosterOpen(Pack("""[{"name": "GUNNER", "duration": 0, "id": 901}]"""));
        game.Settle();
        Assert.Null(Stage.Find<CardHolderView>());

        ShopController2.Instance.HandleBoosterOpen(
            Pack(
                """
                [{"name": "GUNNER", "duration": 0, "id": 902},
                 {"name": "ENGINEER", "duration": 0, "id": 903}]
                """
            )
        );
        game.The<CardHolderView>();
        game.ShouldShow("Pack contents");
        // This window is closed so that the CardHolderView found after the purchase below is the
        // one of the bought pack.
        PopUpController.Instance.closePopup();
        game.Settle();

        // A pack on sale is paid what its slot asks and opens into its cards, which the player then owns.
        ShopView2.Show(ProductCategory.IMPROVE);
        var shop = game.The<ShopView2>();
        game.WaitUntil(() => shop.ShownSlots.Any(slot => slot.Lot is ShopCardLot { Type: EntityType.Pack }), "a pack");
        var pack = shop.ShownSlots.First(slot => slot.Lot is ShopCardLot { Type: EntityType.Pack });
        game.ShouldShow("Captain's Pack");
        // The discount comes out before the price. The price is kept for the two balance checks
        // after the purchase, one on the client and one on the server.
        pack.Lot!.GetBuyPriceAndDiscountWithCurrency(CurrencyType.DEUTERIUM, out int discount, out int price);
        int deuterium = PlayerModel.Current.EntitiesCount(EntityType.Deuterium);
        game.Click(pack);
        game.Click(
            game.The<ShopBuyLotPopup>()
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "SHOP_BUY")
        );
        // The confirming button is taken as the last one in the popup's tree, so a button placed
        // after it would break this step.
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        var contents = game.The<CardHolderView>();
        game.ShouldShow("Pack contents");
        string[] names = ["GUNNER", "HULL_PLATING", "METEOR_SHARD"];
        // The cards are sorted by name before the comparison, so their order in the window is left
        // open, and the expected names have to stay in alphabetical order.
        Assert.Equal(names, contents.SortedModel.Select(card => card.name).Order());
        // With a price of 0 the balance checks below would hold even if nothing had been paid.
        Assert.True(price > 0);
        Assert.Equal(deuterium - price, PlayerModel.Current.EntitiesCount(EntityType.Deuterium));
        // Reads the stock of the main base and the ids of the stored cards in one turn, so both
        // belong to the same state of the server.
        var (stock, stored) = game.Server.With(
            game.Player.Name,
            turn => (turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id), Cards.Stored(turn).Select(card => card.Id))
        );
        Assert.Equal(deuterium - price, stock);
        Assert.All(contents.SortedModel, card => Assert.Contains(card.id, stored));
        // The player's own cards are looked up by type and matched by id, since a card of the same
        // name could have been owned before the purchase.
        Assert.All(
            contents.SortedModel,
            card =>
                Assert.Contains(
                    PlayerModel.Current.Cards.GetCardsByType(card.EnhancementCardType),
                    own => own.id == card.id
                )
        );
        PopUpController.Instance.closePopup();
        game.Settle();
        Assert.DoesNotContain(shop.ShownSlots, slot => slot.Lot is ShopCardLot { Type: EntityType.Pack });
    }

    /// <summary>
    /// Wraps the text of a JSON array of officers in the shape of a pack's answer. In a raw string
    /// with two dollar signs a single brace is literal and a double one opens or closes a hole, so
    /// the closing braces are kept apart by spaces; run together they would not compile.
    /// </summary>
    static CommandData Pack(string officers) =>
        DomainRig.Json($$"""{"resources": {"countables": {}, "identifiables": {"OFFICER": {{officers}} } } }""");
}
