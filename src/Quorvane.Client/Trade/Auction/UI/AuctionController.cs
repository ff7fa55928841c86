using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The auction window's screen: it fetches the lots on opening and hands every new list to the table.</summary>
public class AuctionController : BaseTypeSceneController<AuctionModel, AuctionView>
{
    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    [Wired(Optional = true)]
    internal AuctionMainBehaviors? _table;

    public override void Init()
    {
        base.Init();
        AuctionService.OnAuctionUpdate += OnGetAuction;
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
        model.lots = lots;
        _table.OrNull()?.DataHasChanged(lots);
    }

    public override void OnClose()
    {
        AuctionService.OnAuctionUpdate -= OnGetAuction;
        base.OnClose();
    }

    protected override void DisableHook()
    {
        AuctionService.OnAuctionUpdate -= OnGetAuction;
        base.DisableHook();
    }

    public void OnAuctionCloseClick() => PopUpController.Instance.closePopup();

    public void onFault(ServiceException exception) => PopUpController.Instance.showMessage(exception.Message);
}
