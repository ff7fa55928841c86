namespace Quorvane.Client.Quests;

/// <summary>One step of a tutorial chapter.</summary>
public abstract class TutorialStep(string name, bool isMilestone, bool isOptional)
{
    public string Name => name == "" ? DefaultDebugName : name;

    /// <summary>A step that stays out of reach sends the chapter back to the last milestone.</summary>
    public bool IsMilestone { get; } = isMilestone;
    public bool IsOptional { get; } = isOptional;

    public abstract string DefaultDebugName { get; }
}
