namespace Quorvane.Client.Missions;

/// <summary>The window that sends generals from one of the player's bases: robbery, capture, support, relocation.</summary>
public class SendMissionWithCaptainsPopup : Behaviour
{
    public static void Show(
        MissionType type,
        long sourceBaseId,
        DiplomacyBaseInfo? destination,
        string? assistedMissionId
    ) => NotYet.Open("Sending generals");
}
