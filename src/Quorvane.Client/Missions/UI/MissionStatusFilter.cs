namespace Quorvane.Client.Missions;

/// <summary>Whether the missions window lists the missions under way, the finished ones or both.</summary>
public enum MissionStatusFilter
{
    All = 0,
    Current = 1,
    Finished = 2,
}
