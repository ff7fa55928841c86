/*
 * Follows one captain's running training, with its time left and progress, and offers to cancel it
 * for a payback. Watch alone changes _training, and moves the observer registration along with it,
 * so the popup observes the status it shows. FrameTick compares that status with the captain's
 * present one and calls Watch when they differ. Watch and the status's own notifications both lead
 * to Refresh, which fills the popup, or closes it when the training is gone or finished.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>The popup that shows a running training and lets the player cancel it.</summary>
public class PopUpTrainingLordInProgress : TrainingPopup, IObserver
{
    [Wired]
    internal SliderWidget _lordLevelProgress = null!;

    [Wired]
    internal LabelWidget _remainingTime = null!;

    [Wired]
    internal SliderWidget _progressbar = null!;

    internal string cancelTrainingQuestionKey = "HANGAR_CANCEL_TRAINING_QUESTION";
    TrainingStatusInfo? _training;

    public static void Show(long lordId) =>
        PopUpController
            .Instance.showPopUp("Hangar/GeneralTrainingInProgressPopup")
            ?.Get<PopUpTrainingLordInProgress>()
            ?.Open(lordId);

    public void OnCancelPressed()
    {
        // A captain whose training has just ended fails the pattern, so the press does nothing.
        // The payback in the question is the one valid at this moment.
        if (Captain is not { Training: { } training } captain)
            return;
        Confirm(
            cancelTrainingQuestionKey,
            training.CancelPayback,
            () =>
                GeneralTrainingController.Instance.SendHangarCancelTraining(
                    captain,
                    // The window has closed already; a second close would take the one beneath it too.
                    cancelled =>
                    {
                        if (cancelled)
                            PopUpController.Instance.CloseIfStacked(SceneObject);
                    }
                )
        );
    }

    void IObserver.UpdateData(IObservable observable) => Refresh();

    protected override void FrameTick()
    {
        base.FrameTick();

        // A sync gives the captain a new status, or none once the server has ended the training.
        if (Captain?.Training != _training)
            Watch(Captain?.Training);
        // Watch may just have set the status to null and closed the popup, so this has to be
        // checked after it and before the labels are filled.
        if (_training == null)
            return;
        _remainingTime.Text = _training.LocalizedTimeLeft;
        _progressbar.Value = _training.TrainingProgress;
    }

    protected override void DisableHook()
    {
        // Without this, the status would go on notifying a popup that is no longer active.
        _training?.RemoveObserver(this);
        base.DisableHook();
    }

    void Open(long lordId)
    {
        _lordId = lordId;
        // If the captain has no training, Watch passes null on to Refresh, which closes the popup
        // again at once.
        Watch(Captain?.Training);
    }

    void Watch(TrainingStatusInfo? training)
    {
        _training?.RemoveObserver(this);
        _training = training;
        _training?.AddObserver(this);
        Refresh();
    }

    void Refresh()
    {
        // A null status fails this pattern just as a finished one does, so both close the popup.
        if (Captain is not { } captain || _training is not { IsFinished: false })
        {
            OnClosePressed();
            return;
        }
        ShowCaptain(captain);
        ShowTerms(captain, _training.IntervalsCount);
        _lordLevelProgress.Value = captain.LevelupProgress;
    }
}
