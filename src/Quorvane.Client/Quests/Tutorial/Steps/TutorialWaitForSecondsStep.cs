/*
 * Supplies only the name, the access rule and the copying of a timed step; the waiting itself is
 * done outside this class, from the Duration passed in the settings.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Holds the chapter for its duration.</summary>
public class TutorialWaitForSecondsStep(TutorialStepSettings settings) : TutorialStep(settings)
{
    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Waiting {0} seconds", Duration);

    public override bool IsAccessible => true;

    public override TutorialStep Clone() =>
        new TutorialWaitForSecondsStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL, Duration: Duration));
}
