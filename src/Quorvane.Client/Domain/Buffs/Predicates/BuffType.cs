namespace Quorvane.Client.Domain;

/// <summary>The buff names that the building windows tell apart.</summary>
public enum BuffType
{
    Undefined = -1,
    Performance = 1,
    Capacity = 2,
    MaxOrderCount = 3,
}
