namespace Quorvane.Client.Quests;

/// <summary>The record of a drag-and-drop step.</summary>
public static class TutorialDraggingStepSerializer
{
    public static TutorialStep Deserialize(
        string name,
        bool isMilestone,
        bool isOptional,
        bool isFacultative,
        string onCurrentTipKey,
        Advisors onCurrentTipAdvisor,
        float duration,
        CommandData data
    )
    {
        TutorialStepWithFingerSerializer.DeserializeFingerParams(
            data,
            out var dragVector,
            out int controlId,
            out string controlName,
            out var highlightSettings
        );
        return new TutorialDraggingStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            controlId,
            controlName,
            highlightSettings,
            dragVector,
            data.GetInt("SeenAfterDraggingControlId"),
            data.GetString("SeenAfterDraggingControlName", "")!
        );
    }

    public static CommandData Serialize(TutorialDraggingStep step, CommandData data)
    {
        TutorialStepWithFingerSerializer.Serialize(step, data);
        data.SetString("Type", "Dragging");
        data.SetInt("SeenAfterDraggingControlId", step.SeenAfterDraggingControlId);
        data.SetString("SeenAfterDraggingControlName", step.SeenAfterDraggingControlName);
        return data;
    }
}
