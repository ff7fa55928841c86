using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Brings the player's spies home from another player's base; the holder's base is named in "source".</summary>
public class MissionCreateSpiesEvacuationCommand(
    string playerName,
    PlayerType playerType,
    long baseId,
    bool accelerated
) : MissionCreateCommand(ServerCommand.MissionCreateSpiesEvacuation, baseId, accelerated)
{
    protected override MissionCreateResponse MakeResponse(CommandData answer) =>
        new MissionCreateSpiesEvacuationResponse(this, answer);

    public string playerName { get; } = playerName;
    public PlayerType playerType { get; } = playerType;

    /// <summary>The source record, which the kill request that may follow repeats.</summary>
    public CommandData Source =>
        new CommandData().With("playerName", playerName).With("baseId", baseId).With("playerType", (int)playerType);

    // The server reads "accelerated" at both places; it is written twice with the same value.
    protected override void WriteKeys(CommandData request) =>
        request.With("source", Source).With("accelerated", accelerated);
}
