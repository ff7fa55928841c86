using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>Handles a push that the client reads nothing of: it may pass it to the hub, and then calls back.</summary>
public class GeneralEventNotificationHandler(Action? onResult, bool createsEvent) : ICommandHandler
{
    public virtual void OnCommandResult(CommandData commandData)
    {
        if (createsEvent)
            NotificationManager.PushNotification(new Notification(commandData));
        onResult?.Invoke();
    }

    public virtual void OnCommandFail(Exception exception) =>
        DebugLog.Error("A push could not be handled: " + exception.Message);
}
