/*
 * Maps a popup step to and from its record, with the title and text held as keys.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that opens a tutorial popup.</summary>
public static class TutorialShowPopupStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialShowPopupStep(
            settings,
            Enum.Parse<TutorialPopupType>(data.GetString("PopupType")),
            data.GetString("Title"),
            data.GetString("Text")
        );

    public static CommandData Serialize(TutorialShowPopupStep step, CommandData data)
    {
        data.SetString("Type", "ShowPopup");
        data.SetString("Title", step.TitleKey);
        data.SetString("Text", step.TextKey);
        // Stored by the enum member's name, which Enum.Parse matches with exact case and throws on
        // if unknown, so renaming a member breaks records already written.
        data.SetString("PopupType", step.PopupType.ToString());
        return data;
    }
}
