using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Graphics.Clay;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>A head and neck in clay, with eyes and mouth shut, in centimetres from the head's centre.</summary>
internal sealed class HeadSculpt(bool female)
{
    public const float MouthY = -6.55f;
    public const float MouthHalfWidth = 2.5f;
    public const float EyeHalfWidth = 1.42f;
    public const float EyeballRadius = 1.6f;

    private const float LidThickness = 0.16f;

    public bool IsFemale { get; } = female;

    /// <summary>0 outside the lips, rising to 1 just inside their edge.</summary>
    public float LipsAt(float x, float y)
    {
        float across = MathF.Abs(x) / MouthHalfWidth;
        if (across >= 1f)
            return 0f;
        float height =
            y > MouthY
                ? (0.78f - 0.17f * Bell(x, 0.33f)) * (1f - MathF.Pow(across, 1.7f))
                : 0.92f * MathF.Pow(1f - across * across, 0.9f);
        return SmoothStep(0.07f, -0.09f, MathF.Abs(y - MouthY) - height * By(0.92f, 1.1f));
    }

    public float Distance(Vector3 point)
    {
        var p = point.OnRight();
        float head = Egg(p, new(0f, 2.6f, -0.6f), new(7.45f, 8.7f, 9.6f));
        head = Join(head, Egg(p, new(0f, 3.8f, 3.2f), new(5.7f, 5f, 5.6f)), 1.2f);
        head = Join(head, Egg(p, new(0f, -3.4f, 2.5f), new(By(6.4f, 6.2f), By(6.8f, 6.4f), 6f)), 1.4f);
        head = Join(head, Jaw(p), 2.2f);
        head = Join(
            head,
            Rod(p, new(0f, -4f, -1.8f), new(0f, -19f, -2.7f), By(5.1f, 4.4f), By(5.7f, 5.1f)),
            1.6f
        );
        return p.Z > 1f && p.Y is > -12f and < 6f ? WithFace(head, p) : head;
    }

    private float By(float man, float woman) => IsFemale ? woman : man;

    private float Jaw(Vector3 p)
    {
        var angle = new Vector3(By(4.4f, 3.6f), By(-7f, -6.1f), 1.3f);
        var chin = new Vector3(By(0.9f, 0.4f), By(-9.7f, -9f), 6.9f);
        float jaw = Join(
            Rod(p, angle, chin, 1.3f, 1.45f),
            Rod(p, new(5.2f, -2f, 0.6f), angle, 1.3f, 1.3f),
            0.8f
        );
        return Join(jaw, Egg(p, new(0f, -7.6f, 3.4f), new(By(4.3f, 3.7f), By(3.2f, 2.6f), 4.2f)), 1.4f);
    }

    private float WithFace(float head, Vector3 p)
    {
        head = Join(head, Egg(p, new(0f, -6.15f, 6.25f), new(3.2f, 3.1f, 3.05f)), 1.2f);
        head = Join(head, Egg(p, new(0f, By(-9.6f, -9.05f), 7.5f), new(By(1.9f, 1.5f), 1.4f, 1.4f)), 0.9f);
        head = Join(
            head,
            Egg(p, new(3.3f, By(-3.9f, -3.6f), 5.2f), new(2.5f, By(3.3f, 3.1f), By(2.6f, 2.75f))),
            1.6f
        );
        head = Join(
            head,
            Rod(p, new(1f, 1.8f, By(8.2f, 7.9f)), new(4.2f, 1.9f, By(6.9f, 6.7f)), 0.85f, 0.8f),
            1.1f
        );
        head = Carve(head, Egg(p, new(3.2f, 0.1f, 9.2f), new(2f, 1.05f, 1.55f)), 1.2f);
        head = Join(head, Ball(p, Skeleton.EyeCentre, EyeballRadius + LidThickness), 0.6f);
        head = Join(head, Nose(p), 0.65f);
        return p.Z > 6f && p.Y < -4f ? head - Lips(p) * SmoothStep(6f, 7.5f, p.Z) : head;
    }

    private float Nose(Vector3 p)
    {
        var tip = new Vector3(0f, By(-3.35f, -3.2f), By(10.15f, 9.8f));
        float nose = Rod(
            p,
            new(0f, 0.5f, By(8.4f, 8.15f)),
            tip + new Vector3(0f, 0.5f, -0.05f),
            0.52f,
            By(0.7f, 0.58f)
        );
        nose = Join(nose, Egg(p, new(0f, -2.7f, 8.5f), new(By(1.4f, 1.15f), 1.8f, By(1.4f, 1.25f))), 0.6f);
        nose = Join(nose, Ball(p, tip, By(0.92f, 0.8f)), 0.35f);
        nose = Join(
            nose,
            Egg(
                p,
                new(By(1.12f, 0.98f), By(-3.85f, -3.7f), 9.1f),
                new Vector3(0.66f, 0.62f, 0.85f) * By(1f, 0.9f)
            ),
            0.3f
        );
        return Carve(
            nose,
            Egg(p, new(0.68f, By(-4.5f, -4.3f), By(9.7f, 9.5f)), new(0.3f, 0.28f, 0.45f)),
            0.2f
        );
    }

    /// <summary>How far the mouth stands out from the muzzle.</summary>
    private float Lips(Vector3 p)
    {
        float up = p.Y - MouthY;
        float across = MathF.Max(1f - p.X * p.X / (MouthHalfWidth * MouthHalfWidth * 1.1f), 0f);
        float thin = 0.45f + 0.55f * across;
        float lips =
            0.4f * Bell(up - 0.42f * thin, 0.55f * thin) + 0.44f * Bell(up + 0.5f * thin, 0.46f * thin);
        return across * (lips * By(0.8f, 0.95f) - 0.3f * Bell(up, 0.15f) - 0.09f * Bell(up + 1.55f, 0.5f))
            - 0.07f * Bell(p.X, 0.3f) * Bell(up - 1.2f, 0.6f)
            - 0.13f * Bell(p.X - MouthHalfWidth, 0.45f) * Bell(up, 0.45f);
    }
}
