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

    protected override void OnAfterFrame()
    {
        if (
            Object.Get<Avatar>() is not { Renderer: { } renderer } avatar
            || Camera.Shown(World) is not { } camera
        )
            return;
        float view =
            2f
            * MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f)
            * Object.DistanceTo(camera.Object);
        int step = 0;
        while (step < Steps.Count && avatar.Height < Steps[step].ScreenHeight * view)
            step++;
        renderer.Enabled = step < Steps.Count;
        if (renderer.Enabled)
            avatar.Simplification = Steps[step].Simplification;
    }
}
