/*
 * Maps a shooting step to and from its record, combining the finger's drag vector, the button's
 * control and highlight, and the shell type stored by name.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a shot.</summary>
public static class TutorialWaitForShootingStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data)
    {
        // Only the vector is kept from the finger keys. The control comes from the next call,
        // which prefers the button's keys and falls back to the dragged control's.
        TutorialStepWithFingerSerializer.DeserializeFingerParams(data, out var dragVector, out _, out _, out _);
        TutorialPressButtonStepSerializer.DeserializePressButtonParams(
            data,
            out int controlId,
            out string controlName,
            out var highlightSettings
        );
        return new TutorialWaitForShootingStep(
            settings,
            controlId,
            controlName,
            highlightSettings,
            dragVector,
            Entity.NameToEntityType(data.GetString("ShellType"))
        );
    }

    public static CommandData Serialize(TutorialWaitForShootingStep step, CommandData data)
    {
        TutorialStepWithFingerSerializer.Serialize(step, data);
        data.SetString("ShellType", Entity.EntityTypeToName(step.ShellType));
        // Follows the finger serializer, which has set "Type" to "PressButtonStep" through the
        // press-button one.
        data.SetString("Type", "TutorialWaitForShootingStep");
        return data;
    }
}
