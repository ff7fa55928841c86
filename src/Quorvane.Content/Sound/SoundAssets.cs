/*
 * Registers the login theme, the other music and the cues as functions that compose and render
 * only when called, music at half the sample rate of the cues.
 */
using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>Puts every sound and track where the client looks for it.</summary>
public static class SoundAssets
{
    const int CueRate = 44_100;
    const int MusicRate = 22_050;

    [AssetSource]
    public static void Register()
    {
        Assets.Register("LoginTheme", () => Music.LoginTheme.ToClip("LoginTheme", MusicRate));
        foreach (var (theme, compose) in Music.Themes)
            Assets.Register($"OST/{theme}", () => compose().ToClip($"{theme}", MusicRate));
        foreach (var (path, compose) in Music.Tracks)
            RegisterForEveryQuality($"Music/{path}", () => compose().ToClip(path, MusicRate));
        foreach (var sound in Enum.GetValues<SoundModel.SoundTypes>())
            RegisterForEveryQuality($"Sound/{sound}", () => Cues.All[sound].ToClip($"{sound}", CueRate));
    }

    static void RegisterForEveryQuality(string path, Func<SoundClip> make)
    {
        // The quality levels share one Lazy, so the first request for any of them renders the clip
        // and the others get the same object.
        var clip = new Lazy<SoundClip>(make);
        foreach (var quality in QualityResourcesController.qualityLevels)
            Assets.Register($"{quality}/Full/{path}", () => clip.Value);
    }
}
