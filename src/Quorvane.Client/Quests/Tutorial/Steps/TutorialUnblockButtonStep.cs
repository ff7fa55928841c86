namespace Quorvane.Client.Quests;

/// <summary>A step that reveals a hidden part of the interface for good.</summary>
public class TutorialUnblockButtonStep(string name, bool isMilestone, bool isOptional, string hideableName)
    : TutorialStep(name, isMilestone, isOptional)
{
    public string HideableName { get; } = hideableName;
    public override string DefaultDebugName => $"Unblocking interface part {HideableName}";
}
