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

    /// <summary>The spots that <see cref="_reach"/> was worked out for: every camera asks for the bounds every frame.</summary>
    List<Spot>? _reachOf;
    float _reach;

    public override Bounds Bounds => new(Transform.Position, Vector3.One * (2 * Reach * Transform.WorldScale.X));

    /// <summary>How far the spots reach from the object's centre, before its scale.</summary>
    float Reach
    {
        get
        {
            if (ReferenceEquals(_reachOf, _spots))
                return _reach;
            _reach = 0;
            foreach (var spot in _spots)
                _reach = MathF.Max(_reach, spot.Offset.Length() + spot.Size / 2);
            _reachOf = _spots;
            return _reach;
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
