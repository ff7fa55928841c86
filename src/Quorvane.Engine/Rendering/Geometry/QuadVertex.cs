using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A corner of a quad: a world position, a texture coordinate and a colour (not premultiplied) in four bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct QuadVertex(Vector3 Position, Vector2 Uv, uint PackedColor)
{
    public QuadVertex(Vector3 position, Vector2 uv, Color color)
        : this(position, uv, color.Pack()) { }
}
