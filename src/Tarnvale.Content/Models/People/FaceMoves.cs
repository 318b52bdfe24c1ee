using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.HeadSculpt;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>How each expression moves a point of the shut head, in centimetres.</summary>
internal static class FaceMoves
{
    public static IReadOnlyList<(string Name, Func<Vector3, Vector3> Offset)> All { get; } =
    [
        (Expressions.Jaw, Jaw),
        (Expressions.LeftSmile, point => Smile(point) * OnSide(point, -1f)),
        (Expressions.RightSmile, point => Smile(point) * OnSide(point, 1f)),
        (Expressions.LeftBrow, point => Brow(point) * OnSide(point, -1f)),
        (Expressions.RightBrow, point => Brow(point) * OnSide(point, 1f)),
        (
            Expressions.Sneer,
            point => Vectors.Up * 0.3f * Near(point.OnRight(), new(1.3f, -4.6f, 9f), new(2.2f, 2.6f, 3f))
        ),
    ];

    /// <summary>A face at rest is not quite a blank: the mouth turns up a little, and the eyes' outer corners.</summary>
    public static Vector3 Resting(Vector3 point) =>
        Smile(point) * 0.14f
        + Vectors.Up
            * (MathF.Abs(point.X) - Skeleton.EyeCentre.X)
            * 0.1f
            * Near(point.OnRight(), Skeleton.EyeCentre + Vectors.Forward, new(3f, 2f, 3f));

    private static float OnSide(Vector3 point, float side) => SmoothStep(-1f, 1f, point.X * side);

    private static Vector3 Jaw(Vector3 point)
    {
        // The lips part cleanly; beyond their corners the cheek stretches over a wider and wider band.
        float across = MathF.Abs(point.X) / MouthHalfWidth;
        float band = 0.002f + MathF.Max(across - 0.9f, 0f) * 3f;
        float below = SmoothStep(band, -band, point.Y - MouthY);
        float corner = 0.5f * SmoothStep(0.35f, 1f, across) * Bell(point.Y - MouthY, 1.1f);
        return new Vector3(0f, -1.05f, -0.3f)
            * float.Lerp(below, 0.5f, corner * 2f)
            * SmoothStep(0f, 8f, point.Z)
            * SmoothStep(-15f, -11.5f, point.Y);
    }

    private static Vector3 Smile(Vector3 point)
    {
        var p = point.OnRight();
        return (
            new Vector3(0.5f, 0.62f, -0.3f) * Near(p, new(2.8f, MouthY, 7.9f), new(2.9f, 2.6f, 3.5f))
            + new Vector3(0.12f, 0.34f, 0.3f) * Near(p, new(3.8f, -3.2f, 7.4f), new(3f, 3.6f, 3.5f))
        ).ForSideOf(point);
    }

    private static Vector3 Brow(Vector3 point) =>
        new Vector3(-0.2f, -0.5f, 0.08f).ForSideOf(point)
        * Near(point.OnRight(), new(1.9f, 2.4f, 8.6f), new(4.2f, 2.6f, 4f));
}
