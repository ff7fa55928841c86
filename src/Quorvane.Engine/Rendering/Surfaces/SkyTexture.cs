using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A picture of all directions: the six faces of a cube (+X, -X, +Y, -Y, +Z, -Z) stacked from the top.</summary>
public sealed class SkyTexture(int side) : Texture(side, side * 6)
{
    /// <summary>A sky from the colour in each unit direction; the function is called from several threads.</summary>
    public static SkyTexture Generate(int side, Func<Vector3, Color> colorTowards)
    {
        var sky = new SkyTexture(side);
        Parallel.For(
            0,
            sky.Height,
            row =>
            {
                var pixels = MemoryMarshal.Cast<byte, uint>(sky.Pixels.AsSpan(row * side * 4, side * 4));
                var down = (row % side + 0.5f) / side * 2 - 1;
                for (var x = 0; x < side; x++)
                {
                    var direction = OnFace(row / side, (x + 0.5f) / side * 2 - 1, down);
                    pixels[x] = colorTowards(direction.Normalized).Pack();
                }
            }
        );
        return sky;
    }

    static Vector3 OnFace(int face, float across, float down) =>
        face switch
        {
            0 => new Vector3(1, -down, -across),
            1 => new Vector3(-1, -down, across),
            2 => new Vector3(across, 1, down),
            3 => new Vector3(across, -1, -down),
            4 => new Vector3(across, -down, 1),
            _ => new Vector3(-across, -down, -1),
        };
}
