using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>
/// A soundtrack that fades between two fixed themes as the scenes change. No scene carries it: the sound controller
/// already plays a music pack in the base, the hangar, the map and the fight, where this would switch, and this keeps
/// its source's own volume rather than the player's music volume and mute, so it would play over that music, and on
/// for a player who muted the music.
/// </summary>
public class OST : SingletonBehaviour<OST>
{
    public enum Tracks
    {
        MainTheme,
        OortTheme,
    }

    const float OpeningSeconds = 5;
    const float ChangeSeconds = 2;

    internal List<SoundClip> _tracks = [];
    SoundClip? _currentClip;
    float _currVolume;

    SoundSource Source => SceneObject.GetOrAdd<SoundSource>();

    public void OnSceneChange(string scene)
    {
        if (scene is Scene.Fight or Scene.OortCloud)
            StartRoutine(ChangeTrack(Tracks.OortTheme, ChangeSeconds));
        else if (scene is Scene.Base or Scene.Hangar)
            StartRoutine(ChangeTrack(Tracks.MainTheme, ChangeSeconds));
    }

    public IEnumerator ChangeTrack(Tracks newTrack, float delay)
    {
        if (_tracks.ElementAtOrDefault((int)newTrack) is not { } track || track == _currentClip)
            yield break;
        Fade(Source.Volume, 0, delay);
        yield return Wait.Seconds(delay);
        Source.Clip = _currentClip = track;
        Source.Play();
        Fade(0, _currVolume, delay);
    }

    protected override void CreateHook()
    {
        KeptObjects.Keep(SceneObject, true);
        Scene.OnSceneLoad += OnSceneChange;
        if (_tracks.Count > 1)
            Source.Clip = _currentClip = _tracks[(int)Tracks.OortTheme];
        _currVolume = Source.Volume;
        Source.Play();
        Fade(0, _currVolume, OpeningSeconds);
    }

    protected override void DestroyHook() => Scene.OnSceneLoad -= OnSceneChange;

    void Fade(float from, float to, float seconds)
    {
        Tweens.Stop(SceneObject);
        Source.Volume = from;
        Tweens.Value(SceneObject, from, to, seconds, volume => Source.Volume = volume);
    }
}
