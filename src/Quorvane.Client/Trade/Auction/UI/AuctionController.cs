using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// The auction window's screen: it fetches the lots on opening, and again every few seconds while it is open, since
/// another player's bid on a lot reaches no one else by a push; it hands every new list to the table.
/// </summary>
public class AuctionController : BaseTypeSceneController<AuctionModel, AuctionView>
{
    public const int RefreshSeconds = 5;

    int _sinceList;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    [Wired(Optional = true)]
    internal AuctionMainBehaviors? _table;

    public override void Init()
    {
        base.Init();
        AuctionService.OnAuctionUpdate += OnGetAuction;
        SingleTimer.OnceASecond += OnSecond;
        UpdateAuction();
    }

    public void UpdateAuction()
    {
        _waiting?.ShowWaiting();
        AuctionService.instance.GetAuctionData();
    }

    public void OnGetAuction(List<LotInfo> lots)
    {
        _waiting.OrNull()?.Hide();
        _sinceList = 0;
        model.lots = lots;
        _table.OrNull()?.DataHasChanged(lots);
    }

    public override void OnClose()
    {
        AuctionService.OnAuctionUpdate -= OnGetAuction;
        SingleTimer.OnceASecond -= OnSecond;
        base.OnClose();
    }

    protected override void DisableHook()
    {
        AuctionService.OnAuctionUpdate -= OnGetAuction;
        SingleTimer.OnceASecond -= OnSecond;
        base.DisableHook();
    }

    void OnSecond()
    {
        if (++_sinceList < RefreshSeconds)
            return;
        _sinceList = 0;
        AuctionService.instance.RefreshIfIdle();
    }

    public void OnAuctionCloseClick() => PopUpController.Instance.closePopup();

    public void onFault(ServiceException exception) => PopUpController.Instance.showMessage(exception.Message);
}
