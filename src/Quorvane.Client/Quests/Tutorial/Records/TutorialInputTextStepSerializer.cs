/*
 * Maps a typed-text step to and from its record, reading the control, highlight and input field
 * through TutorialInputStepSerializer, whose Serialize writes back the field's keys alone.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a typed text.</summary>
public static class TutorialInputTextStepSerializer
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
        return new TutorialInputTextStep(
            settings,
            controlId,
            controlName,
            highlightSettings,
            inputControlId,
            inputControlName,
            data.GetInt("MinKeys")
        );
    }

    public static CommandData Serialize(TutorialInputTextStep step, CommandData data)
    {
        TutorialInputStepSerializer.Serialize(step, data);
        data.SetString("Type", "InputText");
        // The step calls this minInput, as the number step does, but the record's key is "MinKeys"
        // and not "MinInput"; Deserialize reads the same key, so the two change together.
        data.SetInt("MinKeys", step.minInput);
        return data;
    }
}
