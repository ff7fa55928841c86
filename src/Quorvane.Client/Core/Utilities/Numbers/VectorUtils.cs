/*
 * Computes angles in degrees, replaces or shifts single coordinates, converts world points into an
 * object's frame and reads vectors from text. The text readers share one path: braces and spaces
 * are stripped, the rest is split at commas and the needed parts are parsed as numbers. Nothing is
 * kept between calls, though one conversion briefly alters the object it is given.
 */
using System.Globalization;

namespace Quorvane.Client.Core;

/// <summary>Scaling, planar angles, local frames and the parsing of vectors.</summary>
public static class VectorUtils
{
    public static Vector3 scaleVector(Vector3 vector, float scaleFactor) => vector * scaleFactor;

    public static Vector2 scaleVector(Vector2 vector, float scaleFactor) => vector * scaleFactor;

    public static Vector3 mulVectors(Vector3 vector1, Vector3 vector2) => vector1 * vector2;

    /// <summary>The direction from one point to the other in the XY plane, from -180 to 180 degrees.</summary>
    public static float angle(Vector3 vector1, Vector3 vector2)
    {
        // From (0, 0) to (0, 5) the result is 90; points that practically coincide have no
        // direction and give 0.
        var difference = vector2 - vector1;
        return difference.Length() < 0.00001f ? 0 : float.RadiansToDegrees(MathF.Atan2(difference.Y, difference.X));
    }

    /// <summary>The unsigned angle between two directions in the XY plane, in degrees.</summary>
    public static float normAngle(Vector3 vector1, Vector3 vector2)
    {
        // Cross and dot both carry the product of the two lengths, which cancels in Atan2, so the
        // inputs need no normalising. For (1, 0) and (0, 2) the cross is 2 and the dot 0, giving
        // 90.
        var cross = vector1.X * vector2.Y - vector1.Y * vector2.X;
        return float.RadiansToDegrees(
            MathF.Atan2(MathF.Abs(cross), Vector2.Dot(getVector2(vector1), getVector2(vector2)))
        );
    }

    public static Vector2 getVector2(Vector3 result) => new(result.X, result.Y);

    public static Vector3 moveByX(Vector3 position, float x) => position with { X = position.X + x };

    public static Vector3 moveToX(Vector3 position, float x) => position with { X = x };

    public static Vector3 worldToLocal(SceneObject local, Vector3 position) => local.Transform.PointToLocal(position);

    public static Vector3 worldToLocalWithoutRotation(SceneObject local, Vector3 position)
    {
        var rotation = local.Transform.LocalRotation;
        // Only the object's own rotation is cleared, and only while the point is converted;
        // position and scale still count.
        local.Transform.LocalRotation = Quaternion.Identity;
        var result = worldToLocal(local, position);
        local.Transform.LocalRotation = rotation;
        return result;
    }

    public static string prepareStringForVector(string strVector) =>
        strVector.Replace("{", "").Replace("}", "").Replace(" ", "");

    /// <summary>
    /// Too few parts give zero and surplus ones are ignored, but a part that is not a number makes
    /// the parse throw.
    /// </summary>
    public static Vector2 parseVector2(string strVector) =>
        Parts(strVector) is [var x, var y, ..] ? new(Number(x), Number(y)) : Vector2.Zero;

    public static Vector3 parseVector3(string strVector) =>
        Parts(strVector) is [var x, var y, var z, ..] ? new(Number(x), Number(y), Number(z)) : Vector3.Zero;

    /// <summary>
    /// Two parts get a Z of 0, so "{1, 2}" becomes (1, 2, 0).
    /// </summary>
    public static Vector3 tryToParseVector3(string strVector) =>
        Parts(strVector).Length == 2 ? new(parseVector2(strVector), 0) : parseVector3(strVector);

    static string[] Parts(string text) => prepareStringForVector(text).Split(',');

    /// <summary>
    /// The invariant culture keeps the dot as decimal point whatever the language of the device.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
