/*
 * Turns the lines and trails that a view shows into quads, one for each stretch between
 * neighbouring points. Draw gathers them all in one shared batch, which it flushes once at the
 * end. Both renderer overloads of Add cut their points into stretches and hand them to the last
 * overload, which drops those out of view.
 */
namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws every line and trail in one call.</summary>
internal sealed class LinePainter(Gpu gpu, Scene scene)
{
    private readonly QuadBatch _quads = new(gpu);

    public void Draw(in View view)
    {
        foreach (var line in scene.World.Enabled<LineRenderer>())
        {
            if (scene.Shows(line, view.Purpose))
                Add(line, view);
        }
        foreach (var trail in scene.World.Enabled<TrailRenderer>())
        {
            if (!trail.IsWake && scene.Shows(trail, view.Purpose))
                Add(trail, view);
        }
        if (_quads.IsEmpty)
            return;
        gpu.Use("line");
        gpu.SetState(Depth.Test, blends: true);
        _quads.Flush();
    }

    private void Add(LineRenderer line, in View view)
    {
        var colour = line.Colour.ToLinear();
        // Starts at 1, so a line of fewer than two points adds nothing.
        for (int i = 1; i < line.Points.Count; i++)
            Add(
                line.DrawnPoint(i - 1, scene.Blend),
                line.DrawnPoint(i, scene.Blend),
                line.Width,
                colour,
                line.Unlit,
                view
            );
    }

    private void Add(TrailRenderer trail, in View view)
    {
        var colour = trail.Colour.ToLinear();
        for (int i = 0; i < trail.Points.Count; i++)
        {
            var (from, time) = trail.Points[i];
            // The last stretch ends where the object is drawn, which is short of where it is.
            bool isLast = i + 1 == trail.Points.Count || trail.Points[i + 1].Time > scene.Time;
            var to = isLast ? trail.Object.DrawnPose(scene.Blend).Position : trail.Points[i + 1].Position;
            // Falls from 1 to 0 with the age of the older end: at 0.5 s of a 2 s trail it is 0.75,
            // which scales both width and alpha.
            float left = Scalar.InverseLerp(trail.Time, 0f, scene.Time - time);
            Add(from, to, trail.Width * left, colour with { W = colour.W * left }, unlit: false, view);
            if (isLast)
                return;
        }
    }

    private void Add(Vector3 from, Vector3 to, float width, Vector4 colour, bool unlit, in View view)
    {
        // Tests a sphere about the middle: a stretch 4 long and 0.1 wide gets radius 2.1.
        if (!view.Sees((from + to) / 2f, Vector3.Distance(from, to) / 2f + width))
            return;
        // Never 0: its sign tells the shader which side of the line a corner is on.
        width = MathF.Max(width, 1e-5f);
        // Y picks the end, X the side.
        foreach (var corner in QuadBatch.Square)
            _quads.Add(
                new(new(corner.Y < 0f ? from : to, corner.X * width), new(to - from, unlit ? 1f : 0f), colour)
            );
    }
}
