namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws every line in one call.</summary>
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
        if (_quads.IsEmpty)
            return;
        gpu.Use("line");
        gpu.SetState(Depth.Test, blends: true);
        _quads.Flush();
    }

    private void Add(LineRenderer line, in View view)
    {
        var colour = line.Colour.ToLinear();
        float width = MathF.Max(line.Width, 1e-5f);
        for (int i = 1; i < line.Points.Count; i++)
        {
            var (from, to) = (line.DrawnPoint(i - 1, scene.Blend), line.DrawnPoint(i, scene.Blend));
            if (!view.Sees((from + to) / 2f, Vector3.Distance(from, to) / 2f + width))
                continue;
            var along = new Vector4(to - from, line.Unlit ? 1f : 0f);
            foreach (var corner in QuadBatch.Square)
                _quads.Add(new(new(corner.Y < 0f ? from : to, corner.X * width), along, colour));
        }
    }
}
