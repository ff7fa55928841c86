/*
 * Completes when TutorialControlsModel reports a press of the wanted control. OnTutorialStart and
 * OnTutorialEnd add and remove the handler, and OnButtonControlPressed compares the pressed id and
 * name with the step's own. It also serves as a base: the input steps silence the press handler,
 * and the hex step keeps the index of a found hex in TutorialButtonName.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Asks the player to press one control, at which the arrow points.</summary>
public class TutorialPressButtonStep(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings
) : TutorialStep(settings)
{
    public int TutorialControlId { get; set; } = tutorialControlId;

    /// <summary>Empty for any control of the id.</summary>
    public string TutorialButtonName { get; set; } = tutorialButtonName;

    public HighlightSettings HighlightSettings { get; set; } = highlightSettings;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Pressing {0} button", TutorialControlId);

    public override bool IsAccessible => IsClickable(TutorialControlId, TutorialButtonName);

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        // The model keeps a reference to this step until OnTutorialEnd removes the handler. A
        // second start without an end would make each press call the handler twice.
        TutorialControlsModel.Instance.OnButtonPressedEvent += OnButtonControlPressed;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        TutorialControlsModel.Instance.OnButtonPressedEvent -= OnButtonControlPressed;
    }

    /// <summary>
    /// With id 12 and an empty TutorialButtonName, presses of 12 named "a" or null both match; with
    /// TutorialButtonName "a" only the first does. Whether the step is current isn't checked here.
    /// </summary>
    public virtual void OnButtonControlPressed(int id, string? name)
    {
        if (id == TutorialControlId && (TutorialButtonName == "" || TutorialButtonName == name))
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        TutorialControlId = editor.Number("Button id", TutorialControlId);
        TutorialButtonName = editor.Text("Button name", TutorialButtonName);
        HighlightSettings.OnEditingGUI(editor);
    }

    public override TutorialStep Clone() =>
        new TutorialPressButtonStep(Settings, TutorialControlId, TutorialButtonName, HighlightSettings);

    /// <summary>
    /// False when the control isn't found, so callers need no null check.
    /// </summary>
    protected static bool IsClickable(int id, string? name) =>
        TutorialControlsModel.Instance.GetControl(id, name) is { IsClickable: true };
}
