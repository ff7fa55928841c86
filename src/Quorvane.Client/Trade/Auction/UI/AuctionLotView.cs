/*
 * Lets the player choose a bid on one lot in a popup and sends it. Show opens the popup and calls
 * Init, which works out the step, the lowest bid and the slider's steps from the lot. The plus and
 * minus buttons change the bid through SetBet and the slider through OnSliderChanged; both write
 * _bid and the shown total. ConfirmBet sends _bid and closes the popup once the answer comes.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The lot popup of the auction: a bid chosen with a slider and plus and minus, above the price in steps.</summary>
public class AuctionLotView : Behaviour
{
    public const string PopupName = "Auction/AuctionLotPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _tritiumCount,
        _expirationTime,
        _totalLastPrice,
        _lastPricePerOne,
        _newTotalPrice;

    [Wired(Optional = true)]
    internal AvatarView? _lastBuyer;

    [Wired(Optional = true)]
    internal SceneObject? _noBuyerParent;

    [Wired(Optional = true)]
    internal SliderWidget? _betSlider;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _makeBetWaiting;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinusButtons;

    LotInfo? _lot;
    int _bid;
    int _minBid;
    int _maxBid;
    int _bidStep;
    /// <summary>
    /// True while SetBet moves the slider, so that OnSliderChanged does not answer by computing
    /// _bid again from the slider's position.
    /// </summary>
    bool _programaticalChanges;
    bool _subscribed;
    long _shownSecond = -1;

    public int Bid => _bid;
    public int MinBid => _minBid;
    public int BidStep => _bidStep;

    public static void Show(LotInfo lot) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<AuctionLotView>()?.Init(lot);

    public void Init(LotInfo lot)
    {
        _lot = lot;
        _tritiumCount?.Text = $"{lot.tritiy}";
        int price = lot.CurrentPrice;
        _lastBuyer?.SceneObject.SetActive(lot.lastBid != null);
        _noBuyerParent?.SetActive(lot.lastBid == null);
        if (lot.lastBid is { } bid)
            _lastBuyer?.SetUser(bid.participant.Name ?? "");
        int perOne = lot.tritiy == 0 ? 0 : price / lot.tritiy;
        _bidStep = LotInfo.StepOf(price, lot.minBidStep);
        _minBid = price + _bidStep;
        _maxBid = PlayerModel.Current.EntitiesCount(EntityType.Credits);
        // With a lowest bid of 110, 160 credits and a step of 10, 50 / 10 gives 5 intervals and so
        // Steps is 4. Math.Max covers credits below the lowest bid, where the count would be
        // negative.
        if (_betSlider != null)
            _betSlider.Steps = Math.Max(0, (int)Math.Ceiling((_maxBid - _minBid) / (double)_bidStep) - 1);
        // No real second equals -1, so the next frame writes the time of the new lot.
        _shownSecond = -1;
        _totalLastPrice?.Text = $"{price}";
        _lastPricePerOne?.Text = $"{perOne}";
        // Init may run again on the same view, and a second subscription would move the bid twice
        // for each press. The callbacks read the fields when called, so they follow the new lot.
        if (!_subscribed && _plusMinusButtons != null)
        {
            _subscribed = true;
            _plusMinusButtons.Subscribe(
                delta => SetBet(_bid + delta * _bidStep),
                delta => SetBet(_bid - delta * _bidStep),
                SetBet
            );
        }
        SetBet(price + _bidStep);
    }

    public void SetBet(int bid)
    {
        // A bid up to the starting cost is ignored; one above it but too low is lifted. With a
        // starting cost of 100 and a lowest bid of 160, 90 changes nothing and 120 becomes 160.
        if (_lot is null || bid <= _lot.initionalCost)
            return;
        _bid = Math.Max(bid, _minBid);
        if (_betSlider != null)
        {
            _programaticalChanges = true;
            // The inner division drops the part of a step: 135 over a lowest bid of 110, in steps
            // of 10, is 2 steps, and with Steps at 4 the slider stands at 0.4.
            _betSlider.Value = (float)((_bid - _minBid) / _bidStep) / (_betSlider.Steps + 1);
            _programaticalChanges = false;
        }
        _newTotalPrice?.Text = $"{_bid}";
        // An input that the player is typing in is left alone, so that the text does not change
        // under the cursor.
        if (_plusMinusButtons?._input is { IsSelected: false } typed)
            typed.Text = $"{_bid}";
    }

    public void OnSliderChanged()
    {
        if (_programaticalChanges || _betSlider is null)
            return;
        // The reverse of the sum in SetBet: 0.4 with Steps at 4 is 2 steps, so a lowest bid of 110
        // gives 130.
        _bid = _minBid + (int)MathF.Round(_betSlider.Value * (_betSlider.Steps + 1)) * _bidStep;
        _newTotalPrice?.Text = $"{_bid}";
        if (_plusMinusButtons?._input is { IsSelected: false } typed)
            typed.Text = $"{_bid}";
    }

    protected override void FrameTick()
    {
        if (_lot is null || _expirationTime is null)
            return;
        long second = AppGlobalVariables.ServerTick / 1000;
        // This runs each frame, but the text changes only once a second.
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        _expirationTime.Text = Math.Max(0, _lot.expireAt - AppGlobalVariables.ServerTick)
            .ToDayHourMinutesSecondsString(3);
    }

    public void ConfirmBet()
    {
        if (_lot is null)
            return;
        if (_maxBid < _minBid)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_CREDITS");
            return;
        }
        _makeBetWaiting?.ShowWaiting();
        AuctionService.instance.MakeBid(
            _lot,
            _bid,
            () =>
            {
                _makeBetWaiting.OrNull()?.Hide();
                // closePopup does not say which popup it means, so it is called only if this one
                // still exists; otherwise it could close another opened since.
                if (this.Exists())
                    PopUpController.Instance.closePopup();
            }
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
