using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// The auction as the client knows it: the last list of lots, fetched again when a lot ends or new lots are due, and the
/// player's credits and tritium kept in step with his bids, outbids and wins.
/// </summary>
public class AuctionService : BaseService<AuctionService>
{
    static readonly SessionEvent<Action<AuctionMakeBidCommand>> OnMakeBidHeld = new();
    public static event Action<AuctionMakeBidCommand>? OnMakeBid
    {
        add => OnMakeBidHeld.Add(value);
        remove => OnMakeBidHeld.Remove(value);
    }
    static readonly SessionEvent<Action<List<LotInfo>>> OnAuctionUpdateHeld = new();
    public static event Action<List<LotInfo>>? OnAuctionUpdate
    {
        add => OnAuctionUpdateHeld.Add(value);
        remove => OnAuctionUpdateHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnAuctionChangeHeld = new();
    public static event Action? OnAuctionChange
    {
        add => OnAuctionChangeHeld.Add(value);
        remove => OnAuctionChangeHeld.Remove(value);
    }

    List<LotInfo> _lots = [];
    Dictionary<string, LotInfo> _lotsMap = [];
    AuctionStatistics _statistics = new();
    LotInfo? _userLot;
    LotInfo? _shorterLot;
    string _lastPlayerBidId = "";
    long _nextGeneration = long.MaxValue;
    bool _isLoading;
    string _makeBidLotId = "";
    Action? _onMakeBidResponse;

    // The bid last accepted, until a list shows it: the player's lead, which an outbid or a raise made before that
    // list comes gives back in place of the lead that the older list shows.
    LotInfo? _placedLot;
    int _placedBid;
    readonly WinHandler _winHandler;

    public AuctionService() => _winHandler = new WinHandler(this);

    public AuctionStatistics statistics => _statistics;
    public IReadOnlyList<LotInfo> Lots => _lots;

    public override void Init()
    {
        base.Init();
        _lotsMap = [];
        _statistics = new AuctionStatistics();
        NotificationManager.NotificationReceived -= OnOutBidLot;
        NotificationManager.NotificationReceived += OnOutBidLot;
        MainLoopInstance.ExecuteAtNextFrame(() =>
            CommandProcessor.Instance.RegisterHandler(ServerCommand.AuctionWinNotification, _winHandler)
        );
    }

    public override void Dealloc()
    {
        Destroy();
        base.Dealloc();
    }

    /// <summary>Ends the service at logout, if it was ever made.</summary>
    public static void DestroyService() => _instance.OrNull()?.Destroy();

    public void Destroy()
    {
        NotificationManager.NotificationReceived -= OnOutBidLot;
        MainLoopInstance.ExecuteAtNextFrame(() =>
            CommandProcessor.Instance.UnregisterHandler(ServerCommand.AuctionWinNotification)
        );
    }

    public void GetAuctionData()
    {
        _statistics.win = _statistics.outBid = false;
        Fetch();
    }

    /// <summary>
    /// Asks for the list again unless one is on its way, keeping the marks of a win or an outbid: the open window's
    /// own refresh is no sign that the player has seen them.
    /// </summary>
    public void RefreshIfIdle()
    {
        if (!_isLoading)
            Fetch();
    }

    void Fetch()
    {
        // While a list is on its way the frame's checks wait for it: a second fetch would clear the win or outbid
        // mark that the answer to the first was sent for. A fetch that fails must not stop them for good.
        _isLoading = true;
        AppService
            .AuctionService.GetAuctionCommand()
            .AddResponderWithCommand<AuctionGetCommand>(onGetAuctionResponse, _ => _isLoading = false);
    }

    public void onGetAuctionResponse(AuctionGetCommand response)
    {
        (_lots, _lotsMap) = (response.lots, response.lotsMap);
        _placedLot = null;
        var config = AppFacade.ConfigController.auctionConfigByKey(AuctionConfigInfo.StoreKey);
        _nextGeneration = config.lotGenerationTimeInterval + response.lastUpdateTime;
        _userLot = null;
        _shorterLot = _lots.FirstOrDefault();
        foreach (var lot in _lots)
        {
            if (lot.expireAt < _shorterLot!.expireAt)
                _shorterLot = lot;
            if (lot.lastBid?.isMyOne == true)
                (_userLot, _lastPlayerBidId) = (lot, lot.lotId);
        }
        OnAuctionUpdateHeld.Handlers?.Invoke(_lots);
        OnAuctionChangeHeld.Handlers?.Invoke();
        _isLoading = false;
    }

    /// <summary>A player who leads one lot may only raise his bid on that lot.</summary>
    public void MakeBid(LotInfo lot, int lotBid, Action? onResponse)
    {
        if (AuctionConstants.DoWeHaveOurBet && lot.lastBid?.isMyOne != true)
        {
            PopUpController.Instance.showAlertWithMessageKey("AUCTION_CANT_BID_ALERT");
            onResponse?.Invoke();
            return;
        }
        (_onMakeBidResponse, _makeBidLotId) = (onResponse, lot.lotId);
        AppService
            .AuctionService.MakeBidCommand(lot.lotId, lotBid)
            .AddResponderWithCommand<AuctionMakeBidCommand>(OnBidSuccess, OnBidFail);
    }

    protected override void FrameTick()
    {
        if (_isLoading)
            return;
        long now = AppGlobalVariables.ServerTick;
        if (_shorterLot != null && _shorterLot.expireAt < now)
            GetAuctionData();
        else if (_nextGeneration < now)
            GetAuctionData();
    }

    void OnBidFail(ServiceException exception) => TakeBidResponse()?.Invoke();

    void OnBidSuccess(AuctionMakeBidCommand command)
    {
        TakeBidResponse()?.Invoke();
        if (_placedLot != null)
            PlayerModel.Current.AddToEntitiesCount(EntityType.Credits, _placedBid);
        else if (_userLot?.lastBid is { } led)
            PlayerModel.Current.AddToEntitiesCount(EntityType.Credits, led.bid);
        PlayerModel.Current.SubtractFromEntitiesCount(EntityType.Credits, command.bid);
        _lastPlayerBidId = command.lotId;
        (_placedLot, _placedBid) = (_lotsMap.GetValueOrDefault(command.lotId), command.bid);
        GetAuctionData();
        OnMakeBidHeld.Handlers?.Invoke(command);
    }

    Action? TakeBidResponse()
    {
        var response = _onMakeBidResponse;
        _onMakeBidResponse = null;
        return response;
    }

    /// <summary>
    /// The credits come back only for a bid that was the player's, whatever the list says of others: the bid just
    /// accepted when the list fetched after it has not come yet, else the lead that the list shows.
    /// </summary>
    void OnOutBidLot(Notification notification)
    {
        if (notification is not AuctionNotification outbid || !_lotsMap.TryGetValue(outbid.LotId, out var lot))
            return;
        int? returned =
            lot == _placedLot ? _placedBid
            : lot.lastBid is { isMyOne: true } mine ? mine.bid
            : null;
        if (returned is { } bid)
        {
            PlayerModel.Current.AddToEntitiesCount(EntityType.Credits, bid);
            // Given back once: a bid made before the new list comes must not return this lead again.
            _placedLot = null;
            if (lot == _userLot)
                _userLot = null;
        }
        GetAuctionData();
        (_statistics.outBid, _statistics.win) = (true, false);
    }

    void OnWinLot(AuctionWinNotification notification)
    {
        NotificationManager.PushNotification(new Notification(notification.Data));
        if (_lastPlayerBidId != "" && _lastPlayerBidId == notification.lotId)
            PlayerModel.Current.AddToEntitiesCount(EntityType.Tritium, notification.tritiy);
        (_userLot, _placedLot, _lastPlayerBidId) = (null, null, "");
        GetAuctionData();
        (_statistics.outBid, _statistics.win) = (false, true);
    }

    sealed class WinHandler(AuctionService service) : ICommandHandler
    {
        public void OnCommandResult(CommandData commandData)
        {
            var win = new AuctionWinNotification();
            win.ApplyCommandData(commandData);
            service.OrNull()?.OnWinLot(win);
        }

        public void OnCommandFail(Exception exception) =>
            DebugLog.Error("The auction's win could not be read: " + exception.Message);
    }
}
