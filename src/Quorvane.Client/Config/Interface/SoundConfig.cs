/*
 * Passes the settings on during construction and keeps no copy, so a sound controller must already
 * exist then; with none, the hand-over is skipped without an error.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Hands the sound settings to the sound controller.</summary>
public class SoundConfig : BaseDataConfigInfo
{
    public SoundConfig(CommandData data)
    {
        Instance = this;
        SoundController.Instance.OrNull()?.ParseSoundConfig(data);
    }

    static readonly SessionLocal<SoundConfig> InstanceHeld = new();
    public static SoundConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }
}
