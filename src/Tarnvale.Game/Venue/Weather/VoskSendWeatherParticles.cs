namespace Tarnvale.Game.Venue;

/// <summary>Hands the scene's rain, snow and wet lens to its weather, which switches them.</summary>
public sealed class VoskSendWeatherParticles : Component
{
    public SceneObject? RainObject,
        SnowObject,
        WetLensEffect;

    protected override void OnCreated()
    {
        if (World.Find<VoskRandomWeather>() is not { } weatherScript)
        {
            Log.Error("Error: No VoskRandomWeather script found in scene.");
            return;
        }
        weatherScript.RainObject = RainObject ?? weatherScript.RainObject;
        weatherScript.SnowObject = SnowObject ?? weatherScript.SnowObject;
        weatherScript.WetLensEffect = WetLensEffect ?? weatherScript.WetLensEffect;
    }
}
