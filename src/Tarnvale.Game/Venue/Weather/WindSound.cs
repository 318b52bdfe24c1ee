using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Makes a loop of wind rise and fall with the wind zone's gusts.</summary>
public sealed class WindSound(WindZone zone, AudioSource loop) : Component
{
    /// <summary>The loop's volume in a gale, which must leave a bite alarm plain.</summary>
    public float GaleVolume = 0.4f;

    protected override void OnFrame() =>
        loop.Volume = GaleVolume * Scalar.InverseLerp(0.15f, 1.2f, zone.Wind.Length());
}
