namespace Quorvane.Client.Quests;

/// <summary>The queue of the advisors' notices, newest first; the panel shows the first one.</summary>
public class AdvisorNotificationController
{
    static readonly List<AdvisorNotificationModel> _notifications = [];
    static long _idOnClient = -10000;

    public event Action? OnTutorialTipSound;

    public static AdvisorNotificationController Instance { get; } = new();

    public static IReadOnlyList<AdvisorNotificationModel> Notifications => _notifications;

    public void AddNotification(AdvisorNotificationModel? notification)
    {
        if (notification != null)
            _notifications.Insert(0, notification);
    }

    /// <summary>A tutorial tip replaces whatever the advisors had to say.</summary>
    public void OnTutorialTipReceived(string tipKey, Advisors tipAdvisor)
    {
        ClearNotifications();
        AddNotification(
            new AdvisorNotificationModel
            {
                Id = --_idOnClient,
                Source = AdvisorNotificationModel.SourceType.Tutorial,
                Advisor = tipAdvisor,
                Message = QuorvaneLocalization.getValue(tipKey),
            }
        );
        OnTutorialTipSound?.Invoke();
    }

    public void ClearNotifications()
    {
        for (int i = _notifications.Count - 1; i >= 0; i--)
            RemoveNotification(_notifications[i].Id);
    }

    public void RemoveNotification(long id)
    {
        int index = _notifications.FindIndex(notification => notification.Id == id);
        if (index >= 0)
            _notifications.RemoveAt(index);
    }

    /// <summary>The main advisor repeats an alert of the game.</summary>
    public void OnAlertShown(string messageKey) =>
        AddNotification(
            new AdvisorNotificationModel
            {
                Id = --_idOnClient,
                Source = AdvisorNotificationModel.SourceType.Alert,
                Advisor = Advisors.MAIN,
                Message = QuorvaneLocalization.getValue(messageKey),
            }
        );
}
