namespace Quorvane.Content;

/// <summary>The shapes and colours of the map: cold markers on black, warm where players live.</summary>
static class OortLooks
{
    public static readonly Color Accent = Theme.Accent;
    public static readonly Color Main = Theme.Action;
    public static readonly Color Good = Theme.Good;
    public static readonly Color Bad = Theme.Bad;
    public static readonly Color Muted = Theme.Muted;
    public static readonly Color Alien = Color.FromHex(0xB070F0);

    /// <summary>Takes the colour of the material alone.</summary>
    static readonly Paint White = new(Color.White);

    /// <summary>A centre-to-corner size that leaves a thin gap between neighbouring sectors.</summary>
    public const float HexRadius = 0.15f;

    /// <summary>Light added to what lies behind; the alpha stays whole, since the colour is taken as premultiplied.</summary>
    public static Material Tint(Color color, float strength = 1) =>
        new(Shader.Additive) { Color = (color * strength).WithAlpha(1) };

    /// <summary>A dark glaze that quiets what lies behind it.</summary>
    public static Material Shade(Color color, float opacity) =>
        new(Shader.Transparent) { Color = color.WithAlpha(opacity) };

    /// <summary>A flat hexagon facing along its Z axis.</summary>
    public static Mesh Hexagon(float radius, float thickness) =>
        MeshPen.Draw(pen => pen.In(White).Turned(90, 0, 0).Turned(0, 30, 0).Prism(6, radius, thickness));

    /// <summary>The outline of a hexagon facing along its Z axis.</summary>
    public static Mesh HexFrame(float radius, float width) =>
        MeshPen.Draw(pen =>
        {
            for (int side = 0; side < 6; side++)
            {
                float a = float.DegreesToRadians(60 * side + 30),
                    b = float.DegreesToRadians(60 * side + 90);
                var from = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * radius;
                var to = new Vector3(MathF.Cos(b), MathF.Sin(b), 0) * radius;
                pen.In(White).Strut(from, to, width);
            }
        });

    public static Mesh Ball(float radius, int sides = 16) => MeshPen.Draw(pen => pen.In(White).Ball(radius, sides));

    public static Mesh Disc(float radius, int sides = 48) =>
        MeshPen.Draw(pen => pen.In(White).Turned(90, 0, 0).Cylinder(radius, 0.001f, sides: sides));
}
