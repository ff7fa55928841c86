/*
 * Holds the state that SoundController works on: both volumes, the list of playing emitters and
 * the music packs by environment. Setting a volume notifies the observers, through which the
 * controller adjusts the music that is playing. InitInstance has to run before Instance is read,
 * because reading it does not create the model.
 */
namespace Quorvane.Client.Core;

/// <summary>The volumes, the playing sounds and the packs of music.</summary>
public class SoundModel : Observable
{
    /// <summary>The game's sounds; each name is also that of its asset below "Sound/".</summary>
    public enum SoundTypes
    {
        /// <summary>
        /// Renaming a member changes the asset path built from it; the number plays no part in
        /// loading.
        /// </summary>
        building_destroy = 1,
        panel_open = 2,
        button_outfit = 3,
        ship_take_bonus = 4,
        ship_move = 5,
        shot_rocket = 6,
        shot_worm = 7,
        shot_momental_lazer = 8,
        ship_explosion = 9,
        ship_hit_shield = 10,
        ship_hit = 11,
        ship_respawn = 12,
        science_start = 13,
        popup_take_award = 14,
        popup_open = 15,
        popup_close = 16,
        button_click = 17,
        building_start = 18,
        building_finish = 19,
        conveyer_finish = 20,
        popup_battle_win = 21,
        popup_battle_fail = 22,
        conveyer_start = 23,
        mission_attack = 25,
        ship_shield_respawn = 26,
        message_council = 27,
        message_new_quest = 28,
        science_finish = 29,
        popup_levelup = 30,
        dron_explosion = 31,
        shot_black_hole = 32,
        black_hole_open = 33,
        starbase_portal = 34,
        construction_open = 35,
        mission_new = 36,
        mission_attack_timer = 37,
        mission_send = 38,
        new_mail = 39,
        incomingAtack = 40,
        createMission = 41,
        DailyFinishRotateOneRes = 42,
        DailyMultiplyButtonPressing = 43,
        DailyMultiplyFail = 44,
        DailyMultiplyOneResSuccess = 45,
        DailyMultiplyRun = 46,
        DailyMultiplySuccess = 47,
        DailyRotateRun = 48,
        DailyCollect = 49,
        DailyMultiplyOneResFail = 50,
    }

    /// <summary>The tracks of one music environment.</summary>
    public record MusicPackInfo(string SceneName, List<string>? AudioClipNames, string BundleURL);

    static readonly SessionLocal<SoundModel?> _instanceHeld = new();
    static ref SoundModel? _instance => ref _instanceHeld.Ref;
    float _soundVolume;
    float _musicVolume;

    /// <summary>There from the creation of the sound controller on.</summary>
    public static SoundModel Instance => _instance!;

    public List<SceneObject> ActiveAudioSources { get; } = [];
    /// <summary>
    /// Keyed by scene name, or by "battle" and "arena" for the fight scene. ParseMusic puts a new
    /// dictionary here, so a reference kept from before goes stale.
    /// </summary>
    public Dictionary<string, MusicPackInfo> MusicPacksDic { get; set; } = [];

    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            NotifyObservers();
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // Stored before the notification, because observers read the value back from the
            // model.
            _musicVolume = value;
            NotifyObservers();
        }
    }

    public static void InitInstance()
    {
        // An existing model is reported but still replaced, so its volumes, packs, listed emitters
        // and observers do not carry over.
        if (_instance != null)
            DebugLog.Error("SoundModel already exists");
        _instance = new SoundModel();
    }
}
