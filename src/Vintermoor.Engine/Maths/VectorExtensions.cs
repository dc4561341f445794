namespace Vintermoor.Engine.Maths;

/// <summary>What the game needs of vectors and rotations beyond System.Numerics. Angles are in degrees.</summary>
public static class VectorExtensions
{
    private const float TooShortToNormalize = 1e-5f;

    extension(Vector2 v)
    {
        /// <summary>The unit vector, or zero where there is no direction (<see cref="Vector2.Normalize"/> gives NaN).</summary>
        public Vector2 Normalized => v.Length() is var length and > TooShortToNormalize ? v / length : Vector2.Zero;

        /// <summary>A quarter turn counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-v.Y, v.X);

        public bool AllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y);

        public Vector3 WithZ(float z) => new(v, z);

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v * (max / v.Length()) : v;

        public Vector2 LerpClamped(Vector2 to, float t) => v + (to - v) * Scalar.Clamp01(t);

        public Vector2 MoveTowards(Vector2 target, float maxDistance) => v.WithZ(0f).MoveTowards(target.WithZ(0f), maxDistance).XY;

        /// <summary>The turn to another direction, -180..180, counter-clockwise positive; 0 when either is zero.</summary>
        public float SignedAngleTo(Vector2 to)
        {
            var (cross, dot) = (v.X * to.Y - v.Y * to.X, Vector2.Dot(v, to));
            return cross == 0f ? (dot < 0f ? 180f : 0f) : MathF.Atan2(cross, dot) * Scalar.RadToDeg;
        }
    }

    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);

        /// <summary>The unit vector, or zero where there is no direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > TooShortToNormalize ? v / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v * (max / v.Length()) : v;

        public Vector3 LerpClamped(Vector3 to, float t) => v + (to - v) * Scalar.Clamp01(t);

        public Vector3 MoveTowards(Vector3 target, float maxDistance)
        {
            var distance = Vector3.Distance(v, target);
            return distance == 0f || distance <= maxDistance ? target : v + (target - v) * (maxDistance / distance);
        }
    }

    extension(Quaternion q)
    {
        /// <summary>A counter-clockwise turn in the plane of the screen.</summary>
        public static Quaternion FromAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad * 0.5f);
            return new Quaternion(0f, 0f, sin, cos);
        }

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion FromEuler(Vector3 degrees) =>
            Quaternion.CreateFromYawPitchRoll(degrees.Y * Scalar.DegToRad, degrees.X * Scalar.DegToRad, degrees.Z * Scalar.DegToRad);

        /// <summary>The turn about z, -180..180.</summary>
        public float Angle => MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)) * Scalar.RadToDeg;

        public Vector3 Rotate(Vector3 v) => Vector3.Transform(v, q);
    }
}
