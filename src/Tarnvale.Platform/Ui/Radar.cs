using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Ui;

/// <summary>Shows its object on every <see cref="Radar"/> and in every <see cref="ScreenIcons"/> while it is enabled.</summary>
public sealed class RadarIcon : Component
{
    /// <summary>Drawn inside a disc of the <see cref="Tint"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Colour Tint { get; set; } = Colour.White;

    internal void Paint(Painter painter, Vector2 centre, float radius)
    {
        var dark = Colour.Black.WithAlpha(0.8f);
        painter.Disc(centre, radius + 1.2f, dark.WithAlpha(0.5f));
        painter.Disc(centre, radius, Tint);
        if (Sprite is not null)
            painter.Sprite(Sprite, new(centre - new Vector2(radius * 0.8f), new(radius * 1.6f)), dark);
    }
}

/// <summary>A round map of the icons about an object, whose heading is up. Those out of range sit on the rim.</summary>
public sealed class Radar : Element
{
    private const float IconRadius = 8f;

    private static readonly Icon Pointer = new("", "M12 3l7 17-7-4-7 4z");

    /// <summary>What is in the middle; nothing is plotted without it.</summary>
    public SceneObject? Centre { get; set; }

    /// <summary>Metres from the middle to the rim.</summary>
    public float Range { get; set; } = 50f;

    /// <summary>Where a point is drawn: from -1 to 1 each way about the middle, y running down.</summary>
    public static Vector2 Plot(SceneObject centre, float range, Vector3 point)
    {
        var seen = Rotations.Yaw(-centre.Forward.Heading()).Rotate((point - centre.Position) with { Y = 0f });
        return (seen / range).ClampLength(1f).XZ() * new Vector2(1f, -1f);
    }

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        var (middle, reach) = (Area.Centre, MathF.Min(Size.X, Size.Y) / 2f - IconRadius - 2f);
        var faint = painter.Ink.WithAlpha(0.18f);
        painter.Ring(middle, reach, faint);
        painter.Ring(middle, reach / 2f, faint);
        painter.Line(middle - Vector2.UnitX * reach, middle + Vector2.UnitX * reach, faint);
        painter.Line(middle - Vector2.UnitY * reach, middle + Vector2.UnitY * reach, faint);
        if (!Centre.Exists())
            return;
        foreach (var icon in World.Enabled<RadarIcon>())
            icon.Paint(painter, middle + Plot(Centre, Range, icon.Object.Position) * reach, IconRadius);
        painter.Sprite(Pointer, new(middle - new Vector2(8f), new(16f)));
    }
}

/// <summary>
/// Covers the screen and hangs each icon over its place on the water or the ground. One that is out of sight
/// waits at the edge, with a dot on the side to which to turn.
/// </summary>
public sealed class ScreenIcons : Element
{
    private const float IconRadius = 10f;

    /// <summary>The share of the screen, each way from its middle, in which icons are drawn.</summary>
    public Vector2 Reach { get; set; } = new(0.47f, 0.3f);

    /// <summary>Metres from the camera within which a thing needs no icon.</summary>
    public float NearDistance { get; set; } = 4f;

    /// <summary>Where an icon goes, from the middle of the screen in shares of its size.</summary>
    /// <param name="seen">As <see cref="Camera.ToViewport"/> gives it.</param>
    public Vector2 Place(Vector3 seen, out bool isAtEdge)
    {
        // Whatever is behind is reached by turning to one side, however high or low it is.
        var offset =
            seen.Z > 0f ? new Vector2(seen.X - 0.5f, seen.Y - 0.5f) : new(seen.X < 0.5f ? -1f : 1f, 0f);
        float excess = MathF.Max(MathF.Abs(offset.X) / Reach.X, MathF.Abs(offset.Y) / Reach.Y);
        isAtEdge = excess > 1f;
        return isAtEdge ? offset / excess : offset;
    }

    protected internal override void Paint(Painter painter)
    {
        if (Camera.Shown(World) is not { } camera)
            return;
        foreach (var icon in World.Enabled<RadarIcon>())
        {
            var point = icon.Object.Position with { Y = MathF.Max(icon.Object.Position.Y, 0f) };
            if (Vector3.Distance(point, camera.Object.Position) < NearDistance)
                continue;
            var offset = Place(camera.ToViewport(point, Size.X / Size.Y), out bool isAtEdge) * Size;
            var centre = Area.Centre + offset - (isAtEdge ? Vector2.Zero : Vector2.UnitY * IconRadius * 3f);
            painter.Disc(
                centre + (isAtEdge ? offset.Normalized() : Vector2.UnitY) * (IconRadius + 5f),
                2.5f,
                icon.Tint
            );
            icon.Paint(painter, centre, IconRadius);
        }
    }
}
