/*
 * Lets differing destinations be filled from command data through one call.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Where a mission goes.</summary>
public abstract class MissionDestinationInfo : DomainObject, ICommandAdapter
{
    public abstract void ApplyCommandData(CommandData data);
}
