using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>Renames the current player for the configured price.</summary>
public class ProfileChangeUserName(string name) : TimeoutCommand(ServerCommand.ProfileChangeUserName)
{
    public string name = name;

    protected override void DoPrepareRequest(CommandData data) => data.SetString(MessageField.Name, name);

    protected override Response DoProcessResponse(CommandData data) =>
        new ProfileChangeUserNameResponse(this, data, name);
}

/// <summary>The answer to a rename: the deuterium left, and the name that was asked for.</summary>
public class ProfileChangeUserNameResponse(Command command, CommandData data, string changedName)
    : Response(command, data)
{
    public readonly long deuterium = data.GetCommandDataOrNull("data")?.GetLong("deuterium", 0) ?? 0;
    public readonly string changedName = changedName;
}
