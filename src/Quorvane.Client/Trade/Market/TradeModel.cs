/*
 * Holds the state the market window binds to: one MarketData per base id, the selected base and
 * product, and the slot and lot counts. A stored property raises Binding.dataModelChanged under
 * its own name when assigned, while computed ones such as PlayerBases and InitialLotsLimit are
 * worked out on each read and raise nothing themselves. Server answers come in through
 * ApplyDataToMarkets, which uses getMarketByBase to find or create the market of each record's
 * base. Dealloc drops the map for good; after it, lookups give null and late answers change
 * nothing.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>What the market window shows: the market of every base asked for, the selected base and product, and the counts.</summary>
public class TradeModel : IDealloc
{
    Dictionary<long, MarketData>? _marketsMap = [];

    public TradeModel()
    {
        // Both wrappers read and write through the properties, so a value assigned through a
        // wrapper also passes Store and raises the change.
        CurrentMarketProperty = new(() => CurrentMarket, value => CurrentMarket = value);
        CurrentProductsProperty = new(() => CurrentProducts, value => CurrentProducts = value);
    }

    /// <summary>Let bound views read the current market again after a change inside it.</summary>
    public BindingProperty<MarketData?> CurrentMarketProperty { get; }

    public BindingProperty<List<TradeProductInfo>> CurrentProductsProperty { get; }

    public MarketData? CurrentMarket
    {
        get;
        set => Store(ref field, value);
    }

    public List<ExtendedBaseInfo> PlayerBases =>
        ShownSelection.Player?.Bases.Select(home => new ExtendedBaseInfo(home)).ToList() ?? [];

    public ExtendedBaseInfo? CurrentBase
    {
        get;
        set => Store(ref field, value);
    }

    /// <summary>
    /// Zero while no base is selected; otherwise the limit is looked up again on each read.
    /// </summary>
    public int InitialLotsLimit =>
        CurrentBase is null ? 0 : TradeController.GetLotsLimit(ShownPlayerId, CurrentBase.id);

    public int AvailiableExtraLots
    {
        get;
        set => Store(ref field, value);
    }

    public int AutoSlotsLimit
    {
        get;
        set => Store(ref field, value);
    }

    public int AutoSlotsCount
    {
        get;
        set => Store(ref field, value);
    }

    public int SellingSlotsCount
    {
        get;
        set => Store(ref field, value);
    }

    public int LocalMarketLotsCount
    {
        get;
        set => Store(ref field, value);
    }

    public int GlobalMarketLotsCount
    {
        get;
        set => Store(ref field, value);
    }

    public MarketConfig Config => MarketConfig.Instance;

    public List<TradeProductInfo> CurrentProducts
    {
        get;
        set => Store(ref field, value);
    } = [];

    public EntityType selectedResource
    {
        get;
        set
        {
            field = value;
            // The two derived texts are set before selectedResource is announced, so a handler of
            // that change already reads the picture and title of the new product.
            selectedResourceSpriteName = AtlasManager.GetEntityPicName(value);
            selectedResourceLocalizedName = TradeConstants.TitleOf(value);
            Binding.dataModelChanged(this, nameof(selectedResource));
        }
    }

    public string selectedResourceSpriteName
    {
        get;
        set => Store(ref field, value);
    } = "";

    public string selectedResourceLocalizedName
    {
        get;
        set => Store(ref field, value);
    } = "";

    public string currentBaseSpriteName
    {
        get;
        set => Store(ref field, value);
    } = "";

    public bool IsAllProductFilterEnabled
    {
        get;
        set => Store(ref field, value);
    }

    public PredicatesCollection CurrBaseMacrosContainer => new PredicatesCollection().AddBaseId(CurrentBase?.id ?? 0);

    static long ShownPlayerId => ShownSelection.Player?.Id ?? PlayerModel.Current.Id;

    /// <summary>
    /// The first element of a type creates its list; later ones are appended, so each list keeps
    /// the order of the calls.
    /// </summary>
    public static void AddElementToMap<T>(Dictionary<EntityType, List<T>> map, T element)
        where T : BaseTradeLotInfo
    {
        if (!map.TryGetValue(element.type, out var list))
            map[element.type] = list = [];
        list.Add(element);
    }

    public int getMarketCapacityBySelectedResource() =>
        TradeController.GetLotCapacity(
            ShownPlayerId,
            CurrentBase?.id ?? 0,
            Entity.EntityTypeToCategory(selectedResource)
        );

    /// <summary>Null once the window has closed; a base asked for the first time gets an empty market.</summary>
    public MarketData? getMarketByBase(long baseId)
    {
        if (_marketsMap is null)
            return null;
        if (!_marketsMap.TryGetValue(baseId, out var market))
            _marketsMap[baseId] = market = new MarketData();
        return market;
    }

    public void ApplyDataToMarkets(CommandData answer)
    {
        // The null-conditional call skips records that arrive once Dealloc has dropped the map.
        foreach (var record in answer.GetRecords("data"))
            getMarketByBase(record.GetInt("baseId"))?.ApplyCommandData(record);
    }

    public void Dealloc()
    {
        _marketsMap?.Clear();
        // Null, not just an empty map, marks the window as closed: with an empty map
        // getMarketByBase would go on creating markets.
        _marketsMap = null;
        CurrentMarket = null;
    }

    /// <summary>
    /// Raises the change even when the new value equals the old one. The name is filled in from the
    /// calling member, so call it straight from a property's setter: from a helper method it would
    /// announce the helper's name.
    /// </summary>
    void Store<T>(ref T field, T value, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        field = value;
        Binding.dataModelChanged(this, name);
    }
}
