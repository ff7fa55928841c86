namespace Quorvane.Client.Missions;

/// <summary>The window that sends cyborgs out from one of the player's bases.</summary>
public class SendMissionWithCyborgsPopup
{
    /// <summary>
    /// Starts a hunt for the spies on one of the player's bases: those of the given player, or without one those of the
    /// first player found spying.
    /// </summary>
    public static void ShowCounterEspionage(long sourceBaseId, string? spiesOwnerName)
    {
        if (string.IsNullOrEmpty(spiesOwnerName))
            spiesOwnerName = DiplomacyService.instance.getFirstUserNameWithActivity;
        if (AppGlobalVariables.MobileUI)
            NotYet.Open("Sending cyborgs");
        else
            DiplomacyController.showCounterEspionageByUserName(spiesOwnerName);
    }

    /// <summary>An espionage of the victim's base from the given base of the player.</summary>
    public static void ShowSendEspionage(long sourceBaseId, DiplomacyBaseInfo victim)
    {
        string name = victim.relationship?.userName ?? "";
        var type = victim.relationship?.playerType ?? DiplomacyService.GetPlayerTypeFromName(name);
        if (SendSpiesPopUpObserver.ShowEspionage(name, type, victim) is { Data: { } data } window)
        {
            data.current = BasesService.instance.GetExtendedBaseInfo(sourceBaseId) ?? data.current;
            window.DataHasChanged(data);
        }
    }

    public static void ShowSendCounterEspionageToAlly(long sourceBaseId, DiplomacyBaseInfo ally) =>
        NotYet.Open("Sending cyborgs");

    /// <summary>Explorers for a sector of a base's radar.</summary>
    public static void ShowSendExplorers(long sourceBaseId, long hexId)
    {
        var hex = PlayerModel.CurrPlayer?.GetBaseModel(sourceBaseId)?.Starbase?.RadarContents?.GetHexById(hexId);
        SendExplorersPopUpDataBehaviour.Show(
            new SendExplorersPopUpData(new RadarSectorInfo(hexId, hex?.Index ?? -1), sourceBaseId, null)
        );
    }
}
