using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>What the hire window's carousel offers to one who follows it: its positions and its turns.</summary>
public interface IHireLordViewForRotationView
{
    event Action? OnRotatedLeft;
    event Action? OnRotatedRight;

    List<EntityType> GetLordsOnPositions();
}
