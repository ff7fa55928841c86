using Quorvane.Client.Config;

namespace Quorvane.Client.Base;

/// <summary>What the people of one building are doing. Two records are equal whatever their start times.</summary>
public sealed record BuildingStateVisualizationModel(
    BuildingStateVisualizationModel.StateVisualization Type,
    long BuildingId,
    long BaseId,
    BuildingPositionType HexCount,
    long StateVisualizationEndTime,
    long StateVisualizationStartTime,
    int RealWorkersCount
)
{
    /// <summary>What is shown at the building.</summary>
    public enum StateVisualization
    {
        WorkersIdle,
        WorkersWorking,
        Construction,
        ConstructionPaused,
    }

    public bool Paused => Type == StateVisualization.ConstructionPaused;
    public bool IsConstruction => Type is StateVisualization.Construction or StateVisualization.ConstructionPaused;

    (StateVisualization, long, long, BuildingPositionType, long, int) Compared =>
        (Type, BuildingId, BaseId, HexCount, StateVisualizationEndTime, RealWorkersCount);

    public bool Equals(BuildingStateVisualizationModel? other) => Compared == other?.Compared;

    /// <summary>Whether the record equals the workers' record with these values, without making that record.</summary>
    public bool Shows(
        StateVisualization type,
        long buildingId,
        long baseId,
        BuildingPositionType hexCount,
        int workers
    ) => Compared == (type, buildingId, baseId, hexCount, long.MaxValue, workers);

    public override int GetHashCode() => Compared.GetHashCode();

    public override string ToString() => Compared.ToString();
}
