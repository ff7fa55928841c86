/*
 * Toggles the music and sound volumes between zero and one fixed level. Whether it is muted is
 * read from SoundModel rather than stored, so the icon, refreshed on each frame, also follows
 * volume changes made elsewhere.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Silences music and sound with one click, and brings them back with the next.</summary>
public class MuteButton : Behaviour
{
    public const string IconName = "MuteIcon";
    const float RestoredVolume = 0.3f;

    SceneObject? _muteIcon;

    /// <summary>
    /// Both volumes must be at zero, so with only one silenced the next click mutes the other. A
    /// missing SoundModel counts as not muted.
    /// </summary>
    static bool IsMuted => SoundModel.Instance is { MusicVolume: <= 0, SoundVolume: <= 0 };

    public void OnClick()
    {
        var mutes = !IsMuted;
        GraphicsSettingBehaviour.Mute = mutes;
        // Both volumes come back at the same fixed level, not at the levels they had before
        // muting.
        SoundModel.Instance.MusicVolume = SoundModel.Instance.SoundVolume = mutes ? 0 : RestoredVolume;
    }

    protected override void FirstFrameHook() =>
        _muteIcon = SceneObjectUtils.recursiveChildByName(SceneObject, IconName, findInactive: true);

    protected override void FrameTick() => _muteIcon?.SetActive(IsMuted);
}
