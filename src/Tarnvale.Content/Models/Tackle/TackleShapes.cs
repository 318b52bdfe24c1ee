namespace Tarnvale.Content.Models;

/// <summary>The shapes of turned, bent and moulded things.</summary>
internal static class TackleShapes
{
    /// <summary>
    /// Turns an outline of (radius, z) pairs about the z axis, from the front to the back. Corners sharper than
    /// about 40 degrees stay sharp.
    /// </summary>
    public static MeshBuilder Turned(
        this MeshBuilder mesh,
        int sides,
        params (float Radius, float Z)[] outline
    ) => mesh.At(Pose.At(Vector3.Zero, new(90f, 0f, 0f)), _ => mesh.Upright(sides, outline));

    /// <summary>As <see cref="Turned"/>, about the y axis from the top down.</summary>
    public static MeshBuilder Upright(
        this MeshBuilder mesh,
        int sides,
        params (float Radius, float Y)[] outline
    )
    {
        Vector2[] points = [.. outline.Select(point => new Vector2(point.Radius, point.Y))];
        var creased = new List<Vector2>();
        for (int i = 0; i < points.Length; i++)
        {
            creased.Add(points[i]);
            bool isInner = i > 0 && i < points.Length - 1;
            if (
                isInner
                && Vector2.Dot(
                    (points[i] - points[i - 1]).Normalized(),
                    (points[i + 1] - points[i]).Normalized()
                ) < 0.75f
            )
                creased.Add(points[i]);
        }
        return mesh.Lathe(sides, [.. creased]);
    }

    /// <summary>A short closed sleeve on the z axis.</summary>
    public static MeshBuilder Collar(
        this MeshBuilder mesh,
        float radius,
        float from,
        float to,
        int sides = 14
    ) => mesh.Turned(sides, (0f, to), (radius, to), (radius, from), (0f, from));

    /// <summary>A wire bent smoothly through the points.</summary>
    public static MeshBuilder Wire(this MeshBuilder mesh, float radius, params Vector3[] points) =>
        mesh.Wire(_ => radius, 6, points);

    public static MeshBuilder Wire(
        this MeshBuilder mesh,
        Func<float, float> radius,
        int sides,
        params Vector3[] points
    ) => mesh.Tube(sides, points.Length == 2 ? 1 : points.Length * 2, t => Through(points, t), radius);

    /// <summary>A ring about the z axis.</summary>
    public static MeshBuilder Hoop(
        this MeshBuilder mesh,
        Vector3 centre,
        float radius,
        float thickness,
        int steps = 16
    ) =>
        mesh.At(
            Pose.At(centre, new(90f, 0f, 0f)),
            _ => mesh.Torus(Vector3.Zero, radius, thickness, steps, sides: 4)
        );

    public static MeshBuilder Ball(this MeshBuilder mesh, Vector3 centre, float radius, int sides = 10) =>
        mesh.Ellipsoid(centre, new(radius), sides);

    /// <summary>A moulded lump: an ellipsoid at a <paramref name="roundness"/> of 1, nearly a box at 0.2.</summary>
    public static MeshBuilder Lump(
        this MeshBuilder mesh,
        Vector3 centre,
        Vector3 radii,
        float roundness,
        int sides = 20
    ) => mesh.Surface(sides, sides * 3 / 4, (u, v) => centre + OnLump(u, v, roundness) * radii);

    /// <summary>The unit <see cref="Lump"/>: u goes round, v from the top down.</summary>
    public static Vector3 OnLump(float u, float v, float roundness)
    {
        var point = MeshBuilder.OnSphere(u, v);
        var (size, power) = (Vector3.Abs(point), 2f / roundness);
        return point
            / MathF.Pow(
                MathF.Pow(size.X, power) + MathF.Pow(size.Y, power) + MathF.Pow(size.Z, power),
                1f / power
            );
    }

    /// <summary>A point of the Catmull-Rom curve through the points, from 0 at the first to 1 at the last.</summary>
    public static Vector3 Through(ReadOnlySpan<Vector3> points, float t)
    {
        float place = Scalar.Clamp01(t) * (points.Length - 1);
        int i = Math.Min((int)place, points.Length - 2);
        var (from, to, s) = (points[i], points[i + 1], place - i);
        var leaving = i > 0 ? (to - points[i - 1]) / 2f : to - from;
        var arriving = i + 2 < points.Length ? (points[i + 2] - from) / 2f : to - from;
        return from
            + (to - from) * (s * s * (3f - 2f * s))
            + (leaving * (1f - s) - arriving * s) * (s * (1f - s));
    }

    /// <summary>Adds a child that draws a model too small to be worth showing in the water's mirror.</summary>
    public static ModelRenderer AddSmall(
        this SceneObject parent,
        string name,
        Model model,
        Vector3 position = default
    ) =>
        parent
            .AddChild(name, position)
            .Add(new ModelRenderer(model) { IsReflected = false, DrawDistance = 45f });
}
