namespace Quorvane.Client.Oort;

/// <summary>What the model window of a map object shows: the object's model, the camera that films it and its record.</summary>
public class OortInfoPopData(Transform? model, Camera? camera, SectorEntity? item)
{
    public Transform? model { get; set; } = model;
    public SectorEntity? item { get; } = item;
    public Camera? camera { get; } = camera;
}
