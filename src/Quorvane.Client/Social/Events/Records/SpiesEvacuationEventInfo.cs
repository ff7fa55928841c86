/*
 * Adds a connection flag to a base event; a record without it reads as false.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>Spies leaving a base.</summary>
public class SpiesEvacuationEventInfo(CommandData data) : EventWithBaseInfo(data)
{
    public bool isConnected = data.GetBool("connected", false);
}
