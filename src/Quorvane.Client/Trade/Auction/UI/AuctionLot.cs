/*
 * Shows one lot as a table row and remembers whether its bid part is open. The table copies the
 * row, gives it a bid part if it has a template for one, and then calls Build, which leaves the
 * row closed. A press goes up through OnRowPressed to the table, which closes the row open before
 * and calls OnSlotClick on this one. The table also calls ChangeTime once a second.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>One row of the auction: the lot's tritium, price and time left, and the bid part that opens under it.</summary>
public class AuctionLot : UIBuilder
{
    [Wired(Optional = true)]
    internal AuctionDropDownSlotBuilder? fullInfSlot;

    [Wired(Optional = true)]
    internal LabelWidget? participantName,
        price,
        pricePerOne,
        timeLeft,
        tritiy;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal SpriteWidget? mineSprite,
        bgSlotCheckedSprite;

    bool _open;
    LotInfo? _lotInfo;
    AuctionMainBehaviors? _table;

    public LotInfo? Lot => _lotInfo;
    public bool IsOpen => _open;

    public void Build(LotInfo lot, AuctionMainBehaviors table)
    {
        (_lotInfo, _table) = (lot, table);
        tritiy?.Text = $"{lot.tritiy}";
        timeLeft?.Text = lot.timeLeftFormatted;
        // The starting cost stands in for the price, and is overwritten below once there is a bid.
        price?.Text = $"{lot.initionalCost}";
        pricePerOne?.Text = $"{(lot.tritiy == 0 ? 0 : lot.initionalCost / lot.tritiy)}";
        _avatar?.SceneObject.SetActive(false);
        mineSprite?.SceneObject.SetActive(false);
        if (lot.lastBid is { } bid)
        {
            string bidder = bid.participant.Name is null or "" ? PlayerModel.CurrPlayerName : bid.participant.Name;
            participantName?.Text = bidder;
            price?.Text = $"{bid.bid}";
            // Rounded down to a whole number: a bid of 250 on 100 shows 2. A lot of zero shows 0
            // instead of dividing by it.
            pricePerOne?.Text = $"{(lot.tritiy == 0 ? 0 : bid.bid / lot.tritiy)}";
            _avatar?.SceneObject.SetActive(true);
            _avatar?.SetUser(bidder);
            if (bid.isMyOne && mineSprite != null)
            {
                mineSprite.SceneObject.SetActive(true);
                mineSprite.Color = AuctionConstants.myHeaderSectionColor;
            }
        }
        else
            participantName?.Text = QuorvaneLocalization.getValue("AUCTION_BASE_LOT");
        // The bid part is filled while closed, so opening the row only has to show it. fullInfSlot
        // must therefore be assigned before Build.
        fullInfSlot?.Build(lot);
        fullInfSlot?.SceneObject.SetActive(false);
        _open = false;
        bgSlotCheckedSprite?.Color = AuctionConstants.SlotUnCheckedColor;
    }

    public void ChangeTime()
    {
        if (_lotInfo is null)
            return;
        timeLeft?.Text = _lotInfo.timeLeftFormatted;
        fullInfSlot?.ChangeTime(_lotInfo.timeLeftFormatted);
    }

    public void OnRowPressed() => _table.OrNull()?.OnSlotClick(this);

    /// <summary>
    /// An open row closes whatever forward is; a closed row opens only when it is true. Passing
    /// false thus means "close if open".
    /// </summary>
    public void OnSlotClick(bool forward)
    {
        if (_open)
        {
            fullInfSlot?.SceneObject.SetActive(false);
            bgSlotCheckedSprite?.Color = AuctionConstants.SlotUnCheckedColor;
            // The avatar is hidden while the row is open, and comes back only if the lot has a
            // bidder to show.
            _avatar?.SceneObject.SetActive(_lotInfo?.lastBid != null);
            _open = false;
        }
        else if (forward)
        {
            fullInfSlot?.SceneObject.SetActive(true);
            bgSlotCheckedSprite?.Color = AuctionConstants.SlotCheckedColor;
            _avatar?.SceneObject.SetActive(false);
            _open = true;
        }
    }

    public void OnLotDetailsClicked()
    {
        if (_lotInfo != null)
            AuctionLotView.Show(_lotInfo);
    }
}
