using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Profile;

/// <summary>The avatars that the current player may choose: his own uploads, once known, and the game's two sets.</summary>
public class ChangeAvatarModel : Observable
{
    static ref ChangeAvatarModel? _instance => ref InSession<ChangeAvatarModel?>.Ref;

    List<string>? _customAvatars;

    public static bool CustomAvatarsInited => _instance?._customAvatars != null;

    public static IReadOnlyList<string> CustomAvatars => _instance?._customAvatars ?? [];

    public static IReadOnlyList<string> RegularAvatars => Config.StandartAvatars;

    public static IReadOnlyList<string> PremiumAvatars => Config.PremiumAvatars;

    static ProfileConfig Config => ConfigController.Instance.getConfig<ProfileConfig>();

    public static void Init() => _instance = new ChangeAvatarModel();

    public static void Clear() => _instance = null;

    /// <summary>The own profile's data carries the uploads.</summary>
    public static void InitCustomAvatars(IEnumerable<string> avatars)
    {
        if (_instance == null)
            return;
        _instance._customAvatars = [.. avatars];
        _instance.NotifyObservers();
    }

    /// <summary>While the uploads aren't known yet, the next fetch brings the new one along.</summary>
    public static void AddCustomAvatar(string id)
    {
        if (_instance?._customAvatars is not { } avatars || avatars.Contains(id))
            return;
        avatars.Add(id);
        _instance.NotifyObservers();
    }

    public static void AddModelObserver(IObserver observer) => _instance?.AddObserver(observer);

    public static void RemoveModelObserver(IObserver observer) => _instance?.RemoveObserver(observer);
}
