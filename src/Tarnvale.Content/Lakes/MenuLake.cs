using Tarnvale.Content.Data;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Content.Lakes;

/// <summary>What the main menu stands over: the first venue on a summer morning, seen from a drifting boat.</summary>
public static class MenuLake
{
    /// <summary>Degrees: just clear of the woods, and still golden.</summary>
    private const float SunElevation = 12f;

    public static IEnumerable<IAsset> Assets => Scenery.Of(Lake).Assets;

    /// <summary>About which the camera drifts.</summary>
    public static Pose Mooring => Lake.Plan.View.Pose;

    private static Lake Lake => Lake.Named(GameData.Shipped.Venues[0].VenueSceneName);

    public static void Prepare() => Scenery.Of(Lake);

    /// <summary>Gives the camera.</summary>
    public static SceneObject AddTo(SceneBuilder scene)
    {
        Scenery.Of(Lake).AddTo(scene);
        LakeAmbience.AddBirdsong(scene);
        var sky = scene
            .Add("Sky")
            .Add(new SkyDome { Now = new(2026, 8, 28, 4, 0, 0), TimeProgresses = false });
        // Found by the sun rather than the clock, which summer time moves.
        while (sky.Heavens.SunElevation < SunElevation)
            sky.Now = sky.Now.AddMinutes(2);
        scene.Add("Wind", euler: new(0f, 60f, 0f)).Add(new WindZone { Strength = 0.06f });

        var camera = scene.Add("Menu Camera");
        camera.Add(new Camera { FieldOfView = 42f });
        camera.Add(new Bloom());
        camera.Add(new Drift(Mooring));
        return camera;
    }

    private sealed class Drift(Pose mooring) : Component
    {
        private const float SecondsPerSwing = 90f;

        private float _seconds;

        protected override void OnCreated() => OnFrame();

        protected override void OnFrame()
        {
            _seconds += DeltaTime;
            var (sin, cos) = MathF.SinCos(MathF.Tau * _seconds / SecondsPerSwing);
            Object.SetPose(
                mooring.ToWorld(new(0.5f * sin, 0f, 0.15f - 0.15f * cos)),
                mooring.Rotation * Rotations.Yaw(-6f * sin)
            );
        }
    }
}
