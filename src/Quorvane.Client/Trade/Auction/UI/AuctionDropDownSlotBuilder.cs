/*
 * Fills the bid part of an auction row and holds the bid that the player is putting together.
 * Build takes the step and the lowest bid from the lot; RaiseBid, ReduceBid and OnSubmit then
 * change _bidValue, and OnApplyClick sends it through AuctionService. The input's text is a copy
 * written by ShowBid and is read back only on submit or apply. Build has to run first: until then
 * the step is zero and there is no lot to bid on.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The bid part of an auction row: the leader, and a bid raised or lowered in steps and then sent.</summary>
public class AuctionDropDownSlotBuilder : UIBuilder
{
    const float ShortScale = 22;
    const float LongScale = 18;

    [Wired(Optional = true)]
    internal LabelWidget? bidLabel,
        tritiyLabel,
        timeLeftLabel,
        ourBidLabel,
        auctionerLabel;

    [Wired(Optional = true)]
    internal AvatarView? _currBidOwner;

    [Wired(Optional = true)]
    internal SpriteWidget? bgSprite,
        bgSprite2;

    [Wired(Optional = true)]
    internal SceneObject? ApplyBtn,
        _baseLotTip;

    [Wired(Optional = true)]
    internal InputWidget? inputLabel;

    [Wired(Optional = true)]
    internal AuctionInputBahaviour? input;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _makeBetWaiting;

    int _minBidSteep;
    int _bidValue;
    /// <summary>
    /// The floor for ReduceBid: the starting cost while nobody has bid, afterwards the last bid
    /// plus one step.
    /// </summary>
    int _minBidValue;
    LotInfo? _lotInfo;

    public int BidValue => _bidValue;
    public int Step => _minBidSteep;

    public void Build(LotInfo lot)
    {
        _lotInfo = lot;
        // One flag serves the whole table, which sets it before it builds any row. While the
        // player leads one lot, the inputs of the others are switched off.
        bool disabled = AuctionConstants.DoWeHaveOurBet;
        if (disabled)
            input?.DisableObj();
        else
            input?.EnableObj();
        tritiyLabel?.Text = $"{lot.tritiy}";
        timeLeftLabel?.Text = lot.timeLeftFormatted;
        ourBidLabel?.Text = QuorvaneLocalization.getValue("AUCTION_OURBID_LABEL");
        int divisor = AppFacade
            .ConfigController.auctionConfigByKey(AuctionConfigInfo.StoreKey)
            .bidStepMinRatioInPercentage;
        if (lot.lastBid is not { } bid)
        {
            _minBidSteep = LotInfo.StepOf(lot.initionalCost, divisor);
            _bidValue = _minBidValue = lot.initionalCost;
            bidLabel?.Text = $"{lot.initionalCost}";
            _baseLotTip?.SetActive(true);
            _currBidOwner?.SceneObject.SetActive(false);
        }
        else
        {
            _baseLotTip?.SetActive(false);
            // A bid that carries no name is shown under the player's own.
            string bidder = bid.participant.Name is null or "" ? PlayerModel.CurrPlayerName : bid.participant.Name;
            _currBidOwner?.SceneObject.SetActive(true);
            _currBidOwner?.SetUser(bidder);
            auctionerLabel?.Text = bidder;
            bidLabel?.Text = $"{bid.bid}";
            if (bid.isMyOne)
            {
                bgSprite?.Color = AuctionConstants.myBodySectionColor.WithAlpha(0.18f);
                ourBidLabel?.Text = QuorvaneLocalization.getValue("AUCTION_RAISEBID_LABEL");
                // Undoes the switching off above, so that the player can still raise the bid on
                // the lot already led.
                input?.EnableObj();
            }
            _minBidSteep = LotInfo.StepOf(bid.bid, divisor);
            // With a last bid of 200 and a step of 10, both the first value shown and the floor
            // are 210.
            _bidValue = _minBidValue = bid.bid + _minBidSteep;
        }
        ShowBid();
    }

    public void ChangeTime(string text) => timeLeftLabel?.Text = text;

    public void RaiseBid()
    {
        _bidValue += _minBidSteep;
        ShowBid();
    }

    public void ReduceBid()
    {
        // A typed value need not lie on a step: with a floor of 210 and a step of 10, 215 goes
        // down to 210, not 205.
        _bidValue = Math.Max(_minBidValue, _bidValue - _minBidSteep);
        ShowBid();
    }

    /// <summary>A typed bid that is no number leaves the last valid one.</summary>
    public void OnSubmit()
    {
        if (inputLabel is null)
            return;
        CheckOnLenghtOfInput(inputLabel.Text);
        _bidValue = ReadBid(inputLabel.Text, _bidValue);
    }

    public void OnApplyClick()
    {
        if (_lotInfo is null)
            return;
        // The player may press apply without submitting the input first, so the text is read again
        // here.
        if (inputLabel != null)
            _bidValue = ReadBid(inputLabel.Text, _bidValue);
        _makeBetWaiting?.ShowWaiting();
        // The answer can arrive after the table has rebuilt its rows, hence the OrNull check
        // before the arrow is hidden.
        AuctionService.instance.MakeBid(_lotInfo, _bidValue, () => _makeBetWaiting.OrNull()?.Hide());
    }

    /// <summary>A bid of six digits or more is drawn smaller, so that it fits the input.</summary>
    public void CheckOnLenghtOfInput(string text)
    {
        InputScale = text.Length < 6 ? ShortScale : LongScale;
        if (inputLabel?.Label is { } label)
            label.ShrinksToFit = InputScale == LongScale;
    }

    public float InputScale { get; private set; } = ShortScale;

    /// <summary>
    /// The whole text must be one integer, apart from spaces around it. "12.5", "1,000", an empty
    /// text or a number beyond the range of int all give back the last value.
    /// </summary>
    static int ReadBid(string text, int last) =>
        int.TryParse(
            text.Trim(),
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture,
            out int value
        )
            ? value
            : last;

    void ShowBid()
    {
        if (inputLabel is null)
            return;
        inputLabel.Text = $"{_bidValue}";
        CheckOnLenghtOfInput(inputLabel.Text);
    }
}
