using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Applies the rules of the special weapon slot 13.</summary>
public static class Slot13Controller
{
    /// <summary>The index that slot 13 has in every list of ship weapons and in every request.</summary>
    public const int SlotIndex = 11;

    /// <summary>True, after telling the player, when the card opens slot 13 and the general's ship cannot have it.</summary>
    public static bool CheckActivatingCardOnNotAppropriateCap(LordInfo cap, CardModel? card)
    {
        var refused =
            card is not null
            && ConfigSlot13.CardActivates(card.name)
            && !ConfigSlot13.ShipHasSlotWithImprove(cap.ship.shipType);
        if (refused)
            PopUpController.Instance.showAlertWithMessageKey("SLOT13_IMPROVE_NOT_APPLIABLE");
        return refused;
    }

    /// <summary>True, after telling the player, when the shell may not be loaded into slot 13.</summary>
    public static bool CheckShellTypeNotAppropriate(EntityType shellType)
    {
        bool refused = !ConfigSlot13.ShellAllowed(shellType);
        if (refused)
            PopUpController.Instance.showAlertWithMessageKey("SLOT13_SHELL_NOT_APPLIABLE");
        return refused;
    }

    /// <summary>Unloads slot 13 of an own general whose ship has lost the slot or may not keep those shells in it.</summary>
    public static void UnloadIfNeeded(LordInfo cap)
    {
        if (!cap.IsOwn)
            return;

        var loaded = cap.ship.GetWeapon(SlotIndex);
        if (loaded.quantity != 0 && !(cap.ship.HasSlot13 && ConfigSlot13.ShellAllowed(loaded.type)))
            Registered<ICaptainEquipment>.Current.RemoveShells(cap.Id, SlotIndex, loaded.quantity, null);
    }

    /// <summary>
    /// Tells the developers of every general in another player's profile who carries shells in slot 13 without having
    /// it. The report's metadata leaves out the client id, which would let its reader log in as the sender.
    /// </summary>
    public static void ReportIfCheater(string profileName, IEnumerable<LordInfo> generals)
    {
        if (profileName == PlayerModel.CurrPlayerName)
            return;
        foreach (var general in generals)
        {
            var loaded = general.ship.GetWeapon(SlotIndex);
            if (loaded.quantity == 0 || loaded.type == EntityType.None || general.ship.HasSlot13)
                continue;
            ProblemLoggerController.SendToDevelopers(
                "CHEATER_REPORT_SLOT13",
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cheater name = {0}, cheater cap id = {1}, \n {2}",
                    profileName,
                    general.Id,
                    ServerErrorMessagePopup.GetMetadataForMessageToDevelopers()
                )
            );
        }
    }
}
