/*
 * Takes the mission id from the notification's nested "data" record; BaseIncomingMission extends
 * ApplyCommandData to read more from the same record.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A notification that names a mission.</summary>
public class BaseMissionInfo : ICommandAdapter
{
    public BaseMissionInfo() { }

    public BaseMissionInfo(CommandData data) => ApplyCommandData(data);

    public string? missionId { get; private set; }

    public virtual void ApplyCommandData(CommandData data) =>
        missionId = data.GetCommandData("data").TryGetString("missionId");
}
