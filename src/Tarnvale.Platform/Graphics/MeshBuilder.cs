namespace Tarnvale.Platform.Graphics;

/// <summary>
/// Puts a mesh together. Each shape is added with the current <see cref="Colour"/>, at the current
/// <see cref="Pose"/>; all the smooth ones are a <see cref="Surface"/> underneath.
/// </summary>
public sealed class MeshBuilder
{
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public Colour Colour { get; set; } = Colour.White;
    public Pose Pose { get; private set; } = Pose.Identity;

    public MeshData ToData() => new([.. Vertices], [.. Indices]);

    /// <summary>Adds shapes in a frame of their own, inside the current one.</summary>
    public MeshBuilder At(Pose pose, Action<MeshBuilder> add)
    {
        var (outerPose, outerColour) = (Pose, Colour);
        Pose = outerPose.Carry(pose);
        add(this);
        (Pose, Colour) = (outerPose, outerColour);
        return this;
    }

    public MeshBuilder Painted(Colour colour)
    {
        Colour = colour;
        return this;
    }

    /// <summary>Adds shapes and then changes each of their vertices: to tint, bend or weigh them for the wind.</summary>
    public MeshBuilder Edited(Action<MeshBuilder> add, Func<Vertex, Vertex> edit)
    {
        int first = Vertices.Count;
        add(this);
        for (int i = first; i < Vertices.Count; i++)
            Vertices[i] = edit(Vertices[i]);
        return this;
    }

    /// <summary>Adds shapes, and a copy of them on the other side of x = 0.</summary>
    public MeshBuilder WithMirrorImage(Action<MeshBuilder> add)
    {
        var (firstVertex, firstIndex) = (Vertices.Count, Indices.Count);
        add(this);
        var (count, end) = (Vertices.Count - firstVertex, Indices.Count);
        var flip = new Vector3(-1f, 1f, 1f);
        foreach (var vertex in Vertices[firstVertex..])
            Vertices.Add(vertex with { Position = vertex.Position * flip, Normal = vertex.Normal * flip });
        for (int i = firstIndex; i < end; i += 3)
            Indices.AddRange(Indices[i] + count, Indices[i + 2] + count, Indices[i + 1] + count);
        return this;
    }

    /// <summary>Adds a vertex and gives its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default, float sway = 0f)
    {
        Vertices.Add(
            new(
                Pose.ToWorld(position),
                Pose.Rotation.Rotate(normal / Pose.Scale).Normalized(),
                uv,
                Colour,
                sway
            )
        );
        return Vertices.Count - 1;
    }

    public MeshBuilder Triangle(int a, int b, int c)
    {
        bool mirrored = Pose.Scale.X * Pose.Scale.Y * Pose.Scale.Z < 0f;
        Indices.AddRange(mirrored ? [a, c, b] : [a, b, c]);
        return this;
    }

    /// <summary>A flat face that shows a whole texture: top left, top right, bottom right, bottom left, seen from its front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(c - a, d - b);
        int first = Vertex(a, normal, new(0f, 0f));
        Vertex(b, normal, new(1f, 0f));
        Vertex(c, normal, new(1f, 1f));
        Vertex(d, normal, new(0f, 1f));
        return Triangle(first, first + 1, first + 2).Triangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// A smooth sheet over u and v from 0 to 1, which are also its texture coordinates. Seen from its front, u
    /// runs right and v runs down.
    /// </summary>
    public MeshBuilder Surface(int uSteps, int vSteps, Func<float, float, Vector3> point)
    {
        const float Nudge = 1e-3f;
        int first = Vertices.Count;
        for (int row = 0; row <= vSteps; row++)
        {
            for (int column = 0; column <= uSteps; column++)
            {
                var (u, v) = (column / (float)uSteps, row / (float)vSteps);
                // Slopes are taken just inside the edge, where a sheet that closes to a point still has them.
                var (su, sv) = (Math.Clamp(u, Nudge, 1f - Nudge), Math.Clamp(v, Nudge, 1f - Nudge));
                var alongU = (point(su + Nudge, sv) - point(su - Nudge, sv)).Normalized();
                var alongV = (point(su, sv + Nudge) - point(su, sv - Nudge)).Normalized();
                Vertex(point(u, v), Vector3.Cross(alongU, alongV), new(u, v));
            }
        }
        return Grid(first, uSteps, vSteps);
    }

