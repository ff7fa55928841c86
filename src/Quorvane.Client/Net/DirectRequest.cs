namespace Quorvane.Client.Net;

/// <summary>The usual life of a direct request: show a refusal, apply an acceptance, then tell the caller.</summary>
public static class DirectRequest
{
    public static void Send(CommandData request, Action<CommandData>? onAccepted, Action<bool>? onResponse = null) =>
        NetworkCommandsProcessor.SendToServer(
            request,
            [
                (answer, _) =>
                {
                    bool accepted = Accepted(answer);
                    if (accepted)
                        onAccepted?.Invoke(answer);
                    onResponse?.Invoke(accepted);
                },
            ]
        );

    /// <summary>Shows the answer's error, if any. A request that never left is answered with an empty record, which is no acceptance.</summary>
    public static bool Accepted(CommandData answer) =>
        !NetworkCommandsProcessor.ShowErrorIfExists(answer) && NetworkCommandsProcessor.GetSuccess(answer);
}
