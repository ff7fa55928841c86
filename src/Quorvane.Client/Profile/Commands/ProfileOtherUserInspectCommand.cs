namespace Quorvane.Client.Profile;

/// <summary>Fetches the bases of another player, as far as an ally may see them.</summary>
public class ProfileOtherUserInspectCommand(string interactingUserName)
    : TimeoutCommand(ServerCommand.ProfileOtherUserInspect)
{
    public string interactingUserName = interactingUserName;

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString(MessageField.InteractingUserName, interactingUserName);
}
