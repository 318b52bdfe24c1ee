/*
 * Paints two layers over the whole screen, one step below the HUD's order: the aiming marks and
 * the view through binoculars. Backdrop wraps a paint method in a Drawing; Aim is made visible at
 * once, Binoculars is not. PaintAim reads the game's state whenever it paints, while
 * PaintEyepieces depends on the size alone.
 */
using SkiaSharp;
using Tarnvale.Game.Core;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>What is drawn straight over the scene to aim with.</summary>
public static class AimViews
{
    /// <summary>A dot to aim by while a rod is in hand, and a pin on the water where the cast would land.</summary>
    public static View Aim() => Backdrop("Aim", PaintAim).Visible();

    public static View Binoculars() => Backdrop("Binoculars", PaintEyepieces);

    private static View Backdrop(string name, Action<Painter, Vector2> paint) =>
        Hud(name, new Drawing(paint)).Padding(0f).InLayer(ViewOrder.Hud - 1);

    private static void PaintAim(Painter painter, Vector2 size)
    {
        if (GameManager.Instance is not { playerAngler: { } angler } game)
            return;
        // If the angler is metering but no camera is shown, control falls to the branch below,
        // which may still paint the dot.
        if (angler.IsMetering && Camera.Shown(angler.World) is { } camera)
        {
            // X and Y are fractions of the screen, scaled by size below. A Z under 1 draws
            // nothing, which also keeps the division by Z away from zero.
            var seen = camera.ToViewport(angler.CastTarget.Position, size.X / size.Y);
            if (seen.Z < 1f)
                return;
            var foot = new Vector2(seen.X, seen.Y) * size;
            var head = foot - new Vector2(0f, 26f);
            // The ring shrinks with distance: a Z of 20 gives 35, anything up to 10 gives the full
            // 70, and from about 78 on it stays at 9.
            float reach = Math.Clamp(700f / seen.Z, 9f, 70f);
            // Centred on the foot and five times as wide as high, so that it seems to lie flat on
            // the water; a reach of 35 gives 70 by 14.
            var ring = SKRect.Create(foot.X - reach, foot.Y - reach / 5f, 2f * reach, reach / 2.5f);
            painter.Target.DrawOval(ring, painter.Pen(Theme.Accent, 2f));
            painter.Line(foot, head, Theme.Accent, 2f);
            painter.Disc(head, 6f, Theme.Glass);
            painter.Disc(head, 4.5f, Theme.Accent);
        }
        else if (game is { HoldingRod: true, CurrentState: < GameManager.PlayerState.PlayingFish })
        {
            painter.Disc(size / 2f, 3f, Theme.Deep.WithAlpha(0.35f));
            painter.Disc(size / 2f, 1.8f, Theme.Text.WithAlpha(0.85f));
        }
    }

    private static void PaintEyepieces(Painter painter, Vector2 size)
    {
        // The pair spans 3.16 radii, so the second limit keeps it within about 92% of the width.
        // At 1920 by 1080 the height decides, with 496.8.
        float radius = MathF.Min(size.Y * 0.46f, size.X * 0.29f);
        // The inverse fill paints everything outside the circles.
        using var dark = new SKPath { FillType = SKPathFillType.InverseWinding };
        dark.AddCircle(size.X / 2f - 0.58f * radius, size.Y / 2f, radius);
        dark.AddCircle(size.X / 2f + 0.58f * radius, size.Y / 2f, radius);
        // The circles overlap, their centres being 1.16 radii apart. Simplify joins them into one
        // outline, so the strokes below draw no arcs across the shared middle.
        using var edge = dark.Simplify();
        var black = Colour.Hex(0x020403);
        painter.Target.DrawPath(edge, painter.Brush(black));
        edge.FillType = SKPathFillType.Winding;
        // Ever wider, fainter strokes blur the rim for far less than a real blur costs.
        for (float width = 4f; width < 60f; width += 6f)
            painter.Target.DrawPath(edge, painter.Pen(black.WithAlpha(0.16f), width));
    }
}
