/*
 * Pairs the answer with its evacuation command.
 */
namespace Quorvane.Client.Net;

/// <summary>The answer to a spy evacuation's creation.</summary>
public class MissionCreateSpiesEvacuationResponse(Command command, CommandData data)
    : MissionCreateResponse(command, data)
{
    /// <summary>
    /// The exact type is compared, so a command of a derived class gives null here.
    /// </summary>
    public MissionCreateSpiesEvacuationCommand? responseEvacuationCommand =>
        command.GetType() == typeof(MissionCreateSpiesEvacuationCommand)
            ? (MissionCreateSpiesEvacuationCommand)command
            : null;
}
