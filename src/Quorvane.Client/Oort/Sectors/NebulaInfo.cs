/*
 * Joins a nebula's type, birth time and place with the config entry for its type, which supplies
 * priority, map model and the containers that restyle covered items. Age is worked out from
 * ServerTick at each read, so the title and description change as the nebula grows older without
 * anything being stored.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>A nebula as radar sectors and the star map share it.</summary>
public class NebulaInfo : DynamicSectorEntity
{
    const int OldestAge = 3;

    /// <summary>
    /// Set in both constructors by RequireConfig, so an existing instance has its config; an
    /// unknown type throws during construction instead.
    /// </summary>
    readonly NebulaConfigInfo _config;

    public NebulaInfo(CommandData data)
        : base(data)
    {
        nebulaType = data.GetString("nebulaType");
        StartTime = data.GetLong("created", 0);
        _config = RequireConfig(nebulaType);
    }

    public NebulaInfo(string nebulaType, long startTime, BaseLocationInfo location, string id, OortEntityType type)
        : base(location, id, type)
    {
        this.nebulaType = nebulaType;
        StartTime = startTime;
        _config = RequireConfig(nebulaType);
    }

    public string nebulaType { get; }
    public long StartTime { get; }
    public float widthInKm { get; set; }
    public float heightInKm { get; set; }
    public float radius { get; set; }
    public int priority => _config.priority;
    public StarMapEntity nebulaStarMapType => EnumUtils.parse<StarMapEntity>(_config.modelName);
    public int AgeInd => GetAgeInd(StartTime, nebulaType);
    public string LocalizedAgeTitle => GetLocalizedAgeTitle(StartTime, nebulaType);
    public string LocalizedAgeDescription => QuorvaneLocalization.getValue($"NEBULA_AGE_{AgeInd}_DESCRIPTION");

    /// <summary>
    /// The base title and description build their text keys from this name.
    /// </summary>
    public override string name => nebulaType;
    public override string title => $"{LocalizedAgeTitle} {base.title}";
    public override string description => $"{base.description} {LocalizedAgeDescription}";
    public override StarMapEntity starMapType => nebulaStarMapType;

    /// <summary>How many thirds of its shortest life the nebula has behind it, from 0 to 3.</summary>
    public static int GetAgeInd(long startTime, string nebulaType) =>
        OortCloudConfig.Instance.nebulasMapConfig.TryGetValue(nebulaType, out var config)
            ? Math.Clamp(
                (int)((float)(AppGlobalVariables.ServerTick - startTime) / config.MinLifeTime * OldestAge),
                0,
                OldestAge
            )
            : 0;

    /// <summary>
    /// For example, with MinLifeTime 900 and 650 ticks gone, 650 / 900 * 3 is about 2.17, cut to 2.
    /// From 900 ticks on it stays 3, a start in the future gives 0, and so does a type without
    /// config, since the static helpers do not throw.
    /// </summary>
    public static string GetLocalizedAgeTitle(long startTime, string nebulaType) =>
        QuorvaneLocalization.getValue($"NEBULA_AGE_{GetAgeInd(startTime, nebulaType)}_TITLE");

    public NebulaContainer? nebulaContainerByType(OortEntityType itemType) =>
        _config.containers.GetValueOrDefault(itemType);

    public DiplomacyBaseInfo ToBaseInfo() => ToBaseInfo("NEBULA_PLAYER_NAME");

    static NebulaConfigInfo RequireConfig(string nebulaType)
    {
        if (OortCloudConfig.Instance.nebulasMapConfig.TryGetValue(nebulaType, out var config))
            return config;

        var problem = nebulaType + " not found in config";
        DebugLog.Warning(problem);
        throw new KeyNotFoundException(problem);
    }
}
