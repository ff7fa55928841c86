namespace Quorvane.Client.Net;

/// <summary>Handles a push that the client reads nothing of: it may pass it to the hub, and then calls back.</summary>
public class GeneralEventNotificationHandler(Action? onResult, bool createsEvent) : ICommandHandler
{
    /// <summary>A push passed to the hub, which turns it into the player's notification.</summary>
    public static event Action<CommandData>? PassedToHub;

    public virtual void OnCommandResult(CommandData commandData)
    {
        if (createsEvent)
            PassedToHub?.Invoke(commandData);
        onResult?.Invoke();
    }

    public virtual void OnCommandFail(Exception exception) =>
        DebugLog.Error("A push could not be handled: " + exception.Message);
}
