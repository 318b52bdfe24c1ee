/*
 * Holds the icons as SVG path data, each built once when the class is initialised and then shared
 * by everything that shows it. Capital commands take absolute positions and small ones take steps
 * from the current point, with y growing downwards. Some icons have a second path, made up of
 * closed shapes such as dots, apart from the line work. Callers pass an icon to Symbol with a size
 * or hand it to a component as a sprite, so a changed path shows wherever that icon is used.
 */
namespace Tarnvale.Content.Views;

/// <summary>The interface's icons, all drawn with one pen on a grid of 24.</summary>
public static class Icons
{
    public static Icon Close { get; } = new("M6 6l12 12M18 6L6 18");
    public static Icon Tick { get; } = new("M5 12.5l4.5 4.5L19 7.5");
    /// <summary>
    /// Left and Right mirror each other about x = 12: the tip is at 8.5 here and at 15.5 there. Up
    /// and Down do the same about y = 12. Change them in pairs, or the arrows of a stepper no
    /// longer match.
    /// </summary>
    public static Icon Left { get; } = new("M14.5 6l-6 6 6 6");
    public static Icon Right { get; } = new("M9.5 6l6 6-6 6");
    public static Icon Up { get; } = new("M6 14.5l6-6 6 6");
    public static Icon Down { get; } = new("M6 9.5l6 6 6-6");
    public static Icon Plus { get; } = new("M12 5v14M5 12h14");
    public static Icon Minus { get; } = new("M5 12h14");
    /// <summary>
    /// The same triangle is given for both paths, so an edit to one must be repeated in the other.
    /// </summary>
    public static Icon Play { get; } = new("M8 5.5v13l10.5-6.5z", "M8 5.5v13l10.5-6.5z");
    public static Icon Menu { get; } = new("M4 7h16M4 12h16M4 17h16");
    /// <summary>
    /// Six teeth round a hub of radius 3. The hub is two half-circle arcs, from x = 9 to 15 and
    /// back, because an SVG arc that ends where it starts draws nothing. The other full circles
    /// here are made the same way.
    /// </summary>
    public static Icon Settings { get; } =
        new(
            "M18.7 9.8L21.4 10.2L21.4 13.8L18.7 14.2L17.2 16.7L18.3 19.2L15.1 21.1L13.5 18.8L10.5 18.8L8.9 21.1L5.7 19.2L6.8 16.7L5.3 14.2L2.6 13.8L2.6 10.2L5.3 9.8L6.8 7.3L5.7 4.8L8.9 2.9L10.5 5.2L13.5 5.2L15.1 2.9L18.3 4.8L17.2 7.3zM9 12a3 3 0 1 0 6 0a3 3 0 1 0 -6 0z"
        );
    public static Icon Exit { get; } = new("M13 4H5v16h8M10 12h11M17.5 8.5L21 12l-3.5 3.5");
    /// <summary>
    /// The large arc runs clockwise from the right to (17.1, 6.5), and a short line leads on to
    /// (19.5, 9), the corner of the arrowhead.
    /// </summary>
    public static Icon Refresh { get; } = new("M19.5 12a7.5 7.5 0 1 1-2.4-5.5L19.5 9M19.5 4.5V9H15");
    /// <summary>
    /// The dot starts at x = 10.9 with a radius of 1.1, which centres it on 12, in line with the
    /// stem.
    /// </summary>
    public static Icon Info { get; } =
        new(
            "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM12 11v5.5",
            "M10.9 7.8a1.1 1.1 0 1 0 2.2 0a1.1 1.1 0 1 0 -2.2 0z"
        );
    public static Icon Question { get; } =
        new(
            "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM9.4 9.6a2.7 2.7 0 1 1 4 2.3c-.9.5-1.4 1-1.4 1.9",
            "M10.9 16.8a1.1 1.1 0 1 0 2.2 0a1.1 1.1 0 1 0 -2.2 0z"
        );
    public static Icon Alert { get; } =
        new("M12 3.8L21.5 20h-19zM12 10v4", "M10.9 17a1.1 1.1 0 1 0 2.2 0a1.1 1.1 0 1 0 -2.2 0z");
    public static Icon Person { get; } =
        new("M8 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0zM4.5 20.5c.6-4 3.6-5.7 7.5-5.7s6.9 1.7 7.5 5.7");
    /// <summary>
    /// The second figure is only a part of a head and a shoulder, so that it seems to stand behind
    /// the first.
    /// </summary>
    public static Icon People { get; } =
        new(
            "M5.6 8.5a3.4 3.4 0 1 0 6.8 0a3.4 3.4 0 1 0 -6.8 0zM2.5 19.5c.5-3.4 3-5 6.5-5s6 1.6 6.5 5M15.5 5.4a3.3 3.3 0 0 1 0 6.2M18 15c2 .7 3.2 2.2 3.5 4.5"
        );
    public static Icon Globe { get; } =
        new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM3 12h18M12 3c-5 5-5 13 0 18c5-5 5-13 0-18");
    public static Icon Chat { get; } = new("M4 5h16v11.5h-9L7 20v-3.5H4z");
    /// <summary>
    /// The second line ends at (10.5, 13.5), the inner corner of the outline: 3 + 7.5 and 10.5 + 3.
    /// Moving that corner means moving the line too.
    /// </summary>
    public static Icon Send { get; } = new("M21 3L3 10.5l7.5 3L13.5 21zM21 3L10.5 13.5");
    public static Icon Mail { get; } = new("M3 5.5h18v13H3zM3.5 6.5L12 13l8.5-6.5");
    public static Icon Lock { get; } = new("M5.5 10.5h13v10h-13zM8 10.5v-3a4 4 0 0 1 8 0v3M12 14.5v2");
    public static Icon Trophy { get; } =
        new(
            "M7 4h10v5.5a5 5 0 0 1-10 0zM7 6H3.5c0 3.5 1.5 5 3.8 5.3M17 6h3.5c0 3.5-1.5 5-3.8 5.3M12 14.5V20M8 20h8"
        );
    public static Icon Medal { get; } =
        new("M6.5 15a5.5 5.5 0 1 0 11 0a5.5 5.5 0 1 0 -11 0zM9.5 10L6.5 3h4L12 6.5 13.5 3h4l-3 7");
    public static Icon Star { get; } =
        new("M12.0 3.3L14.6 9.2L21.0 9.9L16.2 14.2L17.6 20.5L12.0 17.2L6.4 20.5L7.8 14.2L3.0 9.9L9.4 9.2z");
    public static Icon Chart { get; } = new("M4 4v16h16M8.5 16v-4M13 16V7M17.5 16v-6");
    public static Icon Coin { get; } =
        new("M3.5 12a8.5 8.5 0 1 0 17 0a8.5 8.5 0 1 0 -17 0zM7 12a5 5 0 1 0 10 0a5 5 0 1 0 -10 0zM12 10v4");
    public static Icon Clock { get; } = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM12 7v5l3.5 2");
    public static Icon Calendar { get; } = new("M4 6h16v14H4zM4 10.5h16M8.5 3.5v4M15.5 3.5v4");
    /// <summary>
    /// The hole is centred on (12, 9.8), the same height at which the round top of the pin begins
    /// and ends.
    /// </summary>
    public static Icon Pin { get; } =
        new(
            "M12 21c-4.5-4.5-6.8-8-6.8-11.2a6.8 6.8 0 0 1 13.6 0C18.8 13 16.5 16.5 12 21zM9.7 9.8a2.3 2.3 0 1 0 4.6 0a2.3 2.3 0 1 0 -4.6 0z"
        );
    public static Icon Camera { get; } =
        new("M3 7.5h4.5L9 5h6l1.5 2.5H21V19H3zM8.7 13a3.3 3.3 0 1 0 6.6 0a3.3 3.3 0 1 0 -6.6 0z");
    public static Icon Eye { get; } =
        new(
            "M2.5 12C5 7.5 8.3 5.8 12 5.8s7 1.7 9.5 6.2C19 16.5 15.7 18.2 12 18.2S5 16.5 2.5 12zM9.3 12a2.7 2.7 0 1 0 5.4 0a2.7 2.7 0 1 0 -5.4 0z"
        );
    public static Icon Screen { get; } = new("M3 4.5h18v12H3zM12 16.5V20M8 20h8");
    public static Icon Speaker { get; } =
        new("M4 9.5h3.5L12 5.5v13l-4.5-4H4zM15.5 9a4.3 4.3 0 0 1 0 6M18 6.3a8 8 0 0 1 0 11.4");
    /// <summary>
    /// Each line has a gap exactly as wide as its knob: the upper one stops at 12 and resumes at
    /// 16, round a circle of radius 2 centred on 14.
    /// </summary>
    public static Icon Sliders { get; } =
        new(
            "M4 7h8M16 7h4M4 17h4M12 17h8M12 7a2 2 0 1 0 4 0a2 2 0 1 0 -4 0zM8 17a2 2 0 1 0 4 0a2 2 0 1 0 -4 0z"
        );
    public static Icon Fish { get; } =
        new(
            "M6.5 12C9 7.8 12 6.8 14.5 6.8c3.3 0 6 2.3 7.5 5.2-1.5 2.9-4.2 5.2-7.5 5.2C12 17.2 9 16.2 6.5 12zM6.5 12L2.3 7.8c.7 2.8.7 5.6 0 8.4zM10.5 7.8l1-3.3 4 2.3M15 9.8c-.8 1.4-.8 3 0 4.4",
            "M17.1 11a0.9 0.9 0 1 0 1.8 0a0.9 0.9 0 1 0 -1.8 0z"
        );
    /// <summary>
    /// The eye is centred on (15.5, 4.5) with a radius of 1.8, so the shank starts at its lower
    /// edge, 6.3.
    /// </summary>
    public static Icon Hook { get; } =
        new("M13.7 4.5a1.8 1.8 0 1 0 3.6 0a1.8 1.8 0 1 0 -3.6 0zM15.5 6.3V16a4.7 4.7 0 0 1-9.4 0v-4l2.7 2.7");
    /// <summary>
    /// The line drops to y = 14, where it meets the top of the ring in the second path, centred on
    /// 15.5 with a radius of 1.4.
    /// </summary>
    public static Icon Rod { get; } =
        new(
            "M3 21L13 8c2-2.5 4.5-4 7.5-4.5V14M7.2 17.3a2.1 2.1 0 1 0 4.2 0a2.1 2.1 0 1 0 -4.2 0z",
            "M19.1 15.5a1.4 1.4 0 1 0 2.8 0a1.4 1.4 0 1 0 -2.8 0z"
        );
    public static Icon Bait { get; } =
        new(
            "M4 15.5a4 4 0 1 0 8 0a4 4 0 1 0 -8 0zM13 16a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0zM9.2 8a3.8 3.8 0 1 0 7.6 0a3.8 3.8 0 1 0 -7.6 0z"
        );
    public static Icon Net { get; } =
        new("M3 21l7.5-7.5M10.5 13.5L13 3c4 .5 7.5 4 8 8zM12 7.5l4.5 4.5M14 10l4-4");
    public static Icon Boat { get; } =
        new(
            "M2.5 12.5h19L18.5 17h-14zM7 12.5L8.5 9h6l2 3.5M10 9V4.5M3 20.5c2-1.3 4 1.3 6 0s4 1.3 6 0 4 1.3 6 0"
        );
    public static Icon Bivvy { get; } =
        new("M2.5 19C3 10.5 7 6 12 6s9 4.5 9.5 13zM8.5 19c0-4.5 1.3-7.5 3.5-7.5s3.5 3 3.5 7.5");
    public static Icon Torch { get; } = new("M7 3h10v4l-2.5 4v10h-5V11L7 7zM7 7h10M12 13.5v2");
    /// <summary>
    /// The two halves mirror each other about x = 12, with lenses centred on 6.5 and 17.5, so a
    /// change to one side needs its opposite on the other.
    /// </summary>
    public static Icon Binoculars { get; } =
        new(
            "M2.7 16a3.8 3.8 0 1 0 7.6 0a3.8 3.8 0 1 0 -7.6 0zM13.7 16a3.8 3.8 0 1 0 7.6 0a3.8 3.8 0 1 0 -7.6 0zM3 14.5L5.5 5h3.5l1.3 11M21 14.5L18.5 5H15l-1.3 11M10 11h4"
        );
    public static Icon Bell { get; } =
        new("M4.5 17.5C6 16 6.3 14 6.3 10.5a5.7 5.7 0 0 1 11.4 0c0 3.5.3 5.5 1.8 7zM10 20.5h4");
    public static Icon Waves { get; } =
        new("M3 7c3-2.5 6 2.5 9 0s6 2.5 9 0M3 12c3-2.5 6 2.5 9 0s6 2.5 9 0M3 17c3-2.5 6 2.5 9 0s6 2.5 9 0");
    public static Icon Sun { get; } =
        new(
            "M8 12a4 4 0 1 0 8 0a4 4 0 1 0 -8 0zM12 2.5v2.2M12 19.3v2.2M2.5 12h2.2M19.3 12h2.2M5.3 5.3l1.5 1.5M17.2 17.2l1.5 1.5M5.3 18.7l1.5-1.5M17.2 6.8l1.5-1.5"
        );
    public static Icon Cloud { get; } =
        new("M7 18a4.2 4.2 0 0 1-.5-8.4a5.8 5.8 0 0 1 11.2.6a3.9 3.9 0 0 1-.2 7.8z");
    /// <summary>
    /// Two arcs between the same end points make the crescent: the long way round at radius 8.2,
    /// then back along a shorter curve of radius 6.6.
    /// </summary>
    public static Icon Moon { get; } = new("M20 14.2A8.2 8.2 0 1 1 9.8 4a6.6 6.6 0 0 0 10.2 10.2z");
    /// <summary>
    /// Has the same cloud as SunAndCloud. The moon's arc is left open where the cloud covers it.
    /// </summary>
    public static Icon MoonAndCloud { get; } =
        new(
            "M10 20a3.3 3.3 0 0 1-.3-6.6a4.7 4.7 0 0 1 9 .5a3 3 0 0 1-.2 6.1zM5.6 12.2A5 5 0 0 1 7 2.8a4 4 0 0 0 5.4 4.9"
        );
    public static Icon SunAndCloud { get; } =
        new(
            "M10 20a3.3 3.3 0 0 1-.3-6.6a4.7 4.7 0 0 1 9 .5a3 3 0 0 1-.2 6.1zM5.7 11.5a3.6 3.6 0 1 1 6-3.7M8.3 2v1M2 8.5h1M3.7 4l.8.8M13 4l-.8.8"
        );
    /// <summary>
    /// This cloud outline is repeated in Rain and Snow, so all three need the same edit. In it,
    /// "10.4.4" reads as two numbers, 10.4 and 0.4, since a second point starts a new number.
    /// </summary>
    public static Icon Overcast { get; } =
        new("M7 15a3.6 3.6 0 0 1-.3-7.2a5.4 5.4 0 0 1 10.4.4a3.4 3.4 0 0 1 0 6.8zM5 18.5h11M9 21.5h10");
    public static Icon Rain { get; } =
        new(
            "M7 15a3.6 3.6 0 0 1-.3-7.2a5.4 5.4 0 0 1 10.4.4a3.4 3.4 0 0 1 0 6.8zM8.5 18l-1 3M12.5 18l-1 3M16.5 18l-1 3"
        );
    /// <summary>
    /// The flakes are centred on x = 8, 12 and 16, with the middle one 2.3 lower.
    /// </summary>
    public static Icon Snow { get; } =
        new(
            "M7 15a3.6 3.6 0 0 1-.3-7.2a5.4 5.4 0 0 1 10.4.4a3.4 3.4 0 0 1 0 6.8z",
            "M6.9 18.5a1.1 1.1 0 1 0 2.2 0a1.1 1.1 0 1 0 -2.2 0zM10.9 20.8a1.1 1.1 0 1 0 2.2 0a1.1 1.1 0 1 0 -2.2 0zM14.9 18.5a1.1 1.1 0 1 0 2.2 0a1.1 1.1 0 1 0 -2.2 0z"
        );
    /// <summary>
    /// The cloud is the one used for rain but without the closing z, which leaves its base open for
    /// the bolt to pass through.
    /// </summary>
    public static Icon Storm { get; } =
        new("M7 15a3.6 3.6 0 0 1-.3-7.2a5.4 5.4 0 0 1 10.4.4a3.4 3.4 0 0 1 0 6.8M13 11l-3.5 5.5h5L11 22");
}
