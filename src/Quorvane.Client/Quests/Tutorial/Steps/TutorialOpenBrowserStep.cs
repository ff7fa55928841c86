/*
 * Writes log lines in place of showing a video and calls Complete as soon as the step becomes
 * current. StepShowed is static, so the instances share it: the first one to run sets it, and
 * those after it skip the url log line but still complete.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Marks a video page as shown; this client opens no page, and the step goes on at once.</summary>
public class TutorialOpenBrowserStep(
    TutorialStepSettings settings,
    string openUrlOnIphone,
    bool openUrlOnIphoneWithControls,
    string callFunctionOnWeb,
    string callFunctionOnWebWithParametr
) : TutorialStep(settings)
{
    /// <summary>Shared by every such step until the next logout.</summary>
    static readonly SessionLocal<bool> StepShowedHeld = new();
    public static bool StepShowed
    {
        get => StepShowedHeld.Value;
        set => StepShowedHeld.Value = value;
    }

    public string OpenUrlOnIphone { get; set; } = openUrlOnIphone;
    public bool OpenUrlOnIphoneWithControls { get; set; } = openUrlOnIphoneWithControls;
    public string CallFunctionOnWeb { get; set; } = callFunctionOnWeb;
    public string CallFunctionOnWebWithParametr { get; set; } = callFunctionOnWebWithParametr;

    public override string DefaultDebugName => "Open browser page ";

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        DebugLog.Info("SHOW VIDEO");
        // The flag is set before the quality level is looked at, so the first step uses it up even
        // when the level is below 1 and no url is logged. A second step then logs just "SHOW
        // VIDEO".
        if (!StepShowed)
        {
            StepShowed = true;
            if (AppGlobalVariables.OverridenQualityLevel >= 1)
                DebugLog.Info("show url " + OpenUrlOnIphone + "  called but not implemented");
        }
        // Stands outside the condition so that a step that finds the flag already set completes
        // too, and the chapter isn't held up.
        Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        OpenUrlOnIphone = editor.Text("URL on iPhone", OpenUrlOnIphone);
        OpenUrlOnIphoneWithControls = editor.Toggle("With Controls", OpenUrlOnIphoneWithControls);
        CallFunctionOnWeb = editor.Text("Name of the function on Web", CallFunctionOnWeb);
        CallFunctionOnWebWithParametr = editor.Text("Parametr for function on Web", CallFunctionOnWebWithParametr);
    }

    public override TutorialStep Clone() =>
        new TutorialOpenBrowserStep(
            Settings,
            OpenUrlOnIphone,
            OpenUrlOnIphoneWithControls,
            CallFunctionOnWeb,
            CallFunctionOnWebWithParametr
        );
}
