namespace Quorvane.Client.Missions;

/// <summary>A mission's flight time, in milliseconds, with and without acceleration.</summary>
public readonly record struct GetTravellingData(long accelerated, long regular);
