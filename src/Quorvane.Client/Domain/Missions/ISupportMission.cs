namespace Quorvane.Client.Domain;

/// <summary>A mission of generals sent to defend an ally's base, as the generals' places read it.</summary>
public interface ISupportMission
{
    SupportStatus status { get; }

    /// <summary>Whether the generals stand at the ally's base, waiting there or fighting for it.</summary>
    bool isOnTargetBase { get; }
}
