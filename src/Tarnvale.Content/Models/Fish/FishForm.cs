namespace Tarnvale.Content.Models;

/// <summary>
/// The body of a species, one metre long with its tail. Sizes are in hundredths of that length. A place on the
/// body is given by <c>along</c>, 0 at the snout and 1 at the root of the tail, and <c>down</c>, 0 on the back
/// and 1 under the belly.
/// </summary>
internal sealed class FishForm
{
    public const float Percent = 0.01f;

    private const float SnoutCap = 0.028f;

    /// <summary>Where along the body the outlines are measured.</summary>
    private static readonly float[] Stations = [0f, 0.08f, 0.18f, 0.3f, 0.45f, 0.62f, 0.78f, 0.9f, 1f];

    private readonly Curve _back,
        _belly,
        _halfWidth;

    /// <param name="length">Of the body without its tail.</param>
    /// <param name="back">Heights above the line of the spine, at each of the stations.</param>
    /// <param name="belly">Depths below it.</param>
    /// <param name="halfWidth">From the middle to the flank.</param>
    public FishForm(float length, float[] back, float[] belly, float[] halfWidth)
    {
        Length = length * Percent;
        _back = Outline(back, Percent);
        _belly = Outline(belly, -Percent);
        _halfWidth = Outline(halfWidth, Percent);
        Trunk = new(
            new(-halfWidth.Max() * Percent, -belly.Max() * Percent, Z(1f)),
            new(halfWidth.Max() * Percent, back.Max() * Percent, Z(0f))
        );
    }

    public float Length { get; }
    public Bounds Trunk { get; }

    /// <summary>How much narrower the back is than the belly, 0 to about 0.3.</summary>
    public float Ridge { get; init; } = 0.16f;

    /// <summary>Cubic metres.</summary>
    public float Volume =>
        Enumerable.Range(0, 50).Select(i => At((i + 0.5f) / 50f)).Sum(each => each.Area) * Length / 50f;

    /// <summary>The origin lies near the centre of weight.</summary>
    public float Z(float along) => (0.45f - along) * Length;

    public float Along(float z) => 0.45f - z / Length;

    public Section At(float along)
    {
        float fromTip = 1f - Scalar.Clamp01(along / SnoutCap);
        float cap = MathF.Sqrt(1f - fromTip * fromTip);
        var (top, bottom) = (_back.Evaluate(along), _belly.Evaluate(along));
        return new((top + bottom) / 2f, (top - bottom) / 2f * cap, _halfWidth.Evaluate(along) * cap, Ridge);
    }

    /// <summary>On the right flank; a negative <paramref name="down"/> gives the left.</summary>
    public Vector3 Point(float along, float down)
    {
        var across = At(along).Point(down);
        return new(across.X, across.Y, Z(along));
    }

    /// <summary>On the right flank, at a height in metres.</summary>
    public Vector3 AtHeight(float along, float y) => Point(along, At(along).Down(y));

    public Vector3 Normal(float along, float down) =>
        Vector3
            .Cross(
                Point(along, down + 0.01f) - Point(along, down - 0.01f),
                Point(along + 0.004f, down) - Point(along - 0.004f, down)
            )
            .Normalized();

    /// <summary>Where a level line at that height, coming from the front, meets the head.</summary>
    public float FrontAt(float y)
    {
        var (outside, inside) = (0f, 0.3f);
        for (int i = 0; i < 18; i++)
        {
            float middle = (outside + inside) / 2f;
            var section = At(middle);
            if (MathF.Abs(y - section.Middle) <= section.HalfDepth)
                inside = middle;
            else
                outside = middle;
        }
        return inside;
    }

    private static Curve Outline(float[] sizes, float unit) =>
        Curve.Smooth([.. Stations.Zip(sizes, (station, size) => new CurveKey(station, size * unit))]);

    /// <summary>A slice through the body, in metres: an egg with its point up.</summary>
    public readonly record struct Section(float Middle, float HalfDepth, float HalfWidth, float Ridge)
    {
        public float Top => Middle + HalfDepth;
        public float Bottom => Middle - HalfDepth;
        public float Area => MathF.PI * HalfDepth * HalfWidth;

        /// <summary>From the back round to the belly.</summary>
        public float HalfGirth => MathF.PI * MathF.Sqrt((HalfDepth * HalfDepth + HalfWidth * HalfWidth) / 2f);

        public Vector2 Point(float down)
        {
            var (sin, cos) = MathF.SinCos(down * MathF.PI);
            return new(HalfWidth * sin * (1f - Ridge * cos), Middle + HalfDepth * cos);
        }

        public float Down(float y) =>
            MathF.Acos(Math.Clamp((y - Middle) / MathF.Max(HalfDepth, 1e-6f), -1f, 1f)) / MathF.PI;
    }
}
