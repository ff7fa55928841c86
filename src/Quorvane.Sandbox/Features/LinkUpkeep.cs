using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>The commands about the link itself: heartbeat, change of balancer, and batches.</summary>
public sealed class LinkUpkeep : Feature
{
    /// <summary>Both need only their answer: a login already holds on every balancer.</summary>
    [Handles(Cmd.Heartbeat, Access.Anyone)]
    [Handles(Cmd.PreReconnectCommand)]
    static void Acknowledge() { }

    /// <summary>A batch is one transaction and holds the world's lock throughout, so it is kept short.</summary>
    public const int MostBatchedCommands = 100;

    /// <summary>
    /// As many commands as a ship has slots: the game's own batches, which load or unload each slot, are never longer,
    /// and run whole however slow the machine is at that moment.
    /// </summary>
    public const int AlwaysWholeBatch = 12;

    /// <summary>
    /// The commands run in order in one transaction, so the first refusal undoes them all; so does running past
    /// <see cref="LinkLimits.LongestBatch"/> with more than <see cref="AlwaysWholeBatch"/> commands, which is answered
    /// as a batch too large. Its time alone would refuse the game's own batches on a busy machine, or while the
    /// commands' code runs for the first time, and the client would be left showing what the server no longer holds.
    /// </summary>
    [Handles(Cmd.CommandsBatch)]
    static void RunBatch(Transaction change, Request request)
    {
        var features = change.World.Features;
        var commands = request.Records("commands");
        Refusal.Unless(commands.Count <= MostBatchedCommands, Refusal.InvalidParameter);
        long start = Stopwatch.GetTimestamp();
        for (int index = 0; index < commands.Count; index++)
        {
            var command = commands[index];
            Refusal.Unless(
                command.Code != Cmd.CommandsBatch && features.AccessOf(command.Code) != Access.Anyone,
                Refusal.InvalidParameter
            );
            features.Handle(change, command);
            Refusal.Unless(
                index < AlwaysWholeBatch || Stopwatch.GetElapsedTime(start) <= change.World.Limits.LongestBatch,
                Refusal.InvalidParameter
            );
        }
    }
}
