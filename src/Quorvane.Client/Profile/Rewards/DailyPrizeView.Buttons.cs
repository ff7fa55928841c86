/*
 * Turns the presses in the daily prize window into confirmations and requests, and applies their
 * results. Rerolls and day openings go out through the controller once the player has confirmed
 * the price; the success handlers then subtract that price from the local player and pass the new
 * prizes to SetOpenedDay. A multiplier press ends in a callback instead, which starts the routine
 * that shows the win or the loss.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

// What the buttons ask of the server, and what their answers show.
public partial class DailyPrizeView
{
    public void OnRollPressed() => Rotate();

    void Rotate()
    {
        PlaySound(SoundModel.SoundTypes.DailyRotateRun);
        float speed = RotationSpeed;
        // Each reel makes one whole turn more than the one before it, so at equal speed they tend
        // to stop one after another: the first after one turn, the third after three.
        for (int i = 0; i < _prizesToWinAfterRotate.Count; i++)
            _slotMachienes[i]?.Rotate(speed, i + 1);
        // UpdateSlotMachienes clears this flag, and sets the buttons for the end of the roll, once
        // no reel is turning.
        _isRotating = true;
        SetRollingButtonsState();
    }

    public void OnRollAgainPressed() => RequestReroll();

    void RequestReroll() =>
        ShowDeiteriumSpendingConfirmationWindow(
            PriceOf(DailyRewardConfig.Instance.RotationPrice, _openedDay),
            QuorvaneLocalization.getValue(_rerollConfirmaionKey),
            confirmed =>
            {
                if (!confirmed)
                    return;
                // The buttons change before the request leaves; OnRerollFail puts the start
                // buttons back when the reroll is refused.
                SetRollingButtonsState();
                Controller?.SendDailyBonusRerollRequest();
            }
        );

    void OnRerollSuccess(List<Prize> prizes)
    {
        PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            PriceOf(DailyRewardConfig.Instance.RotationPrice, _openedDay)
        );
        // The new prizes have to be in place before Rotate, which spins the reels for the prizes
        // held at that moment.
        SetOpenedDay(prizes, _openedDay, false);
        Rotate();
    }

    void OnRerollFail()
    {
        DebugLog.Info("Rerolling slot machiene failed");
        SetStartRouletteButtonsState();
    }

    public void OnActivateNextSlotPressed()
    {
        // With the last day open the press does nothing. The lower bound covers a day not yet set:
        // -1 + 1 = 0 is raised to day 1.
        if (_openedDay <= MaxOpenedDay - 1)
            RequestActivateDay(Math.Clamp(_openedDay + 1, 1, MaxOpenedDay));
    }

    void RequestActivateDay(int day) =>
        ShowDeiteriumSpendingConfirmationWindow(
            PriceOf(DailyRewardConfig.Instance.DayOpenPrice, day),
            QuorvaneLocalization.getValue(_activateConfirmationKey),
            confirmed =>
            {
                if (confirmed)
                    Controller?.SendDailyBonusActivateNextDayRequest();
            }
        );

    /// <summary>Charges the price of the day that was opened, the one that the confirmation showed.</summary>
    void OnActivateDaySuccess(List<Prize> prizes)
    {
        // The controller stores the day of the answer before it raises OnNextDayActivated, so
        // CurrentDay is already the new day here.
        int opened = Controller?.CurrentDay ?? _openedDay + 1;
        PlayerModel.CurrPlayer?.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            PriceOf(DailyRewardConfig.Instance.DayOpenPrice, opened)
        );
        Controller?.InitialRollPerformed = false;
        SetOpenedDay(prizes, _openedDay, false);
    }

    void OnActivateDayFail() => DebugLog.Info("Activating day in daily prizes failed");

    /// <summary>
    /// Days count from 1 and the list from 0, so day 3 reads index 2. A day outside the list costs
    /// 0 instead of throwing.
    /// </summary>
    static int PriceOf(IReadOnlyList<int> prices, int day) => prices.ElementAtOrDefault(day - 1);

    static void ShowDeiteriumSpendingConfirmationWindow(int amount, string message, Action<bool> onConfirmationResponse)
    {
        var price = new EntityContainer();
        price.Deuterium = amount;
        SpendingConfirmationPopup.Show(onConfirmationResponse, message, price);
    }

    public void OnCollectPressed()
    {
        _collectWaiting.ShowWaiting();
        Controller?.SendDailyBonusCollectRequest(_collectWaiting.Hide);
    }

    void OnCollectSuccess()
    {
        PlaySound(SoundModel.SoundTypes.DailyCollect);
        Hide();
    }

    public void OnClosePressed()
    {
        // Dismiss builds its key from the day and prizes that the controller holds now, which
        // keeps a login made by the game itself from reopening the same bonus.
        Controller?.Dismiss();
        PopUpController.Instance.showAlertWithMessageKey("NOT_COLLECTED_DAILY_PRIZE_ALERT");
        Hide();
    }

    public void Hide() => PopUpController.Instance.closePopup();

    public void OnMultiplier0Pressed() => OnMultiplierPressed(0);

    public void OnMultiplier1Pressed() => OnMultiplierPressed(1);

    void OnMultiplierPressed(int ind)
    {
        // Counts the wins of the multiplier in play, whichever button was pressed. A loss sets it
        // back to 0, which frees the choice again.
        int won = Controller?.MultiplierCount ?? 0;
        if (won >= Visualization.GetMaxDailyBonusMultiplyings(ind))
        {
            PopUpController.Instance.showAlertWithMessageKey("DAILY_BONUS_MAX_MULTIPLY_REACHED");
            return;
        }
        PlaySound(SoundModel.SoundTypes.DailyMultiplyButtonPressing);
        if (!Sceme1Or2)
        {
            OnMultiplyConfirmed(true, ind);
            return;
        }
        SpendingConfirmationPopup.Show(
            confirmed => OnMultiplyConfirmed(confirmed, ind),
            QuorvaneLocalization.getValue(
                won < 1 ? "MULTIPLY_CONFIRMATION_QUESTION" : "MULTIPLY_CONFIRMATION_QUESTION_2"
            ),
            DailyRewardConfig.Instance.GetMultiplierPrice(ind)
        );
    }

    void OnMultiplyConfirmed(bool confirmed, int ind)
    {
        if (!confirmed)
            return;
        // Must be undone by a call with false on every way out: OnMultiplyResponse does it for a
        // failed request, ShowningMultipliedPrizes after the result has been shown.
        InitMultiplyButtons(true);
        Controller?.MultiplyPrize(ind, OnMultiplyResponse);
    }

    void OnMultiplyResponse(bool multiplied, bool success)
    {
        // A lost gamble arrives as multiplied false with success true and still gets its show;
        // success false means that the play was refused or failed, so there is no result to show.
        if (!success)
        {
            InitMultiplyButtons(false);
            return;
        }
        StartRoutine(
            PlayingMultiplierAdvertisingAnimation(
                multiplied,
                Sceme1Or2 ? Visualization.DailyBonusMultipliersSceme1AnimationDuration : 0
            )
        );
    }
}
