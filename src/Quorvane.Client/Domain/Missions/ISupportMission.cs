namespace Quorvane.Client.Domain;

/// <summary>A mission of generals sent to defend an ally's base, as the generals' places read it.</summary>
public interface ISupportMission
{
    SupportStatus status { get; }
}
