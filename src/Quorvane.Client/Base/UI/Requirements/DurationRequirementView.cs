/*
 * Shows a duration as a requirement that counts as fulfilled whatever its length; zero or negative
 * ticks are passed on as no requirement.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The time that a process takes.</summary>
public class DurationRequirementView : RequirementView
{
    public void UpdateDurationRequirement(long ticks) =>
        UpdateRequirement(ticks.ToDayHourMinutesSecondsString(3), fulfilled: true, requirementExists: ticks > 0);
}
