using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The auction window's parts that its screen releases, and the one way to open it, behind its science.</summary>
public class AuctionView : BaseView
{
    public const string PopupName = "Auction/AuctionPopup";
    public const string AuctionScience = "auction";

    public SceneObject[] auctionObjects = [];

    public override SceneObject[] getViewObjects => auctionObjects;

    public static void Show()
    {
        if (Registered<IStudiedSciences>.Current.IsScienceStudied(AuctionScience, 1))
            PopUpController.Instance.showPopUp(PopupName);
        else
            PopUpController.Instance.showAlertWithMessageKey("AUCTION_NOT_ENABLED");
    }

    public override void Dealloc() { }
}
