namespace Quorvane.Client.Arena;

/// <summary>Finds a player by name, the last team first, and invites him into the joined lobby.</summary>
public class InviteWindow : Behaviour
{
    public static void ShowInviteToBattle() =>
        SearchView.ShowSearch(
            Localization.Localize("INVITE_TO_BATTLE_BUTTON"),
            name => ArenaController.Invite(name, null)
        );
}
