namespace Quorvane.Client.Domain;

/// <summary>What the base's asteroid panel asks of the star map: the object selected on it, and a selection made.</summary>
public interface IStarMapSelection
{
    /// <summary>The model of the object selected on the star map; none while the map is away or nothing is selected.</summary>
    OortEntityModel? Selected { get; }

    /// <summary>Selects the object of the model on the star map, at the camera's distance, where the map shows it.</summary>
    void Select(OortEntityModel? model);
}
