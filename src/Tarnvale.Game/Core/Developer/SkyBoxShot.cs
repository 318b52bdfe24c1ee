using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Core;

/// <summary>Photographs the six sides of a sky box with the camera on its object.</summary>
public sealed class SkyBoxShot : Component
{
    private const float TimeBetweenShots = 0.5f;

    private static readonly (string Name, Vector3 Euler)[] Sides =
    [
        ("front", new(0f, 0f, 0f)),
        ("back", new(0f, 180f, 0f)),
        ("left", new(0f, -90f, 0f)),
        ("right", new(0f, 90f, 0f)),
        ("up", new(-90f, 0f, 0f)),
        ("down", new(90f, 0f, 0f)),
    ];

    public string SkyboxName = "Skybox";

    protected override void OnStarted() => Run(SaveSkybox());

    private IEnumerable<Wait> SaveSkybox()
    {
        if (Object.Get<Camera>() is { } camera)
            (camera.FieldOfView, camera.FarClip) = (90f, 100000f);
        foreach (var (name, euler) in Sides)
        {
            // The front too is taken level: from any other turn it would not join the other five.
            Object.Teleport(Object.Position, Rotations.Euler(euler));
            World.Screenshots.Capture($"{SkyboxName}_{name}.png");
            if (name != Sides[^1].Name)
                yield return Wait.Seconds(TimeBetweenShots);
        }
        Log.Info("Skybox generation complete!");
    }
}
