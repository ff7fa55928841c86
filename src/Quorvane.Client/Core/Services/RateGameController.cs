namespace Quorvane.Client.Core;

/// <summary>Takes the request of the rate-the-game quest; this platform has no store page to open for it.</summary>
public class RateGameController
{
    static readonly SessionLocal<RateGameController> InstanceHeld = new(() => new());
    public static RateGameController Instance => InstanceHeld.Value;

    public static int iOSVersion =>
        Device.OperatingSystem.Replace("iPhone OS ", "") is [>= '0' and <= '9' and var digit, ..] ? digit - '0' : 0;

    public long SavedId { get; private set; }

    public void GoToAppStore(long savedId)
    {
        SavedId = savedId;
        DebugLog.Info($"RateGameController.GoToAppStore({savedId}) called but not implenmented");
    }
}
