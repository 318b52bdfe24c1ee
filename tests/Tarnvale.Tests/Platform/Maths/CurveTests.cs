namespace Tarnvale.Tests.Platform.Maths;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 2f)] // the first value holds before the first key
    [InlineData(0.25f, 1.84375f)] // flat keys ease in and out
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2.5f)]
    [InlineData(9f, 4f)] // and the last after the last
    public void A_curve_eases_between_flat_keys_and_holds_its_ends(float time, float value)
    {
        Curve curve = [(0f, 2f), (1f, 1f), (3f, 4f)];
        Assert.Equal(value, curve.Evaluate(time), 0.0001f);
    }

    [Fact]
    public void Tangents_shape_the_curve_between_its_keys()
    {
        var straight = Curve.Linear((0f, 0f), (2f, 4f), (3f, 4f));
        var leaning = Curve.Of(new CurveKey(0f, 0f, 0f, 4f), new CurveKey(1f, 0f));

        Assert.Equal(
            (1f, 3f, 4f),
            (straight.Evaluate(0.5f), straight.Evaluate(1.5f), straight.Evaluate(2.5f))
        );
        // The Hermite basis: t (1 - t)^2 times the outgoing slope.
        Assert.Equal(4f * 0.25f * 0.5625f, leaning.Evaluate(0.25f), 0.0001f);
        Assert.Equal(0f, Curve.Of().Evaluate(1f));
    }
}
