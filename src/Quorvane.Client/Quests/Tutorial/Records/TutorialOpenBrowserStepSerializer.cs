namespace Quorvane.Client.Quests;

/// <summary>The record of a step that marks a video page shown.</summary>
public static class TutorialOpenBrowserStepSerializer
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
    ) =>
        new TutorialOpenBrowserStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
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
        data.SetString("CallFunctionOnWebWithParametr", step.CallFunctionOnWebWithParametr);
        data.SetString("Type", "TutorialOpenBrowserStep");
        return data;
    }
}
