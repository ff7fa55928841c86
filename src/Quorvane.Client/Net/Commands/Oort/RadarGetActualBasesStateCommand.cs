using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Asks for the present state of another player's bases within a radar's reach.</summary>
public class RadarGetActualBasesStateCommand(long baseId, long targetBaseId, PlayerType playerType, string playerName)
    : TimeoutCommand((int)ServerCommand.RadarGetActualBasesState)
{
    public long baseId { get; } = baseId;

    /// <summary>Not sent: it stays with the command for whoever handles the answer.</summary>
    public long targetBaseId { get; } = targetBaseId;
    public PlayerType playerType { get; } = playerType;
    public string playerName { get; } = playerName;

    /// <summary>The answer, once it has come.</summary>
    public CommandData? data { get; private set; }

    protected override void DoPrepareRequest(CommandData request) =>
        request.With("baseId", baseId).With("playerType", (int)playerType).With("playerName", playerName);

    protected override Response DoProcessResponse(CommandData answer) => base.DoProcessResponse(data = answer);
}
