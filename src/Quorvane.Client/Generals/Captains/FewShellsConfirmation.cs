using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>
/// Asks before captains leave for a fight while a ship of theirs carries few shells, in the words that the arena's
/// lobby asks it, so that no one sails empty unwarned.
/// </summary>
public static class FewShellsConfirmation
{
    public static bool AnyCarriesFewShells(IEnumerable<LordInfo> captains) =>
        captains.Any(captain => captain.ship.WeaponNotLoadedWarning);

    /// <summary>Goes at once when every ship is armed; otherwise only when the player answers yes.</summary>
    public static void Ask(IEnumerable<LordInfo> captains, Action go)
    {
        if (!AnyCarriesFewShells(captains))
        {
            go();
            return;
        }
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    go();
            },
            Localization.Localize("BATTLE_LOBBY_FEW_SHELLS_CONFIRMATION")
        );
    }
}
