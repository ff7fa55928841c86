namespace Quorvane.Engine;

/// <summary>Directions and safe operations for vectors. Space is left-handed: X right, Y up, Z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The vector at length 1; a zero vector stays zero.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 LimitedTo(float length) => vector.Length() > length ? vector.Normalized * length : vector;

        /// <summary>The part of the vector that runs along a direction.</summary>
        public Vector3 Along(Vector3 direction) => direction.Normalized * Vector3.Dot(vector, direction.Normalized);

        /// <summary>Blends from one vector to another; the amount is limited to 0..1.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float amount) =>
            Vector3.Lerp(from, to, Maths.Clamp01(amount));

        public static Vector3 Approach(Vector3 current, Vector3 target, float maxStep) =>
            current + (target - current).LimitedTo(maxStep);

        /// <summary>The unsigned angle between two directions in degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.ToDegrees;
    }

    extension(Vector2 vector)
    {
        /// <summary>The vector at length 1; a zero vector stays zero.</summary>
        public Vector2 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);

        public static Vector2 Blend(Vector2 from, Vector2 to, float amount) =>
            Vector2.Lerp(from, to, Maths.Clamp01(amount));

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0), to.WithZ(0));
    }
}
