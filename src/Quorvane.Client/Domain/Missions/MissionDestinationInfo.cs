using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Missions;

/// <summary>Where a mission goes.</summary>
public abstract class MissionDestinationInfo : DomainObject, ICommandAdapter
{
    public abstract void ApplyCommandData(CommandData data);
}
