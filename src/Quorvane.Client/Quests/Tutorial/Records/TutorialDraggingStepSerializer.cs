/*
 * Maps a drag step to and from its record, leaving the drag vector, control and highlight keys to
 * TutorialStepWithFingerSerializer and handling only the SeenAfterDragging pair itself. Of that
 * pair, a missing name is read as empty.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a drag-and-drop step.</summary>
public static class TutorialDraggingStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data)
    {
        TutorialStepWithFingerSerializer.DeserializeFingerParams(
            data,
            out var dragVector,
            out int controlId,
            out string controlName,
            out var highlightSettings
        );
        return new TutorialDraggingStep(
            settings,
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
        // Set after the shared call, which ends in the press-button serializer and leaves
        // "PressButtonStep" here; in the other order the record would read back as a plain button
        // step.
        data.SetString("Type", "Dragging");
        data.SetInt("SeenAfterDraggingControlId", step.SeenAfterDraggingControlId);
        data.SetString("SeenAfterDraggingControlName", step.SeenAfterDraggingControlName);
        return data;
    }
}
