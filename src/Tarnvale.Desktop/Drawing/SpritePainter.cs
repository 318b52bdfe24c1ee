/*
 * Gathers particles and flares into one batch of quads, draws that batch, then draws rain or snow
 * if the view is the picture itself. Both kinds of sprite end in the last Add, which builds a quad
 * from a centre and two half-axes. The colours given to it are already multiplied by their alpha,
 * or have an alpha of zero for flares.
 */
namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws what hangs in the air: particles, flares, and rain or snow.</summary>
internal sealed class SpritePainter(Gpu gpu, Scene scene)
{
    /// <summary>Seconds of its flight over which a drop is drawn out.</summary>
    private const float Exposure = 0.008f;

    private const float FewestFlarePixels = 9f;

    private readonly QuadBatch _quads = new(gpu);

    public void Draw(in View view)
    {
        foreach (var emitter in scene.World.Enabled<ParticleEmitter>())
        {
            if (scene.Shows(emitter, view.Purpose))
                Add(emitter, view);
        }
        foreach (var flare in scene.World.Enabled<LensFlare>())
        {
            if (scene.Shows(flare, view.Purpose))
                Add(flare, view);
        }
        gpu.SetState(Depth.Test, blends: true);
        if (!_quads.IsEmpty)
        {
            gpu.Use("sprite");
            _quads.Flush();
        }
        if (view.Purpose == Purpose.Picture && scene.Precipitation is { Kind: var kind })
        {
            gpu.Use("precipitation", kind == PrecipitationKind.Snow ? Features.Snow : Features.None);
            gpu.DrawGenerated(triangles: (int)(5000 * scene.Quality.GroundCoverDensity));
        }
    }

    private void Add(ParticleEmitter emitter, in View view)
    {
        var colour = emitter.Colour.ToLinear();
        var lit =
            new Vector4(
                colour.AsVector3() * (scene.Frame.AmbientColour * 1.2f + scene.Frame.LightColour * 0.45f),
                1f
            ) * colour.W;
        foreach (var (position, velocity, size, _, age) in emitter.Particles)
        {
            // Blend 1 leaves a particle where its last tick put it; Blend 0.25 draws it three
            // quarters of a tick back along its velocity.
            var centre = position + velocity * (scene.Blend - 1f) * World.TickSeconds;
            // A far splash must still be seen, so its drops are never smaller than a pixel.
            float radius = MathF.Max(
                size * float.Lerp(1f, emitter.Growth, age) / 2f,
                MetresInPixel(centre, view) * 0.8f
            );
            if (!view.Sees(centre, radius))
                continue;
            // Softness 1 cancels the streak, while a hard drop crossing the view at 10 metres a
            // second gets 10 * 0.008 = 0.08 metres. A zero streak has no direction to normalise,
            // hence the view's up.
            var streak = (velocity * Exposure * (1f - emitter.Softness)).ProjectOnPlane(view.Forward);
            var along = streak == Vector3.Zero ? view.Up : streak.Normalized();
            // At softness 0 a particle keeps full strength until age 0.75 and is gone at 1; at
            // softness 1 it fades evenly from the start.
            float fade = MathF.Min(1f, (1f - age) * float.Lerp(4f, 1f, emitter.Softness));
            Add(
                centre,
                Vector3.Cross(along, view.Forward) * radius,
                along * radius + streak,
                new(emitter.Softness, 0f),
                lit * fade
            );
        }
    }

    private void Add(LensFlare flare, in View view)
    {
        var centre = flare.Object.DrawnPose(scene.Blend).Position;
        // The least size is measured from scene.View, not the view being drawn, so a reflected
        // flare is as large as the one in the picture.
        float radius = MathF.Max(flare.Size, FewestFlarePixels * MetresInPixel(centre, scene.View)) / 2f;
        if (!view.Sees(centre, radius))
            return;
        // Brought forward, or the lamp's own housing would cut into the glow.
        centre += (view.Eye - centre).Normalized() * MathF.Min(radius * 0.5f, 0.1f);
        Add(
            centre,
            view.Right * radius,
            view.Up * radius,
            new(0f, 1f),
            flare.Colour.ToLinear() with { W = 0f } * flare.Brightness
        );
    }

    private void Add(Vector3 centre, Vector3 right, Vector3 up, Vector2 kind, Vector4 colour)
    {
        foreach (var corner in QuadBatch.Square)
            _quads.Add(
                new(new(centre + right * corner.X + up * corner.Y, 0f), new(corner, kind.X, kind.Y), colour)
            );
    }

    /// <summary>
    /// PixelsPerMetre is counted at one metre's distance, so with 1000 of them a pixel spans 0.02
    /// metres at 20 metres. This holds only with perspective.
    /// </summary>
    private static float MetresInPixel(Vector3 point, in View view) =>
        Vector3.Distance(point, view.Eye) / view.PixelsPerMetre;
}
