/*
 * Answers the steps from the controller's PlayedChapter and passes tips on to the advisor, holding
 * no state of its own.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>The chapter that the tutorial controller plays, and the advisor, as a step asks them.</summary>
internal sealed class TutorialPlayback : ITutorialPlayback
{
    /// <summary>
    /// PlayedChapter stays set after its chapter has ended, so IsPlaying is tested before the
    /// step's index is compared.
    /// </summary>
    public bool IsCurrentInPlayingChapter(TutorialStep step) =>
        TutorialController.PlayedChapter is { IsPlaying: true } chapter && chapter.GetStepInd(step) == chapter.CurrStep;

    public void Complete(TutorialStep step) => TutorialController.PlayedChapter?.OnStepCompleted(step);

    /// <summary>
    /// False while no chapter has been started.
    /// </summary>
    public bool IsCompleted(TutorialStep step) => TutorialController.PlayedChapter?.IsCompleted(step) ?? false;

    public void ClearAdvisorNotifications() => AdvisorNotificationController.Instance.ClearNotifications();

    public void ShowTip(string tipKey, Advisors advisor) =>
        AdvisorNotificationController.Instance.OnTutorialTipReceived(tipKey, advisor);
}
