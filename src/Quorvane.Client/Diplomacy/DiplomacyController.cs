namespace Quorvane.Client.Diplomacy;

/// <summary>The diplomacy screen's controller.</summary>
public class DiplomacyController
{
    /// <summary>Answers a lack of espionage slots with the service that adds some, in place of an alert.</summary>
    public static bool handleWarSlotOverlimitException(ServiceException exception)
    {
        if (exception.InnerException?.Message != "WAR_SLOTS_OVERLIMIT")
            return false;
        NotYet.Open("Premium services");
        return true;
    }
}
