namespace Quorvane.Client.Oort;

/// <summary>One object of the star map: what it stands for, where it stands and its object in the scene.</summary>
public class StarMapResource
{
    public StarMapEntity type = StarMapEntity.UNKNOWN;
    public StarMapEntity zoomedType = (StarMapEntity)(-1);
    public Transform? templateInstance;
    public float radius;
    public BaseLocationInfo? locationInfo;

    /// <summary>The object's local position; setting it moves the object.</summary>
    public Vector3 location
    {
        get => templateInstance?.LocalPosition ?? Vector3.Zero;
        set => templateInstance?.LocalPosition = value;
    }
}
