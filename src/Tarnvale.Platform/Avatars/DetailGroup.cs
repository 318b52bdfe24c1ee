using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Avatars;

/// <param name="ScreenHeight">The level holds while the avatar is at least this share of the screen's height.</param>
/// <param name="Simplification">See <see cref="Avatar.Simplification"/>.</param>
public readonly record struct DetailStep(float ScreenHeight, int Simplification);

/// <summary>Draws the avatar beside it more coarsely as it shrinks on the screen, and below the last step not at all.</summary>
public sealed class DetailGroup : Component
{
    /// <summary>Largest first.</summary>
    public required IReadOnlyList<DetailStep> Steps { get; set; }

    /// <summary>The share of the screen's height that something takes at a distance.</summary>
    public static float ScreenHeight(float height, float distance, float fieldOfView = 60f) =>
        height / (2f * MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2f) * distance);

    protected override void OnAfterFrame()
    {
        if (
            Object.Get<Avatar>() is not { Renderer: { } renderer } avatar
            || Camera.Shown(World) is not { } camera
        )
            return;
        float height = ScreenHeight(avatar.Height, Object.DistanceTo(camera.Object), camera.FieldOfView);
        int step = 0;
        while (step < Steps.Count && height < Steps[step].ScreenHeight)
            step++;
        renderer.Enabled = step < Steps.Count;
        if (renderer.Enabled)
            avatar.Simplification = Steps[step].Simplification;
    }
}
