using Quorvane.Client.Config;

namespace Quorvane.Client.Scenery;

/// <summary>A colour tweener that also gives a shell the shape of its weapon sector.</summary>
public class EffectColorTweenerWithMesh : EffectColorTweener
{
    /// <summary>By the sector's number.</summary>
    internal List<Mesh>? _meshesForWeaponSectors;

    [Wired(Optional = true)]
    internal ModelRenderer? _shellMeshFilter;

    public override void SetColor(WeaponSector sector)
    {
        base.SetColor(sector);
        if (_meshesForWeaponSectors is { Count: > 0 })
            _shellMeshFilter?.Mesh = _meshesForWeaponSectors[(int)sector];
    }
}
