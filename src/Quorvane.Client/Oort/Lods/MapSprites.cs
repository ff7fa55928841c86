namespace Quorvane.Client.Oort;

/// <summary>
/// Soft spots of light that always face the camera, as one renderer: what the map shows of a far object costs a few
/// quads and no draw call of its own.
/// </summary>
public sealed class MapSprites : QuadRenderer
{
    /// <summary>One spot: where it lies under the object, its diameter and its colour.</summary>
    [TemplateData]
    public sealed class Spot
    {
        public Vector3 Offset;
        public float Size = 1;
        public Color Color = Color.White;
    }

    [Copied]
    internal List<Spot> _spots = [];

    public override Bounds Bounds
    {
        get
        {
            float reach = 0;
            foreach (var spot in _spots)
                reach = MathF.Max(reach, spot.Offset.Length() + spot.Size / 2);
            return new Bounds(Transform.Position, Vector3.One * (2 * reach * Transform.WorldScale.X));
        }
    }

    public override void AddQuads(Camera camera, QuadList quads)
    {
        var toWorld = Transform.LocalToWorld;
        float scale = Transform.WorldScale.X;
        var (right, up) = (camera.Transform.Right, camera.Transform.Up);
        foreach (var spot in _spots)
        {
            float radius = spot.Size * scale / 2;
            quads.Add(Vector3.Transform(spot.Offset, toWorld), right * radius, up * radius, spot.Color);
        }
    }
}
