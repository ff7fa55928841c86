using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The size of the cloud, how asteroids move in it, and its nebulae. Times are milliseconds unless their name says otherwise.</summary>
public class OortCloudConfig : BaseDataConfigInfo
{
    public const float OortCloudVisualRadiusDefault = 15f;
    public const float OortCloudVisualRadiusThickness = 0.1f;
    public const float OortCloudVisualRadiusMin = 14.9f;
    public const float KuiperMinRadius = 4f;
    public const float KuiperMaxRadius = 8f;
    public const float KuiperMinHeight = -1f;
    public const float KuiperMaxHeight = 1f;
    public const float RadarDistFromSun = 14.9f;

    readonly int _maxNubesInKuiperHighQuality;
    readonly int _maxNubesInKuiperLowQuality;

    public OortCloudConfig(CommandData commandData)
    {
        Instance = this;
        oortUpdateTimeInSeconds = commandData.GetInt("clientOortUpdateTimeInSeconds", 600);
        oortCloudRadius = commandData.GetInt("oortCloudRadius");
        _maxNubesInKuiperHighQuality = commandData.GetInt("MaxNubesInKuiper", 40);
        _maxNubesInKuiperLowQuality = commandData.GetInt("MaxNubesInKuiperLowQuality", 15);

        var movement = commandData.GetCommandData("asteroidMovement");
        maxAsteroidSpeed = movement.GetInt("maxSpeed");
        initialAsteroidSpeed = movement.GetInt("initialSpeed");
        driftSpeedInSpeedUnit = movement.GetFloat("driftSpeedInSpeedUnit");
        daysSpentInDriftNeededForFullTurnAroundCloud = movement.GetInt("daysSpentInDriftNeededForFullTurnAroundCloud");
        var science = movement.GetCommandData("scienceRequirement");
        scienceRequirementForAsteroidMovement = science.AsScienceLevel();
        AsteroidMovementScienceCategory = science.MemberAt<TreeScienceType>("category");

        var maneuver = movement.GetCommandData("maneuver");
        maneuverSpeedChangingPricePerUnitInMinerals = maneuver.GetInt("speedChangingPricePerUnitInMinerals");
        maneuverSpeedChangingPricePerUnitInEnergy = maneuver.GetInt("speedChangingPricePerUnitInEnergy");
        maneuverDegreeChangingPricePerUnitInMinerals = maneuver.GetInt("degreeChangingPricePerUnitInMinerals");
        maneuverDegreeChangingPricePerUnitInEnergy = maneuver.GetInt("degreeChangingPricePerUnitInEnergy");
        speedChangingValue = maneuver.GetInt("speedChangingValue");
        speedChangingTimeInterval = maneuver.GetLong("speedChangingTimeInterval");
        degreeChangingValue = maneuver.GetInt("degreeChangingValue");
        degreeChangingTimeInterval = maneuver.GetLong("degreeChangingTimeInterval");
        acceleratedManeuverSpeedChangingTimeInterval = maneuver.GetLong("acceleratedSpeedChangingTimeInterval");
        acceleratedManeuverDegreeChangingTimeInterval = maneuver.GetLong("acceleratedDegreeChangingTimeInterval");
        maneuverAccelerationPriceInDeuterium = maneuver.GetInt("accelerationPriceInDeuterium");

        nebulasMapConfig = commandData.GetCommandData("nebulas").MapRecords(nebula => new NebulaConfigInfo(nebula));
    }

    static readonly SessionLocal<OortCloudConfig> InstanceHeld = new();
    public static OortCloudConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public float oortUpdateTimeInSeconds { get; }
    public long RadarUpdateDuration => (long)oortUpdateTimeInSeconds * 1000;
    public int oortCloudRadius { get; }

    /// <summary>How many asteroids of one player the map places from one update, at the current quality.</summary>
    public int MaxNubesInKuiper =>
        QualityResourcesController.GetCurrResourceQualityInd() != 0
            ? _maxNubesInKuiperHighQuality
            : _maxNubesInKuiperLowQuality;

    public int maxAsteroidSpeed { get; }
    public int initialAsteroidSpeed { get; }
    public float driftSpeedInSpeedUnit { get; }
    public int daysSpentInDriftNeededForFullTurnAroundCloud { get; }
    public ScienceInfo scienceRequirementForAsteroidMovement { get; }
    public TreeScienceType AsteroidMovementScienceCategory { get; }

    public int maneuverSpeedChangingPricePerUnitInMinerals { get; }
    public int maneuverSpeedChangingPricePerUnitInEnergy { get; }
    public int maneuverDegreeChangingPricePerUnitInMinerals { get; }
    public int maneuverDegreeChangingPricePerUnitInEnergy { get; }
    public float speedChangingValue { get; }
    public long speedChangingTimeInterval { get; }
    public float degreeChangingValue { get; }
    public long degreeChangingTimeInterval { get; }
    public long acceleratedManeuverSpeedChangingTimeInterval { get; }
    public long acceleratedManeuverDegreeChangingTimeInterval { get; }
    public int maneuverAccelerationPriceInDeuterium { get; }

    public OrderedDictionary<string, NebulaConfigInfo> nebulasMapConfig { get; }

    public double getManeuverSpeedChangingTimeIntervalInMinutes(bool isAccelerated) =>
        DateUtils.totalMinutesFromMilliseconds(
            isAccelerated ? acceleratedManeuverSpeedChangingTimeInterval : speedChangingTimeInterval
        );

    public double getManeuverDegreeChangingTimeIntervalInMinutes(bool isAccelerated) =>
        DateUtils.totalMinutesFromMilliseconds(
            isAccelerated ? acceleratedManeuverDegreeChangingTimeInterval : degreeChangingTimeInterval
        );

    public OneTimePremiumPopUpData accelerateAsteroidManeuverPremiumService(object? data, SceneObject receiver) =>
        new(OneTimePremiumType.ACCELERATE_MANEUVER, maneuverAccelerationPriceInDeuterium, receiver, data);
}
