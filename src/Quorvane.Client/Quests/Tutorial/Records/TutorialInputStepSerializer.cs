using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The input field's keys of the steps that wait for a typed value.</summary>
public static class TutorialInputStepSerializer
{
    /// <summary>The press-button keys, then the input field's; without its own keys, the field is the step's control.</summary>
    public static void DeserializeInputStepParams(
        CommandData data,
        out int controlId,
        out string controlName,
        out HighlightSettings highlightSettings,
        out int inputControlId,
        out string inputControlName
    )
    {
        TutorialPressButtonStepSerializer.DeserializePressButtonParams(
            data,
            out controlId,
            out controlName,
            out highlightSettings
        );
        if (data.ContainsKey("InputControlId"))
            (inputControlId, inputControlName) = (
                data.GetInt("InputControlId"),
                data.GetString("InputControlName", "")!
            );
        else
            (inputControlId, inputControlName) = (controlId, controlName);
    }

    public static CommandData Serialize(TutorialInputStep step, CommandData data)
    {
        data.SetString("InputControlName", step.InputButtonName);
        data.SetInt("InputControlId", step.InputControlId);
        return data;
    }
}
