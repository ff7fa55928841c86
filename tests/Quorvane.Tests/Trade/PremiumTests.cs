using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class PremiumTests
{
    const string Research = PremiumServicesConfig.AccelerateScienceServiceName;
    const string ResearchBuff = "RESEARCH_POINTS_GENERATION";

    [IsolatedTheory]
    [InlineData(true, 10, true)]
    [InlineData(true, 9, false)]
    [InlineData(false, 10, false)]
    public void AServiceThatRunsOutStaysOnlyIfItProlongsItselfAndCanBePaid(bool autoProlong, int deuterium, bool stays)
    {
        using var rig = new FeatureRig();
        rig.Player.ChangeEntitiesCount(EntityType.Deuterium, deuterium);
        BaseModel.InitPremiumServices(Services(Service(1, Research, rig.Now + 1000, autoProlong, Home(rig))));
        Assert.True(rig.HasBuff(ResearchBuff));

        rig.Advance(5000);
        PremiumServicesController.Instance.Update();

        Assert.Equal(stays, rig.HasBuff(ResearchBuff));
        var service = BaseModel.PremiumServices!.GetService(Research) as DurablePremiumService;
        Assert.Equal(stays ? rig.Now + TimeSpan.MillisecondsPerDay : null, service?.EndTime);
    }

    [IsolatedFact]
    public void APushUpdatesAHeldServiceInPlaceAndAFullListDropsTheBuffsOfTheRest()
    {
        using var rig = new FeatureRig();
        BaseModel.InitPremiumServices(Services(Service(1, Research, rig.Now - 1, baseId: Home(rig))));
        var held = BaseModel.PremiumServices!.GetService(1);
        List<string> activated = [];
        PremiumServicesModel.OnServiceBecomeActive += activated.Add;

        var push = Services(Service(1, Research, rig.Now + 60_000, baseId: Home(rig)));
        PremiumServicesController.Instance.OnCreatePremiumServiceNotificationReceived(push);
        PremiumServicesController.Instance.OnCreatePremiumServiceNotificationReceived(push);
        Assert.Same(held, BaseModel.PremiumServices.GetService(1));
        Assert.Equal([Research], activated);

        PremiumServicesController.Instance.Deserialize(Services(Service(2, "NO_SUCH_SERVICE", rig.Now)), append: false);
        Assert.Empty(BaseModel.PremiumServices.Services);
        Assert.False(rig.HasBuff(ResearchBuff));
    }

    static CommandData Services(string services) => Json($$"""{"premiumServices": [{{services}}]}""");

    /// <summary>The research boost works on one asteroid.</summary>
    static long Home(FeatureRig rig) => rig.Player.GetBaseIdByIndex(0);

    static string Service(int id, string name, long endTime, bool autoProlong = false, long? baseId = null) =>
        $$"""{"id": {{id}}, "name": "{{name}}", "endTime": {{endTime}}, "autoprolong": {{(autoProlong ? "true" : "false")}}, "suspend": false{{(baseId is { } onBase ? $", \"baseId\": {onBase}" : "")}}}""";
}
