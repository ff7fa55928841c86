/*
 * Maps a hex step to and from its record, reading control and highlight as a button step does.
 * Serialize writes neither; they come from the caller's earlier press-button pass.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a tap on a radar's hex; "IsExplored" stands for both inspection requirements.</summary>
public static class TutorialPressOnHexStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data)
    {
        TutorialPressButtonStepSerializer.DeserializePressButtonParams(
            data,
            out int controlId,
            out string controlName,
            out var highlightSettings
        );
        // Three states: true requires an explored hex, false an unexplored one, and an absent key
        // gives null, which equals neither, so both requirements are off.
        bool? explored = data.ContainsKey("IsExplored") ? data.GetBool("IsExplored") : null;
        return new TutorialPressOnHexStep(
            settings,
            controlId,
            controlName,
            highlightSettings,
            data.ContainsKey("RequiredEntity")
                ? Enum.Parse<OortEntityType>(data.GetString("RequiredEntity"))
                : OortEntityType.UNKNOWN,
            explored == true,
            explored == false
        );
    }

    public static CommandData Serialize(TutorialPressOnHexStep step, CommandData data)
    {
        data.SetString("Type", "PressOnHexStep");
        if (step.RequiredEntity != OortEntityType.UNKNOWN)
            data.SetString("RequiredEntity", step.RequiredEntity.ToString());
        // Without a requirement the key must stay absent, since a stored false would demand an
        // unexplored hex. If both flags are set, true is written.
        if (step.ExploredRequired || step.NotExploredRequired)
            data.SetBool("IsExplored", step.ExploredRequired);
        return data;
    }
}
