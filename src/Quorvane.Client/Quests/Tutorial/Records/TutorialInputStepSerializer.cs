namespace Quorvane.Client.Quests;

/// <summary>The input field's keys of the steps that wait for a typed value.</summary>
public static class TutorialInputStepSerializer
{
    /// <summary>Without its own keys, the input field is the step's own control.</summary>
    public static void DeserializeInputParams(
        CommandData data,
        int controlId,
        string controlName,
        out int inputControlId,
        out string inputControlName
    )
    {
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
