namespace Tarnvale.Platform.Animation;

/// <summary>How a movement gathers and loses speed. "Back" overshoots a little.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InBack,
    OutBack,
}

public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>How far the movement has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InBack => t * t * (t + Overshoot * (t - 1f)),
            Ease.OutBack => 1f - Ease.InBack.At(1f - t),
            _ => t,
        };
}
