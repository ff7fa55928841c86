/*
 * Picks the object to show once, at creation: the Facebook one is switched off whatever the
 * method, and of the other two exactly one is switched on, depending on whether authType is STEAM.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Shows the object that fits the login method.</summary>
public class ShowOnAuth : Behaviour
{
    [Wired]
    internal SceneObject _showOnFBAuth = null!;

    [Wired]
    internal SceneObject _showOnSteamAuth = null!;

    [Wired]
    internal SceneObject _showOnOtherAuth = null!;

    protected override void CreateHook()
    {
        _showOnFBAuth.SetActive(false);
        _showOnSteamAuth.SetActive(AppGlobalVariables.authType == AuthType.STEAM);
        _showOnOtherAuth.SetActive(AppGlobalVariables.authType != AuthType.STEAM);
    }
}
