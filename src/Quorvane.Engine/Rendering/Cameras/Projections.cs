/*
 * Fills matrices for row vectors, so the terms that shift depth sit in the fourth row.
 */
namespace Quorvane.Engine;

/// <summary>Left-handed projection matrices whose clip depth runs from -1 to 1.</summary>
public static class Projections
{
    public static Matrix4x4 Perspective(float viewAngle, float aspect, float near, float far)
    {
        // The angle is the full vertical one in degrees: 90 gives a zoom of 1.
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(viewAngle) / 2);
        // M34 puts view depth into W, so the divide takes near to -1 and far to 1.
        return new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new()
        {
            M11 = 1 / halfWidth,
            M22 = 1 / halfHeight,
            M33 = 2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };
}
