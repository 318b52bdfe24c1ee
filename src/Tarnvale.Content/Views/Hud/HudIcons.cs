/*
 * Holds the HUD's own icons as SVG path data, each made once and shared by whatever shows it. The
 * paths are drawn round the point 12, 12, and a new icon has to keep to that to sit level with the
 * others.
 */
namespace Tarnvale.Content.Views;

/// <summary>The icons that only the HUD has, drawn with the pen of <see cref="Icons"/>.</summary>
public static class HudIcons
{
    /// <summary>
    /// The second path is a closed box from 8,8 to 16,11, the top of the head in the first path;
    /// move one and the other must follow.
    /// </summary>
    public static Icon TorchLit { get; } =
        new("M8 8h8v3l-2 3v7h-4v-7l-2-3zM12 2v3M6.5 3.5L8 5.5M17.5 3.5L16 5.5", "M8 8h8v3H8z");
    public static Icon Spod { get; } =
        new(
            "M12 2.5c3 2.5 4 6 3.5 10L14 17h-4l-1.5-4.5C8 8.5 9 5 12 2.5zM10 17l-2.5 4M14 17l2.5 4M12 17v4.5M8.7 9h6.6"
        );
    public static Icon Marker { get; } =
        new(
            "M12 2v4M12 6c2.5 1.5 3 4.5 2.5 7h-5C9 10.5 9.5 7.5 12 6zM12 13v9M3 16c2-1.6 4 1.6 6 0M15 16c2-1.6 4 1.6 6 0"
        );
    public static Icon Walk { get; } = new("M9 6l3-3 3 3M9 18l3 3 3-3M6 9l-3 3 3 3M18 9l3 3-3 3");
    /// <summary>
    /// One chevron drawn twice, 7 units apart.
    /// </summary>
    public static Icon Run { get; } = new("M6 12l6-6 6 6M6 19l6-6 6 6");
    public static Icon Pointer { get; } = new("M6 3.5l13 9-6 1.3-3.2 5.7z");
    public static Icon Cast { get; } = new("M3 20C5 8 13 3 20 14M20.5 8.5L20 14l-5-1.5");
    public static Icon Strike { get; } = new("M4 21C12 19 16 13 16 4M11.5 8L16 3.5 20.5 8");
    public static Icon Bail { get; } = new("M4 14a8 8 0 0 1 16 0M8 13h8v7H8zM4 14h4M16 14h4");
    public static Icon Clip { get; } = new("M2 12h20M9.5 7.5v9a2.5 2.5 0 0 0 5 0v-9a2.5 2.5 0 0 0-5 0z");
    public static Icon Drop { get; } =
        new("M12 3v11M7.5 10l4.5 4.5 4.5-4.5M3 19.5c3-2.5 6 2.5 9 0s6 2.5 9 0");
}
