namespace Quorvane.Client.Domain;

/// <summary>Whether a ship has all of its minibots.</summary>
public enum ShipHealthState
{
    DAMAGED,
    FIXED,
}
