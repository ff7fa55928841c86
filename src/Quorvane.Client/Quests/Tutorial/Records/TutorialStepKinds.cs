/*
 * Picks the serializer for a tutorial step: by the record's type name when reading, by the step's
 * runtime class when writing. Read is given settings already parsed by its caller and passes them
 * on with the data; Write fills the data it is given and returns it. Neither touches the common
 * keys such as "Name" or "Duration", which remain the caller's part. A new kind needs an entry in
 * the table and an arm in the switch, and the name in the table must equal the "Type" its
 * serializer writes.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The kinds of tutorial step as their records name them, read and written with their serializers.</summary>
internal sealed class TutorialStepKinds : ITutorialStepKinds
{
    /// <summary>
    /// The one signature shared by the kinds' Deserialize methods, which lets the table hold them
    /// as method groups. TutorialStepSerializer keeps a table with the same entries, so a kind
    /// added here alone is unknown there.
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

    /// <summary>
    /// Scans the table and runs the matching reader, so whatever that reader throws on a bad record
    /// reaches the caller.
    /// </summary>
    public TutorialStep? Read(string type, TutorialStepSettings settings, CommandData data)
    {
        foreach (var (kind, read) in _readers)
            if (kind == type)
                return read(settings, data);
        // An unknown type is not logged here; null is the only sign the caller gets.
        return null;
    }

    /// <summary>
    /// Adds the kind's own keys and "Type" to the data, which the caller may already have filled
    /// with the common ones.
    /// </summary>
    public CommandData Write(TutorialStep step, CommandData data)
    {
        // Must run before the switch: it writes the control and highlight keys that the hex
        // serializer doesn't write itself, and sets "Type" to "PressButtonStep", which the derived
        // kind's serializer then replaces with its own name.
        if (step is TutorialPressButtonStep button)
            TutorialPressButtonStepSerializer.Serialize(button, data);
        // A plain button step reaches the default arm, its record being complete by now. A
        // button-derived class without an arm would end there too and be stored as a plain button
        // step; another class would get no "Type" at all.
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
