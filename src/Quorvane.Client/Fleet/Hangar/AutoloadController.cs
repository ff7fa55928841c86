using Quorvane.Client.Net;

namespace Quorvane.Client.Fleet;

/// <summary>
/// Asks the server to fill a general's ship from the stock of its base as its loading rules decide; the new ship
/// arrives with the general's change push, never from the answer.
/// </summary>
public static class AutoloadController
{
    public static void LoadShells(long lordId, SendToServerResponseDelegate? onResponse) =>
        Send(lordId, "weapons", onResponse);

    public static void LoadMinibots(long lordId, SendToServerResponseDelegate? onResponse) =>
        Send(lordId, "minibots", onResponse);

    static void Send(long lordId, string what, SendToServerResponseDelegate? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.HangarEquipAction).With("lordId", lordId).With(what, true),
            (_, _) => { },
            onResponse
        );
}
