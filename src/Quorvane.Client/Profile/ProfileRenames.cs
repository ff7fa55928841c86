using Quorvane.Client.Domain;

namespace Quorvane.Client.Profile;

/// <summary>The profile's renames as the avatars and the diplomacy hear them.</summary>
internal sealed class ProfileRenames : IPlayerRenames
{
    public void Follow(Action<string, string, bool> handler) => ProfileService.OnProfileChangeName += handler;

    public void Forget(Action<string, string, bool> handler) => ProfileService.OnProfileChangeName -= handler;
}
