using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The drag keys of the steps that show a hand.</summary>
public static class TutorialStepWithFingerSerializer
{
    /// <summary>Drag vectors are stored for a screen of this height, so that a chapter looks the same on any screen.</summary>
    public static void DeserializeFingerParams(
        CommandData data,
        out Vector2 dragVector,
        out int controlId,
        out string controlName,
        out HighlightSettings highlightSettings
    )
    {
        dragVector = new Vector2(
            TutorialDebugPanel.FromScreenHeightIndependant(data.GetInt("DragVectorX")),
            TutorialDebugPanel.FromScreenHeightIndependant(data.GetInt("DragVectorY"))
        );
        controlId = data.GetInt("DraggedControlId");
        controlName = data.GetString("DraggedControlName", "")!;
        highlightSettings = HighlightSettingsSerializer.Deserialize(data);
    }

    public static CommandData Serialize(TutorialStepWithFinger step, CommandData data)
    {
        data.SetInt("DragVectorX", (int)TutorialDebugPanel.ToScreenHeightIndependant(step.DragVector.X));
        data.SetInt("DragVectorY", (int)TutorialDebugPanel.ToScreenHeightIndependant(step.DragVector.Y));
        data.SetInt("DraggedControlId", step.DraggedControlId);
        if (step.DraggedControlName != "")
            data.SetString("DraggedControlName", step.DraggedControlName);
        return TutorialPressButtonStepSerializer.Serialize(step, data);
    }
}
