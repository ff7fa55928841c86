using Quorvane.Client.Config;

namespace Quorvane.Client.Scenery;

/// <summary>A shell's colour tweener that also swaps in the laser material, which is the same for every sector.</summary>
public class EffectColorTweenerWithMeshLaser : EffectColorTweenerWithMesh
{
    const int LaserMaterial = 3;

    internal List<Material> _materialsWithShifts = [];

    public override void SetColor(WeaponSector sector)
    {
        base.SetColor(sector);
        SceneObject.Get<Renderer>()?.Material = _materialsWithShifts[LaserMaterial];
    }
}
