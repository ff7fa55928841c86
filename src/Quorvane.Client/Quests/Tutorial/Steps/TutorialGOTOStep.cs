/*
 * Works out which step of the played chapter comes next from the state of one control. Reading
 * PointedStep evaluates IsSuccess, picks SuccessStepId or FailStepId, and turns that text into an
 * index. Nothing here moves the chapter: the step only supplies the index. Each read looks at the
 * control afresh, so two reads can differ when the control changes in between.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Quests;

/// <summary>Jumps the chapter to one step when a control can be pressed, and to another when it can't.</summary>
public class TutorialGOTOStep(
    TutorialStepSettings settings,
    int checkedControlId,
    string checkedControlName,
    string successStepId,
    string failStepId
) : TutorialStep(settings)
{
    public int CheckedControlId { get; set; } = checkedControlId;
    public string CheckedControlName { get; set; } = checkedControlName;

    /// <summary>An index in decimal, or a step's name.</summary>
    public string SuccessStepId { get; set; } = successStepId;
    public string FailStepId { get; set; } = failStepId;

    public override string DefaultDebugName =>
        string.Format(
            CultureInfo.InvariantCulture,
            "If {0}{1} goto {2} else {3}",
            CheckedControlId,
            CheckedControlName,
            SuccessStepId,
            FailStepId
        );

    public override bool IsAccessible => true;

    /// <summary>
    /// A control that isn't found counts as a failure, just like one that is found but not
    /// clickable.
    /// </summary>
    public bool IsSuccess =>
        TutorialControlsModel.Instance.GetControl(CheckedControlId, CheckedControlName) is { IsClickable: true };

    /// <summary>The index to jump to; -1 when it names no step of the chapter.</summary>
    public int PointedStep
    {
        get
        {
            string target = IsSuccess ? SuccessStepId : FailStepId;
            // Numbers win over names: "4" gives index 4 even if a step is named "4", and the index
            // is returned without a check against the chapter's length.
            if (int.TryParse(target, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                return index;
            var chapter = TutorialController.PlayedChapter;
            var step = chapter?.GetStep(target);
            // Also reached when no chapter is played, since the lookup then yields null.
            if (step == null)
            {
                string message = "GOTO points on step '" + target + "' which should have existed";
                AppUtils.Assert(false, message);
                DebugLog.Error(message);
                return -1;
            }
            // The step was found through the chapter, so the chapter can't be null here.
            return chapter!.GetStepInd(step);
        }
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        CheckedControlId = editor.Number("Checked control id", CheckedControlId);
        CheckedControlName = editor.Text("Checked control name", CheckedControlName);
        SuccessStepId = editor.Text("Go to step if success", SuccessStepId);
        FailStepId = editor.Text("else go to step", FailStepId);
    }

    public override TutorialStep Clone() =>
        new TutorialGOTOStep(Settings, CheckedControlId, CheckedControlName, SuccessStepId, FailStepId);
}
