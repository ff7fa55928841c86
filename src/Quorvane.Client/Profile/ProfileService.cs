namespace Quorvane.Client.Profile;

/// <summary>Tells other features of changes to players' profiles.</summary>
public class ProfileService : BaseService<ProfileService>
{
    /// <summary>Raised with the old name, the new name and whether the player is the current one.</summary>
    public static event Action<string, string, bool>? OnProfileChangeName;

    internal static void AnnounceNameChange(string oldName, string newName, bool isOwn) =>
        OnProfileChangeName?.Invoke(oldName, newName, isOwn);
}
