/*
 * Shows or hides the two marks from the statistics held by AuctionService, on enabling and again
 * at each OnAuctionChange, to which it is subscribed only while enabled.
 */
namespace Quorvane.Client.Trade;

/// <summary>The marks on the auction's button that the player was outbid or has won.</summary>
public class AuctionAlertBehaviour : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _warningObject,
        _winObject;

    [Wired(Optional = true)]
    internal TableLayout? _table;

    protected override void EnableHook()
    {
        AuctionService.OnAuctionChange += Refresh;
        // Changes raised while this was disabled went unheard, so the current state is read at
        // once.
        Refresh();
    }

    protected override void DisableHook() => AuctionService.OnAuctionChange -= Refresh;

    public void Refresh()
    {
        var statistics = AuctionService.instance.statistics;
        _warningObject?.SetActive(statistics.outBid);
        _winObject?.SetActive(statistics.win);
        _table?.Reposition();
    }
}
