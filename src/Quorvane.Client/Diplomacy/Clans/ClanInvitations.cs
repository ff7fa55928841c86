using Quorvane.Client.Arena;
using Quorvane.Client.Core;
using Quorvane.Client.Social;

namespace Quorvane.Client.Diplomacy;

/// <summary>The clan's invitation, which opens the player search of the battle's invitations.</summary>
public static class ClanInvitations
{
    extension(InviteWindow)
    {
        /// <summary>The player search of the battle's invitations, whose chosen name is invited into the player's clan.</summary>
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
}
