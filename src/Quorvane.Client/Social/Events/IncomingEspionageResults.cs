using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>What a notice of spies at one of the player's bases tells, read as an entry of the event list.</summary>
public static class IncomingEspionageResults
{
    extension(IncomingEspionageResultInfo push)
    {
        /// <summary>The entry of the event list that tells of it; none when the notice carries another kind.</summary>
        public IncomingEspionageEventInfo? ContainedEvent =>
            EventService.CreateEventByCommandData(push.Data.GetCommandData("data")) is var told
            && told.GetType() == typeof(IncomingEspionageEventInfo)
                ? (IncomingEspionageEventInfo)told
                : null;
    }
}
