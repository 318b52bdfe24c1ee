using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Makes a loop of wind rise and fall with the wind zone's gusts.</summary>
public sealed class WindSound(WindZone zone, AudioSource loop) : Component
{
    protected override void OnFrame() => loop.Volume = Scalar.InverseLerp(0.15f, 1.2f, zone.Wind.Length());
}
