/*
 * Builds the two training windows and the training part of the captain's window, storing their
 * nodes in view fields and naming the views' methods as handlers. Choice and Progress are tied to
 * template paths and share Terms for their upper part, while Panel stands alone. Panel stacks its
 * idle and running layouts, neither hidden here, and the buttons of both lead to
 * OnTrainingClicked.
 */
using Quorvane.Client.Generals;

namespace Quorvane.Content;

/// <summary>The windows in which a captain's training is chosen and watched.</summary>
static class TrainingWindows
{
    /// <summary>
    /// Shared by both windows, so a change has to suit the contents of each.
    /// </summary>
    static readonly WindowSize Size = new(560, 420);

    /// <summary>
    /// The slider and the minus and plus buttons are three ways to set one duration, each with its
    /// own handler on the view.
    /// </summary>
    [Template("UI/Mobile/Hangar/GeneralTrainingPopup")]
    static SceneObject Choice() =>
        Window<PopUpLordTraining>(
            "TRAINING_TITLE",
            Size,
            view =>
                Column(
                    Terms(view),
                    Stat("TRAINING_DURATION", view._targetDuration = Value()),
                    Row(
                            IconButton(Glyph.Minus, nameof(view.OnMinusPressed)),
                            view._intervalSlider = Slider(nameof(view.OnSliderChanged)).FillWidth(),
                            IconButton(Glyph.Plus, nameof(view.OnPlusPressed))
                        )
                        .Gap(Theme.Margin),
                    Filler(),
                    Buttons(Button("TRAINING_START", nameof(view.OnTrainPressed), Emphasis.Primary))
                )
        );

    /// <summary>
    /// The level bar is created and stored while the arguments are evaluated, before Terms runs and
    /// places it.
    /// </summary>
    [Template("UI/Mobile/Hangar/GeneralTrainingInProgressPopup")]
    static SceneObject Progress() =>
        Window<PopUpTrainingLordInProgress>(
            "TRAINING_TITLE",
            Size,
            view =>
                Column(
                    Terms(view, view._lordLevelProgress = ProgressBar()),
                    Stat("TRAINING_TIME_LEFT", view._remainingTime = Value()),
                    view._progressbar = ProgressBar(Theme.Action),
                    Filler(),
                    Buttons(Button("TRAINING_STOP", nameof(view.OnCancelPressed)))
                )
        );

    /// <summary>The training part of a captain's window: a way to training, or how far the running one has come.</summary>
    public static Node<CaptainTrainingView> Panel() =>
        View<CaptainTrainingView>(panel =>
            Stack(
                panel._noTrainingParent = Row(
                        Muted("TRAINING_NONE").Lines(2).FillWidth(),
                        Button("TRAINING_START", nameof(panel.OnTrainingClicked))
                    )
                    .Gap(Theme.Margin),
                panel._trainingInProcessParent = Column(
                    Row(
                            Stat("TRAINING_TIME_LEFT", panel._trainigTimeLeftLabel = Value()).FillWidth(),
                            Button("TRAINING_WATCH", nameof(panel.OnTrainingClicked))
                        )
                        .Gap(Theme.Margin),
                    panel._trainingProgress = ProgressBar(Theme.Action)
                )
            )
        );

    /// <summary>
    /// Takes the base type TrainingPopup so that both windows can pass their view, and fills the
    /// four fields they share. Choice passes no levelProgress, so the inner column gets a null
    /// child after the level. Note that _targetHP holds the value labelled as experience.
    /// </summary>
    static Node Terms(TrainingPopup view, Node? levelProgress = null) =>
        Column(
            CardRow(
                view._captainView = CaptainCards.Card(),
                Column(Stat("TRAINING_CAPTAIN_LEVEL", view._lordLevel = Value()), levelProgress).FillWidth()
            ),
            Stat("TRAINING_EXPERIENCE", view._targetHP = Value()),
            Stat("TRAINING_PRICE", view._price = Value())
        );
}
