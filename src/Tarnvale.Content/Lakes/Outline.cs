/*
 * Holds a closed curve as a ring of short straight edges, worked out once in the constructor and
 * only read afterwards. SignedDistance goes round the ring to find both the nearest edge and the
 * side a place lies on, and shares its segment arithmetic with DistanceToSegment.
 */
namespace Tarnvale.Content.Lakes;

/// <summary>A smooth closed line on the map, such as a shore.</summary>
internal sealed class Outline
{
    private const int StepsPerSpan = 5;

    private readonly Vector2[] _corners;

    /// <summary>A Catmull-Rom loop through the places.</summary>
    public Outline(Vector2[] through)
    {
        _corners = new Vector2[through.Length * StepsPerSpan];
        for (int i = 0; i < _corners.Length; i++)
        {
            // With five steps to a span, corner 7 lies in span 1 at t = 0.4. At t = 0 the formula
            // gives b, so the curve passes through the given places.
            var (span, t) = (i / StepsPerSpan, i % StepsPerSpan / (float)StepsPerSpan);
            var (a, b, c, d) = (At(span - 1), At(span), At(span + 1), At(span + 2));
            _corners[i] =
                b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
        }

        Vector2 At(int index) => through[(index + through.Length) % through.Length];
    }

    public static float DistanceToSegment(Vector2 place, Vector2 from, Vector2 to) =>
        FromSegment(place, from, to).Length();

    /// <summary>Metres to the line: negative inside it.</summary>
    public float SignedDistance(Vector2 place)
    {
        float nearestSquared = float.MaxValue;
        bool inside = false;
        var from = _corners[^1];
        foreach (var to in _corners)
        {
            nearestSquared = MathF.Min(nearestSquared, FromSegment(place, from, to).LengthSquared());
            // Each edge that crosses the place's level to its right flips the answer, so an odd
            // count means inside. The test also rules out level edges, which would divide by zero.
            if (from.Y > place.Y != to.Y > place.Y)
                inside ^= place.X < float.Lerp(from.X, to.X, (place.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return MathF.Sqrt(nearestSquared) * (inside ? -1f : 1f);
    }

    private static Vector2 FromSegment(Vector2 place, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // The small addend keeps a segment of no length from dividing by zero.
        float t = Vector2.Dot(place - from, along) / (along.LengthSquared() + 1e-6f);
        return place - from - along * Scalar.Clamp01(t);
    }
}
