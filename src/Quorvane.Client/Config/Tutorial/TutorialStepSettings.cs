using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>
/// What every kind of tutorial step has: its name, how it holds up the chapter, the tip shown while it is current, and
/// its time limit in seconds (0 or less for none).
/// </summary>
public sealed record TutorialStepSettings(
    string Name,
    bool IsMilestone = false,
    bool IsOptional = false,
    bool IsFacultative = false,
    string OnCurrentTipKey = "",
    Advisors OnCurrentTipAdvisor = Advisors.MAIN,
    float Duration = -1
);
