using Tarnvale.Platform.Sky;

namespace Tarnvale.Content.Scenes;

/// <summary>The sky over a venue, with its wind.</summary>
public static class WeatherScene
{
    public static void AddTo(SceneBuilder scene)
    {
        scene
            .Add("Sky")
            .Add(
                new SkyDome
                {
                    FollowsDeviceDate = true,
                    FollowsDeviceTime = true,
                    CloudLevel = 2,
                }
            );
        scene.Add("Wind", euler: new(0f, 60f, 0f)).Add(new WindZone());
    }
}
