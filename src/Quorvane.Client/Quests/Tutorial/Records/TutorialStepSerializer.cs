/*
 * Turns a whole step record into a step and back, covering both the keys common to all kinds and
 * the choice of the kind's serializer. Deserialize reads the common keys first, packs them into
 * TutorialStepSettings and hands these with the same data to the reader found under "Type".
 * Serialize goes the same way round: common keys, then the button keys if the step has them, then
 * the kind's own keys. Optional values are left out when they are unset, and Deserialize fills in
 * their defaults. The only state is the fixed reader table.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Builds tutorial steps from their records by the record's "Type", and writes them back.</summary>
public static class TutorialStepSerializer
{
    /// <summary>
    /// The signature that the kinds' Deserialize methods share, so that the table can hold them
    /// directly. TutorialStepKinds has a table and a switch with the same entries; a new kind
    /// belongs in both places.
    /// </summary>
    delegate TutorialStep Reader(TutorialStepSettings settings, CommandData data);

    /// <summary>Tested in this order, the first match winning, with the exact case.</summary>
    static readonly (string Type, Reader Read)[] _readers =
    [
        ("PressButtonStep", TutorialPressButtonStepSerializer.Deserialize),
        ("WaitForSecondsStep", TutorialWaitForSecondsStepSerializer.Deserialize),
        ("Dragging", TutorialDraggingStepSerializer.Deserialize),
        ("GoToScene", TutorialGoToSpecificSceneStepSerializer.Deserialize),
        ("InputNumber", TutorialInputNumberStepSerializer.Deserialize),
        ("InputText", TutorialInputTextStepSerializer.Deserialize),
        ("PressOnBuilding", TutorialPressOnBuildingStepSerializer.Deserialize),
        ("WaitForLearningScience", TutorialWaitForLearningScienceStepSerializer.Deserialize),
        ("ShowPopup", TutorialShowPopupStepSerializer.Deserialize),
        ("TutorialUnblockButtonStep", TutorialUnblockButtonStepSerializer.Deserialize),
        ("TutorialWaitForSentCommandStep", TutorialWaitForSentCommandStepSerializer.Deserialize),
        ("TutorialGOTOStep", TutorialGOTOStepSerializer.Deserialize),
        ("SendCommandStep", TutorialSendCommandStepSerializer.Deserialize),
        ("StartQuestFightStep", TutorialStartQuestFightStepSerializer.Deserialize),
        ("TutorialShowObjectStep", TutorialShowObjectStepSerializer.Deserialize),
        ("TutorialWaitForShootingStep", TutorialWaitForShootingStepSerializer.Deserialize),
        ("TutorialOpenBrowserStep", TutorialOpenBrowserStepSerializer.Deserialize),
        ("TutorialCompleteQuestStep", TutorialCompleteQuestStepSerializer.Deserialize),
        ("PressOnHexStep", TutorialPressOnHexStepSerializer.Deserialize),
    ];

    /// <summary>None for a kind that can't be read; the caller leaves it out. A missing key throws.</summary>
    public static TutorialStep? Deserialize(CommandData data)
    {
        // The common keys are read before the type is looked up, so a record that lacks one of the
        // required ones throws even if its kind is unknown. Only "IsFacultative" among these flags
        // may be absent, and then counts as false.
        string type = data.GetString("Type");
        string name = data.GetString("Name");
        bool isMilestone = data.GetBool("IsMilestone");
        bool isOptional = data.GetBool("IsOptional");
        bool isFacultative = data.GetBool("IsFacultative", false);
        // Without an "OnCurrentTip" the step gets an empty tip key and the main advisor; Serialize
        // treats the empty key as no tip.
        string tipKey = "";
        var advisor = Advisors.MAIN;
        if (data.GetCommandDataOrNull("OnCurrentTip") is { } tip)
            TutorialTipSerializer.Deserialize(tip, out tipKey, out advisor);
        // Read only so that a malformed one fails as it always has.
        if (data.GetCommandDataOrNull("OnCompletedTip") is { } completedTip)
            TutorialTipSerializer.Deserialize(completedTip, out _, out _);
        // A record without a duration gives -1, which Serialize in turn leaves out.
        float duration = data.GetFloat("Duration", -1);
        // The settings are built only once the kind is found, and the reader takes its own keys
        // from the same data, since common and specific keys lie side by side in one record.
        foreach (var (kind, read) in _readers)
            if (kind == type)
                return read(new(name, isMilestone, isOptional, isFacultative, tipKey, advisor, duration), data);
        // Reached only when no table entry matched; "dragging", for one, ends here because the
        // entry is "Dragging".
        DebugLog.Error("TutorialStepSerializer cant deserialize data with type " + type);
        return null;
    }

    /// <summary>
    /// Builds a new record on each call and returns it through the kind's serializer, which adds to
    /// the same data.
    /// </summary>
    public static CommandData Serialize(TutorialStep step)
    {
        var data = new CommandData();
        data.SetString("Name", step.Name);
        data.SetBool("IsMilestone", step.IsMilestone);
        data.SetBool("IsOptional", step.IsOptional);
        data.SetBool("IsFacultative", step.IsFacultative);
        // Zero and negative durations are not stored, so a step with 0 is read back with -1 in its
        // settings.
        if (step.Duration > 0)
            data.SetFloat("Duration", step.Duration);
        // The advisor is stored only along with a tip; without one, it is read back as the main
        // advisor.
        if (step.OnCurrentTipKey != "")
            data.SetCommandData(
                "OnCurrentTip",
                TutorialTipSerializer.Serialize(step.OnCurrentTipKey, step.OnCurrentTipAdvisor)
            );
        // Has to come before the switch, because it sets "Type" to "PressButtonStep" and the
        // derived kinds' serializers must have the last word on it. The hex serializer also relies
        // on this call for its control and highlight keys.
        if (step is TutorialPressButtonStep button)
            TutorialPressButtonStepSerializer.Serialize(button, data);
        // The default arm serves the plain button step, already complete after the call above. A
        // class without an arm also lands there and keeps whatever "Type" it has:
        // "PressButtonStep" if button-derived, otherwise none, which Deserialize can't read.
        return step switch
        {
            TutorialWaitForSecondsStep => TutorialWaitForSecondsStepSerializer.Serialize(data),
            TutorialDraggingStep dragging => TutorialDraggingStepSerializer.Serialize(dragging, data),
            TutorialGoToSpecificSceneStep scene => TutorialGoToSpecificSceneStepSerializer.Serialize(scene, data),
            TutorialInputNumberStep number => TutorialInputNumberStepSerializer.Serialize(number, data),
            TutorialInputTextStep text => TutorialInputTextStepSerializer.Serialize(text, data),
            TutorialPressOnBuildingStep building => TutorialPressOnBuildingStepSerializer.Serialize(building, data),
            TutorialWaitForLearningScienceStep science => TutorialWaitForLearningScienceStepSerializer.Serialize(
                science,
                data
            ),
            TutorialShowPopupStep popup => TutorialShowPopupStepSerializer.Serialize(popup, data),
            TutorialUnblockButtonStep unblock => TutorialUnblockButtonStepSerializer.Serialize(unblock, data),
            TutorialWaitForSentCommandStep command => TutorialWaitForSentCommandStepSerializer.Serialize(command, data),
            TutorialGOTOStep jump => TutorialGOTOStepSerializer.Serialize(jump, data),
            TutorialSendCommandStep send => TutorialSendCommandStepSerializer.Serialize(send, data),
            TutorialStartQuestFightStep fight => TutorialStartQuestFightStepSerializer.Serialize(fight, data),
            TutorialShowObjectStep show => TutorialShowObjectStepSerializer.Serialize(show, data),
            TutorialWaitForShootingStep shooting => TutorialWaitForShootingStepSerializer.Serialize(shooting, data),
            TutorialOpenBrowserStep browser => TutorialOpenBrowserStepSerializer.Serialize(browser, data),
            TutorialCompleteQuestStep complete => TutorialCompleteQuestStepSerializer.Serialize(complete, data),
            TutorialPressOnHexStep hex => TutorialPressOnHexStepSerializer.Serialize(hex, data),
            _ => data,
        };
    }
}
