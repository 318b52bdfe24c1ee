using static Tarnvale.Content.Models.FishForm;

namespace Tarnvale.Content.Models;

internal enum FinKind
{
    Dorsal,
    Anal,
    Tail,
    Pectoral,
    Pelvic,
}

/// <summary>A fan of rays with skin between them. Places and sizes are as in <see cref="FishForm"/>.</summary>
/// <param name="Lengths">Of the rays, evenly from the leading one to the last.</param>
internal sealed record Fin(FinKind Kind, float From, float To, float[] Lengths)
{
    public int Rays { get; init; } = 12;

    /// <summary>Degrees by which the first and the last ray lean back; for a tail, at which they point up.</summary>
    public Vector2 Lean { get; init; }

    /// <summary>The rays stand out beyond the skin.</summary>
    public bool IsSpiny { get; init; }

    /// <summary>0xRRGGBB at the root and at the edge, where they are not the species' usual.</summary>
    public (uint Root, uint Edge)? Colours { get; init; }

    public Marking? Marking { get; init; }

    /// <summary>Changes the length of each ray, from the first (0) to the last (1).</summary>
    public Func<float, float, float>? Trim { get; init; }

    public bool IsPaired => Kind is FinKind.Pectoral or FinKind.Pelvic;

    public static Fin Dorsal(float from, float to, int rays, params float[] lengths) =>
        new(FinKind.Dorsal, from, to, lengths) { Rays = rays, Lean = new(28f, 62f) };

    public static Fin Anal(float from, float to, int rays, params float[] lengths) =>
        new(FinKind.Anal, from, to, lengths) { Rays = rays, Lean = new(32f, 66f) };

    /// <summary>The small fleshy fin of the trout's family.</summary>
    public static Fin Adipose(float at) =>
        Dorsal(at, at + 0.035f, 0, 2.2f, 4.2f, 3.8f, 1.6f) with
        {
            Lean = new(55f, 78f),
        };

    /// <param name="spread">Degrees above and below the line of the spine.</param>
    public static Fin Tail(float spread, params float[] lengths) =>
        new(FinKind.Tail, 0.955f, 0.955f, lengths) { Rays = 20, Lean = new(spread, -spread) };

    public static Fin Pectoral(float at, float length, float roundness = 0.5f) =>
        Paired(FinKind.Pectoral, at, length, roundness) with
        {
            Lean = new(76f, 28f),
        };

    public static Fin Pelvic(float at, float length, float roundness = 0.5f) =>
        Paired(FinKind.Pelvic, at, length, roundness) with
        {
            Lean = new(34f, 80f),
        };

    public Fin Tinted(uint root, uint edge) => this with { Colours = (root, edge) };

    /// <summary>The fin as a sheet over the rays (u) and out along them (v); of a pair, the right one.</summary>
    public Func<float, float, Vector3> Sheet(FishForm form)
    {
        var outline = Curve.Smooth([
            .. Lengths.Select((length, i) => new CurveKey(i / (Lengths.Length - 1f), length * Percent)),
        ]);
        return (u, v) =>
        {
            float length = outline.Evaluate(u);
            length = Trim?.Invoke(u, length) ?? length;
            var (root, direction) = Ray(form, u, v);
            // No fin is flat: a slow ripple across it catches the light.
            float ripple = MathF.Sin(u * 9f + From * 20f) * v * v * 0.045f;
            return root + (direction + Vectors.Right * ripple) * length * v;
        };
    }

    private static Fin Paired(FinKind kind, float at, float length, float roundness) =>
        new(
            kind,
            at,
            at + length * 0.0024f,
            [
                length * float.Lerp(1f, 0.72f, roundness),
                length * float.Lerp(0.95f, 0.98f, roundness),
                length * float.Lerp(0.76f, 1f, roundness),
                length * float.Lerp(0.6f, 0.86f, roundness),
                length * float.Lerp(0.42f, 0.5f, roundness),
            ]
        )
        {
            Rays = 11,
        };

    private (Vector3 Root, Vector3 Direction) Ray(FishForm form, float u, float v)
    {
        float along = float.Lerp(From, To, u);
        var section = form.At(along);
        float lean = float.Lerp(Lean.X, Lean.Y, u);
        // Rays curve back towards their tips.
        lean = Kind == FinKind.Tail ? lean * (1.08f - 0.16f * v) : lean + (IsSpiny ? 5f : 10f) * (v - 0.6f);
        var (sin, cos) = MathF.SinCos(lean * Scalar.DegreesToRadians);
        const float Sunk = 0.003f;
        return Kind switch
        {
            FinKind.Dorsal => (new(0f, section.Top - Sunk, form.Z(along)), new(0f, cos, -sin)),
            FinKind.Anal => (new(0f, section.Bottom + Sunk, form.Z(along)), new(0f, -cos, -sin)),
            FinKind.Tail => (
                new(0f, section.Middle + section.HalfDepth * (1f - 2f * u) * 0.94f, form.Z(along)),
                new(0f, sin, -cos)
            ),
            FinKind.Pectoral => (
                form.Point(To - (To - From) * (0.6f + 0.4f * u), 0.69f + 0.07f * u)
                    * new Vector3(0.96f, 1f, 1f),
                new Vector3(0.42f, -cos, -sin).Normalized()
            ),
            _ => (
                form.Point(along, 0.87f) * new Vector3(0.96f, 0.98f, 1f),
                new Vector3(0.3f, -cos, -sin).Normalized()
            ),
        };
    }
}
