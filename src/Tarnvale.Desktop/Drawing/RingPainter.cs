namespace Tarnvale.Desktop.Drawing;

/// <summary>Adds up the rings and wakes on the water in one picture, so that the water pays for one look however many there are.</summary>
internal sealed class RingPainter(Gpu gpu, Scene scene)
{
    private readonly QuadBatch _quads = new(gpu);
    private readonly RenderTarget _slopes = new(gpu, InternalFormat.Rgba16f);

    public uint Texture => _slopes.Texture;

    /// <summary>Tells whether there was anything to draw.</summary>
    public bool Draw(in View view)
    {
        foreach (var ring in scene.World.Rings.All)
            Add(
                ring.Centre,
                new(ring.Radius, (scene.Time - ring.StartTime) / ring.Duration, ring.Foam, 1f),
                view
            );
        foreach (var trail in scene.World.Enabled<TrailRenderer>())
        {
            // Rings left one after another add up to the two arms of a wake.
            for (int i = 0; trail.IsWake && i < trail.Points.Count; i++)
            {
                var (position, time) = trail.Points[i];
                Add(position.XZ(), new(trail.Width / 2f, (scene.Time - time) / trail.Time, 0f, 0.9f), view);
            }
        }
        if (_quads.IsEmpty)
            return false;

        // Seen from the bank a ring is wide and flat, so it needs all the rows but only half the columns.
        _slopes.Begin(view.Size with { Width = view.Size.Width / 2 });
        _slopes.Clear();
        view.Apply(gpu);
        gpu.Use("ring");
        gpu.SetState(Depth.Ignore, blends: true);
        _quads.Flush();
        return true;
    }

    /// <param name="ring">Its final radius, its age from 0 to 1, its foam and its strength.</param>
    private void Add(Vector2 centre, Vector4 ring, in View view)
    {
        if (ring is not { X: > 0f, Y: > 0f and < 1f } || !view.Sees(centre.AtHeight(0f), ring.X))
            return;
        foreach (var corner in QuadBatch.Square)
            _quads.Add(
                new(new((centre + corner * ring.X).AtHeight(0f), 0f), new(corner * ring.X, 0f, 0f), ring)
            );
    }
}
