/*
 * Passes session calls made through ISessionFeatures on to the static login and logout classes,
 * and holds no state of its own. The server-ready record lives in LoginClient, so the property and
 * KeepServerReadyData both work on the same value that LoginService stores when the server reports
 * ready.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>The login feature's side of the session: the fan-outs that reach every other feature.</summary>
internal sealed class LoginSessionFeatures : ISessionFeatures
{
    public void OnLogin(CommandData serverReadyData, string playerName) =>
        LoginSequence.OnLogin(serverReadyData, playerName);

    public void OnLoginAfterPlayerCreated(CommandData serverReadyData) =>
        LoginSequence.OnLoginAfterPlayerCreated(serverReadyData);

    public void OnLoginAfterBasesCreated() => LoginSequence.OnLoginAfterBasesCreated();

    public CommandData? ServerReadyData
    {
        get => LoginClient.ServerReadyData;
        set => LoginClient.ServerReadyData = value;
    }

    public void KeepServerReadyData(CommandData serverReadyData) => LoginClient.ServerReadyData = serverReadyData;

    public void LogOut(bool breakNetworkConnection, bool gotoLoginScene, bool autologin, Action<bool>? onResponse) =>
        LogoutSequence.Run(breakNetworkConnection, gotoLoginScene, autologin, onResponse);
}
