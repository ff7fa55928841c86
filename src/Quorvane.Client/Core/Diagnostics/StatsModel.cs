namespace Quorvane.Client.Core;

/// <summary>Counts the seconds spent in the game over all runs, and raises one event each at 15, 30 and 60 minutes.</summary>
public static class StatsModel
{
    public const float SavingSecondsInterval = 60;

    static double _seconds = Preferences.GetFloat(nameof(SecondsInGameCumulative));
    static double _savedSecondsInGame;

    public static event Action? inGameFor15MinutesCumulativeEvent;
    public static event Action? inGameFor30MinutesCumulativeEvent;
    public static event Action? inGameFor60MinutesCumulativeEvent;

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
            if (value - _savedSecondsInGame > SavingSecondsInterval)
            {
                Preferences.SetFloat(nameof(SecondsInGameCumulative), (float)value);
                _savedSecondsInGame = value;
            }
            RaiseOnce(15, nameof(InGameFor15MinutesCumulativeEventFired), inGameFor15MinutesCumulativeEvent);
            RaiseOnce(30, nameof(InGameFor30MinutesCumulativeEventFired), inGameFor30MinutesCumulativeEvent);
            RaiseOnce(60, nameof(InGameFor60MinutesCumulativeEventFired), inGameFor60MinutesCumulativeEvent);
        }
    }

    static void RaiseOnce(int minutes, string firedKey, Action? listeners)
    {
        if (listeners == null || _seconds < minutes * 60 || PreferenceStoreX.GetBool(firedKey))
            return;
        listeners();
        PreferenceStoreX.SetBool(firedKey, true);
    }
}
