using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>Renames the player and tells other features of changes to players' profiles.</summary>
public class ProfileService : BaseService<ProfileService>
{
    static readonly SessionEvent<Action<string, string, bool>> OnProfileChangeNameHeld = new();

    /// <summary>Raised with the old name, the new name and whether the player is the current one.</summary>
    public static event Action<string, string, bool>? OnProfileChangeName
    {
        add => OnProfileChangeNameHeld.Add(value);
        remove => OnProfileChangeNameHeld.Remove(value);
    }

    internal static void AnnounceNameChange(string oldName, string newName, bool isOwn) =>
        OnProfileChangeNameHeld.Handlers?.Invoke(oldName, newName, isOwn);

    /// <summary>
    /// Renames the current player; the server's errors are shown as alerts. Everything the player owns is then fetched
    /// again, and the features that keep names hear of the change.
    /// </summary>
    public void changeUserName(string name)
    {
        string oldName = PlayerModel.CurrPlayerName;
        Command
            .ExecuteWithUIResponder(new ProfileChangeUserName(name))
            .AddResponder(
                new Responder(response =>
                {
                    string newName = ((ProfileChangeUserNameResponse)response).changedName.ToUpperInvariant();
                    PlayerModel.CurrPlayer?.ChangeName(newName);
                    ProfileController2.OnOwnNameChanged(newName);
                    AnnounceNameChange(oldName, newName, true);
                    SyncCommand.SendUpdateEverything();
                })
            );
    }
}
