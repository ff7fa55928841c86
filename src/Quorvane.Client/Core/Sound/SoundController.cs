/*
 * Plays the music of the current scene and short sounds at points in space; apart from the login
 * theme, both wait for a configuration that switches sound on. Features hand in event sources
 * through the Set methods, whose handlers end in PlaySound. That creates an emitter and lists it
 * in SoundModel, and the frame tick destroys it once it is silent. The tick also starts a new
 * track when the music source is idle. A scene change fades the old track out, then TryPlayMusic
 * builds a new source and fades the next track in.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Client.Core.SoundModel;

namespace Quorvane.Client.Core;

/// <summary>The persistent object that plays each scene's music and the sounds of the game's events.</summary>
public class SoundController : Behaviour, IObserver
{
    /// <summary>The advisors' notices that the sounds follow; the quests feature sets it when the client starts.</summary>
    public static Func<IAdvisorNotificationSoundSource> AdvisorNotificationSource { get; set; } = null!;

    /// <summary>
    /// Added or taken once a frame, so a fade between 0 and 1 lasts about 100 frames and its time
    /// follows the frame rate.
    /// </summary>
    const float _volumeGainWhileCrossFade = 0.01f;
    const string SoundBundle = "Sound";

    /// <summary>
    /// Keys are the names GetCurrMusicEnvironment returns, so the fight scene appears as "battle"
    /// and "arena". An environment missing here is loaded with an empty bundle name.
    /// </summary>
    static readonly Dictionary<string, string> MusicBundles = new()
    {
        [Scene.Base] = "MusicBase",
        [Scene.Hangar] = "MusicHangar",
        [Scene.OortCloud] = "MusicOortCloud",
        ["battle"] = "MusicBattle",
        ["arena"] = "MusicArena",
    };
    static readonly SessionLocal<SoundController?> _instanceHeld = new();
    static ref SoundController? _instance => ref _instanceHeld.Ref;

    SoundSource? _musicAudioSource;
    SoundClip? _musicAudioClip;
    /// <summary>
    /// Starts true, so sounds and pack music stay silent until ParseStatus receives a status other
    /// than 0.
    /// </summary>
    bool _soundConfigStopped = true;
    Routine? _fadeIn;
    Routine? _fadeOut;

    /// <summary>Raised when the music has faded in.</summary>
    public event Action? OnSounPlay;

    public static SoundController? Instance => _instance.OrNull();

    static SoundModel Model => SoundModel.Instance;

    /// <summary>Silences the game's sounds until the next sound configuration.</summary>
    public static void Reset()
    {
        Instance?.StopAllSounds();
        Instance?._soundConfigStopped = true;
    }

    public static SoundTypes ClearFlag(SoundTypes value, SoundTypes flag) => value & ~flag;

    /// <summary>Whether a pack has nothing to play.</summary>
    public static bool CheckMusicClip(MusicPackInfo? musicPackInfo) =>
        musicPackInfo?.AudioClipNames is not { Count: > 0 };

    /// <summary>
    /// Splits the fight scene by whether the battle has been entered. Another scene is its own
    /// environment, so its name must equal a key of the music packs to have pack music.
    /// </summary>
    public static string GetCurrMusicEnvironment() =>
        Scene.CurrentScene switch
        {
            Scene.Fight => BattleSession.Current.BattleEntered ? "battle" : "arena",
            var scene => scene,
        };

    public void ParseSoundConfig(CommandData data)
    {
        // The status comes first because it sets the flag tested next. With status 0 the packs are
        // not read, and those from an earlier configuration stay in the model.
        ParseStatus(data.GetInt("Status"));
        if (!_soundConfigStopped)
            ParseMusic(data.GetCommandData("MusicPacks"));
    }

    public void ParseStatus(int status) => _soundConfigStopped = status == 0;

    public void ParseMusic(CommandData data)
    {
        if (_soundConfigStopped)
            return;
        // Starts from an empty dictionary, so an environment absent from the new data loses its
        // earlier pack.
        Model.MusicPacksDic = [];
        foreach (var environment in data.GetKeys())
        {
            var pack = data.GetCommandData(environment);
            ParseMusicForScene(environment, pack.GetString("URL"), pack.GetRecords("Music_tracks"));
        }
    }

    public void ParseMusicForScene(string sceneName, string bundeleUrl, List<CommandData> tracks) =>
        Model.MusicPacksDic[sceneName] = new MusicPackInfo(
            sceneName,
            tracks.ConvertAll(track => track.GetString("Name")),
            bundeleUrl
        );

    /// <summary>
    /// Mute is stored as volume 0. The model's setter notifies its observers, so once this
    /// controller observes the model, a new value reaches the playing music through UpdateData.
    /// </summary>
    public void LoadMusicVolume() => Model.MusicVolume = DeviceSettings.Mute ? 0 : DeviceSettings.MusicVolume;

    public void LoadSoundVolume() => Model.SoundVolume = DeviceSettings.Mute ? 0 : DeviceSettings.SoundVolume;

    public void LoadMusicParams() => LoadMusicVolume();

    public void LoadSoundParams() => LoadSoundVolume();

    /// <summary>
    /// During a fade in this jumps straight to the target volume, which also ends the fade's loop;
    /// a fade out goes on downwards from the restored volume. A source without a clip is left
    /// alone.
    /// </summary>
    public void UpdateMusicVolume()
    {
        if (_musicAudioSource?.Clip != null)
            _musicAudioSource.Volume = Model.MusicVolume;
    }

    public void UpdateMusicParams() => UpdateMusicVolume();

    public void UpdateData(IObservable data) => UpdateMusicVolume();

    /// <summary>Starts the music of the current scene afresh.</summary>
    public void TryPlayMusic()
    {
        // Both fades work on the source that is about to be removed, so they are stopped before it
        // is replaced.
        StopRoutine(_fadeIn);
        StopRoutine(_fadeOut);
        SceneObject.Get<SoundSource>()?.RemoveNow();
        // The new source has no clip yet. If no track can be started below, the frame tick keeps
        // trying, so music begins once a configuration with a pack for this environment arrives.
        _musicAudioSource = SceneObject.Add<SoundSource>(source => source.Volume = Model.MusicVolume);
        if (Scene.CurrentScene == Scene.Login)
            PlayBackgroundMusicForLoginScene();
        else
            PlayBackgroundMusic();
    }

    public void PlayBackgroundMusicForBattleOrArena() => TryPlayMusic();

    public void PlayMusicOnLogin() => TryPlayMusic();

    /// <summary>Starts a random track of the current environment when the music player is idle.</summary>
    public void PlayBackgroundMusic()
    {
        // A missing source counts as not idle, so after StopMusicInstantly nothing starts until
        // TryPlayMusic adds a source. In the login scene the stop flag is ignored.
        if ((_soundConfigStopped && Scene.CurrentScene != Scene.Login) || _musicAudioSource is not { IsPlaying: false })
            return;
        var environment = GetCurrMusicEnvironment();
        var pack = Model.MusicPacksDic.GetValueOrDefault(environment);
        if (CheckMusicClip(pack))
            return;
        var track = ArrayUtils.rndObjectInArray(pack!.AudioClipNames!);
        // If the load yields no SoundClip the cast gives null, which StartTrack ignores; the
        // source stays idle and the next frame draws a track again.
        StartTrack(
            DLC.Load($"Music/{environment}/{track}", MusicBundles.GetValueOrDefault(environment, "")) as SoundClip
        );
    }

    /// <summary>
    /// Takes the theme from Assets instead of a pack and does not look at the stop flag, so it can
    /// play before a configuration has come.
    /// </summary>
    public void PlayBackgroundMusicForLoginScene() => StartTrack(Assets.Load<SoundClip>("LoginTheme"));

    /// <summary>
    /// Clearing the source ends a running fade in at its next step and keeps the frame tick from
    /// starting a track. A scene change's fade out ends too, but then goes on to TryPlayMusic,
    /// which brings music back.
    /// </summary>
    public void StopMusicInstantly()
    {
        _musicAudioClip = null;
        _musicAudioSource?.Stop();
        _musicAudioSource = null;
    }

    public void PlaySound(Vector3 soundPosition, string soundNameWithPath)
    {
        if (_soundConfigStopped || DLC.Load(soundNameWithPath, SoundBundle) is not SoundClip clip)
            return;
        var emitter = new SceneObject($"SoundSource:{clip.Name}");
        emitter.Transform.Position = soundPosition;
        // The volume is taken once here; a later change of SoundVolume affects new sounds, not
        // this one.
        emitter.Add<SoundSource>(source => (source.Clip, source.Volume) = (clip, Model.SoundVolume)).Play();
        Model.ActiveAudioSources.Add(emitter);
    }

    public void PlayGameSound(Vector3 soundPosition, SoundTypes soundName) =>
        PlaySound(soundPosition, $"Sound/{soundName}");

    public void PlayGameSound(SoundTypes soundName) =>
        PlayGameSound(
            WidgetTools.CameraFor(WidgetUtils.WIDGET_LAYER)?.Transform.Position ?? Transform.Position,
            soundName
        );

    public void RemoveUnusedSounds()
    {
        // Destroying and unlisting are two passes because a list must not be changed while foreach
        // walks it. Emitters already destroyed elsewhere are skipped in the first pass and dropped
        // in the second.
        foreach (var emitter in Model.ActiveAudioSources)
        {
            if (emitter.OrNull()?.Get<SoundSource>() is { IsPlaying: false })
                emitter.DestroyNow();
        }
        Model.ActiveAudioSources.RemoveAll(emitter => !emitter.Exists());
    }

    public void StopAllSounds()
    {
        // Stopping first makes the emitters report that they are not playing, which is what
        // RemoveUnusedSounds looks for.
        Model.ActiveAudioSources.ForEach(emitter => emitter.OrNull()?.Get<SoundSource>()?.Stop());
        RemoveUnusedSounds();
    }

    /// <summary>Stops the game's sounds only: the music plays on.</summary>
    public void StopSoundAndMusic() => StopAllSounds();

    /// <summary>
    /// Subscribing the same source twice would play its sounds twice, so pair this with
    /// RemoveBattleSoundSource. A handler added here needs its counterpart there, or the source
    /// keeps calling this controller.
    /// </summary>
    public void SetBattleSoundSource(IBattleSoundSource source)
    {
        source.OnShellShoot += OnShellShoot;
        source.OnShipDestroyed += PlayShipExploded;
        source.OnShipHPDamaged += PlayHPDamage;
        source.OnShipShieldDamaged += PlayShieldDamage;
        source.OnRespawn += PlayRespawn;
        source.OnJoin += PlayShipJoined;
        source.OnSurprizePicked += PlaySurprizePicked;
        source.OnBlackHoleCreated += PlayblackHole;
        source.OnConstructionCreated += HandleOnConstructionCreated;
        source.OnStarbasePortalCreated += HandleOnStarbasePortalCreated;
        source.OnBlackHoleActive += HandleOnBlackHoleActive;
        source.OnStarbasePortalActive += HandleOnStarbasePortalActive;
    }

    public void RemoveBattleSoundSource(IBattleSoundSource? source)
    {
        source?.OnShellShoot -= OnShellShoot;
        source?.OnShipDestroyed -= PlayShipExploded;
        source?.OnShipHPDamaged -= PlayHPDamage;
        source?.OnShipShieldDamaged -= PlayShieldDamage;
        source?.OnRespawn -= PlayRespawn;
        source?.OnJoin -= PlayShipJoined;
        source?.OnSurprizePicked -= PlaySurprizePicked;
        source?.OnBlackHoleCreated -= PlayblackHole;
        source?.OnConstructionCreated -= HandleOnConstructionCreated;
        source?.OnStarbasePortalCreated -= HandleOnStarbasePortalCreated;
        source?.OnBlackHoleActive -= HandleOnBlackHoleActive;
        source?.OnStarbasePortalActive -= HandleOnStarbasePortalActive;
    }

    public void SetBaseSoundSource(IBaseSoundSource source)
    {
        source.OnStartConveyor += OnStartConveor;
        source.OnBuildingDestoyed += HandleOnDestroy;
        source.OnBuildingFinished += PlayOnBuildingFinished;
        source.OnFinishConveyor += HandleOnFinishConveyor;
    }

    public void RemoveBaseSoundSource(IBaseSoundSource? source)
    {
        source?.OnStartConveyor -= OnStartConveor;
        source?.OnBuildingDestoyed -= HandleOnDestroy;
        source?.OnBuildingFinished -= PlayOnBuildingFinished;
        source?.OnFinishConveyor -= HandleOnFinishConveyor;
    }

    public void SetQuestsSoundSource(IQuestsSoundSource source) => source.OnNewQuestReceived += PlayNewQuestReceived;

    public void RemoveQuestsSoundSource(IQuestsSoundSource? source) =>
        source?.OnNewQuestReceived -= PlayNewQuestReceived;

    public void SetScienceSoundSource(IScienceSoundSource source)
    {
        source.OnScienceStarted += PlayScienceStarted;
        source.OnScienceFinished += PlayScienceFinished;
    }

    public void RemoveScienceSoundSource(IScienceSoundSource? source)
    {
        source?.OnScienceStarted -= PlayScienceStarted;
        source?.OnScienceFinished -= PlayScienceFinished;
    }

    public void SetAdvisorNotificationSoundSource(IAdvisorNotificationSoundSource source)
    {
        source.OnInviteToBattleSound += HandleOnInviteToBattleSound;
        source.OnTutorialTipSound += HandleOnTutorialTipSound;
        source.OnMailReadSound += HandleOnMailReadSound;
    }

    public void RemoveAdvisorNotificationSoundSource(IAdvisorNotificationSoundSource? source)
    {
        source?.OnInviteToBattleSound -= HandleOnInviteToBattleSound;
        source?.OnTutorialTipSound -= HandleOnTutorialTipSound;
        source?.OnMailReadSound -= HandleOnMailReadSound;
    }

    public void SetIncomingAtackSoundSource(IIncomingAtackSoundSource source) =>
        source.OnNewIncomingAtackReceived += HandleOnNewIncomingAtackReceived;

    public void RemoveIncomingAtackSoundSource(IIncomingAtackSoundSource? source) =>
        source?.OnNewIncomingAtackReceived -= HandleOnNewIncomingAtackReceived;

    /// <summary>
    /// Chooses by entity type; a type without a case leaves the action null and makes no sound.
    /// </summary>
    public void OnShellShoot(EntityType shell)
    {
        Action? play = shell switch
        {
            EntityType.Move => PlayShipMoved,
            EntityType.Shield => PlayShieldRestored,
            EntityType.Bazooka => PlayBazookaShot,
            EntityType.MomentalLaser => PlayMomentlLaser,
            EntityType.WormLaser => PlayWormLaserShot,
            _ => null,
        };
        play?.Invoke();
    }

    public void PlayShipExploded(ShipType type) =>
        Play(ShipKinds.IsDrone(type) ? SoundTypes.dron_explosion : SoundTypes.ship_explosion);

    public void PlayNewQuestReceived(long questId) => Play(SoundTypes.message_new_quest);

    public void PlayTakeAward() => Play(SoundTypes.popup_take_award);

    public void HandleOnNewIncomingAtackReceived()
    {
        DebugLog.Info("HandleOnNewIncomingAtackReceived");
        Play(SoundTypes.incomingAtack);
    }

    public void PlayShipMoved() => Play(SoundTypes.ship_move);

    public void PlayShieldRestored() => Play(SoundTypes.ship_shield_respawn);

    public void PlayBazookaShot() => Play(SoundTypes.shot_rocket);

    public void PlayMomentlLaser() => Play(SoundTypes.shot_momental_lazer);

    public void PlayWormLaserShot() => Play(SoundTypes.shot_worm);

    public void PlayHPDamage() => Play(SoundTypes.ship_hit);

    public void PlayShieldDamage() => Play(SoundTypes.ship_hit_shield);

    public void PlayRespawn() => Play(SoundTypes.ship_respawn);

    public void PlayShipJoined() => Play(SoundTypes.ship_respawn);

    public void PlaySurprizePicked() => Play(SoundTypes.ship_take_bonus);

    public void PlayblackHole() => Play(SoundTypes.shot_black_hole);

    public void HandleOnConstructionCreated() => Play(SoundTypes.construction_open);

    public void HandleOnStarbasePortalCreated() => Play(SoundTypes.starbase_portal);

    public void HandleOnBlackHoleActive() => Play(SoundTypes.black_hole_open);

    /// <summary>
    /// Uses the same clip as the creation of a portal, so one that is created and later becomes
    /// active is heard twice.
    /// </summary>
    public void HandleOnStarbasePortalActive() => Play(SoundTypes.starbase_portal);

    public void OnStartConveor() => Play(SoundTypes.conveyer_start);

    public void HandleOnDestroy() => Play(SoundTypes.building_destroy);

    public void PlayOnBuildingFinished() => Play(SoundTypes.building_finish);

    public void HandleOnFinishConveyor() => Play(SoundTypes.conveyer_finish);

    public void PlayScienceStarted() => Play(SoundTypes.science_start);

    public void PlayScienceFinished() => Play(SoundTypes.science_finish);

    public void HandleOnInviteToBattleSound() => Play(SoundTypes.message_council);

    public void HandleOnTutorialTipSound() => Play(SoundTypes.message_council);

    public void HandleOnMailReadSound() => Play(SoundTypes.message_council);

    public void CreateMissionSound() => Play(SoundTypes.createMission);

    public void FinishFactoryConveyorSound() => Play(SoundTypes.conveyer_finish);

    public void GeneralLevelUpSound() => Play(SoundTypes.popup_levelup);

    public void OnNewMail() => Play(SoundTypes.new_mail);

    public void OnBattleResultWin() => Play(SoundTypes.popup_battle_win);

    public void OnBattleResultDefeat() => Play(SoundTypes.popup_battle_fail);

    public void OnStartBuilding() => Play(SoundTypes.building_start);

    public void OnPanelOpen() => Play(SoundTypes.panel_open);

    protected override void CreateHook()
    {
        // A second controller leaves here, before InitInstance could replace the model that the
        // first one uses.
        if (!this.ClaimSingleInstance(ref _instanceHeld.Ref))
            return;
        // Comes from SoundModel through the static using. It must run before the first frame hook,
        // which reads the model.
        InitInstance();
        KeptObjects.Keep(SceneObject, false);
        Scene.OnSceneLoad += OnSceneChanged;
    }

    protected override void FirstFrameHook()
    {
        // Volumes start at 0 in a new model, so they are loaded before TryPlayMusic gives the
        // music source its volume.
        LoadMusicVolume();
        LoadSoundVolume();
        Model.AddObserver(this);
        // The static AdvisorNotificationSource has to be set by now, since calling a null delegate
        // throws.
        SetAdvisorNotificationSoundSource(AdvisorNotificationSource());
        TryPlayMusic();
    }

    protected override void FrameTick()
    {
        RemoveUnusedSounds();
        PlayBackgroundMusic();
    }

    protected override void DestroyHook() => Scene.OnSceneLoad -= OnSceneChanged;

    void Play(SoundTypes sound) => PlayGameSound(Transform.Position, sound);

    void OnSceneChanged(string scene)
    {
        // Two fades in opposite directions would hold each other still for ever.
        StopRoutine(_fadeIn);
        StopRoutine(_fadeOut);
        _fadeOut = StartRoutine(StartFadingOutInMusicOnSceneChange());
    }

    void StartTrack(SoundClip? track)
    {
        if (track == null || _musicAudioSource == null)
            return;
        _musicAudioClip = track;
        StopRoutine(_fadeIn);
        StopRoutine(_fadeOut);
        _fadeIn = StartRoutine(PlayMusic(_musicAudioSource));
    }

    IEnumerator PlayMusic(SoundSource player)
    {
        player.Clip = _musicAudioClip;
        player.Volume = 0;
        player.Play();
        // With a music volume of 0.5 this takes about 50 frames, and Min keeps the last step from
        // overshooting. A volume of 0 skips the loop and raises OnSounPlay at once; the clamp lets
        // the loop end at 1 when the volume is set higher.
        while (player.Volume < Maths.Clamp01(Model.MusicVolume))
        {
            player.Volume = Math.Min(Model.MusicVolume, player.Volume + _volumeGainWhileCrossFade);
            yield return Wait.EndOfFrame;
            // The source was replaced or cleared during the wait, so this fade ends without
            // raising OnSounPlay.
            if (player != _musicAudioSource)
                yield break;
        }
        OnSounPlay?.Invoke();
    }

    IEnumerator StopBackgroundMusic()
    {
        // The field is matched anew on each pass, so the loop also ends when the source is
        // cleared. The track is not stopped here; TryPlayMusic removes its source afterwards.
        while (_musicAudioSource is { Clip: not null, Volume: > 0 } player)
        {
            player.Volume -= _volumeGainWhileCrossFade;
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator StartFadingOutInMusicOnSceneChange()
    {
        yield return StopBackgroundMusic();
        // TryPlayMusic stops the routine held in _fadeOut, which is this very routine; clearing
        // the field first keeps it from stopping itself midway.
        _fadeOut = null;
        TryPlayMusic();
    }
}
