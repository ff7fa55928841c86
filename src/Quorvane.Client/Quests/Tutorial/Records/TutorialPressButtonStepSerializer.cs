/*
 * Reads and writes the control and highlight of a button step, and lends both halves to the kinds
 * built on it: DeserializePressButtonParams to their readers, Serialize to their writers.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a press-button step, whose control and highlight keys every button-derived kind shares.</summary>
public static class TutorialPressButtonStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data)
    {
        DeserializePressButtonParams(data, out int controlId, out string controlName, out var highlightSettings);
        return new TutorialPressButtonStep(settings, controlId, controlName, highlightSettings);
    }

    /// <summary>The control is read under the finger's keys when the button's are absent.</summary>
    public static void DeserializePressButtonParams(
        CommandData data,
        out int controlId,
        out string controlName,
        out HighlightSettings highlightSettings
    )
    {
        // Id and name fall back separately: a record with TutorialControlId 7 and only
        // DraggedControlName "slot" gives 7 and "slot".
        controlId = data.ContainsKey("TutorialControlId")
            ? data.GetInt("TutorialControlId")
            : data.GetInt("DraggedControlId");
        controlName = data.GetString("TutorialControlName", null) ?? data.GetString("DraggedControlName", null) ?? "";
        highlightSettings = HighlightSettingsSerializer.Deserialize(data);
    }

    public static CommandData Serialize(TutorialPressButtonStep step, CommandData data)
    {
        // Only provisional for derived kinds, whose own serializers set "Type" again afterwards.
        data.SetString("Type", "PressButtonStep");
        data.SetInt("TutorialControlId", step.TutorialControlId);
        // An empty name is left out, and the reader turns a name missing under both keys into an
        // empty one.
        if (step.TutorialButtonName != "")
            data.SetString("TutorialControlName", step.TutorialButtonName);
        return HighlightSettingsSerializer.Serialize(step.HighlightSettings, data);
    }
}
