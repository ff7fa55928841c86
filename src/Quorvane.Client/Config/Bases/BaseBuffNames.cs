/*
 * Gives the buff names one shared spelling for the code that refers to them. A value is either a
 * single name or a path with slashes. Being constants, the values are compiled into the assemblies
 * that use them, so those must be rebuilt after a change.
 */
namespace Quorvane.Client.Config;

/// <summary>The names under which buffs reach the values of a base, its buildings and its conveyors.</summary>
public static class BaseBuffNames
{
    public const string Points = "POINTS";
    public const string Price = "PRICE";
    public const string Payback = "PAYBACK";
    public const string Workers = "WORKERS_CONSUMPTION";
    public const string Energy = "ENERGY_CONSUMPTION";
    public const string Performance = "CONSTRUCTION_SLOT/PERFORMANCE";
    public const string MaxOrderCount = "CONSTRUCTION_SLOT/MAX_ORDER_COUNT";
    public const string LineCapacity = "CONSTRUCTION_LINE/CAPACITY";
    public const string QueueCapacity = "WAITING_QUEUE/CAPACITY";
    /// <summary>
    /// This text also ends LineCapacity and QueueCapacity, so a substring test with it would match
    /// those paths too.
    /// </summary>
    public const string Capacity = "CAPACITY";
    public const string EnergyGeneration = "ENERGY_GENERATION";
    public const string ScienceGeneration = "RESEARCH_POINTS_GENERATION";
    public const string MissionSpeed = "MISSION_SPEED";
    public const string SpoilInterval = "SPOIL_INTERVAL";
    public const string SpoilCoefficient = "SPOIL_COEFFICIENT";
    public const string ManeuverEnergy = "MANEUVER/ENERGY_CONSUMPTION";
}
