/*
 * Checks how the client keeps premium services: the current controller and model, the older layer
 * beside them, and the widgets that show their state. Each test starts a FeatureRig first, since
 * its clock gives the end times and its player the base id. It then loads services from JSON
 * shaped like a server message and reads back records, buffs or widgets. The first two tests build
 * that JSON with the helpers at the end; the others write it out because they need other fields,
 * such as lordId, spies or type.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;
using static Quorvane.Tests.DomainRig;

namespace Quorvane.Tests;

public class PremiumTests
{
    const string Research = PremiumServicesConfig.AccelerateScienceServiceName;
    const string ResearchBuff = "RESEARCH_POINTS_GENERATION";

    /// <summary>
    /// Ten deuterium pays for the renewal and nine does not; without autoprolong the service lapses
    /// even with ten.
    /// </summary>
    [Theory]
    [InlineData(true, 10, true)]
    [InlineData(true, 9, false)]
    [InlineData(false, 10, false)]
    public void AServiceThatRunsOutStaysOnlyIfItProlongsItselfAndCanBePaid(bool autoProlong, int deuterium, bool stays)
    {
        using var rig = new FeatureRig();
        rig.Player.ChangeEntitiesCount(EntityType.Deuterium, deuterium);
        BaseModel.InitPremiumServices(Services(Service(1, Research, rig.Now + 1000, autoProlong, Home(rig))));
        Assert.True(rig.HasBuff(ResearchBuff));

        // The service ends 1000 ms after the start and the clock moves 5000, so Update finds it
        // already over.
        rig.Advance(5000);
        PremiumServicesController.Instance.Update();

        Assert.Equal(stays, rig.HasBuff(ResearchBuff));
        var service = BaseModel.PremiumServices!.GetService(Research) as DurablePremiumService;
        // A renewal runs a full day from the moment of Update, not from the old end 4000 ms
        // earlier. A lapsed service is gone from the model, so the lookup gives null.
        Assert.Equal(stays ? rig.Now + TimeSpan.MillisecondsPerDay : null, service?.EndTime);
    }

    [Fact]
    public void APushUpdatesAHeldServiceInPlaceAndAFullListDropsTheBuffsOfTheRest()
    {
        using var rig = new FeatureRig();
        // The end lies one millisecond in the past: the service is held but not running, which
        // leaves the push below something to activate.
        BaseModel.InitPremiumServices(Services(Service(1, Research, rig.Now - 1, baseId: Home(rig))));
        var held = BaseModel.PremiumServices!.GetService(1);
        List<string> activated = [];
        PremiumServicesModel.OnServiceBecomeActive += activated.Add;

        var push = Services(Service(1, Research, rig.Now + 60_000, baseId: Home(rig)));
        PremiumServicesController.Instance.OnCreatePremiumServiceNotificationReceived(push);
        // The same push again finds the service already running, so the activation is still
        // reported only once.
        PremiumServicesController.Instance.OnCreatePremiumServiceNotificationReceived(push);
        Assert.Same(held, BaseModel.PremiumServices.GetService(1));
        Assert.Equal([Research], activated);

        // With append false the list replaces what is held. The unknown name yields no service, so
        // nothing remains, and service 1 must take its buff with it.
        PremiumServicesController.Instance.Deserialize(Services(Service(2, "NO_SUCH_SERVICE", rig.Now)), append: false);
        Assert.Empty(BaseModel.PremiumServices.Services);
        Assert.False(rig.HasBuff(ResearchBuff));
    }

    [Fact]
    public void TheOlderLayerKeysItsRecordsByKindAndBaseKeepsTheFirstOfTwoAndSwitchesOffWithoutPeople()
    {
        using var rig = new FeatureRig();
        var older = PremiumServiceOld.instance;
        // Ids 0 and -1 both mean no particular base and give the bare name; a real base id such as
        // 5 is added as a suffix.
        Assert.Equal(
            ["AUTO_ESPIONAGE", "AUTO_ESPIONAGE", "AUTO_ESPIONAGE_5"],
            new[] { 0, -1, 5 }.Select(id => PremiumServiceOld.keyByType(PremiumServiceType.AUTO_ESPIONAGE, id))
        );

        // Records 1 and 2 share the key for type 6 on base 5. The first has time left but is
        // switched off, the second has no time but is switched on, so "bought but not active" can
        // only come from the first. Record 3 names no base and is looked up by its type alone.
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

        // The constructor is given no type number, yet the request must carry type 6 for a key
        // that ends in a base id.
        var request = new PremiumServiceEnableAutoEspionageCommand("AUTO_ESPIONAGE_5", 1, 0).PrepareRequest();
        Assert.Equal(
            ((int)ServerCommand.PremiumServiceSwitchState, 1, 6, 0),
            (request.GetInt("cmd"), request.GetInt("premiumServiceId"), request.GetInt("type"), request.GetInt("spies"))
        );
    }

    [Fact]
    public void ButtonsAndSwitchesShowTheRecordOfTheirOwnGeneralOrBaseAndRedrawWhenItChanges()
    {
        using var rig = new FeatureRig();
        const string Shells = PremiumServicesConfig.AutoEquipShellsServiceName;
        const string Spies = PremiumServicesConfig.AutoEspionageServiceName;
        BaseModel.InitPremiumServices(
            Json(
                $$"""
                {"premiumServices": [
                  {"id": 1, "name": "{{Shells}}", "endTime": {{rig.Now
                    + 60_000}}, "suspend": false, "autoprolong": false, "lordId": 2},
                  {"id": 2, "name": "{{Spies}}", "endTime": {{rig.Now
                    + 60_000}}, "suspend": false, "autoprolong": false, "baseId": 8, "spies": 3}
                ]}
                """
            )
        );
        static (SliderWidget Slider, ToggleWidget Box) Parts() =>
            (new SceneObject().Add<SliderWidget>(), new SceneObject().Add<ToggleWidget>());
        var (otherSlider, otherBox) = Parts();
        var other = new SceneObject().Add<AutoEquipShellsButtonView>(button =>
            (button._activeSlider, button._activeCheckbox) = (otherSlider, otherBox)
        );
        var (ownSlider, ownBox) = Parts();
        var own = new SceneObject().Add<AutoEquipShellsButtonView>(button =>
            (button._activeSlider, button._activeCheckbox) = (ownSlider, ownBox)
        );
        other.Init(1, isBaseRelated: false);
        own.Init(2, isBaseRelated: false);
        // A slider at 0 with a checked box means running; 1 and unchecked means not running. Only
        // general 2 has a record, so the button of general 1 must stay off.
        Assert.Equal((1f, false, 0f, true), (otherSlider.Value, otherBox.IsChecked, ownSlider.Value, ownBox.IsChecked));

        // The push suspends service 1 and leaves out service 2. The button must redraw without
        // another Init, and the spies record must stay held for the checks on base 8 below.
        PremiumServicesController.Instance.OnCreatePremiumServiceNotificationReceived(
            Json(
                $$"""{"premiumServices": [{"id": 1, "name": "{{Shells}}", "endTime": {{rig.Now + 60_000}}, "suspend": true, "autoprolong": false, "lordId": 2}]}"""
            )
        );
        Assert.Equal((1f, false), (ownSlider.Value, ownBox.IsChecked));

        var running = new SceneObject();
        var spies = new SceneObject().Add<BaseRelatedPremiumServiceSwitch>(view =>
            (view._serviceName, view._enabledParent) = (Spies, running)
        );
        // The spies record belongs to base 8, so the switch has to follow the shown base: off on
        // 7, on on 8.
        BaseView2.SetShownBase(7);
        Assert.False(running.IsActive);
        BaseView2.SetShownBase(8);
        Assert.True(running.IsActive);
        spies.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Takes service objects already written as JSON, separated by commas if there are several.
    /// </summary>
    static CommandData Services(string services) => Json($$"""{"premiumServices": [{{services}}]}""");

    /// <summary>The research boost works on one asteroid.</summary>
    static long Home(FeatureRig rig) => rig.Player.GetBaseIdByIndex(0);

    /// <summary>
    /// The baseId field is left out altogether when null. The flag is spelled by hand because C#
    /// would print True, which is not valid JSON.
    /// </summary>
    static string Service(int id, string name, long endTime, bool autoProlong = false, long? baseId = null) =>
        $$"""{"id": {{id}}, "name": "{{name}}", "endTime": {{endTime}}, "autoprolong": {{(autoProlong ? "true" : "false")}}, "suspend": false{{(baseId is { } onBase ? $", \"baseId\": {onBase}" : "")}}}""";
}
