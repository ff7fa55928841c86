using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The shop's lots dragged as a player drags them: onto the storage to buy, within the shop for nothing.</summary>
public sealed class ShopDraggingJourneys
{
    [IsolatedFact]
    public void A_lot_dragged_onto_the_storage_opens_its_purchase_one_dropped_back_opens_nothing_and_goods_dragged_onto_the_shop_open_their_sale()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Desktop });
        ShopView2.Show();
        var shop = game.The<ShopView2>();
        game.Settle();
        Assert.True(shop.DragNDropEnabled);

        var lot = shop.ShownSlots[0];
        game.Drag(Eyes.ScreenPointOf(lot.SceneObject), Eyes.ScreenPointOf(shop.ShownSlots[^1].SceneObject));
        game.Settle();
        Assert.Null(Stage.Find<ShopBuyLotPopup>());
        Assert.Equal(lot.Lot, shop.ShownSlots[0].Lot);

        // The tutorial finds the shop's slots by their mark; a slot asked to listen again still reports a drop once.
        Assert.All(shop.ShownSlots, slot => Assert.NotNull(slot.SceneObject.Get<ShopTutorialDraggableSlot>()));
        Assert.True(shop.ShownSlots[0].Size.X > 0);
        shop.ShownSlots[0].SetSubscribed(true);
        game.Drag(
            Eyes.ScreenPointOf(shop.ShownSlots[0].SceneObject),
            Eyes.ScreenPointOf(shop._storageDraggingTarget!.SceneObject)
        );
        Assert.Same(shop.ShownSlots[0].Lot, game.The<ShopBuyLotPopup>().Lot);
        Assert.Single(Stage.FindAll<ShopBuyLotPopup>(), popup => popup.IsLive);
        PopUpController.Instance.closePopup();
        game.Settle();

        var item = game.The<StorageView>().Slots.First(slot => ShopController2.CanBeSoldInShop(slot.Lot!.Type));
        var title = item.Lot!.GetLocalizedName();
        game.Drag(Eyes.ScreenPointOf(item.SceneObject), Eyes.ScreenPointOf(shop._shopDraggingTarget!.SceneObject));
        game.The<ShopSellLotPopup>();
        game.ShouldShow(title);
    }
}
