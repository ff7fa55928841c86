namespace Quorvane.Client.Diplomacy;

/// <summary>What spies slow down on an enemy base.</summary>
public enum SabotageType
{
    HABITAT,
    SHELL_PRODUCTION,
    STARBASE_REPAIR,
    MINERALS_PRODUCTION,
    NONE = 10,
}
