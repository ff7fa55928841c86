using System.Globalization;

namespace Quorvane.Client.Quests;

/// <summary>Holds the chapter for its duration.</summary>
public class TutorialWaitForSecondsStep(
    string name,
    bool isMilestone,
    bool isOptional,
    bool isFacultative,
    string onCurrentTipKey,
    Advisors onCurrentTipAdvisor,
    float duration
) : TutorialStep(name, isMilestone, isOptional, isFacultative, onCurrentTipKey, onCurrentTipAdvisor, duration)
{
    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Waiting {0} seconds", Duration);

    public override bool IsAccessible => true;

    public override TutorialStep Clone() =>
        new TutorialWaitForSecondsStep(Name, false, false, false, "", Advisors.ALL, Duration);
}
