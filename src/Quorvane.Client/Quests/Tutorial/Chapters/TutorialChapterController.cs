/*
 * Walks a list of tutorial steps with a cursor. Init starts the steps and sets the cursor on the
 * first, then Update drives the chapter frame by frame. Steps report through OnStepCompleted,
 * which sets a flag; the next UpdateSelectedSteps moves the cursor past the furthest completed
 * step of the window, or away from a step that has been out of reach too long. Cursor changes go
 * through MoveCursor, which rebuilds the window, queues the server report and ends the tutorial
 * past the last step. Step hooks may end the chapter, so the code tests for that after calling
 * them.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>
/// Plays one chapter: a cursor on the current step, a window of the steps that may be done now, the completions,
/// the way back from a step that stays out of reach, the pointer that the tutorial view shows, and the progress
/// that a quest's chapter reports to the server.
/// </summary>
public class TutorialChapterController
{
    /// <summary>
    /// Counted in ClientTick, of which 1000 make a second, so five seconds.
    /// </summary>
    const long _ticksBeforeBackToMilestone = 5000;
    const float UpdateSendStepsToServerDuration = 1;

    /// <summary>
    /// The caller's list itself, not a copy; null means that no chapter plays.
    /// </summary>
    List<TutorialStep>? _steps;
    /// <summary>
    /// Item i is step _currStep + i, which holds because UpdateCurrSteps runs after a cursor move.
    /// </summary>
    readonly List<TutorialStep> _currentSteps = [];
    /// <summary>
    /// Parallel to _steps: one flag for each step, by index.
    /// </summary>
    readonly List<bool> _stepsCompleted = [];
    /// <summary>
    /// Starts at -1 so that Init's move to 0 counts as a change. It equals the step count after
    /// running off the end, and ending the chapter doesn't reset it.
    /// </summary>
    int _currStep = -1;
    /// <summary>
    /// The tick at which the current step was last seen accessible or newly reached.
    /// </summary>
    long _notAccessibleTimer;
    /// <summary>
    /// The cursor as the previous UpdateSelectedSteps left it; a difference means that it has moved
    /// since.
    /// </summary>
    int _lastCurrStep = -1;
    /// <summary>
    /// -1 while nothing waits to be sent.
    /// </summary>
    int _stepToSendToServer = -1;
    float _remainingTime = UpdateSendStepsToServerDuration;

    public bool IsPlaying => _steps != null;

    /// <summary>The steps that may be completed now: the current one and those after it up to the first that isn't optional.</summary>
    public IReadOnlyList<TutorialStep> CurrentSteps => _currentSteps;

    public IReadOnlyList<TutorialStep> Steps => _steps ?? [];

    public int CurrStep
    {
        get => _currStep;
        set => MoveCursor(value);
    }

    public void Init(List<TutorialStep> steps)
    {
        _steps = steps;
        _currentSteps.Clear();
        _stepsCompleted.Clear();
        foreach (var step in steps)
        {
            step.OnTutorialStart();
            _stepsCompleted.Add(false);
        }
        // Needs the flags of all steps in place, since the move runs the first step's hook, which
        // may complete it or move on at once.
        CurrStep = 0;
        UpdateCurrSteps();
        // An empty chapter has completed in setting the cursor.
        if (IsPlaying)
            UpdateSelectedSteps();
    }

    public void Update()
    {
        // Stands before the test for a chapter, so a report still waiting when the chapter ends
        // can go out too.
        UpdateSendingStepsToServer();
        if (_steps == null)
            return;
        // A step may end the chapter from its own update, which drops the list.
        for (int i = 0; _steps != null && i < _steps.Count; i++)
            _steps[i].Update();
        if (_steps == null)
        {
            UpdateArrow();
            return;
        }
        UpdateSelectedSteps();
        UpdateArrow();
        if (QuorvaneInput.GetKeyUp(Key.T))
            DebugLog.Info(string.Format(CultureInfo.InvariantCulture, "step = {0}", _currStep));
    }

    public bool IsCompleted(TutorialStep step)
    {
        // A step outside the window gives -1 and counts as not completed, even if the cursor has
        // already passed it.
        int window = _currentSteps.IndexOf(step);
        return IsPlaying && window >= 0 && _stepsCompleted[_currStep + window];
    }

    public void OnStepCompleted(TutorialStep step)
    {
        if (!IsPlaying)
            return;
        int window = _currentSteps.IndexOf(step);
        if (window >= 0)
        {
            // Set before the hook, which may end the chapter and empty the list. The cursor itself
            // stays until the next UpdateSelectedSteps.
            _stepsCompleted[_currStep + window] = true;
            step.OnCompleted();
        }
        UpdateCurrSteps();
    }

    public TutorialStep? GetStep(string name) => _steps?.Find(step => step.Name == name);

    public int GetStepInd(TutorialStep step) => _steps?.IndexOf(step) ?? -1;

    public int LastCompletedMilestone()
    {
        if (_steps == null)
            return -1;
        // Starts at the current step, so a milestone that is current is its own answer. The cursor
        // may stand at the step count, hence the clamp.
        for (int i = Math.Min(_currStep, _steps.Count - 1); i >= 0; i--)
            if (_steps[i].IsMilestone)
                return i;
        return -1;
    }

    public void EndTutorialChapter()
    {
        if (_steps != null)
            foreach (var step in _steps)
                step.OnTutorialEnd();
        // Dropped after the end hooks have run; UpdateArrow below then finds no chapter and hides
        // the pointer.
        _steps = null;
        _currentSteps.Clear();
        _stepsCompleted.Clear();
        AdvisorNotificationController.Instance.RemoveTutorialTips();
        UpdateArrow();
    }

    public void UpdateSelectedSteps()
    {
        // Completion comes first, so a finished step isn't treated as out of reach. The move may
        // end the chapter, hence the test after it.
        MoveCursorForwardIfPossible();
        if (IsPlaying)
            MoveCursorFromNotAccessibleStep();
        _lastCurrStep = _currStep;
    }

    /// <summary>Only the latest value goes out, at most once a second; chapters without a quest priority report nothing.</summary>
    public void SendTutorialStepToServer(int minorStep)
    {
        int priority = QuestsVisualizationConfig.Instance.GetPriority(TutorialController.CurrTutorialQuest);
        // Quest priority and step share one number: priority 3 and step 12 give 30012. A newer
        // value overwrites one not yet sent.
        if (priority != int.MaxValue)
            _stepToSendToServer = minorStep + priority * 10000;
    }

    void MoveCursor(int value)
    {
        if (value == _currStep || _steps == null)
            return;
        // Going back from 5 to 2 clears flags 2, 3 and 4; left set, they would carry the cursor
        // forward again on the next pass.
        if (value < _currStep)
            for (int i = Math.Max(value, 0); i < Math.Min(_currStep, _steps.Count); i++)
                _stepsCompleted[i] = false;
        if (AppGlobalVariables.LogTutorial)
            DebugLog.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "step changed from {0}:{3} to {1}:{4}, quest={2}",
                    _currStep,
                    value,
                    TutorialController.CurrTutorialQuest,
                    StepName(_currStep),
                    StepName(value)
                )
            );
        _currStep = value;
        if (value >= _steps.Count || value < 0)
        {
            // A cursor before the first step can't be played either, so the chapter ends as if it had gone through.
            if (AppGlobalVariables.LogTutorial)
                DebugLog.Info("Tutorial chapter completed");
            TutorialController.EndTutorial(true);
            return;
        }
        // The window must match the new cursor before the hook runs, or OnStepCompleted wouldn't
        // find a step that completes inside it.
        UpdateCurrSteps();
        SendTutorialStepToServer(value);
        var current = _steps[value];
        current.OnBecameCurrentStep();
        // Followed if the hook left the cursor on the jump. The setter enters MoveCursor again, so
        // a jump that lands on another jump is followed in the same call.
        if (current is TutorialGOTOStep jump && IsPlaying && _steps[_currStep] == jump)
            CurrStep = jump.PointedStep;
    }

    void UpdateCurrSteps()
    {
        _currentSteps.Clear();
        if (_steps == null || _currStep < 0)
            return;
        // With the cursor at 3, steps 3 and 4 optional and 5 not, the window is 3, 4, 5.
        for (int i = _currStep; i < _steps.Count; i++)
        {
            _currentSteps.Add(_steps[i]);
            if (!_steps[i].IsOptional)
                break;
        }
    }

    void MoveCursorForwardIfPossible()
    {
        // Searched from the far end, so a later completion skips the optional steps before it:
        // cursor 3 with step 5 done goes to 6.
        for (int window = _currentSteps.Count - 1; window >= 0; window--)
        {
            if (_stepsCompleted[_currStep + window])
            {
                CurrStep = _currStep + window + 1;
                // The move has rebuilt the window, so the old indexes no longer fit.
                return;
            }
        }
    }

    void MoveCursorFromNotAccessibleStep()
    {
        long now = AppGlobalVariables.ClientTick;
        var current = _steps![_currStep];
        if (current.IsAccessible || _lastCurrStep != _currStep)
        {
            _notAccessibleTimer = now;
            return;
        }
        if (now - _notAccessibleTimer <= _ticksBeforeBackToMilestone)
            return;
        // A facultative step is skipped; any other leads back to the nearest milestone at or
        // before it, or to step 0 if there is none. If that is the current step, the setter does
        // nothing.
        CurrStep = current.IsFacultative ? _currStep + 1 : Math.Max(LastCompletedMilestone(), 0);
    }

    void UpdateSendingStepsToServer()
    {
        if (_stepToSendToServer == -1)
            return;
        // The time runs down while a value waits, so after a pause the next report goes out about
        // a second later, with the value that is latest by then.
        _remainingTime -= Clock.Delta;
        if (_remainingTime > 0)
            return;
        _remainingTime = UpdateSendStepsToServerDuration;
        var request = new CommandData(ServerCommand.TutorialSetStep);
        request.SetInt("tutorialStep", _stepToSendToServer);
        NetworkCommandsProcessor.SendToServer(request);
        _stepToSendToServer = -1;
    }

    void UpdateArrow()
    {
        if (TutorialView.Instance is not { } view)
            return;
        if (_steps == null || _currStep < 0 || _currStep >= _steps.Count)
        {
            view.HideArrowAndFinger();
            return;
        }
        var current = _steps[_currStep];
        // Read once, so that arrow and finger follow the same answer.
        bool accessible = current.IsAccessible;
        if (!ShowArrow(view, current, accessible))
            view.HideArrow();
        ShowFinger(view, current, accessible);
    }

    /// <summary>
    /// Returns whether the step keeps an arrow; on false the caller hides it. This runs every
    /// frame, so an arrow already on its target is left alone.
    /// </summary>
    static bool ShowArrow(TutorialView view, TutorialStep current, bool accessible)
    {
        if (!accessible)
            return false;
        switch (current)
        {
            case TutorialPressButtonStep button:
                if (!view.ArrowPointsAt(button.TutorialControlId, button.TutorialButtonName))
                    view.ShowArrow(button.TutorialControlId, button.TutorialButtonName, button.HighlightSettings);
                return true;
            // A scene step without a target button fails this guard and is tried against the cases
            // below.
            case TutorialGoToSpecificSceneStep scene when scene.GetTargetButton() is { } target:
                if (!view.ArrowPointsAt(target.Id, target.Name))
                    view.ShowArrow(
                        target.Id,
                        target.Name,
                        new HighlightSettings { ArrowDirection = ArrowDirection.Left }
                    );
                return true;
            case TutorialPressOnTransform pointing:
                if (pointing.GetTargetTransform() is not { } transform)
                    return false;
                // The finger uses ShownTransform too, so an equal transform alone doesn't prove
                // that the arrow is up.
                if (transform != view.ShownTransform || !view.ArrowShown)
                    view.ShowArrow(transform, pointing.GetBuildingId());
                return true;
            default:
                return false;
        }
    }

    static void ShowFinger(TutorialView view, TutorialStep current, bool accessible)
    {
        // The dragged control must also be registered in the controls model; if it isn't, the
        // finger is hidden.
        if (
            accessible
            && current is TutorialStepWithFinger { FingerCanBeShown: true } finger
            && TutorialControlsModel.Instance.GetControl(finger.DraggedControlId, finger.DraggedControlName)
                is { } source
        )
        {
            if (view.ShownTransform != source.Transform || !view.FingerShown)
                view.ShowFinger(
                    source.Transform,
                    finger.DragVector,
                    finger.HighlightSettings?.HighlightShift ?? Vector2.Zero
                );
            return;
        }
        view.HideFinger();
    }

    /// <summary>
    /// Out of range gives an empty name, since MoveCursor also logs targets such as -1 or the step
    /// count.
    /// </summary>
    string StepName(int index) => _steps != null && index >= 0 && index < _steps.Count ? _steps[index].Name : "";
}
