/*
 * Maps a browser step to and from its record by copying four values: an address, whether it opens
 * with controls, and two web function entries.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that marks a video page shown.</summary>
public static class TutorialOpenBrowserStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialOpenBrowserStep(
            settings,
            data.GetString("OpenUrlOnIphone"),
            data.GetBool("OpenUrlOnIphoneWithControls"),
            data.GetString("CallFunctionOnWeb"),
            data.GetString("CallFunctionOnWebWithParametr")
        );

    public static CommandData Serialize(TutorialOpenBrowserStep step, CommandData data)
    {
        data.SetString("OpenUrlOnIphone", step.OpenUrlOnIphone);
        data.SetBool("OpenUrlOnIphoneWithControls", step.OpenUrlOnIphoneWithControls);
        data.SetString("CallFunctionOnWeb", step.CallFunctionOnWeb);
        // The key's spelling is part of the stored format and is the same in Deserialize; changing
        // it on either side alone would lose the value on the way back.
        data.SetString("CallFunctionOnWebWithParametr", step.CallFunctionOnWebWithParametr);
        data.SetString("Type", "TutorialOpenBrowserStep");
        return data;
    }
}
