namespace Quorvane.Client.Domain;

/// <summary>Where a ship stands on its way into a battle and out of it.</summary>
public enum ShipState
{
    NotInitialized = 0,
    Initialized = 1,
    ReadyForBattle = 2,
    InBattle = 3,
    LeftFromBattle = 4,
}