    /// <summary>
    /// Turns an outline of (radius, height) points about the y axis. Give it from the top down; a point given
    /// twice makes a sharp edge.
    /// </summary>
    public MeshBuilder Lathe(int sides, params ReadOnlySpan<Vector2> outline)
    {
        int first = Vertices.Count;
        for (int row = 0; row < outline.Length; row++)
        {
            var here = outline[row];
            var along =
                (here - outline[Math.Max(row - 1, 0)]).Normalized()
                + (outline[Math.Min(row + 1, outline.Length - 1)] - here).Normalized();
            for (int side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var outward = new Vector2(cos, sin);
                Vertex(
                    (outward * here.X).AtHeight(here.Y),
                    (outward * -along.Y).AtHeight(along.X),
                    new(side / (float)sides, row / (outline.Length - 1f))
                );
            }
        }
        return Grid(first, sides, outline.Length - 1);
    }

    /// <summary>An open tube along a path, with path and radius given from 0 to 1; v runs along it.</summary>
    public MeshBuilder Tube(int sides, int steps, Func<float, Vector3> path, Func<float, float> radius)
    {
        int first = Vertices.Count;
        var frame = Quaternion.Identity;
        for (int row = 0; row <= steps; row++)
        {
            float t = row / (float)steps;
            var (before, after) = (MathF.Max(t - 0.5f / steps, 0f), MathF.Min(t + 0.5f / steps, 1f));
            var along = path(after) - path(before);
            // Each ring is turned as little as possible from the last, so the tube does not twist.
            frame = Rotations.FromTo(frame.Rotate(Vectors.Down), along) * frame;
            var (centre, size, taper) = (path(t), radius(t), radius(after) - radius(before));
            for (int side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var outward = frame.Rotate(new(cos, 0f, sin));
                var normal = outward * along.Length() - along.Normalized() * taper;
                Vertex(centre + outward * size, normal, new(side / (float)sides, t));
            }
        }
        return Grid(first, sides, steps);
    }

    /// <summary>A closed cylinder, or a cone if the second radius differs.</summary>
    public MeshBuilder Cylinder(
        Vector3 from,
        Vector3 to,
        float radius,
        float? endRadius = null,
        int sides = 12
    )
    {
        var top = new Vector2(endRadius ?? radius, Vector3.Distance(from, to));
        var foot = new Vector2(radius, 0f);
        return At(
            new(from, Rotations.FromTo(Vectors.Up, to - from)),
            _ => Lathe(sides, top with { X = 0f }, top, top, foot, foot, Vector2.Zero)
        );
    }

    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int sides = 12) =>
        Surface(sides, Math.Max(3, sides * 2 / 3), (u, v) => centre + OnSphere(u, v) * radii);

    /// <summary>A ring about the y axis.</summary>
    public MeshBuilder Torus(Vector3 centre, float radius, float thickness, int steps = 20, int sides = 6) =>
        Surface(
            steps,
            sides,
            (u, v) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * v);
                return centre + OnSphere(u, 0.5f) * (radius + thickness * sin) + Vectors.Up * thickness * cos;
            }
        );

    /// <summary>A box whose edges are rounded to the radius <paramref name="bevel"/>.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float bevel = 0f)
    {
        var core = Vector3.Max(size / 2f - new Vector3(bevel), Vector3.Zero);
        // Across a face: which side of the core a row of vertices is on, and how far its normal leans outward.
        ReadOnlySpan<(float Side, float Lean)> stops =
            bevel > 0f ? [(-1, -1), (-1, 0), (1, 0), (1, 1)] : [(-1, 0), (1, 0)];
        foreach (var face in (ReadOnlySpan<Vector3>)[Vectors.Right, Vectors.Up, Vectors.Forward])
        {
            foreach (var outward in (ReadOnlySpan<Vector3>)[face, -face])
            {
                var down = face == Vectors.Up ? -Vectors.Forward : Vectors.Down;
                var right = Vector3.Cross(down, outward);
                int first = Vertices.Count;
                foreach (var row in stops)
                {
                    foreach (var column in stops)
                    {
                        var normal = Vector3.Normalize(outward + right * column.Lean + down * row.Lean);
                        var corner = (outward + right * column.Side + down * row.Side) * core;
                        Vertex(
                            centre + corner + normal * bevel,
                            normal,
                            new Vector2(column.Side + 1f, row.Side + 1f) / 2f
                        );
                    }
                }
                Grid(first, stops.Length - 1, stops.Length - 1);
            }
        }
        return this;
    }

    /// <summary>Joins rows of vertices, each one more than <paramref name="columns"/> long, with triangles.</summary>
    public MeshBuilder Grid(int firstVertex, int columns, int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int above = firstVertex + row * (columns + 1) + column;
                int below = above + columns + 1;
                Triangle(above, above + 1, below + 1).Triangle(above, below + 1, below);
            }
        }
        return this;
    }

    /// <summary>The unit sphere as a <see cref="Surface"/>: u goes round, v from the top down.</summary>
    public static Vector3 OnSphere(float u, float v)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * u);
        var (ring, height) = MathF.SinCos(MathF.PI * v);
        return new(cos * ring, height, sin * ring);
    }
}
