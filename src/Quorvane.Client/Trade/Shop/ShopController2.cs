/*
 * Carries shop trades from request to local bookkeeping. The Send methods build a request and
 * register a response handler, which reads the base, lot, goods and currency back from that
 * request and changes the player's balances and cards only after the server has agreed. Purchases
 * and sales run inside a batch change of the base. Refreshes replace the assortment in the shop
 * model, either when Update finds it too old or when a caller asks, and both ways end in
 * OnUpdateResponse.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Sends the shop's requests and accounts for every purchase and sale.</summary>
public class ShopController2
{
    /// <summary>
    /// Holds one waiting callback, so a second SendUpdateRequest replaces the first one's callback.
    /// </summary>
    Action? _onUpdateResponse;
    /// <summary>
    /// Keeps Update from sending another request while one is out.
    /// </summary>
    bool _isUpdatingShopByInterval;

    public static ShopController2 Instance => InSession<ShopController2>.Made(static () => new());

    /// <summary>True while a purchase is out; the captain-changed push waits for it.</summary>
    static readonly SessionLocal<bool> IsBuyingShopLotHeld = new();
    public static bool IsBuyingShopLot
    {
        get => IsBuyingShopLotHeld.Value;
        set => IsBuyingShopLotHeld.Value = value;
    }

    static IShopModelControllable Shop => ShopModel2.Instance;
    static PlayerModel Player => PlayerModel.CurrPlayer!;

    /// <summary>
    /// Minibots, surprises and quest cards can be sold but not bought; packs are the reverse, as
    /// the next method shows.
    /// </summary>
    public static bool CanBeSoldInShop(EntityType type) =>
        type is EntityType.Minibot or EntityType.Surprise or EntityType.QuestCard || IsTradedBothWays(type);

    public static bool CanBeBoughtInShop(EntityType type) => type == EntityType.Pack || IsTradedBothWays(type);

    /// <summary>
    /// Applies the discount once to the sum, so the split can differ from buying lot by lot. Prices
    /// of 101 and 51 give a total of 152 and a discount of up to 76, where separate purchases would
    /// allow 50 and 25.
    /// </summary>
    public static EntityContainer GetBuyAllPrice(ProductCategory category, CurrencyType currency)
    {
        int total = LotsOf(category).Sum(lot => lot.GetBuyFromShopPrice().GetPriceInCurrency(currency));
        ShopLot.GetBuyPriceAndDiscountWithCurrency(currency, total, out int discount, out int priceWithDiscount);
        var price = new EntityContainer();
        price.Add(EntityContainer.CurrencyTypeToEntityType(currency), priceWithDiscount);
        price.Add(EntityContainer.CurrencyTypeToDiscountEntityType(currency), discount);
        return price;
    }

    /// <summary>
    /// Adds the quantities inside the base's batch and the cards inside a batch of their own,
    /// because cards go to the player and not to the given base.
    /// </summary>
    public static void AddEntityContainerToBase(long baseId, CommandData responseData)
    {
        var bought = ReadResources(responseData);
        ChangeBase(
            baseId,
            () =>
            {
                foreach (var (type, quantity) in bought.Quantities)
                    Player.AddToEntitiesCount(type, quantity, baseId);
            }
        );
        Player.Cards.StartBatchChange();
        // Loops over a copy, so a change to the container's list while cards are added can't break
        // the loop. No cards means an empty loop.
        foreach (var card in bought.Identifiables?.ToList() ?? [])
            Player.AddCard(card);
        Player.Cards.EndBatchChange();
    }

    public void InitFromServerReady(CommandData data)
    {
        Shop.UpdateAllFromCommandData(data);
        OnShopUpdatedByInterval();
    }

    /// <summary>Fetches the assortment again once it is a day old.</summary>
    public void Update()
    {
        // With a last update at 1000 and an interval of 5000, tick 6000 still waits and tick 6001
        // sends the request.
        if (
            _isUpdatingShopByInterval
            || ShopModel2.Instance.LastUpdateTime + ShopConfig.Instance.AssortmentUpdateInterval
                >= AppGlobalVariables.ServerTick
        )
            return;
        _isUpdatingShopByInterval = true;
        NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.ShopGet), [OnUpdateResponse]);
    }

    public void OnShopUpdatedByInterval() => _isUpdatingShopByInterval = false;

    /// <summary>
    /// Sends at once, whatever the age of the assortment. The callback runs after the next accepted
    /// answer.
    /// </summary>
    public void SendUpdateRequest(Action? onUpdateResponse)
    {
        _onUpdateResponse = onUpdateResponse;
        NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.ShopGet), [OnUpdateResponse]);
    }

    /// <summary>Any answer ends the daily re-fetch under way, a refused one too, so that the next day asks again.</summary>
    public void OnUpdateResponse(CommandData responseData, CommandData? requestData)
    {
        OnShopUpdatedByInterval();
        if (!DirectRequest.Accepted(responseData))
            return;
        Shop.UpdateAllFromCommandData(responseData);
        var waiting = _onUpdateResponse;
        // Cleared before the call, so that a callback which asks for another update doesn't have
        // its new callback wiped.
        _onUpdateResponse = null;
        waiting?.Invoke();
    }

    public void SendUpdateCategoryRequest(ProductCategory category, SendToServerResponseDelegate? onResponse)
    {
        var request = new CommandData(ServerCommand.ShopUpdate);
        request.SetString(ShopConstants.productCategory, category.ToString());
        NetworkCommandsProcessor.SendToServer(request, [OnUpdateCategoryResponse, onResponse]);
    }

    public void OnUpdateCategoryResponse(CommandData responseData, CommandData? requestData)
    {
        if (!DirectRequest.Accepted(responseData))
            return;
        // The category is taken from the request, where SendUpdateCategoryRequest wrote it as
        // text; Enum.Parse throws if it doesn't name a category.
        var category = Enum.Parse<ProductCategory>(requestData!.GetString(ShopConstants.productCategory));
        var shownBase = ShownSelection.Base;
        shownBase?.StartResourcesBatchChange();
        try
        {
            Shop.UpdateFromGetStoreSector(responseData);
            // The refresh is paid for here, after the refusal check, so a refused refresh costs
            // nothing locally.
            Player.SubtractFromEntitiesCount(
                EntityType.Deuterium,
                ShopConfig.Instance.GetUpdateShopItemsPrice(category).Deuterium
            );
        }
        finally
        {
            // Runs even if the update throws, so the shown base isn't left in an open batch.
            shownBase?.EndResourcesBatchChange();
        }
        PopUpController.Instance.showAlertWithMessageKey("SHOP_ASSORTMENT_UPDATED");
    }

    public void SendBuyFromShopItemRequest(
        ShopLot lot,
        long asteroidId,
        CurrencyType currencyType,
        Action<bool>? onComplete
    )
    {
        var request = new CommandData(ServerCommand.ShopBuy);
        request.SetLong("baseId", asteroidId);
        request.SetLong("lotId", lot.Id);
        request.SetString(ShopConstants.currency, currencyType.ToString());
        // Set before sending, so the flag already holds when the answer arrives.
        IsBuyingShopLot = true;
        NetworkCommandsProcessor.SendToServer(
            request,
            [OnBuyResponse, (answer, _) => onComplete?.Invoke(NetworkCommandsProcessor.GetSuccess(answer))]
        );
    }

    public void OnBuyResponse(CommandData responseData, CommandData? requestData)
    {
        // Cleared ahead of the refusal check; otherwise a refused purchase would leave the flag
        // set.
        IsBuyingShopLot = false;
        if (!DirectRequest.Accepted(responseData))
            return;
        long baseId = requestData!.GetLong("baseId");
        ChangeBase(
            baseId,
            () =>
            {
                // The price is taken first: a bought card may bring buffs, and the lot may hold discount points.
                var lot = ShopModel2.Instance.GetLotById(requestData.GetLong("lotId"));
                // The lot is null if the model no longer has that id; Pay then refreshes the cash,
                // and the goods are still added.
                Pay(lot, CurrencyOf(requestData), baseId);
                AddEntityContainerToBase(baseId, responseData);
                HandleBoosterOpen(responseData);
                Shop.BuyItem(lot);
                // Destroyed last, because Pay needs the lot's prices.
                lot?.Destroy();
            }
        );
    }

    /// <summary>Shows what a pack of several cards held.</summary>
    public void HandleBoosterOpen(CommandData data)
    {
        // A single card opens no window.
        if (ReadResources(data).Identifiables is { Count: > 1 } cards)
            Registered<IFeatureWindows>.Current.ShowCards(
                cards,
                QuorvaneLocalization.getValue("BOOSTER_OPEN_POPUP_TITLE")
            );
    }

    /// <summary>
    /// Takes lots from both lists that have a price in the currency. They are copied into a new
    /// list first, because each purchase changes the shop model while the rest still wait.
    /// </summary>
    public void SendBuyAllFromShopRequest(
        ProductCategory category,
        CurrencyType currency,
        long baseId,
        Action<bool>? onComplete
    ) =>
        BuyLotsList(
            [.. LotsOf(category).Where(lot => lot.GetBuyFromShopPrice().PriceInCurrencyExists(currency))],
            currency,
            baseId,
            onComplete
        );

    /// <summary>Buys the lots one after the other and stops at the first refusal.</summary>
    public void BuyLotsList(List<ShopLot> lots, CurrencyType currency, long baseId, Action<bool>? onComplete)
    {
        // Also the end of the chain: each success calls this method with the remaining lots. If
        // the second of three lots is refused, the first stays bought, the third is never
        // requested and the callback gets false.
        if (lots.Count == 0)
        {
            onComplete?.Invoke(true);
            return;
        }
        SendBuyFromShopItemRequest(
            lots[0],
            baseId,
            currency,
            bought =>
            {
                if (bought)
                    BuyLotsList(lots[1..], currency, baseId, onComplete);
                else
                    onComplete?.Invoke(false);
            }
        );
    }

    public void SendSellToShopItemRequest(
        long baseId,
        EntityType type,
        int count,
        long id,
        string? name,
        CurrencyType currencyType,
        SendToServerResponseDelegate? onSellResponse
    )
    {
        var request = new CommandData(ServerCommand.ShopSell);
        request.SetLong("baseId", baseId);
        request.SetString(ShopConstants.type, Entity.EntityTypeToName(type));
        // Surprises and goods without a name are sold by count, other cards by name and id.
        // TakeSoldGoods later tells the two apart by whether the value key is present.
        if (type == EntityType.Surprise || string.IsNullOrEmpty(name))
        {
            // The adjusted count goes into the request, and the answer handler subtracts that same
            // number.
            request.SetInt(ShopConstants.value, AppService.BaseService.PreSpoil(count, type, baseId));
        }
        else
        {
            request.SetString("name", name);
            request.SetLong("id", id);
        }
        request.SetString(ShopConstants.currency, currencyType.ToString());
        NetworkCommandsProcessor.SendToServer(request, [OnSellResponse, onSellResponse]);
    }

    public void OnSellResponse(CommandData responseData, CommandData? requestData)
    {
        if (!NetworkCommandsProcessor.GetSuccess(responseData))
            return;
        long baseId = requestData!.GetLong("baseId");
        var currency = CurrencyOf(requestData);
        ChangeBase(
            baseId,
            () =>
            {
                // The goods are gone already if this is null, so no proceeds can be worked out and
                // the cash is refreshed instead.
                if (TakeSoldGoods(requestData, baseId) is not { } sold)
                {
                    AppUtils.updateCash();
                    return;
                }
                // Proceeds go to the discount balance of the chosen currency, not to the currency
                // itself.
                Player.AddToEntitiesCount(
                    EntityContainer.CurrencyTypeToDiscountEntityType(currency),
                    sold.GetSellToShopPrice().GetPriceInCurrency(currency),
                    baseId
                );
                sold.Destroy();
            }
        );
    }

    /// <summary>Takes the goods from the player and gives them as a priced lot; none for a card that is already gone.</summary>
    static ShopLot? TakeSoldGoods(CommandData request, long baseId)
    {
        if (request.ContainsKey(ShopConstants.value))
        {
            var type = Entity.NameToEntityType(request.GetString(ShopConstants.type));
            int count = request.GetInt(ShopConstants.value);
            Player.SubtractFromEntitiesCount(type, count, baseId);
            // The lot must count as shown in the shop, since other lots have no prices and the
            // sale would bring in nothing.
            return new ShopCountableLot(type, count, isInShop: true);
        }
        if (Player.Cards.GetCard(request.GetLong("id")) is not { } card)
            return null;
        var lot = new ShopCardLot(card, isInShop: true);
        Player.RemoveCard(card.id);
        return lot;
    }

    static void Pay(ShopLot? lot, CurrencyType currency, long baseId)
    {
        if (lot == null)
        {
            // The assortment was replaced meanwhile, so only the server still knows the price.
            AppUtils.updateCash();
            return;
        }
        // Splits the payment over two balances: a price of 100 with 30 discount points takes 70
        // from the currency and 30 from the points.
        lot.GetBuyPriceAndDiscountWithCurrency(currency, out int discount, out int priceWithDiscount);
        Player.SubtractFromEntitiesCount(EntityContainer.CurrencyTypeToEntityType(currency), priceWithDiscount, baseId);
        if (discount > 0)
            Player.SubtractFromEntitiesCount(
                EntityContainer.CurrencyTypeToDiscountEntityType(currency),
                discount,
                baseId
            );
    }

    /// <summary>
    /// Runs the change even when the base isn't found, just without a batch. A purchase calls this
    /// twice for the same base, one inside the other, so the batches nest.
    /// </summary>
    static void ChangeBase(long baseId, Action change)
    {
        var model = Player.GetBaseModel(baseId);
        model?.StartBatchChange();
        try
        {
            change();
        }
        finally
        {
            model?.EndBatchChange();
        }
    }

    /// <summary>
    /// Evaluated lazily, so the lists must not change while a caller is still looping over the
    /// result.
    /// </summary>
    static IEnumerable<ShopLot> LotsOf(ProductCategory category) =>
        ShopModel2
            .Instance.GetLots(category, permanentLots: true)
            .Concat(ShopModel2.Instance.GetLots(category, permanentLots: false));

    /// <summary>
    /// Builds a new container on each call, so a purchase reads its answer once to add the goods
    /// and again to show the cards.
    /// </summary>
    static EntityContainer ReadResources(CommandData answer) => new(answer.GetCommandData("resources"), true, false);

    /// <summary>
    /// Reverses the ToString used by the send methods, and throws if the text names no currency.
    /// </summary>
    static CurrencyType CurrencyOf(CommandData request) =>
        Enum.Parse<CurrencyType>(request.GetString(ShopConstants.currency));

    /// <summary>
    /// The types that can be both bought and sold: those listed, and whatever belongs to the Shell
    /// category.
    /// </summary>
    static bool IsTradedBothWays(EntityType type) =>
        type
            is EntityType.Microchip
                or EntityType.Minerals
                or EntityType.Improve
                or EntityType.Officer
                or EntityType.Artifact
                or EntityType.Contract
        || Entity.EntityTypeToCategory(type) == EntityCategory.Shell;
}
