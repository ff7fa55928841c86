namespace Quorvane.Client.Domain;

/// <summary>What spies slow down on an enemy base.</summary>
public enum SabotageType
{
    HABITAT,
    SHELL_PRODUCTION,
    STARBASE_REPAIR,
    MINERALS_PRODUCTION,
    NONE = 10,
}
