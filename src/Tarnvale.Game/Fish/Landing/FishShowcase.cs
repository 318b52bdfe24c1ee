using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Fish;

/// <summary>
/// Keeps the stand for a small fish right in front of the player's eyes, nearer than the rod, and scales it so that
/// a roach fills the picture as an eel does.
/// </summary>
public sealed class FishShowcase : Component
{
    /// <summary>The fish becomes its child.</summary>
    public required SceneObject Stand;

    /// <summary>Metres that any fish on the stand is long.</summary>
    public required float ShownLength;

    protected override void OnAfterFrame()
    {
        if (Camera.Shown(World) is { } camera && Object.Parent != camera.Object)
            Object.SetParent(camera.Object, keepWorldPose: false);
        if (Stand.Children is [var fish])
            Stand.LocalScale = new(ShownLength / fish.LocalScale.Z);
    }
}
