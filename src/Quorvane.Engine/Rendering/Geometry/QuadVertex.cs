using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A corner of a quad: a world position, a texture coordinate and a colour (not premultiplied) in four bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct QuadVertex(Vector3 Position, Vector2 Uv, uint PackedColor)
{
    public QuadVertex(Vector3 position, Vector2 uv, Color color)
        : this(position, uv, Pack(color)) { }

    /// <summary>Red in the lowest byte, alpha in the highest.</summary>
    public static uint Pack(Color color)
    {
        var bytes =
            Vector4.Clamp(
                new Vector4(color.R, color.G, color.B, color.A),
                Vector4.Zero,
                Vector4.One
            ) * 255
            + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
