using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Where a building stands: its cells, its pose on the curved surface, its foundation and its colliders.</summary>
internal sealed class BuildingSite(Building building)
{
    SceneObject? _concrete;

    /// <summary>A project, and a building not placed yet, leaves its cells unmarked.</summary>
    bool _isMovable = true;

    public Hexagon[] Hexes { get; private set; } = [];
    public BuildingCollider? Collider { get; private set; }

    Transform Transform => building.Transform;
    BuildingPositionType PositionType => building.Configuration.PositionType;

    public bool StandsOn(HexCoo[] positions) =>
        Hexes
            .Select(hex => (hex.line, hex.linePosition))
            .SequenceEqual(positions.Select(at => (at.Line, at.PositionInLine)));

    public void SetPosition(Hexagon[] hexes)
    {
        if (PositionType.CellCount() == 0 || hexes.Length is not (1 or 3 or 7))
            throw new InvalidOperationException(
                $"{building.BuildingType} ({PositionType}) cannot stand on {hexes.Length} hexes."
            );
        Vacate();
        Hexes = hexes;
        if (!_isMovable)
            Array.ForEach(hexes, hex => hex.BuildingOnHex = building);
        Transform.Position = hexes.Aggregate(Vector3.Zero, (sum, hex) => sum + hex.position) / hexes.Length;
        if (hexes.Length > 1)
            Transform.LookAt(FacedHex(hexes).position);
    }

    /// <summary>Makes the position final: marks the cells and lays the foundation.</summary>
    public void Place()
    {
        _isMovable = false;
        SetPosition(Hexes);
        if (QualityResourcesController.GetCurrResourceQualityInd() > 0)
        {
            _concrete = building.IsMine
                ? new SceneObject("EmptyConcreteHolder")
                : BaseResourceContainer.Instance?.GetConcreteSceneObject(PositionType);
            _concrete?.Transform.SetParent(Transform);
        }
        Settle();
    }

    /// <summary>Fits the building to the cells it has just been put on.</summary>
    public void Settle()
    {
        AlignToSurface();
        SetBuildingCollider();
    }

    /// <summary>Frees the cells, except those that another building has taken meanwhile.</summary>
    public void Vacate()
    {
        foreach (var hex in Hexes.Where(hex => hex.BuildingOnHex == building))
            hex.BuildingOnHex = null;
    }

    /// <summary>The first cell, unless it is the middle one of seven, which gives no direction.</summary>
    Hexagon FacedHex(Hexagon[] hexes) =>
        (hexes[0].position - Transform.Position).WithY(0).Length() > 0.5f ? hexes[0] : hexes[1];

    /// <summary>Three cells form a triangle that points one of two ways, and the foundation is made for one of them.</summary>
    static bool NeedsTurnedFoundation(float yaw) =>
        Maths.Round(yaw) is (>= -5 and <= 5) or (>= 115 and <= 125) or (>= 235 and <= 245) or (>= 355 and <= 365);

    void AlignToSurface()
    {
        var up = Hexes.Aggregate(Vector3.Zero, (sum, hex) => sum + hex.UpDirection) / Hexes.Length;
        bool turned = Hexes.Length > 1 && NeedsTurnedFoundation(Transform.Euler.Y);
        if (PositionType == BuildingPositionType.SingleHex)
            Transform.Up = up;
        else
            Transform.Rotation = Quaternion.Between(Transform.Up, up) * Transform.Rotation;

        if (_concrete?.Transform is not { } foundation)
            return;
        foundation.ResetLocalPose();
        foundation.Rotation = Quaternion.Between(Vector3.UnitY, up) * Quaternion.About(Vector3.UnitY, turned ? 180 : 0);
    }

    void SetBuildingCollider()
    {
        if (Collider == null)
        {
            Collider = BaseResourceContainer.Instance?.GetBuildingCollider(PositionType);
            Collider?.Transform.SetParent(Transform, keepWorldPose: false);
        }
        Collider?.ClearColliders();
        Collider?.SceneObject.GetAllInChildren<Collider>().ForEach(Collider.AddCollider);
    }
}
