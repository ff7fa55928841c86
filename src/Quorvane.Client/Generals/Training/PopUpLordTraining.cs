/*
 * Lets the player choose a number of intervals and sends the training off once he has confirmed
 * the price. Open stores the captain's id before anything else, because Captain is looked up by
 * it. The slider and both buttons end in OnSliderChanged, which works out experience, price and
 * duration again from the slider's position. A successful start opens the progress popup for the
 * same captain.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>The popup in which the player chooses how long a captain trains.</summary>
public class PopUpLordTraining : TrainingPopup
{
    const float InitialIntervals = 6;

    [Wired]
    internal SliderWidget _intervalSlider = null!;

    [Wired]
    internal LabelWidget _targetDuration = null!;

    internal string _trainingConfirmationQuestionKey = "HANGAR_START_TRAINING_QUESTION";

    int Intervals => _intervalSlider.IntValue();

    public static void Show(long lordId) =>
        PopUpController.Instance.showPopUp("Hangar/GeneralTrainingPopup")?.Get<PopUpLordTraining>()?.Open(lordId);

    public void OnPlusPressed() => SetIntervals(Intervals + 1);

    public void OnMinusPressed() => SetIntervals(Intervals - 1);

    public void OnSliderChanged()
    {
        if (Captain is not { } captain)
            return;
        ShowTerms(captain, Intervals);
        _targetDuration.Text = ClassExtensions.ToDayHourMinutesString(Rules.interval * Intervals);
    }

    public void OnTrainPressed()
    {
        if (Captain is not { } captain)
            return;
        // Read once, so that the price asked about and the quantity sent agree, although Confirm
        // closes this popup before the request goes out.
        int intervals = Intervals;
        Confirm(
            _trainingConfirmationQuestionKey,
            intervals * Rules.PricePerInterval,
            () =>
                GeneralTrainingController.Instance.SendHangarTraining(
                    captain,
                    intervals,
                    started =>
                    {
                        if (started)
                            PopUpTrainingLordInProgress.Show(captain.Id);
                    }
                )
        );
    }

    void Open(long lordId)
    {
        _lordId = lordId;
        if (Captain is { } captain)
            ShowCaptain(captain);
        _intervalSlider.Steps = Rules.IntervalsMaxCount;
        // The slider takes a fraction of its steps. InitialIntervals is a float to keep the
        // division from being cut to a whole number: with a maximum of 24, 6 / 24 gives 0.25.
        _intervalSlider.Value = InitialIntervals / Rules.IntervalsMaxCount;
        OnSliderChanged();
    }

    void SetIntervals(int intervals)
    {
        _intervalSlider.SetIntValue(intervals);
        OnSliderChanged();
    }
}
