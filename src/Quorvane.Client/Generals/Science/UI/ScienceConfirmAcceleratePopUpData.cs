using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>What the question before a science's activation shows: the science and the question put.</summary>
public class ScienceConfirmAcceleratePopUpData(string message, ScienceInfo science)
{
    public readonly ScienceInfo science = science;
    public readonly string message = message;
}
