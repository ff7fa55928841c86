namespace Quorvane.Client.Domain;

/// <summary>How a base moves through the cloud.</summary>
public enum MovementType
{
    NONE,
    DRIFT,
    NORMAL,
}
