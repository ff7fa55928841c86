namespace Quorvane.Client.Net;

/// <summary>Sends the spies of one of the player's bases after another player's spies on it.</summary>
public class CounterEspionageCommand(long baseId, int spies, string interactingUserName)
    : TimeoutCommand((int)ServerCommand.DiplomacyCounterEspionage)
{
    public long baseId { get; } = baseId;
    public int spies { get; } = spies;
    public string interactingUserName { get; } = interactingUserName;

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetLong("baseId", baseId);
        data.SetInt("spies", spies);
        data.SetString("interactingUserName", interactingUserName);
    }
}
