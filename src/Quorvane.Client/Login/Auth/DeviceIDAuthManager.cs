/*
 * Sends the login command as soon as the base class accepts the start, since no outside service
 * has to answer first, and puts the device's id into that command.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Logs in as the guest that belongs to this device.</summary>
public class DeviceIDAuthManager : AuthTypeManager
{
    public override AuthType Type => AuthType.DEVICE;

    public override bool StartAuthenticate(Action<bool, string> onResponse)
    {
        if (!base.StartAuthenticate(onResponse))
            return false;

        SendLogin();
        return true;
    }

    protected override void AddLoginCommandData(CommandData command) => command.SetString("id", Device.Id);
}
