namespace Quorvane.Client.Arena;

/// <summary>Finds a player by name, the last team first, and invites him into the joined lobby or the clan.</summary>
public class InviteWindow : Behaviour
{
    public static void ShowInviteToBattle() =>
        SearchView.ShowSearch(
            Localization.Localize("INVITE_TO_BATTLE_BUTTON"),
            name => ArenaController.Invite(name, null)
        );

    /// <summary>The same search, whose chosen name is invited into the player's clan.</summary>
    public static void ShowInviteToClan() =>
        SearchView.ShowSearch(
            Localization.Localize("CLAN_INVITATIONS_POPUP_TITLE"),
            name =>
            {
                if (!string.IsNullOrEmpty(name))
                    ClanController.SendInvite(name);
            }
        );
}
