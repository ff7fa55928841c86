namespace Quorvane.Sandbox;

/// <summary>The main base of a player placed in a neighbourhood of the cloud, as his last save holds it.</summary>
/// <param name="Slot">The real player's place in his neighbourhood; none for one of the sandbox's residents.</param>
/// <param name="Starbase">Whether the base has a starbase, whose cannons a radar shows.</param>
public sealed record PlacedHome(
    Guid Id,
    string Name,
    int Neighbourhood,
    int? Slot,
    int BaseId,
    string BaseName,
    Place Place,
    bool Starbase
);
