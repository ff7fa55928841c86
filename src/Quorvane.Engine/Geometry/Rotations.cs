namespace Quorvane.Engine;

/// <summary>Makes and reads rotations in degrees. Euler angles turn about Z, then X, then Y.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis; about a zero axis it is no turn.</summary>
        public static Quaternion About(Vector3 axis, float degrees) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            var angle = Vector3.Angle(from, to);
            return Quaternion.About(angle > 90 && axis.Normalized == Vector3.Zero ? AnyNormalOf(from) : axis, angle);
        }

        /// <summary>The rotation whose forward is the given direction and whose up leans to the hint.</summary>
        public static Quaternion Facing(Vector3 direction, Vector3? upHint = null)
        {
            var forward = direction.Normalized;
            var right = Vector3.Cross(upHint ?? Vector3.Up, forward).Normalized;
            if (right == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, forward);

            var up = Vector3.Cross(forward, right);
            var axes = Matrix4x4.Create(
                new Vector4(right, 0),
                new Vector4(up, 0),
                new Vector4(forward, 0),
                Vector4.UnitW
            );
            return Quaternion.CreateFromRotationMatrix(axes);
        }

        /// <summary>Blends along the short arc; the amount is limited to 0..1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float amount) =>
            Quaternion.Slerp(from, to, Maths.Clamp01(amount));

        public static float Angle(Quaternion from, Quaternion to) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * Maths.ToDegrees;

        public static Quaternion Approach(Quaternion current, Quaternion target, float maxDegrees) =>
            Quaternion.Angle(current, target) is > 0 and var angle
                ? Quaternion.Blend(current, target, maxDegrees / angle)
                : target;

        /// <summary>The Euler angles, each from 0 up to 360.</summary>
        public Vector3 Euler
        {
            get
            {
                double x = rotation.X,
                    y = rotation.Y,
                    z = rotation.Z,
                    w = rotation.W;
                var sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
                if (Math.Abs(sinPitch) > 0.9999999)
                    return new Vector3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);

                return new Vector3(
                    Degrees(Math.Asin(sinPitch)),
                    Degrees(Math.Atan2(2 * (w * y + x * z), 1 - 2 * (x * x + y * y))),
                    Degrees(Math.Atan2(2 * (w * z + x * y), 1 - 2 * (x * x + z * z)))
                );
            }
        }
    }

    /// <summary>Rounding noise just below zero reads as 0, not as 360.</summary>
    static float Degrees(double radians) =>
        Math.Abs(radians) < 1e-6 ? 0 : (float)((double.RadiansToDegrees(radians) + 720) % 360) % 360;

    static Vector3 AnyNormalOf(Vector3 direction) =>
        Vector3.Cross(direction, MathF.Abs(direction.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
}
