using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>One object of the star map: what it stands for, where it stands and its object in the scene.</summary>
public class StarMapResource
{
    public StarMapEntity type = StarMapEntity.UNKNOWN;
    public StarMapEntity zoomedType = (StarMapEntity)(-1);
    public CustomSectorEntity? customSector;
    public StarMapEntity zoomedStarbaseType = (StarMapEntity)(-1);
    public HashSet<int> zoomedStarbaseDamagedCannons = [];
    public Transform? templateInstance;
    public Transform? zoomedTemplateInstance;
    public float radius;
    public BaseLocationInfo? locationInfo;
    public BaseLocationInfo? zoomedLocationInfo;

    /// <summary>The last change of the cloud that named this nebula or trade station.</summary>
    public int cloudChange;

    /// <summary>The object's local position; setting it moves the object.</summary>
    public Vector3 location
    {
        get => templateInstance?.LocalPosition ?? Vector3.Zero;
        set => templateInstance?.LocalPosition = value;
    }
}
