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

    [IsolatedFact]
    public void TheOlderLayerKeysItsRecordsByKindAndBaseKeepsTheFirstOfTwoAndSwitchesOffWithoutPeople()
    {
        using var rig = new FeatureRig();
        var older = PremiumServiceOld.instance;
        Assert.Equal(
            ["AUTO_ESPIONAGE", "AUTO_ESPIONAGE", "AUTO_ESPIONAGE_5"],
            new[] { 0, -1, 5 }.Select(id => PremiumServiceOld.keyByType(PremiumServiceType.AUTO_ESPIONAGE, id))
        );

        older.onGetPremiumServices(
            new(
                new(),
                Json(
                    $$"""
                    {"data": [{"id": 1, "type": 6, "baseId": 5, "date": {{rig.Now + 60_000}}, "enabled": false},
                    {"id": 2, "type": 6, "baseId": 5, "date": 0, "enabled": true},
                    {"id": 3, "type": 0, "date": {{rig.Now + 60_000}}, "enabled": true}]}
                    """
                )
            )
        );
        Assert.True(older.isBoughtLocalPremiumService(PremiumServiceType.AUTO_ESPIONAGE, 5));
        Assert.False(older.isActiveLocalPremiumService(PremiumServiceType.AUTO_ESPIONAGE, 5));
        Assert.False(older.disableLocalService(PremiumServiceType.AUTO_ESPIONAGE, 5));
        Assert.True(older.isActivePremiumService(PremiumServiceType.PREMIUM_ACCOUNT));

        var request = new PremiumServiceEnableAutoEspionageCommand("AUTO_ESPIONAGE_5", 1, 0).PrepareRequest();
        Assert.Equal(
            ((int)ServerCommand.PremiumServiceSwitchState, 1, 6, 0),
            (request.GetInt("cmd"), request.GetInt("premiumServiceId"), request.GetInt("type"), request.GetInt("spies"))
        );
    }

    static CommandData Services(string services) => Json($$"""{"premiumServices": [{{services}}]}""");

    /// <summary>The research boost works on one asteroid.</summary>
    static long Home(FeatureRig rig) => rig.Player.GetBaseIdByIndex(0);

    static string Service(int id, string name, long endTime, bool autoProlong = false, long? baseId = null) =>
        $$"""{"id": {{id}}, "name": "{{name}}", "endTime": {{endTime}}, "autoprolong": {{(autoProlong ? "true" : "false")}}, "suspend": false{{(baseId is { } onBase ? $", \"baseId\": {onBase}" : "")}}}""";
}
