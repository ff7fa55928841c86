namespace Quorvane.Client.Domain;

/// <summary>Whether a cell is for any building or for mines.</summary>
public enum AsteroidHexTypes
{
    COMMON,
    RESOURCE,
}
