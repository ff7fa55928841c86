namespace Quorvane.Client.Domain;

/// <summary>A radar slot of a starbase, as screens read it.</summary>
public interface IReadonlyStarbaseRadarModel : IReadonlyStarbaseEquipmentModel
{
    float radarRadius { get; }
}
