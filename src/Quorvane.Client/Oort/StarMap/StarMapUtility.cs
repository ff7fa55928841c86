namespace Quorvane.Client.Oort;

/// <summary>Sets up the star-map objects of the cloud's nebulae and trade stations.</summary>
public static class StarMapUtility
{
    public static void handleNebula(StarMapResource resource, NebulaInfo nebula, OortCloudConfig config)
    {
        nebula.radius = MathF.Max(nebula.widthInKm, nebula.heightInKm) / config.oortCloudRadius;
        if (resource.templateInstance is not { } instance)
            return;
        instance.SceneObject.GetOrAdd<NebulaBehaviour>().NebulaInfo = nebula;
        instance
            .SceneObject.Get<OortEntityView>()
            ?.Show(
                new OortNebulaModel(
                    nebula.id,
                    new OortLocationModel(nebula.location),
                    nebula.nebulaType,
                    nebula.StartTime
                ),
                Vector3.Zero
            );
    }

    public static DiplomacyBaseInfo? handleTradeStation(
        StarMapResource resource,
        TradeStationInfo station,
        OortCloudConfig config
    )
    {
        if (resource.templateInstance is not { } instance)
            return null;
        var behaviour = instance.SceneObject.GetOrAdd<TradeStationBehaviour>();
        behaviour.tradeStation = station;
        instance.LocalScale = Vector3.One;
        instance
            .SceneObject.Get<OortEntityView>()
            ?.Show(
                new OortTradeStationModel(
                    station.name,
                    new OortLocationModel(station.location),
                    station.radius,
                    station.id
                ),
                Vector3.Zero
            );
        return behaviour.baseInfo;
    }
}
