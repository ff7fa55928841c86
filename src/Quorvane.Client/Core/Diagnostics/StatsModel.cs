/*
 * Keeps the total play time in the preferences and raises each milestone event once across all
 * runs. StatsController adds the frame's duration to SecondsInGameCumulative, whose setter stores
 * the total from time to time and then checks the three milestones. A stored flag for each
 * milestone records that its event was raised.
 */
namespace Quorvane.Client.Core;

/// <summary>Counts the seconds spent in the game over all runs, and raises one event each at 15, 30 and 60 minutes.</summary>
public static class StatsModel
{
    public const float SavingSecondsInterval = 60;

    /// <summary>
    /// The property's name is the storage key, so renaming the property would lose the players'
    /// totals. The same holds for the flags below.
    /// </summary>
    static readonly SessionLocal<double> _secondsHeld = new(() =>
        Preferences.GetFloat(nameof(SecondsInGameCumulative))
    );
    static ref double _seconds => ref _secondsHeld.Ref;
    /// <summary>
    /// Starts at 0 rather than at the loaded total, so with 3600 s loaded the first set already
    /// saves; after that a save follows whenever more than 60 s have been added.
    /// </summary>
    static readonly SessionLocal<double> _savedSecondsInGameHeld = new();
    static ref double _savedSecondsInGame => ref _savedSecondsInGameHeld.Ref;

    static readonly SessionEvent<Action> inGameFor15MinutesCumulativeEventHeld = new();
    public static event Action? inGameFor15MinutesCumulativeEvent
    {
        add => inGameFor15MinutesCumulativeEventHeld.Add(value);
        remove => inGameFor15MinutesCumulativeEventHeld.Remove(value);
    }
    static readonly SessionEvent<Action> inGameFor30MinutesCumulativeEventHeld = new();
    public static event Action? inGameFor30MinutesCumulativeEvent
    {
        add => inGameFor30MinutesCumulativeEventHeld.Add(value);
        remove => inGameFor30MinutesCumulativeEventHeld.Remove(value);
    }
    static readonly SessionEvent<Action> inGameFor60MinutesCumulativeEventHeld = new();
    public static event Action? inGameFor60MinutesCumulativeEvent
    {
        add => inGameFor60MinutesCumulativeEventHeld.Add(value);
        remove => inGameFor60MinutesCumulativeEventHeld.Remove(value);
    }

    public static bool InGameFor15MinutesCumulativeEventFired =>
        PreferenceStoreX.GetBool(nameof(InGameFor15MinutesCumulativeEventFired));
    public static bool InGameFor30MinutesCumulativeEventFired =>
        PreferenceStoreX.GetBool(nameof(InGameFor30MinutesCumulativeEventFired));
    public static bool InGameFor60MinutesCumulativeEventFired =>
        PreferenceStoreX.GetBool(nameof(InGameFor60MinutesCumulativeEventFired));

    /// <summary>Summed in double precision: after some days of play a float would no longer grow by one frame.</summary>
    public static double SecondsInGameCumulative
    {
        get => _seconds;
        set
        {
            _seconds = value;
            // Spares a write to the preferences on every frame, at the price that the last minute
            // or so may be missing after the game ends.
            if (value - _savedSecondsInGame > SavingSecondsInterval)
            {
                Preferences.SetFloat(nameof(SecondsInGameCumulative), (float)value);
                _savedSecondsInGame = value;
            }
            RaiseOnce(
                15,
                nameof(InGameFor15MinutesCumulativeEventFired),
                inGameFor15MinutesCumulativeEventHeld.Handlers
            );
            RaiseOnce(
                30,
                nameof(InGameFor30MinutesCumulativeEventFired),
                inGameFor30MinutesCumulativeEventHeld.Handlers
            );
            RaiseOnce(
                60,
                nameof(InGameFor60MinutesCumulativeEventFired),
                inGameFor60MinutesCumulativeEventHeld.Handlers
            );
        }
    }

    /// <summary>
    /// Without listeners the milestone isn't marked as raised, so a listener that subscribes later,
    /// say at 20 minutes, still gets the 15-minute event on the next set.
    /// </summary>
    static void RaiseOnce(int minutes, string firedKey, Action? listeners)
    {
        if (listeners == null || _seconds < minutes * 60 || PreferenceStoreX.GetBool(firedKey))
            return;
        listeners();
        // Set after the listeners have run: if one throws, the flag stays unset and the event is
        // raised again on the next set.
        PreferenceStoreX.SetBool(firedKey, true);
    }
}
