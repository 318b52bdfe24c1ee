using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Keeps the haze the colour of the sky.</summary>
public sealed class VoskSetFogColour : Component
{
    public required Fog Fog;

    protected override void OnFrame()
    {
        if (SkyDome.Instance is { } sky)
            Fog.FirstColour = Fog.SecondColour = sky.FogColour;
    }
}
