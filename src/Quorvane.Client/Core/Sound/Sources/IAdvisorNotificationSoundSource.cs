namespace Quorvane.Client.Core;

/// <summary>The advisors' notifications that can be heard.</summary>
public interface IAdvisorNotificationSoundSource
{
    event Action? OnInviteToBattleSound;
    event Action? OnTutorialTipSound;
    event Action? OnMailReadSound;
}
