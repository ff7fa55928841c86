using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The push that the player has won a lot of tritium.</summary>
public class AuctionWinNotification : ICommandAdapter
{
    public int tritiy;
    public string lotId = "";

    public CommandData? Data { get; private set; }

    public virtual void ApplyCommandData(CommandData data)
    {
        Data = data;
        var lot = data.GetCommandData("data");
        tritiy = lot.GetInt("tritium");
        lotId = lot.GetString("lotId");
    }
}
