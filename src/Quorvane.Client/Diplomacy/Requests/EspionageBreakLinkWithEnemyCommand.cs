using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Gives up spying on a player, when no spy of the player's is left on that player's bases.</summary>
public class EspionageBreakLinkWithEnemyCommand(string userName, PlayerType playerType)
    : TimeoutCommand((int)ServerCommand.EspionageBreakLinkWithEnemy)
{
    public string userName { get; } = userName;
    public PlayerType playerType { get; } = playerType;

    protected override void DoPrepareRequest(CommandData data)
    {
        var destination = new CommandData();
        destination.SetString("playerName", userName);
        destination.SetInt("playerType", (int)playerType);
        data.SetCommandData("destination", destination);
    }
}
