namespace Quorvane.Client.Generals;

/// <summary>Advances the research under way between server updates. Only the server's push finishes a level.</summary>
public static class ScienceController2
{
    public static void Update() => UpdateLearnedScienceStartTimeAndSpendPoints();

    public static void UpdateLearnedScienceStartTimeAndSpendPoints()
    {
        var service = ScienceService.instance;
        if (service.Storage?.studiedScience is not { } science)
            return;
        double speed = service.SciencePointsPerSecond;
        science.spentResearchPoints += speed * Clock.Delta;
        science.leftTime = science.RemainingTime(speed);
        service.calculateStartTimeForScience(science);
    }
}
