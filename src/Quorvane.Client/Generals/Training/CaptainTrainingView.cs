/*
 * Switches the panel between a captain in training and one who is not, and opens the matching
 * window on a click. Init sets the captain, and his notices redraw the panel while it is active.
 * The frame tick only moves the progress and the time left.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>The training panel of the captain window.</summary>
public class CaptainTrainingView : Behaviour, IObserver
{
    [Wired]
    internal SceneObject _noTrainingParent = null!;

    [Wired]
    internal SceneObject _trainingInProcessParent = null!;

    [Wired]
    internal LabelWidget _trainigTimeLeftLabel = null!;

    [Wired]
    internal SliderWidget _trainingProgress = null!;

    public static CaptainTrainingView? Instance
    {
        get => InSession<CaptainTrainingView?>.Value;
        private set => InSession<CaptainTrainingView?>.Value = value;
    }

    public LordInfo? Captain { get; private set; }

    public static void OnTrainingClicked(LordInfo cap)
    {
        // A running training opens its progress window; otherwise the one that starts a training
        // opens.
        if (cap.Training != null)
            PopUpTrainingLordInProgress.Show(cap.Id);
        else
            PopUpLordTraining.Show(cap.Id);
    }

    public void Init(LordInfo captain)
    {
        Instance = this;
        // Dropping the old captain first keeps his notices from redrawing a panel that shows
        // another.
        Captain?.RemoveObserver(this);
        Captain = captain;
        // An inactive panel is left for EnableHook to subscribe.
        if (SceneObject.IsActiveInScene)
            captain.AddObserver(this);
        UpdateView();
    }

    public void UpdateView()
    {
        bool trains = Captain?.Training != null;
        _noTrainingParent.SetActive(!trains);
        _trainingInProcessParent.SetActive(trains);
    }

    public void OnTrainingClicked()
    {
        if (Captain != null)
            OnTrainingClicked(Captain);
    }

    void IObserver.UpdateData(IObservable observable) => UpdateView();

    protected override void EnableHook()
    {
        Captain?.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook() => Captain?.RemoveObserver(this);

    protected override void FrameTick()
    {
        // With no training the bar and label keep their last values, in the part that UpdateView
        // hides.
        if (Captain?.Training is not { } training)
            return;
        _trainingProgress.Value = training.TrainingProgress;
        _trainigTimeLeftLabel.Text = training.LocalizedTimeLeft;
    }
}
