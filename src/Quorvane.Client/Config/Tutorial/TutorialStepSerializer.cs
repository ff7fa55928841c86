using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>
/// Builds tutorial steps from their records by the record's "Type", and writes them back: the fields every step has here,
/// the kind's own by the tutorial's kinds.
/// </summary>
public static class TutorialStepSerializer
{
    /// <summary>None for a kind that can't be read; the caller leaves it out. A missing key throws.</summary>
    public static TutorialStep? Deserialize(CommandData data)
    {
        string type = data.GetString("Type");
        string name = data.GetString("Name");
        bool isMilestone = data.GetBool("IsMilestone");
        bool isOptional = data.GetBool("IsOptional");
        bool isFacultative = data.GetBool("IsFacultative", false);
        string tipKey = "";
        var advisor = Advisors.MAIN;
        if (data.GetCommandDataOrNull("OnCurrentTip") is { } tip)
            TutorialTipSerializer.Deserialize(tip, out tipKey, out advisor);
        // Read only so that a malformed one fails as it always has.
        if (data.GetCommandDataOrNull("OnCompletedTip") is { } completedTip)
            TutorialTipSerializer.Deserialize(completedTip, out _, out _);
        float duration = data.GetFloat("Duration", -1);
        var settings = new TutorialStepSettings(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            tipKey,
            advisor,
            duration
        );
        if (Registered<ITutorialStepKinds>.Current.Read(type, settings, data) is { } step)
            return step;
        DebugLog.Error("TutorialStepSerializer cant deserialize data with type " + type);
        return null;
    }

    public static CommandData Serialize(TutorialStep step)
    {
        var data = new CommandData();
        data.SetString("Name", step.Name);
        data.SetBool("IsMilestone", step.IsMilestone);
        data.SetBool("IsOptional", step.IsOptional);
        data.SetBool("IsFacultative", step.IsFacultative);
        if (step.Duration > 0)
            data.SetFloat("Duration", step.Duration);
        if (step.OnCurrentTipKey != "")
            data.SetCommandData(
                "OnCurrentTip",
                TutorialTipSerializer.Serialize(step.OnCurrentTipKey, step.OnCurrentTipAdvisor)
            );
        return Registered<ITutorialStepKinds>.Current.Write(step, data);
    }
}
