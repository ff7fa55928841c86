using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Dev;

/// <summary>The shop on its tabs, its storage half, and the popups that buy, sell and explain a lot.</summary>
static class ShopShots
{
    [Shot("shop")]
    static void Basic(Game game) => Open(game);

    [Shot("shop-unique")]
    static void Unique(Game game)
    {
        Open(game);
        ShopView2.Instance!.OnUniqueTabPressed();
        game.Settle();
    }

    [Shot("shop-cards")]
    static void Cards(Game game)
    {
        Open(game);
        ShopView2.Instance!.OnImprovesTabPressed();
        game.Settle();
    }

    [Shot("shop-storage")]
    static void Storage(Game game)
    {
        Open(game);
        if (AppGlobalVariables.MobileUI)
            ShopView2.Instance!.OnShopStorageTogglePressed();
        game.Settle();
    }

    [Shot("shop-buy")]
    static void Buy(Game game)
    {
        Open(game);
        ShopBuyLotPopup.Show(ShopView2.Instance!.ShownSlots[0].Lot!);
        game.Settle();
    }

    [Shot("shop-sell")]
    static void Sell(Game game)
    {
        Open(game);
        if (AppGlobalVariables.MobileUI)
            ShopView2.Instance!.OnShopStorageTogglePressed();
        game.Settle();
        ShopView2.ShowSellPopup(game.The<StorageView>().Slots[0].Lot!);
        game.Settle();
    }

    /// <summary>The confirmation of a sale, under its own title.</summary>
    [Shot("shop-sell-confirm")]
    static void SellConfirmation(Game game)
    {
        Sell(game);
        game.The<ShopSellLotPopup>().OnOkPressed();
        game.Settle();
    }

    [Shot("shop-info")]
    static void Info(Game game)
    {
        ShopItemInfoPopup.ShowEnumerableInfo(EntityType.Microchip, 10);
        game.Settle();
    }

    /// <summary>Only the play-through guide opens the exchange, so the picture opens it by name.</summary>
    [Shot("tritium-exchange")]
    static void Exchange(Game game)
    {
        PopUpController.Instance.showPopUp(TritiumToDeuteriumConverter.PopupName);
        game.Settle();
    }

    static void Open(Game game)
    {
        ShopView2.Show();
        game.Advance(seconds: 2);
    }

    /// <summary>A surprise box's information, with the button that opens it.</summary>
    [Shot("shop-surprise-info")]
    static void SurpriseInfo(Game game)
    {
        ShopItemInfoPopup.ShowEnumerableInfo(EntityType.Surprise, 2);
        game.Settle();
    }

    /// <summary>What a surprise box held, after it was opened.</summary>
    [Shot("shop-surprise-opened", Alone = true)]
    static void SurpriseOpened(Game game)
    {
        game.Server.With(game.Player.Name, turn => turn.Estate.Add(turn, "SURPRISE", 1, turn.MainBase.Id));
        ShopItemInfoPopup.ShowEnumerableInfo(EntityType.Surprise, 1);
        game.Click("SURPRIZE_OPEN");
        game.Click("Accept");
        game.The<CardHolderView>();
        game.Settle();
    }

    /// <summary>The storage half on the cards tab: stored cards and surprise boxes, with the kind and buff filters.</summary>
    [Shot("shop-storage-cards")]
    static void StorageCards(Game game)
    {
        Open(game);
        ShopView2.Instance!.OnImprovesTabPressed();
        if (AppGlobalVariables.MobileUI)
            ShopView2.Instance!.OnShopStorageTogglePressed();
        game.Settle();
    }

    /// <summary>The end of the cards tab, where the packs are sold.</summary>
    [Shot("shop-packs")]
    static void Packs(Game game)
    {
        Open(game);
        ShopView2.Instance!.OnImprovesTabPressed();
        game.Settle();
        ShopView2.Instance._shopPanel!.Amount = Vector2.UnitY;
        game.Settle();
    }

    /// <summary>The cards that a pack bought on the cards tab held.</summary>
    [Shot("shop-pack-contents", Alone = true)]
    static void PackContents(Game game)
    {
        ShopView2.Show(ProductCategory.IMPROVE);
        game.Advance(seconds: 2);
        var pack = ShopView2.Instance!.ShownSlots.First(slot => slot.Lot is ShopCardLot { Type: EntityType.Pack });
        ShopController2.Instance.SendBuyFromShopItemRequest(
            pack.Lot!,
            ShopView2.Instance.ShownAsteroidId,
            CurrencyType.DEUTERIUM,
            null
        );
        game.The<CardHolderView>();
        game.Settle();
    }
}
