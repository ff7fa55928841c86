/*
 * Holds the player and base a mission goes to, and converts them to and from command data. Reading
 * replaces the name, its original copy and the base together, while the player type keeps its
 * value when the data has none.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Another player's base as the destination of a mission.</summary>
public class MissionDestinationBaseInfo(string username, BaseInfo? destinationBase = null) : MissionDestinationInfo
{
    public MissionDestinationBaseInfo(string username, long baseId, PlayerType playerType)
        : this(username, new BaseInfo("", baseId)) => this.playerType = playerType;

    public MissionDestinationBaseInfo(CommandData data)
        : this("") => ApplyCommandData(data);

    public string username { get; set; } = username;
    public string originalUserName { get; private set; } = username;
    public BaseInfo? destinationBase { get; set; } = destinationBase;
    public PlayerType playerType { get; set; }

    public CommandData commandData
    {
        get
        {
            var data = new CommandData();
            data.SetString("username", username);
            // Without a base both keys are left out, and reading such data back gives no base.
            if (destinationBase is not null)
            {
                data.SetCommandData("base", destinationBase.commandData);
                data.SetLong("baseId", destinationBase.id);
            }
            data.SetInt("playerType", (int)playerType);
            return data;
        }
    }

    public override void ApplyCommandData(CommandData data)
    {
        // Names are stored in upper case, so whoever compares with them must use upper case too.
        username = originalUserName = data.GetString("username").ToUpperInvariant();
        destinationBase = CommandDataUtils.getTypeOrNull<BaseInfo>(data, "base");
        playerType = (PlayerType)data.GetInt("playerType", (int)playerType);
    }
}
