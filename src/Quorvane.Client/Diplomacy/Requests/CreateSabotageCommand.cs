using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Sets the player's spies on an enemy's base to slow one of its works down.</summary>
public class CreateSabotageCommand(string userName, long baseId, SabotageType type)
    : TimeoutCommand((int)ServerCommand.DiplomacyCreateSabotage)
{
    public string userName { get; } = userName;
    public long baseId { get; } = baseId;
    public SabotageType type { get; } = type;

    protected override void DoPrepareRequest(CommandData data)
    {
        var destination = new CommandData();
        destination.SetString("username", userName);
        destination.SetLong("baseId", baseId);
        data.SetCommandData("destination", destination);
        data.SetInt("type", (int)type);
    }
}
