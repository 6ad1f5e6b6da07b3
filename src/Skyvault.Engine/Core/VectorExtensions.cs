namespace Skyvault.Engine;

/// <summary>The plane geometry that System.Numerics lacks. Angles are degrees, anticlockwise from +x.</summary>
public static class VectorExtensions
{
    extension(Vector2 vector)
    {
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new Vector2(cos, sin);
        }

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDistance)
        {
            var distance = Vector2.Distance(from, to);
            return distance <= maxDistance || distance == 0 ? to : from + (to - from) / distance * maxDistance;
        }
    }
}
