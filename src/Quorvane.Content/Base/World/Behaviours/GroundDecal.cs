namespace Quorvane.Content;

/// <summary>A square picture lying in its object's XZ plane. All decals of one material are drawn in one call.</summary>
public sealed class GroundDecal : QuadRenderer
{
    /// <summary>Half the side of the square.</summary>
    public float Reach { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds =>
        new Bounds(Vector3.Zero, new Vector3(2 * Reach, 0, 2 * Reach)).Transformed(Transform.LocalToWorld);

    public override void AddQuads(Camera camera, QuadList quads) =>
        quads.Add(
            Transform.Position,
            Vector3.TransformNormal(Vector3.UnitX * Reach, Transform.LocalToWorld),
            Vector3.TransformNormal(Vector3.UnitZ * Reach, Transform.LocalToWorld),
            Color
        );
}
