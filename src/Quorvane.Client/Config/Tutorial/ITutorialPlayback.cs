using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>What a tutorial step asks of the chapter that plays it and of the advisor who gives its tips.</summary>
public interface ITutorialPlayback
{
    /// <summary>Whether a chapter is playing and the step is its current one.</summary>
    bool IsCurrentInPlayingChapter(TutorialStep step);

    /// <summary>Reports the step done to the chapter that plays; dropped when none does.</summary>
    void Complete(TutorialStep step);

    /// <summary>Whether the chapter that plays counts the step completed; false when none plays.</summary>
    bool IsCompleted(TutorialStep step);

    void ClearAdvisorNotifications();

    void ShowTip(string tipKey, Advisors advisor);
}
