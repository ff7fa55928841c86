/*
 * Holds the event limits of one document; both constructors publish the new object as Instance,
 * and the parameterless one leaves the limits at zero.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How many events the notification bar, the event list and its archive keep.</summary>
public class EventsConfig : BaseDataConfigInfo
{
    public EventsConfig() => Instance = this;

    public EventsConfig(CommandData data)
        : this()
    {
        maxNotificationsInBar = data.GetInt("maxNotificationsInBar");
        EventsLimit = data.GetInt("storageSizeLimit");
        // Exploration missions have their own limit; without an entry it becomes int.MaxValue, in
        // effect no limit.
        ExplorationEventsLimit = data.RecordOrEmpty("storageSizeLimitByTypes")
            .GetInt("EXPLORATION_MISSION", int.MaxValue);
        archiveSizeLimit = data.GetInt("archiveSizeLimit");
    }

    static readonly SessionLocal<EventsConfig> InstanceHeld = new();
    public static EventsConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public int maxNotificationsInBar { get; }
    public int EventsLimit { get; }
    public int ExplorationEventsLimit { get; }
    public int archiveSizeLimit { get; }
    /// <summary>
    /// A second name for EventsLimit, matching the key in the document.
    /// </summary>
    public int storageSizeLimit => EventsLimit;
}
