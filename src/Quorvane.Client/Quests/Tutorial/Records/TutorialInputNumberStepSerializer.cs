/*
 * Maps a typed-number step to and from its record, reading the control, highlight and input field
 * through TutorialInputStepSerializer and handling only the minimum itself.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a typed number.</summary>
public static class TutorialInputNumberStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data)
    {
        TutorialInputStepSerializer.DeserializeInputStepParams(
            data,
            out int controlId,
            out string controlName,
            out var highlightSettings,
            out int inputControlId,
            out string inputControlName
        );
        return new TutorialInputNumberStep(
            settings,
            controlId,
            controlName,
            highlightSettings,
            inputControlId,
            inputControlName,
            data.GetInt("MinInput")
        );
    }

    public static CommandData Serialize(TutorialInputNumberStep step, CommandData data)
    {
        // Adds the input field's keys only. Control and highlight keys come from the press-button
        // pass that the dispatching serializers make beforehand for button-derived steps, whose
        // "Type" the next line replaces.
        TutorialInputStepSerializer.Serialize(step, data);
        data.SetString("Type", "InputNumber");
        data.SetInt("MinInput", step.minInput);
        return data;
    }
}
