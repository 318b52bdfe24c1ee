using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Gives the water on its object a cheap form, without a mirror, unless the player has chosen the fine one.</summary>
public sealed class VoskWaterQuality : Component
{
    public string key = "AdvancedWater";
    public float TextureTiling = 50f;
    public float WaterSpeed = 0.05f;
    public bool useBrownWater;
    public required SceneObject _ReflectionProbe;

    public void SetLowQuality()
    {
        var water = Object.Require<WaterRenderer>();
        if (GameManager.Instance is { } manager)
            water.DeepColour = useBrownWater ? manager.BrownWater : manager.GreenWater;
        (water.TextureTiling, water.WaterSpeed) = (TextureTiling, WaterSpeed);
        water.HasPlanarReflection = _ReflectionProbe.Active = false;
    }

    protected override void OnStarted()
    {
        if (World.Settings.GetInt(key) != 0)
            _ReflectionProbe.Active = true;
        else
            SetLowQuality();
    }
}

/// <summary>Keeps what the water on its object reflects in step with the sky.</summary>
public sealed class VoskWaterReflection : Component
{
    public bool UseCubemap;

    /// <summary>Seconds.</summary>
    public float initialDelay = 3f,
        timeBetween = 360f;

    /// <summary>The power of the reflection at night and by day.</summary>
    public Vector2 reflectVal = new(0f, 0.3f);

    private WaterRenderer _water = null!;

    public void RenderCubeMap() => SkyDome.Instance?.RenderToCubeMap();

    protected override void OnStarted()
    {
        _water = Object.Require<WaterRenderer>();
        if (UseCubemap)
            Every(initialDelay, timeBetween, RenderCubeMap);
    }

    protected override void OnFrame()
    {
        if (SkyDome.Instance is { } sky)
            _water.ReflectPower = float.Lerp(reflectVal.X, reflectVal.Y, sky.Brightness);
    }
}
