namespace Tarnvale.Content.Models;

/// <summary>What things do to the surface of the lake. Each goes on an object that stands upright at the surface.</summary>
public static class WaterEffects
{
    private static readonly Colour s_spray = Colour.Hex(0xEAF2F0);

    /// <summary>Drops, spray and rings, each time that the object is enabled. The drops are down within 1.5 s.</summary>
    /// <param name="size">About 0.25 for a bait, 1 for a lead and 2 for a leaping carp.</param>
    public static void AddSplash(SceneObject splash, float size)
    {
        float scale = MathF.Sqrt(size);
        splash.Add(new RingMaker(radius: 2f * size, foam: MathF.Min(size, 1f)));
        // A crown thrown outward, a jet up its middle, and the mist that hangs after them.
        splash.Add(
            new ParticleEmitter
            {
                Burst = (int)(30f + 110f * size),
                Speed = (0.9f * scale, 2.4f * scale),
                Size = (0.005f, 0.02f * scale),
                Lifetime = (0.8f, 1.2f),
                Radius = 0.13f * size,
                Spread = 38f,
                Colour = s_spray.WithAlpha(0.6f),
            }
        );
        splash.Add(
            new ParticleEmitter
            {
                Burst = (int)(10f + 50f * size),
                Speed = (1.2f * scale, 3.4f * scale),
                Size = (0.008f, 0.034f * scale),
                Lifetime = (0.9f, 1.4f),
                Radius = 0.04f * size,
                Spread = 7f,
                Colour = s_spray.WithAlpha(0.55f),
            }
        );
        splash.Add(
            new ParticleEmitter
            {
                Burst = (int)(8f * size),
                Speed = (0.3f * scale, 1f * scale),
                Size = (0.15f * scale, 0.28f * scale),
                Lifetime = (0.5f, 0.9f),
                Growth = 2.2f,
                Radius = 0.12f * size,
                Spread = 45f,
                Gravity = 1.6f,
                Softness = 1f,
                Colour = s_spray.WithAlpha(0.35f),
            }
        );
    }

    /// <summary>Water churned up behind a boat, for as long as the emitter plays.</summary>
    public static ParticleEmitter AddChurn(SceneObject stern) =>
        stern.Add(
            new ParticleEmitter
            {
                Rate = 320f,
                PlayOnEnable = false,
                Speed = (0.4f, 1.1f),
                Size = (0.003f, 0.011f),
                Radius = 0.1f,
                Spread = 50f,
                Colour = s_spray.WithAlpha(0.7f),
            }
        );

    /// <summary>The ripples that spread behind something moving through the surface.</summary>
    /// <param name="width">Metres to which they spread: about 0.5 for a line, 2.5 for a boat.</param>
    public static TrailRenderer AddWake(SceneObject mover, float width) =>
        mover.Add(
            new TrailRenderer
            {
                IsWake = true,
                Width = width,
                Time = 1f + width,
            }
        );
}
