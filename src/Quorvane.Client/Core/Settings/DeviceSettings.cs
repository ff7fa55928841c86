/*
 * Reads and writes device-wide settings straight through the preference store, so nothing is
 * cached here and each read sees the last value set. Volumes are stored as floats and switches as
 * text through GetFlag and SetFlag. Setting a property only stores it; the visualization mode
 * follows when UpdateVisualizationMode is called.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>The device-wide preferences that the settings window shows: sound, music and the interface's switches.</summary>
public static class DeviceSettings
{
    /// <summary>
    /// Returned while no volume has been stored; reading does not write it to the store.
    /// </summary>
    public const float DefaultSoundVolume = 0.3f;
    public const float DefaultMusicVolume = 0.3f;

    public static float SoundVolume
    {
        get => Preferences.GetFloat("SoundVolume", DefaultSoundVolume);
        set => Preferences.SetFloat("SoundVolume", value);
    }

    public static float MusicVolume
    {
        get => Preferences.GetFloat("MusicVolume", DefaultMusicVolume);
        set => Preferences.SetFloat("MusicVolume", value);
    }

    public static bool Mute
    {
        get => GetFlag("Mute", false);
        set => SetFlag("Mute", value);
    }

    public static bool BattleMessagesOn
    {
        get => GetFlag("BattleMessages", false);
        set => SetFlag("BattleMessages", value);
    }

    public static bool VisualizationModesEnabled
    {
        get => GetFlag("VisualizationModesEnabled", true);
        set => SetFlag("VisualizationModesEnabled", value);
    }

    public static bool ExplorationNotificationsEnabled
    {
        get => GetFlag("ExplorationNotificationsEnabled", true);
        set => SetFlag("ExplorationNotificationsEnabled", value);
    }

    public static bool WindowsAnimationEnabled
    {
        get => GetFlag("WindowsAnimationEnabled", true);
        set => SetFlag("WindowsAnimationEnabled", value);
    }

    public static bool HotkeysShown
    {
        get => GetFlag("HotkeysShown", false);
        set => SetFlag("HotkeysShown", value);
    }

    /// <summary>
    /// Held for the session only and not written to the preferences, unlike the switches above.
    /// </summary>
    static readonly SessionLocal<bool> ShowAllPremiumServicesHeld = new();
    public static ref bool ShowAllPremiumServices => ref ShowAllPremiumServicesHeld.Ref;

    /// <summary>The visualization mode that the master configuration announces.</summary>
    public static string AnnouncedMode =>
        ConfigMaster.Instance?.VisualizationMode ?? VisualizationModeDependant.DefaultVisualizationMode;

    /// <summary>
    /// Call this after VisualizationModesEnabled or the announced mode changes. With the switch
    /// off, the default mode applies whatever the configuration announces.
    /// </summary>
    public static void UpdateVisualizationMode() =>
        VisualizationModeDependant.VisualizationMode = VisualizationModesEnabled
            ? AnnouncedMode
            : VisualizationModeDependant.DefaultVisualizationMode;

    /// <summary>
    /// The default goes through the same text form as a stored value: an absent key with true gives
    /// "True", which equals bool.TrueString. The comparison is exact, so other text, even "true",
    /// reads as false.
    /// </summary>
    static bool GetFlag(string key, bool whenAbsent) =>
        Preferences.GetString(key, whenAbsent.ToString()) == bool.TrueString;

    /// <summary>
    /// bool.ToString writes "True" or "False", the form that GetFlag compares with.
    /// </summary>
    static void SetFlag(string key, bool value) => Preferences.SetString(key, value.ToString());
}
