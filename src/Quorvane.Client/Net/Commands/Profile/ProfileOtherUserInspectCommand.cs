namespace Quorvane.Client.Net;

/// <summary>Fetches the bases of another player, as far as an ally may see them.</summary>
public class ProfileOtherUserInspectCommand(string interactingUserName)
    : TimeoutCommand(ServerCommand.ProfileOtherUserInspect)
{
    public string interactingUserName = interactingUserName;

    /// <summary>The ally's bases of the answer; bases seen through spies carry an access level and are left out.</summary>
    public List<ProfileUnionBaseInfo> unionBases = [];

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString(MessageField.InteractingUserName, interactingUserName);

    protected override Response DoProcessResponse(CommandData data)
    {
        if (data.GetCommandDataOrNull("data") is { } answer)
            unionBases = answer
                .GetRecords("bases")
                .Where(record => !record.ContainsKey("accessLevelId"))
                .Select(record => new ProfileUnionBaseInfo(record))
                .ToList();
        return base.DoProcessResponse(data);
    }
}
