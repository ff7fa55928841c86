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
    public static ref SoundConfig Instance => ref InstanceHeld.Ref;
}
