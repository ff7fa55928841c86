/*
 * Draws a science into whatever widgets a template has and sends the player's research orders to
 * ScienceService. Show is the entry: it stores the science, works out the level to present, fills
 * the texts and state marks, and for a view with detail goes on to ShowDetail and UpdateFooter.
 * Show also registers the view as an observer, so a later change comes back through UpdateData,
 * which calls Show again with the stored arguments. Between those redraws FrameTick moves the
 * running progress. The button handlers go through Request, except the debug order, and need a
 * prior Show to have a science or queue index to act on.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Generals;

/// <summary>
/// One science: a tile of the tree, an entry of the queue, the science under research, or the detail of the information
/// popup. Every widget is optional; a view uses those that its template has.
/// </summary>
public class ScienceItemView : Behaviour, IObserver
{
    public const string PopupName = "Science/ScienceInfoPopup";
    const float ShakeSeconds = 1;
    const float ArrowsGrowSeconds = 0.4f;
    /// <summary>
    /// The arrows begin at five times their template scale and shrink to it within
    /// ArrowsGrowSeconds.
    /// </summary>
    const float ArrowsStartScale = 5;
    /// <summary>
    /// The largest offset added to the tile's scale on x and y; z stays still. CompleteAnimation
    /// fades it to nothing over ShakeSeconds.
    /// </summary>
    static readonly Vector3 ShakeStrength = new(0.3f, 0.3f, 0);
    /// <summary>
    /// The burst's final size as a multiple of its first; CompleteAnimation grows it from 1 to 1.5
    /// times.
    /// </summary>
    const float BurstGrowth = 1.5f;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionPanel;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal LabelWidget? _levelCurrAndMax;

    [Wired(Optional = true)]
    internal SceneObject? _currLevelExistsParent;

    [Wired(Optional = true)]
    internal SceneObject? _nextLevelExistsParent;

    [Wired(Optional = true)]
    internal LabelWidget? _currLevel;

    [Wired(Optional = true)]
    internal LabelWidget? _nextLevel;

    [Wired(Optional = true)]
    internal LabelWidget? _currLevelDescription;

    [Wired(Optional = true)]
    internal LabelWidget? _nextLevelDescription;

    [Wired(Optional = true)]
    internal SceneObject? _pauseParent;

    [Wired(Optional = true)]
    internal SceneObject? _availableParent;

    [Wired(Optional = true)]
    internal SceneObject? _blockedParent;

    [Wired(Optional = true)]
    internal SceneObject? _inProgressParent;

    [Wired(Optional = true)]
    internal SceneObject? _completedParent;

    [Wired(Optional = true)]
    internal SceneObject? _activationWaiting;

    [Wired(Optional = true)]
    internal LabelWidget? _activationPrice;

    [Wired(Optional = true)]
    internal SceneObject? _isInQueueParent;

    [Wired(Optional = true)]
    internal SceneObject? _notStartedParent;

    [Wired(Optional = true)]
    internal SceneObject? _startedParent;

    [Wired(Optional = true)]
    internal SceneObject? _learnButtonsParent;

    [Wired(Optional = true)]
    internal ButtonWidget? _learnButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _inQueueButton;

    [Wired(Optional = true)]
    internal SceneObject? _inQueueButtonObject;

    [Wired(Optional = true)]
    internal SceneObject? _inQueueButtonsParent;

    [Wired(Optional = true)]
    internal ButtonWidget? _moveLeftButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _moveRightButton;

    [Wired(Optional = true)]
    internal SceneObject? _debugLearnButton;

    [Wired(Optional = true)]
    internal SceneObject? _startedEnqueueNextLevelParent;

    [Wired(Optional = true)]
    internal LabelWidget? _totalResearchPoints;

    [Wired(Optional = true)]
    internal RequirementView? _requiredScience;

    [Wired(Optional = true)]
    internal RequirementView? _requiredScience2;

    [Wired(Optional = true)]
    internal ResourceRequirementView? _deuterium;

    [Wired(Optional = true)]
    internal LabelWidget? _researchSpeed;

    [Wired(Optional = true)]
    internal SceneObject? _finishTimeParent;

    [Wired(Optional = true)]
    internal LabelWidget? _finishTime;

    [Wired(Optional = true)]
    internal SliderWidget? _progressSlider;

    [Wired(Optional = true)]
    internal LabelWidget? _progressPercent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _learnWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _enqueueWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _activateWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _moveRightWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _moveLeftWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _moveRemoveFromQueueWaiting;

    [Wired(Optional = true)]
    internal ScienceItemDragging? _dragging;

    [Wired(Optional = true)]
    internal SceneObject? _completeArrows;

    /// <summary>The burst shown with the arrows when a level is finished.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _completeParticleTemplate;

    /// <summary>A tile without the detail part.</summary>
    internal bool _shortView = true;

    /// <summary>A tile of the tree, placed where the configuration says.</summary>
    internal bool _positionFromConfig = true;

    /// <summary>The slot of the science under research.</summary>
    internal bool _isCurrStudiedSlot;

    ScienceInfo? _shownScience;
    /// <summary>
    /// Set by Show from ShownLevelOf and read by ShowTexts, ShowDetail and UpdateFooter, so it has
    /// to be computed before any of them runs. It can be higher than the science's own level for a
    /// queue entry or the research slot.
    /// </summary>
    int _shownLevel;
    /// <summary>
    /// Zero-based place in the research queue; -1 means that the view does not stand for a queue
    /// entry.
    /// </summary>
    int _indInQueue = -1;
    /// <summary>
    /// Name and level at the last Show. UpdateData passes the same ScienceInfo object again, so
    /// comparing the object with itself would reveal no rise in level; the number has to be kept
    /// apart.
    /// </summary>
    string? _prevScienceName;
    int _prevCurrScienceLevel;
    /// <summary>
    /// True while Show's registration with ScienceService stands. It keeps the repeated Show calls,
    /// including those made from UpdateData, from registering again.
    /// </summary>
    bool _observing;

    public ScienceInfo? ShownScience => _shownScience;
    public int IndInQueue => _indInQueue;

    static ScienceStorageInfo? Storage => ScienceService.instance.Storage;

    public static void ShowPopup(ScienceInfo science) => ShowPopup(science, -1);

    public static void ShowPopup(ScienceInfo science, int indInQueue)
    {
        // The view is looked up among the popup's children; without a popup or a view in it there
        // is nothing to fill, and the call ends quietly.
        var view = PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<ScienceItemView>();
        if (view == null)
            return;
        view._isCurrStudiedSlot = false;
        // The popup is not treated as the research slot, even for the science under research. With
        // level 3 finished and 4 under way, the slot shows 4, while a popup opened with index -1
        // shows 3 as current and 4 as next.
        view.Show(science, indInQueue, isCurrStudiedSlot: false);
    }

    public void Show(ScienceInfo science) => Show(science, -1, _isCurrStudiedSlot);

    public void Show(ScienceInfo science, int indInQueue, bool isCurrStudiedSlot)
    {
        // Has to run before the previous name and level are overwritten below. The effect starts
        // when the same science comes back with a higher level, say 2 after 1; a first Show, or a
        // view reused for another science, has no matching name and turns the arrows off.
        InitCompleteEffect(_prevScienceName == science.name && science.level > _prevCurrScienceLevel);
        (_shownScience, _indInQueue, _isCurrStudiedSlot) = (science, indInQueue, isCurrStudiedSlot);
        (_prevScienceName, _prevCurrScienceLevel) = (science.name, science.level);
        _shownLevel = ShownLevelOf(science, indInQueue, isCurrStudiedSlot);

        // Without an open science window there is no layout to convert the configured place into,
        // so the tile stays where it is.
        if (_positionFromConfig && ScienceViewPopup.Instance is { } window)
            Transform.LocalPosition = window.GetScienceScreenPos(
                SciencesVisualizationConfig.Instance.GetPos(science.name)
            );
        ShowTexts(science);
        ShowState(science);

        // A view registers on its first Show, and again on the first Show after DisableHook has
        // cleared the flag.
        if (!_observing)
        {
            ScienceService.AddObserver(this);
            _observing = true;
        }
        TutorialControl.SetTutorialControlName(science.name, Transform);
        // Dragging and detail come last, because ShowDetail and UpdateFooter read the science,
        // queue index and level stored above.
        _dragging?.UpdateView(science);
        if (!_shortView)
            ShowDetail(science);
    }

    /// <summary>The level that the view presents: the one under research, or the one that a queue entry will research.</summary>
    public static int ShownLevelOf(ScienceInfo science, int indInQueue, bool isCurrStudiedSlot)
    {
        int level = science.level;
        // The slot presents the level being worked on, one above the finished one.
        if (isCurrStudiedSlot)
            return level + 1;
        // A view outside the queue, or one drawn before the storage has come, presents the
        // finished level.
        if (indInQueue == -1 || Storage == null)
            return level;
        // The level under research will be finished before the queue's entries begin, so it counts
        // as one more.
        if (Storage.studiedScience?.name == science.name)
            level++;
        // The entry itself and the earlier entries of the same science each add a level. With
        // level 2 finished, level 3 under research and a queue of A, B, A, the A at index 2 gives
        // 2 + 1 + 2 = 5, and the A at index 0 gives 4.
        return level + Storage.studiedQueue.Take(indInQueue + 1).Count(entry => entry.name == science.name);
    }

    /// <summary>
    /// Sets the buttons, needs and figures of the detail part from the level that the last Show
    /// stored; before a first Show it does nothing. ShowDetail calls it at the end of a detailed
    /// redraw.
    /// </summary>
    public void UpdateFooter()
    {
        if (_shownScience is not { } science)
            return;
        var state = science.State;
        int n = _shownLevel;
        int queued = Storage?.studiedQueue.Count ?? 0;
        int queueSize = ScienceConfig.Instance.maxCountQueue;
        // The "or" joins the four states within one pattern, so the level limit and the queue
        // check apply to all of them. A science at its highest level or already queued gets no
        // learn buttons.
        bool notStarted =
            state
                is ScienceState.Default
                    or ScienceState.Start
                    or ScienceState.StartWithoutQueue
                    or ScienceState.Blocked
            && n < science.maxLevel
            && !science.IsInQueue;
        _notStartedParent?.SetActive(notStarted);
        _learnButtonsParent?.SetActive(notStarted);

        // Queueing needs a research under way: with none running the learn button starts the
        // science directly. A full queue or a blocked science also rules it out.
        bool canQueue =
            state != ScienceState.Blocked && queued < queueSize && ScienceService.instance.hasActiveResearch;
        _inQueueButton?.IsEnabled = canQueue;
        _inQueueButtonObject?.SetActive(canQueue);
        _learnButton?.IsEnabled = state != ScienceState.Blocked;
        _startedParent?.SetActive(
            state is ScienceState.PROGRESSING or ScienceState.SUSPENDED or ScienceState.COMPLETED
        );
        // One level is set aside for the research under way. With a highest level of 5 and 3
        // finished, 4 is being researched and 5 can still be queued, as 3 < 4; with 4 finished the
        // last level is already running and 4 < 4 fails.
        _startedEnqueueNextLevelParent?.SetActive(
            state
                is ScienceState.PROGRESSING
                    or ScienceState.SUSPENDED
                    or ScienceState.COMPLETED
                    or ScienceState.InQueue
                && n < science.maxLevel - 1
                && queued < queueSize
        );
        _inQueueButtonsParent?.SetActive(_indInQueue != -1);
        // The ends of the queue limit the moves. In a queue of three, index 0 can go right, index
        // 1 both ways and index 2 left; outside the queue, -1 disables both.
        _moveLeftButton?.IsEnabled = _indInQueue > 0;
        _moveRightButton?.IsEnabled = _indInQueue != -1 && _indInQueue < queued - 1;

        // A finished level that waits for its deuterium is described by itself, the level Activate pays for: its price,
        // its needs and its research points, which its full bar shows as done.
        var level = WaitingLevel(science, state) ?? science.GetLevelConfig(n);
        _totalResearchPoints?.Text = level.skillPoints.ToString(CultureInfo.InvariantCulture);
        ShowRequirement(_requiredScience, level, 0);
        ShowRequirement(_requiredScience2, level, 1);
        _deuterium?.UpdateResourceRequirement(EntityType.Deuterium, level.deuterium, BaseView2.ShownBaseId);
        _researchSpeed?.Text = ScienceService.instance.ResearchPoinsGeneration.ToString(CultureInfo.InvariantCulture);
        // Forced, because a paused, waiting or idle science has to be drawn once too, and the
        // per-frame call skips those states.
        UpdateProgress(true);
        _debugLearnButton?.SetActive(AppGlobalVariables.ClientRole > ClientRoleType.CONFIGURATOR);
    }

    /// <summary>
    /// FrameTick passes false, which limits the work to a running research; UpdateFooter passes
    /// true to draw any state. The science's state is read anew on each call, so progress moves
    /// without another Show.
    /// </summary>
    public void UpdateProgress(bool force)
    {
        if (_shownScience is not { } science)
            return;
        var state = science.State;
        if (!force && state != ScienceState.PROGRESSING)
            return;
        bool running = state == ScienceState.PROGRESSING;
        // Without research points coming in there is no finish time to give, so its block is
        // hidden and the label keeps its old text unseen.
        _finishTimeParent?.SetActive(running && ScienceService.instance.SciencePointsPerSecond > 0);
        if (running && ScienceService.instance.SciencePointsPerSecond > 0)
            _finishTime?.Text = ((long)science.leftTime).ToDayHourMinutesSecondsString(3);
        if (WaitingLevel(science, state) is { } waiting)
        {
            // Both numbers are the level's full research points: a level of 500 reads "500/500
            // (100%)". Returning here keeps the science's own progress from overwriting the full
            // bar.
            _progressPercent?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{0} (100%)", waiting.skillPoints);
            _progressSlider?.Value = 1;
            return;
        }
        _progressPercent?.Text = science.ShownDetailedProgress;
        _progressSlider?.Value = science.LearningProgress;
    }

    /// <summary>The finished level that waits for its deuterium, when the science shows one.</summary>
    static ScienceLevelConfigInfo? WaitingLevel(ScienceInfo science, ScienceState state) =>
        state == ScienceState.IsDisabled ? science.showedCurrentLevelConfig : null;

    /// <summary>
    /// Show calls this on every redraw, and a call with false hides the arrows at once without
    /// stopping an animation that is already running.
    /// </summary>
    public void InitCompleteEffect(bool enabled)
    {
        if (_completeArrows == null)
            return;
        _completeArrows.SetActive(enabled);
        if (enabled)
            MainLoopInstance.Run(CompleteAnimation(SceneObject, _completeArrows, _completeParticleTemplate));
    }

    /// <summary>Runs on the main loop, so that it ends even when the tile is hidden or gone meanwhile.</summary>
    public static IEnumerator CompleteAnimation(SceneObject parent, SceneObject arrows, SceneObject? particleTemplate)
    {
        // The resting scale is taken before the shake, so that the tile can be put back to exactly
        // this value at the end.
        var scale = parent.Transform.LocalScale;
        arrows.SetActive(true);
        var arrowsScale = arrows.Transform.LocalScale;
        arrows.Transform.LocalScale = arrowsScale * ArrowsStartScale;
        ScaleTween.Begin(arrows, ArrowsGrowSeconds, arrowsScale);
        var particles = particleTemplate == null ? null : AddBurst(parent, particleTemplate);
        var burst = particles?.Get<Widget>();
        var burstSize = particles?.Transform.LocalScale ?? Vector3.One;
        float burstAlpha = burst?.Alpha ?? 0;
        float started = Clock.Time;
        // Ends after ShakeSeconds or as soon as the tile is gone, whichever comes first, since its
        // transform is written on every pass.
        while (Clock.Time - started < ShakeSeconds && parent.Exists())
        {
            // The window and the tile both redraw on the same notice, and the second redraw turns the effect
            // off; the arrows stay until the effect has run its course.
            arrows.SetActive(true);
            // Falls from 1 to 0 over the run and drives the shake, the growth and the fading
            // together.
            float left = 1 - (Clock.Time - started) / ShakeSeconds;
            parent.Transform.LocalScale = scale + ShakeStrength * left * MathF.Sin((Clock.Time - started) * 40);
            if (particles.Exists())
            {
                // Grows as the remainder shrinks: 1.5 - 0.5 * 1 = 1 at the start, 1.25 halfway and
                // 1.5 at the end.
                particles!.Transform.LocalScale = burstSize * new Vector3(BurstGrowth - (BurstGrowth - 1) * left);
                burst?.Alpha = burstAlpha * left;
            }
            yield return null;
        }
        // The last sine step rarely lands on zero, so the resting scale is written back, and the
        // arrows, kept on by the loop, are hidden here.
        if (parent.Exists())
        {
            parent.Transform.LocalScale = scale;
            arrows.SetActive(false);
        }
        particles.OrNull()?.DestroyNow();
        yield return null;
    }

    // A copy is made unscaled, and a widget's scale is its size: the burst takes the template's size and place again.
    static SceneObject AddBurst(SceneObject parent, SceneObject template)
    {
        var burst = WidgetTools.AddChild(parent, template);
        (burst.Transform.LocalScale, burst.Transform.LocalPosition) = (
            template.Transform.LocalScale,
            template.Transform.LocalPosition
        );
        burst.SetActive(true);
        return burst;
    }

    /// <summary>
    /// A tile opens the popup and hands on its queue index, so the popup's move and remove buttons
    /// act on the same entry. In the popup itself a click does nothing.
    /// </summary>
    public void OnClick()
    {
        if (_shownScience != null && _shortView)
            ShowPopup(_shownScience, _indInQueue);
    }

    public void OnLearnPressed()
    {
        // Starting another science stops the running one, so the player is asked first; with none
        // running the order goes out at once, through the same method that takes the dialog's
        // answer.
        if (ScienceService.instance.hasActiveResearch)
            ConfirmationPopup.Show(
                OnLearnConfirmed,
                QuorvaneLocalization.getValue("ARE_YOU_SURE_TO_STOP_CURRENT_SCIENCE")
            );
        else
            OnLearnConfirmed(true);
    }

    public void OnLearnConfirmed(bool confirmed)
    {
        if (confirmed && _shownScience != null)
            Request(_learnWaiting, done => ScienceService.SendLearnScience(_shownScience.name, done));
    }

    public void OnEnqueuePressed()
    {
        if (_shownScience != null)
            Request(_enqueueWaiting, done => ScienceService.SendAddToQueue(_shownScience.name, done));
    }

    public void OnActivatePressed()
    {
        // The science is held in a local, so the order sent after the answer is for the one named
        // in the question, even if the view shows another by then.
        if (_shownScience is not { } science)
            return;
        string question = string.Format(
            CultureInfo.InvariantCulture,
            QuorvaneLocalization.getValue("ARE_YOU_SURE_TO_ACCELERATE_SCIENCE"),
            science.GetLocalizedTitleWithLevel(),
            science.showedCurrentLevelConfig?.deuterium ?? 0
        );
        ScienceConfirmAcceleratePopUp.Show(
            new ScienceConfirmAcceleratePopUpData(question, science),
            confirmed =>
            {
                if (confirmed)
                    Request(_activateWaiting, done => ScienceService.SendActivateScience(science.name, done));
            }
        );
    }

    /// <summary>
    /// Left leads towards index 0, the front of the queue, hence "forward" in the order sent; right
    /// is the reverse.
    /// </summary>
    public void OnMoveLeftPressed() =>
        Request(_moveLeftWaiting, done => ScienceService.SendMoveForwardInQueue(_indInQueue, done));

    public void OnMoveRightPressed() =>
        Request(_moveRightWaiting, done => ScienceService.SendMoveBackwardInQueue(_indInQueue, done));

    public void OnRemoveFromQueuePressed() =>
        Request(_moveRemoveFromQueueWaiting, done => ScienceService.SendRemoveFromQueue(_indInQueue, done));

    public void OnDebugLearnPressed()
    {
        if (_shownScience != null)
            ScienceService.SendDebugLearn(
                _shownScience.name,
                succeeded =>
                {
                    if (succeeded)
                        PopUpController.Instance.closePopup();
                }
            );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void IObserver.UpdateData(IObservable observable)
    {
        // Notices can still arrive when there is nothing to draw or the view is gone; otherwise
        // the stored arguments repeat the last Show, including its queue index.
        if (_shownScience != null && this.Exists())
            Show(_shownScience, _indInQueue, _isCurrStudiedSlot);
    }

    protected override void FrameTick() => UpdateProgress(false);

    protected override void EnableHook()
    {
        if (_observing && _shownScience != null)
            ScienceService.AddObserver(this);
    }

    protected override void DisableHook()
    {
        if (!_observing)
            return;
        ScienceService.RemoveObserver(this);
        // Clearing the flag lets the next Show register again.
        _observing = false;
    }

    static void ShowRequirement(RequirementView? row, ScienceLevelConfigInfo level, int index)
    {
        if (row == null)
            return;
        // A level may have fewer needs than the view has rows; a row without one is cleared, so
        // that nothing stays from the science shown before.
        if (level.requirements.ElementAtOrDefault(index) is not { } required)
        {
            row.Clear();
            return;
        }
        bool studied = ScienceService.IsScienceStudied(required.name, required.level);
        // Researched to that level but not activated, it still holds the science back, and the red alone won't say why.
        bool awaitsActivation =
            !studied
            && ScienceService.GetScience(required.name) is { isActivated: false } own
            && own.level == required.level;
        string note = awaitsActivation ? QuorvaneLocalization.getValue("SCIENCE_REQUIREMENT_NOT_ACTIVATED") : "";
        row.UpdateRequirement($"{required.getLocalizedTitle} {required.level}{note}", studied, requirementExists: true);
    }

    /// <summary>Shows the request's indicator until its answer, and closes the popup once it succeeded.</summary>
    void Request(WaitingArrowWithBlackout? waiting, Action<Action<bool>> send)
    {
        waiting?.ShowWaiting();
        // Noted before sending, as the answer comes through a callback.
        bool inPopup = !_shortView;
        send(succeeded =>
        {
            // The view may have been destroyed while the request ran, so the indicator is checked
            // before it is hidden. The popup is closed only if this view still exists; otherwise
            // closePopup could hit a window opened since.
            waiting.OrNull()?.Hide();
            if (succeeded && inPopup && this.Exists())
                PopUpController.Instance.closePopup();
        });
    }

    void ShowTexts(ScienceInfo science)
    {
        _name?.Text = science.getLocalizedTitle;
        if (_description != null)
        {
            _description.Text = science.getLocalizedDescription;
            // A new text starts at its top instead of at the scroll position left by the last one.
            _descriptionPanel?.ResetPosition();
        }
        _ico?.SpriteName = science.getLocalizedPictureName;
        _levelCurrAndMax?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _shownLevel, science.maxLevel);
    }

    void ShowState(ScienceInfo science)
    {
        var state = science.State;
        _inProgressParent?.SetActive(state == ScienceState.PROGRESSING);
        _pauseParent?.SetActive(state == ScienceState.SUSPENDED);
        _blockedParent?.SetActive(state == ScienceState.Blocked);
        // Completion is read from the science rather than from its state, and the available mark
        // below excludes it, so the two marks don't show together.
        _completedParent?.SetActive(science.IsCompleted);
        _activationWaiting?.SetActive(state == ScienceState.IsDisabled);
        _activationPrice?.Text = (science.showedCurrentLevelConfig?.deuterium ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        _availableParent?.SetActive(
            state is ScienceState.Default or ScienceState.Start or ScienceState.StartWithoutQueue
                && !science.IsCompleted
        );
        _isInQueueParent?.SetActive(science.IsInQueue);
    }

    void ShowDetail(ScienceInfo science)
    {
        // Level configurations are counted from zero: index n - 1 describes level n and index n
        // the one after it. At level 0 there is no current description, and at the highest level a
        // fixed text replaces the next one, which keeps both indexes in range.
        int n = _shownLevel;
        _currLevel?.Text = n.ToString(CultureInfo.InvariantCulture);
        _nextLevel?.Text = (n + 1).ToString(CultureInfo.InvariantCulture);
        _currLevelExistsParent?.SetActive(n > 0);
        _nextLevelExistsParent?.SetActive(n < science.maxLevel);
        _currLevelDescription?.Text = n < 1 ? "" : science.GetLevelConfig(n - 1).levelDescription;
        _nextLevelDescription?.Text =
            n < science.maxLevel
                ? science.GetLevelConfig(n).levelDescription
                : QuorvaneLocalization.getValue("SCIENCE_MAX_LEVEL_REACHED");
        UpdateFooter();
    }
}
